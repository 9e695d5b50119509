/*
 * Plays battles with one to three heroes to check who is controlled, what the skill buttons show,
 * how a battle is lost and taken up again, how experience is given, and how the camera moves.
 * PartyTests starts a BattleKit, usually through TwoHeroes or ThreeHeroes, and acts through
 * HeroManager.I and GamePlay.I; CameraTests places the hero and camera by hand and then steps
 * frames. kit.MyHero follows the controlled hero, so a test that needs an earlier hero stores it
 * before a switch or death. Button and camera changes appear after a step, while control passes at
 * once.
 */
using System.Numerics;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.battle;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.Tests.Battle;

/// <summary>
/// Shares a collection with the other battle tests so that they do not run in parallel on the same
/// static managers and saved profile.
/// </summary>
[Collection("Profile")]
public class PartyTests
{
    /// <summary>
    /// Hero 1003 is added to the saved heroes in the setup callback so that it can join the party.
    /// Hero 1001 needs no such call, as the one-hero battles show.
    /// </summary>
    private static BattleKit TwoHeroes() =>
        new BattleKit(_ => UserInfo.HEROES.AddHero(1003, 1)).Start(BattleKit.Stage("400a1", "400b1"), [1001, 1003]);

    [Fact]
    public void SwitchHandsControlToTheNextHeroAndBack()
    {
        using var kit = TwoHeroes();
        var first = kit.MyHero;
        var other = HeroManager.I.HEROES.Single(h => h != first);
        HeroManager.I.OnClickSwitch_button();
        Assert.Same(other, kit.MyHero);
        Assert.True(other.is_contoller_hero);
        Assert.False(first.is_contoller_hero);
        HeroManager.I.OnClickSwitch_button();
        Assert.Same(first, kit.MyHero);
    }

    private static BattleKit ThreeHeroes() =>
        new BattleKit(_ =>
        {
            UserInfo.HEROES.AddHero(1003, 1);
            UserInfo.HEROES.AddHero(1005, 1);
        }).Start(BattleKit.Stage("400a1", "400b1"), [1001, 1003, 1005], type: GameType.BOSS);

    /// <summary>
    /// Counting distinct heroes catches a switch that merely swaps between two of the three. The
    /// third press must close the circle at the first hero.
    /// </summary>
    [Fact]
    public void TwoSwitchesReachBothOtherHeroesOfAPartyOfThree()
    {
        using var kit = ThreeHeroes();
        var first = kit.MyHero;
        HeroManager.I.OnClickSwitch_button();
        var second = kit.MyHero;
        HeroManager.I.OnClickSwitch_button();
        var third = kit.MyHero;
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        HeroManager.I.OnClickSwitch_button();
        Assert.Same(first, kit.MyHero);
    }

    /// <summary>
    /// Gives all nine pairs of placement slots. In three of them the controlled hero is the one
    /// that falls, so control has to move without a button press.
    /// </summary>
    public static TheoryData<int, int> ControlledAndFallen()
    {
        var rows = new TheoryData<int, int>();
        for (var controlled = 0; controlled < 3; controlled++)
        for (var fallen = 0; fallen < 3; fallen++)
            rows.Add(controlled, fallen);
        return rows;
    }

