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

    [Theory]
    [InlineData(1, 250)]
    [InlineData(4, 1554)]
    [InlineData(5, 4013)]
    [InlineData(17, 48568)]
    [InlineData(20, 73565)]
    [InlineData(50, 701378)]
    [InlineData(60, 1100000)]
    [InlineData(61, 1166496)]
    [InlineData(69, 3528891)]
    [InlineData(70, 3528891)]
    public void Thresholds_are_the_written_values(int level, int exp)
    {
        Assert.Equal(exp, qd_expTable.getqd_expByID(level)!.exp);
    }

    [Fact]
    public void Thresholds_rise_with_every_level_except_the_last()
    {
        var exp = qd_expTable.I.VALUE.Values.Select(r => r.exp).ToArray();
        for (var i = 1; i < 69; i++) Assert.True(exp[i] > exp[i - 1], $"level {i + 1}");
        Assert.Equal(exp[68], exp[69]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(71)]
    [InlineData(-1)]
    public void Levels_outside_1_to_70_give_null(int level) => Assert.Null(qd_expTable.getqd_expByID(level));

    [Fact]
    public void Repeated_lookups_return_the_same_row_and_Get_of_a_missing_level_throws()
    {
        Assert.Same(qd_expTable.getqd_expByID(10), qd_expTable.getqd_expByID(10));
        Assert.Throws<KeyNotFoundException>(() => qd_expTable.I.Get(0));
    }
}
