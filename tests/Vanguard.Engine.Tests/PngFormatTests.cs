/*
 * Checks the PNG reader against files put together byte by byte, so that filters, bit depths,
 * interlacing and damage can be chosen freely. Build turns raw scanlines into a complete file,
 * Png.Decode reads it, and the tests compare the RGBA bytes or the failure text. A second group
 * bounds memory use and picture size, where allocation is measured around the decode alone. The
 * last tests decode straight to a smaller size and hold the result against scaling the whole
 * picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests;

public class PngFormatTests
{
    /// <summary>
    /// The caller gives raw as the PNG stores it before compression, with a filter byte in front of
    /// each row. Extra chunks go between header and data, because PLTE and tRNS must come before
    /// IDAT.
    /// </summary>
    private static byte[] Build(int w, int h, byte depth, byte colorType, byte interlace, byte[] raw, params (string type, byte[] body)[] extra)
    {
        using var ms = new MemoryStream();
        ms.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        void Chunk(string type, byte[] body)
        {
            var len = new byte[4];
            // The length counts only the body, not the four type bytes or the four checksum bytes.
            BinaryPrimitives.WriteInt32BigEndian(len, body.Length);
            ms.Write(len);
            ms.Write(System.Text.Encoding.ASCII.GetBytes(type));
            ms.Write(body);
            ms.Write(new byte[4]); // the reader does not insist on checksums
        }
        // Bytes 10 and 11, the compression and filter methods, stay 0, the only value PNG defines
        // for them.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        ihdr[8] = depth;
        ihdr[9] = colorType;
        ihdr[12] = interlace;
        Chunk("IHDR", ihdr);
        foreach (var (t, b) in extra) Chunk(t, b);
        using var z = new MemoryStream();
        // The compressor writes its last block and trailer when disposed, so the inner using has
        // to end before the bytes are taken from z.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw);
        Chunk("IDAT", z.ToArray());
        Chunk("IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    [Fact]
    public void PalettedTwoBitWithTransparencyDecodes()
    {
        // 3 pixels: indices 0, 1, 2 packed as 00 01 10 xx
        var raw = new byte[] { 0, 0b0001_1000 };
        var png = Build(3, 1, 2, 3, 0, raw,
            ("PLTE", new byte[] { 255, 0, 0, 0, 255, 0, 0, 0, 255 }),
            ("tRNS", new byte[] { 255, 128 }));
        var pic = Png.Decode(png)!;
        // The byte 0x18 splits into indices 0, 1, 2 and a padding pair. tRNS has alphas for the
        // first two entries only, so blue, the third, is opaque.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255 }, pic.Pixels);
    }

    [Fact]
    public void InterlacedGreyDecodesToTheRightPlaces()
    {
        // Gives 5, 15, 25 up to 85, a different grey for each of the nine pixels, so a misplaced
        // one shows.
        byte V(int x, int y) => (byte)(10 * (y * 3 + x) + 5);
        // Passes 2 and 3 start at column 4 and row 4, outside a 3 x 3 picture. They add nothing to
        // the data, not even a filter byte.
        var raw = new byte[]
        {
            0, V(0, 0),                 // pass 1
            0, V(2, 0),                 // pass 4
            0, V(0, 2), V(2, 2),        // pass 5
            0, V(1, 0), 0, V(1, 2),     // pass 6
            0, V(0, 1), V(1, 1), V(2, 1), // pass 7
        };
        var pic = Png.Decode(Build(3, 3, 8, 0, 1, raw))!;
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 3; x++)
            {
                var o = (y * 3 + x) * 4;
                Assert.Equal(V(x, y), pic.Pixels[o]);
                Assert.Equal(255, pic.Pixels[o + 3]);
            }
    }

    [Fact]
    public void SixteenBitRgbKeepsHighBytesAndFiltersUndo()
    {
        // two pixels, "up"-less single row with the "sub" filter: second pixel stored as difference
        var raw = new byte[] { 1, 10, 0, 20, 0, 30, 0, 5, 0, 5, 0, 5, 0 };
        // The difference is taken over one whole pixel, here 6 bytes: 10 + 5 = 15, 20 + 5 = 25, 30
        // + 5 = 35. The low bytes are then dropped.
        var pic = Png.Decode(Build(2, 1, 16, 2, 0, raw))!;
        Assert.Equal(new byte[] { 10, 20, 30, 255, 15, 25, 35, 255 }, pic.Pixels);
    }

    [Fact]
    public void EightBitRgbaRowsDecodeToTheirPixelsWhateverTheirFilter()
    {
        // three rows of two pixels: stored plain, as "sub" differences and as "up" differences
        byte[][] rows =
        [
            [10, 20, 30, 40, 50, 60, 70, 80],
            [1, 2, 3, 4, 101, 102, 103, 104],
            [200, 190, 180, 170, 5, 6, 7, 8],
        ];
        var raw = new List<byte> { 0 };
        raw.AddRange(rows[0]);
        raw.Add(1);
        // "Sub" looks back one pixel, 4 bytes. The first pixel has no left neighbour and is stored
        // as it is.
        for (var i = 0; i < 8; i++) raw.Add((byte)(rows[1][i] - (i >= 4 ? rows[1][i - 4] : 0)));
        raw.Add(2);
        // Differences wrap around at 256: 5 - 101 is stored as 160, and the reader gets 160 + 101
        // = 261, which is 5 again.
        for (var i = 0; i < 8; i++) raw.Add((byte)(rows[2][i] - rows[1][i]));
        var pic = Png.Decode(Build(2, 3, 8, 6, 0, raw.ToArray()))!;
        Assert.Equal(rows.SelectMany(r => r).ToArray(), pic.Pixels);
    }

    [Fact]
    public void UnknownFilterIsRefused()
    {
        // PNG defines filters 0 to 4 only, so a row that starts with 9 cannot be undone.
        var raw = new byte[] { 9, 1, 2, 3, 4 };
        Assert.Null(Png.Decode(Build(1, 1, 8, 6, 0, raw)));
    }

    [Fact]
    public void SmallFileThatInflatesFarBeyondItsSizeUnpacksOnlyWhatTheSizeNeeds()
    {
        // A 1 x 1 picture whose data inflates to 64 MB: the reader takes the 5 bytes it needs and stops.
        var png = Build(1, 1, 8, 6, 0, new byte[64 * 1024 * 1024]);
        Assert.True(png.Length < 1024 * 1024);
        // Read after Build, whose own 64 MB would drown the result. The counter belongs to this
        // thread, so tests running on others do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var pic = Png.Decode(png);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.NotNull(pic);
        Assert.Equal((1, 1), (pic.Width, pic.Height));
        // With a file below 1 MB the bound stays under 2.25 MB, far from the 64 MB that full
        // inflation would take.
        Assert.True(allocated < 2 * png.Length + 256 * 1024, $"allocated {allocated} bytes");
    }

    [Theory]
    [InlineData(2049, 1)]
    [InlineData(1, 2049)]
    [InlineData(8000, 8000)]
    public void PicturesBeyondTheSideLimitAreRefusedFromTheHeader(int w, int h)
    {
        // The header alone decides: no pixel data is given, and none is inflated.
        var png = Build(w, h, 8, 6, 0, []);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(Png.Decode(png, null, out var failure));
        // For 8000 x 8000 the pixels alone would take 256,000,000 bytes. The two strips would need
        // only 8196, so for them the failure text is the telling check.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024);
        Assert.Contains("too large", failure);
    }

    [Fact]
    public void PictureAtTheSideLimitDecodes()
    {
        var pic = Png.Decode(Png.Encode(new Picture(Png.MaxSide, Png.MaxSide)), null, out var failure);
        Assert.Null(failure);
        Assert.Equal((2048, 2048), (pic!.Width, pic.Height));
    }

    /// <summary>
    /// The third argument is bits per pixel. A row takes one filter byte plus its bits rounded up
    /// to whole bytes: 5 pixels of 2 bits are 10 bits, so 1 + 2. Interlaced, the passes are summed
    /// and empty ones cost nothing; for 8 x 8 the seven terms give 79.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 32, false, 5)]
    [InlineData(3, 2, 24, false, 2 * (1 + 9))]
    [InlineData(5, 1, 2, false, 1 + 2)]
    [InlineData(2048, 2048, 64, false, 2048L * (1 + 2048 * 8))]
    [InlineData(1, 1, 8, true, 2)]
    [InlineData(8, 8, 8, true, 2 + 2 + 3 + 6 + 10 + 20 + 36)]
    public void RawSizeIsWhatTheRowsNeed(int w, int h, int bits, bool interlaced, long expected) =>
        Assert.Equal(expected, Png.RawSize(w, h, bits, interlaced));

    [Fact]
    public void DataThatEndsBeforeTheLastRowIsRefused()
    {
        // Two rows of two RGBA pixels need 2 * (1 + 8) = 18 bytes; 9 bytes hold just the first
        // row.
        Assert.Null(Png.Decode(Build(2, 2, 8, 6, 0, new byte[9]), null, out var failure));
        Assert.Contains("ends early", failure);
    }

    [Theory]
    [InlineData(0x12, 0x34, 0)]
    [InlineData(0x12, 0xFF, 255)]
    [InlineData(0x13, 0x34, 255)]
    public void SixteenBitGreyKeyMatchesAllSixteenBits(byte high, byte low, int alpha)
    {
        // 0x12FF comes out as the same grey 0x12 as the key 0x1234, yet must stay opaque. The
        // comparison therefore has to happen before the low byte is dropped.
        var pic = Png.Decode(Build(1, 1, 16, 0, 0, new byte[] { 0, high, low }, ("tRNS", new byte[] { 0x12, 0x34 })))!;
        Assert.Equal(alpha, pic.Pixels[3]);
    }

    [Theory]
    [InlineData(new byte[] { 0x10, 0x01, 0x20, 0x02, 0x30, 0x03 }, 0)]
    [InlineData(new byte[] { 0x10, 0x01, 0x20, 0x02, 0x30, 0x04 }, 255)]
    [InlineData(new byte[] { 0x10, 0xFF, 0x20, 0x02, 0x30, 0x03 }, 255)]
    public void SixteenBitColourKeyMatchesAllSixteenBitsOfEachChannel(byte[] pixel, int alpha)
    {
        // The three pixels all reduce to 10 20 30 in hex, so only the low bytes tell the match
        // from the two near misses.
        var pic = Png.Decode(Build(1, 1, 16, 2, 0, [0, .. pixel], ("tRNS", new byte[] { 0x10, 0x01, 0x20, 0x02, 0x30, 0x03 })))!;
        Assert.Equal(new byte[] { 0x10, 0x20, 0x30 }, pic.Pixels[..3]);
        Assert.Equal(alpha, pic.Pixels[3]);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(20)]
    [InlineData(40)]
    [InlineData(-6)]
    public void AFileCutShortSaysItEndsEarly(int keep)
    {
        var whole = Build(2, 2, 8, 6, 0, new byte[2 * (1 + 8)]);
        // A negative keep cuts from the end. The cuts fall after the signature (8), inside the
        // header's body (20), inside the IDAT chunk's type (40) and inside the 12-byte IEND chunk
        // (-6).
        var cut = whole[..(keep > 0 ? keep : whole.Length + keep)];
        Assert.Null(Png.Decode(cut, null, out var failure));
        Assert.Contains("ends early", failure);
    }

    [Fact]
    public void ForeignBytesAreNoPng()
    {
        Assert.Null(Png.Decode("GIF89a......"u8, null, out var failure));
        Assert.Equal("not a PNG", failure);
    }

    [Fact]
    public void DecodingSmallerAveragesTheCoveredPixelsWithoutDarkeningSeeThroughOnes()
    {
        var pic = new Picture(4, 2);
        byte[][] px =
        [
            [200, 100, 0, 255], [100, 50, 0, 255], [0, 0, 0, 0], [10, 250, 30, 255],
            [200, 100, 0, 255], [100, 50, 0, 255], [0, 0, 0, 0], [10, 250, 30, 255],
        ];
        for (var i = 0; i < 8; i++) px[i].CopyTo(pic.Pixels, i * 4);
        // The callback is given the stored size, 4 x 2, and answers with the wanted one, 2 x 1, so
        // each result pixel covers a 2 x 2 block.
        var small = Png.Decode(Png.Encode(pic), "p", out var failure, (w, h) => (w / 2, h / 2))!;
        Assert.Null(failure);
        Assert.Equal((2, 1), (small.Width, small.Height));
        Assert.Equal((4, 2), (small.SourceWidth, small.SourceHeight));
        // Left: the mean of two colours; right: the see-through half adds no black, only less alpha.
        Assert.Equal(new byte[] { 150, 75, 0, 255, 10, 250, 30, 128 }, small.Pixels);
        Assert.Equal(small.Pixels, pic.ScaledDown(2, 1).Pixels);
    }

    [Fact]
    public void AnInterlacedPictureDecodedSmallerIsTheWholeOneMadeSmaller()
    {
        byte V(int x, int y) => (byte)(10 * (y * 3 + x) + 5);
        var raw = new byte[] { 0, V(0, 0), 0, V(2, 0), 0, V(0, 2), V(2, 2), 0, V(1, 0), 0, V(1, 2), 0, V(0, 1), V(1, 1), V(2, 1) };
        var png = Build(3, 3, 8, 0, 1, raw);
        var whole = Png.Decode(png)!;
        // Going from 3 to 2 is no whole-number step, and interlaced pixels arrive out of order, so
        // sums kept wrongly between passes would differ from the scaled whole.
        var small = Png.Decode(png, null, out _, (_, _) => (2, 2))!;
        Assert.Equal((2, 2, 3, 3), (small.Width, small.Height, small.SourceWidth, small.SourceHeight));
        Assert.Equal(whole.ScaledDown(2, 2).Pixels, small.Pixels);
    }

    [Fact]
    public void ASizeLargerThanThePictureKeepsItWhole()
    {
        // The callback asks for 15 x 12, but decoding only ever shrinks, so the stored 5 x 4
        // stands.
        var pic = Png.Decode(Png.Encode(new Picture(5, 4)), null, out _, (w, h) => (w * 3, h * 3))!;
        Assert.Equal((5, 4, 5, 4), (pic.Width, pic.Height, pic.SourceWidth, pic.SourceHeight));
    }
}
