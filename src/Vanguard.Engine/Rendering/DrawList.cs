using System.Numerics;

namespace Vanguard.Engine.Rendering;

/// <summary>Axis-aligned rectangle in screen pixels (origin top-left, y down).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var r = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, bottom - y));
    }
}

/// <summary>RGBA with components 0..1 (values above 1 are clamped when drawn).</summary>
public readonly record struct Rgba(float R, float G, float B, float A)
{
    public static readonly Rgba White = new(1, 1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0, 1);
    public static readonly Rgba Clear = new(0, 0, 0, 0);
    public Rgba WithAlpha(float a) => new(R, G, B, a);
    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}

public enum DrawOp { Rect, Picture, Text, PushClip, PopClip }

/// <summary>Where text sits inside its rectangle.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// One drawing step. Compared whole (a record): a field added here is part of what a still frame
/// compares without anyone extending a list.
/// </summary>
public record struct DrawCommand
{
    public DrawOp Op;
    /// <summary>Destination in screen pixels, before rotation.</summary>
    public RectF Dest;
    /// <summary>Source rectangle in picture pixels (y down), for <see cref="DrawOp.Picture"/>.</summary>
    public RectF Source;
    public Picture? Picture;
    public Rgba Tint;
    /// <summary>Clockwise degrees about <see cref="Origin"/> (pixels from Dest's top-left).</summary>
    public float Rotation;
    public Vector2 Origin;
    public bool FlipX;
    public bool FlipY;
    public string? Text;
    public float FontSize;
    public TextAnchor Align;
    public bool Wrap;
}

/// <summary>
/// One frame's drawing, in back-to-front order, in screen pixels. The engine fills it headless;
/// the desktop backend replays it. Keeping the engine free of any graphics API is what lets
/// scenes run in tests.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new(1024);
    public IReadOnlyList<DrawCommand> Commands => _commands;
    /// <summary>The commands without copying them, for replaying.</summary>
    public ReadOnlySpan<DrawCommand> Span => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands);
    public int Count => _commands.Count;
    public void Clear() => _commands.Clear();
    public void Add(in DrawCommand c) => _commands.Add(c);

    public void Rect(RectF dest, Rgba color, float rotation = 0, Vector2 origin = default) =>
        _commands.Add(new DrawCommand { Op = DrawOp.Rect, Dest = dest, Tint = color, Rotation = rotation, Origin = origin });

    public void Image(Picture picture, RectF source, RectF dest, Rgba tint, float rotation = 0, Vector2 origin = default, bool flipX = false, bool flipY = false) =>
        _commands.Add(new DrawCommand { Op = DrawOp.Picture, Picture = picture, Source = source, Dest = dest, Tint = tint, Rotation = rotation, Origin = origin, FlipX = flipX, FlipY = flipY });

    public void Label(string text, RectF dest, float fontSize, Rgba color, TextAnchor align = TextAnchor.UpperLeft, bool wrap = true) =>
        _commands.Add(new DrawCommand { Op = DrawOp.Text, Text = text, Dest = dest, FontSize = fontSize, Tint = color, Align = align, Wrap = wrap });

    public void PushClip(RectF dest) => _commands.Add(new DrawCommand { Op = DrawOp.PushClip, Dest = dest });
    public void PopClip() => _commands.Add(new DrawCommand { Op = DrawOp.PopClip });
}
