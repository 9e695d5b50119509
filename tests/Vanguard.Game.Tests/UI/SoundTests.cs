/*
 * Tests the sound service QDSound and the menu music SoundTheme against an audio backend that
 * records what was played. Each clip has a Play_ method whose argument is the least time in
 * seconds since that clip last played; playLoopSingle repeats a clip and playMusic loops one as a
 * voice. Both services outlive scene changes, so several tests check that a single instance
 * remains. Timing is driven by stepping frames, which makes the play counts exact.
 */
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.UI;

public class SoundTests
{
    [Fact]
    public void UnthrottledPlaysTwiceInOneFrame()
    {
        using var w = new WindowGame();
        // A negative interval turns the throttle off, so the second call plays although no time
        // has passed.
        QDSound.Instance.Play_click(-1);
        QDSound.Instance.Play_click(-1);
        Assert.Equal(2, w.Plays("click"));
    }

    [Fact]
    public void ThrottleSkipsTooEarlyPlaysWithoutRecordingThem()
    {
        using var w = new WindowGame();
        var sound = QDSound.Instance;
        sound.Play_click(-1);
        var started = sound.click_time;
        Assert.Equal(Time.time, started);
        w.Game.StepSeconds(0.2f);
        sound.Play_click(0.5f);
        Assert.Equal(1, w.Plays("click"));
        // A skipped play must leave the stored time alone; had it moved to 0.2 s, the call at 0.6
        // s would be only 0.4 s later and be skipped as well.
        Assert.Equal(started, sound.click_time);
        w.Game.StepSeconds(0.4f); // 0.6 s after the first
        sound.Play_click(0.5f);
        Assert.Equal(2, w.Plays("click"));
        Assert.Equal(Time.time, sound.click_time);
        // each clip has its own throttle
        sound.Play_select(0.5f);
        // Select plays at once although click sounded in this same frame, because its time is kept
        // separately.
        Assert.Equal(1, w.Plays("select"));
    }

    [Theory]
    [InlineData("block")] [InlineData("click")] [InlineData("close")] [InlineData("dieeffect")] [InlineData("equip")]
    [InlineData("levelup")] [InlineData("monsterout")] [InlineData("pickupcoin")] [InlineData("pickupitem")] [InlineData("select")]
    [InlineData("selecthero")] [InlineData("selectitem")] [InlineData("sell")] [InlineData("slectbattle")] [InlineData("slide")]
    [InlineData("unequip")] [InlineData("unselecthero")] [InlineData("upgradeitem")] [InlineData("upgradeskill")] [InlineData("win")]
    public void EveryNamedClipIsPackagedShortAndPlaysThroughItsOperation(string clip)
    {
        using var w = new WindowGame();
        // The method is found by name, so each row must match both a Play_ method and the clip's
        // name letter for letter; a row without a method fails here.
        typeof(QDSound).GetMethod("Play_" + clip)!.Invoke(QDSound.Instance, [-1f]);
        var played = Assert.Single(w.OneShots);
        Assert.Equal(clip, played.Clip.name);
        Assert.InRange(played.Clip.length, 0.02f, 3f);
    }

    [Fact]
    public void TheServiceIsOneObjectThatOutlivesSceneChanges()
    {
        using var w = new WindowGame();
        var first = QDSound.Instance;
        Assert.Same(first, QDSound.Instance);
        Assert.NotNull(first.GetComponent<AudioSource>());
        // Loads the menu scene again, which would destroy an ordinary scene object or add a second
        // service if the first were not kept.
        Assert.True(w.Game.LoadScene("MainMenu"));
        w.Step();
        Assert.True(first.IsAlive);
        Assert.Same(first, QDSound.Instance);
        Assert.Single(Object.FindObjectsOfType<QDSound>());
    }

    [Fact]
    public void MissingClipIsSilentAndLookedForAgain()
    {
        using var w = new WindowGame();
        var sound = QDSound.Instance;
        sound.path_inclass = "nowhere";
        sound.Play_win(-1);
        Assert.Empty(w.OneShots);
        // A failed lookup leaves the field null, so the next play searches again and finds the
        // clip once the folder is right.
        Assert.Null(sound.win_);
        sound.path_inclass = "sounds";
        sound.Play_win(-1);
        Assert.Equal(1, w.Plays("win"));
        Assert.Empty(w.Game.Errors);
    }

