/*
 * Pins the drop group table: 300 normal groups from 4001, 300 elite groups from 5001, 300 boss
 * stage groups from 6001 and ten boss mission groups from 10001. In the first three families the
 * id is the base plus the mission number, which lets the tests compare one mission across
 * families. Each group holds an items text of "id;weight" pieces joined by "|", plus exp, coper,
 * type and p. The small helpers at the top parse that text and build item ids, and nearly all
 * tests go through them. Item stars and qualities are looked up in the item table.
 */
using System.Globalization;
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

[Collection(ItemTablesCollection.Name)]
public class DropGroupTableTests
{
    private static qd_drop_group Row(int id) => qd_drop_groupTable.getqd_drop_groupByID(id)!;

    /// <summary>
    /// Drops empty pieces because nearly all lists end in "|", which would otherwise leave a last
    /// piece without a weight and make the parse throw. The order of the text is kept, and the
    /// order tests rely on that.
    /// </summary>
    private static List<(int Id, int Weight)> Entries(int group) =>
        [.. Row(group).items.Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Select(piece => piece.Split(';'))
            .Select(f => (int.Parse(f[0], CultureInfo.InvariantCulture), int.Parse(f[1], CultureInfo.InvariantCulture)))];

    private static List<int> Ids(int group) => [.. Entries(group).Select(e => e.Id)];

    private static int Sum(int group) => Entries(group).Sum(e => e.Weight);

    /// <summary>
    /// Numbers run from 1 to 50 within a quality, ten per star, and are not padded: quality 4 gives
    /// 541 for number 1 and 5410 for number 10. Sorting by id therefore does not give list order.
    /// </summary>
    private static int Item(int quality, int number) => qd_itemTable.EquipmentId(quality, number);

