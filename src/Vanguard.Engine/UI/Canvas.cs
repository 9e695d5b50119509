using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

/// <summary>
/// Root of a screen-space interface. Its box is the whole screen, measured in canvas units of a
/// reference resolution: with the default height matching, the screen is 480 units high (854 wide at
/// 16:9), so one world unit of the battle camera (size 4) is 60 canvas units. A screen narrower than
/// the reference keeps the reference width instead and shows more height, as the battle camera does,
/// so nothing laid out for a 16:9 screen runs off the sides. Later
/// children draw on top of earlier ones; canvases draw by <see cref="sortingOrder"/>, then by age.
/// The root's own transform (position, scale) does not matter.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReference = new(854, 480);

    // What layout reads: each setting counts its change (see SceneChanges).
    private Vector2 _referenceResolution = DefaultReference;
    public Vector2 referenceResolution { get => _referenceResolution; set => SceneChanges.Set(ref _referenceResolution, value); }
    private float _matchWidthOrHeight = 1;
    /// <summary>0 matches the width, 1 the height, in between blends them.</summary>
    public float matchWidthOrHeight { get => _matchWidthOrHeight; set => SceneChanges.Set(ref _matchWidthOrHeight, value); }
    private float _minAspect = DefaultMinAspect;
    /// <summary>With height matching: a screen narrower than this keeps the width of this aspect instead (0: none).</summary>
    public float minAspect { get => _minAspect; set => SceneChanges.Set(ref _minAspect, value); }
    private int _sortingOrder;
    public int sortingOrder { get => _sortingOrder; set => SceneChanges.Set(ref _sortingOrder, value); }

    [NonSerialized] internal int serial;
    private static int _serials;

    public override void Awake()
    {
        serial = ++_serials;
        RectTransform.Of(gameObject);
        UISystem.Register(this);
    }

    public override void OnDestroy() => UISystem.Unregister(this);

    /// <summary>True unless the canvas sits inside another canvas (then it is an ordinary element).</summary>
    public bool IsRoot
    {
        get
        {
            for (var p = transform.parent; p is not null; p = p.parent)
                if (p.gameObject.GetComponent<Canvas>() is { enabled: true }) return false;
            return true;
        }
    }

    public const float DefaultMinAspect = 16f / 9f;

    /// <summary>Screen pixels per canvas unit for a screen of <paramref name="screen"/> pixels.</summary>
    public float ScaleFactor(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0 || referenceResolution.X <= 0 || referenceResolution.Y <= 0) return 1;
        var m = Math.Clamp(matchWidthOrHeight, 0, 1);
        if (m >= 1)
        {
            return minAspect > 0 && screen.X / screen.Y < minAspect
                ? screen.X / (referenceResolution.Y * minAspect)
                : screen.Y / referenceResolution.Y;
        }
        if (m <= 0) return screen.X / referenceResolution.X;
        var w = MathF.Log2(screen.X / referenceResolution.X);
        var h = MathF.Log2(screen.Y / referenceResolution.Y);
        return MathF.Pow(2, w + (h - w) * m);
    }

    /// <summary>The canvas box in canvas units for a screen of <paramref name="screen"/> pixels.</summary>
    public Vector2 CanvasSize(Vector2 screen) => screen / ScaleFactor(screen);
}

/// <summary>Clips the element's children to its box.</summary>
public sealed class RectMask : Behaviour;
