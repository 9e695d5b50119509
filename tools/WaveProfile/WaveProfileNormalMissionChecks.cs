/*
 * Holds the wave rows to stated figures: each test reads them through the WaveProfileData helpers,
 * gathers a line per deviation or compares a total, and fails with wording of the form "expected
 * ..., actual ...". None of the tests changes a row, and none needs another to have run first.
 * WaveSearch finds these methods by reflection, runs them against draft waves and reads the
 * figures back out of the failure text. A change to a message, a test name or an attribute
 * therefore also changes what that search measures.
 */
using Vanguard.Game.data;
using static Vanguard.WaveProfile.WaveProfileData;

namespace Vanguard.WaveProfile;

/// <summary>
/// Holds the waves of the 300 normal missions to their design: row set, empty waves, ids used,
/// bosses, quoted rows, repeated designs, sizes and rosters.
/// </summary>
public partial class WaveProfileNormalMissionChecks
{
    [Fact]
    public void Table_holds_all_2420_waves_in_load_order()
    {
        var keys = Rows.Keys.ToList();
        var expected = ExpectedLoadOrder;
        var errors = new List<string>();
        if (keys.Count != expected.Count) errors.Add($"row count: expected {expected.Count}, actual {keys.Count}");
        // Stops at the shorter list, so a missing or surplus row shows up in the count line
        // instead of throwing. One row lost in the middle shifts all later rows, which then give
        // an error each.
        for (int i = 0; i < Math.Min(keys.Count, expected.Count); i++)
            if (keys[i] != expected[i]) errors.Add($"row {i + 1}: expected \"{expected[i]}\", actual \"{keys[i]}\"");
        AssertNoErrors(errors, "load order");
        // Fixes three positions by literal name, apart from how the expected order is built. Index
        // 2399 is the 2400th row: 300 missions times 8 places; the twenty rows after it belong to
        // the missions from 400 on.
        Assert.Equal("1a1", keys[0]);
        Assert.Equal("300b4", keys[2399]);
        Assert.Equal("409b1", keys[^1]);
    }

    [Fact]
    public void Empty_waves_stand_exactly_at_the_fourth_places_the_design_leaves_open()
    {
        // Spelled out: 1-120 gives 120 missions, 189-228 gives 40 and 230 one more, 161 in total,
        // the figure asserted at the end.
        static bool A4Empty(int n) => n <= 120 || (n >= 189 && n <= 228) || n == 230;
        static bool B4Empty(int n) => n <= 60;
        var errors = new List<string>();
        foreach (int n in Range(1, 300))
            foreach (string p in Places)
            {
                bool expectEmpty = (p == "a4" && A4Empty(n)) || (p == "b4" && B4Empty(n));
                string list = List(n, p);
                if (expectEmpty && list != "0") errors.Add($"{n}{p}: expected empty \"0\", actual \"{list}\"");
                // A list that begins with '<' fails like an empty one, so it can't pass for a wave
                // with monsters.
                if (!expectEmpty && (list == "0" || list.StartsWith('<')))
                    errors.Add($"{n}{p}: expected a non-empty wave, actual \"{list}\"");
            }
        AssertNoErrors(errors, "empty waves");
        Assert.Equal(161, Range(1, 300).Count(n => IsEmpty(n, "a4")));
        Assert.Equal(60, Range(1, 300).Count(n => IsEmpty(n, "b4")));
        // Counts over the whole table: 161 + 60 = 221 leaves no room for an empty row outside the
        // normal missions.
        Assert.Equal(221, Rows.Values.Count(r => r.monster == "0"));
    }

    [Fact]
    public void Exactly_sixty_characters_are_used_and_the_rest_never()
    {
        var used = new SortedSet<int>(Rows.Keys.SelectMany(Ids));
        int[] neverUsedHeroVariants = [10020, 10030, 100300, 1001000, 1002000, 1003000, 1004000, 1005000, 1006000];
        // Base ids below 2000, nine hero variants and five single ids. The count of 25 asserted
        // next means the first group must supply eleven, so a change to BaseIds is caught there
        // and doesn't quietly shift the expectation.
        var expectedUnused = new SortedSet<int>(
            BaseIds.Where(id => id < 2000)
                .Concat(neverUsedHeroVariants)
                .Concat([200300, 200800, 201000, 2013000, 2014000]));
        Assert.Equal(25, expectedUnused.Count);
        var characters = new SortedSet<int>(qd_heroTable.I.VALUE.Keys);
        // Expected use is derived from the hero table, so a character newly added there is
        // reported as never used until a wave holds it or it joins the unused set.
        var expectedUsed = new SortedSet<int>(characters.Except(expectedUnused));
        var missing = expectedUsed.Except(used).ToList();
        var extra = used.Except(expectedUsed).ToList();
        Assert.True(missing.Count == 0 && extra.Count == 0,
            $"ids used: {used.Count}, expected 60; expected but never used: {Show(missing)}; used but expected unused or unknown: {Show(extra)}");
        Assert.Equal(60, used.Count);
    }

