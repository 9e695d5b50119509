/*
 * Checks the timing and lifetime of coroutines by the traces RoutineHost leaves: its routines note
 * frame numbers and step names, and the tests advance frames and compare. StartCoroutine runs a
 * routine at once up to its first yield, so one entry exists before any frame has passed, and the
 * expected counts include it.
 */
using System.Collections;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests;

public sealed class RoutineHost : Behaviour
{
    public readonly List<int> ResumedAtFrame = new();
    public readonly List<string> Steps = new();

    public IEnumerator WaitThenNote(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        ResumedAtFrame.Add(Time.frameCount);
    }

    public IEnumerator Outer()
    {
        Steps.Add("outer start");
        yield return Inner();
        Steps.Add($"outer after inner @{Time.frameCount}");
    }

    private IEnumerator Inner()
    {
        Steps.Add("inner start");
        yield return null;
        Steps.Add($"inner end @{Time.frameCount}");
    }

    public IEnumerator Forever()
    {
        while (true)
        {
            Steps.Add($"tick {Time.frameCount}");
            yield return null;
        }
    }
}

public class RoutineTests : EngineTest
{
    /// <summary>
    /// A frame adds 1/60 s times the time scale: 0.3 s at scale 0.5 takes 0.3 × 60 / 0.5 = 36
    /// frames. A wait of 0 still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.3f, 18)]
    [InlineData(0.5f, 0.3f, 36)]
    [InlineData(1.0f, 0f, 1)]
    [InlineData(2.0f, 1f, 30)]
    public void WaitForSecondsResumesOnFirstFramePastTheWait(float scale, float seconds, int framesLater)
    {
        Time.timeScale = scale;
        var host = new GameObject("h").AddComponent<RoutineHost>();
        Frames(1);
        var startFrame = Time.frameCount;
        host.StartCoroutine(host.WaitThenNote(seconds));
        Frames(framesLater - 1);
        Assert.Empty(host.ResumedAtFrame);
        Frames(1);
        Assert.Equal(new[] { startFrame + framesLater }, host.ResumedAtFrame);
    }

    [Fact]
    public void NestedRoutineIsWaitedFor()
    {
        var host = new GameObject("h").AddComponent<RoutineHost>();
        host.StartCoroutine(host.Outer());
        Assert.Equal(new[] { "outer start", "inner start" }, host.Steps);
        Frames(1);
        // The outer routine goes on in the same frame in which the inner one ends, without losing
        // a frame in between.
        Assert.Equal(new[] { "outer start", "inner start", "inner end @1", "outer after inner @1" }, host.Steps);
    }

    [Fact]
    public void RoutinesDieWithHostOnDeactivateAndDestroy()
    {
        var host = new GameObject("h").AddComponent<RoutineHost>();
        var handle = host.StartCoroutine(host.Forever());
        Frames(2);
        host.gameObject.SetActive(false);
        Frames(2);
        Assert.True(handle.IsDone);
        // One tick at the start and one in each of two frames; the frames after deactivation add
        // none.
        Assert.Equal(3, host.Steps.Count);

        host.gameObject.SetActive(true);
        host.StartCoroutine(host.Forever());
        Object.Destroy(host.gameObject);
        Frames(3);
        // The restart adds the fourth tick. Destroy takes effect late enough for one more in the
        // next frame, then the ticks stop.
        Assert.Equal(5, host.Steps.Count);
    }

    [Fact]
    public void StopCoroutineEndsOnlyThatRoutine()
    {
        var host = new GameObject("h").AddComponent<RoutineHost>();
        var a = host.StartCoroutine(host.Forever());
        var b = host.StartCoroutine(host.WaitThenNote(0.05f));
        host.StopCoroutine(a);
        Frames(3);
        Assert.True(a.IsDone);
        Assert.True(b.IsDone);
        Assert.Single(host.ResumedAtFrame);
        // Only the first tick of the stopped routine; the other one writes no steps.
        Assert.Single(host.Steps);
    }
}
