using System.Buffers.Binary;

namespace Vanguard.Engine.Audio;

/// <summary>
/// Reads just enough of an Ogg Vorbis file (channels, rate, length) to know how long it plays;
/// decoding is left to the audio backend.
/// </summary>
public static class OggInfo
{
    public static bool TryRead(ReadOnlySpan<byte> data, out int channels, out int sampleRate, out float length)
    {
        channels = 0;
        sampleRate = 0;
        length = 0;
        if (data.Length < 28 || !data[..4].SequenceEqual("OggS"u8)) return false;
        // The first page holds the identification header: packet type 1, "vorbis", version, channels, rate.
        int segments = data[26];
        var headerStart = 27 + segments;
        if (headerStart + 16 > data.Length) return false;
        var id = data.Slice(headerStart, 16);
        if (id[0] != 1 || !id.Slice(1, 6).SequenceEqual("vorbis"u8)) return false;
        channels = id[11];
        sampleRate = BinaryPrimitives.ReadInt32LittleEndian(id[12..]);
        if (channels <= 0 || sampleRate <= 0) return false;
        // The last page's granule position is the total sample count.
        for (var p = data.Length - 14; p >= 0; p--)
        {
            if (data[p] != (byte)'O' || !data.Slice(p, 4).SequenceEqual("OggS"u8)) continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(p + 6, 8));
            if (granule > 0) length = (float)(granule / (double)sampleRate);
            break;
        }
        return true;
    }
}
