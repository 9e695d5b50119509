using System.Numerics;
using Vanguard.Engine;
using Vanguard.Engine.Core;
using Vanguard.Engine.Testing;
using Vanguard.Engine.UI;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.online;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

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

    private static MenuGame Menu()
    {
        var m = new MenuGame();
        MenuGame.Named();
        m.StartMenu();
        return m;
    }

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
        var page = treasure.TREASUREPAGES[treasure.NEWPAGE!.CURRENT_PAGE_INDEX];
        return new Scene
        {
            Beneath = treasure,
            OpenWindow = () => ClickOpens<TWStandard>(m, Node(page, "Chest0/BuyOne")),
            Close = "Body/Done",
            Controls = () => [Node(page, "Chest0/BuyOne"), Node(page, "Chest0/BuyTen"), Node(page, "Chest1/BuyOne"), Node(page, "Chest1/BuyTen"), Node(treasure, "Body/Close")],
            Deliberate = () => Pays(m, () => ClickOn(m, Node(page, "Chest1/BuyOne"))),
        };
    }

    private static Scene Revive(MenuGame m)
    {
        GamePlay.GAMETYPE = GameType.MISSION;
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(4001);
        var battle = new GameObject("GamePlay").AddComponent<GamePlay>();
        m.Game.Step(2);
        battle.IS_LOSE = true;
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
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(4001);
        TWSelecthero.ARRAY_CHOOSE = UserInfo.HEROSELECTED;
        HeroManager.ARRAY_CHOOSE = UserInfo.HEROSELECTED;
        var select = OpenBoard<TWSelecthero>(m, tw => tw.AddTWSelecthero());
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
        BoardScene.Wear(hero, item.id, 0, 0);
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
        var item = BoardScene.Equipment(1)[0];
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
