/*
 * Holds each range of fifty missions to fixed figures: sizes of stages and waves, shares of
 * elites, mixing of bases and the places of rare ids. One test covers each range and calls the
 * Expect helpers, which measure the wave data and put a message on the list passed in when a
 * figure is off. AssertNoErrors closes each test and reports that list, so a test that lost this
 * last call would pass whatever was found. Many figures depend on one another, so a change to one
 * wave can shift several of them, in its own range and in that of a paired mission.
 */
using static Vanguard.WaveProfile.WaveProfileData;

namespace Vanguard.WaveProfile;

/// <summary>The figures each range of fifty missions is built to.</summary>
public partial class WaveProfileNormalMissionChecks
{
    /// <summary>
    /// Lets expected names be written as plain arguments and hands the array back as passed.
    /// </summary>
    private static string[] W(params string[] ids) => ids;

    /// <summary>
    /// Both ends must be reached, not merely respected: a normal range of 9-23 fails as soon as the
    /// smallest stage grows to 10. The letter 'a' selects the normal stage and 'b' the boss stage.
    /// </summary>
    private static void ExpectStageTotals(List<string> errors, int from, int to, int nMin, int nMax, int bMin, int bMax)
    {
        var normal = Range(from, to).Select(n => StageTotal(n, 'a')).ToList();
        var boss = Range(from, to).Select(n => StageTotal(n, 'b')).ToList();
        Expect(errors, normal.Min() == nMin && normal.Max() == nMax, $"normal-stage characters per mission: expected {nMin}-{nMax}", $"{normal.Min()}-{normal.Max()}");
        Expect(errors, boss.Min() == bMin && boss.Max() == bMax, $"boss-stage characters per mission: expected {bMin}-{bMax}", $"{boss.Min()}-{boss.Max()}");
    }

    /// <summary>
    /// The smallest missions must reach the minimum of both stages at once, so that set would be
    /// empty if the two minima fell in different missions. The largest are taken stage by stage: in
    /// 101 to 150, missions 125, 130, 140 and 145 lead the normal stage and 113 the boss stage.
    /// </summary>
    private static void ExpectSmallestAndLargest(List<string> errors, int from, int to, int[] smallest, int[] largestNormal, int[] largestBoss)
    {
        var missions = Range(from, to).ToList();
        var nMin = missions.Min(n => StageTotal(n, 'a'));
        var bMin = missions.Min(n => StageTotal(n, 'b'));
        var nMax = missions.Max(n => StageTotal(n, 'a'));
        var bMax = missions.Max(n => StageTotal(n, 'b'));
        // Ties matter: each mission at the minimum or maximum has to be listed, so a further one
        // that reaches the same total fails the test.
        ExpectSet(errors, missions.Where(n => StageTotal(n, 'a') == nMin && StageTotal(n, 'b') == bMin).Select(Inv), [.. smallest.Select(Inv)], "missions smallest in both stages");
        ExpectSet(errors, missions.Where(n => StageTotal(n, 'a') == nMax).Select(Inv), [.. largestNormal.Select(Inv)], "missions with the largest normal stage");
        ExpectSet(errors, missions.Where(n => StageTotal(n, 'b') == bMax).Select(Inv), [.. largestBoss.Select(Inv)], "missions with the largest boss stage");
    }

    /// <summary>
    /// A median may be off by one either way, so 24 accepts 23 to 25, halves included.
    /// </summary>
    private static void ExpectMedianStages(List<string> errors, int from, int to, double normal, double boss)
    {
        double n = Median([.. Range(from, to).Select(m => StageTotal(m, 'a'))]);
        double b = Median([.. Range(from, to).Select(m => StageTotal(m, 'b'))]);
        Expect(errors, Math.Abs(n - normal) <= 1 && Math.Abs(b - boss) <= 1, $"median stage sizes: expected about {normal} normal and {boss} boss (±1)", $"{n} and {b}");
    }

    /// <summary>
    /// A null argument leaves that figure unchecked. Only the id 2010 itself counts, not 20100 or
    /// 2010000. Copies and waves differ: 201a1, with 2010;2010;2006;2006;20020, adds two copies but
    /// one wave.
    /// </summary>
    private static void ExpectPlain2010(List<string> errors, int from, int to, int? copies, int? waves, int[]? missions, int[]? chapters)
    {
        var holding = NonEmptyWaves(from, to).Where(w => w.ids.Contains(2010)).ToList();
        int count = holding.Sum(w => w.ids.Count(x => x == 2010));
        if (copies != null) Expect(errors, count == copies, $"plain 2010 copies: expected {copies}", count);
        if (waves != null) Expect(errors, holding.Count == waves, $"waves holding plain 2010: expected {waves}", holding.Count);
        // Several waves of one mission can hold the id, so the names are made distinct before the
        // sets are compared.
        if (missions != null)
            ExpectSet(errors, holding.Select(w => Inv(w.mission)).Distinct(), [.. missions.Select(Inv)], "missions with plain 2010");
        if (chapters != null)
            ExpectSet(errors, holding.Select(w => Inv(Chapter(w.mission))).Distinct(), [.. chapters.Select(Inv)], "chapters with plain 2010");
    }

    /// <summary>
    /// A wave is named once for each copy it holds, so 105b3 written three times asks for three
    /// copies of 10050 there. Sorting both sides frees the caller from any order, while comparing
    /// sequences rather than sets keeps the number of copies.
    /// </summary>
    private static void ExpectOccurrences(List<string> errors, int from, int to, int id, string[] waves)
    {
        var actual = Occurrences(from, to, id).Order(StringComparer.Ordinal).ToList();
        var expected = waves.Order(StringComparer.Ordinal).ToList();
        Expect(errors, actual.SequenceEqual(expected), $"places of {id}: expected [{string.Join(", ", expected)}]", $"[{string.Join(", ", actual)}]");
    }

