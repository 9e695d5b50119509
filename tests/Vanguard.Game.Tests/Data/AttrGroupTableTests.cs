/*
 * Compares the attribute-group table with the character table whose statistics it repeats. One
 * test fixes the ids and their load order, two walk the rows and look up the hero row with the
 * same id, and the last two check literal values and the behaviour of lookups. Row 0 has no hero
 * row, so the walks filter it out before looking anything up. The tests only read the shared table
 * instances and can run in any order.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class AttrGroupTableTests
{
    /// <summary>
    /// Heroes 1001 to 1006 times 100 and times 1000, the "++" and "+++" rows. Monster rows with the
    /// same factors are not in the set and must match their own hero row.
    /// </summary>
    private static readonly HashSet<int> SwappedHpGrowth =
        [100100, 100200, 100300, 100400, 100500, 100600, 1001000, 1002000, 1003000, 1004000, 1005000, 1006000];

    [Fact]
    public void Holds_row_0_and_one_row_per_character_in_load_order()
    {
        int[] heroes = [1001, 1002, 1003, 1004, 1005, 1006];
        int[] monsters = [.. Enumerable.Range(2001, 14)];
        var expected = new List<int> { 0 };
        // 1007 is skipped, and 1008 to 1012 get no multiplied rows, so the total is 1 + 11 + 14 +
        // 18 + 42 = 86 keys.
        expected.AddRange([.. heroes, .. Enumerable.Range(1008, 5)]);
        expected.AddRange(monsters);
        foreach (var f in new[] { 10, 100, 1000 }) expected.AddRange(heroes.Select(b => b * f));
        foreach (var f in new[] { 10, 100, 1000 }) expected.AddRange(monsters.Select(b => b * f));

        Assert.Equal(expected, qd_attr_groupTable.I.VALUE.Keys);
        Assert.Equal(qd_heroTable.I.VALUE.Keys.Order(), qd_attr_groupTable.I.VALUE.Keys.Where(k => k != 0).Order());
    }

    [Fact]
    public void Rows_repeat_the_character_statistics_bit_for_bit_except_the_swapped_growths()
    {
        foreach (var row in qd_attr_groupTable.I.VALUE.Values.Where(r => r.id != 0))
        {
            var hero = qd_heroTable.getqd_heroByID(row.id)!;
            Assert.Equal("0;1;2", row.type);
            // Comparing bits is stricter than float equality, which would accept 0 and -0 as the
            // same value.
            Assert.Equal(BitConverter.SingleToInt32Bits(hero.atk), BitConverter.SingleToInt32Bits(row.atk));
            Assert.Equal(BitConverter.SingleToInt32Bits(hero.def), BitConverter.SingleToInt32Bits(row.def));
            Assert.Equal(BitConverter.SingleToInt32Bits(hero.hp), BitConverter.SingleToInt32Bits(row.hp));
            Assert.Equal((hero.atk_grow, hero.def_grow), (row.atk_grow, row.def_grow));
            if (!SwappedHpGrowth.Contains(row.id))
            {
                Assert.Equal(hero.hp_grow, row.hp_grow);
                continue;
            }
            // "++" holds the "+++" growth of the same hero and the other way round.
            var other = row.id >= 1_000_000 ? row.id / 10 : row.id * 10;
            // Row 100100 has hp_grow 570, which must be the hero table's value for 1001000; row
            // 1001000 has 440, the hero value for 100100.
            Assert.Equal(qd_heroTable.getqd_heroByID(other)!.hp_grow, row.hp_grow);
            Assert.NotEqual(hero.hp_grow, row.hp_grow);
        }
    }

    [Fact]
    public void Id_texts_follow_the_character_names_but_spell_out_1001_and_1005()
    {
        foreach (var row in qd_attr_groupTable.I.VALUE.Values.Where(r => r.id != 0))
        {
            var desc = qd_heroTable.getqd_heroByID(row.id)!.desc;
            // Only the two base ids are special; 10010 still takes its text, "1001+", from desc.
            Assert.Equal(row.id switch { 1001 => "1001", 1005 => "1005", _ => desc }, row.id_string);
        }
    }

    [Theory]
    [InlineData(0, "string", "string", 0f, 0f, 0f, 16, 8, 322)]
    [InlineData(1001, "1001", "0;1;2", 110f, 50f, 1000f, 16, 8, 322)]
    [InlineData(100100, "1001++", "0;1;2", 55f, 50f, 3000f, 11, 7, 570)]
    [InlineData(1001000, "1001+++", "0;1;2", 77f, 60f, 6000f, 21, 10, 440)]
    [InlineData(10010, "1001+", "0;1;2", 33f, 45f, 1200f, 9, 5, 388)]
    [InlineData(2013, "2013", "0;1;2", 831.6f, 840f, 869652f, 74, 75, 78268)]
    [InlineData(2014000, "2014+++", "0;1;2", 5877.36f, 7524f, 20640614f, 528, 677, 1857655)]
    public void Rows_carry_their_written_values(int id, string idString, string type, float atk, float def, float hp,
        int atkGrow, int defGrow, int hpGrow)
    {
        var row = qd_attr_groupTable.getqd_attr_groupByID(id)!;
        Assert.Equal((idString, type), (row.id_string, row.type));
        Assert.Equal((atk, def, hp), (row.atk, row.def, row.hp));
        Assert.Equal((atkGrow, defGrow, hpGrow), (row.atk_grow, row.def_grow, row.hp_grow));
    }

    [Fact]
    public void Missing_ids_give_null_repeated_lookups_the_same_row_and_Get_throws()
    {
        Assert.Null(qd_attr_groupTable.getqd_attr_groupByID(1007));
        Assert.Same(qd_attr_groupTable.getqd_attr_groupByID(2001), qd_attr_groupTable.getqd_attr_groupByID(2001));
        Assert.Throws<KeyNotFoundException>(() => qd_attr_groupTable.I.Get(1007));
    }
}
