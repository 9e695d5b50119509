using System.Globalization;
using System.Text.Json;

namespace Vanguard.Engine.Animation;

public enum TrackKind { Sprite, Position, Scale, Alpha, Collider, Active }

/// <summary>One keyframe. Numeric tracks use X (and Y); sprite tracks use Text; switch tracks use On.</summary>
public readonly record struct Keyframe(float Time, float X, float Y, string? Text, bool On);

/// <summary>Keyframes driving one property of one object under the animator (path relative to it, "" for itself).</summary>
public sealed class AnimationTrack
{
    public TrackKind Kind { get; }
    public string Path { get; }
    public IReadOnlyList<Keyframe> Keys => _keys;
    private readonly Keyframe[] _keys;

    /// <summary>The keys in time order, for the engine's own loops.</summary>
    internal Keyframe[] KeyArray => _keys;

    public AnimationTrack(TrackKind kind, string path, IEnumerable<Keyframe> keys)
    {
        Kind = kind;
        Path = path;
        _keys = [.. keys];
        InTimeOrder.Sort(_keys, static k => k.Time);
    }

    /// <summary>Index of the last key at or before t (-1 when t is before the first key).</summary>
    public int KeyAt(float t)
    {
        var idx = -1;
        for (var i = 0; i < _keys.Length; i++)
        {
            if (_keys[i].Time <= t) idx = i;
            else break;
        }
        return idx;
    }

    /// <summary>Linear interpolation of X and Y; before the first key the first key holds, after the last the last.</summary>
    public (float X, float Y) Sample(float t)
    {
        if (_keys.Length == 0) return (0, 0);
        var i = KeyAt(t);
        if (i < 0) return (_keys[0].X, _keys[0].Y);
        if (i == _keys.Length - 1) return (_keys[i].X, _keys[i].Y);
        var a = _keys[i];
        var b = _keys[i + 1];
        var span = b.Time - a.Time;
        var f = span <= 0 ? 1f : (t - a.Time) / span;
        return (a.X + (b.X - a.X) * f, a.Y + (b.Y - a.Y) * f);
    }

    /// <summary>The stepped key in force at t (the first key before it starts).</summary>
    public Keyframe Step(float t)
    {
        var i = KeyAt(t);
        return _keys[Math.Max(i, 0)];
    }
}

/// <summary>
/// Sorts by time keeping the order of equal times (keys and events come mostly in order). A plain
/// loop over the array: the runtime's sorts made for these structs are compiled on first use, in
/// the frame that reads a template.
/// </summary>
internal static class InTimeOrder
{
    public static void Sort<T>(T[] items, Func<T, float> time)
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var t = time(item);
            var j = i - 1;
            for (; j >= 0 && time(items[j]) > t; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }
}

/// <summary>A call by name on the animator's object at a moment of the clip.</summary>
public readonly record struct AnimationEvent(float Time, string Handler, object? Argument);

