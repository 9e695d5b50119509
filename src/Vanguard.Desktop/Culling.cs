using System.Numerics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Desktop;

/// <summary>
/// What of a frame's draw list need not be drawn: everything before the last command that paints
/// the whole screen opaque, commands a later opaque rectangle or picture hides completely (the
/// menu under a board), commands off screen or outside their clip; and for a large layer mostly
/// hidden by a later opaque one, the part to draw around. Leaving these out gives the same picture.
/// </summary>
public sealed class Culling
{
    private readonly TextureCache _textures;
    private readonly TextLayouter _text;

    private RectF _screen;
    private RectF?[] _cut = [];
    private TextLayout?[] _layoutAt = [];
    private bool[] _covered = [];
    private RectF[] _clipAt = [];
    private readonly Stack<RectF> _markClips = new();
    private readonly List<RectF> _occluders = new();
    private readonly List<(string Line, Vector2 At, float Size, float Width)> _lines = new();

    // Layers at least this large are drawn around an opaque layer that hides at least this much of them.
    private const float MinCutLayer = 256 * 256 * 2;
    private const float MinCutSaving = 256 * 256;
    private const int MaxOccluders = 8;
    // An opaque rectangle smaller than this hides too little to be worth the checks.
    private const float MinOccluderArea = 64 * 64;

    public Culling(TextureCache textures, TextLayouter text)
    {
        _textures = textures;
        _text = text;
    }

    /// <summary>
    /// Looks the frame over for a screen of this size; returns the first command that can show.
    /// Until the next call, <see cref="Covered"/>, <see cref="CutAt"/> and <see cref="LayoutAt"/>
    /// answer for its commands from there on.
    /// </summary>
    public int Mark(ReadOnlySpan<DrawCommand> commands, RectF screen)
    {
        _screen = screen;
        var first = FirstVisible(commands);
        MarkCovered(commands, first);
        return first;
    }

    /// <summary>Hidden completely by a later opaque layer.</summary>
    public bool Covered(int index) => _covered[index];

    /// <summary>The later opaque area to draw this large layer around, if any.</summary>
    public RectF? CutAt(int index) => _cut[index];

    /// <summary>The text command's layout, when the look-over needed it already.</summary>
    public TextLayout? LayoutAt(int index) => _layoutAt[index];

    /// <summary>True when a rectangle or picture cannot touch a visible pixel (off screen, or outside the clip).</summary>
    public static bool Outside(in DrawCommand c, RectF visible)
    {
        if (c.Rotation != 0 || c.Dest.Width < 0 || c.Dest.Height < 0) return false;
        var d = Placed(c);
        // A pixel is drawn when its centre is inside; a pixel of margin keeps edges safe.
        return d.Width == 0 || d.Height == 0 ||
               d.Right < visible.X - 1 || d.X > visible.Right + 1 || d.Bottom < visible.Y - 1 || d.Y > visible.Bottom + 1 ||
               visible.Width <= 0 || visible.Height <= 0;
    }

