namespace Vanguard.Engine.Tween;

/// <summary>Shapes of a tween's progress over its duration.</summary>
public enum Ease
{
    /// <summary>Fast start, slow finish: the default everywhere a caller names none.</summary>
    EaseOutExpo,
    Linear,
    EaseInExpo,
    EaseInOutExpo,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseOutBack,
    Spring,
}

public static class Easing
{
    /// <summary>
    /// Value at <paramref name="elapsed"/> of <paramref name="duration"/> going from
    /// <paramref name="from"/> to <paramref name="to"/>. At or past the end it is exactly
    /// <paramref name="to"/>, so a finished tween never leaves a rounding residue.
    /// </summary>
    public static float Evaluate(Ease ease, float from, float to, float elapsed, float duration)
    {
        if (duration <= 0 || elapsed >= duration) return to;
        if (elapsed <= 0) elapsed = 0;
        var t = elapsed / duration;
        return from + (to - from) * Fraction(ease, t);
    }

    /// <summary>Eased fraction 0..1 (may overshoot for the springy shapes) for a linear fraction t.</summary>
    public static float Fraction(Ease ease, float t)
    {
        if (t >= 1) return 1;
        if (t <= 0) return 0;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.EaseOutExpo: return 1 - MathF.Pow(2, -10 * t);
            case Ease.EaseInExpo: return MathF.Pow(2, 10 * (t - 1));
            case Ease.EaseInOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2, 10 * (2 * t - 1)) : 0.5f * (2 - MathF.Pow(2, -10 * (2 * t - 1)));
            case Ease.EaseInQuad: return t * t;
            case Ease.EaseOutQuad: return -t * (t - 2);
            case Ease.EaseInOutQuad: return t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t;
            case Ease.EaseOutBack:
                {
                    const float s = 1.70158f;
                    var u = t - 1;
                    return u * u * ((s + 1) * u + s) + 1;
                }
            case Ease.Spring:
                return (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1 - t, 2.2f) + t) * (1 + 1.2f * (1 - t));
            default: return t;
        }
    }

    /// <summary>Parses an easing name as templates write it ("easeOutExpo", "linear"); unknown names give the default.</summary>
    public static Ease Parse(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return Ease.EaseOutExpo;
        return Enum.TryParse<Ease>(name.Trim(), ignoreCase: true, out var e) ? e : Ease.EaseOutExpo;
    }
}
