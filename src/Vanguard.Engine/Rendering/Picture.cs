namespace Vanguard.Engine.Rendering;

/// <summary>How a picture is sampled when drawn larger or smaller than its pixels.</summary>
public enum PictureFilter { Smooth, Point }

/// <summary>
/// A decoded picture: RGBA8 pixels, rows top to bottom. The backend uploads it to the GPU on
/// first use and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Picture
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public string? Path { get; init; }
    public int Version { get; private set; }

    /// <summary>Pixel art keeps hard edges with <see cref="PictureFilter.Point"/>.</summary>
    public PictureFilter Filter { get; set; }

    public Picture(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "picture size must be positive");
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
    }

    public void MarkChanged() => Version++;
}
