namespace Vanguard.Engine.Audio;

/// <summary>
/// A sound loaded by path. WAV files are decoded here into interleaved float samples; other
/// formats (OGG) keep only their file path and length, and the audio backend streams them itself.
/// </summary>
public sealed class AudioClip
{
    public string Name { get; }
    /// <summary>File on disk the clip came from, or null for a clip made in memory.</summary>
    public string? FilePath { get; init; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>Interleaved samples in -1..1, or null when only the backend can decode the file.</summary>
    public float[]? Samples { get; }
    /// <summary>Length in seconds (0 when unknown).</summary>
    public float Length { get; }
    /// <summary>Whatever the backend keeps for this clip (an uploaded sound); owned by the backend.</summary>
    public object? BackendData { get; set; }

    public AudioClip(string name, int channels, int sampleRate, float[] samples)
    {
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Samples = samples;
        Length = samples.Length / (float)(channels * sampleRate);
    }

    /// <summary>A clip the backend loads from <paramref name="filePath"/> itself.</summary>
    public AudioClip(string name, string filePath, int channels, int sampleRate, float length)
    {
        Name = name;
        FilePath = filePath;
        Channels = channels;
        SampleRate = sampleRate;
        Length = length;
    }

    public int SampleFrames => Samples is null ? (int)(Length * SampleRate) : Samples.Length / Channels;

    public override string ToString() => Name;
}
