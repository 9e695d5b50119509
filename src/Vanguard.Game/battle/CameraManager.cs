using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.ui;

namespace Vanguard.Game.battle;

/// <summary>
/// Follows the controlled hero sideways between the map's limits, keeps the background over the
/// whole view whatever the window's shape, and keeps the stage's right end where the camera can show it.
/// </summary>
public class CameraManager : Behaviour
{
    public static CameraManager I = null!;
    public float MIN_X;
    public float MAX_X;
    public SpriteRenderer? SPRITE;
    public float d;
    /// <summary>Canvas units that the buttons in the lower right corner take from the right edge; set in the scene.</summary>
    public float RIGHT_BUTTONS;

    /// <summary>The battle camera's size between zooms.</summary>
    public const float RestingSize = 4f;

    public override void Awake() => I = this;

    public override void Start()
    {
        var points = Map.I ? Map.I.MAP_INFO?.POINTS : null;
        if (points is null || points.Length < 2 || !points[0] || !points[1])
        {
            Debug.LogWarning("CameraManager: the map has no camera limits; the camera stays where it is.");
            MIN_X = MAX_X = transform.position.X;
        }
        else
        {
            MIN_X = points[0].position.X;
            MAX_X = points[1].position.X;
        }
        FitView();
    }

    public override void Update()
    {
        // The window may change shape at any time.
        FitView();
        var hm = HeroManager.I;
        if (!hm || !hm.MY_HERO) return;
        if (GamePlay.I && GamePlay.I.is_move_cam_slow) return;
        var x = transform.position.X;
        d = hm.MY_HERO!.transform.position.X - x;
        if (d == 0) return;
        if ((d < 0 && x > MIN_X) || (d > 0 && x < MAX_X))
            transform.Translate(transform.right * (0.05f * d), Space.World);
    }

    /// <summary>
    /// Puts the camera at once where following the controlled hero comes to rest. A revive places
    /// the party at the start while the camera still shows where it fell; gliding back would let the
    /// screen's edge drag the heroes who fight on their own across the stage.
    /// </summary>
    public void CatchUp()
    {
        var hm = HeroManager.I;
        if (!hm || !hm.MY_HERO) return;
        var p = transform.position;
        var x = Math.Clamp(hm.MY_HERO!.transform.position.X, MIN_X, MathF.Max(MIN_X, MAX_X));
        transform.position = p with { X = x };
        d = hm.MY_HERO.transform.position.X - x;
    }

    public void ActiveWave2()
    {
        var points = Map.I ? Map.I.MAP_INFO?.POINTS : null;
        if (points is null || points.Length < 3 || !points[2]) return;
        MAX_X = points[2].position.X;
        FitView();
    }

    private Camera? Cam => GetComponent<Camera>() ?? (GamePlay.I && GamePlay.I.CAMERA ? GamePlay.I.CAMERA : Camera.main);

    /// <summary>Width and height the camera shows at its resting size, in world units.</summary>
    public Vector2 RestingView
    {
        get
        {
            var cam = Cam;
            if (!cam) return new Vector2(2 * RestingSize * 16f / 9f, 2 * RestingSize);
            var (_, _, w, h) = cam!.visibleWorld;
            var k = RestingSize / MathF.Max(1e-4f, cam.orthographicSize);
            return new Vector2(w * k, h * k);
        }
    }

    /// <summary>World units that the buttons in the lower right corner take from the view's right edge.</summary>
    // The canvas keeps the camera's width at every shape, so canvas units stay 60 to a world unit.
    public float RightButtonsWidth => RIGHT_BUTTONS / TO.CANVAS_PER_UNIT;

    /// <summary>Left and right ends of what the camera shows now, zoom and shake included.</summary>
    public (float left, float right) Shown
    {
        get
        {
            var cam = Cam;
            if (!cam) return (float.NegativeInfinity, float.PositiveInfinity);
            var (left, _, w, _) = cam!.visibleWorld;
            return (left, left + w);
        }
    }

    /// <summary>
    /// Where fighters may stand: from the left end of the view at the left limit to the right end
    /// of the view at the right limit, short of the buttons in the lower right corner, and within the map's own ends.
    /// </summary>
    public (float left, float right) StageLimits
    {
        get
        {
            var view = RestingView;
            var half = view.X / 2;
            var left = MIN_X - half;
            var right = MAX_X + half - RightButtonsWidth;
            // A wide window shows past the map's own ends; the stage stops at them.
            var info = Map.I ? Map.I.MAP_INFO : null;
            if (info) (left, right) = (MathF.Max(left, info!.FIELD_LEFT), MathF.Min(right, info.FIELD_RIGHT));
            return (left, right);
        }
    }

    private void FitView()
    {
        var view = RestingView;
        if (SPRITE && SPRITE!.sprite is not null)
        {
            // Cover the whole view: a wide or tall window shows no bare edges around the picture.
            var size = SPRITE.sprite.size;
            var s = MathF.Max(1f, MathF.Max(view.X / MathF.Max(1e-4f, size.X), view.Y / MathF.Max(1e-4f, size.Y)));
            var scale = new Vector3(s, s, 1);
            if (SPRITE.transform.localScale != scale) SPRITE.transform.localScale = scale;
        }
        var info = Map.I ? Map.I.MAP_INFO : null;
        if (info)
        {
            var (left, right) = StageLimits;
            info!.SetStageLimits(left, right);
        }
    }
}
