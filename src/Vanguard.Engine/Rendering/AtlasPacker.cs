namespace Vanguard.Engine.Rendering;

/// <summary>A rectangle given out by an <see cref="AtlasPacker"/>: its page and its place there.</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y, int Width, int Height);

/// <summary>
/// Places rectangles on square pages in shelves (rows) and takes them back. Fresh space is handed
/// out left to right along each page's last shelf, which grows to the tallest rectangle on it, and
/// a new shelf starts below when a rectangle no longer fits beside the others. Space given back is
/// used first: by a rectangle of about its height in the same shelf, or, once a whole shelf is
/// empty, by shelves of other heights carved from it. So pictures dropped and loaded again (each
/// battle loads its own) keep to the pages they had. A square of <c>reserved</c> pixels in each
/// page's top-left corner is never given out.
/// </summary>
public sealed class AtlasPacker
{
    private sealed class Shelf
    {
        public int Y, Height, Used;
        // Space given back, by x, no run touching another.
        public readonly List<(int X, int Width)> Free = new();
    }

    private sealed class Page
    {
        public readonly List<Shelf> Shelves = new(); // by y; the last one is open
        public int OpenX;
        public Shelf Open => Shelves[^1];
    }

    private readonly List<Page> _pages = new();
    private readonly int _size;
    private readonly int _reserved;

    public AtlasPacker(int pageSize, int reserved)
    {
        _size = pageSize;
        _reserved = reserved;
    }

    public int Pages => _pages.Count;
    /// <summary>Pixels given out and not yet taken back.</summary>
    public long LiveArea { get; private set; }

    /// <summary>Finds room for a rectangle, adding a page when none has it; false when it cannot fit on a page at all.</summary>
    public bool TryPlace(int width, int height, out AtlasSlot slot)
    {
        slot = default;
        if (width <= 0 || height <= 0 || width > _size || height > _size - _reserved) return false;
        var slack = Math.Max(2, height / 4);
        if (Reuse(width, height, height + slack, out slot) || Carve(width, height, out slot) || Fresh(width, height, out slot) ||
            Reuse(width, height, int.MaxValue, out slot))
            return true;
        _pages.Add(NewPage());
        return Fresh(width, height, out slot);
    }

    public void Free(AtlasSlot slot)
    {
        if (slot.Page < 0 || slot.Page >= _pages.Count) return;
        var page = _pages[slot.Page];
        var at = page.Shelves.FindIndex(s => s.Y == slot.Y);
        if (at < 0) return;
        var shelf = page.Shelves[at];
        shelf.Used -= slot.Width;
        LiveArea -= (long)slot.Width * slot.Height;
        if (at == page.Shelves.Count - 1)
        {
            if (shelf.Used == 0)
            {
                // The open shelf emptied: it starts again from its left end.
                shelf.Free.Clear();
                page.OpenX = 0;
                shelf.Height = 0;
                MergeAbove(page);
            }
            else GiveBack(shelf, slot.X, slot.Width);
            return;
        }
        GiveBack(shelf, slot.X, slot.Width);
        if (shelf.Used != 0) return;
        // A closed shelf emptied: all of its width is free, joined with empty shelves beside it.
        shelf.Free.Clear();
        shelf.Free.Add((0, _size));
        if (at + 1 < page.Shelves.Count - 1 && page.Shelves[at + 1].Used == 0)
        {
            shelf.Height += page.Shelves[at + 1].Height;
            page.Shelves.RemoveAt(at + 1);
        }
        if (at > 0 && page.Shelves[at - 1].Used == 0)
        {
            page.Shelves[at - 1].Height += shelf.Height;
            page.Shelves.RemoveAt(at);
        }
        MergeAbove(page);
    }

    /// <summary>An empty shelf just above an empty open shelf becomes part of it.</summary>
    private static void MergeAbove(Page page)
    {
        var shelves = page.Shelves;
        while (shelves.Count > 1 && shelves[^1].Used == 0 && shelves[^2].Used == 0)
        {
            shelves.RemoveAt(shelves.Count - 1);
            var open = shelves[^1];
            open.Free.Clear();
            open.Height = 0;
            page.OpenX = 0;
        }
    }

    private Page NewPage()
    {
        var page = new Page { OpenX = _reserved };
        // The reserved corner stays taken for good.
        page.Shelves.Add(new Shelf { Y = 0, Height = _reserved, Used = _reserved });
        return page;
    }

    /// <summary>Space given back on a shelf from <paramref name="height"/> to <paramref name="tallest"/> high.</summary>
    private bool Reuse(int width, int height, int tallest, out AtlasSlot slot)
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

    /// <summary>A shelf of the height carved from the smallest empty closed shelf tall enough.</summary>
    private bool Carve(int width, int height, out AtlasSlot slot)
    {
        slot = default;
        for (var p = 0; p < _pages.Count; p++)
        {
            var page = _pages[p];
            Shelf? empty = null;
            for (var i = 0; i < page.Shelves.Count - 1; i++)
            {
                var s = page.Shelves[i];
                if (s.Used == 0 && s.Height >= height && (empty is null || s.Height < empty.Height)) empty = s;
            }
            if (empty is null) continue;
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
        return false;
    }

    /// <summary>Fresh space: along a page's open shelf, or on a new shelf below it.</summary>
    private bool Fresh(int width, int height, out AtlasSlot slot)
    {
        slot = default;
        for (var p = 0; p < _pages.Count; p++)
        {
            var page = _pages[p];
            var open = page.Open;
            if (page.OpenX + width > _size)
            {
                // The open shelf is full: it closes at its height and a new one starts below.
                open = new Shelf { Y = open.Y + open.Height, Height = 0 };
                page.Shelves.Add(open);
                page.OpenX = 0;
            }
            if (open.Y + height > _size) continue;
            slot = new AtlasSlot(p, page.OpenX, open.Y, width, height);
            page.OpenX += width;
            open.Height = Math.Max(open.Height, height);
            open.Used += width;
            LiveArea += (long)width * height;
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
}
