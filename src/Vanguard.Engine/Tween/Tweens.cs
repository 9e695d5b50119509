using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tween;

/// <summary>Options of one tween; every field has the facility's default.</summary>
public sealed class TweenArgs
{
    /// <summary>Seconds to wait before the tween starts; the start value is read when it does.</summary>
    public float Delay;
    public Ease Ease = Ease.EaseOutExpo;
    /// <summary>Count real time instead of scaled game time.</summary>
    public bool IgnoreTimeScale;
    /// <summary>Moves only: local position instead of world position.</summary>
    public bool IsLocal;
    /// <summary>Message sent by name with the current value on every step (a float, or a Vector3 for moves and scales).</summary>
    public string? OnUpdate;
    /// <summary>Receiver of <see cref="OnUpdate"/>; the tweened object when null.</summary>
    public GameObject? OnUpdateTarget;
    /// <summary>Message sent by name once, after the last step.</summary>
    public string? OnComplete;
    /// <summary>Receiver of <see cref="OnComplete"/>; the tweened object when null.</summary>
    public GameObject? OnCompleteTarget;
    /// <summary>Argument of <see cref="OnComplete"/>.</summary>
    public object? OnCompleteParams;
    /// <summary>Code callbacks, run after the named messages.</summary>
    public Action<float>? Updated;
    public Action? Completed;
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
        public float Elapsed;
        public bool Started;
    }

    private static readonly List<Running> _running = new();
    private static readonly List<Running> _added = new();

    /// <summary>Tweens the object's local scale to <paramref name="to"/> over <paramref name="time"/> seconds.</summary>
    public static TweenHandle ScaleTo(GameObject obj, Vector3 to, float time, TweenArgs? args = null) =>
        Add(obj, Kind.Scale, time, args, to, 0, 0);

    /// <summary>Tweens the object's position (world, or local with <see cref="TweenArgs.IsLocal"/>) to <paramref name="to"/>.</summary>
    public static TweenHandle MoveTo(GameObject obj, Vector3 to, float time, TweenArgs? args = null) =>
        Add(obj, Kind.Move, time, args, to, 0, 0);

    /// <summary>
    /// Tweens a plain number hosted on <paramref name="host"/>; the value reaches the game only
    /// through <see cref="TweenArgs.OnUpdate"/> or <see cref="TweenArgs.Updated"/>.
    /// </summary>
    public static TweenHandle ValueTo(GameObject host, float from, float to, float time, TweenArgs? args = null) =>
        Add(host, Kind.Value, time, args, default, from, to);

    /// <summary>
    /// The small facility: scales only the object's vertical axis to <paramref name="to"/>,
    /// evenly over <paramref name="time"/> seconds of game time.
    /// </summary>
    public static TweenHandle ScaleYTo(GameObject obj, float to, float time) =>
        Add(obj, Kind.ScaleY, time, new TweenArgs { Ease = Ease.Linear }, default, 0, to);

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
            r.Elapsed += r.Args.IgnoreTimeScale ? unscaledDelta : scaledDelta;
            if (r.Elapsed < r.Args.Delay) continue;
            if (!r.Started) Begin(r);
            var t = r.Elapsed - r.Args.Delay;
            var done = t >= r.Duration;
            Apply(r, t);
            if (!r.Handle.IsRunning || !owner.IsAlive) { r.Handle.IsRunning = false; continue; }
            if (done)
            {
                r.Handle.IsRunning = false;
                if (r.Args.OnComplete is { Length: > 0 } name)
                    Send(r.Args.OnCompleteTarget ?? owner, name, r.Args.OnCompleteParams);
                r.Args.Completed?.Invoke();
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
            case Kind.Move: r.From = r.Args.IsLocal ? tr.localPosition : tr.position; break;
        }
    }

    private static void Apply(Running r, float t)
    {
        var ease = r.Args.Ease;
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
                    else if (r.Args.IsLocal) tr.localPosition = v;
                    else tr.position = v;
                    scalar = r.Duration <= 0 ? 1 : Easing.Fraction(ease, MathF.Min(1, t / r.Duration));
                    value = v;
                    break;
                }
        }
        if (r.Args.OnUpdate is { Length: > 0 } name)
            Send(r.Args.OnUpdateTarget ?? r.Handle.Owner, name, value);
        r.Args.Updated?.Invoke(scalar);
    }

    private static void Send(GameObject target, string name, object? arg)
    {
        if (target.IsAlive) target.SendMessage(name, arg);
    }
}
