/*
 * Drives the bag window, from listing and tabs to the details window that sells stacks, and checks
 * that its contents survive a reload. Tests fill UserInfo.ITEMS first and then open the bag, whose
 * cells show one stack each, a stack being an item id at one level. Tapping a cell through Details
 * opens the details window, and a sale there changes coins, the stored items and the open bag's
 * cells together. Items, coins and the preference holding the chosen tab are shared static state,
 * hence the common collection.
 */
using System.Globalization;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

[Collection("Profile")]
public class SackTests
{
    private static TWSack Open(MenuGame s) => s.Open<TWSack>(tw => tw.addSack());

    /// <summary>
    /// Writes each cell as id+levelxcount, so two copies of item 7 at level 1 read "7+1x2". The
    /// count comes from the label on screen, not from the stored items.
    /// </summary>
    private static string[] Cells(TWSack bag) =>
        bag.EQUIP_ITEM_LIST.Select(c => $"{c.SAVEITEM!.ID}+{c.SAVEITEM.LEVEL}x{c.TEXT_NUMBER!.text}").ToArray();

    /// <summary>
    /// Calls the cell's handler directly instead of sending a pointer click, and throws if no
    /// window appears, so a failure shows here and not as a null later on.
    /// </summary>
    private static TWItemDetails2 Details(MenuGame s, Sack_Item cell)
    {
        cell.OnClick();
        s.Settle(2);
        return s.Game.FindObject<TWItemDetails2>() ?? throw new InvalidOperationException("no details window");
    }

    [Fact]
    public void StacksAreListedByItemOrderThenHigherLevel()
    {
        using var s = MenuGame.AtBoards();
        var byOrder = MenuGame.Equipment(2).OrderByDescending(r => r.sequence).ToList();
        var a = byOrder[0];
        var b = byOrder[5];
        // Items go in against the expected order, the lower-sequence item first and level 0 before
        // level 1, so only real sorting can pass.
        UserInfo.ITEMS.AddItem(b.id, 0);
        for (var i = 0; i < 5; i++) UserInfo.ITEMS.AddItem(a.id, 0);
        UserInfo.ITEMS.AddItem(a.id, 1);
        UserInfo.ITEMS.AddItem(a.id, 1);
        var stored = UserInfo.ITEMS.Xuat2();

        var bag = Open(s);

        Assert.Equal(new[] { $"{a.id}+1x2", $"{a.id}+0x5", $"{b.id}+0x1" }, Cells(bag));
        Assert.Equal(stored, UserInfo.ITEMS.Xuat2()); // the bag itself keeps its stored order
        Assert.Equal(1, s.CountSound("click"));
        // The default of -1 tells a stored tab 0 from a preference that was never written.
        Assert.Equal(0, Prefs.GetInt("dfnkli", -1));
    }

    /// <summary>
    /// The row count is the stacks divided by four, rounded up: 8 gives 2, 9 gives 3 and 17 gives
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    [InlineData(16, 4)]
    [InlineData(17, 5)]
    public void TheGridIsAsHighAsItsRowsOfFourOrItsView(int stacks, int rows)
    {
        using var s = MenuGame.AtBoards();
        // Each item is a different id, so none of them merge and every one fills its own cell.
        foreach (var item in qd_itemTable.I.VALUE.Values.Where(r => r.star >= 1).Take(stacks)) UserInfo.ITEMS.AddItem(item.id, 0);

        var bag = Open(s);

        Assert.Equal(stacks, bag.EQUIP_ITEM_LIST.Count);
        var grid = bag.SCROOL_VIEW!;
        var holder = (RectTransform)grid.transform;
        var view = (RectTransform)holder.parent!;
        // Each row counts one cell height plus one spacing, the last row included. Few or no
        // stacks leave the grid as high as its view.
        var expected = MathF.Max(view.rect.Height, (grid.cellSize.Y + grid.spacing.Y) * rows);
        Assert.Equal(expected, holder.rect.Height, 3);
    }

