/*
 * Checks the holders that tie a value in memory to one or more Prefs keys: single numbers and
 * texts, arrays, counted lists and grids. The usual pattern is to change one holder and then build
 * a second on the same key, which sees only what was stored. Reading a default must write nothing,
 * and the lists of stored keys pin the naming that saved profiles depend on. Each test opens its
 * own ProfileStore before it builds a holder, and the collection keeps tests on the static Prefs
 * from overlapping.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Profile;

[Collection("Profile")]
public class ValueHolderTests
{
    [Fact]
    public void An_int_holder_reads_its_default_then_what_was_saved()
    {
        using var store = new ProfileStore();
        var a = new SuperInt(5, "x");
        Assert.Equal(5, a.Get());
        a.SetAndSave(7);
        // The second holder reads 7 from the store although its default is 5. The check is
        // repeated after Reopen, so the value must also outlast the open session.
        Assert.Equal(7, new SuperInt(5, "x").Get());
        store.Reopen();
        Assert.Equal(7, new SuperInt(5, "x").Get());
    }

    [Fact]
    public void Memory_only_changes_are_not_stored_until_saved()
    {
        using var store = new ProfileStore();
        var a = new SuperInt(0, "x");
        a.SetAndSave(4);
        a.Set(9);
        a.Plus(1);
        Assert.Equal(10, a.Get());
        // Set and Plus have brought the first holder to 10, but a new one still finds the 4 from
        // the last save.
        Assert.Equal(4, new SuperInt(0, "x").Get());
        a.Save();
        Assert.Equal(10, new SuperInt(0, "x").Get());
    }

    [Fact]
    public void Load_reads_again_with_the_default_for_a_missing_key()
    {
        using var store = new ProfileStore();
        var a = new SuperInt(3, "x");
        a.Set(8);
        a.Load();
        // Load drops the unsaved 8 and falls back to the default given to the constructor, not to
        // zero.
        Assert.Equal(3, a.Get());
        new SuperInt(0, "x").SetAndSave(6);
        a.Load();
        // A holder does not notice a write made through another one on the same key until it loads
        // again.
        Assert.Equal(6, a.Get());
    }

    /// <summary>
    /// The start value is passed as the default and is never stored by itself. Plain addition would
    /// turn the first row into -2147483645. The last row shows that a sum may go below zero.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(int.MinValue + 1, -5, int.MinValue)]
    [InlineData(10, -15, -5)]
    public void Int_sums_stop_at_the_ends_of_the_range(int start, int change, int expected)
    {
        using var store = new ProfileStore();
        var a = new SuperInt(start, "x");
        a.PlusAndSave(change);
        // Read with default 0, which none of the rows expects, so the result must come from the
        // store.
        Assert.Equal(expected, new SuperInt(0, "x").Get());
    }

    [Fact]
    public void A_float_holder_converts_its_integer_set_and_writes_nothing()
    {
        using var store = new ProfileStore();
        var f = new SuperFloat(1.5f, "f");
        f.Set(3);
        // The whole number 3 is held as 3.0, and Set leaves the key absent.
        Assert.Equal(3.0f, f.Get());
        Assert.False(Prefs.HasKey("f"));
        f.PlusAndSave(0.1f);
        Assert.Equal(3.1f, new SuperFloat(0f, "f").Get());
    }

    [Fact]
    public void A_text_holder_stores_only_on_save()
    {
        using var store = new ProfileStore();
        var s = new SuperString("noname", "sd");
        Assert.Equal("noname", s.STR);
        s.Set("Linh");
        Assert.Equal("noname", new SuperString("noname", "sd").STR);
        s.Save();
        store.Reopen();
        var again = new SuperString("noname", "sd");
        Assert.Equal("Linh", again.STR);
        // STR can be assigned directly. Like Set, this changes memory only, so Load brings back
        // the saved text.
        again.STR = "changed";
        again.Load();
        Assert.Equal("Linh", again.STR);
    }

    [Fact]
    public void An_array_holder_on_an_empty_store_holds_its_default_and_writes_nothing()
    {
        using var store = new ProfileStore();
        var party = new SuperArrayInt(2, 1001, "dfmnvd");
        Assert.Equal(new[] { 1001, 1001 }, party.NUM);
        Assert.Empty(ProfileStore.Keys);
        party.SetAndSave(1, 1005);
        // An element's key is the holder's key followed by its index. Saving element 1 leaves
        // element 0 unstored, still resting on its default.
        Assert.Equal(new[] { "dfmnvd1" }, ProfileStore.Keys);
        Assert.Equal(1005, Prefs.GetInt("dfmnvd1", 0));
    }

    [Fact]
    public void An_array_holder_grows_by_writing_only_the_new_element()
    {
        using var store = new ProfileStore();
        var a = new SuperArrayInt(3, 0, "a");
        a.AddItem(44);
        Assert.Equal(4, a.N);
        Assert.Equal(new[] { 0, 0, 0, 44 }, a.NUM);
        Assert.Equal(new[] { "a3" }, ProfileStore.Keys);
        // The length is not stored, so a reader built for three elements does not see the fourth.
        // The caller has to pass the grown count, as the next check does with 4.
        Assert.Equal(3, new SuperArrayInt(3, 0, "a").NUM.Length);
        Assert.Equal(44, new SuperArrayInt(4, 0, "a").Get(3));
    }

    [Fact]
    public void Saving_index_minus_one_writes_every_element_and_other_bad_indices_fail_before_writing()
    {
        using var store = new ProfileStore();
        var a = new SuperArrayInt(3, 2, "a");
        // Only -1 means all elements. The index is checked before any write, so a failed call
        // leaves the store untouched.
        Assert.Throws<IndexOutOfRangeException>(() => a.Save(-2));
        Assert.Throws<IndexOutOfRangeException>(() => a.SetAndSave(3, 1));
        Assert.Empty(ProfileStore.Keys);
        a.Save(-1);
        Assert.Equal(new[] { "a0", "a1", "a2" }, ProfileStore.Keys);
    }

    [Fact]
    public void A_list_holder_stores_its_count_under_the_key_twice()
    {
        using var store = new ProfileStore();
        var list = new SuperArrayInt_List(4, 7, "ab");
        Assert.Equal(new[] { 7, 7, 7, 7 }, list.NUM);
        Assert.Empty(ProfileStore.Keys);
        list.AddItem(9);
        // AddItem writes the new element and the count, here under ab followed by ab. The four
        // default elements stay unstored.
        Assert.Equal(new[] { "ab4", "abab" }, ProfileStore.Keys);
        Assert.Equal(5, Prefs.GetInt("abab", 0));
        // The stored count 5 wins over the 0 passed in. Elements 0 to 3 have no keys and come back
        // as the default 7, so another default would change them.
        Assert.Equal(new[] { 7, 7, 7, 7, 9 }, new SuperArrayInt_List(0, 7, "ab").NUM);
    }

    /// <summary>
    /// A negative count becomes 0 and a huge one becomes MaxCount, so a damaged count cannot ask
    /// for an array of that size.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(int.MaxValue, SuperArrayInt_List.MaxCount)]
    public void A_list_holder_caps_a_stored_count_that_makes_no_sense(int stored, int used)
    {
        using var store = new ProfileStore();
        Prefs.SetInt("abab", stored);
        var list = new SuperArrayInt_List(4, 0, "ab");
        Assert.Equal(used, list.Count);
        Assert.Contains(store.Lines, l => l.Contains("out of range", StringComparison.Ordinal));
        if (used == 0)
        {
            // After the cap the next element goes to index 0, and the count is stored as 1 in
            // place of the -3.
            list.AddItem(5);
            Assert.Equal(1, Prefs.GetInt("abab", 0));
            Assert.Equal(5, Prefs.GetInt("ab0", 0));
        }
    }

    /// <summary>
    /// The key text stands between the two numbers and keeps cells apart: without it, 1 and 23
    /// would share a name with 12 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, 23, "1k23")]
    [InlineData(12, 3, "12k3")]
    [InlineData(0, 0, "0k0")]
    public void A_grid_cell_is_stored_under_row_key_column(int x, int y, string key)
    {
        using var store = new ProfileStore();
        var grid = new SuperArray2Int(13, 24, -1, "k");
        grid.SetAndSave(x, y, 77);
        Assert.Equal(new[] { key }, ProfileStore.Keys);
        Assert.Equal(77, new SuperArray2Int(13, 24, -1, "k").Get(x, y));
    }

    [Fact]
    public void CheckExits_finds_the_first_column_holding_the_value()
    {
        using var store = new ProfileStore();
        var grid = new SuperArray2Int(2, 4, 0, "g");
        grid.Set(1, 2, 5);
        grid.Set(1, 3, 5);
        // The result is a column within the given row. Columns 2 and 3 both hold 5 and the lower
        // one wins, while -1 means that the row does not hold the value.
        Assert.Equal(2, grid.CheckExits(1, 5));
        Assert.Equal(-1, grid.CheckExits(0, 5));
    }

    /// <summary>
    /// Each case gives a label, an action that stores the wrong kind, a read through the holder and
    /// the expected default. The actions are delegates because xUnit collects the cases before the
    /// test body opens its store. Plain digits under a scrambled key are of the right kind, but the
    /// text does not decode.
    /// </summary>
    public static TheoryData<string, Action, Func<object>, object> WrongKindCases => new()
    {
        { "text under an int key", () => Prefs.SetString("v", "12"), () => new SuperInt(5, "v").Get(), 5 },
        { "float under an int key", () => Prefs.SetFloat("v", 2f), () => new SuperInt(5, "v").Get(), 5 },
        { "int under a float key", () => Prefs.SetInt("v", 2), () => new SuperFloat(0.5f, "v").Get(), 0.5f },
        { "int under a text key", () => Prefs.SetInt("v", 2), () => new SuperString("d", "v").STR, "d" },
        { "text in an array element", () => Prefs.SetString("v1", "x"), () => new SuperArrayInt(2, 3, "v").Get(1), 3 },
        { "text as a list count", () => Prefs.SetString("vv", "x"), () => new SuperArrayInt_List(2, 0, "v").Count, 2 },
        { "text in a grid cell", () => Prefs.SetString("0v1", "x"), () => new SuperArray2Int(1, 2, 4, "v").Get(0, 1), 4 },
        { "int under a scrambled key", () => Prefs.SetInt("v", 2), () => new SuperIntEncryption(60, "v").Get(), 60 },
        { "plain digits under a scrambled key", () => Prefs.SetString("v", "1234"), () => new SuperIntEncryption(60, "v").Get(), 60 },
        { "text as an item id", () => Prefs.SetString("v3:i", "511"), () => new SaveItem("v3").ID, 0 },
        { "float as an item level", () => Prefs.SetFloat("v3:l", 2f), () => new SaveItem("v3").LEVEL, 0 },
        { "text as a hero level", () => Prefs.SetString("v0h:L", "9"), () => new SaveHero("v0h").LEVEL.Get(), 1 },
        { "text as a skill level", () => Prefs.SetString("v0hSK2", "9"), () => new SaveHero("v0h").SKILL_LEVEL.Get(2), 1 },
        { "text as a page count", () => Prefs.SetString("v0h1:IS2metofni", "9"), () => new SaveHero("v0h").ITEMS[1].ITEMS.Count, 6 },
        { "text as a bag count", () => Prefs.SetString("vmetofni", "9"), () => new InfoItem("v").ITEMS.Count, 0 },
        { "text as a roster count", () => Prefs.SetString("vorehofni", "9"), () => new InfoHero("v").HEROES.Count, 1 },
    };

    [Theory]
    [MemberData(nameof(WrongKindCases))]
    public void A_stored_value_that_does_not_fit_the_holder_loads_the_default(
        string why, Action storeIt, Func<object> buildAndRead, object expected)
    {
        using var store = new ProfileStore();
        // Must run before the holder is built, since none of the cases calls Load afterwards.
        storeIt();
        // Equals on boxed values also compares their type, so an int default must come back as an
        // int and a float as a float. The label names the failing case.
        Assert.True(expected.Equals(buildAndRead()), why);
    }
}