    /// <summary>
    /// Each pair gives a number of elites and how many waves hold exactly that number. The pairs
    /// need not be complete; a number left out is bounded only by max.
    /// </summary>
    private static void ExpectElitesPerWave(List<string> errors, int from, int to, int max, (int elites, int waves)[] counts)
    {
        var perWave = NonEmptyWaves(from, to).Select(w => w.ids.Count(IsElite)).ToList();
        Expect(errors, perWave.Max() == max, $"most elites in a wave: expected {max}", perWave.Max());
        foreach (var (elites, waves) in counts)
            Expect(errors, perWave.Count(x => x == elites) == waves, $"waves holding {elites} elite(s): expected {waves}", perWave.Count(x => x == elites));
    }

    /// <summary>
    /// Variants fall back to their base before counting, so 201a1 with 2010, 2006 and 20020 mixes
    /// three bases. The span 1-5 is fixed here and not passed in, so it must hold for each range
    /// that calls this.
    /// </summary>
    private static void ExpectBasesPerWave(List<string> errors, int from, int to, (int bases, int waves)[] counts)
    {
        var perWave = NonEmptyWaves(from, to).Select(w => w.ids.Select(BaseOf).Distinct().Count()).ToList();
        Expect(errors, perWave.Min() == 1 && perWave.Max() == 5, "bases mixed in a wave: expected 1-5", $"{perWave.Min()}-{perWave.Max()}");
        foreach (var (bases, waves) in counts)
            Expect(errors, perWave.Count(x => x == bases) == waves, $"waves mixing {bases} base(s): expected {waves}", perWave.Count(x => x == bases));
    }

    /// <summary>
    /// The limits 2 and 12 are fixed here for each range that calls this. The number of waves also
    /// settles the empty ones: 380 of 50 * 8 = 400 leaves 20 empty.
    /// </summary>
    private static void ExpectSizeCounts(List<string> errors, int from, int to, int waves, (int size, int count)[] counts)
    {
        var sizes = NonEmptyWaves(from, to).Select(w => w.ids.Length).ToList();
        Expect(errors, sizes.Count == waves, $"non-empty waves: expected {waves}", sizes.Count);
        Expect(errors, sizes.Min() == 2 && sizes.Max() == 12, "wave sizes: expected 2-12", $"{sizes.Min()}-{sizes.Max()}");
        foreach (var (size, count) in counts)
            Expect(errors, sizes.Count(s => s == size) == count, $"waves of {size}: expected {count}", sizes.Count(s => s == size));
    }

    /// <summary>
    /// The names must be the full set of that size in the range, so a further wave of twelve fails
    /// just as a missing one does.
    /// </summary>
    private static void ExpectOnlyWavesOfSize(List<string> errors, int from, int to, int size, string[] waves) =>
        ExpectSet(errors, WavesWhere(from, to, ids => ids.Length == size), waves, $"waves of {size}");

    /// <summary>
    /// bossAside leaves the boss out of the bases, so figures taken with and without it cannot be
    /// compared. One typical value out of mostOften is enough; [4, 5] does not ask for both.
    /// </summary>
    private static void ExpectMissionBases(List<string> errors, int from, int to, int min, int max, int[] mostOften, bool bossAside)
    {
        var bases = Range(from, to).Select(n => BasesOf(n, bossAside)).ToList();
        Expect(errors, bases.Min() == min && bases.Max() == max, $"bases per mission{(bossAside ? " (boss aside)" : "")}: expected {min}-{max}", $"{bases.Min()}-{bases.Max()} ({Histogram(bases)})");
        Expect(errors, mostOften.Any(v => IsTypical(bases, v)), $"bases per mission: expected mostly {string.Join(" or ", mostOften)}", Histogram(bases));
    }

    /// <summary>
    /// Ids count as written, so 250b4 with 20020, 2002 and 2002000 has three distinct ids, though
    /// ExpectBasesPerWave would see a single base.
    /// </summary>
    private static void ExpectDistinctPerList(List<string> errors, int from, int to, int min, int max, int[] mostly)
    {
        var distinct = NonEmptyWaves(from, to).Select(w => w.ids.Distinct().Count()).ToList();
        Expect(errors, distinct.Min() == min && distinct.Max() == max, $"distinct ids per list: expected {min}-{max}", $"{distinct.Min()}-{distinct.Max()}");
        Expect(errors, mostly.Any(v => IsTypical(distinct, v)), $"distinct ids per list: expected mostly {string.Join(" or ", mostly)}", Histogram(distinct));
    }

