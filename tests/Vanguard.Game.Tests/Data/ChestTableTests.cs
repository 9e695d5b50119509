/*
 * Pins the ten chest rows and the draw rules that ChestDraw builds on them. A chest's probability
 * text is parsed by Odds into four numbers, RollQuality turns those into a quality from 1 to 4,
 * and Candidates lists the items of the chest's star and that quality. Random numbers are passed
 * in as a delegate, so the tests script each draw and get exact results. The candidate tests also
 * depend on the contents of the item table.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, so this class never overlaps with
/// the drop group tests, which name it too.
/// </summary>
[Collection(ItemTablesCollection.Name)]
public class ChestTableTests
{
    /// <summary>
    /// Chests come in pairs per star: an even id has type 1 and the next odd id type 2, with the
    /// same icon and star, so star is id / 2 + 1.
    /// </summary>
    [Theory]
    [InlineData(0, "普通一星宝箱", "box1", "高概率获得一星白色,绿色装备，小概率获得一星蓝色装备，微概率获得一星紫色装备", 1, 4500, 30000, "47;40;10;0.5", 1)]
    [InlineData(1, "高级一星宝箱", "box1", "高概率获得一星蓝色紫色装备，十连抽必得一星紫色装备", 2, 15, 100, "40;30;20;10", 1)]
    [InlineData(2, "普通二星宝箱", "box2", "高概率获得二星白色,绿色装备，小概率获得二星蓝色装备，微概率获得二星紫色装备", 1, 9000, 60000, "47;40;10;0.5", 2)]
    [InlineData(3, "高级二星宝箱", "box2", "高概率获得二星蓝色紫色装备，十连抽必得二星紫色装备", 2, 30, 200, "40;30;20;10", 2)]
    [InlineData(4, "普通三星星宝箱", "box3", "高概率获得三星白色,绿色装备，小概率获得三星蓝色装备，微概率获得三星紫色装备", 1, 15000, 112500, "47;40;10;0.5", 3)]
    [InlineData(5, "高级三星宝箱", "box3", "高概率获得三星蓝色紫色装备，十连抽必得三星紫色装备", 2, 40, 300, "40;30;20;10", 3)]
    [InlineData(6, "普通四星宝箱", "box4", "高概率获得四星白色,绿色装备，小概率获得四星蓝色装备，微概率获得四星紫色装备", 1, 22500, 180000, "47;40;10;0.5", 4)]
    [InlineData(7, "高级四星宝箱", "box4", "高概率获得四星蓝色紫色装备，十连抽必得四星紫色装备", 2, 50, 400, "40;30;20;10", 4)]
    [InlineData(8, "普通五星宝箱", "box5", "高概率获得五星白色,绿色装备，小概率获得五星蓝色装备，微概率获得五星紫色装备", 1, 27000, 225000, "47;40;10;0.5", 5)]
    [InlineData(9, "高级五星宝箱", "box5", "高概率获得五星蓝色紫色装备，十连抽必得五星紫色装备", 2, 60, 500, "40;30;20;10", 5)]
    public void Rows_are_stored_as_written(int id, string name, string icon, string des, int type, int oneprice, int tenprice, string probability, int star)
    {
        var row = qd_chestTable.getqd_chestByID(id)!;
        Assert.Equal((id, name, icon, des, type, oneprice, tenprice, probability, star),
            (row.id, row.name, row.icon, row.des, row.type, row.oneprice, row.tenprice, row.probability, row.star));
    }

    [Fact]
    public void Table_holds_ten_chests_in_id_order()
    {
        Assert.Equal(Enumerable.Range(0, 10), qd_chestTable.I.VALUE.Keys);
        Assert.Same(qd_chestTable.getqd_chestByID(3), qd_chestTable.getqd_chestByID(3));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void Missing_chests_are_null(int id)
    {
        Assert.Null(qd_chestTable.getqd_chestByID(id));
        Assert.Throws<KeyNotFoundException>(() => qd_chestTable.I.Get(id));
    }

    [Fact]
    public void Odds_read_all_four_entries_with_the_invariant_culture()
    {
        Assert.Equal([47f, 40f, 10f, 0.5f], ChestDraw.Odds(qd_chestTable.getqd_chestByID(0)!));
        Assert.Equal([40f, 30f, 20f, 10f], ChestDraw.Odds(qd_chestTable.getqd_chestByID(9)!));
    }

    /// <summary>
    /// Odds gives four numbers whatever the text holds: missing entries are filled with 0 and
    /// unparsable ones become 0 without shifting the rest. "0,5" must fail to parse; accepting the
    /// comma as a group separator would yield 5.
    /// </summary>
    [Theory]
    [InlineData("1;2", new[] { 1f, 2f, 0f, 0f })]
    [InlineData("x;5;;0,5", new[] { 0f, 5f, 0f, 0f })]
    [InlineData("", new[] { 0f, 0f, 0f, 0f })]
    public void Unreadable_odds_count_as_zero(string probability, float[] expected)
    {
        Assert.Equal(expected, ChestDraw.Odds(new qd_chest { probability = probability }));
    }

    /// <summary>
    /// Each quality gets a fresh draw, and a draw equal to the odds still wins: 0.5 against 0.5
    /// gives quality 4 after one draw, while 40.1 against 40 falls through to quality 1. No fourth
    /// draw is made, as the array would run out.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f }, 4, 1)]
    [InlineData(new[] { 0.6f, 10f }, 3, 2)]
    [InlineData(new[] { 0.6f, 10.5f, 40f }, 2, 3)]
    [InlineData(new[] { 0.6f, 10.5f, 40.1f }, 1, 3)]
    [InlineData(new[] { 100f, 100f, 100f }, 1, 3)]
    public void Quality_tries_four_then_three_then_two(float[] draws, int quality, int drawsTaken)
    {
        var odds = ChestDraw.Odds(qd_chestTable.getqd_chestByID(0)!);
        var taken = 0;
        var result = ChestDraw.RollQuality(odds, () => draws[taken++]);
        Assert.Equal(quality, result);
        Assert.Equal(drawsTaken, taken);
    }

    [Fact]
    public void The_first_odds_entry_is_never_read()
    {
        float[] a = [47f, 40f, 10f, 0.5f];
        float[] b = [0f, 40f, 10f, 0.5f];
        foreach (var draw in new[] { 0f, 0.5f, 10f, 40f, 47f, 99f })
        {
            Assert.Equal(ChestDraw.RollQuality(a, () => draw), ChestDraw.RollQuality(b, () => draw));
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 4)]
    public void Every_star_and_quality_offers_ten_candidates_of_that_kind(int star, int quality)
    {
        var candidates = ChestDraw.Candidates(star, quality);
        Assert.Equal(10, candidates.Count);
        Assert.All(candidates, c => Assert.Equal((star, quality), (c.star, c.quality)));
        // Comparing the id sequences also fixes the order, so candidates must come in item table
        // order.
        Assert.Equal(qd_itemTable.I.VALUE.Values.Where(r => r.star == star && r.quality == quality).Select(r => r.id), candidates.Select(c => c.id));
    }

    [Fact]
    public void Placeholder_rows_are_never_candidates()
    {
        var all = qd_chestTable.I.VALUE.Values.SelectMany(chest => Enumerable.Range(1, 4).SelectMany(q => ChestDraw.Candidates(chest.star, q)));
        Assert.DoesNotContain(all, c => c.id < 511);
    }
}
