using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tween;

/// <summary>Options of one tween; every field has the facility's default.</summary>
public sealed class TweenArgs
{
    /// <summary>Seconds to wait before the tween starts; the start value is read when it does.</summary>
    public float delay;
    public Ease easeType = Ease.EaseOutExpo;
    /// <summary>Count real time instead of scaled game time.</summary>
    public bool ignoreTimeScale;
    /// <summary>Moves only: local position instead of world position.</summary>
    public bool isLocal;
    /// <summary>Message sent by name with the current value on every step (a float, or a Vector3 for moves and scales).</summary>
    public string? onUpdate;
    /// <summary>Receiver of <see cref="onUpdate"/>; the tweened object when null.</summary>
    public GameObject? onUpdateTarget;
    /// <summary>Message sent by name once, after the last step.</summary>
    public string? onComplete;
    /// <summary>Receiver of <see cref="onComplete"/>; the tweened object when null.</summary>
    public GameObject? onCompleteTarget;
    /// <summary>Argument of <see cref="onComplete"/>.</summary>
    public object? onCompleteParams;
    /// <summary>Code callbacks, run after the named messages.</summary>
    public Action<float>? updated;
    public Action? completed;
}

/// <summary>A running tween. <see cref="Stop"/> ends it where it is, without its completion.</summary>
public sealed class TweenHandle
{
    internal TweenHandle(GameObject owner) => Owner = owner;
    public GameObject Owner { get; }
    public bool IsRunning { get; internal set; } = true;
    public void Stop() => IsRunning = false;
}

/// <summary>
/// Scale, move and value tweens hosted on scene objects. They advance once per frame in scaled
/// time, pause while their object is inactive and vanish with it; several may run on one object.
/// </summary>
public static class Tweens
{
    internal enum Kind { Value, Scale, Move, ScaleY }

    internal sealed class Running
    {
        public required TweenHandle Handle;
        public required Kind Kind;
        public required TweenArgs Args;
        public required float Duration;
        public Vector3 From;
        public Vector3 To;
        public float FromValue;
        public float ToValue;
        public double Elapsed;
        public bool Started;
    }

    private const float Slack = 1e-5f;
    private static readonly List<Running> _running = new();
    private static readonly List<Running> _added = new();

    /// <summary>Tweens the object's local scale to <paramref name="to"/> over <paramref name="time"/> seconds.</summary>
    public static TweenHandle ScaleTo(GameObject obj, Vector3 to, float time, TweenArgs? args = null) =>
        Add(obj, Kind.Scale, time, args, to, 0, 0);

    /// <summary>Tweens the object's position (world, or local with <see cref="TweenArgs.isLocal"/>) to <paramref name="to"/>.</summary>
    public static TweenHandle MoveTo(GameObject obj, Vector3 to, float time, TweenArgs? args = null) =>
        Add(obj, Kind.Move, time, args, to, 0, 0);

    /// <summary>
    /// Tweens a plain number hosted on <paramref name="host"/>; the value reaches the game only
    /// through <see cref="TweenArgs.onUpdate"/> or <see cref="TweenArgs.updated"/>.
    /// </summary>
    public static TweenHandle ValueTo(GameObject host, float from, float to, float time, TweenArgs? args = null) =>
        Add(host, Kind.Value, time, args, default, from, to);

    /// <summary>
    /// The small facility: scales only the object's vertical axis to <paramref name="to"/>,
    /// evenly over <paramref name="time"/> seconds of game time.
    /// </summary>
    public static TweenHandle ScaleYTo(GameObject obj, float to, float time) =>
        Add(obj, Kind.ScaleY, time, new TweenArgs { easeType = Ease.Linear }, default, 0, to);

