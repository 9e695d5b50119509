/*
 * Pins down the attack table: which rows exist, in what order, and which numbers they hold. Some
 * tests state rules, such as how a variant follows from its base character or a price from the
 * damage, and list the rows that break them; others compare rows with written values. BaseOf and
 * AttackList turn a character id into its base id and its expected attack names, and several tests
 * build on them. The table is read through qd_attackTable and never changed here, so the tests can
 * run in any order.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class AttackTableTests
{
    /// <summary>
    /// The null-forgiving mark silences the compiler but checks nothing: a missing id comes back as
    /// null and fails at the first member read.
    /// </summary>
    private static qd_attack A(int id) => qd_attackTable.getqd_attackByID(id)!;

    /// <summary>
    /// Leaves out the row with id -1, which belongs to no character and would break the rules
    /// checked below.
    /// </summary>
    private static IEnumerable<qd_attack> Slots => qd_attackTable.I.VALUE.Values.Where(r => r.id >= 0);

    /// <summary>
    /// Strips the variant factor from a character id by its size: 20010 / 10, 200100 / 100 and
    /// 2001000 / 1000 all give 2001. Ids below 10000 are base ids already and come back unchanged.
    /// The largest range must be tested first, since the later conditions also hold for bigger ids.
    /// </summary>
    private static int BaseOf(int id) => id >= 1_000_000 ? id / 1000 : id >= 100_000 ? id / 100 : id >= 10_000 ? id / 10 : id;

    /// <summary>
    /// Attack names by base character, in the order the rows are stored. The order matters: 1008
    /// has W2 and W3 after R1, while 1010 keeps Q1 to Q3 together. Characters not listed here, such
    /// as 1001, use the plain five names from AttackList.
    /// </summary>
    private static readonly Dictionary<int, string[]> AttackLists = new()
    {
        [1006] = ["A1", "Q1", "Q2", "W1", "E1", "R1"],
        [1008] = ["A1", "Q1", "W1", "E1", "R1", "W2", "W3"],
        [1010] = ["A1", "Q1", "Q2", "Q3", "W1", "E1", "R1"],
        [1011] = ["A1", "Q1", "Q2", "Q3", "W1", "E1", "R1"],
        [1012] = ["A1", "Q1", "W1", "W2", "W3", "E1", "R1"],
        [2004] = ["A1"],
        [2003] = ["A1", "Q1"], [2006] = ["A1", "Q1"], [2010] = ["A1", "Q1"],
        [2012] = ["A1", "Q1"], [2013] = ["A1", "Q1"], [2014] = ["A1", "Q1"],
        [2001] = ["A1", "Q1", "W1"], [2002] = ["A1", "Q1", "W1"], [2008] = ["A1", "Q1", "W1"], [2011] = ["A1", "Q1", "W1"],
        [2005] = ["A1", "Q1", "W1", "E1"], [2007] = ["A1", "Q1", "W1", "E1"], [2009] = ["A1", "Q1", "W1", "E1"],
    };

    private static string[] AttackList(int baseId) =>
        AttackLists.TryGetValue(baseId, out var list) ? list : ["A1", "Q1", "W1", "E1", "R1"];

    [Fact]
    public void Holds_306_rows_under_minus_1_and_0_to_304_in_order()
    {
        // Range takes a start and a count, so 306 numbers from -1 end at 304. Comparing the keys
        // as a sequence checks their order as well as their presence.
        Assert.Equal(Enumerable.Range(-1, 306), qd_attackTable.I.VALUE.Keys);
        Assert.All(qd_attackTable.I.VALUE, kv => Assert.Equal(kv.Key, kv.Value.id));
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(305)]
    public void Ids_outside_the_table_give_null(int id) => Assert.Null(qd_attackTable.getqd_attackByID(id));

    /// <summary>
    /// The two ways of looking up differ on a missing id: the static getter gives null, while Get
    /// throws.
    /// </summary>
    [Fact]
    public void Repeated_lookups_return_the_same_row_and_Get_of_a_missing_id_throws()
    {
        Assert.Same(A(100), A(100));
        Assert.Throws<KeyNotFoundException>(() => qd_attackTable.I.Get(305));
    }

    [Fact]
    public void Placeholder_row_holds_its_written_values()
    {
        var r = A(-1);
        Assert.Equal((0, "id_string", "string"), (r.id2, r.roleid, r.attack_name));
        Assert.Equal((1.1f, 109, 0.1f, 1.1f, 1.1f), (r.MinDistance, r.distance, r.cd, r.baseattr, r.baseATK));
        Assert.Equal((0, 0, 1), (r.growth, r.baseprice, r.addprice));
    }

    [Fact]
    public void Characters_follow_in_the_written_order_each_with_its_attack_list()
    {
        // Base heroes come first, then base monsters, then three tiers of hero variants and three
        // of monster variants. Hero variants exist for 1001 to 1006 alone, whereas the 14 monsters
        // have them in each tier. The row ids follow: 64 base hero rows (0 to 63), 37 base monster
        // rows (64 to 100), 93 hero variant rows (101 to 193) and 111 monster variant rows (194 to
        // 304).
        int[] heroes = [1001, 1002, 1003, 1004, 1005, 1006, 1008, 1009, 1010, 1011, 1012];
        int[] heroBases = [1001, 1002, 1003, 1004, 1005, 1006];
        int[] monsters = [.. Enumerable.Range(2001, 14)];
        var order = new List<int>(heroes);
        order.AddRange(monsters);
        foreach (var f in new[] { 10, 100, 1000 }) order.AddRange(heroBases.Select(b => b * f));
        foreach (var f in new[] { 10, 100, 1000 }) order.AddRange(monsters.Select(b => b * f));

        var expected = order.SelectMany(c => AttackList(BaseOf(c)).Select(n => (c, n))).ToList();
        Assert.Equal(expected, Slots.Select(r => (r.id2, r.attack_name)));
        // Both sides are sorted, so this compares which characters the two tables hold and not
        // their order. A character added to one table alone fails here.
        Assert.Equal(qd_heroTable.I.VALUE.Keys.Order(), order.Order());
    }

    [Fact]
    public void Role_text_is_the_base_id_with_one_plus_per_factor_of_ten()
    {
        foreach (var r in Slots)
        {
            var b = BaseOf(r.id2);
            // The number of plus signs is the power of ten between the id and its base: 2014000 /
            // 2014 is 1000, which gives three. Rounding comes before the cast because the
            // logarithm may land just under a whole number, and the cast would cut it down.
            var plus = (int)Math.Round(Math.Log10(r.id2 / (double)b));
            Assert.Equal(b.ToString(System.Globalization.CultureInfo.InvariantCulture) + new string('+', plus), r.roleid);
        }
        Assert.Equal((20010, "2001+"), (A(194).id2, A(194).roleid));
        Assert.Equal((2014000, "2014+++", "Q1"), (A(304).id2, A(304).roleid, A(304).attack_name));
    }

    [Fact]
    public void Minimum_distance_never_exceeds_the_reach()
    {
        Assert.All(qd_attackTable.I.VALUE.Values, r => Assert.True(r.MinDistance <= r.distance, $"row {r.id}"));
        // These rows are W1 of hero 1003 and of its three variants, 31 ids apart within the
        // variant tiers. Both distances are 0, the edge case in which minimum and reach are equal.
        foreach (var id in new[] { 12, 113, 144, 175 })
            Assert.Equal((0f, 0), (A(id).MinDistance, A(id).distance));
    }

    [Fact]
    public void Basic_attacks_and_monster_skills_follow_their_fixed_numbers()
    {
        var a1 = Slots.Where(r => r.attack_name == "A1").ToList();
        // One basic attack per character: 11 heroes and 14 monsters, plus three tiers of 6 heroes
        // and 14 monsters, is 25 + 18 + 42 = 85. The count keeps the loop from passing on a filter
        // that finds too little.
        Assert.Equal(85, a1.Count);
        foreach (var r in a1)
        {
            // Hero 1011 is the one character whose basic attack has a factor of 3. The comparison
            // uses the full id, which is enough because 1011 has no variants.
            Assert.Equal(r.id2 == 1011 ? 3f : 1f, r.baseattr);
            Assert.Equal((0f, 1f, 1, 0, 1), (r.cd, r.baseATK, r.growth, r.baseprice, r.addprice));
        }
        // BaseOf brings the variants into this check together with the base monsters. Monster
        // skills carry no flat damage and a base price of 0.
        foreach (var r in Slots.Where(r => BaseOf(r.id2) > 2000 && r.attack_name != "A1"))
            Assert.Equal((0f, 1, 0, 1), (r.baseATK, r.growth, r.baseprice, r.addprice));
    }

    [Fact]
    public void Hero_skill_prices_are_half_the_flat_damage_with_the_listed_exceptions()
    {
        // The limit of 2000 keeps base heroes and drops both monsters and variants, whose prices
        // follow other rules.
        foreach (var r in Slots.Where(r => r.id2 < 2000 && r.attack_name != "A1"))
        {
            // The price is half the flat damage rounded down, so 137.5 gives 68, and each further
            // step costs the growth. The listed 1011 and 1012 rows sit one below that rule: 278 /
            // 2 is 139 but 138 is stored, and 248 / 2 is 124 but 123 is stored. The second part of
            // the 1006 skill costs nothing.
            var (price, step) = (r.roleid, r.attack_name) switch
            {
                ("1011", "Q1" or "Q2" or "Q3" or "E1") => (138, r.growth),
                ("1012", "E1") => (123, r.growth),
                ("1006", "Q2") => (0, 0),
                _ => ((int)Math.Floor(r.baseATK / 2), r.growth),
            };
            Assert.Equal((price, step), (r.baseprice, r.addprice));
        }
    }

    [Fact]
    public void Parts_of_one_skill_share_their_numbers_and_only_the_last_has_a_cooldown()
    {
        // Parts are found by name instead of by neighbouring ids, since the W parts of 1008 aren't
        // stored side by side.
        foreach (var (hero, letter, parts) in new[] { (1006, 'Q', 2), (1008, 'W', 3), (1010, 'Q', 3), (1011, 'Q', 3), (1012, 'W', 3) })
        {
            var rows = Enumerable.Range(1, parts)
                .Select(p => Slots.Single(r => r.id2 == hero && r.attack_name == $"{letter}{p}")).ToList();
            foreach (var r in rows)
                Assert.Equal((rows[0].MinDistance, rows[0].distance, rows[0].baseattr, rows[0].baseATK, rows[0].growth),
                    (r.MinDistance, r.distance, r.baseattr, r.baseATK, r.growth));
            // Hero 1006 is left out of the price check because its Q1 costs 87 with a step of 124,
            // while its Q2 has 0 for both.
            if (hero != 1006)
                Assert.All(rows, r => Assert.Equal((rows[0].baseprice, rows[0].addprice), (r.baseprice, r.addprice)));
            // Earlier parts have a cooldown of 0 and the last one holds the cooldown of the whole
            // skill. For 1010 that is 0, 0 and 3.5.
            Assert.All(rows.SkipLast(1), r => Assert.Equal(0f, r.cd));
            Assert.True(rows[^1].cd > 0f);
        }
    }

    /// <summary>
    /// Damage factor expected of a hero variant's skill, by base hero and slot letter. It holds for
    /// all three tiers, and a pair that isn't listed expects 0. The letter alone is used, so Q1 and
    /// Q2 of 1006 share one answer.
    /// </summary>
    private static float HeroVariantFactor(int hero, char slot) => (hero, slot) switch
    {
        (1001, 'Q') => 1f, (1001, 'W') => 1.5f,
        (1002, 'Q') => 1.8f, (1002, 'W') => 2.5f, (1002, 'E') => 2f,
        (1003, 'Q') => 1.3f,
        (1004, 'Q') => 2.2f, (1004, 'W') => 3f,
        _ => 0f,
    };

    [Fact]
    public void Hero_variants_keep_reach_and_cooldown_but_not_damage_or_prices()
    {
        var variants = Slots.Where(r => r.id2 > 10000 && BaseOf(r.id2) < 2000).ToList();
        // Heroes 1001 to 1006 have 31 attacks between them, and three tiers make 93.
        Assert.Equal(93, variants.Count);
        foreach (var v in variants)
        {
            var hero = BaseOf(v.id2);
            var b = Slots.Single(r => r.id2 == hero && r.attack_name == v.attack_name);
            // Variants copy the base distances, except that the basic attack of 1001 drops its
            // minimum from 1 to 0. The cooldown of the two-part 1006 skill moves to the other
            // part: the base has 0 on Q1 and 8.36 on Q2, the variants the reverse.
            var minDistance = hero == 1001 && v.attack_name == "A1" ? 0f : b.MinDistance;
            var cd = (hero, v.attack_name) switch { (1006, "Q1") => 8.36f, (1006, "Q2") => 0f, _ => b.cd };
            Assert.Equal((minDistance, b.distance, cd), (v.MinDistance, v.distance, v.cd));
            // Basic attacks keep the usual basic numbers. Other attacks lose flat damage, growth
            // and base price and take their factor from HeroVariantFactor; 10010 Q1 has a factor
            // of 1 where its base has 2.
            if (v.attack_name == "A1")
                Assert.Equal((1f, 1f, 1, 0, 1), (v.baseattr, v.baseATK, v.growth, v.baseprice, v.addprice));
            else
                Assert.Equal((HeroVariantFactor(hero, v.attack_name[0]), 0f, 0, 0, 1), (v.baseattr, v.baseATK, v.growth, v.baseprice, v.addprice));
        }
    }

    [Fact]
    public void Monster_variants_repeat_their_base_except_five_first_tier_reaches()
    {
        var variants = Slots.Where(r => r.id2 > 10000 && BaseOf(r.id2) > 2000).ToList();
        // The 14 monsters have 37 attacks between them, and three tiers make 111.
        Assert.Equal(111, variants.Count);
        foreach (var v in variants)
        {
            var b = Slots.Single(r => r.id2 == BaseOf(v.id2) && r.attack_name == v.attack_name);
            // Matching on the role text with a single plus limits the five exceptions to the first
            // tier; higher tiers fall through to the base distances. For example, 2012+ A1 reaches
            // 250 against a base of 130, while 2012++ A1 is back at 130.
            var (minDistance, distance) = (v.roleid, v.attack_name) switch
            {
                ("2011+", "W1") => (0f, 130),
                ("2012+", "A1") => (b.MinDistance, 250),
                ("2012+", "Q1") => (b.MinDistance, 160),
                ("2013+", "A1") => (b.MinDistance, 250),
                ("2013+", "Q1") => (b.MinDistance, 110),
                _ => (b.MinDistance, b.distance),
            };
            Assert.Equal((minDistance, distance), (v.MinDistance, v.distance));
            Assert.Equal((b.cd, b.baseattr, b.baseATK, b.growth, b.baseprice, b.addprice),
                (v.cd, v.baseattr, v.baseATK, v.growth, v.baseprice, v.addprice));
        }
        // Row 94 is W1 of base monster 2011. Its own distances are fixed here to show that the 0
        // and 130 of 2011+ are a departure and that the base row keeps 110 and 170.
        Assert.Equal((110f, 170), (A(94).MinDistance, A(94).distance));
    }

    [Fact]
    public void Base_rows_repeat_the_numbers_of_their_skill_rows_with_exactly_the_listed_exceptions()
    {
        var withoutSkill = new List<string>();
        foreach (var r in Slots.Where(r => r.id2 < 10000))
        {
            // The first letter of the attack name picks the character's skill, and A takes the
            // first entry of the combo. Later parts such as Q2 and W3 therefore compare with the
            // same skill row as part 1.
            var hero = qd_heroTable.getqd_heroByID(r.id2)!;
            var skillId = r.attack_name[0] switch
            {
                'A' => hero.A[0], 'Q' => hero.Q, 'W' => hero.W, 'E' => hero.E, _ => hero.R,
            };
            var s = qd_skillTable.getqd_skillByID(skillId);
            // Some slots have no skill row to compare with. They are gathered by name and checked
            // as an exact list after the loop, so a skill that goes missing or turns up later
            // fails the test instead of being skipped unseen.
            if (s == null)
            {
                withoutSkill.Add($"{r.roleid} {r.attack_name}");
                continue;
            }
            // The expected numbers start as a copy of the skill row, and the switch then overrides
            // the fields in which an attack row departs from it. Fields a case doesn't mention
            // must still equal the skill's.
            var (cd, baseattr, baseATK, growth, baseprice, addprice) = (s.cd, s.baseattr, s.baseATK, s.growth, s.baseprice, s.addprice);
            switch (r.roleid, r.attack_name)
            {
                // Parts before the last carry no cooldown of their own, so the skill's value is
                // replaced by 0. The last parts aren't listed and must keep it.
                case ("1006", "Q1") or ("1008", "W1" or "W2") or ("1010" or "1011", "Q1" or "Q2") or ("1012", "W1" or "W2"):
                    cd = 0f;
                    break;
                case ("1006", "Q2"):
                    (baseprice, addprice) = (0, 0);
                    break;
                case ("1012", "Q1"):
                    (baseattr, growth, addprice) = (3f, 151, 151);
                    break;
                case ("1001", "A1"):
                    (baseattr, baseATK) = (1f, 1f);
                    break;
                case ("2007", "W1" or "E1") or ("2008", "W1"):
                    baseattr = 0f;
                    break;
                // These three monsters use one factor for the basic attack and another for Q1,
                // whatever their skill rows say.
                case ("2012" or "2013" or "2014", "A1"):
                    baseattr = 1f;
                    break;
                case ("2012" or "2013" or "2014", "Q1"):
                    baseattr = 2f;
                    break;
            }
            Assert.Equal((cd, baseattr, baseATK, growth, baseprice, addprice),
                (r.cd, r.baseattr, r.baseATK, r.growth, r.baseprice, r.addprice));
        }
        // The order is that of the table, so 2005 W1 comes before 2005 E1.
        Assert.Equal(["2001 Q1", "2002 Q1", "2005 W1", "2005 E1", "2008 Q1", "2009 Q1", "2009 E1", "2010 Q1", "2011 W1"], withoutSkill);
        var q2010 = Slots.Single(r => r.roleid == "2010" && r.attack_name == "Q1");
        // 2010 Q1 has no skill row through its own slot, yet its cooldown and factor must equal
        // those of skill 134.
        Assert.Equal((qd_skillTable.getqd_skillByID(134)!.cd, qd_skillTable.getqd_skillByID(134)!.baseattr), (q2010.cd, q2010.baseattr));
    }

    /// <summary>
    /// Written values for the 101 base rows, ids 0 to 100, that do not lean on the other tables or
    /// on the rules above. When a base number is changed on purpose, its line here must change too,
    /// and so may the variant and skill comparisons that start from the same row. The floats are
    /// compared exactly, so they must be written as they are in the table.
    /// </summary>
    [Theory]
    [InlineData(0, "1001", "A1", 1f, 110, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(1, "1001", "Q1", 25f, 100, 7.7f, 2f, 137.5f, 90, 68, 90)]
    [InlineData(2, "1001", "W1", 30f, 110, 5.25f, 1.5f, 121f, 79, 60, 79)]
    [InlineData(3, "1001", "E1", 30f, 120, 14f, 5f, 200f, 183, 100, 183)]
    [InlineData(4, "1001", "R1", 30f, 100, 35f, 9f, 300f, 442, 150, 442)]
    [InlineData(5, "1002", "A1", 0f, 80, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(6, "1002", "Q1", 75f, 300, 5.55f, 1.5f, 112.5f, 81, 56, 81)]
    [InlineData(7, "1002", "W1", 65f, 260, 7.4f, 1.5f, 187.5f, 136, 93, 136)]
    [InlineData(8, "1002", "E1", 125f, 500, 11.1f, 4f, 225f, 275, 112, 275)]
    [InlineData(9, "1002", "R1", 90f, 350, 37f, 6f, 650f, 772, 325, 772)]
    [InlineData(10, "1003", "A1", 0f, 110, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(11, "1003", "Q1", 75f, 300, 8.74f, 4f, 315f, 250, 157, 250)]
    [InlineData(12, "1003", "W1", 0f, 0, 38f, 0.1f, 486f, 431, 243, 431)]
    [InlineData(13, "1003", "E1", 30f, 110, 15.2f, 3f, 250f, 361, 125, 361)]
    [InlineData(14, "1003", "R1", 30f, 110, 38f, 16f, 750f, 939, 375, 939)]
    [InlineData(15, "1004", "A1", 122.5f, 490, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(16, "1004", "Q1", 82.5f, 330, 5.94f, 3f, 210f, 138, 105, 138)]
    [InlineData(17, "1004", "W1", 67.5f, 270, 7.59f, 5f, 315f, 208, 157, 208)]
    [InlineData(18, "1004", "E1", 90f, 360, 3.3f, 2f, 140f, 92, 70, 92)]
    [InlineData(19, "1004", "R1", 72.5f, 290, 29.7f, 13f, 560f, 370, 280, 370)]
    [InlineData(20, "1005", "A1", 155f, 620, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(21, "1005", "Q1", 260f, 1040, 5.04f, 2f, 97.5f, 108, 48, 108)]
    [InlineData(22, "1005", "W1", 155f, 620, 5.6f, 4f, 130f, 130, 65, 130)]
    [InlineData(23, "1005", "E1", 100f, 400, 6.16f, 2f, 162.5f, 173, 81, 173)]
    [InlineData(24, "1005", "R1", 262.5f, 1050, 25.2f, 9f, 325f, 347, 162, 347)]
    [InlineData(25, "1006", "A1", 0f, 60, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(26, "1006", "Q1", 70f, 100, 0f, 3f, 175f, 124, 87, 124)]
    [InlineData(27, "1006", "Q2", 70f, 100, 8.36f, 3f, 175f, 124, 0, 0)]
    [InlineData(28, "1006", "W1", 50f, 150, 11.4f, 2f, 200f, 166, 100, 166)]
    [InlineData(29, "1006", "E1", 70f, 70, 15.2f, 4f, 312.5f, 333, 156, 333)]
    [InlineData(30, "1006", "R1", 0f, 125, 38f, 15f, 437.5f, 628, 218, 628)]
    [InlineData(31, "1008", "A1", 100f, 150, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(32, "1008", "Q1", 80f, 250, 3.5f, 3f, 200f, 166, 100, 166)]
    [InlineData(33, "1008", "W1", 0f, 110, 0f, 4f, 400f, 332, 200, 332)]
    [InlineData(34, "1008", "E1", 0f, 100, 5f, 5f, 300f, 232, 150, 232)]
    [InlineData(35, "1008", "R1", 150f, 200, 35f, 13f, 1500f, 991, 750, 991)]
    [InlineData(36, "1008", "W2", 0f, 110, 0f, 4f, 400f, 332, 200, 332)]
    [InlineData(37, "1008", "W3", 0f, 110, 7f, 4f, 400f, 332, 200, 332)]
    [InlineData(38, "1009", "A1", 100f, 150, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(39, "1009", "Q1", 50f, 300, 4f, 1.2f, 148.5f, 89, 74, 89)]
    [InlineData(40, "1009", "W1", 50f, 100, 6f, 4f, 330f, 240, 165, 240)]
    [InlineData(41, "1009", "E1", 50f, 150, 8f, 2.5f, 330f, 240, 165, 240)]
    [InlineData(42, "1009", "R1", 50f, 100, 35f, 13f, 1155f, 903, 577, 903)]
    [InlineData(43, "1010", "A1", 100f, 150, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(44, "1010", "Q1", 50f, 210, 0f, 3f, 360f, 161, 180, 161)]
    [InlineData(45, "1010", "Q2", 50f, 210, 0f, 3f, 360f, 161, 180, 161)]
    [InlineData(46, "1010", "Q3", 50f, 210, 3.5f, 3f, 360f, 161, 180, 161)]
    [InlineData(47, "1010", "W1", 0f, 100, 6f, 4f, 288f, 230, 144, 230)]
    [InlineData(48, "1010", "E1", 0f, 80, 8f, 4f, 297f, 229, 148, 229)]
    [InlineData(49, "1010", "R1", 65f, 320, 32f, 3f, 1260f, 985, 630, 985)]
    [InlineData(50, "1011", "A1", 100f, 150, 0f, 3f, 1f, 1, 0, 1)]
    [InlineData(51, "1011", "Q1", 100f, 180, 0f, 6f, 278f, 166, 138, 166)]
    [InlineData(52, "1011", "Q2", 100f, 180, 0f, 6f, 278f, 166, 138, 166)]
    [InlineData(53, "1011", "Q3", 100f, 180, 3f, 6f, 278f, 166, 138, 166)]
    [InlineData(54, "1011", "W1", 0f, 100, 7f, 6f, 370f, 219, 185, 219)]
    [InlineData(55, "1011", "E1", 0f, 150, 4f, 1f, 278f, 221, 138, 221)]
    [InlineData(56, "1011", "R1", 0f, 150, 35f, 7f, 1295f, 1031, 647, 1031)]
    [InlineData(57, "1012", "A1", 155f, 620, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(58, "1012", "Q1", 260f, 1040, 4f, 3f, 165f, 151, 82, 151)]
    [InlineData(59, "1012", "W1", 100f, 300, 0f, 11f, 165f, 181, 82, 181)]
    [InlineData(60, "1012", "W2", 100f, 300, 0f, 11f, 165f, 181, 82, 181)]
    [InlineData(61, "1012", "W3", 100f, 300, 7f, 11f, 165f, 181, 82, 181)]
    [InlineData(62, "1012", "E1", 155f, 600, 5f, 1f, 248f, 241, 123, 241)]
    [InlineData(63, "1012", "R1", 200f, 800, 35f, 20f, 1155f, 841, 577, 841)]
    [InlineData(64, "2001", "A1", 0f, 70, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(65, "2001", "Q1", 57.5f, 230, 4f, 3f, 0f, 1, 0, 1)]
    [InlineData(66, "2001", "W1", 50f, 200, 6f, 4f, 0f, 1, 0, 1)]
    [InlineData(67, "2002", "A1", 17.5f, 70, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(68, "2002", "Q1", 62.5f, 250, 3.5f, 3f, 0f, 1, 0, 1)]
    [InlineData(69, "2002", "W1", 37.5f, 150, 6f, 4f, 0f, 1, 0, 1)]
    [InlineData(70, "2003", "A1", 75f, 300, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(71, "2003", "Q1", 250f, 300, 3f, 3f, 0f, 1, 0, 1)]
    [InlineData(72, "2004", "A1", 0f, 600, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(73, "2005", "A1", 30f, 120, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(74, "2005", "Q1", 102.5f, 410, 4f, 1.5f, 0f, 1, 0, 1)]
    [InlineData(75, "2005", "W1", 25f, 100, 6f, 2f, 0f, 1, 0, 1)]
    [InlineData(76, "2005", "E1", 430f, 450, 0f, 0f, 0f, 1, 0, 1)]
    [InlineData(77, "2006", "A1", 70f, 300, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(78, "2006", "Q1", 350f, 400, 5f, 1.5f, 0f, 1, 0, 1)]
    [InlineData(79, "2007", "A1", 150f, 200, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(80, "2007", "Q1", 160f, 280, 3.5f, 1.5f, 0f, 1, 0, 1)]
    [InlineData(81, "2007", "W1", 270f, 340, 0f, 0f, 0f, 1, 0, 1)]
    [InlineData(82, "2007", "E1", 90f, 275, 0f, 0f, 0f, 1, 0, 1)]
    [InlineData(83, "2008", "A1", 75f, 110, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(84, "2008", "Q1", 75f, 120, 0f, 0f, 0f, 1, 0, 1)]
    [InlineData(85, "2008", "W1", 310f, 365, 0f, 0f, 0f, 1, 0, 1)]
    [InlineData(86, "2009", "A1", 85f, 210, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(87, "2009", "Q1", 60f, 145, 4.5f, 1.5f, 0f, 1, 0, 1)]
    [InlineData(88, "2009", "W1", 0f, 370, 5f, 1.75f, 0f, 1, 0, 1)]
    [InlineData(89, "2009", "E1", 60f, 190, 7f, 2f, 0f, 1, 0, 1)]
    [InlineData(90, "2010", "A1", 50f, 65, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(91, "2010", "Q1", 200f, 500, 5f, 2f, 0f, 1, 0, 1)]
    [InlineData(92, "2011", "A1", 90f, 150, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(93, "2011", "Q1", 100f, 160, 3f, 1.8f, 0f, 1, 0, 1)]
    [InlineData(94, "2011", "W1", 110f, 170, 5f, 2.5f, 0f, 1, 0, 1)]
    [InlineData(95, "2012", "A1", 0f, 130, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(96, "2012", "Q1", 0f, 250, 2.5f, 2f, 0f, 1, 0, 1)]
    [InlineData(97, "2013", "A1", 0f, 160, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(98, "2013", "Q1", 0f, 250, 2.5f, 2f, 0f, 1, 0, 1)]
    [InlineData(99, "2014", "A1", 0f, 355, 0f, 1f, 1f, 1, 0, 1)]
    [InlineData(100, "2014", "Q1", 0f, 320, 2.5f, 2f, 0f, 1, 0, 1)]
    public void Base_rows_hold_their_written_reach_cooldown_damage_and_prices(int id, string roleid, string attackName,
        float minDistance, int distance, float cd, float baseattr, float baseAtk, int growth, int baseprice, int addprice)
    {
        var r = A(id);
        Assert.Equal((roleid, attackName), (r.roleid, r.attack_name));
        Assert.Equal((minDistance, distance, cd), (r.MinDistance, r.distance, r.cd));
        Assert.Equal((baseattr, baseAtk, growth, baseprice, addprice), (r.baseattr, r.baseATK, r.growth, r.baseprice, r.addprice));
    }

    [Fact]
    public void First_variant_rows_of_heroes_1001_and_1006_hold_their_written_values()
    {
        // These are Q1 of hero 1001 in the three tiers, 31 rows apart because a tier of hero
        // variants has 31 attacks. They keep the distances and cooldown of base row 1, but the
        // factor falls from 2 to 1 and the flat damage from 137.5 to 0.
        foreach (var id in new[] { 102, 133, 164 })
        {
            var r = A(id);
            Assert.Equal("Q1", r.attack_name);
            Assert.Equal((25f, 100, 7.7f, 1f, 0f), (r.MinDistance, r.distance, r.cd, r.baseattr, r.baseATK));
            Assert.Equal((0, 0, 1), (r.growth, r.baseprice, r.addprice));
        }
        Assert.Equal((10010, "1001+"), (A(102).id2, A(102).roleid));
        Assert.Equal((100100, "1001++"), (A(133).id2, A(133).roleid));
        Assert.Equal((1001000, "1001+++"), (A(164).id2, A(164).roleid));
        // Rows 127 and 128 are the two Q parts of the first 1006 variant. Here the first part has
        // the cooldown, the reverse of base rows 26 and 27.
        Assert.Equal(("Q1", 8.36f), (A(127).attack_name, A(127).cd));
        Assert.Equal(("Q2", 0f), (A(128).attack_name, A(128).cd));
    }
}
