using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Templates;
using Vanguard.Engine.UI;

namespace Vanguard.TestSupport;

/// <summary>
/// Runs the engine without a window, for tests: load a scene, step frames, find objects by
/// hierarchy path, click and type by building input, read the console. One at a time per process
/// (the engine's state is static); dispose it to restore the console.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>
    /// Ways to find where an object sits on screen (pixels, top-left origin) for <see cref="Click(string)"/>.
    /// The first one that answers wins; interface elements answer with the centre of their box, then
    /// the camera answers for world objects.
    /// </summary>
    public static readonly List<Func<GameObject, Vector2?>> ScreenLocators = new()
    {
        static go => go.IsAlive && go.transform is RectTransform ? UISystem.CenterOf(go) : null,
    };

    // The engine is static: two games at once would share one scene. Parallel test classes queue here.
    private static readonly SemaphoreSlim OneAtATime = new(1, 1);
    private bool _disposed;
    private int _skipMark;

    // Keys and typing are recorded in order, as the desktop does.
    private readonly InputState _input = new() { KeystrokesKept = true };
    private readonly Action<LogLevel, string> _oldSink;
    private readonly List<(LogLevel level, string text)> _log = new();

    public int Width { get; set; }
    public int Height { get; set; }
    /// <summary>Console lines written so far.</summary>
    public IReadOnlyList<(LogLevel level, string text)> Log => _log;
    public IEnumerable<string> Errors => _log.Where(l => l.level == LogLevel.Error).Select(l => l.text);
    /// <summary>Also echo console lines to stderr.</summary>
    public bool EchoLog { get; set; }
    /// <summary>The input of the next frame; edges (pressed/released/typed) clear after each frame.</summary>
    public InputState Input => _input;

    public HeadlessGame(string contentRoot, int? seed = null, int width = 854, int height = 480)
    {
        if (!OneAtATime.Wait(TimeSpan.FromSeconds(120)))
            throw new InvalidOperationException("another HeadlessGame is still running (was it disposed?)");
        Width = width;
        Height = height;
        _oldSink = Debug.Sink;
        try
        {
            Debug.Sink = (level, text) =>
            {
                lock (_log) _log.Add((level, text));
                if (EchoLog) Console.Error.WriteLine(text);
            };
            HostSettings.CheckSkipsVariable = "VANGUARD_CHECK_SKIPS";
            _skipMark = SkipCheck.Mismatches;
            EngineLoop.Initialize(contentRoot);
            if (seed is { } s) Rand.Seed(s);
        }
        catch
        {
            Debug.Sink = _oldSink;
            OneAtATime.Release();
            throw;
        }
    }

    /// <summary>Loads a scene at once; false (with a console line) when it does not exist.</summary>
    public bool LoadScene(string name) => SceneManager.LoadSceneNow(name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            EngineLoop.Step(_input, Width, Height);
            _input.NextFrame();
        }
    }

    /// <summary>
    /// With VANGUARD_CHECK_SKIPS set, throws (failing the test) when work the engine skipped differed
    /// from doing it in full since the last look. <see cref="Dispose"/> looks at the end: frames are
    /// also stepped inside fixtures' constructors, where a throw would leave the game undisposed.
    /// </summary>
    public void FailOnSkippedWork()
    {
        SkipCheck.ThrowIfFoundSince(ref _skipMark);
    }

    /// <summary>Steps until <paramref name="condition"/> holds or <paramref name="maxFrames"/> ran; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Steps for that many seconds of unscaled time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Time.FrameStep - 1e-4f));

    /// <summary>An object by its full path from a scene root ("Canvas/Panel/Title"), inactive ones included.</summary>
    public GameObject? Find(string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var root in World.Roots)
        {
            if (root.destroyed || root.name != parts[0]) continue;
            var t = root.transform;
            for (var i = 1; i < parts.Length && t is not null; i++) t = t.FindChild(parts[i], activeOnly: false);
            if (t is not null) return t.gameObject;
        }
        return null;
    }

    /// <summary>The component of type T on the object at <paramref name="path"/>, or null.</summary>
    public T? Get<T>(string path) where T : class => Find(path)?.GetComponent<T>();

    public T? FindObject<T>() where T : class => Object.FindObjectOfType<T>();

    /// <summary>Press on one frame and release on the next, at a screen point (pixels, top-left origin).</summary>
    public void Click(Vector2 screenPoint)
    {
        PointerDown(screenPoint);
        Step();
        PointerUp(screenPoint);
        Step();
    }

    /// <summary>Clicks the centre of an object found by path; false when it is missing or has no place on screen.</summary>
    public bool Click(string path)
    {
        var go = Find(path);
        if (go is null || !go.activeInHierarchy) return false;
        var at = Locate(go);
        if (at is null) return false;
        Click(at.Value);
        return true;
    }

    public static Vector2? Locate(GameObject go)
    {
        foreach (var locate in ScreenLocators)
        {
            var p = locate(go);
            if (p is not null) return p;
        }
        var cam = Camera.main;
        return cam is null ? null : cam.WorldToPixel(go.transform.position);
    }

    public void PointerDown(Vector2 screenPoint)
    {
        _input.PointerPosition = screenPoint;
        _input.PointerDown = true;
        _input.PointerPressed = true;
    }

    public void PointerMove(Vector2 screenPoint) => _input.PointerPosition = screenPoint;

    public void PointerUp(Vector2 screenPoint)
    {
        _input.PointerPosition = screenPoint;
        _input.PointerDown = false;
        _input.PointerReleased = true;
    }

    /// <summary>Press and hold a key from the next frame on.</summary>
    public void KeyDown(Key key)
    {
        if (!_input.KeysDown.Add(key)) return;
        _input.KeysPressed.Add(key);
        _input.Keystrokes.Add(Keystroke.Press(key));
    }

    public void KeyUp(Key key)
    {
        if (_input.KeysDown.Remove(key)) _input.KeysReleased.Add(key);
    }

    /// <summary>Taps a key: down for one frame, up the next.</summary>
    public void PressKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    /// <summary>Types text during the next frame.</summary>
    public void Type(string text)
    {
        _input.TypedText += text;
        foreach (var ch in text) _input.Keystrokes.Add(Keystroke.Character(ch));
        Step();
    }

    /// <summary>Draws the current frame headless.</summary>
    public DrawList Render()
    {
        var list = new DrawList();
        RenderLoop.Render(list);
        return list;
    }

    /// <summary>Loads every template under the content root and returns the problem lines.</summary>
    public IReadOnlyList<string> CheckTemplates() => TemplateLoader.CheckAll();

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            EngineLoop.Initialize(EngineLoop.ContentRoot);
        }
        finally
        {
            Debug.Sink = _oldSink;
            OneAtATime.Release();
        }
        FailOnSkippedWork();
    }
}
