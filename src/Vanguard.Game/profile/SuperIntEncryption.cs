using System.Text;
using Vanguard.Engine.Prefs;

namespace Vanguard.Game.profile;

/// <summary>
/// An integer stored as scrambled digit text (coins, gems, progress). In memory the value is kept
/// shifted by <see cref="NUM_D"/>; the text written is the scrambled form of that shifted number.
/// </summary>
public class SuperIntEncryption
{
    // The stored format. Changing any of these makes every saved balance unreadable.
    private const string DigitsFront = "hQbZkRmVyD";
    private const string DigitsBack = "fXpLsGjNwC";
    private const int Offset = 7919;
    private const char NegativeMark = 'T';

    public int NUM;
    public int NUM_DEFAULT;
    public string KEY;

    public static readonly char[] KEYS1 = DigitsFront.ToCharArray();
    public static readonly char[] KEYS2 = DigitsBack.ToCharArray();
    public static readonly int NUM_D = Offset;

    // Above this in-memory number the value lies beyond the int range: it shows as int.MaxValue, and
    // sums and settings keep the in-memory form at or below it.
    private const int MaxMemory = int.MaxValue - Offset;

    public SuperIntEncryption(int initv, string key)
    {
        KEY = key;
        NUM = ToMemory(initv);
        NUM_DEFAULT = NUM;
        Load();
    }

    public int Get() => NUM > MaxMemory ? int.MaxValue : NUM + NUM_D;

    public void Set(int x) => NUM = ToMemory(x);

    public void SetAndSave(int x)
    {
        Set(x);
        Save();
    }

    /// <summary>x is a change, so the offset is not involved. Stops at the ends of the range.</summary>
    public void Plus(int x) => NUM = ClampMemory((long)Math.Min(NUM, MaxMemory) + x);

    public void PlusAndSave(int x)
    {
        Plus(x);
        Save();
    }

    public void Save() => Prefs.SetString(KEY, ToString(NUM));

    public void Load() => NUM = ToInt(Prefs.GetString(KEY, ""));

    /// <summary>
    /// The scrambled text of an in-memory number: front digits most significant first, then the back
    /// digits mirrored, with the negative mark in the middle. Zero is written as the bare mark, which
    /// reads back as zero; an empty text would read back as the default instead.
    /// </summary>
    public string ToString(int num)
    {
        if (num == 0) return NegativeMark.ToString();
        long magnitude = num;
        var negative = magnitude < 0;
        if (negative) magnitude = -magnitude;
        var front = new StringBuilder(10);
        var back = new StringBuilder(10);
        while (magnitude > 0)
        {
            var d = (int)(magnitude % 10);
            front.Insert(0, KEYS1[d]);
            back.Append(KEYS2[d]);
            magnitude /= 10;
        }
        if (negative) front.Append(NegativeMark);
        return front.Append(back).ToString();
    }

    /// <summary>
    /// The in-memory number a scrambled text stands for, read pair by pair from the outside in;
    /// <see cref="NUM_DEFAULT"/> for an empty or malformed text, or one whose number leaves the int range.
    /// </summary>
    public int ToInt(string? S)
    {
        if (string.IsNullOrEmpty(S)) return NUM_DEFAULT;
        long r = 0;
        int lo = 0, hi = S.Length - 1;
        while (true)
        {
            var remaining = hi - lo + 1;
            if (remaining < 2) return Finish(remaining == 1 ? -r : r);
            var f = S[lo++];
            var l = S[hi--];
            var d = Array.IndexOf(KEYS1, f);
            if (d < 0 || KEYS2[d] != l) return NUM_DEFAULT;
            r = hi - lo + 1 < 2 ? r + d : (r + d) * 10;
            // Eleven digits cannot be an int any more; stop before the long overflows too.
            if (r > 100_000_000_000L) return NUM_DEFAULT;
        }
    }

    private int Finish(long value) => value is < int.MinValue or > int.MaxValue ? NUM_DEFAULT : (int)value;

    private static int ToMemory(int value) => ClampMemory((long)value - Offset);

    private static int ClampMemory(long v) => v > MaxMemory ? MaxMemory : v < int.MinValue ? int.MinValue : (int)v;
}
