using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Physics;

/// <summary>
/// Draws every live box over the world (solids green, triggers yellow, bodies' boxes cyan) and
/// the camera's horizontal limits in red, through the main camera. Off by default; the desktop
/// program toggles <see cref="enabled"/> with a key.
/// </summary>
public static class PhysicsDebugOverlay
{
    /// <summary>Above the world and the interface.</summary>
    public const int PassOrder = 100_000;

    private static bool _enabled;
    private static readonly Action<DrawList> Pass = Draw;

    public static readonly Rgba SolidColor = new(0.2f, 1f, 0.3f, 0.9f);
    public static readonly Rgba TriggerColor = new(1f, 0.9f, 0.2f, 0.9f);
    public static readonly Rgba BodyColor = new(0.3f, 0.9f, 1f, 0.9f);
    public static readonly Rgba LimitColor = new(1f, 0.25f, 0.25f, 0.9f);

    public static bool enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (value) RenderLoop.AddRenderPass(PassOrder, Pass);
            else RenderLoop.RemoveRenderPass(Pass);
        }
    }

    public static void Toggle() => enabled = !enabled;

    /// <summary>World x between which the game lets the camera move; null draws none.</summary>
    public static (float minX, float maxX)? cameraLimits { get; set; }

    internal static void Draw(DrawList list)
    {
        if (!_enabled) return;
        var cam = Camera.main;
        if (cam is null || !cam.isActiveAndEnabled) return;
        foreach (var c in Physics2D.ActiveColliders)
        {
            if (!c.IsAlive) continue;
            var color = c.isTrigger ? TriggerColor : c.attachedRigidbody is not null ? BodyColor : SolidColor;
            Outline(list, cam, c.bounds, color);
        }
        if (cameraLimits is { } lim)
        {
            foreach (var x in new[] { lim.minX, lim.maxX })
            {
                var px = cam.WorldToPixel(new Vector3(x, 0, 0)).X;
                list.Rect(new RectF(px - 1, 0, 2, Screen.height), LimitColor);
            }
        }
    }

    private static void Outline(DrawList list, Camera cam, in Aabb box, Rgba color)
    {
        var tl = cam.WorldToPixel(new Vector3(box.Min.X, box.Max.Y, 0));
        var br = cam.WorldToPixel(new Vector3(box.Max.X, box.Min.Y, 0));
        var w = MathF.Max(1, br.X - tl.X);
        var h = MathF.Max(1, br.Y - tl.Y);
        if (tl.X > Screen.width || tl.Y > Screen.height || br.X < 0 || br.Y < 0) return;
        const float t = 1.5f;
        list.Rect(new RectF(tl.X, tl.Y, w, t), color);
        list.Rect(new RectF(tl.X, tl.Y + h - t, w, t), color);
        list.Rect(new RectF(tl.X, tl.Y, t, h), color);
        list.Rect(new RectF(tl.X + w - t, tl.Y, t, h), color);
    }
}
