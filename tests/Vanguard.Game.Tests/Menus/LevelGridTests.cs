/*
 * Covers the level grid in two ways: the static star records of TLevelManager, and the LevelSelect
 * scene that displays them as pages of cells. Records live in static fields backed by preferences,
 * so each test calls Fresh after creating its MenuGame and before touching them. Scene tests then
 * load LevelSelect and step a few frames before they look at the cells or turn pages.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Game.menus;

namespace Vanguard.Game.Tests.Menus;

[Collection("Profile")]
public class LevelGridTests
{
    /// <summary>
    /// Static fields outlive a test, so the cached stars and frontiers are dropped here; the next
    /// access has to build them again from the current preferences.
    /// </summary>
    private static void Fresh()
    {
        TLevelManager.STARS_ = null;
        TLevelManager.AVAILABEL_INDEX_ = null;
        TLevelManager.CURRENT_LEVELMANAGER_INDEX = 0;
    }

    [Fact]
    public void BetterResultsReplaceWorseOnesAndTheFrontierAdvancesOneLevelAtATime()
    {
        using var m = new MenuGame();
        Fresh();
        TLevelManager.SetStars(0, 0, 2);
        TLevelManager.SetStars(0, 0, 1);
        Assert.Equal('2', TLevelManager.STARS[0].STR[0]);
        TLevelManager.SetStars(0, 0, 3);
        Assert.Equal('3', TLevelManager.STARS[0].STR[0]);
        Assert.Equal(1, TLevelManager.AVAILABEL_INDEX[0].Get());

        // Only level 0 has been won, so the frontier is 1 and level 5 is still locked: the call
        // logs a message and changes nothing.
        TLevelManager.SetStars(0, 5, 3);
        Assert.Contains("You cannot set stars for locked level", m.Game.Log.Select(l => l.text));
        Assert.Equal('0', TLevelManager.STARS[0].STR[5]);
        Assert.Equal(1, TLevelManager.AVAILABEL_INDEX[0].Get());

        Assert.Equal(new string('0', 140), TLevelManager.STARS[1].STR);
        Assert.Equal(0, TLevelManager.AVAILABEL_INDEX[1].Get());
        Assert.StartsWith("3", Prefs.GetString("sdxg4t1k0", ""));
    }

    /// <summary>
    /// The rows cover a group below the range, a star count that does not fit one digit, and a
    /// group above the range.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1)]
    [InlineData(0, 0, 10)]
    [InlineData(5, 0, 1)]
    public void OutOfRangeResultsAreRefusedWithoutStoring(int group, int level, int stars)
    {
        using var m = new MenuGame();
        Fresh();
        TLevelManager.SetStars(group, level, stars);
        Assert.False(Prefs.HasKey("sdxg4t1k0"));
        Assert.Equal(0, TLevelManager.AVAILABEL_INDEX[0].Get());
    }

    [Fact]
    public void TheExampleSceneShowsSeededStarsTheFrontierAndLocks()
    {
        using var m = new MenuGame();
        Fresh();
        // One digit per level, 140 in all: 4 + 1 + 135. The first zero, at index 3, is the
        // frontier, so the 7 behind it must not unlock level 4.
        Prefs.SetString("sdxg4t1k0", "3210" + "7" + new string('0', 135));
        Assert.True(m.Game.LoadScene("LevelSelect"));
        m.Game.Step(3);
        var grid = m.Game.FindObject<TLevelManager>()!;
        // Cells directly under the grid are left out, which drops the pattern cell. Locked cells
        // have index -1 and are sorted last, so the open ones come first in level order.
        var cells = grid.GetComponentsInChildren<TLevelButton>().Where(c => c.transform.parent != grid.transform)
            .OrderBy(c => c.INDEX < 0 ? int.MaxValue : c.INDEX).ToArray();
        Assert.Equal(100, cells.Length);
        Assert.Equal(3, TLevelManager.AVAILABEL_INDEX[0].Get());
        Assert.Equal([0, 1, 2, 3], cells.Where(c => !c.IS_LOCK).Select(c => c.INDEX));
        // The pattern cell's first star carries the earned picture, so counting matching sprites
        // gives a cell's stars.
        var earned = grid.levelbutton!.STARS[0].sprite;
        int Earned(TLevelButton c) => c.STARS.Count(s => s.sprite == earned);
        Assert.Equal([3, 2, 1], cells.Take(3).Select(Earned));
        Assert.False(cells[3].STARS[0].gameObject.activeSelf);
        Assert.Equal("3", cells[3].LABEL!.text);
        Assert.False(cells[3].LOCK!.gameObject.activeSelf);
        Assert.True(cells[4].LOCK!.gameObject.activeSelf);
        Assert.Equal(-1, cells[4].INDEX);

        // pages lie side by side, one screen width apart, and only the first is on screen
        var pages = Enumerable.Range(0, 5).Select(p => grid.transform.Find("page" + p)!).ToArray();
        var lefts = pages.Select(p => ((Vanguard.Engine.UI.RectTransform)p).screenRect.X).ToArray();
        for (var p = 1; p < 5; p++) Assert.Equal(854, lefts[p] - lefts[p - 1], 1);
        var first = ((Vanguard.Engine.UI.RectTransform)cells[0].transform).screenRect;
        var second = ((Vanguard.Engine.UI.RectTransform)cells[1].transform).screenRect;
        Assert.InRange(first.X, 0, 854);
        Assert.True(second.X > first.Right);
    }

    [Fact]
    public void PagesStepWithTheButtonsAndTheBackKeyReturnsToTheMenu()
    {
        using var m = new MenuGame();
        Fresh();
        Assert.True(m.Game.LoadScene("LevelSelect"));
        m.Game.Step(3);
        var grid = m.Game.FindObject<TLevelManager>()!;
        // On the first page, stepping back must leave the index at 0.
        grid.OnClickPrevous();
        Assert.Equal(0, grid.CURRENT_PAGE_INDEX);
        Assert.True(m.Game.Click("Canvas/Next"));
        m.Game.Step(40);
        Assert.Equal(1, grid.CURRENT_PAGE_INDEX);
        Assert.Equal(grid.PAGES_X[1], grid.transform.localPosition.X, 1);
        m.Game.PressKey(Key.Escape);
        m.Game.Step();
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void ASlowDragSnapsToTheNearestPage()
    {
        using var m = new MenuGame();
        Fresh();
        Assert.True(m.Game.LoadScene("LevelSelect"));
        m.Game.Step(3);
        var grid = m.Game.FindObject<TLevelManager>()!;
        // The drag covers 500 of the 854 pixels of a page, about 59%, so page 1 is the nearest
        // when it is released.
        m.Drag(new System.Numerics.Vector2(700, 240), new System.Numerics.Vector2(200, 240), steps: 30);
        m.Game.Step(40);
        Assert.Equal(1, grid.CURRENT_PAGE_INDEX);
        Assert.Equal(grid.PAGES_X[1], grid.transform.localPosition.X, 1);
    }
}
