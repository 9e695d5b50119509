using System.Numerics;
using Raylib_cs;
using Vanguard.Engine.Rendering;

namespace Vanguard.Desktop;

/// <summary>A text split into lines, with each line's width, for one size and wrap width.</summary>
public sealed class TextLayout
{
    public readonly List<string> Lines = new();
    public readonly List<float> Widths = new();
}

/// <summary>
/// Splits a text command into lines in the font and places each line in the command's box by its
/// alignment. Texts change far less often than frames are drawn, so each is laid out once.
/// </summary>
public sealed class TextLayouter
{
    // Widths are measured in the font, so a new font drops every layout. Texts that change every
    // frame (timers, counters) add entries, so the cache is also dropped whole when it grows large.
    private readonly Dictionary<(string Text, float Size, float Width), TextLayout> _layouts = new();
    private const int MaxLayouts = 4096;
    private Font _font;

    /// <summary>The font lines are measured in.</summary>
    public Font Font
    {
        get => _font;
        set
        {
            _font = value;
            _layouts.Clear();
        }
    }

    public static float Spacing(float size) => size / 24f;

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    /// <summary>The lines of a text command, laid out once per text, size and wrap width.</summary>
    public TextLayout LayoutFor(in DrawCommand c) => LayoutOf(c.Text!, Math.Max(1f, c.FontSize), c.Wrap ? c.Dest.Width : float.PositiveInfinity);

    /// <summary>Each line of a text command and where it is drawn.</summary>
    public void LayText(in DrawCommand c, List<(string Line, Vector2 At, float Size, float Width)> into) => LayText(c, LayoutFor(c), into);

    /// <summary>Each line of a text command already laid out, and where it is drawn.</summary>
    public void LayText(in DrawCommand c, TextLayout layout, List<(string Line, Vector2 At, float Size, float Width)> into)
    {
        var size = Math.Max(1f, c.FontSize);
        var lineHeight = size * 1.15f;
        var total = layout.Lines.Count * lineHeight;
        var y = c.Align switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => c.Dest.Y,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => c.Dest.Y + (c.Dest.Height - total) / 2,
            _ => c.Dest.Bottom - total,
        };
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var w = layout.Widths[i];
            var x = c.Align switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => c.Dest.X,
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => c.Dest.X + (c.Dest.Width - w) / 2,
                _ => c.Dest.Right - w,
            };
            into.Add((layout.Lines[i], new Vector2(MathF.Round(x), MathF.Round(y)), size, w));
            y += lineHeight;
        }
    }

    private TextLayout LayoutOf(string text, float size, float width)
    {
        if (_layouts.TryGetValue((text, size, width), out var layout)) return layout;
        if (_layouts.Count >= MaxLayouts) _layouts.Clear();
        layout = new TextLayout();
        foreach (var line in Wrap(text, size, width))
        {
            layout.Lines.Add(line);
            layout.Widths.Add(Measure(line, size).X);
        }
        _layouts[(text, size, width)] = layout;
        return layout;
    }

    /// <summary>Splits on line breaks, then wraps words to the width.</summary>
    private List<string> Wrap(string text, float size, float width)
    {
        var result = new List<string>();
        foreach (var para in text.Replace("\r", "").Split('\n'))
        {
            if (float.IsInfinity(width) || Measure(para, size).X <= width)
            {
                result.Add(para);
                continue;
            }
            var line = "";
            foreach (var word in para.Split(' '))
            {
                var attempt = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Measure(attempt, size).X > width)
                {
                    result.Add(line);
                    line = word;
                }
                else line = attempt;
            }
            result.Add(line);
        }
        return result;
    }
}
