using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.battle;

/// <summary>Colliders of a skill object that hit on their own, each with its own hit number.</summary>
public class SkillPreSetCollider : Behaviour
{
    public BoxCollider2D?[] ARROWS = [];

    public void SetCollider(Hero HERO, int teamid, Skill SKILL)
    {
        if (SKILL.MY_SKILL is null) return;
        var layer = LayerMask.NameToLayer("skill" + BattleLayers.Str(teamid));
        foreach (var c in ARROWS)
        {
            if (c is null || !c.IsAlive) continue;
            var go = c.gameObject;
            go.tag = "skill";
            go.layer = layer;
            var skill = go.GetComponent<Skill>() ?? go.AddComponent<Skill>();
            skill.Init(HERO, SKILL.MY_SKILL, 1);
        }
    }
}
