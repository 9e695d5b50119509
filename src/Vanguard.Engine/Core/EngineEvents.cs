namespace Vanguard.Engine.Core;

/// <summary>
/// Frame-boundary notifications for services that sit outside the scene graph (the
/// preferences store commits on them). Raised by the frame loop only.
/// </summary>
public static class EngineEvents
{
    /// <summary>After the frame's end-of-frame work (destroys, scene loads) is done.</summary>
    public static event Action? FrameEnded;
    /// <summary>Just before a scene change destroys the old scene's objects.</summary>
    public static event Action? SceneChanging;
    /// <summary>When the program is about to exit.</summary>
    public static event Action? Quitting;

    public static void RaiseFrameEnded() => FrameEnded?.Invoke();
    public static void RaiseSceneChanging() => SceneChanging?.Invoke();
    public static void RaiseQuitting() => Quitting?.Invoke();
}
