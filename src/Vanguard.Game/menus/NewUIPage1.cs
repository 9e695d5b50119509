using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>
/// The chapter pager of the mission window: three pages (previous, current and next chapter) that
/// always settle back on the middle one, which then shows the chapter turned to.
/// </summary>
public class NewUIPage1 : Behaviour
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
    public bool is_mouse_down;
    public static Vector3 mouse_old;
    public static Vector3 mouse_new;
    public GameObject? Receiver;
    public string Functionname = "";
    public string Functionname_Click = "OnClickNEWUI";
    public static int STATIC_PAGE;
    public int current_chapter_page;
    public int current_chapter_page_max = 5;

    /// <summary>The chapter of the last normal mission.</summary>
    public const int LastChapter = (TWSelectMap.NormalMissionCount - 1) / 5;

    public override void Awake()
    {
        PAGE_WIDTH = PagedRow.PageWidth(GRID);
        CONTENT_WIDTH = PagedRow.ContentWidth(IMAGE_CONTENT);
        CENTER = PagedRow.Centers(PAGE_WIDTH, PAGES.Length);
        SetPageForceHard(1);
        // Once the last mission is cleared the frontier lies past the table; the last chapter is as far as it goes.
        current_chapter_page = current_chapter_page_max = Math.Min(UserInfo.MISSION.Get() / 5, LastChapter);
        UpdatePageForMapSelect();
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
        QDSound.Instance.Play_slide(-1);
        CURRENT_PAGE_INDEX_TARGET = page;
        TARGET_POS = new Vector3(Getposx(page), 0, 0);
        need_to_move_to_target = true;
        StopScroll();
        SendMessage(page, 0.1f);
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
        var best = PagePicker.Nearest(ContentX, CURRENT_PAGE_INDEX, CENTER, 2.7f * 10, out var turned);
        if (turned)
        {
            current_chapter_page += best > CURRENT_PAGE_INDEX ? 1 : -1;
            // The end limits keep the row from being dragged out of range; a fast flick must not either.
            current_chapter_page = Math.Clamp(current_chapter_page, 0, Math.Max(0, current_chapter_page_max));
        }
        SetPage(best, 0);
        is_mouse_down = false;
    }

    public override void Update()
    {
        if (need_to_move_to_target && IMAGE_CONTENT && PagedRow.GlideStep(IMAGE_CONTENT!, TARGET_POS, 1000, 50))
        {
            need_to_move_to_target = false;
            CURRENT_PAGE_INDEX = CURRENT_PAGE_INDEX_TARGET;
            UpdatePageForMapSelect();
        }

        if (is_mouse_down && IMAGE_CONTENT)
        {
            var x = Input.mousePosition.X;
            var backwards = current_chapter_page == 0 && x > mouse_old.X;
            var pastFrontier = current_chapter_page == current_chapter_page_max && x < mouse_old.X;
            if (backwards || pastFrontier)
            {
                StopScroll();
                IMAGE_CONTENT!.transform.localPosition = Vector3.Zero;
            }
        }
    }

    public void UpdatePageForMapSelect()
    {
        CURRENT_PAGE_INDEX = 1;
        if (IMAGE_CONTENT) IMAGE_CONTENT!.transform.localPosition = Vector3.Zero;
        if (TWSelectMap.I) TWSelectMap.I!.updatethepage(current_chapter_page);
    }

    private float ContentX => PagedRow.ContentX(IMAGE_CONTENT);

    private void StopScroll() => PagedRow.StopScroll(IMAGE_SCROLL);
}
