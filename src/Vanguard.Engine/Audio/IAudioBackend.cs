namespace Vanguard.Engine.Audio;

/// <summary>
/// The sound device as the engine sees it. The desktop program installs a real one; the default
/// is silent, so scenes run the same with or without an audio device.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when sound actually reaches a device.</summary>
    bool IsAvailable { get; }

    /// <summary>Plays <paramref name="clip"/> once, mixed over whatever sounds; the same clip may overlap itself.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Starts a voice that can be paused, resumed and stopped; returns its handle (never 0).</summary>
    int StartVoice(AudioClip clip, bool loop, float volume);

    void PauseVoice(int voice);
    void ResumeVoice(int voice);
    void StopVoice(int voice);
    void SetVoiceVolume(int voice, float volume);

    /// <summary>Once per frame with the real (unscaled) frame time: feed streams, retire finished voices.</summary>
    void Update(float unscaledDeltaTime);

    /// <summary>Releases everything (program exit).</summary>
    void Shutdown();
}

/// <summary>No device: every call is accepted and nothing is heard.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private int _next;
    public bool IsAvailable => false;
    public void PlayOneShot(AudioClip clip, float volume) { }
    public int StartVoice(AudioClip clip, bool loop, float volume) => ++_next;
    public void PauseVoice(int voice) { }
    public void ResumeVoice(int voice) { }
    public void StopVoice(int voice) { }
    public void SetVoiceVolume(int voice, float volume) { }
    public void Update(float unscaledDeltaTime) { }
    public void Shutdown() { }
}
