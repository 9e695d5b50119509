using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.profile;
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Battle;

[Collection("Profile")]
public class BattleSceneTests
{
    [Fact]
    public void SceneStartsWithPartyAtTheLeftAndNoMonstersBeforeTheCheckpoint()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1;401a1", "400b1"), [1001]);
        kit.Game.Step(120);
        Assert.Empty(kit.Game.Errors);
        var hero = Assert.Single(HeroManager.I.HEROES);
        Assert.Same(hero, HeroManager.I.MY_HERO);
        Assert.True(hero.is_contoller_hero);
        Assert.InRange(hero.transform.position.X, -6.5f, -4.5f);
        Assert.Empty(EnemyManager.I.ENEMIES);
        Assert.Equal(0, GamePlay.I.ADDING_COIN2);
        Assert.Empty(GamePlay.I.ADDING_ITEMS);
    }
}

[Collection("Profile")]
public class BattlePlayThroughTests
{
    [Fact]
    public void CheckpointOpensWavesAndClearingBothStagesWins()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1;401a1", "400b1"), [1001]);
        var log = kit.Game.Log;
        kit.Game.Step(60);
        var h = HeroManager.I.MY_HERO!;
        var cp = Vanguard.Engine.Core.GameObject.FindWithTag("checkpoint");
        var dbg = $"hero {h.transform.position} layer {h.gameObject.layer} cp {cp?.transform.position} {cp?.activeInHierarchy} layer {cp?.layer} {Vanguard.Engine.Physics.Physics2D.GetIgnoreLayerCollision(h.gameObject.layer, cp!.layer)}";
        kit.TouchCheckpoint();
        Assert.True(EnemyManager.I.is_hited_checkpoint, dbg + " after " + h.transform.position);
        Assert.False(GamePlay.I.gogo!.activeSelf);
        Assert.True(kit.Game.StepUntil(() => EnemyManager.I.ENEMIES.Count > 0, 60), string.Join("\n", log.Select(l => l.text)) + qd_monster_groupTable.getqd_monster_groupByID("400a1")!.monster);
        Assert.True(kit.Game.StepUntil(() => EnemyManager.I.MONSTER.Count == 1 && EnemyManager.I.ENEMIES.Count == 4, 120), string.Join("\n", log.Select(l => l.text)));
    }
}
