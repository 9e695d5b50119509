using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.UI;

/// <summary>A label laid out by the backend inside its box (alignment, wrapping). It lets the pointer through unless told otherwise.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    /// <summary>Font size in canvas units.</summary>
    public float fontSize = 24;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wrap = true;

    public Text() => raycastTarget = false;

    public override string ToString() => text;

    internal override void Draw(DrawList list, RectTransform rt, RectF screen)
    {
        if (string.IsNullOrEmpty(text)) return;
        var c = DrawColor();
        if (c.A <= 0) return;
        list.Label(text, screen, fontSize * MathF.Abs(rt.matrix.Sy), c, alignment, wrap);
    }
}
