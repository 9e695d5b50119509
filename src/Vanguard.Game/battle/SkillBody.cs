using Vanguard.Engine.Core;

namespace Vanguard.Game.battle;

/// <summary>On an animated part of a skill template: passes that part's animation events to the skill.</summary>
public class SkillBody : Behaviour
{
    public Skill? MY_SKILL;

    public void OnReleaseSkill()
    {
        if (MY_SKILL) MY_SKILL!.OnReleaseSkill();
    }

    public void OnChangeToOtherHit()
    {
        if (MY_SKILL && MY_SKILL!.CURRENT_HIT < 9) MY_SKILL.CURRENT_HIT++;
    }
}
