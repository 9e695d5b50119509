/*
 * Checks when a RedrawCheck lets a frame be skipped. NeedsRedraw compares the list and window size
 * with those of the call before and remembers the new ones, so the usual pattern is a first call
 * to set the baseline, a change, a call that must return true, and one more that must return
 * false. Invalidate and NoteInput force a redraw from outside the list. The last test runs the
 * same check on a real scene with a tween.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Tween;

namespace Vanguard.Engine.Tests;

public class RedrawCheckTests : EngineTest
{
    /// <summary>
    /// Shared by the tests in this class, and some of them alter it. That does no harm, as each
    /// takes its own baseline first and compares only with that.
    /// </summary>
    private static readonly Picture Art = new(8, 8);

    /// <summary>
    /// Builds the same five commands on each call: 0 the background, 1 the picture, 2 the clip, 3
    /// the label, 4 the end of the clip. The tests below edit them by these indexes, so a new
    /// command belongs at the end or the indexes must follow.
    /// </summary>
    private static DrawList Frame(Action<DrawList>? change = null)
    {
        var list = new DrawList();
        list.Rect(new RectF(0, 0, 854, 480), Rgba.Black);
        list.Image(Art, new RectF(0, 0, 8, 8), new RectF(10, 10, 80, 80), Rgba.White);
        list.PushClip(new RectF(100, 100, 200, 50));
        // Makes a new string object each time, so the check passes only if it compares the letters
        // and not the reference.
        list.Label(new string("Play".ToCharArray()), new RectF(100, 100, 200, 50), 24, Rgba.White, TextAnchor.MiddleCenter);
        list.PopClip();
        change?.Invoke(list);
        return list;
    }

    [Fact]
    public void The_same_picture_again_is_not_drawn_again()
    {
        var check = new RedrawCheck();
        Assert.True(check.NeedsRedraw(Frame(), 854, 480));
        // A text rebuilt with the same letters is the same picture.
        Assert.False(check.NeedsRedraw(Frame(), 854, 480));
        Assert.False(check.NeedsRedraw(Frame(), 854, 480));
    }

    /// <summary>
    /// Each name needs a branch in the test below, in the switch or in the ifs after it. A name
    /// without one leaves the list unchanged and fails at the first assert.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "moved", "tint", "text", "added", "removed", "clip", "flip", "pixels", "picture",
        "pixels written", "flip y", "source", "rotation", "origin", "font size", "alignment", "wrap",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_of_the_list_or_of_a_picture_redraws_at_once(string what)
    {
        var check = new RedrawCheck();
        check.NeedsRedraw(Frame(), 854, 480);
        // Works on an array copy, whose elements can be edited in place, and then adds them to a
        // new list.
        var commands = Frame().Span.ToArray();
        switch (what)
        {
            case "moved": commands[1].Dest = new RectF(10.5f, 10, 80, 80); break;
            case "tint": commands[0].Tint = new Rgba(0, 0, 0, 0.99f); break;
            case "text": commands[3].Text = "Play!"; break;
            case "clip": commands[2].Dest = new RectF(100, 100, 201, 50); break;
            case "flip": commands[1].FlipX = true; break;
            case "picture": commands[1].Picture = new Picture(8, 8); break;
            case "flip y": commands[1].FlipY = true; break;
            case "source": commands[1].Source = new RectF(0, 0, 4, 8); break;
            case "rotation": commands[1].Rotation = 90; break;
            case "origin": commands[1].Origin = new Vector2(40, 40); break;
            case "font size": commands[3].FontSize = 25; break;
            case "alignment": commands[3].Align = TextAnchor.MiddleLeft; break;
            case "wrap": commands[3].Wrap = false; break;
        }
        var changed = new DrawList();
        foreach (var c in commands) changed.Add(c);
        if (what == "added") changed.Rect(new RectF(0, 0, 1, 1), Rgba.White);
        // Drops the last command, the end of the clip, so the list is a pure prefix of the old one
        // and only its length tells them apart.
        if (what == "removed")
        {
            changed.Clear();
            foreach (var c in commands[..^1]) changed.Add(c);
        }
        // The list stays equal here; only the picture it points to has changed, so the check must
        // also track the state of the pictures.
        if (what == "pixels") Art.MarkChanged();
        // Writing through the buffer is a change by itself: no writer can forget to tell.
        if (what == "pixels written") Art.Pixels[5] ^= 0x40;
        Assert.True(check.NeedsRedraw(changed, 854, 480));
        Assert.False(check.NeedsRedraw(changed, 854, 480));
    }

    // Every field of a drawing step, present and future, is part of what a still frame compares: a
    // field the comparison left out would let a changed frame pass as still.
    public static TheoryData<string> CommandFields => new(typeof(DrawCommand)
        .GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public).Select(f => f.Name));

    [Theory]
    [MemberData(nameof(CommandFields))]
    public void A_change_to_any_field_of_a_drawing_step_redraws(string field)
    {
        var check = new RedrawCheck();
        // Starts from a step that fills the fields a picture and a text need, so that OtherThan
        // mostly has a real value to alter.
        var step = new DrawCommand { Op = DrawOp.Picture, Picture = Art, Source = new RectF(0, 0, 8, 8), Dest = new RectF(10, 10, 80, 80), Tint = Rgba.White, Text = "Play", FontSize = 24 };
        var list = new DrawList();
        list.Add(step);
        check.NeedsRedraw(list, 854, 480);
        // Proves the unchanged step counts as still, so that the redraw below can come only from
        // the altered field.
        Assert.False(check.NeedsRedraw(list, 854, 480));

        var info = typeof(DrawCommand).GetField(field)!;
        // DrawCommand is a struct: SetValue on the variable itself would change a temporary box
        // and be lost. The box is kept here and unboxed afterwards.
        object boxed = step;
        info.SetValue(boxed, OtherThan(info.GetValue(boxed), info.FieldType));
        var changed = new DrawList();
        changed.Add((DrawCommand)boxed);
        Assert.True(check.NeedsRedraw(changed, 854, 480), $"a step with another {field} passed as the same picture");
    }

    /// <summary>
    /// Returns a value that differs from the given one, such as font size 24 becoming 25. The alpha
    /// of a colour is halved, which differs only while it is not 0. A field of a new type throws,
    /// so whoever adds one must extend this switch before the test can pass.
    /// </summary>
    private static object OtherThan(object? value, Type type) => value switch
    {
        DrawOp op => op == DrawOp.Text ? DrawOp.Rect : DrawOp.Text,
        TextAnchor a => a == TextAnchor.UpperLeft ? TextAnchor.LowerRight : TextAnchor.UpperLeft,
        RectF r => r with { X = r.X + 1 },
        Rgba c => c with { A = c.A * 0.5f },
        Vector2 v => v + Vector2.One,
        float f => f + 1,
        bool b => !b,
        string s => s + "!",
        Picture => new Picture(8, 8),
        null when type == typeof(string) => "text",
        null when type == typeof(Picture) => Art,
        _ => throw new InvalidOperationException($"no other value for a {type.Name}: teach the test"),
    };

    /// <summary>
    /// One pixel more in either direction is enough, though the list itself is the same.
    /// </summary>
    [Theory]
    [InlineData(855, 480)]
    [InlineData(854, 481)]
    public void A_resized_window_redraws_at_once(int width, int height)
    {
        var check = new RedrawCheck();
        check.NeedsRedraw(Frame(), 854, 480);
        Assert.True(check.NeedsRedraw(Frame(), width, height));
        Assert.False(check.NeedsRedraw(Frame(), width, height));
    }

    [Fact]
    public void An_exposed_or_refocused_window_redraws_once()
    {
        var check = new RedrawCheck();
        check.NeedsRedraw(Frame(), 854, 480);
        // Stands for a window whose contents were lost: the list is equal, yet one redraw is due,
        // and one only.
        check.Invalidate();
        Assert.True(check.NeedsRedraw(Frame(), 854, 480));
        Assert.False(check.NeedsRedraw(Frame(), 854, 480));
    }

    public static TheoryData<string> Inputs => new() { "press", "release", "key", "key up", "wheel", "typed", "pointer moved" };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void A_frame_with_input_redraws(string what)
    {
        var check = new RedrawCheck();
        var input = new InputState { PointerPosition = new Vector2(5, 5) };
        // The first note sets the pointer position that later ones are compared with, and the draw
        // after it uses up any redraw it asked for.
        check.NoteInput(input);
        check.NeedsRedraw(Frame(), 854, 480);
        input.NextFrame();
        check.NoteInput(input);
        Assert.False(check.NeedsRedraw(Frame(), 854, 480));
        switch (what)
        {
            case "press": input.PointerPressed = true; break;
            case "release": input.PointerReleased = true; break;
            case "key": input.KeysPressed.Add(Key.Escape); break;
            case "key up": input.KeysReleased.Add(Key.Escape); break;
            case "wheel": input.Wheel = 1; break;
            case "typed": input.TypedText = "a"; break;
            case "pointer moved": input.PointerPosition = new Vector2(6, 5); break;
        }
        check.NoteInput(input);
        Assert.True(check.NeedsRedraw(Frame(), 854, 480));
        // Clears the edges, wheel and typed text of the frame. The pointer stays at its new place,
        // which no longer counts as a move.
        input.NextFrame();
        check.NoteInput(input);
        Assert.False(check.NeedsRedraw(Frame(), 854, 480));
    }

    [Fact]
    public void A_scene_redraws_while_a_tween_runs_and_rests_when_it_ends()
    {
        var go = new GameObject("mover");
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(new Picture(60, 60), pixelsPerUnit: 60);
        var cam = new GameObject("cam") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 4;
        var check = new RedrawCheck();
        var list = new DrawList();

        // Runs one frame and draws it into the same list each time, so the check must keep its own
        // record of the last frame to see a difference.
        bool Step()
        {
            Frames(1);
            RenderLoop.Render(list);
            return check.NeedsRedraw(list, 854, 480);
        }

        Step();
        Assert.False(Step());
        Tweens.MoveTo(go, new Vector3(2, 0, 0), 0.5f);
        var redrawn = 0;
        // The tween's 0.5 s cover 30 frames of 1/60 s. Up to five of them may pass as still.
        for (var i = 0; i < 30; i++)
            if (Step()) redrawn++;
        Assert.True(redrawn >= 25, $"only {redrawn} of the tween's 30 frames redrawn");
        // Lets the tween finish and its last position be drawn before asking for rest.
        for (var i = 0; i < 10; i++) Step();
        Assert.False(Step());
    }
}
