/*
 * Runs casts as coroutines on one shared manager, from the start sound to the spawned skill
 * object. A cast waits out its delay, pushes the caster, spawns and initialises the template,
 * locks the caster, then starts any healing and camera shake. Projectiles come later and
 * separately: a spawned Skill calls AddAArrow when it is released. Spawned objects get the layer
 * of the caster's team and are scheduled for destruction as soon as they exist.
 */
using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.data;

namespace Vanguard.Game.battle;

/// <summary>
/// Carries out every attack and skill: sounds, lunge, the skill object with its damage terms, the
/// caster's lock, the camera shake, healing, and projectiles released by skill objects.
/// </summary>
public class SkillManager : Behaviour
{
    public static SkillManager I = null!;

    public override void Awake() => I = this;

    /// <summary>Runs on this object, so a cast goes on when the caster's own routines stop at its death.</summary>
    public void AddSkill(Hero HERO, qd_skill QD_SKILL) => StartCoroutine(addskill(HERO, QD_SKILL));

    public IEnumerator addskill(Hero HERO, qd_skill QD_SKILL)
    {
        var sound = GameSoundEffect.I;
        if (sound) sound.PlayEffect(QD_SKILL.fx_start);
        yield return new WaitForSeconds(QD_SKILL.delay);
        // The caster may have been destroyed during the delay; nothing after this point can work
        // without it.
        if (!HERO) yield break;
        sound = GameSoundEffect.I;
        if (sound) sound.PlayEffect(QD_SKILL.fx_release);

        // The lunge adds to the current velocity rather than replacing it, and move_x is mirrored
        // for a caster facing left.
        var body = HERO.GetComponent<Rigidbody2D>();
        if (body is not null)
            body.velocity += new Vector2(HERO.is_right ? QD_SKILL.move_x : -QD_SKILL.move_x, QD_SKILL.move_y);

        var template = Resources.Load<GameObject>("EffupHero/" + QD_SKILL.prefap);
        GameObject? go = null;
        Skill? skill = null;
        if (template is null)
        {
            // Nothing to show or to hit with, but the lock (which also releases the caster),
            // the healing and the shake still belong to the cast.
            Debug.LogWarning("SkillManager: skill template EffupHero/" + QD_SKILL.prefap + " is missing.");
            HERO.SetLockSkill(QD_SKILL.time_play);
        }
        else
        {
            var follow = QD_SKILL.is_folow == 1;
            // A following skill is a child of the caster and moves with it; otherwise it hangs
            // under this manager and stays independent of the caster's transform.
            go = Instantiate(template, follow ? HERO.transform : transform);
            skill = go.GetComponent<Skill>() ?? go.AddComponent<Skill>();
            Destroy(go, QD_SKILL.time_out);
            HERO.SetLockSkill(QD_SKILL.time_play);

            go.transform.position = HERO.transform.position;
            // A child already inherits the caster's scale, so it takes one; a detached object has
            // to copy the scale itself.
            go.transform.localScale = follow ? Vector3.One : HERO.transform.localScale;
            go.transform.eulerAngles = HERO.MY_BODY ? HERO.MY_BODY!.transform.eulerAngles : Vector3.Zero;
            // Must precede SetCollider below, which returns at once while the skill has no row.
            skill.Init(HERO, QD_SKILL, 1);
            BattleLayers.SetTagLayerActive(go, "skill", LayerMask.NameToLayer("skill" + BattleLayers.Str(HERO.TEAM_ID)));
        }

        if (QD_SKILL.objecttype == 1)
        {
            // Without a template there is no Skill to read, so the same formula is applied
            // directly and the heal is equal either way.
            var dame = skill is not null ? skill.DAME : Skill.Dame(QD_SKILL.baseattr, HERO.HEROINFO?.ATK ?? 0);
            // The floor of one second guarantees at least 20 healing ticks, even when time_play is
            // 0.
            StartCoroutine(BuffHP(dame, Math.Max(QD_SKILL.time_play, 1f), HERO));
        }
        if (QD_SKILL.sake > 0 && GamePlay.I)
            GamePlay.I.SetShake(QD_SKILL.sake, QD_SKILL.sake_time, QD_SKILL.sake_delay);
        if (go is null || skill is null) yield break;
        var preset = go.GetComponent<SkillPreSetCollider>();
        if (preset is not null) preset.SetCollider(HERO, HERO.TEAM_ID, skill);
        HERO.CURRENT_SKILL = skill;
    }

    /// <summary>
    /// Restores dame * 25 in total, whatever the time: dame 100 over 1 second makes 20 ticks of
    /// 125, or 2500, less whatever the HP_MAX cap cuts off.
    /// </summary>
    public IEnumerator BuffHP(float dame, float time, Hero hero)
    {
        var n = (int)(time / 0.05f);
        if (n <= 0) yield break;
        var a = dame * 25 / n;
        for (var i = 0; i < n; i++)
        {
            // Checked on each tick because the hero can disappear between waits; the loop then
            // runs out without effect.
            if (hero && hero.HEROINFO is not null)
            {
                hero.HEROINFO.HP = Math.Min(hero.HEROINFO.HP + a, hero.HEROINFO.HP_MAX);
                if (hero.HEARTBAR) hero.HEARTBAR!.UpdateHearth();
            }
            yield return new WaitForSeconds(0.05f);
        }
    }

    /// <summary>
    /// Returns null when the row names no projectile, which the data may also spell as the text
    /// "null". The projectile gets its own Skill built from the same row, so its damage uses the
    /// caster's ATK at release, not at cast.
    /// </summary>
    public GameObject? AddAArrow(Hero HERO, Skill SKILL, Vector3 pos)
    {
        var row = SKILL.MY_SKILL;
        if (row is null || string.IsNullOrEmpty(row.arrow) || row.arrow == "null") return null;
        var template = Resources.Load<GameObject>("EffupHero/" + row.arrow);
        if (template is null)
        {
            Debug.LogWarning("SkillManager: projectile template EffupHero/" + row.arrow + " is missing.");
            return null;
        }
        var go = Instantiate(template, transform);
        var skill = go.GetComponent<Skill>() ?? go.AddComponent<Skill>();
        Destroy(go, row.arrow_timeout);
        go.transform.position = pos;
        go.transform.eulerAngles = HERO.MY_BODY ? HERO.MY_BODY!.transform.eulerAngles : Vector3.Zero;
        skill.Init(HERO, row, 1);
        BattleLayers.SetTagLayerActive(go, "skill", LayerMask.NameToLayer("skill" + BattleLayers.Str(HERO.TEAM_ID)));
        return go;
    }
}
