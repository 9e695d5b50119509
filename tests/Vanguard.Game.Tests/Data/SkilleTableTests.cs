/*
 * Pins the skill table's shipped contents and its two ways of looking up a row: getqd_skilleByID,
 * which answers null for an unknown id, and Get, which throws.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class SkilleTableTests
{
    [Fact]
    public void Holds_eight_rows_named_after_their_ids()
    {
        // Compared as a sequence, so the keys must also come out in the order 0 to 7.
        Assert.Equal(Enumerable.Range(0, 8), qd_skilleTable.I.VALUE.Keys);
        foreach (var row in qd_skilleTable.I.VALUE.Values)
        {
            Assert.Equal("monster" + row.id, row.name);
            Assert.Equal("m" + row.id, row.prefap);
        }
    }

    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(1, 10, 1)]
    [InlineData(2, 10, 2)]
    [InlineData(3, 12, 0)]
    [InlineData(4, 15, 1)]
    [InlineData(5, 18, 2)]
    [InlineData(6, 15, 2)]
    [InlineData(7, 18, 2)]
    public void Rows_carry_their_written_values(int id, int dame, int movement)
    {
        // The null-forgiving mark is sound for ids 0 to 7; a missing row would fail on the next
        // line.
        var row = qd_skilleTable.getqd_skilleByID(id)!;
        Assert.Equal((dame, movement), (row.dame, row.movement));
    }

    [Fact]
    public void Missing_ids_give_null_repeated_lookups_the_same_row_and_Get_throws()
    {
        Assert.Null(qd_skilleTable.getqd_skilleByID(8));
        Assert.Null(qd_skilleTable.getqd_skilleByID(-1));
        Assert.Same(qd_skilleTable.getqd_skilleByID(5), qd_skilleTable.getqd_skilleByID(5));
        Assert.Throws<KeyNotFoundException>(() => qd_skilleTable.I.Get(8));
    }
}
