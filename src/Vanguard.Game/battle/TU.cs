/*
 * Keeps loaded resources in static arrays and offers a few parsing, formatting and distance
 * helpers. Init loads the arrow and the Mans entries at once but only sizes the other arrays,
 * whose entries Cached loads on first request. Until Init has run, the array getters return null,
 * while Get_LEVEL_UP works without it.
 */
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Game.battle;

/// <summary>Lazily loaded resource caches and small conversions.</summary>
public class TU
{
    public static bool IS_NIT;
    public static Object? ARROW;
    public static Object? LEVEL_UP;
    public static Vector3 LEVEL_UP_POS = new(0, -30, 0.1f);
    public static Vector3 LEVEL_UP_SCALE = new(8, 8, 8);
    public static Object?[]? MANS;
    public static Object?[]? HEROES;
    public static Object?[]? LABEL_LEVES;
    public static Object?[]? HITS;
    public static int NUM_HERO = 4;
    public static string? LAST_LEVEL_NAME;

    public static void Init()
    {
        if (IS_NIT) return;
        ARROW = Resources.Load("arrow");
        MANS = new Object?[2];
        for (var i = 0; i < 2; i++) MANS[i] = Resources.Load("Mans/Man" + I(i));
        // Sized once from NUM_HERO; a later change to that number has no effect because Init does
        // not run again.
        HEROES = new Object?[NUM_HERO];
        LABEL_LEVES = new Object?[18];
        HITS = new Object?[10];
        IS_NIT = true;
    }

    private static string I(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives null for an index out of range. A failed load leaves the entry null, so the next
    /// request tries again.
    /// </summary>
    private static Object? Cached(Object?[]? array, int index, string prefix)
    {
        if (array is null || index < 0 || index >= array.Length) return null;
        if (array[index] is null) array[index] = Resources.Load(prefix + I(index));
        return array[index];
    }

    public static Object? GetHitsObject(int index) => Cached(HITS, index, "hit");
    public static Object? GetHeroObject(int index) => Cached(HEROES, index, "Mans/Hero");
    public static Object? Get_LABEL_LEVES(int index) => Cached(LABEL_LEVES, index, "textlevels/text_level_");

    public static Object? Get_LEVEL_UP() => LEVEL_UP ??= Resources.Load("Skills/LEVEL_UP");

    /// <summary>
    /// Keeps one number per comma-separated piece, with 0 for a blank or unreadable one: "3,,x,7"
    /// becomes 3, 0, 0, 7.
    /// </summary>
    public static int[] stringtoArray(string s) =>
        s.Split(',').Select(p => p.Length == 0 ? 0 : int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0).ToArray();

    /// <summary>
    /// Seconds are not padded: 125 gives "2:5".
    /// </summary>
    public static string SecondToMinues(int time) => I(time / 60) + ":" + I(time % 60);

    /// <summary>
    /// Sum of the axis distances, without Z: (0, 0) to (3, 4) gives 7, not 5. Compare it only with
    /// limits chosen for this measure.
    /// </summary>
    public static float DistanceFast2D(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) + MathF.Abs(a.Y - b.Y);
}
