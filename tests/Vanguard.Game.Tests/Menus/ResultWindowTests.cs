/*
 * Plays out the end of a battle without a fight and checks what the win and lose windows do to
 * coins, gems, progress and the next stage. Battle puts a GamePlay with chosen loot in the scene,
 * then Win or a direct call on TW.I opens the result window. Opening the window already settles
 * the payout, so the assertions read the saved values straight after it; only Next and the paid
 * revive need a click. Game type, stage and profile are static, so each test sets those it depends
 * on before the window opens.
 */
using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.menus;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which keeps tests from overwriting each
/// other's static profile values.
/// </summary>
[Collection("Profile")]
public class ResultWindowTests
{
    /// <summary>A bare battle controller with the run's loot, in an otherwise empty scene.</summary>
    private static GamePlay Battle(MenuGame m, GameType type, int stage, int coins, params int[] items)
    {
        ProfileStore.NamePlayer();
        GamePlay.GAMETYPE = type;
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(stage);
        var battle = new GameObject("GamePlay").AddComponent<GamePlay>();
        // The new component gets two frames before the loot is filled in, so its own start-up
        // cannot come after these values.
        m.Game.Step(2);
        battle.ADDING_COIN2 = coins;
        battle.ADDING_ITEMS.AddRange(items);
        return battle;
    }

    private static TWWinSimple Win(MenuGame m)
    {
        TW.I!.AddTWWin_simple();
        m.Game.Step(30);
        return m.Single<TWWinSimple>();
    }

    /// <summary>
    /// Counts only active direct children that carry a cell component, so a hidden cell is left
    /// out.
    /// </summary>
    private static int Cells(TWWinSimple w) =>
        w.GRID!.transform.children.Count(c => c.gameObject.activeSelf && c.GetComponent<TWWinSimpleButton>() != null);

    /// <summary>
    /// With progress at 0, mission 4001 is the frontier. Coins come to 50 reward + 120 loot = 170,
    /// gems to 10 reward + 10 first-win bonus = 20, and progress becomes 1. The loot counter must
    /// end at 0, so that the same coins cannot be banked twice.
    /// </summary>
    [Fact]
    public void FirstWinOfTheFrontierPaysTheRewardTheBonusAndAdvancesProgress()
    {
        using var m = new MenuGame();
        var battle = Battle(m, GameType.MISSION, 4001, 120);
        var w = Win(m);
        Assert.Equal(50 + 120, PlayerInfo.COIN.Get());
        Assert.Equal(10 + 10, PlayerInfo.GEM.Get());
        Assert.Equal(1, UserInfo.MISSION.Get());
        Assert.True(w.TEXT_GEM_2_GAMEOBJECT!.activeSelf);
        Assert.Equal("10", w.TEXT_GEM_2!.text);
        Assert.Equal(("10", "50", "25"), (w.TEXT_GEM!.text, w.TEXT_COIN!.text, w.TEXT_EXP!.text));
        Assert.Equal(0, battle.ADDING_COIN2);
        Assert.Equal(1, Cells(w));
        Assert.Equal("120", w.GRID!.GetComponentsInChildren<TWWinSimpleButton>().Single().TEXT!.text);
        // With a single cell the content is exactly one cell plus one spacing wide.
        Assert.Equal(w.GRID!.cellSize.X + w.GRID.spacing.X, ((Vanguard.Engine.UI.RectTransform)w.GRID.transform).sizeDelta.X, 3);
    }

    /// <summary>
    /// Progress 3 already lies past 4001, so the bonus and its label stay away and progress must
    /// not move.
    /// </summary>
    [Fact]
    public void WinningAnEarlierMissionAgainPaysOnlyTheReward()
    {
        using var m = new MenuGame();
        UserInfo.MISSION.SetAndSave(3);
        Battle(m, GameType.MISSION, 4001, 0);
        var w = Win(m);
        Assert.Equal(50, PlayerInfo.COIN.Get());
        Assert.Equal(10, PlayerInfo.GEM.Get());
        Assert.Equal(3, UserInfo.MISSION.Get());
        Assert.False(w.TEXT_GEM_2_GAMEOBJECT!.activeSelf);
    }

