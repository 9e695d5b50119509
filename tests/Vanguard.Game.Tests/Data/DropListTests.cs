/*
 * Pins how drop lists are parsed from "item;weight|" text and rolled. Parse yields parallel lists
 * of ids and weights plus the Range to draw from. Roll calls the draw function it is handed once
 * per piece and drops the item when the draw is below its weight. The tests pass in
 * ScriptedRandom.Next, so both the outcome and the number of draws can be asserted.
 */
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

/// <summary>
/// xunit does not run classes of one collection in parallel, so these tests never overlap with
/// GameTablesTests, which names the same collection.
/// </summary>
[Collection(ItemTablesCollection.Name)]
public class DropListTests
{
    /// <summary>Hands out a fixed sequence of draws and records every range asked for.</summary>
    private sealed class ScriptedRandom(params int[] draws)
    {
        /// <summary>
        /// Grows over the life of the object and wraps by modulo, so a single scripted draw answers
        /// every call.
        /// </summary>
        private int _next;
        public List<(int Min, int Max)> Calls { get; } = [];

        public int Next(int min, int max)
        {
            Calls.Add((min, max));
            return draws[_next++ % draws.Length];
        }
    }

    [Fact]
    public void Closing_separator_leaves_an_empty_piece_without_item()
    {
        var list = DropList.Parse(qd_drop_groupTable.getqd_drop_groupByID(4001)!);
        Assert.Equal(5, list.PieceCount);
        // The ids and weights stay aligned by index; the text after the last separator becomes a
        // fifth entry of 0 and 0.
        Assert.Equal([511, 512, 521, 522, 0], list.ItemIds);
        Assert.Equal([3333, 3333, 2564, 2564, 0], list.Weights);
        Assert.Equal(235880, list.Range);
    }

    [Theory]
    [InlineData("511;3333", 1)]
    [InlineData("5111;3225", 1)]
    [InlineData("511;3333|", 2)]
    [InlineData("", 1)]
    [InlineData(null, 1)]
    public void Every_piece_counts_including_the_empty_one(string? items, int pieces)
    {
        Assert.Equal(pieces, DropList.Parse(items, 100).PieceCount);
    }

    [Fact]
    public void Malformed_pieces_keep_no_item_and_never_drop()
    {
        // In order: non-numeric id, missing weight, three fields, two empty fields, non-numeric
        // pair, two good pieces and the empty end. A bad half zeroes both halves, as in "abc;5",
        // while the space in "512; 9" is accepted.
        var list = DropList.Parse("abc;5|511|511;2;3|;|x;y|5111;7|512; 9|", 10);
        Assert.Equal([0, 0, 0, 0, 0, 5111, 512, 0], list.ItemIds);
        Assert.Equal([0, 0, 0, 0, 0, 7, 9, 0], list.Weights);

        // Zero is the lowest draw, yet 0 < 0 is false, so entries of weight 0 cannot drop.
        var random = new ScriptedRandom(0);
        Assert.Equal([5111, 512], list.Roll(random.Next));
        Assert.Equal(8, random.Calls.Count);
    }

    [Fact]
    public void Each_piece_draws_once_from_the_roll_range_and_drops_below_its_weight()
    {
        var list = DropList.Parse(qd_drop_groupTable.getqd_drop_groupByID(4001)!);
        // The draws straddle the weights: 3332 < 3333 drops 511, 3333 misses 512, 0 drops 521,
        // 2564 misses 522, and the last 0 goes to the empty piece.
        var random = new ScriptedRandom(3332, 3333, 0, 2564, 0);

        var dropped = list.Roll(random.Next);

        Assert.Equal([511, 521], dropped);
        Assert.Equal(Enumerable.Repeat((0, 235880), 5), random.Calls);
    }

    [Fact]
    public void The_empty_last_piece_takes_a_draw_even_when_it_is_zero()
    {
        var list = DropList.Parse("511;1|", 5);
        var random = new ScriptedRandom(0, 0);
        Assert.Equal([511], list.Roll(random.Next));
        Assert.Equal(2, random.Calls.Count);
    }

    [Theory]
    [InlineData(6001, 511)]
    [InlineData(6010, 5111)]
    public void Single_entry_boss_lists_drop_their_item_on_every_kill(int group, int item)
    {
        var list = DropList.Parse(qd_drop_groupTable.getqd_drop_groupByID(group)!);
        Assert.Equal(1, list.PieceCount);
        // Lowest, middle and highest draw; dropping at Range - 1 means the weight is at least the
        // whole range.
        foreach (var draw in new[] { 0, list.Range / 2, list.Range - 1 })
        {
            var random = new ScriptedRandom(draw);
            Assert.Equal([item], list.Roll(random.Next));
            Assert.Single(random.Calls);
        }
    }

    [Fact]
    public void Boss_mission_ten_drops_five_items_even_on_the_highest_draws()
    {
        var list = DropList.Parse(qd_drop_groupTable.getqd_drop_groupByID(10010)!);
        // The same top draw of 49999 serves all 41 pieces, so only weights of 50000 or more drop.
        var random = new ScriptedRandom(list.Range - 1);

        var dropped = list.Roll(random.Next);

        Assert.Equal([5141, 5143, 5142, 5243, 5242], dropped);
        Assert.Equal(41, random.Calls.Count);
        Assert.All(random.Calls, c => Assert.Equal((0, 50000), c));
    }

    [Theory]
    [InlineData(10004, 5131, 5133, 5132, 5232)]
    [InlineData(10005, 5141, 5143, 5142, 5242)]
    [InlineData(10009, 5141, 5143, 5142, 5242)]
    public void Later_boss_missions_drop_their_heaviest_entries_every_time(int group, int a, int b, int c, int d)
    {
        var list = DropList.Parse(qd_drop_groupTable.getqd_drop_groupByID(group)!);
        var random = new ScriptedRandom(list.Range - 1);
        Assert.Equal([a, b, c, d], list.Roll(random.Next));
    }

    [Fact]
    public void Boss_mission_one_can_drop_nothing()
    {
        var list = DropList.Parse(qd_drop_groupTable.getqd_drop_groupByID(10001)!);
        var random = new ScriptedRandom(list.Range - 1);
        Assert.Empty(list.Roll(random.Next));
        Assert.Equal(41, random.Calls.Count);
    }

    [Fact]
    public void A_list_without_a_range_to_draw_from_drops_nothing()
    {
        var list = DropList.Parse("511;3333|", 0);
        // A draw of 0 would beat the weight 3333, so an empty result shows that Roll stops before
        // drawing.
        var random = new ScriptedRandom(0);
        Assert.Empty(list.Roll(random.Next));
        Assert.Empty(random.Calls);
    }

    [Fact]
    public void Rolling_with_a_seeded_random_matches_the_weights()
    {
        var list = DropList.Parse("511;250|512;750|513;1000|", 1000);
        var random = new Random(1234);
        // An id other than these three would throw on the increment.
        var counts = new Dictionary<int, int> { [511] = 0, [512] = 0, [513] = 0 };
        for (var i = 0; i < 4000; i++)
        {
            foreach (var id in list.Roll(random.Next)) counts[id]++;
        }
        // A weight of 250 in 1000 over 4000 rolls gives about 1000 drops; the fixed seed keeps the
        // count repeatable.
        Assert.InRange(counts[511], 850, 1150);
        Assert.InRange(counts[512], 2850, 3150);
        Assert.Equal(4000, counts[513]);
    }
}
