/*
 * Checks that the packaged resources match what the data tables and the battle code ask for, then
 * plays a short battle on them. The first three tests open a HeadlessGame on the shipped content,
 * walk the hero, skill and mission tables, and load what the rows name. The first two gather
 * faults in a list, so one run reports them together, while the map test stops at its first
 * failure. The last test loads the GamePlay scene and drives the hero through the same manager
 * calls a player's input would use, after setting static battle state that it must clear again.
 */
using System.Numerics;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.Tests.Profile;

namespace Vanguard.Game.Tests;

/// <summary>The packaged battle: every resource the tables name is there, and a real battle plays on it.</summary>
[Collection("Profile")]
public class BattleContentTests
{
    private static string Root => ShippedContent.Root;

    /// <summary>
    /// Table cells use the text "null" for no resource, so such names have to be skipped before a
    /// load is tried.
    /// </summary>
    private static bool Named(string name) => name != "null";

    [Fact]
    public void EveryCharacterHasATemplateWithItsKitsAnimations()
    {
        // The game isn't used by name below, but it is opened on the shipped folder and held until
        // the test ends so that the loads run against that content.
        using var game = new HeadlessGame(Root);
        var missing = new List<string>();
        foreach (var row in qd_heroTable.I.VALUE.Values)
        {
            var path = "hero/" + row.prefap;
            var prefab = Resources.Load<GameObject>(path);
            if (prefab?.GetComponent<Hero>() is not { } hero)
            {
                missing.Add(path + ": no fighter");
                // Without a fighter, or without an animator, body and collider, the later state
                // checks would have nothing to read, so the row is reported once and left.
                continue;
            }
            if (hero.ANIM?.controller is not { } anim || hero.MY_BODY is null || hero.BOXCOLLIDER2D is null)
            {
                missing.Add(path + ": animator, body or collider not set");
                continue;
            }
            // The list starts with the states required of every character. It adds A1 up to the
            // combo length worked out from the row, then Q1, W1, E1 or R1 for slots in use; a slot
            // of -1 has no skill and asks for no state.
            var states = new List<string> { "stand", "move", "beAttack", "beAttack0", "boom" };
            states.AddRange(Enumerable.Range(1, Hero.ComboLength(row.A)).Select(k => "A" + k));
            var slots = new[] { row.Q, row.W, row.E, row.R };
            for (var i = 0; i < 4; i++)
                if (slots[i] != -1) states.Add(Hero.SKILL_STRING[i] + "1");
            missing.AddRange(states.Where(s => !anim.HasState(s)).Select(s => $"{path}: no state {s}"));
        }
        // Rows may share a prefap, so repeated messages are folded into one before the list is
        // checked.
        Assert.Empty(missing.Distinct());
    }

    [Fact]
    public void EverySkillEffectProjectileAndSoundTheTablesNameIsPackaged()
    {
        using var game = new HeadlessGame(Root);
        var missing = new List<string>();
        // Notes a template that doesn't load or, when a component type is given, one that loads
        // without it. Projectiles are checked for Arrow this way.
        void Template(string path, Type? component = null)
        {
            var prefab = Resources.Load<GameObject>(path);
            if (prefab is null) missing.Add(path);
            else if (component is not null && prefab.GetComponent(component) is null) missing.Add(path + ": no " + component.Name);
        }
        void Sound(string name)
        {
            if (Named(name) && Resources.Load<AudioClip>("fx/" + name) is null) missing.Add("fx/" + name);
        }
        foreach (var s in qd_skillTable.I.VALUE.Values)
        {
            // The skill's own template is required of every row, with no test for "null", unlike
            // its projectile, hit effect and sounds.
            Template("EffupHero/" + s.prefap);
            if (Named(s.arrow)) Template("EffupHero/" + s.arrow, typeof(Arrow));
            if (Named(s.effect_hit)) Template("EffupHero/" + s.effect_hit);
            Sound(s.fx_start);
            Sound(s.fx_release);
            Sound(s.fx_hit);
        }
        foreach (var h in qd_heroTable.I.VALUE.Values) Sound(h.fx_die);
        // These three effects are named here directly instead of being read from a table row.
        foreach (var e in new[] { "monsterout_effup", "Bossout_effup", "levelup_effup" }) Template("EffupHero/" + e);
        Assert.Empty(missing.Distinct());
    }