    /// <summary>
    /// Options from key/value pairs, the way templates and ported code name them: "time", "delay",
    /// "easetype", "islocal", "ignoretimescale", "onupdate", "onupdatetarget", "oncomplete",
    /// "oncompletetarget", "oncompleteparams", plus the tween's own "from", "to", "scale", "position".
    /// Keys are case-insensitive; unknown keys are ignored.
    /// </summary>
    public static Dictionary<string, object?> Hash(params object?[] pairs)
    {
        var d = new Dictionary<string, object?>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i + 1 < pairs.Length; i += 2)
            if (pairs[i] is string key) d[key] = pairs[i + 1];
        return d;
    }

    /// <summary>Scale tween from a hash: "scale" (a Vector3 or a number for all axes) and "time".</summary>
    public static TweenHandle ScaleTo(GameObject obj, Dictionary<string, object?> hash) =>
        ScaleTo(obj, Vec(hash, "scale", obj.transform.localScale), Num(hash, "time", 1), FromHash(hash));

    /// <summary>Move tween from a hash: "position" and "time" ("islocal" for local position).</summary>
    public static TweenHandle MoveTo(GameObject obj, Dictionary<string, object?> hash) =>
        MoveTo(obj, Vec(hash, "position", obj.transform.position), Num(hash, "time", 1), FromHash(hash));

    /// <summary>Value tween from a hash: "from", "to", "time", and "onupdate" to receive the value.</summary>
    public static TweenHandle ValueTo(GameObject host, Dictionary<string, object?> hash) =>
        ValueTo(host, Num(hash, "from", 0), Num(hash, "to", 0), Num(hash, "time", 1), FromHash(hash));

    private static TweenArgs FromHash(Dictionary<string, object?> h) => new()
    {
        delay = Num(h, "delay", 0),
        easeType = h.TryGetValue("easetype", out var e) ? e switch { Ease x => x, string n => Easing.Parse(n), _ => Ease.EaseOutExpo } : Ease.EaseOutExpo,
        isLocal = h.TryGetValue("islocal", out var l) && l is true,
        ignoreTimeScale = h.TryGetValue("ignoretimescale", out var u) && u is true,
        onUpdate = h.TryGetValue("onupdate", out var ou) ? ou as string : null,
        onUpdateTarget = h.TryGetValue("onupdatetarget", out var out1) ? out1 as GameObject : null,
        onComplete = h.TryGetValue("oncomplete", out var oc) ? oc as string : null,
        onCompleteTarget = h.TryGetValue("oncompletetarget", out var oct) ? oct as GameObject : null,
        onCompleteParams = h.TryGetValue("oncompleteparams", out var ocp) ? ocp : null,
    };

    private static float Num(Dictionary<string, object?> h, string key, float fallback) =>
        h.TryGetValue(key, out var v) && v is not null && v is not string && v is IConvertible c
            ? c.ToSingle(System.Globalization.CultureInfo.InvariantCulture) : fallback;

    private static Vector3 Vec(Dictionary<string, object?> h, string key, Vector3 fallback) =>
        h.TryGetValue(key, out var v) ? v switch
        {
            Vector3 x => x,
            Vector2 x => new Vector3(x, fallback.Z),
            IConvertible c when v is not string => new Vector3(c.ToSingle(System.Globalization.CultureInfo.InvariantCulture)),
            _ => fallback,
        } : fallback;

    /// <summary>Stops every tween on <paramref name="obj"/>; none of them completes.</summary>
    public static void Stop(GameObject obj)
    {
        foreach (var r in _running) if (ReferenceEquals(r.Handle.Owner, obj)) r.Handle.IsRunning = false;
        foreach (var r in _added) if (ReferenceEquals(r.Handle.Owner, obj)) r.Handle.IsRunning = false;
    }

    /// <summary>How many tweens are running on <paramref name="obj"/>.</summary>
    public static int Count(GameObject obj)
    {
        var n = 0;
        foreach (var r in _running) if (r.Handle.IsRunning && ReferenceEquals(r.Handle.Owner, obj) && obj.IsAlive) n++;
        foreach (var r in _added) if (r.Handle.IsRunning && ReferenceEquals(r.Handle.Owner, obj) && obj.IsAlive) n++;
        return n;
    }

    /// <summary>Drops every tween (a fresh engine in tests).</summary>
    public static void Reset()
    {
        _running.Clear();
        _added.Clear();
    }

    private static TweenHandle Add(GameObject obj, Kind kind, float time, TweenArgs? args, Vector3 to, float fromValue, float toValue)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var handle = new TweenHandle(obj);
        _added.Add(new Running
        {
            Handle = handle, Kind = kind, Args = args ?? new TweenArgs(), Duration = MathF.Max(0, time),
            To = to, FromValue = fromValue, ToValue = toValue,
        });
        return handle;
    }

    /// <summary>Advances every tween by one frame. Called by the frame loop.</summary>
    public static void Step(float scaledDelta, float unscaledDelta)
    {
        // Tweens made during this step (by callbacks) begin in the next frame.
        _running.AddRange(_added);
        _added.Clear();
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            var owner = r.Handle.Owner;
            if (!r.Handle.IsRunning || !owner.IsAlive) { r.Handle.IsRunning = false; continue; }
            if (!owner.activeInHierarchy) continue;
            r.Elapsed += r.Args.ignoreTimeScale ? unscaledDelta : scaledDelta;
            if (r.Elapsed < r.Args.delay - Slack) continue;
            if (!r.Started) Begin(r);
            var t = (float)(r.Elapsed - r.Args.delay);
            // Frame times do not add up to round durations exactly; a hair short is the end.
            var done = t >= r.Duration - Slack;
            Apply(r, done ? r.Duration : t);
            if (!r.Handle.IsRunning || !owner.IsAlive) { r.Handle.IsRunning = false; continue; }
            if (done)
            {
                r.Handle.IsRunning = false;
                if (r.Args.onComplete is { Length: > 0 } name)
                    Send(r.Args.onCompleteTarget ?? owner, name, r.Args.onCompleteParams);
                r.Args.completed?.Invoke();
            }
        }
        _running.RemoveAll(r => !r.Handle.IsRunning);
    }

    private static void Begin(Running r)
    {
        r.Started = true;
        var tr = r.Handle.Owner.transform;
        switch (r.Kind)
        {
            case Kind.Scale: r.From = tr.localScale; break;
            case Kind.ScaleY: r.FromValue = tr.localScale.Y; break;
            case Kind.Move: r.From = r.Args.isLocal ? tr.localPosition : tr.position; break;
        }
    }

    private static void Apply(Running r, float t)
    {
        var ease = r.Args.easeType;
        var tr = r.Handle.Owner.transform;
        object value;
        float scalar;
        switch (r.Kind)
        {
            case Kind.Value:
                scalar = Easing.Evaluate(ease, r.FromValue, r.ToValue, t, r.Duration);
                value = scalar;
                break;
            case Kind.ScaleY:
                {
                    scalar = Easing.Evaluate(ease, r.FromValue, r.ToValue, t, r.Duration);
                    var s = tr.localScale;
                    tr.localScale = new Vector3(s.X, scalar, s.Z);
                    value = scalar;
                    break;
                }
            default:
                {
                    var v = new Vector3(
                        Easing.Evaluate(ease, r.From.X, r.To.X, t, r.Duration),
                        Easing.Evaluate(ease, r.From.Y, r.To.Y, t, r.Duration),
                        Easing.Evaluate(ease, r.From.Z, r.To.Z, t, r.Duration));
                    if (r.Kind == Kind.Scale) tr.localScale = v;
                    else if (r.Args.isLocal) tr.localPosition = v;
                    else tr.position = v;
                    scalar = r.Duration <= 0 ? 1 : Easing.Fraction(ease, MathF.Min(1, t / r.Duration));
                    value = v;
                    break;
                }
        }
        if (r.Args.onUpdate is { Length: > 0 } name)
            Send(r.Args.onUpdateTarget ?? r.Handle.Owner, name, value);
        r.Args.updated?.Invoke(scalar);
    }

    private static void Send(GameObject target, string name, object? arg)
    {
        if (target.IsAlive) target.SendMessage(name, arg);
    }
}
