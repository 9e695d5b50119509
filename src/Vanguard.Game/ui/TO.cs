using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.ui;

/// <summary>
/// Conversions between screen pixels (origin bottom-left), world units of the main camera and canvas
/// units (60 per world unit). The camera's size is taken once, at first use, and kept (the end-of-level
/// zoom does not move them); the screen figures follow the window when it is resized.
/// </summary>
public static class TO
{
    private static bool _ready;
    private static float _orthographicSize;
    // The screen as it was when the figures were last taken; a change of it takes them again.
    private static int _seenWidth, _seenHeight;
    private static float _width, _height, _widthHalf, _heightHalf, _ratio, _perPixel, _screenWidthHalf, _screenHeightHalf;
    private static Vector3 _screenHalf;

    public const float CANVAS_PER_UNIT = 60;

    public static float WIDTH { get { Ensure(); return _width; } }
    public static float HEIGHT { get { Ensure(); return _height; } }
    public static float WIDTH_HALF { get { Ensure(); return _widthHalf; } }
    public static float HEIGHT_HALF { get { Ensure(); return _heightHalf; } }
    public static float RATIO { get { Ensure(); return _ratio; } }
    public static float RATIO_ORTHOR_CHIA_SCREEN { get { Ensure(); return _perPixel; } }
    public static float SCREEN_WIDTH_HALF { get { Ensure(); return _screenWidthHalf; } }
    public static float SCREEN_HEIGHT_HALF { get { Ensure(); return _screenHeightHalf; } }
    public static Vector3 SCREEN_HALF { get { Ensure(); return _screenHalf; } }

    public static Vector3 Pixel2Othor(Vector3 vec) => (vec - SCREEN_HALF) * RATIO_ORTHOR_CHIA_SCREEN;

    public static Vector3 Othor2Pixcel(Vector3 vec) => vec / RATIO_ORTHOR_CHIA_SCREEN + SCREEN_HALF;

    /// <summary>World units to canvas units; needs neither camera nor screen.</summary>
    public static Vector3 Othor2Canvas(Vector3 vec) => vec * CANVAS_PER_UNIT;

    public static Vector3 Pixel2OCanvas(Vector3 vec) => (vec - SCREEN_HALF) * RATIO_ORTHOR_CHIA_SCREEN * CANVAS_PER_UNIT;

    private static void Ensure()
    {
        if (_ready)
        {
            if (Screen.width != _seenWidth || Screen.height != _seenHeight) Compute(_orthographicSize, Screen.width, Screen.height);
            return;
        }
        var cam = Camera.main;
        if (cam is null)
        {
            // Too early: nothing is fixed yet, the next use tries again.
            Debug.LogError("TO: no main camera yet; screen and world conversions need one");
            return;
        }
        Compute(cam.orthographicSize, Screen.width, Screen.height);
    }

    /// <summary>Fixes the values from a camera size and a screen size in pixels.</summary>
    internal static void Compute(float orthographicSize, int screenWidth, int screenHeight)
    {
        _orthographicSize = orthographicSize;
        _seenWidth = Screen.width;
        _seenHeight = Screen.height;
        _height = orthographicSize + orthographicSize;
        _ratio = screenWidth / (float)screenHeight;
        _width = _ratio * _height;
        _widthHalf = _width * 0.5f;
        _heightHalf = _height * 0.5f;
        _perPixel = _width / screenWidth;
        _screenWidthHalf = screenWidth * 0.5f;
        _screenHeightHalf = screenHeight * 0.5f;
        _screenHalf = new Vector3(_screenWidthHalf, _screenHeightHalf, 0);
        _ready = true;
    }

    /// <summary>Forgets the values, so the next use takes them again (tests).</summary>
    internal static void Reset()
    {
        _ready = false;
        _orthographicSize = 0;
        _seenWidth = _seenHeight = 0;
        _width = _height = _widthHalf = _heightHalf = _ratio = _perPixel = _screenWidthHalf = _screenHeightHalf = 0;
        _screenHalf = Vector3.Zero;
    }
}
