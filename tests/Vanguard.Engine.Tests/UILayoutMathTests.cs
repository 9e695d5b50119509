/*
 * Checks the pure arithmetic behind the interface with hand-computed numbers, so no scene, canvas
 * or frame is needed. Grid cells come back as offsets from the top-left with Y growing downward,
 * while anchored rectangles and the canvas side of the matrix have Y growing upward. The line
 * editor is the one piece with state: typed text and keys reach it through an InputState that must
 * be moved on with NextFrame between steps.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests;

public class UILayoutMathTests
{
    [Fact]
    public void GridWithFourColumnsFillsRowByRow()
    {
        // A column step is 100 + 10 = 110 and a row step 50 + 5 = 55, so cell 3 lies at 3 * 110 =
        // 330 and cell 4 opens the second row at (0, 55).
        var cells = GridMath.Place(6, new Vector2(500, 300), new Vector2(100, 50), new Vector2(10, 5), default,
            GridConstraint.FixedColumnCount, 4);
        Assert.Equal(new Vector2(0, 0), cells[0]);
        Assert.Equal(new Vector2(330, 0), cells[3]);
        Assert.Equal(new Vector2(0, 55), cells[4]);
        Assert.Equal(new Vector2(110, 55), cells[5]);
    }

    [Fact]
    public void GridWithOneRowLaysCellsSideBySide()
    {
        // Three cells need 3 * 80 + 2 * 20 = 280, more than the 100 available; the fixed row count
        // still wins and nothing wraps.
        var cells = GridMath.Place(3, new Vector2(100, 100), new Vector2(80, 90), new Vector2(20, 0), default,
            GridConstraint.FixedRowCount, 1);
        Assert.Equal([new Vector2(0, 0), new Vector2(100, 0), new Vector2(200, 0)], cells);
    }

    [Fact]
    public void CentredGridCentresTheBlockOfCells()
    {
        // Three pages 100 wide in a 300-wide row: centred block starts at 0 anyway; in a 500-wide row at 100.
        var cells = GridMath.Place(3, new Vector2(500, 100), new Vector2(100, 100), Vector2.Zero, default,
            GridConstraint.FixedRowCount, 1, alignment: TextAnchor.MiddleCenter);
        Assert.Equal(100, cells[0].X);
        Assert.Equal(300, cells[2].X);
        Assert.Equal(0, cells[0].Y);
    }

    [Fact]
    public void FlexibleGridFitsAsManyColumnsAsTheWidthHolds()
    {
        var cells = GridMath.Place(5, new Vector2(250, 500), new Vector2(60, 60), new Vector2(10, 10),
            new Padding(5, 5, 0, 0), GridConstraint.Flexible, 0);
        // (250 - 10 + 10) / 70 = 3.57: three columns
        Assert.Equal(new Vector2(5, 0), cells[0]);
        // The left padding shifts the columns: 5 + 2 * 70 = 145.
        Assert.Equal(new Vector2(145, 0), cells[2]);
        Assert.Equal(new Vector2(5, 70), cells[3]);
    }

    [Fact]
    public void GridOfNothingIsEmpty()
    {
        Assert.Empty(GridMath.Place(0, new Vector2(10, 10), Vector2.One, Vector2.Zero, default, GridConstraint.Flexible, 0));
    }

    [Theory]
    // stretched on both axes with a 20-unit inset: size follows the parent
    [InlineData(0f, 0f, 1f, 1f, -40f, -40f, 0f, 0f, 0f, 0f, 814f, 440f)]
    // anchored to the top-right corner, pivot top-right, 100x50, pulled in by (-10,-10)
    [InlineData(1f, 1f, 1f, 1f, 100f, 50f, -10f, -10f, 417f, 230f, 100f, 50f)]
    public void PlaceComputesPivotAndSize(float minX, float minY, float maxX, float maxY, float dx, float dy,
        float ax, float ay, float expX, float expY, float expW, float expH)
    {
        // With a centred pivot this parent runs from -427 to 427 and from -240 to 240, which puts
        // its top-right corner at (427, 240).
        var parent = RectMath.OwnRect(new Vector2(854, 480), new Vector2(0.5f, 0.5f));
        // The pivot is no column of the data: a row whose minX is 1 gets the top-right pivot, any
        // other the centre.
        var pivot = minX == 1 ? new Vector2(1, 1) : new Vector2(0.5f, 0.5f);
        var (pos, size) = RectMath.Place(parent, new Vector2(minX, minY), new Vector2(maxX, maxY), pivot,
            new Vector2(dx, dy), new Vector2(ax, ay));
        Assert.Equal(new Vector2(expX, expY), pos);
        Assert.Equal(new Vector2(expW, expH), size);
        // Round trip: turning the computed position back into an anchored one must give the value
        // Place started from.
        Assert.Equal(new Vector2(ax, ay), RectMath.AnchoredFromLocal(parent, new Vector2(minX, minY), new Vector2(maxX, maxY), pivot, pos));
    }

    [Fact]
    public void MatrixMapsCanvasToScreenWithYDown()
    {
        // A 1280x720 screen: 1.5 pixels per canvas unit, origin at the screen centre.
        var m = new UiMatrix(1.5f, -1.5f, 640, 360);
        // The upper edge in canvas units is y = 10, so the screen top is 360 - 1.5 * 10 = 345; the
        // left is 640 - 15 = 625.
        var r = m.ToScreen(new LocalRect(-10, -10, 20, 20));
        Assert.Equal(new RectF(625, 345, 30, 30), r);
        Assert.Equal(new Vector2(-10, 10), m.Invert(new Vector2(625, 345)));
    }

    [Fact]
    public void LineEditorInsertsAtCaretAndHonoursTheLimit()
    {
        var ed = new LineEditor { CharacterLimit = 5 };
        var input = new InputState { TypedText = "abc" };
        Assert.Equal(LineEditor.Result.Changed, ed.Apply(input));
        // Without this step the text typed earlier would be applied a second time.
        input.NextFrame();
        input.KeysPressed.Add(Key.Left);
        ed.Apply(input);
        input.NextFrame();
        // Three characters arrive with room for two, so X and Y go in at caret 2 and Z is dropped;
        // the caret ends behind Y at 4.
        input.TypedText = "XYZ";
        ed.Apply(input);
        Assert.Equal("abXYc", ed.Text);
        Assert.Equal(4, ed.Caret);
        input.NextFrame();
        input.KeysPressed.Add(Key.Backspace);
        ed.Apply(input);
        Assert.Equal("abXc", ed.Text);
        input.NextFrame();
        input.KeysPressed.Add(Key.Enter);
        Assert.Equal(LineEditor.Result.Submitted, ed.Apply(input));
    }

    [Fact]
    public void LineEditorDropsLineBreaksAndControlCharacters()
    {
        // The limit is set before the text, so it already holds for the assignment. The line break
        // does not use up a place: four letters remain, not three.
        var ed = new LineEditor { CharacterLimit = 4, Text = "ab\ncdef" };
        Assert.Equal("abcd", ed.Text);
        Assert.False(ed.Insert('\t'));
    }
}
