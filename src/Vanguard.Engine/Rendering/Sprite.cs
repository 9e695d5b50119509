using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// A region of a picture drawn in the world. <see cref="rect"/> is in picture pixels (y down);
/// <see cref="pivot"/> is normalised with (0,0) the bottom-left corner and (0.5,0.5) the centre.
/// </summary>
public sealed class Sprite : Object
{
    public Picture texture { get; }
    public RectF rect { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    /// <summary>Nine-slice borders in picture pixels: left, bottom, right, top (X, Y, Z, W).</summary>
    public Vector4 border { get; set; }

    public Sprite(Picture texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        name = texture.Path is null ? "sprite" : Path.GetFileNameWithoutExtension(texture.Path);
    }

    public static Sprite Create(Picture texture, RectF? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100f) =>
        new(texture, rect ?? new RectF(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 size => new(rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);

    /// <summary>Local bounds at scale 1: centre relative to the pivot, and size.</summary>
    public (Vector2 center, Vector2 size) bounds
    {
        get
        {
            var s = size;
            return (new Vector2((0.5f - pivot.X) * s.X, (0.5f - pivot.Y) * s.Y), s);
        }
    }
}

/// <summary>Per-renderer drawing parameters. "_Fill" (0..1) draws only that left fraction of a sprite.</summary>
public sealed class Material : Object
{
    private readonly Dictionary<string, float> _floats = new();
    public Rgba color { get; set; } = Rgba.White;

    public Material() => name = "material";

    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
    }

    public void SetFloat(string property, float value) => _floats[property] = value;
    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;
    public bool HasProperty(string property) => _floats.ContainsKey(property);
}