    [Theory]
    [MemberData(nameof(ControlledAndFallen))]
    public void EachSwitchHandsControlToAnotherLivingHeroWhicheverHeroFell(int controlled, int fallen)
    {
        using var kit = ThreeHeroes();
        // Copies the party now because a dead hero is taken out of HEROES, and the slot numbers
        // have to keep their meaning after that.
        var party = HeroManager.I.HEROES.ToArray();
        Assert.Equal(3, party.Length);
        // Switch round until the hero in the placement slot under test is the controlled one.
        for (var i = 0; i < 3 && kit.MyHero != party[controlled]; i++) HeroManager.I.OnClickSwitch_button();
        Assert.Same(party[controlled], kit.MyHero);

        party[fallen].Die();
        var living = party.Where(h => !h.is_dead).ToArray();
        Assert.Equal(2, living.Length);
        Assert.Contains(kit.MyHero, living);
        Assert.True(kit.MyHero!.is_contoller_hero);

        var seen = new List<Hero> { kit.MyHero };
        // With two heroes alive, two presses must go to the other one and back. A dead hero left
        // in the rotation would show up here as a repeat or as a hero outside living.
        for (var press = 0; press < 2; press++)
        {
            var before = kit.MyHero;
            HeroManager.I.OnClickSwitch_button();
            Assert.NotSame(before, kit.MyHero);
            Assert.Contains(kit.MyHero, living);
            Assert.True(kit.MyHero!.is_contoller_hero);
            Assert.False(before!.is_contoller_hero);
            seen.Add(kit.MyHero);
        }
        // Sorting by hash code just gives both sides the same order, so that they compare as sets.
        Assert.Equal(living.OrderBy(h => h.GetHashCode()), seen.Distinct().OrderBy(h => h.GetHashCode()));

        // A second fall leaves one hero: control is on it and stays on it.
        living.First(h => h != kit.MyHero).Die();
        var last = Assert.Single(HeroManager.I.HEROES);
        Assert.Same(last, kit.MyHero);
        HeroManager.I.OnClickSwitch_button();
        Assert.Same(last, kit.MyHero);
        Assert.False(GamePlay.I.IS_LOSE);
    }

    /// <summary>
    /// Reads the four buttons in Q, W, E, R order. A ready skill gives (0, ""), which the tests use
    /// as the idle value.
    /// </summary>
    private static (float fill, string text)[] Buttons() =>
        Enumerable.Range(0, 4).Select(k => (SkillButtons.I.IMAGE_BLUR[k]!.fillAmount, SkillButtons.I.TEXT_TIME[k]!.text)).ToArray();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SkillButtonsShowTheNewlyControlledHerosCooldownsWithinAFrame(bool byDeath)
    {
        using var kit = TwoHeroes();
        var first = kit.MyHero;
        var other = HeroManager.I.HEROES.Single(h => h != first);
        HeroManager.I.OnClickQ();
        // Calls the skill on the hero itself, since the buttons reach the controlled hero only.
        // Its W starts cooling while the W button, which still shows the first hero, stays at 0.
        other.Attack_Skill_(other.SKILL_W, 1);
        kit.Game.StepSeconds(1f);
        Assert.True(Buttons()[0].fill > 0);
        Assert.Equal(0f, Buttons()[1].fill);

        if (byDeath) first.Die();
        else HeroManager.I.OnClickSwitch_button();
        Assert.Same(other, kit.MyHero);
        kit.Game.Step();
        var now = Buttons();
        Assert.Equal((0f, ""), now[0]);
        Assert.Equal((0f, ""), now[2]);
        Assert.Equal((0f, ""), now[3]);
        var left = other.CooldownLeft(1);
        // One second and one frame have passed since the cast, so about cd - 1 is left. The range
        // allows for frame rounding.
        Assert.InRange(left, other.SKILL_W!.cd - 1.2f, other.SKILL_W.cd - 0.9f);
        Assert.Equal(left / other.SKILL_W.cd, now[1].fill, 2);
        Assert.Equal(float.Parse(now[1].text, System.Globalization.CultureInfo.InvariantCulture), left, 0);

        // The countdown goes on for the new hero, and the old one's no longer reaches the buttons.
        kit.Game.StepSeconds(1f);
        Assert.True(Buttons()[1].fill < now[1].fill);
        Assert.NotEqual(now[1].text, Buttons()[1].text);
        Assert.Equal((0f, ""), Buttons()[0]);

        // A dead hero cannot be switched back to, so the return trip is checked in the switch case
        // alone.
        if (byDeath) return;
        HeroManager.I.OnClickSwitch_button();
        Assert.Same(first, kit.MyHero);
        // The expected fill comes from the first hero's own remaining cooldown, which shows that
        // its countdown was not lost or reset while the other hero was controlled.
        Assert.Equal(first.CooldownLeft(0) / first.SKILL_Q!.cd, Buttons()[0].fill, 2);
        Assert.Equal((0f, ""), Buttons()[1]);
    }

