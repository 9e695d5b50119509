/*
 * Converts between WAV bytes and interleaved float samples, with no state kept between calls.
 * Decode walks the chunk list once, remembering the format fields and a slice of the sample bytes,
 * then validates them together and converts each sample into a new array. Unreadable input comes
 * back as null plus an error text, which the WAV loader in AudioSystem logs. Encode16 goes the
 * other way, writing a fixed header followed by 16-bit samples that Decode can read back.
 */
using System.Buffers.Binary;

namespace Vanguard.Engine.Audio;

/// <summary>RIFF/WAVE decoding: PCM 8, 16, 24 and 32 bit and IEEE float 32 bit.</summary>
public static class WavDecoder
{
    /// <summary>Decodes a WAV file's bytes; null (and <paramref name="error"/>) when it is not one we can read.</summary>
    public static AudioClip? Decode(string name, ReadOnlySpan<byte> data, out string? error, string? filePath = null)
    {
        error = null;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            error = "not a RIFF/WAVE file";
            return null;
        }
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> pcm = default;
        var havePcm = false;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 4, 4));
            var bodyStart = pos + 8;
            // A chunk may claim more bytes than remain, as in a truncated file; the body is cut to
            // what is there. A claim of 1000 with 600 left gives 600.
            var bodyLen = (int)Math.Min(size, (uint)(data.Length - bodyStart));
            var body = data.Slice(bodyStart, bodyLen);
            if (id.SequenceEqual("fmt "u8))
            {
                if (body.Length < 16) { error = "fmt chunk too short"; return null; }
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // WAVE_FORMAT_EXTENSIBLE carries the real format in its sub-format GUID.
                if (format == 0xFFFE && body.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                pcm = body;
                havePcm = true;
            }
            // Computed as long because a size near the uint maximum would overflow int. A 5-byte
            // body starting at 20 puts the next chunk at 26.
            var next = bodyStart + (long)size + (size & 1); // chunks are word aligned
            if (next > data.Length) break;
            pos = (int)next;
        }
        // Checked only after the walk, so the fmt and data chunks may come in either order.
        if (channels <= 0 || rate <= 0) { error = "missing or bad fmt chunk"; return null; }
        if (!havePcm) { error = "missing data chunk"; return null; }
        var bytesPer = bits / 8;
        // Passing this check also makes bytesPer at least 1, so the frame division below cannot be
        // by zero.
        if (!((format == 1 && bits is 8 or 16 or 24 or 32) || (format == 3 && bits == 32)))
        {
            error = $"unsupported sample format {format} with {bits} bits";
            return null;
        }
        var frame = bytesPer * channels;
        // Only whole frames count: 10 bytes of 16-bit stereo make 2 frames, hence 4 samples, and
        // the last 2 bytes are dropped.
        var count = pcm.Length / frame * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = pcm.Slice(i * bytesPer, bytesPer);
            // 8-bit samples are unsigned around 128, so 0 becomes -1. The 24-bit case shifts up
            // and back down by 8 to extend the sign: FF FF FF becomes -1 before scaling. Float
            // samples pass through unclamped.
            samples[i] = (format, bits) switch
            {
                (1, 8) => (s[0] - 128) / 128f,
                (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (1, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                (1, 32) => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                _ => BinaryPrimitives.ReadSingleLittleEndian(s),
            };
        }
        return new AudioClip(name, channels, rate, samples) { filePath = filePath };
    }

    /// <summary>16-bit PCM WAV bytes for interleaved float samples (used by the sound generator and tests).</summary>
    public static byte[] Encode16(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        var dataLen = samples.Length * 2;
        var buf = new byte[44 + dataLen];
        var b = buf.AsSpan();
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own 8 leading bytes: 44 + dataLen - 8.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataLen);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataLen);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping and scaling by 32767 keep +1 inside the range of short; 32768 would not
            // fit.
            var v = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(b[(44 + i * 2)..], (short)MathF.Round(v * 32767f));
        }
        return buf;
    }
}
