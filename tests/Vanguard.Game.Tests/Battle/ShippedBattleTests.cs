/*
 * Plays whole missions in the real battle scene through the same entry points a player uses:
 * button handlers, keys and pointer presses. Each test sets the static stage and party, loads the
 * scene, steps frames until a result is reached, and calls BattleReset in a finally block so that
 * the next test does not inherit that state. Pilot supplies the play for the mission runs and is
 * also used by other battle tests. Time is counted in frames, 60 to a second.
 */
using Vanguard.Engine.Core;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.Tests.Profile;
using Vanguard.Pilot;

namespace Vanguard.Game.Tests.Battle;

/// <summary>The shipped battle scene, characters, skills and maps, played by a simple pilot.</summary>
[Collection("Profile")]
public class ShippedBattleTests
{
    /// <summary>Walks to the nearest monster and attacks, casting a skill now and then.</summary>
    internal static void Pilot(HeadlessGame game, int frame)
    {
        // While Approach returns false nothing is pressed in this frame, even if the frame number
        // would call for an attack.
        if (!BattlePilot.Approach()) return;
        // The skill is pressed on frames 0, 20, 40 and the attack on 0, 8, 16; on shared frames
        // such as 0 and 40 the skill goes first.
        if (frame % 20 == 0) HeroManager.I.OnClickQ();
        if (frame % 8 == 0) HeroManager.I.OnClickAttack();
    }

    [Fact]
    public void AMissionIsPlayedFromCheckpointToTheWinWindowWithoutErrors()
    {
        using var shipped = new ShippedGame(11);
        var game = shipped.Game;
        // The boss mission's own normal wave twice: the last monster of the boss wave is its boss.
        var row = qd_missionTable.getqd_missionByID(10001)!;
        // The map and base id come from the real mission row, while both wave lists are replaced
        // by the single group 400a1.
        EnemyManager.QD_STAGE = BattleKit.Stage("400a1", "400a1", map: row.map, baseId: row.id);
        HeroManager.ARRAY_CHOOSE = BattleKit.Party([1001]);
        var hero = Vanguard.Game.profile.UserInfo.HEROES.GetSaveHerobyID(1001)!;
        hero.LEVEL.SetAndSave(70);
        try
        {
            Assert.True(game.LoadScene("GamePlay"));
            game.Step();
            Assert.All(SkillButtons.I.IMAGE_ICONS, icon => Assert.NotNull(icon!.sprite));
            var frame = 0;
            // Stopping on a loss as well as a win lets the two asserts below tell a stalled battle
            // from a lost one. The limit is 60 * 240 = 14400 frames.
            var won = game.StepUntil(() =>
            {
                Pilot(game, frame++);
                return GamePlay.I.IS_WIN || GamePlay.I.IS_LOSE;
            }, 60 * 240);
            var b = EnemyManager.I.ENEMIES.FirstOrDefault();
            // The message is built even when the assert passes, and after a win the enemy list can
            // be empty, hence the null-conditional reads.
            Assert.True(won, $"boss {b?.QD_HERO?.id} at {b?.transform.position} hp {b?.HEROINFO?.HP}/{b?.HEROINFO?.HP_MAX} def {b?.HEROINFO?.DEF} hero {HeroManager.I.MY_HERO?.transform.position} atk {HeroManager.I.MY_HERO?.HEROINFO?.ATK} no end after 240 s: wave stack {EnemyManager.I.MONSTER.Count}, enemies {EnemyManager.I.ENEMIES.Count}, bossing {EnemyManager.I.is_bossing}");
            Assert.True(GamePlay.I.IS_WIN, $"the pilot lost at {Time.time}: {string.Join("; ", game.Log.Select(l => l.text).Take(30))} enemies {EnemyManager.I.ENEMIES.Count} hero {HeroManager.I.MY_HERO?.transform.position} hp {HeroManager.I.MY_HERO?.HEROINFO?.HP}");
            Assert.True(GamePlay.I.ADDING_COIN2 > 0);
            Assert.Empty(game.Errors);
        }
        finally
        {
            BattleReset.Now();
        }
    }

    [Fact]
    public void TheFirstMissionIsWonByAFreshProfilesHero()
    {
        using var shipped = new ShippedGame(5);
        var game = shipped.Game;
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(4001);
        HeroManager.ARRAY_CHOOSE = BattleKit.Party([1001]);
        try
        {
            Assert.True(game.LoadScene("GamePlay"));
            game.Step();
            var frame = 0;
            var ended = game.StepUntil(() =>
            {
                Pilot(game, frame++);
                return GamePlay.I.IS_WIN || GamePlay.I.IS_LOSE;
            }, 60 * 240);
            Assert.True(ended, "mission 1 did not end within 240 s of game time");
            Assert.True(GamePlay.I.IS_WIN, "a level-1 hero lost mission 1");
            // A win alone could come from waves that held no monsters; coins above zero show that
            // something was killed and paid for.
            Assert.True(GamePlay.I.ADDING_COIN2 > 0, "the win came without a kill: mission 1's waves spawned nothing");
            Assert.Empty(game.Errors);
        }
        finally
        {
            BattleReset.Now();
        }
    }

    [Fact]
    public void KeysAndHeldButtonsDriveTheControlledHero()
    {
        using var shipped = new ShippedGame(3);
        var game = shipped.Game;
        EnemyManager.QD_STAGE = qd_missionTable.getqd_missionByID(10001);
        HeroManager.ARRAY_CHOOSE = BattleKit.Party([1001]);
        try
        {
            Assert.True(game.LoadScene("GamePlay"));
            game.Step(30);
            var hero = HeroManager.I.MY_HERO!;
            var x = hero.transform.position.X;
            game.KeyDown(Key.Right);
            game.Step(30);
            // More than one whole unit in 30 frames is required, so a small drift does not pass
            // for walking.
            Assert.True(hero.transform.position.X > x + 1, "Right held walks right");
            game.KeyUp(Key.Right);
            game.Step();
            // The release is checked a frame later: both the held flag and the hero's direction
            // must have gone back to rest.
            Assert.False(HeroManager.I.is_right);
            Assert.Equal(Direction.STAND, hero.DIRECTION);

            game.PressKey(Key.Space);
            Assert.Equal("A1", hero.ANIM!.currentState);
            game.Step(60);
            game.PressKey(Key.Q);
            Assert.False(hero.SKILL_AVAILABLE[0]);

            // The start is read again because the hero has walked right since the first reading.
            x = hero.transform.position.X;
            var left = game.Find("Canvas/Controls/Left")!;
            // The button's place is looked up from the scene, so the press goes through pointer
            // input and not straight to a handler.
            var at = HeadlessGame.Locate(left)!.Value;
            game.Step(120);
            game.PointerDown(at);
            game.Step(20);
            Assert.True(hero.transform.position.X < x, "the held left button walks left");
            game.PointerUp(at);
            game.Step();
            Assert.False(HeroManager.I.is_left);
            Assert.Empty(game.Errors);
        }
        finally
        {
            BattleReset.Now();
        }
    }
}