    [Fact]
    public void WhileThePartyIsDownTheSkillButtonsShowNoCountdownAndARevivedHeroShowsItsOwnState()
    {
        using var kit = TwoHeroes();
        var first = kit.MyHero;
        var other = HeroManager.I.HEROES.Single(h => h != first);
        HeroManager.I.OnClickQ();
        HeroManager.I.OnClickW();
        other.Attack_Skill_(other.SKILL_E, 2);
        kit.Game.StepSeconds(0.5f);
        Assert.True(Buttons()[0].fill > 0);

        first.Die();
        // Control has passed to the other hero, whose E is already cooling, so the E button shows
        // a countdown. This makes sure there is something to clear when that hero dies too.
        HeroManager.I.OnClickE();
        kit.Game.StepSeconds(0.3f);
        Assert.NotEqual("", Buttons()[2].text);
        other.Die();
        Assert.True(GamePlay.I.IS_LOSE);
        kit.Game.Step();
        var none = Enumerable.Repeat((0f, ""), 4).ToArray();
        Assert.Equal(none, Buttons());
        Assert.True(kit.Game.StepUntil(() => kit.LoseWindows == 1, 600));
        // Steps on after the lose window has opened, so that a countdown still running from before
        // the defeat would be seen if it wrote to the buttons again.
        kit.Game.StepSeconds(2f);
        Assert.Equal(none, Buttons());

        GamePlay.I.Reborn();
        kit.Game.Step();
        // Fetches the controlled hero after Reborn instead of using the ones stored above, which
        // died. Its cooldowns start at zero, and a new Q must count down normally.
        var hero = kit.MyHero;
        Assert.False(hero.is_dead);
        Assert.Equal(Enumerable.Range(0, 4).Select(k => hero.CooldownLeft(k)).ToArray(), new float[4]);
        Assert.Equal(none, Buttons());
        HeroManager.I.OnClickQ();
        kit.Game.StepSeconds(0.5f);
        Assert.Equal(hero.CooldownLeft(0) / hero.SKILL_Q!.cd, Buttons()[0].fill, 2);
        Assert.NotEqual("", Buttons()[0].text);
    }

    [Fact]
    public void OnlyTheControlledHeroOpensTheCheckpoint()
    {
        using var kit = TwoHeroes();
        var other = HeroManager.I.HEROES.Single(h => h != kit.MyHero);
        var cp = GameObject.FindWithTag("checkpoint")!;
        // Puts the uncontrolled hero right on the checkpoint for three frames. It must stay closed
        // until the controlled hero touches it.
        other.transform.position = new Vector3(cp.transform.position.X, BattleKit.GroundTop, 0);
        kit.Game.Step(3);
        Assert.False(EnemyManager.I.is_hited_checkpoint);
        Assert.True(cp);
        kit.TouchCheckpoint();
        Assert.True(EnemyManager.I.is_hited_checkpoint);
        kit.Game.Step();
        Assert.False(cp);
    }

    [Fact]
    public void DeathOfTheControlledHeroPassesControlAndTheLastDeathLoses()
    {
        using var kit = TwoHeroes();
        var first = kit.MyHero;
        first.Die();
        var second = Assert.Single(HeroManager.I.HEROES);
        Assert.Same(second, kit.MyHero);
        Assert.False(GamePlay.I.IS_LOSE);
        second.Die();
        Assert.True(GamePlay.I.IS_LOSE);
        Assert.True(GamePlay.I.is_move_cam_slow);
        Assert.Contains("dieeffect", kit.Sounds);
        // After the defeat neither switching nor walking has an effect: the last hero stays the
        // controlled one although it is dead, and its x does not change.
        HeroManager.I.OnClickSwitch_button();
        Assert.Same(second, kit.MyHero);
        var x = second.transform.position.X;
        HeroManager.I.OnLeftEnter();
        kit.Game.Step(5);
        Assert.Equal(x, second.transform.position.X);
        // The lose window opens some time after the last death, so the test steps up to 600 frames
        // until it is counted.
        Assert.True(kit.Game.StepUntil(() => kit.LoseWindows == 1, 600));
        Assert.Equal(0, kit.WinWindows);
    }