    [Fact]
    public void AServicePlacedWithoutASourceSaysSoAndPlaysNothing()
    {
        using var w = new WindowGame();
        // Added by hand to an object with no AudioSource, unlike the shared instance, which has
        // one.
        var bare = new GameObject("bare").AddComponent<QDSound>();
        bare.Play_click(-1);
        Assert.Empty(w.OneShots);
        Assert.Equal(1, w.Lines("Can phai add AudioSource vao gameobject nay"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void RepeatingWithNoPeriodPlaysOncePerFrame(float period)
    {
        using var w = new WindowGame();
        var sound = QDSound.Instance;
        sound.playLoopSingle(sound._click, period);
        Assert.Equal(1, w.Plays("click"));
        // The first play comes within the call itself, then one per frame: 1 + 5 = 6.
        w.Step(5);
        Assert.Equal(6, w.Plays("click"));
    }

    /// <summary>
    /// An infinite period plays once and never comes round again; NaN and negative infinity are
    /// refused with a log line before any play, unlike the finite -1, which repeats each frame.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 1, false)]
    [InlineData(float.NaN, 0, true)]
    [InlineData(float.NegativeInfinity, 0, true)]
    public void RepeatingWithANonFinitePeriodPlaysAtMostOnce(float period, int plays, bool refused)
    {
        using var w = new WindowGame();
        var sound = QDSound.Instance;
        sound.playLoopSingle(sound._click, period);
        w.Step(120);
        Assert.Equal(plays, w.Plays("click"));
        Assert.Equal(refused, w.Game.Log.Any(l => l.text.StartsWith("playLoopSingle: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void RepeatingFollowsTheLatestClip()
    {
        using var w = new WindowGame();
        var sound = QDSound.Instance;
        sound.playLoopSingle(sound._click, 0.5f);
        // Plays fall at 0, 0.5 and 1.0 s, which makes three by 1.05 s.
        w.Game.StepSeconds(1.05f);
        Assert.Equal(3, w.Plays("click"));
        // A second call does not stop the first repetition. Slide plays at once, and the older
        // half-second repetition plays it again at about 1.5 s, giving two.
        sound.playLoopSingle(sound._slide, 10f);
        w.Game.StepSeconds(0.5f);
        // both repetitions now play the newer clip
        Assert.Equal(3, w.Plays("click"));
        Assert.Equal(2, w.Plays("slide"));
    }

    [Fact]
    public void MusicLoopsOnTheServicesSource()
    {
        using var w = new WindowGame();
        var sound = QDSound.Instance;
        // Music goes through a looping voice rather than a one-shot, so it is read from the end of
        // the backend's full record.
        sound.playMusic(sound._win);
        var voice = w.Audio.Played[^1];
        Assert.Equal("win", voice.Clip.name);
        Assert.Equal(RecordingAudioBackend.Kind.Voice, voice.Kind);
        Assert.True(voice.Loop);
    }

    [Fact]
    public void ThemeStartsWithTheMenuAndIsNeitherRestartedNorDoubledByReturningToIt()
    {
        using var w = new WindowGame();
        var theme = SoundTheme.I;
        Assert.NotNull(theme);
        var source = theme.GetComponent<AudioSource>()!;
        Assert.True(source.isPlaying);
        Assert.True(source.loop);
        w.Game.StepSeconds(0.5f);
        var position = source.time;
        Assert.True(w.Game.LoadScene("MainMenu"));
        w.Step(2);
        Assert.Same(theme, SoundTheme.I);
        Assert.Single(Object.FindObjectsOfType<SoundTheme>());
        // A restarted theme would have its position set back towards zero, so a time no earlier
        // than before shows that it played on.
        Assert.True(source.time >= position);
        // Stopped voices stay in the record, so only those still running are counted; a second one
        // would mean doubled music.
        Assert.Single(w.Audio.Played, s => s.Kind == RecordingAudioBackend.Kind.Voice && !s.Stopped);
        SoundTheme.SetPause();
        Assert.False(source.isPlaying);
        // Playing resumes between the two checks so that the last silence is the work of SetStop
        // and not left over from the pause.
        SoundTheme.SetPlay();
        SoundTheme.SetStop();
        Assert.False(source.isPlaying);
    }
}
