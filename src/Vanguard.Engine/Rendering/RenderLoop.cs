using System.Buffers;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// Draws a frame into a <see cref="DrawList"/>: the world pass (sprites through the cameras) and the
/// passes other modules add (the interface above it, debug overlays), in ascending order.
/// </summary>
public static class RenderLoop
{
    private sealed record RenderPass(int Order, Action<DrawList> Draw);
    private static readonly List<RenderPass> Passes = new();

    /// <summary>Order of the built-in world pass (sprites through the camera). UI passes go above it.</summary>
    public const int WorldPassOrder = 0;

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
}
