using System.Buffers.Binary;
using System.IO.Compression;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// PNG reading and writing without native libraries. Reads every standard colour type and bit
/// depth, interlaced or not; writes 8-bit RGBA. A broken file reads as null, never an exception.
/// </summary>
public static class Png
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    /// <summary>The widest and tallest picture read; a hostile header must not exhaust memory or time.</summary>
    public const int MaxSide = 2048;

    /// <summary>Refuse pictures beyond this many pixels.</summary>
    public const long MaxPixels = (long)MaxSide * MaxSide;

    public static Picture? Decode(ReadOnlySpan<byte> data, string? path = null) => Decode(data, path, out _);

    /// <summary>As <see cref="Decode(ReadOnlySpan{byte}, string?)"/>, saying in words why a file was refused.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> data, string? path, out string? failure) => Decode(data, path, out failure, null);

    /// <summary>
    /// As <see cref="Decode(ReadOnlySpan{byte}, string?, out string?)"/>, kept at the size that
    /// <paramref name="size"/> gives for the picture's own width and height (never larger than it);
    /// the picture's <see cref="Picture.SourceWidth"/> and <see cref="Picture.SourceHeight"/> tell its size in the file.
    /// </summary>
    public static Picture? Decode(ReadOnlySpan<byte> data, string? path, out string? failure, Func<int, int, (int Width, int Height)>? size)
    {
        try
        {
            return DecodeCore(data, path, out failure, size);
        }
        catch (Exception e) when (e is InvalidDataException or IndexOutOfRangeException or ArgumentException or OverflowException or IOException)
        {
            failure = "broken PNG data";
            return null;
        }
    }

    /// <summary>
    /// The bytes of filtered rows a picture of that size and format needs, or -1 for a size or pixel
    /// width that is not positive. Inflating never goes past this many bytes.
    /// </summary>
    public static long RawSize(int width, int height, int bitsPerPixel, bool interlaced)
    {
        if (width <= 0 || height <= 0 || bitsPerPixel <= 0) return -1;
        long Rows(long w, long h) => w <= 0 || h <= 0 ? 0 : h * (1 + (w * bitsPerPixel + 7) / 8);
        if (!interlaced) return Rows(width, height);
        long total = 0;
        for (var p = 0; p < 7; p++)
        {
            var (pw, ph) = PassSize(p, width, height);
            total += Rows(pw, ph);
        }
        return total;
    }

    /// <summary>Width and height of interlace pass <paramref name="p"/> of a picture of that size.</summary>
    private static (int Width, int Height) PassSize(int p, int width, int height) =>
        ((width - PassX[p] + PassDx[p] - 1) / PassDx[p], (height - PassY[p] + PassDy[p] - 1) / PassDy[p]);

    private static readonly int[] PassX = { 0, 4, 0, 2, 0, 1, 0 }, PassY = { 0, 0, 4, 0, 2, 0, 1 };
    private static readonly int[] PassDx = { 8, 8, 4, 4, 2, 2, 1 }, PassDy = { 8, 8, 8, 4, 4, 2, 2 };

    private static Picture? DecodeCore(ReadOnlySpan<byte> data, string? path, out string? failure, Func<int, int, (int Width, int Height)>? size)
    {
        failure = "not a PNG";
        if (data.Length < 8 || !data[..8].SequenceEqual(Signature)) return null;
        int width = 0, height = 0, bitDepth = 0, colorType = 0, interlace = 0;
        byte[]? palette = null;
        byte[]? trns = null;
        using var idat = new MemoryStream();
        var pos = 8;
        var sawHeader = false;
        var sawEnd = false;
        // A signature alone, or a chunk cut off by the end of the bytes, is a file that ends early.
        failure = "PNG data ends early";
        while (true)
        {
            if (pos + 8 > data.Length) return null;
            var len = BinaryPrimitives.ReadInt32BigEndian(data[pos..]);
            if (len < 0)
            {
                failure = "broken PNG chunk";
                return null;
            }
            if (pos + 12L + len > data.Length) return null;
            var type = data.Slice(pos + 4, 4);
            var body = data.Slice(pos + 8, len);
            pos += 12 + len;
            if (type.SequenceEqual("IHDR"u8))
            {
                if (len < 13) return null;
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                bitDepth = body[8];
                colorType = body[9];
                interlace = body[12];
                sawHeader = true;
            }
            else if (type.SequenceEqual("PLTE"u8)) palette = body.ToArray();
            else if (type.SequenceEqual("tRNS"u8)) trns = body.ToArray();
            else if (type.SequenceEqual("IDAT"u8)) idat.Write(body);
            else if (type.SequenceEqual("IEND"u8)) sawEnd = true;
            if (sawEnd) break;
        }
        failure = "broken PNG header";
        if (!sawHeader || width <= 0 || height <= 0) return null;
        if (width > MaxSide || height > MaxSide)
        {
            failure = $"picture too large ({width} x {height}; at most {MaxSide} x {MaxSide})";
            return null;
        }
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || bitDepth is not (1 or 2 or 4 or 8 or 16)) return null;
        if (colorType == 3 && (palette is null || bitDepth == 16)) return null;
        if ((colorType is 2 or 4 or 6) && bitDepth < 8) return null;

        var bitsPerPixel = channels * bitDepth;
        var (outWidth, outHeight) = size?.Invoke(width, height) ?? (width, height);
        outWidth = Math.Clamp(outWidth, 1, width);
        outHeight = Math.Clamp(outHeight, 1, height);
        var smaller = outWidth < width || outHeight < height;
        var bpp = Math.Max(1, bitsPerPixel / 8);
        idat.Position = 0;
        // Rows are inflated one at a time and only as many as the declared size needs: a small
        // file must not unpack into gigabytes, and a picture kept smaller is never whole in memory.
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var rows = new RowReader(z, bitsPerPixel, bpp, RawSize(width, height, bitsPerPixel, interlace != 0));
        if (interlace == 0)
        {
            var shrinker = smaller ? new PictureShrinker(width, height, outWidth, outHeight) : null;
            var target = shrinker == null ? Kept(width * height * 4) : new byte[width * 4];
            for (var y = 0; y < height; y++)
            {
                var row = rows.Next(width, out failure);
                if (row == null) return null;
                var at = shrinker == null ? y * width * 4 : 0;
                // 8-bit RGBA rows are already the picture's layout.
                if (colorType == 6 && bitDepth == 8) row.AsSpan(0, width * 4).CopyTo(target.AsSpan(at));
                else for (var x = 0; x < width; x++) ReadPixel(row, x, colorType, bitDepth, palette, trns, target, at + x * 4);
                shrinker?.AddRow(target);
            }
            failure = null;
            return shrinker?.Finish(path, width, height) ?? new Picture(width, height, target) { Path = path };
        }
        var pixels = Kept(width * height * 4);
        for (var p = 0; p < 7; p++)
        {
            var (pw, ph) = PassSize(p, width, height);
            if (pw <= 0 || ph <= 0) continue;
            rows.NewPass();
            for (var y = 0; y < ph; y++)
            {
                var row = rows.Next(pw, out failure);
                if (row == null) return null;
                var py = PassY[p] + y * PassDy[p];
                for (var x = 0; x < pw; x++)
                    ReadPixel(row, x, colorType, bitDepth, palette, trns, pixels, (py * width + PassX[p] + x * PassDx[p]) * 4);
            }
        }
        failure = null;
        var picture = new Picture(width, height, pixels) { Path = path };
        return smaller ? picture.ScaledDown(outWidth, outHeight) : picture;
    }

    /// <summary>
    /// Inflates and unfilters one row after the other; a pass of an interlaced picture starts afresh.
    /// Inflates in blocks, never past <paramref name="total"/> bytes, the rows the declared size needs.
    /// </summary>
    /// <summary>
    /// A decoded picture's pixels, kept as long as the picture: on the pinned heap, which collections
    /// of the young generations never copy, so the frames that decode a battle's pictures the first
    /// time they show do not lengthen the next collection's pause.
    /// </summary>
    private static byte[] Kept(int length) => GC.AllocateArray<byte>(length, pinned: true);

    private sealed class RowReader(Stream z, int bitsPerPixel, int bpp, long total) : IDisposable
    {
        private byte[] _prev = [];
        private byte[] _cur = [];
        // Lent for the decode: a battle decodes many frames the first time they show.
        private readonly byte[] _block = System.Buffers.ArrayPool<byte>.Shared.Rent((int)Math.Min(64 * 1024, Math.Max(1, total)));

        public void Dispose() => System.Buffers.ArrayPool<byte>.Shared.Return(_block);
        private int _at, _end;
        private long _left = total;

        public void NewPass() => Array.Clear(_prev);

        /// <summary>Copies the next bytes of inflated data; false when the data ends first.</summary>
        private bool Take(Span<byte> into)
        {
            while (into.Length > 0)
            {
                if (_at == _end)
                {
                    if (_left <= 0) return false;
                    var n = z.Read(_block, 0, (int)Math.Min(_block.Length, _left));
                    if (n == 0) return false;
                    (_at, _end) = (0, n);
                    _left -= n;
                }
                var k = Math.Min(into.Length, _end - _at);
                _block.AsSpan(_at, k).CopyTo(into);
                _at += k;
                into = into[k..];
            }
            return true;
        }

        /// <summary>The next row of <paramref name="w"/> pixels, unfiltered; null when the data ends or is broken.</summary>
        public byte[]? Next(int w, out string? failure)
        {
            var stride = (w * bitsPerPixel + 7) / 8;
            if (_cur.Length != stride)
            {
                _cur = new byte[stride];
                _prev = new byte[stride];
            }
            failure = "PNG data ends early";
            Span<byte> filterByte = stackalloc byte[1];
            if (!Take(filterByte) || !Take(_cur)) return null;
            var filter = filterByte[0];
            failure = "broken PNG data";
            if (filter > 4) return null;
            var cur = _cur;
            var prev = _prev;
            switch (filter)
            {
                case 1:
                    for (var i = bpp; i < stride; i++) cur[i] += cur[i - bpp];
                    break;
                case 2:
                    for (var i = 0; i < stride; i++) cur[i] += prev[i];
                    break;
                case 3:
                    for (var i = 0; i < stride; i++) cur[i] += (byte)(((i >= bpp ? cur[i - bpp] : 0) + prev[i]) >> 1);
                    break;
                case 4:
                    for (var i = 0; i < stride; i++)
                        cur[i] += (byte)Paeth(i >= bpp ? cur[i - bpp] : 0, prev[i], i >= bpp ? prev[i - bpp] : 0);
                    break;
            }
            (_prev, _cur) = (_cur, _prev);
            failure = null;
            return _prev;
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static int Sample(byte[] row, int index, int bitDepth)
    {
        switch (bitDepth)
        {
            case 8: return row[index];
            case 16: return row[index * 2]; // keep the high byte
            default:
                var bit = index * bitDepth;
                var shift = 8 - bitDepth - (bit & 7);
                return (row[bit >> 3] >> shift) & ((1 << bitDepth) - 1);
        }
    }

    private static int Sample16(byte[] row, int index) => row[index * 2] << 8 | row[index * 2 + 1];

    /// <summary>Whether a colour-type-2 pixel is the transparency key; a 16-bit key is matched on all 16 bits.</summary>
    private static bool IsColourKey(byte[] row, int x, int bitDepth, byte[] trns)
    {
        for (var c = 0; c < 3; c++)
        {
            var key = trns[c * 2] << 8 | trns[c * 2 + 1];
            var value = bitDepth == 16 ? Sample16(row, x * 3 + c) : Sample(row, x * 3 + c, bitDepth);
            if (key != value) return false;
        }
        return true;
    }

    private static void ReadPixel(byte[] row, int x, int colorType, int bitDepth, byte[]? palette, byte[]? trns, byte[] dst, int o)
    {
        byte Scale(int v) => bitDepth switch { 1 => (byte)(v * 255), 2 => (byte)(v * 85), 4 => (byte)(v * 17), _ => (byte)v };
        switch (colorType)
        {
            case 0:
            {
                var raw = Sample(row, x, bitDepth);
                var g = Scale(raw);
                dst[o] = dst[o + 1] = dst[o + 2] = g;
                var transparent = trns is { Length: >= 2 } && (trns[0] << 8 | trns[1]) == (bitDepth == 16 ? Sample16(row, x) : raw);
                dst[o + 3] = transparent ? (byte)0 : (byte)255;
                break;
            }
            case 2:
                dst[o] = (byte)Sample(row, x * 3, bitDepth);
                dst[o + 1] = (byte)Sample(row, x * 3 + 1, bitDepth);
                dst[o + 2] = (byte)Sample(row, x * 3 + 2, bitDepth);
                dst[o + 3] = 255;
                if (trns is { Length: >= 6 } && IsColourKey(row, x, bitDepth, trns)) dst[o + 3] = 0;
                break;
            case 3:
            {
                var i = Sample(row, x, bitDepth);
                if (i * 3 + 2 < palette!.Length)
                {
                    dst[o] = palette[i * 3];
                    dst[o + 1] = palette[i * 3 + 1];
                    dst[o + 2] = palette[i * 3 + 2];
                }
                dst[o + 3] = trns is not null && i < trns.Length ? trns[i] : (byte)255;
                break;
            }
            case 4:
                dst[o] = dst[o + 1] = dst[o + 2] = (byte)Sample(row, x * 2, bitDepth);
                dst[o + 3] = (byte)Sample(row, x * 2 + 1, bitDepth);
                break;
            case 6:
                for (var k = 0; k < 4; k++) dst[o + k] = (byte)Sample(row, x * 4 + k, bitDepth);
                break;
        }
    }

    public static byte[] Encode(Picture picture)
    {
        using var ms = new MemoryStream();
        ms.Write(Signature);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), picture.Height);
        ihdr[8] = 8;
        ihdr[9] = 6;
        WriteChunk(ms, "IHDR"u8, ihdr);

        var stride = picture.Width * 4;
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            var line = new byte[stride + 1];
            line[0] = 1; // "sub" filter: cheap and shrinks flat art well
            for (var y = 0; y < picture.Height; y++)
            {
                var src = picture.Data.Slice(y * stride, stride);
                for (var i = 0; i < stride; i++) line[i + 1] = (byte)(src[i] - (i >= 4 ? src[i - 4] : 0));
                z.Write(line);
            }
        }
        WriteChunk(ms, "IDAT"u8, raw.ToArray());
        WriteChunk(ms, "IEND"u8, Array.Empty<byte>());
        return ms.ToArray();
    }

    private static void WriteChunk(Stream s, ReadOnlySpan<byte> type, byte[] body)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, body.Length);
        s.Write(len);
        s.Write(type);
        s.Write(body);
        var crc = Crc32(type, body);
        BinaryPrimitives.WriteUInt32BigEndian(len, crc);
        s.Write(len);
    }

    private static readonly uint[] CrcTable = BuildCrcTable();

    private static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    private static uint Crc32(ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in type) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        foreach (var b in body) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
