/*
 * Runs short fights with hero 1001 and checks how a fighter faces, walks, chains attacks, cools
 * down, gets hurt, is stunned or pushed, and dies. Battle() gives a started BattleKit; a test
 * drives the hero through HeroManager.I or direct calls, then moves time on with kit.Game.Step or
 * StepSeconds before it reads the result. Tests of the receiving side skip the real attack:
 * HandSkill builds a Skill with known numbers for HitMe, and Target and Hit narrow that to exact
 * damage. Calls with no step between them fall in the same frame, which several tests rely on.
 */
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.UI;
using Vanguard.Game.battle;
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Battle;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. The tests need this because they share
/// static state such as HeroManager.I and EnemyManager.I.
/// </summary>
[Collection("Profile")]
public class FighterTests
{
    private static BattleKit Battle() => new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);

    /// <summary>A skill object made by hand: a fixed row and damage terms, at x.</summary>
    private static Skill HandSkill(Hero caster, float x, int stun = 1, int dame = 121, int harm = 1, int npush = 1, int destroy = 0)
    {
        var go = new GameObject("hand skill");
        go.transform.position = new Vector3(x, BattleKit.GroundTop, 0);
        var skill = go.AddComponent<Skill>();
        skill.MY_HERO = caster;
        // px and py hold the push per hit number. Entry 0 pushes by (2, 1) and entry 9 by (5, 0),
        // so a test can tell from the velocity which entry was used.
        skill.MY_SKILL = new qd_skill
        {
            name = "hand", desc = "", prefap = "none", icon = "", arrow = "null", fx_start = "null", fx_release = "null",
            fx_hit = "null", effect_hit = "null", px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 5], py = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            stun_level = stun, Npush = npush, is_hit_destroy = destroy,
        };
        skill.DAME = dame;
        skill.HARM = harm;
        return skill;
    }

    [Fact]
    public void InitFacesRightAndTakesTheRowsSkills()
    {
        using var kit = Battle();
        var hero = kit.MyHero;
        Assert.True(hero.is_right);
        var row = qd_heroTable.getqd_heroByID(1001)!;
        Assert.Equal(Hero.ComboLength(row.A), hero.SKILL_A.Length);
        Assert.Equal(new[] { row.Q, row.W, row.E, row.R }, hero.QD_SKILLS.Select(s => s!.id));
        hero.MoveLeft();
        Assert.False(hero.is_right);
        Assert.True(hero.MY_BODY!.transform.mirrored);
        // Init runs again on a hero that now faces left, so the checks below prove that Init
        // itself resets the facing and the mirrored body, not just that a new hero starts that
        // way.
        hero.Init(1001, 1);
        Assert.True(hero.is_right);
        Assert.False(hero.MY_BODY.transform.mirrored);
    }

    /// <summary>
    /// Sixty steps make one second. With the hero's speed of 1.4 the expected distance is 3.2 * 1.4
    /// = 4.48, compared to one decimal.
    /// </summary>
    [Fact]
    public void WalkingMovesThreePointTwoTimesSpeedPerSecond()
    {
        using var kit = Battle();
        var hero = kit.MyHero;
        var x = hero.transform.position.X;
        HeroManager.I.OnRightEnter();
        kit.Game.Step(60);
        HeroManager.I.OnRightRelease();
        Assert.Equal(3.2f * 1.4f, hero.transform.position.X - x, 1);
        Assert.Equal(Direction.STAND, hero.DIRECTION);
        Assert.Equal("stand", hero.ANIM!.currentState);
    }

    [Fact]
    public void LeftWinsWhenBothButtonsAreHeld()
    {
        using var kit = Battle();
        var hero = kit.MyHero;
        HeroManager.I.OnRightEnter();
        HeroManager.I.OnLeftEnter();
        var x = hero.transform.position.X;
        kit.Game.Step(10);
        Assert.True(hero.transform.position.X < x);
        HeroManager.I.OnLeftRelease();
        // No frame has run since the release, so the direction reads STAND even though right is
        // still held. The next frames pick the held button up again, and x grows.
        Assert.Equal(Direction.STAND, hero.DIRECTION);
        x = hero.transform.position.X;
        kit.Game.Step(10);
        Assert.True(hero.transform.position.X > x);
    }

    [Fact]
    public void ComboContinuesWithinOneAndAHalfSecondsAndRestartsAfter()
    {
        using var kit = Battle();
        var hero = kit.MyHero;
        // A combo of one attack could never reach A2, so the test checks its own precondition
        // first.
        Assert.True(hero.SKILL_A.Length >= 2);
        hero.Attack();
        Assert.Equal("A1", hero.ANIM!.currentState);
        kit.Game.StepSeconds(1.4f);
        hero.Attack();
        Assert.Equal("A2", hero.ANIM.currentState);
        // The gap counts from the latest attack, not from the start of the combo: 1.4 seconds
        // after A1 still leads to A2, while 1.6 seconds after A2 falls back to A1.
        kit.Game.StepSeconds(1.6f);
        hero.Attack();
        Assert.Equal("A1", hero.ANIM.currentState);
        Assert.Equal(1, hero.AttackIndex);
    }

    [Fact]
    public void AttackAskedForDuringAnAttackFiresOnceWhenTheLockEnds()
    {
        using var kit = Battle();
        var hero = kit.MyHero;
        hero.TryToAttack();
        Assert.True(hero.IS_SKILLING);
        hero.TryToAttack();
        hero.TryToAttack();
        Assert.True(hero.AttackQueued);
        // An attack locks the fighter for its play time plus its delay. The extra 0.05 seconds
        // below steps just past that point, where the queued attack fires.
        var lockTime = hero.SKILL_A[0]!.time_play + hero.SKILL_A[0]!.delay;
        kit.Game.StepSeconds(lockTime + 0.05f);
        Assert.Equal(2, hero.AttackIndex);
        Assert.False(hero.AttackQueued);
        // Waits out the second attack as well. The index would be past 2 if the two requests made
        // during the lock had been stored separately instead of as one flag.
        kit.Game.StepSeconds(hero.SKILL_A[1]!.time_play + hero.SKILL_A[1]!.delay + 0.1f);
        Assert.Equal(2, hero.AttackIndex);
        Assert.False(hero.IS_SKILLING);
    }

    /// <summary>
    /// Unlike a request made during a normal attack, one made during Q is not queued, so the combo
    /// index is still 0 after the skill's lock has run out.
    /// </summary>
    [Fact]
    public void AttackAskedForDuringASkillIsDropped()
    {
        using var kit = Battle();
        var hero = kit.MyHero;
        HeroManager.I.OnClickQ();
        Assert.True(hero.IS_SKILLING);
        Assert.Equal("Q1", hero.ANIM!.currentState);
        hero.TryToAttack();
        Assert.False(hero.AttackQueued);
        kit.Game.StepSeconds(hero.SKILL_Q!.delay + hero.SKILL_Q.time_play + 0.1f);
        Assert.False(hero.IS_SKILLING);
        Assert.Equal(0, hero.AttackIndex);
    }

    [Fact]
    public void ControlledHeroCooldownCountsDownOnTheButton()
    {
        using var kit = Battle();
        var hero = kit.MyHero;
        var q = hero.SKILL_Q!;
        Assert.True(q.cd > 0.3f);
        var text = kit.Game.Get<Text>("Canvas/Skills/Q/time")!;
        var blur = kit.Game.Get<Image>("Canvas/Skills/Q/blur")!;
        HeroManager.I.OnClickQ();
        Assert.Equal(q.cd.ToString(CultureInfo.InvariantCulture), text.text);
        Assert.Equal(1f, blur.fillAmount);
        Assert.False(hero.SKILL_AVAILABLE[0]);
        kit.Game.StepSeconds(0.1f);
        // The format keeps at most two decimals and drops trailing zeros: a cooldown of 5 would
        // read "4.9" after 0.1 seconds, with the blur at 4.9 / 5 = 0.98. The invariant culture
        // keeps the decimal point the same on every machine.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0:0.##}", q.cd - 0.1f), text.text);
        Assert.Equal((q.cd - 0.1f) / q.cd, blur.fillAmount, 3);
        var lockEnds = q.delay + q.time_play;
        // By the second cast 0.1 + lockEnds + 0.1 seconds have passed. The lock must be over and
        // the cooldown still running by then, or the refusal below would not prove that the
        // cooldown caused it.
        Assert.True(lockEnds + 0.2f < q.cd);
        kit.Game.StepSeconds(lockEnds + 0.1f);
        Assert.False(hero.IS_SKILLING);
        hero.Attack_Skill_(hero.SKILL_Q, 0);
        Assert.False(hero.IS_SKILLING);
        kit.Game.StepSeconds(q.cd + 0.2f);
        Assert.True(hero.SKILL_AVAILABLE[0]);
        Assert.Equal("", text.text);
        Assert.Equal(0f, blur.fillAmount);
    }

    /// <summary>
    /// The expected loss equals (121 + 1) / 1.5 = 81.33, from the hand skill's DAME of 121 and HARM
    /// of 1 against a DEF of 50.
    /// </summary>
    [Fact]
    public void ANormalHitRemovesTheDamageAndShowsItTruncated()
    {
        using var kit = Battle();
        var m = kit.Monster("2001", 0);
        m.HEROINFO!.DEF = 50;
        var hp = m.HEROINFO.HP;
        m.HitMe(HandSkill(kit.MyHero, -1, stun: 0));
        Assert.Equal(hp - 81.333336f, m.HEROINFO.HP, 2);
        Assert.Equal(81.333336f, m.HpMinus, 3);
        // The newest popup is the last child, so this finds the one that belongs to the hit just
        // made.
        var popup = kit.Game.Find("Canvas/Popups")!.transform.children.Last();
        Assert.Equal("81", popup.gameObject.GetComponentInChildren<Text>()!.text);
        kit.Game.StepSeconds(0.55f);
        Assert.False(popup);
    }

    [Fact]
    public void ACriticalHitDoublesTheDamage()
    {
        using var kit = Battle();
        var m = kit.Monster("2001", 0);
        m.HEROINFO!.DEF = 50;
        kit.MyHero.HEROINFO!.CRIT = 1.5f;
        var hp = m.HEROINFO.HP;
        m.HitMe(HandSkill(kit.MyHero, -1, stun: 0));
        Assert.Equal(hp - 162.66667f, m.HEROINFO.HP, 2);
        var popup = kit.Game.Find("Canvas/Popups")!.transform.children.Last();
        Assert.StartsWith("PopupCrit", popup.name);
        // Twice 81.33 is 162.67. Rounding would show 163, so this value proves that the text is
        // cut off, which 81 in the normal hit cannot.
        Assert.Equal("162", popup.gameObject.GetComponentInChildren<Text>()!.text);
    }

    /// <summary>A monster without defence, so each hand hit takes exactly its damage.</summary>
    private static Hero Target(BattleKit kit, float hp, float? max = null)
    {
        var m = kit.Monster("2001", 0);
        m.HEROINFO!.DEF = 0;
        // Without a max the monster keeps the HP_MAX of its own row; the bar tests pass one to fix
        // the ratio of HP to HP_MAX.
        if (max is { } top) m.HEROINFO.HP_MAX = top;
        m.HEROINFO.HP = hp;
        return m;
    }

    /// <summary>
    /// HARM is 0 here because it adds to the damage, and stun is 0 so that the hit does not also
    /// knock down or stun the target.
    /// </summary>
    private static void Hit(BattleKit kit, Hero target, int damage) =>
        target.HitMe(HandSkill(kit.MyHero, -1, stun: 0, dame: damage, harm: 0));

    /// <summary>
    /// The rows cover landing exactly on zero, going below zero, and dying from a second hit. In
    /// the last row a first hit of 50 - 30 = 20 leaves 30, which the second hit takes away.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(100, 101)]
    [InlineData(50, 30)]
    public void AHitThatLeavesNoHitPointsKills(int hp, int damage)
    {
        using var kit = Battle();
        var m = Target(kit, hp);
        if (damage < hp) Hit(kit, m, hp - damage);
        Assert.False(m.is_dead);
        Hit(kit, m, damage);
        Assert.True(m.HEROINFO!.HP <= 0);
        Assert.True(m.is_dead);
        Assert.Empty(EnemyManager.I.ENEMIES);
        Assert.Equal("boom", m.ANIM!.currentState);
        Assert.False(m.HEARTBAR!.gameObject.activeSelf);
        Assert.All(m.GetComponents<BoxCollider2D>(), c => Assert.False(c.enabled));
        // The fighter leaves the enemy list and loses its colliders at once, but the Enemy
        // component is checked after a frame and the object itself after the death animation has
        // had about three seconds.
        kit.Game.Step();
        Assert.Null(m.GetComponent<Enemy>());
        kit.Game.StepSeconds(3.1f);
        Assert.False(m);
    }

    [Theory]
    [InlineData(1000f, 0.01f)]
    [InlineData(1000f, 1f)]
    [InlineData(5000f, 20f)]
    [InlineData(100f, 50f)]
    public void ALivingFightersBarShowsAtLeastASliver(float max, float left)
    {
        using var kit = Battle();
        // Starting one point above the wanted rest and hitting for 1 makes the bar refresh through
        // the normal damage path. The first row ends at 0.01 of 1000, a true share of 0.00001.
        var m = Target(kit, left + 1, max);
        Hit(kit, m, 1);
        Assert.False(m.is_dead);
        Assert.Equal(left, m.HEROINFO!.HP, 3);
        var fill = m.HEARTBAR!.SPRITE_FORCE!.material.GetFloat("_Fill");
        Assert.True(fill >= HearthBar.LeastFill, $"fill {fill}");
        Assert.True(fill >= left / max - 1e-6f);
        kit.Game.Step();
        // The drawn bar is at least a couple of pixels wide.
        var bar = m.HEARTBAR.SPRITE_FORCE;
        var cam = GamePlay.I.CAMERA!;
        // Turns the filled width from world units into screen pixels through the width the camera
        // sees. A bar 1 unit wide and half full, on 800 pixels showing 16 units, would be 1 * 0.5
        // * 800 / 16 = 25 pixels.
        var (_, _, w, _) = cam.visibleWorld;
        var pixels = bar.bounds.size.X * fill * kit.Game.Width / w;
        Assert.True(pixels >= 2f, $"{pixels} pixels");
    }

    /// <summary>
    /// The monster's own stun level is 1. A skill above it knocks down, an equal one stuns, and a
    /// lower one does neither; a null state means that the animation stays as it was.
    /// </summary>
    [Theory]
    [InlineData(2, "beAttack", true, false)]
    [InlineData(1, "beAttack0", false, true)]
    [InlineData(0, null, false, false)]
    public void StunLevelsDecideKnockDownOrStun(int skillLevel, string? state, bool down, bool stunned)
    {
        using var kit = Battle();
        var m = kit.Monster("2001", 0);
        Assert.Equal(1, m.QD_HERO!.stun_level);
        var before = m.ANIM!.currentState;
        m.HitMe(HandSkill(kit.MyHero, -1, stun: skillLevel));
        Assert.Equal(state ?? before, m.ANIM.currentState);
        Assert.Equal(down, m.is_invisible);
        Assert.Equal(stunned, m.is_stun);
        var body = m.GetComponent<Rigidbody2D>()!;
        Assert.True(body.velocity.X > 0, "pushed away from a skill on its left");
        // A stun or knock-down turns the monster left, towards the skill at -1. After the level 0
        // hit it still faces right, although it is pushed all the same.
        Assert.Equal(state is null, m.is_right);
        kit.Game.StepSeconds(2.6f);
        Assert.False(m.is_invisible);
        Assert.False(m.is_stun);
    }

    /// <summary>
    /// Level 2 knocks this monster down when it is idle. During its own attack the damage and the
    /// push still apply, but the knock-down does not.
    /// </summary>
    [Fact]
    public void AFighterInItsOwnAttackIsHurtButNotKnockedDown()
    {
        using var kit = Battle();
        var m = kit.Monster("2001", 0);
        m.Attack();
        Assert.True(m.IS_SKILLING);
        var hp = m.HEROINFO!.HP;
        m.HitMe(HandSkill(kit.MyHero, 1, stun: 2));
        Assert.True(m.HEROINFO.HP < hp);
        Assert.False(m.is_invisible);
        Assert.True(m.GetComponent<Rigidbody2D>()!.velocity.X < 0, "pushed away from a skill on its right");
    }

    [Fact]
    public void AStunWhileLyingStillStunsButASecondKnockDownIsIgnored()
    {
        using var kit = Battle();
        var m = kit.Monster("2001", 0);
        m.HitMe(HandSkill(kit.MyHero, -1, stun: 2));
        Assert.True(m.is_invisible);
        kit.Game.StepSeconds(1f);
        m.HitMe(HandSkill(kit.MyHero, -1, stun: 2));
        // The first knock-down is now 2.6 seconds old and over. Had the second one restarted it,
        // only 1.6 seconds of the new one would have passed.
        kit.Game.StepSeconds(1.6f);
        Assert.False(m.is_invisible);
        m.HitMe(HandSkill(kit.MyHero, -1, stun: 2));
        m.HitMe(HandSkill(kit.MyHero, -1, stun: 1));
        Assert.True(m.is_invisible);
        Assert.True(m.is_stun);
        Assert.Equal("beAttack0", m.ANIM!.currentState);
    }

    [Fact]
    public void PushUsesTheHitNumberEntries()
    {
        using var kit = Battle();
        var m = kit.Monster("2001", 0);
        var body = m.GetComponent<Rigidbody2D>()!;
        var skill = HandSkill(kit.MyHero, 1, stun: 0);
        // Twelve changes are more than the ten entries of px and py. The hit number stops at 9,
        // the last valid index, so Push reads entry 9 and not past the end.
        for (var i = 0; i < 12; i++) skill.OnChangeToOtherHit();
        Assert.Equal(9, skill.CURRENT_HIT);
        body.velocity = Vector2.Zero;
        m.Push(skill);
        // The skill stands to the right of the target, so the 5 from px[9] is applied to the left.
        Assert.Equal(new Vector2(-5, 0), body.velocity);
    }

    [Fact]
    public void ASkillRemovedAtItsFirstHitHitsNobodyElseThatFrame()
    {
        using var kit = Battle();
        var a = kit.Monster("2001", 0);
        var b = kit.Monster("2001", 0.5f);
        var skill = HandSkill(kit.MyHero, -1, stun: 0, destroy: 1);
        var hpB = b.HEROINFO!.HP;
        // Both hits come before any step. The skill has to refuse the second one by itself,
        // because it cannot count on its object being gone yet.
        a.HitMe(skill);
        b.HitMe(skill);
        Assert.Equal(hpB, b.HEROINFO.HP);
        kit.Game.Step();
        Assert.False(skill);
    }

    [Fact]
    public void ARealAttackHitsAMonsterInFrontOnce()
    {
        using var kit = Battle();
        var hero = kit.MyHero;
        var m = kit.Monster("2001", hero.transform.position.X + 1f);
        var hp = m.HEROINFO!.HP;
        hero.Attack();
        kit.Game.StepSeconds(hero.SKILL_A[0]!.delay + 0.1f);
        Assert.True(m.HEROINFO.HP < hp, "the attack's trigger box reached the monster");
        var afterFirst = m.HEROINFO.HP;
        // Goes on for 0.3 seconds to show that one attack does not hurt the same monster again on
        // later frames.
        kit.Game.StepSeconds(0.3f);
        Assert.Equal(afterFirst, m.HEROINFO.HP);
    }
}
