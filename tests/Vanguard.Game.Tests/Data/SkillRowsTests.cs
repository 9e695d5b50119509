/*
 * Pins the skill table, and the hero table's references into it, from two sides. Rule tests read a
 * hero's row ids through Kit, load the rows through S and compare fields across the kit, naming by
 * id the rows that break a pattern. Two theories instead compare rows with values written out
 * here: one through full qd_skill objects, the other through text lines whose columns follow
 * FieldOrder. No test writes to a row or depends on another test's result. A change to one row's
 * data can therefore fail both its written line and the rule tests that cover its kit.
 */
using System.Globalization;
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

/// <summary>The rules that tie the rows of each group of kits together, and some rows in full.</summary>
public class SkillRowsTests
{
    /// <summary>
    /// The ! only quiets the compiler: an id without a row comes back as null, and the first field
    /// read on it throws. Callers must pass ids that exist, so tests over ranges with gaps either
    /// leave the gap out or filter with getqd_skillByID first.
    /// </summary>
    private static qd_skill S(int id) => qd_skillTable.getqd_skillByID(id)!;

    /// <summary>A hero's combo rows in chain order, then Q, W, E, R.</summary>
    private static (int[] Combo, int[] Skills) Kit(int heroId)
    {
        var h = qd_heroTable.getqd_heroByID(heroId)!;
        // The hero row's A array can hold -1 in place of a row id, so those entries are dropped
        // and the combo length is the number of real rows. Q, W, E and R are kept as they are:
        // hero 2001000 yields [-1, 19, -1, -1], and such a -1 must not be passed on to S.
        return (h.A.Where(s => s != -1).ToArray(), [h.Q, h.W, h.E, h.R]);
    }

    /// <summary>
    /// Listed in the order of their skill rows: 1001 uses rows 0 to 8, 1005 uses 9 to 16, 1003 uses
    /// 39 to 47, 1002 uses 48 to 56, and 1004 uses 57 to 65 without 61.
    /// </summary>
    private static readonly int[] SelectableHeroes = [1001, 1005, 1003, 1002, 1004];
    /// <summary>
    /// Their rows follow from 66: 1006 uses 66 to 74, 1008 uses 75 to 83, 1009 uses 84 to 92, and
    /// 1010 uses 93 to 101 without 97. That leaves 1010 with a combo of four rows where the other
    /// three have five.
    /// </summary>
    private static readonly int[] ShelvedHeroes = [1006, 1008, 1009, 1010];

    /// <summary>
    /// Checks that no row in ids has a larger field value than row r. A tie passes, which kit 1003
    /// needs: its W and R rows both have a cd of 38. The selector returns float so that int fields
    /// such as growth and float fields such as cd go through one helper; ints of this size convert
    /// exactly.
    /// </summary>
    private static void AssertLargestInKit(int[] ids, int r, Func<qd_skill, float> field)
    {
        foreach (var id in ids) Assert.True(field(S(id)) <= field(S(r)), $"row {id} above R row {r}");
    }

    /// <summary>
    /// Holds the rules that are true of combo and skill rows alike in the five selectable kits.
    /// Rules that depend on a row's position in the combo, or on its being Q, W, E or R, are in the
    /// two theories that follow.
    /// </summary>
    [Fact]
    public void Selectable_kits_share_their_row_rules()
    {
        foreach (var hero in SelectableHeroes)
        {
            var (combo, skills) = Kit(hero);
            foreach (var id in combo.Concat(skills))
            {
                var r = S(id);
                // "null" is the four-letter text stored in the row, not a null reference, so a row
                // that held a real null here would fail.
                Assert.Equal((0, "null", 0, "null"), (r.move_y, r.arrow, r.is_hit_destroy, r.fx_release));
                // Equal times are a rule of these kits only. Shelved rows may have a time_out
                // above time_play, such as row 66 with 0.5 and 1.
                Assert.Equal(r.time_play, r.time_out);
                Assert.Equal(r.growth, r.addprice);
                // baseprice is half of baseATK with the fraction dropped: row 5 has 137.5, half is
                // 68.75, and 68 is stored. Combo rows come out at 0, since their baseATK is 1 or,
                // in row 0, 1.1.
                Assert.Equal((int)Math.Floor(r.baseATK / 2), r.baseprice);
                // The flag follows from the distance: it is 1 exactly when move_x is above 0. Row
                // 5 with move_x 3 has 1, and row 14 with move_x 0 has 0.
                Assert.Equal(r.move_x > 0 ? 1 : 0, r.hero_can_move);
                // Combo rows hold a single 1 in the first of ten slots, and skill rows hold only
                // zeros. Array length counts in the comparison, so a shorter array of zeros would
                // fail too.
                int[] px = combo.Contains(id) ? [1, 0, 0, 0, 0, 0, 0, 0, 0, 0] : new int[10];
                Assert.Equal(px, r.px);
                // Row 15, the E skill of 1005, is the one row in these kits with a value in py: a
                // 4 in the first slot.
                int[] py = id == 15 ? [4, 0, 0, 0, 0, 0, 0, 0, 0, 0] : new int[10];
                Assert.Equal(py, r.py);
            }
        }
    }

    /// <summary>
    /// Walks one combo from first to last row. Only the last row's move_x and the list of fx_hit
    /// sounds differ by hero, so they are parameters; the rest follows from the position. The sound
    /// count also fixes the combo length: 1005 and 1004 have four rows, the other three have five.
    /// </summary>
    [Theory]
    [InlineData(1001, 0, new[] { "sound 2", "sound 1", "sound 3", "sound 1", "sound 4" })]
    [InlineData(1005, 10, new[] { "sound 2", "sound 1", "sound 3", "sound 1" })]
    [InlineData(1003, 10, new[] { "sound 2", "sound 1", "sound 3", "sound 1", "sound 4" })]
    [InlineData(1002, 3, new[] { "sound 2", "sound 1", "sound 3", "sound 1", "sound 4" })]
    [InlineData(1004, 10, new[] { "sound 1", "sound 3", "sound 1", "sound 4" })]
    public void Selectable_combo_rows_build_up_to_a_finisher(int hero, int lastMoveX, string[] hitSounds)
    {
        var (combo, _) = Kit(hero);
        Assert.Equal(hitSounds.Length, combo.Length);
        // effect_hit goes by position and returns to effect1 on a fifth row. A four-row combo
        // never reads the last entry and so ends on effect4.
        string[] effects = ["effect1", "effect2", "effect3", "effect4", "effect1"];
        for (var k = 0; k < combo.Length; k++)
        {
            var r = S(combo[k]);
            var last = k == combo.Length - 1;
            // Prefab names count from 1 while k counts from 0, so k = 0 of hero 1001 expects
            // "1001_effup_A1".
            Assert.Equal($"{hero}_effup_A{k + 1}", r.prefap);
            Assert.Equal("n", r.icon);
            Assert.Equal(hitSounds[k], r.fx_hit);
            Assert.Equal(effects[k], r.effect_hit);
            // The last row takes 1, earlier rows take 0.3, and row 9, the first of 1005, is the
            // exception with 0.5. The last-row test comes first, which does not matter for row 9
            // because it opens its combo.
            Assert.Equal(last ? 1f : r.id == 9 ? 0.5f : 0.3f, r.time_play);
            // Rows before the last have move_x 3. The last one varies by hero: 0 for 1001, 3 for
            // 1002, and 10 for 1003, 1004 and 1005.
            Assert.Equal(last ? lastMoveX : 3, r.move_x);
            // A stun_level of 99 marks the last combo row, and 1 the rows before it. The shelved
            // and late kits are held to the same split.
            Assert.Equal(last ? 99 : 1, r.stun_level);
            // Row 4, the last combo row of 1001, is the only one in these combos with a start
            // sound and non-zero sake values. The other rows must have "null" and three zeros.
            var shakes = r.id == 4;
            Assert.Equal(shakes ? "sound 1659" : "null", r.fx_start);
            Assert.Equal(shakes ? (0.1f, 0.1f, 0.2f) : (0f, 0f, 0f), (r.sake, r.sake_delay, r.sake_time));
        }
    }

