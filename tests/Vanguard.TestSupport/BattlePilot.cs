using Vanguard.Engine.Core;
using Vanguard.Game.battle;

namespace Vanguard.TestSupport;

/// <summary>A simple player for the shipped battles, shared by the battle tests and the benchmarks.</summary>
public static class BattlePilot
{
    /// <summary>
    /// Walks the controlled hero to the nearest living monster, or to the checkpoint while none is
    /// out. True when a monster is within reach: the hero then stands facing it, ready to attack.
    /// </summary>
    public static bool Approach()
    {
        var hm = HeroManager.I;
        if (!hm) return false;
        var me = hm.MY_HERO;
        if (!me || me!.is_dead) return false;
        var enemies = EnemyManager.I.ENEMIES.Where(e => e && !e.is_dead).ToList();
        var cp = GameObject.FindWithTag("checkpoint");
        float? goal = enemies.Count > 0
            ? enemies.OrderBy(e => MathF.Abs(e.transform.position.X - me.transform.position.X)).First().transform.position.X
            : cp ? cp!.transform.position.X : null;
        if (goal is null) return false;
        var dx = goal.Value - me.transform.position.X;
        hm.is_left = enemies.Count > 0 ? dx < -1.5f : dx < -0.1f;
        hm.is_right = enemies.Count > 0 ? dx > 1.5f : dx > 0.1f;
        if (enemies.Count == 0 || MathF.Abs(dx) > 2f) return false;
        hm.is_left = hm.is_right = false;
        me.IS_RIGHT = dx > 0;
        return true;
    }
}
