using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.UI;

public enum ImageType { Simple, Filled, Sliced }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite or a plain colour filling its box, optionally only partly (fill amount).</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type;
    public FillMethod fillMethod;
    /// <summary>
    /// Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top.
    /// Radial: the side the wedge starts from, 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int fillOrigin;
    /// <summary>Radial: the wedge grows clockwise when true.</summary>
    public bool fillClockwise = true;
    public bool preserveAspect;

    private float _fillAmount = 1;
    [NonSerialized] private RadialMask? _radial;

    /// <summary>Shown fraction, 0 to 1, when <see cref="type"/> is <see cref="ImageType.Filled"/>.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>Sizes the box to the sprite's pixel size (one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        if (sprite is null || rectTransform is not { } rt) return;
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, sprite.rect.Width);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, sprite.rect.Height);
    }

    internal override void Draw(DrawList list, RectTransform rt, RectF screen)
    {
        var c = DrawColor();
        if (c.A <= 0) return;
        var dest = screen;
        var source = sprite?.rect ?? default;
        if (preserveAspect && sprite is { rect.Width: > 0, rect.Height: > 0 } && dest.Width > 0 && dest.Height > 0)
        {
            var aspect = sprite.rect.Width / sprite.rect.Height;
            if (dest.Width / dest.Height > aspect)
            {
                var w = dest.Height * aspect;
                dest = dest with { X = dest.X + (dest.Width - w) / 2, Width = w };
            }
            else
            {
                var h = dest.Width / aspect;
                dest = dest with { Y = dest.Y + (dest.Height - h) / 2, Height = h };
            }
        }
        if (type == ImageType.Filled)
        {
            if (_fillAmount <= 0) return;
            if (fillMethod == FillMethod.Radial360)
            {
                if (_fillAmount < 1)
                {
                    _radial ??= new RadialMask();
                    var masked = _radial.Get(sprite?.texture, source, _fillAmount, fillClockwise, fillOrigin);
                    list.Image(masked, new RectF(0, 0, masked.Width, masked.Height), dest, c);
                    return;
                }
            }
            else (dest, source) = Cut(dest, source, fillMethod, fillOrigin, _fillAmount);
        }
        if (sprite is null) list.Rect(dest, c);
        else if (type == ImageType.Sliced && sprite.border != System.Numerics.Vector4.Zero)
        {
            var k = rt.canvas?.ScaleFactor(new System.Numerics.Vector2(Core.Screen.width, Core.Screen.height)) ?? 1;
            DrawSliced(list, sprite, dest, c, k);
        }
        else list.Image(sprite.texture, source, dest, c);
    }

    /// <summary>
    /// Nine-slice: corners keep their size (one picture pixel per canvas unit), edges stretch along
    /// one axis and the centre along both, so one panel picture serves every window size.
    /// </summary>
    internal static void DrawSliced(DrawList list, Sprite sprite, RectF dest, Rgba color, float pixelsPerPicturePixel)
    {
        var src = sprite.rect;
        var b = sprite.border;
        float l = b.X, bottom = b.Y, r = b.Z, top = b.W;
        // Borders shrink together when the box is smaller than the two borders.
        var kx = Math.Min(pixelsPerPicturePixel, (l + r) > 0 ? dest.Width / (l + r) : pixelsPerPicturePixel);
        var ky = Math.Min(pixelsPerPicturePixel, (top + bottom) > 0 ? dest.Height / (top + bottom) : pixelsPerPicturePixel);
        float[] sx = [src.X, src.X + l, src.Right - r, src.Right];
        float[] sy = [src.Y, src.Y + top, src.Bottom - bottom, src.Bottom];
        float[] dx = [dest.X, dest.X + l * kx, dest.Right - r * kx, dest.Right];
        float[] dy = [dest.Y, dest.Y + top * ky, dest.Bottom - bottom * ky, dest.Bottom];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var sw = sx[col + 1] - sx[col];
            var sh = sy[row + 1] - sy[row];
            var dw = dx[col + 1] - dx[col];
            var dh = dy[row + 1] - dy[row];
            if (sw <= 0 || sh <= 0 || dw <= 0 || dh <= 0) continue;
            list.Image(sprite.texture, new RectF(sx[col], sy[row], sw, sh), new RectF(dx[col], dy[row], dw, dh), color);
        }
    }

    /// <summary>The visible part of a linear fill: screen and picture rectangles cut alike.</summary>
    internal static (RectF Dest, RectF Source) Cut(RectF dest, RectF source, FillMethod method, int origin, float amount)
    {
        if (amount >= 1) return (dest, source);
        if (method == FillMethod.Horizontal)
        {
            var w = dest.Width * amount;
            var sw = source.Width * amount;
            return origin == 1
                ? (dest with { X = dest.Right - w, Width = w }, source with { X = source.Right - sw, Width = sw })
                : (dest with { Width = w }, source with { Width = sw });
        }
        // Screen and picture rows run top to bottom; filling from the bottom keeps the lower part.
        var h = dest.Height * amount;
        var sh = source.Height * amount;
        return origin == 1
            ? (dest with { Height = h }, source with { Height = sh })
            : (dest with { Y = dest.Bottom - h, Height = h }, source with { Y = source.Bottom - sh, Height = sh });
    }
}