    /// <summary>
    /// Checks the four skill rows of a kit, with R as the strongest. growthSum is the total of
    /// growth over Q, W, E and R, for example 90 + 79 + 183 + 442 = 794 for 1001, so a changed
    /// growth in any of the four shows up even when R is still the largest.
    /// </summary>
    [Theory]
    [InlineData(1001, 300f, 794, 1)]
    [InlineData(1005, 325f, 758, 3)]
    [InlineData(1004, 560f, 808, 3)]
    [InlineData(1002, 650f, 1264, 1)]
    [InlineData(1003, 750f, 1981, 3)]
    public void Selectable_skill_rows_peak_at_R(int hero, float rBaseAtk, int growthSum, int rNpush)
    {
        var (combo, skills) = Kit(hero);
        // The skill prefabs of 1001 and 1005 end in "1", as in "1001_effup_Q1", while the other
        // three kits stop at the letter, as in "1003_effup_Q".
        var suffix = hero is 1001 or 1005 ? "1" : "";
        var letters = "QWER";
        for (var k = 0; k < 4; k++)
        {
            var r = S(skills[k]);
            // Icons number the skills 1 to 4 in Q, W, E, R order, so the E row of 1002 has
            // "1002_3".
            Assert.Equal($"{hero}_{k + 1}", r.icon);
            // Row 8, the R skill of 1001, is left out because its prefap is "torvik_R_effup" and
            // does not fit the pattern. Its exact value is pinned by the written rows further
            // down.
            if (r.id != 8) Assert.Equal($"{hero}_effup_{letters[k]}{suffix}", r.prefap);
            Assert.True(r.cd > 0);
            // R is skipped here because its stun_level of 100 is asserted after the loop. Among Q,
            // W and E, rows 6 and 46 also have 100 and the rest have 99.
            if (k < 3) Assert.Equal(r.id is 6 or 46 ? 100 : 99, r.stun_level);
            // Npush is 1 for Q, W and E. Only R may differ, so it is checked against the rNpush
            // parameter below.
            if (k < 3) Assert.Equal(1, r.Npush);
        }
        Assert.All(combo, id => Assert.Equal(1, S(id).Npush));
        // R is the fourth entry that Kit returns. The values below hold for all five heroes,
        // except sake_time, which is 0.8 for 1003 and 1002 and 1 for the others.
        var rr = S(skills[3]);
        Assert.Equal((100, 0, 0.1f, 0.1f), (rr.stun_level, rr.move_x, rr.sake, rr.sake_delay));
        Assert.Equal(hero is 1003 or 1002 ? 0.8f : 1f, rr.sake_time);
        Assert.NotEqual("null", rr.fx_start);
        Assert.Equal(rBaseAtk, rr.baseATK);
        Assert.Equal(rNpush, rr.Npush);
        // The sum uses the skill rows only. Combo rows each have a growth of 1 and would raise the
        // total by four or five.
        Assert.Equal(growthSum, skills.Sum(id => S(id).growth));
        // R must be at least as large as Q, W and E in each of these five fields. The int fields
        // convert to float inside the lambdas, which lets one array hold all the selectors.
        foreach (var f in new Func<qd_skill, float>[] { s => s.baseattr, s => s.baseATK, s => s.growth, s => s.baseprice, s => s.cd })
            AssertLargestInKit(skills, skills[3], f);
    }

    /// <summary>
    /// Looks across kits instead of inside one: it lists which of the twenty skill rows share a
    /// start sound, and which share one set of sake values. Giving another skill row either of
    /// these, or taking one away, breaks the list.
    /// </summary>
    [Fact]
    public void Selectable_kits_share_one_start_sound_and_one_late_shake()
    {
        // The rows are the W skills of 1005, 1002 and 1004 and the Q skill of 1003. Sorting the
        // ids keeps the expected list independent of the order in SelectableHeroes.
        Assert.Equal([14, 44, 54, 63], SelectableHeroes.SelectMany(h => Kit(h).Skills).Where(id => S(id).fx_start == "sound 390").Order());
        // All three sake fields must match at once. Exact float comparison works here because the
        // rows hold the same values as these literals, with no arithmetic in between. The R rows
        // do not match, since their sake_delay is 0.1.
        var lateShakes = SelectableHeroes.SelectMany(h => Kit(h).Skills)
            .Where(id => (S(id).sake, S(id).sake_delay, S(id).sake_time) == (0.1f, 0.9f, 1f));
        Assert.Equal([14, 45, 62], lateShakes.Order());
    }

    /// <summary>
    /// The counterpart of the selectable rules for 1006, 1008, 1009 and 1010. Two points differ
    /// from those kits: fx_hit and effect_hit are "null" on every row, and time_out may be longer
    /// than time_play.
    /// </summary>
    [Fact]
    public void Shelved_kits_share_their_row_rules()
    {
        // Rows whose hero_can_move is 0: the last combo row and Q, E and R of 1008, the E of 1009
        // and the W of 1010.
        int[] standing = [79, 80, 82, 83, 91, 99];
        foreach (var hero in ShelvedHeroes)
        {
            var (combo, skills) = Kit(hero);
            foreach (var id in combo.Concat(skills))
            {
                var r = S(id);
                Assert.Equal((0, "null", 0, "null", "null"), (r.move_y, r.arrow, r.is_hit_destroy, r.fx_hit, r.effect_hit));
                Assert.True(r.time_out >= r.time_play);
                Assert.Equal(r.growth, r.addprice);
                Assert.Equal((int)Math.Floor(r.baseATK / 2), r.baseprice);
                // Where sake is set, its delay must end before time_play does. Row 71 has a delay
                // of 1.7 against a time_play of 2. Rows with a sake of 0 are not tested.
                if (r.sake == 0.1f) Assert.True(r.sake_delay < r.time_play, $"row {id}");
                Assert.Equal(standing.Contains(id) ? 0 : 1, r.hero_can_move);
                // Here move_x is not tied strictly to hero_can_move. Row 74, the R of 1006, has
                // hero_can_move 1 but a move_x of 0, so it joins the standing rows in this check
                // and not in the one before.
                if (standing.Contains(id) || id == 74) Assert.Equal(0, r.move_x);
                else Assert.True(r.move_x > 0, $"row {id}");
            }
            for (var k = 0; k < combo.Length; k++)
            {
                var r = S(combo[k]);
                var last = k == combo.Length - 1;
                Assert.Equal($"{hero}_effup_A{k + 1}", r.prefap);
                // The start sound is named after the row, but the letter's case depends on the
                // kit: 1006 and 1008 use "1006_A1", while 1009 and 1010 use "1009_a1". The
                // comparison is case-sensitive, so a mix-up fails.
                Assert.Equal(hero >= 1009 ? $"{hero}_a{k + 1}" : $"{hero}_A{k + 1}", r.fx_start);
                // These eight fields are the same on every shelved combo row. time_out stays at 1
                // even where the next check expects a time_play of 0.5.
                Assert.Equal(("n", 1f, 1f, 1f, 1, 0f, 0, 1), (r.icon, r.time_out, r.baseattr, r.baseATK, r.growth, r.cd, r.baseprice, r.Npush));
                // Row 78 is the fourth of five rows in the combo of 1008. It has the time_play of
                // a last row, yet its stun_level is still 1, so only this check makes an exception
                // for it.
                Assert.Equal(last || r.id == 78 ? 1f : 0.5f, r.time_play);
                Assert.Equal(last ? 99 : 1, r.stun_level);
            }
            var letters = "QWER";
            for (var k = 0; k < 4; k++)
            {
                var r = S(skills[k]);
                Assert.Equal($"{hero}_effup_{letters[k]}", r.prefap);
                Assert.Equal($"{hero}_{k + 1}", r.icon);
                // Unlike in the selectable kits, there is no fixed pattern for which of Q, W and E
                // have 100, so either value passes. R is narrowed to 100 below.
                Assert.Contains(r.stun_level, new[] { 99, 100 });
            }
            var rr = S(skills[3]);
            Assert.Equal((100, 0.1f), (rr.stun_level, rr.sake));
            // Npush is part of this list, while in the selectable kits it is compared with a
            // number per hero. baseattr is missing because one kit does not follow it and is
            // handled separately below.
            foreach (var f in new Func<qd_skill, float>[] { s => s.cd, s => s.baseATK, s => s.growth, s => s.baseprice, s => s.Npush })
                AssertLargestInKit(skills, skills[3], f);
            // In kit 1010 the R row has a baseattr of 3, below the 4 of its W and E rows, so the
            // rule would fail there. The two assertions after the loop pin those numbers.
            if (hero != 1010) AssertLargestInKit(skills, skills[3], s => s.baseattr);
        }
        Assert.Equal(3f, S(101).baseattr);
        Assert.Equal((4f, 4f), (S(99).baseattr, S(100).baseattr));
        // Kit 1008 has no single rule for its skill start sounds: W and R end in "1", Q and E do
        // not. The four names are therefore written out.
        Assert.Equal(("1008_Q", "1008_W1", "1008_E", "1008_R1"), (S(80).fx_start, S(81).fx_start, S(82).fx_start, S(83).fx_start));
    }

