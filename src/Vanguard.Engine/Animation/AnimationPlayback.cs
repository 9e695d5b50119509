namespace Vanguard.Engine.Animation;

/// <summary>
/// The state machine behind an animator: which state runs, how far it is, which events are due.
/// Kept apart from the component so the timing rules can be checked without a scene.
/// </summary>
public sealed class AnimationPlayback
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private float _eventCursor;
    private int _generation;

    public AnimationClip? Current { get; private set; }
    /// <summary>Seconds into the current state.</summary>
    public float Time { get; private set; }
    /// <summary>A one-shot without a next state has reached its end and holds its last frame.</summary>
    public bool Finished { get; private set; }
    public IReadOnlyDictionary<string, AnimationClip> Clips => _clips;

    public void Add(AnimationClip clip) => _clips[clip.Name] = clip;

    public bool Has(string state) => _clips.ContainsKey(state);

    /// <summary>The named state is current and has not finished.</summary>
    public bool IsRunning(string state) => Current != null && !Finished && Current.Name == state;

    /// <summary>
    /// Starts a state. The running state continues instead of restarting, so per-frame callers
    /// can ask for "move" every frame; a finished one-shot starts again. Unknown names are ignored.
    /// </summary>
    public bool Play(string state)
    {
        if (!_clips.TryGetValue(state, out var clip)) return false;
        if (Current == clip && !Finished) return true;
        Start(clip);
        return true;
    }

    /// <summary>Starts a state from its beginning even when it is the running one.</summary>
    public bool Restart(string state)
    {
        if (!_clips.TryGetValue(state, out var clip)) return false;
        Start(clip);
        return true;
    }

    private void Start(AnimationClip clip)
    {
        Current = clip;
        Time = 0;
        _eventCursor = 0;
        Finished = false;
        _generation++;
    }

    /// <summary>
    /// Moves time on by dt and fires, in order, every event passed on the way (an event at the
    /// state's start fires on the first advance). A handler that plays another state stops the
    /// rest of this advance for the old one.
    /// </summary>
    public void Advance(float dt, Action<AnimationEvent> fire)
    {
        if (Current == null || Finished || dt < 0) return;
        var remaining = dt;
        // Guards against zero-length looping states spinning forever.
        for (var guard = 0; guard < 64; guard++)
        {
            var clip = Current!;
            var gen = _generation;
            var end = Time + remaining;
            if (end < clip.Length)
            {
                if (!FireUpTo(clip, end, inclusive: false, fire, gen)) return;
                Time = end;
                return;
            }
            // Reaching the end: events up to and including the end moment.
            if (!FireUpTo(clip, clip.Length, inclusive: true, fire, gen)) return;
            remaining = end - clip.Length;
            if (clip.Loop)
            {
                if (clip.Length <= 0) { Time = 0; _eventCursor = 0; return; }
                Time = 0;
                _eventCursor = 0;
                if (remaining <= 0) return;
                continue;
            }
            if (clip.Next != null && _clips.TryGetValue(clip.Next, out var next))
            {
                Start(next);
                if (remaining <= 0 || next == clip) return;
                continue;
            }
            Time = clip.Length;
            Finished = true;
            return;
        }
    }

    private bool FireUpTo(AnimationClip clip, float until, bool inclusive, Action<AnimationEvent> fire, int gen)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time < _eventCursor) continue;
            if (inclusive ? e.Time > until : e.Time >= until) break;
            // Mark this event as done before calling out, so a re-entrant advance does not repeat it.
            _eventCursor = NextAfter(e.Time);
            fire(e);
            if (gen != _generation || Current != clip) return false;
        }
        _eventCursor = Math.Max(_eventCursor, until);
        if (inclusive) _eventCursor = NextAfter(until);
        return true;
    }

    private static float NextAfter(float t) => MathF.BitIncrement(t);
}
