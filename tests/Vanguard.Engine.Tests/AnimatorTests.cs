/*
 * Tests the Animator component inside a running scene: states advance with engine frames, tracks
 * write to child objects, and events call methods on the animator's own object. Fighter builds the
 * object tree most tests start from, and Frames, inherited from EngineTest, runs frames of 1/60 s,
 * so expected values are frame counts turned into seconds. The later tests change the tree, the
 * renderer or the controller during play and check that tracks follow whatever now sits at their
 * path.
 */
using System.Numerics;
using System.Text.Json;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests;

/// <summary>
/// Receives the keyframe events. The animator finds these methods by name, so renaming one breaks
/// the link to the event names in the JSON without a compile error. Calls keeps the order in which
/// they arrive.
/// </summary>
public sealed class SkillEvents : Behaviour
{
    public readonly List<string> Calls = new();
    public void OnReleaseSkill() => Calls.Add("release");
    public void OnChangeToOtherHit() => Calls.Add("hit");
    /// <summary>
    /// Takes the optional third item of an event entry as its argument: [0.25, "Say", "ha"] records
    /// "say ha".
    /// </summary>
    public void Say(string word) => Calls.Add("say " + word);
}

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// "move" raises the body's Y from 0 to 0.5 over 0.5 s, so within the first lap Y equals the
    /// state time. The scale track of A1 names no path and so acts on the animator's own object.
    /// </summary>
    private const string Json = """
    {
      "state": "stand",
      "states": {
        "stand": { "length": 1, "loop": true },
        "move":  { "length": 0.5, "loop": true,
                   "tracks": [ { "type": "position", "path": "body", "keys": [[0, 0, 0], [0.5, 0, 0.5]] } ] },
        "A1":    { "length": 0.5, "next": "stand",
                   "tracks": [ { "type": "collider", "path": "hitbox", "keys": [[0, false], [0.1, true], [0.3, false]] },
                               { "type": "alpha", "path": "body", "keys": [[0, 1], [0.5, 0]] },
                               { "type": "scale", "keys": [[0, 1, 1], [0.5, 2, 2]] } ],
                   "events": [[0.1, "OnReleaseSkill"], [0.2, "OnChangeToOtherHit"], [0.25, "Say", "ha"]] },
        "boom":  { "length": 0.5 }
      }
    }
    """;

    private static AnimatorController Controller()
    {
        using var doc = JsonDocument.Parse(Json);
        // Warnings throw, so a mistake in the JSON fails the test rather than leaving a track out.
        return AnimatorController.Parse(doc.RootElement, w => throw new InvalidOperationException(w));
    }

    /// <summary>
    /// Builds the root with the two children that the tracks name, "body" and "hitbox". SkillEvents
    /// sits on the root beside the Animator because that is where events are delivered.
    /// </summary>
    private static (GameObject go, Animator anim) Fighter()
    {
        var go = new GameObject("fighter");
        var body = new GameObject("body");
        body.transform.SetParent(go.transform, false);
        body.AddComponent<SpriteRenderer>();
        var hit = new GameObject("hitbox");
        hit.transform.SetParent(go.transform, false);
        var box = hit.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        go.AddComponent<SkillEvents>();
        var anim = go.AddComponent<Animator>();
        // Assigning the controller is enough to start its default state: the first test reads
        // "stand" without running a frame.
        anim.controller = Controller();
        return (go, anim);
    }

    [Fact]
    public void The_default_state_plays_when_enabled()
    {
        var (_, anim) = Fighter();
        Assert.Equal("stand", anim.currentState);
    }

    [Fact]
    public void Playing_the_running_state_every_frame_continues_it_while_another_state_restarts()
    {
        var (_, anim) = Fighter();
        anim.Play("move");
        for (var i = 0; i < 12; i++)
        {
            // Asking for "move" before each frame must not reset it, so 12 frames add up to 12/60
            // s.
            anim.Play("move");
            Frames(1);
        }
        Assert.Equal(12 / 60f, anim.stateTime, 4);
        anim.Play("stand");
        anim.Play("move");
        Assert.Equal(0f, anim.stateTime);
    }

    [Fact]
    public void A_one_shot_ends_into_its_next_state_and_a_held_one_shot_counts_as_not_running()
    {
        var (_, anim) = Fighter();
        anim.Play("A1");
        // 29 frames are 0.483 s, just short of A1's 0.5 s. Two more make 0.517 s, which crosses
        // the end into "stand".
        Frames(29);
        Assert.True(anim.IsPlaying("A1"));
        Frames(2);
        Assert.Equal("stand", anim.currentState);

        anim.Play("boom");
        // 40 frames are 0.667 s, past the 0.5 s length. "boom" has no next state, so it stays
        // current but no longer counts as playing.
        Frames(40);
        Assert.Equal("boom", anim.currentState);
        Assert.True(anim.isFinished);
        Assert.False(anim.IsPlaying("boom"));
    }

    [Fact]
    public void Keyframe_events_call_handlers_by_name_on_the_animators_object()
    {
        var (go, anim) = Fighter();
        anim.Play("A1");
        // 0.667 s covers the events at 0.1, 0.2 and 0.25 s and the change to "stand", so a
        // repeated call would show up in the list.
        Frames(40);
        Assert.Equal(["release", "hit", "say ha"], go.GetComponent<SkillEvents>()!.Calls);
    }

    [Fact]
    public void The_collider_track_switches_a_hit_box_on_and_off_and_its_contact_counts_each_time()
    {
        var (go, anim) = Fighter();
        var box = go.transform.Find("hitbox")!.gameObject.GetComponent<BoxCollider2D>()!;
        var target = new GameObject("target");
        target.AddComponent<BoxCollider2D>();
        target.AddComponent<TriggerLog>();
        // The log is static and may hold entries from elsewhere, so it is emptied before the
        // contacts are counted.
        TriggerLog.Entries.Clear();

        anim.Play("A1");
        // No frame has run since Play, so the box must already show the key at 0 s, which is off.
        // Otherwise it could touch the target before the hit begins.
        Assert.False(box.enabled);
        Frames(9); // 0.15 s
        Assert.True(box.enabled);
        Frames(12); // 0.35 s
        Assert.False(box.enabled);
        Frames(16);
        Assert.Equal("stand", anim.currentState);
        // The second run switches the box on again at 0.1 s, and 12 frames reach 0.2 s. Neither
        // object has moved, so the second log entry shows that enabling a collider counts as a new
        // contact.
        anim.Play("A1");
        Frames(12);
        Assert.Equal(["target<hitbox", "target<hitbox"], TriggerLog.Entries);
    }

    [Fact]
    public void Offset_scale_and_alpha_tracks_move_the_named_parts()
    {
        var (go, anim) = Fighter();
        var body = go.transform.Find("body")!;
        anim.Play("move");
        Frames(15); // 0.25 s
        Assert.Equal(0.25f, body.localPosition.Y, 3);
        anim.Play("A1");
        // 0.25 s is halfway through A1: alpha falls from 1 to 0.5, and scale grows from 1 to 1.5.
        Frames(15);
        Assert.Equal(0.5f, body.gameObject.GetComponent<SpriteRenderer>()!.color.A, 2);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), go.transform.localScale, new Vector3Comparer(0.02f));
    }

    [Fact]
    public void States_advance_in_scaled_time()
    {
        var (_, anim) = Fighter();
        anim.Play("move");
        // At half speed 12 frames add only 6/60 s of state time, and at a scale of 0 the next 12
        // add nothing.
        Time.timeScale = 0.5f;
        Frames(12);
        Assert.Equal(6 / 60f, anim.stateTime, 4);
        Time.timeScale = 0;
        Frames(12);
        Assert.Equal(6 / 60f, anim.stateTime, 4);
    }

    [Fact]
    public void Unknown_states_are_ignored()
    {
        var (_, anim) = Fighter();
        anim.Play("move");
        Frames(3);
        anim.Play("R1");
        Assert.Equal("move", anim.currentState);
        Assert.Equal(3 / 60f, anim.stateTime, 4);
    }

    [Fact]
    public void Copies_share_the_states_but_play_on_their_own()
    {
        var (go, anim) = Fighter();
        anim.Play("move");
        Frames(6);
        // The copy refers to the same controller object, while the current state and time belong
        // to each Animator. A state kept in the controller would make the two fighters change
        // together.
        var copy = Vanguard.Engine.Core.Object.Instantiate(go).GetComponent<Animator>()!;
        Assert.Same(anim.controller, copy.controller);
        copy.Play("A1");
        Frames(1);
        Assert.Equal("move", anim.currentState);
        Assert.Equal("A1", copy.currentState);
    }

    /// <summary>
    /// The sprite track changes picture at 0.25 s and the alpha track fades over the lap. Both
    /// drive the body's SpriteRenderer, so a test can see whether each one found a new renderer.
    /// </summary>
    private const string Frames2 = """
    { "state": "spin", "states": { "spin": { "length": 0.5, "loop": true,
        "tracks": [ { "type": "sprite", "path": "body", "keys": [[0, "Images/battle/coin0"], [0.25, "Images/battle/coin1"]] },
                    { "type": "alpha", "path": "body", "keys": [[0, 1], [0.5, 0]] } ] } } }
    """;

    private static AnimatorController Spinning(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return AnimatorController.Parse(doc.RootElement, w => throw new InvalidOperationException(w));
    }

    /// <summary>
    /// Each case replaces a different link in the chain from track to target: the child object, the
    /// renderer on it, or the controller that owns the tracks. A reference kept from before the
    /// change would go on writing to the old target.
    /// </summary>
    [Theory]
    [InlineData("part replaced")]
    [InlineData("renderer replaced")]
    [InlineData("controller replaced")]
    public void What_a_track_drives_is_found_again_when_it_is_replaced_while_playing(string change)
    {
        var (go, anim) = Fighter();
        anim.controller = Spinning(Frames2);
        Frames(3);
        var coin0 = Resources.Load<Sprite>("Images/battle/coin0");
        var coin1 = Resources.Load<Sprite>("Images/battle/coin1");
        // Without this check a picture that failed to load would let the comparison below pass as
        // null against null.
        Assert.NotNull(coin0);
        Assert.Same(coin0, go.transform.Find("body")!.GetComponent<SpriteRenderer>()!.sprite);

        switch (change)
        {
            case "part replaced":
                Vanguard.Engine.Core.Object.Destroy(go.transform.Find("body")!.gameObject);
                // Lets the destroy take effect before a new "body" is added, so that Find cannot
                // return the old one.
                Frames(1);
                var body = new GameObject("body");
                body.transform.SetParent(go.transform, false);
                body.AddComponent<SpriteRenderer>();
                break;
            case "renderer replaced":
                var part = go.transform.Find("body")!.gameObject;
                Vanguard.Engine.Core.Object.Destroy(part.GetComponent<SpriteRenderer>()!);
                Frames(1);
                part.AddComponent<SpriteRenderer>();
                break;
            case "controller replaced":
                // The state is still called "spin" and only the pictures differ, so matching by
                // state name alone would keep showing the old ones.
                anim.controller = Spinning(Frames2.Replace("coin0", "coin2").Replace("coin1", "coin3"));
                break;
        }
        Frames(3);
        var renderer = go.transform.Find("body")!.GetComponent<SpriteRenderer>()!;
        var first = change == "controller replaced" ? Resources.Load<Sprite>("Images/battle/coin2") : coin0;
        Assert.NotNull(first);
        Assert.Same(first, renderer.sprite);
        // Shows that the alpha track reaches the renderer as well as the sprite track.
        Assert.True(renderer.color.A < 1);
        // Without a controller change, 3 + 1 + 3 + 15 = 22 frames give 0.367 s. With one, at least
        // the 18 frames since then count, or 0.3 s. Both are past the second key at 0.25 s and
        // short of the lap's end.
        Frames(15);
        var second = change == "controller replaced" ? Resources.Load<Sprite>("Images/battle/coin3") : coin1;
        Assert.Same(second, renderer.sprite);
    }

    /// <summary>
    /// Four ways for the part that Find returns to change during play: a new child, a swap of
    /// parents, a swap of names, and a new sibling order. The last two leave the set of children as
    /// it was, so watching for added or removed children would not be enough.
    /// </summary>
    [Theory]
    [InlineData("added later")]
    [InlineData("moved in")]
    [InlineData("renamed")]
    [InlineData("put first")]
    public void A_part_that_comes_to_the_animated_path_later_is_animated_and_one_that_left_is_not(string how)
    {
        var (go, anim) = Fighter();
        var old = go.transform.Find("body")!;
        var elsewhere = new GameObject("elsewhere");
        // A part missing when the state starts is looked for again once one comes.
        if (how == "added later") old.SetParent(elsewhere.transform, false);
        var spare = new GameObject(how == "renamed" ? "spare" : "body");
        // For "renamed" and "put first" the spare is already a child of the fighter, but under
        // another name or behind the old body. In the other cases it waits under a different
        // parent.
        spare.transform.SetParent(how is "renamed" or "put first" ? go.transform : elsewhere.transform, false);
        anim.Play("move");
        Frames(6);
        // When the part is added later, the old body was moved away before the state began, so
        // nothing has been animated yet.
        if (how != "added later") Assert.True(old.localPosition.Y > 0);
        Assert.Equal(0f, spare.transform.localPosition.Y);

        switch (how)
        {
            case "added later":
                spare.transform.SetParent(go.transform, false);
                break;
            case "moved in":
                old.SetParent(elsewhere.transform, true);
                spare.transform.SetParent(go.transform, false);
                break;
            case "renamed":
                old.gameObject.name = "old body";
                spare.name = "body";
                break;
            case "put first":
                // Find takes the first of two same-named parts.
                spare.transform.SetAsFirstSibling();
                break;
        }
        // Read after the change, so that a shift in local position caused by the new parent is not
        // mistaken for animation.
        var oldY = old.localPosition.Y;
        Frames(6);
        Assert.True(spare.transform.localPosition.Y > 0);
        Assert.Equal(oldY, old.localPosition.Y);
    }

    [Fact]
    public void A_same_named_part_added_after_the_animated_one_leaves_the_first_one_animated()
    {
        var (go, anim) = Fighter();
        var body = go.transform.Find("body")!;
        anim.Play("move");
        Frames(6);
        // A same-named part added after the first one leaves the first one the part Find gives.
        var second = new GameObject("body");
        second.transform.SetParent(go.transform, false);
        Frames(6);
        // After the first 6 frames Y is about 0.1, and after 12 it is about 0.2. Passing 0.15
        // therefore shows that the body kept moving once the second one had arrived.
        Assert.True(body.localPosition.Y > 0.15f);
        Assert.Equal(0f, second.transform.localPosition.Y);
    }

    /// <summary>
    /// Compares by distance, since scales built up over frames carry rounding error. Vectors that
    /// count as equal must share a hash code, and a tolerance allows no finer hash than a constant.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
