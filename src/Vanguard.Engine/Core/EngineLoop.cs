using System.Buffers;

namespace Vanguard.Engine.Core;

/// <summary>
/// Runs frames. One <see cref="Step"/> is: time, pending Starts, <see cref="BeforeUpdate"/> hooks
/// (physics), Update, <see cref="AfterUpdate"/> hooks, routines, LateUpdate, end-of-frame routines,
/// due destroys, a requested scene load, then <see cref="EngineEvents.FrameEnded"/>.
/// </summary>
public static class EngineLoop
{
    /// <summary>Run each frame after Start and before Update (the physics fixed steps hook in here).</summary>
    public static readonly List<Action> BeforeUpdate = new();
    /// <summary>Run each frame after Update and before the routines.</summary>
    public static readonly List<Action> AfterUpdate = new();
    /// <summary>Run each frame after LateUpdate (before end-of-frame routines).</summary>
    public static readonly List<Action> AfterLateUpdate = new();

    /// <summary>Raised by <see cref="Initialize"/> after the scene is cleared, so modules drop their static state.</summary>
    public static event Action? Resetting;

    public static string ContentRoot { get; private set; } = "content";
    public static bool QuitRequested { get; private set; }
    public static bool Initialized { get; private set; }
    private static bool _quitRaised;

    /// <summary>Clears everything (objects, time, caches) and points resources at <paramref name="contentRoot"/>.</summary>
    public static void Initialize(string contentRoot)
    {
        World.ResetAll();
        Coroutine.ResetAll();
        Time.Reset();
        Input.current = new InputState();
        ContentRoot = contentRoot;
        QuitRequested = false;
        _quitRaised = false;
        Initialized = true;
        Resources.Reset();
        SceneManager.Reset();
        Resetting?.Invoke();
    }


    public static void Step(InputState input, int screenWidth, int screenHeight)
    {
        Screen.width = Math.Max(1, screenWidth);
        Screen.height = Math.Max(1, screenHeight);
        Input.current = input;
        Time.BeginFrame();

        World.RunStarts();
        RunHooks(BeforeUpdate);
        World.RunUpdates();
        RunHooks(AfterUpdate);
        Coroutine.StepAll();
        World.RunLateUpdates();
        RunHooks(AfterLateUpdate);
        Coroutine.EndOfFrameAll();
        World.ProcessDestroys();
        SceneManager.ProcessPending();
        EngineEvents.RaiseFrameEnded();
        if (QuitRequested) Shutdown();
    }

    private static void RunHooks(List<Action> hooks)
    {
        // Hooks added or removed by a hook count from the next frame: each run has its own copy.
        var count = hooks.Count;
        var copy = ArrayPool<Action>.Shared.Rent(Math.Max(1, count));
        hooks.CopyTo(copy);
        try
        {
            for (var i = 0; i < count; i++)
            {
                try
                {
                    copy[i]();
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
        finally
        {
            ArrayPool<Action>.Shared.Return(copy, clearArray: true);
        }
    }

    /// <summary>Asks the program to exit after this frame; <see cref="EngineEvents.Quitting"/> is raised at the frame's end.</summary>
    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Raises <see cref="EngineEvents.Quitting"/> once; the program calls it on any exit (window closed too).</summary>
    public static void Shutdown()
    {
        if (_quitRaised) return;
        _quitRaised = true;
        EngineEvents.RaiseQuitting();
    }
}