    [Fact]
    public void Missions_1_to_50_keep_their_profile()
    {
        var e = new List<string>();
        ExpectStageTotals(e, 1, 50, 9, 23, 8, 24);
        Expect(e, StageTotal(1, 'a') == 12 && StageTotal(2, 'a') == 12, "normal stages of missions 1 and 2: expected 12 each", $"{StageTotal(1, 'a')} and {StageTotal(2, 'a')}");
        double typicalNormal = Median([.. Range(1, 50).Select(n => StageTotal(n, 'a'))]);
        double typicalBoss = Median([.. Range(1, 50).Select(n => StageTotal(n, 'b'))]);
        Expect(e, typicalNormal is >= 16 and <= 19 && typicalBoss is >= 15 and <= 19, "typical stage sizes: expected 16-19 normal and 15-19 boss (median)", $"{typicalNormal} and {typicalBoss}");
        // Empty waves are let through by the first half. "is 2 or 3" is one pattern, so the length
        // has to be 2 or 3 and nothing else.
        Expect(e, Places.All(p => IsEmpty(45, p) || Ids(45, p).Length is 2 or 3) && Places.All(p => Ids(45, p).All(id => BaseOf(id) == 2011)),
            "mission 45: every wave of 2 or 3 characters, all 2011 or its variants", string.Join(" | ", Places.Select(p => List(45, p))));
        // Follows from the size lists below: 45a1, 45a2 and 45a3 hold three each, 45b1 two, 45b2
        // and 45b3 three each. That gives 9 and 8 and leaves nothing for a4 and b4.
        Expect(e, StageTotal(45, 'a') == 9 && StageTotal(45, 'b') == 8, "mission 45 stages: expected 9 and 8", $"{StageTotal(45, 'a')} and {StageTotal(45, 'b')}");
        ExpectOnlyWavesOfSize(e, 1, 50, 2, W("9b1", "45b1"));
        ExpectOnlyWavesOfSize(e, 1, 50, 3, W("13b2", "14b2", "27b2", "43a1", "45a1", "45a2", "45a3", "45b2", "45b3"));
        ExpectOnlyWavesOfSize(e, 1, 50, 9, W("14b1", "22b2", "26a2", "28a3", "28b1", "36a2"));
        // The ten ids of 15b1 are 20110, five 2008 and four 2006.
        ExpectOnlyWavesOfSize(e, 1, 50, 10, W("15b1"));
        ExpectSet(e, WavesWhere(1, 50, ids => ids.Length > 10), [], "waves of more than 10");
        ExpectAbout(e, EliteShare(1, 50), 21, 1, "elite share of all characters (%)");
        // Chapter c covers missions 5c + 1 to 5c + 5, so chapter 4 is 21 to 25 and chapter 7 is 36
        // to 40. Both the chapter and its share, within one point, have to match.
        var byChapter = Range(0, 10).Select(c => (c, share: EliteShare(c * 5 + 1, c * 5 + 5))).ToList();
        var low = byChapter.MinBy(x => x.share);
        var high = byChapter.MaxBy(x => x.share);
        Expect(e, low.c == 7 && Math.Abs(low.share - 4) <= 1 && high.c == 4 && Math.Abs(high.share - 40) <= 1,
            "elite share by chapter: expected lowest about 4 % in chapter 7 and highest about 40 % in chapter 4 (±1)",
            $"lowest {low.share:0.0} % in chapter {low.c}, highest {high.share:0.0} % in chapter {high.c}");
        Expect(e, WavesWhere(1, 50, ids => ids.Any(IsElite)).Count() == 186, "waves holding a tenfold variant: expected 186", WavesWhere(1, 50, ids => ids.Any(IsElite)).Count());
        ExpectDistinctPerList(e, 1, 50, 1, 7, [2, 3]);
        // The boss is set aside here, while the same check for missions 51 to 100 and 101 to 150
        // counts it.
        ExpectMissionBases(e, 1, 50, 1, 5, [4], bossAside: true);
        ExpectSet(e, Range(1, 50).Where(n => BasesOf(n, true) == 1).Select(Inv), W("6", "45"), "single-base missions");
        // The boss is taken out by its id, so a boss built on another base does not break the rule
        // that mission 6 keeps to 2008.
        Expect(e, Places.SelectMany(p => Ids(6, p)).Where(id => id != Boss(6).id).All(id => BaseOf(id) == 2008), "mission 6 uses only 2008 and its variants, its boss aside", string.Join(" | ", Places.Select(p => List(6, p))));
        // An id that returns after another breaks its run: 1a1 with 2001;2002;2001;2003 is left
        // out, while 1b3 with 2003;2003;2002;2002;200100 counts.
        Expect(e, SingleRunWaves(1, 50) == 260, "waves whose ids each form one run: expected 260", SingleRunWaves(1, 50));
        Expect(e, WavesWhere(1, 50, ids => ids.Distinct().Count() == 1).Count() == 23, "waves of one id repeated: expected 23", WavesWhere(1, 50, ids => ids.Distinct().Count() == 1).Count());
        Expect(e, WavesWhere(1, 50, ids => ids.Any(IsVariant)).Count() == 196, "waves holding variants: expected 196", WavesWhere(1, 50, ids => ids.Any(IsVariant)).Count());
        ExpectShapes(e, 1, 50, 81, 58, 20, 30, W("9a3", "10b1", "10b3", "23b3", "42a3", "45b1", "47b2"));
        ExpectSet(e, WavesWhere(1, 50, ids => ids.Contains(10040)), W("30a2", "30b2"), "waves with 10040");
        ExpectSet(e, WavesWhere(1, 50, ids => ids.Contains(10010)), W("33a1", "33a3", "33b3", "41b1"), "waves with 10010");
        // Tied to the two checks above: 30 with 10040 lies in chapter 5, 33 and 41 with 10010 in
        // chapters 6 and 8. Moving such a wave can change this set as well.
        ExpectSet(e, NonEmptyWaves(1, 50).Where(w => w.ids.Any(IsHeroBased)).Select(w => Inv(Chapter(w.mission))).Distinct(), W("1", "2", "3", "4", "5", "6", "8"), "chapters with hero-based ids");
        AssertNoErrors(e, "missions 1-50");
    }

