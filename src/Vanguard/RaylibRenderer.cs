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
        /// <summary>The atlas page holding the picture, or -1; <see cref="AtX"/>, <see cref="AtY"/> is its top-left there.</summary>
        public int Page = -1;
        public int AtX, AtY;
        /// <summary>Its place with the border, while <see cref="Page"/> is not -1.</summary>
        public AtlasSlot Slot;
        public int Version;
        public bool OwnMade;
        public Texture2D Texture;
        public int OwnVersion;
        public PictureFilter OwnFilter;
        private int _opaqueVersion = -1;
        private bool _opaque;

        /// <summary>Every pixel of the picture fully opaque (worked out once per version).</summary>
        public bool Opaque(Picture p)
        {
            if (_opaqueVersion == p.Version) return _opaque;
            _opaqueVersion = p.Version;
            _opaque = true;
            var px = p.Data;
            for (var i = 3; i < px.Length; i += 4)
                if (px[i] != 255)
                {
                    _opaque = false;
                    break;
                }
            return _opaque;
        }

        private Dictionary<RectF, bool>? _opaqueParts;
        private int _partsVersion = -1;

        /// <summary>Every pixel of a part of the picture fully opaque (worked out once per part and version).</summary>
        public bool Opaque(Picture p, RectF part)
        {
            if (Opaque(p)) return true;
            if (_partsVersion != p.Version)
            {
                _opaqueParts?.Clear();
                _partsVersion = p.Version;
            }
            _opaqueParts ??= new Dictionary<RectF, bool>();
            if (_opaqueParts.TryGetValue(part, out var known)) return known;
            int x0 = (int)MathF.Floor(part.X), y0 = (int)MathF.Floor(part.Y);
            int x1 = Math.Min(p.Width, (int)MathF.Ceiling(part.Right)), y1 = Math.Min(p.Height, (int)MathF.Ceiling(part.Bottom));
            var opaque = true;
            var px = p.Data;
            for (var y = y0; opaque && y < y1; y++)
                for (var x = x0; x < x1; x++)
                    if (px[(y * p.Width + x) * 4 + 3] != 255)
                    {
                        opaque = false;
                        break;
                    }
            if (_opaqueParts.Count > 256) _opaqueParts.Clear();
            _opaqueParts[part] = opaque;
            return opaque;
        }
    }

    private readonly ConditionalWeakTable<Picture, GpuTexture> _textures = new();
    // Own textures with the picture each belongs to: a picture the game has dropped (an ad picture
    // decoded again, a cooldown mask of a closed battle) gives its texture back.
    private readonly List<(WeakReference<Picture> Picture, Texture2D Texture)> _ownTextures = new();
    private int _framesToSweep;
    private const int SweepEvery = 120;
    private readonly Stack<RectF> _clips = new();
    private Font _font;
    private bool _fontLoaded;
    private const int FontBaseSize = 48;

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

    /// <summary>What the renderer asked Raylib to draw, in order, when <see cref="Issued"/> is set.</summary>
    internal enum IssuedKind { Picture, Rect, Text, Scissor, EndScissor }

    /// <summary>
    /// One call to Raylib: a picture part or a rectangle (the texture it came from and the source
    /// there: an atlas page, a picture's own texture, the white texels of the shapes texture), a
    /// line of text at <see cref="Dest"/>'s corner, or a scissor.
    /// </summary>
    internal struct IssuedOp
    {
        public IssuedKind Kind;
        public Texture2D Texture;
        public Rectangle Source;
        public Rectangle Dest;
        public Vector2 Origin;
        public float Rotation;
        public Color Tint;
        public string? Text;
        public float Size;
    }

    /// <summary>When set, every draw and scissor the renderer issues is added to it (the benchmark replays them).</summary>
    internal List<IssuedOp>? Issued { get; set; }

    private void Note(IssuedKind kind, Texture2D texture = default, Rectangle source = default, Rectangle dest = default, Vector2 origin = default, float rotation = 0, Color tint = default, string? text = null, float size = 0) =>
        Issued?.Add(new IssuedOp { Kind = kind, Texture = texture, Source = source, Dest = dest, Origin = origin, Rotation = rotation, Tint = tint, Text = text, Size = size });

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

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(_font, text, size, Spacing(size));

    public void Draw(DrawList list)
    {
        if (--_framesToSweep <= 0)
        {
            _framesToSweep = SweepEvery;
            FreeDropped();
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
        var first = FirstVisible(commands);
        MarkCovered(commands, first);
        LeftOut = first;
        for (var i = first; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (_covered[i])
            {
                LeftOut++;
                continue;
            }
            switch (c.Op)
            {
                case DrawOp.Rect:
                case DrawOp.Picture when c.Picture != null:
                    if (Outside(c)) LeftOut++;
                    else if (_cut[i] is { } under) DrawAround(c, under);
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
        if (Issued != null) Note(IssuedKind.EndScissor);
    }

    private void BeginScissor(int x, int y, int w, int h)
    {
        Raylib.BeginScissorMode(x, y, w, h);
        if (Issued != null) Note(IssuedKind.Scissor, dest: new Rectangle(x, y, w, h));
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

    // ---- what need not be drawn ----

    private RectF _screen;
    /// <summary>The part of the screen drawing can reach now: the screen, cut by the clip.</summary>
    private RectF _visible;

    /// <summary>True when a rectangle or picture cannot touch a visible pixel (off screen, or outside the clip).</summary>
    private bool Outside(in DrawCommand c)
    {
        if (c.Rotation != 0 || c.Dest.Width < 0 || c.Dest.Height < 0) return false;
        var d = Placed(c);
        // A pixel is drawn when its centre is inside; a pixel of margin keeps edges safe.
        return d.Width == 0 || d.Height == 0 ||
               d.Right < _visible.X - 1 || d.X > _visible.Right + 1 || d.Bottom < _visible.Y - 1 || d.Y > _visible.Bottom + 1 ||
               _visible.Width <= 0 || _visible.Height <= 0;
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
        if (Issued != null) Note(IssuedKind.Rect, _shapesTex, _shapesRect, ToRect(c.Dest), c.Origin, c.Rotation, ToColor(c.Tint));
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

    private RectF?[] _cut = [];
    private TextLayout?[] _layoutAt = [];
    // Layers at least this large are drawn around an opaque layer that hides at least this much of them.
    private const float MinCutLayer = 256 * 256 * 2;
    private const float MinCutSaving = 256 * 256;

    private bool[] _covered = [];
    private RectF[] _clipAt = [];
    private readonly Stack<RectF> _markClips = new();
    private readonly List<RectF> _occluders = new();
    private const int MaxOccluders = 8;
    // An opaque rectangle smaller than this hides too little to be worth the checks.
    private const float MinOccluderArea = 64 * 64;

    /// <summary>
    /// Marks the commands that a later opaque rectangle or picture hides completely (the menu under
    /// a board, say): they are not drawn. Works back to front with the largest opaque areas met so far.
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
                var layout = _layoutAt[index] = LayoutFor(c);
                LayText(c, layout, _lines);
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
        if (ToColor(c.Tint).A != 255) return false;
        if (c.Op == DrawOp.Rect) return true;
        // Smoothing mixes in texels beyond the source: only point-filtered pictures qualify.
        var p = c.Picture;
        if (p is null || p.Filter != PictureFilter.Point) return false;
        if (c.Source.X < 0 || c.Source.Y < 0 || c.Source.Right > p.Width || c.Source.Bottom > p.Height) return false;
        return EntryOf(p).Opaque(p, c.Source);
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
        if (c.Rotation != 0 || ToColor(c.Tint).A != 255) return false;
        var d = Placed(c);
        if (d.X > 0 || d.Y > 0 || d.Right < _screen.Right || d.Bottom < _screen.Bottom) return false;
        if (c.Op == DrawOp.Rect) return true;
        var p = c.Picture;
        if (p is null || c.Source.X < 0 || c.Source.Y < 0 || c.Source.Right > p.Width || c.Source.Bottom > p.Height) return false;
        return EntryOf(p).Opaque(p);
    }


    private void DrawPicture(in DrawCommand c)
    {
        var (tex, src) = SourceOf(c);
        Use(tex.Id);
        Raylib.DrawTexturePro(tex, src, ToRect(c.Dest), c.Origin, c.Rotation, ToColor(c.Tint));
        if (Issued != null) Note(IssuedKind.Picture, tex, src, ToRect(c.Dest), c.Origin, c.Rotation, ToColor(c.Tint));
    }

    /// <summary>The texture a picture command is drawn from and its source there (flips as negative sizes).</summary>
    private (Texture2D Texture, Rectangle Source) SourceOf(in DrawCommand c)
    {
        var p = c.Picture!;
        var g = EntryOf(p);
        Texture2D tex;
        float ox = 0, oy = 0;
        // A source reaching outside the picture relies on the texture repeating: only a texture of its own does that.
        if (g.Page >= 0 && c.Source.X >= 0 && c.Source.Y >= 0 && c.Source.Right <= p.Width && c.Source.Bottom <= p.Height)
        {
            tex = _pages[g.Page].Texture;
            ox = g.AtX;
            oy = g.AtY;
        }
        else tex = OwnTexture(p, g);
        return (tex, new Rectangle(c.Source.X + ox, c.Source.Y + oy, c.FlipX ? -c.Source.Width : c.Source.Width, c.FlipY ? -c.Source.Height : c.Source.Height));
    }

    /// <summary>
    /// Where a picture or rectangle command of the list would be drawn from, whether or not the
    /// culling draws it (the benchmark replays the whole list with it): a picture's texture and
    /// source, or white texels for a rectangle.
    /// </summary>
    internal (Texture2D Texture, Rectangle Source) TextureFor(in DrawCommand c) =>
        c.Op == DrawOp.Picture && c.Picture != null ? SourceOf(c)
        : _pages.Count > 0 ? (_pages[0].Texture, PageWhite)
        : (Raylib.GetShapesTexture(), Raylib.GetShapesTextureRectangle());

    // ---- atlas pages ----
    // Raylib draws everything between two texture changes in one call. Point-filtered pictures (all the
    // pixel art) share a few large pages, so a scene's sprites and rectangles mostly come from one
    // texture; text, which is smoothed, has the font's. Each picture sits in its page with a border
    // of one pixel copied from its opposite edges, so sampling at its edges reads what a repeating
    // texture of its own would read.

    private sealed class Page
    {
        public Texture2D Texture;
    }

    private const int PageSize = 2048;
    // Rectangles are drawn from a white block in the page's corner, so they do not break a batch.
    private const int WhiteBlock = 4;
    private static readonly Rectangle PageWhite = new(1, 1, 2, 2);
    private readonly List<Page> _pages = new();
    private readonly AtlasPacker _packer = new(PageSize, WhiteBlock);
    // Every picture with a place in the atlas: the place goes back once the picture is gone.
    private readonly List<(WeakReference<Picture> Picture, GpuTexture Entry)> _placed = new();

    /// <summary>Atlas pages in use.</summary>
    public int AtlasPages => _pages.Count;
    /// <summary>The share of the atlas pages' pixels that pictures still hold.</summary>
    public double AtlasLiveShare => _pages.Count == 0 ? 0 : _packer.LiveArea / ((double)PageSize * PageSize * _pages.Count);
    private Texture2D _defaultShapes;
    private Rectangle _defaultShapesRect;
    private Rectangle _fontWhite;
    private bool _fontHasWhite;
    private uint _shapesTexture;
    // What Raylib's rectangles are drawn from now (noted for the benchmark's replay).
    private Texture2D _shapesTex;
    private Rectangle _shapesRect;

    private GpuTexture EntryOf(Picture p)
    {
        if (!_textures.TryGetValue(p, out var g))
        {
            g = new GpuTexture { Version = p.Version };
            _textures.Add(p, g);
            if (p.Filter == PictureFilter.Point && Shares(p)) Place(p, g);
            return g;
        }
        if (g.Page >= 0 && p.Filter != PictureFilter.Point)
        {
            // No longer pixel art: a texture of its own from now on.
            _packer.Free(g.Slot);
            g.Page = -1;
        }
        if (g.Page >= 0 && g.Version != p.Version)
        {
            g.Version = p.Version;
            Upload(p, g);
        }
        return g;
    }

    /// <summary>
    /// Pictures wider or taller than half a page (the main menu's landscape) get a texture of their
    /// own: drawn once a frame, they gain nothing from sharing, and each time one is dropped and
    /// loaded again it needs a hole that small pictures have meanwhile broken up, so a new page.
    /// </summary>
    private static bool Shares(Picture p) => p.Width <= PageSize / 2 && p.Height <= PageSize / 2;

    private void Place(Picture p, GpuTexture g)
    {
        if (!_packer.TryPlace(p.Width + 2, p.Height + 2, out var slot)) return;
        while (_pages.Count < _packer.Pages) _pages.Add(NewPage());
        g.Slot = slot;
        g.Page = slot.Page;
        g.AtX = slot.X + 1;
        g.AtY = slot.Y + 1;
        _placed.Add((new WeakReference<Picture>(p), g));
        Upload(p, g);
    }

    private static unsafe Page NewPage()
    {
        var id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        var tex = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(tex, TextureFilter.Point);
        var white = new byte[WhiteBlock * WhiteBlock * 4];
        Array.Fill(white, (byte)255);
        Raylib.UpdateTextureRec(tex, new Rectangle(0, 0, WhiteBlock, WhiteBlock), white);
        return new Page { Texture = tex };
    }

    private byte[] _padded = [];

    /// <summary>Copies the picture into its place with the one-pixel border taken from the opposite edges.</summary>
    private void Upload(Picture p, GpuTexture g)
    {
        int w = p.Width, h = p.Height, pw = w + 2, ph = h + 2;
        var size = pw * ph * 4;
        if (_padded.Length < size) _padded = new byte[size];
        var src = p.Data;
        for (var y = 0; y < ph; y++)
        {
            var sy = (y - 1 + h) % h;
            var row = y * pw * 4;
            src.Slice(sy * w * 4, w * 4).CopyTo(_padded.AsSpan(row + 4));
            src.Slice((sy * w + w - 1) * 4, 4).CopyTo(_padded.AsSpan(row));
            src.Slice(sy * w * 4, 4).CopyTo(_padded.AsSpan(row + (pw - 1) * 4));
        }
        Raylib.UpdateTextureRec(_pages[g.Page].Texture, new Rectangle(g.AtX - 1, g.AtY - 1, pw, ph), new ReadOnlySpan<byte>(_padded, 0, size));
    }

    /// <summary>The picture's own texture: pictures that are not pixel art, too large for a page, or drawn repeating.</summary>
    private Texture2D OwnTexture(Picture p, GpuTexture g)
    {
        if (!g.OwnMade)
        {
            var img = Raylib.GenImageColor(p.Width, p.Height, Color.Blank);
            g.Texture = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            g.OwnFilter = p.Filter;
            g.OwnVersion = p.Version - 1;
            Raylib.SetTextureFilter(g.Texture, ToFilter(p.Filter));
            g.OwnMade = true;
            _ownTextures.Add((new WeakReference<Picture>(p), g.Texture));
        }
        if (g.OwnFilter != p.Filter)
        {
            g.OwnFilter = p.Filter;
            Raylib.SetTextureFilter(g.Texture, ToFilter(p.Filter));
        }
        if (g.OwnVersion != p.Version)
        {
            Raylib.UpdateTexture(g.Texture, p.Data);
            g.OwnVersion = p.Version;
        }
        return g.Texture;
    }

    /// <summary>Own textures and atlas places whose picture is gone; nothing can draw them again.</summary>
    private void FreeDropped()
    {
        _ownTextures.RemoveAll(o =>
        {
            if (o.Picture.TryGetTarget(out _)) return false;
            Raylib.UnloadTexture(o.Texture);
            return true;
        });
        _placed.RemoveAll(o =>
        {
            // A picture that left the atlas gave its place back then.
            if (o.Entry.Page < 0) return true;
            if (o.Picture.TryGetTarget(out _)) return false;
            _packer.Free(o.Entry.Slot);
            return true;
        });
    }

    /// <summary>Points Raylib's rectangles at white texels of the texture the batch already uses, where it has some.</summary>
    private void ShapesFor(uint batchTexture)
    {
        uint want;
        Texture2D tex;
        Rectangle rect;
        var page = -1;
        for (var i = 0; i < _pages.Count && page < 0; i++)
            if (_pages[i].Texture.Id == batchTexture) page = i;
        if (page >= 0) (want, tex, rect) = (batchTexture, _pages[page].Texture, PageWhite);
        else if (_fontHasWhite && batchTexture == _font.Texture.Id) (want, tex, rect) = (batchTexture, _font.Texture, _fontWhite);
        else if (_pages.Count > 0 && batchTexture == uint.MaxValue) (want, tex, rect) = (_pages[0].Texture.Id, _pages[0].Texture, PageWhite);
        else (want, tex, rect) = (_defaultShapes.Id, _defaultShapes, _defaultShapesRect);
        if (want == _shapesTexture) return;
        Raylib.SetShapesTexture(tex, rect);
        _shapesTexture = want;
        _shapesTex = tex;
        _shapesRect = rect;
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
    public void LayText(in DrawCommand c, List<(string Line, Vector2 At, float Size, float Width)> into) => LayText(c, LayoutFor(c), into);

    private TextLayout LayoutFor(in DrawCommand c) => LayoutOf(c.Text!, Math.Max(1f, c.FontSize), c.Wrap ? c.Dest.Width : float.PositiveInfinity);

    private void LayText(in DrawCommand c, TextLayout layout, List<(string Line, Vector2 At, float Size, float Width)> into)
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

    private readonly List<(string Line, Vector2 At, float Size, float Width)> _lines = new();

    private void DrawText(in DrawCommand c, int index)
    {
        _lines.Clear();
        // Laid out already where the culling looked at it.
        LayText(c, _layoutAt[index] ?? LayoutFor(c), _lines);
        var color = ToColor(c.Tint);
        foreach (var (line, at, size, width) in _lines)
        {
            // Glyphs stay within a size of the line's box.
            if (at.X + width + size < _visible.X || at.X - size > _visible.Right ||
                at.Y + 2 * size < _visible.Y || at.Y - size > _visible.Bottom) continue;
            Use(_font.Texture.Id);
            Raylib.DrawTextEx(_font, line, at, size, Spacing(size), color);
            if (Issued != null) Note(IssuedKind.Text, dest: new Rectangle(at.X, at.Y, width, size), tint: color, text: line, size: size);
        }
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

    internal static Color ToColor(Rgba c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    public void Dispose()
    {
        foreach (var (_, t) in _ownTextures) Raylib.UnloadTexture(t);
        _ownTextures.Clear();
        if (_defaultShapes.Id != 0) Raylib.SetShapesTexture(_defaultShapes, _defaultShapesRect);
        foreach (var page in _pages) Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
        if (_fontLoaded) Raylib.UnloadFont(_font);
        _fontLoaded = false;
    }
}
