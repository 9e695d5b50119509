/*
 * Tests InfoItem, a list of item records kept in memory and mirrored in Prefs. A record at
 * position n lies under the list's key plus n, with ":i" for the id and ":l" for the level, and
 * the count lies under the key plus "metofni". Each test first creates a ProfileStore, then
 * changes a bag and checks both the live list and the raw entries. Building a second InfoItem on
 * the same key shows what a later load would see.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Profile;

[Collection("Profile")]
public class ItemListTests
{
    private static (int Id, int Level)[] Records(InfoItem list) => list.ITEMS.Select(r => (r.ID, r.LEVEL)).ToArray();

    private static InfoItem BagOf(params (int Id, int Level)[] items)
    {
        var bag = new InfoItem("meti");
        foreach (var (id, level) in items) bag.AddItem(id, level);
        // Leaves nothing pending, so a later check of HasPendingChanges sees only what the tested
        // call wrote.
        Prefs.Commit();
        return bag;
    }

    [Fact]
    public void An_empty_store_gives_an_empty_bag_and_an_added_item_is_stored_at_once()
    {
        using var store = new ProfileStore();
        var bag = new InfoItem("meti");
        Assert.Empty(bag.ITEMS);
        // Loading an empty bag must not write, not even a count of zero.
        Assert.Empty(ProfileStore.Keys);

        bag.AddItem(511, 0);

        Assert.Equal(new[] { "meti0:h", "meti0:i", "meti0:l", "metimetofni" }, ProfileStore.Keys);
        // The default of -9 differs from the expected values, so a missing entry can't pass for a
        // stored 0.
        Assert.Equal(511, Prefs.GetInt("meti0:i", -9));
        Assert.Equal(0, Prefs.GetInt("meti0:l", -9));
        Assert.Equal(0, Prefs.GetInt("meti0:h", -9));
        Assert.Equal(1, Prefs.GetInt("metimetofni", -9));
        Assert.Same(qd_itemTable.getqd_itemByID(511), bag.ITEMS[0].QD_ITEM);
    }

    [Fact]
    public void Removing_the_first_of_three_moves_the_others_down_and_leaves_the_old_last_entries()
    {
        using var store = new ProfileStore();
        var bag = BagOf((511, 0), (512, 1), (513, 2));

        bag.Remove(0);

        // Records 1 and 2 are rewritten at positions 0 and 1, and the count drops from 3 to 2.
        Assert.Equal(2, Prefs.GetInt("metimetofni", -9));
        Assert.Equal(512, Prefs.GetInt("meti0:i", -9));
        Assert.Equal(1, Prefs.GetInt("meti0:l", -9));
        Assert.Equal(513, Prefs.GetInt("meti1:i", -9));
        Assert.Equal(513, Prefs.GetInt("meti2:i", -9)); // beyond the count: unread, overwritten by the next add
        store.Reopen();
        Assert.Equal(new[] { (512, 1), (513, 2) }, Records(new InfoItem("meti")));
    }

    [Fact]
    public void Removing_outside_the_list_fails_before_changing_anything()
    {
        using var store = new ProfileStore();
        var bag = BagOf((511, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => bag.Remove(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => bag.Remove(-1));
        // BagOf has committed, so a pending change here would mean that the range check came after
        // a write.
        Assert.False(Prefs.HasPendingChanges);
        Assert.Single(bag.ITEMS);
    }

    [Fact]
    public void Removing_by_id_and_level_takes_only_the_first_match()
    {
        using var store = new ProfileStore();
        var bag = BagOf((511, 0), (512, 0), (511, 0), (511, 1));
        // Positions 0 and 2 both match; 0 goes and 2 stays.
        bag.Remove(511, 0);
        Assert.Equal(new[] { (512, 0), (511, 0), (511, 1) }, Records(bag));
        Assert.Equal(new[] { (512, 0), (511, 0), (511, 1) }, Records(new InfoItem("meti")));
    }

    /// <summary>
    /// The bag holds three matches. A number of 0 or below removes one, just as 1 does, and 5
    /// removes the three there are without failing.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-4, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(5, 0)]
    public void Removing_a_number_of_matches(int num, int left)
    {
        using var store = new ProfileStore();
        var bag = BagOf((511, 0), (512, 0), (511, 0), (511, 0), (513, 0));
        bag.Remove(511, 0, num);
        Assert.Equal(left, bag.ITEMS.Count(r => r.ID == 511));
        // The 2 stands for the records 512 and 513, which don't match and must stay.
        Assert.Equal(2 + left, Prefs.GetInt("metimetofni", -9));
        Assert.Equal(Records(bag), Records(new InfoItem("meti")));
    }

    [Fact]
    public void Removing_with_no_match_writes_nothing()
    {
        using var store = new ProfileStore();
        var bag = BagOf((511, 0));
        // Here the id matches but the level doesn't; in the next call the id itself is absent.
        bag.Remove(511, 3, 5);
        bag.Remove(999, 0);
        Assert.False(Prefs.HasPendingChanges);
    }

    [Fact]
    public void Clear_writes_only_the_count()
    {
        using var store = new ProfileStore();
        var bag = BagOf((511, 0), (512, 0));
        bag.Clear();
        Assert.Empty(bag.ITEMS);
        Assert.Equal(0, Prefs.GetInt("metimetofni", -9));
        // The old record stays in the store, but a count of 0 keeps the next load from reading it.
        Assert.Equal(511, Prefs.GetInt("meti0:i", -9));
        Assert.Empty(new InfoItem("meti").ITEMS);
    }

    [Fact]
    public void The_type_filter_keeps_list_order_and_the_star_filter_sorts_by_sequence_then_level()
    {
        using var store = new ProfileStore();
        var star1 = qd_itemTable.I.VALUE.Values.Where(r => r.star == 1).ToArray();
        var low = star1.MinBy(r => r.sequence)!;
        var high = star1.MaxBy(r => r.sequence)!;
        var star2 = qd_itemTable.I.VALUE.Values.First(r => r.star == 2);
        var bag = BagOf((low.id, 0), (star2.id, 0), (high.id, 1), (low.id, 4), (high.id, 3));

        var sorted = bag.GetSortedListByStar(1);

        // Both keys sort downwards: the higher sequence comes first, and within one item level 3
        // precedes 1 and 4 precedes 0. The two-star record is left out.
        Assert.Equal(new[] { (high.id, 3), (high.id, 1), (low.id, 4), (low.id, 0) }, sorted.Select(r => (r.ID, r.LEVEL)).ToArray());
        Assert.Same(bag.ITEMS[2], sorted[1]); // the same records, not copies
        // Sorting must leave the bag alone, because its positions are also its storage keys.
        Assert.Equal(new[] { (low.id, 0), (star2.id, 0), (high.id, 1), (low.id, 4), (high.id, 3) }, Records(bag));

        var kind = low.sType;
        // Built from the bag in its own order, so a view that sorted by level or sequence would
        // fail.
        var expected = bag.ITEMS.Where(r => r.QD_ITEM!.sType == kind).Select(r => (r.ID, r.LEVEL)).ToArray();
        Assert.Equal(expected, bag.GetSortedListBytype(kind).Select(r => (r.ID, r.LEVEL)).ToArray());
    }

    [Fact]
    public void A_stored_id_without_an_item_row_is_kept_but_left_out_of_the_views()
    {
        using var store = new ProfileStore();
        var bag = BagOf((511, 0), (98765, 2), (512, 0));
        store.Reopen();
        bag = new InfoItem("meti");

        Assert.Equal(3, bag.ITEMS.Count);
        // The views can't read a star or type without an item row, so they have to skip this
        // record, while the list keeps its position and stored id.
        Assert.Null(bag.ITEMS[1].QD_ITEM);
        Assert.DoesNotContain(bag.GetSortedListByStar(1), r => r.ID == 98765);
        Assert.DoesNotContain(bag.GetSortedListBytype(1), r => r.ID == 98765);
        Assert.Contains(store.Lines, l => l.Contains("98765", StringComparison.Ordinal));
        Assert.Equal(98765, Prefs.GetInt("meti1:i", 0));
    }

    /// <summary>
    /// A negative count loads as an empty list, and one that is too large stops at MaxRecords.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(int.MaxValue, InfoItem.MaxRecords)]
    public void A_stored_count_that_makes_no_sense_is_capped_and_new_records_follow_the_live_list(int stored, int used)
    {
        using var store = new ProfileStore();
        Prefs.SetInt("metimetofni", stored);
        var bag = new InfoItem("meti");
        Assert.Equal(used, bag.ITEMS.Count);
        Assert.Contains(store.Lines, l => l.Contains("out of range", StringComparison.Ordinal));

        bag.AddItem(511, 0);

        // The count is written from the live list, not from the bad stored number: after -5 the
        // new record goes to "meti0:i" and the count becomes 1. The cap limits loading, so an add
        // still goes through at MaxRecords.
        Assert.Equal(used + 1, Prefs.GetInt("metimetofni", 0));
        Assert.Equal(511, Prefs.GetInt("meti" + used + ":i", 0));
    }

    [Fact]
    public void A_missing_item_id_entry_loads_as_the_placeholder_row()
    {
        using var store = new ProfileStore();
        // A count without any record entries makes the load fall back to id 0, not to the -1 that
        // marks an empty hero slot.
        Prefs.SetInt("metimetofni", 1);
        var bag = new InfoItem("meti");
        Assert.Equal(0, bag.ITEMS[0].ID);
        Assert.Same(qd_itemTable.getqd_itemByID(0), bag.ITEMS[0].QD_ITEM);
    }

    [Fact]
    public void The_debug_text_lists_id_and_level_pairs()
    {
        using var store = new ProfileStore();
        var bag = BagOf((511, 0), (512, 3));
        // Each pair ends in a space, the last one too. Xuat logs this same text as a whole line.
        Assert.Equal("(511,0) (512,3) ", bag.Xuat2());
        bag.Xuat();
        Assert.Contains("(511,0) (512,3) ", store.Lines);
    }
}
