/*
 * Tests the static player state in PlayerInfo and UserInfo, which ProfileStore.LoadProfile fills
 * from Prefs. Each test creates a ProfileStore before it loads, since the state and the store are
 * shared by the whole process. Tests that store values before the load check defaults and legacy
 * fixes; the others change the loaded state and check memory, raw entries or log lines. Where a
 * value must outlast the session, the store is reopened and read again.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Rendering;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Profile;

[Collection("Profile")]
public class PlayerProfileTests
{
    [Fact]
    public void A_first_run_gives_the_starting_profile_and_stores_roster_and_legacy_fixes()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();

        Assert.Equal("noname", PlayerInfo.NAME.STR);
        Assert.Equal((0, 0, 0, 0), (PlayerInfo.COIN.Get(), PlayerInfo.GEM.Get(), UserInfo.MISSION.Get(), UserInfo.MISSION_BOSS.Get()));
        Assert.Equal(new[] { 1001, 1001 }, UserInfo.HEROSELECTED.NUM);
        Assert.Equal(new[] { 1001, 1001, 1001 }, UserInfo.HEROSELECTED_BOSS.NUM);
        Assert.Empty(UserInfo.ITEMS.ITEMS);
        Assert.Equal(1001, Assert.Single(UserInfo.HEROES.HEROES).ID.Get());

        Assert.Equal(1, Prefs.GetInt("oesorheorehofni", 0));
        // The level fix covers positions 0 to 6; position 7 must stay without an entry.
        for (var i = 0; i < 7; i++) Assert.Equal(1, Prefs.GetInt("dfsdfcdfsdf" + i, 0));
        Assert.False(Prefs.HasKey("dfsdfcdfsdf7"));
        Assert.False(Prefs.HasKey("dfgdfg0"));
        // Position i gets i + 1, so "dfgdfg1" holds 2 and "dfgdfg4" holds 5. Position 0 isn't
        // written.
        Assert.Equal(new[] { 2, 3, 4, 5 }, Enumerable.Range(1, 4).Select(i => Prefs.GetInt("dfgdfg" + i, 0)));
        // Nothing else is written on a first run: currencies, name and progress stay unstored.
        Assert.DoesNotContain(ProfileStore.Keys, k => k is "sd" or "dkfjkj" or "sdfsdf" or "uampgvz" or "dfgdfg" or "df23" or "dfmnvd0");
    }

    [Fact]
    public void The_profile_keys_and_their_kinds()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        ProfileStore.NamePlayer("Mai");
        PlayerInfo.COIN.SetAndSave(305 + SuperIntEncryption.NUM_D);
        PlayerInfo.GEM.SetAndSave(12);
        UserInfo.MISSION.SetAndSave(4);
        UserInfo.MISSION_BOSS.SetAndSave(2);
        UserInfo.HEROSELECTED.SetAndSave(1, 1005);
        UserInfo.HEROSELECTED_BOSS.SetAndSave(2, 1002);

        Assert.Equal("Mai", Prefs.GetString("sd", ""));
        // Pins the exact stored text. A changed scrambling would still save and reload in
        // agreement with itself, but could no longer read profiles stored before.
        Assert.Equal("ZhRGfL", Prefs.GetString("dkfjkj", ""));
        Assert.Equal(1005, Prefs.GetInt("dfmnvd1", 0));
        Assert.Equal(1002, Prefs.GetInt("kldfjklj2", 0));
        // Shows only that some text is stored; the reload below checks the values.
        foreach (var key in new[] { "sdfsdf", "uampgvz", "dfgdfg" }) Assert.NotEqual("", Prefs.GetString(key, ""));

        store.Reopen();
        ProfileStore.LoadProfile();
        Assert.Equal(("Mai", 305 + SuperIntEncryption.NUM_D, 12, 4, 2),
            (PlayerInfo.NAME.STR, PlayerInfo.COIN.Get(), PlayerInfo.GEM.Get(), UserInfo.MISSION.Get(), UserInfo.MISSION_BOSS.Get()));
        // Progress lies under the bare key and the party under the key plus a position, so saving
        // one doesn't overwrite the other.
        Assert.Equal(new[] { 2, 3, 4, 5 }, PlayerInfo.HEROS_ID.NUM[1..]); // boss progress and legacy party share "dfgdfg"
    }

    [Fact]
    public void Legacy_values_are_fixed_up_at_start()
    {
        using var store = new ProfileStore();
        // The fix replaces slots 1 to 4 whatever they hold, while slot 0 keeps its 7.
        for (var i = 0; i < 5; i++) Prefs.SetInt("dfgdfg" + i, 7);
        for (var i = 0; i < 30; i++) Prefs.SetInt("dfsdfcdfsdf" + i, 5);
        // One zero inside the range of the level fix and one beyond it: position 3 is raised to 1,
        // position 10 stays 0.
        Prefs.SetInt("dfsdfcdfsdf3", 0);
        Prefs.SetInt("dfsdfcdfsdf10", 0);

        ProfileStore.LoadProfile();

        Assert.Equal(new[] { 7, 2, 3, 4, 5 }, PlayerInfo.HEROS_ID.NUM);
        Assert.Equal(new[] { 7, 2, 3, 4, 5 }, Enumerable.Range(0, 5).Select(i => Prefs.GetInt("dfgdfg" + i, 0)));
        Assert.Equal(1, Prefs.GetInt("dfsdfcdfsdf3", 0));
        // The default of 9 proves that the 0 is really stored.
        Assert.Equal(0, Prefs.GetInt("dfsdfcdfsdf10", 9));
        Assert.Equal(0, PlayerInfo.HEROS_LEVEL_T.Get(10));
    }

    /// <summary>
    /// A price equal to the balance can be paid, and a price of 0 counts as a purchase with its
    /// refresh. Too little money opens the window once: 9 gems against a price of 10 leave 9. A
    /// negative price or an unknown currency is refused without window or refresh.
    /// </summary>
    [Theory]
    [InlineData(Money.GEM, 9, 10, false, 9, 1, 0)]
    [InlineData(Money.GEM, 10, 10, true, 0, 0, 1)]
    [InlineData(Money.COIN, 100, 100, true, 0, 0, 1)]
    [InlineData(Money.COIN, 100, 0, true, 100, 0, 1)]
    [InlineData(Money.COIN, 100, 101, false, 100, 1, 0)]
    [InlineData(Money.COIN, 100, -50, false, 100, 0, 0)]   // a negative price would pay the player
    [InlineData((Money)7, 100, 10, false, 100, 0, 0)]
    public void The_purchase_check(Money currency, int balance, int price, bool paid, int left, int windows, int refreshes)
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        var opened = 0;
        var refreshed = 0;
        UserInfo.OnNotEnoughMoney = () => opened++;
        UserInfo.OnUpdateGemCoinInfo = () => refreshed++;
        // For the unknown currency this watches the coins, which must stay at 100.
        var holder = currency == Money.GEM ? PlayerInfo.GEM : PlayerInfo.COIN;
        holder.SetAndSave(balance);
        Prefs.Commit();

        Assert.Equal(paid, UserInfo.TryToBuy(currency, price));

        Assert.Equal(left, holder.Get());
        // Only a paid purchase writes, and a free one does too, even though the balance stays the
        // same.
        Assert.Equal(paid, Prefs.HasPendingChanges);
        // Nothing commits the payment by hand, yet it has to be there after the store is reopened.
        // The new holder's default of 0 would show a lost entry.
        store.Reopen();
        Assert.Equal(left, new SuperIntEncryption(0, holder.KEY).Get());
        Assert.Equal((windows, refreshes), (opened, refreshed));
    }

    [Fact]
    public void Payments_work_without_anyone_listening()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        PlayerInfo.GEM.SetAndSave(3);
        // With 3 gems the first call pays and takes the refresh path; the second finds 1 gem and
        // takes the path for too little money. Neither may need a handler.
        Assert.True(UserInfo.TryToBuy(Money.GEM, 2));
        Assert.False(UserInfo.TryToBuy(Money.GEM, 2));
        Assert.Equal(1, PlayerInfo.GEM.Get());
    }

    [Fact]
    public void Strength_sums_the_roster_and_skips_a_hero_without_a_character_row()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        Assert.Equal(316, UserInfo.GetStrength());

        UserInfo.HEROES.AddHero(4242, 1);
        UserInfo.HEROES.AddHero(1001, 1);

        // Twice the 316 of a single level 1 hero 1001: hero 4242 adds nothing and is named in the
        // log instead of stopping the sum.
        Assert.Equal(632, UserInfo.GetStrength());
        Assert.Contains(store.Lines, l => l.Contains("GetStrength", StringComparison.Ordinal) && l.Contains("4242", StringComparison.Ordinal));
    }

    [Fact]
    public void The_coin_and_gem_debug_line()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        PlayerInfo.COIN.SetAndSave(1500);
        PlayerInfo.GEM.SetAndSave(20);
        UserInfo.OnJustUpdateCoinorGem();
        Assert.Contains("1500 20", store.Lines);
    }

    [Fact]
    public void Item_quality_colours()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        // The order counts, since the colours are picked out by position.
        Assert.Equal(new[]
        {
            new Rgba(1, 1, 1, 1), new Rgba(0, 1, 0, 1), new Rgba(0, 0, 0, 1), new Rgba(148, 0, 211, 1), new Rgba(1, 0, 0, 1),
        }, UserInfo.ITEMCOLOR);
    }

    [Fact]
    public void Malformed_stored_profile_values_load_their_defaults()
    {
        using var store = new ProfileStore();
        Prefs.SetInt("sd", 5);                 // name stored as a number
        Prefs.SetString("dkfjkj", "garbage");  // coins not in the scrambled form
        Prefs.SetInt("sdfsdf", 40);            // gems stored as a plain number
        Prefs.SetString("dfmnvd0", "1005");    // party slot as text
        // Both list counts have the wrong kind here. The roster then starts over with hero 1001,
        // and the bag is empty.
        Prefs.SetString("oesorheorehofni", "1");
        Prefs.SetFloat("metimetofni", 3f);

        ProfileStore.LoadProfile();

        Assert.Equal("noname", PlayerInfo.NAME.STR);
        Assert.Equal((0, 0), (PlayerInfo.COIN.Get(), PlayerInfo.GEM.Get()));
        Assert.Equal(1001, UserInfo.HEROSELECTED.Get(0));
        Assert.Equal(1001, Assert.Single(UserInfo.HEROES.HEROES).ID.Get());
        Assert.Empty(UserInfo.ITEMS.ITEMS);
    }
}
