using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Game.menus;

/// <summary>What the boards' lists share: rebuilding rows from a hidden template row and sizing their container.</summary>
internal static class BoardLists
{
    internal static string Dec(int v) => v.ToString(CultureInfo.InvariantCulture);

    internal static string Num(float v) => v.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>"+level", or nothing for an item that was never enhanced.</summary>
    internal static string PlusLevel(int level) => level == 0 ? "" : "+" + Dec(level);

    /// <summary>Hides the template row and removes every other row under the container.</summary>
    internal static void ClearRows(Transform? holder, GameObject? templateRow)
    {
        if (templateRow is not null && templateRow) templateRow.SetActive(false);
        if (holder is null || !holder) return;
        foreach (var child in holder.children.ToArray())
        {
            if (templateRow is not null && child.gameObject == templateRow) continue;
            // Hidden at once so the layout and any reader of this frame no longer count it.
            child.gameObject.SetActive(false);
            Object.Destroy(child.gameObject);
        }
    }

    /// <summary>A fresh, active copy of the template row under the container.</summary>
    internal static T? AddRow<T>(T? templateRow, Transform? holder) where T : Component
    {
        if (templateRow is null || !templateRow || holder is null || !holder) return null;
        var copy = Object.Instantiate(templateRow.gameObject, holder);
        copy.transform.localScale = Vector3.One;
        copy.SetActive(true);
        return copy.GetComponent<T>();
    }

    /// <summary>
    /// The container becomes as high as its view, or as high as its rows when they need more; its
    /// width stays. With <paramref name="toTop"/> the list then shows from its top.
    /// </summary>
    internal static void FitHeight(Transform? holder, Vector2 cellSize, Vector2 spacing, int rows, bool toTop)
    {
        if (holder is not RectTransform rt || !rt) return;
        var parentHeight = rt.parent is RectTransform p ? p.rect.Height : 0;
        var height = MathF.Max(parentHeight, (cellSize.Y + spacing.Y) * rows);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
        if (toTop) rt.localPosition = new Vector3(0, parentHeight / 2 - height / 2, 0);
    }

    /// <summary>How far a list has been scrolled down from its top, in canvas units (0 at the top).</summary>
    internal static float ScrolledFromTop(Transform? holder)
    {
        if (holder is not RectTransform rt || !rt) return 0;
        var parentHeight = rt.parent is RectTransform p ? p.rect.Height : 0;
        return rt.localPosition.Y - (parentHeight / 2 - rt.rect.Height / 2);
    }

    /// <summary>
    /// Puts a list back at a scroll distance from its top, within what its current height allows: a
    /// list rebuilt with more or fewer rows keeps showing the same part, and one never scrolled shows its top.
    /// </summary>
    internal static void ScrollFromTop(Transform? holder, float fromTop)
    {
        if (holder is not RectTransform rt || !rt) return;
        var parentHeight = rt.parent is RectTransform p ? p.rect.Height : 0;
        var height = rt.rect.Height;
        var offset = Math.Clamp(fromTop, 0, MathF.Max(0, height - parentHeight));
        rt.localPosition = new Vector3(rt.localPosition.X, parentHeight / 2 - height / 2 + offset, rt.localPosition.Z);
    }

    internal static void SetText(Text? label, string text)
    {
        if (label is not null && label) label.text = text;
    }

    internal static void SetColor(Text? label, Rgba color)
    {
        if (label is not null && label) label.color = color;
    }

    /// <summary>Shows a packaged picture; a missing picture leaves the image as it was, with a console line.</summary>
    internal static void SetSprite(Image? image, string path)
    {
        if (image is null || !image) return;
        var sprite = Resources.Load<Sprite>(path);
        if (sprite is null)
        {
            Debug.Log("missing picture " + path);
            return;
        }
        image.sprite = sprite;
    }

    internal static void Show(Component? c, bool shown)
    {
        if (c is not null && c) c.gameObject.SetActive(shown);
    }

    internal static void Show(GameObject? g, bool shown)
    {
        if (g is not null && g) g.SetActive(shown);
    }
}
