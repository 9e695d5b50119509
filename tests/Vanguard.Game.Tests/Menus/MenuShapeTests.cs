using System.Numerics;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.menus;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>
/// The main menu's landscape and the boards over it, at every window shape the window allows:
/// narrow, 16:9, wide and very wide, and tall ones.
/// </summary>
[Collection("Profile")]
public class MenuShapeTests
{
    private const string Background = "Canvas/Background";
    // The landscape's width in canvas units: two tiles of the picture.
    private const float PictureWidth = 2560;

    public static TheoryData<int, int> Shapes => new()
    {
        { 1280, 720 }, { 854, 480 }, { 640, 360 }, { 700, 600 }, { 640, 480 }, { 800, 600 }, { 1024, 768 },
        { 1280, 540 }, { 2560, 1080 }, { 1920, 600 }, { 1280, 360 }, { 3840, 1080 },
    };

    /// <summary>Windows far taller than wide: the picture ends, its sky and field colours go on.</summary>
    public static TheoryData<int, int> TallShapes => new() { { 640, 900 }, { 1080, 1920 }, { 640, 1400 } };

    private static float PartLimit(int w, int h) => w * -600f / h;

    // The canvas is 480 units high, and keeps the 16:9 width on a narrower screen.
    private static float CanvasWidth(int w, int h) => 480f * MathF.Max(w / (float)h, 16f / 9f);

    /// <summary>The leftmost place at which the landscape still reaches the screen's right edge.</summary>
    private static float PictureEnd(int w, int h) => CanvasWidth(w, h) - PictureWidth;

    private static MainMenu_Canvas Landscape(MenuGame m) => m.Game.Get<MainMenu_Canvas>(Background)!;

    private static float X(MenuGame m) => Landscape(m).RECT!.anchoredPosition.X;

    // A point of open sky below the top bar and above the play buttons, at any shape.
    private static float SkyY(MenuGame m) => m.Game.Height * 0.32f;

    /// <summary>Drags from one side of the window to the other, as often as it takes to reach the end.</summary>
    private static void DragFully(MenuGame m, bool left)
    {
        var w = m.Game.Width;
        var y = SkyY(m);
        var (from, to) = left ? (w - 5f, 5f) : (5f, w - 5f);
        for (var i = 0; i < 4; i++) m.Drag(new Vector2(from, y), new Vector2(to, y));
    }

    private static MenuGame Menu(int w, int h, float? stored = null)
    {
        var m = new MenuGame(w, h);
        ProfileStore.NamePlayer();
        if (stored is { } s) Prefs.SetFloat("sdf", s);
        m.StartMenu();
        return m;
    }

    private static void AssertSpansTheWidth(MenuGame m)
    {
        var r = Landscape(m).RECT!.screenRect;
        Assert.True(r.X <= 0.01f && r.Right >= m.Game.Width - 0.01f,
            $"the landscape spans {r.X:0.#}..{r.Right:0.#} of a {m.Game.Width} px wide window");
    }

    /// <summary>Every point of the window lies inside one of the rectangles.</summary>
    private static void AssertCovers(IReadOnlyList<RectF> rects, int w, int h, string what)
    {
        var xs = Enumerable.Range(0, 65).Select(i => Math.Clamp(i * w / 64f, 0.25f, w - 0.25f));
        var ys = Enumerable.Range(0, 65).Select(i => Math.Clamp(i * h / 64f, 0.25f, h - 0.25f)).ToList();
        foreach (var x in xs)
        foreach (var y in ys)
            Assert.True(rects.Any(r => r.Contains(new Vector2(x, y))), $"{what}: nothing drawn at ({x:0.#}, {y:0.#}) of {w} x {h}");
    }

