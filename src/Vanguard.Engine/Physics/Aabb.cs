using System.Numerics;

namespace Vanguard.Engine.Physics;

/// <summary>Axis-aligned box in world units, y up.</summary>
public readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;
    public Vector2 HalfSize => (Max - Min) * 0.5f;

    public static Aabb FromCenter(Vector2 center, Vector2 size)
    {
        var half = Vector2.Abs(size) * 0.5f;
        return new Aabb(center - half, center + half);
    }

    /// <summary>Touching edges do not count: a body resting on the ground is not inside it.</summary>
    public bool Overlaps(in Aabb o) =>
        Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;

    public Aabb Union(in Aabb o) => new(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max));

    public Aabb Translated(Vector2 d) => new(Min + d, Max + d);

    /// <summary>
    /// Whether a box moving by <paramref name="motion"/> from <paramref name="start"/> touches
    /// <paramref name="target"/> at any moment of the move (slab test on the Minkowski sum).
    /// </summary>
    public static bool SweepHits(in Aabb start, Vector2 motion, in Aabb target)
    {
        if (start.Overlaps(target)) return true;
        var half = start.HalfSize;
        var lo = target.Min - half;
        var hi = target.Max + half;
        var p = start.Center;
        float tEnter = 0f, tExit = 1f;
        if (!Slab(p.X, motion.X, lo.X, hi.X, ref tEnter, ref tExit)) return false;
        if (!Slab(p.Y, motion.Y, lo.Y, hi.Y, ref tEnter, ref tExit)) return false;
        return tEnter < tExit;
    }

    private static bool Slab(float p, float d, float lo, float hi, ref float tEnter, ref float tExit)
    {
        if (d == 0f) return p > lo && p < hi;
        var t1 = (lo - p) / d;
        var t2 = (hi - p) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tEnter) tEnter = t1;
        if (t2 < tExit) tExit = t2;
        return tEnter < tExit;
    }
}
