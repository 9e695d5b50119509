/*
 * Pins the enemy table: its ids in load order, the attack range band of each row, and its link to
 * the character table through eid. Lookups go through getqd_enemyByID, which returns null for an
 * unknown id, or through Get, which throws.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

public class EnemyTableTests
{
    [Fact]
    public void Holds_26_rows_in_load_order_each_with_a_one_half()
    {
        // One row for 0, six for 1001 to 1006, five for 1008 to 1012 and fourteen for 2001 to 2014
        // make 26; the comparison also fixes their order.
        int[] expected = [0, .. Enumerable.Range(1001, 6), .. Enumerable.Range(1008, 5), .. Enumerable.Range(2001, 14)];
        Assert.Equal(expected, qd_enemyTable.I.VALUE.Keys);
        Assert.All(qd_enemyTable.I.VALUE.Values, r => Assert.Equal(0.5f, r.a));
    }

    [Theory]
    [InlineData(0, 0.1f, 3.01f)]
    [InlineData(1001, 0f, 2.5f)]
    [InlineData(1002, 0f, 2.5f)]
    [InlineData(1003, 0f, 2.5f)]
    [InlineData(1004, 0f, 2.5f)]
    [InlineData(1005, 0f, 2.5f)]
    [InlineData(1006, 0f, 1.5f)]
    [InlineData(1008, 2f, 3f)]
    [InlineData(1009, 2f, 3f)]
    [InlineData(1010, 2f, 3f)]
    [InlineData(1011, 2f, 3f)]
    [InlineData(1012, 3f, 12f)]
    [InlineData(2001, 0f, 1.5f)]
    [InlineData(2002, 0.5f, 1.5f)]
    [InlineData(2003, 1.5f, 5f)]
    [InlineData(2004, 0f, 12f)]
    [InlineData(2005, 0.5f, 2.5f)]
    [InlineData(2006, 1.5f, 6f)]
    [InlineData(2007, 3f, 4f)]
    [InlineData(2008, 2f, 4f)]
    [InlineData(2009, 3f, 5f)]
    [InlineData(2010, 0.5f, 1.5f)]
    [InlineData(2011, 0.5f, 1.5f)]
    [InlineData(2012, 0f, 3f)]
    [InlineData(2013, 0f, 3f)]
    [InlineData(2014, 0f, 3f)]
    public void Bands_are_the_written_values(int id, float min, float max)
    {
        var row = qd_enemyTable.getqd_enemyByID(id)!;
        Assert.Equal((min, max), (row.attack_range_min, row.attack_range_max));
    }

    [Fact]
    public void Every_eid_of_the_character_table_has_a_row_and_row_0_is_unused()
    {
        // Variants share the eid of their base character, so the set folds 85 rows into 25 values.
        var eids = qd_heroTable.I.VALUE.Values.Select(r => r.eid).ToHashSet();
        foreach (var eid in eids) Assert.NotNull(qd_enemyTable.getqd_enemyByID(eid));
        Assert.DoesNotContain(0, eids);
        // Checks the other direction: an enemy row that no character names, other than row 0,
        // fails here.
        Assert.Equal(qd_enemyTable.I.VALUE.Keys.Where(k => k != 0).Order(), eids.Order());
    }

    /// <summary>
    /// 1007 is the gap in the sequence, 10010 is a character variant that uses eid 1001 instead,
    /// and 2015 is just past the end.
    /// </summary>
    [Theory]
    [InlineData(1007)]
    [InlineData(10010)]
    [InlineData(2015)]
    public void Ids_without_a_row_give_null(int id) => Assert.Null(qd_enemyTable.getqd_enemyByID(id));

    [Fact]
    public void Repeated_lookups_return_the_same_row_and_Get_of_a_missing_id_throws()
    {
        Assert.Same(qd_enemyTable.getqd_enemyByID(2003), qd_enemyTable.getqd_enemyByID(2003));
        Assert.Throws<KeyNotFoundException>(() => qd_enemyTable.I.Get(1007));
    }
}
