/*
 * Checks how AtlasPacker shares out square pages among pictures: slots stay apart, new space is
 * filled shelf by shelf, and freed slots are reused so that the page count stays bounded. TryPlace
 * hands out an AtlasSlot, and Free takes that same slot back. The random tests use fixed seeds, so
 * a failure repeats with the same sizes.
 */
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests;

public class AtlasPackerTests
{
    /// <summary>
    /// The comparisons are strict, so slots that only share an edge do not overlap, and neither do
    /// slots on different pages.
    /// </summary>
    private static bool Overlap(AtlasSlot a, AtlasSlot b) =>
        a.Page == b.Page && a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void Places_do_not_overlap_each_other_or_the_reserved_corner()
    {
        var packer = new AtlasPacker(256, reserved: 4);
        var corner = new AtlasSlot(0, 0, 0, 4, 4);
        var rand = new Random(5);
        var placed = new List<AtlasSlot>();
        for (var i = 0; i < 200; i++)
        {
            // The upper bound of Next is exclusive, so sides run from 1 to 59.
            Assert.True(packer.TryPlace(rand.Next(1, 60), rand.Next(1, 60), out var s));
            Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Width <= 256 && s.Y + s.Height <= 256);
            Assert.False(Overlap(s, corner));
            Assert.DoesNotContain(placed, p => Overlap(p, s));
            placed.Add(s);
        }
    }

    [Fact]
    public void Fresh_space_runs_left_to_right_and_a_full_shelf_starts_the_next_below_its_tallest()
    {
        var packer = new AtlasPacker(256, reserved: 4);
        (int W, int H)[] sizes = [(100, 30), (120, 20), (60, 10), (200, 5), (10, 250)];
        // The fifth size tells a full page from a full shelf. The first two fill the top shelf up
        // to x = 224, so 60 more does not fit and a shelf starts at y = 30, the tallest height
        // above. 60 + 200 passes 256 and opens a shelf at y = 40. A height of 250 cannot fit below
        // that, so it goes to page 1, again right of the reserved 4. A refusal would show as -1.
        var at = sizes.Select(s => packer.TryPlace(s.W, s.H, out var slot) ? (slot.Page, slot.X, slot.Y) : (-1, -1, -1)).ToArray();
        Assert.Equal([(0, 4, 0), (0, 104, 0), (0, 0, 30), (0, 0, 40), (1, 4, 0)], at);
    }

    [Fact]
    public void The_space_of_a_dropped_picture_is_used_again()
    {
        var packer = new AtlasPacker(256, reserved: 4);
        packer.TryPlace(100, 30, out _);
        packer.TryPlace(50, 30, out var dropped);
        packer.TryPlace(40, 30, out _);
        packer.Free(dropped);
        // Two pixels shorter than the freed slot, so reuse must accept a near fit and not just an
        // exact size.
        Assert.True(packer.TryPlace(50, 28, out var again));
        Assert.Equal((dropped.Page, dropped.X, dropped.Y), (again.Page, again.X, again.Y));
    }

    [Fact]
    public void The_same_pictures_loaded_again_and_again_take_no_new_page()
    {
        var packer = new AtlasPacker(512, reserved: 4);
        var rand = new Random(2);
        var sizes = Enumerable.Range(0, 60).Select(_ => (W: rand.Next(8, 120), H: rand.Next(8, 120))).ToArray();
        var pagesAfterFirst = 0;
        for (var round = 0; round < 50; round++)
        {
            // A battle's pictures, then the next battle's copies while the old ones are still alive.
            var slots = sizes.Select(s => packer.TryPlace(s.W, s.H, out var slot) ? slot : throw new InvalidOperationException()).ToList();
            // Taken in the second round, once freed slots have been through one reuse. Later
            // rounds ask for the same 60 sizes with nothing live, so a higher count would mean
            // that space is being lost to fragments.
            if (round == 1) pagesAfterFirst = packer.Pages;
            foreach (var s in slots) packer.Free(s);
        }
        Assert.True(packer.Pages <= Math.Max(pagesAfterFirst, 1), $"{packer.Pages} pages after 50 rounds, {pagesAfterFirst} after the second");
        // LiveArea must return to zero, which shows that Free subtracts as much as TryPlace added.
        Assert.Equal(0, packer.LiveArea);
    }

    [Fact]
    public void Varied_pictures_come_and_go_within_a_bounded_number_of_pages()
    {
        var packer = new AtlasPacker(512, reserved: 4);
        var rand = new Random(9);
        var live = new List<AtlasSlot>();
        var most = 0;
        for (var i = 0; i < 20000; i++)
        {
            // Above 80 live slots one is dropped, and with none live one is placed. In between it
            // is an even chance, so slots are freed in random order and leave holes of many sizes.
            if (live.Count > 80 || (live.Count > 0 && rand.Next(2) == 0))
            {
                var k = rand.Next(live.Count);
                packer.Free(live[k]);
                live.RemoveAt(k);
            }
            else
            {
                Assert.True(packer.TryPlace(rand.Next(4, 90), rand.Next(4, 90), out var s));
                live.Add(s);
            }
            most = Math.Max(most, live.Sum(s => s.Width * s.Height));
        }
        // At most 80 pictures of under 90 × 90 live at once: well under three pages of 512².
        Assert.True(packer.Pages <= 3, $"{packer.Pages} pages for at most {most} live pixels");
    }

    /// <summary>
    /// A width of 257 exceeds the page by itself. A height of 253 would fit a bare page of 256, but
    /// with the reserved 4 it comes to 257.
    /// </summary>
    [Theory]
    [InlineData(257, 10)]
    [InlineData(10, 253)]
    public void A_picture_larger_than_a_page_is_not_placed(int w, int h)
    {
        var packer = new AtlasPacker(256, reserved: 4);
        Assert.False(packer.TryPlace(w, h, out _));
        // A refused picture must not leave an empty page behind.
        Assert.Equal(0, packer.Pages);
    }
}
