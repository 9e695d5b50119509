namespace Vanguard.Engine.Rendering;

/// <summary>How a picture is sampled when drawn larger or smaller than its pixels.</summary>
public enum PictureFilter { Smooth, Point }

/// <summary>
/// A decoded picture: RGBA8 pixels, rows top to bottom. The backend uploads it to the GPU on
/// first use and again whenever <see cref="Version"/> changes. The pixels are read through
/// <see cref="Data"/>; the only way to change them, <see cref="Pixels"/>, moves the version, so a
/// change cannot reach the screen without the backend and the still-frame check seeing it.
/// </summary>
public sealed class Picture
{
    private readonly byte[] _pixels;

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// The pixel buffer, to change: taking it counts as a change (<see cref="Version"/> moves). Take
    /// it again for each change rather than keeping it, and read through <see cref="Data"/>.
    /// </summary>
    public byte[] Pixels
    {
        get
        {
            Version++;
            return _pixels;
        }
    }

    /// <summary>The pixels, to read (no change is counted).</summary>
    public ReadOnlySpan<byte> Data => _pixels;

    public string? Path { get; init; }

    private readonly int _sourceWidth, _sourceHeight;

    /// <summary>The width of the picture in its file; larger than <see cref="Width"/> when it was kept smaller.</summary>
    public int SourceWidth { get => _sourceWidth > 0 ? _sourceWidth : Width; init => _sourceWidth = value; }

    /// <summary>The height of the picture in its file.</summary>
    public int SourceHeight { get => _sourceHeight > 0 ? _sourceHeight : Height; init => _sourceHeight = value; }
    public int Version { get; private set; }

    /// <summary>Pixel art keeps hard edges with <see cref="PictureFilter.Point"/>.</summary>
    public PictureFilter Filter { get; set; }

    public Picture(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "picture size must be positive");
        Width = width;
        Height = height;
        _pixels = pixels ?? new byte[width * height * 4];
        if (_pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
    }

    /// <summary>Counts a change made through a buffer taken earlier.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// A smaller copy of <paramref name="width"/> by <paramref name="height"/> pixels (see
    /// <see cref="PictureShrinker"/>). Asking for the same size or larger gives this picture itself.
    /// </summary>
    public Picture ScaledDown(int width, int height)
    {
        width = Math.Clamp(width, 1, Width);
        height = Math.Clamp(height, 1, Height);
        if (width == Width && height == Height) return this;
        var shrinker = new PictureShrinker(Width, Height, width, height);
        for (var y = 0; y < Height; y++) shrinker.AddRow(Data.Slice(y * Width * 4, Width * 4));
        return shrinker.Finish(Path, SourceWidth, SourceHeight, Filter);
    }
}

/// <summary>
/// Makes a picture smaller from its rows, one at a time, so that the whole picture never needs to
/// be in memory: each pixel of the result is the average of the pixels it covers, weighted by
/// their alpha so that see-through pixels do not darken the edges.
/// </summary>
public sealed class PictureShrinker
{
    private readonly int _srcWidth, _srcHeight, _width, _height;
    private readonly int[] _columnOf;
    private readonly int[] _columnCount;
    private readonly long[] _sum;
    private readonly byte[] _pixels;
    private int _row;
    private int _rowsInBox;

    public PictureShrinker(int srcWidth, int srcHeight, int width, int height)
    {
        if (width < 1 || height < 1 || width > srcWidth || height > srcHeight) throw new ArgumentOutOfRangeException(nameof(width), "a shrinker only makes pictures smaller");
        (_srcWidth, _srcHeight, _width, _height) = (srcWidth, srcHeight, width, height);
        _columnOf = new int[srcWidth];
        _columnCount = new int[width];
        for (var x = 0; x < srcWidth; x++)
        {
            _columnOf[x] = (int)((long)x * width / srcWidth);
            _columnCount[_columnOf[x]]++;
        }
        _sum = new long[width * 4];
        _pixels = new byte[width * height * 4];
    }

    /// <summary>Takes the next row of the source, RGBA8, top to bottom.</summary>
    public void AddRow(ReadOnlySpan<byte> row)
    {
        if (_row >= _srcHeight) return;
        for (var x = 0; x < _srcWidth; x++)
        {
            var o = x * 4;
            var a = row[o + 3];
            var s = _columnOf[x] * 4;
            _sum[s] += row[o] * a;
            _sum[s + 1] += row[o + 1] * a;
            _sum[s + 2] += row[o + 2] * a;
            _sum[s + 3] += a;
        }
        _rowsInBox++;
        var y = (int)((long)_row * _height / _srcHeight);
        _row++;
        // The last source row of this result row: write it out and start the next.
        if (_row == _srcHeight || (int)((long)_row * _height / _srcHeight) != y) Emit(y);
    }

    private void Emit(int y)
    {
        for (var x = 0; x < _width; x++)
        {
            var o = (y * _width + x) * 4;
            var s = x * 4;
            var alpha = _sum[s + 3];
            if (alpha > 0)
            {
                _pixels[o] = (byte)((_sum[s] + alpha / 2) / alpha);
                _pixels[o + 1] = (byte)((_sum[s + 1] + alpha / 2) / alpha);
                _pixels[o + 2] = (byte)((_sum[s + 2] + alpha / 2) / alpha);
            }
            long count = _columnCount[x] * _rowsInBox;
            _pixels[o + 3] = (byte)((alpha + count / 2) / count);
        }
        Array.Clear(_sum);
        _rowsInBox = 0;
    }

    /// <summary>The smaller picture, remembering the size of the picture it was made from.</summary>
    public Picture Finish(string? path, int sourceWidth, int sourceHeight, PictureFilter filter = PictureFilter.Smooth) =>
        new(_width, _height, _pixels) { Path = path, SourceWidth = sourceWidth, SourceHeight = sourceHeight, Filter = filter };
}
