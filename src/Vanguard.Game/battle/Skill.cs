using Vanguard.Engine.Core;
using Vanguard.Game.data;

namespace Vanguard.Game.battle;

/// <summary>On every skill object and projectile: the caster, the skill row, the damage terms and the hit number.</summary>
public class Skill : Behaviour
{
    public Hero? MY_HERO;
    public qd_skill? MY_SKILL;
    public int DAME;
    public int HARM;
    public int LEVEL;
    public Transform? shot_point;
    public int CURRENT_HIT;

    /// <summary>Has already hit once and is removed at its first hit.</summary>
    internal bool spent;

    public void Init(Hero HERO, qd_skill QD_SKILL, int level)
    {
        LEVEL = level;
        MY_HERO = HERO;
        MY_SKILL = QD_SKILL;
        DAME = Dame(QD_SKILL.baseattr, HERO.HEROINFO?.ATK ?? 0);
        HARM = Harm(QD_SKILL.baseATK, QD_SKILL.growth, level);
    }

    public static int Dame(float baseattr, int atk) => (int)(baseattr * (float)atk);

    public static int Harm(float baseATK, int growth, int level) => (int)(baseATK + (float)(growth * level));

    public void OnReleaseSkill()
    {
        if (!SkillManager.I || !MY_HERO) return;
        var at = shot_point ? shot_point!.position : transform.position;
        SkillManager.I.AddAArrow(MY_HERO!, this, at);
    }

    public void OnChangeToOtherHit()
    {
        if (CURRENT_HIT < 9) CURRENT_HIT++;
    }
}
