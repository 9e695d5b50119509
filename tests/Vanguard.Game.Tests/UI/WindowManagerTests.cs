/*
 * Exercises the window manager TW in a headless game: creation on first use, windows placed from
 * cached templates, callbacks, toasts and set-up calls. Each test builds and disposes its own
 * WindowGame, because the engine's state is static and one game runs at a time. Tests open windows
 * through TW.I or its static helpers, then read LISTPOPIP for what is placed and PREFAPS for what
 * is cached by name. SetUpProbe takes the place of real windows where a test must see which set-up
 * call arrived.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.UI;

public class WindowManagerTests
{
    [Fact]
    public void FirstUseCreatesOneCanvasScaledDownAndLaterUsesFindIt()
    {
        using var w = new WindowGame();
        // Looks without touching TW.I, which would create the manager; this shows that loading the
        // scene alone does not.
        Assert.Null(Object.FindObjectOfType<TW>());
        var first = TW.I;
        Assert.NotNull(first);
        Assert.Equal(new Vector3(0.033333335f), first.transform.localScale);
        Assert.Null(first.transform.parent);
        first.AddWarning("a", "b", null);
        Assert.Same(first, TW.I);
        Assert.Single(Object.FindObjectsOfType<TW>());
        Assert.Single(Object.FindObjectsOfType<Canvas>(), c => c.GetComponent<TW>() is not null);
    }

    [Fact]
    public void OpeningOneWindowTwicePlacesTwoListedCopiesOfOneCachedTemplate()
    {
        using var w = new WindowGame();
        var tw = TW.I!;
        var a = tw.AddWarning("One", "first", null);
        var b = tw.AddWarning("Two", "second", null);
        Assert.NotNull(a);
        Assert.NotNull(b);
        Assert.NotSame(a, b);
        // The list keeps opening order, which other tests rely on when they pick a window by
        // index.
        Assert.Equal(new[] { a.gameObject, b.gameObject }, tw.LISTPOPIP);
        // Two windows but one cache entry: the template is stored under its name, and each opening
        // places a separate copy with its own texts.
        Assert.Single(tw.PREFAPS);
        Assert.Same(tw.Getprefap("Warning"), tw.PREFAPS["Warning"]);
        Assert.True(TW.IS_WARNING);
        Assert.Equal("second", b.content!.text);
        Assert.Equal("Two", b.title!.text);
        // placed on the canvas, stretched over it
        Assert.Same(tw.transform, a.transform.parent);
        var rt = Assert.IsType<RectTransform>(a.transform);
        Assert.Equal(Vector2.Zero, rt.sizeDelta);
        Assert.Equal(Vector3.One, rt.localScale);
    }

    [Fact]
    public void MissingTemplateIsReportedOncePerNameAndSceneAndPlacesNothing()
    {
        using var w = new WindowGame();
        // Lines counts exact matches, so this must equal the whole console line, including the
        // "TW/" folder put before the name.
        const string line = "khong ton tai prefap:TW/NoSuchWindow";
        TW.AddTWByname("NoSuchWindow");
        TW.AddTWByname("NoSuchWindow");
        Assert.Equal(1, w.Lines(line));
        Assert.Empty(TW.I!.LISTPOPIP);
        Assert.True(TW.I.PREFAPS.ContainsKey("NoSuchWindow"));
        // The failed lookup is cached as a null entry under its name, so a key being present does
        // not mean that a template exists.
        Assert.Null(TW.I.PREFAPS["NoSuchWindow"]);
        Assert.False(TW.IS_WARNING);

        // a new scene has a new manager with an empty cache
        Assert.True(w.Game.LoadScene("MainMenu"));
        w.Step();
        TW.AddTWByname("NoSuchWindow");
        // The log runs on across scenes, so two means one report from each manager.
        Assert.Equal(2, w.Lines(line));
    }

    [Fact]
    public void SceneChangeLoadsTemplatesAgainIntoANewManager()
    {
        using var w = new WindowGame();
        var before = TW.I!;
        before.AddWarning("t", "c", null);
        Assert.True(w.Game.LoadScene("MainMenu"));
        w.Step();
        Assert.False(before.IsAlive);
        // TW.I has to be read again after a scene change, since the reference held from before is
        // to a destroyed manager.
        var after = TW.I!;
        Assert.NotSame(before, after);
        Assert.Empty(after.PREFAPS);
        Assert.Empty(after.LISTPOPIP);
        Assert.NotNull(after.AddWarning("t", "c", null));
        Assert.True(after.PREFAPS.ContainsKey("Warning"));
    }

    [Fact]
    public void OpenerCallbacksRunBeforeTheStartUpDefaults()
    {
        using var w = new WindowGame();
        var heard = new List<string>();
        // The two callbacks go to separate lists, yes to onyes and no to onno, so each list starts
        // with one entry.
        var board = TW.I!.AddWarningYN("q", "c", () => heard.Add("yes"), () => heard.Add("no"))!;
        // before the window's first frame only the opener's callbacks are listed
        Assert.Single(board.onyes!.GetInvocationList());
        // The window's first frame appends its defaults yes_ and no_ behind the opener's
        // callbacks, giving two entries in each list.
        w.Step();
        var yes = board.onyes!.GetInvocationList();
        Assert.Equal(2, yes.Length);
        Assert.Equal(nameof(TWBoard.yes_), yes[1].Method.Name);
        Assert.Equal(nameof(TWBoard.no_), board.onno!.GetInvocationList()[1].Method.Name);
        // A callback added after the first frame lands behind the default. The list is then
        // opener, yes_, late, and since yes_ writes nothing to heard, the click leaves "yes",
        // "late".
        board.AddYes(() => heard.Add("late"));
        board.ClickYES();
        Assert.Equal(new[] { "yes", "late" }, heard);
    }

    [Fact]
    public void EmptyCallbacksAddNothingAndTheDefaultsStillRun()
    {
        using var w = new WindowGame();
        var board = TW.I!.AddWarning("t", "c", null)!;
        // A null callback leaves the list itself null, not empty, until the first frame adds the
        // default.
        Assert.Null(board.onyes);
        w.Step();
        Assert.Single(board.onyes!.GetInvocationList());
        board.ClickYES();
        // The default closes the window over the following frames, so time must pass before it is
        // gone.
        w.Game.StepSeconds(0.2f);
        Assert.False(board.IsAlive);
    }

    [Fact]
    public void ToastSitsAtTheWorldPositionInCanvasUnitsAndLeavesAtItsTimeOut()
    {
        using var w = new WindowGame();
        TW.AddToastSimple("Saved!", new Vector3(1, 2, 0), 0.5f);
        var tw = TW.I!;
        var toast = Assert.Single(tw.LISTPOPIP);
        // One world unit is 60 canvas units here: x 1 becomes 60 and y 2 becomes 120.
        Assert.Equal(new Vector2(60, 120), RectTransform.Of(toast).anchoredPosition);
        Assert.Equal("Saved!", toast.GetComponent<Toast_Simple>()!.TEXT!.text);
        w.Game.StepSeconds(0.4f);
        Assert.True(toast.IsAlive);
        // The steps add up, 0.4 and then 0.2 seconds, so the two checks stand on either side of
        // the 0.5 second time-out.
        w.Game.StepSeconds(0.2f);
        Assert.False(toast.IsAlive);
        Assert.Empty(tw.LISTPOPIP);
    }

    [Fact]
    public void OpenersHandTheirArgumentsToTheWindowsOwnSetUp()
    {
        // The extra templates are written into a temporary copy of the content, so the shipped
        // files stay unchanged.
        using var w = new WindowGame(extra: new()
        {
            ["TW/LeaderBoard.json"] = ProbeTemplate("LeaderBoard"),
            ["TW/TWHeroInfo.json"] = ProbeTemplate("TWHeroInfo"),
            ["TW/TWWinSimple.json"] = ProbeTemplate("TWWinSimple"),
        });
        var tw = TW.I!;
        var board = Assert.IsType<SetUpProbe>(tw.AddLeaderBoad(2));
        Assert.Equal(new[] { "StartLeaderBoard 2" }, board.Calls);
        var info = Assert.IsType<SetUpProbe>(tw.AddTWHeroInfo(1005));
        Assert.Equal(1005, info.ID);
        tw.AddTWWin_simple();
        Assert.Equal(3, tw.LISTPOPIP.Count);
        // This opener's result is not used, so the window is reached as the third in the list.
        // Only the Init without arguments records a call; the one taking an id just sets ID.
        Assert.Equal(new[] { "Init" }, tw.LISTPOPIP[2].GetComponent<SetUpProbe>()!.Calls);
        Assert.Empty(w.Game.Errors);
    }

    [Fact]
    public void AWindowWithoutItsSetUpIsAConsoleLineAndStaysPlaced()
    {
        // These templates have no components, so the openers find nothing to receive the id or the
        // Init call.
        using var w = new WindowGame(extra: new()
        {
            ["TW/TWHeroInfo.json"] = "{\"name\": \"TWHeroInfo\", \"rect\": \"stretch\"}",
            ["TW/TWWinSimple.json"] = "{\"name\": \"TWWinSimple\", \"rect\": \"stretch\"}",
        });
        var tw = TW.I!;
        Assert.Null(tw.AddTWHeroInfo(1005));
        tw.AddTWWin_simple();
        // The whole error list is compared, so one line per opener is expected, in opening order,
        // and nothing else.
        Assert.Equal(new[] { "TWHeroInfo: no component has the field ID", "TWWinSimple: no component handles Init" }, w.Game.Errors);
        Assert.Equal(2, tw.LISTPOPIP.Count);
    }

    /// <summary>
    /// The component is named in text, so renaming SetUpProbe means changing this string too.
    /// </summary>
    private static string ProbeTemplate(string name) =>
        "{\"name\": \"" + name + "\", \"rect\": \"stretch\", \"components\": {\"SetUpProbe\": {}}}";

    [Fact]
    public void WindowsDrawAboveTheSceneAndTheirBackdropBlocksTheMenuBelow()
    {
        using var w = new WindowGame();
        var board = TW.I!.AddWarningYN("Quit?", "Leave the game?", null, null)!;
        w.Game.StepSeconds(0.5f);
        var texts = w.Game.Render().Commands.Where(c => c.Op == Vanguard.Engine.Rendering.DrawOp.Text).Select(c => c.Text).ToList();
        // Draw commands are in painting order, so a later index means the window's text is painted
        // over the menu's.
        Assert.True(texts.IndexOf("Leave the game?") > texts.IndexOf("Quest"));
        // the menu's Quest button lies under the backdrop: clicking where it is opens nothing
        var quest = w.Game.Find("Canvas/Play/Quest")!;
        // The click is only a press at the button's screen point, so whatever lies on top there
        // receives it.
        w.Game.Click(Vanguard.TestSupport.HeadlessGame.Locate(quest)!.Value);
        w.Step();
        // The list still holds just the question window, so Quest opened nothing, and the press on
        // the backdrop did not close the window either.
        Assert.Equal([board.gameObject], WindowGame.Open);
        Assert.True(board.IsAlive);
    }
}

/// <summary>Stands in for the windows of the menus: records the set-up calls it receives.</summary>
public sealed class SetUpProbe : TWBoard, ILeaderBoardWindow, IHeroInfoWindow, IWinWindow
{
    /// <summary>
    /// Calls are kept in order with their arguments as text, so a test can compare the whole
    /// sequence at once.
    /// </summary>
    public readonly List<string> Calls = new();
    public int ID;
    public void Init(int id) => ID = id;
    public void StartLeaderBoard(int num_of_type) => Calls.Add("StartLeaderBoard " + num_of_type.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public void Init() => Calls.Add("Init");
}
