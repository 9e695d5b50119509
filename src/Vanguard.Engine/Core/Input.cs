using System.Numerics;

namespace Vanguard.Engine.Core;

/// <summary>Size of the drawing surface in pixels, set by the frame loop.</summary>
public static class Screen
{
    public static int width { get; internal set; } = 854;
    public static int height { get; internal set; } = 480;
}

/// <summary>The current frame's input, fed by <see cref="EngineLoop.Step"/>.</summary>
public static class Input
{
    internal static InputState current = new();

    public static InputState State => current;

    public static bool GetKey(Key key) => current.KeysDown.Contains(key);
    public static bool GetKeyDown(Key key) => current.KeysPressed.Contains(key);
    public static bool GetKeyUp(Key key) => current.KeysReleased.Contains(key);
    public static bool anyKey => current.KeysDown.Count > 0 || current.PointerDown;
    public static bool anyKeyDown => current.KeysPressed.Count > 0 || current.PointerPressed;
    public static string inputString => current.TypedText;

    /// <summary>Pointer in screen pixels, origin top-left, y down.</summary>
    public static Vector2 pointerPosition => current.PointerPosition;

    /// <summary>Pointer in screen pixels, origin bottom-left, y up.</summary>
    public static Vector3 mousePosition => new(current.PointerPosition.X, Screen.height - current.PointerPosition.Y, 0);

    public static bool GetMouseButton(int button) => button == 0 && current.PointerDown;
    public static bool GetMouseButtonDown(int button) => button == 0 && current.PointerPressed;
    public static bool GetMouseButtonUp(int button) => button == 0 && current.PointerReleased;
    public static float mouseWheel => current.Wheel;
}

/// <summary>Named layers (0..31). Unknown names get the next free number on first use.</summary>
public static class LayerMask
{
    private static readonly List<string> Names = new() { "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI" };

    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        var i = Names.IndexOf(layerName);
        if (i >= 0) return i;
        if (Names.Count >= 32) return -1;
        Names.Add(layerName);
        return Names.Count - 1;
    }

    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Count ? Names[layer] : "";

    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