    /// <summary>
    /// Pins what changes along the shelved combos: move_x by position, and px, py and the sake
    /// fields, where rows 79 and 96 stand out.
    /// </summary>
    [Fact]
    public void Shelved_combo_rows_move_and_push_by_position()
    {
        // Expands the first row id of each combo into its first three rows: 66 gives 66, 67 and
        // 68, and so on up to 95. All twelve have a move_x of 2.
        int[] moves = [.. new[] { 66, 75, 84, 93 }.SelectMany(f => new[] { f, f + 1, f + 2 })];
        Assert.All(moves, id => Assert.Equal(2, S(id).move_x));
        // These are the fourth rows of the four combos. Row 96 is also the last row of 1010.
        Assert.All(new[] { 69, 78, 87, 96 }, id => Assert.Equal(4, S(id).move_x));
        // The fifth rows of 1006, 1008 and 1009 each have their own distance. Kit 1010 has no
        // fifth row, so three values are enough.
        Assert.Equal((4, 0, 5), (S(70).move_x, S(79).move_x, S(88).move_x));
        foreach (var hero in ShelvedHeroes)
            foreach (var id in Kit(hero).Combo)
            {
                // The first px slot is 1, except for 2 in rows 79 and 96. Both are the last row of
                // their combo, but rows 70 and 88 are last rows as well and keep 1.
                Assert.Equal(id is 79 or 96 ? [2, 0, 0, 0, 0, 0, 0, 0, 0, 0] : new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, S(id).px);
                Assert.Equal(id == 96 ? [2, 0, 0, 0, 0, 0, 0, 0, 0, 0] : new int[10], S(id).py);
                // Row 96 is the only shelved combo row with values in py or in the sake fields;
                // the others must be zero throughout.
                Assert.Equal(id == 96 ? (0.1f, 0.4f, 0.2f) : (0f, 0f, 0f), (S(id).sake, S(id).sake_delay, S(id).sake_time));
            }
    }

    /// <summary>
    /// Searches the whole skill table, not just the kits. A negative entry in the px or py of any
    /// other row makes the list longer and fails the test.
    /// </summary>
    [Fact]
    public void Only_row_71_pushes_downwards()
    {
        // Joins both arrays so that one test covers twenty slots per row. move_x is not looked at,
        // so the -4 in row 116 does not count.
        var negative = qd_skillTable.I.VALUE.Values.Where(r => r.px.Concat(r.py).Any(v => v < 0)).Select(r => r.id);
        Assert.Equal([71], negative);
        // The negative value sits in the fourth slot, after 2, 4 and 0.
        Assert.Equal([2, 4, 0, -4, 0, 0, 0, 0, 0, 0], S(71).py);
    }

    /// <summary>
    /// Compares the cooldowns with their own sorted copy, so they pass when none is lower than the
    /// one before it. Kit 1006 gives 8.36, 11.4, 15.2 and 38.
    /// </summary>
    [Fact]
    public void Skill_cooldowns_rise_towards_R_in_the_shelved_kits()
    {
        foreach (var hero in new[] { 1006, 1009, 1010 })
        {
            var cds = Kit(hero).Skills.Select(id => S(id).cd).ToArray();
            Assert.Equal(cds.Order(), cds);
        }
        // Kit 1008 is kept out of the loop because its W, at 7, is above its E, at 5. Its four
        // cooldowns are written out instead.
        Assert.Equal((3.5f, 7f, 5f, 35f), (S(80).cd, S(81).cd, S(82).cd, S(83).cd));
    }

    /// <summary>
    /// Covers kits 1011, 1012 and 1015 by row id and not through Kit, so it needs no hero rows.
    /// Each pair below gives the kit number used in names and the id of its first combo row.
    /// </summary>
    [Fact]
    public void Late_kits_follow_their_resource_and_price_rules()
    {
        foreach (var (kit, first) in new[] { (1011, 102), (1012, 111), (1015, 120) })
        {
            // The second argument is a count. Kit 1012 has four combo rows, 111 to 114; the others
            // have five, 102 to 106 and 120 to 124.
            var combo = Enumerable.Range(first, kit == 1012 ? 4 : 5).ToArray();
            // The four skills start right after the combo, except in 1012, where id 115 is
            // skipped: its last combo row is 114, and adding 2 gives 116. S(115) would return null
            // and the checks would throw.
            var skills = Enumerable.Range(combo[^1] + (kit == 1012 ? 2 : 1), 4).ToArray();
            for (var k = 0; k < combo.Length; k++)
            {
                var r = S(combo[k]);
                Assert.Equal($"{kit}_effup_A{k + 1}", r.prefap);
                // Kit 1015 has no start sounds, in its combo or its skills, and stores the text
                // "null" instead.
                Assert.Equal(kit == 1015 ? "null" : $"{kit}_a{k + 1}", r.fx_start);
                Assert.Equal(k == combo.Length - 1 ? 99 : 1, r.stun_level);
                // Combo rows of 1011 start from a baseattr of 3, the other two kits from 1.
                Assert.Equal(kit == 1011 ? 3f : 1f, r.baseattr);
                Assert.Equal(kit == 1015 ? new int[10] : [1, 0, 0, 0, 0, 0, 0, 0, 0, 0], r.px);
            }
            var letters = "QWER";
            for (var k = 0; k < 4; k++)
            {
                var r = S(skills[k]);
                Assert.Equal($"{kit}_effup_{letters[k]}", r.prefap);
                Assert.Equal($"{kit}_{k + 1}", r.icon);
                // Skill sounds use the small letter with a 1 after it, so the Q of 1011 has
                // "1011_q1". The invariant lower-casing keeps the result the same under any
                // culture.
                Assert.Equal(kit == 1015 ? "null" : $"{kit}_{char.ToLowerInvariant(letters[k])}1", r.fx_start);
            }
            foreach (var id in combo.Concat(skills))
            {
                var r = S(id);
                Assert.Equal((0, "null", 0, "null"), (r.move_y, r.arrow, r.is_hit_destroy, r.fx_hit));
                // Kit 1012 uses "effect4" on every row, combo and skills alike.
                Assert.Equal(kit == 1012 ? "effect4" : "null", r.effect_hit);
                // Kit 1015 is excluded because its growth and addprice differ: row 125 has 181 and
                // 166. The test that compares it with kits 1011 and 1012 shows where each number
                // matches.
                if (kit != 1015) Assert.Equal(r.growth, r.addprice);
            }
            // addprice is listed on its own here because in kit 1015 it does not equal growth, so
            // checking growth alone would not cover it.
            foreach (var f in new Func<qd_skill, float>[] { s => s.cd, s => s.baseattr, s => s.baseATK, s => s.growth, s => s.baseprice, s => s.addprice })
                AssertLargestInKit(skills, skills[3], f);
            // Adds the flags of Q and R so that one number covers both: with flags of 0 or 1, a
            // sum of 0 means neither is set. The second value is the cooldown of W, which is 7 in
            // all three kits.
            Assert.Equal((0, 7f), (S(skills[0]).hero_can_move + S(skills[3]).hero_can_move, S(skills[1]).cd));
            Assert.Equal(35f, S(skills[3]).cd);
        }
        // Half of the flat damage, rounded down, except three rows that round up.
        foreach (var id in new[] { 107, 108, 109, 110, 116, 117, 118, 119 })
        {
            // Takes whole halves only: row 110 has 1295, half is 647.5, and the result is 647. Kit
            // 1015 is not in the list because its baseprice does not come from its own baseATK.
            var half = (int)Math.Floor(S(id).baseATK / 2);
            // Rows 107, 109 and 118 store one less than that half: 278 gives 139 but 138 is
            // stored, and 248 gives 124 but 123 is stored. The other five rows store the half
            // itself.
            Assert.Equal(id is 107 or 109 or 118 ? half - 1 : half, S(id).baseprice);
        }
    }

    /// <summary>
    /// Rows 102 to 110 are the complete kit, combo and skills, and each has a time_out exactly 0.1
    /// above its time_play.
    /// </summary>
    [Fact]
    public void Hero_1011_objects_outlive_their_busy_time_by_a_tenth()
    {
        // The cast to decimal rounds each float to about seven significant digits, so 1.6f and
        // 1.5f become 1.6 and 1.5 and the difference is exactly 0.1. Subtracting the floats
        // directly would leave a small binary error and the equality could fail.
        foreach (var id in Enumerable.Range(102, 9))
            Assert.Equal(0.1m, (decimal)S(id).time_out - (decimal)S(id).time_play);
    }

