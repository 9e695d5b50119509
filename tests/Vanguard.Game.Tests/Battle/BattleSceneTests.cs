/*
 * Plays the battle scene frame by frame and checks start-up, fallbacks, waves, checkpoints,
 * victory and defeat. Each test starts its own BattleKit, advances it by a fixed number of frames
 * or with StepUntil and a frame limit, and reads the result from the manager singletons. The
 * battle runs from the first checkpoint through the normal waves to the boss stage, whose waves
 * wait for a second checkpoint, and then to the win. Tests that only need the boss stage set
 * is_bossing, call InitStage and then set is_hited_checkpoint, in that order. Groups added to the
 * shared monster table are removed again in a finally block.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Battle;

/// <summary>
/// xUnit runs the classes of one collection one after another. That is needed here because the
/// profile, the chosen stage and party, and the managers are static and shared.
/// </summary>
[Collection("Profile")]
public class BattleSceneTests
{
    [Fact]
    public void SceneStartsWithPartyAtTheLeftAndNoMonstersBeforeTheCheckpoint()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1;401a1", "400b1"), [1001]);
        // About two seconds of play, long enough for a monster to appear if the waves did not wait
        // for the checkpoint.
        kit.Game.Step(120);
        Assert.Empty(kit.Game.Errors);
        var hero = Assert.Single(HeroManager.I.HEROES);
        Assert.Same(hero, HeroManager.I.MY_HERO);
        Assert.True(hero.is_contoller_hero);
        // To the left of the map point p0, which is at x = -4.
        Assert.InRange(hero.transform.position.X, -6.5f, -4.5f);
        Assert.Equal("hero", hero.tag);
        Assert.Equal("hero0", LayerMask.LayerToName(hero.gameObject.layer));
        Assert.Equal(1.4f, hero.SPEED, 5);
        Assert.Empty(EnemyManager.I.ENEMIES);
        Assert.Equal(0, GamePlay.I.ADDING_COIN2);
        Assert.Empty(GamePlay.I.ADDING_ITEMS);
        // With one hero placed there is nobody to switch to, so the button is hidden.
        Assert.False(kit.Game.Find("Switch")!.activeSelf);
        Assert.NotNull(hero.HEARTBAR);
        Assert.Equal(-2f, Map.I.MAP_INFO!.Y);
    }

    /// <summary>
    /// A null stage makes start-up log a line and put mission 4021 into the static field, so the
    /// test reads QD_STAGE back instead of using a value it passed in.
    /// </summary>
    [Fact]
    public void NoStageChosenPlaysTheDefaultMission()
    {
        using var kit = new BattleKit().Start(null, [1001]);
        Assert.Contains(kit.Game.Log, l => l.text == "ngu nhu bo, ma dinh nhe");
        Assert.Equal(4021, EnemyManager.QD_STAGE!.id);
        Assert.Equal(EnemyManager.QD_STAGE.attrlv, EnemyManager.I.quai_level);
    }

    [Fact]
    public void NoPartyChosenTakesTheStoredMissionParty()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"));
        Assert.Contains(kit.Game.Log, l => l.text == "ngu nhu bo");
        // The very same array object is used, not a copy, so changes to the stored party and to
        // the battle's party are one and the same.
        Assert.Same(UserInfo.HEROSELECTED, HeroManager.ARRAY_CHOOSE);
        Assert.Single(HeroManager.I.HEROES);
    }

    /// <summary>
    /// BattleKit writes no file for map 4999 but does write 3002, so the first load fails and the
    /// fallback succeeds.
    /// </summary>
    [Fact]
    public void MissingMapFallsBackToTheDefaultMapWithAConsoleLine()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1", map: 4999), [1001]);
        Assert.Contains(kit.Game.Log, l => l.text == "TAI SAO KO TON TAI MAP: maps/4999  , MAC DINH LOAD LAI MAP maps/3002");
        Assert.NotNull(Map.I.MAP_INFO);
    }

    [Fact]
    public void GroundHeightTakesHalfTheColliderOffset()
    {
        // Replaces the default file for map 3003. All points share one object, and the checkpoint
        // list is empty, which start-up has to accept.
        using var kit = new BattleKit(k => k.With("maps/3003.json", """
            { "name": "map", "components": { "MapInfo": { "POINTS": [ { "ref": "p" }, { "ref": "p" }, { "ref": "p" } ],
                "COLLIDER_GROUND": [ { "ref": "g" }, { "ref": "g" } ], "CHECK_POINTS": [] } },
              "children": [ { "name": "p" }, { "name": "g", "tag": "ground", "transform": { "position": [0, -3, 0] },
                "collider": { "size": [40, 2], "offset": [0, 0.4] } } ] }
            """)).Start(BattleKit.Stage("400a1", "400b1", map: 3003), [1001]);
        // Centre -3, plus half the height 1, plus half the offset 0.2 gives -1.8. Counting the
        // whole offset would give -1.6, so this value pins the halving.
        Assert.Equal(-1.8f, Map.I.MAP_INFO!.Y, 5);
    }

    /// <summary>
    /// The switch depends on the heroes placed, not on the slots filled: two slots with hero 1001
    /// yield one hero, and the button stays hidden.
    /// </summary>
    [Fact]
    public void TwoSlotsOfOneHeroPlaceOneHeroAndHideTheSwitch()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001, 1001]);
        Assert.Single(HeroManager.I.HEROES);
        Assert.False(kit.Game.Find("Switch")!.activeSelf);
    }

    [Fact]
    public void EmptySlotsAreSkippedAndPlacementKeepsSlotOrder()
    {
        // Hero 1003 is added to the profile before Start, so that it is owned when the party is
        // placed. The -1 slot is skipped without leaving a gap in HEROES.
        using var kit = new BattleKit(_ => UserInfo.HEROES.AddHero(1003, 1)).Start(BattleKit.Stage("400a1", "400b1"), [-1, 1003, 1001]);
        Assert.Equal(new[] { 1003, 1001 }, HeroManager.I.HEROES.Select(h => h.QD_HERO!.id));
        Assert.True(kit.Game.Find("Switch")!.activeSelf);
        Assert.Single(HeroManager.I.HEROES, h => h.is_contoller_hero);
    }
}

/// <summary>
/// Group "400a1" brings four monsters with id 2001, which is why so many tests here wait for a
/// count of 4.
/// </summary>
[Collection("Profile")]
public class WaveTests
{
    [Fact]
    public void WavesWaitForTheCheckpointThenSpawnOneMonsterEveryFifthOfASecond()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1;401a1", "400b1"), [1001]);
        // One second without touching the checkpoint. It counts towards the absolute time checked
        // below.
        kit.Game.Step(60);
        Assert.Empty(EnemyManager.I.ENEMIES);
        kit.TouchCheckpoint();
        Assert.True(EnemyManager.I.is_hited_checkpoint);
        Assert.False(GamePlay.I.gogo!.activeSelf);
        Assert.True(kit.Game.StepUntil(() => EnemyManager.I.ENEMIES.Count > 0, 60));
        var first = Time.time;
        // Time.time runs from the start of the engine: about 1.1 seconds have passed when the
        // checkpoint is touched, so the first monster comes about half a second later.
        Assert.Equal(1.6f, first, 1);
        Assert.Single(EnemyManager.I.MONSTER);
        Assert.True(kit.Game.StepUntil(() => EnemyManager.I.ENEMIES.Count == 4, 60));
        // Four monsters have three gaps between them, and 3 * 0.2 = 0.6 seconds.
        Assert.Equal(0.6f, Time.time - first, 1);
        Assert.All(EnemyManager.I.ENEMIES, m =>
        {
            Assert.Equal(1, m.TEAM_ID);
            Assert.Equal("hero1", LayerMask.LayerToName(m.gameObject.layer));
            Assert.NotNull(m.GetComponent<Enemy>());
            Assert.Equal(2001, m.QD_HERO!.id);
        });
        Assert.Equal(4, kit.Sounds.Count(s => s == "monsterout"));
    }

    [Fact]
    public void ClearingTheNormalStageOpensTheBossStage()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        kit.TouchCheckpoint();
        // Waits for the whole wave before killing it, so that no monster is still to come when the
        // stage is checked for being cleared.
        Assert.True(kit.Game.StepUntil(() => EnemyManager.I.ENEMIES.Count == 4, 120));
        kit.KillMonsters();
        Assert.True(kit.Game.StepUntil(() => EnemyManager.I.is_bossing, 60));
        Assert.False(EnemyManager.I.is_hited_checkpoint);
        Assert.True(GamePlay.I.gogo!.activeSelf);
        // The right limit moves to point p2 at x = 16; during the normal stage it is p1 at x = 4.
        Assert.Equal(16f, CameraManager.I.MAX_X);
        Assert.Equal(1, Map.I.MAP_INFO!.current_checkpont);
        Assert.True(Map.I.MAP_INFO.CHECK_POINTS[1].activeSelf);
        // An engine object converts to false once it is destroyed, so this checks that the first
        // checkpoint is gone, while the line before checks that the second is active.
        Assert.False(Map.I.MAP_INFO.CHECK_POINTS[0]);
        Assert.Equal(new[] { "400b1" }, EnemyManager.I.MONSTER.ToArray());
        // The boss wave must hold back here, since opening the boss stage cleared
        // is_hited_checkpoint and nobody has touched the new checkpoint.
        kit.Game.Step(120);
        Assert.Empty(EnemyManager.I.ENEMIES);
    }

    [Fact]
    public void KillingTheBossWinsPaysAndOpensOneWinWindow()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1;400a1"), [1001]);
        // Jumps straight to the boss stage. The flag is set before InitStage so that the boss list
        // is loaded, and the checkpoint flag comes last in place of the walk there.
        EnemyManager.I.is_bossing = true;
        EnemyManager.I.InitStage();
        EnemyManager.I.is_hited_checkpoint = true;
        Assert.True(kit.Game.StepUntil(() => EnemyManager.I.ENEMIES.Count == 1, 120));
        // The list has two waves, and the lone monster of the first is not a boss: only the last
        // wave brings one.
        Assert.False(EnemyManager.I.ENEMIES[0].is_boss);
        EnemyManager.I.ENEMIES[0].Die();
        Assert.True(kit.Game.StepUntil(() => EnemyManager.I.ENEMIES.Count == 4, 120));
        var boss = Assert.Single(EnemyManager.I.ENEMIES, e => e.is_boss);
        Assert.Same(EnemyManager.I.ENEMIES[0], boss);
        // Taken after the first wave's monster has paid, so the difference below covers the last
        // wave alone.
        var coins = GamePlay.I.ADDING_COIN2;
        boss.Die();
        Assert.True(GamePlay.I.IS_WIN);
        Assert.Empty(EnemyManager.I.ENEMIES);
        Assert.Contains(kit.Game.Log, l => l.text == "win");
        // The boss pays the boss group. Its death wins the battle, which kills the three others,
        // and each of them pays the normal group.
        var paid = qd_drop_groupTable.getqd_drop_groupByID(EnemyManager.QD_STAGE!.dropboss)!.coper
            + 3 * qd_drop_groupTable.getqd_drop_groupByID(EnemyManager.QD_STAGE.drop)!.coper;
        Assert.Equal(coins + paid, GamePlay.I.ADDING_COIN2);
        Assert.Equal(1, kit.Sounds.Count(s => s == "win"));
        Assert.True(GamePlay.I.is_move_cam_slow);
        // A second call must change nothing; the counts of sounds and windows below stay at 1.
        GamePlay.I.Win();
        Assert.True(kit.Game.StepUntil(() => kit.WinWindows == 1, 600));
        Assert.True(Time.time > 3f);
        // Runs on for five more seconds to catch a late second window, and to let time scale and
        // camera zoom return to 1 and 4.
        kit.Game.Step(300);
        Assert.Equal(1, kit.WinWindows);
        Assert.Equal(1, kit.Sounds.Count(s => s == "win"));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(4f, GamePlay.I.CAMERA!.orthographicSize, 3);
    }

    [Fact]
    public void ABossStageOfOnlyEmptyWavesWinsAtTheFirstCheckAfterTheSecondCheckpoint()
    {
        var table = qd_monster_groupTable.I.VALUE;
        // Monster "0" with number "0" yields no spawn at all, so this wave is finished as soon as
        // it begins.
        table["battletest_empty"] = new qd_monster_group { id = "battletest_empty", monster = "0", num = "0" };
        try
        {
            using var kit = new BattleKit().Start(BattleKit.Stage("battletest_empty", "battletest_empty"), [1001]);
            kit.TouchCheckpoint();
            Assert.True(kit.Game.StepUntil(() => EnemyManager.I.is_bossing, 120));
            Assert.Empty(EnemyManager.I.MONSTER);
            // An empty boss stage must still wait for its checkpoint, so a second of play without
            // touching it may not win.
            kit.Game.Step(60);
            Assert.False(GamePlay.I.IS_WIN);
            kit.TouchCheckpoint();
            Assert.True(kit.Game.StepUntil(() => GamePlay.I.IS_WIN, 60));
            Assert.Empty(EnemyManager.I.ENEMIES);
        }
        finally
        {
            table.Remove("battletest_empty");
        }
    }

    [Fact]
    public void StrongerVariantIsScaledWithHeavierBodyAndElitesGetARing()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        var row = qd_heroTable.getqd_heroByID(20120)!;
        var m = kit.Monster("20120");
        Assert.Equal(Vector3.One * row.scale, m.transform.localScale);
        var body = m.GetComponent<Vanguard.Engine.Physics.Rigidbody2D>()!;
        // The Fighter template has gravity scale and mass 1, so after scaling both equal the row's
        // scale.
        Assert.Equal(row.scale, body.gravityScale, 4);
        Assert.Equal(row.scale, body.mass, 4);
        // One bar and one ring make two; the plain monster below has only the bar.
        Assert.Equal(2, m.transform.children.Count(c => c.name == "ring" || c.name == "bar"));
        var plain = kit.Monster("2001");
        Assert.Single(plain.transform.children, c => c.name == "bar");
        Assert.DoesNotContain(plain.transform.children, c => c.name == "ring");
    }

    [Fact]
    public void VictoryKillsTheRemainingMonstersAndTheyStillPay()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        // Placed directly, without checkpoint or waves, so these two are the only monsters that
        // can pay.
        kit.Monster("2001", 2);
        kit.Monster("2001", 3);
        var exp = kit.MyHero.SAVEHERO!.EXP.Get();
        var group = qd_drop_groupTable.getqd_drop_groupByID(EnemyManager.QD_STAGE!.drop)!;
        GamePlay.I.Win();
        Assert.Empty(EnemyManager.I.ENEMIES);
        Assert.Equal(2 * group.coper, GamePlay.I.ADDING_COIN2);
        // Gaining a level can lower the stored experience, so either more experience or a level
        // above 1 counts as a gain.
        Assert.True(kit.MyHero.SAVEHERO!.EXP.Get() > exp || kit.MyHero.SAVEHERO.LEVEL.Get() > 1);
    }

    [Fact]
    public void ABossWaveWhoseMonstersDieAsTheyLandStillPlacesTheBossAndPaysItsDrop()
    {
        var table = qd_monster_groupTable.I.VALUE;
        // The two lists run in parallel: each monster id has its number at the same place. This is
        // one wave of seven single monsters, with 2012 last.
        table["battletest_lateboss"] = new qd_monster_group { id = "battletest_lateboss", monster = "2001;2001;2001;2001;2001;2001;2012", num = "1;1;1;1;1;1;1" };
        try
        {
            using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "battletest_lateboss"), [1001]);
            EnemyManager.I.is_bossing = true;
            EnemyManager.I.InitStage();
            EnemyManager.I.is_hited_checkpoint = true;
            var bosses = new List<Hero>();
            // A party that kills each monster in the frame it lands.
            Assert.True(kit.Game.StepUntil(() =>
            {
                // Collected before the kill empties the list. Each monster lives for one check
                // only, so a boss is recorded once.
                bosses.AddRange(EnemyManager.I.ENEMIES.Where(e => e.is_boss));
                kit.KillMonsters();
                return GamePlay.I.IS_WIN;
            }, 600));
            var boss = Assert.Single(bosses);
            Assert.Equal(2012, boss.QD_HERO!.id);
            var stage = EnemyManager.QD_STAGE!;
            // One boss and six normal monsters, each paid although the field was empty between the
            // spawns.
            var paid = qd_drop_groupTable.getqd_drop_groupByID(stage.dropboss)!.coper
                + 6 * qd_drop_groupTable.getqd_drop_groupByID(stage.drop)!.coper;
            Assert.Equal(paid, GamePlay.I.ADDING_COIN2);
            Assert.Equal(7, kit.Sounds.Count(s => s == "monsterout"));
        }
        finally
        {
            table.Remove("battletest_lateboss");
        }
    }

    [Fact]
    public void TheLastNormalWaveFinishesPlacingBeforeTheBossStageOpens()
    {
        var table = qd_monster_groupTable.I.VALUE;
        table["battletest_long"] = new qd_monster_group { id = "battletest_long", monster = "2001;2001;2001;2001;2001;2001;2001", num = "1;1;1;1;1;1;1" };
        try
        {
            RunLongNormalStage();
        }
        finally
        {
            table.Remove("battletest_long");
        }
    }

    /// <summary>
    /// The kit is disposed when this method returns, so the battle is over before the caller
    /// removes the group from the table.
    /// </summary>
    private static void RunLongNormalStage()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("battletest_long", "400b1"), [1001]);
        kit.TouchCheckpoint();
        var placed = 0;
        Assert.True(kit.Game.StepUntil(() =>
        {
            // Each monster is counted once, because it is killed in the same check. The assertion
            // after it fails if the boss stage opens while the normal wave is still placing
            // monsters.
            placed += EnemyManager.I.ENEMIES.Count;
            if (EnemyManager.I.ENEMIES.Count > 0) Assert.False(EnemyManager.I.is_bossing);
            kit.KillMonsters();
            return EnemyManager.I.is_bossing;
        }, 600));
        Assert.Equal(7, placed);
    }

    [Fact]
    public void ARevivedPartyThatClearsTheBossStageWinsOnce()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400a1"), [1001]);
        EnemyManager.I.is_bossing = true;
        EnemyManager.I.InitStage();
        EnemyManager.I.is_hited_checkpoint = true;
        Assert.True(kit.Game.StepUntil(() => EnemyManager.I.ENEMIES.Count == 4, 120));
        // The only hero dies, so the battle is lost at once.
        kit.MyHero.Die();
        Assert.True(GamePlay.I.IS_LOSE);
        // Monsters die after the loss: the boss's death cannot win a lost battle.
        kit.KillMonsters();
        Assert.False(GamePlay.I.IS_WIN);
        Assert.True(kit.Game.StepUntil(() => kit.LoseWindows == 1, 600));
        // Read after the monsters have died, so the final comparison proves that the win after the
        // revival pays nothing more.
        var coins = GamePlay.I.ADDING_COIN2;
        // Clears the loss. The boss stage is already empty, so the next check for a cleared stage
        // has to bring the win that was refused before.
        GamePlay.I.Reborn();
        Assert.False(GamePlay.I.IS_LOSE);
        Assert.True(kit.Game.StepUntil(() => GamePlay.I.IS_WIN, 120), "the revived party never wins a cleared boss stage");
        Assert.True(kit.Game.StepUntil(() => kit.WinWindows == 1, 600));
        kit.Game.Step(300);
        Assert.Equal(1, kit.WinWindows);
        Assert.Equal(1, kit.LoseWindows);
        Assert.Equal(1, kit.Sounds.Count(s => s == "win"));
        Assert.Equal(coins, GamePlay.I.ADDING_COIN2);
    }

    /// <summary>
    /// Both positions lie beyond the second checkpoint at x = 12 but still on the ground, which
    /// ends at x = 30.
    /// </summary>
    [Theory]
    [InlineData(20f)]
    [InlineData(28f)]
    public void ABossCheckpointTheHeroHasPassedComesAheadOfItOrUnderItsFeet(float heroX)
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        kit.TouchCheckpoint();
        Assert.True(kit.Game.StepUntil(() => EnemyManager.I.ENEMIES.Count == 4, 120));
        kit.MyHero.transform.position = new Vector3(heroX, BattleKit.GroundTop, 0);
        kit.KillMonsters();
        Assert.True(kit.Game.StepUntil(() => EnemyManager.I.is_bossing, 60));
        var cp = Map.I.MAP_INFO!.CHECK_POINTS[1];
        var ahead = cp && cp.transform.position.X > heroX;
        // Three outcomes are accepted: the checkpoint is ahead of the hero, it has been touched
        // already, or it lies at the hero's feet and is touched within three frames.
        Assert.True(ahead || EnemyManager.I.is_hited_checkpoint || kit.Game.StepUntil(() => EnemyManager.I.is_hited_checkpoint, 3),
            $"checkpoint at {cp.transform.position.X} behind the hero at {heroX}");
        // Acts as a held right button, so the hero keeps walking until the checkpoint is reached.
        HeroManager.I.OnRightEnter();
        Assert.True(kit.Game.StepUntil(() => EnemyManager.I.is_hited_checkpoint, 120), "walking right never reaches the boss checkpoint");
        Assert.True(kit.Game.StepUntil(() => EnemyManager.I.ENEMIES.Count > 0, 120), "no boss wave came");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MonstersScatteredWiderThanTheStageAppearInsideIt(bool boss)
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        // Set after Start, which installs its own value. With 40 the scatter is far wider than the
        // stage, so unlimited spawns would often land outside it.
        BattleHooks.WidthHalf = () => 40f;
        // Opens the boss stage without playing the waves, which moves the right limit from 4 to
        // 16.
        if (boss) EnemyManager.I.Endwave0();
        kit.Game.Step();
        var (left, right) = CameraManager.I.StageLimits;
        // Spawn positions are random, so a single monster could land inside by luck; forty make
        // that very unlikely.
        for (var i = 0; i < 40; i++)
        {
            var m = EnemyManager.I.AddAMonster("2001", 1, false)!;
            Assert.InRange(m.transform.position.X, left, right);
        }
        Assert.Equal(boss ? 16f : 4f, CameraManager.I.MAX_X);
    }
}