    [Fact]
    public void Wave_sizes_follow_the_table_wide_histogram()
    {
        var sizes = Rows.Keys.Select(k => Ids(k).Length).Where(s => s > 0).ToList();
        // The counts add up to 2199, which is the 2420 rows less the 221 empty ones. Change one
        // count and another has to give way.
        var expected = new SortedDictionary<int, int>
        {
            [1] = 10, [2] = 6, [3] = 29, [4] = 169, [5] = 365, [6] = 676,
            [7] = 476, [8] = 195, [9] = 111, [10] = 108, [11] = 21, [12] = 33,
        };
        var actual = new SortedDictionary<int, int>(sizes.GroupBy(s => s).ToDictionary(g => g.Key, g => g.Count()));
        Assert.True(expected.SequenceEqual(actual),
            $"wave sizes (size:rows): expected {string.Join(", ", expected.Select(e => $"{e.Key}:{e.Value}"))}; actual {string.Join(", ", actual.Select(e => $"{e.Key}:{e.Value}"))}");
        var single = Rows.Keys.Where(k => Ids(k).Length == 1).ToHashSet();
        Assert.True(single.SetEquals(Range(400, 409).Select(n => WaveId(n, "b1"))),
            $"one-monster waves must be the ten boss-mission boss waves; actual {string.Join(", ", single)}");
    }

    /// <summary>
    /// Columns are place, non-empty rows, smallest size, largest size, mean and most frequent size.
    /// Row counts follow from the empty waves: 300 - 161 = 139 for a4 and 300 - 60 = 240 for b4.
    /// </summary>
    [Theory]
    [InlineData("a1", 300, 3, 12, 6.3, 6)]
    [InlineData("a2", 300, 3, 12, 6.6, 6)]
    [InlineData("a3", 300, 3, 12, 6.2, 6)]
    [InlineData("a4", 139, 4, 12, 7.0, 7)]
    [InlineData("b1", 300, 2, 12, 6.5, 6)]
    [InlineData("b2", 300, 3, 12, 6.3, 5)]
    [InlineData("b3", 300, 3, 12, 6.7, 6)]
    [InlineData("b4", 240, 3, 11, 7.0, 7)]
    public void Place_has_its_size_range_mean_and_most_frequent_size(string place, int rows, int min, int max, double mean, int mostFrequent)
    {
        var sizes = NonEmptyWaves(1, 300, place).Select(w => w.ids.Length).ToList();
        var errors = new List<string>();
        if (sizes.Count != rows) errors.Add($"non-empty rows: expected {rows}, actual {sizes.Count}");
        // Min, Max and Average throw on an empty list; with no waves the row count line alone
        // reports the failure.
        if (sizes.Count > 0)
        {
            if (sizes.Min() != min || sizes.Max() != max) errors.Add($"size range: expected {min}-{max}, actual {sizes.Min()}-{sizes.Max()}");
            double m = sizes.Average();
            // The stated mean has one decimal, so 6.3 accepts 6.25 to 6.35. The tiny extra keeps a
            // mean right on the edge from failing through floating-point rounding.
            if (Math.Abs(m - mean) > 0.05 + 1e-9) errors.Add($"mean size: expected {mean:0.0} (±0.05), actual {m:0.000}");
            // Sizes can tie for most frequent; the stated one passes if it is among them.
            Mode(sizes, out _, out var modes);
            if (!modes.Contains(mostFrequent)) errors.Add($"most frequent size: expected {mostFrequent}, actual {Show(modes)} ({Histogram(sizes)})");
        }
        AssertNoErrors(errors, $"place {place}");
    }