    /// <summary>
    /// Ties three kits together row by row, so changing a skill of 1011 or 1012 means changing the
    /// matching skill of 1015 as well.
    /// </summary>
    [Fact]
    public void Kit_1015_borrows_its_damage_from_1012_and_its_prices_from_1011()
    {
        for (var k = 0; k < 4; k++)
        {
            // With k running over Q, W, E and R, q is the row of 1015, v that of 1012 and m that
            // of 1011. For k = 0 these are rows 125, 116 and 107.
            var (q, v, m) = (S(125 + k), S(116 + k), S(107 + k));
            // Row 125 must repeat the 4, 11, 165 and 181 of row 116.
            Assert.Equal((v.cd, v.baseattr, v.baseATK, v.growth), (q.cd, q.baseattr, q.baseATK, q.growth));
            // The prices match the other kit: row 125 has the 138 and 166 of row 107, not the 82
            // and 181 of row 116.
            Assert.Equal((m.baseprice, m.addprice), (q.baseprice, q.addprice));
            // The rest is not shared. These rows have no sake, no move_x and nothing in px or py,
            // although rows 116 and 107 do have px values.
            Assert.Equal((0f, 0, 0), (q.sake, q.move_x, q.px.Sum() + q.py.Sum()));
        }
    }

    /// <summary>
    /// For the skill rows with a value in py, checks that there is only one, and that it sits in
    /// the same slot as the last non-zero px value.
    /// </summary>
    [Fact]
    public void Late_knock_up_lands_on_the_last_push()
    {
        // Covers ids 102 to 128. Row 115 has to be ruled out before S is called on it, because it
        // does not exist and reading py would throw; the && makes sure of that order.
        var withKnockUp = Enumerable.Range(102, 27).Where(id => id != 115 && S(id).py.Any(v => v != 0)).ToArray();
        Assert.Equal([107, 108, 110, 118, 119], withKnockUp);
        foreach (var id in withKnockUp)
        {
            var r = S(id);
            // Searching from the end gives the last filled px slot. For row 107, px starts 1, 1,
            // 2, so the index is 2, and the 4 in its py is at index 2 as well.
            var lastPush = Array.FindLastIndex(r.px, v => v != 0);
            Assert.Equal(lastPush, Array.FindIndex(r.py, v => v != 0));
            // The index check above finds only the first non-zero py value. This one makes sure no
            // further value follows it.
            Assert.Single(r.py, v => v != 0);
            // The last px value is 2 in each of these rows, including row 118, where it is the
            // only one.
            Assert.Equal(2, r.px[lastPush]);
        }
    }

    /// <summary>
    /// Holds the rules for the rows with ids 17 to 38 and 129 to 142, which lie on either side of
    /// the hero kits. The later group is more uniform and gets its own checks inside the loop.
    /// </summary>
    [Fact]
    public void Monster_rows_share_their_rules()
    {
        // The two ranges cover 22 and 14 ids, but 18, 21, 28, 29, 37, 130 and 132 have no row. The
        // filter calls the getter directly because it needs the null that S hides from the
        // compiler.
        var ids = Enumerable.Range(17, 22).Concat(Enumerable.Range(129, 14)).Where(id => qd_skillTable.getqd_skillByID(id) != null).ToList();
        // 36 ids less 7 gaps leaves 29. Without this count, a row lost from the table would be
        // filtered out above and go unnoticed here.
        Assert.Equal(29, ids.Count);
        foreach (var id in ids)
        {
            var r = S(id);
            Assert.Equal((0f, 0f, 0f), (r.sake, r.sake_delay, r.sake_time));
            Assert.Equal(r.time_play, r.time_out);
            // Only the first px slot may be filled. Its value is left open here, since it is 1 in
            // most early rows, 4 in row 22, and 2 in the later group.
            Assert.All(r.px.Skip(1), v => Assert.Equal(0, v));
            Assert.Equal(new int[10], r.py);
            // addprice is 1 and equals growth, and baseprice is 0 even though some of these rows
            // have a baseATK of 1, in line with the rounding down used elsewhere.
            Assert.Equal(("null", 1, 1, 0, 1), (r.fx_release, r.Npush, r.growth, r.baseprice, r.addprice));
            // Splits the two id ranges. Rows from 129 on have no sounds or effects, cannot move by
            // flag and have a first px value of 2; the earlier rows all have hero_can_move 1.
            if (id >= 129)
            {
                Assert.Equal(("null", "null", "null", "null"), (r.fx_start, r.fx_release, r.fx_hit, r.effect_hit));
                Assert.Equal((2f, 0, 0, 2), (r.time_play, r.hero_can_move, r.is_hit_destroy, r.px[0]));
            }
            else
            {
                Assert.Equal(1, r.hero_can_move);
                // Row 25 is the only early row with an fx_hit; the others store "null".
                Assert.Equal(id == 25 ? "2004_boom" : "null", r.fx_hit);
            }
        }
        // Rows 133 and 134 belong to the same monster and name one prefab, "2010_effup_A1",
        // although their icons and cooldowns differ. Copying the name pattern of the other second
        // rows would break this.
        Assert.Equal(S(133).prefap, S(134).prefap);
        // These three rows have a cd of 0 although their icons are skill_3 and skill_4, where the
        // other rows with such icons have a cooldown above 0.
        Assert.Equal((0f, 0f, 0f), (S(34).cd, S(35).cd, S(38).cd));
    }

    /// <summary>
    /// Hero ids with extra digits have rows of their own in the hero table, but those point at the
    /// skill rows of the shorter id. Only the ids are compared; no skill row is loaded.
    /// </summary>
    [Fact]
    public void A_monster_variant_fights_with_its_base_rows()
    {
        var (combo, skills) = Kit(2001000);
        Assert.Equal([17], combo);
        // -1 stands in the places without a skill, and Kit passes it through. Only W has a row
        // here, number 19.
        Assert.Equal([-1, 19, -1, -1], skills);
        // 100600 has the same nine rows as 1006, five for the combo and then Q, W, E and R.
        Assert.Equal([66, 67, 68, 69, 70, 71, 72, 73, 74], Kit(100600).Combo.Concat(Kit(100600).Skills));
    }

