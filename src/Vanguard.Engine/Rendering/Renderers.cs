using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Rendering;

/// <summary>Sorting layers, back to front. Names not defined here sort after the defined ones in order of first use.</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = new() { "Default" };

    public static void Define(params string[] backToFront)
    {
        Names.Clear();
        Names.Add("Default");
        foreach (var n in backToFront)
            if (!Names.Contains(n)) Names.Add(n);
    }

    public static int IndexOf(string? layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return 0;
        var i = Names.IndexOf(layerName);
        if (i >= 0) return i;
        Names.Add(layerName);
        return Names.Count - 1;
    }
}

/// <summary>Something the world pass draws through the camera.</summary>
public abstract class Renderer : Behaviour
{
    public int sortingOrder;
    public string sortingLayerName = "Default";

    /// <summary>Draws into <paramref name="list"/> in screen pixels.</summary>
    public abstract void Draw(DrawList list, Camera camera);
}

/// <summary>
/// Draws a sprite at the transform, tinted by <see cref="color"/>, mirrored with the transform.
/// Without a sprite but with a <see cref="size"/> it draws a solid rectangle of that size (world units, centred).
/// </summary>
public class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Rgba color = Rgba.White;
    public bool flipX;
    public bool flipY;
    public Vector2 size;
    [NonSerialized] private Material? _material;

    /// <summary>This renderer's own material (created on first use).</summary>
    public Material material
    {
        get => _material ??= new Material();
        set => _material = value is null ? null : new Material(value);
    }

    public Material? sharedMaterial
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>World-space bounds: centre and size.</summary>
    public (Vector2 center, Vector2 size) bounds
    {
        get
        {
            var t = transform;
            var s = t.lossyScale;
            var p = t.position;
            if (sprite is null) return (new Vector2(p.X, p.Y), new Vector2(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y)));
            var (c, sz) = sprite.bounds;
            var cx = c.X * s.X * (t.mirrored ? -1 : 1);
            return (new Vector2(p.X + cx, p.Y + c.Y * s.Y), new Vector2(MathF.Abs(sz.X * s.X), MathF.Abs(sz.Y * s.Y)));
        }
    }

    public override void Draw(DrawList list, Camera camera)
    {
        var tint = color * (_material?.color ?? Rgba.White);
        if (tint.A <= 0) return;
        var t = transform;
        var scale = t.lossyScale;
        var pos = t.position;
        var k = camera.pixelsPerUnit;

        if (sprite is null)
        {
            if (size.X == 0 || size.Y == 0) return;
            var w = MathF.Abs(size.X * scale.X);
            var h = MathF.Abs(size.Y * scale.Y);
            var fill = FillFraction();
            var topLeft = camera.WorldToPixel(new Vector3(pos.X - w / 2, pos.Y + h / 2, 0));
            list.Rect(new RectF(topLeft.X, topLeft.Y, w * k * fill, h * k), tint);
            return;
        }

        var sz = sprite.size;
        var sw = sz.X * scale.X;
        var sh = sz.Y * scale.Y;
        var fx = (sw < 0) ^ flipX ^ t.mirrored;
        var fy = (sh < 0) ^ flipY;
        sw = MathF.Abs(sw);
        sh = MathF.Abs(sh);
        var px = fx ? 1 - sprite.pivot.X : sprite.pivot.X;
        var py = fy ? 1 - sprite.pivot.Y : sprite.pivot.Y;
        var left = pos.X - px * sw;
        var top = pos.Y + (1 - py) * sh;
        var frac = FillFraction();
        var src = sprite.rect;
        var dstW = sw * frac;
        if (frac < 1)
        {
            // the filled part grows from the drawn left edge
            src = fx
                ? src with { X = src.X + src.Width * (1 - frac), Width = src.Width * frac }
                : src with { Width = src.Width * frac };
        }
        var tl = camera.WorldToPixel(new Vector3(left, top, 0));
        var dest = new RectF(tl.X, tl.Y, dstW * k, sh * k);
        if (dest.Right < 0 || dest.Bottom < 0 || dest.X > Screen.width || dest.Y > Screen.height) return;
        list.Image(sprite.texture, src, dest, tint, flipX: fx, flipY: fy);
    }

    private float FillFraction() =>
        _material is not null && _material.HasProperty("_Fill") ? Math.Clamp(_material.GetFloat("_Fill"), 0f, 1f) : 1f;
}

/// <summary>Text in the world: <see cref="fontSize"/> is the line height in world units, placed by <see cref="anchor"/> around the transform.</summary>
public class TextRenderer : Renderer
{
    public string text = "";
    public float fontSize = 0.5f;
    public Rgba color = Rgba.White;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    /// <summary>Wrap width in world units; 0 keeps lines as written.</summary>
    public float width;

    public override void Draw(DrawList list, Camera camera)
    {
        if (string.IsNullOrEmpty(text) || color.A <= 0) return;
        var k = camera.pixelsPerUnit;
        var scale = MathF.Abs(transform.lossyScale.Y);
        var px = fontSize * k * scale;
        if (px < 1) return;
        var measured = TextMetrics.Measure(text, px);
        var w = width > 0 ? width * k * scale : measured.X;
        var h = measured.Y;
        var at = camera.WorldToPixel(transform.position);
        var col = (int)anchor % 3;
        var row = (int)anchor / 3;
        var x = at.X - w * col * 0.5f;
        var y = at.Y - h * row * 0.5f;
        list.Label(text, new RectF(x, y, w, h), px, color, anchor, wrap: width > 0);
    }
}

/// <summary>The built-in world pass: each camera's background, then its renderers back to front.</summary>
internal static class WorldRenderer
{
    private static readonly List<(Renderer r, int layer, int order, float z, int seq)> Items = new();
    private static readonly List<Renderer> Found = new();
    private static readonly List<Camera> Cameras = new();

    internal static void Draw(DrawList list)
    {
        Camera.CollectCameras(Cameras);
        foreach (var cam in Cameras)
        {
            if (!cam.isActiveAndEnabled) continue;
            if (cam.clearWithColor) list.Rect(new RectF(0, 0, Screen.width, Screen.height), cam.backgroundColor);
            Items.Clear();
            var seq = 0;
            Found.Clear();
            World.CollectComponents(Found, includeInactive: false);
            foreach (var r in Found)
            {
                if (!r.enabled || !r.awoken) continue;
                Items.Add((r, SortingLayers.IndexOf(r.sortingLayerName), r.sortingOrder, r.transform.position.Z, seq++));
            }
            Items.Sort((a, b) =>
            {
                var c = a.layer.CompareTo(b.layer);
                if (c != 0) return c;
                c = a.order.CompareTo(b.order);
                if (c != 0) return c;
                c = b.z.CompareTo(a.z); // farther first
                return c != 0 ? c : a.seq.CompareTo(b.seq);
            });
            foreach (var it in Items)
            {
                try
                {
                    it.r.Draw(list, cam);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
        // The lists hold no scene object between frames.
        Found.Clear();
        Items.Clear();
        Cameras.Clear();
    }
}
