using System.Buffers.Binary;
using System.IO.Compression;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests;

public class PngFormatTests
{
    private static byte[] Build(int w, int h, byte depth, byte colorType, byte interlace, byte[] raw, params (string type, byte[] body)[] extra)
    {
        using var ms = new MemoryStream();
        ms.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        void Chunk(string type, byte[] body)
        {
            var len = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(len, body.Length);
            ms.Write(len);
            ms.Write(System.Text.Encoding.ASCII.GetBytes(type));
            ms.Write(body);
            ms.Write(new byte[4]); // the reader does not insist on checksums
        }
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        ihdr[8] = depth;
        ihdr[9] = colorType;
        ihdr[12] = interlace;
        Chunk("IHDR", ihdr);
        foreach (var (t, b) in extra) Chunk(t, b);
        using var z = new MemoryStream();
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
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255 }, pic.Pixels);
    }

    [Fact]
    public void InterlacedGreyDecodesToTheRightPlaces()
    {
        byte V(int x, int y) => (byte)(10 * (y * 3 + x) + 5);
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
        var pic = Png.Decode(Build(2, 1, 16, 2, 0, raw))!;
        Assert.Equal(new byte[] { 10, 20, 30, 255, 15, 25, 35, 255 }, pic.Pixels);
    }

    [Fact]
    public void UnknownFilterIsRefused()
    {
        var raw = new byte[] { 9, 1, 2, 3, 4 };
        Assert.Null(Png.Decode(Build(1, 1, 8, 6, 0, raw)));
    }
}