    /// <summary>
    /// Both ends are included, so Run(4, 1, 36) yields 36 ids, 541 to 5436.
    /// </summary>
    private static IEnumerable<int> Run(int quality, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(k => Item(quality, k));

    /// <summary>
    /// The 900 groups tied to a mission number. The ten boss mission groups are left out because
    /// they weigh the same items differently, for instance 511 with 100000 instead of 3333.
    /// </summary>
    private static IEnumerable<int> StageGroups =>
        Enumerable.Range(4001, 300).Concat(Enumerable.Range(5001, 300)).Concat(Enumerable.Range(6001, 300));

    /// <summary>
    /// Seventy entries: quality 4 of stars one to three, then all four qualities of star four. 5425
    /// stands before 5424 here, so the text must not be rebuilt from a plain run of numbers.
    /// </summary>
    private const string List100 =
        "541;222|542;222|543;222|544;208|545;208|546;208|547;196|548;196|549;196|5410;185|5411;166|5412;166|5413;166|5414;156|5415;156|5416;156|5417;147|5418;147|5419;147|5420;138|5421;111|5422;111|5423;111|5425;104|5424;104|5426;104|5427;98|5428;98|5429;98|5430;92|5131;3333|5132;3333|5133;3333|5134;3125|5135;3125|5136;3125|5137;2857|5138;2857|5139;2857|5140;2500|5231;833|5232;833|5233;833|5234;781|5235;781|5236;781|5237;714|5238;714|5239;714|5240;625|5331;333|5332;333|5333;333|5334;312|5335;312|5336;312|5337;285|5338;285|5339;285|5340;250|5431;83|5432;83|5433;83|5434;78|5435;78|5436;78|5437;71|5438;71|5439;71|5440;62|";

    /// <summary>
    /// Eighty entries: quality 4 of stars one to four, then all forty five-star items. Within the
    /// five-star part numbers 2 and 3, 5 and 6, and 8 and 9 of each ten are swapped, and 5438 comes
    /// before 5437.
    /// </summary>
    private const string FinalList =
        "541;222|542;222|543;222|544;208|545;208|546;208|547;196|548;196|549;196|5410;185|5411;166|5412;166|5413;166|5414;156|5415;156|5416;156|5417;147|5418;147|5419;147|5420;138|5421;111|5422;111|5423;111|5424;104|5425;104|5426;104|5427;98|5428;98|5429;98|5430;92|5431;83|5432;83|5433;83|5434;78|5435;78|5436;78|5438;71|5437;71|5439;71|5440;62|5141;2000|5143;2000|5142;2000|5144;1666|5146;1666|5145;1666|5147;1428|5149;1428|5148;1428|5150;1250|5241;200|5243;200|5242;200|5244;166|5246;166|5245;166|5247;142|5249;142|5248;142|5250;125|5341;66|5343;66|5342;66|5344;55|5346;55|5345;55|5347;47|5349;47|5348;47|5350;41|5441;40|5443;40|5442;40|5444;33|5446;33|5445;33|5447;28|5449;28|5448;28|5450;25|";

    [Fact]
    public void Table_holds_910_groups_family_by_family()
    {
        int[] expected = [.. Enumerable.Range(4001, 300), .. Enumerable.Range(5001, 300), .. Enumerable.Range(6001, 300), .. Enumerable.Range(10001, 10)];
        // Compares the keys as a sequence, so a family loaded in another order fails even when all
        // 910 ids are present.
        Assert.Equal(expected, qd_drop_groupTable.I.VALUE.Keys);
        Assert.All(qd_drop_groupTable.I.VALUE, kv => Assert.Equal(kv.Key, kv.Value.id));
        Assert.Same(Row(4001), Row(4001));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(4000)]
    [InlineData(4301)]
    [InlineData(5000)]
    [InlineData(5301)]
    [InlineData(6000)]
    [InlineData(6301)]
    [InlineData(10000)]
    [InlineData(10011)]
    public void Ids_outside_the_families_have_no_group(int id)
    {
        Assert.Null(qd_drop_groupTable.getqd_drop_groupByID(id));
        Assert.Throws<KeyNotFoundException>(() => qd_drop_groupTable.I.Get(id));
    }

    /// <summary>
    /// For mission n the normal rows fit exp = 17n - 7 and coper = 2n + 38. Elite rows give 1.2
    /// times that exp, cut to a whole number, and 1.5 times the coper; boss stages give three times
    /// and twice. Mission 10 shows it: 163 and 58 become 195 and 87 for elite, 489 and 116 for the
    /// boss stage.
    /// </summary>
    [Theory]
    [InlineData(4001, 10, 40, 1)]
    [InlineData(4010, 163, 58, 1)]
    [InlineData(4031, 520, 100, 1)]
    [InlineData(4100, 1693, 238, 1)]
    [InlineData(4101, 1710, 240, 1)]
    [InlineData(4140, 2373, 318, 1)]
    [InlineData(4300, 5093, 638, 1)]
    [InlineData(5001, 12, 60, 1)]
    [InlineData(5002, 32, 63, 1)]
    [InlineData(5004, 73, 69, 1)]
    [InlineData(5101, 2052, 360, 1)]
    [InlineData(5104, 2113, 369, 1)]
    [InlineData(5300, 6111, 957, 1)]
    [InlineData(6001, 30, 80, 2)]
    [InlineData(6010, 489, 116, 2)]
    [InlineData(6100, 5079, 476, 2)]
    [InlineData(6101, 5130, 480, 2)]
    [InlineData(6300, 15279, 1276, 2)]
    [InlineData(10001, 0, 0, 2)]
    [InlineData(10010, 0, 0, 2)]
    public void Experience_coins_and_kind_follow_the_family(int id, int exp, int coper, int type)
    {
        var row = Row(id);
        Assert.Equal((exp, coper, type), (row.exp, row.coper, row.type));
    }

    [Theory]
    [InlineData(1, 1, 3333, 3125, 2941, 2777)]
    [InlineData(1, 2, 2564, 2403, 2262, 2136)]
    [InlineData(1, 3, 1666, 1562, 1470, 1388)]
    [InlineData(1, 4, 222, 208, 196, 185)]
    [InlineData(2, 1, 3333, 3125, 2941, 2777)]
    [InlineData(2, 2, 1666, 1562, 1470, 1388)]
    [InlineData(2, 3, 666, 625, 588, 555)]
    [InlineData(2, 4, 166, 156, 147, 138)]
    [InlineData(3, 1, 3333, 3125, 2941, 2777)]
    [InlineData(3, 2, 1666, 1562, 1470, 1388)]
    [InlineData(3, 3, 1111, 1041, 980, 925)]
    [InlineData(3, 4, 111, 104, 98, 92)]
    [InlineData(4, 1, 3333, 3125, 2857, 2500)]
    [InlineData(4, 2, 833, 781, 714, 625)]
    [InlineData(4, 3, 333, 312, 285, 250)]
    [InlineData(4, 4, 83, 78, 71, 62)]
    [InlineData(5, 1, 2000, 1666, 1428, 1250)]
    [InlineData(5, 2, 200, 166, 142, 125)]
    [InlineData(5, 3, 66, 55, 47, 41)]
    [InlineData(5, 4, 40, 33, 28, 25)]
    public void Every_stage_list_weighs_an_item_by_star_quality_and_tier(int star, int quality, int t1, int t2, int t3, int t4)
    {
        int[] byTier = [t1, t2, t3, t4];
        // Distinct pairs are grouped by item id, so an item that had two different weights in two
        // groups would show two values and fail the single-value check. Group 6010 is excluded
        // because it gives 5111 the weight 3225, where the other stage lists use 3333.
        var weights = StageGroups.Where(g => g != 6010).SelectMany(Entries).Distinct().ToLookup(e => e.Id, e => e.Weight);
        for (var j = 1; j <= 10; j++)
        {
            var id = Item(quality, 10 * (star - 1) + j);
            // 5311 occurs in no stage list, so its lookup would be empty and the comparison would
            // fail.
            if (id == 5311) continue;
            // Items 1 to 3, 4 to 6 and 7 to 9 of a star share a weight, and item 10 has its own.
            // Star 3, quality 2, j = 5 is item 5225 in the second tier, weight 1041.
            var expected = byTier[j == 10 ? 3 : (j - 1) / 3];
            Assert.Equal([expected], weights[id]);
        }
    }

    [Fact]
    public void Only_item_3_11_is_missing_from_the_stage_lists()
    {
        var used = StageGroups.SelectMany(Ids).ToHashSet();
        // Ids below 511 are not equipment and never appear in the drop lists, so they must not be
        // reported as missing.
        var equipment = qd_itemTable.I.VALUE.Keys.Where(id => id >= 511);
        Assert.Equal([5311], equipment.Where(id => !used.Contains(id)));
        Assert.Contains((5311, 2500), Entries(10002));
    }

    [Fact]
    public void Lists_name_equipment_once_with_positive_weights()
    {
        foreach (var group in qd_drop_groupTable.I.VALUE.Keys)
        {
            var entries = Entries(group);
            Assert.Equal(entries.Count, entries.Select(e => e.Id).Distinct().Count());
            Assert.All(entries, e => Assert.NotNull(qd_itemTable.getqd_itemByID(e.Id)));
            Assert.All(entries, e => Assert.True(e.Weight > 0));
        }
    }

    [Fact]
    public void Only_the_two_single_entry_lists_lack_the_closing_separator()
    {
        var open = qd_drop_groupTable.I.VALUE.Values.Where(r => !r.items.EndsWith('|')).Select(r => r.id);
        // The order follows the table, 6001 before 6010. In both groups p equals the weight of the
        // single entry, 3333 and 3225.
        Assert.Equal([6001, 6010], open);
        Assert.Equal("511;3333", Row(6001).items);
        Assert.Equal("5111;3225", Row(6010).items);
    }

    /// <summary>
    /// Whole texts are compared, so entry order, weights and the closing "|" all count. The chosen
    /// missions lie where lists start, are cut down or stop changing, such as 4031, 4051, 4071,
    /// 4101 and 4140.
    /// </summary>
    [Theory]
    [InlineData(4001, "511;3333|512;3333|521;2564|522;2564|", 235880)]
    [InlineData(4002, "511;3333|512;3333|521;2564|522;2564|513;3333|523;2564|", 353820)]
    [InlineData(4031, "541;222|542;222|543;222|544;208|545;208|546;208|547;196|548;196|549;196|5410;185|5111;3333|5112;3333|5113;3333|5114;3125|5115;3125|5116;3125|5117;2941|5118;2941|5119;2941|5211;1666|5212;1666|5213;1666|5214;1562|5215;1562|5216;1562|5217;1470|5218;1470|5219;1470|5220;1388|5121;3333|", 1312950)]
    [InlineData(4051, "541;222|542;222|543;222|544;208|545;208|546;208|547;196|548;196|549;196|5410;185|5411;166|5412;166|5413;166|5414;156|5415;156|5416;156|5417;147|5418;147|5419;147|5121;3333|5122;3333|5123;3333|5124;3125|5125;3125|5126;3125|5127;2941|5128;2941|5129;2941|5130;2777|5221;1666|5222;1666|5223;1666|5224;1562|5225;1562|5226;1562|5227;1470|5228;1470|5229;1470|5321;1111|5131;3333|", 1635240)]
    [InlineData(4071, "541;222|542;222|543;222|544;208|545;208|546;208|547;196|548;196|549;196|5410;185|5411;166|5412;166|5413;166|5414;156|5415;156|5416;156|5417;147|5418;147|5419;147|5420;138|5421;111|5422;111|5423;111|5425;104|5424;104|5426;104|5427;98|5428;98|5429;98|5430;92|5131;3333|5132;3333|5133;3333|5134;3125|5135;3125|5136;3125|5137;2857|5138;2857|5139;2857|5140;2500|5231;833|5232;833|5233;833|5234;781|5235;781|5236;781|5237;714|5238;714|5239;714|5240;625|5331;333|", 1505910)]
    [InlineData(4090, List100, 1627185)]
    [InlineData(4100, List100, 1627185)]
    [InlineData(4101, "541;222|542;222|543;222|544;208|545;208|546;208|547;196|548;196|549;196|5410;185|5411;166|5412;166|5413;166|5414;156|5415;156|5416;156|5417;147|5418;147|5419;147|5420;138|5421;111|5422;111|5423;111|5424;104|5425;104|5426;104|5427;98|5428;98|5429;98|5430;92|5431;83|5432;83|5433;83|5434;78|5435;78|5436;78|5438;71|5437;71|5439;71|5440;62|5141;2000|", 295880)]
    [InlineData(4140, FinalList, 978040)]
    [InlineData(4300, FinalList, 978040)]
    [InlineData(5001, "511;3333|512;3333|521;2564|522;2564|", 117940)]
    [InlineData(5002, "511;3333|512;3333|521;2564|522;2564|513;3333|523;2564|", 176910)]
    [InlineData(5101, List100, 147940)]
    [InlineData(5300, List100, 489020)]
    [InlineData(6001, "511;3333", 3333)]
    [InlineData(6002, "511;3333|512;3333|521;2564|522;2564|513;3333|523;2564|", 24545)]
    [InlineData(6010, "5111;3225", 3225)]
    [InlineData(6140, FinalList, 173913)]
    [InlineData(6300, FinalList, 173913)]
    [InlineData(10001, "511;100000|513;100000|512;100000|514;20000|516;20000|515;20000|517;20000|518;20000|519;20000|5110;5000|521;20000|522;50000|523;100000|524;4545|525;4545|526;4545|527;4545|528;4545|529;4545|5210;3333|531;2500|532;2500|533;2500|534;1667|535;1667|536;1667|537;1667|538;1667|539;1667|5310;1250|541;1250|542;1250|543;1250|544;1000|545;1000|546;1000|547;833|548;833|549;833|5410;625|", 150000)]
    [InlineData(10002, "5111;100000|5113;100000|5112;100000|5114;20000|5116;20000|5115;20000|5117;20000|5119;20000|5118;20000|5120;5000|5211;20000|5213;50000|5212;100000|5214;4545|5216;4545|5215;4545|5217;4545|5219;4545|5218;4545|5220;4000|5311;2500|5313;2500|5312;2500|5314;1667|5316;1667|5315;1667|5317;1667|5319;1667|5318;1667|5320;1250|5411;1250|5413;1250|5412;1250|5414;1000|5416;1000|5415;1000|5417;833|5419;833|5418;833|5420;625|", 122727)]
    public void Lists_are_spelled_exactly(int id, string items, int p)
    {
        Assert.Equal(items, Row(id).items);
        Assert.Equal(p, Row(id).p);
    }

    /// <summary>
    /// Early missions append two items each. Up to mission 9 these are the next numbers of
    /// qualities 1 and 2; mission 10 adds nothing; mission 11 goes on with 531 and 5111. By mission
    /// 30 the pair is 5410 and 5220.
    /// </summary>
    [Fact]
    public void Early_lists_grow_in_alternating_pairs()
    {
        Assert.Equal([511, 512, 521, 522, 513, 523, 514, 524], Ids(4003));
        Assert.Equal([5110, 5210, 531, 5111, 532, 5112], Ids(4012).TakeLast(6));
        Assert.Equal([549, 5219, 5410, 5220], Ids(4030).TakeLast(4));
        Assert.Equal(Row(4009).items, Row(4010).items);
        Assert.Equal(Row(4009).p, Row(4010).p);
    }

    /// <summary>
    /// The entry count drops at missions 31, 51, 71 and 101, where older items are removed. In the
    /// rows for missions 1 to 30 p is 20 times the weight sum, for 71 to 100 it is 35 times and
    /// from 101 it is 40 times: 24451 * 40 = 978040. The rows between 31 and 70 fit no whole
    /// factor, so p cannot be derived from the list alone.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 11794, 235880)]
    [InlineData(2, 6, 17691, 353820)]
    [InlineData(9, 20, 54797, 1095940)]
    [InlineData(10, 20, 54797, 1095940)]
    [InlineData(11, 22, 59796, 1195920)]
    [InlineData(21, 42, 103141, 2062820)]
    [InlineData(30, 60, 118798, 2375960)]
    [InlineData(31, 30, 49075, 1312950)]
    [InlineData(41, 50, 84074, 2187925)]
    [InlineData(50, 68, 99269, 2567800)]
    [InlineData(51, 40, 52982, 1635240)]
    [InlineData(61, 60, 90248, 2753220)]
    [InlineData(70, 78, 97944, 2984100)]
    [InlineData(71, 51, 43026, 1505910)]
    [InlineData(81, 61, 45816, 1603560)]
    [InlineData(90, 70, 46491, 1627185)]
    [InlineData(100, 70, 46491, 1627185)]
    [InlineData(101, 41, 7397, 295880)]
    [InlineData(110, 50, 21929, 877160)]
    [InlineData(111, 51, 22129, 885160)]
    [InlineData(120, 60, 23578, 943120)]
    [InlineData(121, 61, 23644, 945760)]
    [InlineData(130, 70, 24123, 964920)]
    [InlineData(131, 71, 24163, 966520)]
    [InlineData(140, 80, 24451, 978040)]
    [InlineData(141, 80, 24451, 978040)]
    [InlineData(300, 80, 24451, 978040)]
    public void Normal_lists_have_their_length_weight_and_range(int mission, int entries, int sum, int p)
    {
        var id = 4000 + mission;
        Assert.Equal((entries, sum, p), (Entries(id).Count, Sum(id), Row(id).p));
    }

    [Fact]
    public void Items_leave_and_return_where_the_lists_are_cut()
    {
        var with120 = Enumerable.Range(1, 100).Where(n => Ids(4000 + n).Contains(5120));
        // The second argument of Range is a count, so this means missions 20 to 30: 5120 arrives
        // with mission 20 and goes with the cut at 31.
        Assert.Equal(Enumerable.Range(20, 11), with120);
        var with420 = Enumerable.Range(1, 100).Where(n => Ids(4000 + n).Contains(5420));
        // 5420 is added in mission 50, lost in the cut at 51 and back from 71 on.
        Assert.Equal([50, .. Enumerable.Range(71, 30)], with420);
        var with230 = Enumerable.Range(1, 100).Where(n => Ids(4000 + n).Contains(5230));
        Assert.Equal([50], with230);
    }

    [Fact]
    public void Mission_lists_101_to_140_add_one_five_star_item_each()
    {
        // The forty entries shared by all lists from mission 101 on, with 5438 ahead of 5437.
        int[] head = [.. Run(4, 1, 36), 5438, 5437, 5439, 5440];
        int[] order = [1, 3, 2, 4, 6, 5, 7, 9, 8, 10];
        // Quality is the outer step, so all ten items of one quality are added before the next
        // begins. Mission 115 takes 15 of them: the ten of quality 1, then 5241, 5243, 5242, 5244
        // and 5246.
        int[] fiveStar = [.. Enumerable.Range(1, 4).SelectMany(q => order.Select(j => Item(q, 40 + j)))];
        for (var n = 101; n <= 140; n++)
        {
            Assert.Equal([.. head, .. fiveStar.Take(n - 100)], Ids(4000 + n));
        }
    }

    [Fact]
    public void Lists_from_mission_101_hold_no_low_quality_item_below_five_stars()
    {
        foreach (var group in Enumerable.Range(4101, 200))
        {
            foreach (var id in Ids(group))
            {
                var item = qd_itemTable.getqd_itemByID(id)!;
                Assert.True(item.quality == 4 || item.star == 5, $"group {group} holds {id}");
            }
        }
    }

    /// <summary>
    /// The same neighbours stand in opposite order on the two sides of mission 101. A shared,
    /// sorted prefix for both halves would break one of them.
    /// </summary>
    [Fact]
    public void Swapped_pairs_differ_before_and_after_mission_101()
    {
        var before = Ids(4100);
        Assert.True(before.IndexOf(5425) < before.IndexOf(5424));
        Assert.True(before.IndexOf(5437) < before.IndexOf(5438));
        var after = Ids(4101);
        Assert.True(after.IndexOf(5424) < after.IndexOf(5425));
        Assert.True(after.IndexOf(5438) < after.IndexOf(5437));
    }

    /// <summary>
    /// Rounding matters here: p is about half the normal value but can fall one short of it. Group
    /// 4011 has 1195920 while 5011 has 597959, not 597960, so these values are listed instead of
    /// computed.
    /// </summary>
    [Theory]
    [InlineData(5001, 12, 60, 4, 11794, 117940)]
    [InlineData(5002, 32, 63, 6, 17691, 176910)]
    [InlineData(5009, 175, 84, 20, 54797, 547970)]
    [InlineData(5010, 195, 87, 20, 54797, 547970)]
    [InlineData(5011, 216, 90, 22, 59796, 597959)]
    [InlineData(5019, 379, 114, 38, 97088, 970879)]
    [InlineData(5020, 399, 117, 40, 101253, 1012530)]
    [InlineData(5030, 603, 147, 60, 118798, 1187980)]
    [InlineData(5031, 624, 150, 30, 49075, 656474)]
    [InlineData(5032, 644, 153, 32, 53074, 706462)]
    [InlineData(5038, 766, 171, 44, 75381, 985299)]
    [InlineData(5039, 787, 174, 46, 78910, 1029412)]
    [InlineData(5050, 1011, 207, 68, 99269, 1283900)]
    [InlineData(5051, 1032, 210, 40, 52982, 817620)]
    [InlineData(5070, 1419, 267, 78, 97944, 1492050)]
    [InlineData(5071, 1440, 270, 51, 43026, 752955)]
    [InlineData(5072, 1460, 273, 52, 43359, 758782)]
    [InlineData(5090, 1827, 327, 70, 46491, 813592)]
    [InlineData(5100, 2031, 357, 70, 46491, 813592)]
    public void Elite_groups_up_to_mission_100_halve_the_normal_range(int id, int exp, int coper, int entries, int sum, int p)
    {
        var row = Row(id);
        Assert.Equal((exp, coper, entries, sum, p), (row.exp, row.coper, Entries(id).Count, Sum(id), row.p));
    }

    [Fact]
    public void Elite_lists_copy_the_normal_list_up_to_mission_100_then_keep_it()
    {
        for (var n = 1; n <= 100; n++)
        {
            Assert.Equal(Row(4000 + n).items, Row(5000 + n).items);
        }
        // From here the elite items stay frozen at the mission 100 list while p still follows the
        // normal group. A change to a normal p above mission 100 must therefore be carried over to
        // the elite group, although their lists differ.
        for (var n = 101; n <= 300; n++)
        {
            Assert.Equal(List100, Row(5000 + n).items);
            Assert.Equal(Row(4000 + n).p / 2, Row(5000 + n).p);
            // An even normal value makes the integer division above exact, so no remainder is
            // hidden.
            Assert.Equal(0, Row(4000 + n).p % 2);
        }
    }

    /// <summary>
    /// The first argument is the mission number before the block, so 100 covers groups 5101 to
    /// 5110. Each step is 20 times the weight of the item the normal list gains: item 5143 weighs
    /// 2000, and p rises by 40000 from 5101 to 5102.
    /// </summary>
    [Theory]
    [InlineData(100, 147940, 187940, 227940, 261260, 294580, 327900, 356460, 385020, 413580, 438580)]
    [InlineData(110, 442580, 446580, 450580, 453900, 457220, 460540, 463380, 466220, 469060, 471560)]
    [InlineData(120, 472880, 474200, 475520, 476620, 477720, 478820, 479760, 480700, 481640, 482460)]
    [InlineData(130, 483260, 484060, 484860, 485520, 486180, 486840, 487400, 487960, 488520, 489020)]
    public void Elite_ranges_of_missions_101_to_140(int decade, params int[] ranges)
    {
        Assert.Equal(ranges, Enumerable.Range(1, 10).Select(j => Row(5000 + decade + j).p));
    }

    [Fact]
    public void Elite_ranges_stay_from_mission_140()
    {
        // 161 ids, so the check runs from 5140 up to and including 5300, the last elite group.
        Assert.All(Enumerable.Range(5140, 161), id => Assert.Equal(489020, Row(id).p));
    }

    /// <summary>
    /// These values do not rise steadily. The first block ends at 3225 because mission 10 has one
    /// entry only, and the blocks starting at missions 81 and 121 are identical although their
    /// lists differ.
    /// </summary>
    [Theory]
    [InlineData(0, 3333, 24545, 27692, 30000, 31764, 33157, 34285, 35217, 36000, 3225)]
    [InlineData(10, 65000, 80000, 95000, 110000, 125000, 140000, 155000, 170000, 185000, 200000)]
    [InlineData(20, 210000, 220000, 230000, 240000, 250000, 260000, 270000, 280000, 290000, 300000)]
    [InlineData(30, 160000, 170000, 180000, 190000, 200000, 210000, 220000, 230000, 240000, 250000)]
    [InlineData(40, 260000, 270000, 280000, 276190, 285714, 295238, 290909, 300000, 309090, 304347)]
    [InlineData(50, 161538, 169230, 176923, 175824, 183150, 190476, 188811, 195804, 202797, 200668)]
    [InlineData(60, 221428, 228571, 235714, 231292, 238095, 244897, 240259, 246753, 253246, 248447)]
    [InlineData(70, 127500, 130000, 132500, 128571, 130952, 133333, 129545, 131818, 134090, 130434)]
    [InlineData(80, 305000, 310000, 315000, 304761, 309523, 314285, 304545, 309090, 313636, 304347)]
    [InlineData(90, 250000, 250000, 250000, 238095, 238095, 238095, 227272, 227272, 227272, 217391)]
    [InlineData(100, 136666, 140000, 143333, 139682, 142857, 146031, 142424, 145454, 148484, 144927)]
    [InlineData(110, 85000, 86666, 88333, 85714, 87301, 88888, 86363, 87878, 89393, 86956)]
    [InlineData(120, 305000, 310000, 315000, 304761, 309523, 314285, 304545, 309090, 313636, 304347)]
    [InlineData(130, 177500, 180000, 182500, 176190, 178571, 180952, 175000, 177272, 179545, 173913)]
    public void Boss_stage_ranges_go_by_mission_number(int decade, params int[] ranges)
    {
        Assert.Equal(ranges, Enumerable.Range(1, 10).Select(j => Row(6000 + decade + j).p));
    }

    [Fact]
    public void Boss_stage_ranges_stay_from_mission_140()
    {
        Assert.All(Enumerable.Range(6140, 161), id => Assert.Equal(173913, Row(id).p));
    }

    [Fact]
    public void Boss_stage_lists_copy_the_normal_list_except_missions_1_and_10()
    {
        for (var n = 1; n <= 300; n++)
        {
            // Missions 1 and 10 have one-entry lists of their own, 511 and 5111, instead of the
            // normal list.
            if (n is 1 or 10) continue;
            Assert.Equal(Row(4000 + n).items, Row(6000 + n).items);
        }
        Assert.Equal(Enumerable.Range(41, 40), Enumerable.Range(6101, 40).Select(id => Entries(id).Count));
    }

    [Fact]
    public void Boss_mission_groups_cover_one_star_with_falling_ranges()
    {
        // All ten values equal 1350000 / (2b + 7) cut to a whole number, with b the last part of
        // the id: b = 2 gives 1350000 / 11 = 122727.
        int[] ranges = [150000, 122727, 103846, 90000, 79411, 71052, 64285, 58695, 54000, 50000];
        Assert.Equal(ranges, Enumerable.Range(10001, 10).Select(id => Row(id).p));
        for (var b = 1; b <= 10; b++)
        {
            // Groups 10001 to 10005 cover stars one to five, and 10006 to 10010 stay at five.
            // Those differ from 10005 in p, not in their items.
            var star = Math.Min(b, 5);
            var items = Ids(10000 + b).Select(id => qd_itemTable.getqd_itemByID(id)!).ToList();
            Assert.Equal(40, items.Count);
            Assert.All(items, i => Assert.Equal(star, i.star));
            // Demands ten items of quality 1, then ten each of 2, 3 and 4, in that order.
            Assert.Equal(Enumerable.Range(1, 4).SelectMany(q => Enumerable.Repeat(q, 10)), items.Select(i => i.quality));
        }
        Assert.All(Enumerable.Range(10006, 5), id => Assert.Equal(Row(10005).items, Row(id).items));
    }

    [Fact]
    public void Boss_mission_ten_weights_match_its_first_four_star_sibling()
    {
        var ten = Entries(10010);
        var four = Entries(10004);
        Assert.Equal(four.Select(e => e.Weight), ten.Select(e => e.Weight));
        // Adding 10 to an id moves it up one star within its quality, 5131 to 5141. This holds
        // because both numbers have two digits; 511 + 10 would be 521, another quality.
        Assert.Equal(four.Select(e => e.Id + 10), ten.Select(e => e.Id));
    }
}