/// <summary>One animator state: a clip with its length, looping and what follows a one-shot.</summary>
public sealed class AnimationClip
{
    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    /// <summary>State played when a one-shot ends; null holds the last frame.</summary>
    public string? Next { get; }
    public IReadOnlyList<AnimationTrack> Tracks { get; }
    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    public AnimationClip(string name, float length, bool loop, string? next,
        IEnumerable<AnimationTrack>? tracks = null, IEnumerable<AnimationEvent>? events = null)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
        Next = string.IsNullOrEmpty(next) ? null : next;
        Tracks = TrackArray = [.. tracks ?? []];
        EventArray = [.. events ?? []];
        InTimeOrder.Sort(EventArray, static e => e.Time);
        Events = EventArray;
    }

    internal AnimationTrack[] TrackArray { get; }
    internal AnimationEvent[] EventArray { get; }

    /// <summary>
    /// Reads a state from its template form:
    /// { "length": 0.4, "loop": false, "next": "stand",
    ///   "frames": ["pic/a", "pic/b"], "fps": 10, "path": "body",
    ///   "tracks": [ { "type": "sprite|position|scale|alpha|collider|active", "path": "body",
    ///                 "keys": [[t, value...], ...] } ],
    ///   "events": [[t, "Handler"], [t, "Handler", arg]] }.
    /// Problems are reported through <paramref name="warn"/>, and the faulty part is skipped.
    /// </summary>
    public static AnimationClip Parse(string name, JsonElement e, Action<string> warn)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            warn($"animation state \"{name}\" is not an object");
            return new AnimationClip(name, 0, false, null);
        }
        var tracks = new List<AnimationTrack>();
        float length = -1;
        if (e.TryGetProperty("length", out var len) && len.ValueKind == JsonValueKind.Number) length = len.GetSingle();
        var loop = e.TryGetProperty("loop", out var lp) && lp.ValueKind == JsonValueKind.True;
        string? next = e.TryGetProperty("next", out var nx) && nx.ValueKind == JsonValueKind.String ? nx.GetString() : null;

        if (e.TryGetProperty("frames", out var frames) && frames.ValueKind == JsonValueKind.Array)
        {
            var fps = e.TryGetProperty("fps", out var f) && f.ValueKind == JsonValueKind.Number ? f.GetSingle() : 10f;
            if (fps <= 0) fps = 10f;
            var path = e.TryGetProperty("path", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() ?? "" : "";
            var keys = new List<Keyframe>();
            var i = 0;
            foreach (var fr in frames.EnumerateArray())
            {
                keys.Add(new Keyframe(i / fps, 0, 0, fr.ValueKind == JsonValueKind.String ? fr.GetString() : null, true));
                i++;
            }
            if (keys.Count > 0) tracks.Add(new AnimationTrack(TrackKind.Sprite, path, keys));
            if (length < 0) length = i / fps;
        }

        if (e.TryGetProperty("tracks", out var tr) && tr.ValueKind == JsonValueKind.Array)
        {
            foreach (var t in tr.EnumerateArray())
            {
                var track = ParseTrack(name, t, warn);
                if (track != null) tracks.Add(track);
            }
        }

        var events = new List<AnimationEvent>();
        if (e.TryGetProperty("events", out var ev) && ev.ValueKind == JsonValueKind.Array)
        {
            foreach (var x in ev.EnumerateArray())
            {
                if (x.ValueKind != JsonValueKind.Array || x.GetArrayLength() < 2
                    || x[0].ValueKind != JsonValueKind.Number || x[1].ValueKind != JsonValueKind.String)
                {
                    warn($"animation state \"{name}\": event must be [time, \"Handler\"(, argument)]");
                    continue;
                }
                object? arg = x.GetArrayLength() > 2 ? ReadArgument(x[2]) : null;
                events.Add(new AnimationEvent(x[0].GetSingle(), x[1].GetString()!, arg));
            }
        }

        if (length < 0)
        {
            // Without a stated length the clip lasts until its last key or event.
            length = 0;
            foreach (var t in tracks)
                if (t.KeyArray.Length > 0) length = Math.Max(length, t.KeyArray[^1].Time);
            foreach (var x in events) length = Math.Max(length, x.Time);
        }
        return new AnimationClip(name, length, loop, next, tracks, events);
    }

    private static object? ReadArgument(JsonElement a) => a.ValueKind switch
    {
        JsonValueKind.String => a.GetString(),
        JsonValueKind.Number => a.TryGetInt32(out var i) ? i : a.GetSingle(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    private static AnimationTrack? ParseTrack(string clip, JsonElement t, Action<string> warn)
    {
        if (t.ValueKind != JsonValueKind.Object || !t.TryGetProperty("type", out var ty) || ty.ValueKind != JsonValueKind.String)
        {
            warn($"animation state \"{clip}\": track without a type");
            return null;
        }
        TrackKind kind;
        switch (ty.GetString()!.ToLowerInvariant())
        {
            case "sprite": kind = TrackKind.Sprite; break;
            case "position": case "offset": kind = TrackKind.Position; break;
            case "scale": kind = TrackKind.Scale; break;
            case "alpha": kind = TrackKind.Alpha; break;
            case "collider": kind = TrackKind.Collider; break;
            case "active": kind = TrackKind.Active; break;
            default:
                warn($"animation state \"{clip}\": unknown track type \"{ty.GetString()}\"");
                return null;
        }
        var path = t.TryGetProperty("path", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() ?? "" : "";
        var keys = new List<Keyframe>();
        if (t.TryGetProperty("keys", out var ks) && ks.ValueKind == JsonValueKind.Array)
        {
            foreach (var k in ks.EnumerateArray())
            {
                var key = ParseKey(kind, k);
                if (key is { } good) keys.Add(good);
                else warn($"animation state \"{clip}\": bad {kind.ToString().ToLowerInvariant()} key {k.GetRawText()}");
            }
        }
        if (keys.Count == 0)
        {
            warn($"animation state \"{clip}\": {kind.ToString().ToLowerInvariant()} track has no keys");
            return null;
        }
        return new AnimationTrack(kind, path, keys);
    }

    private static Keyframe? ParseKey(TrackKind kind, JsonElement k)
    {
        if (k.ValueKind != JsonValueKind.Array || k.GetArrayLength() < 2 || k[0].ValueKind != JsonValueKind.Number) return null;
        var time = k[0].GetSingle();
        var v = k[1];
        switch (kind)
        {
            case TrackKind.Sprite:
                if (v.ValueKind == JsonValueKind.String) return new Keyframe(time, 0, 0, v.GetString(), true);
                if (v.ValueKind == JsonValueKind.Null) return new Keyframe(time, 0, 0, null, true);
                return null;
            case TrackKind.Collider:
            case TrackKind.Active:
                if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return new Keyframe(time, 0, 0, null, v.GetBoolean());
                if (v.ValueKind == JsonValueKind.Number) return new Keyframe(time, 0, 0, null, v.GetDouble() != 0);
                return null;
            case TrackKind.Alpha:
                return v.ValueKind == JsonValueKind.Number ? new Keyframe(time, v.GetSingle(), 0, null, true) : null;
            default:
                if (k.GetArrayLength() < 3 || v.ValueKind != JsonValueKind.Number || k[2].ValueKind != JsonValueKind.Number) return null;
                return new Keyframe(time, v.GetSingle(), k[2].GetSingle(), null, true);
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Name} ({Length}s{(Loop ? ", loop" : "")})");
}
