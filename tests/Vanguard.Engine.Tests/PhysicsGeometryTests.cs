using System.Numerics;
using Vanguard.Engine.Physics;

namespace Vanguard.Engine.Tests;

public class PhysicsGeometryTests
{
    private static Aabb Box(float cx, float cy, float w, float h) => Aabb.FromCenter(new Vector2(cx, cy), new Vector2(w, h));

    [Theory]
    // A 0.2-wide box jumping clean over a 0.2-wide wall in one move.
    [InlineData(0f, 2f, true)]
    // Stops short of it.
    [InlineData(0f, 0.5f, false)]
    // Passes the wall's x but above its top.
    [InlineData(3f, 2f, false)]
    public void Sweep_finds_a_crossing_that_the_end_points_miss(float y, float dx, bool hits)
    {
        var wall = Box(0, 0, 0.2f, 1f);
        var mover = Box(-1f, y, 0.2f, 0.2f);
        Assert.False(mover.Translated(new Vector2(dx, 0)).Overlaps(wall));
        Assert.Equal(hits, Aabb.SweepHits(mover, new Vector2(dx, 0), wall));
    }

    [Fact]
    public void Touching_edges_do_not_overlap()
    {
        Assert.False(Box(0, 0.5f, 1, 1).Overlaps(Box(0, -0.5f, 1, 1)));
        Assert.True(Box(0, 0.49f, 1, 1).Overlaps(Box(0, -0.5f, 1, 1)));
    }

    [Fact]
    public void A_fast_fall_lands_on_top_of_a_thin_floor_instead_of_beside_it()
    {
        var floor = Box(0, 0, 10, 0.2f);
        var before = Box(4.9f, 0.7f, 1, 1);
        // Fell so far in one step that leaving by the floor's right end would be the shorter way out.
        var box = Box(5.2f, 0.15f, 1, 1);
        var v = new Vector2(0, -25);
        Resolver.Resolve(ref box, before, ref v, [floor], out var grounded);
        Assert.True(grounded);
        Assert.Equal(0.1f, box.Min.Y, 4);
        Assert.Equal(5.2f, box.Center.X, 4);
        Assert.Equal(0f, v.Y);
    }

    [Fact]
    public void A_box_placed_inside_a_solid_leaves_by_the_shallowest_side_and_keeps_its_free_velocity()
    {
        var wall = Box(0, 0, 2, 10);
        var box = Box(1.3f, 0, 1, 1); // 0.2 inside the right face
        var v = new Vector2(-3, 2);
        Resolver.Resolve(ref box, box, ref v, [wall], out var grounded);
        Assert.False(grounded);
        Assert.Equal(1f, box.Min.X, 4);
        Assert.Equal(new Vector2(0, 2), v);
    }

    [Fact]
    public void Layer_matrix_is_symmetric_and_open_by_default()
    {
        var m = new LayerMatrix();
        Assert.True(m.Collides(3, 9));
        m.Set(9, 3, false);
        Assert.False(m.Collides(3, 9));
        Assert.False(m.Collides(9, 3));
        Assert.True(m.Collides(3, 3));
        m.SetMask(5, 1u << 7);
        Assert.True(m.Collides(7, 5));
        Assert.False(m.Collides(5, 5));
        Assert.False(m.Collides(40, 1));
    }
}
