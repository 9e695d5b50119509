/*
 * Tests the swipeable page row with a small template built in code instead of a shipped board.
 * Place instantiates it with a PageProbe on the root, which logs the messages the view sends; the
 * tests then drag or jump and compare that log with the row's position and page index. The
 * announced page travels through the static NewUIPage.STATIC_PAGE, because the message itself has
 * no argument.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Templates;
using Vanguard.Game.menus;

namespace Vanguard.Game.Tests.Menus;

/// <summary>Records the notifications a paged view sends.</summary>
public sealed class PageProbe : Behaviour
{
    /// <summary>
    /// Kept in order of arrival, so a test can compare the whole list and catch extra or repeated
    /// messages too.
    /// </summary>
    public readonly List<string> Calls = new();
    public void OnClickNEWUI() => Calls.Add("click");
    public void OnPage() => Calls.Add("page " + NewUIPage.STATIC_PAGE.ToString(System.Globalization.CultureInfo.InvariantCulture));
}

[Collection("Profile")]
public class PagedViewTests
{
    // Five pages of 200 canvas units in a 200-wide view, centred on an 854 x 480 screen.
    private const string Template = """
        { "name": "Root", "canvas": {}, "components": { "PageProbe": {} }, "children": [
          { "name": "View", "rect": { "size": [200, 200] }, "image": "#202020FF",
            "scroll": { "content": { "ref": "Content" }, "vertical": false, "movementType": "Unrestricted", "inertia": false },
            "pointer": { "onDown": "OnMoveDown", "onUp": "OnMoveUp" },
            "components": { "NewUIPage": {
              "IMAGE_SCROLL": { "ref": ".", "component": "Image" }, "IMAGE_CONTENT": { "ref": "Content", "component": "Image" },
              "GRID": { "ref": "Content", "component": "GridLayoutGroup" },
              "PAGES": [ { "ref": "Content/P0", "component": "RectTransform" }, { "ref": "Content/P1", "component": "RectTransform" },
                         { "ref": "Content/P2", "component": "RectTransform" }, { "ref": "Content/P3", "component": "RectTransform" },
                         { "ref": "Content/P4", "component": "RectTransform" } ],
              "Receiver": { "ref": "/" }, "Functionname": "OnPage" } },
            "children": [ { "name": "Content", "rect": { "size": [1000, 200] }, "image": "#00000000",
              "grid": { "cellSize": [200, 200], "constraint": "FixedRowCount", "constraintCount": 1 },
              "children": [ { "name": "P0", "rect": {} }, { "name": "P1", "rect": {} }, { "name": "P2", "rect": {} },
                            { "name": "P3", "rect": {} }, { "name": "P4", "rect": {} } ] } ] } ] }
        """;

    /// <summary>
    /// Returns a view that has already started, with an empty log.
    /// </summary>
    private static (NewUIPage view, PageProbe probe) Place(MenuGame m)
    {
        // Registered before parsing, so that the name "PageProbe" in the template can be resolved
        // to this class.
        TypeRegistry.Register(nameof(PageProbe), typeof(PageProbe));
        var prefab = TemplateLoader.Parse("test/pager", Template, out var errors);
        Assert.Empty(errors);
        var root = Object.Instantiate(prefab!);
        m.Game.Step(3);
        var probe = root.GetComponent<PageProbe>()!;
        // Drops whatever the view announced while starting, so tests see only what their own
        // actions cause.
        probe.Calls.Clear();
        return (root.GetComponentInChildren<NewUIPage>()!, probe);
    }

    [Fact]
    public void StartsOnTheFirstPageAndATapOnlyReportsAClick()
    {
        using var m = new MenuGame();
        var (view, probe) = Place(m);
        Assert.Equal(0, view.CURRENT_PAGE_INDEX);
        // The row is 1000 wide and centred, so showing the first 200-wide page puts its middle at
        // 500 - 100 = 400.
        Assert.Equal(400, view.IMAGE_CONTENT!.transform.localPosition.X, 2);
        // A 3 pixel move from the middle of the view still counts as a tap: a click is reported
        // and no page is announced.
        m.Drag(new Vector2(427, 240), new Vector2(424, 240), steps: 2);
        m.Game.Step(20);
        Assert.Equal(["click"], probe.Calls);
        Assert.Equal(0, view.CURRENT_PAGE_INDEX);
    }

    /// <summary>
    /// Of a 200-wide page, 40 is 20% and springs back to page 0, while 60 is 30% and turns to page
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(60, 1)]
    public void AReleaseTurnsOnlyAfterAboutAQuarterOfAPage(float drag, int page)
    {
        using var m = new MenuGame();
        var (view, probe) = Place(m);
        m.Drag(new Vector2(500, 240), new Vector2(500 - drag, 240));
        // Leaves time for the row to finish sliding, since its position is compared with the
        // page's exact centre.
        m.Game.Step(90);
        Assert.Equal(page, view.CURRENT_PAGE_INDEX);
        Assert.Equal(view.CENTER[page].X, view.IMAGE_CONTENT!.transform.localPosition.X, 2);
        // The page is announced even when the row springs back to where it was, so the 40 pixel
        // drag gives "page 0".
        Assert.Equal(["page " + page], probe.Calls);
        Assert.Contains("slide", m.Sounds);
    }

    /// <summary>
    /// Both classes hold their press point and page in static fields. The second class is written
    /// after the first, so a shared field would show up as an overwritten value.
    /// </summary>
    [Fact]
    public void EachKindOfPagedViewKeepsItsOwnPressAndPage()
    {
        NewUIPage.mouse_old = new Vector3(1, 2, 0);
        NewUIPage1.mouse_old = new Vector3(7, 8, 0);
        NewUIPage.STATIC_PAGE = 3;
        NewUIPage1.STATIC_PAGE = 1;
        Assert.Equal(new Vector3(1, 2, 0), NewUIPage.mouse_old);
        Assert.Equal(3, NewUIPage.STATIC_PAGE);
        Assert.Equal(1, NewUIPage1.STATIC_PAGE);
    }

    [Fact]
    public void AForcedJumpPlacesTheRowAtOnceAndAnnouncesThePage()
    {
        using var m = new MenuGame();
        var (view, probe) = Place(m);
        view.SetPageForceHard(3);
        // Each page moves the row by 200, so page 3 sits at 400 - 3 * 200 = -200, reached without
        // running a frame.
        Assert.Equal(-200, view.IMAGE_CONTENT!.transform.localPosition.X, 2);
        Assert.Equal(3, NewUIPage.STATIC_PAGE);
        // Position and static page change inside the call, but the message goes out only in a
        // later frame, so a receiver must not expect it at once.
        Assert.Empty(probe.Calls);
        m.Game.Step(2);
        Assert.Equal(["page 3"], probe.Calls);
    }
}
