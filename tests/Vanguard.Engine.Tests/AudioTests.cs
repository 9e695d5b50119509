/*
 * Tests AudioSource behaviour without sound hardware. A RecordingAudioBackend stands in as the
 * device and keeps the voices it was asked to play, so a test can compare what the source reports
 * with what the device was told. Time passes through Frames at 1/60 s each, and clip lengths are
 * chosen so that the checks fall clearly before or after an end.
 */
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests;

public class AudioTests : EngineTest
{
    private readonly RecordingAudioBackend _device = new();

    /// <summary>
    /// Runs after the base constructor, so the recording device replaces whatever backend the base
    /// set up.
    /// </summary>
    public AudioTests() => AudioSystem.Backend = _device;

    /// <summary>
    /// A silent mono clip at 100 samples per second, which keeps the arithmetic plain: 0.5 s gives
    /// 50 samples. The product is cut to a whole number of samples.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) =>
        new(name, 1, 100, new float[(int)(seconds * 100)]);

    [Fact]
    public void OneShotsOfTheSameClipOverlap()
    {
        var source = new GameObject("sound").AddComponent<AudioSource>();
        var click = Tone("click", 0.5f);
        source.PlayOneShot(click);
        source.PlayOneShot(click);
        Frames(6); // 0.1 s
        source.PlayOneShot(click);
        Frames(1);
        Assert.Equal(3, _device.SoundingCount("click"));
        // 32 frames have now run, 0.533 s. The first two clips ended at 0.5 s, while the third
        // began at 0.1 s and sounds until 0.6 s.
        Frames(25); // the first two have ended, the third still sounds
        Assert.Equal(1, _device.SoundingCount("click"));
    }

    [Fact]
    public void NullClipIsSilence()
    {
        var source = new GameObject("sound").AddComponent<AudioSource>();
        source.PlayOneShot(null);
        source.clip = null;
        source.Play();
        // Nothing may reach the device for a null clip, whether through PlayOneShot or Play.
        Assert.Empty(_device.Played);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void LoopingMusicPlaysPausesResumesAndStops()
    {
        var theme = new GameObject("theme").AddComponent<AudioSource>();
        theme.clip = Tone("theme", 1);
        theme.loop = true;
        theme.Play();
        // Two seconds is twice the clip's length, so it can still be playing only by looping. The
        // single recorded voice shows that the device does the looping and the source does not
        // start a new voice for each lap.
        Frames(120);
        Assert.True(theme.isPlaying);
        var voice = Assert.Single(_device.Played);
        Assert.True(voice.Sounding);

        theme.Pause();
        Assert.False(theme.isPlaying);
        // Pausing keeps the voice and marks it paused rather than stopping it, so UnPause has
        // something to resume.
        Assert.True(voice.Paused);
        theme.UnPause();
        Assert.True(theme.isPlaying);

        theme.Stop();
        Assert.False(theme.isPlaying);
        Assert.True(voice.Stopped);
    }

    [Fact]
    public void NonLoopingClipStopsPlayingAtItsEnd()
    {
        var source = new GameObject("sound").AddComponent<AudioSource>();
        source.clip = Tone("win", 0.5f);
        source.Play();
        // 29 frames are 0.483 s, just before the 0.5 s end, and 31 are 0.517 s, just after.
        Frames(29);
        Assert.True(source.isPlaying);
        Frames(2);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void WithoutADeviceStateStillFollowsTheCalls()
    {
        // Replaces the recorder with a backend that reports no device. Game code may wait on
        // isPlaying, so it has to follow the calls even when nothing can sound.
        AudioSystem.Backend = new NullAudioBackend();
        var theme = new GameObject("theme").AddComponent<AudioSource>();
        theme.clip = Tone("theme", 1);
        theme.loop = true;
        theme.Play();
        Frames(5);
        Assert.True(theme.isPlaying);
        Assert.False(AudioSystem.Backend.IsAvailable);
    }

    [Fact]
    public void DestroyingTheSourceStopsItsVoice()
    {
        var theme = new GameObject("theme").AddComponent<AudioSource>();
        theme.clip = Tone("theme", 1);
        theme.loop = true;
        theme.Play();
        Object.Destroy(theme.gameObject);
        // The destroy takes effect as the frame runs. The voice is checked through the device
        // because the source itself is gone by then.
        Frames(1);
        Assert.True(Assert.Single(_device.Played).Stopped);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClip()
    {
        var go = new GameObject("theme");
        // The object is inactive while the source is added, which holds back its waking until the
        // clip and playOnAwake are set. On an active object the source would wake before either
        // had a value.
        go.SetActive(false);
        var theme = go.AddComponent<AudioSource>();
        theme.clip = Tone("theme", 1);
        theme.playOnAwake = true;
        go.SetActive(true);
        Assert.True(theme.isPlaying);
    }

    [Fact]
    public void DeactivatingTheObjectSilencesItsSource()
    {
        var go = new GameObject("theme");
        var theme = go.AddComponent<AudioSource>();
        theme.clip = Tone("theme", 1);
        theme.loop = true;
        theme.Play();
        go.SetActive(false);
        // No frame has run since SetActive(false), so the voice must be stopped at once and not on
        // the next update. A looping clip is used so that it cannot have ended by itself.
        Assert.False(theme.isPlaying);
        Assert.True(Assert.Single(_device.Played).Stopped);
    }

    [Fact]
    public void MissingClipLoadsAsNull()
    {
        // A missing file gives null rather than an exception, which a source then treats as
        // silence.
        Assert.Null(AudioSystem.Load("sounds/nothing-here"));
    }
}
