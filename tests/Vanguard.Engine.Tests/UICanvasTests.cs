/*
 * Checks how UI rectangles are laid out on a canvas and what they put in the draw list. The tests
 * build a small tree with helpers inherited from UITest, usually run Frame() so that layout
 * follows the window, then read RectTransform values or the commands from Draw(). ScreenW and
 * ScreenH set the window; where a test leaves them alone, its numbers rest on 854x480, at which
 * one canvas unit is one pixel. Anchored positions have y pointing up, while screenRect and draw
 * rectangles measure y down from the top left, so vertical values are flipped between the two.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests;

public class UICanvasTests : UITest
{
    /// <summary>
    /// The canvas stays 480 units high until the window is narrower than 16:9; from there the width
    /// is held at 853.333 and the height grows instead. For 800x600 the scale is 800 / 853.333 =
    /// 0.9375 pixels per unit, so the height is 600 / 0.9375 = 640.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 853.333f, 480f)]
    [InlineData(854, 480, 854f, 480f)]
    [InlineData(2560, 1080, 1137.778f, 480f)]
    [InlineData(800, 600, 853.333f, 640f)]
    [InlineData(640, 480, 853.333f, 640f)]
    [InlineData(700, 600, 853.333f, 731.429f)]
    public void AHeightMatchedCanvasKeepsA16To9WidthOnNarrowerScreens(int w, int h, float width, float height)
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var size = canvas.CanvasSize(new Vector2(w, h));
        Assert.Equal(width, size.X, 2);
        Assert.Equal(height, size.Y, 2);
    }

    [Theory]
    // 854x480: one canvas unit per pixel. 1280x720: 1.5 pixels per unit, canvas still 480 high.
    [InlineData(854, 480, 1f)]
    [InlineData(1280, 720, 1.5f)]
    public void StretchedAndAnchoredRectsFollowTheWindow(int w, int h, float k)
    {
        ScreenW = w;
        ScreenH = h;
        var canvas = NewCanvas();
        // Inset by 20 units on every side.
        var panel = Rect(canvas, "Panel", Vector2.Zero, Vector2.One, new Vector2(-40, -40));
        // 100x50 in the top-right corner, pivot top-right, 10 units in.
        var corner = Rect(panel, "Corner", Vector2.One, Vector2.One, new Vector2(100, 50), new Vector2(-10, -10), pivot: Vector2.One);
        Frame();

        // Window width in canvas units: 1280 / 1.5 = 853.333. Expected values are worked out in
        // units and multiplied by k at the end.
        var canvasW = w / k;
        Assert.Equal(new RectF(20 * k, 20 * k, (canvasW - 40) * k, 440 * k), panel.GetComponent<RectTransform>()!.screenRect);
        var c = corner.GetComponent<RectTransform>()!.screenRect;
        // The panel's right edge is 20 units inside the canvas, and the corner's right edge 10
        // further in; taking off its width of 100 gives the left edge. At 854 wide that is 724.
        Assert.Equal((canvasW - 20 - 10 - 100) * k, c.X, 3);
        Assert.Equal(30 * k, c.Y, 3);
        Assert.Equal(100 * k, c.Width, 3);
        Assert.Equal(50 * k, c.Height, 3);
    }

    [Fact]
    public void ResizingTheWindowRelaysOutKeepingAnchoredPositions()
    {
        var canvas = NewCanvas();
        // Stretched along the bottom edge: the width comes from the anchors, and a centred pivot
        // 30 units up puts a 60-unit bar exactly on the edge, so its top is at 480 - 60 = 420.
        var bar = Rect(canvas, "Bar", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 60), new Vector2(0, 30));
        Frame();
        var rt = bar.GetComponent<RectTransform>()!;
        Assert.Equal(new RectF(0, 420, 854, 60), rt.screenRect);

        // Only the width changes, so the scale stays 1 and the bar has to grow from 854 to 1600
        // through its anchors alone.
        ScreenW = 1600;
        ScreenH = 480;
        Frame();
        Assert.Equal(new RectF(0, 420, 1600, 60), rt.screenRect);
        Assert.Equal(new Vector2(0, 30), rt.anchoredPosition);
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPosition()
    {
        var canvas = NewCanvas();
        var content = Centered(canvas, "Content", 300, 100);
        var rt = content.GetComponent<RectTransform>()!;
        Frame();
        content.transform.localPosition = new Vector3(-120, 15, 0);
        // Read before the next frame: writing localPosition has to update anchoredPosition at
        // once. The two are equal here because the anchors sit at the parent's centre.
        Assert.Equal(new Vector2(-120, 15), rt.anchoredPosition);
        // A second layout must keep the moved position, not put the element back where it was
        // built.
        Frame();
        Assert.Equal(new Vector3(-120, 15, 0), content.transform.localPosition);
        Assert.Equal(427 - 120 - 150, rt.screenRect.X, 3);
    }

    [Fact]
    public void SizesAreRightBeforeTheFirstLayout()
    {
        ScreenW = 1280;
        ScreenH = 720;
        Frame(); // the screen size is known from the frame loop
        var canvas = NewCanvas();
        var window = Stretched(canvas, "Window");
        // Stretched anchors with a negative size delta shrink the parent's box: 853.333 - 100 wide
        // and 480 - 80 = 400 high.
        var view = Rect(window, "View", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-100, -80));
        var list = Rect(view, "List", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 50), pivot: new Vector2(0.5f, 1));
        var rt = list.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(1280 / 1.5f - 100, 50), rt.size);
        Assert.Equal(400, view.GetComponent<RectTransform>()!.size.Y, 3);
        // Placing by local position right away uses the real parent box too.
        rt.localPosition = new Vector3(0, 200, 0);
        // The view is 400 high about its centre, so 200 up is its top edge. The list is anchored
        // there with its pivot on its own top, which leaves no offset.
        Assert.Equal(new Vector2(0, 0), rt.anchoredPosition);
    }

    [Fact]
    public void PivotOnScreenIsGivenInBothPointerFrames()
    {
        ScreenW = 1280;
        ScreenH = 720;
        var canvas = NewCanvas();
        var button = Centered(canvas, "Mission", 80, 80, x: 100, y: 50);
        Frame();
        var rt = button.GetComponent<RectTransform>()!;
        // At 1.5 pixels per unit the offset (100, 50) becomes (150, 75) from the window's centre.
        // screenPivot subtracts the 75 because its y runs down; screenPoint adds it because its y
        // runs up.
        Assert.Equal(new Vector2(640 + 150, 360 - 75), rt.screenPivot);
        Assert.Equal(new Vector3(640 + 150, 360 + 75, 0), rt.screenPoint);
    }

    [Fact]
    public void SizeSetAlongOneAxisKeepsTheAnchors()
    {
        var canvas = NewCanvas();
        var list = Rect(canvas, "List", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 100), pivot: new Vector2(0.5f, 1));
        Frame();
        var rt = list.GetComponent<RectTransform>()!;
        // The width has to stay at the canvas's 854, since the horizontal anchors are still
        // stretched. The result is read without another frame.
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, 900);
        Assert.Equal(new Vector2(854, 900), rt.size);
        Assert.Equal(new Vector2(0, 1), rt.anchorMin);
    }

    [Fact]
    public void ScaledPanelScalesItsChildrenAboutItsPivot()
    {
        var canvas = NewCanvas();
        var body = Centered(canvas, "Body", 200, 100);
        var child = Stretched(body, "Child");
        // Half scale about the centre pivot turns 200x100 into 100x50 around (427, 240). The
        // stretched child has no scale of its own and must take on the same box.
        body.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        Frame();
        Assert.Equal(new RectF(427 - 50, 240 - 25, 100, 50), child.GetComponent<RectTransform>()!.screenRect);
    }

    [Fact]
    public void GridPlacesActiveChildrenInCells()
    {
        var canvas = NewCanvas();
        // Anchored and pivoted at the top left, so cell positions inside the holder are also
        // screen positions.
        var holder = Rect(canvas, "Holder", new Vector2(0, 1), new Vector2(0, 1), new Vector2(400, 300), pivot: new Vector2(0, 1));
        var grid = holder.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(90, 40);
        grid.spacing = new Vector2(10, 5);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 4;
        var cells = new List<GameObject>();
        for (var i = 0; i < 6; i++) cells.Add(Centered(holder, "Cell" + i, 10, 10));
        // An inactive child takes no slot, so the later ones move up: cell 2 gets slot 1 at x =
        // 100, cell 4 gets slot 3 at x = 300, and cell 5 starts the second row at y = 40 + 5 = 45.
        cells[1].SetActive(false);
        Frame();
        RectF R(int i) => cells[i].GetComponent<RectTransform>()!.screenRect;
        Assert.Equal(new RectF(0, 0, 90, 40), R(0));
        Assert.Equal(new RectF(100, 0, 90, 40), R(2));
        Assert.Equal(new RectF(300, 0, 90, 40), R(4));
        Assert.Equal(new RectF(0, 45, 90, 40), R(5));
    }

    [Fact]
    public void LaterSiblingsDrawOnTopAndCanvasesDrawAfterTheWorld()
    {
        var canvas = NewCanvas();
        AddImage(Stretched(canvas, "Back"), new Rgba(1, 0, 0, 1));
        AddImage(Centered(canvas, "Front", 10, 10), new Rgba(0, 0, 1, 1));
        var hud = NewCanvas("Hud");
        // A lower sorting order draws earlier even though this canvas was made later, so its green
        // comes before the red and blue.
        hud.GetComponent<Canvas>()!.sortingOrder = -1;
        AddImage(Centered(hud, "Low", 5, 5), new Rgba(0, 1, 0, 1));
        Frame();
        var colors = Draw().Commands.Where(c => c.Op == DrawOp.Rect).Select(c => c.Tint).ToList();
        Assert.Equal([new Rgba(0, 1, 0, 1), new Rgba(1, 0, 0, 1), new Rgba(0, 0, 1, 1)], colors);
    }

    [Fact]
    public void InactiveAndDisabledElementsDrawNothing()
    {
        var canvas = NewCanvas();
        // Three separate reasons to draw nothing: an inactive object, a disabled component and a
        // clear colour. Any one of them failing would add a command.
        AddImage(Stretched(canvas, "Hidden")).gameObject.SetActive(false);
        AddImage(Stretched(canvas, "Off")).enabled = false;
        AddImage(Stretched(canvas, "Clear"), Rgba.Clear);
        Frame();
        Assert.Equal(0, Draw().Count);
    }

    /// <summary>
    /// Origin 0 fills from the left or the bottom, origin 1 from the right or the top. A quarter of
    /// 100 from the right starts at x = 75; half of 40 from the bottom starts at y = 20, because y
    /// runs down.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0, 0, 25, 40)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 75, 0, 25, 40)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0, 20, 100, 20)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0, 0, 100, 20)]
    public void FilledImageDrawsOnlyItsFilledPart(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var canvas = NewCanvas();
        var bar = Rect(canvas, "Bar", new Vector2(0, 1), new Vector2(0, 1), new Vector2(100, 40), pivot: new Vector2(0, 1));
        var img = AddImage(bar);
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = amount;
        Frame();
        var cmd = Assert.Single(Draw().Commands);
        Assert.Equal(new RectF(x, y, w, h), cmd.Dest);
    }

    /// <summary>
    /// Quarters 1 and 3 are the middles of the two halves, so each sample falls well inside a
    /// quadrant and away from the wedge's edges.
    /// </summary>
    [Theory]
    // A quarter turn: which quadrant shows (x, y in quarters of the picture, y down).
    [InlineData(2, true, 3, 1)]   // from the top, clockwise: upper right
    [InlineData(2, false, 1, 1)]  // from the top, counter-clockwise: upper left
    [InlineData(0, true, 1, 3)]   // from the bottom, clockwise: lower left
    [InlineData(1, true, 3, 3)]   // from the right, clockwise: lower right
    public void RadialFillMasksThePictureOutsideTheWedge(int origin, bool clockwise, int qx, int qy)
    {
        var canvas = NewCanvas();
        var img = AddImage(Centered(canvas, "Cooldown", 64, 64));
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Radial360;
        img.fillOrigin = origin;
        img.fillClockwise = clockwise;
        img.fillAmount = 0.25f;
        Frame();
        var cmd = Assert.Single(Draw().Commands);
        Assert.Equal(DrawOp.Picture, cmd.Op);
        var p = cmd.Picture!;
        // Alpha is the fourth of four bytes per pixel. The row is divided out before it is
        // multiplied by the width, so it stays a whole row: in a 64x64 picture, (3, 1) reads pixel
        // 16 * 64 + 48 = 1072, byte 4291.
        int A(int x, int y) => p.Pixels[(y * p.Height / 4 * p.Width + x * p.Width / 4) * 4 + 3];
        for (var x = 1; x <= 3; x += 2)
            for (var y = 1; y <= 3; y += 2)
                Assert.Equal(x == qx && y == qy ? 255 : 0, A(x, y));
    }

    /// <summary>
    /// One image goes through the whole sequence, so a mask left over from an earlier step would
    /// show the wrong quadrants. The second step changes only the amount and the third only the
    /// direction.
    /// </summary>
    [Fact]
    public void OneRadialFillFollowsItsAmountDirectionAndOriginFromFrameToFrame()
    {
        var canvas = NewCanvas();
        var img = AddImage(Centered(canvas, "Cooldown", 64, 64));
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Radial360;
        // (origin, clockwise, amount) in turn, each with the quadrants it shows (x, y in quarters, y down).
        (int Origin, bool Clockwise, float Amount, (int, int)[] Shown)[] steps =
        [
            (2, true, 0.25f, [(3, 1)]),
            (2, true, 0.5f, [(3, 1), (3, 3)]),
            (2, false, 0.5f, [(1, 1), (1, 3)]),
            (0, true, 0.25f, [(1, 3)]),
            (1, true, 0.75f, [(3, 3), (1, 3), (1, 1)]),
        ];
        foreach (var (origin, clockwise, amount, shown) in steps)
        {
            img.fillOrigin = origin;
            img.fillClockwise = clockwise;
            img.fillAmount = amount;
            Frame();
            var p = Assert.Single(Draw().Commands).Picture!;
            int A(int x, int y) => p.Pixels[(y * p.Height / 4 * p.Width + x * p.Width / 4) * 4 + 3];
            for (var x = 1; x <= 3; x += 2)
                for (var y = 1; y <= 3; y += 2)
                    Assert.Equal(shown.Contains((x, y)) ? 255 : 0, A(x, y));
        }
    }

    [Fact]
    public void TextIsDrawnWithColourClampedAndFontScaled()
    {
        ScreenW = 1280;
        ScreenH = 720;
        var canvas = NewCanvas();
        var label = Centered(canvas, "Label", 200, 40).AddComponent<Text>();
        label.text = "Strength: 12";
        label.fontSize = 20;
        label.color = new Rgba(2f, 0.5f, 1.5f, 1);
        label.alignment = TextAnchor.MiddleCenter;
        Frame();
        var cmd = Assert.Single(Draw().Commands);
        Assert.Equal(DrawOp.Text, cmd.Op);
        Assert.Equal("Strength: 12", cmd.Text);
        // 20 units at 1.5 pixels per unit. In the tint below, the channels above 1 come down to 1
        // and 0.5 is left as it is.
        Assert.Equal(30, cmd.FontSize);
        Assert.Equal(new Rgba(1, 0.5f, 1, 1), cmd.Tint);
        Assert.Equal(TextAnchor.MiddleCenter, cmd.Align);
    }

    [Fact]
    public void ScrollViewClipsItsContent()
    {
        var canvas = NewCanvas();
        var view = Centered(canvas, "View", 200, 100);
        var scroll = view.AddComponent<ScrollRect>();
        var content = Rect(view, "Content", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(200, 400), pivot: new Vector2(0.5f, 1));
        scroll.content = content.GetComponent<RectTransform>();
        // The content is 400 high in a view of 100, and the view has no image itself, so the one
        // Rect between the clip commands is the content's. The clip is the view's box: 427 - 100 =
        // 327 and 240 - 50 = 190.
        AddImage(content);
        Frame();
        var ops = Draw().Commands.Select(c => c.Op).ToList();
        Assert.Equal([DrawOp.PushClip, DrawOp.Rect, DrawOp.PopClip], ops);
        Assert.Equal(new RectF(327, 190, 200, 100), Draw().Commands[0].Dest);
    }
}
