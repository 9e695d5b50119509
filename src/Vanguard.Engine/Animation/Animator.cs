using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Animation;

/// <summary>
/// Plays named states on its object and the objects below it. States advance in scaled time
/// after every Update of the frame; keyframe events call handlers by name on this object.
/// </summary>
public sealed class Animator : Behaviour
{
    private static readonly List<Animator> Running = new();
    private static bool _hooked;

    public AnimatorController? controller;
    /// <summary>Multiplies the advance of time.</summary>
    public float speed = 1f;

    [NonSerialized] private AnimationPlayback? _playback;
    [NonSerialized] private AnimatorController? _playbackFor;
    [NonSerialized] private Dictionary<string, Part>? _targets;

    // A part as found by its path, and this object's shape stamp when that was last true.
    private readonly record struct Part(Transform? Target, int At);

    private AnimationPlayback? Playback
    {
        get
        {
            if (controller is null) return null;
            if (_playback is null || !ReferenceEquals(_playbackFor, controller))
            {
                _playback = new AnimationPlayback();
                foreach (var c in controller.clips.Values) _playback.Add(c);
                _playbackFor = controller;
                // The default state is current from the first look, so a template's copy starts in it.
                if (controller.defaultState is { } d) _playback.Play(d);
            }
            return _playback;
        }
    }

    /// <summary>The current state's name (also when a one-shot has finished and holds its end).</summary>
    public string? currentState => Playback?.Current?.Name;
    /// <summary>Seconds into the current state.</summary>
    public float stateTime => Playback?.Time ?? 0f;
    /// <summary>The current state is a one-shot that has reached its end with no next state.</summary>
    public bool isFinished => Playback?.Finished ?? false;

    public bool HasState(string state) => controller?.HasState(state) ?? false;

    /// <summary>The state is current and has not finished.</summary>
    public bool IsPlaying(string state) => Playback?.IsRunning(state) ?? false;

    /// <summary>
    /// Plays a state by name. The running state continues; a finished one-shot or any other
    /// state starts from its beginning. Unknown names are ignored.
    /// </summary>
    public void Play(string state)
    {
        var pb = Playback;
        if (pb is null) return;
        var before = pb.Current;
        var wasFinished = pb.Finished;
        if (!pb.Play(state)) return;
        if (pb.Current != before || wasFinished) ApplyPose();
    }

    /// <summary>Starts a state from its beginning even when it is already running.</summary>
    public void Restart(string state)
    {
        if (Playback?.Restart(state) == true) ApplyPose();
    }

    public override void OnEnable()
    {
        if (!_hooked)
        {
            _hooked = true;
            EngineLoop.AfterUpdate.Add(AdvanceAll);
            EngineLoop.Resetting += () => Running.Clear();
        }
        if (!Running.Contains(this)) Running.Add(this);
    }

    public override void OnDisable() => Running.Remove(this);

    // What runs this frame: animators enabled meanwhile start on the next.
    private static readonly List<Animator> Advancing = new();

    private static void AdvanceAll()
    {
        Advancing.Clear();
        Advancing.AddRange(Running);
        foreach (var a in Advancing)
            if (a.IsAlive && a.isActiveAndEnabled) a.Advance(Time.deltaTime * a.speed);
        Advancing.Clear();
    }

    private Action<AnimationEvent>? _fire;

    /// <summary>Moves the current state on by <paramref name="dt"/> seconds (the frame loop does this by itself).</summary>
    public void Advance(float dt)
    {
        var pb = Playback;
        if (pb?.Current is null || pb.Finished || dt <= 0) return;
        pb.Advance(dt, _fire ??= Fire);
        if (IsAlive) ApplyPose();
    }

