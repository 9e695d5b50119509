using Vanguard.Engine.Core;

namespace Vanguard.Game.battle;

/// <summary>
/// The random choices monsters and party heroes fighting on their own make the same way; each keeps
/// its own draw sizes, target search and timing.
/// </summary>
internal static class FighterTurn
{
    /// <summary>A stunned or invisible fighter neither walks nor changes its pose.</summary>
    public static bool Held(Hero hero) => hero.is_stun || hero.is_invisible;

    /// <summary>The nearest living fighter to <paramref name="self"/> along the ground, or null.</summary>
    public static Hero? Nearest(Hero self, IReadOnlyList<Hero?> candidates)
    {
        Hero? nearest = null;
        var best = 9999999f;
        // Indexed, so that a search every frame of a battle allocates nothing.
        for (var i = 0; i < candidates.Count; i++)
        {
            var h = candidates[i];
            if (!h || h!.is_dead) continue;
            var d = MathF.Abs(h.transform.position.X - self.transform.position.X);
            if (d < best)
            {
                best = d;
                nearest = h;
            }
        }
        return nearest;
    }

    /// <summary>
    /// In range: a draw from [0, <paramref name="attackDraw"/>) casts (or attacks when no skill is
    /// ready) on 0 or 1, attacks on 2, looks for another target on 3 and otherwise waits.
    /// </summary>
    public static void Act(Hero hero, int attackDraw, Action retarget)
    {
        var r = Rand.Range(0, attackDraw);
        if (r <= 1)
        {
            if (!hero.TryToSkillRandom()) hero.TryToAttack();
        }
        else if (r == 2) hero.TryToAttack();
        else if (r == 3) retarget();
        else if (!Held(hero) && !hero.IS_SKILLING) hero.Play("stand");
    }

    /// <summary>
    /// Out of range: a draw from [0, <paramref name="runDraw"/>) of 0 or 1 sets off walking (turning
    /// round when too close to the target); otherwise it waits. True when it walks.
    /// </summary>
    public static bool Approach(Hero hero, int runDraw, float distance, float rangeMin)
    {
        if (Rand.Range(0, runDraw) <= 1)
        {
            if (!Held(hero)) hero.Play("move");
            if (distance < rangeMin) hero.IS_RIGHT = !hero.is_right;
            return true;
        }
        if (!Held(hero) && !hero.IS_SKILLING) hero.Play("stand");
        return false;
    }
}
