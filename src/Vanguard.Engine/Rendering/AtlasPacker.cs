namespace Vanguard.Engine.Rendering;

/// <summary>A rectangle given out by an <see cref="AtlasPacker"/>: its page and its place there.</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y, int Width, int Height);

/// <summary>
/// Places rectangles on square pages in shelves (rows of one height) and takes them back. Space a
/// rectangle gave back is used again: by a rectangle of about its height on the same shelf, or,
/// once a whole shelf is empty, by shelves of other heights carved from it. So pictures dropped and
/// loaded again (each battle loads its own) keep to the pages they had. A square of
/// <c>reserved</c> pixels in each page's top-left corner is never given out.
/// </summary>
public sealed class AtlasPacker
{
    private sealed class Shelf
    {
        public int Y, Height, Used;
        // Free runs of the shelf, by x, none touching another.
        public readonly List<(int X, int Width)> Free = new();
    }

    private sealed class Page
    {
        public readonly List<Shelf> Shelves = new(); // by y
        public int Top; // below this every row belongs to a shelf
    }

    private readonly List<Page> _pages = new();
    private readonly int _size;
    private readonly int _reserved;

    public AtlasPacker(int pageSize, int reserved)
    {
        _size = pageSize;
        _reserved = reserved;
    }

    public int PageSize => _size;
    public int Pages => _pages.Count;
    /// <summary>Pixels given out and not yet taken back.</summary>
    public long LiveArea { get; private set; }

    /// <summary>Finds room for a rectangle, adding a page when none has it; false when it cannot fit on a page at all.</summary>
    public bool TryPlace(int width, int height, out AtlasSlot slot)
    {
        slot = default;
        if (width <= 0 || height <= 0 || width > _size - _reserved || height > _size - _reserved) return false;
        // A shelf of about the height; then fresh rows; then any shelf tall enough.
        var slack = Math.Max(2, height / 4);
        if (Fit(width, height, height + slack, out slot) || Carve(width, height, out slot) || Fit(width, height, int.MaxValue, out slot))
            return true;
        _pages.Add(new Page());
        return Carve(width, height, out slot);
    }

    public void Free(AtlasSlot slot)
    {
        if (slot.Page < 0 || slot.Page >= _pages.Count) return;
        var page = _pages[slot.Page];
        var at = page.Shelves.FindIndex(s => s.Y == slot.Y);
        if (at < 0) return;
        var shelf = page.Shelves[at];
        GiveBack(shelf, slot.X, slot.Width);
        shelf.Used -= slot.Width;
        LiveArea -= (long)slot.Width * slot.Height;
        if (shelf.Used == 0) Merge(page, at);
    }

    private bool Fit(int width, int height, int tallest, out AtlasSlot slot)
    {
        slot = default;
        Shelf? best = null;
        var bestPage = -1;
        for (var p = 0; p < _pages.Count; p++)
            foreach (var s in _pages[p].Shelves)
            {
                if (s.Used == 0 || s.Height < height || s.Height > tallest) continue;
                if (best != null && s.Height >= best.Height) continue;
                if (Run(s, width) < 0) continue;
                best = s;
                bestPage = p;
            }
        if (best is null) return false;
        slot = Take(bestPage, best, Run(best, width), width, height);
        return true;
    }

    /// <summary>A new shelf from an empty one (the smallest tall enough, split when taller) or from a page's unused rows.</summary>
    private bool Carve(int width, int height, out AtlasSlot slot)
    {
        slot = default;
        for (var p = 0; p < _pages.Count; p++)
        {
            var page = _pages[p];
            Shelf? empty = null;
            foreach (var s in page.Shelves)
                if (s.Used == 0 && s.Height >= height && (empty is null || s.Height < empty.Height)) empty = s;
            if (empty != null)
            {
                if (empty.Height > height)
                {
                    var rest = new Shelf { Y = empty.Y + height, Height = empty.Height - height };
                    rest.Free.Add((0, _size));
                    page.Shelves.Insert(page.Shelves.IndexOf(empty) + 1, rest);
                    empty.Height = height;
                }
                slot = Take(p, empty, Run(empty, width), width, height);
                return true;
            }
            var first = page.Top == 0;
            var h = first ? Math.Max(height, _reserved) : height;
            if (page.Top + h > _size) continue;
            var shelf = new Shelf { Y = page.Top, Height = h };
            if (first)
            {
                // The reserved corner stays taken for good.
                shelf.Free.Add((_reserved, _size - _reserved));
                shelf.Used = _reserved;
            }
            else shelf.Free.Add((0, _size));
            page.Shelves.Add(shelf);
            page.Top += h;
            slot = Take(p, shelf, Run(shelf, width), width, height);
            return true;
        }
        return false;
    }

    /// <summary>The index of the narrowest free run that holds the width, or -1.</summary>
    private static int Run(Shelf s, int width)
    {
        var best = -1;
        for (var i = 0; i < s.Free.Count; i++)
            if (s.Free[i].Width >= width && (best < 0 || s.Free[i].Width < s.Free[best].Width)) best = i;
        return best;
    }

    private AtlasSlot Take(int page, Shelf s, int run, int width, int height)
    {
        var (x, w) = s.Free[run];
        if (w == width) s.Free.RemoveAt(run);
        else s.Free[run] = (x + width, w - width);
        s.Used += width;
        LiveArea += (long)width * height;
        return new AtlasSlot(page, x, s.Y, width, height);
    }

    private static void GiveBack(Shelf s, int x, int width)
    {
        var i = 0;
        while (i < s.Free.Count && s.Free[i].X < x) i++;
        s.Free.Insert(i, (x, width));
        if (i + 1 < s.Free.Count && s.Free[i].X + s.Free[i].Width == s.Free[i + 1].X)
        {
            s.Free[i] = (s.Free[i].X, s.Free[i].Width + s.Free[i + 1].Width);
            s.Free.RemoveAt(i + 1);
        }
        if (i > 0 && s.Free[i - 1].X + s.Free[i - 1].Width == s.Free[i].X)
        {
            s.Free[i - 1] = (s.Free[i - 1].X, s.Free[i - 1].Width + s.Free[i].Width);
            s.Free.RemoveAt(i);
        }
    }

    /// <summary>An emptied shelf joins the empty shelves beside it; empty rows at the page's end go back to it.</summary>
    private static void Merge(Page page, int at)
    {
        var shelves = page.Shelves;
        if (at + 1 < shelves.Count && shelves[at + 1].Used == 0)
        {
            shelves[at].Height += shelves[at + 1].Height;
            shelves.RemoveAt(at + 1);
        }
        if (at > 0 && shelves[at - 1].Used == 0)
        {
            shelves[at - 1].Height += shelves[at].Height;
            shelves.RemoveAt(at);
            at--;
        }
        if (at == shelves.Count - 1)
        {
            page.Top = shelves[at].Y;
            shelves.RemoveAt(at);
        }
    }
}
