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

    /// <summary>
    /// A smaller copy of <paramref name="width"/> by <paramref name="height"/> pixels: each pixel the
    /// average of the pixels it covers, weighted by their alpha so that see-through pixels do not
    /// darken the edges. Asking for the same size or larger gives this picture itself.
    /// </summary>
    public Picture ScaledDown(int width, int height)
    {
        width = Math.Clamp(width, 1, Width);
        height = Math.Clamp(height, 1, Height);
        if (width == Width && height == Height) return this;
        var dst = new byte[width * height * 4];
        var sum = new long[width * 4];
        var count = new int[width];
        for (var y = 0; y < height; y++)
        {
            int y0 = (int)((long)y * Height / height), y1 = Math.Max(y0 + 1, (int)((long)(y + 1) * Height / height));
            Array.Clear(sum);
            Array.Clear(count);
            for (var sy = y0; sy < y1; sy++)
            {
                var row = sy * Width * 4;
                for (var x = 0; x < width; x++)
                {
                    int x0 = (int)((long)x * Width / width), x1 = Math.Max(x0 + 1, (int)((long)(x + 1) * Width / width));
                    for (var sx = x0; sx < x1; sx++)
                    {
                        var o = row + sx * 4;
                        var a = Pixels[o + 3];
                        sum[x * 4] += Pixels[o] * a;
                        sum[x * 4 + 1] += Pixels[o + 1] * a;
                        sum[x * 4 + 2] += Pixels[o + 2] * a;
                        sum[x * 4 + 3] += a;
                    }
                    count[x] += x1 - x0;
                }
            }
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                var alpha = sum[x * 4 + 3];
                if (alpha > 0)
                {
                    dst[o] = (byte)((sum[x * 4] + alpha / 2) / alpha);
                    dst[o + 1] = (byte)((sum[x * 4 + 1] + alpha / 2) / alpha);
                    dst[o + 2] = (byte)((sum[x * 4 + 2] + alpha / 2) / alpha);
                }
                dst[o + 3] = (byte)((alpha + count[x] / 2) / count[x]);
            }
        }
        return new Picture(width, height, dst) { Path = Path, Filter = Filter };
    }
}
