using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.battle;

/// <summary>
/// On the root of every map: ground height, camera marks, spawn centres, the checkpoints, and the
/// wall that ends the stage where the camera's view ends.
/// </summary>
public class MapInfo : Behaviour
{
    public Transform[] POINTS = [];
    public Transform[] COLLIDER_GROUND = [];
    public GameObject[] CHECK_POINTS = [];
    public float Y;
    public int current_checkpont = -1;
    /// <summary>A solid wall whose left face is the stage's right end; set on the template, moved by the camera.</summary>
    public Transform? STAGE_WALL;

    /// <summary>Where fighters may stand, as the camera last reported it.</summary>
    public float STAGE_LEFT = float.NegativeInfinity;
    public float STAGE_RIGHT = float.PositiveInfinity;

    /// <summary>How far ahead of the controlled hero a checkpoint that it has already passed is put.</summary>
    public const float CheckpointAhead = 2f;

    public override void Awake()
    {
        if (COLLIDER_GROUND.Length > 0 && COLLIDER_GROUND[0])
        {
            var box = COLLIDER_GROUND[0].GetComponent<BoxCollider2D>();
            Y = COLLIDER_GROUND[0].position.Y + (box is null ? 0 : box.size.Y / 2f + box.offset.Y / 2f);
        }
        foreach (var cp in CHECK_POINTS)
            if (cp) cp.SetActive(false);
        ActiveNextCheckPoint();
    }

    public void ActiveNextCheckPoint()
    {
        current_checkpont++;
        if (current_checkpont >= 0 && current_checkpont < CHECK_POINTS.Length && CHECK_POINTS[current_checkpont])
        {
            var cp = CHECK_POINTS[current_checkpont];
            KeepAheadOfTheHero(cp);
            cp.SetActive(true);
        }
    }

    /// <summary>
    /// A checkpoint that the controlled hero has already walked past would wait behind it, out of
    /// view, while the sign says to walk on: it comes ahead of the hero instead, or under its feet
    /// when the stage leaves no room ahead.
    /// </summary>
    private void KeepAheadOfTheHero(GameObject cp)
    {
        var hero = HeroManager.I ? HeroManager.I.MY_HERO : null;
        if (!hero || hero!.is_dead) return;
        var x = hero.transform.position.X;
        var at = cp.transform.position;
        if (at.X > x + 0.5f) return;
        var target = MathF.Min(x + CheckpointAhead, STAGE_RIGHT - 0.5f);
        if (target < x + 0.5f) target = x;
        cp.transform.position = at with { X = target };
    }

    /// <summary>The stage ends move with the camera's limits and the window's shape.</summary>
    public void SetStageLimits(float left, float right)
    {
        if (left == STAGE_LEFT && right == STAGE_RIGHT) return;
        STAGE_LEFT = left;
        STAGE_RIGHT = right;
        if (!STAGE_WALL) return;
        var box = STAGE_WALL!.GetComponent<BoxCollider2D>();
        var half = box is null ? 0f : MathF.Abs(box.size.X * STAGE_WALL.lossyScale.X) / 2f - box.offset.X;
        var pos = STAGE_WALL.position;
        if (MathF.Abs(pos.X - (right + half)) < 1e-3f) return;
        // A wall moving in over a fighter would push it out on the far side: bring fighters in first.
        foreach (var fighter in Fighters())
        {
            var p = fighter.transform.position;
            var reach = HalfWidth(fighter);
            if (p.X + reach > right) fighter.transform.position = p with { X = right - reach };
        }
        STAGE_WALL.position = pos with { X = right + half };
    }

    /// <summary>A spawn position inside the stage, so no monster appears where the camera cannot show it.</summary>
    public float ClampSpawn(float x)
    {
        const float margin = 1f;
        var left = STAGE_LEFT + margin;
        var right = STAGE_RIGHT - margin;
        if (left > right) return x;
        return Math.Clamp(x, left, right);
    }

    private static IEnumerable<Hero> Fighters()
    {
        if (HeroManager.I) foreach (var h in HeroManager.I.HEROES) if (h) yield return h;
        if (EnemyManager.I) foreach (var m in EnemyManager.I.ENEMIES) if (m) yield return m;
    }

    private static float HalfWidth(Hero fighter)
    {
        var box = fighter.BOXCOLLIDER2D;
        return box is null ? 0.5f : MathF.Abs(box.size.X * fighter.transform.lossyScale.X) / 2f;
    }
}
