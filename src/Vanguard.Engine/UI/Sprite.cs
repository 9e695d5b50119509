using System.Numerics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.UI;

/// <summary>A region of a picture, drawn by images (the whole picture unless cut).</summary>
public sealed class Sprite
{
    public Picture picture { get; }
    /// <summary>Region in picture pixels (y down).</summary>
    public RectF region { get; }
    /// <summary>Pivot as a fraction of the region, y up (0.5, 0.5 is the centre).</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public string? path { get; init; }

    public Sprite(Picture picture, RectF? region = null, Vector2? pivot = null, float pixelsPerUnit = 100)
    {
        this.picture = picture ?? throw new ArgumentNullException(nameof(picture));
        this.region = region ?? new RectF(0, 0, picture.Width, picture.Height);
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.pixelsPerUnit = pixelsPerUnit <= 0 ? 100 : pixelsPerUnit;
    }

    public float width => region.Width;
    public float height => region.Height;

    /// <summary>A sprite over a whole picture.</summary>
    public static Sprite Create(Picture picture, float pixelsPerUnit = 100) => new(picture, null, null, pixelsPerUnit);

    public override string ToString() => path ?? $"sprite {width}x{height}";
}
