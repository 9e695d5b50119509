using System.Numerics;

namespace Vanguard.Engine.Physics;

/// <summary>Pushes one box out of solid boxes. Pure, so the contact rules can be reasoned about alone.</summary>
internal static class Resolver
{
    private const float Skin = 1e-4f;

    /// <summary>
    /// Moves <paramref name="box"/> out of every solid it overlaps, on one axis per solid, and
    /// cancels the velocity into each surface. The axis is the one on which the box was apart
    /// from the solid at <paramref name="before"/> (so a fast fall lands on top instead of being
    /// pushed out sideways); a box that already overlapped (placed by hand) takes the axis of
    /// least penetration. Returns the total correction; <paramref name="grounded"/> tells whether
    /// it rests on something below.
    /// </summary>
    public static Vector2 Resolve(ref Aabb box, Aabb before, ref Vector2 velocity, IReadOnlyList<Aabb> solids, out bool grounded, List<int>? touched = null)
    {
        grounded = false;
        var total = Vector2.Zero;
        for (var pass = 0; pass < 3; pass++)
        {
            var moved = false;
            for (var i = 0; i < solids.Count; i++)
            {
                var s = solids[i];
                if (!box.Overlaps(s)) continue;
                var push = PushOut(box, before, s);
                if (push == Vector2.Zero) continue;
                box = box.Translated(push);
                before = before.Translated(push);
                if (touched != null && !touched.Contains(i)) touched.Add(i);
                total += push;
                moved = true;
                var n = Vector2.Normalize(push);
                var into = Vector2.Dot(velocity, n);
                if (into < 0) velocity -= into * n;
                if (n.Y > 0.5f) grounded = true;
            }
            if (!moved) break;
        }
        return total;
    }

    /// <summary>Resting against: edges within a hair on one axis, overlapping on the other.</summary>
    public static bool Touches(in Aabb a, in Aabb b, float skin = 1e-3f)
    {
        var ox = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
        var oy = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
        return (ox > 0 && oy > -skin) || (oy > 0 && ox > -skin);
    }

    private static Vector2 PushOut(in Aabb box, in Aabb before, in Aabb s)
    {
        var up = s.Max.Y - box.Min.Y;
        var down = box.Max.Y - s.Min.Y;
        var right = s.Max.X - box.Min.X;
        var left = box.Max.X - s.Min.X;

        var wasAbove = before.Min.Y >= s.Max.Y - Skin;
        var wasBelow = before.Max.Y <= s.Min.Y + Skin;
        var wasRight = before.Min.X >= s.Max.X - Skin;
        var wasLeft = before.Max.X <= s.Min.X + Skin;
        var apartY = wasAbove || wasBelow;
        var apartX = wasRight || wasLeft;

        if (apartY && !apartX) return wasAbove ? new Vector2(0, up) : new Vector2(0, -down);
        if (apartX && !apartY) return wasRight ? new Vector2(right, 0) : new Vector2(-left, 0);
        if (apartX && apartY)
        {
            // Came in across a corner: leave by the shallower side of the two it crossed.
            var dy = wasAbove ? up : down;
            var dx = wasRight ? right : left;
            if (dy <= dx) return wasAbove ? new Vector2(0, up) : new Vector2(0, -down);
            return wasRight ? new Vector2(right, 0) : new Vector2(-left, 0);
        }

        var minY = MathF.Min(up, down);
        var minX = MathF.Min(right, left);
        if (minY <= minX) return up <= down ? new Vector2(0, up) : new Vector2(0, -down);
        return right <= left ? new Vector2(right, 0) : new Vector2(-left, 0);
    }
}
