using System.Globalization;
using System.Text.RegularExpressions;
using Vanguard.Game.data;

namespace Vanguard.WaveProfile;

/// <summary>A wave of a draft table, with the text the row would hold.</summary>
internal sealed record DraftWave(int[] Ids)
{
    public string Text { get; } = Ids.Length == 0 ? "0" : string.Join(";", Ids);
}

/// <summary>
/// Reads the wave table the way the battle does (lists split at ";", the boss as the first largest
/// id of the last non-empty boss-stage wave) and answers the questions the wave profile asks.
/// </summary>
/// <remarks>The checks live apart from the game's tests, which run them, so that the wave search
/// (tools/WaveSearch) can score its drafts by the very same code without depending on a test project.</remarks>
internal static partial class WaveProfileData
{
    public const int FullRowCount = 2420;
    public static readonly string[] Places = ["a1", "a2", "a3", "a4", "b1", "b2", "b3", "b4"];
    public static readonly string[] PlacesButA4 = ["a1", "a2", "a3", "b1", "b2", "b3", "b4"];
    public static readonly string[] BossPlaces = ["b1", "b2", "b3", "b4"];

    /// <summary>Every base character; variants are these times 10, 100 and 1000.</summary>
    public static readonly int[] BaseIds =
        [1001, 1002, 1003, 1004, 1005, 1006, 1008, 1009, 1010, 1011, 1012,
         2001, 2002, 2003, 2004, 2005, 2006, 2007, 2008, 2009, 2010, 2011, 2012, 2013, 2014];

    private static readonly HashSet<int> BaseSet = [.. BaseIds];

    /// <summary>All 2420 wave ids in the order the table loads them.</summary>
    // Built on first use: the id cache it goes through is initialised further down.
    public static IReadOnlyList<string> ExpectedLoadOrder => _loadOrder ??= BuildLoadOrder();
    private static List<string>? _loadOrder;

    private static List<string> BuildLoadOrder()
    {
        var ids = new List<string>(FullRowCount);
        foreach (int n in Range(1, 300))
            foreach (string p in Places) ids.Add(WaveId(n, p));
        foreach (int n in Range(400, 409))
        {
            ids.Add(WaveId(n, "a1"));
            ids.Add(WaveId(n, "b1"));
        }
        return ids;
    }

    public static OrderedDictionary<string, qd_monster_group> Rows => qd_monster_groupTable.I.VALUE;

    /// <summary>
    /// A draft table read in place of the built one, so the wave search (tools/WaveSearch) can hold
    /// its candidates to these very checks. Per thread, so searches can run side by side.
    /// </summary>
    [ThreadStatic] internal static Dictionary<string, DraftWave>? Draft;

    /// <summary>When set, collects the missions whose waves a check reads.</summary>
    [ThreadStatic] internal static HashSet<int>? Reads;

