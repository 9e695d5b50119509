namespace Vanguard.Engine.Core;

/// <summary>
/// The game's one random source (xorshift128, seedable, same sequence on every platform).
/// Integer ranges exclude the maximum; float ranges include it.
/// </summary>
public static class Rand
{
    private static uint _x, _y, _z, _w;

    static Rand() => Seed(Environment.TickCount);

    public static void Seed(int seed)
    {
        // splitmix the seed so nearby seeds give unrelated sequences
        var s = (ulong)(uint)seed;
        _x = Mix(ref s); _y = Mix(ref s); _z = Mix(ref s); _w = Mix(ref s);
        if ((_x | _y | _z | _w) == 0) _w = 1;
    }

    public static void InitState(int seed) => Seed(seed);

    private static uint Mix(ref ulong s)
    {
        s += 0x9E3779B97F4A7C15UL;
        var z = s;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)(z ^ (z >> 31));
    }

    private static uint Next()
    {
        var t = _x ^ (_x << 11);
        _x = _y; _y = _z; _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        var span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)((Next() * span) >> 32));
    }

    /// <summary>A float in [min, maxInclusive].</summary>
    public static float Range(float min, float maxInclusive)
    {
        var f = min + (maxInclusive - min) * value;
        return Math.Clamp(f, Math.Min(min, maxInclusive), Math.Max(min, maxInclusive));
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float value => (float)(Next() / (double)uint.MaxValue);
}
