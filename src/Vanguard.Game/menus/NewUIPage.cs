// Stand-in until the paged view of the menus branch is merged; replaced by it.
using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
namespace Vanguard.Game.menus;
public class NewUIPage : Behaviour
{
    public Image? IMAGE_SCROLL;
    public Image? IMAGE_CONTENT;
    public GridLayoutGroup? GRID;
    public RectTransform[] PAGES = [];
    public float PAGE_WIDTH;
    public int CURRENT_PAGE_INDEX;
    public GameObject? Receiver;
    public string Functionname = "";
    public string Functionname_Click = "OnClickNEWUI";
    public static Vector3 mouse_old;
    public static Vector3 mouse_new;
    public static int STATIC_PAGE;
    public override void Awake() { PAGE_WIDTH = (GRID?.cellSize.X ?? 0) + (GRID?.spacing.X ?? 0); SetPageForceHard(0); }
    public void SetPageForceHard(int page)
    {
        CURRENT_PAGE_INDEX = page;
        if (IMAGE_CONTENT is not null) IMAGE_CONTENT.transform.localPosition = new Vector3(PAGE_WIDTH * (PAGES.Length / 2 - page), 0, 0);
        SendMessage(page, 0);
    }
    public void SendMessage(int page, float time) { STATIC_PAGE = page; StartCoroutine(Fin(time)); }
    private IEnumerator Fin(float t) { yield return new WaitForSeconds(t); Receiver?.SendMessage(Functionname, null, SendMessageOptions.DontRequireReceiver); }
    public void OnMoveDown() { mouse_old = Input.mousePosition; }
    public void OnMoveUp() { mouse_new = Input.mousePosition; if (Vector3.Distance(mouse_old, mouse_new) < 5) Receiver?.SendMessage(Functionname_Click, null, SendMessageOptions.DontRequireReceiver); }
}