    /// <summary>
    /// The last command, outside any clip, that paints every pixel of the screen opaque: what comes
    /// before it cannot show, so drawing starts there.
    /// </summary>
    private int FirstVisible(ReadOnlySpan<DrawCommand> commands)
    {
        var first = 0;
        var depth = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Op)
            {
                case DrawOp.PushClip:
                    depth++;
                    break;
                case DrawOp.PopClip:
                    if (depth > 0) depth--;
                    break;
                case DrawOp.Rect or DrawOp.Picture when depth == 0 && CoversScreen(c):
                    first = i;
                    break;
            }
        }
        return first;
    }

    /// <summary>
    /// Marks the commands that a later opaque rectangle or picture hides completely: they are not
    /// drawn. Works back to front with the largest opaque areas met so far.
    /// </summary>
    private void MarkCovered(ReadOnlySpan<DrawCommand> commands, int first)
    {
        if (_covered.Length < commands.Length)
        {
            _covered = new bool[commands.Length * 2];
            _clipAt = new RectF[commands.Length * 2];
            _cut = new RectF?[commands.Length * 2];
            _layoutAt = new TextLayout?[commands.Length * 2];
        }
        _markClips.Clear();
        var visible = _screen;
        for (var i = first; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            _covered[i] = false;
            _cut[i] = null;
            _layoutAt[i] = null;
            if (c.Op == DrawOp.PushClip)
            {
                _markClips.Push(_markClips.Count > 0 ? RectF.Intersect(_markClips.Peek(), c.Dest) : c.Dest);
                visible = Scissored(_markClips.Peek());
            }
            else if (c.Op == DrawOp.PopClip)
            {
                if (_markClips.Count > 0) _markClips.Pop();
                visible = _markClips.Count > 0 ? Scissored(_markClips.Peek()) : _screen;
            }
            _clipAt[i] = visible;
        }
        _occluders.Clear();
        for (var i = commands.Length - 1; i >= first; i--)
        {
            ref readonly var c = ref commands[i];
            if (c.Op is DrawOp.PushClip or DrawOp.PopClip) continue;
            if (_occluders.Count > 0 && Reach(c, i) is { } reach && Hidden(reach))
            {
                _covered[i] = true;
                continue;
            }
            if (c.Op is not (DrawOp.Rect or DrawOp.Picture)) continue;
            _cut[i] = CutFor(c, _clipAt[i]);
            if (Paints(c)) AddOccluder(c, _clipAt[i]);
        }
    }

    private RectF Scissored(RectF r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y), w = (int)MathF.Ceiling(r.Width), h = (int)MathF.Ceiling(r.Height);
        return RectF.Intersect(_screen, new RectF(x, y, w, h));
    }

    /// <summary>Every pixel a command can touch, with a pixel to spare; null when that is not simply a rectangle.</summary>
    private RectF? Reach(in DrawCommand c, int index)
    {
        switch (c.Op)
        {
            case DrawOp.Rect or DrawOp.Picture:
                if (c.Rotation != 0 || c.Dest.Width < 0 || c.Dest.Height < 0) return null;
                var d = Placed(c);
                return new RectF(d.X - 1, d.Y - 1, d.Width + 2, d.Height + 2);
            case DrawOp.Text when !string.IsNullOrEmpty(c.Text):
                _lines.Clear();
                var layout = _layoutAt[index] = _text.LayoutFor(c);
                _text.LayText(c, layout, _lines);
                float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
                foreach (var (_, at, size, width) in _lines)
                {
                    // Glyphs stay within a size of the line's box.
                    x0 = MathF.Min(x0, at.X - size);
                    y0 = MathF.Min(y0, at.Y - size);
                    x1 = MathF.Max(x1, at.X + width + size);
                    y1 = MathF.Max(y1, at.Y + 2 * size);
                }
                return _lines.Count == 0 ? null : new RectF(x0, y0, x1 - x0, y1 - y0);
            default:
                return null;
        }
    }

    /// <summary>The later opaque area that hides most of a large layer, when it hides enough to draw around.</summary>
    private RectF? CutFor(in DrawCommand c, RectF clip)
    {
        if (_occluders.Count == 0 || c.Rotation != 0 || c.Dest.Width < 0 || c.Dest.Height < 0) return null;
        var reach = RectF.Intersect(Placed(c), clip);
        if (reach.Width * reach.Height < MinCutLayer) return null;
        RectF? best = null;
        var most = MinCutSaving;
        foreach (var o in _occluders)
        {
            var overlap = RectF.Intersect(o, reach);
            if (overlap.Width * overlap.Height < most) continue;
            most = overlap.Width * overlap.Height;
            best = o;
        }
        return best;
    }

    private bool Hidden(RectF r)
    {
        foreach (var o in _occluders)
            if (o.X <= r.X && o.Y <= r.Y && o.Right >= r.Right && o.Bottom >= r.Bottom) return true;
        return false;
    }

    /// <summary>Paints every pixel under it opaque: a solid rectangle, or a fully opaque part of a pixel-art picture.</summary>
    private bool Paints(in DrawCommand c)
    {
        if (c.Rotation != 0 || c.Dest.Width < 0 || c.Dest.Height < 0 || c.Dest.Width * c.Dest.Height < MinOccluderArea) return false;
        if (RaylibRenderer.ToColor(c.Tint).A != 255) return false;
        if (c.Op == DrawOp.Rect) return true;
        // Smoothing mixes in texels beyond the source: only point-filtered pictures qualify.
        var p = c.Picture;
        if (p is null || p.Filter != PictureFilter.Point) return false;
        if (c.Source.X < 0 || c.Source.Y < 0 || c.Source.Right > p.Width || c.Source.Bottom > p.Height) return false;
        return _textures.Opaque(p, c.Source);
    }

    /// <summary>Keeps the largest opaque areas, each cut by its clip and narrowed by a pixel.</summary>
    private void AddOccluder(in DrawCommand c, RectF clip)
    {
        var a = RectF.Intersect(Placed(c), clip);
        a = new RectF(a.X + 1, a.Y + 1, a.Width - 2, a.Height - 2);
        if (a.Width <= 0 || a.Height <= 0) return;
        if (_occluders.Count < MaxOccluders)
        {
            _occluders.Add(a);
            return;
        }
        var smallest = 0;
        for (var i = 1; i < _occluders.Count; i++)
            if (_occluders[i].Width * _occluders[i].Height < _occluders[smallest].Width * _occluders[smallest].Height) smallest = i;
        if (_occluders[smallest].Width * _occluders[smallest].Height < a.Width * a.Height) _occluders[smallest] = a;
    }

    /// <summary>Where an unrotated rectangle or picture lands: Raylib moves it back by its origin.</summary>
    private static RectF Placed(in DrawCommand c) => c.Dest with { X = c.Dest.X - c.Origin.X, Y = c.Dest.Y - c.Origin.Y };

    private bool CoversScreen(in DrawCommand c)
    {
        if (c.Rotation != 0 || RaylibRenderer.ToColor(c.Tint).A != 255) return false;
        var d = Placed(c);
        if (d.X > 0 || d.Y > 0 || d.Right < _screen.Right || d.Bottom < _screen.Bottom) return false;
        if (c.Op == DrawOp.Rect) return true;
        var p = c.Picture;
        if (p is null || c.Source.X < 0 || c.Source.Y < 0 || c.Source.Right > p.Width || c.Source.Bottom > p.Height) return false;
        return _textures.Opaque(p);
    }
}