    [Fact]
    public void Missions_51_to_100_keep_their_profile()
    {
        var e = new List<string>();
        ExpectStageTotals(e, 51, 100, 12, 36, 14, 35);
        // Both ends of the boss range 14-35 come from missions 51 to 60. The later forty keep to
        // 21-34, which a check of the whole range could not show.
        var late = Range(61, 100).Select(n => StageTotal(n, 'b')).ToList();
        var early = Range(51, 60).Select(n => StageTotal(n, 'b')).ToList();
        Expect(e, early.Min() == 14 && early.Max() == 35 && late.Min() == 21 && late.Max() == 34, "boss stages: expected 14-35 in 51-60 and 21-34 in 61-100",
            $"{early.Min()}-{early.Max()} and {late.Min()}-{late.Max()}");
        // Either reading passes: 25 is typical by IsTypical, or the median lies from 24 to 26.
        Expect(e, IsTypical(late, 25) || Math.Abs(Median(late) - 25) <= 1, "boss stages of 61-100: expected typically 25", Histogram(late));
        var normal = Range(51, 100).Select(n => StageTotal(n, 'a')).ToList();
        Expect(e, IsTypical(normal, 18) || IsTypical(normal, 19) || Median(normal) is >= 18 and <= 19, "normal stages: expected typically 18 or 19", Histogram(normal));
        ExpectOnlyWavesOfSize(e, 51, 100, 12, W("53a1", "53a2", "53a3", "53b1", "53b2"));
        foreach (string p in W("a1", "a2", "a3", "b1", "b2"))
        {
            var ids = Ids(53, p);
            // The length test comes first and shields the reads of ids[10] and ids[11] from a
            // shorter wave. 53a1 fits with ten 2008 followed by 20020;20020.
            Expect(e, ids.Length == 12 && ids.Take(10).All(x => x == 2008) && ids[10] == ids[11] && ids[10] != 2008,
                $"53{p}: expected ten 2008 followed by two of one other id", List(53, p));
        }
        // Three waves of twelve make up the 36, so 53a4 adds nothing; b1 and b2 give 24 of the 35
        // and leave 11 for b3 and b4.
        Expect(e, StageTotal(53, 'a') == 36 && StageTotal(53, 'b') == 35, "mission 53 stages: expected 36 and 35", $"{StageTotal(53, 'a')} and {StageTotal(53, 'b')}");
        var sizes = NonEmptyWaves(51, 100).Select(w => w.ids.Length).ToList();
        Expect(e, sizes.Min() == 4 && sizes.Count(s => s == 4) == 22, "smallest waves: expected 22 of 4 and none smaller", Histogram(sizes));
        ExpectAbout(e, EliteShare(51, 100), 27, 1, "elite share of all characters (%)");
        ExpectAbout(e, EliteShare(51, 100, NormalPlaces), 22, 1, "elite share in normal stages (%)");
        ExpectAbout(e, EliteShare(51, 100, BossPlaces), 32, 1, "elite share in boss stages (%)");
        var perWave = NonEmptyWaves(51, 100).Select(w => w.ids.Count(IsElite)).ToList();
        Expect(e, perWave.Count(x => x > 0) == 274 && perWave.Max() == 7, "waves with an elite: expected 274, at most seven in a wave", $"{perWave.Count(x => x > 0)}, at most {perWave.Max()}");
        // Waves without elites are taken out before asking what is typical, so zero cannot be the
        // answer. The histogram shown on failure still includes them.
        Expect(e, IsTypical(perWave.Where(x => x > 0), 1) || IsTypical(perWave.Where(x => x > 0), 2), "elites per wave: expected most often one or two", Histogram(perWave));
        ExpectDistinctPerList(e, 51, 100, 1, 9, [2, 3, 4]);
        // The boss counts toward the bases here, so a boss of another base than the rest of its
        // mission raises the figure by one.
        ExpectMissionBases(e, 51, 100, 2, 5, [4], bossAside: false);
        Expect(e, Places.SelectMany(p => Ids(66, p)).Select(BaseOf).Distinct().Order().SequenceEqual([2008, 2009]), "mission 66 uses only 2008 and 2009 with their variants", string.Join(" | ", Places.Select(p => List(66, p))));
        Expect(e, SingleRunWaves(51, 100) == 281, "waves whose ids each form one run: expected 281", SingleRunWaves(51, 100));
        ExpectShapes(e, 51, 100, 143, 64, 25, 35, W("69a3", "70b1", "70b4", "82b3", "83b4", "85b3", "86b3", "87b3", "88b3"));
        // The chapters are left null because the list of missions already settles them.
        ExpectPlain2010(e, 51, 100, 90, 39, [54, 56, 57, 63, 67, 74, 86, 87, 93, 97], null);
        ExpectSet(e, NonEmptyWaves(51, 100).Where(w => w.ids.Any(IsHeroBased)).Select(w => Inv(Chapter(w.mission))).Distinct(), W("13", "14", "15", "16", "17", "18", "19"), "chapters with hero-based ids");
        // Counting distinct missions within a group drops repeats inside one mission, such as
        // 61a1, 61b2 and 61b3. Only the number of shared lists is tested here; the four rows named
        // in the message are quoted in Quoted_wave_holds_its_exact_list.
        var crossMission = NonEmptyWaves(51, 100).GroupBy(w => List(w.mission, w.place)).Where(g => g.Select(w => w.mission).Distinct().Count() > 1)
            .Select(g => string.Join("=", g.Select(w => WaveId(w.mission, w.place)))).ToList();
        Expect(e, crossMission.Count == 2, "lists shared by two missions of 51-100: expected two (57a2=60a3 and 67b2=70b2)", string.Join("; ", crossMission));
        AssertNoErrors(e, "missions 51-100");
    }

