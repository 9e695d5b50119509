/*
 * Runs scene loading, resource lookup and PNG decoding against real files. TempContent writes a
 * small content folder, and each test opens a HeadlessGame on its root, so files must be added
 * before the game starts. LoadScene on SceneManager only asks for a change, which happens during
 * the next game.Step. The Survivor and Waker components are named in the scene JSON and count
 * their calls in static fields, which outlive the objects. PngTests needs no game and works on
 * bytes alone.
 */
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests;

/// <summary>
/// Counts destroyed instances. Scene files refer to the class by its name, so renaming it means
/// changing the JSON in the constructor below too.
/// </summary>
public sealed class Survivor : Behaviour
{
    public static int Destroyed;
    public override void OnDestroy() => Destroyed++;
}

/// <summary>
/// Counts the objects that really woke up, to tell a scene that is merely prepared from one that is
/// loaded.
/// </summary>
public sealed class Waker : Behaviour
{
    public static int Woken;
    public override void Awake() => Woken++;
}

public class SceneAndResourceTests : IDisposable
{
    private readonly TempContent _content = new();

    public SceneAndResourceTests()
    {
        _content
            .With("scenes/First.json", """
                { "name": "First", "children": [
                    { "name": "Keeper", "components": { "Survivor": {} } },
                    { "name": "Local", "components": { "Survivor": {} }, "children": [ { "name": "Leaf" } ] } ] }
                """)
            .With("scenes/Second.json", """[ { "name": "Fresh" } ]""")
            .With("scenes/Third.json", """[ { "name": "Awake", "components": { "Waker": {} } } ]""")
            .With("scenes/Pictured.json", """[ { "name": "Shown", "sprite": "Images/UI/Dot", "children": [ { "name": "Other", "template": "Parts/Leafy" } ] } ]""")
            .With("Parts/Leafy.json", """{ "name": "Leafy" }""")
            .With("Images/UI/Dot.png", Png.Encode(new Picture(2, 3)));
        // xUnit makes a new instance of the class for each test case, so the counters start from 0
        // each time. Without this the totals would carry over from one test to the next.
        Survivor.Destroyed = 0;
        Waker.Woken = 0;
    }

    [Fact]
    public void A_prepared_scene_stays_out_of_sight_until_it_loads_and_then_wakes_as_usual()
    {
        using var game = new HeadlessGame(_content.Root);
        game.LoadScene("First");
        Assert.True(SceneManager.Prepare("Third"));
        game.Step(3);
        // Three frames have passed and the prepared object has neither woken nor become findable:
        // preparing must have no effect on the running scene.
        Assert.Equal(0, Waker.Woken);
        Assert.Null(game.Find("Awake"));
        Assert.Equal("First", SceneManager.ActiveSceneName);
        SceneManager.LoadScene("Third");
        game.Step();
        Assert.Equal("Third", SceneManager.ActiveSceneName);
        Assert.Equal(1, Waker.Woken);
        Assert.NotNull(game.Find("Awake"));
        Assert.Null(game.Find("Local"));
        // Exactly one, so the load used the prepared objects or replaced them, but did not add a
        // second set.
        Assert.Single(Object.FindObjectsOfType<Waker>());
    }

