using System.Numerics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.UI;

/// <summary>
/// Scale-then-translate map from an element's local canvas space to screen pixels. Canvas
/// elements never rotate, so this is all the interface needs (and it keeps hit tests exact).
/// </summary>
public readonly record struct UiMatrix(float Sx, float Sy, float Tx, float Ty)
{
    public static readonly UiMatrix Identity = new(1, 1, 0, 0);

    public Vector2 Apply(Vector2 p) => new(p.X * Sx + Tx, p.Y * Sy + Ty);

    /// <summary>Inverse map; a zero scale (an element shrunk to nothing) maps everything to the origin.</summary>
    public Vector2 Invert(Vector2 p) => new(Sx == 0 ? 0 : (p.X - Tx) / Sx, Sy == 0 ? 0 : (p.Y - Ty) / Sy);

    /// <summary>This map applied after a child's local translate and scale.</summary>
    public UiMatrix Then(Vector2 localPosition, Vector2 localScale) =>
        new(Sx * localScale.X, Sy * localScale.Y, Tx + Sx * localPosition.X, Ty + Sy * localPosition.Y);

    /// <summary>A local rectangle (x, y = lower-left corner, y up) as a screen rectangle (y down).</summary>
    public RectF ToScreen(LocalRect r)
    {
        var a = Apply(new Vector2(r.X, r.Y));
        var b = Apply(new Vector2(r.X + r.Width, r.Y + r.Height));
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}

/// <summary>A rectangle in an element's own space: canvas units, y up, relative to its pivot.</summary>
public readonly record struct LocalRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}

public static class RectMath
{
    /// <summary>
    /// Lays a child out in its parent's rectangle: size = parent size × (max − min) + size delta, and
    /// the pivot sits at the anchor reference point (anchors blended by the pivot) plus the anchored
    /// position. Returns the pivot's position in the parent's space and the child's size.
    /// </summary>
    public static (Vector2 LocalPosition, Vector2 Size) Place(LocalRect parent, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        var aMin = parent.Min + anchorMin * parent.Size;
        var aMax = parent.Min + anchorMax * parent.Size;
        var size = aMax - aMin + sizeDelta;
        var reference = aMin + (aMax - aMin) * pivot;
        return (reference + anchoredPosition, size);
    }

    /// <summary>The anchored position that puts the pivot at <paramref name="localPosition"/>.</summary>
    public static Vector2 AnchoredFromLocal(LocalRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 localPosition)
    {
        var aMin = parent.Min + anchorMin * parent.Size;
        var aMax = parent.Min + anchorMax * parent.Size;
        return localPosition - (aMin + (aMax - aMin) * pivot);
    }

    public static LocalRect OwnRect(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Damped spring towards a target (critically damped), as used for elastic scroll edges.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Never overshoot the target.
        if ((target - current > 0) == (output > target))
        {
            output = target;
            velocity = deltaTime > 0 ? (output - target) / deltaTime : 0;
        }
        return output;
    }

    /// <summary>Resistance when pulling content past an elastic edge.</summary>
    public static float RubberDelta(float overStretching, float viewSize) =>
        viewSize == 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);
}