    [Fact]
    public void Every_character_first_appears_in_its_mission()
    {
        var expected = new (int id, int mission)[]
        {
            (2001, 1), (2002, 1), (2003, 1), (2008, 1), (2005, 2), (2006, 2), (2010, 3), (2004, 8), (2011, 11), (2007, 12), (2009, 19),
            (20060, 3), (20020, 4), (20010, 5), (20080, 6), (20100, 7), (20040, 8), (20050, 9), (20070, 12), (20110, 15), (20030, 23), (20090, 23),
            (10040, 30), (10010, 33), (10050, 76), (10060, 96),
            (200100, 1), (200200, 2), (200600, 3), (200400, 4), (200700, 5), (200900, 6), (201100, 7), (200500, 9),
            (100500, 10), (100400, 15), (100100, 20), (100200, 25), (100600, 30),
            (2001000, 11), (2002000, 12), (2004000, 13), (2005000, 18), (2006000, 19), (2008000, 22), (2009000, 23), (2010000, 24),
            (2011000, 27), (2007000, 29), (2003000, 130),
        };
        var first = new Dictionary<int, int>();
        // TryAdd keeps the first mission met for an id, so this relies on NonEmptyWaves yielding
        // missions in ascending order.
        foreach (var (n, _, ids) in NonEmptyWaves(1, 300))
            foreach (int id in ids)
                first.TryAdd(id, n);
        var errors = new List<string>();
        foreach (var (id, mission) in expected)
        {
            if (!first.TryGetValue(id, out int actual)) errors.Add($"{id}: expected first in mission {mission}, never used");
            else if (actual != mission) errors.Add($"{id}: expected first in mission {mission}, actual mission {actual}");
        }
        // The other direction: an id used but not listed is an error too. With 50 ids listed and
        // 60 used in the whole table, ten must stand outside the normal missions.
        var listed = expected.Select(e => e.id).ToHashSet();
        foreach (var id in first.Keys.Where(id => !listed.Contains(id)))
            errors.Add($"{id}: used in normal missions (first in {first[id]}) but no first appearance is planned for it");
        AssertNoErrors(errors, "first appearances");
    }

    [Fact]
    public void Boss_mission_characters_stand_in_no_normal_mission()
    {
        // Goes by base id, so variants of the three bases are caught as well as the plain ids.
        var errors = NonEmptyWaves(1, 300)
            .Where(w => w.ids.Any(id => BaseOf(id) is >= 2012 and <= 2014))
            .Select(w => $"{w.mission}{w.place}: \"{List(w.mission, w.place)}\" uses 2012, 2013 or 2014").ToList();
        AssertNoErrors(errors, "boss-mission characters");
    }

    [Fact]
    public void Hero_based_variants_stand_in_104_waves_of_49_missions_from_mission_10()
    {
        var waves = NonEmptyWaves(1, 300).Where(w => w.ids.Any(IsHeroBased)).ToList();
        var missions = waves.Select(w => w.mission).Distinct().ToList();
        // Min throws on an empty list. In the condition the count of 49 is tested first, while the
        // message is built even on success and so needs its own guard.
        Assert.True(waves.Count == 104 && missions.Count == 49 && missions.Min() == 10,
            $"hero-based waves: expected 104 in 49 missions from 10; actual {waves.Count} in {missions.Count} missions from {(missions.Count > 0 ? missions.Min() : 0)}");
    }

    [Fact]
    public void Designs_repeat_in_191_sets_of_eight_lists_and_131_of_seven()
    {
        // Counts distinct keys over 300 missions: 191 means that 109 missions repeat an earlier
        // design, and 131 means that 169 do.
        int eight = Range(1, 300).Select(EightKey).Distinct().Count();
        int seven = Range(1, 300).Select(SevenKey).Distinct().Count();
        Assert.True(eight == 191 && seven == 131,
            $"distinct designs: expected 191 of eight lists and 131 of seven; actual {eight} and {seven}");
    }

    [Fact]
    public void Every_wave_is_named_by_exactly_one_mission_and_every_named_wave_is_a_row()
    {
        var named = new Dictionary<string, int>(StringComparer.Ordinal);
        var errors = new List<string>();
        // Mission 5000 is left out of the naming, so a wave that it alone names is reported at the
        // end as named by no mission.
        foreach (var m in qd_missionTable.I.VALUE.Values.Where(m => m.id != 5000))
            foreach (string id in m.trigger.SelectMany(t => t.Split(';')))
            {
                if (qd_monster_groupTable.getqd_monster_groupByID(id) == null) errors.Add($"mission {m.id} names \"{id}\", which is no wave row");
                if (named.TryGetValue(id, out int other)) errors.Add($"wave \"{id}\" is named by missions {other} and {m.id}");
                // Overwrites the earlier owner, so a third naming is reported against the second
                // mission. A mission that names one wave twice is reported with its own number on
                // both sides.
                named[id] = m.id;
            }
        foreach (var key in Rows.Keys.Where(k => !named.ContainsKey(k)))
            errors.Add($"wave \"{key}\" is named by no mission");
        AssertNoErrors(errors, "waves named by missions");
    }
}
