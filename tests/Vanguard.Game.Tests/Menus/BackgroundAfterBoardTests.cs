/*
 * Drives the real menu through simulated pointer input and watches the horizontal place of
 * Canvas/Background together with the value stored under "sdf". The theory first drags the
 * landscape to a known place, opens and closes a board, then clicks and moves the pointer,
 * expecting no change. The fact does the same click and moves on a menu where no board was opened.
 * QuickClick and Wander supply the input for both, and Wander relies on the button being up when
 * it starts.
 */
using System.Numerics;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.menus;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>
/// The menu's landscape moves only while the pointer is held on it: a quick click after a board
/// closes, and pointer moves with no button held, leave it and its stored place alone.
/// </summary>
[Collection("Profile")]
public class BackgroundAfterBoardTests
{
    private static readonly Vector2 Landscape = new(520, 300);

    /// <summary>
    /// Crosses 13 boards with three waits, giving 39 cases. Both paths must match the scene's
    /// object names, the closing one being relative to the board.
    /// </summary>
    public static TheoryData<string, string, int> Cases()
    {
        var data = new TheoryData<string, string, int>();
        // Board opener, its close button under the board, frames waited after the close before the quick click.
        var boards = new (string open, string close)[]
        {
            ("Canvas/Play/Arena", "Body/OK"),
            ("Canvas/Play/Quest", "Body/Close"),
            ("Canvas/Play/Boss", "Body/Close"),
            ("Canvas/BottomBar/Heroes", "Body/Close"),
            ("Canvas/BottomBar/Bag", "Body/Close"),
            ("Canvas/BottomBar/Enhance", "Body/Close"),
            ("Canvas/BottomBar/Skills", "Body/Close"),
            ("Canvas/BottomBar/Treasure", "Body/Close"),
            ("Canvas/BottomBar/Shop", "Body/OK"),
            ("Canvas/BottomBar/Rank", "Body/Close"),
            ("Canvas/Wallet/BuyGem", "Body/OK"),
            ("Canvas/Extras/FreeGem", "Body/Close"),
            ("Canvas/Extras/More", "Body/Close"),
        };
        foreach (var (open, close) in boards)
        foreach (var wait in new[] { 0, 12, 40 })
            data.Add(open, close, wait);
        return data;
    }

    /// <summary>
    /// With oneFrame, press and release both arrive before the same step; otherwise one frame runs
    /// while the button is down. The last step lets the release take effect before the caller
    /// checks.
    /// </summary>
    private static void QuickClick(HeadlessGame g, Vector2 at, bool oneFrame)
    {
        g.PointerDown(at);
        if (!oneFrame) g.Step();
        g.PointerUp(at);
        g.Step();
    }

    /// <summary>
    /// The jumps are 100 units or more, so a drag left running would show up well beyond the three
    /// decimals compared.
    /// </summary>
    private static void Wander(HeadlessGame g)
    {
        foreach (var x in new[] { 300f, 100f, 700f, 200f })
        {
            g.PointerMove(new Vector2(x, 280));
            g.Step();
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AQuickClickAfterABoardClosesDragsNothing(string open, string close, int wait)
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        var bg = m.Game.Get<MainMenu_Canvas>("Canvas/Background")!;
        // Drags 200 units to the left so that a place gets stored. The fallback of 99 below makes
        // a missing entry show up as a mismatch.
        m.Drag(new Vector2(500, 300), new Vector2(300, 300));
        var place = bg.RECT!.anchoredPosition.X;
        var stored = Prefs.GetFloat("sdf", 99);
        Assert.Equal(place, stored, 3);

        Assert.True(m.Game.Click(open));
        m.Game.Step(30);
        var board = m.Open<TWBoard>().Last();
        m.Click(board, close);
        m.Game.Step(wait);

        // Both click forms run on the same menu, so the second also shows that the first left no
        // drag behind.
        foreach (var oneFrame in new[] { true, false })
        {
            QuickClick(m.Game, Landscape, oneFrame);
            Wander(m.Game);
            Assert.False(bg.is_mouse_down);
            Assert.Equal(place, bg.RECT!.anchoredPosition.X, 3);
        }
        m.Game.Step(30);
        // The landscape clicks must not have opened a board either, and the stored place must
        // still be the one from the first drag.
        Assert.Empty(m.Open<TWBoard>());
        Assert.Equal(stored, Prefs.GetFloat("sdf", 99), 3);
        // A board opened now shows the landscape where it was.
        Assert.True(m.Game.Click(open));
        m.Game.Step(30);
        Wander(m.Game);
        Assert.Equal(place, bg.RECT!.anchoredPosition.X, 3);
    }

    [Fact]
    public void PointerMovesWithNoButtonHeldNeverMoveTheLandscape()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        var bg = m.Game.Get<MainMenu_Canvas>("Canvas/Background")!;
        var place = bg.RECT!.anchoredPosition.X;
        // A complete press and release comes first, so the moves are tested after the button has
        // been used, not just on an untouched menu.
        QuickClick(m.Game, Landscape, oneFrame: true);
        Wander(m.Game);
        Assert.Equal(place, bg.RECT!.anchoredPosition.X, 3);
        Assert.False(bg.is_mouse_down);
    }
}
