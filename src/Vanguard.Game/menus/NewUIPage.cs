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
        PAGE_WIDTH = PagedRow.PageWidth(GRID);
        CONTENT_WIDTH = PagedRow.ContentWidth(IMAGE_CONTENT);
        CENTER = PagedRow.Centers(PAGE_WIDTH, PAGES.Length);
        SetPageForceHard(0);
    }

    public float Getposx(int index) => PagedRow.PageX(PAGE_WIDTH, PAGES.Length, index);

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
        PagedRow.Notify(Receiver, Functionname);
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
            PagedRow.Notify(Receiver, Functionname_Click);
            return;
        }
        var best = PagePicker.Pick(ContentX, CURRENT_PAGE_INDEX, CENTER, 2.7f * SCALE_SPEED);
        SetPage(best, 0);
        is_mouse_down = false;
    }

    public override void Update()
    {
        if (!need_to_move_to_target || !IMAGE_CONTENT) return;
        if (!PagedRow.GlideStep(IMAGE_CONTENT!, TARGET_POS, 300 * SCALE_SPEED, 5 * SCALE_SPEED)) return;
        need_to_move_to_target = false;
        CURRENT_PAGE_INDEX = CURRENT_PAGE_INDEX_TARGET;
    }

    private float ContentX => PagedRow.ContentX(IMAGE_CONTENT);

    private void StopScroll() => PagedRow.StopScroll(IMAGE_SCROLL);
}
