/*
 * Pins the contents of the item table: which rows exist, the order they enumerate in, and the
 * rules that tie an equipment row's fields to its id. An equipment id is the digit 5, a quality
 * from 1 to 4 and a number from 1 to 50, with ten numbers to a star. The tests only read the
 * shared table, through qd_itemTable.I or getqd_itemByID, so their order does not matter. Some
 * compare hand-written rows, while others recompute a field from the id and check it on the
 * equipment rows.
 */
using System.Globalization;
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

/// <summary>
/// xUnit runs the classes of one collection one after another; another test class that can trigger
/// the first build of this table needs the same attribute.
/// </summary>
[Collection(ItemTablesCollection.Name)]
public class ItemTableTests
{
    /// <summary>
    /// Leaves out rows 0 to 3, whose ids do not follow the scheme and would break Split. The
    /// table's own order is kept, and the block and sequence tests rely on it.
    /// </summary>
    private static IEnumerable<qd_item> Equipment => qd_itemTable.I.VALUE.Values.Where(r => r.id >= 511);

    /// <summary>
    /// Takes an equipment id apart by its digits: 5324 gives quality 3 and number 24, 511 gives
    /// quality 1 and number 1. An id of fewer than three digits throws.
    /// </summary>
    private static (int Quality, int Number) Split(int id)
    {
        var text = id.ToString(CultureInfo.InvariantCulture);
        return (text[1] - '0', int.Parse(text[2..], CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Table_holds_204_rows_in_load_order()
    {
        var ids = qd_itemTable.I.VALUE.Keys.ToList();
        Assert.Equal(204, ids.Count);
        // After the four small ids comes the block of star 1 and quality 1, then the start of
        // quality 2. Place 3 loads before place 2, so sorting the table by id would break this.
        Assert.Equal([0, 1, 2, 3, 511, 513, 512, 514, 516, 515, 517, 519, 518, 5110, 521, 523, 522], ids.Take(17));
        Assert.Equal([5441, 5443, 5442, 5444, 5446, 5445, 5447, 5449, 5448, 5450], ids.TakeLast(10));
        Assert.All(qd_itemTable.I.VALUE, kv => Assert.Equal(kv.Key, kv.Value.id));
    }

    [Fact]
    public void Blocks_run_star_by_star_then_quality_with_place_order_inside()
    {
        var blocks = Equipment.Chunk(10).ToList();
        Assert.Equal(20, blocks.Count);
        int[] places = [1, 3, 2, 4, 6, 5, 7, 9, 8, 10];
        for (var b = 0; b < 20; b++)
        {
            // Quality turns faster than star: b = 7 gives star 2 and quality 4, so the expected
            // ids run 5411, 5413, 5412 and on to 5420.
            var star = b / 4 + 1;
            var quality = b % 4 + 1;
            var expected = places.Select(j => int.Parse($"5{quality}{10 * (star - 1) + j}", CultureInfo.InvariantCulture));
            Assert.Equal(expected, blocks[b].Select(r => r.id));
        }
    }

    [Fact]
    public void Lookup_returns_the_shared_row_or_null()
    {
        var first = qd_itemTable.getqd_itemByID(0);
        Assert.NotNull(first);
        Assert.Equal("name_test", first.name);
        // Lookups hand out the table's own row object, so a write to it would show in later
        // lookups.
        Assert.Same(first, qd_itemTable.getqd_itemByID(0));

        var pickaxe = qd_itemTable.getqd_itemByID(5311);
        Assert.NotNull(pickaxe);
        Assert.Equal("Pickaxe", pickaxe.name);
        Assert.Equal(3, pickaxe.quality);
    }

    /// <summary>
    /// Ids at the edges of the scheme: 510 has number 0, 5151 and 5451 have number 51, one past the
    /// last, and 551 has quality 5.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(510)]
    [InlineData(5151)]
    [InlineData(5451)]
    [InlineData(551)]
    public void Lookup_of_an_id_without_row_is_null(int id)
    {
        Assert.Null(qd_itemTable.getqd_itemByID(id));
    }

    [Fact]
    public void Get_of_a_missing_id_raises_missing_key()
    {
        Assert.Throws<KeyNotFoundException>(() => qd_itemTable.I.Get(510));
        Assert.Equal("Ice Fang", qd_itemTable.I.Get(5110).name);
    }

    [Theory]
    [InlineData(0, "name_test", 1, 1, 1, 1, "aaaa", 0, "aaaa", -1, -1, "aaa", "aaaa", 0, 1.1f)]
    [InlineData(1, "Coin", 1, 1, 1, 1, "icon_coin_big", 0, "icon_coin", -1, -1, "-1", "-1", -1, -1.0f)]
    [InlineData(2, "Diamon_Big", 1, 2, 1, 1, "icon_diamond_big", 0, "icon_diamond", -1, -1, "-1", "-1", -1, -1.0f)]
    [InlineData(3, "Diamon", 1, 2, 1, 1, "icon_diamond", 0, "icon_diamond", -1, -1, "-1", "-1", -1, -1.0f)]
    [InlineData(511, "Dagger", 1, 1001, 1, 1, "A1", 40, "item_1", 1, 5, "10;0;0;0", "2;0;0;0", 20, 1.0f)]
    [InlineData(5110, "Ice Fang", 1, 1010, 1, 1, "A10", 72, "item_10", 1, 5, "16;0;0;0.002", "3.2;0;0;0.0004", 36, 1.6f)]
    [InlineData(5143, "Hunter Cloak", 3, 1160, 45, 1, "A43", 1200, "item_43", 5, 5, "0;100;0;0", "0;20;0;0", 600, 0.5f)]
    [InlineData(5324, "Demon's Knife", 1, 1104, 30, 3, "C24", 936, "item_24", 3, 15, "201.6;0;0;0", "13.44;0;0;0", 468, 2.4f)]
    [InlineData(5450, "Angel Sword", 1, 1160, 45, 4, "D50", 6480, "item_50", 5, 20, "1080;144;900;0.05", "54;7.2;45;0.0025", 3240, 2.0f)]
    [InlineData(5126, "Ghost's Mask", 2, 1085, 30, 1, "A26", 504, "item_26", 3, 5, "0;57.6;0;0", "0;11.52;0;0", 252, 2.5f)]
    [InlineData(5415, "Large Ruby Crystal", 3, 1076, 15, 4, "D15", 720, "item_15", 2, 20, "0;57;2340;0", "0;2.85;117;0", 360, 2.0f)]
    public void Rows_carry_every_field(int id, string name, int sType, int sequence, int level, int quality, string image,
        int sellPrice, string dropicon, int star, int strengthenlv, string value, string add, int baseprice, float pricemodulus)
    {
        var row = qd_itemTable.getqd_itemByID(id)!;
        Assert.Equal(
            (id, name, sType, sequence, level, quality, image, sellPrice, dropicon, star, strengthenlv, value, add, baseprice, pricemodulus),
            (row.id, row.name, row.sType, row.sequence, row.level, row.quality, row.image, row.sellPrice, row.dropicon, row.star,
                row.strengthenlv, row.value, row.add, row.baseprice, row.pricemodulus));
    }

    [Fact]
    public void Every_star_and_quality_has_ten_candidates()
    {
        var groups = Equipment.GroupBy(r => (r.star, r.quality)).ToList();
        Assert.Equal(20, groups.Count);
        Assert.All(groups, g => Assert.Equal(10, g.Count()));
        // The rows outside the equipment carry star -1, so a filter on stars 1 to 5 cannot pick
        // them.
        Assert.All(qd_itemTable.I.VALUE.Values.Where(r => r.id < 511), r => Assert.Equal(-1, r.star));
    }

    [Theory]
    [InlineData(1, "Dagger")]
    [InlineData(10, "Ice Fang")]
    [InlineData(24, "Demon's Knife")]
    [InlineData(27, "Pemrod's Machete")]
    [InlineData(31, "Zorvath")]
    [InlineData(38, "Grellan's Armor")]
    [InlineData(44, "Catalyst")]
    [InlineData(46, "Catalyst")]
    [InlineData(50, "Angel Sword")]
    public void Name_depends_on_the_number_only(int number, string name)
    {
        for (var q = 1; q <= 4; q++)
        {
            Assert.Equal(name, qd_itemTable.getqd_itemByID(qd_itemTable.EquipmentId(q, number))!.name);
        }
    }

    /// <summary>
    /// Up to four stars, places 3, 6 and 9 have sType 2 and places 2, 5 and 8 have sType 3; at five
    /// stars the two trade, so 42 gives 2 and 43 gives 3. The statistics do not trade along, as
    /// Statistic_kinds_follow_the_place uses one pattern for all stars.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)] [InlineData(1, 3, 2)] [InlineData(1, 2, 3)]
    [InlineData(4, 40, 1)] [InlineData(4, 39, 2)] [InlineData(4, 38, 3)] [InlineData(2, 36, 2)] [InlineData(3, 35, 3)]
    [InlineData(1, 41, 1)] [InlineData(1, 42, 2)] [InlineData(2, 45, 2)] [InlineData(3, 48, 2)]
    [InlineData(1, 43, 3)] [InlineData(2, 46, 3)] [InlineData(4, 49, 3)] [InlineData(4, 50, 1)]
    public void Five_star_hit_point_and_defence_items_swap_bag_tabs(int quality, int number, int sType)
    {
        Assert.Equal(sType, qd_itemTable.getqd_itemByID(qd_itemTable.EquipmentId(quality, number))!.sType);
    }

    [Fact]
    public void Sequence_rises_by_one_a_row_up_to_four_stars_then_stays()
    {
        var upToFour = Equipment.Where(r => r.star <= 4).Select(r => r.sequence);
        // The count follows load order, not id: 5126 is the fifth row of the ninth block, so it
        // has 1000 + 80 + 5 = 1085.
        Assert.Equal(Enumerable.Range(1001, 160), upToFour);
        Assert.All(Equipment.Where(r => r.star == 5), r => Assert.Equal(1160, r.sequence));
    }

    [Theory]
    [InlineData(1, 40, 80, 120, 200)]
    [InlineData(2, 200, 320, 440, 600)]
    [InlineData(3, 420, 600, 780, 1440)]
    [InlineData(4, 1000, 1400, 1800, 2500)]
    [InlineData(5, 1200, 1700, 2400, 3200)]
    public void Sell_price_is_the_block_price_scaled_by_tier(int star, int q1, int q2, int q3, int q4)
    {
        int[] block = [q1, q2, q3, q4];
        for (var q = 1; q <= 4; q++)
        {
            int[] byPlace = [.. Enumerable.Range(1, 10).Select(j => qd_itemTable.getqd_itemByID(qd_itemTable.EquipmentId(q, 10 * (star - 1) + j))!.sellPrice)];
            var p = block[q - 1];
            // Multiplying before dividing matters in whole numbers: 780 * 6 / 5 is 936, but 6 / 5
            // alone is 1.
            int[] expected = [p, p, p, p * 6 / 5, p * 6 / 5, p * 6 / 5, p * 7 / 5, p * 7 / 5, p * 7 / 5, p * 9 / 5];
            // The one price off the scale: 3200 * 9 / 5 would be 5760, but 5450 sells for 6480.
            if (star == 5 && q == 4) expected[9] = 6480;
            Assert.Equal(expected, byPlace);
        }
    }

    [Fact]
    public void Base_price_is_half_the_sell_price()
    {
        Assert.All(Equipment, r => Assert.Equal(r.sellPrice / 2, r.baseprice));
        // Integer division would let an odd sell price pass the check above, as 41 / 2 is also 20.
        Assert.All(Equipment, r => Assert.Equal(0, r.sellPrice % 2));
    }

    [Theory]
    [InlineData(1, 1.0f, 1.2f, 1.4f, 1.6f)]
    [InlineData(2, 1.5f, 2.0f, 2.5f, 3.0f)]
    [InlineData(3, 2.0f, 2.5f, 2.8f, 3.2f)]
    [InlineData(4, 0.5f, 1.0f, 1.5f, 2.0f)]
    [InlineData(5, 0.5f, 1.0f, 1.5f, 2.0f)]
    public void Price_modulus_goes_by_star_and_tier(int star, float t1, float t2, float t3, float t4)
    {
        float[] byTier = [t1, t2, t3, t4];
        foreach (var row in Equipment.Where(r => r.star == star))
        {
            var number = Split(row.id).Number;
            // The place within the star; subtracting first keeps number 10 at place 10 instead of
            // 0.
            var j = (number - 1) % 10 + 1;
            // Number 24 is the exception in all four qualities: place 4 at star 3 would give 2.5,
            // but its rows hold 2.4.
            var expected = number == 24 ? 2.4f : byTier[j == 10 ? 3 : (j - 1) / 3];
            Assert.Equal(expected, row.pricemodulus);
        }
    }

    [Fact]
    public void Price_modulus_is_the_nearest_single()
    {
        // Widening to double exposes the exact single, so even a neighbouring float value would
        // fail.
        Assert.Equal(1.2000000476837158, (double)qd_itemTable.getqd_itemByID(514)!.pricemodulus);
    }

    [Theory]
    [InlineData(511, "10;0;0;0")]
    [InlineData(5410, "180;14;270;0.01")]
    [InlineData(5325, "0;0;2016;0")]
    [InlineData(5126, "0;57.6;0;0")]
    [InlineData(5129, "0;67.2;0;0")]
    [InlineData(5332, "0;0;3120;0")]
    [InlineData(5340, "336;76;480;0.028")]
    [InlineData(5442, "0;57;4500;0")]
    [InlineData(5449, "324;576;0;0")]
    public void Base_statistics_are_stored_as_written(int id, string value)
    {
        Assert.Equal(value, qd_itemTable.getqd_itemByID(id)!.value);
    }

    [Fact]
    public void Statistic_kinds_follow_the_place()
    {
        foreach (var row in Equipment)
        {
            var (q, k) = Split(row.id);
            var j = (k - 1) % 10 + 1;
            var nonZero = row.value.Split(';').Select(c => c != "0").ToArray();
            // The arm for 10 must come first, since 10 % 3 is 1 and would match the next one.
            // Other places have one main statistic, and quality 4 adds a second: 5415 is place 5,
            // so its second and third components are non-zero, as in 0;57;2340;0.
            bool[] expected = j switch
            {
                10 => [true, q > 1, q > 1, true],
                _ when j % 3 == 1 => [true, false, q == 4, false],
                _ when j % 3 == 0 => [q == 4, true, false, false],
                _ => [false, q == 4, true, false],
            };
            Assert.True(expected.SequenceEqual(nonZero), $"item {row.id}: {row.value}");
        }
    }

    /// <summary>
    /// These growths are rounded, so the exact rule of the next test does not hold for them. Item
    /// 5340 has a second base value of 76 and a cap of 15: 76 / 15 is 5.0666..., stored as 5.067,
    /// and 15 times that is 76.005.
    /// </summary>
    [Theory]
    [InlineData(4, "4.467;0;0;0")]
    [InlineData(6, "0;3.53;0;0")]
    [InlineData(7, "4.93;0;0;0")]
    [InlineData(9, "0;3.93;0;0")]
    [InlineData(10, "5.4;0.6;12;0.000467")]
    [InlineData(13, "0;5.73;0;0")]
    [InlineData(19, "0;7.67;0;0")]
    [InlineData(20, "10.4;1.267;16;0.00093")]
    [InlineData(26, "0;10.73;0;0")]
    [InlineData(29, "0;11.867;0;0")]
    [InlineData(36, "0;15.33;0;0")]
    [InlineData(40, "22.4;5.067;32;0.001867")]
    [InlineData(50, "33.6;6.4;40;0.00233")]
    public void Repeating_quality_three_growths_keep_their_shortened_text(int number, string add)
    {
        Assert.Equal(add, qd_itemTable.getqd_itemByID(qd_itemTable.EquipmentId(3, number))!.add);
    }

    [Fact]
    public void Other_growths_double_the_base_at_the_cap()
    {
        // The same numbers as in the theory above, skipped only at quality 3; a change to one list
        // needs the same change in the other.
        int[] shortened = [4, 6, 7, 9, 10, 13, 19, 20, 26, 29, 36, 40, 50];
        foreach (var row in Equipment.Where(r => !(r.quality == 3 && shortened.Contains(Split(r.id).Number))))
        {
            // Decimal keeps these products exact: 5126 grows by 11.52 a level with a cap of 5,
            // which gives its base of 57.6. Binary floating point could miss by a rounding error.
            var values = row.value.Split(';').Select(c => decimal.Parse(c, CultureInfo.InvariantCulture));
            var adds = row.add.Split(';').Select(c => decimal.Parse(c, CultureInfo.InvariantCulture) * row.strengthenlv);
            Assert.True(values.SequenceEqual(adds), $"item {row.id}: {row.value} / {row.add}");
            Assert.DoesNotContain("E", row.add, StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>
    /// Each component is divided by the cap and written without an exponent: 144 / 20 gives 7.2 and
    /// 0.002 / 5 gives 0.0004.
    /// </summary>
    [Theory]
    [InlineData("16;0;0;0.002", 5, "3.2;0;0;0.0004")]
    [InlineData("0;8;0;0", 5, "0;1.6;0;0")]
    [InlineData("1080;144;900;0.05", 20, "54;7.2;45;0.0025")]
    [InlineData("0;57.6;0;0", 5, "0;11.52;0;0")]
    public void Growth_text_is_the_shortest_plain_decimal(string value, int cap, string expected)
    {
        Assert.Equal(expected, qd_itemTable.GrowthText(value, cap));
    }

    [Fact]
    public void Cap_level_and_pictures_follow_star_and_quality()
    {
        foreach (var row in Equipment)
        {
            var (q, k) = Split(row.id);
            Assert.Equal(5 * q, row.strengthenlv);
            // A star outside 1 to 5 fails here as an index error, before the star check below is
            // reached.
            Assert.Equal(new[] { 1, 15, 30, 45, 45 }[row.star - 1], row.level);
            Assert.Equal("ABCD"[q - 1] + k.ToString(CultureInfo.InvariantCulture), row.image);
            Assert.Equal("item_" + k.ToString(CultureInfo.InvariantCulture), row.dropicon);
            Assert.Equal((k - 1) / 10 + 1, row.star);
        }
    }
}
