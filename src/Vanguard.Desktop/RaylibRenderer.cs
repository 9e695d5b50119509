using System.Numerics;
using Raylib_cs;
using Vanguard.Engine.Rendering;

namespace Vanguard.Desktop;

/// <summary>
/// Replays the engine's draw list on the window: leaves out what <see cref="Culling"/> finds cannot
/// show, draws pictures from the <see cref="TextureCache"/> and texts laid out by the
/// <see cref="TextLayouter"/>, applies clips as scissors and counts the batches Raylib makes.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly TextLayouter _text = new();
    private readonly Culling _culling;
    private int _framesToSweep;
    private const int SweepEvery = 120;
    private readonly Stack<RectF> _clips = new();
    private Font _font;
    private bool _fontLoaded;
    private const int FontBaseSize = 48;

    public RaylibRenderer() => _culling = new Culling(_textures, _text);

    /// <summary>
    /// The window's configuration flags. No multisampling: everything drawn is axis-aligned quads of
    /// point-filtered pixel art and text, which it does not smooth, and it more than doubles a frame's cost.
    /// No vertical sync: the input poll paces the frames, and a swap that blocks would stop it polling.
    /// </summary>
    public static ConfigFlags WindowFlags => ConfigFlags.ResizableWindow;

    /// <summary>Raylib batches quads until the texture changes or a clip flushes; this counts the batches of the last <see cref="Draw"/>.</summary>
    public int Batches { get; private set; }
    /// <summary>Commands of the last <see cref="Draw"/> left out: under an opaque layer, off screen or outside their clip.</summary>
    public int LeftOut { get; private set; }
    private uint _batchTexture;

    public Font Font => _font;
    /// <summary>The textures pictures are drawn from.</summary>
    public TextureCache Textures => _textures;
    /// <summary>How texts are split into lines and placed.</summary>
    public TextLayouter Text => _text;
    /// <summary>Told every draw call and scissor of <see cref="Draw"/> as it is made, when set.</summary>
    public IDrawCallObserver? Observer { get; set; }

    /// <summary>Atlas pages in use.</summary>
    public int AtlasPages => _textures.AtlasPages;
    /// <summary>The share of the atlas pages' pixels that pictures still hold.</summary>
    public double AtlasLiveShare => _textures.AtlasLiveShare;

    public void LoadFont(string path)
    {
        if (!File.Exists(path))
        {
            Console.Error.WriteLine("font not found, using the built-in one: " + path);
            _font = Raylib.GetFontDefault();
            _text.Font = _font;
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
        _text.Font = _font;
        FindFontWhite();
        TextMetrics.Measure = Measure;
    }

    /// <summary>
    /// Raylib leaves a 3 × 3 white block in the font's bottom-right corner for drawing rectangles;
    /// when it is there, rectangles between texts come from it and the batch goes on.
    /// </summary>
    private void FindFontWhite()
    {
        var img = Raylib.LoadImageFromTexture(_font.Texture);
        var w = img.Width;
        var h = img.Height;
        var white = w >= 3 && h >= 3;
        for (var y = h - 3; white && y < h; y++)
            for (var x = w - 3; white && x < w; x++)
            {
                var c = Raylib.GetImageColor(img, x, y);
                white = c.R == 255 && c.G == 255 && c.B == 255 && c.A == 255;
            }
        Raylib.UnloadImage(img);
        _fontHasWhite = white;
        // The middle texel's square: smoothing there only mixes white texels.
        _fontWhite = new Rectangle(w - 2, h - 2, 1, 1);
    }

    public Vector2 Measure(string text, float size) => _text.Measure(text, size);

    public void Draw(DrawList list)
    {
        if (--_framesToSweep <= 0)
        {
            _framesToSweep = SweepEvery;
            _textures.FreeDropped();
        }
        _clips.Clear();
        Batches = 0;
        _batchTexture = uint.MaxValue;
        if (_defaultShapes.Id == 0)
        {
            _defaultShapes = Raylib.GetShapesTexture();
            _defaultShapesRect = Raylib.GetShapesTextureRectangle();
            _shapesTexture = _defaultShapes.Id;
            _shapesTex = _defaultShapes;
            _shapesRect = _defaultShapesRect;
        }
        _screen = new RectF(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _visible = _screen;
        var commands = list.Span;
        var first = _culling.Mark(commands, _screen);
        LeftOut = first;
        for (var i = first; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (_culling.Covered(i))
            {
                LeftOut++;
                continue;
            }
            switch (c.Op)
            {
                case DrawOp.Rect:
                case DrawOp.Picture when c.Picture != null:
                    if (Culling.Outside(c, _visible)) LeftOut++;
                    else if (_culling.CutAt(i) is { } under) DrawAround(c, under);
                    else DrawShape(c);
                    break;
                case DrawOp.Text:
                    if (!string.IsNullOrEmpty(c.Text)) DrawText(c, i);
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
            EndScissor();
        }
    }

    private void EndScissor()
    {
        Raylib.EndScissorMode();
        Observer?.EndScissor();
    }

    private void BeginScissor(int x, int y, int w, int h)
    {
        Raylib.BeginScissorMode(x, y, w, h);
        Observer?.Scissor(x, y, w, h);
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
        EndScissor();
        _visible = _screen;
        if (_clips.Count == 0) return;
        var r = _clips.Peek();
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y), w = (int)MathF.Ceiling(r.Width), h = (int)MathF.Ceiling(r.Height);
        BeginScissor(x, y, w, h);
        _visible = RectF.Intersect(_screen, new RectF(x, y, w, h));
    }

    private RectF _screen;
    /// <summary>The part of the screen drawing can reach now: the screen, cut by the clip.</summary>
    private RectF _visible;

    private void DrawShape(in DrawCommand c)
    {
        if (c.Op == DrawOp.Picture)
        {
            DrawPicture(c);
            return;
        }
        ShapesFor(_batchTexture);
        Use(_shapesTexture);
        Raylib.DrawRectanglePro(ToRect(c.Dest), c.Origin, c.Rotation, ToColor(c.Tint));
        Observer?.Quad(_shapesTex, _shapesRect, ToRect(c.Dest), c.Origin, c.Rotation, ToColor(c.Tint));
    }

    /// <summary>
    /// Draws a large layer only around the part a later opaque layer paints over (a board over the
    /// menu's backdrop): up to four bands, each its own scissor. The pixels it leaves out would be
    /// painted over anyway, so the picture is the same with less to fill.
    /// </summary>
    private void DrawAround(in DrawCommand c, RectF under)
    {
        var v = _visible;
        float x0 = Math.Clamp(MathF.Ceiling(under.X), v.X, v.Right), x1 = Math.Clamp(MathF.Floor(under.Right), v.X, v.Right);
        float y0 = Math.Clamp(MathF.Ceiling(under.Y), v.Y, v.Bottom), y1 = Math.Clamp(MathF.Floor(under.Bottom), v.Y, v.Bottom);
        Span<RectF> bands =
        [
            new(v.X, v.Y, v.Width, y0 - v.Y),
            new(v.X, y1, v.Width, v.Bottom - y1),
            new(v.X, y0, x0 - v.X, y1 - y0),
            new(x1, y0, v.Right - x1, y1 - y0),
        ];
        foreach (var b in bands)
        {
            if (b.Width <= 0 || b.Height <= 0) continue;
            _batchTexture = uint.MaxValue;
            EndScissor();
            BeginScissor((int)b.X, (int)b.Y, (int)b.Width, (int)b.Height);
            DrawShape(c);
        }
        ApplyClip();
    }

    private void DrawPicture(in DrawCommand c)
    {
        var (tex, src) = _textures.SourceOf(c);
        Use(tex.Id);
        Raylib.DrawTexturePro(tex, src, ToRect(c.Dest), c.Origin, c.Rotation, ToColor(c.Tint));
        Observer?.Quad(tex, src, ToRect(c.Dest), c.Origin, c.Rotation, ToColor(c.Tint));
    }

    private Texture2D _defaultShapes;
    private Rectangle _defaultShapesRect;
    private Rectangle _fontWhite;
    private bool _fontHasWhite;
    private uint _shapesTexture;
    // What Raylib's rectangles are drawn from now (told to the observer).
    private Texture2D _shapesTex;
    private Rectangle _shapesRect;

    /// <summary>Points Raylib's rectangles at white texels of the texture the batch already uses, where it has some.</summary>
    private void ShapesFor(uint batchTexture)
    {
        uint want;
        Texture2D tex;
        Rectangle rect;
        var page = _textures.PageOf(batchTexture);
        if (page >= 0) (want, tex, rect) = (batchTexture, _textures.Page(page), TextureCache.WhiteOf);
        else if (_fontHasWhite && batchTexture == _font.Texture.Id) (want, tex, rect) = (batchTexture, _font.Texture, _fontWhite);
        else if (_textures.AtlasPages > 0 && batchTexture == uint.MaxValue) (want, tex, rect) = (_textures.Page(0).Id, _textures.Page(0), TextureCache.WhiteOf);
        else (want, tex, rect) = (_defaultShapes.Id, _defaultShapes, _defaultShapesRect);
        if (want == _shapesTexture) return;
        Raylib.SetShapesTexture(tex, rect);
        _shapesTexture = want;
        _shapesTex = tex;
        _shapesRect = rect;
    }

    private readonly List<(string Line, Vector2 At, float Size, float Width)> _lines = new();

    private void DrawText(in DrawCommand c, int index)
    {
        _lines.Clear();
        // Laid out already where the culling looked at it.
        _text.LayText(c, _culling.LayoutAt(index) ?? _text.LayoutFor(c), _lines);
        var color = ToColor(c.Tint);
        foreach (var (line, at, size, width) in _lines)
        {
            // Glyphs stay within a size of the line's box.
            if (at.X + width + size < _visible.X || at.X - size > _visible.Right ||
                at.Y + 2 * size < _visible.Y || at.Y - size > _visible.Bottom) continue;
            Use(_font.Texture.Id);
            Raylib.DrawTextEx(_font, line, at, size, Spacing(size), color);
            Observer?.Text(line, at, size, color);
        }
    }

    public static float Spacing(float size) => TextLayouter.Spacing(size);

    private static Rectangle ToRect(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    public static Color ToColor(Rgba c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    public void Dispose()
    {
        if (_defaultShapes.Id != 0) Raylib.SetShapesTexture(_defaultShapes, _defaultShapesRect);
        _textures.Dispose();
        if (_fontLoaded) Raylib.UnloadFont(_font);
        _fontLoaded = false;
    }
}
