using Vanguard.Engine;
using Vanguard.Engine.Core;
using Vanguard.Engine.Testing;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.online;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>
/// Every button that pays or gives, tapped twice in quick succession as a player does: each press
/// acts at most once, and a window whose close has begun answers no more.
/// </summary>
[Collection("Profile")]
public class PayOnceTests
{
    public enum Funds { Below, At, Twice }

    private static int Balance(int price, Funds f) => f switch
    {
        Funds.Below => price - 1,
        Funds.At => price,
        _ => 2 * price,
    };

    /// <summary>Two taps on the same spot, two frames apart (well inside a window's 0.1 s close).</summary>
    private static void DoubleTap(MenuGame m, Component root, string path)
    {
        var target = path.Length == 0 ? root.transform : root.transform.Find(path);
        Assert.NotNull(target);
        var at = HeadlessGame.Locate(target!.gameObject);
        Assert.NotNull(at);
        m.Game.Click(at!.Value);
        m.Game.Click(at.Value);
        m.Game.Step(30);
    }

    private static MenuGame Menu()
    {
        var m = new MenuGame();
        MenuGame.Named();
        m.StartMenu();
        return m;
    }

    /// <summary>Balance and count of what was given, after a double tap, against what a single press each may do.</summary>
    private sealed record Outcome(int Balance, int ExpectedBalance, int Given, int ExpectedGiven);

    /// <summary>Sequential presses that each pay the price of the level reached, while the balance lasts.</summary>
    private static (int balance, int given) Presses(int balance, int presses, Func<int, int> priceAt, int cap = int.MaxValue)
    {
        var given = 0;
        for (var i = 0; i < presses && given < cap; i++)
        {
            var price = priceAt(given);
            if (balance < price) break;
            balance -= price;
            given++;
        }
        return (balance, given);
    }