    [Fact]
    public void Missions_101_to_150_keep_their_profile()
    {
        var e = new List<string>();
        // Characters returns every copy, 2588 entries for this range, so a set is needed to count
        // distinct ids.
        var used = new SortedSet<int>(Characters(101, 150));
        Expect(e, used.Count == 39, "distinct ids: expected 39", used.Count);
        ExpectSizeCounts(e, 101, 150, 380, [(6, 116), (7, 71), (5, 55)]);
        ExpectStageTotals(e, 101, 150, 9, 40, 12, 47);
        var early = Range(101, 120).Select(n => StageTotal(n, 'a')).ToList();
        var late = Range(121, 150).Select(n => StageTotal(n, 'a')).ToList();
        // The 9 belongs to mission 105, and the 40 is reached by missions such as 125, whose four
        // normal waves hold ten each. The split shows that no normal stage after 120 has fewer
        // than 20.
        Expect(e, early.Min() == 9 && early.Max() == 36 && late.Min() == 20 && late.Max() == 40, "normal stages: expected 9-36 in 101-120 and 20-40 in 121-150", $"{early.Min()}-{early.Max()} and {late.Min()}-{late.Max()}");
        ExpectMedianStages(e, 101, 150, 24, 26);
        ExpectSmallestAndLargest(e, 101, 150, [105], [125, 130, 140, 145], [113]);
        Expect(e, StageTotal(105, 'a') == 9 && StageTotal(105, 'b') == 12, "mission 105 stages: expected 9 and 12", $"{StageTotal(105, 'a')} and {StageTotal(105, 'b')}");
        // The parts add up: three waves of twelve give the 36 and leave a4 empty, and b1 to b3
        // with the eleven of b4 give 36 + 11 = 47.
        Expect(e, StageTotal(113, 'a') == 36 && StageTotal(113, 'b') == 47 && Ids(113, "b4").Length == 11, "mission 113: expected stages 36 and 47 and an 11-monster b4", $"{StageTotal(113, 'a')}, {StageTotal(113, 'b')}, b4 {Ids(113, "b4").Length}");
        Expect(e, Places.Where(p => !IsEmpty(105, p)).All(p => Ids(105, p).Length is >= 2 and <= 4), "mission 105: waves of two to four", string.Join(" | ", Places.Select(p => List(105, p))));
        ExpectOnlyWavesOfSize(e, 101, 150, 12, W("113a1", "113a2", "113a3", "113b1", "113b2", "113b3", "126a4"));
        ExpectOnlyWavesOfSize(e, 101, 150, 2, W("105b1"));
        var all = Characters(101, 150);
        Expect(e, all.Count == 2588 && all.Count(IsElite) == 768, "elites: expected 768 of 2588 listed monsters", $"{all.Count(IsElite)} of {all.Count}");
        ExpectAbout(e, EliteShare(101, 150, NormalPlaces), 26, 1, "elite share in normal stages (%)");
        ExpectAbout(e, EliteShare(101, 150, BossPlaces), 33, 1, "elite share in boss stages (%)");
        ExpectElitesPerWave(e, 101, 150, 7, [(2, 130), (1, 98)]);
        Expect(e, WavesWhere(101, 150, ids => ids.Any(IsElite)).Count() == 339, "waves with an elite: expected 339", WavesWhere(101, 150, ids => ids.Any(IsElite)).Count());
        // 119b4 mixes nine ids and would stretch the span to 1-9, so it is taken out by name and
        // tested alone. If the exception moves to another wave, this name has to move with it.
        var distinct = NonEmptyWaves(101, 150).Where(w => WaveId(w.mission, w.place) != "119b4").Select(w => w.ids.Distinct().Count()).ToList();
        Expect(e, distinct.Min() == 1 && distinct.Max() == 6 && Ids(119, "b4").Distinct().Count() == 9, "distinct ids per list: expected 1-6, and 9 in 119b4", $"{distinct.Min()}-{distinct.Max()}, 119b4 {Ids(119, "b4").Distinct().Count()}");
        Expect(e, IsTypical(distinct, 2) || IsTypical(distinct, 3), "distinct ids per list: expected mostly 2 or 3", Histogram(distinct));
        ExpectMissionBases(e, 101, 150, 1, 5, [4, 5], bossAside: false);
        Expect(e, SingleRunWaves(101, 150) == 319, "waves whose ids each form one run: expected 319", SingleRunWaves(101, 150));
        ExpectShapes(e, 101, 150, 163, 93, 26, 48, W("102a3", "105b1", "105b3", "107b2", "128a4", "131a3", "132b1", "132b4", "146b3", "149b4"));
        ExpectOccurrences(e, 101, 150, 10010, W("101a2", "101b1", "101b4"));
        ExpectOccurrences(e, 101, 150, 10050, W("105a1", "105b1", "105b2", "105b3", "105b3", "105b3", "138a1", "138b1"));
        // Chapters are listed here instead of missions, chapter 20 being missions 101 to 105. A
        // copy of 2010 that moves within its chapter therefore passes.
        ExpectPlain2010(e, 101, 150, 71, null, null, [20, 22, 23, 24, 25, 27]);
        AssertNoErrors(e, "missions 101-150");
    }

