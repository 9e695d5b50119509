/*
 * Checks what the camera and render loop put on screen by building a small scene in code, stepping
 * the engine and comparing the resulting draw commands in pixels. The helpers create a camera and
 * one-unit squares, and a render helper turns the current scene into a list of commands without a
 * window. With the 854 by 480 screen that Frames passes, the centre is pixel (427, 240), and most
 * expected numbers are offsets from it. The camera must exist and a frame must have been stepped
 * before anything is measured or rendered.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests;

public class CameraAndSpriteTests : EngineTest
{
    private static Camera BattleCamera()
    {
        var go = new GameObject("cam") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 4;
        // The tests count commands with Assert.Single and Assert.Empty, so the list should hold
        // just what their own objects draw.
        cam.clearWithColor = false;
        return cam;
    }

    private static SpriteRenderer Square(string name, Vector3 pos, int order = 0)
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        var r = go.AddComponent<SpriteRenderer>();
        // 60 pixels at 60 per unit make the square one world unit wide, which the camera at size 4
        // shows as 60 screen pixels.
        r.sprite = Sprite.Create(new Picture(60, 60), pixelsPerUnit: 60);
        r.sortingOrder = order;
        return r;
    }

    private static List<DrawCommand> Render()
    {
        var list = new DrawList();
        RenderLoop.Render(list);
        return list.Commands.ToList();
    }

    [Fact]
    public void Size_is_half_the_visible_height_and_world_y_points_up()
    {
        var cam = BattleCamera();
        Frames(1);
        // 480 px high screen, size 4: 8 units visible, 60 px each.
        Assert.Equal(60f, cam.pixelsPerUnit);
        // One unit right adds 60 pixels to x; two units up take 120 off y, because pixel y grows
        // downwards.
        Assert.Equal(new Vector2(427 + 60, 240 - 120), cam.WorldToPixel(new Vector3(1, 2, 0)));
        cam.orthographicSize = 3;
        Assert.Equal(80f, cam.pixelsPerUnit);
    }

    [Theory]
    [InlineData(700, 600, 14.222222f)]   // narrower than the least aspect: the width is kept
    [InlineData(640, 480, 14.222222f)]
    [InlineData(854, 480, 14.233333f)]   // wider: the height is kept, as without a least aspect
    [InlineData(1280, 540, 18.962963f)]
    public void A_least_aspect_keeps_the_visible_width_on_narrow_screens(int width, int height, float visibleWidth)
    {
        var cam = BattleCamera();
        cam.minAspect = 16f / 9f;
        // Steps the engine directly because Frames has a fixed screen size. At size 4 the least
        // width is 8 * 16 / 9 = 14.222; 854 by 480 is slightly wider than 16:9, so its width is 8
        // * 854 / 480 = 14.233.
        EngineLoop.Step(new InputState(), width, height);
        var (left, _, w, h) = cam.visibleWorld;
        Assert.Equal(visibleWidth, w, 3);
        Assert.Equal(w * height / width, h, 3);
        Assert.Equal(-w / 2, left, 3);
        Assert.Equal(width / w, cam.pixelsPerUnit, 3);
        Assert.Equal(new Vector2(width, height / 2f), cam.WorldToPixel(new Vector3(w / 2, 0, 0)));
        cam.orthographicSize = 2;
        Assert.Equal(visibleWidth / 2, cam.visibleWorld.width, 3);
    }

    [Fact]
    public void Moving_and_zooming_the_camera_moves_what_is_drawn()
    {
        var cam = BattleCamera();
        Square("s", Vector3.Zero);
        Frames(1);
        var before = Assert.Single(Render()).Dest;
        Assert.Equal(new RectF(397, 210, 60, 60), before);
        cam.transform.position = new Vector3(1, 0.5f, -10);
        var moved = Assert.Single(Render()).Dest;
        // The camera went right by 1 and up by 0.5, so the square goes left by 60 pixels and down
        // by 30. No frame is stepped in between: rendering reads the camera's current values.
        Assert.Equal(new RectF(337, 240, 60, 60), moved);
        cam.orthographicSize = 2;
        Assert.Equal(120f, Assert.Single(Render()).Dest.Width);
    }

    [Fact]
    public void Sorting_goes_by_order_then_by_depth()
    {
        BattleCamera();
        // Created in the reverse of the expected drawing order, so creation order alone can't pass
        // the test. The deepest object has the highest order, which shows that order outranks
        // depth.
        Square("front", new Vector3(0, 0, 5), order: 2);
        Square("near", new Vector3(0, 0, -1), order: 1);
        Square("far", new Vector3(0, 0, 3), order: 1);
        Frames(1);
        var drawn = Render().Select(c => c.Picture!).ToList();
        // Within order 1 the larger z is farther from the camera at z -10 and is drawn first.
        // Every square has its own picture, so pictures identify the objects.
        var expected = new[] { "far", "near", "front" }
            .Select(n => GameObject.Find(n)!.GetComponent<SpriteRenderer>()!.sprite!.texture).ToList();
        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void A_mirrored_object_draws_its_sprite_flipped_and_tinted()
    {
        BattleCamera();
        var r = Square("s", Vector3.Zero);
        r.color = new Rgba(1, 0, 0, 0.5f);
        r.transform.mirrored = true;
        Frames(1);
        var c = Assert.Single(Render());
        Assert.True(c.FlipX);
        Assert.Equal(new Rgba(1, 0, 0, 0.5f), c.Tint);
    }

    [Fact]
    public void A_bar_draws_only_its_filled_fraction()
    {
        BattleCamera();
        var r = Square("bar", Vector3.Zero);
        r.material.SetFloat("_Fill", 0.25f);
        Frames(1);
        // A quarter of the 60 pixel width.
        Assert.Equal(15f, Assert.Single(Render()).Dest.Width, 3);
    }

    [Fact]
    public void The_debug_overlay_outlines_boxes_and_camera_limits_only_while_on()
    {
        BattleCamera();
        var ground = new GameObject("ground");
        ground.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
        Frames(1);
        Assert.Empty(Render());
        PhysicsDebugOverlay.cameraLimits = (-3, 3);
        PhysicsDebugOverlay.enabled = true;
        // The overlay switches are static, so they are put back even when an assertion fails;
        // otherwise later tests would find extra rectangles.
        try
        {
            var rects = Render();
            // Four edges of the box plus two limit lines.
            Assert.Equal(6, rects.Count);
            // The 2 by 1 box is 120 by 60 pixels around the centre, so its top left corner is (427
            // - 60, 240 - 30).
            Assert.Contains(rects, c => c.Dest.X == 367 && c.Dest.Y == 210 && c.Dest.Width == 120 && c.Tint == PhysicsDebugOverlay.SolidColor);
            Assert.Contains(rects, c => c.Dest.X == 427 + 180 - 1 && c.Tint == PhysicsDebugOverlay.LimitColor);
        }
        finally
        {
            PhysicsDebugOverlay.enabled = false;
            PhysicsDebugOverlay.cameraLimits = null;
        }
        Assert.Empty(Render());
    }
}
