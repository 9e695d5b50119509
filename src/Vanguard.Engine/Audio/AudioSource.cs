using Vanguard.Engine.Core;

namespace Vanguard.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: one voice for its own clip (play, pause, stop, looping music)
/// plus any number of overlapping one-shots. Without a device or a clip it stays silent, but its
/// state (playing, paused) still follows the calls so game logic behaves the same.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;
    public float volume = 1;
    public bool mute;

    [NonSerialized] private int _voice;
    [NonSerialized] private bool _playing;
    [NonSerialized] private bool _paused;
    [NonSerialized] private float _position;

    /// <summary>Seconds into the clip of the running voice.</summary>
    public float time => _position;

    /// <summary>True from <see cref="Play"/> until stopped, paused, or a non-looping clip has run out.</summary>
    public bool isPlaying => _playing && !_paused;

    public override void Awake()
    {
        if (!AudioSystem.Sources.Contains(this)) AudioSystem.Sources.Add(this);
    }

    public override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    /// <summary>A source that is switched off (or whose object is) falls silent.</summary>
    public override void OnDisable() => Stop();

    public override void OnDestroy()
    {
        Stop();
        AudioSystem.Sources.Remove(this);
    }

    /// <summary>Starts <see cref="Clip"/> from the beginning (restarting it if it was playing).</summary>
    public void Play()
    {
        StopVoice();
        if (!AudioSystem.Sources.Contains(this)) AudioSystem.Sources.Add(this);
        _position = 0;
        _paused = false;
        _playing = clip is not null;
        if (clip is not null) _voice = AudioSystem.Backend.StartVoice(clip, loop, EffectiveVolume(1));
    }

    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        if (_voice != 0) AudioSystem.Backend.PauseVoice(_voice);
    }

    /// <summary>Continues a paused voice; does nothing otherwise.</summary>
    public void UnPause()
    {
        if (!_playing || !_paused) return;
        _paused = false;
        if (_voice != 0) AudioSystem.Backend.ResumeVoice(_voice);
    }

    public void Stop()
    {
        StopVoice();
        _playing = false;
        _paused = false;
        _position = 0;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is sounding; a null clip is silence.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is null) return;
        AudioSystem.Backend.PlayOneShot(clip, EffectiveVolume(volumeScale));
    }

    /// <summary>Applies a changed <see cref="Volume"/> or <see cref="Mute"/> to the running voice.</summary>
    public void ApplyVolume()
    {
        if (_voice != 0) AudioSystem.Backend.SetVoiceVolume(_voice, EffectiveVolume(1));
    }

    private float EffectiveVolume(float scale) => mute ? 0 : Math.Clamp(volume * scale * AudioSystem.MasterVolume, 0, 1);

    internal void Advance(float dt)
    {
        if (!_playing || _paused || clip is null) return;
        _position += dt;
        if (clip.length <= 0) return;
        if (loop) _position %= clip.length;
        else if (_position >= clip.length) Stop();
    }

    private void StopVoice()
    {
        if (_voice != 0) AudioSystem.Backend.StopVoice(_voice);
        _voice = 0;
    }

    internal void ForgetVoice() => _voice = 0;
}
