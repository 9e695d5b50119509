/*
 * Runs tweens on real GameObjects by stepping the engine with Frames, at 1/60 s a frame, and
 * checks values, callbacks and lifetime. A tween belongs to the object it was started on:
 * Tweens.Count and Tweens.Stop work by that object, and destroying or deactivating it affects its
 * tweens. Durations are chosen as whole numbers of frames, so most tests can name the exact frame
 * on which something must happen.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Tween;

namespace Vanguard.Engine.Tests;

public class TweenTests : EngineTest
{
    /// <summary>
    /// Replaces any update callback already set on args. The returned list starts empty and grows
    /// as frames run, so read it after Frames.
    /// </summary>
    private static List<float> Record(TweenArgs args)
    {
        var values = new List<float>();
        args.updated = values.Add;
        return values;
    }

    [Theory]
    // frames of 1/60 s; value 0 -> 1 over 1 s: 1 - 2^(-10 t)
    [InlineData(6, 0.5f)]
    [InlineData(12, 0.75f)]
    [InlineData(30, 0.96875f)]
    public void ValueFollowsTheDefaultEaseOut(int frames, float expected)
    {
        var host = new GameObject("host");
        var args = new TweenArgs();
        var values = Record(args);
        Tweens.ValueTo(host, 0, 1, 1, args);
        Frames(frames);
        // There is one update a frame and the first frame already moves: after 6 frames t is 0.1,
        // and 1 - 2^-1 is 0.5.
        Assert.Equal(frames, values.Count);
        Assert.Equal(expected, values[^1], 4);
    }

    [Fact]
    public void LastStepDeliversTheEndValueExactly()
    {
        var panel = new GameObject("panel");
        panel.transform.localScale = new Vector3(0.9f, 0.9f, 1);
        Tweens.ScaleTo(panel, Vector3.One, 0.4f);
        // 0.4 s is 24 frames, so after 23 the scale is very close to one but must not be equal
        // yet.
        Frames(23);
        Assert.NotEqual(Vector3.One, panel.transform.localScale);
        Frames(1);
        Assert.Equal(Vector3.One, panel.transform.localScale);
        Assert.Equal(0, Tweens.Count(panel));
    }

    [Fact]
    public void StepCallbacksThenCompletionGoByNameToTheirTargets()
    {
        var host = new GameObject("host");
        var receiver = new GameObject("receiver").AddComponent<Listener>();
        var hostListener = host.AddComponent<Listener>();
        // Three frames long: the first step is 0.39 * (1 - 2^(-10/3)), about 0.3513, and the last
        // is exactly 0.39. Updates go to the named target; the completion has none and falls back
        // to the host.
        Tweens.ValueTo(host, Tweens.Hash("from", 0f, "to", 0.39f, "time", 3 / 60f,
            "onupdate", "Step", "onupdatetarget", receiver.gameObject, "oncomplete", "Done"));
        // Two frames more than needed, to show that nothing is heard after completion.
        Frames(5);
        Assert.Equal(["Step:0.3513071", "Step:0.3861612", "Step:0.39"], receiver.Heard);
        Assert.Equal(["Done"], hostListener.Heard);
    }

    [Fact]
    public void TweenDiesWithItsObject()
    {
        var panel = new GameObject("panel");
        var args = new TweenArgs();
        var values = Record(args);
        var done = false;
        args.completed = () => done = true;
        Tweens.ScaleTo(panel, new Vector3(2, 2, 2), 1, args);
        Frames(3);
        Object.Destroy(panel); // gone at the end of the next frame
        Frames(60);
        // Three steps before Destroy and one more in the frame at whose end the object goes.
        Assert.Equal(4, values.Count);
        Assert.False(done);
        Assert.Equal(0, Tweens.Count(panel));
    }

    [Theory]
    [InlineData(1f, 24)]
    [InlineData(0.5f, 48)]
    public void HalfTimeScaleDoublesTheRealDuration(float scale, int frames)
    {
        Time.timeScale = scale;
        var host = new GameObject("host");
        // Stays -1 until the completion runs. The lambda captures the variable frame itself, so it
        // stores the loop's current number.
        var finishedAt = -1;
        var frame = 0;
        Tweens.ValueTo(host, 0, 1, 0.4f, new TweenArgs { completed = () => finishedAt = frame });
        // The cap of 100 turns a tween that never completes into a failed assertion instead of an
        // endless loop.
        for (frame = 1; frame <= 100 && finishedAt < 0; frame++) Frames(1);
        Assert.Equal(frames, finishedAt);
    }

    [Fact]
    public void IgnoringTimeScaleRunsInRealTime()
    {
        Time.timeScale = 0;
        var host = new GameObject("host");
        var done = false;
        Tweens.ValueTo(host, 0, 1, 0.1f, new TweenArgs { ignoreTimeScale = true, completed = () => done = true });
        // With the time scale at 0 a scaled tween would never advance; 0.1 s of real time is 6
        // frames.
        Frames(6);
        Assert.True(done);
    }

    [Fact]
    public void DelayPostponesTheStartAndItsStartValue()
    {
        var slot = new GameObject("slot");
        slot.transform.localScale = new Vector3(0, 1, 1);
        Tweens.ScaleTo(slot, Vector3.One, 0.4f, new TweenArgs { delay = 0.5f });
        // The delay is 30 frames, so one frame is left and the scale must be untouched.
        Frames(29);
        Assert.Equal(new Vector3(0, 1, 1), slot.transform.localScale);
        slot.transform.localScale = new Vector3(0.5f, 1, 1); // the start is read when the delay ends
        Frames(1);
        // A start value captured at the call would be 0; reading it late means the tween continues
        // from 0.5.
        Assert.InRange(slot.transform.localScale.X, 0.5f, 0.999f);
        Frames(30);
        Assert.Equal(Vector3.One, slot.transform.localScale);
    }

    [Fact]
    public void SeveralTweensRunOnOneObjectAndStopEndsThemAllWithoutCompleting()
    {
        var body = new GameObject("body");
        var completed = 0;
        Tweens.ScaleTo(body, new Vector3(2, 2, 2), 1, new TweenArgs { completed = () => completed++ });
        Tweens.ValueTo(body, 0, 1, 1, new TweenArgs { completed = () => completed++ });
        Tweens.MoveTo(body, new Vector3(5, 0, 0), 1, new TweenArgs { completed = () => completed++ });
        Frames(2);
        Assert.Equal(3, Tweens.Count(body));
        var scale = body.transform.localScale;
        Tweens.Stop(body);
        // Two seconds, twice the tweens' length, so any survivor would have moved the scale or
        // completed by now.
        Frames(120);
        Assert.Equal(0, Tweens.Count(body));
        Assert.Equal(scale, body.transform.localScale);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void MoveToInLocalSpaceEndsOnTheTarget()
    {
        var parent = new GameObject("grid");
        parent.transform.position = new Vector3(10, 0, 0);
        var child = new GameObject("page");
        child.transform.SetParent(parent.transform, false);
        Tweens.MoveTo(child, Tweens.Hash("position", new Vector3(-3, 1, 0), "time", 0.5f, "islocal", true));
        Frames(30);
        Assert.Equal(new Vector3(-3, 1, 0), child.transform.localPosition);
        // The parent stands at x = 10, so local -3 is 7 in the world.
        Assert.Equal(new Vector3(7, 1, 0), child.transform.position);
    }

    [Fact]
    public void InactiveObjectPausesItsTweens()
    {
        var host = new GameObject("host");
        var args = new TweenArgs();
        var values = Record(args);
        Tweens.ValueTo(host, 0, 1, 1, args);
        Frames(2);
        host.SetActive(false);
        Frames(10);
        host.SetActive(true);
        Frames(1);
        // Two steps before the pause and one after it; the ten inactive frames add none.
        Assert.Equal(3, values.Count);
    }

    [Fact]
    public void VerticalScalerChangesOnlyYAndEvenly()
    {
        var ad = new GameObject("ad");
        ad.transform.localScale = new Vector3(1, 0, 1);
        Tweens.ScaleYTo(ad, 1, 1);
        Frames(30);
        // Half the time gives half the height, so the motion is linear; the default ease would
        // already be at 0.96875.
        Assert.Equal(0.5f, ad.transform.localScale.Y, 4);
        Assert.Equal(1, ad.transform.localScale.X);
        Frames(30);
        Assert.Equal(Vector3.One, ad.transform.localScale);
    }

    [Fact]
    public void TweenStartedByACompletionBeginsNextFrame()
    {
        var host = new GameObject("host");
        var order = new List<string>();
        Tweens.ValueTo(host, 0, 1, 1 / 60f, new TweenArgs
        {
            completed = () =>
            {
                order.Add("first done");
                // Started from inside the first tween's completion, so it must wait for the next
                // frame even though it lasts just one frame.
                Tweens.ValueTo(host, 0, 1, 1 / 60f, new TweenArgs { updated = _ => order.Add("second step") });
            },
        });
        Frames(1);
        Assert.Equal(["first done"], order);
        Frames(1);
        Assert.Equal(["first done", "second step"], order);
    }
}
