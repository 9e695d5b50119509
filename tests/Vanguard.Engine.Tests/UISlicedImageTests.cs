/*
 * Checks how a bordered sprite is cut into nine pieces and laid over a box, by reading the
 * commands DrawSliced adds to a plain draw list. Pieces are written row by row from the top left,
 * so a piece's index is row * 3 + column.
 */
using System.Numerics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests;

public class UISlicedImageTests
{
    /// <summary>
    /// The border's order is left 16, bottom 8, right 16, top 12. Top and bottom differ on purpose
    /// of the checks below, which would notice them being swapped.
    /// </summary>
    private static Sprite Panel() =>
        new(new Picture(48, 48), new RectF(0, 0, 48, 48), new Vector2(0.5f, 0.5f)) { border = new Vector4(16, 8, 16, 12) };

    [Fact]
    public void CornersKeepTheirSizeAndTheMiddleStretches()
    {
        var list = new DrawList();
        Image.DrawSliced(list, Panel(), new RectF(10, 20, 200, 100), Rgba.White, 1);
        Assert.Equal(9, list.Count);
        var c = list.Commands;
        Assert.Equal(new RectF(10, 20, 16, 12), c[0].Dest);      // top-left corner (rows run top to bottom)
        Assert.Equal(new RectF(0, 0, 16, 12), c[0].Source);
        // The centre takes what the borders leave: 200 - 16 - 16 = 168 wide and 100 - 12 - 8 = 80
        // high, starting at (10 + 16, 20 + 12).
        Assert.Equal(new RectF(26, 32, 168, 80), c[4].Dest);     // centre
        Assert.Equal(new RectF(16, 12, 16, 28), c[4].Source);
        Assert.Equal(new RectF(194, 112, 16, 8), c[8].Dest);     // bottom-right corner
        Assert.Equal(new RectF(32, 40, 16, 8), c[8].Source);
    }

    [Fact]
    public void BordersFollowTheCanvasScale()
    {
        var list = new DrawList();
        Image.DrawSliced(list, Panel(), new RectF(0, 0, 300, 150), Rgba.White, 1.5f);
        // Borders grow with the scale given last: 16 * 1.5 = 24 and 12 * 1.5 = 18.
        Assert.Equal(new RectF(0, 0, 24, 18), list.Commands[0].Dest);
    }

    [Fact]
    public void TooSmallABoxShrinksTheBordersInsteadOfOverlapping()
    {
        var list = new DrawList();
        // The borders ask for 32 by 20 in a box of 16 by 10, so they are halved: the left one
        // becomes 8.
        Image.DrawSliced(list, Panel(), new RectF(0, 0, 16, 10), Rgba.White, 1);
        Assert.All(list.Commands, cmd => Assert.True(cmd.Dest.Right <= 16.001f && cmd.Dest.Bottom <= 10.001f));
        Assert.Equal(8, list.Commands[0].Dest.Width, 3);
    }
}
