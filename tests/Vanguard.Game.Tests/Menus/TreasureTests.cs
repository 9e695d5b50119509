using System.Numerics;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Menus;

[Collection("Profile")]
public class TreasureTests
{
    private static TWTreasure Open(BoardScene s) => s.Open<TWTreasure>(tw => tw.AddTWTreasure());

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(40, 4)]
    [InlineData(49, 4)]
    [InlineData(50, 4)]
    [InlineData(70, 4)]
    public void TheWindowOpensOnThePageOfTheBestHerosLevel(int level, int page) =>
        Assert.Equal(page, TWTreasure.PageForLevel(level));

    [Fact]
    public void PagesShowTheirChestsPricesAndTitles()
    {
        using var s = new BoardScene();
        UserInfo.HEROES.HEROES[0].LEVEL.SetAndSave(23);
        var window = Open(s);

        Assert.Equal(5, window.TREASUREPAGES.Length);
        var page = window.TREASUREPAGES[2];
        Assert.Equal(4, page.ID);
        Assert.Equal(new[] { "15000", "112500", "40", "300" }, page.PRICES.Select(t => t.text));
        Assert.Equal("Standard 3-star treasure", page.TEXT_TITLE[0].text);
        Assert.Equal("Deluxe 3-star treasure", page.TEXT_TITLE[1].text);
        Assert.Equal("if you are lucky, you might win a 3-star equipment of nice quality", page.TEXT_CONTENT[1].text);
        Assert.Equal(2, NewUIPage.STATIC_PAGE);
    }

    [Fact]
    public void ATenDrawChargesOnceAndBagsTenItemsBeforeTheyShow()
    {
        using var s = new BoardScene(seed: 7);
        BoardScene.Coins = 70_000;
        var window = Open(s);
        s.ClearSounds();

        window.TREASUREPAGES[0].OnClickBuyCOIN1();

        Assert.Equal(40_000, BoardScene.Coins);
        Assert.Equal(10, UserInfo.ITEMS.ITEMS.Count);
        Assert.All(UserInfo.ITEMS.ITEMS, r =>
        {
            Assert.Equal(0, r.LEVEL);
            Assert.Equal(1, r.QD_ITEM!.star);
        });
        var draw = s.Game.FindObject<TWStandard>()!;
        Assert.Equal(10, draw.ICONS.Length);
        Assert.Equal("30000", draw.PRICE!.text);
        Assert.Equal("Standard 1-star Treasure", draw.TITLE!.text);
        Assert.All(draw.ICONS, i => Assert.Equal(0, i.transform.localScale.X));
        Assert.Equal(1, s.CountSound("select"));
        var names = draw.NAMES.Select(n => n.text).ToArray();
        Assert.Equal(UserInfo.ITEMS.ITEMS.Select(r => r.QD_ITEM!.name), names);
        var quality = UserInfo.ITEMS.ITEMS[0].QD_ITEM!.quality;
        Assert.Equal(UserInfo.ITEMCOLOR[quality - 1], draw.NAMES[0].color);

        s.Game.StepSeconds(1.0f);
        Assert.Equal(Vector3.One, draw.ICONS[0].transform.localScale);
        Assert.Equal(0, draw.ICONS[9].transform.localScale.X);
        s.Game.StepSeconds(4.6f);
        Assert.All(draw.ICONS, i => Assert.Equal(Vector3.One, i.transform.localScale));
        Assert.Equal(10, s.CountSound("upgradeitem"));
    }

    [Fact]
    public void ARerollChargesTheSamePriceAgainAndAddsNewItems()
    {
        using var s = new BoardScene(seed: 3);
        BoardScene.Gems = 40;
        var window = Open(s);
        window.TREASUREPAGES[0].OnClickBuyGEM0();
        s.Settle(2);
        var draw = s.Game.FindObject<TWStandard>()!;
        Assert.Equal("Deluxe 1-star Treasure", draw.TITLE!.text);
        Assert.Equal(25, BoardScene.Gems);

        draw.OnCLickReRoll();
        Assert.Equal(10, BoardScene.Gems);
        Assert.Equal(2, UserInfo.ITEMS.ITEMS.Count);
        Assert.Equal(0, draw.ICONS[0].transform.localScale.X);

        draw.OnCLickReRoll();
        Assert.Equal(10, BoardScene.Gems);
        Assert.Equal(2, UserInfo.ITEMS.ITEMS.Count);
        Assert.Equal(1, s.NoMoneyWindows);
        Assert.Equal(1, s.CountSound("block"));
    }

    [Fact]
    public void TooFewCoinsOpenNoDrawWindow()
    {
        using var s = new BoardScene();
        BoardScene.Coins = 4499;
        var window = Open(s);

        window.TREASUREPAGES[0].OnClickBuyCOIN0();
        s.Settle(2);

        Assert.Null(s.Game.FindObject<TWStandard>());
        Assert.Equal(4499, BoardScene.Coins);
        Assert.Empty(UserInfo.ITEMS.ITEMS);
        Assert.Equal(1, s.NoMoneyWindows);
        Assert.Equal(1, s.CountSound("select"));
    }

    [Fact]
    public void DrawsFollowTheChestsOdds()
    {
        using var s = new BoardScene(seed: 11);
        var deluxe = ChestDraw.Odds(qd_chestTable.getqd_chestByID(9)!);
        var standard = ChestDraw.Odds(qd_chestTable.getqd_chestByID(8)!);
        var roller = new TWStandard();
        var counts = new int[5];
        var top = 0;
        for (var i = 0; i < 20000; i++)
        {
            var item = roller.GetItem(5, deluxe)!;
            Assert.Equal(5, item.star);
            counts[item.quality]++;
            if (roller.GetItem(5, standard)!.quality == 4) top++;
        }
        Assert.InRange(counts[4] / 20000.0, 0.085, 0.115);
        Assert.InRange(counts[1] / 20000.0, 0.48, 0.53);
        Assert.InRange(top / 20000.0, 0.002, 0.009);
    }
}
