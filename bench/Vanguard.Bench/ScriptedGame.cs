using System.Numerics;
using System.Runtime.InteropServices;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Bench;

/// <summary>
/// The engine on the shipped content, driven by script: the input of the next frame, presses at
/// objects found by path, and the console's error lines kept for the report instead of printed.
/// </summary>
internal sealed class ScriptedGame : IDisposable
{
    private readonly Action<LogLevel, string> _oldSink;
    private readonly List<string> _errors = new();

    /// <summary>The packaged resources, copied next to the bench's binaries.</summary>
    public static string ContentRoot { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public ScriptedGame(int seed)
    {
        _oldSink = Debug.Sink;
        Debug.Sink = (level, text) =>
        {
            if (level != LogLevel.Error) return;
            lock (_errors) _errors.Add(text);
        };
        EngineLoop.Initialize(ContentRoot);
        Rand.Seed(seed);
    }

    /// <summary>The input of the next frame; edges clear after each frame.</summary>
    public InputState Input { get; } = new();

    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Where an object sits on screen (pixels, top-left origin): an element's centre, else the camera's view of it.</summary>
    public static Vector2? Locate(GameObject go)
    {
        if (go.IsAlive && go.transform is RectTransform) return UISystem.CenterOf(go);
        var cam = Camera.main;
        return cam is null ? null : cam.WorldToPixel(go.transform.position);
    }

    public void PointerDown(Vector2 at)
    {
        Input.PointerPosition = at;
        Input.PointerDown = true;
        Input.PointerPressed = true;
    }

    public void PointerUp(Vector2 at)
    {
        Input.PointerPosition = at;
        Input.PointerDown = false;
        Input.PointerReleased = true;
    }

    public void Dispose() => Debug.Sink = _oldSink;

    /// <summary>Removes a run's folder; one still held open stays for the system's cleaning of temporary files.</summary>
    public static void RemoveFolder(string path)
    {
        try
        {
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"bench folder {path} left behind: {e.Message}");
        }
    }
}

/// <summary>CPU clocks of the process (all threads) and of the calling thread, in milliseconds (0 where unreadable).</summary>
internal static class Clocks
{
    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern unsafe int ClockGetTime(int clock, long* secondsAndNanoseconds);

    public static double Process() => Read(2);
    public static double Thread() => Read(3);

    private static unsafe double Read(int clock)
    {
        var t = stackalloc long[2];
        return OperatingSystem.IsLinux() && ClockGetTime(clock, t) == 0 ? t[0] * 1e3 + t[1] / 1e6 : 0;
    }
}
