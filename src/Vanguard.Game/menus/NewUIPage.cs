using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>
/// A horizontal row of equally wide pages that the player swipes; on release it glides to a whole
/// page, and a tap is reported to the receiver as a click.
/// </summary>
public class NewUIPage : Behaviour
{
    public Image? IMAGE_SCROLL;
    public Image? IMAGE_CONTENT;
    public GridLayoutGroup? GRID;
    public RectTransform[] PAGES = [];
    public float PAGE_WIDTH;
    public int CURRENT_PAGE_INDEX;
    public int CURRENT_PAGE_INDEX_TARGET;
    public float CONTENT_WIDTH;
    public Vector3 TARGET_POS;
    public bool need_to_move_to_target;
    public Vector3[] CENTER = [];
    public float SCALE_SPEED = 1;
    public bool is_mouse_down;
    public static Vector3 mouse_old;
    public static Vector3 mouse_new;
    public GameObject? Receiver;
    public string Functionname = "";
    public string Functionname_Click = "OnClickNEWUI";
    public static int STATIC_PAGE;

    public override void Awake()
    {
        PAGE_WIDTH = GRID ? GRID!.spacing.X + GRID.cellSize.X : 0;
        CONTENT_WIDTH = IMAGE_CONTENT && IMAGE_CONTENT!.transform is RectTransform rt ? rt.size.X : 0;
        var n = PAGES.Length;
        CENTER = new Vector3[n];
        for (var i = 0; i < n; i++) CENTER[i] = new Vector3(PAGE_WIDTH * (n / 2 - i), 0, 0);
        SetPageForceHard(0);
    }

    public float Getposx(int index) => PAGE_WIDTH * (PAGES.Length / 2 - index);

    public void SetPageForceHard(int page)
    {
        CURRENT_PAGE_INDEX = page;
        if (IMAGE_CONTENT) IMAGE_CONTENT!.transform.localPosition = new Vector3(Getposx(page), 0, 0);
        SendMessage(page, 0);
    }

    public void SetPage(int page, int ischange)
    {
        CURRENT_PAGE_INDEX_TARGET = page;
        TARGET_POS = new Vector3(Getposx(page), 0, 0);
        need_to_move_to_target = true;
        StopScroll();
        SendMessage(page, 0.1f);
        QDSound.Instance.Play_slide(-1);
    }

    public void SendMessage(int page, float time)
    {
        STATIC_PAGE = page;
        StartCoroutine(sendmessagefin(time));
    }

    private IEnumerator sendmessagefin(float time)
    {
        yield return new WaitForSeconds(time);
        if (Receiver) Receiver!.SendMessage(Functionname, null, SendMessageOptions.DontRequireReceiver);
    }

    public void OnMoveDown()
    {
        is_mouse_down = true;
        mouse_old = Input.mousePosition;
    }

    public void OnMoveUp()
    {
        mouse_new = Input.mousePosition;
        if (Vector3.Distance(mouse_old, mouse_new) < 5)
        {
            if (Receiver) Receiver!.SendMessage(Functionname_Click, null, SendMessageOptions.DontRequireReceiver);
            return;
        }
        var best = PagePicker.Pick(ContentX, CURRENT_PAGE_INDEX, CENTER, 2.7f * SCALE_SPEED);
        SetPage(best, 0);
        is_mouse_down = false;
    }

    public override void Update()
    {
        if (!need_to_move_to_target || !IMAGE_CONTENT) return;
        var t = IMAGE_CONTENT!.transform;
        var d = TARGET_POS.X - t.localPosition.X;
        var step = Time.deltaTime * 300 * SCALE_SPEED;
        if (MathF.Abs(d) > 5 * SCALE_SPEED && step < MathF.Abs(d))
        {
            t.localPosition += new Vector3(MathF.Sign(d) * step, 0, 0);
        }
        else
        {
            t.localPosition = TARGET_POS;
            need_to_move_to_target = false;
            CURRENT_PAGE_INDEX = CURRENT_PAGE_INDEX_TARGET;
        }
    }

    private float ContentX => IMAGE_CONTENT ? IMAGE_CONTENT!.transform.localPosition.X : 0;

    private void StopScroll()
    {
        var scroll = IMAGE_SCROLL ? IMAGE_SCROLL!.GetComponent<ScrollRect>() : null;
        scroll?.StopMovement();
    }
}
