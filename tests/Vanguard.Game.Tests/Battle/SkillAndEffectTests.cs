/*
 * Plays battles on a small stage built by BattleKit and checks what skills, projectiles, healing,
 * camera shakes, effects, hit sounds, health bars and damage popups do over game time. A test
 * starts a kit with hero 1001, usually registers throwaway templates first, then casts a hand-made
 * skill row and steps the game between assertions. Results are read through static managers such
 * as SkillManager.I and EffectManager.I, so both classes join the "Profile" collection, which
 * keeps xUnit from running them in parallel with each other. The kit is disposed at the end of
 * each test, and the managers must be read while it is alive.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.battle;
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Battle;

[Collection("Profile")]
public class SkillCastingTests
{
    /// <summary>
    /// The extra callback goes to the kit's constructor, so templates it registers are in place
    /// before Start runs. Tests that want a missing template simply leave it out.
    /// </summary>
    private static BattleKit Battle(Action<BattleKit>? extra = null) => new BattleKit(extra).Start(BattleKit.Stage("400a1", "400b1"), [1001]);

    /// <summary>
    /// Builds a skill row whose defaults keep side effects away: the text "null" in the arrow,
    /// sound and hit fields stands for no resource, and the moves are zero. The 1.1 factor makes
    /// damage easy to follow, since an ATK of 110 gives 121. Shake values are left unset, so a test
    /// that needs one must assign it afterwards.
    /// </summary>
    private static qd_skill Row(string prefap = "testskill", float delay = 0, int follow = 1, int moveX = 0, int moveY = 0,
        float timeOut = 1, float timePlay = 0.3f, int objecttype = 0, string arrow = "null") => new()
    {
        name = "t", desc = "", prefap = prefap, icon = "", arrow = arrow, arrow_timeout = 3, fx_start = "null", fx_release = "null",
        fx_hit = "null", effect_hit = "null", px = new int[10], py = new int[10], Npush = 1, delay = delay, is_folow = follow,
        move_x = moveX, move_y = moveY, time_out = timeOut, time_play = timePlay, objecttype = objecttype, baseattr = 1.1f, baseATK = 1.1f, growth = 1,
    };

    /// <summary>
    /// The three children cover separate cases: "shot" is the point projectiles leave from, "extra"
    /// is listed in ARROWS and so gets its own Skill, and "hidden" is inactive with its own tag to
    /// show what the set-up leaves alone.
    /// </summary>
    private static void TestSkill(BattleKit k) => k
        .With("EffupHero/testskill.json", """
            { "name": "testskill", "collider": { "size": [1, 1], "isTrigger": true },
              "components": { "Skill": { "shot_point": { "ref": "shot" } }, "SkillPreSetCollider": { "ARROWS": [ { "ref": "extra" } ] } },
              "children": [ { "name": "shot", "transform": { "position": [1, 0.5, 0] } },
                            { "name": "extra", "collider": { "size": [1, 1], "isTrigger": true } },
                            { "name": "hidden", "active": false, "tag": "keep", "collider": { "size": [1, 1], "isTrigger": true } } ] }
            """)
        .With("EffupHero/testarrow.json", """{ "name": "testarrow", "components": { "Arrow": {} }, "collider": { "size": [0.3, 0.3], "isTrigger": true } }""");

    [Fact]
    public void ASkillObjectIsPlacedAfterItsDelayWithTagsLayersAndDamageTerms()
    {
        // The row has a delay of 0.5, a play time of 0.3 and a time-out of 1, all in seconds. The
        // object is therefore absent at 0.4 and present at 0.6, the hero is free by 0.95 (after
        // 0.5 + 0.3), and the object is gone by 1.65 (after 0.5 + 1). Both later times run from
        // the end of the delay, not from the cast.
        using var kit = Battle(TestSkill);
        var hero = kit.MyHero;
        hero.HEROINFO!.ATK = 110;
        SkillManager.I.AddSkill(hero, Row(delay: 0.5f));
        kit.Game.StepSeconds(0.4f);
        Assert.Null(hero.CURRENT_SKILL);
        kit.Game.StepSeconds(0.2f);
        var skill = hero.CURRENT_SKILL!;
        Assert.NotNull(skill);
        Assert.Same(hero.transform, skill.transform.parent);
        Assert.Equal((121, 2, 1), (skill.DAME, skill.HARM, skill.LEVEL));
        Assert.Equal("skill", skill.tag);
        Assert.Equal("skill0", LayerMask.LayerToName(skill.gameObject.layer));
        var extra = skill.transform.Find("extra")!.gameObject;
        Assert.Equal("skill0", LayerMask.LayerToName(extra.layer));
        // A collider named in ARROWS carries its own Skill component, which must hold the same
        // damage as the parent, 121, or hits made through it would count differently.
        var own = extra.GetComponent<Skill>()!;
        Assert.Equal(121, own.DAME);
        // Tagging passes over the inactive child, so it still has the tag its template gave it.
        Assert.Equal("keep", skill.transform.Find("hidden")!.gameObject.tag);
        Assert.True(hero.IS_SKILLING);
        kit.Game.StepSeconds(0.35f);
        Assert.False(hero.IS_SKILLING);
        kit.Game.StepSeconds(0.7f);
        // The object converts to false once the engine has destroyed it, so this checks removal
        // although the variable still holds a reference.
        Assert.False(skill);
    }

    [Fact]
    public void LungeIsMirroredWhenFacingLeft()
    {
        using var kit = Battle(TestSkill);
        var hero = kit.MyHero;
        hero.IS_RIGHT = false;
        var body = hero.GetComponent<Rigidbody2D>()!;
        // Clearing the velocity first means that what is read after one step comes from the lunge.
        // Facing left flips the sign of move_x, so 3 becomes -3, while move_y stays 2.
        body.velocity = Vector2.Zero;
        SkillManager.I.AddSkill(hero, Row(moveX: 3, moveY: 2));
        kit.Game.Step();
        Assert.Equal(new Vector2(-3, 2), body.velocity);
    }

    [Fact]
    public void ASkillThatDoesNotFollowStaysAndTakesTheCastersScale()
    {
        // With follow at 0 the skill hangs under SkillManager instead of the hero, so it can't
        // inherit the hero's scale and must be given it. The hero then walks for 30 steps, and the
        // unchanged X shows that the skill doesn't travel along.
        using var kit = Battle(TestSkill);
        var hero = kit.MyHero;
        hero.transform.localScale = new Vector3(1.5f, 1.5f, 1.5f);
        SkillManager.I.AddSkill(hero, Row(follow: 0));
        kit.Game.Step();
        var skill = hero.CURRENT_SKILL!;
        Assert.Same(SkillManager.I.transform, skill.transform.parent);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), skill.transform.localScale);
        var x = skill.transform.position.X;
        HeroManager.I.OnRightEnter();
        kit.Game.Step(30);
        Assert.Equal(x, skill.transform.position.X);
    }

    [Fact]
    public void ACasterThatDiesDuringTheDelayStillMakesTheSkill()
    {
        using var kit = Battle(TestSkill);
        var m = kit.Monster("2001", 0);
        SkillManager.I.AddSkill(m, Row(delay: 0.5f));
        // The monster dies while the cast is still waiting out its delay, and the skill must
        // appear all the same. Its layer is "skill1", where the hero's skills get "skill0", so the
        // side is still known after death.
        m.Die();
        kit.Game.StepSeconds(0.6f);
        Assert.NotNull(m.CURRENT_SKILL);
        Assert.Equal("skill1", LayerMask.LayerToName(m.CURRENT_SKILL!.gameObject.layer));
    }

    /// <summary>
    /// Ticks are 0.05 seconds apart. A play time of 2.5 gives 2.5 / 0.05 = 50 ticks, but 0.3 would
    /// give just 6 and is expected to run 20, which is one second.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 20)]
    [InlineData(2.5f, 50)]
    public void HealingSkillSpreadsTwentyFiveTimesItsDamageOverItsTime(float timePlay, int ticks)
    {
        using var kit = Battle(TestSkill);
        var hero = kit.MyHero;
        // Hit points start at 0 under a very high maximum, so HP equals the amount healed and no
        // limit cuts it short. With a damage of 110 the total is 2750, which is 137.5 a tick over
        // 20 ticks or 55 over 50. The first tick has already landed after one step.
        hero.HEROINFO!.ATK = 100;
        hero.HEROINFO.HP_MAX = 1_000_000;
        hero.HEROINFO.HP = 0;
        SkillManager.I.AddSkill(hero, Row(timePlay: timePlay, objecttype: 1, timeOut: 5));
        kit.Game.Step();
        var dame = hero.CURRENT_SKILL!.DAME;
        var perTick = dame * 25f / ticks;
        Assert.Equal(perTick, hero.HEROINFO.HP, 2);
        kit.Game.StepSeconds(ticks * 0.05f + 0.2f);
        Assert.Equal(dame * 25f, hero.HEROINFO.HP, 0);
    }

    [Fact]
    public void ProjectileLeavesTheShotPointAndFliesTheWayTheCasterFaces()
    {
        using var kit = Battle(TestSkill);
        var hero = kit.MyHero;
        hero.IS_RIGHT = false;
        SkillManager.I.AddSkill(hero, Row(arrow: "testarrow"));
        kit.Game.Step();
        var skill = hero.CURRENT_SKILL!;
        // The shot point is read before the release, because the arrow's later distance is
        // measured from where it started.
        var shot = skill.shot_point!.position;
        skill.OnReleaseSkill();
        // Single fails on none as well as on two or more, so the release must add exactly one
        // Arrow under SkillManager.
        var arrow = SkillManager.I.transform.children.Select(c => c.GetComponent<Arrow>()).Single(a => a is not null)!;
        Assert.Equal(shot.X, arrow.transform.position.X, 3);
        Assert.Equal("skill0", LayerMask.LayerToName(arrow.gameObject.layer));
        Assert.Equal(skill.DAME, arrow.GetComponent<Skill>()!.DAME);
        // After 60 steps the arrow is about 50 units to the left, the way the caster faces. The
        // further 2.1 seconds carry it past its arrow_timeout of 3, when it must be gone.
        kit.Game.Step(60);
        Assert.Equal(shot.X - 50f, arrow.transform.position.X, 0);
        kit.Game.StepSeconds(2.1f);
        Assert.False(arrow);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void WalkingDuringASkillDependsOnTheSkill(int canMove)
    {
        using var kit = Battle(TestSkill);
        var hero = kit.MyHero;
        // The play time of 2 keeps the skill running through both walk calls. With hero_can_move
        // at 0 the hero neither moves nor turns; at 1 he does both and the attached skill is
        // mirrored with him. The cast animation W1 goes on in both cases, as slot 1 is W.
        var row = Row(timePlay: 2, timeOut: 3);
        row.hero_can_move = canMove;
        hero.Attack_Skill_(row, 1);
        kit.Game.Step();
        var skill = hero.CURRENT_SKILL!;
        var x = hero.transform.position.X;
        hero.MoveLeft();
        kit.Game.Step();
        hero.MoveLeft();
        Assert.Equal(canMove == 0, hero.transform.position.X == x);
        Assert.Equal(canMove == 0, hero.is_right);
        Assert.Equal(canMove == 1, skill.transform.mirrored);
        Assert.Equal("W1", hero.ANIM!.currentState);
    }

    [Fact]
    public void MissingSkillTemplateStillReleasesTheCaster()
    {
        using var kit = Battle();
        var hero = kit.MyHero;
        // The hero is locked at once by the cast, and the lock must end after the 0.2 seconds of
        // play time even though no skill object exists to end it.
        hero.Attack_Skill_(Row(prefap: "no_such_skill", timePlay: 0.2f), 1);
        Assert.True(hero.IS_SKILLING);
        kit.Game.StepSeconds(0.3f);
        Assert.False(hero.IS_SKILLING);
    }

    [Fact]
    public void AMissingSkillTemplateStillHealsAndShakes()
    {
        using var kit = Battle();
        var hero = kit.MyHero;
        var cam = GamePlay.I.CAMERA!;
        // The camera gets 120 steps to settle, so a later change in its Y can be put down to the
        // shake.
        kit.Game.Step(120);
        var y = cam.transform.position.Y;
        hero.HEROINFO!.ATK = 100;
        hero.HEROINFO.HP_MAX = 1_000_000;
        hero.HEROINFO.HP = 0;
        var row = Row(prefap: "no_such_skill", objecttype: 1);
        row.sake = 0.1f;
        row.sake_time = 0.5f;
        SkillManager.I.AddSkill(hero, row);
        kit.Game.StepSeconds(0.2f);
        Assert.NotEqual(y, cam.transform.position.Y);
        // Healing needs 20 ticks of 0.05 seconds, and 0.2 + 1.2 seconds covers that. With no skill
        // object to read DAME from, the expected total is worked out with Skill.Dame.
        kit.Game.StepSeconds(1.2f);
        Assert.Equal(Skill.Dame(row.baseattr, 100) * 25f, hero.HEROINFO.HP, 0);
        Assert.False(hero.IS_SKILLING);
    }

    [Fact]
    public void ShakingSkillsAskForAShakeAndOthersDoNot()
    {
        using var kit = Battle(TestSkill);
        var cam = GamePlay.I.CAMERA!;
        kit.Game.Step(120);
        var y = cam.transform.position.Y;
        // This row has a shake time but no strength, and the camera must stay exactly where it
        // was. The second row sets both and is sampled at 0.2 seconds, inside its 0.5 second
        // shake.
        var calm = Row();
        calm.sake_time = 1;
        SkillManager.I.AddSkill(kit.MyHero, calm);
        kit.Game.StepSeconds(0.5f);
        Assert.Equal(y, cam.transform.position.Y);
        var heavy = Row();
        heavy.sake = 0.1f;
        heavy.sake_time = 0.5f;
        SkillManager.I.AddSkill(kit.MyHero, heavy);
        kit.Game.StepSeconds(0.2f);
        Assert.NotEqual(y, cam.transform.position.Y);
    }
}

[Collection("Profile")]
public class EffectsAndPopupTests
{
    private static BattleKit Battle() => new BattleKit().Start(BattleKit.Stage("400a1", "400b1"), [1001]);

    [Fact]
    public void EffectsArePlacedAndRemovedOnTime()
    {
        using var kit = Battle();
        // The text "null" and a name with no template both give no object rather than an error.
        // Below, a lifetime of 1 removes an effect by 1.1 seconds, while 0 with the last argument
        // true keeps it.
        Assert.Null(EffectManager.I.AddEffect("null", Vector3.Zero, 1, false));
        Assert.Null(EffectManager.I.AddEffect("no_such_effect", Vector3.Zero, 1, false));
        var timed = EffectManager.I.AddEffect("levelup_effup", new Vector3(3, 1, 0), 1, false)!;
        var kept = EffectManager.I.AddEffect("levelup_effup", new Vector3(3, 1, 0), 0, true)!;
        Assert.Equal(new Vector3(3, 1, 0), timed.transform.position);
        Assert.Same(EffectManager.I.transform, kept.transform.parent);
        kit.Game.StepSeconds(1.1f);
        Assert.False(timed);
        Assert.True(kept);
    }

    [Fact]
    public void HitSoundsShareOneThrottleAndNullStillRenewsIt()
    {
        using var kit = Battle();
        var fx = GameSoundEffect.I;
        kit.Game.Step(30);
        // Asking for "null" plays nothing but still stamps last_time. The request three steps
        // later falls inside the 0.2 second gap and leaves the stamp alone; the one after another
        // 0.25 seconds is let through and renews it.
        fx.PlayEffect("null", 0.2f);
        var stamp = fx.last_time;
        Assert.Equal(Time.time, stamp);
        kit.Game.Step(3);
        fx.PlayEffect("hit1", 0.2f);
        Assert.Equal(stamp, fx.last_time);
        kit.Game.StepSeconds(0.25f);
        fx.PlayEffect("hit1", 0.2f);
        Assert.Equal(Time.time, fx.last_time);
        // A clip that can't be found is stored under its name with a null value, so the key's
        // presence doesn't prove there is a sound to play.
        Assert.True(fx.LIST.ContainsKey("hit1"));
        Assert.Null(fx.LIST["hit1"]);
    }

    [Fact]
    public void HealthBarIsAsWideAsTheColliderAndFilledByHitPoints()
    {
        using var kit = Battle();
        var bar = kit.MyHero.HEARTBAR!;
        Assert.Equal(0.5f, bar.SPRITE_BACK!.transform.localScale.X, 4);
        Assert.Equal(0.5f, bar.SPRITE_FORCE!.transform.localScale.X, 4);
        // 30 of 120 hit points fill a quarter of the bar. The direct change to HP is followed by
        // UpdateHearth, whereas FullHP brings the fill to 1 without a further call here.
        kit.MyHero.HEROINFO!.HP_MAX = 120;
        kit.MyHero.HEROINFO.HP = 30;
        bar.UpdateHearth();
        Assert.Equal(0.25f, bar.SPRITE_FORCE.material.GetFloat("_Fill"), 5);
        kit.MyHero.FullHP();
        Assert.Equal(1f, bar.SPRITE_FORCE.material.GetFloat("_Fill"), 5);
    }

    [Fact]
    public void PopupSitsAtTheWorldOffsetFromTheCameraTimesSixty()
    {
        using var kit = Battle();
        var cam = Camera.main!;
        GamePlay.I.is_move_cam_slow = true;
        // The popup's world position less the camera's is (1, 2), and 60 interface units per world
        // unit make that (60, 120).
        cam.transform.position = new Vector3(10, 0, -10);
        var popup = TextPopupManager.I.AddAtext(57, 1, new Vector3(11, 2, 0))!;
        var rt = Assert.IsType<RectTransform>(popup.transform);
        Assert.Equal(new Vector2(60, 120), rt.anchoredPosition);
        Assert.True(popup.activeSelf);
        Assert.Equal("57", popup.GetComponentInChildren<Text>()!.text);
        Assert.Equal("-3", TextPopupManager.I.AddAtext(-3, 1, Vector3.Zero)!.GetComponentInChildren<Text>()!.text);
        kit.Game.StepSeconds(0.55f);
        Assert.False(popup);
    }
}
