using System.Numerics;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// Text measuring. Headless runs use a fixed-advance estimate; the desktop backend installs
/// its font's real measure so layout matches what is drawn.
/// </summary>
public static class TextMetrics
{
    public static Func<string, float, Vector2> Measure { get; set; } = Estimate;

    public static Vector2 Estimate(string text, float fontSize)
    {
        var lines = text.Split('\n');
        var widest = 0;
        foreach (var l in lines) widest = Math.Max(widest, l.Length);
        return new Vector2(widest * fontSize * 0.55f, lines.Length * fontSize * 1.15f);
    }
}