    private static List<RectF> Art(MenuGame m, bool picturesOnly)
    {
        var root = m.Game.Find(Background)!;
        return root.GetComponentsInChildren<Image>()
            .Where(i => i.gameObject.activeInHierarchy && i.enabled && i.color.A >= 1 && (!picturesOnly || i.sprite is not null))
            .Select(i => i.rectTransform!.screenRect).ToList();
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ADragToEitherEndKeepsTheLandscapeOverTheWholeWidth(int w, int h)
    {
        using var m = Menu(w, h);
        var bg = Landscape(m);

        DragFully(m, left: true);
        AssertSpansTheWidth(m);
        var expected = MathF.Max(PartLimit(w, h), PictureEnd(w, h));
        Assert.Equal(expected, X(m), 2);
        Assert.Equal(expected, bg.MIN_X, 2);
        Assert.Equal(X(m), Prefs.GetFloat("sdf", 99), 3);
        if (w / (float)h <= 16f / 9f + 1e-3f) Assert.Equal(PartLimit(w, h), X(m), 2);

        DragFully(m, left: false);
        AssertSpansTheWidth(m);
        Assert.Equal(bg.MAX_X, X(m), 3);
        Assert.Equal(0, Prefs.GetFloat("sdf", 99), 3);
    }

    [Theory]
    // 32:9 and 21:9 windows: the picture's end is the limit.
    [InlineData(3840, 1080, -853.333f)]
    [InlineData(1920, 600, -1024f)]
    [InlineData(1280, 360, -853.333f)]
    // Up to about 2.37:1 the limit is the screen's aspect times -600.
    [InlineData(2560, 1080, -1422.222f)]
    [InlineData(1280, 720, -1066.667f)]
    [InlineData(800, 600, -800f)]
    public void TheLeftLimitIsTheScreensAspectUntilThePicturesEndIsReached(int w, int h, float limit)
    {
        using var m = Menu(w, h);
        Assert.Equal(limit, Landscape(m).MIN_X, 2);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AStoredPlaceIsShownWithinTheShapesLimitsAndKeptUntilTheNextDrag(int w, int h)
    {
        // Places that drags at other shapes, or an older build, left behind.
        foreach (var stored in new[] { -2133.333f, -1706.667f, -1066.667f, -300f, 0f, 120f })
        {
            using var m = Menu(w, h, stored);
            var bg = Landscape(m);
            AssertSpansTheWidth(m);
            Assert.Equal(Math.Clamp(stored, bg.MIN_X, bg.MAX_X), X(m), 2);

            // A tap, or a button pressed on the menu, moves nothing and keeps the stored place.
            m.Game.Click(new Vector2(w / 2f, SkyY(m)));
            Assert.Equal(stored, Prefs.GetFloat("sdf", 99), 3);
        }
    }

    /// <summary>Starts the menu scene again at another window shape, as the next run of the game would.</summary>
    private static void Restart(MenuGame m, int w, int h)
    {
        m.Game.Width = w;
        m.Game.Height = h;
        m.StartMenu();
    }

    [Fact]
    public void ThePlaceDraggedAtOneShapeCoversTheScreenAtTheNextStartAtAnother()
    {
        using var m = Menu(1280, 720);
        DragFully(m, left: true);
        var stored = Prefs.GetFloat("sdf", 99);
        Assert.Equal(PartLimit(1280, 720), stored, 2);

        Restart(m, 3840, 1080);
        AssertSpansTheWidth(m);
        Assert.Equal(PictureEnd(3840, 1080), X(m), 2);
        Assert.Equal(stored, Prefs.GetFloat("sdf", 99), 3);

        Restart(m, 1280, 720);
        Assert.Equal(stored, X(m), 2);

        // Dragged to the end at 32:9, the place is the picture's end, which a 16:9 window shows as it is.
        DragFully(m, left: false);
        Restart(m, 3840, 1080);
        DragFully(m, left: true);
        Assert.Equal(PictureEnd(3840, 1080), Prefs.GetFloat("sdf", 99), 2);
        Restart(m, 1280, 720);
        AssertSpansTheWidth(m);
        Assert.Equal(PictureEnd(3840, 1080), X(m), 2);
    }

    [Fact]
    public void ResizingTheWindowKeepsTheLandscapeOverTheScreenAndBringsTheStoredPlaceBack()
    {
        using var m = Menu(1280, 720);
        DragFully(m, left: true);
        var stored = Prefs.GetFloat("sdf", 99);

        foreach (var (w, h) in new[] { (3840, 1080), (1280, 360), (1920, 600), (700, 600) })
        {
            m.Game.Width = w;
            m.Game.Height = h;
            m.Game.Step(2);
            AssertSpansTheWidth(m);
            Assert.Equal(MathF.Max(PartLimit(w, h), PictureEnd(w, h)), Landscape(m).MIN_X, 2);
            Assert.Equal(stored, Prefs.GetFloat("sdf", 99), 3);
        }
        m.Game.Width = 1280;
        m.Game.Height = 720;
        m.Game.Step(2);
        Assert.Equal(stored, X(m), 2);

        // A drag at a wide shape stops at that shape's end, and that end is stored.
        m.Game.Width = 3840;
        m.Game.Height = 1080;
        m.Game.Step();
        DragFully(m, left: false);
        DragFully(m, left: true);
        AssertSpansTheWidth(m);
        Assert.Equal(PictureEnd(3840, 1080), Prefs.GetFloat("sdf", 99), 2);
    }

    private static void AssertArtCoversAtBothEnds(int w, int h, bool picturesOnly)
    {
        using var m = Menu(w, h);
        AssertCovers(Art(m, picturesOnly), w, h, "at the right end");
        DragFully(m, left: true);
        AssertCovers(Art(m, picturesOnly), w, h, "at the left end");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheLandscapePictureCoversTheWholeWindowAtBothEnds(int w, int h) =>
        AssertArtCoversAtBothEnds(w, h, picturesOnly: true);

    [Theory]
    [MemberData(nameof(TallShapes))]
    public void AboveAndBelowThePictureItsSkyAndFieldColoursFillATallWindow(int w, int h) =>
        AssertArtCoversAtBothEnds(w, h, picturesOnly: false);

    public static TheoryData<string, int, int> BoardsAtShapes()
    {
        var data = new TheoryData<string, int, int>();
        var boards = Directory.GetFiles(Path.Combine(MenuGame.Root, "TW"), "*.json")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(n => n is not ("canvas" or "toast_simple"))
            .Order(StringComparer.Ordinal);
        foreach (var name in boards)
        foreach (var (w, h) in new[] { (640, 360), (700, 600), (640, 480), (1280, 720), (1920, 600), (3840, 1080), (640, 1400) })
            data.Add(name!, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(BoardsAtShapes))]
    public void EveryBoardsBackdropCoversTheWholeWindow(string board, int w, int h)
    {
        using var m = Menu(w, h);
        TW.AddTWByname(board);
        m.Game.Step(30);
        var window = TW.I!.LISTPOPIP.Last(g => g && g.name.StartsWith(board, StringComparison.Ordinal));
        var backdrop = window.GetComponent<Image>();
        Assert.NotNull(backdrop);
        AssertCovers(new[] { backdrop!.rectTransform!.screenRect }, w, h, board);
    }
}
