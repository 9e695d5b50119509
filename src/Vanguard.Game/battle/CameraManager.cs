using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.battle;

/// <summary>Follows the controlled hero sideways between the map's limits.</summary>
public class CameraManager : Behaviour
{
    public static CameraManager I = null!;
    public float MIN_X;
    public float MAX_X;
    public SpriteRenderer? SPRITE;
    public float d;

    public override void Awake() => I = this;

    public override void Start()
    {
        var points = Map.I ? Map.I.MAP_INFO?.POINTS : null;
        if (points is null || points.Length < 2 || !points[0] || !points[1])
        {
            Debug.LogWarning("CameraManager: the map has no camera limits; the camera stays where it is.");
            MIN_X = MAX_X = transform.position.X;
            return;
        }
        MIN_X = points[0].position.X;
        MAX_X = points[1].position.X;
    }

    public override void Update()
    {
        var hm = HeroManager.I;
        if (!hm || !hm.MY_HERO) return;
        if (GamePlay.I && GamePlay.I.is_move_cam_slow) return;
        var x = transform.position.X;
        d = hm.MY_HERO!.transform.position.X - x;
        if (d == 0) return;
        if ((d < 0 && x > MIN_X) || (d > 0 && x < MAX_X))
            transform.Translate(transform.right * (0.05f * d), Space.World);
    }

    public void ActiveWave2()
    {
        var points = Map.I ? Map.I.MAP_INFO?.POINTS : null;
        if (points is null || points.Length < 3 || !points[2]) return;
        MAX_X = points[2].position.X;
    }
}
