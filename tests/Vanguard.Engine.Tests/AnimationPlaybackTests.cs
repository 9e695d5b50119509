/*
 * Pins down how AnimationPlayback moves through clips parsed from JSON, with no scene or frame
 * loop involved. The playback tests build their player through Make, choose a state with Play,
 * then push time by hand with Advance, which hands due events to a callback. The parsing tests
 * call AnimationClip.Parse directly and look at the resulting tracks, keys and events. Times are
 * seconds, and each test builds its own player or clip, so the tests share only constant data.
 */
using System.Text.Json;
using Vanguard.Engine.Animation;

namespace Vanguard.Engine.Tests;

public class AnimationPlaybackTests
{
    /// <summary>
    /// Adds one clip per top-level JSON property, with the property name as the state name. The
    /// warning callback throws, so a typing slip in a test's JSON fails at once instead of quietly
    /// dropping a part. The document is disposed on return, so clips must not read from it later.
    /// </summary>
    private static AnimationPlayback Make(string json)
    {
        var pb = new AnimationPlayback();
        using var doc = JsonDocument.Parse(json);
        foreach (var p in doc.RootElement.EnumerateObject())
            pb.Add(AnimationClip.Parse(p.Name, p.Value, w => throw new InvalidOperationException(w)));
        return pb;
    }

    /// <summary>
    /// The four states cover the cases the tests need: two loops, a one-shot with a next state (A1)
    /// and a one-shot with none (boom). A1 has events at its very start and very end to exercise
    /// both edges.
    /// </summary>
    private const string States = """
    {
      "stand": { "length": 1, "loop": true },
      "move":  { "length": 0.5, "loop": true },
      "A1":    { "length": 0.3, "next": "stand", "events": [[0, "OnStart"], [0.1, "OnReleaseSkill"], [0.3, "OnEnd"]] },
      "boom":  { "length": 0.4 }
    }
    """;

    private static readonly Action<AnimationEvent> Ignore = _ => { };

    [Fact]
    public void Playing_the_running_state_continues_it_and_another_state_restarts()
    {
        var pb = Make(States);
        pb.Play("move");
        pb.Advance(0.2f, Ignore);
        pb.Play("move");
        Assert.Equal(0.2f, pb.Time, 5);
        pb.Play("stand");
        // Going through "stand" makes "move" a different state again, so this call starts it at 0
        // rather than continuing from 0.2.
        pb.Play("move");
        Assert.Equal(0f, pb.Time);
    }

    [Fact]
    public void A_one_shot_runs_into_its_next_state_carrying_the_overshoot()
    {
        var pb = Make(States);
        pb.Play("A1");
        pb.Advance(0.25f, Ignore);
        Assert.True(pb.IsRunning("A1"));
        // 0.25 + 0.1 = 0.35 s passes A1's length of 0.3, so the remaining 0.05 s is spent in
        // "stand".
        pb.Advance(0.1f, Ignore);
        Assert.Equal("stand", pb.Current!.Name);
        Assert.Equal(0.05f, pb.Time, 4);
    }

    [Fact]
    public void A_finished_one_shot_holds_its_end_counts_as_not_running_and_plays_again_from_the_start()
    {
        var pb = Make(States);
        pb.Play("boom");
        // One second is far past the 0.4 s length. With no next state, time is clamped to 0.4 and
        // the state stays current but finished, which is why the Play below restarts it instead of
        // continuing.
        pb.Advance(1f, Ignore);
        Assert.Equal("boom", pb.Current!.Name);
        Assert.True(pb.Finished);
        Assert.False(pb.IsRunning("boom"));
        Assert.Equal(0.4f, pb.Time, 5);
        pb.Play("boom");
        Assert.True(pb.IsRunning("boom"));
        Assert.Equal(0f, pb.Time);
    }

    [Fact]
    public void Unknown_states_are_ignored()
    {
        var pb = Make(States);
        pb.Play("move");
        pb.Advance(0.1f, Ignore);
        // Play reports the unknown name by returning false and leaves both the current state and
        // its time alone.
        Assert.False(pb.Play("Q1"));
        Assert.Equal("move", pb.Current!.Name);
        Assert.Equal(0.1f, pb.Time, 5);
    }

    [Fact]
    public void Events_fire_once_each_in_order_including_the_start_and_end_moments()
    {
        var pb = Make(States);
        var fired = new List<string>();
        pb.Play("A1");
        // 30 steps of 1/60 s make 0.5 s, past A1's end at 0.3 and into "stand", which has no
        // events. Small steps would expose an event fired twice or missed at a step boundary.
        for (var i = 0; i < 30; i++) pb.Advance(1 / 60f, e => fired.Add(e.Handler));
        Assert.Equal(["OnStart", "OnReleaseSkill", "OnEnd"], fired);
    }