    [Fact]
    public void A_scene_prepared_in_steps_reads_what_it_names_a_few_a_step_then_builds_in_a_step_of_its_own()
    {
        using var game = new HeadlessGame(_content.Root);
        game.LoadScene("First");
        var steps = 0;
        // The scene names a sprite and a template, so with one load a step the body runs twice.
        // The build happens in the last advance, which ends the sequence and so does not run the
        // body.
        foreach (var _ in SceneManager.PrepareInSteps("Pictured", loadsPerStep: 1))
        {
            steps++;
            // Each step leaves the current scene as it is.
            Assert.Equal("First", SceneManager.ActiveSceneName);
            Assert.Null(game.Find("Shown"));
        }
        // The picture and the template, one a step; the build comes in the step after.
        Assert.Equal(2, steps);
        SceneManager.LoadScene("Pictured");
        game.Step();
        Assert.NotNull(game.Find("Shown"));
        // The child is found by the name the scene gives it, "Other", and not by the template's
        // own name, "Leafy".
        Assert.NotNull(game.Find("Shown/Other"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_prepared_scene_that_another_load_passes_over_is_dropped_and_read_afresh_later()
    {
        using var game = new HeadlessGame(_content.Root);
        game.LoadScene("First");
        SceneManager.Prepare("Third");
        SceneManager.LoadScene("Second");
        game.Step();
        Assert.Equal(0, Waker.Woken);
        // Inactive objects are searched as well, so a prepared scene left lying about unseen would
        // be found.
        Assert.Empty(Object.FindObjectsOfType<Waker>(includeInactive: true));
        // A scene that does not exist is answered with false, without an exception.
        Assert.False(SceneManager.Prepare("Nowhere"));
        SceneManager.LoadScene("Third");
        game.Step();
        // Only the copy read afresh has woken; the dropped one never did.
        Assert.Equal(1, Waker.Woken);
        Assert.Single(Object.FindObjectsOfType<Waker>());
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void SceneChangeDestroysEverythingExceptWhatWasKept()
    {
        using var game = new HeadlessGame(_content.Root);
        Assert.True(game.LoadScene("First"));
        Assert.Equal("First", SceneManager.ActiveSceneName);
        var keeper = game.Find("Keeper")!;
        var leaf = game.Find("Local/Leaf")!;
        Object.DontDestroyOnLoad(keeper);
        var changing = 0;
        void OnChanging() => changing++;
        // EngineEvents is static, so the handler is removed in the finally block even when an
        // assert fails. Otherwise it would go on counting in later tests.
        EngineEvents.SceneChanging += OnChanging;
        try
        {
            SceneManager.LoadScene("Second");
            Assert.NotNull(game.Find("Local")); // deferred to the end of the frame
            game.Step();
        }
        finally
        {
            EngineEvents.SceneChanging -= OnChanging;
        }
        Assert.Equal(1, changing);
        Assert.Equal("Second", SceneManager.ActiveSceneName);
        Assert.True(keeper != null);
        // The variable still holds a reference, but the engine's comparison treats a destroyed
        // object as null. Assert.Null looks at the reference alone and would not see that.
        Assert.True(leaf == null);
        Assert.Null(game.Find("Local"));
        Assert.NotNull(game.Find("Fresh"));
        Assert.NotNull(game.Find("Keeper"));
        // Both Keeper and Local carry a Survivor; only Local was destroyed, so the count is 1. It
        // is read before the game is disposed.
        Assert.Equal(1, Survivor.Destroyed);
    }

    [Fact]
    public void MissingSceneIsAConsoleErrorAndTheOldSceneStays()
    {
        using var game = new HeadlessGame(_content.Root);
        game.LoadScene("First");
        SceneManager.LoadScene("Nowhere");
        game.Step();
        Assert.Equal("First", SceneManager.ActiveSceneName);
        Assert.NotNull(game.Find("Local"));
        // The failure shows up as an error that names the scene, and the step itself does not
        // throw.
        Assert.Contains(game.Errors, e => e.Contains("Nowhere"));
    }

    [Theory]
    [InlineData("Images/UI/Dot")]
    [InlineData("images/ui/dot")]
    [InlineData("IMAGES/UI/DOT.png")]
    public void ResourcesLoadCaseInsensitivelyAndAreCached(string path)
    {
        using var game = new HeadlessGame(_content.Root);
        var sprite = Resources.Load<Sprite>(path);
        Assert.NotNull(sprite);
        Assert.Equal(new RectF(0, 0, 2, 3), sprite.rect);
        // Whatever the spelling, with or without the extension, the same object comes back, so the
        // cache must not depend on how the path was written.
        Assert.Same(sprite, Resources.Load<Sprite>("Images/UI/Dot"));
        Assert.Same(sprite.texture, Resources.Load<Picture>("Images/UI/Dot"));
    }

    /// <summary>
    /// An unknown name, an empty path, a path that leaves the content folder and one that treats a
    /// file as a folder. Each gives null for a typed and for an untyped load.
    /// </summary>
    [Theory]
    [InlineData("Images/UI/Nothing")]
    [InlineData("")]
    [InlineData("../outside")]
    [InlineData("scenes/First.json/x")]
    public void MissingResourceIsNullWithoutException(string path)
    {
        using var game = new HeadlessGame(_content.Root);
        Assert.Null(Resources.Load<Sprite>(path));
        Assert.Null(Resources.Load<GameObject>(path));
        Assert.Null(Resources.Load(path));
    }

    [Fact]
    public void WrongTypeForAnExistingPathIsNull()
    {
        using var game = new HeadlessGame(_content.Root);
        Assert.Null(Resources.Load<GameObject>("Images/UI/Dot"));
        Assert.IsType<Sprite>(Resources.Load("Images/UI/Dot"));
    }

    /// <summary>
    /// Each row drops the extension that won the row before, so the next kind in the order has to
    /// win. All files share the name Mixed/Both and differ only in extension.
    /// </summary>
    [Theory]
    [InlineData(new[] { "wav", "json", "png", "txt" }, typeof(AudioClip))]
    [InlineData(new[] { "json", "png", "txt" }, typeof(GameObject))]
    [InlineData(new[] { "png", "txt" }, typeof(Sprite))]
    [InlineData(new[] { "txt" }, typeof(TextAsset))]
    public void AnUntypedLoadPrefersASoundThenATemplateThenASpriteThenText(string[] extensions, Type expected)
    {
        var content = new TempContent();
        foreach (var ext in extensions)
        {
            byte[] bytes = ext switch
            {
                "wav" => WavDecoder.Encode16(new float[441], 1, 44100),
                "json" => System.Text.Encoding.UTF8.GetBytes("""{ "name": "Both" }"""),
                "png" => Png.Encode(new Picture(2, 2)),
                _ => System.Text.Encoding.UTF8.GetBytes("text"),
            };
            content.With("Mixed/Both." + ext, bytes);
        }
        // The inner using ends first, so the game is closed before its folder is removed.
        using (content)
        using (new HeadlessGame(content.Root))
            Assert.IsType(expected, Resources.Load("Mixed/Both"));
    }

    /// <summary>
    /// The settings lie beside the picture, in a file with ".json" added to its full name. Values
    /// left out become 100 pixels per unit and a pivot of 0.5, and a filter that is not a text
    /// falls back to Smooth.
    /// </summary>
    [Theory]
    [InlineData("""{ "pixelsPerUnit": 30, "pivot": [0.5, 0.125], "filter": "point" }""", 30f, 0.125f, PictureFilter.Point)]
    [InlineData("""{ "filter": "smooth" }""", 100f, 0.5f, PictureFilter.Smooth)]
    [InlineData("""{ "filter": 3 }""", 100f, 0.5f, PictureFilter.Smooth)]
    public void PictureSettingsSetScalePivotAndFilter(string settings, float ppu, float pivotY, PictureFilter filter)
    {
        using var game = new HeadlessGame(_content.With("Art/Px.png", Png.Encode(new Picture(4, 4))).With("Art/Px.png.json", settings).Root);
        var sprite = Resources.Load<Sprite>("Art/Px")!;
        Assert.Equal(ppu, sprite.pixelsPerUnit);
        Assert.Equal(pivotY, sprite.pivot.Y);
        Assert.Equal(filter, sprite.texture.Filter);
    }

    [Fact]
    public void DestroyedTemplateIsReadAgain()
    {
        using var game = new HeadlessGame(_content.With("Parts/P.json", """{ "name": "P" }""").Root);
        var first = Resources.Load<GameObject>("Parts/P")!;
        // The cache may still know this template, but it must not hand out a destroyed object, so
        // the second load has to read the file again.
        Object.DestroyImmediate(first);
        var second = Resources.Load<GameObject>("Parts/P");
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void LoadAllReturnsTheFolderInPathOrder()
    {
        _content.With("Images/UI/Alpha.png", Png.Encode(new Picture(1, 1))).With("Images/UI/Deep/Zed.png", Png.Encode(new Picture(1, 1)));
        using var game = new HeadlessGame(_content.Root);
        var all = Resources.LoadAll<Sprite>("Images/UI");
        // Zed lies in a subfolder and is missing from the result: LoadAll takes the folder itself
        // and does not go deeper. Names are lowered so that the test does not depend on their
        // case.
        Assert.Equal(new[] { "alpha", "dot" }, all.Select(s => s.name.ToLowerInvariant()));
    }

    [Fact]
    public void UnloadUnusedKeepsWhatIsStillReferenced()
    {
        using var game = new HeadlessGame(_content.Root);
        var held = Resources.Load<Sprite>("Images/UI/Dot");
        Resources.UnloadUnused();
        // A cache holding only weak references could lose the sprite here, but held is used again
        // below and keeps it alive.
        GC.Collect();
        Assert.Same(held, Resources.Load<Sprite>("Images/UI/Dot"));
    }

    [Fact]
    public void CustomLoaderServesItsType()
    {
        // The file holds just the four letters "RIFF" and is no playable sound, so only the
        // registered loader can serve it. Its length gives the size of 4 below.
        using var game = new HeadlessGame(_content.With("sounds/beep.wav", "RIFF").Root);
        Resources.RegisterLoader<FakeClip>(new[] { ".wav" }, (file, path) => new FakeClip { Path = path, Size = new FileInfo(file).Length });
        var clip = Resources.Load<FakeClip>("sounds/BEEP");
        Assert.NotNull(clip);
        Assert.Equal(4, clip.Size);
    }

    public sealed class FakeClip : Object
    {
        public string Path = "";
        public long Size;
    }
}

public class PngTests
{
    [Fact]
    public void EncodeThenDecodeGivesTheSamePixels()
    {
        var pic = new Picture(5, 4);
        // As 37 is odd, the values repeat only after 256 bytes, so swapped channels, rows or
        // columns would show up in the comparison.
        for (var i = 0; i < pic.Pixels.Length; i++) pic.Pixels[i] = (byte)(i * 37 % 256);
        var back = Png.Decode(Png.Encode(pic));
        Assert.NotNull(back);
        Assert.Equal(5, back.Width);
        Assert.Equal(4, back.Height);
        Assert.Equal(pic.Pixels, back.Pixels);
    }

    /// <summary>
    /// Nothing at all, a bare PNG signature with no chunks after it, and bytes without the
    /// signature.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    public void GarbageDecodesToNull(byte[] data) => Assert.Null(Png.Decode(data));

    [Fact]
    public void TruncatedFileDecodesToNull()
    {
        var bytes = Png.Encode(new Picture(16, 16));
        // The cut leaves the start of the file intact, so decoding begins normally and must then
        // cope with running out of data.
        Assert.Null(Png.Decode(bytes.AsSpan(0, bytes.Length / 2)));
    }

    [Fact]
    public void HugeDeclaredSizeIsRefused()
    {
        var bytes = Png.Encode(new Picture(1, 1));
        // IHDR width at offset 16: claim 100000 x 100000
        bytes[16] = 0; bytes[17] = 1; bytes[18] = 0x86; bytes[19] = 0xA0;
        // The height follows at offset 20, big-endian like the width: 0x000186A0 is 100000. At
        // four bytes a pixel such a picture would need 40 GB, so it has to be refused and not
        // allocated.
        bytes[20] = 0; bytes[21] = 1; bytes[22] = 0x86; bytes[23] = 0xA0;
        Assert.Null(Png.Decode(bytes));
    }
}