    /// <summary>
    /// Eleven complete rows, chosen so that unusual values are covered: row 25 has an arrow, row 27
    /// a move_y, row 71 a negative py, row 73 an fx_release, row 92 full px and py arrays, row 116
    /// a negative move_x, and row 123 a time_play of 0. Each entry sets all 33 fields, because a
    /// field left out would be compared at its default value.
    /// </summary>
    public static TheoryData<qd_skill> WrittenRows() =>
    [
        new qd_skill
        {
            // name and desc hold the same text, but prefap does not start with the hero id as the
            // other skill prefabs of this kit do.
            id = 8, name = "Brannoc", desc = "Brannoc", prefap = "torvik_R_effup", icon = "1001_4",
            time_play = 2.5f, time_out = 2.5f, sake = 0.1f, sake_delay = 0.1f, sake_time = 1f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0, px = new int[10], py = new int[10],
            cd = 35f, baseattr = 9f, baseATK = 300f, growth = 442, baseprice = 150, addprice = 442,
            fx_start = "sound 1679", fx_release = "null", fx_hit = "sound 3", effect_hit = "effect4",
            stun_level = 100, objecttype = 0, Npush = 1,
        },
        new qd_skill
        {
            id = 15, name = "Tavrik", desc = "Tavrik", prefap = "1005_effup_E1", icon = "1005_3",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0, px = new int[10], py = [4, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 6.16f, baseattr = 2f, baseATK = 162.5f, growth = 173, baseprice = 81, addprice = 173,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        },
        new qd_skill
        {
            id = 25, name = "2004", desc = "2004", prefap = "2004_effup_A1", icon = "skill_1",
            time_play = 1.5f, time_out = 1.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "2004_A_role", arrow_timeout = 3, is_hit_destroy = 1, px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0], py = new int[10],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2004_A", fx_release = "null", fx_hit = "2004_boom", effect_hit = "2004_A_role_hit",
            stun_level = 100, objecttype = 0, Npush = 1,
        },
        new qd_skill
        {
            id = 27, name = "2005", desc = "2005", prefap = "2005_effup_Q1", icon = "skill_1",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 5, move_y = 5, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0, px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0], py = new int[10],
            cd = 4f, baseattr = 1.5f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2005_Q1", fx_release = "null", fx_hit = "null", effect_hit = "effect2",
            stun_level = 99, objecttype = 0, Npush = 1,
        },
        new qd_skill
        {
            id = 71, name = "Quessa", desc = "Quessa", prefap = "1006_effup_Q", icon = "1006_1",
            time_play = 2f, time_out = 2.2f, sake = 0.1f, sake_delay = 1.7f, sake_time = 0.2f,
            is_folow = 1, delay = 0f, move_x = 5, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0, px = [2, 2, 2, 2, 0, 0, 0, 0, 0, 0], py = [2, 4, 0, -4, 0, 0, 0, 0, 0, 0],
            cd = 8.36f, baseattr = 3f, baseATK = 175f, growth = 124, baseprice = 87, addprice = 124,
            fx_start = "1006_Q1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 3,
        },
        new qd_skill
        {
            id = 73, name = "Quessa", desc = "Quessa", prefap = "1006_effup_E", icon = "1006_3",
            time_play = 2.7f, time_out = 2.7f, sake = 0.1f, sake_delay = 0.35f, sake_time = 0.5f,
            is_folow = 1, delay = 0f, move_x = 5, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0, px = [2, 2, 2, 0, 0, 0, 0, 0, 0, 0], py = [0, 2, 2, 0, 0, 0, 0, 0, 0, 0],
            cd = 15.2f, baseattr = 4f, baseATK = 312.5f, growth = 333, baseprice = 156, addprice = 333,
            fx_start = "1006_E1", fx_release = "1006_E4", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 4,
        },
        new qd_skill
        {
            id = 92, name = "Daekorr", desc = "Daekorr", prefap = "1009_effup_R", icon = "1009_4",
            time_play = 1.9f, time_out = 2f, sake = 0.1f, sake_delay = 0.1f, sake_time = 1.1f,
            is_folow = 1, delay = 0f, move_x = 8, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0, px = [2, 2, 2, 2, 2, 2, 2, 2, 2, 2], py = [2, 2, 2, 2, 2, 2, 2, 2, 2, 4],
            cd = 35f, baseattr = 13f, baseATK = 1155f, growth = 903, baseprice = 577, addprice = 903,
            fx_start = "1009_r1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 10,
        },
        new qd_skill
        {
            id = 110, name = "Ravelin", desc = "Ravelin", prefap = "1011_effup_R", icon = "1011_4",
            time_play = 3f, time_out = 3.1f, sake = 0.1f, sake_delay = 0.4f, sake_time = 1.4f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0, px = [1, 1, 1, 1, 1, 1, 2, 0, 0, 0], py = [0, 0, 0, 0, 0, 0, 4, 0, 0, 0],
            cd = 35f, baseattr = 7f, baseATK = 1295f, growth = 1031, baseprice = 647, addprice = 1031,
            fx_start = "1011_r1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 7,
        },
        new qd_skill
        {
            id = 116, name = "Velmora", desc = "Velmora", prefap = "1012_effup_Q", icon = "1012_1",
            time_play = 1.3f, time_out = 1.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = -4, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0, px = [2, 2, 2, 0, 0, 0, 0, 0, 0, 0], py = new int[10],
            cd = 4f, baseattr = 11f, baseATK = 165f, growth = 181, baseprice = 82, addprice = 181,
            fx_start = "1012_q1", fx_release = "null", fx_hit = "null", effect_hit = "effect4",
            stun_level = 99, objecttype = 0, Npush = 3,
        },
        new qd_skill
        {
            id = 123, name = "Quillane", desc = "Quillane", prefap = "1015_effup_A4", icon = "n",
            time_play = 0f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0, px = new int[10], py = new int[10],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 0, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        },
        new qd_skill
        {
            id = 134, name = "2010", desc = "2010", prefap = "2010_effup_A1", icon = "skill_2",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0, px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0], py = new int[10],
            cd = 5f, baseattr = 2f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        },
    ];

    /// <summary>
    /// Reads the fields by reflection, so a public field added to qd_skill is compared without a
    /// change here. The expected objects above must then be given its value, or the default is
    /// taken as expected.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrittenRows))]
    public void Rows_carry_every_written_field(qd_skill expected)
    {
        var actual = S(expected.id);
        foreach (var field in typeof(qd_skill).GetFields())
        {
            var (e, a) = (field.GetValue(expected), field.GetValue(actual));
            // Arrays need a branch of their own: Equals on two arrays compares references and
            // would be false for equal contents. The other values are boxed numbers or strings,
            // for which Equals compares type and value.
            if (e is int[] ea) Assert.Equal(ea, (int[])a!);
            else Assert.True(Equals(e, a), $"row {expected.id}, {field.Name}: expected {e}, got {a}");
        }
    }

    /// <summary>Every field of the record, in declaration order, as the rows below list them.</summary>
    private static readonly string[] FieldOrder =
    [
        "id", "name", "desc", "prefap", "icon", "time_play", "time_out", "sake", "sake_delay", "sake_time",
        "is_folow", "delay", "move_x", "move_y", "hero_can_move", "arrow", "arrow_timeout", "is_hit_destroy", "px", "py",
        "cd", "baseattr", "baseATK", "growth", "baseprice", "addprice", "fx_start", "fx_release", "fx_hit", "effect_hit",
        "stun_level", "objecttype", "Npush",
    ];

    /// <summary>One row per line: the 33 fields in declaration order, separated by "|"; arrays as comma lists.</summary>
    [Theory]
    [InlineData("0|Brannoc|Brannoc|1001_effup_A1|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1.1|1.1|1|0|1|null|null|sound 2|effect1|1|0|1")]
    [InlineData("1|Brannoc|Brannoc|1001_effup_A2|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 1|effect2|1|0|1")]
    [InlineData("2|Brannoc|Brannoc|1001_effup_A3|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 3|effect3|1|0|1")]
    [InlineData("3|Brannoc|Brannoc|1001_effup_A4|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 1|effect4|1|0|1")]
    [InlineData("4|Brannoc|Brannoc|1001_effup_A5|n|1|1|0.1|0.1|0.2|1|0|0|0|0|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|sound 1659|null|sound 4|effect1|99|0|1")]
    [InlineData("5|Brannoc|Brannoc|1001_effup_Q1|1001_1|1|1|0|0|0|1|0|3|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|7.7|2|137.5|90|68|90|sound 135|null|sound 5|effect1|99|0|1")]
    [InlineData("6|Brannoc|Brannoc|1001_effup_W1|1001_2|1|1|0|0|0|1|0|3|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|5.25|1.5|121|79|60|79|null|null|sound 1|effect2|100|0|1")]
    [InlineData("7|Brannoc|Brannoc|1001_effup_E1|1001_3|1|1|0|0|0|1|0|3|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|14|5|200|183|100|183|null|null|sound 2|effect3|99|0|1")]
    [InlineData("8|Brannoc|Brannoc|torvik_R_effup|1001_4|2.5|2.5|0.1|0.1|1|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|35|9|300|442|150|442|sound 1679|null|sound 3|effect4|100|0|1")]
    [InlineData("9|Tavrik|Tavrik|1005_effup_A1|n|0.5|0.5|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 2|effect1|1|0|1")]
    [InlineData("10|Tavrik|Tavrik|1005_effup_A2|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 1|effect2|1|0|1")]
    [InlineData("11|Tavrik|Tavrik|1005_effup_A3|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 3|effect3|1|0|1")]
    [InlineData("12|Tavrik|Tavrik|1005_effup_A4|n|1|1|0|0|0|1|0|10|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 1|effect4|99|0|1")]
    [InlineData("13|Tavrik|Tavrik|1005_effup_Q1|1005_1|1.5|1.5|0|0|0|1|0|10|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|5.04|2|97.5|108|48|108|null|null|sound 4|effect2|99|0|1")]
    [InlineData("14|Tavrik|Tavrik|1005_effup_W1|1005_2|2.2|2.2|0.1|0.9|1|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|5.6|4|130|130|65|130|sound 390|null|sound 5|effect1|99|0|1")]
    [InlineData("15|Tavrik|Tavrik|1005_effup_E1|1005_3|2|2|0|0|0|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|4,0,0,0,0,0,0,0,0,0|6.16|2|162.5|173|81|173|null|null|sound 1|effect1|99|0|1")]
    [InlineData("16|Tavrik|Tavrik|1005_effup_R1|1005_4|1.5|1.5|0.1|0.1|1|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|25.2|9|325|347|162|347|sound 791|null|sound 2|effect3|100|0|3")]
    [InlineData("17|2001|2001|2001_effup_A1|skill_1|1.5|1.5|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|2001_A1|null|null|effect1|1|0|1")]
    [InlineData("19|2001|2001|2001_W_effup|skill_3|2|2|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|6|4|0|1|0|1|2001_W1|null|null|effect3|99|0|1")]
    [InlineData("20|2002|2002|2002_effup_A1|skill_1|1.5|1.5|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|2002_A1|null|null|effect4|1|0|1")]
    [InlineData("22|2002|2002|2002_effup_W1|skill_3|2|2|0|0|0|1|0|4|0|1|null|3|0|4,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|6|4|0|1|0|1|2002_W1|null|null|effect1|99|0|1")]
    [InlineData("23|2003|2003|2003_effup_A|skill_1|2|2|0|0|0|1|0|0|0|1|null|3|1|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|2003_A1|null|null|effect2|1|0|1")]
    [InlineData("24|2003|2003|2003_effup_Q|skill_2|2|2|0|0|0|1|0|0|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|3|3|0|1|0|1|2003_Q1|null|null|effect3|99|0|1")]
    [InlineData("25|2004|2004|2004_effup_A1|skill_1|1.5|1.5|0|0|0|1|0|0|0|1|2004_A_role|3|1|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|2004_A|null|2004_boom|2004_A_role_hit|100|0|1")]
    [InlineData("26|2005|2005|2005_effup_A1|skill_1|1.5|1.5|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|2005_A1|null|null|effect1|1|0|1")]
    [InlineData("27|2005|2005|2005_effup_Q1|skill_1|2|2|0|0|0|1|0|5|5|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|4|1.5|0|1|0|1|2005_Q1|null|null|effect2|99|0|1")]
    [InlineData("30|2006|2006|2006_effup_A1|skill_1|1.5|1.5|0|0|0|1|0|0|0|1|null|3|1|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|2006_A1|null|null|effect1|1|0|1")]
    [InlineData("31|2006|2006|2006_effup_Q1|skill_2|1.5|1.5|0|0|0|1|0|0|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|5|1.5|0|1|0|1|2006_Q1|null|null|effect1|99|0|1")]
    [InlineData("32|2007|2007|2007_effup_A1|skill_1|2.5|2.5|0|0|0|1|0|7|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|2007_A1_1|null|null|effect2|1|0|1")]
    [InlineData("33|2007|2007|2007_effup_Q1|skill_2|2|2|0|0|0|1|0|7|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|3.5|1.5|0|1|0|1|2007_Q1|null|null|effect3|1|0|1")]
    [InlineData("34|2007|2007|2007_effup_W1|skill_3|2|2|0|0|0|1|0|7|7|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|3|0|1|0|1|2007_W1|null|null|effect4|99|0|1")]
    [InlineData("35|2007|2007|2007_effup_E1|skill_4|4|4|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|5|0|1|0|1|2007_E1|null|null|effect1|99|0|1")]
    [InlineData("36|2008|2008|2008_effup_A1|skill_1|1.5|1.5|0|0|0|1|0|5|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|2008_A1|null|null|effect3|1|0|1")]
    [InlineData("38|2008|2008|2008_effup_W1|skill_3|1.5|1.5|0|0|0|1|0|8|5|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|4|0|1|0|1|2008_W1|null|null|effect1|99|0|1")]
    [InlineData("39|Brannoc QX4|Brannoc QX4|1003_effup_A1|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 2|effect1|1|0|1")]
    [InlineData("40|Brannoc QX4|Brannoc QX4|1003_effup_A2|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 1|effect2|1|0|1")]
    [InlineData("41|Brannoc QX4|Brannoc QX4|1003_effup_A3|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 3|effect3|1|0|1")]
    [InlineData("42|Brannoc QX4|Brannoc QX4|1003_effup_A4|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 1|effect4|1|0|1")]
    [InlineData("43|Brannoc QX4|Brannoc QX4|1003_effup_A5|n|1|1|0|0|0|1|0|10|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 4|effect1|99|0|1")]
    [InlineData("44|Brannoc QX4|Brannoc QX4|1003_effup_Q|1003_1|1.5|1.5|0|0|0|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|8.74|4|315|250|157|250|sound 390|null|sound 5|effect1|99|0|1")]
    [InlineData("45|Brannoc QX4|Brannoc QX4|1003_effup_W|1003_2|2|2|0.1|0.9|1|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|38|0.1|486|431|243|431|null|null|sound 1|effect2|99|0|1")]
    [InlineData("46|Brannoc QX4|Brannoc QX4|1003_effup_E|1003_3|2|2|0|0|0|1|0|10|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|15.2|3|250|361|125|361|null|null|sound 2|effect3|100|0|1")]
    [InlineData("47|Brannoc QX4|Brannoc QX4|1003_effup_R|1003_4|1|1|0.1|0.1|0.8|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|38|16|750|939|375|939|sound 397|null|sound 3|effect4|100|0|3")]
    [InlineData("48|Drummel|Drummel|1002_effup_A1|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 2|effect1|1|0|1")]
    [InlineData("49|Drummel|Drummel|1002_effup_A2|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 1|effect2|1|0|1")]
    [InlineData("50|Drummel|Drummel|1002_effup_A3|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 3|effect3|1|0|1")]
    [InlineData("51|Drummel|Drummel|1002_effup_A4|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 1|effect4|1|0|1")]
    [InlineData("52|Drummel|Drummel|1002_effup_A5|n|1|1|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 4|effect1|99|0|1")]
    [InlineData("53|Drummel|Drummel|1002_effup_Q|1002_1|1|1|0|0|0|1|0|3|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|5.55|1.5|112.5|81|56|81|null|null|sound 5|effect1|99|0|1")]
    [InlineData("54|Drummel|Drummel|1002_effup_W|1002_2|1|1|0|0|0|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|7.4|1.5|187.5|136|93|136|sound 390|null|sound 1|effect2|99|0|1")]
    [InlineData("55|Drummel|Drummel|1002_effup_E|1002_3|1.8|1.8|0|0|0|1|0|10|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|11.1|4|225|275|112|275|null|null|sound 2|effect3|99|0|1")]
    [InlineData("56|Drummel|Drummel|1002_effup_R|1002_4|1|1|0.1|0.1|0.8|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|37|6|650|772|325|772|sound 1821|null|sound 2|effect4|100|0|1")]
    [InlineData("57|Morwen|Morwen|1004_effup_A1|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 1|effect1|1|0|1")]
    [InlineData("58|Morwen|Morwen|1004_effup_A2|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 3|effect2|1|0|1")]
    [InlineData("59|Morwen|Morwen|1004_effup_A3|n|0.3|0.3|0|0|0|1|0|3|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 1|effect3|1|0|1")]
    [InlineData("60|Morwen|Morwen|1004_effup_A4|n|1|1|0|0|0|1|0|10|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|sound 4|effect4|99|0|1")]
    [InlineData("62|Morwen|Morwen|1004_effup_Q|1004_1|2.2|2.2|0.1|0.9|1|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|5.94|3|210|138|105|138|null|null|sound 5|effect3|99|0|1")]
    [InlineData("63|Morwen|Morwen|1004_effup_W|1004_2|1.5|1.5|0|0|0|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|7.59|5|315|208|157|208|sound 390|null|sound 1|effect1|99|0|1")]
    [InlineData("64|Morwen|Morwen|1004_effup_E|1004_3|1.3|1.3|0|0|0|1|0|10|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|3.3|2|140|92|70|92|null|null|sound 2|effect2|99|0|1")]
    [InlineData("65|Morwen|Morwen|1004_effup_R|1004_4|1.3|1.3|0.1|0.1|1|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|29.7|13|560|370|280|370|sound 791|null|sound 3|effect4|100|0|3")]
    [InlineData("66|Quessa|Quessa|1006_effup_A1|n|0.5|1|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1006_A1|null|null|null|1|0|1")]
    [InlineData("67|Quessa|Quessa|1006_effup_A2|n|0.5|1|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1006_A2|null|null|null|1|0|1")]
    [InlineData("68|Quessa|Quessa|1006_effup_A3|n|0.5|1|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1006_A3|null|null|null|1|0|1")]
    [InlineData("69|Quessa|Quessa|1006_effup_A4|n|0.5|1|0|0|0|1|0|4|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1006_A4|null|null|null|1|0|1")]
    [InlineData("70|Quessa|Quessa|1006_effup_A5|n|1|1|0|0|0|1|0|4|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1006_A5|null|null|null|99|0|1")]
    [InlineData("71|Quessa|Quessa|1006_effup_Q|1006_1|2|2.2|0.1|1.7|0.2|1|0|5|0|1|null|3|0|2,2,2,2,0,0,0,0,0,0|2,4,0,-4,0,0,0,0,0,0|8.36|3|175|124|87|124|1006_Q1|null|null|null|100|0|3")]
    [InlineData("72|Quessa|Quessa|1006_effup_W|1006_2|1.3|1.3|0|0|0|1|0|5|0|1|null|3|0|2,2,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|11.4|2|200|166|100|166|1006_W1|null|null|null|99|0|2")]
    [InlineData("73|Quessa|Quessa|1006_effup_E|1006_3|2.7|2.7|0.1|0.35|0.5|1|0|5|0|1|null|3|0|2,2,2,0,0,0,0,0,0,0|0,2,2,0,0,0,0,0,0,0|15.2|4|312.5|333|156|333|1006_E1|1006_E4|null|null|99|0|4")]
    [InlineData("74|Quessa|Quessa|1006_effup_R|1006_4|3|3|0.1|0.1|1.2|1|0|0|0|1|null|3|0|2,2,2,2,4,0,0,0,0,0|1,1,1,1,2,0,0,0,0,0|38|15|437.5|628|218|628|1006_R1|null|null|null|100|0|5")]
    [InlineData("75|Harvok|Harvok|1008_effup_A1|n|0.5|1|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1008_A1|null|null|null|1|0|1")]
    [InlineData("76|Harvok|Harvok|1008_effup_A2|n|0.5|1|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1008_A2|null|null|null|1|0|1")]
    [InlineData("77|Harvok|Harvok|1008_effup_A3|n|0.5|1|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1008_A3|null|null|null|1|0|1")]
    [InlineData("78|Harvok|Harvok|1008_effup_A4|n|1|1|0|0|0|1|0|4|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1008_A4|null|null|null|1|0|1")]
    [InlineData("79|Harvok|Harvok|1008_effup_A5|n|1|1|0|0|0|1|0|0|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1008_A5|null|null|null|99|0|1")]
    [InlineData("80|Harvok|Harvok|1008_effup_Q|1008_1|1|1|0|0|0|1|0|0|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|3.5|3|200|166|100|166|1008_Q|null|null|null|99|0|1")]
    [InlineData("81|Harvok|Harvok|1008_effup_W|1008_2|2|2|0|0|0|1|0|4|0|1|null|3|0|2,2,2,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|7|4|400|332|200|332|1008_W1|null|null|null|99|0|3")]
    [InlineData("82|Harvok|Harvok|1008_effup_E|1008_3|1|1|0|0|0|1|0|0|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|4,0,0,0,0,0,0,0,0,0|5|5|300|232|150|232|1008_E|null|null|null|100|0|1")]
    [InlineData("83|Harvok|Harvok|1008_effup_R|1008_4|3|3|0.1|0.3|1.6|1|0|0|0|0|null|3|0|2,2,2,2,2,2,2,2,0,0|2,2,2,2,2,2,2,2,0,0|35|13|1500|991|750|991|1008_R1|null|null|null|100|0|10")]
    [InlineData("84|Daekorr|Daekorr|1009_effup_A1|n|0.5|1|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1009_a1|null|null|null|1|0|1")]
    [InlineData("85|Daekorr|Daekorr|1009_effup_A2|n|0.5|1|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1009_a2|null|null|null|1|0|1")]
    [InlineData("86|Daekorr|Daekorr|1009_effup_A3|n|0.5|1|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1009_a3|null|null|null|1|0|1")]
    [InlineData("87|Daekorr|Daekorr|1009_effup_A4|n|0.5|1|0|0|0|1|0|4|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1009_a4|null|null|null|1|0|1")]
    [InlineData("88|Daekorr|Daekorr|1009_effup_A5|n|1|1|0|0|0|1|0|5|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1009_a5|null|null|null|99|0|1")]
    [InlineData("89|Daekorr|Daekorr|1009_effup_Q|1009_1|0.7|0.8|0.1|0.1|0.2|1|0|6|0|1|null|3|0|2,0,0,0,0,0,0,0,0,0|4,0,0,0,0,0,0,0,0,0|4|1.2|148.5|89|74|89|1009_q1|null|null|null|100|0|1")]
    [InlineData("90|Daekorr|Daekorr|1009_effup_W|1009_2|1.1|1.2|0|0|0|1|0|8|0|1|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|6|4|330|240|165|240|1009_w1|null|null|null|99|0|6")]
    [InlineData("91|Daekorr|Daekorr|1009_effup_E|1009_3|0.8|0.9|0|0|0|1|0|0|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|8|2.5|330|240|165|240|1009_e1|null|null|null|99|0|6")]
    [InlineData("92|Daekorr|Daekorr|1009_effup_R|1009_4|1.9|2|0.1|0.1|1.1|1|0|8|0|1|null|3|0|2,2,2,2,2,2,2,2,2,2|2,2,2,2,2,2,2,2,2,4|35|13|1155|903|577|903|1009_r1|null|null|null|100|0|10")]
    [InlineData("93|Solvane|Solvane|1010_effup_A1|n|0.5|1|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1010_a1|null|null|null|1|0|1")]
    [InlineData("94|Solvane|Solvane|1010_effup_A2|n|0.5|1|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1010_a2|null|null|null|1|0|1")]
    [InlineData("95|Solvane|Solvane|1010_effup_A3|n|0.5|1|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1010_a3|null|null|null|1|0|1")]
    [InlineData("96|Solvane|Solvane|1010_effup_A4|n|1|1|0.1|0.4|0.2|1|0|4|0|1|null|3|0|2,0,0,0,0,0,0,0,0,0|2,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1010_a4|null|null|null|99|0|1")]
    [InlineData("98|Solvane|Solvane|1010_effup_Q|1010_1|2|2.1|0.1|1.3|0.2|1|0|4|0|1|null|3|0|2,2,2,0,0,0,0,0,0,0|0,0,4,0,0,0,0,0,0,0|3.5|3|360|161|180|161|1010_q1|null|null|null|100|0|3")]
    [InlineData("99|Solvane|Solvane|1010_effup_W|1010_2|1.5|1.6|0.1|0.8|0.4|1|0|0|0|0|null|3|0|2,2,0,0,0,0,0,0,0,0|0,4,0,0,0,0,0,0,0,0|6|4|288|230|144|230|1010_w1|null|null|null|100|0|2")]
    [InlineData("100|Solvane|Solvane|1010_effup_E|1010_3|1.5|1.5|0.1|1|0.2|1|0|4|0|1|null|3|0|2,2,2,2,0,0,0,0,0,0|0,0,0,4,0,0,0,0,0,0|8|4|297|229|148|229|1010_e1|null|null|null|100|0|2")]
    [InlineData("101|Solvane|Solvane|1010_effup_R|1010_4|2|2.2|0.1|1.3|0.5|1|0|4|0|1|null|3|0|1,1,1,1,1,1,2,0,0,0|0,0,0,0,0,0,2,0,0,0|32|3|1260|985|630|985|1010_r1|null|null|null|100|0|7")]
    [InlineData("102|Ravelin|Ravelin|1011_effup_A1|n|0.4|0.5|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|3|1|1|0|1|1011_a1|null|null|null|1|0|1")]
    [InlineData("103|Ravelin|Ravelin|1011_effup_A2|n|0.4|0.5|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|3|1|1|0|1|1011_a2|null|null|null|1|0|1")]
    [InlineData("104|Ravelin|Ravelin|1011_effup_A3|n|0.5|0.6|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|3|1|1|0|1|1011_a3|null|null|null|1|0|1")]
    [InlineData("105|Ravelin|Ravelin|1011_effup_A4|n|0.5|0.6|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|3|1|1|0|1|1011_a4|null|null|null|1|0|1")]
    [InlineData("106|Ravelin|Ravelin|1011_effup_A5|n|0.6|0.7|0|0|0|1|0|2|0|1|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|3|1|1|0|1|1011_a5|null|null|null|99|0|1")]
    [InlineData("107|Ravelin|Ravelin|1011_effup_Q|1011_1|1.5|1.6|0.1|1|0.2|1|0|0|0|0|null|3|0|1,1,2,0,0,0,0,0,0,0|0,0,4,0,0,0,0,0,0,0|3|6|278|166|138|166|1011_q1|null|null|null|99|0|3")]
    [InlineData("108|Ravelin|Ravelin|1011_effup_W|1011_2|1.3|1.4|0|0|0|1|0|4|0|1|null|3|0|1,1,1,1,1,2,0,0,0,0|0,0,0,0,0,2,0,0,0,0|7|6|370|219|185|219|1011_w1|null|null|null|99|0|6")]
    [InlineData("109|Ravelin|Ravelin|1011_effup_E|1011_3|0.6|0.7|0.1|0|0.1|1|0|8|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|4|1|278|221|138|221|1011_e1|null|null|null|99|0|1")]
    [InlineData("110|Ravelin|Ravelin|1011_effup_R|1011_4|3|3.1|0.1|0.4|1.4|1|0|0|0|0|null|3|0|1,1,1,1,1,1,2,0,0,0|0,0,0,0,0,0,4,0,0,0|35|7|1295|1031|647|1031|1011_r1|null|null|null|100|0|7")]
    [InlineData("111|Velmora|Velmora|1012_effup_A1|n|0.4|0.5|0|0|0|1|0|0|0|0|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1012_a1|null|null|effect4|1|0|1")]
    [InlineData("112|Velmora|Velmora|1012_effup_A2|n|0.9|0.9|0|0|0|1|0|0|0|0|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1012_a2|null|null|effect4|1|0|1")]
    [InlineData("113|Velmora|Velmora|1012_effup_A3|n|0.9|0.9|0|0|0|1|0|0|0|0|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1012_a3|null|null|effect4|1|0|1")]
    [InlineData("114|Velmora|Velmora|1012_effup_A4|n|0.7|0.8|0|0|0|1|0|0|0|0|null|3|0|1,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|1012_a4|null|null|effect4|99|0|1")]
    [InlineData("116|Velmora|Velmora|1012_effup_Q|1012_1|1.3|1.3|0|0|0|1|0|-4|0|0|null|3|0|2,2,2,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|4|11|165|181|82|181|1012_q1|null|null|effect4|99|0|3")]
    [InlineData("117|Velmora|Velmora|1012_effup_W|1012_2|3|3|0|0|0|1|0|4|0|1|null|3|0|2,2,2,2,2,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|7|11|165|181|82|181|1012_w1|null|null|effect4|99|0|5")]
    [InlineData("118|Velmora|Velmora|1012_effup_E|1012_3|0.7|0.8|0.1|0.3|0.2|1|0|0|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|4,0,0,0,0,0,0,0,0,0|5|1|248|241|123|241|1012_e1|null|null|effect4|100|0|1")]
    [InlineData("119|Velmora|Velmora|1012_effup_R|1012_4|2.4|2.4|0.1|1.8|0.5|1|0|0|0|0|null|3|0|1,1,1,1,1,1,1,2,0,0|0,0,0,0,0,0,0,4,0,0|35|20|1155|841|577|841|1012_r1|null|null|effect4|100|0|8")]
    [InlineData("120|Quillane|Quillane|1015_effup_A1|n|0.4|0.5|0|0|0|1|0|0|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|0|0|1|null|null|null|null|1|0|1")]
    [InlineData("121|Quillane|Quillane|1015_effup_A2|n|0.9|0.9|0|0|0|1|0|0|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|0|0|1|null|null|null|null|1|0|1")]
    [InlineData("122|Quillane|Quillane|1015_effup_A3|n|0.9|0.9|0|0|0|1|0|0|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|0|0|1|null|null|null|null|1|0|1")]
    [InlineData("123|Quillane|Quillane|1015_effup_A4|n|0|1|0|0|0|1|0|0|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|0|0|1|null|null|null|null|1|0|1")]
    [InlineData("124|Quillane|Quillane|1015_effup_A5|n|1|1|0|0|0|1|0|0|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|null|null|99|0|1")]
    [InlineData("125|Quillane|Quillane|1015_effup_Q|1015_1|1|1|0|0|0|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|4|11|165|181|138|166|null|null|null|null|99|0|1")]
    [InlineData("126|Quillane|Quillane|1015_effup_W|1015_2|3|3|0|0|0|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|7|11|165|181|185|219|null|null|null|null|99|0|1")]
    [InlineData("127|Quillane|Quillane|1015_effup_E|1015_3|1.5|1.5|0|0|0|1|0|0|0|1|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|5|1|248|241|138|221|null|null|null|null|99|0|1")]
    [InlineData("128|Quillane|Quillane|1015_effup_R|1015_4|3|3|0|0|0|1|0|0|0|0|null|3|0|0,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|35|20|1155|841|647|1031|null|null|null|null|100|0|1")]
    [InlineData("129|2009|2009|2009_effup_A1|skill_1|2|2|0|0|0|1|0|4|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|null|null|99|0|1")]
    [InlineData("131|2009|2009|2009_effup_W|skill_3|2|2|0|0|0|1|0|6|5|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|5|1.75|0|1|0|1|null|null|null|null|99|0|1")]
    [InlineData("133|2010|2010|2010_effup_A1|skill_1|2|2|0|0|0|1|0|4|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|null|null|99|0|1")]
    [InlineData("134|2010|2010|2010_effup_A1|skill_2|2|2|0|0|0|1|0|4|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|5|2|0|1|0|1|null|null|null|null|99|0|1")]
    [InlineData("135|2011|2011|2011_effup_A1|skill_1|2|2|0|0|0|1|0|4|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|1|1|1|0|1|null|null|null|null|100|0|1")]
    [InlineData("136|2011|2011|2011_effup_Q|skill_2|2|2|0|0|0|1|0|4|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|3|1.8|0|1|0|1|null|null|null|null|100|0|1")]
    [InlineData("137|2012|2012|2012_effup_A1|skill_1|2|2|0|0|0|1|0|0|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|2|1|1|0|1|null|null|null|null|100|0|1")]
    [InlineData("138|2012|2012|2012_effup_Q|skill_2|2|2|0|0|0|1|0|0|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|2.5|4|0|1|0|1|null|null|null|null|100|0|1")]
    [InlineData("139|2013|2013|2013_effup_A1|skill_1|2|2|0|0|0|1|0|0|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|2|1|1|0|1|null|null|null|null|100|0|1")]
    [InlineData("140|2013|2013|2013_effup_Q|skill_2|2|2|0|0|0|1|0|0|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|2.5|4|0|1|0|1|null|null|null|null|100|0|1")]
    [InlineData("141|2014|2014|2014_effup_A1|skill_1|2|2|0|0|0|1|0|0|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|0|2|1|1|0|1|null|null|null|null|100|0|1")]
    [InlineData("142|2014|2014|2014_effup_Q|skill_2|2|2|0|0|0|1|0|0|0|0|null|3|0|2,0,0,0,0,0,0,0,0,0|0,0,0,0,0,0,0,0,0,0|2.5|4|0|1|0|1|null|null|null|null|100|0|1")]
    public void Every_row_holds_its_written_values(string written)
    {
        var expected = written.Split('|');
        // Checks the number of columns first. A line with a missing or extra "|" would otherwise
        // shift the values that follow and fail with a misleading message, or run past the end of
        // the array.
        Assert.Equal(FieldOrder.Length, expected.Length);
        // The first column is the id, and it selects the row that the remaining columns are
        // compared with. It is compared again as a field in the first pass of the loop.
        var row = S(int.Parse(expected[0], CultureInfo.InvariantCulture));
        for (var i = 0; i < FieldOrder.Length; i++)
        {
            // Looks the field up by name, so renaming one in qd_skill means changing FieldOrder
            // too: an unknown name gives null, and reading its type then throws.
            var field = typeof(qd_skill).GetField(FieldOrder[i])!;
            // The text is parsed to the field's own type, because a boxed int never equals a boxed
            // float: "1" must become 1f for baseattr but 1 for growth. The arms share no common
            // type, so each result is boxed as it is. The invariant culture makes "0.3" parse
            // alike on every machine, to the same float as the literal 0.3f. Anything else stays
            // text, including "null".
            object want = field.FieldType switch
            {
                var t when t == typeof(int) => int.Parse(expected[i], CultureInfo.InvariantCulture),
                var t when t == typeof(float) => float.Parse(expected[i], CultureInfo.InvariantCulture),
                var t when t == typeof(int[]) => expected[i].Split(',').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray(),
                _ => expected[i],
            };
            var got = field.GetValue(row);
            // SequenceEqual compares length and order, so all ten entries have to match. The
            // message names the row and the field but not the values; for other types the branch
            // below also prints both values.
            if (want is int[] wa) Assert.True(wa.SequenceEqual((int[])got!), $"row {row.id}, {field.Name}");
            else Assert.True(Equals(want, got), $"row {row.id}, {field.Name}: expected {want}, got {got}");
        }
    }
}
