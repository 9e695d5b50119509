using System.Numerics;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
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

    internal static MenuGame Menu()
    {
        var m = new MenuGame();
        ProfileStore.NamePlayer();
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

    /// <summary>A battle of mission 4001 whose party is down, run on the menu scene.</summary>
    internal static GamePlay LostBattle(MenuGame m)
    {
        GamePlay.GAMETYPE = GameType.MISSION;
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(4001);
        var battle = new GameObject("GamePlay").AddComponent<GamePlay>();
        m.Game.Step(2);
        battle.IS_LOSE = true;
        return battle;
    }

    /// <summary>The party window of mission 4001, choosing for the stored party.</summary>
    internal static void ChooseForMission()
    {
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(4001);
        TWSelecthero.ARRAY_CHOOSE = UserInfo.HEROSELECTED;
        HeroManager.ARRAY_CHOOSE = UserInfo.HEROSELECTED;
        TW.I!.AddTWSelecthero();
    }

    private static Outcome Revive(MenuGame m, Funds f)
    {
        const int price = TWLoseSimple.RevivePrice;
        var battle = LostBattle(m);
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
        ChooseForMission();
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
        MenuGame.Wear(hero, item.id, 0, 0);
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
        var item = MenuGame.Equipment(1)[0];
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

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    public void ADoubleTapOnSellSellsOnlyTheChosenStack(int chosenCount, int otherCount)
    {
        using var m = Menu();
        var items = MenuGame.Equipment(1);
        var (chosen, other) = (items[0], items[1]);
        for (var i = 0; i < chosenCount; i++) UserInfo.ITEMS.AddItem(chosen.id, 0);
        for (var i = 0; i < otherCount; i++) UserInfo.ITEMS.AddItem(other.id, 0);
        var chosenPrice = new ItemInfo(UserInfo.ITEMS.ITEMS.First(r => r.ID == chosen.id)).GetSellPrice();
        var otherPrice = new ItemInfo(UserInfo.ITEMS.ITEMS.First(r => r.ID == other.id)).GetSellPrice();
        PlayerInfo.COIN.SetAndSave(0);
        TW.I!.addSack();
        m.Game.Step(30);
        var cell = m.Single<TWSack>().EQUIP_ITEM_LIST.First(c => c.SAVEITEM?.ID == chosen.id);
        m.Click(cell, "");
        m.Game.Step(30);
        var details = m.Single<TWItemDetails2>();
        // The whole stack is chosen, so the first tap empties it and the window moves on.
        if (chosenCount > 1) m.Click(details, "Body/Chooser/Max");
        DoubleTap(m, details, "Body/Sell");

        Assert.Equal(0, MenuGame.BagCount(chosen.id, 0));
        Assert.Equal(otherCount, MenuGame.BagCount(other.id, 0));
        Assert.Equal(chosenCount * chosenPrice, PlayerInfo.COIN.Get());
        Assert.Equal(other.id, details.SAVEITEM!.ID);

        // A tap after the double-click time sells the stack now shown, as chosen there.
        m.Game.Step(30);
        m.Click(details, "Body/Sell");
        m.Game.Step(30);
        Assert.Equal(otherCount - 1, MenuGame.BagCount(other.id, 0));
        Assert.Equal(chosenCount * chosenPrice + otherPrice, PlayerInfo.COIN.Get());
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

/// <summary>
/// A player's habitual double click: the first click closes a window over a board that pays, the
/// second lands a moment later on whatever the close laid bare. It must pay nothing, open nothing
/// and move nothing; a press made on purpose afterwards works as ever. A drag on a board stays on it.
/// </summary>
[Collection("Profile")]
public class SecondClickTests
{
    public enum Board { Chests, Revive, Buy, Enhance, Skills, Sell }

    /// <summary>What a second click could change: money, the bag, the open boards, the battle, the menu's background, the carousel.</summary>
    private sealed record State(int Coins, int Gems, int Bag, string Boards, bool Lost, float Background, float Carousel);

    /// <summary>One paying board with a window over it that the first click closes.</summary>
    private sealed class Scene
    {
        /// <summary>The board that pays (beneath the window).</summary>
        public required TWBoard Beneath;
        /// <summary>Opens the window over the board and returns it.</summary>
        public required Func<TWBoard> OpenWindow;
        /// <summary>Where the first click goes, under the window.</summary>
        public required string Close;
        /// <summary>The board's own controls that pay, open or close something (looked up afresh: boards rebuild their rows).</summary>
        public required Func<GameObject[]> Controls;
        /// <summary>Clicks a control of the board on purpose and tells whether it acted.</summary>
        public required Func<bool> Deliberate;
    }

    private const int Plenty = 5_000_000;

    public static TheoryData<Board, int> Cases()
    {
        var data = new TheoryData<Board, int>();
        foreach (var b in Enum.GetValues<Board>())
        foreach (var frames in new[] { 1, 6, 12, 24 })
            data.Add(b, frames);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheSecondClickOfADoubleClickOnAClosingWindowDoesNothingBeneath(Board board, int frames)
    {
        using var m = Menu();
        var scene = Build(m, board);
        var window = scene.OpenWindow();
        // Where the second click may land: the spot of the first, the window's other buttons, the
        // board's paying controls, its close button, just inside and just outside its frame.
        var points = new List<(string what, Vector2 at)>
        {
            ("the close spot again", At(window, scene.Close)),
        };
        foreach (var b in window.GetComponentsInChildren<Button>())
            points.Add(("window's " + b.gameObject.name, Center(b.gameObject)));
        foreach (var c in scene.Controls()) points.Add((c.name, Center(c)));
        var frame = Frame(scene.Beneath);
        points.Add(("frame edge", new Vector2(frame.X + 3, frame.Y + frame.Height / 2)));
        points.Add(("outside the frame", new Vector2(frame.X - 6, frame.Y + frame.Height / 2)));
        CloseAndClear(m, window, scene);

        foreach (var (what, at) in points)
        {
            window = scene.OpenWindow();
            var before = Snapshot(m, window);
            DoubleClick(m, At(window, scene.Close), at, frames);
            Assert.False(window, "the first click closes the window");
            Assert.True(before == Snapshot(m), $"second click on {what} after {frames} frames: {before} became {Snapshot(m)}");
        }

        window = scene.OpenWindow();
        CloseAndClear(m, window, scene);
        Assert.True(scene.Deliberate(), "a press after the guard still acts");
    }

    [Theory]
    [InlineData(Board.Chests)]
    [InlineData(Board.Revive)]
    [InlineData(Board.Buy)]
    [InlineData(Board.Enhance)]
    [InlineData(Board.Skills)]
    [InlineData(Board.Sell)]
    public void ADragOnABoardMovesNeitherTheMenuBehindNorPays(Board board)
    {
        using var m = Menu();
        var scene = Build(m, board);
        var frame = Frame(scene.Beneath);
        var starts = scene.Controls().Select(Center)
            .Append(new Vector2(frame.X + 3, frame.Y + frame.Height / 2)).ToList();
        foreach (var from in starts)
        {
            var before = Snapshot(m);
            m.Drag(from, from + new Vector2(-160, 10));
            m.Game.Step(60);
            // The carousel is the board's own: a swipe on it may turn it.
            Assert.Equal(before with { Carousel = 0 }, Snapshot(m) with { Carousel = 0 });
        }
        // A drag over the window above the board: the window stays, nothing beneath moves.
        var window = scene.OpenWindow();
        var inside = Frame(window);
        var withWindow = Snapshot(m);
        m.Drag(new Vector2(inside.X + 10, inside.Y + 10), new Vector2(inside.X + 210, inside.Y + 40));
        m.Game.Step(60);
        Assert.Equal(withWindow, Snapshot(m));
        Assert.True(window);
    }

    // ---- the paying boards ----

    private static MenuGame Menu() => PayOnceTests.Menu();

    private static Scene Build(MenuGame m, Board board) => board switch
    {
        Board.Chests => Chests(m),
        Board.Revive => Revive(m),
        Board.Buy => BuyHero(m),
        Board.Enhance => Enhance(m),
        Board.Skills => Skills(m),
        _ => Sell(m),
    };

    private static T OpenBoard<T>(MenuGame m, Action<TW> open) where T : TWBoard
    {
        open(TW.I!);
        m.Game.Step(40);
        return m.Single<T>();
    }

    private static Scene Chests(MenuGame m)
    {
        PlayerInfo.COIN.SetAndSave(Plenty);
        PlayerInfo.GEM.SetAndSave(Plenty);
        var treasure = OpenBoard<TWTreasure>(m, tw => tw.AddTWTreasure());
        // The page in view: a swipe on the carousel may turn it.
        TWTreasurepage Page() => treasure.TREASUREPAGES[treasure.NEWPAGE!.CURRENT_PAGE_INDEX];
        return new Scene
        {
            Beneath = treasure,
            OpenWindow = () => ClickOpens<TWStandard>(m, Node(Page(), "Chest0/BuyOne")),
            Close = "Body/Done",
            Controls = () => [Node(Page(), "Chest0/BuyOne"), Node(Page(), "Chest0/BuyTen"), Node(Page(), "Chest1/BuyOne"), Node(Page(), "Chest1/BuyTen"), Node(treasure, "Body/Close")],
            Deliberate = () => Pays(m, () => ClickOn(m, Node(Page(), "Chest1/BuyOne"))),
        };
    }

    private static Scene Revive(MenuGame m)
    {
        var battle = PayOnceTests.LostBattle(m);
        var lose = OpenBoard<TWLoseSimple>(m, tw => tw.AddTWLoseSimple());
        return new Scene
        {
            Beneath = lose,
            // Too few gems: the money window opens over the defeat; then the gems come.
            OpenWindow = () =>
            {
                PlayerInfo.GEM.SetAndSave(0);
                var w = ClickOpens<TWNoMoney>(m, Node(lose, "Body/Save"));
                PlayerInfo.GEM.SetAndSave(Plenty);
                return w;
            },
            Close = "Body/Close",
            Controls = () => [Node(lose, "Body/Save"), Node(lose, "Body/Back")],
            Deliberate = () => Pays(m, () => ClickOn(m, Node(lose, "Body/Save"))) && !battle.IS_LOSE,
        };
    }

    private static Scene BuyHero(MenuGame m)
    {
        PlayerInfo.GEM.SetAndSave(Plenty);
        var select = OpenBoard<TWSelecthero>(m, _ => PayOnceTests.ChooseForMission());
        var hero = select.LIST.First(b => b.CURRENT_QD_ROLEINFO!.id == 1004).gameObject;
        return new Scene
        {
            Beneath = select,
            OpenWindow = () => ClickOpens<TWWarningYN>(m, hero),
            Close = "Body/No",
            Controls = () => [hero, Node(select, "Body/Start"), Node(select, "Body/Close")],
            Deliberate = () => Opens<TWWarningYN>(m, () => ClickOn(m, hero)),
        };
    }

    private static Scene Enhance(MenuGame m)
    {
        var hero = UserInfo.HEROES.HEROES[0];
        var item = qd_itemTable.I.VALUE.Values.First(r => r.star >= 1 && r.strengthenlv >= 3);
        MenuGame.Wear(hero, item.id, 0, 0);
        Prefs.SetInt("dsfsdfjkhsdjkf", item.star - 1);
        var board = OpenBoard<TWEnhance>(m, tw => tw.addTWEnhance());
        return PaysWithCoins(m, board, () => Node(board.EQUIP_ITEM_LIST[0], "NotFull/Enhance"));
    }

    private static Scene Skills(MenuGame m)
    {
        UserInfo.HEROES.HEROES[0].LEVEL.SetAndSave(5);
        var board = OpenBoard<TWSkill>(m, tw => tw.addTWSkill());
        return PaysWithCoins(m, board, () => Node(board.EQUIP_ITEM_LIST[0], "Upgrade"));
    }

    /// <summary>A board whose control pays coins: with none, the money window opens over it; then the coins come.</summary>
    private static Scene PaysWithCoins(MenuGame m, TWBoard board, Func<GameObject> control) => new()
    {
        Beneath = board,
        OpenWindow = () =>
        {
            PlayerInfo.COIN.SetAndSave(0);
            var w = ClickOpens<TWNoMoney>(m, control());
            PlayerInfo.COIN.SetAndSave(Plenty);
            return w;
        },
        Close = "Body/Close",
        Controls = () => [control(), Node(board, "Body/Close")],
        Deliberate = () => Pays(m, () => ClickOn(m, control())),
    };

    private static Scene Sell(MenuGame m)
    {
        PlayerInfo.COIN.SetAndSave(Plenty);
        var item = MenuGame.Equipment(1)[0];
        for (var i = 0; i < 3; i++) UserInfo.ITEMS.AddItem(item.id, 0);
        var sack = OpenBoard<TWSack>(m, tw => tw.addSack());
        GameObject Cell() => sack.EQUIP_ITEM_LIST[0].gameObject;
        return new Scene
        {
            Beneath = sack,
            OpenWindow = () => ClickOpens<TWItemDetails2>(m, Cell()),
            Close = "Body/Close",
            Controls = () => [Cell(), Node(sack, "Body/Tab1"), Node(sack, "Body/Close")],
            Deliberate = () => Opens<TWItemDetails2>(m, () => ClickOn(m, Cell())),
        };
    }

    // ---- helpers ----

    /// <summary>Clicks a control and returns the window it opened, past its open animation.</summary>
    private static T ClickOpens<T>(MenuGame m, GameObject control) where T : TWBoard
    {
        ClickOn(m, control);
        m.Game.Step(40);
        return m.Single<T>();
    }

    /// <summary>Closes a window with its own button and waits until a deliberate press may act again.</summary>
    private static void CloseAndClear(MenuGame m, TWBoard window, Scene scene)
    {
        m.Click(window, scene.Close);
        m.Game.Step(60);
        Assert.False(window);
    }

    private static bool Pays(MenuGame m, Action act)
    {
        var before = (PlayerInfo.COIN.Get(), PlayerInfo.GEM.Get());
        act();
        m.Game.Step(10);
        return before != (PlayerInfo.COIN.Get(), PlayerInfo.GEM.Get());
    }

    private static bool Opens<T>(MenuGame m, Action act) where T : TWBoard
    {
        var before = m.Open<T>().Length;
        act();
        m.Game.Step(10);
        return m.Open<T>().Length == before + 1;
    }

    /// <summary>Press, release, and a second press <paramref name="frames"/> frames after the first, held as long.</summary>
    private static void DoubleClick(MenuGame m, Vector2 first, Vector2 second, int frames)
    {
        var hold = frames / 2;
        m.Game.PointerDown(first);
        for (var f = 0; f < frames; f++)
        {
            if (f == hold) m.Game.PointerUp(first);
            m.Game.Step();
        }
        m.Game.PointerDown(second);
        m.Game.Step(Math.Max(1, hold));
        m.Game.PointerUp(second);
        m.Game.Step(60);
    }

    private static State Snapshot(MenuGame m, TWBoard? without = null)
    {
        var boards = Object.FindObjectsOfType<TWBoard>()
            .Where(b => !b.IsClosing && b != without)
            .Select(b => b.GetType().Name).Order();
        var lost = GamePlay.I is { } g && g && g.IS_LOSE;
        var carousel = Object.FindObjectOfType<TWTreasure>() is { } t && t && t.NEWPAGE is { } p && p
            ? p.IMAGE_CONTENT!.transform.localPosition.X : 0;
        return new State(PlayerInfo.COIN.Get(), PlayerInfo.GEM.Get(), UserInfo.ITEMS.ITEMS.Count,
            string.Join(",", boards), lost, Background(m).RECT!.anchoredPosition.X, carousel);
    }

    private static MainMenu_Canvas Background(MenuGame m) => m.Game.Get<MainMenu_Canvas>("Canvas/Background")!;

    private static Vector2 At(Component root, string path)
    {
        var node = root.transform.Find(path);
        Assert.True(node is not null, path);
        return Center(node!.gameObject);
    }

    private static Vector2 Center(GameObject go) => HeadlessGame.Locate(go)!.Value;

    /// <summary>The screen box of a board's panel.</summary>
    private static Vanguard.Engine.Rendering.RectF Frame(TWBoard board)
    {
        UISystem.Layout();
        return ((RectTransform)board.BODY!.transform).screenRect;
    }

    private static GameObject Node(Component root, string path)
    {
        var node = root.transform.Find(path);
        Assert.True(node is not null, path);
        return node!.gameObject;
    }

    private static void ClickOn(MenuGame m, GameObject control) => m.Game.Click(Center(control));
}
