/*
 * Tests the readers that turn audio file bytes into clips or facts about them, using files built
 * in memory. WavDecoder is checked by encoding and decoding again and by patching or cutting the
 * encoded bytes, so those tests rely on Encode16 writing the plain 44-byte header. OggInfo reads
 * only rate, channels and length, from pages that OggPage puts together.
 */
using System.Buffers.Binary;
using Vanguard.Engine.Audio;

namespace Vanguard.Engine.Tests;

public class AudioDecodeTests
{
    [Fact]
    public void SixteenBitWavRoundTrips()
    {
        var samples = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f };
        var bytes = WavDecoder.Encode16(samples, channels: 2, sampleRate: 22050);
        var clip = WavDecoder.Decode("tone", bytes, out var error);
        Assert.Null(error);
        Assert.NotNull(clip);
        Assert.Equal(2, clip.channels);
        Assert.Equal(22050, clip.frequency);
        // The six values are interleaved across two channels, so the clip counts 3 samples per
        // channel and lasts 3 / 22050 s.
        Assert.Equal(3, clip.samples);
        Assert.Equal(3f / 22050, clip.length, 6);
        // Three decimals leave room for 16-bit rounding, whose step is about 0.00003.
        for (var i = 0; i < samples.Length; i++) Assert.Equal(samples[i], clip.data![i], 3);
    }

    [Fact]
    public void EightBitWavIsCentredOn128()
    {
        var bytes = WavDecoder.Encode16([0f], 1, 8000);
        // Rewrite as 8-bit mono with samples 128 (silence) and 255 (near full).
        var wav = new byte[46];
        // Copies only the header. The fields below are byte rate (28), block size (32), bits per
        // sample (34) and data size (40). The total stays 46 bytes, so the RIFF size at offset 4
        // still holds.
        bytes.AsSpan(0, 44).CopyTo(wav);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), 8000);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), 8);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), 2);
        wav[44] = 128;
        wav[45] = 255;
        var clip = WavDecoder.Decode("b", wav, out _);
        Assert.NotNull(clip);
        Assert.Equal(0f, clip.data![0]);
        // (255 - 128) / 128 = 127/128. Unsigned 8-bit samples therefore never quite reach 1.
        Assert.Equal(127f / 128, clip.data[1], 5);
    }

    /// <summary>
    /// Empty input must not cause a read past the end, and the second case is long enough for a
    /// RIFF header but starts with another format's mark. Both must give a reason along with the
    /// null clip.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void GarbageIsRejectedWithAReason(byte[] data)
    {
        Assert.Null(WavDecoder.Decode("x", data, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void WavWithoutDataChunkIsRejected()
    {
        // 36 bytes keep the RIFF header (12) and the format chunk (24). The size field is set to
        // 36 - 8 = 28 so that the missing data chunk is the only fault.
        var bytes = WavDecoder.Encode16([0f], 1, 8000)[..36];
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 28);
        Assert.Null(WavDecoder.Decode("x", bytes, out var error));
        Assert.Contains("data", error);
    }

    [Fact]
    public void OggHeaderGivesRateChannelsAndLength()
    {
        var ogg = new List<byte>();
        // First page: identification packet.
        ogg.AddRange(OggPage(0, [1, .. "vorbis"u8.ToArray(), 0, 0, 0, 0, 2, .. BitConverter.GetBytes(44100), 0, 0, 0, 0]));
        // Last page: granule position of 88200 samples = 2 s.
        ogg.AddRange(OggPage(88200, [0, 0, 0, 0]));
        Assert.True(OggInfo.TryRead(ogg.ToArray(), out var ch, out var rate, out var len));
        Assert.Equal(2, ch);
        Assert.Equal(44100, rate);
        Assert.Equal(2f, len, 4);
    }

    /// <summary>
    /// Writes a page with one segment: granule position at byte 6, segment count at 26, packet
    /// length at 27, packet from 28. The length is a single byte, so packets must stay under 255
    /// bytes. The checksum is left at zero, so these pages serve only a reader that does not verify
    /// it.
    /// </summary>
    private static byte[] OggPage(long granule, byte[] packet)
    {
        var page = new byte[27 + 1 + packet.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = 1;
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }
}