    [Fact]
    public void Looping_fires_the_events_of_every_lap()
    {
        var pb = Make("""{ "spin": { "length": 0.5, "loop": true, "events": [[0.25, "Tick"]] } }""");
        var n = 0;
        pb.Play("spin");
        // A single step covers two full laps and part of a third: ticks fall at 0.25, 0.75 and
        // 1.25 s, so three are due by 1.3 s.
        pb.Advance(1.3f, _ => n++);
        Assert.Equal(3, n);
    }

    [Fact]
    public void A_handler_that_plays_another_state_cuts_the_rest_of_the_old_one()
    {
        var pb = Make(States);
        var fired = new List<string>();
        pb.Play("A1");
        // The one step spans all of A1, so OnEnd at 0.3 s would also be due. The handler calls
        // Play while Advance is still running, and Advance must then drop A1's remaining events
        // and must not move on to A1's next state.
        pb.Advance(1f, e =>
        {
            fired.Add(e.Handler);
            if (e.Handler == "OnReleaseSkill") pb.Play("boom");
        });
        Assert.Equal(["OnStart", "OnReleaseSkill"], fired);
        Assert.Equal("boom", pb.Current!.Name);
    }

    [Fact]
    public void Frames_shorthand_makes_a_sprite_track_and_a_length()
    {
        var pb = Make("""{ "walk": { "frames": ["a", "b", "c", "d"], "fps": 8, "path": "body", "loop": true } }""");
        var clip = pb.Clips["walk"];
        // Four frames at 8 per second last 4 / 8 = 0.5 s, 0.125 s each. Time 0.3 therefore lies in
        // the third frame, from 0.25 to 0.375, which is "c".
        Assert.Equal(0.5f, clip.Length, 5);
        var track = Assert.Single(clip.Tracks);
        Assert.Equal(TrackKind.Sprite, track.Kind);
        Assert.Equal("body", track.Path);
        Assert.Equal("c", track.Step(0.3f).Text);
    }

    [Fact]
    public void Bad_parts_of_a_state_are_reported_and_skipped()
    {
        var warnings = new List<string>();
        // Three faults, one warning each: an unknown track type, a key whose value is text where a
        // number is needed, and an event whose time is text. Only the faulty part is dropped, so
        // the alpha track survives with its one good key.
        using var doc = JsonDocument.Parse("""
        { "length": 1, "tracks": [ { "type": "wobble", "keys": [[0, 1]] }, { "type": "alpha", "keys": [[0, "x"], [1, 0]] } ],
          "events": [["late", "Fn"]] }
        """);
        var clip = AnimationClip.Parse("s", doc.RootElement, warnings.Add);
        Assert.Equal(3, warnings.Count);
        var alpha = Assert.Single(clip.Tracks);
        Assert.Single(alpha.Keys);
        Assert.Empty(clip.Events);
    }

    [Fact]
    public void Keys_and_events_out_of_order_go_in_time_order_and_those_at_one_time_keep_theirs()
    {
        // Three keys share 0.5 s and the events come in pairs at equal times, so the sort has to
        // be stable. List.Sort gives no such promise.
        using var doc = JsonDocument.Parse("""
        { "length": 1,
          "tracks": [ { "type": "sprite", "keys": [[0.5, "c"], [0, "a"], [0.5, "d"], [0.2, "b"], [0.5, "e"]] } ],
          "events": [[0.3, "Third"], [0.1, "First"], [0.3, "Fourth"], [0.1, "Second"]] }
        """);
        var clip = AnimationClip.Parse("s", doc.RootElement, w => throw new InvalidOperationException(w));
        Assert.Equal(["a", "b", "c", "d", "e"], clip.Tracks[0].Keys.Select(k => k.Text));
        Assert.Equal(["First", "Second", "Third", "Fourth"], clip.Events.Select(e => e.Handler));
        // Of several keys at one time the last one wins, so after 0.5 s the step value is "e".
        Assert.Equal("e", clip.Tracks[0].Step(0.7f).Text);
    }

    [Fact]
    public void Numeric_tracks_interpolate_and_hold_outside_their_keys()
    {
        using var doc = JsonDocument.Parse("""{ "length": 1, "tracks": [ { "type": "scale", "keys": [[0.2, 1, 1], [0.6, 2, 3]] } ] }""");
        var t = AnimationClip.Parse("s", doc.RootElement, _ => { }).Tracks[0];
        Assert.Equal((1f, 1f), t.Sample(0));
        // 0.4 s is halfway between the keys at 0.2 and 0.6, giving 1.5 for X (1 to 2) and 2 for Y
        // (1 to 3). Before the first key and after the last, the nearest key's value holds.
        Assert.Equal(1.5f, t.Sample(0.4f).X, 4);
        Assert.Equal(2f, t.Sample(0.4f).Y, 4);
        Assert.Equal((2f, 3f), t.Sample(5));
    }
}
