/*
 * Pins the experience table of 70 levels, where the id of a row is its level. The tests compare
 * the whole threshold column, its rising shape, and the lookup results inside and outside the
 * range.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class ExpTableTests
{
    [Fact]
    public void Holds_levels_1_to_70_in_order_with_lv_equal_to_id()
    {
        Assert.Equal(Enumerable.Range(1, 70), qd_expTable.I.VALUE.Keys);
        Assert.All(qd_expTable.I.VALUE.Values, r => Assert.Equal(r.id, r.lv));
    }

    [Fact]
    public void Thresholds_are_the_written_values()
    {
        // Ten thresholds per line in level order, so level n sits at index n - 1; level 60 is the
        // last number of the sixth line, 1100000.
        int[] written =
        [
            250, 676, 1111, 1554, 4013, 4934, 5872, 6827, 11698, 13182,
            14691, 21634, 23715, 25830, 34973, 37702, 48568, 56273, 64602, 73565,
            83177, 93449, 104395, 116028, 128360, 141405, 155174, 169681, 184938, 200959,
            217756, 235341, 253729, 272931, 292960, 313829, 335552, 358140, 381606, 405964,
            431226, 457404, 484513, 512564, 541570, 571544, 602499, 634448, 667404, 701378,
            736385, 772436, 809546, 847725, 886988, 927347, 968815, 1011405, 1055129, 1100000,
            1166496, 1276971, 1434291, 1641373, 1901185, 2216747, 2591129, 3027452, 3528891, 3528891,
        ];
        Assert.Equal(written, qd_expTable.I.VALUE.Values.Select(r => r.exp));
        // Ties the lookup by level to the positions compared above.
        Assert.Equal(250, qd_expTable.getqd_expByID(1)!.exp);
        Assert.Equal(1100000, qd_expTable.getqd_expByID(60)!.exp);
    }

    [Fact]
    public void Thresholds_rise_with_every_level_except_the_last()
    {
        var exp = qd_expTable.I.VALUE.Values.Select(r => r.exp).ToArray();
        // Index i holds level i + 1, so the loop compares levels 2 to 69 with the level before.
        // Index 69 stays out because level 70 repeats the 3528891 of level 69.
        for (var i = 1; i < 69; i++) Assert.True(exp[i] > exp[i - 1], $"level {i + 1}");
        Assert.Equal(exp[68], exp[69]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(71)]
    [InlineData(-1)]
    public void Levels_outside_1_to_70_give_null(int level) => Assert.Null(qd_expTable.getqd_expByID(level));

    /// <summary>
    /// Callers share one row object per level, so a change to it would be seen by all of them. A
    /// missing level gives null from the static lookup but an exception from Get.
    /// </summary>
    [Fact]
    public void Repeated_lookups_return_the_same_row_and_Get_of_a_missing_level_throws()
    {
        Assert.Same(qd_expTable.getqd_expByID(10), qd_expTable.getqd_expByID(10));
        Assert.Throws<KeyNotFoundException>(() => qd_expTable.I.Get(0));
    }
}
