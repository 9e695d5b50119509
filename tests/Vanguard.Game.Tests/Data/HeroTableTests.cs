using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class HeroTableTests
{
    private static readonly int[] HeroBases = [1001, 1002, 1003, 1004, 1005, 1006];
    private static readonly int[] MonsterBases = Enumerable.Range(2001, 14).ToArray();

    private static int Tier(int id) => id switch
    {
        >= 1_000_000 => 3,
        >= 100_000 => 2,
        >= 10_000 => 1,
        _ => 0,
    };

    private static int BaseOf(int id) => id / (Tier(id) switch { 1 => 10, 2 => 100, 3 => 1000, _ => 1 });

    public static TheoryData<int> VariantIds()
    {
        var data = new TheoryData<int>();
        foreach (var b in HeroBases.Concat(MonsterBases))
            foreach (var f in new[] { 10, 100, 1000 })
                data.Add(b * f);
        return data;
    }

    [Fact]
    public void Holds_85_rows_in_load_order()
    {
        var expected = new List<int> { 1001, 1005 };
        expected.AddRange(Enumerable.Range(2001, 8));
        expected.AddRange([1003, 1002, 1004, 1006]);
        expected.AddRange(Enumerable.Range(1008, 5));
        expected.AddRange(Enumerable.Range(2009, 6));
        foreach (var f in new[] { 10, 100, 1000 }) expected.AddRange(HeroBases.Select(b => b * f));
        foreach (var f in new[] { 10, 100, 1000 }) expected.AddRange(MonsterBases.Select(b => b * f));

        Assert.Equal(85, expected.Count);
        Assert.Equal(expected, qd_heroTable.I.VALUE.Keys);
        Assert.All(qd_heroTable.I.VALUE, kv => Assert.Equal(kv.Key, kv.Value.id));
    }

    [Fact]
    public void Repeated_lookups_return_the_same_row_object()
    {
        var first = qd_heroTable.getqd_heroByID(1001);
        Assert.NotNull(first);
        Assert.Same(first, qd_heroTable.getqd_heroByID(1001));
        Assert.Same(first, qd_heroTable.I.Get(1001));
        Assert.Same(qd_heroTable.I, qd_heroTable.I);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(1007)]
    [InlineData(10080)]
    [InlineData(1012000)]
    [InlineData(2015)]
    [InlineData(20150)]
    public void Missing_ids_give_null(int id) => Assert.Null(qd_heroTable.getqd_heroByID(id));

    [Fact]
    public void Get_of_a_missing_id_throws_the_missing_key_error()
    {
        Assert.Throws<KeyNotFoundException>(() => qd_heroTable.I.Get(1007));
    }

    [Fact]
    public void Monster_2010_first_variant_matches_its_written_row()
    {
        var row = qd_heroTable.getqd_heroByID(20100)!;
        Assert.Equal("2010+", row.desc);
        Assert.Equal(2010, row.prefap);
        Assert.Equal(100, row.price);
        Assert.Equal([133, -1, -1, -1, -1], row.A);
        Assert.Equal(-1, row.Q);
        Assert.Equal(-1, row.R);
        Assert.Equal(43.2f, row.atk);
        Assert.Equal(18f, row.def);
        Assert.Equal(2100f, row.hp);
        Assert.Equal((12, 8, 447), (row.atk_grow, row.def_grow, row.hp_grow));
        Assert.Equal(1.3f, row.scale);
        Assert.Equal(1, row.type);
        Assert.Equal(99, row.stun_level);
        Assert.Equal(2010, row.eid);
        Assert.Equal("2010_die", row.fx_die);
    }

    [Theory]
    [InlineData(1001, "torvik", 110f, 50f, 1000f, 16, 8, 322, "1001_die")]
    [InlineData(1005, "umbry", 130f, 35f, 800f, 19, 5, 257, "1005_Die")]
    [InlineData(1008, "1008", 200f, 38f, 880f, 30, 5, 283, "1008_Die")]
    [InlineData(1012, "1012", 165f, 38f, 830f, 12, 7, 545, "null")]
    [InlineData(2004, "2004", 45f, 10f, 800f, 13, 4, 352, "2004_die")]
    [InlineData(2012, "2012", 420f, 450f, 429120f, 37, 40, 38620, "null")]
    [InlineData(2014, "2014", 1496.3f, 1320f, 1875510f, 134, 118, 168795, "null")]
    public void Base_rows_carry_their_written_values(int id, string desc, float atk, float def, float hp,
        int atkGrow, int defGrow, int hpGrow, string fxDie)
    {
        var row = qd_heroTable.getqd_heroByID(id)!;
        Assert.Equal(desc, row.desc);
        Assert.Equal((atk, def, hp), (row.atk, row.def, row.hp));
        Assert.Equal((atkGrow, defGrow, hpGrow), (row.atk_grow, row.def_grow, row.hp_grow));
        Assert.Equal(fxDie, row.fx_die);
    }

    [Fact]
    public void Base_rows_use_their_own_template_and_range_at_size_one()
    {
        foreach (var row in qd_heroTable.I.VALUE.Values.Where(r => Tier(r.id) == 0))
        {
            Assert.Equal(row.id, row.prefap);
            Assert.Equal(row.id, row.eid);
            Assert.Equal(100, row.price);
            Assert.Equal(1f, row.scale);
            Assert.Equal(1, row.type);
            Assert.Equal(row.id < 2000 ? 99 : 1, row.stun_level);
            if (row.id != 1001 && row.id != 1005)
                Assert.Equal(row.id.ToString(System.Globalization.CultureInfo.InvariantCulture), row.desc);
        }
    }

    [Theory]
    [MemberData(nameof(VariantIds))]
    public void Variant_copies_look_kit_and_range_of_its_base(int id)
    {
        var row = qd_heroTable.getqd_heroByID(id)!;
        var b = qd_heroTable.getqd_heroByID(BaseOf(id))!;
        Assert.Equal(b.id + new string('+', Tier(id)), row.desc);
        Assert.Equal((b.prefap, b.price, b.fx_die, b.eid), (row.prefap, row.price, row.fx_die, row.eid));
        Assert.Equal((b.Q, b.W, b.E, b.R), (row.Q, row.W, row.E, row.R));
        Assert.Equal(b.A, row.A);
        Assert.NotSame(b.A, row.A);
    }

    [Theory]
    [MemberData(nameof(VariantIds))]
    public void Variant_size_reward_class_and_resistance_go_by_tier(int id)
    {
        var row = qd_heroTable.getqd_heroByID(id)!;
        var (scale, type, stun) = (Tier(id), BaseOf(id) < 2000) switch
        {
            (1, true) => (1f, 1, 99),
            (1, false) => (1.3f, 1, 99),
            (2, _) => (1.5f, 3, 100),
            _ => (1.7f, 3, 100),
        };
        Assert.Equal(scale, row.scale);
        Assert.Equal(type, row.type);
        Assert.Equal(stun, row.stun_level);
    }

    [Theory]
    [MemberData(nameof(VariantIds))]
    public void Variant_statistics_are_the_written_multiples_of_the_base(int id)
    {
        var b = BaseOf(id);
        var t = Tier(id);
        if (b >= 2012) return; // these variants are set row by row
        decimal fa, fd, fh;
        if (b < 2000)
        {
            (fa, fd, fh) = t switch { 1 => (0.3m, 0.9m, 1.2m), 2 => (0.5m, 1m, 3m), _ => (0.7m, 1.2m, 6m) };
            if (t == 1 && b is 1005 or 1006) fh = 1.3m;
        }
        else
        {
            decimal[] h = [3.5m, 3.2m, 4.5m, 3m, 4m, 5m, 2.4m, 4.5m, 2.5m, 3.5m, 2.6m];
            (fa, fd, fh) = t switch
            {
                1 => (1.2m, 1.2m, h[b - 2001]),
                2 => (1.3m, 1.4m, 1.5m * h[b - 2001]),
                _ => (1.4m, 1.6m, 2m * h[b - 2001]),
            };
        }
        var baseRow = qd_heroTable.getqd_heroByID(b)!;
        var row = qd_heroTable.getqd_heroByID(id)!;
        // The products are taken in exact decimals: the stored value is the float nearest to them.
        Assert.Equal((float)((decimal)baseRow.atk * fa), row.atk);
        Assert.Equal((float)((decimal)baseRow.def * fd), row.def);
        Assert.Equal((float)((decimal)baseRow.hp * fh), row.hp);
    }

    [Theory]
    [InlineData(10030, 54f, 36f, 1080f, 18, 3, 403)]
    [InlineData(10060, 37.5f, 40.5f, 1235f, 10, 4, 405)]
    [InlineData(200100, 39f, 14f, 2887.5f, 12, 6, 614)]
    [InlineData(20120, 2521.4f, 2250f, 4398405f, 226, 202, 395856)]
    [InlineData(2013000, 3918.24f, 5016f, 13760410f, 352, 451, 1238436)]
    [InlineData(2014000, 5877.36f, 7524f, 20640614f, 528, 677, 1857655)]
    public void Variant_rows_carry_their_written_statistics(int id, float atk, float def, float hp,
        int atkGrow, int defGrow, int hpGrow)
    {
        var row = qd_heroTable.getqd_heroByID(id)!;
        Assert.Equal((atk, def, hp), (row.atk, row.def, row.hp));
        Assert.Equal((atkGrow, defGrow, hpGrow), (row.atk_grow, row.def_grow, row.hp_grow));
    }

    [Fact]
    public void Floats_are_the_single_precision_values_of_the_written_decimals()
    {
        Assert.Equal(831.6f, qd_heroTable.getqd_heroByID(2013)!.atk);
        Assert.NotEqual(831.6, (double)qd_heroTable.getqd_heroByID(2013)!.atk);
        Assert.Equal(20640614.0, (double)qd_heroTable.getqd_heroByID(2014000)!.hp);
        // 180 * 0.3 in float arithmetic is not 54; the row holds 54.
        Assert.Equal(54.0, (double)qd_heroTable.getqd_heroByID(10030)!.atk);
    }

    [Theory]
    [InlineData(1001, 5)]
    [InlineData(1004, 4)]
    [InlineData(1005, 4)]
    [InlineData(1010, 4)]
    [InlineData(1012, 4)]
    [InlineData(2001, 1)]
    [InlineData(2014000, 1)]
    public void Attack_chain_ends_at_its_last_skill(int id, int length)
    {
        var a = qd_heroTable.getqd_heroByID(id)!.A;
        Assert.Equal(5, a.Length);
        Assert.All(a.Take(length), s => Assert.NotEqual(-1, s));
        Assert.All(a.Skip(length), s => Assert.Equal(-1, s));
    }

    [Fact]
    public void Chains_have_five_entries_with_gaps_only_at_the_end_and_own_arrays()
    {
        var rows = qd_heroTable.I.VALUE.Values.ToList();
        foreach (var row in rows)
        {
            Assert.Equal(5, row.A.Length);
            Assert.NotEqual(-1, row.A[0]);
            var firstGap = Array.IndexOf(row.A, -1);
            if (firstGap >= 0) Assert.All(row.A.Skip(firstGap), s => Assert.Equal(-1, s));
        }
        Assert.Equal(rows.Count, rows.Select(r => r.A).Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void Every_kit_id_resolves_to_a_skill_row()
    {
        foreach (var row in qd_heroTable.I.VALUE.Values)
            foreach (var s in row.A.Concat([row.Q, row.W, row.E, row.R]).Where(s => s != -1))
                Assert.True(qd_skillTable.getqd_skillByID(s) != null, $"character {row.id} names missing skill {s}");
    }

    [Fact]
    public void Only_kit_1015_and_row_134_are_named_by_no_character()
    {
        var named = qd_heroTable.I.VALUE.Values
            .SelectMany(r => r.A.Concat([r.Q, r.W, r.E, r.R]))
            .Where(s => s != -1)
            .ToHashSet();
        var unnamed = qd_skillTable.I.VALUE.Keys.Where(id => !named.Contains(id));
        Assert.Equal([.. Enumerable.Range(120, 9), 134], unnamed);
    }

    [Fact]
    public void No_row_holds_reward_class_two()
    {
        Assert.DoesNotContain(qd_heroTable.I.VALUE.Values, r => r.type == 2);
    }
}