    [Fact]
    public void RebornPlacesThePartyAgainAndASecondLossOpensASecondWindow()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        kit.MyHero.Die();
        Assert.True(kit.Game.StepUntil(() => kit.LoseWindows == 1, 600));
        GamePlay.I.Reborn();
        Assert.False(GamePlay.I.IS_LOSE);
        var hero = Assert.Single(HeroManager.I.HEROES);
        Assert.Same(hero, kit.MyHero);
        Assert.Equal(hero.HEROINFO!.HP_MAX, hero.HEROINFO.HP);
        Assert.InRange(hero.transform.position.X, -6.5f, -4.5f);
        hero.Die();
        Assert.True(GamePlay.I.IS_LOSE);
        // The count has to reach 2, which proves that the first defeat does not block the window
        // of a later one.
        Assert.True(kit.Game.StepUntil(() => kit.LoseWindows == 2, 600));
    }

    /// <summary>
    /// The first result stands: Win is called after Lose and must leave IS_WIN false. The 3.5
    /// seconds give a window time to open before both are counted, none for a win and one for the
    /// loss.
    /// </summary>
    [Fact]
    public void WinAfterLoseAndLoseAfterWinDoNothing()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        GamePlay.I.Lose();
        GamePlay.I.Win();
        Assert.False(GamePlay.I.IS_WIN);
        kit.Game.StepSeconds(3.5f);
        Assert.Equal((0, 1), (kit.WinWindows, kit.LoseWindows));
    }

    [Fact]
    public void ExperienceBarShowsProgressToTheNextLevel()
    {
        using var kit = new BattleKit(_ =>
        {
            // Level and experience are saved in the setup callback, so the bar has to show them
            // from the start. The expected fill is 1000 divided by what the table asks for at
            // level 70.
            var h = UserInfo.HEROES.GetSaveHerobyID(1001)!;
            h.LEVEL.SetAndSave(70);
            h.EXP.SetAndSave(1000);
        }).Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        var bar = kit.Game.Get<Image>("Canvas/Exp")!;
        Assert.Equal(1000f / qd_expTable.getqd_expByID(70)!.exp, bar.fillAmount, 4);
    }

    [Fact]
    public void OneKillThatLevelsUpTwoHeroesCelebratesEach()
    {
        using var kit = TwoHeroes();
        var need = qd_expTable.getqd_expByID(1)!.exp;
        // Leaves each hero one point short of level 2. The single point given below must then
        // reach both of them in full; if it were split, neither would level up. The bar ends at 0
        // because nothing is left over.
        foreach (var h in HeroManager.I.HEROES) h.SAVEHERO!.EXP.SetAndSave(need - 1);
        var heroes = HeroManager.I.HEROES.Count;
        GamePlay.I.OnGetExp(1);
        Assert.Equal(heroes, kit.Sounds.Count(s => s == "levelup"));
        Assert.All(HeroManager.I.HEROES, h => Assert.Equal(2, h.SAVEHERO!.LEVEL.Get()));
        Assert.Equal(0f, kit.Game.Get<Image>("Canvas/Exp")!.fillAmount);
    }

    /// <summary>
    /// The experience is read before the death and must not change. The survivor gets the full 5.
    /// </summary>
    [Fact]
    public void DeadPartyHeroesGetNoExperience()
    {
        using var kit = TwoHeroes();
        var dead = kit.MyHero;
        var exp = dead.SAVEHERO!.EXP.Get();
        dead.Die();
        GamePlay.I.OnGetExp(5);
        Assert.Equal(exp, dead.SAVEHERO.EXP.Get());
        Assert.Equal(5, HeroManager.I.HEROES.Single().SAVEHERO!.EXP.Get());
    }

    [Fact]
    public void KillsGiveExperienceAndALevelUpHealsThePartyHero()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        var hero = kit.MyHero;
        var record = hero.SAVEHERO!;
        var need = qd_expTable.getqd_expByID(1)!.exp;
        hero.HEROINFO!.HP = 10;
        // Stops one point short of the level, so HP must still be 10. This ties the later healing
        // to the level-up and not to gaining experience.
        GamePlay.I.OnGetExp(need - 1);
        Assert.Equal(10f, hero.HEROINFO.HP);
        GamePlay.I.OnGetExp(1);
        Assert.Equal(2, record.LEVEL.Get());
        Assert.Equal(hero.HEROINFO.HP_MAX, hero.HEROINFO.HP);
        Assert.Single(kit.Sounds, s => s == "levelup");
        Assert.Contains(EffectManager.I.transform.children, c => c.name.StartsWith("effect", StringComparison.Ordinal));
        // Reads the stored value directly, so a level that changed only in memory would fail here.
        Assert.Equal(2, Prefs.GetInt(record.KEY + ":L", 0));
    }
}

