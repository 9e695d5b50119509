using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.battle;

/// <summary>
/// A party hero's own fighting while the player controls another: pick a monster, walk into range,
/// attack, cast, retarget or wait at random; follow the controlled hero when no monster is left.
/// </summary>
public class HeroAuto : FighterBehaviour
{
    public bool is_follow;
    public bool is_follow_LEFT;
    public bool is_follow_RIGHT;

    public void Init(Hero hero, int boss)
    {
        TakeFighter(hero, hero.QD_HERO?.eid ?? -1);
        RANDOM_NUMBER_ATTACK = 5;
        RANDOM_NUMBER_RUN = 3;
        StartCoroutine(EnemyThread());
        StartCoroutine(automoveto_controlerhero());
    }

    /// <summary>The monsters out, living or not; the searches skip the dead and the destroyed.</summary>
    private static List<Hero>? Monsters() => EnemyManager.I ? EnemyManager.I.ENEMIES : null;

    public override void Calc_CURRENT_HERO_TARGET()
    {
        is_follow = true;
        if (!HERO) return;
        var nearest = Monsters() is { } monsters ? FighterTurn.Nearest(HERO!, monsters) : null;
        if (nearest is null) return;
        CURRENT_HERO_TARGET = nearest;
        is_follow = false;
    }

    public void Calc_Best_CURRENT_HERO_TARGET()
    {
        if (!HERO || Monsters() is not { } monsters) return;
        foreach (var m in monsters)
        {
            if (!m || m.is_dead) continue;
            var d = MathF.Abs(m.transform.position.X - HERO!.transform.position.X);
            if (InRange(d))
            {
                CURRENT_HERO_TARGET = m;
                return;
            }
        }
    }

    public void LevelHero(int level)
    {
        RANDOM_NUMBER_ATTACK = 5;
        RANDOM_NUMBER_RUN = level switch { 0 => 5, 1 => 4, _ => 3 };
    }

    public void LevelBoss(int level)
    {
        RANDOM_NUMBER_ATTACK = level switch { 0 => 30, 1 => 20, _ => 15 };
        RANDOM_NUMBER_RUN = level switch { 0 => 5, 1 => 4, _ => 3 };
    }

    /// <summary>While the player controls this hero, its own decisions wait.</summary>
    protected override bool Idle => HERO!.is_contoller_hero;

    /// <summary>Out of range, a monster that is in range takes over at once.</summary>
    protected override bool RetargetInRange()
    {
        Calc_Best_CURRENT_HERO_TARGET();
        if (!CURRENT_HERO_TARGET) return true;
        distance = MathF.Abs(CURRENT_HERO_TARGET!.transform.position.X - HERO!.transform.position.X);
        if (!InRange(distance)) return false;
        need_to_move = false;
        return true;
    }

    public override void Update()
    {
        if (!HERO || HERO!.is_contoller_hero || HERO.is_dead) return;
        if (is_follow)
        {
            if (is_follow_RIGHT) Walk(true);
            else if (is_follow_LEFT) Walk(false);
            else HERO.Play("stand");
        }
        else if (need_to_move && !Held)
        {
            Walk(HERO.is_right);
        }
    }

    /// <summary>A step that would take the hero out of the player's sight is not taken: it waits at the edge.</summary>
    private void Walk(bool right)
    {
        if (Leash(out var left, out var rightEnd))
        {
            var x = HERO!.transform.position.X;
            if (right ? x >= rightEnd : x <= left)
            {
                if (!Held && !HERO.IS_SKILLING) HERO.Play("stand");
                return;
            }
        }
        if (right) HERO!.MoveRight();
        else HERO!.MoveLeft();
    }

    /// <summary>
    /// The screen's edge carries a hero that fights on its own along with the view, so neither its
    /// body nor its health bar ever leaves what the player sees.
    /// </summary>
    public override void LateUpdate()
    {
        if (!HERO || HERO!.is_contoller_hero || HERO.is_dead) return;
        if (!Leash(out var left, out var right)) return;
        var p = HERO.transform.position;
        var x = Math.Clamp(p.X, left, right);
        if (x != p.X) HERO.transform.position = p with { X = x };
    }

    /// <summary>
    /// Where the hero's x may be while it fights on its own: body and health bar inside what the
    /// camera shows and clear of the corner buttons, and the body on the stage. False when there is nothing to keep it to, or no room.
    /// </summary>
    public bool Leash(out float left, out float right)
    {
        left = float.NegativeInfinity;
        right = float.PositiveInfinity;
        if (!HERO) return false;
        var x = HERO!.transform.position.X;
        var body = 0f;
        if (HERO.BOXCOLLIDER2D)
        {
            var b = HERO.BOXCOLLIDER2D!.bounds;
            body = MathF.Max(x - b.Min.X, b.Max.X - x);
        }
        var reach = MathF.Max(body, MathF.Max(Reach(HERO.HEARTBAR ? HERO.HEARTBAR!.SPRITE_BACK : null, x), Reach(HERO.HEARTBAR ? HERO.HEARTBAR!.SPRITE_FORCE : null, x)));
        if (CameraManager.I)
        {
            // Clear of the buttons in the lower right corner, which would hide it.
            var (shownLeft, shownRight) = CameraManager.I.Shown;
            left = shownLeft + reach;
            right = shownRight - CameraManager.I.RightButtonsWidth - reach;
        }
        var info = Map.I ? Map.I.MAP_INFO : null;
        if (info)
        {
            left = MathF.Max(left, info!.STAGE_LEFT + body);
            right = MathF.Min(right, info.STAGE_RIGHT - body);
        }
        return left <= right && (float.IsFinite(left) || float.IsFinite(right));
    }

    private static float Reach(SpriteRenderer? r, float x)
    {
        if (!r || !r!.gameObject.activeInHierarchy) return 0f;
        var (c, size) = r.bounds;
        return MathF.Abs(c.X - x) + size.X / 2;
    }

    public IEnumerator automoveto_controlerhero()
    {
        yield return new WaitForSeconds(0.2f);
        while (true)
        {
            if (is_follow && HERO)
            {
                is_follow_LEFT = is_follow_RIGHT = false;
                var my = HeroManager.I ? HeroManager.I.MY_HERO : null;
                if (my)
                {
                    var x = HERO!.transform.position.X;
                    var cx = my!.transform.position.X;
                    if (cx > x + 2) is_follow_RIGHT = true;
                    else if (cx < x - 2) is_follow_LEFT = true;
                }
            }
            yield return new WaitForSeconds(0.2f);
        }
    }
}