    public static string Inv(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static string WaveId(int mission, string place)
    {
        int at = place.Length != 2 ? -1 : (place[0], place[1]) switch
        {
            ('a', >= '1' and <= '4') => place[1] - '1',
            ('b', >= '1' and <= '4') => place[1] - '1' + 4,
            _ => -1,
        };
        if (at < 0 || mission < 0 || mission >= KnownIds.GetLength(0)) return Inv(mission) + place;
        return KnownIds[mission, at] ??= Inv(mission) + place;
    }

    // The checks ask for the same few thousand ids again and again.
    private static readonly string?[,] KnownIds = new string?[410, 8];

    /// <summary>The raw monster text of a wave, or a marker when the row is missing.</summary>
    public static string List(int mission, string place) => List(WaveId(mission, place));

    public static string List(string waveId)
    {
        if (Draft != null)
        {
            Note(waveId);
            return Draft.TryGetValue(waveId, out var draft) ? draft.Text : "<missing>";
        }
        return Rows.TryGetValue(waveId, out var row) ? row.monster ?? "<null>" : "<missing>";
    }

    private static void Note(string waveId)
    {
        if (Reads == null) return;
        int n = 0;
        foreach (char c in waveId)
        {
            if (c < '0' || c > '9') break;
            n = n * 10 + (c - '0');
        }
        Reads.Add(n);
    }

    /// <summary>The wave's ids in spawn order; empty for the empty wave "0" and for a missing row.</summary>
    public static int[] Ids(int mission, string place) => Ids(WaveId(mission, place));

    public static int[] Ids(string waveId)
    {
        if (Draft != null)
        {
            Note(waveId);
            return Draft.TryGetValue(waveId, out var draft) ? draft.Ids : [];
        }
        string text = List(waveId);
        if (text == "0" || text.StartsWith('<')) return [];
        var parts = text.Split(';');
        var ids = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            ids[i] = int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : int.MinValue;
        return ids;
    }

    public static bool IsEmpty(int mission, string place) => List(mission, place) == "0";

    /// <summary>0 for a base, 1 tenfold, 2 hundredfold, 3 thousandfold, -1 outside the id scheme.</summary>
    public static int Tier(int id)
    {
        if (BaseSet.Contains(id)) return 0;
        if (id % 10 == 0 && BaseSet.Contains(id / 10)) return 1;
        if (id % 100 == 0 && BaseSet.Contains(id / 100)) return 2;
        if (id % 1000 == 0 && BaseSet.Contains(id / 1000)) return 3;
        return -1;
    }

    public static int BaseOf(int id) => Tier(id) switch
    {
        0 => id,
        1 => id / 10,
        2 => id / 100,
        3 => id / 1000,
        _ => -1,
    };

    public static bool IsBossVariant(int id) => Tier(id) >= 2;
    public static bool IsElite(int id) => Tier(id) == 1;
    public static bool IsVariant(int id) => Tier(id) >= 1;
    public static bool IsHeroBased(int id) => Tier(id) >= 1 && BaseOf(id) < 2000;

    public static IEnumerable<int> Range(int from, int to) => Enumerable.Range(from, to - from + 1);

    public static int Chapter(int mission) => (mission - 1) / 5;

    /// <summary>The last boss-stage place whose wave is not empty, as the battle finds it.</summary>
    public static string? LastBossWave(int mission)
    {
        for (int i = BossPlaces.Length - 1; i >= 0; i--)
            if (Ids(mission, BossPlaces[i]).Length > 0) return BossPlaces[i];
        return null;
    }

    /// <summary>The mission's boss: place (0-based) and id of the first largest id of its last boss wave.</summary>
    public static (string? place, int index, int id, int length) Boss(int mission)
    {
        string? place = LastBossWave(mission);
        if (place == null) return (null, -1, 0, 0);
        var ids = Ids(mission, place);
        int best = 0;
        for (int i = 1; i < ids.Length; i++)
            if (ids[i] > ids[best]) best = i;
        return (place, best, ids[best], ids.Length);
    }

    public static IEnumerable<(int mission, string place, int[] ids)> NonEmptyWaves(int from, int to, params string[] places)
    {
        var use = places.Length == 0 ? Places : places;
        foreach (int n in Range(from, to))
            foreach (string p in use)
            {
                var ids = Ids(n, p);
                if (ids.Length > 0) yield return (n, p, ids);
            }
    }

    /// <summary>The mission's seven lists other than a4, joined for comparison.</summary>
    public static string SevenKey(int mission) => string.Join("|", PlacesButA4.Select(p => List(mission, p)));

    public static string EightKey(int mission) => string.Join("|", Places.Select(p => List(mission, p)));

    /// <summary>True when every id stands in one unbroken run.</summary>
    public static bool SingleRuns(int[] ids)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < ids.Length; i++)
        {
            if (i > 0 && ids[i] == ids[i - 1]) continue;
            if (!seen.Add(ids[i])) return false;
        }
        return true;
    }

    /// <summary>Where a wave's variants stand: "only", "close", "open", "both", "among" or "none".</summary>
    public static string VariantShape(int[] ids)
    {
        if (!ids.Any(IsVariant)) return "none";
        if (ids.All(IsVariant)) return "only";
        bool first = IsVariant(ids[0]), last = IsVariant(ids[^1]);
        return (first, last) switch
        {
            (true, true) => "both",
            (true, false) => "open",
            (false, true) => "close",
            _ => "among",
        };
    }

    public static int Mode(IEnumerable<int> values, out int count, out HashSet<int> modes)
    {
        var groups = values.GroupBy(v => v).Select(g => (g.Key, n: g.Count())).ToList();
        count = groups.Count == 0 ? 0 : groups.Max(g => g.n);
        int top = count;
        modes = [.. groups.Where(g => g.n == top).Select(g => g.Key)];
        return modes.Count == 0 ? 0 : modes.Min();
    }

    /// <summary>
    /// "Typical" is soft: the stated value must be a most frequent one, or nearly (three quarters
    /// of the top count).
    /// </summary>
    public static bool IsTypical(IEnumerable<int> values, int stated)
    {
        var list = values.ToList();
        Mode(list, out int top, out _);
        int n = list.Count(v => v == stated);
        return n > 0 && n * 4 >= top * 3;
    }

    public static string Histogram(IEnumerable<int> values) =>
        string.Join(", ", values.GroupBy(v => v).OrderBy(g => g.Key).Select(g => $"{g.Key}:{g.Count()}"));

    /// <summary>
    /// Reads an id set the way the tables write it: "2001, 2003-2005", "20010-20110 (all eleven)",
    /// "20010 to 20110", space-separated lists, "(hero 1004)" notes.
    /// </summary>
    public static SortedSet<int> ParseIdSet(string text)
    {
        var result = new SortedSet<int>();
        string clean = ParenNote().Replace(text, "");
        clean = clean.Replace(" to ", "-", StringComparison.Ordinal);
        foreach (var token in clean.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries))
        {
            var ends = token.Split('-');
            int a = int.Parse(ends[0], CultureInfo.InvariantCulture);
            if (ends.Length == 1) { result.Add(a); continue; }
            int b = int.Parse(ends[1], CultureInfo.InvariantCulture);
            int step = a >= 10000 ? 10 : 1;
            for (int v = a; v <= b; v += step) result.Add(v);
        }
        return result;
    }

    [GeneratedRegex(@"\([^)]*\)")]
    private static partial Regex ParenNote();

    public static string Show(IEnumerable<int> ids) => "{" + string.Join(", ", ids) + "}";

    public static void AssertNoErrors(List<string> errors, string what)
    {
        if (errors.Count == 0) return;
        var shown = errors.Take(100).ToList();
        string more = errors.Count > shown.Count ? $"\n... and {errors.Count - shown.Count} more" : "";
        Assert.Fail($"{what}: {errors.Count} problem(s)\n" + string.Join("\n", shown) + more);
    }

    /// <summary>Parses "a-b" or a single number.</summary>
    public static (int min, int max) ParseRange(string text)
    {
        var parts = text.Trim().Split('-');
        int a = int.Parse(parts[0], CultureInfo.InvariantCulture);
        return (a, parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : a);
    }
}
