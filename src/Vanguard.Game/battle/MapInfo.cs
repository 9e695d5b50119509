using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.battle;

/// <summary>On the root of every map: ground height, camera marks, spawn centres and the checkpoints.</summary>
public class MapInfo : Behaviour
{
    public Transform[] POINTS = [];
    public Transform[] COLLIDER_GROUND = [];
    public GameObject[] CHECK_POINTS = [];
    public float Y;
    public int current_checkpont = -1;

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
            CHECK_POINTS[current_checkpont].SetActive(true);
    }
}
