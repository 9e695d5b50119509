using System.Runtime.CompilerServices;
using Raylib_cs;
using Vanguard.Engine.Rendering;

namespace Vanguard.Desktop;

/// <summary>
/// The GPU side of the engine's pictures. Raylib draws everything between two texture changes in
/// one call, so point-filtered pictures (all the pixel art) share a few large atlas pages and a
/// scene's sprites and rectangles mostly come from one texture. Each picture sits in its page with
/// a border of one pixel copied from its opposite edges, so sampling at its edges reads what a
/// repeating texture of its own would read. Smoothed pictures, pictures too large to share and
/// pictures drawn repeating get a texture of their own. A picture's texels are uploaded again when
/// its version changes; a picture the game has dropped gives its place or texture back.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private sealed class Entry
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

    private readonly ConditionalWeakTable<Picture, Entry> _entries = new();
    // Own textures with the picture each belongs to: a picture the game has dropped (an ad picture
    // decoded again, a cooldown mask of a closed battle) gives its texture back.
    private readonly List<(WeakReference<Picture> Picture, Texture2D Texture)> _ownTextures = new();

    private const int PageSize = 2048;
    // Rectangles are drawn from a white block in the page's corner, so they do not break a batch.
    private const int WhiteBlock = 4;
    private static readonly Rectangle PageWhite = new(1, 1, 2, 2);
    private readonly List<Texture2D> _pages = new();
    private readonly AtlasPacker _packer = new(PageSize, WhiteBlock);
    // Every picture with a place in the atlas: the place goes back once the picture is gone.
    private readonly List<(WeakReference<Picture> Picture, Entry Entry)> _placed = new();
    private byte[] _padded = [];

    /// <summary>Atlas pages in use.</summary>
    public int AtlasPages => _pages.Count;
    /// <summary>The share of the atlas pages' pixels that pictures still hold.</summary>
    public double AtlasLiveShare => _pages.Count == 0 ? 0 : _packer.LiveArea / ((double)PageSize * PageSize * _pages.Count);

    /// <summary>The atlas page with this texture id, or -1.</summary>
    public int PageOf(uint textureId)
    {
        for (var i = 0; i < _pages.Count; i++)
            if (_pages[i].Id == textureId) return i;
        return -1;
    }

    public Texture2D Page(int index) => _pages[index];

    /// <summary>White texels of an atlas page, for rectangles drawn between its pictures.</summary>
    public static Rectangle WhiteOf => PageWhite;

    /// <summary>The texture a picture command is drawn from and its source there (flips as negative sizes).</summary>
    public (Texture2D Texture, Rectangle Source) SourceOf(in DrawCommand c)
    {
        var p = c.Picture!;
        var g = EntryOf(p);
        Texture2D tex;
        float ox = 0, oy = 0;
        // A source reaching outside the picture relies on the texture repeating: only a texture of its own does that.
        if (g.Page >= 0 && c.Source.X >= 0 && c.Source.Y >= 0 && c.Source.Right <= p.Width && c.Source.Bottom <= p.Height)
        {
            tex = _pages[g.Page];
            ox = g.AtX;
            oy = g.AtY;
        }
        else tex = OwnTexture(p, g);
        return (tex, new Rectangle(c.Source.X + ox, c.Source.Y + oy, c.FlipX ? -c.Source.Width : c.Source.Width, c.FlipY ? -c.Source.Height : c.Source.Height));
    }

    /// <summary>Every pixel of the picture fully opaque.</summary>
    public bool Opaque(Picture p) => EntryOf(p).Opaque(p);

    /// <summary>Every pixel of a part of the picture fully opaque.</summary>
    public bool Opaque(Picture p, RectF part) => EntryOf(p).Opaque(p, part);

    private Entry EntryOf(Picture p)
    {
        if (!_entries.TryGetValue(p, out var g))
        {
            g = new Entry { Version = p.Version };
            _entries.Add(p, g);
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

    private void Place(Picture p, Entry g)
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

    private static unsafe Texture2D NewPage()
    {
        var id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        var tex = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(tex, TextureFilter.Point);
        var white = new byte[WhiteBlock * WhiteBlock * 4];
        Array.Fill(white, (byte)255);
        Raylib.UpdateTextureRec(tex, new Rectangle(0, 0, WhiteBlock, WhiteBlock), white);
        return tex;
    }

    /// <summary>Copies the picture into its place with the one-pixel border taken from the opposite edges.</summary>
    private void Upload(Picture p, Entry g)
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
        Raylib.UpdateTextureRec(_pages[g.Page], new Rectangle(g.AtX - 1, g.AtY - 1, pw, ph), new ReadOnlySpan<byte>(_padded, 0, size));
    }

    /// <summary>The picture's own texture: pictures that are not pixel art, too large for a page, or drawn repeating.</summary>
    private Texture2D OwnTexture(Picture p, Entry g)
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

    /// <summary>Gives back own textures and atlas places whose picture is gone; nothing can draw them again.</summary>
    public void FreeDropped()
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

    private static TextureFilter ToFilter(PictureFilter f) => f == PictureFilter.Point ? TextureFilter.Point : TextureFilter.Bilinear;

    public void Dispose()
    {
        foreach (var (_, t) in _ownTextures) Raylib.UnloadTexture(t);
        _ownTextures.Clear();
        foreach (var page in _pages) Raylib.UnloadTexture(page);
        _pages.Clear();
    }
}