    private void Fire(AnimationEvent e)
    {
        if (!IsAlive) return;
        try
        {
            if (e.Argument is null) gameObject.SendMessage(e.Handler);
            else gameObject.SendMessage(e.Handler, e.Argument);
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
    }

    /// <summary>
    /// What <see cref="Transform.Find"/> gives for <paramref name="path"/>. A part found before stands
    /// while nothing below this object was added, removed, moved or renamed; after such a change it
    /// is checked by walking up from it (no lookup by name), and a part that was missing is looked
    /// for again, so a part added, moved or renamed later is followed.
    /// </summary>
    private Transform? Target(string path)
    {
        if (path.Length == 0) return transform;
        _targets ??= new Dictionary<string, Part>(StringComparer.Ordinal);
        var now = transform.shapedAt;
        if (_targets.TryGetValue(path, out var known))
        {
            if (known.At == now && (known.Target is null || known.Target.IsAlive)) return Checked(path, known.Target);
            if (known.Target is { } t && IsFoundAt(t, path))
            {
                _targets[path] = known with { At = now };
                return Checked(path, t);
            }
        }
        var found = transform.Find(path);
        _targets[path] = new Part(found, now);
        return found;
    }

    // In check mode a part kept is compared with a fresh lookup; the fresh one wins.
    private Transform? Checked(string path, Transform? kept)
    {
        if (!SkipCheck.Enabled) return kept;
        var found = transform.Find(path);
        if (ReferenceEquals(found, kept)) return kept;
        SkipCheck.Report($"Animator: {name} kept part '{path}' although {(found is null ? "none is there now" : found.GetPath() + " is found now")}");
        _targets![path] = new Part(found, transform.shapedAt);
        return found;
    }

    /// <summary>Whether <see cref="Transform.Find"/> on this object would give <paramref name="part"/> for <paramref name="path"/>.</summary>
    private bool IsFoundAt(Transform part, string path)
    {
        if (!part.IsAlive) return false;
        var t = part;
        var end = path.Length;
        while (end > 0)
        {
            // Empty segments ("a//b", a trailing slash) are skipped as Find skips them.
            if (path[end - 1] == '/')
            {
                end--;
                continue;
            }
            var start = path.LastIndexOf('/', end - 1) + 1;
            if (t.parent is not { } up || !path.AsSpan(start, end - start).SequenceEqual(t.gameObject.name)) return false;
            // Find takes the first live child of that name.
            if (!ReferenceEquals(up.FindChild(t.gameObject.name, activeOnly: false), t)) return false;
            t = up;
            end = start;
        }
        return ReferenceEquals(t, transform);
    }

    // What each track of the clip last applied acts on: its object, that object's sprite renderer
    // and the frame it showed. Looked up again when the clip or controller changes, the object or
    // renderer is destroyed, or the track steps to another key; a pose is applied to every
    // animated part of every fighter each frame, so looking each up by name each time was the
    // battle's largest cost.
    private struct Bound
    {
        public bool Resolved;
        public Transform? Target;
        public SpriteRenderer? Renderer;
        public int Key;
        public Sprite? Sprite;
        // The object's shape stamp when the target was last confirmed.
        public int At;
    }

    [NonSerialized] private Bound[] _bound = [];
    [NonSerialized] private AnimationClip? _boundClip;
    [NonSerialized] private AnimatorController? _boundController;

    private void ApplyPose()
    {
        var pb = _playback;
        var clip = pb?.Current;
        if (clip is null) return;
        var time = pb!.Time;
        var tracks = clip.Tracks;
        if (!ReferenceEquals(clip, _boundClip) || !ReferenceEquals(controller, _boundController) || _bound.Length != tracks.Count)
        {
            _bound = tracks.Count == _bound.Length ? _bound : new Bound[tracks.Count];
            Array.Clear(_bound);
            _boundClip = clip;
            _boundController = controller;
        }
        var shape = transform.shapedAt;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            ref var b = ref _bound[i];
            if (!b.Resolved || b.At != shape || (b.Target is not null && !b.Target.IsAlive) || SkipCheck.Enabled)
            {
                var found = Target(track.Path);
                if (!b.Resolved || !ReferenceEquals(found, b.Target)) b = new Bound { Resolved = true, Target = found, Key = -1 };
                b.At = shape;
            }
            var target = b.Target;
            if (target is null || !target.IsAlive) continue;
            switch (track.Kind)
            {
                case TrackKind.Sprite:
                {
                    var r = RendererOf(ref b);
                    if (r is null) break;
                    var key = Math.Max(track.KeyAt(time), 0);
                    if (key != b.Key)
                    {
                        b.Sprite = controller!.SpriteAt(track.Keys[key].Text);
                        b.Key = key;
                    }
                    r.sprite = b.Sprite;
                    break;
                }
                case TrackKind.Position:
                {
                    var (x, y) = track.Sample(time);
                    target.localPosition = new Vector3(x, y, target.localPosition.Z);
                    break;
                }
                case TrackKind.Scale:
                {
                    var (x, y) = track.Sample(time);
                    target.localScale = new Vector3(x, y, target.localScale.Z);
                    break;
                }
                case TrackKind.Alpha:
                {
                    var r = RendererOf(ref b);
                    if (r is not null) r.color = r.color.WithAlpha(track.Sample(time).X);
                    break;
                }
                case TrackKind.Collider:
                {
                    var on = track.Step(time).On;
                    var components = target.gameObject.components;
                    for (var k = 0; k < components.Count; k++)
                        if (components[k] is BoxCollider2D { destroyed: false } box) box.enabled = on;
                    break;
                }
                case TrackKind.Active:
                    target.gameObject.SetActive(track.Step(time).On);
                    break;
            }
        }
    }

    /// <summary>
    /// The target's sprite renderer, as GetComponent finds it: a live one found before stays the
    /// first (components are only ever added after it), a destroyed one or none is looked up again.
    /// </summary>
    private static SpriteRenderer? RendererOf(ref Bound b)
    {
        if (b.Renderer is { destroyed: false } r) return r;
        return b.Renderer = b.Target!.gameObject.GetComponent<SpriteRenderer>();
    }
}
