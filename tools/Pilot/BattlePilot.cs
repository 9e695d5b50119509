using Vanguard.Engine.Core;
using Vanguard.Game.battle;

namespace Vanguard.Pilot;

/// <summary>A simple player for the shipped battles, shared by the battle tests and the benchmarks.</summary>
public static class BattlePilot
{
    private static GameObject? _checkpoint;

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
        // No LINQ and no scene search once the checkpoint is known: the benchmarks fly it in every
        // frame and count the collections that land in the game's frames.
        var x = me.transform.position.X;
        float? goal = null;
        var nearest = float.MaxValue;
        foreach (var e in EnemyManager.I.ENEMIES)
        {
            if (!e || e.is_dead) continue;
            var ex = e.transform.position.X;
            if (MathF.Abs(ex - x) >= nearest) continue;
            nearest = MathF.Abs(ex - x);
            goal = ex;
        }
        var fighting = goal is not null;
        if (!fighting && Checkpoint() is { } cp) goal = cp.transform.position.X;
        if (goal is null) return false;
        var dx = goal.Value - x;
        hm.is_left = fighting ? dx < -1.5f : dx < -0.1f;
        hm.is_right = fighting ? dx > 1.5f : dx > 0.1f;
        if (!fighting || MathF.Abs(dx) > 2f) return false;
        hm.is_left = hm.is_right = false;
        me.IS_RIGHT = dx > 0;
        return true;
    }

    /// <summary>The scene's active checkpoint, looked up again only once the one known is gone or switched off.</summary>
    private static GameObject? Checkpoint()
    {
        if (!(_checkpoint && _checkpoint!.activeInHierarchy && _checkpoint.CompareTag("checkpoint")))
            _checkpoint = GameObject.FindWithTag("checkpoint");
        return _checkpoint && _checkpoint!.activeInHierarchy ? _checkpoint : null;
    }
}
