/*
 * Checks what a kill pays and drops, how party heroes and monsters act on their own, and how a
 * battle is launched again from within one. The tests place monsters by hand through BattleKit and
 * leave the checkpoint untouched, so no wave disturbs the scene. Rewards are booked into
 * GamePlay.I at the moment of death, and the dropped objects only show them. For behaviour the
 * tests set exact positions and very high health, let some seconds pass, and compare positions,
 * targets and health.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Battle;

[Collection("Profile")]
public class DropTests
{
    /// <summary>
    /// One hero, who stays left of the checkpoint, so the monsters in this battle are those the
    /// test adds itself.
    /// </summary>
    private static BattleKit Battle() => new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);

    /// <summary>
    /// Returns an array taken at the time of the call. Drops destroyed later stay in it and convert
    /// to false, which the pick-up test relies on.
    /// </summary>
    private static DropItem[] Drops() => DropItemManager.I.GetComponentsInChildren<DropItem>();

    [Fact]
    public void AKillPaysTheNormalGroupIntoTheLootAndThrowsCoinPictures()
    {
        using var kit = Battle();
        var group = qd_drop_groupTable.getqd_drop_groupByID(EnemyManager.QD_STAGE!.drop)!;
        var bag = UserInfo.ITEMS.ITEMS.Count;
        var m = kit.Monster("2001", 0);
        m.Die();
        Assert.Equal(group.coper, GamePlay.I.ADDING_COIN2);
        // Item drops are random, so the bag is compared with the list of items won, not with a
        // fixed number.
        Assert.Equal(bag + GamePlay.I.ADDING_ITEMS.Count, UserInfo.ITEMS.ITEMS.Count);
        // One object for each coin size the sum is split into, and one for each item.
        Assert.Equal(DropItemInfo.CoinSizes(group.coper).Count + GamePlay.I.ADDING_ITEMS.Count, Drops().Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFightersDeathIsAnnouncedOnceAfterItsSideHasHandledIt(bool partyHero)
    {
        // Two heroes, so that the death of the controlled one hands control to the other instead
        // of ending the battle.
        using var kit = new BattleKit(_ => UserInfo.HEROES.AddHero(1003, 1)).Start(BattleKit.Stage("400a1", "400b1"), [1001, 1003]);
        var group = qd_drop_groupTable.getqd_drop_groupByID(EnemyManager.QD_STAGE!.drop)!;
        var fighter = partyHero ? kit.MyHero : kit.Monster("2001", 0);
        var heard = new List<string>();
        // The checks run inside the handler, because they are about the state at the moment of the
        // event: the fighter is already out of both lists, and control or coins have been passed
        // on.
        fighter.Died += h =>
        {
            Assert.Same(fighter, h);
            Assert.True(h.is_dead);
            Assert.DoesNotContain(h, HeroManager.I.HEROES);
            Assert.DoesNotContain(h, EnemyManager.I.ENEMIES);
            if (partyHero) Assert.NotSame(h, HeroManager.I.MY_HERO);
            else Assert.Equal(group.coper, GamePlay.I.ADDING_COIN2);
            heard.Add("died");
        };
        fighter.Die();
        // A second call on a dead fighter must not raise the event again.
        fighter.Die();
        Assert.Single(heard);
    }

    /// <summary>
    /// The second number is an index into drop, dropelite and dropboss, in that order. The monsters
    /// are spawned without the boss flag, so 200100 reaches the boss group through its character
    /// type alone.
    /// </summary>
    [Theory]
    [InlineData(200100, 2)]
    [InlineData(20010, 0)]
    [InlineData(2001, 0)]
    public void TheCharacterTypePicksTheRewardGroup(int id, int group)
    {
        using var kit = Battle();
        var stage = EnemyManager.QD_STAGE!;
        var expected = qd_drop_groupTable.getqd_drop_groupByID(new[] { stage.drop, stage.dropelite, stage.dropboss }[group])!.coper;
        kit.Monster(id.ToString(System.Globalization.CultureInfo.InvariantCulture), 0).Die();
        Assert.Equal(expected, GamePlay.I.ADDING_COIN2);
    }

    [Fact]
    public void EachEntryRollsOnItsOwnAndWeightZeroNeverDrops()
    {
        using var kit = Battle();
        var info = DropItemManager.I.DROP_ITEM!;
        // Overwrites the loaded group to take chance out of the test: weight 100 drops on each of
        // the five calls, weight 0 on none, so the result is item 511 five times.
        info.THRESHOLD = 100;
        info.N = 3;
        info.IDs = [511, 512, 0];
        info.THRESHOLDs = [100, 0, 0];
        for (var i = 0; i < 5; i++) info.GetReward(Vector3.Zero);
        Assert.Equal(Enumerable.Repeat(511, 5), GamePlay.I.ADDING_ITEMS);
        Assert.Equal(5, UserInfo.ITEMS.ITEMS.Count(r => r.ID == 511 && r.LEVEL == 0));
    }

    [Fact]
    public void DropsLandThenVanishWhenAHeroTouchesThem()
    {
        using var kit = Battle();
        // Seven coins are shown as two objects, while the two coins in the next test make one.
        DropItemManager.I.AddCoin(7, new Vector3(0, -1, 0));
        var drops = Drops();
        Assert.Equal(2, drops.Length);
        // Drops can be picked up only after landing, and landing also switches their gravity off.
        Assert.True(kit.Game.StepUntil(() => drops.All(d => d.is_pickable), 300));
        Assert.All(drops, d => Assert.Equal(0f, d.GetComponent<Rigidbody2D>()!.gravityScale));
        // Resting on the ground top (-2) with its 0.3 box, not held up by the wider pick-up trigger.
        Assert.All(drops, d => Assert.InRange(d.transform.position.Y, -1.9f, -1.8f));
        var hero = kit.MyHero;
        foreach (var d in drops)
        {
            // The hero is moved onto one drop after the other, with a few frames each for the
            // trigger to report the touch.
            hero.transform.position = new Vector3(d.transform.position.X, BattleKit.GroundTop, 0);
            kit.Game.Step(3);
        }
        Assert.Equal(2, kit.Sounds.Count(s => s == "pickupcoin"));
        // The colliders go at pick-up, so the same drop cannot be collected twice while it is
        // still visible; the object itself is gone about two seconds later.
        Assert.All(drops, d => Assert.Empty(d.GetComponents<BoxCollider2D>()));
        kit.Game.StepSeconds(2.1f);
        Assert.All(drops, d => Assert.False(d));
    }

    [Fact]
    public void MonstersDoNotPickDropsUp()
    {
        using var kit = Battle();
        DropItemManager.I.AddCoin(2, new Vector3(3, -1, 0));
        var drop = Assert.Single(Drops());
        Assert.True(kit.Game.StepUntil(() => drop.is_pickable, 300));
        // Placed exactly on the drop, so only the rule that monsters do not collect can keep it on
        // the ground.
        var m = kit.Monster("2001", drop.transform.position.X);
        kit.Game.Step(5);
        Assert.True(drop.is_pickable);
        Assert.DoesNotContain("pickupcoin", kit.Sounds);
    }
}

[Collection("Profile")]
public class BehaviourTests
{
    [Fact]
    public void APartyHeroWithNoMonsterFollowsTheControlledHero()
    {
        using var kit = new BattleKit(_ => UserInfo.HEROES.AddHero(1003, 1)).Start(BattleKit.Stage("400a1", "400b1"), [1001, 1003]);
        var me = kit.MyHero;
        var other = HeroManager.I.HEROES.Single(h => h != me);
        // The two start 8 units apart. The follower must close up to at most 2.2 units and stop on
        // its own side, while the controlled hero does not move.
        me.transform.position = new Vector3(-5, BattleKit.GroundTop, 0);
        other.transform.position = new Vector3(3, BattleKit.GroundTop, 0);
        kit.Game.StepSeconds(4);
        var gap = other.transform.position.X - me.transform.position.X;
        Assert.InRange(gap, 0f, 2.2f);
        Assert.Equal(-5f, me.transform.position.X, 3);
    }

    [Fact]
    public void APartyHeroFightsANearbyMonsterWhileTheControlledOneStands()
    {
        using var kit = new BattleKit(_ => UserInfo.HEROES.AddHero(1003, 1)).Start(BattleKit.Stage("400a1", "400b1"), [1001, 1003]);
        var me = kit.MyHero;
        var other = HeroManager.I.HEROES.Single(h => h != me);
        me.transform.position = new Vector3(-6, BattleKit.GroundTop, 0);
        other.transform.position = new Vector3(0, BattleKit.GroundTop, 0);
        var m = kit.Monster("2001", 4);
        // Enough health to outlast eight seconds of blows, so the monster is still there as a
        // target when the test checks it.
        m.HEROINFO!.HP = m.HEROINFO.HP_MAX = 1e6f;
        var range = qd_enemyTable.getqd_enemyByID(other.QD_HERO!.eid)!;
        kit.Game.StepSeconds(8);
        Assert.True(m.HEROINFO.HP < 1e6f, "the party hero hit the monster");
        var auto = other.GetComponent<HeroAuto>()!;
        Assert.Same(m, auto.CURRENT_HERO_TARGET);
        Assert.False(auto.is_follow);
        Assert.True(range.attack_range_max > 0);
    }

    [Fact]
    public void APartyHeroLooksForItsTargetWithoutAllocating()
    {
        using var kit = new BattleKit(_ => UserInfo.HEROES.AddHero(1003, 1)).Start(BattleKit.Stage("400a1", "400b1"), [1001, 1003]);
        var me = kit.MyHero;
        var other = HeroManager.I.HEROES.Single(h => h != me);
        other.transform.position = new Vector3(0, BattleKit.GroundTop, 0);
        var dead = kit.Monster("2001", 1);
        // Only the flag is set, without Die, so the monster stays in the list as the nearest one
        // and the search itself has to pass over it.
        dead.is_dead = true;
        var near = kit.Monster("2001", 3);
        kit.Monster("2001", 6);
        var auto = other.GetComponent<HeroAuto>()!;
        // The first calls run outside the measurement, so one-time costs such as compiling the
        // methods are not counted.
        auto.Calc_CURRENT_HERO_TARGET();
        auto.Calc_Best_CURRENT_HERO_TARGET();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // A hundred rounds make even one small allocation per call visible; the counter covers
        // this thread alone.
        for (var i = 0; i < 100; i++)
        {
            auto.Calc_CURRENT_HERO_TARGET();
            auto.Calc_Best_CURRENT_HERO_TARGET();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(near, auto.CURRENT_HERO_TARGET);
        Assert.False(auto.is_follow);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void APartyHeroFightingOnItsOwnStaysInViewWhileThePlayerWalksAway()
    {
        using var kit = new BattleKit(_ => UserInfo.HEROES.AddHero(1003, 1)).Start(BattleKit.Stage("400a1", "400b1"), [1001, 1003]);
        var me = kit.MyHero;
        var other = HeroManager.I.HEROES.Single(h => h != me);
        other.HEROINFO!.HP = other.HEROINFO.HP_MAX = 1e6f;
        // The monster is far to the left and the player walks right, so the hero's target and the
        // moving view pull in opposite directions.
        var m = kit.Monster("2001", -12);
        m.HEROINFO!.HP = m.HEROINFO.HP_MAX = 1e6f;
        var auto = other.GetComponent<HeroAuto>()!;
        var cam = GamePlay.I.CAMERA!;
        HeroManager.I.OnRightEnter();
        var start = other.transform.position.X;
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            kit.Game.Step();
            var (left, _, w, _) = cam.visibleWorld;
            var body = other.BOXCOLLIDER2D!.bounds;
            // Checks the whole body and not just its centre, in each frame, with a small tolerance
            // for rounding.
            Assert.True(body.Min.X >= left - 1e-3f && body.Max.X <= left + w + 1e-3f, $"frame {frame}: the hero at {other.transform.position.X} left the view {left}..{left + w}");
        }
        Assert.Same(m, auto.CURRENT_HERO_TARGET);
        Assert.False(auto.is_follow);
        Assert.True(other.transform.position.X > start + 3, "the view carried the hero along");
        // Leash reports the position the hero is held to, and the hero must end up exactly there,
        // still fighting and not following.
        Assert.True(auto.Leash(out var edge, out _));
        Assert.Equal(edge, other.transform.position.X, 2);
    }

    [Fact]
    public void AMonsterWalksToThePartyAndAttacks()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        var me = kit.MyHero;
        me.transform.position = new Vector3(-5, BattleKit.GroundTop, 0);
        me.HEROINFO!.HP = me.HEROINFO.HP_MAX = 1e6f;
        var m = kit.Monster("2001", 2);
        var enemy = m.GetComponent<Enemy>()!;
        Assert.Same(me, enemy.CURRENT_HERO_TARGET);
        // The values for a normal mission; a boss mission gives (8, 3), as checked further down.
        Assert.Equal((20, 5), (enemy.RANDOM_NUMBER_ATTACK, enemy.RANDOM_NUMBER_RUN));
        // Attacks depend on random choices, so the monster gets plenty of time to walk up and land
        // at least one hit.
        kit.Game.StepSeconds(20);
        Assert.True(m.transform.position.X < 2, "walked towards the hero");
        Assert.True(me.HEROINFO.HP < 1e6f, "hit the hero");
    }

    [Fact]
    public void AMonsterThatIsTooCloseWalksAway()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        var me = kit.MyHero;
        me.transform.position = new Vector3(-2, BattleKit.GroundTop, 0);
        var m = kit.Monster("2007", -1);
        var range = qd_enemyTable.getqd_enemyByID(2007)!;
        // Secures the premise: the monster starts 1 unit from the hero, which must be closer than
        // its minimum range, or it would have no reason to back off.
        Assert.True(range.attack_range_min > 1);
        kit.Game.StepSeconds(6);
        Assert.True(m.transform.position.X - me.transform.position.X > 1.5f);
    }

    [Fact]
    public void BossMissionMonstersAreEager()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001], type: GameType.BOSS);
        var enemy = kit.Monster("20120", 3).GetComponent<Enemy>()!;
        Assert.Equal((8, 3), (enemy.RANDOM_NUMBER_ATTACK, enemy.RANDOM_NUMBER_RUN));
    }
}

[Collection("Profile")]
public class LaunchTests
{
    [Fact]
    public void LaunchingFromInsideABattleLoadsAFreshBattle()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        var old = GamePlay.I;
        // Leaves loot in the old battle, so that anything carried over into the new one would be
        // noticed.
        old.ADDING_COIN2 = 500;
        old.ADDING_ITEMS.Add(511);
        GamePlay.PreLoadReSources(old);
        Assert.Contains(kit.Game.Log, l => l.text == "111");
        kit.Game.Step(2);
        // The launch takes some frames, and until it is done the old battle is still the current
        // one.
        Assert.Same(old, GamePlay.I);
        Assert.True(kit.Game.StepUntil(() => GamePlay.I != old, 10));
        kit.Game.Step();
        Assert.Equal(0, GamePlay.I.ADDING_COIN2);
        Assert.Empty(GamePlay.I.ADDING_ITEMS);
        Assert.Single(HeroManager.I.HEROES);
    }

    [Fact]
    public void WarmUpPassesOverEmptySlotsAndAbsentNamesSilently()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001, -1]);
        // Drops cached content first, so that the warm-up really has to load. The empty party slot
        // and names without a file must pass without an error.
        Vanguard.Engine.Core.Resources.UnloadUnused();
        GamePlay.PreLoadReSources2();
        Assert.Empty(kit.Game.Errors);
    }
}
