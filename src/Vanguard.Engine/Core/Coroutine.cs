/*
 * Drives iterator-based routines through the frame loop, where each object yielded by an iterator
 * decides when its next step runs. Start registers a routine and runs its first step at once.
 * Advance steps the iterator and records the wait in the instance's fields, and Ready later tests
 * those fields. Each frame StepAll resumes timed and polled waits, then EndOfFrameAll resumes the
 * end-of-frame ones. A routine waiting on another is not polled; it is resumed directly from the
 * other's Finish.
 */
using System.Collections;

namespace Vanguard.Engine.Core;

/// <summary>Wait this many seconds of scaled time: resumes on the first frame with elapsed ≥ seconds (0 waits one frame).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Wait this many seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume after this frame's LateUpdate.</summary>
public sealed class WaitForEndOfFrame;

/// <summary>A wait checked once a frame until <see cref="keepWaiting"/> turns false.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}

/// <summary>Handle of a running timed routine; yield it to wait for it.</summary>
public sealed class Coroutine
{
    internal static readonly List<Coroutine> All = new();

    internal readonly Behaviour host;
    internal readonly IEnumerator root;
    private readonly Coroutine? _owner;
    private Coroutine? _waitingOn;
    /// <summary>
    /// Set only when this routine yielded a bare IEnumerator. Kill takes such a child down too,
    /// whereas a yielded Coroutine is merely waited on.
    /// </summary>
    private Coroutine? _nestedChild;
    private readonly List<Coroutine> _waiters = new();
    private int _readyFrame;
    private double _waitStart;
    /// <summary>
    /// Negative means no timed wait. Zero is a real wait, held back only by _readyFrame.
    /// </summary>
    private double _waitSeconds = -1;
    private bool _waitRealtime;
    private bool _endOfFrame;
    private CustomYieldInstruction? _custom;

    public bool IsDone { get; private set; }
    public bool IsRunning => !IsDone;

    private Coroutine(Behaviour host, IEnumerator root, Coroutine? owner)
    {
        this.host = host;
        this.root = root;
        _owner = owner;
    }

    internal static Coroutine Start(Behaviour host, IEnumerator routine, Coroutine? owner)
    {
        var c = new Coroutine(host, routine, owner);
        if (host.destroyed || !host.gameObject.inScene || !host.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{host.name}' is inactive");
            c.IsDone = true;
            return c;
        }
        (host.routines ??= new()).Add(c);
        // Registration comes before the first step because that step may already finish or kill
        // the routine, which must then find itself in host.routines to be removed.
        All.Add(c);
        c.Advance();
        return c;
    }

    internal void Kill()
    {
        if (IsDone) return;
        IsDone = true;
        host.routines?.Remove(this);
        _nestedChild?.Kill();
        (root as IDisposable)?.Dispose();
    }

    private void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        host.routines?.Remove(this);
        foreach (var w in _waiters)
        {
            // A waiter may have been killed since it registered, so only one still waiting on this
            // routine is resumed, within the same call.
            if (!w.IsDone && ReferenceEquals(w._waitingOn, this))
            {
                w._waitingOn = null;
                w._nestedChild = null;
                w.Advance();
            }
        }
        _waiters.Clear();
    }

    private void Advance()
    {
        while (!IsDone)
        {
            bool more;
            try
            {
                more = root.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                more = false;
            }
            // Kill has already done the cleanup here, so neither Finish nor a new wait may follow.
            if (IsDone) return; // stopped from inside its own step
            if (!more)
            {
                Finish();
                return;
            }

            // The default wait is one frame; stale timer and custom waits are cleared so that
            // Ready judges only the newest yield.
            _readyFrame = Time.frameCount + 1;
            _waitSeconds = -1;
            _custom = null;
            switch (root.Current)
            {
                case WaitForSeconds w:
                    _waitStart = Time.scaledNow;
                    _waitSeconds = w.Seconds;
                    _waitRealtime = false;
                    return;
                case WaitForSecondsRealtime r:
                    _waitStart = Time.unscaledNow;
                    _waitSeconds = r.Seconds;
                    _waitRealtime = true;
                    return;
                case WaitForEndOfFrame:
                    _endOfFrame = true;
                    return;
                case CustomYieldInstruction ci:
                    _custom = ci;
                    // An already satisfied condition may resume in the current frame: yielded
                    // during Update of frame 10, it is picked up by StepAll of frame 10 instead of
                    // 11.
                    if (!ci.keepWaiting) _readyFrame = Time.frameCount;
                    return;
                case Coroutine other:
                    // Waiting on a finished routine costs no frame; the loop takes the next step
                    // immediately.
                    if (other.IsDone) continue;
                    _waitingOn = other;
                    other._waiters.Add(this);
                    return;
                case IEnumerator nested:
                    var child = Start(host, nested, this);
                    // The child's first step ran inside Start, so it may be done already, also
                    // when Start refused it.
                    if (child.IsDone) continue;
                    _waitingOn = child;
                    _nestedChild = child;
                    child._waiters.Add(this);
                    return;
                default:
                    return; // null and anything else: next frame
            }
        }
    }

    private bool Ready()
    {
        if (_waitingOn is not null || _endOfFrame) return false;
        if (Time.frameCount < _readyFrame) return false;
        if (_waitSeconds >= 0)
        {
            var elapsed = (_waitRealtime ? Time.unscaledNow : Time.scaledNow) - _waitStart;
            // The small tolerance absorbs rounding: for a 0.5 s wait, an elapsed 0.499995 counts
            // as over.
            if (elapsed + 1e-5 < _waitSeconds) return false;
        }
        return _custom is null || !_custom.keepWaiting;
    }

    /// <summary>Resumes every routine whose wait is over (after Update).</summary>
    internal static void StepAll()
    {
        // The count is fixed up front, so routines started during this pass are not stepped again
        // in it. Finished ones are removed only after the loop, which keeps the indices stable.
        var n = All.Count;
        for (var i = 0; i < n && i < All.Count; i++)
        {
            var c = All[i];
            if (!c.IsDone && c.Ready()) c.Advance();
        }
        All.RemoveAll(c => c.IsDone);
    }

    /// <summary>Resumes the routines waiting for the end of this frame.</summary>
    internal static void EndOfFrameAll()
    {
        // A snapshot, so a routine that yields WaitForEndOfFrame again while being resumed waits
        // for the next frame's pass.
        var batch = All.Where(c => c._endOfFrame && !c.IsDone).ToList();
        foreach (var c in batch)
        {
            if (c.IsDone) continue;
            // Cleared before the step, since Advance may set it again.
            c._endOfFrame = false;
            c.Advance();
        }
    }

    internal static void ResetAll()
    {
        foreach (var c in All.ToArray()) c.Kill();
        All.Clear();
    }

    internal Coroutine? Owner => _owner;
}