    [Fact]
    public void Missions_151_to_200_keep_their_profile()
    {
        var e = new List<string>();
        // 388 of 400 places are filled, so twelve are empty, 189a4 among them.
        ExpectSizeCounts(e, 151, 200, 388, [(6, 119), (7, 94), (5, 64)]);
        Expect(e, Median([.. NonEmptyWaves(151, 200).Select(w => w.ids.Length)]) == 6, "median wave size: expected 6", Median([.. NonEmptyWaves(151, 200).Select(w => w.ids.Length)]));
        ExpectStageTotals(e, 151, 200, 13, 48, 12, 47);
        ExpectMedianStages(e, 151, 200, 24, 26);
        ExpectSmallestAndLargest(e, 151, 200, [173], [181], [181]);
        Expect(e, StageTotal(173, 'a') == 13 && StageTotal(173, 'b') == 12, "mission 173 stages: expected 13 and 12", $"{StageTotal(173, 'a')} and {StageTotal(173, 'b')}");
        ExpectOnlyWavesOfSize(e, 151, 200, 2, W("173b1"));
        // Four waves of twelve give 48, the top of the normal range, and b1 to b3 give 36 of the
        // 47 in the boss stage, which leaves eleven for 181b4.
        ExpectOnlyWavesOfSize(e, 151, 200, 12, W("181a1", "181a2", "181a3", "181a4", "181b1", "181b2", "181b3"));
        var all = Characters(151, 200);
        Expect(e, all.Count == 2537 && all.Count(IsElite) == 786, "elites: expected 786 of 2537 listed monsters", $"{all.Count(IsElite)} of {all.Count}");
        ExpectAbout(e, EliteShare(151, 200, NormalPlaces), 28, 1, "elite share in normal stages (%)");
        ExpectAbout(e, EliteShare(151, 200, BossPlaces), 34, 1, "elite share in boss stages (%)");
        // With 70 waves free of elites, 388 - 70 = 318 hold at least one. The order of the pairs
        // has no effect.
        ExpectElitesPerWave(e, 151, 200, 7, [(2, 110), (3, 77), (1, 72), (0, 70)]);
        ExpectSet(e, WavesWhere(151, 200, ids => ids.All(IsElite)), W("151b3", "152a4", "152b3", "153b3", "154b3", "170a3", "173a4", "173b1", "173b3", "175b2", "192b3", "193b3", "195b3", "196b3", "198b3"), "waves of elites only");
        // One boss and six elites make up all seven ids, so no plain one fits in. 257 stands in
        // the same seven-list group as 191, so 257b4 is held to the same figures in the last test
        // and both must change together.
        Expect(e, Ids(191, "b4").Count(IsBossVariant) == 1 && Ids(191, "b4").Count(IsElite) == 6 && Ids(191, "b4").Length == 7, "191b4: expected the boss with six elites", List(191, "b4"));
        Expect(e, SingleRunWaves(151, 200) == 297, "waves whose ids each form one run: expected 297", SingleRunWaves(151, 200));
        ExpectShapes(e, 151, 200, 110, 98, 53, 44, null);
        // One more than the fifteen waves of elites only: 191b4 has no plain id either, but its
        // boss keeps it out of that list.
        Expect(e, WavesWhere(151, 200, ids => ids.All(IsVariant)).Count() == 16, "waves of variants only: expected 16", WavesWhere(151, 200, ids => ids.All(IsVariant)).Count());
        ExpectBasesPerWave(e, 151, 200, [(2, 142), (3, 138)]);
        ExpectOccurrences(e, 151, 200, 10040, W("156b2", "165a1", "165a3", "165b2", "165b4", "200b2"));
        ExpectOccurrences(e, 151, 200, 10060, W("164a1", "164a3", "164b2", "164b4"));
        ExpectOccurrences(e, 151, 200, 10010, W("169a2", "169b1", "169b4"));
        ExpectOccurrences(e, 151, 200, 10050, W("173a1", "173b1", "173b2", "173b3", "173b3", "173b3"));
        ExpectOccurrences(e, 151, 200, 100200, W("151b4", "163b4", "193b4"));
        ExpectOccurrences(e, 151, 200, 100600, W("156b4", "200b4"));
        ExpectOccurrences(e, 151, 200, 100100, W("190b4"));
        // This is the union of the waves in the seven occurrence checks above, with 173b3 named
        // once although it holds three copies. A wave that gains its first hero-based id or loses
        // its last has to be changed in both places.
        ExpectSet(e, WavesWhere(151, 200, ids => ids.Any(IsHeroBased)).Distinct(), W("156b2", "165a1", "165a3", "165b2", "165b4", "200b2", "164a1", "164a3", "164b2", "164b4", "169a2", "169b1", "169b4", "173a1", "173b1", "173b2", "173b3", "151b4", "163b4", "193b4", "156b4", "200b4", "190b4"), "waves with hero-based ids");
        ExpectPlain2010(e, 151, 200, null, 50, null, [30, 31, 32, 34, 36, 38, 39]);
        AssertNoErrors(e, "missions 151-200");
    }