    [Fact]
    public void EveryMissionMapHasCameraStopsGroundsAndCheckpoints()
    {
        using var game = new HeadlessGame(Root);
        // Map 3002 is added by hand to the maps the missions name. The check for 3007 guards
        // against a mission table that came out short, which would otherwise let the loop pass on
        // too few maps.
        var maps = qd_missionTable.I.VALUE.Values.Select(m => m.map).Append(3002).Distinct().ToList();
        Assert.Contains(3007, maps);
        foreach (var n in maps)
        {
            var info = Resources.Load<GameObject>("maps/" + n)?.GetComponent<MapInfo>();
            Assert.True(info is not null, $"maps/{n} has no map information");
            Assert.Equal(3, info!.POINTS.Length);
            // The three camera stops must rise strictly in X, so two stops at the same place fail
            // as well.
            Assert.True(info.POINTS[0].position.X < info.POINTS[1].position.X && info.POINTS[1].position.X < info.POINTS[2].position.X,
                $"maps/{n}: camera stops out of order");
            Assert.Equal(2, info.COLLIDER_GROUND.Length);
            // Grounds must be solid, while the checkpoints below must be triggers that can be
            // walked through. The tags are checked too.
            Assert.All(info.COLLIDER_GROUND, g =>
            {
                Assert.Equal("ground", g.gameObject.tag);
                Assert.False(Assert.IsType<BoxCollider2D>(g.GetComponent<BoxCollider2D>()).isTrigger);
            });
            Assert.Equal(2, info.CHECK_POINTS.Length);
            Assert.All(info.CHECK_POINTS, c =>
            {
                Assert.Equal("checkpoint", c.tag);
                Assert.True(c.GetComponent<BoxCollider2D>()!.isTrigger);
            });
        }
    }

    [Fact]
    public void TheControlledHeroWalksToTheCheckpointAndItsAttackHitsTheFirstMonster()
    {
        using var shipped = new ShippedGame(seed: 11);
        var game = shipped.Game;
        // The stage, the chosen heroes and the game type are static and must be set before the
        // scene loads. They would outlive this test, which is why the reset sits in a finally
        // block and runs even when an assertion fails.
        BattleHooks.Reset();
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(10001);
        HeroManager.ARRAY_CHOOSE = null;
        GamePlay.GAMETYPE = GameType.BOSS;
        try
        {
            Assert.True(game.LoadScene("GamePlay"));
            game.Step(2);
            var manager = HeroManager.I;
            var hero = manager.MY_HERO!;
            Assert.Equal(Map.I.MAP_INFO!.Y, hero.transform.position.Y, 1);

            // Walking starts with OnRightEnter and lasts until OnRightRelease. The limits of 600
            // and 120 steps turn a battle that gets stuck into a failure with a message instead of
            // an endless wait.
            manager.OnRightEnter();
            Assert.True(game.StepUntil(() => EnemyManager.I.is_hited_checkpoint, 600), "the checkpoint was never reached");
            manager.OnRightRelease();
            Assert.True(game.StepUntil(() => EnemyManager.I.ENEMIES.Count > 0, 120), "no monster came");

            var monster = EnemyManager.I.ENEMIES[0];
            // The monster is put 1.2 units to the hero's right and the hero is turned that way, so
            // the hit doesn't depend on where the monster came in. Its hit points are read before
            // the attack and must be lower within 30 steps.
            monster.transform.position = hero.transform.position + new Vector3(1.2f, 0, 0);
            var before = monster.HEROINFO!.HP;
            hero.IS_RIGHT = true;
            manager.OnClickAttack();
            game.Step(30);
            Assert.True(monster.HEROINFO.HP < before, "the attack did not land");
            Assert.Empty(game.Errors);
        }
        finally
        {
            BattleReset.Now();
        }
    }
}
