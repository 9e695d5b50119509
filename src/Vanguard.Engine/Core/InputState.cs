using System.Numerics;

namespace Vanguard.Engine.Core;

public enum Key
{
    None, Escape, Enter, Tab, Backspace, Delete, Space, Left, Right, Up, Down, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, LeftShift, RightShift, LeftControl, RightControl,
}

/// <summary>
/// What the player did during one frame. The desktop backend fills it from the window;
/// tests build it by hand. Positions are screen pixels, origin top-left, y down.
/// </summary>
public sealed class InputState
{
    public Vector2 PointerPosition;
    public bool PointerDown;
    public bool PointerPressed;
    public bool PointerReleased;
    public float Wheel;
    public readonly HashSet<Key> KeysDown = new();
    public readonly HashSet<Key> KeysPressed = new();
    public readonly HashSet<Key> KeysReleased = new();
    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText = "";

    /// <summary>Carries held state into the next frame and clears the edges.</summary>
    public void NextFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
        KeysPressed.Clear();
        KeysReleased.Clear();
        TypedText = "";
    }
}