    [Fact]
    public void Missions_201_to_250_keep_their_profile()
    {
        var e = new List<string>();
        Expect(e, new SortedSet<int>(Characters(201, 250)).Count == 46, "distinct ids: expected 46", new SortedSet<int>(Characters(201, 250)).Count);
        ExpectSizeCounts(e, 201, 250, 371, [(6, 112), (7, 80), (5, 50)]);
        ExpectStageTotals(e, 201, 250, 9, 40, 12, 47);
        ExpectMedianStages(e, 201, 250, 21, 26);
        // Missions 233, 240 and 250 fight one list in a1 to a4, so a shared maximum of 40 means
        // ten ids in each of those waves.
        ExpectSmallestAndLargest(e, 201, 250, [213], [233, 240, 250], [221]);
        Expect(e, Places.Where(p => !IsEmpty(213, p)).All(p => Ids(213, p).Length is >= 2 and <= 4), "mission 213: waves of two to four", string.Join(" | ", Places.Select(p => List(213, p))));
        ExpectOnlyWavesOfSize(e, 201, 250, 2, W("213b1"));
        // Mirrors missions 101 to 150 through the eight-list pairs: 113 + 108 = 221 and 126 + 110
        // = 236. A change to one of these waves has to be made in both ranges.
        ExpectOnlyWavesOfSize(e, 201, 250, 12, W("221a1", "221a2", "221a3", "221b1", "221b2", "221b3", "236a4"));
        var all = Characters(201, 250);
        Expect(e, all.Count == 2504 && all.Count(IsElite) == 687, "elites: expected 687 of 2504 listed monsters", $"{all.Count(IsElite)} of {all.Count}");
        ExpectAbout(e, EliteShare(201, 250, NormalPlaces), 23, 1, "elite share in normal stages (%)");
        ExpectAbout(e, EliteShare(201, 250, BossPlaces), 31, 1, "elite share in boss stages (%)");
        ExpectElitesPerWave(e, 201, 250, 6, [(2, 128), (1, 84), (3, 55), (0, 62)]);
        ExpectSet(e, WavesWhere(201, 250, ids => ids.All(IsElite)), W("212a3", "213b1", "213b3", "215b2", "238a4", "239a3", "242b1"), "waves of elites only");
        Expect(e, SingleRunWaves(201, 250) == 312, "waves whose ids each form one run: expected 312", SingleRunWaves(201, 250));
        // A wave can count on both sides, as 213b1 does with 20110;10050. Reading the first and
        // last id needs at least one, since indexing an empty array throws.
        int closes = WavesWhere(201, 250, ids => IsElite(ids[^1])).Count(), opens = WavesWhere(201, 250, ids => IsElite(ids[0])).Count();
        Expect(e, closes == 196 && opens == 80, "waves closed / opened by an elite: expected 196 / 80", $"{closes} / {opens}");
        ExpectBasesPerWave(e, 201, 250, [(2, 144), (3, 117)]);
        var bases = Range(201, 250).Select(n => BasesOf(n, false)).ToList();
        Expect(e, bases.Min() == 1 && bases.Max() == 5 && bases.Count(b => b == 4) == 22 && bases.Count(b => b == 5) == 16, "bases per mission: expected 1-5, four in 22 missions and five in 16", Histogram(bases));
        // 233 also fights one list seven times but is missing here, because its b4 brings in the
        // boss 2009000 over a list of 2008 and the boss is counted.
        ExpectSet(e, Range(201, 250).Where(n => BasesOf(n, false) == 1).Select(Inv), W("240", "243", "250"), "single-base missions");
        ExpectOccurrences(e, 201, 250, 10040, W("205a1", "205a3", "205b2", "205b4"));
        ExpectOccurrences(e, 201, 250, 10060, W("206a1", "206a3", "206b2", "206b4"));
        ExpectOccurrences(e, 201, 250, 10010, W("209a2", "209b1", "209b4"));
        ExpectOccurrences(e, 201, 250, 10050, W("213a1", "213b1", "213b2", "213b3", "213b3", "213b3", "248a1", "248b1"));
        ExpectOccurrences(e, 201, 250, 100200, W("203b4"));
        ExpectOccurrences(e, 201, 250, 100500, W("242b4"));
        ExpectOccurrences(e, 201, 250, 100400, W("247b4"));
        // Mission numbers have three digits in this range, so w[..3] cuts "205a1" to "205"; below
        // mission 100 the slice would take in the stage letter. The occurrence checks above name
        // the same eight missions: 203, 205, 206, 209, 213, 242, 247 and 248. Their waves come to
        // 20, with 213b3 counted once.
        var heroWaves = WavesWhere(201, 250, ids => ids.Any(IsHeroBased)).ToList();
        Expect(e, heroWaves.Count == 20 && heroWaves.Select(w => w[..3]).Distinct().Count() == 8, "hero-based ids: expected in 20 waves of eight missions", $"{heroWaves.Count} waves of {heroWaves.Select(w => w[..3]).Distinct().Count()} missions");
        ExpectPlain2010(e, 201, 250, 93, 40, [201, 205, 214, 224, 225, 226, 231, 237, 246], null);
        AssertNoErrors(e, "missions 201-250");
    }