    [Fact]
    public void AStoredTabOpensWithItsButtonChosen()
    {
        using var s = MenuGame.AtBoards();
        var shield = MenuGame.Equipment(1, sType: 2)[0];
        var weapon = MenuGame.Equipment(1, sType: 1)[0];
        UserInfo.ITEMS.AddItem(shield.id, 0);
        UserInfo.ITEMS.AddItem(weapon.id, 0);
        // The tab has to be stored before the bag opens, since opening is when it is read. Tab 2
        // lists the sType 2 item and tab 1 the sType 1 item.
        Prefs.SetInt("dfnkli", 2);

        var bag = Open(s);

        Assert.Equal(new[] { $"{shield.id}+0x1" }, Cells(bag));
        Assert.Same(bag.sprite_red, bag.IMAGE_BUTTONS[2].sprite);
        Assert.Same(bag.sprite_back, bag.IMAGE_BUTTONS[0].sprite);

        bag.OnClickWpn();
        Assert.Equal(new[] { $"{weapon.id}+0x1" }, Cells(bag));
        Assert.Same(bag.sprite_back, bag.IMAGE_BUTTONS[2].sprite);
        Assert.Same(bag.sprite_red, bag.IMAGE_BUTTONS[1].sprite);
        Assert.Equal(1, Prefs.GetInt("dfnkli", -1));
    }

