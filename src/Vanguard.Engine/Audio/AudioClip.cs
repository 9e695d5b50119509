using Vanguard.Engine.Core;

namespace Vanguard.Engine.Audio;

/// <summary>
/// A sound loaded by path. WAV files are decoded here into interleaved float samples; other
/// formats (OGG) keep only their file path and length, and the audio backend streams them itself.
/// </summary>
public sealed class AudioClip : Object
{
    /// <summary>File on disk the clip came from, or null for a clip made in memory.</summary>
    public string? filePath { get; init; }
    public int channels { get; }
    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }
    /// <summary>Interleaved samples in -1..1, or null when only the backend can decode the file.</summary>
    public float[]? data { get; }
    /// <summary>Length in seconds (0 when unknown).</summary>
    public float length { get; }
    /// <summary>Whatever the backend keeps for this clip (an uploaded sound); owned by the backend.</summary>
    public object? backendData { get; set; }

    public AudioClip(string name, int channels, int frequency, float[] data)
    {
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        this.data = data ?? throw new ArgumentNullException(nameof(data));
        length = data.Length / (float)(channels * frequency);
    }

    /// <summary>A clip the backend loads from <paramref name="filePath"/> itself.</summary>
    public AudioClip(string name, string filePath, int channels, int frequency, float length)
    {
        this.name = name;
        this.filePath = filePath;
        this.channels = channels;
        this.frequency = frequency;
        this.length = length;
    }

    /// <summary>Length in sample frames.</summary>
    public int samples => data is null ? (int)(length * frequency) : data.Length / channels;
}
