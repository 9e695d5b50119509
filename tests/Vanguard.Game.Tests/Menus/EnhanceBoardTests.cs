/*
 * Exercises the enhance board by putting equipment on the first hero, opening the board at that
 * item's star and calling the click handlers directly. The worn item's record is the shared state:
 * a click on a row raises its LEVEL and takes coins, and the tests compare record, stored value,
 * coins and row texts afterwards. Items must be worn and coins set before Open, since the board's
 * rows are read straight after it. Items are picked from the table by their level cap rather than
 * by a fixed id.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Menus;

[Collection("Profile")]
public class EnhanceBoardTests
{
    /// <summary>
    /// Takes the first row in table order whose cap allows the wanted number of levels, and throws
    /// if there is none. A star of at least 1 is needed because star - 1 is used as a page index.
    /// </summary>
    private static qd_item ItemWithCap(int atLeast) =>
        qd_itemTable.I.VALUE.Values.First(r => r.star >= 1 && r.strengthenlv >= atLeast);

    private static TWEnhance Open(MenuGame s, int star)
    {
        // Has to be written before the board opens so that it comes up on the item's star; star 2
        // is stored as 1.
        Prefs.SetInt("dsfsdfjkhsdjkf", star - 1);
        return s.Open<TWEnhance>(tw => tw.addTWEnhance());
    }

    [Fact]
    public void APaidClickRaisesTheWornItemOneLevel()
    {
        using var s = MenuGame.AtBoards();
        var hero = UserInfo.HEROES.HEROES[0];
        var item = ItemWithCap(5);
        // Level 3 in slot 2, which is why the record is read back from index 2 of the star's page.
        MenuGame.Wear(hero, item.id, 3, 2);
        var record = hero.ITEMS[item.star - 1].ITEMS[2];
        // Read while the item is still at level 3, because the price is worked out from the
        // record. Having 10 coins more than that leaves exactly 10 after the click.
        var price = new ItemInfo(record).GetEnhenPrice();
        MenuGame.Coins = price + 10;
        var board = Open(s, item.star);

        var row = Assert.IsType<HeroEquip_ItemButton_En>(Assert.Single(board.EQUIP_ITEM_LIST));
        Assert.Equal($"Lv. 3/{item.strengthenlv}", row.TEXT_LEVEL_DANANG!.text);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), row.TEXT_COST!.text);
        Assert.Equal("+3", row.TEXT_LEVEL!.text);

        row.OnClick();

        Assert.Equal(4, record.LEVEL);
        // The new level must reach the stored profile as well as the record in memory.
        Assert.Equal(4, Prefs.GetInt(record.KEY + ":l", 0));
        Assert.Equal(10, MenuGame.Coins);
        Assert.Equal(1, s.CountSound("upgradeitem"));
        // Fetched from the list again, so the check covers the row the board holds after the click
        // and not the earlier reference.
        var after = Assert.IsType<HeroEquip_ItemButton_En>(Assert.Single(board.EQUIP_ITEM_LIST));
        Assert.Equal($"Lv. 4/{item.strengthenlv}", after.TEXT_LEVEL_DANANG!.text);
        Assert.Equal(new ItemInfo(record).GetEnhenPrice(), after.PRICE);
        Assert.Equal("+4", board.MY_ITEMS[item.star - 1][2]!.TEXT_LEVEL!.text);
    }

    [Fact]
    public void TooFewCoinsLeaveTheLevelAndOpenTheMoneyWindow()
    {
        using var s = MenuGame.AtBoards();
        var hero = UserInfo.HEROES.HEROES[0];
        // A cap of at least 2 keeps the item at level 0 from being full, so the lack of coins is
        // what stops the click.
        var item = ItemWithCap(2);
        MenuGame.Wear(hero, item.id, 0, 0);
        MenuGame.Coins = 0;
        var board = Open(s, item.star);

        board.EQUIP_ITEM_LIST[0].OnClick();

        Assert.Equal(0, hero.ITEMS[item.star - 1].ITEMS[0].LEVEL);
        Assert.Equal(1, s.NoMoneyWindows);
        Assert.Equal(1, s.CountSound("block"));
    }

    [Fact]
    public void TheLastLevelTurnsTheRowFullAndFullRowsDoNothing()
    {
        using var s = MenuGame.AtBoards();
        var hero = UserInfo.HEROES.HEROES[0];
        var item = ItemWithCap(1);
        // One level below the cap, so a single paid click fills it; with a cap of 1 the item
        // starts at 0.
        MenuGame.Wear(hero, item.id, item.strengthenlv - 1, 0);
        MenuGame.Coins = 10_000_000;
        var board = Open(s, item.star);
        var row = (HeroEquip_ItemButton_En)board.EQUIP_ITEM_LIST[0];
        Assert.True(row.gamepbject_notfull!.activeSelf);

        row.OnClick();
        var full = (HeroEquip_ItemButton_En)board.EQUIP_ITEM_LIST[0];
        Assert.True(full.gamepbject_full!.activeSelf);
        Assert.False(full.gamepbject_notfull!.activeSelf);
        var coins = MenuGame.Coins;

        // Plenty of coins remain, so the unchanged level and balance come from the row being full,
        // not from lack of money.
        full.OnClick();

        Assert.Equal(item.strengthenlv, hero.ITEMS[item.star - 1].ITEMS[0].LEVEL);
        Assert.Equal(coins, MenuGame.Coins);
    }

    [Fact]
    public void EqualWornItemsGetARowEachAndOnlyTheTappedOneRises()
    {
        using var s = MenuGame.AtBoards();
        var hero = UserInfo.HEROES.HEROES[0];
        var item = ItemWithCap(3);
        MenuGame.Wear(hero, item.id, 1, 0);
        MenuGame.Wear(hero, item.id, 1, 4);
        MenuGame.Coins = 10_000_000;
        var board = Open(s, item.star);
        Assert.Equal(2, board.EQUIP_ITEM_LIST.Count);

        // Kept before the click so the tapped record can be told from its twin, which has the same
        // id and so needs a comparison by reference.
        var tapped = board.EQUIP_ITEM_LIST[0].SAVEITEM!;
        board.EQUIP_ITEM_LIST[0].OnClick();

        var page = hero.ITEMS[item.star - 1].ITEMS;
        Assert.Equal(new[] { 2, 1 }, new[] { tapped.LEVEL, page.Single(r => r.ID == item.id && !ReferenceEquals(r, tapped)).LEVEL });
        // The raised item must also keep its place as the first row.
        Assert.Equal(new[] { 2, 1 }, board.EQUIP_ITEM_LIST.Select(r => r.SAVEITEM!.LEVEL));
    }

    [Fact]
    public void SlotTapsOpenNoDetails()
    {
        using var s = MenuGame.AtBoards();
        var hero = UserInfo.HEROES.HEROES[0];
        var item = ItemWithCap(1);
        MenuGame.Wear(hero, item.id, 0, 0);
        var board = Open(s, item.star);
        // Puts the remembered pointer position on the worn item's slot, so the click handler
        // called next acts as a tap there.
        NewUIPage.mouse_old = ((Vanguard.Engine.UI.RectTransform)board.MY_ITEMS[item.star - 1][0]!.transform).screenPoint;

        board.OnClickNEWUI();
        s.Settle(2);

        Assert.Null(s.Game.FindObject<TWItemDetails>());
        Assert.Equal($"{item.star}-Star Equip", board.STAR_LABEL1!.text);
    }
}
