using Vanguard.Engine.Audio;

namespace Vanguard.TestSupport;

/// <summary>
/// A silent backend that remembers what it was asked to play and for how long each sound lasts,
/// so headless runs can check what would have been heard.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public enum Kind { OneShot, Voice }

    public sealed class Sound
    {
        public required AudioClip Clip { get; init; }
        public required Kind Kind { get; init; }
        public required bool Loop { get; init; }
        public float Volume { get; internal set; }
        /// <summary>Seconds of real time the sound has been heard (pauses excluded).</summary>
        public float Played { get; internal set; }
        public bool Paused { get; internal set; }
        public bool Stopped { get; internal set; }
        public bool Finished => Stopped || (!Loop && Played >= Clip.length);
        public bool Sounding => !Finished && !Paused;
    }

    private readonly Dictionary<int, Sound> _voices = new();
    private int _next;

    /// <summary>Every sound started, in order.</summary>
    public List<Sound> Played { get; } = new();

    public bool IsAvailable => true;

    public void PlayOneShot(AudioClip clip, float volume) =>
        Played.Add(new Sound { Clip = clip, Kind = Kind.OneShot, Loop = false, Volume = volume });

    public int StartVoice(AudioClip clip, bool loop, float volume)
    {
        var s = new Sound { Clip = clip, Kind = Kind.Voice, Loop = loop, Volume = volume };
        Played.Add(s);
        _voices[++_next] = s;
        return _next;
    }

    public void PauseVoice(int voice) { if (_voices.TryGetValue(voice, out var s)) s.Paused = true; }
    public void ResumeVoice(int voice) { if (_voices.TryGetValue(voice, out var s)) s.Paused = false; }
    public void StopVoice(int voice) { if (_voices.Remove(voice, out var s)) s.Stopped = true; }
    public void SetVoiceVolume(int voice, float volume) { if (_voices.TryGetValue(voice, out var s)) s.Volume = volume; }

    public void Update(float unscaledDeltaTime)
    {
        foreach (var s in Played)
            if (s.Sounding) s.Played += unscaledDeltaTime;
    }

    /// <summary>How many sounds of the clip named <paramref name="clipName"/> are heard right now.</summary>
    public int SoundingCount(string clipName) =>
        Played.Count(s => s.Sounding && string.Equals(s.Clip.name, clipName, StringComparison.OrdinalIgnoreCase));

    public void Shutdown()
    {
        foreach (var s in _voices.Values) s.Stopped = true;
        _voices.Clear();
    }
}