    /// <summary>
    /// Boss progress 2 makes 10003, the third boss, the frontier. The ordinary mission counter is
    /// separate and stays at 0.
    /// </summary>
    [Fact]
    public void WinningTheBossFrontierAdvancesTheBossProgressAndPaysTheBonus()
    {
        using var m = new MenuGame();
        UserInfo.MISSION_BOSS.SetAndSave(2);
        var reward = qd_mission_rewardTable.getqd_mission_rewardByID(10003)!;
        Battle(m, GameType.BOSS, 10003, 0);
        Win(m);
        Assert.Equal(3, UserInfo.MISSION_BOSS.Get());
        Assert.Equal(reward.diamond + 10, PlayerInfo.GEM.Get());
        Assert.Equal(0, UserInfo.MISSION.Get());
    }

    /// <summary>
    /// Coins take the first cell, then each drop follows in the order it was added. The repeated
    /// item is not stacked, so 1 + 3 gives four cells.
    /// </summary>
    [Fact]
    public void EveryDroppedItemGetsItsOwnCell()
    {
        using var m = new MenuGame();
        var item = qd_itemTable.getqd_itemByID(qd_itemTable.EquipmentId(1, 1))!;
        Battle(m, GameType.MISSION, 4001, 5, item.id, item.id, 2);
        var w = Win(m);
        Assert.Equal(4, Cells(w));
        var texts = w.GRID!.GetComponentsInChildren<TWWinSimpleButton>().Select(c => c.TEXT!.text).ToArray();
        Assert.Equal(["5", item.name, item.name, "Diamon_Big"], texts);
        Assert.Empty(m.Game.Errors);
    }

    /// <summary>
    /// Chapters count from 0 and hold five missions: 4005 is the fifth of chapter 0, and 4006
    /// starts chapter 1 at 1. Boss labels use only the number after 10000.
    /// </summary>
    [Theory]
    [InlineData(4004, 4005, "Chapter 0 : 5")]
    [InlineData(4005, 4006, "Chapter 1 : 1")]
    [InlineData(10001, 10002, "Boss 2")]
    public void NextMovesToTheFollowingMissionWithItsLabel(int stage, int next, string label)
    {
        using var m = new MenuGame();
        UserInfo.MISSION.SetAndSave(10);
        UserInfo.MISSION_BOSS.SetAndSave(5);
        Battle(m, stage > 10000 ? GameType.BOSS : GameType.MISSION, stage, 0);
        var w = Win(m);
        m.Click(w, "Body/Next");
        Assert.Equal(next, EnemyManager.QD_STAGE!.id);
        Assert.Equal(label, m.Single<TWLoading>().content!.text);
    }

    /// <summary>
    /// Progress 299 makes 4300 the frontier, and no mission follows it. The stage must stay as it
    /// was and no loading window may open.
    /// </summary>
    [Fact]
    public void NextAfterTheLastMissionReturnsToTheMenuInsteadOfLaunching()
    {
        using var m = new MenuGame();
        UserInfo.MISSION.SetAndSave(299);
        Battle(m, GameType.MISSION, 4300, 0);
        var w = Win(m);
        m.Click(w, "Body/Next");
        m.Game.Step(3);
        Assert.Equal(4300, EnemyManager.QD_STAGE!.id);
        Assert.Empty(m.Open<TWLoading>());
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void LosingBanksTheRunsCoins()
    {
        using var m = new MenuGame();
        var battle = Battle(m, GameType.MISSION, 4001, 77);
        TW.I!.AddTWLoseSimple();
        m.Game.Step(2);
        Assert.Equal(77, PlayerInfo.COIN.Get());
        Assert.Equal(0, battle.ADDING_COIN2);
    }

    /// <summary>
    /// Nine gems are too few: none is taken, the window stays and the battle remains lost. Twelve
    /// leave 12 - 10 = 2 and close the window.
    /// </summary>
    [Theory]
    [InlineData(9, 9, false)]
    [InlineData(12, 2, true)]
    public void ReviveCostsTenGemsAndResumesTheBattleOnlyWhenPaid(int gems, int gemsAfter, bool resumed)
    {
        using var m = new MenuGame();
        PlayerInfo.GEM.SetAndSave(gems);
        var battle = Battle(m, GameType.MISSION, 4001, 0);
        battle.IS_LOSE = true;
        TW.I!.AddTWLoseSimple();
        m.Game.Step(30);
        var w = m.Single<TWLoseSimple>();
        m.Click(w, "Body/Save");
        m.Game.Step(10);
        Assert.Equal(gemsAfter, PlayerInfo.GEM.Get());
        // The engine object converts to false once it is destroyed, although the C# reference is
        // still set.
        Assert.Equal(!resumed, (bool)w);
        Assert.Equal(!resumed, battle.IS_LOSE);
    }
}