    /// <summary>
    /// The chooser starts at 1, so one plus selects 2 of 5. The sale pays twice the unit price,
    /// leaves 3, and sets the chooser back to 1 in the same window.
    /// </summary>
    [Fact]
    public void SellingPartOfAStackPaysForItAndKeepsTheRest()
    {
        using var s = MenuGame.AtBoards();
        var item = MenuGame.Equipment(3)[2];
        for (var i = 0; i < 5; i++) UserInfo.ITEMS.AddItem(item.id, 2);
        MenuGame.Coins = 100;
        var bag = Open(s);
        var details = Details(s, bag.EQUIP_ITEM_LIST[0]);
        // The probe is never added to the bag; it only yields the unit price for this id and
        // level.
        var price = new ItemInfo(new SaveItem("probe", item.id, 2)).GetSellPrice();
        Assert.Equal("Qty: 5", details.TEXT_QUANTITY!.text);
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), details.TEXT_PRICE!.text);

        details.OnClickPLus();
        Assert.Equal("2/5", details.TEXT_NUMBER_CHOOSE!.text);
        details.OnCLickSell();

        Assert.Equal(100 + 2 * price, MenuGame.Coins);
        Assert.Equal(3, MenuGame.BagCount(item.id, 2));
        Assert.Equal(new[] { $"{item.id}+2x3" }, Cells(bag));
        Assert.Equal("Qty: 3", details.TEXT_QUANTITY.text);
        Assert.Equal("1/3", details.TEXT_NUMBER_CHOOSE.text);
        Assert.Equal(1, s.CountSound("sell"));
    }

    /// <summary>
    /// Max picks both copies of the first item, and selling them turns the same window to the
    /// second item at 1/1. Selling that one empties the bag and starts the close.
    /// </summary>
    [Fact]
    public void SellingAWholeStackMovesToTheNextAndTheLastOneCloses()
    {
        using var s = MenuGame.AtBoards();
        var items = MenuGame.Equipment(1).OrderByDescending(r => r.sequence).Take(2).ToList();
        UserInfo.ITEMS.AddItem(items[0].id, 0);
        UserInfo.ITEMS.AddItem(items[0].id, 0);
        UserInfo.ITEMS.AddItem(items[1].id, 0);
        var bag = Open(s);
        var details = Details(s, bag.EQUIP_ITEM_LIST[0]);

        details.OnClickMax();
        details.OnCLickSell();
        Assert.Equal(items[1].id, details.SAVEITEM!.ID);
        Assert.Equal("1/1", details.TEXT_NUMBER_CHOOSE!.text);

        // Coins are read after the first sale, so the difference must equal exactly one unit price
        // in spite of the two calls below.
        var coins = MenuGame.Coins;
        details.OnCLickSell();
        details.OnCLickSell(); // a second tap while the window closes pays nothing more
        var price = new ItemInfo(new SaveItem("probe", items[1].id, 0)).GetSellPrice();

        Assert.Equal(coins + price, MenuGame.Coins);
        Assert.Empty(UserInfo.ITEMS.ITEMS);
        Assert.Empty(bag.EQUIP_ITEM_LIST);
        s.Settle(10);
        Assert.Null(s.Game.FindObject<TWItemDetails2>());
    }

    /// <summary>
    /// Minus at 1 stays at 1, and five pluses on a stack of 3 stop at 3.
    /// </summary>
    [Fact]
    public void TheChooserStaysBetweenOneAndTheStack()
    {
        using var s = MenuGame.AtBoards();
        var item = MenuGame.Equipment(1)[0];
        for (var i = 0; i < 3; i++) UserInfo.ITEMS.AddItem(item.id, 0);
        var bag = Open(s);
        var details = Details(s, bag.EQUIP_ITEM_LIST[0]);

        details.OnClickMinus();
        Assert.Equal("1/3", details.TEXT_NUMBER_CHOOSE!.text);
        for (var i = 0; i < 5; i++) details.OnClickPLus();
        Assert.Equal("3/3", details.TEXT_NUMBER_CHOOSE.text);
        details.OnClickMinus();
        Assert.Equal("2/3", details.TEXT_NUMBER_CHOOSE.text);
        details.OnClickMax();
        Assert.Equal(3, details.NUMBER_CHOOSE);
    }

    /// <summary>
    /// The window found first must now show the second item, with no other window beside it.
    /// </summary>
    [Fact]
    public void ASecondCellRefillsTheOpenDetailsWindow()
    {
        using var s = MenuGame.AtBoards();
        var items = MenuGame.Equipment(1).OrderByDescending(r => r.sequence).Take(2).ToList();
        UserInfo.ITEMS.AddItem(items[0].id, 0);
        UserInfo.ITEMS.AddItem(items[1].id, 0);
        var bag = Open(s);
        var details = Details(s, bag.EQUIP_ITEM_LIST[0]);

        bag.EQUIP_ITEM_LIST[1].OnClick();
        s.Settle(2);

        Assert.Single(Vanguard.Engine.Core.Object.FindObjectsOfType<TWItemDetails2>());
        Assert.Equal(items[1].id, details.SAVEITEM!.ID);
    }

    /// <summary>
    /// The tap comes before any frame passes, so the first window is still closing. Refilling it
    /// would lose the tap, so a new window has to open and the bag must point to that one.
    /// </summary>
    [Fact]
    public void ACellTappedWhileTheDetailsCloseOpensAFreshWindow()
    {
        using var s = MenuGame.AtBoards();
        var item = MenuGame.Equipment(1)[0];
        UserInfo.ITEMS.AddItem(item.id, 0);
        var bag = Open(s);
        var first = Details(s, bag.EQUIP_ITEM_LIST[0]);

        first.ClickX();
        bag.EQUIP_ITEM_LIST[0].OnClick();
        s.Settle(12);

        var second = s.Game.FindObject<TWItemDetails2>();
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Same(second, bag.CURREMT_ITEM_DETAIL);
    }

    /// <summary>
    /// A refusal plays the block sound, shows the warning and leaves the item in the bag.
    /// </summary>
    [Fact]
    public void UsingAnItemIsAlwaysRefused()
    {
        using var s = MenuGame.AtBoards();
        var item = MenuGame.Equipment(1)[0];
        UserInfo.ITEMS.AddItem(item.id, 0);
        var bag = Open(s);
        var details = Details(s, bag.EQUIP_ITEM_LIST[0]);

        details.OnCLickUse();
        s.Settle(2);

        Assert.Equal(1, s.CountSound("block"));
        Assert.Equal(TWItemDetails2.CannotUse, s.Game.FindObject<TWWarning>()!.content!.text);
        Assert.Equal(1, MenuGame.BagCount(item.id, 0));
    }

    /// <summary>
    /// Three items at two levels make six stacks of one. Equipping two leaves four, taking one off
    /// brings back a fifth, and selling one ends at four, with one item still worn.
    /// </summary>
    [Fact]
    public void TheBagSurvivesARestartAfterEquippingSellingAndTakingOff()
    {
        using var s = MenuGame.AtBoards();
        var items = MenuGame.Equipment(1).Take(3).ToList();
        foreach (var it in items)
        {
            UserInfo.ITEMS.AddItem(it.id, 0);
            UserInfo.ITEMS.AddItem(it.id, 1);
        }
        s.Tw.AddTWEquip();
        s.Settle();
        var board = s.Game.FindObject<TWHeroEquip>()!;
        board.EQUIP_ITEM_LIST[1].OnClick();
        board.EQUIP_ITEM_LIST[0].OnClick();
        s.Tw.AddTWItemDetails(board.CURRENT_SAVEHERO!, board.MY_ITEMS[0][0]!.SAVEITEM!);
        s.Settle(2);
        s.Game.FindObject<TWItemDetails>()!.OnCLickRemove();
        var bag = Open(s);
        Details(s, bag.EQUIP_ITEM_LIST[2]).OnCLickSell();
        var before = UserInfo.ITEMS.Xuat2();
        Assert.Equal(4, UserInfo.ITEMS.ITEMS.Count);

        // The store is reopened and the profile loaded again, so the comparison tests what was
        // saved and not what was left in memory.
        s.Store.Reopen();
        ProfileStore.LoadProfile();

        Assert.Equal(before, UserInfo.ITEMS.Xuat2());
        // A slot counts as filled only when its ID is zero or more.
        Assert.Equal(1, UserInfo.HEROES.HEROES[0].ITEMS[0].ITEMS.Count(r => r.ID >= 0));
    }
}
