using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Vanguard.Engine.Rendering;

namespace Vanguard;

/// <summary>Replays the engine's draw list on the window.</summary>
internal sealed class RaylibRenderer : IDisposable
{
    private sealed class GpuTexture
    {
        public Texture2D Texture;
        public int Version;
        public PictureFilter Filter;
    }

    private readonly ConditionalWeakTable<Picture, GpuTexture> _textures = new();
    private readonly List<Texture2D> _allTextures = new();
    private readonly Stack<RectF> _clips = new();
    private Font _font;
    private bool _fontLoaded;
    private const int FontBaseSize = 48;

    /// <summary>
    /// The window's configuration flags. No multisampling: everything drawn is axis-aligned quads of
    /// point-filtered pixel art and text, which it does not smooth, and it more than doubles a frame's cost.
    /// </summary>
    public static ConfigFlags WindowFlags => ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;

    /// <summary>Raylib batches quads until the texture changes or a clip flushes; this counts the batches of the last <see cref="Draw"/>.</summary>
    public int Batches { get; private set; }
    private uint _batchTexture;

    public Font Font => _font;

    public void LoadFont(string path)
    {
        if (!File.Exists(path))
        {
            Console.Error.WriteLine("font not found, using the built-in one: " + path);
            _font = Raylib.GetFontDefault();
            return;
        }
        // Latin-1 and Latin Extended-A cover the names players type, plus the arrows and stars the
        // controls and windows show; the game shows no other script.
        var codepoints = new List<int>();
        for (var c = 32; c < 0x180; c++) codepoints.Add(c);
        codepoints.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x00D7 });
        var cps = codepoints.ToArray();
        _font = Raylib.LoadFontEx(path, FontBaseSize, cps, cps.Length);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _fontLoaded = true;
        TextMetrics.Measure = Measure;
    }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(_font, text, size, Spacing(size));

    public void Draw(DrawList list)
    {
        _clips.Clear();
        Batches = 0;
        _batchTexture = uint.MaxValue;
        foreach (var c in list.Commands)
        {
            switch (c.Op)
            {
                case DrawOp.Rect:
                    Use(Raylib.GetShapesTexture().Id);
                    Raylib.DrawRectanglePro(ToRect(c.Dest), c.Origin, c.Rotation, ToColor(c.Tint));
                    break;
                case DrawOp.Picture:
                    if (c.Picture != null) DrawPicture(c);
                    break;
                case DrawOp.Text:
                    if (!string.IsNullOrEmpty(c.Text)) DrawText(c);
                    break;
                case DrawOp.PushClip:
                    var clip = _clips.Count > 0 ? RectF.Intersect(_clips.Peek(), c.Dest) : c.Dest;
                    _clips.Push(clip);
                    ApplyClip();
                    break;
                case DrawOp.PopClip:
                    if (_clips.Count > 0) _clips.Pop();
                    ApplyClip();
                    break;
            }
        }
        if (_clips.Count > 0)
        {
            _clips.Clear();
            Raylib.EndScissorMode();
        }
    }

    private void Use(uint texture)
    {
        if (texture == _batchTexture) return;
        _batchTexture = texture;
        Batches++;
    }

    private void ApplyClip()
    {
        _batchTexture = uint.MaxValue;
        Raylib.EndScissorMode();
        if (_clips.Count == 0) return;
        var r = _clips.Peek();
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }


    private void DrawPicture(in DrawCommand c)
    {
        var tex = TextureOf(c.Picture!);
        Use(tex.Id);
        var src = new Rectangle(c.Source.X, c.Source.Y, c.FlipX ? -c.Source.Width : c.Source.Width, c.FlipY ? -c.Source.Height : c.Source.Height);
        Raylib.DrawTexturePro(tex, src, ToRect(c.Dest), c.Origin, c.Rotation, ToColor(c.Tint));
    }

    private Texture2D TextureOf(Picture p)
    {
        if (!_textures.TryGetValue(p, out var g))
        {
            var img = Raylib.GenImageColor(p.Width, p.Height, Color.Blank);
            g = new GpuTexture { Texture = Raylib.LoadTextureFromImage(img), Version = -1 };
            Raylib.UnloadImage(img);
            g.Filter = p.Filter;
            Raylib.SetTextureFilter(g.Texture, ToFilter(p.Filter));
            _textures.Add(p, g);
            _allTextures.Add(g.Texture);
        }
        if (g.Filter != p.Filter)
        {
            g.Filter = p.Filter;
            Raylib.SetTextureFilter(g.Texture, ToFilter(p.Filter));
        }
        if (g.Version != p.Version)
        {
            Raylib.UpdateTexture(g.Texture, p.Pixels);
            g.Version = p.Version;
        }
        return g.Texture;
    }

    /// <summary>A text split into lines, with each line's width, for one size and wrap width.</summary>
    private sealed class TextLayout
    {
        public readonly List<string> Lines = new();
        public readonly List<float> Widths = new();
    }

    // Texts change far less often than frames are drawn: lay each out once. Texts that change every
    // frame (timers, counters) add entries, so the cache is dropped whole when it grows large.
    private readonly Dictionary<(string Text, float Size, float Width), TextLayout> _layouts = new();
    private const int MaxLayouts = 4096;

    private TextLayout LayoutOf(string text, float size, float width)
    {
        if (_layouts.TryGetValue((text, size, width), out var layout)) return layout;
        if (_layouts.Count >= MaxLayouts) _layouts.Clear();
        layout = new TextLayout();
        foreach (var line in Layout(text, size, width))
        {
            layout.Lines.Add(line);
            layout.Widths.Add(Measure(line, size).X);
        }
        _layouts[(text, size, width)] = layout;
        return layout;
    }

    /// <summary>Each line of a text command and where it is drawn.</summary>
    public void LayText(in DrawCommand c, List<(string Line, Vector2 At, float Size)> into)
    {
        var size = Math.Max(1f, c.FontSize);
        var layout = LayoutOf(c.Text!, size, c.Wrap ? c.Dest.Width : float.PositiveInfinity);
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
            into.Add((layout.Lines[i], new Vector2(MathF.Round(x), MathF.Round(y)), size));
            y += lineHeight;
        }
    }

    private readonly List<(string Line, Vector2 At, float Size)> _lines = new();

    private void DrawText(in DrawCommand c)
    {
        _lines.Clear();
        LayText(c, _lines);
        var color = ToColor(c.Tint);
        Use(_font.Texture.Id);
        foreach (var (line, at, size) in _lines) Raylib.DrawTextEx(_font, line, at, size, Spacing(size), color);
    }

    public static float Spacing(float size) => size / 24f;

    /// <summary>Splits on line breaks, then wraps words to the width.</summary>
    private List<string> Layout(string text, float size, float width)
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

    private static TextureFilter ToFilter(PictureFilter f) => f == PictureFilter.Point ? TextureFilter.Point : TextureFilter.Bilinear;

    private static Rectangle ToRect(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    private static Color ToColor(Rgba c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    public void Dispose()
    {
        foreach (var t in _allTextures) Raylib.UnloadTexture(t);
        _allTextures.Clear();
        if (_fontLoaded) Raylib.UnloadFont(_font);
        _fontLoaded = false;
    }
}
