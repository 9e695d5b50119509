/*
 * Exercises the loading bar through TW.AddLoading, which takes a text, a callback and a time-out
 * in seconds, and through direct placement from its template. Frames advance the fill at a rate of
 * d_time per second; a full bar closes itself and runs its callback. A bar closed any other way,
 * by time-out, RemoveLoading or DeleteMe, must never run it.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.UI;

public class LoadingTests
{
    /// <summary>
    /// Also asserts that exactly one bar exists, so it cannot be used while two are open.
    /// </summary>
    private static TWLoading Bar() => Assert.Single(Object.FindObjectsOfType<TWLoading>());

    [Fact]
    public void BarFillsInOneSecondThenClosesAndRunsItsCallbacksOnce()
    {
        using var w = new WindowGame();
        // Each run records its frame and whether the bar was already closing, which fixes both the
        // moment and the order: closing begins before the callback runs.
        var runs = new List<(int frame, bool closing)>();
        TW.AddLoading("Chapter 0 - Mission 1", () => runs.Add((Time.frameCount, Bar().IsClosing)), 0);
        var bar = Bar();
        Assert.Equal("Chapter 0 - Mission 1", bar.content!.text);
        Assert.Equal(1f, bar.d_time);
        w.Step();
        var start = Time.frameCount;
        Assert.True(bar._checkStart);
        w.Step(58);
        Assert.Empty(runs);
        // The start frame counts, so 59 frames have passed and the fill is about 59 / 60 = 0.983.
        Assert.InRange(bar.image!.fillAmount, 0.95f, 1f);
        w.Step(2);
        var run = Assert.Single(runs);
        Assert.Equal(start + 59, run.frame); // 60 frames of 1/60 s, the first being the start frame
        Assert.True(run.closing);
        Assert.Equal(1f, bar.image.fillAmount);
        Assert.False(bar._checkStart);
        w.Game.StepSeconds(1);
        Assert.Single(runs);
        Assert.False(bar.IsAlive);
        Assert.Empty(WindowGame.Open);
    }

    [Fact]
    public void BarPlacedWithoutTheOpenerFillsInTenSeconds()
    {
        using var w = new WindowGame();
        var tw = TW.I!;
        // Bypasses AddLoading, so the bar keeps its own slower rate instead of the 1 per second
        // the opener sets.
        var g = tw.AddPbjectWarning(tw.Getprefap("Loading"))!;
        var bar = g.GetComponent<TWLoading>()!;
        w.Game.StepSeconds(5);
        Assert.InRange(bar.image!.fillAmount, 0.48f, 0.52f);
        w.Game.StepSeconds(5.1f);
        Assert.True(bar.IsClosing);
    }

    [Fact]
    public void TimeOutClosesTheBarItsOwnOpenerPlacedWithoutItsCallbacks()
    {
        using var w = new WindowGame();
        var ran = new List<string>();
        TW.AddLoading("first", () => ran.Add("first"), 2);
        var first = Bar();
        first.d_time = 0.1f; // a slow bar that the time-out cuts short
        w.Game.StepSeconds(1.5f);
        // a second bar opens later; it must outlive the first one's time-out
        TW.AddLoading("second", () => ran.Add("second"), 0);
        var second = Object.FindObjectsOfType<TWLoading>().Single(b => b != first);
        second.d_time = 0.1f;
        // The first bar is now 2.2 s old and past its 2 s limit, while the second, opened with 0,
        // is only 0.7 s old.
        w.Game.StepSeconds(0.7f);
        Assert.True(first.IsClosing || !first.IsAlive);
        Assert.False(second.IsClosing);
        w.Game.StepSeconds(0.2f);
        Assert.False(first.IsAlive);
        Assert.True(second.IsAlive);
        Assert.Empty(ran);
    }

    [Fact]
    public void TimeOutAfterTheBarFilledDoesNothing()
    {
        using var w = new WindowGame();
        var runs = 0;
        TW.AddLoading("x", () => runs++, 3);
        w.Game.StepSeconds(1.2f);
        Assert.Equal(1, runs);
        TW.AddLoading("y", () => runs++, 0);
        var later = Bar();
        later.d_time = 0.1f;
        // Brings the total to 3.7 s, past the first bar's 3 s limit; the slow later bar is about a
        // quarter full, so a close could only come from that stale time-out.
        w.Game.StepSeconds(2.5f);
        Assert.False(later.IsClosing);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void RemoveLoadingClosesTheFirstBarWithoutCallbacksAndIgnoresNone()
    {
        using var w = new WindowGame();
        // With no bar open the call must simply return.
        TW.RemoveLoading();
        var runs = 0;
        TW.AddLoading("x", () => runs++, 0);
        w.Step();
        TW.RemoveLoading();
        w.Game.StepSeconds(1.5f);
        Assert.Equal(0, runs);
        Assert.Empty(Object.FindObjectsOfType<TWLoading>());
    }
}

public class ClosedLoadingTests
{
    /// <summary>A bar closed from outside a few frames before it would fill: the fill lands during its close.</summary>
    [Theory]
    [InlineData("RemoveLoading")]
    [InlineData("DeleteMe")]
    public void ABarClosedBeforeItFillsRunsNoCallback(string closer)
    {
        using var w = new WindowGame();
        var runs = 0;
        TW.AddLoading("launch", () => runs++, 0);
        var bar = Assert.Single(Object.FindObjectsOfType<TWLoading>());
        // After 57 frames the bar is about three short of full, and a close lasts longer than
        // that, so the fill would complete while the bar is closing.
        w.Step(57);
        Assert.Equal(0, runs);
        if (closer == "RemoveLoading") TW.RemoveLoading();
        else bar.DeleteMe();
        w.Step(20);
        Assert.Equal(0, runs);
        Assert.False(bar.IsAlive);
    }
}