    [Fact]
    public void Missions_251_to_300_keep_their_profile()
    {
        var e = new List<string>();
        // 400 is fifty missions times eight places, so no wave of this range is empty and the
        // checks below can do without an IsEmpty filter.
        ExpectSizeCounts(e, 251, 300, 400, [(6, 116), (7, 107), (5, 56)]);
        ExpectAbout(e, NonEmptyWaves(251, 300).Average(w => w.ids.Length), 6.7, 0.05, "mean wave size");
        var totals = Range(251, 300).Select(n => StageTotal(n, 'a') + StageTotal(n, 'b')).ToList();
        // 285 is lowest and 293 highest in both stages, so the ends are the sums of the stage
        // limits tested below: 13 + 12 = 25 and 48 + 47 = 95.
        Expect(e, totals.Min() == 25 && totals.Max() == 95 && StageTotal(285, 'a') + StageTotal(285, 'b') == 25 && StageTotal(293, 'a') + StageTotal(293, 'b') == 95,
            "monsters per mission: expected 25 (mission 285) to 95 (mission 293)", $"{totals.Min()}-{totals.Max()}, 285: {StageTotal(285, 'a') + StageTotal(285, 'b')}, 293: {StageTotal(293, 'a') + StageTotal(293, 'b')}");
        // Agrees with the mean wave size: eight waves of about 6.7 make 53.6, inside the allowed
        // 52 to 54.
        ExpectAbout(e, totals.Average(), 53, 1, "monsters per mission on average");
        ExpectStageTotals(e, 251, 300, 13, 48, 12, 47);
        var all = Characters(251, 300);
        // Plain ids at 68 and elites at 30 leave about two percent, which the 50 bosses fill.
        // Adding or removing waves shifts these shares together.
        ExpectAbout(e, Percent(all.Count(id => Tier(id) == 0), all.Count), 68, 1, "share of plain monster bases (%)");
        ExpectAbout(e, Percent(all.Count(IsElite), all.Count), 30, 1, "share of tenfold elites (%)");
        // The 18 are the entries of the checks below for 10040, 10060, 10010 and 10050: 5 + 4 + 3
        // + 6.
        Expect(e, all.Count(id => IsElite(id) && IsHeroBased(id)) == 18 && all.Count(IsBossVariant) == 50, "hero-based elites and bosses: expected 18 and 50", $"{all.Count(id => IsElite(id) && IsHeroBased(id))} and {all.Count(IsBossVariant)}");
        ExpectElitesPerWave(e, 251, 300, 7, [(2, 122), (1, 86), (3, 68), (0, 63)]);
        // The tolerance is two points here, against one for a4. That wave is measured alone
        // because its 38 percent lies above both other groups and would blur either of them.
        ExpectAbout(e, EliteShare(251, 300, "a1", "a2", "a3", "b1"), 25, 2, "elite share in a1-a3 and b1 (%), about a quarter");
        ExpectAbout(e, EliteShare(251, 300, "b2", "b3", "b4"), 33.3, 2, "elite share in b2-b4 (%), about a third");
        ExpectAbout(e, EliteShare(251, 300, "a4"), 38, 1, "elite share in a4 (%)");
        Expect(e, SingleRunWaves(251, 300) == 319, "waves whose ids each form one run: expected 319", SingleRunWaves(251, 300));
        ExpectShapes(e, 251, 300, 124, 117, 48, 39, null);
        ExpectSet(e, WavesWhere(251, 300, ids => ids.All(IsElite)), W("256b3", "259b3", "261b3", "262a4", "262b3", "264b3", "282a3", "285a4", "285b1", "285b3", "287b2"), "waves of elites only");
        Expect(e, Ids(257, "b4").Count(IsBossVariant) == 1 && Ids(257, "b4").Count(IsElite) == 6 && Ids(257, "b4").Length == 7, "257b4: expected the boss with six elites", List(257, "b4"));
        ExpectBasesPerWave(e, 251, 300, [(2, 132), (3, 124), (1, 102)]);
        var bases = Range(251, 300).Select(n => BasesOf(n, false)).ToList();
        Expect(e, bases.Min() == 1 && bases.Max() == 5 && bases.Count(b => b == 4) == 22 && bases.Count(b => b == 5) == 15, "bases per mission: expected 1-5, four in 22 missions and five in 15", Histogram(bases));
        // The boss counts, so this also holds b4 to the base of the list: 253 ends on 2006000 over
        // 20060 and 2006.
        Expect(e, new[] { 253, 260, 263, 270, 273, 280, 283 }.All(n => BasesOf(n, false) == 1), "the one-list missions use a single base", string.Join(", ", new[] { 253, 260, 263, 270, 273, 280, 283 }.Select(n => $"{n}: {BasesOf(n, false)}")));
        ExpectOnlyWavesOfSize(e, 251, 300, 2, W("285b1"));
        // Unlike 113 and 221, mission 293 fills a4 with twelve as well, which lifts its normal
        // stage from 36 to 48.
        ExpectOnlyWavesOfSize(e, 251, 300, 12, W("293a1", "293a2", "293a3", "293a4", "293b1", "293b2", "293b3"));
        Expect(e, Places.All(p => Ids(285, p).Length is >= 2 and <= 4), "mission 285: waves of two to four", string.Join(" | ", Places.Select(p => List(285, p))));
        // Repeats places of 151 to 200 through the eight-list pairs: 156 with 266 and 165 with 275
        // hold 10040 in the same waves, so a change to one mission of a pair belongs in both
        // tests.
        ExpectOccurrences(e, 251, 300, 10040, W("266b2", "275a1", "275a3", "275b2", "275b4"));
        ExpectOccurrences(e, 251, 300, 10060, W("274a1", "274a3", "274b2", "274b4"));
        ExpectOccurrences(e, 251, 300, 10010, W("279a2", "279b1", "279b4"));
        ExpectOccurrences(e, 251, 300, 10050, W("285a1", "285b1", "285b2", "285b3", "285b3", "285b3"));
        ExpectOccurrences(e, 251, 300, 100100, W("254b4"));
        ExpectOccurrences(e, 251, 300, 100200, W("259b4", "271b4"));
        ExpectOccurrences(e, 251, 300, 100600, W("266b4"));
        // 141 copies in 45 waves are more than three to a wave on average. Moving a copy between
        // two waves that both keep one leaves all three figures as they are.
        ExpectPlain2010(e, 251, 300, 141, 45, [261, 262, 269, 270, 275, 284, 294, 296, 297], null);
        AssertNoErrors(e, "missions 251-300");
    }
}
