/*
 * Checks the easing maths directly, without a game or frames. Evaluate takes the ease, start, end,
 * elapsed time and duration, and Parse turns a name into an ease.
 */
using Vanguard.Engine.Tween;

namespace Vanguard.Engine.Tests;

public class TweenEasingTests
{
    [Theory]
    // v = a + (b - a)(1 - 2^(-10 t / T)) with a = 0, b = 1, T = 1
    [InlineData(0.0f, 0.0f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.96875f)]
    public void DefaultEaseOutFollowsTheExponentialCurve(float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(Ease.EaseOutExpo, 0, 1, t, 1), 5);
    }

    [Fact]
    public void EaseOutScalesWithRangeAndDuration()
    {
        // a = 2, b = 10, T = 0.4: at t = 0.04 the exponent is -1, half-way
        Assert.Equal(6f, Easing.Evaluate(Ease.EaseOutExpo, 2, 10, 0.04f, 0.4f), 4);
    }

    [Theory]
    [InlineData(Ease.EaseOutExpo)]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.EaseOutBack)]
    [InlineData(Ease.Spring)]
    public void EndValueIsExact(Ease ease)
    {
        // Compared without tolerance: the exponential curve alone reaches only 1 - 2^-10, about
        // 0.999 of the way, so the end value must be returned as given. The second call, far past
        // the duration, must not overshoot.
        Assert.Equal(0.39f, Easing.Evaluate(ease, 0, 0.39f, 0.32f, 0.32f));
        Assert.Equal(0.39f, Easing.Evaluate(ease, 0, 0.39f, 5f, 0.32f));
    }

    [Fact]
    public void ZeroDurationJumpsToTheEnd()
    {
        // Elapsed time over duration would be 0 / 0 here, so this case needs its own answer.
        Assert.Equal(7f, Easing.Evaluate(Ease.EaseOutExpo, 1, 7, 0, 0));
    }

    [Theory]
    [InlineData("linear", Ease.Linear)]
    [InlineData("easeOutExpo", Ease.EaseOutExpo)]
    [InlineData("EASEINQUAD", Ease.EaseInQuad)]
    [InlineData("nonsense", Ease.EaseOutExpo)]
    [InlineData(null, Ease.EaseOutExpo)]
    public void EaseNamesParseWithTheDefaultForUnknown(string? name, Ease expected)
    {
        // Case is ignored, and null or an unknown name gives EaseOutExpo instead of throwing.
        Assert.Equal(expected, Easing.Parse(name));
    }
}
