using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class AttackTableTests
{
    private static qd_attack A(int id) => qd_attackTable.getqd_attackByID(id)!;

    private static IEnumerable<qd_attack> Slots => qd_attackTable.I.VALUE.Values.Where(r => r.id >= 0);

    private static int BaseOf(int id) => id >= 1_000_000 ? id / 1000 : id >= 100_000 ? id / 100 : id >= 10_000 ? id / 10 : id;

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
        Assert.Equal(Enumerable.Range(-1, 306), qd_attackTable.I.VALUE.Keys);
        Assert.All(qd_attackTable.I.VALUE, kv => Assert.Equal(kv.Key, kv.Value.id));
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(305)]
    public void Ids_outside_the_table_give_null(int id) => Assert.Null(qd_attackTable.getqd_attackByID(id));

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
        int[] heroes = [1001, 1002, 1003, 1004, 1005, 1006, 1008, 1009, 1010, 1011, 1012];
        int[] heroBases = [1001, 1002, 1003, 1004, 1005, 1006];
        int[] monsters = [.. Enumerable.Range(2001, 14)];
        var order = new List<int>(heroes);
        order.AddRange(monsters);
        foreach (var f in new[] { 10, 100, 1000 }) order.AddRange(heroBases.Select(b => b * f));
        foreach (var f in new[] { 10, 100, 1000 }) order.AddRange(monsters.Select(b => b * f));

        var expected = order.SelectMany(c => AttackList(BaseOf(c)).Select(n => (c, n))).ToList();
        Assert.Equal(expected, Slots.Select(r => (r.id2, r.attack_name)));
        Assert.Equal(qd_heroTable.I.VALUE.Keys.Order(), order.Order());
    }

    [Fact]
    public void Role_text_is_the_base_id_with_one_plus_per_factor_of_ten()
    {
        foreach (var r in Slots)
        {
            var b = BaseOf(r.id2);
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
        foreach (var id in new[] { 12, 113, 144, 175 })
            Assert.Equal((0f, 0), (A(id).MinDistance, A(id).distance));
    }

    [Fact]
    public void Basic_attacks_and_monster_skills_follow_their_fixed_numbers()
    {
        var a1 = Slots.Where(r => r.attack_name == "A1").ToList();
        Assert.Equal(85, a1.Count);
        foreach (var r in a1)
        {
            Assert.Equal(r.id2 == 1011 ? 3f : 1f, r.baseattr);
            Assert.Equal((0f, 1f, 1, 0, 1), (r.cd, r.baseATK, r.growth, r.baseprice, r.addprice));
        }
        foreach (var r in Slots.Where(r => BaseOf(r.id2) > 2000 && r.attack_name != "A1"))
            Assert.Equal((0f, 1, 0, 1), (r.baseATK, r.growth, r.baseprice, r.addprice));
    }

    [Fact]
    public void Hero_skill_prices_are_half_the_flat_damage_with_the_listed_exceptions()
    {
        foreach (var r in Slots.Where(r => r.id2 < 2000 && r.attack_name != "A1"))
        {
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
        foreach (var (hero, letter, parts) in new[] { (1006, 'Q', 2), (1008, 'W', 3), (1010, 'Q', 3), (1011, 'Q', 3), (1012, 'W', 3) })
        {
            var rows = Enumerable.Range(1, parts)
                .Select(p => Slots.Single(r => r.id2 == hero && r.attack_name == $"{letter}{p}")).ToList();
            foreach (var r in rows)
                Assert.Equal((rows[0].MinDistance, rows[0].distance, rows[0].baseattr, rows[0].baseATK, rows[0].growth),
                    (r.MinDistance, r.distance, r.baseattr, r.baseATK, r.growth));
            if (hero != 1006)
                Assert.All(rows, r => Assert.Equal((rows[0].baseprice, rows[0].addprice), (r.baseprice, r.addprice)));
            Assert.All(rows.SkipLast(1), r => Assert.Equal(0f, r.cd));
            Assert.True(rows[^1].cd > 0f);
        }
    }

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
        Assert.Equal(93, variants.Count);
        foreach (var v in variants)
        {
            var hero = BaseOf(v.id2);
            var b = Slots.Single(r => r.id2 == hero && r.attack_name == v.attack_name);
            var minDistance = hero == 1001 && v.attack_name == "A1" ? 0f : b.MinDistance;
            var cd = (hero, v.attack_name) switch { (1006, "Q1") => 8.36f, (1006, "Q2") => 0f, _ => b.cd };
            Assert.Equal((minDistance, b.distance, cd), (v.MinDistance, v.distance, v.cd));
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
        Assert.Equal(111, variants.Count);
        foreach (var v in variants)
        {
            var b = Slots.Single(r => r.id2 == BaseOf(v.id2) && r.attack_name == v.attack_name);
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
        Assert.Equal((110f, 170), (A(94).MinDistance, A(94).distance));
    }

    [Fact]
    public void Base_rows_repeat_the_numbers_of_their_skill_rows_with_exactly_the_listed_exceptions()
    {
        var withoutSkill = new List<string>();
        foreach (var r in Slots.Where(r => r.id2 < 10000))
        {
            var hero = qd_heroTable.getqd_heroByID(r.id2)!;
            var skillId = r.attack_name[0] switch
            {
                'A' => hero.A[0], 'Q' => hero.Q, 'W' => hero.W, 'E' => hero.E, _ => hero.R,
            };
            var s = qd_skillTable.getqd_skillByID(skillId);
            if (s == null)
            {
                withoutSkill.Add($"{r.roleid} {r.attack_name}");
                continue;
            }
            var (cd, baseattr, baseATK, growth, baseprice, addprice) = (s.cd, s.baseattr, s.baseATK, s.growth, s.baseprice, s.addprice);
            switch (r.roleid, r.attack_name)
            {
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
        Assert.Equal(["2001 Q1", "2002 Q1", "2005 W1", "2005 E1", "2008 Q1", "2009 Q1", "2009 E1", "2010 Q1", "2011 W1"], withoutSkill);
        var q2010 = Slots.Single(r => r.roleid == "2010" && r.attack_name == "Q1");
        Assert.Equal((qd_skillTable.getqd_skillByID(134)!.cd, qd_skillTable.getqd_skillByID(134)!.baseattr), (q2010.cd, q2010.baseattr));
    }

    [Fact]
    public void First_variant_rows_of_heroes_1001_and_1006_hold_their_written_values()
    {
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
        Assert.Equal(("Q1", 8.36f), (A(127).attack_name, A(127).cd));
        Assert.Equal(("Q2", 0f), (A(128).attack_name, A(128).cd));
    }
}
