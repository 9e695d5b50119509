/*
 * Compares planned figures, written as test rows, with the waves that NonEmptyWaves reads for a
 * range of missions. One theory checks the wave count and sizes of a single place over fifty
 * missions; the other checks the monsters, variants, wave counts and sizes of a chapter of five
 * missions. Both put each mismatch into a local list through Expect and hand the list to
 * AssertNoErrors last, so one run shows the mismatches of a row together. The helpers before the
 * theories count, average or compare waves in the same way and keep no state between calls.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using static Vanguard.WaveProfile.WaveProfileData;

namespace Vanguard.WaveProfile;

/// <summary>Sizes, rosters and mixes of each range of fifty missions.</summary>
public partial class WaveProfileNormalMissionChecks
{
    /// <summary>
    /// The stage is the first letter of a place name, so 'a' adds up the places a1, a2 and so on
    /// for mission n. The sum counts characters, not waves, and an empty place adds 0.
    /// </summary>
    private static int StageTotal(int n, char stage) => Places.Where(p => p[0] == stage).Sum(p => Ids(n, p).Length);

    /// <summary>
    /// Flattens the waves into one list and keeps repeats: an id that stands three times in a wave
    /// is counted three times. Shares worked out from this list therefore weigh characters, not
    /// distinct ids.
    /// </summary>
    private static List<int> Characters(int from, int to, params string[] places) =>
        [.. NonEmptyWaves(from, to, places).SelectMany(w => w.ids)];

    /// <summary>
    /// The factor 100.0 comes first so that the division is done in floating point: 3 of 8 gives
    /// 37.5, where integer division would lose the fraction. A whole of zero gives 0 instead of
    /// NaN, so an empty selection reads as a share of nothing.
    /// </summary>
    private static double Percent(int part, int whole) => whole == 0 ? 0 : 100.0 * part / whole;

    /// <summary>
    /// The share is taken over the pooled characters, not as a mean of the shares of each wave, so
    /// a wave of ten weighs twice as much as a wave of five.
    /// </summary>
    private static double EliteShare(int from, int to, params string[] places)
    {
        var all = Characters(from, to, places);
        return Percent(all.Count(IsElite), all.Count);
    }

    private static readonly string[] NormalPlaces = ["a1", "a2", "a3", "a4"];

    /// <summary>
    /// Sorts into a new list, so the caller's list keeps its order. An odd count gives the middle
    /// value; an even count gives the mean of the middle two, with 2.0 to keep the half: 4, 6, 7, 9
    /// gives 6.5. An empty list gives 0, which a caller cannot tell from a real median of 0.
    /// </summary>
    private static double Median(List<int> values)
    {
        var s = values.Order().ToList();
        if (s.Count == 0) return 0;
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2.0;
    }

    /// <summary>Collects one failed fact: what was planned and what the rows hold.</summary>
    private static void Expect(List<string> errors, bool ok, string fact, object actual)
    {
        // Only records the mismatch and does not throw, so the checks after it still run; a test
        // that uses it must pass the list to AssertNoErrors at its end, or the mismatch is lost.
        // Callers build both texts before the call, even when the fact holds, so an expression
        // such as Min() in them must be guarded against an empty list.
        if (!ok) errors.Add($"{fact}; actual {actual}");
    }

    /// <summary>
    /// The extra 1e-9 absorbs binary rounding at the edge of the tolerance: 37.6 - 37.5 comes out
    /// slightly above 0.1 and would otherwise miss a tolerance of 0.1. The message rounds the
    /// actual value to one decimal, but the comparison uses the full value.
    /// </summary>
    private static void ExpectAbout(List<string> errors, double actual, double stated, double tolerance, string fact) =>
        Expect(errors, Math.Abs(actual - stated) <= tolerance + 1e-9, $"{fact}: about {stated} (±{tolerance})", actual.ToString("0.0", CultureInfo.InvariantCulture));

    /// <summary>
    /// Compares as sets, so order and repeats do not matter: a wave id given twice equals the same
    /// id given once. Check counts separately where they matter. The sorted sets also make both
    /// lists in the message come out in one ordinal order, which makes them easy to compare by eye.
    /// </summary>
    private static void ExpectSet(List<string> errors, IEnumerable<string> actual, string[] expected, string fact)
    {
        var a = new SortedSet<string>(actual, StringComparer.Ordinal);
        var e = new SortedSet<string>(expected, StringComparer.Ordinal);
        Expect(errors, a.SetEquals(e), $"{fact}: expected {{{string.Join(", ", e)}}}", $"{{{string.Join(", ", a)}}}");
    }

    /// <summary>
    /// The test receives the ids of a whole wave, in their row order, and a wave yields at most one
    /// wave id however many of its characters match. The query is lazy, so it reads the waves again
    /// each time it is enumerated.
    /// </summary>
    private static IEnumerable<string> WavesWhere(int from, int to, Func<int[], bool> test) =>
        NonEmptyWaves(from, to).Where(w => test(w.ids)).Select(w => WaveId(w.mission, w.place));

    /// <summary>Each occurrence of the id, as the wave id (repeated when it stands several times).</summary>
    private static IEnumerable<string> Occurrences(int from, int to, int id) =>
        NonEmptyWaves(from, to).SelectMany(w => w.ids.Where(x => x == id).Select(_ => WaveId(w.mission, w.place)));

    /// <summary>
    /// Lists just the shapes that occur, so a shape with no waves is missing from the text and not
    /// shown as 0. It also names shapes outside the four counts that ExpectShapes compares, which
    /// helps to find where a missing wave went.
    /// </summary>
    private static string ShapeCounts(int from, int to) =>
        string.Join(", ", NonEmptyWaves(from, to).GroupBy(w => VariantShape(w.ids)).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g => $"{g.Key} {g.Count()}"));

    /// <summary>
    /// The four counts form one fact, so a single wrong count reports them together with the full
    /// ShapeCounts text. For waves made up of variants only, the wave ids are compared, not just
    /// their number: null skips that check, while an empty array demands that there are none.
    /// </summary>
    private static void ExpectShapes(List<string> errors, int from, int to, int close, int open, int both, int among, string[]? only)
    {
        // Held as a list because the counts below go through the waves several times.
        var waves = NonEmptyWaves(from, to).ToList();
        int Count(string s) => waves.Count(w => VariantShape(w.ids) == s);
        Expect(errors, Count("close") == close && Count("open") == open && Count("both") == both && Count("among") == among,
            $"variants close/open/both ends/among plain: expected {close}/{open}/{both}/{among}", ShapeCounts(from, to));
        if (only != null)
            ExpectSet(errors, waves.Where(w => VariantShape(w.ids) == "only").Select(w => WaveId(w.mission, w.place)), only, "waves of variants only");
    }

    private static int SingleRunWaves(int from, int to) => NonEmptyWaves(from, to).Count(w => SingleRuns(w.ids));

    /// <summary>
    /// Counts the distinct bases over the places of mission n; a monster and its variants count
    /// once when BaseOf gives them the same base. With bossAside, only the one slot that Boss(n)
    /// names is left out.
    /// </summary>
    private static int BasesOf(int n, bool bossAside)
    {
        var boss = Boss(n);
        var ids = new List<int>();
        foreach (string p in Places)
        {
            var w = Ids(n, p);
            // The boss is matched by place and index, not by id. If the same id or base also
            // stands in another slot, that one still counts and the result does not drop.
            for (int i = 0; i < w.Length; i++)
                if (!(bossAside && p == boss.place && i == boss.index)) ids.Add(w[i]);
        }
        return ids.Select(BaseOf).Distinct().Count();
    }

    /// <summary>
    /// Each row gives the first and last mission, the place, the number of non-empty waves, the
    /// smallest and largest size, and the typical size or sizes. For example, a4 in missions
    /// 201-250 has 21 waves, so 29 of those missions leave it empty. The wave counts tie in with
    /// the chapter rows below: those 21 are the one wave beyond fifteen in chapter 45 plus five in
    /// each of chapters 46 to 49, so a change of plan touches both tables.
    /// </summary>
    [Theory]
    [InlineData(1, 50, "a1", 50, 3, 8, "6")]
    [InlineData(1, 50, "a2", 50, 3, 9, "6")]
    [InlineData(1, 50, "a3", 50, 3, 9, "5 6")]
    [InlineData(1, 50, "b1", 50, 2, 10, "6")]
    [InlineData(1, 50, "b2", 50, 3, 9, "5")]
    [InlineData(1, 50, "b3", 50, 3, 8, "6")]
    [InlineData(51, 100, "a1", 50, 4, 12, "6")]
    [InlineData(51, 100, "a2", 50, 4, 12, "6 7")]
    [InlineData(51, 100, "a3", 50, 4, 12, "6")]
    [InlineData(51, 100, "b1", 50, 4, 12, "6")]
    [InlineData(51, 100, "b2", 50, 4, 12, "6")]
    [InlineData(51, 100, "b3", 50, 4, 11, "6")]
    [InlineData(51, 100, "b4", 40, 5, 9, "7")]
    [InlineData(101, 150, "a1", 50, 3, 12, "6")]
    [InlineData(101, 150, "a2", 50, 3, 12, "6")]
    [InlineData(101, 150, "a3", 50, 3, 12, "6")]
    [InlineData(101, 150, "a4", 30, 4, 12, "6 7")]
    [InlineData(101, 150, "b1", 50, 2, 12, "6")]
    [InlineData(101, 150, "b2", 50, 3, 12, "5 6")]
    [InlineData(101, 150, "b3", 50, 4, 12, "6")]
    [InlineData(101, 150, "b4", 50, 3, 11, "7")]
    [InlineData(151, 200, "a1", 50, 3, 12, "6")]
    [InlineData(151, 200, "a2", 50, 3, 12, "6")]
    [InlineData(151, 200, "a3", 50, 3, 12, "6")]
    [InlineData(151, 200, "a4", 38, 4, 12, "6 7")]
    [InlineData(151, 200, "b1", 50, 2, 12, "6")]
    [InlineData(151, 200, "b2", 50, 3, 12, "5 6")]
    [InlineData(151, 200, "b3", 50, 4, 12, "7")]
    [InlineData(151, 200, "b4", 50, 3, 11, "7")]
    [InlineData(201, 250, "a1", 50, 3, 12, "6")]
    [InlineData(201, 250, "a2", 50, 3, 12, "6")]
    [InlineData(201, 250, "a3", 50, 3, 12, "6")]
    [InlineData(201, 250, "a4", 21, 4, 12, "7")]
    [InlineData(201, 250, "b1", 50, 2, 12, "6")]
    [InlineData(201, 250, "b2", 50, 3, 12, "6")]
    [InlineData(201, 250, "b3", 50, 4, 12, "6")]
    [InlineData(201, 250, "b4", 50, 3, 11, "7")]
    [InlineData(251, 300, "a1", 50, 3, 12, "6")]
    [InlineData(251, 300, "a2", 50, 3, 12, "6")]
    [InlineData(251, 300, "a3", 50, 3, 12, "6 7")]
    [InlineData(251, 300, "a4", 50, 4, 12, "6 7")]
    [InlineData(251, 300, "b1", 50, 2, 12, "6 7")]
    [InlineData(251, 300, "b2", 50, 3, 12, "6 5")]
    [InlineData(251, 300, "b3", 50, 4, 12, "7")]
    [InlineData(251, 300, "b4", 50, 3, 11, "7")]
    public void Range_place_has_its_size_range_and_typical_size(int from, int to, string place, int rows, int min, int max, string typical)
    {
        var sizes = NonEmptyWaves(from, to, place).Select(w => w.ids.Length).ToList();
        var errors = new List<string>();
        Expect(errors, sizes.Count == rows, $"non-empty {place} waves: expected {rows}", sizes.Count);
        // Min and Max throw on an empty list. The count check above has already recorded the
        // mismatch when waves were expected, so the size checks can be skipped.
        if (sizes.Count > 0)
        {
            Expect(errors, sizes.Min() == min && sizes.Max() == max, $"size range: expected {min}-{max}", $"{sizes.Min()}-{sizes.Max()}");
            // Alternatives are split at single spaces and one match is enough, so "6 7" passes if
            // either size is typical and their order is free. A doubled space would leave an empty
            // piece on which int.Parse throws.
            var stated = typical.Split(' ').Select(s => int.Parse(s, CultureInfo.InvariantCulture));
            Expect(errors, stated.Any(s => IsTypical(sizes, s)), $"typical size: expected {typical.Replace(" ", " or ")} (a most frequent size, or within three quarters of it)", Histogram(sizes));
        }
        AssertNoErrors(errors, $"missions {from}-{to}, {place}");
    }

    /// <summary>
    /// Each row gives the chapter counted from 0, the monster bases with an optional hero clause,
    /// the elite and boss variants, the non-empty a and b waves, and a size note. With three a
    /// places filled in each of five missions the a count is 15, with four it is 20; the 18 of
    /// chapter 37 means that a4 is filled in three missions. The id lists mix commas, spaces,
    /// ranges and bracketed notes, so a change to ParseIdSet must still read each of these forms.
    /// </summary>
    [Theory]
    [InlineData(0, "2001, 2002, 2003, 2005, 2006, 2008, 2010", "20010, 20020, 20060", "200100, 200200, 200400, 200600, 200700", 15, 15, "4-7 (4); 4-6 (5)")]
    [InlineData(1, "2002-2006, 2008, 2010", "20010, 20020, 20040, 20050, 20060, 20080, 20100", "200500, 200700, 200900, 201100, 100500 (hero 1005)", 15, 15, "4-7 (6); 2-7 (5)")]
    [InlineData(2, "2001-2008, 2010, 2011", "20010, 20020, 20070, 20110", "200700, 2001000, 2002000, 2004000, 100400 (hero 1004)", 15, 15, "5-8 (6); 3-10 (5)")]
    [InlineData(3, "2001-2009", "20010, 20040, 20050", "201100, 2001000, 2005000, 2006000, 100100 (hero 1001)", 15, 15, "4-6 (6); 4-8 (7)")]
    [InlineData(4, "2001, 2002, 2003, 2005-2009, 2011", "20010, 20020, 20030, 20040, 20060, 20070, 20080, 20090, 20100, 20110", "2002000, 2008000, 2009000, 2010000, 100200 (hero 1002)", 15, 15, "5-7 (5); 5-9 (7)")]
    [InlineData(5, "2001-2010", "10040 (hero 1004), 20010, 20020, 20030, 20040, 20050, 20070, 20080, 20090, 20100, 20110", "2007000, 2009000, 2010000, 2011000, 100600 (hero 1006)", 15, 15, "4-9 (6); 3-9 (7)")]
    [InlineData(6, "2001, 2002, 2003, 2005-2010", "10010 (hero 1001), 20010, 20020, 20030, 20060, 20070, 20090, 20100", "200200, 200400, 200600, 2007000, 100200 (hero 1002)", 15, 15, "5-7 (6); 4-6 (6)")]
    [InlineData(7, "2001-2006, 2008-2011", "20020, 20110", "200900, 201100, 2002000, 2005000, 2009000", 15, 15, "4-9 (5); 4-7 (7)")]
    [InlineData(8, "2001-2011", "10010 (hero 1001), 20010, 20020, 20070, 20080, 20090, 20110", "2001000, 2002000, 2004000, 2007000, 2011000", 15, 15, "3-8 (6); 2-8 (6)")]
    [InlineData(9, "2001-2009", "20010, 20020, 20030, 20040, 20050, 20060, 20070, 20080, 20090", "2001000, 2004000, 2005000, 2006000", 15, 15, "4-8 (6); 4-7 (6)")]
    [InlineData(10, "2002-2011", "20010-20110 (all eleven)", "2002000, 2007000, 2008000, 2009000, 2010000", 15, 15, "4-12 (7); 4-12 (7)")]
    [InlineData(11, "2001-2010", "20010-20110 (all eleven)", "2007000, 2009000, 2010000, 2011000", 15, 15, "4-9 (7); 5-10 (7)")]
    [InlineData(12, "2001, 2002, 2003, 2005, 2006, 2008, 2010", "20010, 20020, 20030, 20050, 20060, 20100", "2001000, 2004000, 2007000, 2009000, 2011000", 15, 20, "4-7 (6); 4-8 (6)")]
    [InlineData(13, "2002, 2003, 2004, 2005, 2006, 2008, 2010", "20010, 20020, 20030, 20040, 20050, 20060, 20080, 20090, 20100", "2005000, 2009000, 200500, 100500 (hero 1005)", 15, 20, "4-10 (7); 5-9 (7)")]
    [InlineData(14, "2001-2008, 2010, 2011", "20010, 20020, 20050, 20060, 20070, 20110", "2001000, 2002000, 2004000, 2007000, 100400 (hero 1004)", 15, 20, "4-9 (6); 4-10 (6)")]
    [InlineData(15, "2001-2009", "10050 (hero 1005), 20010, 20020, 20040, 20050, 20070", "2001000, 2005000, 2006000, 2011000, 100100 (hero 1001)", 15, 20, "4-8 (6); 5-8 (6)")]
    [InlineData(16, "2001, 2002, 2003, 2005, 2006, 2007, 2008, 2009, 2011", "20010, 20020, 20030, 20040, 20060, 20070, 20080, 20090, 20100, 20110", "2002000, 2008000, 2009000, 2010000, 100200 (hero 1002)", 15, 20, "5-7 (6); 4-9 (6)")]
    [InlineData(17, "2001-2010", "10040 (hero 1004), 20010, 20020, 20030, 20040, 20050, 20070, 20080, 20090, 20100, 20110", "2007000, 2009000, 2010000, 2011000, 100600 (hero 1006)", 15, 20, "4-9 (6); 4-9 (6)")]
    [InlineData(18, "2001, 2002, 2003, 2005, 2006, 2007, 2008, 2010", "20010, 20020, 20030, 20050, 20060, 20070, 20100", "2007000, 200200, 200400, 200600, 100200 (hero 1002)", 15, 20, "5-7 (6); 5-9 (6)")]
    [InlineData(19, "2001, 2002, 2003, 2004, 2005, 2006, 2008, 2009, 2010", "10040 (hero 1004), 10060 (hero 1006), 20020, 20090", "2002000, 2005000, 2009000, 200900, 201100", 15, 20, "4-9 (6); 4-9 (7)")]
    [InlineData(20, "2001-2011", "10010 (hero 1001), 10050 (hero 1005), 20010, 20020, 20070, 20080, 20090, 20110", "2001000, 2002000, 2004000, 2007000, 2011000", 15, 20, "3-9 (6); 2-8 (7)")]
    [InlineData(21, "2001-2009", "20010, 20020, 20030, 20040, 20050, 20060, 20070, 20080, 20090", "2001000, 2004000, 2005000, 2006000", 15, 20, "4-8 (6); 4-7 (6)")]
    [InlineData(22, "2002-2011", "20010 to 20110 (all eleven)", "2002000, 2007000, 2008000, 2009000, 2010000", 15, 20, "4-12 (7); 4-12 (6)")]
    [InlineData(23, "2001-2010", "20010 to 20110 (all eleven)", "2007000, 2009000, 2010000, 2011000", 15, 20, "4-9 (7); 5-10 (5)")]
    [InlineData(24, "2001, 2002, 2003, 2005, 2006, 2008, 2010", "20010, 20020, 20030, 20050, 20060, 20080, 20090, 20100", "2001000, 2007000, 2009000, 2011000", 20, 20, "5-10 (6); 4-10 (6)")]
    [InlineData(25, "2001-2006, 2008, 2010", "20010, 20020, 20030, 20040, 20050, 20060, 20080, 20090, 20100", "2003000, 2004000, 2005000, 2009000", 20, 20, "4-12 (7 or 10); 5-11 (6 or 8)")]
    [InlineData(26, "2001-2006, 2008, 2011", "20010, 20020, 20050, 20060, 20110", "200500, 100500 (hero 1005), 2001000, 2002000", 20, 20, "4-9 (9); 5-10 (6)")]
    [InlineData(27, "2002-2008, 2010, 2011", "10050 (hero 1005), 20020, 20040, 20070, 20110", "100400 (hero 1004), 2002000, 2004000, 2007000, 2011000", 20, 20, "5-10 (6); 4-11 (6, 8 or 10)")]
    [InlineData(28, "2001, 2002, 2004-2009", "20010, 20020, 20050, 20060, 20070", "100100 (hero 1001), 2001000, 2005000, 2006000", 20, 20, "4-10 (6); 5-11 (6)")]
    [InlineData(29, "2001-2009, 2011", "20010, 20020, 20030, 20040, 20060, 20070, 20080, 20090, 20100, 20110", "2002000, 2004000, 2008000, 2009000, 2010000", 20, 20, "5-11 (6); 4-9 (6)")]
    [InlineData(30, "2002-2006, 2008-2010; hero bases 1002", "20020, 20030, 20040, 20050, 20060, 20070, 20080, 20090, 20100, 20110", "100200, 2005000, 2009000, 2010000, 2011000", 20, 20, "4-11 (7)")]
    [InlineData(31, "2001-2003, 2005-2007, 2010; hero bases 1004, 1006", "10040, 20010, 20020, 20030, 20050, 20060, 20070, 20100", "100600, 200200, 2007000, 2010000", 20, 20, "5-11 (7)")]
    [InlineData(32, "2001-2003, 2005, 2006, 2008-2010; hero bases 1002, 1004, 1006", "10040, 10060, 20020, 20030, 20060, 20070, 20100", "100200, 200400, 200600, 200900, 201100", 20, 20, "4-9 (7)")]
    [InlineData(33, "2001-2006, 2008, 2009; hero bases 1001", "10010, 20010, 20020, 20080, 20090", "2001000, 2002000, 2005000, 2009000", 20, 20, "4-9 (6)")]
    [InlineData(34, "2001, 2003-2011; hero bases 1005", "10050, 20010, 20020, 20040, 20050, 20070, 20090, 20110", "2001000, 2004000, 2007000, 2011000", 20, 20, "2-8 (6)")]
    [InlineData(35, "2001, 2002, 2004-2009, 2011", "20010, 20020, 20030, 20040, 20050, 20060, 20070, 20080, 20090, 20110", "2002000, 2005000, 2006000, 2008000", 20, 20, "4-11 (6)")]
    [InlineData(36, "2002-2004, 2006-2010", "20010, 20020, 20030, 20040, 20060, 20070, 20080, 20090, 20100, 20110", "2007000, 2009000, 2010000, 2011000", 20, 20, "4-12 (7)")]
    [InlineData(37, "2001-2009; hero bases 1001", "20010, 20020, 20030, 20040, 20050, 20060, 20070, 20080, 20090", "100100, 2002000, 2007000, 2009000", 18, 20, "4-10 (6)")]
    [InlineData(38, "2001-2004, 2006-2011; hero bases 1002", "20010, 20020, 20030, 20040, 20060, 20070, 20080, 20090, 20100, 20110", "100200, 2008000, 2009000, 2010000, 2011000", 15, 20, "4-9 (6)")]
    [InlineData(39, "2001-2003, 2005-2010; hero bases 1004, 1006", "10040, 20010, 20020, 20030, 20050, 20070, 20080, 20090, 20100", "100600, 2007000, 2009000, 2010000", 15, 20, "4-9 (6)")]
    [InlineData(40, "2001 2002 2003 2005 2006 2008 2010; hero bases 1002, 1004", "10040 20010 20020 20030 20050 20060 20070 20100", "100200 200200 200400 200600 201100", 15, 20, "5-9, typically 6")]
    [InlineData(41, "2001 2002 2003 2004 2005 2006 2008 2009; hero bases 1001, 1006", "10010 10060 20010 20020 20080 20090", "200900 2001000 2002000 2005000 2009000", 15, 20, "4-9, typically 7")]
    [InlineData(42, "2001 2002 2003 2004 2005 2006 2007 2008 2009 2010 2011; hero bases 1005", "10050 20010 20020 20050 20070 20090 20110", "2001000 2002000 2004000 2007000 2011000", 15, 20, "2-8, typically 6")]
    [InlineData(43, "2001 2002 2003 2004 2005 2006 2007 2008 2009", "20010 20020 20030 20040 20050 20060 20070 20080 20090", "2002000 2004000 2005000 2006000", 15, 20, "4-11, typically 6")]
    [InlineData(44, "2002 2003 2004 2006 2007 2008 2009 2010 2011", "20010 20020 20030 20040 20060 20070 20080 20090 20100 20110", "2007000 2008000 2009000 2010000 2011000", 15, 20, "4-12, typically 7")]
    [InlineData(45, "2001 2002 2003 2004 2005 2006 2007 2008 2009 2010", "20010 20020 20030 20040 20050 20060 20070 20080 20090 20100", "2001000 2007000 2009000 2010000", 16, 20, "4-10, typically 5 to 7")]
    [InlineData(46, "2001 2002 2003 2005 2006 2008 2010", "20010 20020 20030 20050 20060 20080 20090 20100", "2004000 2007000 2009000 2011000", 20, 20, "4-10, typically 6")]
    [InlineData(47, "2002 2003 2004 2005 2006 2008 2010", "20030 20040 20050 20060 20080 20090 20100", "200500 2003000 2005000 2009000", 20, 20, "4-12, typically 7")]
    [InlineData(48, "2001 2002 2003 2004 2005 2006 2007 2008 2011; hero bases 1005", "20010 20020 20050 20060 20070 20110", "100500 2001000 2002000 2004000", 20, 20, "4-10, typically 6")]
    [InlineData(49, "2001 2002 2003 2004 2005 2006 2007 2008 2010 2011; hero bases 1004, 1005", "10050 20010 20020 20040 20070 20110", "100400 2001000 2002000 2007000 2011000", 20, 20, "4-11, typically 6")]
    [InlineData(50, "2001, 2002, 2004-2009; hero bases 1001", "20010, 20020, 20050, 20060, 20070", "100100, 2002000, 2005000, 2006000", 20, 20, "a 4-10, b 5-11")]
    [InlineData(51, "2001-2004, 2006-2009, 2011; hero bases 1002", "20010, 20020, 20030, 20040, 20060, 20070, 20080, 20090, 20100, 20110", "100200, 2004000, 2008000, 2009000, 2010000", 20, 20, "a 5-11, b 4-9")]
    [InlineData(52, "2001-2006, 2008-2010", "20010, 20020, 20030, 20040, 20050, 20080, 20090, 20100, 20110", "2005000, 2007000, 2009000, 2010000, 2011000", 20, 20, "a 4-10, b 4-11")]
    [InlineData(53, "2001-2003, 2005-2007, 2010; hero bases 1004, 1006", "10040, 20010, 20020, 20030, 20050, 20060, 20070, 20100", "100600, 200200, 200600, 2007000, 2010000", 20, 20, "a 5-10, b 5-11")]
    [InlineData(54, "2001-2003, 2005-2010; hero bases 1002, 1004, 1006", "10040, 10060, 20020, 20060, 20070", "100200, 200400, 200900, 201100, 2007000", 20, 20, "a 4-9, b 5-9")]
    [InlineData(55, "2001-2006, 2008, 2009, 2011; hero bases 1001", "10010, 20010, 20080, 20090, 20110", "2001000, 2002000, 2005000, 2009000, 2011000", 20, 20, "a 4-9, b 4-8")]
    [InlineData(56, "2001-2004, 2006-2011; hero bases 1005", "10050, 20010, 20020, 20070, 20090, 20110", "2002000, 2004000, 2007000, 2009000, 2011000", 20, 20, "a 3-7, b 2-8")]
    [InlineData(57, "2001-2009", "20010, 20020, 20030, 20040, 20050, 20060, 20070, 20080, 20090", "2001000, 2004000, 2005000, 2006000", 20, 20, "a 4-8, b 4-7")]
    [InlineData(58, "2002-2011", "20010, 20020, 20030, 20040, 20050, 20060, 20070, 20080, 20090, 20100, 20110", "2002000, 2007000, 2008000, 2009000, 2010000", 20, 20, "a 4-12, b 4-12")]
    [InlineData(59, "2001-2010", "20010, 20020, 20030, 20040, 20050, 20060, 20070, 20080, 20090, 20100, 20110", "2007000, 2009000, 2010000, 2011000", 20, 20, "a 4-10, b 5-10")]
    public void Chapter_fields_its_planned_roster(int chapter, string bases, string elites, string bosses, int aWaves, int bWaves, string sizes)
    {
        // Chapters count from 0 and missions from 1: chapter 0 covers missions 1-5 and chapter 59
        // covers 296-300.
        int from = chapter * 5 + 1, to = from + 4;
        var waves = NonEmptyWaves(from, to).ToList();
        var ids = waves.SelectMany(w => w.ids).ToList();
        var errors = new List<string>();
        // The separator is matched to the letter. Without it the split gives one part, and the
        // hero check below is skipped for that row.
        var baseParts = bases.Split("; hero bases ");
        var expectedBases = ParseIdSet(baseParts[0]);
        // The set drops repeats and the comparison goes both ways, so a planned base that no wave
        // holds fails just as an unplanned one does. How often a base appears is not checked.
        var actualBases = new SortedSet<int>(ids.Where(id => Tier(id) == 0));
        Expect(errors, expectedBases.SetEquals(actualBases), $"monster bases: expected {Show(expectedBases)}", Show(actualBases));
        if (baseParts.Length > 1)
        {
            var expectedHeroes = ParseIdSet(baseParts[1]);
            // Elite and boss variants both feed this set. In chapter 31, elite 10040 and boss
            // 100600 account for the stated hero bases 1004 and 1006, so a new hero-based variant
            // in the waves may need a change both here and in its variant list.
            var actualHeroes = new SortedSet<int>(ids.Where(IsHeroBased).Select(BaseOf));
            Expect(errors, expectedHeroes.SetEquals(actualHeroes), $"hero bases of hero-based variants: expected {Show(expectedHeroes)}", Show(actualHeroes));
        }
        var expectedElites = ParseIdSet(elites);
        var actualElites = new SortedSet<int>(ids.Where(IsElite));
        Expect(errors, expectedElites.SetEquals(actualElites), $"elite variants: expected {Show(expectedElites)}", Show(actualElites));
        var expectedBosses = ParseIdSet(bosses);
        var actualBosses = new SortedSet<int>(ids.Where(IsBossVariant));
        Expect(errors, expectedBosses.SetEquals(actualBosses), $"boss variants: expected {Show(expectedBosses)}", Show(actualBosses));
        int a = waves.Count(w => w.place[0] == 'a'), b = waves.Count(w => w.place[0] == 'b');
        Expect(errors, a == aWaves && b == bWaves, $"non-empty waves a / b: expected {aWaves} / {bWaves}", $"{a} / {b}");

        var aSizes = waves.Where(w => w.place[0] == 'a').Select(w => w.ids.Length).ToList();
        var bSizes = waves.Where(w => w.place[0] == 'b').Select(w => w.ids.Length).ToList();
        var allSizes = waves.Select(w => w.ids.Length).ToList();
        // Inside this method the local name hides the Range of WaveProfileData, which is why
        // Typical calls that one by its full name. Both tests for an empty list are needed: one
        // stops Min and Max in the condition, the other stops them while the message is built.
        void Range(List<int> s, string text, string which)
        {
            var (min, max) = ParseRange(text);
            Expect(errors, s.Count > 0 && s.Min() == min && s.Max() == max, $"{which} wave sizes: expected {min}-{max}", s.Count == 0 ? "none" : $"{s.Min()}-{s.Max()}");
        }
        // Takes each number in the text as an alternative, so "6, 8 or 10" passes if any of the
        // three is typical. With " to " only the first two numbers count, as the ends handed to
        // WaveProfileData.Range: "5 to 7" becomes Range(5, 7).
        void Typical(List<int> s, string text, string which)
        {
            var stated = Regex.Matches(text, @"\d+").Select(m => int.Parse(m.Value, CultureInfo.InvariantCulture)).ToList();
            if (text.Contains(" to ", StringComparison.Ordinal)) stated = [.. WaveProfileData.Range(stated[0], stated[1])];
            Expect(errors, stated.Any(v => IsTypical(s, v)), $"{which} typical size: expected {text}", Histogram(s));
        }
        // The size note has four forms, and the anchors at both ends let a note match no more than
        // one. "4-7 (4); 4-6 (5)" splits into range 4-7 with typical size 4 for the a waves, and
        // range 4-6 with typical size 5 for the b waves.
        var pair = Regex.Match(sizes, @"^(\d+-\d+) \(([^)]*)\); (\d+-\d+) \(([^)]*)\)$");
        var ab = Regex.Match(sizes, @"^a (\d+-\d+), b (\d+-\d+)$");
        // Here the number in brackets is the median over the a and b waves together, whereas in
        // the paired form it is a typical size. "4-11 (7)" means sizes from 4 to 11 with a median
        // of about 7.
        var median = Regex.Match(sizes, @"^(\d+-\d+) \((\d+)\)$");
        var typically = Regex.Match(sizes, @"^(\d+-\d+), typically (.+)$");
        if (pair.Success)
        {
            Range(aSizes, pair.Groups[1].Value, "a");
            Typical(aSizes, pair.Groups[2].Value, "a");
            Range(bSizes, pair.Groups[3].Value, "b");
            Typical(bSizes, pair.Groups[4].Value, "b");
        }
        else if (ab.Success)
        {
            Range(aSizes, ab.Groups[1].Value, "a");
            Range(bSizes, ab.Groups[2].Value, "b");
        }
        else if (median.Success)
        {
            Range(allSizes, median.Groups[1].Value, "all");
            // An even number of waves can have a median halfway between two sizes, so half a step
            // is allowed: 6.5 agrees with a stated 6 as well as 7, while 7.5 does not agree with 6
            // or 9.
            double m = Median(allSizes), stated = int.Parse(median.Groups[2].Value, CultureInfo.InvariantCulture);
            Expect(errors, Math.Abs(m - stated) <= 0.5, $"median wave size: expected {stated}", m);
        }
        else if (typically.Success)
        {
            Range(allSizes, typically.Groups[1].Value, "all");
            Typical(allSizes, typically.Groups[2].Value, "all");
        }
        else
        {
            // Fails at once, before AssertNoErrors is reached, so mismatches already collected for
            // this chapter are not shown. A new form of size note needs its own pattern and branch
            // above.
            Assert.Fail($"unreadable size note \"{sizes}\"");
        }
        AssertNoErrors(errors, $"chapter {chapter} (missions {from}-{to})");
    }
}
