using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.profile;

namespace Vanguard.Game.menus;

/// <summary>
/// The chapter pager of the mission window: three pages (previous, current and next chapter) that
/// always settle back on the middle one, which then shows the chapter turned to.
/// </summary>
public class NewUIPage1 : PagedView<NewUIPage1>
{
    public int current_chapter_page;
    public int current_chapter_page_max = 5;

    /// <summary>The chapter of the last normal mission.</summary>
    public const int LastChapter = (TWSelectMap.NormalMissionCount - 1) / 5;

    protected override float GlideSpeed => 1000;
    protected override float SnapDistance => 50;
    protected override float TurnFactor => 2.7f * 10;

    public override void Awake()
    {
        Lay();
        SetPageForceHard(1);
        // Once the last mission is cleared the frontier lies past the table; the last chapter is as far as it goes.
        current_chapter_page = current_chapter_page_max = Math.Min(UserInfo.MISSION.Get() / 5, LastChapter);
        UpdatePageForMapSelect();
    }

    public override void SetPage(int page, int ischange)
    {
        Slide();
        base.SetPage(page, ischange);
    }

    protected override void OnTurn(int page)
    {
        current_chapter_page += page > CURRENT_PAGE_INDEX ? 1 : -1;
        // The end limits keep the row from being dragged out of range; a fast flick must not either.
        current_chapter_page = Math.Clamp(current_chapter_page, 0, Math.Max(0, current_chapter_page_max));
    }

    /// <summary>One chapter per notch, and not past chapter 0 or the frontier's chapter.</summary>
    protected override int? WheelTarget(int step)
    {
        if (need_to_move_to_target) return null;
        if (step > 0 ? current_chapter_page >= current_chapter_page_max : current_chapter_page <= 0) return null;
        return 1 + step;
    }

    protected override void OnGlideEnded() => UpdatePageForMapSelect();

    public override void Update()
    {
        base.Update();
        if (!is_mouse_down || !IMAGE_CONTENT) return;
        var x = Input.mousePosition.X;
        var backwards = current_chapter_page == 0 && x > mouse_old.X;
        var pastFrontier = current_chapter_page == current_chapter_page_max && x < mouse_old.X;
        if (backwards || pastFrontier)
        {
            StopScroll();
            IMAGE_CONTENT!.transform.localPosition = Vector3.Zero;
        }
    }

    public void UpdatePageForMapSelect()
    {
        CURRENT_PAGE_INDEX = 1;
        if (IMAGE_CONTENT) IMAGE_CONTENT!.transform.localPosition = Vector3.Zero;
        if (TWSelectMap.I) TWSelectMap.I!.updatethepage(current_chapter_page);
    }
}
