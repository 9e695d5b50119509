/*
 * Checks the static TO class, which converts between screen pixels, world units and canvas units.
 * Its figures come either from an explicit Compute call or, on first reading, from the main camera
 * and the game's screen. Since they are static, the constructor and Dispose reset them around each
 * test, which keeps one test's screen from leaking into the next.
 */
using System.Numerics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.UI;

public class CoordinateTests : IDisposable
{
    public CoordinateTests() => TO.Reset();

    public void Dispose() => TO.Reset();

    private static void AssertVec(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    [Fact]
    public void SizesComeFromTheCameraAndScreen()
    {
        // With camera size 4 the height is 2 x 4 = 8, the width 8 x 1280 / 720 = 14.22, and one
        // pixel covers 8 / 720 = 0.0111 world units.
        TO.Compute(4, 1280, 720);
        Assert.Equal(8f, TO.HEIGHT);
        Assert.Equal(1.7777778f, TO.RATIO, 6);
        Assert.Equal(14.222222f, TO.WIDTH, 5);
        Assert.Equal(7.111111f, TO.WIDTH_HALF, 5);
        Assert.Equal(4f, TO.HEIGHT_HALF);
        Assert.Equal(0.011111111f, TO.RATIO_ORTHOR_CHIA_SCREEN, 7);
        Assert.Equal(new Vector3(640, 360, 0), TO.SCREEN_HALF);
    }

    [Theory]
    [InlineData(1280, 720, 7.111111f, 4f)]
    [InlineData(640, 360, 0, 0)]
    [InlineData(0, 0, -7.111111f, -4f)]
    [InlineData(640, 720, 0, 4f)]
    public void PixelsToWorldAndBack(float px, float py, float wx, float wy)
    {
        TO.Compute(4, 1280, 720);
        var pixel = new Vector3(px, py, 0);
        var world = TO.Pixel2Othor(pixel);
        AssertVec(new Vector3(wx, wy, 0), world);
        AssertVec(pixel, TO.Othor2Pixcel(world));
        // The canvas has 60 units to a world unit, so the right edge at 7.111 lands near 426.67.
        AssertVec(world * 60, TO.Pixel2OCanvas(pixel));
    }

    [Fact]
    public void WorldToCanvasIsSixtyUnitsAWorldUnitWhateverTheScreen()
    {
        AssertVec(new Vector3(60, 120, 0), TO.Othor2Canvas(new Vector3(1, 2, 0)));
        AssertVec(new Vector3(-30, 0, 6), TO.Othor2Canvas(new Vector3(-0.5f, 0, 0.1f)));
    }

    [Fact]
    public void TheCameraSizeIsTakenOnceAndTheScreenFiguresFollowAResize()
    {
        using var w = new WindowGame(); // the menu's camera: size 4, screen 854 x 480
        Assert.Equal(8f, TO.HEIGHT);
        Assert.Equal(427f, TO.SCREEN_WIDTH_HALF);
        Assert.Equal(8f * 854 / 480 / 2, TO.WIDTH_HALF, 5);
        Camera.main!.orthographicSize = 2; // the end-of-level zoom does not move the figures
        w.Game.Width = 1280;
        w.Game.Height = 540;
        w.Step();
        Assert.Equal(8f, TO.HEIGHT);
        Assert.Equal(640f, TO.SCREEN_WIDTH_HALF);
        Assert.Equal(270f, TO.SCREEN_HEIGHT_HALF);
        // The height stays 8 while the new shape widens the view: 8 x 1280 / 540 is about 18.96.
        Assert.Equal(8f * 1280 / 540, TO.WIDTH, 5);
        Assert.Equal(8f * 1280 / 540 / 2, TO.WIDTH_HALF, 5);
        Assert.Equal(8f * 1280 / 540 / 1280, TO.RATIO_ORTHOR_CHIA_SCREEN, 7);
        Assert.Equal(new Vector3(640, 270, 0), TO.SCREEN_HALF);
    }

    [Fact]
    public void WithoutACameraNothingIsFixedAndALineSaysWhy()
    {
        using var w = new WindowGame();
        TO.Reset();
        Camera.main!.enabled = false;
        // The failed read gives 0 but must not be kept, or the read after the camera returns could
        // not give 8.
        Assert.Equal(0f, TO.HEIGHT);
        Assert.Contains(w.Game.Errors, e => e.StartsWith("TO: no main camera", StringComparison.Ordinal));
        Object.FindObjectOfType<Camera>(includeInactive: true)!.enabled = true;
        Assert.Equal(8f, TO.HEIGHT);
    }
}
