using System.Numerics;

namespace Vanguard.Engine.Physics;

/// <summary>One collider as the trigger pass sees it in a step.</summary>
internal struct TriggerProxy
{
    public int Id;
    public int Layer;
    public bool IsTrigger;
    public Aabb Bounds;
    /// <summary>Bounds at the end of the previous step (equal to Bounds when it was not there).</summary>
    public Aabb Previous;
    public object Owner;
}

/// <summary>
/// Remembers which collider pairs touch and reports the pairs whose contact begins. A pair
/// that stops being seen (a collider disabled, deactivated or destroyed) is forgotten, so its
/// next overlap is a new beginning. Moving boxes are swept from their previous bounds, so a
/// fast box crossing a thin trigger within one step still counts as entering it.
/// </summary>
internal sealed class TriggerTracker
{
    private HashSet<long> _touching = new();
    private HashSet<long> _next = new();
    private readonly List<int> _order = new();
    private readonly List<(long Key, int A, int B)> _entered = new();
    private readonly List<(int A, int B)> _exited = new();
    private readonly HashSet<int> _present = new();
    private float[] _minX = [];

    public int TouchingCount => _touching.Count;

    public static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    public void Forget(int id)
    {
        if (_touching.Count == 0) return;
        _touching.RemoveWhere(k => (int)(k >> 32) == id || (int)(k & 0xffffffff) == id);
    }

    public void Clear() => _touching.Clear();

    /// <summary>
    /// Finds this step's beginnings and ends. Entered pairs hold indices into
    /// <paramref name="proxies"/>, the lower collider id first, sorted by id pair so the order does
    /// not depend on positions. Exited pairs hold collider ids of pairs that came apart while
    /// both colliders stayed in the simulation.
    /// </summary>
    public (List<(long Key, int A, int B)> Entered, List<(int A, int B)> Exited) Step(IReadOnlyList<TriggerProxy> proxies, LayerMatrix matrix)
    {
        _entered.Clear();
        _exited.Clear();
        _next.Clear();
        var n = proxies.Count;
        if (_minX.Length < n) _minX = new float[Math.Max(n, _minX.Length * 2)];
        _order.Clear();
        for (var i = 0; i < n; i++)
        {
            _order.Add(i);
            var p = proxies[i];
            _minX[i] = MathF.Min(p.Bounds.Min.X, p.Previous.Min.X);
        }
        var minX = _minX;
        _order.Sort((a, b) => minX[a].CompareTo(minX[b]));

        for (var oi = 0; oi < n; oi++)
        {
            var i = _order[oi];
            var a = proxies[i];
            var aSwept = a.Bounds.Union(a.Previous);
            for (var oj = oi + 1; oj < n; oj++)
            {
                var j = _order[oj];
                if (minX[j] >= aSwept.Max.X) break;
                var b = proxies[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (!matrix.Collides(a.Layer, b.Layer)) continue;
                var bSwept = b.Bounds.Union(b.Previous);
                if (!aSwept.Overlaps(bSwept)) continue;

                var key = Key(a.Id, b.Id);
                var now = a.Bounds.Overlaps(b.Bounds);
                if (now) _next.Add(key);
                if (_touching.Contains(key)) continue;
                if (now || Crossed(a, b))
                    _entered.Add(a.Id < b.Id ? (key, i, j) : (key, j, i));
            }
        }
        if (_touching.Count > 0)
        {
            _present.Clear();
            for (var i = 0; i < n; i++) _present.Add(proxies[i].Id);
            foreach (var key in _touching)
            {
                if (_next.Contains(key)) continue;
                int a = (int)(key >> 32), b = (int)(key & 0xffffffff);
                if (_present.Contains(a) && _present.Contains(b)) _exited.Add((a, b));
            }
            _exited.Sort();
        }
        (_touching, _next) = (_next, _touching);
        _entered.Sort((x, y) => x.Key.CompareTo(y.Key));
        return (_entered, _exited);
    }

    private static bool Crossed(in TriggerProxy a, in TriggerProxy b)
    {
        var da = a.Bounds.Center - a.Previous.Center;
        var db = b.Bounds.Center - b.Previous.Center;
        var rel = da - db;
        if (rel == Vector2.Zero) return false;
        return Aabb.SweepHits(a.Previous, rel, b.Previous);
    }
}
