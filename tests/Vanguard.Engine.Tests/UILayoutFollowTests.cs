/*
 * Checks that the draw list never lags behind a change made between frames or during Update.
 * BuildList must run first, as it fills the fields that the tests share with their helpers. Each
 * test then lets a few frames pass, makes a change, runs Frame() and compares the commands from
 * Draw() with the boxes the elements report through screenRect.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests;

/// <summary>
/// A list of rows in a grid inside a clipping view, as the bag draws its items: whatever game code
/// changes between frames shows in the next frame's draw list, at the box the element reports.
/// </summary>
public class UILayoutFollowTests : UITest
{
    /// <summary>
    /// Unset until BuildList runs. xUnit makes a new instance for each test case, so no rows carry
    /// over.
    /// </summary>
    private List<GameObject> _rows = null!;
    private GameObject _holder = null!;
    private GridLayoutGroup _grid = null!;

    private void BuildList()
    {
        var list = BuildRowList(20);
        (_rows, _holder, _grid) = (list.Rows, list.Holder, list.Grid);
    }

    private static RectF Box(GameObject go) => go.GetComponent<RectTransform>()!.screenRect;

    /// <summary>
    /// Single throws when the label is missing or drawn twice, and the whole text must match, so
    /// "item 3" does not find "item 13".
    /// </summary>
    private static DrawCommand LabelOf(DrawList list, string text) => list.Commands.Single(c => c.Op == DrawOp.Text && c.Text == text);

    [Theory]
    [InlineData("text")]
    [InlineData("anchored position")]
    [InlineData("local position")]
    [InlineData("cell size")]
    [InlineData("container size")]
    [InlineData("row hidden")]
    [InlineData("scale")]
    [InlineData("window size")]
    public void AChangeBetweenFramesShowsInTheNextFramesList(string change)
    {
        BuildList();
        // Several unchanged frames first, so that anything kept from frame to frame is in place
        // before the change.
        Run(3);
        var before = Draw();
        Assert.Equal(Box(_rows[3]), LabelOf(before, "item 3").Dest);

        var label = _rows[3].transform.GetChild(0).GetComponent<Text>()!;
        switch (change)
        {
            case "text": label.text = "renamed"; break;
            case "anchored position": _holder.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0, 50); break;
            case "local position": _holder.transform.localPosition += new Vector3(20, 0, 0); break;
            case "cell size": _grid.cellSize = new Vector2(150, 60); break;
            // With a flexible constraint the number of columns follows the new width, so the rows
            // are placed afresh.
            case "container size": _holder.GetComponent<RectTransform>()!.sizeDelta = new Vector2(200, 600); _grid.constraint = GridConstraint.Flexible; break;
            // Hiding an earlier row moves row 3 up one slot.
            case "row hidden": _rows[1].SetActive(false); break;
            case "scale": _holder.transform.localScale = new Vector3(0.5f, 0.5f, 1); break;
            case "window size": ScreenW = 1280; ScreenH = 720; break;
        }
        Frame();
        var after = Draw();

        var shown = change == "text" ? "renamed" : "item 3";
        var moved = LabelOf(after, shown);
        Assert.Equal(Box(label.gameObject), moved.Dest);
        // A new text leaves the box where it was; every other change has to move or resize it.
        if (change != "text") Assert.NotEqual(LabelOf(before, "item 3").Dest, moved.Dest);
        Assert.DoesNotContain(after.Commands, c => c.Op == DrawOp.Text && c.Text == (change == "text" ? "item 3" : "renamed"));
        // Every row's picture sits where the row says it is.
        var rects = after.Commands.Where(c => c.Op == DrawOp.Rect).Select(c => c.Dest).ToList();
        // Hidden rows are left out, since they draw no picture.
        foreach (var row in _rows.Where(r => r.activeSelf)) Assert.Contains(Box(row), rects);
    }

    [Fact]
    public void ACellSizeChangedByGameCodeInTheFrameIsDrawnThatFrame()
    {
        BuildList();
        Run(3);
        _rows[0].AddComponent<GrowsInUpdate>();
        for (var frame = 1; frame <= 3; frame++)
        {
            Frame();
            var first = Draw().Commands.First(c => c.Op == DrawOp.Rect).Dest;
            // Cells start 40 high and grow by 10 in each frame, giving 50, 60 and 70. A layout
            // done before Update would be one step behind.
            Assert.Equal(40 + 10 * frame, first.Height);
            Assert.Equal(Box(_rows[0]), first);
        }
    }

    private sealed class GrowsInUpdate : Behaviour
    {
        /// <summary>
        /// Must sit on a direct child of the grid, because it looks for the GridLayoutGroup on its
        /// parent.
        /// </summary>
        public override void Update() => transform.parent!.GetComponent<GridLayoutGroup>()!.cellSize += new Vector2(0, 10);
    }
}
