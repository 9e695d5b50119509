using System.Buffers;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Core;

/// <summary>
/// Runs frames. One <see cref="Step"/> is: time, pending Starts, <see cref="BeforeUpdate"/> hooks
/// (physics), Update, <see cref="AfterUpdate"/> hooks, routines, LateUpdate, end-of-frame routines,
/// due destroys, a requested scene load, then <see cref="EngineEvents.FrameEnded"/>.
/// </summary>
public static class EngineLoop
{
    private sealed record RenderPass(int Order, Action<DrawList> Draw);
    private static readonly List<RenderPass> Passes = new();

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

    /// <summary>Order of the built-in world pass (sprites through the camera). UI passes go above it.</summary>
    public const int WorldPassOrder = 0;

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
        Rendering.Camera.ResetAll();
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

    /// <summary>Adds a drawing pass; passes run in ascending order after the world pass (order 0).</summary>
    public static void AddRenderPass(int order, Action<DrawList> draw)
    {
        if (Passes.Any(p => p.Draw == draw)) return;
        Passes.Add(new RenderPass(order, draw));
        Passes.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public static void RemoveRenderPass(Action<DrawList> draw) => Passes.RemoveAll(p => p.Draw == draw);

    /// <summary>Clears <paramref name="list"/> and draws the frame into it, back to front.</summary>
    public static void Render(DrawList list)
    {
        list.Clear();
        var worldDone = false;
        var count = Passes.Count;
        var copy = ArrayPool<RenderPass>.Shared.Rent(Math.Max(1, count));
        Passes.CopyTo(copy);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var p = copy[i];
                if (!worldDone && p.Order >= WorldPassOrder)
                {
                    DrawWorld(list);
                    worldDone = true;
                }
                Draw(p.Draw, list);
            }
        }
        finally
        {
            ArrayPool<RenderPass>.Shared.Return(copy, clearArray: true);
        }
        if (!worldDone) DrawWorld(list);
    }

    private static void DrawWorld(DrawList list)
    {
        Draw(WorldRenderer.Draw, list);
    }

    private static void Draw(Action<DrawList> pass, DrawList list)
    {
        try
        {
            pass(list);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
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
