namespace Vanguard.Engine.Core;

/// <summary>
/// Frame clock. Every frame is a fixed 1/60 s of real time; scaled time advances by that times
/// <see cref="timeScale"/>. Values are read once at frame start, so everything in a frame agrees.
/// </summary>
public static class Time
{
    public const float FrameStep = 1f / 60f;

    internal static double scaledNow;
    internal static double unscaledNow;
    private static float _timeScale = 1f;

    /// <summary>Scaled seconds since start, at the start of this frame.</summary>
    public static float time => (float)scaledNow;
    public static float deltaTime { get; private set; }
    public static float unscaledTime => (float)unscaledNow;
    public static float unscaledDeltaTime { get; private set; }
    public static float realtimeSinceStartup => (float)unscaledNow;
    public static int frameCount { get; private set; }
    /// <summary>Step of the physics simulation, in scaled seconds.</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;

    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Exact scaled time, for comparisons that must not drift.</summary>
    public static double timeAsDouble => scaledNow;

    internal static void BeginFrame()
    {
        frameCount++;
        unscaledDeltaTime = FrameStep;
        deltaTime = FrameStep * _timeScale;
        unscaledNow += FrameStep;
        scaledNow += (double)FrameStep * _timeScale;
    }

    internal static void Reset()
    {
        scaledNow = 0;
        unscaledNow = 0;
        deltaTime = 0;
        unscaledDeltaTime = 0;
        frameCount = 0;
        _timeScale = 1f;
    }
}
