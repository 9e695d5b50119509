/*
 * Steps a small interface frame by frame and watches three counters: UISystem.LayoutPasses for
 * layouts really done, UISystem.SkippedLayoutMismatches for skips that a full layout contradicts,
 * and SceneChanges.Count for changes the scene has noticed. A typical test builds a list, runs a
 * few frames until it is settled, takes a baseline, changes one thing and compares. The counters
 * are static, so tests compare them with a baseline and not with fixed numbers. Other tests here
 * cover the reverse: objects outside a canvas must not cause layouts.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests;

/// <summary>
/// The canvas lays its boxes out again only when something it reads has changed: a still interface
/// costs no layout, and every kind of change still shows in the next frame, exactly as a full
/// layout would show it (each skipped pass is checked against a full one here).
/// </summary>
public sealed class UILayoutSkipTests : UITest, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting as it was
    /// before the constructor switches it on.
    /// </summary>
    private readonly bool _wasChecking = UISystem.CheckSkippedLayouts;
    private List<GameObject> _rows = null!;
    private GameObject _canvas = null!;
    private GameObject _view = null!;
    private GameObject _holder = null!;
    private GridLayoutGroup _grid = null!;

    public UILayoutSkipTests() => UISystem.CheckSkippedLayouts = true;

    /// <summary>
    /// Hides the base method; because the class names IDisposable again, a call through the
    /// interface lands here. The base Dispose has to be called by hand, or its own clean-up would
    /// not run.
    /// </summary>
    public new void Dispose()
    {
        UISystem.CheckSkippedLayouts = _wasChecking;
        base.Dispose();
    }

    /// <summary>
    /// Fills the five fields from a fresh list of twelve rows. They are null until then, so a test
    /// that uses them calls this first.
    /// </summary>
    private void BuildList()
    {
        var list = BuildRowList(12);
        (_canvas, _view, _holder, _grid, _rows) = (list.Canvas, list.View, list.Holder, list.Grid, list.Rows);
    }

    /// <summary>
    /// Turns the draw list into text, one line per command in drawing order, so a change of order
    /// alone also makes two pictures differ. Only operation, destination, tint and text are
    /// compared.
    /// </summary>
    private static string Picture(DrawList list) =>
        string.Join("\n", list.Commands.Select(c => $"{c.Op} {c.Dest} {c.Tint} {c.Text}"));

    private static Vector2 Centre(GameObject go)
    {
        var r = go.GetComponent<RectTransform>()!.screenRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    [Fact]
    public void AStillInterfaceIsLaidOutOnceAndThenNotAgain()
    {
        BuildList();
        // The first frames do lay out; the baseline is taken once that is over.
        Run(2);
        var passes = UISystem.LayoutPasses;
        var picture = Picture(Draw());
        Run(30);
        Assert.Equal(picture, Picture(Draw()));
        Assert.Equal(passes, UISystem.LayoutPasses);

        // Neither change may add a pass, although both must be visible in the very next picture.
        _rows[2].GetComponent<Image>()!.color = new Rgba(1, 0, 0, 1);
        _rows[4].transform.GetChild(0).GetComponent<Text>()!.text = "renamed";
        Frame();
        // A colour or a text is read when drawing: the next picture shows it without a layout.
        var after = Draw();
        Assert.Contains(after.Commands, c => c.Op == DrawOp.Text && c.Text == "renamed");
        Assert.Contains(after.Commands, c => c.Op == DrawOp.Rect && c.Tint == new Rgba(1, 0, 0, 1));
        Assert.Equal(passes, UISystem.LayoutPasses);
    }

    [Theory]
    [InlineData("row hidden")]
    [InlineData("row shown again")]
    [InlineData("image disabled")]
    [InlineData("image enabled again")]
    [InlineData("image added")]
    [InlineData("mask disabled")]
    [InlineData("mask removed")]
    [InlineData("row destroyed")]
    [InlineData("row moved to the view")]
    [InlineData("row made first")]
    [InlineData("row added")]
    [InlineData("plain child moved")]
    [InlineData("size delta")]
    [InlineData("anchors")]
    [InlineData("pivot")]
    [InlineData("stretched")]
    [InlineData("grid spacing")]
    [InlineData("grid padding")]
    [InlineData("grid columns")]
    [InlineData("grid axis")]
    [InlineData("grid alignment")]
    [InlineData("canvas reference resolution")]
    [InlineData("canvas matching")]
    [InlineData("canvas order")]
    [InlineData("canvas disabled")]
    [InlineData("scroll view clips")]
    [InlineData("window size")]
    public void EveryChangeShowsInTheNextFrameAsAFullLayoutShowsIt(string change)
    {
        BuildList();
        // A second canvas gives the sorting order something to be compared with; with one canvas
        // alone, changing the order would not alter the picture.
        var other = NewCanvas("Other");
        AddImage(Centered(other, "Cover", 50, 50), new Rgba(0, 0, 1, 1));
        // An object without a rectangle of its own between a row and an image: moving it must
        // carry the image along, which the "plain child moved" case relies on.
        var plain = new GameObject("Plain");
        plain.transform.SetParent(_rows[0].transform, false);
        AddImage(Centered(plain, "Dot", 4, 4), new Rgba(0, 1, 0, 1));
        var scroll = _view.AddComponent<ScrollRect>();
        scroll.content = _holder.GetComponent<RectTransform>();
        scroll.clip = false;
        // Cases that undo something need it done beforehand, while the interface is still
        // settling, so that the later switch is the only change measured.
        if (change == "row shown again") _rows[1].SetActive(false);
        if (change == "image enabled again") _rows[1].GetComponent<Image>()!.enabled = false;
        // With the mask still on, the view would be clipped already and turning on the scroll
        // view's clipping would show no difference.
        if (change == "scroll view clips") _view.GetComponent<RectMask>()!.enabled = false;
        // The match setting only shows where width and height call for different scales, which
        // this width provides.
        if (change == "canvas matching") ScreenW = 1000;
        Run(3);
        // The counter is static, so its present value is kept and only its growth is judged.
        var mismatches = UISystem.SkippedLayoutMismatches;
        var before = Picture(Draw());
        Run(2);
        // Proves the picture is steady before the change; otherwise a later difference could come
        // from something still settling.
        Assert.Equal(before, Picture(Draw()));

        var canvas = _canvas.GetComponent<Canvas>()!;
        // There is no default branch: a case name that matches nothing changes nothing, and the
        // NotEqual check on the pictures then fails.
        switch (change)
        {
            case "row hidden": _rows[1].SetActive(false); break;
            case "row shown again": _rows[1].SetActive(true); break;
            case "image disabled": _rows[1].GetComponent<Image>()!.enabled = false; break;
            case "image enabled again": _rows[1].GetComponent<Image>()!.enabled = true; break;
            case "image added": AddImage(_rows[3].transform.GetChild(0).gameObject, new Rgba(1, 1, 0, 1)); break;
            case "mask disabled": _view.GetComponent<RectMask>()!.enabled = false; break;
            case "mask removed": Object.Destroy(_view.GetComponent<RectMask>()!); break;
            case "row destroyed": Object.Destroy(_rows[1]); break;
            case "row moved to the view": _rows[1].transform.SetParent(_view.transform, false); break;
            case "row made first": _rows[5].transform.SetAsFirstSibling(); break;
            case "row added": AddImage(Centered(_holder, "New", 10, 10), new Rgba(1, 0, 1, 1)); break;
            case "plain child moved": plain.transform.localPosition = new Vector3(30, 0, 0); break;
            case "size delta": _view.GetComponent<RectTransform>()!.sizeDelta = new Vector2(300, 200); break;
            case "anchors": _view.GetComponent<RectTransform>()!.anchorMin = new Vector2(0.4f, 0.5f); break;
            case "pivot": _view.GetComponent<RectTransform>()!.pivot = new Vector2(0, 0); break;
            case "stretched": _view.GetComponent<RectTransform>()!.Stretch(); break;
            case "grid spacing": _grid.spacing = new Vector2(20, 15); break;
            case "grid padding": _grid.padding = new Padding(30, 0, 20, 0); break;
            case "grid columns": _grid.constraintCount = 3; break;
            case "grid axis": _grid.startAxis = GridAxis.Vertical; _grid.constraint = GridConstraint.FixedRowCount; break;
            case "grid alignment": _grid.childAlignment = TextAnchor.UpperRight; break;
            case "canvas reference resolution": canvas.referenceResolution = new Vector2(1280, 720); break;
            case "canvas matching": canvas.matchWidthOrHeight = 0; break;
            case "canvas order": canvas.sortingOrder = 5; break;
            case "canvas disabled": canvas.enabled = false; break;
            case "scroll view clips": scroll.clip = true; break;
            case "window size": ScreenW = 1280; ScreenH = 720; break;
        }
        // One frame only, since the change must not arrive late.
        Frame();

        var after = Picture(Draw());
        Assert.NotEqual(before, after);
        // The picture alone cannot tell whether a layout was wrongly skipped; an unchanged counter
        // says that skipped passes agreed with the full ones.
        Assert.Equal(mismatches, UISystem.SkippedLayoutMismatches);
        Assert.DoesNotContain(Log, l => l.level == LogLevel.Error);
        // And it stays so: the next frames keep exactly that picture.
        Run(2);
        Assert.Equal(after, Picture(Draw()));
        Assert.Equal(mismatches, UISystem.SkippedLayoutMismatches);
    }

    [Fact]
    public void APlainObjectTakenOutOfTheInterfaceMovesWithoutLayingTheInterfaceOutAgain()
    {
        BuildList();
        var plain = new GameObject("Plain");
        plain.transform.SetParent(_rows[0].transform, false);
        var child = new GameObject("Child");
        child.transform.SetParent(plain.transform, false);
        Run(3);
        var underCanvas = UISystem.LayoutPasses;
        plain.transform.localPosition = new Vector3(5, 0, 0);
        Frame();
        // While under a canvas, even an object without a rectangle counts: its move costs exactly
        // one pass.
        Assert.Equal(underCanvas + 1, UISystem.LayoutPasses);

        plain.transform.SetParent(null, true);
        // Taking the object out is itself a change to the interface, so these frames absorb its
        // layout before the new baseline is read.
        Run(2);
        var passes = UISystem.LayoutPasses;
        for (var i = 1; i <= 10; i++)
        {
            // Parent and child both change in each of the ten frames, so the child must have left
            // the interface together with its parent.
            plain.transform.localPosition = new Vector3(i, 0, 0);
            child.transform.localScale = new Vector3(i, i, 1);
            Frame();
        }
        Assert.Equal(passes, UISystem.LayoutPasses);

        // Back under the canvas its moves count again.
        plain.transform.SetParent(_rows[1].transform, false);
        Run(2);
        passes = UISystem.LayoutPasses;
        // Moves the child, not the reparented object, to show that the whole branch counts again.
        child.transform.localPosition = new Vector3(3, 3, 0);
        Frame();
        Assert.Equal(passes + 1, UISystem.LayoutPasses);
    }

    public static TheoryData<string> LocalChanges => new() { "position", "scale", "mirror", "mirror in the world", "euler angles", "rotation" };

    [Theory]
    [MemberData(nameof(LocalChanges))]
    public void EveryLocalValueOfALaidOutTransformCountsAsAnInterfaceChange(string change)
    {
        BuildList();
        Run(2);
        var t = _rows[2].transform;
        // No frame is run from here on: the setters themselves must raise the count at once.
        var before = SceneChanges.Count;
        switch (change)
        {
            case "position": t.localPosition += new Vector3(1, 0, 0); break;
            case "scale": t.localScale = new Vector3(2, 2, 1); break;
            case "mirror": t.localMirrored = true; break;
            case "mirror in the world": t.mirrored = true; break;
            case "euler angles": t.localEulerAngles = new Vector3(0, 180, 0); break;
            case "rotation": t.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI); break;
        }
        Assert.NotEqual(before, SceneChanges.Count);
        // Setting what is already there is no change.
        before = SceneChanges.Count;
        // Assigning an equal value must leave the count alone, or code that writes the same
        // position each frame would force a layout each frame.
        t.localPosition = t.localPosition;
        t.localScale = t.localScale;
        t.localMirrored = t.localMirrored;
        Assert.Equal(before, SceneChanges.Count);
    }

    // Every setting of these kinds is read by layout: a field would be written without being counted.
    public static TheoryData<Type> LaidOutKinds => new() { typeof(Canvas), typeof(GridLayoutGroup), typeof(RectTransform) };

    [Theory]
    [MemberData(nameof(LaidOutKinds))]
    public void EverySettingLayoutReadsIsAPropertyThatCountsItsChange(Type kind)
    {
        Assert.Empty(kind.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public));
        var go = NewCanvas("Settings");
        // The transform of a canvas object is used as the RectTransform under test. The cast to
        // object gives the branches of the conditional a common type.
        var component = kind == typeof(Canvas) ? go.GetComponent<Canvas>()!
            : kind == typeof(RectTransform) ? go.transform : (object)go.AddComponent<GridLayoutGroup>();
        // Only properties declared on the kind itself and having a public setter are taken;
        // inherited ones are left out.
        var settings = kind.GetProperties(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly)
            .Where(p => p.SetMethod is { IsPublic: true }).ToList();
        // Guards the loop below, which would pass without checking anything if the filter found no
        // property.
        Assert.NotEmpty(settings);
        foreach (var p in settings)
        {
            var before = SceneChanges.Count;
            // The new value must really differ, because an equal one may rightly go uncounted.
            // Changes pile up on the same component as the loop goes on.
            p.SetValue(component, Other(p.GetValue(component)));
            Assert.True(before != SceneChanges.Count, $"{kind.Name}.{p.Name} changed without counting");
        }
    }

    [Theory]
    [InlineData("scroll view clips")]
    [InlineData("scroll viewport")]
    [InlineData("catches the pointer")]
    public void TheOtherSettingsLayoutReadsCountTheirChange(string change)
    {
        // These settings sit on components outside the kinds listed above, so they are checked one
        // by one by hand.
        BuildList();
        var scroll = _view.AddComponent<ScrollRect>();
        Run(2);
        var before = SceneChanges.Count;
        switch (change)
        {
            case "scroll view clips": scroll.clip = !scroll.clip; break;
            case "scroll viewport": scroll.viewport = _holder.GetComponent<RectTransform>(); break;
            case "catches the pointer": _rows[0].GetComponent<Image>()!.raycastTarget = false; break;
        }
        Assert.NotEqual(before, SceneChanges.Count);
    }

    /// <summary>
    /// Gives a value of the same type that is sure to differ: 1 becomes 2, false becomes true, a
    /// padding gets one more on the left, an enum takes its first value that is not the current
    /// one. Null or an unlisted type throws, so a new type of setting stops the test until a branch
    /// is added for it.
    /// </summary>
    private static object Other(object? value) => value switch
    {
        Vector2 v => v + Vector2.One,
        float f => f + 0.25f,
        int i => i + 1,
        bool b => !b,
        Padding p => p with { Left = p.Left + 1 },
        Enum e => Enum.GetValues(e.GetType()).Cast<object>().First(x => !x.Equals(e)),
        _ => throw new InvalidOperationException($"no other value for {value?.GetType().Name ?? "null"}: teach the test"),
    };

    [Fact]
    public void ASizeChangedBehindTheCountersBackFailsTheTestThatStepsIt()
    {
        BuildList();
        Run(3);
        var view = _view.GetComponent<RectTransform>()!;
        // Writes the private field directly, so the property's counting is bypassed and the next
        // frame believes nothing has changed. The field is looked up by name: renaming it in
        // RectTransform means changing it here too.
        typeof(RectTransform).GetField("_sizeDelta", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(view, new Vector2(300, 200));
        // The skipped pass is compared with a full one inside Frame, so the disagreement surfaces
        // as an exception from the step itself.
        var failure = Assert.Throws<SkipCheckException>(() => Frame());
        Assert.Contains("UISystem: a layout pass was skipped", failure.Message);
        // Seen once: the next frames, laid out in full, agree again.
        Run(2);
    }

    [Fact]
    public void TurningOffWhetherAGraphicCatchesThePointerLetsThePressThroughNextFrame()
    {
        BuildList();
        Run(3);
        var image = _rows[3].GetComponent<Image>()!;
        var label = _rows[3].transform.GetChild(0).GetComponent<Text>()!;
        // The label lies over the row and would catch the pointer too; with it off, the row's
        // image is what answers at this point.
        label.raycastTarget = false;
        Run(2);
        var at = Centre(_rows[3]);
        Assert.Same(_rows[3], UISystem.Raycast(at));
        var passes = UISystem.LayoutPasses;

        image.raycastTarget = false;
        Frame();
        // Null also shows that nothing behind the row catches the pointer here.
        Assert.Null(UISystem.Raycast(at));
        image.raycastTarget = true;
        Frame();
        Assert.Same(_rows[3], UISystem.Raycast(at));
        // The two switches of the image each need a fresh layout to take effect, so the count must
        // have grown.
        Assert.True(UISystem.LayoutPasses > passes);
    }

    [Fact]
    public void ObjectsOutsideTheInterfaceMovingAppearingAndGoingLeaveItsLayoutAlone()
    {
        BuildList();
        var fighter = new GameObject("Fighter");
        fighter.AddComponent<WalksAndSpawns>();
        Run(3);
        var passes = UISystem.LayoutPasses;
        Run(20);
        // Shows that the fighter's Update really ran, at one unit per frame; without this, equal
        // pass counts would prove nothing.
        Assert.True(fighter.transform.position.X > 10);
        Assert.Equal(passes, UISystem.LayoutPasses);
        Assert.DoesNotContain(Log, l => l.level == LogLevel.Error);

        // The same work under a canvas is the interface changing: it is laid out again.
        var badge = Centered(_canvas, "Badge", 20, 20);
        AddImage(badge);
        badge.AddComponent<WalksAndSpawns>();
        Run(3);
        passes = UISystem.LayoutPasses;
        Run(5);
        // At least one pass for each of the five frames; further passes are allowed.
        Assert.True(UISystem.LayoutPasses >= passes + 5);
    }

    /// <summary>
    /// Makes as much scene traffic as it can in one frame: it moves itself, then creates, parents,
    /// scales, switches and destroys a child. The same component serves outside and under a canvas,
    /// so only its place in the hierarchy differs between the two halves of the test.
    /// </summary>
    private sealed class WalksAndSpawns : Behaviour
    {
        private int _frame;

        public override void Update()
        {
            transform.localPosition += new Vector3(1, 0, 0);
            var spark = new GameObject("Spark");
            spark.transform.SetParent(transform, false);
            // The scale runs 0, 1, 2 and the active state alternates on the next line, so the
            // combinations repeat after six frames. The counter is raised only after both have
            // read it.
            spark.transform.localScale = new Vector3(_frame % 3, 1, 1);
            spark.SetActive(_frame++ % 2 == 0);
            Destroy(spark);
        }
    }
}