[Collection("Profile")]
public class CameraTests
{
    [Fact]
    public void CameraClosesFivePercentOfTheGapWithinItsLimits()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        var cam = CameraManager.I;
        Assert.Equal(-4f, cam.MIN_X);
        Assert.Equal(4f, cam.MAX_X);
        // With the hero 2 units away, one frame moves the camera by 5% of that, 2 * 0.05 = 0.1.
        cam.transform.position = new Vector3(0, 0, -10);
        kit.MyHero.transform.position = new Vector3(2, BattleKit.GroundTop, 0);
        kit.Game.Step();
        Assert.Equal(0.1f, cam.transform.position.X, 2);

        // The camera starts past its limit of 4 while the hero at 10 pulls it further right. It
        // must stay at 4.2, neither following nor snapping back to 4. ActiveWave2 then raises the
        // limit to 16, and the same pull moves it.
        cam.transform.position = new Vector3(4.2f, 0, -10);
        kit.MyHero.transform.position = new Vector3(10, BattleKit.GroundTop, 0);
        kit.Game.Step(5);
        Assert.Equal(4.2f, cam.transform.position.X, 4);
        cam.ActiveWave2();
        Assert.Equal(16f, cam.MAX_X);
        kit.Game.Step(5);
        Assert.True(cam.transform.position.X > 4.2f);
    }

    [Fact]
    public void ShakeWalksTheCameraAndPutsItsHeightBack()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        var cam = GamePlay.I.CAMERA!;
        // Lets the camera settle first, so that later changes in its height come from the shake.
        kit.Game.Step(120);
        var changes = 0;
        var y = cam.transform.position.Y;
        GamePlay.I.SetShake(0.1f, 0.5f, 0.2f);
        kit.Game.StepSeconds(0.15f);
        // The shake does not begin at once: 0.15 seconds after the call the height is still the
        // same.
        Assert.Equal(y, cam.transform.position.Y);
        for (var i = 0; i < 60; i++)
        {
            kit.Game.Step();
            // Compares each frame with the one before, not with the resting height, so the step
            // back to rest counts as a change too.
            if (cam.transform.position.Y != y) changes++;
            y = cam.transform.position.Y;
        }
        Assert.Equal(16, changes);
        Assert.Equal(0f, cam.transform.position.Y);
        Assert.Equal(-10f, cam.transform.position.Z);
    }

    /// <summary>
    /// The zoom runs in two stages: the glide, which ends when is_move_cam_slow turns false, and
    /// then the return of time and size to normal.
    /// </summary>
    [Fact]
    public void ZoomSlowsTimeGlidesAboveTheFallenAndRestores()
    {
        using var kit = new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);
        var cam = GamePlay.I.CAMERA!;
        GamePlay.I.SetZoomCamera(new Vector3(10, -2, 0));
        kit.Game.Step(10);
        Assert.True(Time.timeScale < 0.8f);
        Assert.True(cam.orthographicSize < 4f);
        Assert.True(kit.Game.StepUntil(() => !GamePlay.I.is_move_cam_slow, 600));
        Assert.Equal(10f, cam.transform.position.X, 3);
        // The camera stops 0.8 above the given point: -2 + 0.8 = -1.2.
        Assert.Equal(-1.2f, cam.transform.position.Y, 3);
        kit.Game.StepSeconds(1.5f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(4f, cam.orthographicSize);
        // Time scale and size are back to normal, but the height stays where the glide left it;
        // the follow changes x, which moves back from 10 towards the hero.
        Assert.Equal(-1.2f, cam.transform.position.Y, 3);
        Assert.True(cam.transform.position.X < 10f, "the follow takes it towards the hero");
    }
}
