using System.Numerics;
using Vanguard.Game.menus;

namespace Vanguard.Game.Tests.Menus;

public class PagePickerTests
{
    private static Vector3[] Centers(int n, float w = 100) =>
        Enumerable.Range(0, n).Select(i => new Vector3(w * (n / 2 - i), 0, 0)).ToArray();

    [Theory]
    // five pages of 100: page 2 rests at x 0; dragging left (x negative) heads to page 3
    [InlineData(5, 2, -20f, 2)]
    [InlineData(5, 2, -30f, 3)]
    [InlineData(5, 2, 30f, 1)]
    [InlineData(5, 2, -140f, 3)]
    [InlineData(5, 2, -190f, 4)]
    // the first page pulled beyond its end glides back to itself
    [InlineData(5, 0, 260f, 0)]
    // the last page pushed beyond its end as well
    [InlineData(5, 4, -260f, 4)]
    // a single page always glides back
    [InlineData(1, 0, 80f, 0)]
    [InlineData(1, 0, -80f, 0)]
    public void ReleaseSettlesOnTheNearestPageOnlyAfterALongEnoughDrag(int pages, int current, float offset, int expected)
    {
        var c = Centers(pages);
        Assert.Equal(expected, PagePicker.Pick(c[current].X + offset, current, c, 2.7f));
    }

    [Fact]
    public void TheChapterPagerTurnsAfterAFewPercentOfAPage()
    {
        var c = Centers(3, 600);
        Assert.Equal(1, PagePicker.Pick(-20f, 1, c, 27f));
        Assert.Equal(2, PagePicker.Pick(-22f, 1, c, 27f));
        Assert.Equal(0, PagePicker.Pick(22f, 1, c, 27f));
    }
}
