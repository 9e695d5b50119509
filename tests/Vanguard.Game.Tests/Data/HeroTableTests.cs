/*
 * Pins the character table: 25 base rows and 60 variants, their order, statistics, skills and
 * links to other tables. A variant id is its base id times 10, 100 or 1000, and the helpers Tier
 * and BaseOf undo that. VariantIds feeds all 60 variants to the rule tests, which compare each
 * with its base, while the InlineData tables hold the literal figures. In skill slots, -1 means
 * that no skill is set.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class HeroTableTests
{
    /// <summary>
    /// Only these six ids below 2000 have variants; 1008 to 1012 exist as base rows alone.
    /// </summary>
    private static readonly int[] HeroBases = [1001, 1002, 1003, 1004, 1005, 1006];
    private static readonly int[] MonsterBases = Enumerable.Range(2001, 14).ToArray();

    /// <summary>
    /// Reads the tier from the size of the id: 2010 is 0, 20100 is 1, 201000 is 2 and 2010000 is 3.
    /// The arms are tried from the top, so the largest limit must come first.
    /// </summary>
    private static int Tier(int id) => id switch
    {
        >= 1_000_000 => 3,
        >= 100_000 => 2,
        >= 10_000 => 1,
        _ => 0,
    };

    /// <summary>
    /// Divides the tier's factor away again, so 201000 / 100 gives 2010; a base id is divided by 1
    /// and stays as it is.
    /// </summary>
    private static int BaseOf(int id) => id / (Tier(id) switch { 1 => 10, 2 => 100, 3 => 1000, _ => 1 });

    /// <summary>
    /// Yields 20 bases times three factors, 60 ids. A base added to either array is picked up by
    /// each theory that uses this data.
    /// </summary>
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
        // The load order is not sorted: 1005 comes second and 1003 stands before 1002. The base
        // rows add up to 2 + 8 + 4 + 5 + 6 = 25.
        var expected = new List<int> { 1001, 1005 };
        expected.AddRange(Enumerable.Range(2001, 8));
        expected.AddRange([1003, 1002, 1004, 1006]);
        expected.AddRange(Enumerable.Range(1008, 5));
        expected.AddRange(Enumerable.Range(2009, 6));
        // The factor is the outer loop, so the variants follow tier by tier: 10010 to 10060 come
        // before 100100.
        foreach (var f in new[] { 10, 100, 1000 }) expected.AddRange(HeroBases.Select(b => b * f));
        foreach (var f in new[] { 10, 100, 1000 }) expected.AddRange(MonsterBases.Select(b => b * f));

        Assert.Equal(85, expected.Count);
        // Compares the keys as a sequence, so a row moved to another place fails even when the set
        // of ids is unchanged.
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

    /// <summary>
    /// 10080 and 1012000 would be variants of 1008 and 1012, which have none; 1007 is a gap, and
    /// 2015 and 20150 lie past the last monster.
    /// </summary>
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
        // The template, eid and death effect keep the base id 2010 and do not follow the variant
        // id.
        Assert.Equal(2010, row.prefap);
        Assert.Equal(100, row.price);
        Assert.Equal([133, -1, -1, -1, -1], row.A);
        Assert.Equal(-1, row.Q);
        Assert.Equal(-1, row.R);
        // 43.2 is the base attack 36 times 1.2; likewise 15 * 1.2 gives 18 and 600 * 3.5 gives
        // 2100.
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
    [InlineData(1001, "torvik", new[] { 0, 1, 2, 3, 4 }, 5, 6, 7, 8, 110f, 50f, 1000f, 16, 8, 322, "1001_die")]
    [InlineData(1002, "1002", new[] { 48, 49, 50, 51, 52 }, 53, 54, 55, 56, 150f, 40f, 850f, 25, 6, 273, "1002_die")]
    [InlineData(1003, "1003", new[] { 39, 40, 41, 42, 43 }, 44, 45, 46, 47, 180f, 40f, 900f, 33, 6, 289, "1003_die")]
    [InlineData(1004, "1004", new[] { 57, 58, 59, 60, -1 }, 62, 63, 64, 65, 140f, 35f, 850f, 21, 5, 273, "1004_die")]
    [InlineData(1005, "umbry", new[] { 9, 10, 11, 12, -1 }, 13, 14, 15, 16, 130f, 35f, 800f, 19, 5, 257, "1005_Die")]
    [InlineData(1006, "1006", new[] { 66, 67, 68, 69, 70 }, 71, 72, 73, 74, 125f, 45f, 950f, 19, 6, 305, "1006_die")]
    [InlineData(1008, "1008", new[] { 75, 76, 77, 78, 79 }, 80, 81, 82, 83, 200f, 38f, 880f, 30, 5, 283, "1008_Die")]
    [InlineData(1009, "1009", new[] { 84, 85, 86, 87, 88 }, 89, 90, 91, 92, 165f, 45f, 900f, 27, 7, 289, "null")]
    [InlineData(1010, "1010", new[] { 93, 94, 95, 96, -1 }, 98, 99, 100, 101, 180f, 40f, 900f, 30, 6, 289, "null")]
    [InlineData(1011, "1011", new[] { 102, 103, 104, 105, 106 }, 107, 108, 109, 110, 185f, 35f, 850f, 34, 5, 273, "null")]
    [InlineData(1012, "1012", new[] { 111, 112, 113, 114, -1 }, 116, 117, 118, 119, 165f, 38f, 830f, 12, 7, 545, "null")]
    [InlineData(2001, "2001", new[] { 17, -1, -1, -1, -1 }, -1, 19, -1, -1, 30f, 10f, 550f, 8, 4, 324, "2001_die")]
    [InlineData(2002, "2002", new[] { 20, -1, -1, -1, -1 }, -1, 22, -1, -1, 27f, 12f, 600f, 7, 5, 354, "2002_die")]
    [InlineData(2003, "2003", new[] { 23, -1, -1, -1, -1 }, 24, -1, -1, -1, 36f, 7f, 450f, 10, 3, 310, "2003_die")]
    [InlineData(2004, "2004", new[] { 25, -1, -1, -1, -1 }, -1, -1, -1, -1, 45f, 10f, 800f, 13, 4, 352, "2004_die")]
    [InlineData(2005, "2005", new[] { 26, -1, -1, -1, -1 }, 27, -1, -1, -1, 36f, 10f, 550f, 10, 4, 324, "2005_die")]
    [InlineData(2006, "2006", new[] { 30, -1, -1, -1, -1 }, 31, -1, -1, -1, 39f, 7f, 450f, 11, 3, 310, "2006_die")]
    [InlineData(2007, "2007", new[] { 32, -1, -1, -1, -1 }, 33, 34, 35, -1, 42f, 13f, 1000f, 12, 6, 340, "2007_die")]
    [InlineData(2008, "2008", new[] { 36, -1, -1, -1, -1 }, -1, 38, -1, -1, 33f, 8f, 450f, 9, 3, 310, "2008_die")]
    [InlineData(2009, "2009", new[] { 129, -1, -1, -1, -1 }, -1, 131, -1, -1, 39f, 11f, 1000f, 11, 5, 390, "2009_die")]
    [InlineData(2010, "2010", new[] { 133, -1, -1, -1, -1 }, -1, -1, -1, -1, 36f, 15f, 600f, 10, 7, 354, "2010_die")]
    [InlineData(2011, "2011", new[] { 135, -1, -1, -1, -1 }, 136, -1, -1, -1, 39f, 20f, 1000f, 11, 9, 390, "2011_die")]
    [InlineData(2012, "2012", new[] { 137, -1, -1, -1, -1 }, 138, -1, -1, -1, 420f, 450f, 429120f, 37, 40, 38620, "null")]
    [InlineData(2013, "2013", new[] { 139, -1, -1, -1, -1 }, 140, -1, -1, -1, 831.6f, 840f, 869652f, 74, 75, 78268, "null")]
    [InlineData(2014, "2014", new[] { 141, -1, -1, -1, -1 }, 142, -1, -1, -1, 1496.3f, 1320f, 1875510f, 134, 118, 168795, "null")]
    public void Base_rows_carry_their_written_values(int id, string desc, int[] a, int q, int w, int e, int r,
        float atk, float def, float hp, int atkGrow, int defGrow, int hpGrow, string fxDie)
    {
        var row = qd_heroTable.getqd_heroByID(id)!;
        Assert.Equal(desc, row.desc);
        // Compares element by element, so both the order of the chain and its closing -1 entries
        // count.
        Assert.Equal(a, row.A);
        Assert.Equal((q, w, e, r), (row.Q, row.W, row.E, row.R));
        Assert.Equal((atk, def, hp), (row.atk, row.def, row.hp));
        Assert.Equal((atkGrow, defGrow, hpGrow), (row.atk_grow, row.def_grow, row.hp_grow));
        // The comparison is case-sensitive: 1005 and 1008 end in "_Die", the others in "_die".
        // Rows with "null" hold that four-letter text, not a null reference.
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
            // Base rows below 2000 have 99 here, while the monsters from 2001 on have 1 and rise
            // to 99 only with their first variant.
            Assert.Equal(row.id < 2000 ? 99 : 1, row.stun_level);
            // 1001 and 1005 carry names instead of their number. The invariant culture keeps the
            // expected text independent of the machine's settings.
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
        // Built from the id of the base and not from its desc, so 10010 reads "1001+" although
        // 1001 itself is called "torvik"; tier 3 ends in three plus signs.
        Assert.Equal(b.id + new string('+', Tier(id)), row.desc);
        Assert.Equal((b.prefap, b.price, b.fx_die, b.eid), (row.prefap, row.price, row.fx_die, row.eid));
        Assert.Equal((b.Q, b.W, b.E, b.R), (row.Q, row.W, row.E, row.R));
        Assert.Equal(b.A, row.A);
        // Equal content but separate arrays, so writing to the chain of a variant leaves its base
        // untouched.
        Assert.NotSame(b.A, row.A);
    }

    [Theory]
    [MemberData(nameof(VariantIds))]
    public void Variant_size_reward_class_and_resistance_go_by_tier(int id)
    {
        var row = qd_heroTable.getqd_heroByID(id)!;
        // Whether the base is below 2000 matters only in tier 1: 10010 keeps scale 1 and 20100
        // grows to 1.3. From tier 2 on both kinds share one line, and the last arm is tier 3
        // because VariantIds yields no other tier.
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
        // The factor list h below ends at 2011, so a larger base would index past it. The figures
        // of these variants are compared in Variant_rows_carry_their_written_statistics.
        if (b >= 2012) return; // these variants are set row by row
        decimal fa, fd, fh;
        if (b < 2000)
        {
            (fa, fd, fh) = t switch { 1 => (0.3m, 0.9m, 1.2m), 2 => (0.5m, 1m, 3m), _ => (0.7m, 1.2m, 6m) };
            // The pattern "1005 or 1006" binds as a whole, so the tier 1 condition holds for both
            // ids. They take 1.3 instead of 1.2 for hp: 800 * 1.3 is 1040 and 950 * 1.3 is 1235.
            if (t == 1 && b is 1005 or 1006) fh = 1.3m;
        }
        else
        {
            // Tier 1 hp factors for 2001 to 2011, indexed by b - 2001. Tiers 2 and 3 scale them by
            // 1.5 and 2: for 2001 with 550 hp, 3.5, 5.25 and 7 give 1925, 2887.5 and 3850.
            decimal[] h = [3.5m, 3.2m, 4.5m, 3m, 4m, 5m, 2.4m, 4.5m, 2.5m, 3.5m, 2.6m];
            (fa, fd, fh) = t switch
            {
                1 => (1.2m, 1.2m, h[b - 2001]),
                2 => (1.3m, 1.4m, 1.5m * h[b - 2001]),
                _ => (1.4m, 1.6m, 2m * h[b - 2001]),
            };
        }
        // The base values reached here are whole numbers, so turning them into decimals loses
        // nothing. The growth columns follow no factor in this test; their literals are compared
        // row by row elsewhere.
        var baseRow = qd_heroTable.getqd_heroByID(b)!;
        var row = qd_heroTable.getqd_heroByID(id)!;
        // The products are taken in exact decimals: the stored value is the float nearest to them.
        Assert.Equal((float)((decimal)baseRow.atk * fa), row.atk);
        Assert.Equal((float)((decimal)baseRow.def * fd), row.def);
        Assert.Equal((float)((decimal)baseRow.hp * fh), row.hp);
    }

    [Theory]
    [InlineData(10010, 33f, 45f, 1200f, 9, 5, 388)]
    [InlineData(10020, 45f, 36f, 1020f, 14, 3, 380)]
    [InlineData(10030, 54f, 36f, 1080f, 18, 3, 403)]
    [InlineData(10040, 42f, 31.5f, 1020f, 12, 3, 380)]
    [InlineData(10050, 39f, 31.5f, 1040f, 11, 3, 373)]
    [InlineData(10060, 37.5f, 40.5f, 1235f, 10, 4, 405)]
    [InlineData(100100, 55f, 50f, 3000f, 11, 7, 440)]
    [InlineData(100200, 75f, 40f, 2550f, 17, 5, 374)]
    [InlineData(100300, 90f, 40f, 2700f, 22, 5, 396)]
    [InlineData(100400, 70f, 35f, 2550f, 14, 4, 374)]
    [InlineData(100500, 65f, 35f, 2400f, 13, 4, 352)]
    [InlineData(100600, 62.5f, 45f, 2850f, 13, 6, 418)]
    [InlineData(1001000, 77f, 60f, 6000f, 21, 10, 570)]
    [InlineData(1002000, 105f, 48f, 5100f, 31, 7, 484)]
    [InlineData(1003000, 126f, 48f, 5400f, 41, 7, 513)]
    [InlineData(1004000, 98f, 42f, 5100f, 27, 6, 484)]
    [InlineData(1005000, 91f, 42f, 4800f, 25, 6, 456)]
    [InlineData(1006000, 87.5f, 54f, 5700f, 24, 8, 541)]
    [InlineData(20010, 36f, 12f, 1925f, 10, 5, 409)]
    [InlineData(20020, 32.4f, 14.4f, 1920f, 9, 7, 448)]
    [InlineData(20030, 43.2f, 8.4f, 2025f, 12, 4, 389)]
    [InlineData(20040, 54f, 12f, 2400f, 15, 5, 444)]
    [InlineData(20050, 43.2f, 12f, 2200f, 12, 5, 407)]
    [InlineData(20060, 46.8f, 8.4f, 2250f, 13, 4, 387)]
    [InlineData(20070, 50.4f, 15.6f, 2400f, 14, 7, 431)]
    [InlineData(20080, 39.6f, 9.6f, 2025f, 11, 4, 389)]
    [InlineData(20090, 46.8f, 13.2f, 2500f, 13, 6, 515)]
    [InlineData(20100, 43.2f, 18f, 2100f, 12, 8, 447)]
    [InlineData(20110, 46.8f, 24f, 2600f, 13, 11, 550)]
    [InlineData(20120, 2521.4f, 2250f, 4398405f, 226, 202, 395856)]
    [InlineData(20130, 4140.8f, 3040f, 7469184f, 372, 273, 672226)]
    [InlineData(20140, 4261.9f, 3910f, 8610500f, 383, 351, 774945)]
    [InlineData(200100, 39f, 14f, 2887.5f, 12, 6, 614)]
    [InlineData(200200, 35.1f, 16.8f, 2880f, 10, 8, 673)]
    [InlineData(200300, 46.8f, 9.8f, 3037.5f, 14, 4, 583)]
    [InlineData(200400, 58.5f, 14f, 3600f, 18, 6, 666)]
    [InlineData(200500, 46.8f, 14f, 3300f, 14, 6, 610)]
    [InlineData(200600, 50.7f, 9.8f, 3375f, 15, 4, 580)]
    [InlineData(200700, 54.6f, 18.2f, 3600f, 17, 8, 646)]
    [InlineData(200800, 42.9f, 11.2f, 3037.5f, 13, 5, 583)]
    [InlineData(200900, 50.7f, 15.4f, 3750f, 15, 7, 772)]
    [InlineData(201000, 46.8f, 21f, 3150f, 14, 10, 670)]
    [InlineData(201100, 50.7f, 28f, 3900f, 15, 13, 825)]
    [InlineData(201200, 2600f, 2700f, 5900440f, 234, 243, 531039)]
    [InlineData(201300, 2600f, 3100f, 6226800f, 234, 279, 560412)]
    [InlineData(201400, 2600f, 3500f, 7361640f, 234, 315, 662547)]
    [InlineData(2001000, 42f, 16f, 3850f, 13, 7, 819)]
    [InlineData(2002000, 37.8f, 19.2f, 3840f, 12, 9, 897)]
    [InlineData(2003000, 50.4f, 11.2f, 4050f, 16, 5, 778)]
    [InlineData(2004000, 63f, 16f, 4800f, 20, 7, 888)]
    [InlineData(2005000, 50.4f, 16f, 4400f, 16, 7, 814)]
    [InlineData(2006000, 54.6f, 11.2f, 4500f, 18, 5, 774)]
    [InlineData(2007000, 58.8f, 20.8f, 4800f, 19, 10, 862)]
    [InlineData(2008000, 46.2f, 12.8f, 4050f, 15, 6, 778)]
    [InlineData(2009000, 54.6f, 17.6f, 5000f, 18, 8, 1030)]
    [InlineData(2010000, 50.4f, 24f, 4200f, 16, 11, 894)]
    [InlineData(2011000, 54.6f, 32f, 5200f, 18, 15, 1100)]
    [InlineData(2012000, 3265.2f, 4180f, 11467008f, 293, 376, 1032030)]
    [InlineData(2013000, 3918.24f, 5016f, 13760410f, 352, 451, 1238436)]
    [InlineData(2014000, 5877.36f, 7524f, 20640614f, 528, 677, 1857655)]
    public void Variant_rows_carry_their_written_statistics(int id, float atk, float def, float hp,
        int atkGrow, int defGrow, int hpGrow)
    {
        var row = qd_heroTable.getqd_heroByID(id)!;
        // Exact equality without tolerance works because literal and row are the same
        // single-precision value. The variants of 2012 to 2014 follow no shared multiple: all
        // three have attack 2600 in tier 2 although their bases differ.
        Assert.Equal((atk, def, hp), (row.atk, row.def, row.hp));
        Assert.Equal((atkGrow, defGrow, hpGrow), (row.atk_grow, row.def_grow, row.hp_grow));
    }

    [Fact]
    public void Floats_are_the_single_precision_values_of_the_written_decimals()
    {
        Assert.Equal(831.6f, qd_heroTable.getqd_heroByID(2013)!.atk);
        // 831.6 has no exact binary form, so the float widened to double differs from the double
        // literal.
        Assert.NotEqual(831.6, (double)qd_heroTable.getqd_heroByID(2013)!.atk);
        // Above 16777216 a float can hold only even whole numbers; 20640614 is even and survives
        // unchanged.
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
        // The array has five slots whatever the length: 1004 uses four and ends in -1, while 2001
        // uses one. For length 5 the skipped part is empty and its check passes trivially.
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
            // IndexOf also answers -1 when nothing is found, which here means a full chain with no
            // gap to check.
            var firstGap = Array.IndexOf(row.A, -1);
            if (firstGap >= 0) Assert.All(row.A.Skip(firstGap), s => Assert.Equal(-1, s));
        }
        // Counts arrays by identity, so two rows with equal chains still count as two and a shared
        // array lowers the number.
        Assert.Equal(rows.Count, rows.Select(r => r.A).Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void Every_kit_id_resolves_to_a_skill_row()
    {
        // Goes through the chain and the four single slots, leaving out -1, which has no skill row
        // to find.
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
        // Starts from the skill table, so only ids with a row there can show up. Adding a row for
        // 61, which no character names, would make this fail.
        var unnamed = qd_skillTable.I.VALUE.Keys.Where(id => !named.Contains(id));
        Assert.Equal([.. Enumerable.Range(120, 9), 134], unnamed);
    }

    [Fact]
    public void No_row_holds_reward_class_two()
    {
        // The rows use 1 and 3: base rows and first variants have 1, higher variants 3.
        Assert.DoesNotContain(qd_heroTable.I.VALUE.Values, r => r.type == 2);
    }
}
