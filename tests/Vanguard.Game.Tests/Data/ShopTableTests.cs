/*
 * Pins the shop table's data: fourteen offers with ids 0 to 13, read by id through qd_shopTable.
 * One theory checks each row's values, a second test checks the rules between rows, and a third
 * checks both lookups for an id that has no row. Even ids hold the coin offers and odd ids the
 * diamond offers, and the pairing test steps through the table on that order.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

[Collection(ItemTablesCollection.Name)]
public class ShopTableTests
{
    [Theory]
    [InlineData(0, "com.kelvo.plomvar.50000", "coin_1", 1, 1, 50000)]
    [InlineData(1, "com.kelvo.plomvar.50", "diamond_1", 2, 1, 50)]
    [InlineData(2, "com.kelvo.plomvar100000", "coin_2", 1, 2, 100000)]
    [InlineData(3, "com.kelvo.plomvar.100", "diamond_2", 2, 2, 100)]
    [InlineData(4, "com.kelvo.plomvar.200000", "coin_3", 1, 4, 200000)]
    [InlineData(5, "com.kelvo.plomvar.200", "diamond_3", 2, 4, 200)]
    [InlineData(6, "com.kelvo.plomvar.500000", "coin_4", 1, 10, 500000)]
    [InlineData(7, "com.kelvo.plomvar.500", "diamond_4", 2, 10, 500)]
    [InlineData(8, "com.kelvo.plomvar.1000000", "coin_5", 1, 20, 1000000)]
    [InlineData(9, "com.kelvo.plomvar.1000", "diamond_5", 2, 20, 1000)]
    [InlineData(10, "com.wq,plomvar.2000000", "coin_6", 1, 40, 2000000)]
    [InlineData(11, "com.kelvo.plomvar.2000", "diamond_6", 2, 40, 2000)]
    [InlineData(12, "com.kelvo.plomvar.5000000", "coin_7", 1, 100, 5000000)]
    [InlineData(13, "com.wq.plonvar.5000", "diamond_7", 2, 100, 5000)]
    public void Offers_are_stored_as_written(int id, string id2, string icon, int shopid, int price, int num)
    {
        var row = qd_shopTable.getqd_shopByID(id)!;
        Assert.Equal((id, id2, icon, shopid, price, num, 1), (row.id, row.id2, row.icon, row.shopid, row.price, row.num, row.type));
    }

    [Fact]
    public void Fourteen_offers_pair_up_into_seven_cells_of_one_price()
    {
        // The ids must run from 0 without a gap, because the loop below steps by two and reads id
        // + 1 as the partner of id.
        Assert.Equal(Enumerable.Range(0, 14), qd_shopTable.I.VALUE.Keys);
        var cells = new List<(qd_shop? Coin, qd_shop? Gem)>();
        for (var id = 0; id < qd_shopTable.I.VALUE.Count; id += 2)
        {
            cells.Add((qd_shopTable.getqd_shopByID(id), qd_shopTable.getqd_shopByID(id + 1)));
        }
        Assert.Equal(7, cells.Count);
        Assert.Equal([1, 2, 4, 10, 20, 40, 100], cells.Select(c => c.Coin!.price));
        Assert.All(cells, c =>
        {
            Assert.Equal(c.Coin!.price, c.Gem!.price);
            // Amounts scale with price: at price 10, id 6 gives 50000 * 10 = 500000 and id 7 gives
            // 50 * 10 = 500.
            Assert.Equal(50000 * c.Coin.price, c.Coin.num);
            Assert.Equal(50 * c.Gem.price, c.Gem.num);
        });
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(14)]
    public void Missing_offers_are_null(int id)
    {
        // The two lookups differ on a missing id: this one returns null, while Get throws.
        Assert.Null(qd_shopTable.getqd_shopByID(id));
        Assert.Throws<KeyNotFoundException>(() => qd_shopTable.I.Get(id));
    }
}
