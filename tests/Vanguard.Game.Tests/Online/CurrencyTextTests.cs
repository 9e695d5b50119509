/*
 * Checks that a change in money reaches the open main menu's coin and gem texts at once, first
 * through a sale from the bag, then through a payment on the buy board. Both tests set the
 * balances, call RefreshLiveMenu so that the texts start from known values, act through the
 * windows, and compare the live texts with the new balance.
 */
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.Tests.Menus;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Online;

/// <summary>Money that comes in shows in the menu's currency texts at once, not after a restart.</summary>
[Collection("Profile")]
public class CurrencyTextTests
{
    [Fact]
    public void SellingFromTheBagShowsTheNewCoinCountAtOnce()
    {
        using var s = MenuGame.AtBoards();
        var item = MenuGame.Equipment(3)[2];
        UserInfo.ITEMS.AddItem(item.id, 0);
        MenuGame.Coins = 100;
        MainMenu.RefreshLiveMenu();
        var menu = MainMenu.I!;
        Assert.Equal("100", menu.TEXT_COIN!.text);
        var bag = s.Open<TWSack>(tw => tw.addSack());
        bag.EQUIP_ITEM_LIST[0].OnClick();
        s.Settle(2);
        var details = s.Game.FindObject<TWItemDetails2>()!;
        details.OnCLickSell();
        Assert.True(MenuGame.Coins > 100);
        Assert.Equal(MainMenu.COINtoTEXT(MenuGame.Coins), menu.TEXT_COIN.text);
    }

    [Theory]
    [InlineData(CURRENTCY_Type.GEM)]
    [InlineData(CURRENTCY_Type.COIN)]
    public void APaymentConfirmedOnTheBuyBoardShowsAtOnce(CURRENTCY_Type type)
    {
        using var s = MenuGame.AtBoards();
        MenuGame.Coins = 500;
        // PlusAndSave adds a difference, so adding 50 minus the present count brings the gems to
        // 50 from whatever the profile held.
        PlayerInfo.GEM.PlusAndSave(50 - PlayerInfo.GEM.Get());
        MainMenu.RefreshLiveMenu();
        var menu = MainMenu.I!;
        var board = s.Tw.AddBuy("Buy?", 20, type, null, null)!;
        s.Settle(2);
        board.OnclickOK();
        // The price of 20 leaves 30 of 50 gems or 480 of 500 coins, and the other currency's text
        // must not move.
        Assert.Equal(type == CURRENTCY_Type.GEM ? "30" : "50", menu.TEXT_GEM!.text);
        Assert.Equal(type == CURRENTCY_Type.COIN ? "480" : "500", menu.TEXT_COIN!.text);
    }
}
