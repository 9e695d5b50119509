/*
 * Opens the game's pop-up boards in a simulated game and checks how they open, answer clicks,
 * close and fit the screen. Tests mostly follow one path: an opener on TW.I creates the board, a
 * step or more lets it start, a click or DeleteMe acts on it, and further frames let the close
 * finish. Closing takes time, so a board that has begun to close is still alive and listed for a
 * few frames, and many checks fall inside that gap. The layout tests share OpenBoard and InList,
 * which measure a settled board over the menu.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Engine.Rendering;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.UI;

public class BoardTests
{
    /// <summary>
    /// The No callback given to the opener and the one added later by AddNo must run in the order
    /// they were registered, and the Yes callback must stay out of the list.
    /// </summary>
    [Fact]
    public void CancelPlaysTheCloseSoundRunsOnlyTheCancelCallbacksInOrderAndIsGoneSoonAfter()
    {
        using var w = new WindowGame();
        var heard = new List<string>();
        var board = TW.I!.AddWarningYN("q", "c", () => heard.Add("yes"), () => heard.Add("no 1"))!;
        board.AddNo(() => heard.Add("no 2"));
        w.Step();
        w.Click(board, "Body/No");
        Assert.Equal(new[] { "no 1", "no 2" }, heard);
        Assert.Equal(1, w.Plays("close"));
        Assert.True(board.IsAlive); // closing, still listed
        Assert.Contains(board.gameObject, WindowGame.Open);
        // A tenth of a second, about six frames, on top of the click is enough for the close to
        // end and the board to leave the open list.
        w.Game.StepSeconds(0.1f);
        Assert.False(board.IsAlive);
        Assert.Empty(WindowGame.Open);
    }

    [Fact]
    public void ConfirmRunsOnlyTheConfirmCallbacksWithoutASound()
    {
        using var w = new WindowGame();
        var heard = new List<string>();
        var board = TW.I!.AddWarningYN("q", "c", () => heard.Add("yes"), () => heard.Add("no"))!;
        w.Step();
        w.Click(board, "Body/Yes");
        Assert.Equal(new[] { "yes" }, heard);
        // Looks for any one-shot sound rather than just the close clip, so confirming has to be
        // silent altogether.
        Assert.DoesNotContain(w.Audio.Played, s => s.Kind == RecordingAudioBackend.Kind.OneShot);
        w.Game.StepSeconds(0.15f);
        Assert.False(board.IsAlive);
    }

    [Theory]
    [InlineData("Body/Yes")]
    [InlineData("Body/No")]
    public void ADoubleClickOnAClosingBoardRunsItsCallbacksOnce(string button)
    {
        using var w = new WindowGame();
        var runs = 0;
        // Both answers raise the same counter, so a total of 1 rules out a repeated callback as
        // well as the opposite one running.
        var board = TW.I!.AddWarningYN("q", "c", () => runs++, () => runs++)!;
        w.Step();
        w.Click(board, button);
        w.Click(board, button); // four frames in: the board is still there, closing
        Assert.True(board.IsAlive);
        Assert.Equal(1, runs);
        // The bound covers both rows: No plays the close sound once, Yes plays none.
        Assert.True(w.Plays("close") <= 1);
        w.Game.StepSeconds(0.2f);
        Assert.False(board.IsAlive);
    }

    [Fact]
    public void DeleteTwiceLeavesTheListOnceAndDestroysOnce()
    {
        using var w = new WindowGame();
        var tw = TW.I!;
        var a = tw.AddWarning("a", "a", null)!;
        // The second board stays open as a witness: if the repeated delete of the first took
        // another entry out of LISTPOPIP, this one would be missing at the end.
        var b = tw.AddWarning("b", "b", null)!;
        w.Step();
        a.DeleteMe();
        w.Step();
        // One frame after the first call the board is still closing, so this call reaches a live
        // object whose removal is already under way.
        a.DeleteMe();
        w.Game.StepSeconds(0.2f);
        Assert.False(a.IsAlive);
        Assert.Equal(new[] { b.gameObject }, tw.LISTPOPIP);
    }

    [Fact]
    public void OpeningGrowsThePanelAndFadesTheBackdropKeepingItsColour()
    {
        using var w = new WindowGame();
        var board = TW.I!.AddWarning("t", "c", null)!;
        var backdrop = board.GetComponent<Image>()!;
        // Taken before the first frame so that the later comparison shows the fade changing alpha
        // alone.
        var rgb = (backdrop.color.R, backdrop.color.G, backdrop.color.B);
        w.Step();
        var scale = board.BODY!.transform.localScale;
        // One frame in, the panel is already near full size, at 0.9 or more, and only X and Y take
        // part in the growth; Z stays at exactly 1.
        Assert.InRange(scale.X, 0.9f, 1f);
        Assert.Equal(1f, scale.Z);
        Assert.InRange(backdrop.color.A, 0f, 0.39f);
        // The fade and the growth are checked at different moments: alpha has reached 0.39 by
        // about 0.34 s, and the scale is compared with exactly one 0.1 s later.
        w.Game.StepSeconds(0.32f);
        Assert.Equal(0.39f, backdrop.color.A, 5);
        Assert.Equal(rgb, (backdrop.color.R, backdrop.color.G, backdrop.color.B));
        w.Game.StepSeconds(0.1f);
        Assert.Equal(Vector3.One, board.BODY.transform.localScale);
        // closing starts shrinking and fading before the board goes
        board.DeleteMe();
        // Three frames are about 0.05 s, short enough to catch the closing animation midway,
        // before the board is destroyed.
        w.Step(3);
        Assert.True(board.BODY.transform.localScale.X < 1);
        Assert.True(backdrop.color.A < 0.39f);
    }

    [Fact]
    public void ABoardWithoutAPanelOpensAndClosesWithoutAnimation()
    {
        using var w = new WindowGame();
        var board = TW.I!.AddWarning("t", "c", null)!;
        var panel = board.BODY!;
        // Cleared before the first frame, so the opening finds no panel to animate; the local
        // variable keeps the panel reachable for the scale check.
        board.BODY = null;
        var backdrop = board.GetComponent<Image>()!;
        var before = backdrop.color;
        w.Step(10);
        Assert.Equal(before, backdrop.color);
        Assert.Equal(Vector3.One, panel.transform.localScale);
        // Counting tweens on the board's own object shows that the backdrop fade is left out too,
        // not merely that its colour happens to match.
        Assert.Equal(0, Vanguard.Engine.Tween.Tweens.Count(board.gameObject));
        board.ClickYES();
        w.Step(3);
        Assert.Equal(before, backdrop.color);
        // Without animation the board still goes away in time: three frames plus 0.1 s, about 0.15
        // s after the confirm.
        w.Game.StepSeconds(0.1f);
        Assert.False(board.IsAlive);
    }

    /// <summary>
    /// Confirming this kind of board does not close it, so each click runs the callback and writes
    /// the text again: two clicks give two runs and two log lines.
    /// </summary>
    [Fact]
    public void TextInputBoardStaysOpenOnConfirmAndLogsTheTypedTextEachTime()
    {
        using var w = new WindowGame();
        var runs = 0;
        var board = TW.I!.AddWarningInput("Name", "Your name?", () => runs++, null)!;
        w.Step();
        board.input!.text = "Aria";
        w.Click(board, "Body/OK");
        w.Click(board, "Body/OK");
        Assert.Equal(2, runs);
        Assert.Equal(2, w.Lines("Aria"));
        // Half a second is well beyond the 0.2 s in which other boards here are gone, so a close
        // started by either click would show.
        w.Game.StepSeconds(0.5f);
        Assert.True(board.IsAlive);
        Assert.Contains(board.gameObject, WindowGame.Open);
    }

    [Fact]
    public void TextInputCallbackThatAcceptsClosesTheBoardAndFurtherConfirmsAreIgnored()
    {
        using var w = new WindowGame();
        // Declared ahead of the call because the callback closes over the variable; it is assigned
        // by the time a click can run the callback.
        TWWarningInput? board = null;
        var accepted = new List<string>();
        board = TW.I!.AddWarningInput("Name", "Your name?", () =>
        {
            accepted.Add(board!.input!.text);
            board.DeleteMe();
        }, null)!;
        w.Step();
        board.input!.text = "Bram";
        w.Click(board, "Body/OK");
        // The first click's callback has already called DeleteMe, so this one meets a closing
        // board and must not add a second "Bram".
        w.Click(board, "Body/OK");
        Assert.Equal(new[] { "Bram" }, accepted);
        w.Game.StepSeconds(0.2f);
        Assert.False(board.IsAlive);
    }

    [Fact]
    public void ACallbackMayOpenAnotherWindow()
    {
        using var w = new WindowGame();
        var tw = TW.I!;
        TWWarning? next = null;
        var board = tw.AddWarningYN("q", "c", () => next = tw.AddWarning("done", "ok", null), null)!;
        w.Step();
        w.Click(board, "Body/Yes");
        Assert.NotNull(next);
        w.Game.StepSeconds(0.2f);
        Assert.False(board.IsAlive);
        // The new window joins the list while the old board is on its way out, so the old one's
        // removal must take only its own entry.
        Assert.Equal(new[] { next.gameObject }, tw.LISTPOPIP);
    }
}

public class ClosingBoardTests
{
    /// <summary>Once a board's close has begun, no control of it answers a tap, a key or a script click.</summary>
    [Theory]
    [InlineData("Warning")]
    [InlineData("WarningYN")]
    [InlineData("WarningInput")]
    [InlineData("WBuy")]
    [InlineData("TWLoseSimple")]
    [InlineData("TWStandard10")]
    [InlineData("TWDeluxe")]
    [InlineData("TWTreasure")]
    [InlineData("TWHeroEquip")]
    [InlineData("TWEnhance")]
    [InlineData("TWSkill")]
    [InlineData("TWSack")]
    [InlineData("TWSelectMap")]
    [InlineData("TWSelecthero")]
    [InlineData("TWFreeGem")]
    [InlineData("TWShop")]
    public void AClosingBoardAnswersNoButton(string template)
    {
        using var w = new WindowGame();
        var tw = TW.I!;
        var g = tw.AddPbjectWarning(tw.Getprefap(template))!;
        // Thirty frames, half a second, let the board finish opening, so that its buttons can act
        // before the close is tested.
        w.Step(30);
        var board = g.GetComponent<TWBoard>()!;
        // Hidden buttons are collected too, since a closing board must not answer through a
        // control that is inactive at the moment.
        var buttons = g.GetComponentsInChildren<Button>(includeInactive: true);
        Assert.NotEmpty(buttons);
        // At least one button must be able to act beforehand; otherwise the refusals below would
        // prove nothing about closing.
        Assert.Contains(buttons, b => b.CanAct());

        board.DeleteMe();

        // No frame runs after DeleteMe, so the controls must be shut off within that call.
        // Assert.All passes on an empty set, so boards without pointer triggers or input fields
        // pass the next two checks.
        Assert.All(buttons, b => Assert.False(b.Click(), b.name));
        Assert.All(g.GetComponentsInChildren<PointerTrigger>(includeInactive: true), p => Assert.False(p.enabled));
        Assert.All(g.GetComponentsInChildren<InputField>(includeInactive: true), f => Assert.False(f.interactable));
    }
}

public class BoardTitleTests
{
    /// <summary>
    /// The first two rows expect the caption that belongs to the template, Notice or Question; the
    /// others expect the given title unchanged.
    /// </summary>
    [Theory]
    [InlineData("Warning", "", "Notice")]
    [InlineData("WarningYN", "", "Question")]
    [InlineData("Warning", "a", "a")]
    [InlineData("Warning", "Error", "Error")]
    [InlineData("WarningYN", "Exit?", "Exit?")]
    public void ABoardOpenedWithoutATitleKeepsItsCaption(string template, string given, string shown)
    {
        using var w = new WindowGame();
        // The two openers return different board types, but the checks need just the title and
        // content, which TWBoard provides.
        TWBoard board = template == "Warning"
            ? TW.I!.AddWarning(given, "Do you want to quit", null)!
            : TW.I!.AddWarningYN(given, "Do you want to quit", null, null)!;
        w.Step(30);
        Assert.Equal(shown, board.title!.text);
        Assert.Equal("Do you want to quit", board.content!.text);
    }
}

[Collection("Profile")]
public class BoardFrameTests
{
    /// <summary>
    /// Pairs 23 templates with two window sizes, 46 cases in all; both sizes are close to 16:9.
    /// </summary>
    public static TheoryData<string, int, int> Boards()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in new[] { "Warning", "WarningYN", "WarningInput", "WBuy", "TWStandard", "TWStandard10", "TWDeluxe", "TWDeluxe10",
                     "TWTreasure", "TWHeroEquip", "TWEnhance", "TWSkill", "TWSack", "TWItemDetails", "TWItemDetails2", "TWSelectMap",
                     "TWSelectBoss", "TWSelecthero", "TWFreeGem", "TWNoMoney", "TWLoseSimple", "TWWinSimple", "TWShop" })
        foreach (var (w, h) in new[] { (854, 480), (1280, 720) })
            data.Add(name, w, h);
        return data;
    }

    /// <summary>The menu with a board opened over it and settled, and the board's frame on screen.</summary>
    internal static (Vanguard.Game.Tests.Menus.MenuGame, GameObject, RectF) OpenBoard(string template, int width, int height)
    {
        // Handed back undisposed because the caller still measures objects in it; whoever calls
        // OpenBoard must dispose the returned game.
        var m = new Vanguard.Game.Tests.Menus.MenuGame(width, height);
        ProfileStore.NamePlayer();
        m.StartMenu();
        var tw = TW.I!;
        var g = tw.AddPbjectWarning(tw.Getprefap(template))!;
        // Forty frames, about 0.67 s, outlast the opening growth, so the frame is measured at full
        // size.
        m.Game.Step(40);
        return (m, g, ((RectTransform)g.GetComponent<TWBoard>()!.BODY!.transform).screenRect);
    }

    /// <summary>
    /// Climbs from the transform itself up to the root and stops at the first ScrollRect, so a
    /// button nested at any depth in a list counts as inside it.
    /// </summary>
    internal static bool InList(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
            if (p.GetComponent<ScrollRect>() is not null) return true;
        return false;
    }

    /// <summary>Every button outside a scrolling list lies inside its board's frame.</summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void ButtonsStayInsideTheFrame(string template, int width, int height)
    {
        var (m, g, body) = OpenBoard(template, width, height);
        // Here the underscore is a real local variable, not a discard, so the game is disposed
        // when the test ends.
        using var _ = m;
        foreach (var b in g.GetComponentsInChildren<Button>())
        {
            if (!b.gameObject.activeInHierarchy || InList(b.transform)) continue;
            var r = ((RectTransform)b.transform).screenRect;
            // Half a pixel of slack absorbs rounding: with a frame from 100 to 300, a button's
            // right edge may reach 300.5.
            Assert.True(r.X >= body.X - 0.5f && r.Y >= body.Y - 0.5f && r.X + r.Width <= body.X + body.Width + 0.5f
                        && r.Y + r.Height <= body.Y + body.Height + 0.5f, $"{b.name} {r} outside {body}");
        }
    }
}

public class BoardOnScreenTests
{
    /// <summary>
    /// Twelve templates at four sizes give 48 cases, from the narrow 700 x 600 through 4:3 to the
    /// very wide 2560 x 1080.
    /// </summary>
    public static TheoryData<string, int, int> Boards()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in new[] { "WarningYN", "TWStandard10", "TWTreasure", "TWHeroEquip", "TWEnhance", "TWSkill", "TWSack",
                     "TWSelectMap", "TWSelecthero", "TWLoseSimple", "TWWinSimple", "TWShop" })
        foreach (var (w, h) in new[] { (800, 600), (640, 480), (700, 600), (2560, 1080) })
            data.Add(name, w, h);
        return data;
    }

    /// <summary>At any window shape a board's frame and every button of it can be seen (and so closed).</summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void TheFrameAndItsButtonsStayOnScreen(string template, int width, int height)
    {
        var (m, g, body) = BoardFrameTests.OpenBoard(template, width, height);
        using var _ = m;
        Assert.True(body.X >= -0.5f && body.Y >= -0.5f && body.X + body.Width <= width + 0.5f && body.Y + body.Height <= height + 0.5f,
            $"the frame {body} leaves the {width} x {height} screen");
        foreach (var b in g.GetComponentsInChildren<Button>())
        {
            // A scrolling list shows its rows in turn; its own box is what must be on screen.
            if (!b.gameObject.activeInHierarchy || BoardFrameTests.InList(b.transform)) continue;
            var r = ((RectTransform)b.transform).screenRect;
            // A button is judged by its centre, so it may overhang the edge: one 100 pixels wide
            // at X -40 has its centre at 10 and passes, at X -60 the centre is -10 and it fails.
            var cx = r.X + r.Width / 2;
            var cy = r.Y + r.Height / 2;
            Assert.True(cx >= 0 && cx <= width && cy >= 0 && cy <= height, $"{b.name} {r} is off the {width} x {height} screen");
        }
    }
}
