using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.UI;

/// <summary>Something drawn on a canvas inside its element's box; it may catch the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Rgba color = Rgba.White;
    private bool _raycastTarget = true;
    /// <summary>Whether the pointer stops at this graphic (a backdrop blocks what lies below); layout collects what catches, so it counts its change.</summary>
    public bool raycastTarget { get => _raycastTarget; set => SceneChanges.Set(ref _raycastTarget, value); }

    /// <summary>Tint from a button's state (pressed, disabled), multiplied in when drawn.</summary>
    [NonSerialized] internal Rgba stateTint = Rgba.White;

    public RectTransform? rectTransform => (gameObject.transform as RectTransform);

    /// <summary>The colour's alpha.</summary>
    public float alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }

    /// <summary>Draws into <paramref name="list"/>; <paramref name="screen"/> is the element's box on screen as just laid out.</summary>
    internal abstract void Draw(DrawList list, RectTransform rt, RectF screen);

    /// <summary>Draw colour: tinted and clamped to 0..1 (colours may be given brighter than 1).</summary>
    internal Rgba DrawColor()
    {
        var c = color * stateTint;
        return new Rgba(Math.Clamp(c.R, 0, 1), Math.Clamp(c.G, 0, 1), Math.Clamp(c.B, 0, 1), Math.Clamp(c.A, 0, 1));
    }
}
