/*
 * Covers the shop's offer list and two older hero windows, the five-hero party picker and the
 * upgrade list. The windows are opened through TW after the menu has started, given thirty frames,
 * and then driven by clicks on their child paths. Results are read from the window's widgets and
 * from the static PlayerInfo, which is why the classes run in the "Profile" collection, one test
 * at a time.
 */
using Vanguard.Engine.Core;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

[Collection("Profile")]
public class ShopListTests
{
    [Fact]
    public void TheShopListsSevenRowsOfACoinAndAGemOffer()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        TW.I!.AddTWShop();
        m.Game.Step(30);
        var shop = m.Single<TWShop>();
        var rows = shop.GRID!.GetComponentsInChildren<TWShopButton>();
        Assert.Equal(7, rows.Length);
        Assert.Equal("50000 Coin\n1 USD", rows[0].DES[0].text);
        Assert.Equal("50 Gem\n1 USD", rows[0].DES[1].text);
        Assert.Equal("2000 Gem\n40 USD", rows[5].DES[1].text);
        // The content is as tall as seven cells with seven spacings, one spacing after the last
        // row included. A change to cell size or spacing must be carried into this height.
        Assert.Equal(7 * (shop.GRID.cellSize.Y + shop.GRID.spacing.Y), ((Vanguard.Engine.UI.RectTransform)shop.GRID.transform).sizeDelta.Y, 3);
    }

    /// <summary>
    /// The usual order is turned round: the gem offer (shopid 2) comes first and the coin offer
    /// (shopid 1) second. The currency name must follow shopid, not the slot in DES.
    /// </summary>
    [Fact]
    public void OfferTextsFollowTheOfferKindNotItsPlace()
    {
        using var m = new MenuGame();
        var row = new GameObject("Row").AddComponent<TWShopButton>();
        row.DES = [new GameObject("A").AddComponent<Vanguard.Engine.UI.Text>(), new GameObject("B").AddComponent<Vanguard.Engine.UI.Text>()];
        row.Init(new qd_shop { shopid = 2, num = 7, price = 3 }, new qd_shop { shopid = 1, num = 9, price = 3 });
        Assert.Equal("7 Gem\n3 USD", row.DES[0].text);
        Assert.Equal("9 Coin\n3 USD", row.DES[1].text);
    }

    /// <summary>
    /// Both balances start at zero and stay there, and a press gives neither a warning nor a sound.
    /// </summary>
    [Fact]
    public void BuyButtonsSellNothing()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        TW.I!.AddTWShop();
        m.Game.Step(30);
        var row = m.Single<TWShop>().GRID!.GetComponentsInChildren<TWShopButton>()[0];
        m.Click(row, "Offer0/Buy");
        m.Click(row, "Offer1/Buy");
        m.Game.Step(5);
        Assert.Equal((0, 0), (PlayerInfo.COIN.Get(), PlayerInfo.GEM.Get()));
        Assert.Empty(m.Open<TWWarning>());
        Assert.Empty(m.Sounds);
    }
}

[Collection("Profile")]
public class LegacyHeroWindowTests
{
    private static TWHeroManager OpenParty(MenuGame m)
    {
        ProfileStore.NamePlayer();
        m.StartMenu();
        TW.AddTWByname("TWHeroManager");
        m.Game.Step(30);
        return m.Single<TWHeroManager>();
    }

    /// <summary>
    /// The marks are set in the order 7, 3, 1, 6, 4 but stored as 1, 3, 4, 6, 7, since the party
    /// follows the buttons and not the taps.
    /// </summary>
    [Fact]
    public void FiveMarkedHeroesAreStoredInButtonOrder()
    {
        using var m = new MenuGame();
        var w = OpenParty(m);
        foreach (var i in new[] { 7, 3, 1, 6, 4 }) m.Click(w.BUTTONS[i], "");
        Assert.True(w.BUTTONS[7].IMAGE_SELECTED!.gameObject.activeSelf);
        m.Click(w, "Body/OK");
        m.Game.Step(10);
        Assert.Equal([1, 3, 4, 6, 7], PlayerInfo.HEROS_ID.NUM);
        // A second array built on the same key reads the stored values, so this shows that the
        // party was saved and not only changed in memory.
        Assert.Equal([1, 3, 4, 6, 7], new SuperArrayInt(5, 0, PlayerInfo.HEROS_ID.KEY).NUM);
        Assert.False(w);
    }

    [Fact]
    public void ATappedMarkIsTakenBackAndTooFewHeroesWarn()
    {
        using var m = new MenuGame();
        // ToArray takes a snapshot; without it a change made in place would alter both sides of
        // the comparison.
        var before = PlayerInfo.HEROS_ID.NUM.ToArray();
        var w = OpenParty(m);
        // The second tap on 4 takes its mark back, which leaves four marks, one short of the five
        // that OK asks for.
        foreach (var i in new[] { 0, 1, 2, 3, 4, 4 }) m.Click(w.BUTTONS[i], "");
        Assert.False(w.BUTTONS[4].is_selected);
        Assert.False(w.BUTTONS[4].IMAGE_SELECTED!.gameObject.activeSelf);
        m.Click(w, "Body/OK");
        m.Game.Step(2);
        Assert.Equal("You must choose 5 heroes!", m.Single<TWWarning>().content!.text);
        Assert.Equal(before, PlayerInfo.HEROS_ID.NUM);
        Assert.True(w);
    }

    [Fact]
    public void UpgradeButtonsOpenTheHeroInformationWindowForTheirIndex()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        TW.I!.addTWUpgrade();
        m.Game.Step(30);
        var w = m.Single<TWHeroUpgrade>();
        // Each button's ID must equal its place in BUTTONS, because the information window is
        // opened with that ID, as the tap on button 2 shows.
        Assert.Equal(Enumerable.Range(0, w.BUTTONS.Length), w.BUTTONS.Select(b => b.ID));
        m.Click(w.BUTTONS[2], "");
        m.Game.Step(2);
        var info = m.Single<TWHeroInfo>();
        Assert.Equal(2, info.ID);
        m.Click(info, "Body/Close");
        // Past a double click's time: the closed window holds presses back that long.
        m.Game.Step(40);
        // the template marks none, so its confirm only warns
        m.Click(w, "Body/OK");
        m.Game.Step(2);
        Assert.Single(m.Open<TWWarning>());
    }
}