    public static TheoryData<string, Funds> Cases()
    {
        var data = new TheoryData<string, Funds>();
        foreach (var kind in new[] { "revive", "hero", "chest", "reroll", "enhance", "skill", "sale", "freegem" })
        foreach (var f in Enum.GetValues<Funds>())
            data.Add(kind, f);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADoubleTapActsAtMostOncePerPress(string kind, Funds funds)
    {
        using var m = Menu();
        var o = kind switch
        {
            "revive" => Revive(m, funds),
            "hero" => BuyHero(m, funds),
            "chest" => BuyChest(m, funds),
            "reroll" => ReRoll(m, funds),
            "enhance" => Enhance(m, funds),
            "skill" => Skill(m, funds),
            "sale" => Sell(m, funds),
            _ => FreeGem(m, funds),
        };
        Assert.Equal((o.ExpectedBalance, o.ExpectedGiven), (o.Balance, o.Given));
    }

    private static Outcome Revive(MenuGame m, Funds f)
    {
        const int price = TWLoseSimple.RevivePrice;
        GamePlay.GAMETYPE = GameType.MISSION;
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(4001);
        var battle = new GameObject("GamePlay").AddComponent<GamePlay>();
        m.Game.Step(2);
        battle.IS_LOSE = true;
        PlayerInfo.GEM.SetAndSave(Balance(price, f));
        TW.I!.AddTWLoseSimple();
        m.Game.Step(30);
        DoubleTap(m, m.Single<TWLoseSimple>(), "Body/Save");
        // A revive that went through leaves no money window over the resumed battle.
        if (f != Funds.Below) Assert.Empty(m.Open<TWNoMoney>());
        var revived = battle.IS_LOSE ? 0 : 1;
        return f == Funds.Below
            ? new Outcome(PlayerInfo.GEM.Get(), price - 1, revived, 0)
            : new Outcome(PlayerInfo.GEM.Get(), Balance(price, f) - price, revived, 1);
    }

    private static Outcome BuyHero(MenuGame m, Funds f)
    {
        const int id = 1004;
        var price = qd_roleinfoTable.getqd_roleinfoByID(id)!.price;
        PlayerInfo.GEM.SetAndSave(Balance(price, f));
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(4001);
        TWSelecthero.ARRAY_CHOOSE = UserInfo.HEROSELECTED;
        HeroManager.ARRAY_CHOOSE = UserInfo.HEROSELECTED;
        TW.I!.AddTWSelecthero();
        m.Game.Step(30);
        var w = m.Single<TWSelecthero>();
        m.Click(w.LIST.Single(b => b.CURRENT_QD_ROLEINFO!.id == id), "");
        m.Game.Step(30);
        DoubleTap(m, m.Single<TWWarningYN>(), "Body/Yes");
        var owned = UserInfo.HEROES.HEROES.Count(h => h.ID.Get() == id);
        var (balance, given) = Presses(Balance(price, f), 2, _ => price, cap: 1);
        return new Outcome(PlayerInfo.GEM.Get(), balance, owned, given);
    }

    private static TWTreasure Treasure(MenuGame m)
    {
        TW.I!.AddTWTreasure();
        m.Game.Step(30);
        return m.Single<TWTreasure>();
    }

    private static Outcome BuyChest(MenuGame m, Funds f)
    {
        var price = qd_chestTable.getqd_chestByID(0)!.oneprice;
        PlayerInfo.COIN.SetAndSave(Balance(price, f));
        var window = Treasure(m);
        DoubleTap(m, window.TREASUREPAGES[0], "Chest0/BuyOne");
        // The first paid tap opens the draw window, which takes the second.
        var (balance, given) = Presses(Balance(price, f), 2, _ => price, cap: 1);
        return new Outcome(PlayerInfo.COIN.Get(), balance, UserInfo.ITEMS.ITEMS.Count, given);
    }

    private static TWStandard Draw(MenuGame m, qd_chest chest)
    {
        PlayerInfo.COIN.SetAndSave(chest.oneprice);
        var window = Treasure(m);
        m.Click(window.TREASUREPAGES[0], "Chest0/BuyOne");
        m.Game.Step(30);
        return m.Single<TWStandard>();
    }

    private static Outcome ReRoll(MenuGame m, Funds f)
    {
        var chest = qd_chestTable.getqd_chestByID(0)!;
        var draw = Draw(m, chest);
        var before = UserInfo.ITEMS.ITEMS.Count;
        PlayerInfo.COIN.SetAndSave(Balance(chest.oneprice, f));
        DoubleTap(m, draw, "Body/Again");
        // The draw window stays open, so each of the two presses may draw once.
        var (balance, given) = Presses(Balance(chest.oneprice, f), 2, _ => chest.oneprice);
        return new Outcome(PlayerInfo.COIN.Get(), balance, UserInfo.ITEMS.ITEMS.Count - before, given);
    }

    private static Outcome Enhance(MenuGame m, Funds f)
    {
        var hero = UserInfo.HEROES.HEROES[0];
        var item = qd_itemTable.I.VALUE.Values.First(r => r.star >= 1 && r.strengthenlv >= 3);
        BoardScene.Wear(hero, item.id, 0, 0);
        var record = hero.ITEMS[item.star - 1].ITEMS[0];
        int PriceAt(int raised) => (int)((item.pricemodulus + raised) * item.baseprice);
        Assert.Equal(PriceAt(0), new ItemInfo(record).GetEnhenPrice());
        PlayerInfo.COIN.SetAndSave(Balance(PriceAt(0), f));
        Prefs.SetInt("dsfsdfjkhsdjkf", item.star - 1);
        TW.I!.addTWEnhance();
        m.Game.Step(30);
        var board = m.Single<TWEnhance>();
        DoubleTap(m, board.EQUIP_ITEM_LIST[0], "NotFull/Enhance");
        var (balance, given) = Presses(Balance(PriceAt(0), f), 2, PriceAt);
        return new Outcome(PlayerInfo.COIN.Get(), balance, record.LEVEL, given);
    }

    private static Outcome Skill(MenuGame m, Funds f)
    {
        var hero = UserInfo.HEROES.HEROES[0];
        hero.LEVEL.SetAndSave(5);
        var q = qd_skillTable.getqd_skillByID(qd_heroTable.getqd_heroByID(hero.ID.Get())!.Q)!;
        int PriceAt(int raised) => q.baseprice + (1 + raised) * q.addprice;
        PlayerInfo.COIN.SetAndSave(Balance(PriceAt(0), f));
        TW.I!.addTWSkill();
        m.Game.Step(30);
        var board = m.Single<TWSkill>();
        DoubleTap(m, board.EQUIP_ITEM_LIST[0], "Upgrade");
        var (balance, given) = Presses(Balance(PriceAt(0), f), 2, PriceAt);
        return new Outcome(PlayerInfo.COIN.Get(), balance, hero.SKILL_LEVEL.Get(0) - 1, given);
    }

    private static Outcome Sell(MenuGame m, Funds f)
    {
        // The only stack of the bag: selling it closes the details window, which then answers no more.
        var item = BoardScene.Equipment(1)[0];
        UserInfo.ITEMS.AddItem(item.id, 0);
        var price = new ItemInfo(UserInfo.ITEMS.ITEMS[0]).GetSellPrice();
        var start = Balance(price, f);
        PlayerInfo.COIN.SetAndSave(start);
        TW.I!.addSack();
        m.Game.Step(30);
        m.Click(m.Single<TWSack>().EQUIP_ITEM_LIST[0], "");
        m.Game.Step(30);
        DoubleTap(m, m.Single<TWItemDetails2>(), "Body/Sell");
        return new Outcome(PlayerInfo.COIN.Get(), start + price, 1 - UserInfo.ITEMS.ITEMS.Count, 1);
    }

    private static Outcome FreeGem(MenuGame m, Funds f)
    {
        var w = (TWFreeGem)TW.I!.AddFreeGem()!;
        m.Game.Step(30);
        var amount = int.Parse(w.VALUE![0]!.text, System.Globalization.CultureInfo.InvariantCulture);
        var start = Balance(amount, f);
        PlayerInfo.GEM.SetAndSave(start);
        DoubleTap(m, w, "Body/Task0/Get");
        return new Outcome(PlayerInfo.GEM.Get(), start + amount, w.CLICKED!.Get(0), 1);
    }

    [Fact]
    public void AgainRightAfterCloseDrawsNothing()
    {
        using var m = Menu();
        var chest = qd_chestTable.getqd_chestByID(0)!;
        var draw = Draw(m, chest);
        var bag = UserInfo.ITEMS.ITEMS.Count;
        PlayerInfo.COIN.SetAndSave(2 * chest.oneprice);

        var close = HeadlessGame.Locate(draw.transform.Find("Body/Close")!.gameObject)!.Value;
        var again = HeadlessGame.Locate(draw.transform.Find("Body/Again")!.gameObject)!.Value;
        m.Game.Click(close);
        m.Game.Click(again);
        m.Game.Step(30);

        Assert.Equal(2 * chest.oneprice, PlayerInfo.COIN.Get());
        Assert.Equal(bag, UserInfo.ITEMS.ITEMS.Count);
        Assert.False(draw);
    }

    [Fact]
    public void AChestWhoseDrawWindowCannotOpenChargesNothing()
    {
        using var store = new ProfileStore();
        ProfileStore.LoadProfile();
        using var w = new Vanguard.Game.Tests.UI.WindowGame(extra: new() { ["TW/TWStandard.json"] = "{ this is no template" });
        GameStartup.Install();
        PlayerInfo.COIN.SetAndSave(40_000);
        TW.I!.AddTWTreasure();
        w.Step(30);
        var page = Assert.Single(Object.FindObjectsOfType<TWTreasure>()).TREASUREPAGES[0];

        // Tried twice: the failed load is remembered, and neither attempt costs anything.
        page.OnClickBuyCOIN0();
        page.OnClickBuyCOIN0();
        w.Step(30);

        Assert.Equal(40_000, PlayerInfo.COIN.Get());
        Assert.Empty(UserInfo.ITEMS.ITEMS);
        Assert.Empty(Object.FindObjectsOfType<TWStandard>());
        Assert.Equal(2, w.Lines("treasure: the draw window TW/TWStandard cannot open; nothing was charged"));
        // The ten-draw window still loads and is still sold.
        page.OnClickBuyCOIN1();
        Assert.Equal(40_000 - page.QD_CHEST[0]!.tenprice, PlayerInfo.COIN.Get());
    }

    [Fact]
    public void AChestWithoutItemsToDrawChargesNothing()
    {
        using var m = Menu();
        var page = Treasure(m).TREASUREPAGES[0];
        var noSuchStar = new qd_chest { id = 0, type = 1, oneprice = 100, tenprice = 900, star = 9, probability = "47;40;10;0.5", icon = "box1" };
        page.QD_CHEST[0] = noSuchStar;
        PlayerInfo.COIN.SetAndSave(1000);

        page.OnClickBuyCOIN0();
        m.Game.Step(30);

        Assert.Equal(1000, PlayerInfo.COIN.Get());
        Assert.Empty(m.Open<TWStandard>());
        Assert.Contains(m.Game.Log, l => l.text == "treasure: chest 0 has no 9-star equipment of quality 1; nothing was charged");
        Assert.Null(TWStandard.CannotDraw(qd_chestTable.getqd_chestByID(9)!));
    }

    [Fact]
    public void ReviveWithoutABattleChargesNothing()
    {
        using var m = Menu();
        PlayerInfo.GEM.SetAndSave(50);
        TW.I!.AddTWLoseSimple();
        m.Game.Step(30);
        var w = m.Single<TWLoseSimple>();
        w.OnCLickSave();
        Assert.Equal(50, PlayerInfo.GEM.Get());
        Assert.Contains(m.Game.Log, l => l.text == "revive: there is no battle to resume; nothing was charged");
    }
}
