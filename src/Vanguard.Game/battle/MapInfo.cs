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

    /// <summary>
    /// The map's own ends, whatever the window shows: the inner faces of the solid walls standing on
    /// the ground, or the ground's ends where there is no wall.
    /// </summary>
    public float FIELD_LEFT = float.NegativeInfinity;
    public float FIELD_RIGHT = float.PositiveInfinity;

    /// <summary>How far ahead of the controlled hero a checkpoint that it has already passed is put.</summary>
    public const float CheckpointAhead = 2f;

    public override void Awake()
    {
        if (COLLIDER_GROUND.Length > 0 && COLLIDER_GROUND[0])
        {
            var box = COLLIDER_GROUND[0].GetComponent<BoxCollider2D>();
            Y = COLLIDER_GROUND[0].position.Y + (box is null ? 0 : box.size.Y / 2f + box.offset.Y / 2f);
        }
        FindField();
        foreach (var cp in CHECK_POINTS)
            if (cp) cp.SetActive(false);
        ActiveNextCheckPoint();
    }

    private void FindField()
    {
        var left = float.PositiveInfinity;
        var right = float.NegativeInfinity;
        foreach (var ground in COLLIDER_GROUND)
        {
            var box = ground ? ground.GetComponent<BoxCollider2D>() : null;
            if (box is null) continue;
            var b = box.bounds;
            left = MathF.Min(left, b.Min.X);
            right = MathF.Max(right, b.Max.X);
        }
        if (left > right) return;
        var middle = (left + right) / 2;
        foreach (var box in GetComponentsInChildren<BoxCollider2D>())
        {
            if (box.isTrigger || IsGround(box.transform) || (STAGE_WALL && box.transform == STAGE_WALL)) continue;
            var b = box.bounds;
            if (b.Max.X <= middle) left = MathF.Max(left, b.Max.X);
            else if (b.Min.X >= middle) right = MathF.Min(right, b.Min.X);
        }
        FIELD_LEFT = left;
        FIELD_RIGHT = right;
    }

    private bool IsGround(Transform t)
    {
        foreach (var ground in COLLIDER_GROUND)
            if (ground && ground == t) return true;
        return false;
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

    /// <summary>The stage ends move with the camera's limits and the window's shape, never past the map's own ends.</summary>
    public void SetStageLimits(float left, float right)
    {
        left = MathF.Max(left, FIELD_LEFT);
        right = MathF.Min(right, FIELD_RIGHT);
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
        var left = MathF.Max(STAGE_LEFT, FIELD_LEFT) + margin;
        var right = MathF.Min(STAGE_RIGHT, FIELD_RIGHT) - margin;
        if (left > right) return float.IsFinite(left + right) ? (left + right) / 2 : x;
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
