using System.Numerics;

namespace Vanguard.Engine.Core;

public enum Key
{
    None, Escape, Enter, Tab, Backspace, Delete, Space, Left, Right, Up, Down, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, LeftShift, RightShift, LeftControl, RightControl,
}

/// <summary>One thing typed: a key press (<see cref="Char"/> is 0) or a character (<see cref="Key"/> is None).</summary>
public readonly record struct Keystroke(Key Key, char Char)
{
    public static Keystroke Press(Key key) => new(key, '\0');
    public static Keystroke Character(char ch) => new(Key.None, ch);
    public bool IsCharacter => Char != '\0';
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
    /// <summary>
    /// Every key press and typed character since the last frame, in the order they came, none held
    /// back for a later frame: what text editing reads while <see cref="KeystrokesKept"/>.
    /// </summary>
    public readonly List<Keystroke> Keystrokes = new();
    /// <summary>
    /// True when whoever fills this input records <see cref="Keystrokes"/>; otherwise (input built
    /// by hand) editing takes <see cref="TypedText"/>, then <see cref="KeysPressed"/>. Kept from frame to frame.
    /// </summary>
    public bool KeystrokesKept;

    /// <summary>Carries held state into the next frame and clears the edges.</summary>
    public void NextFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
        KeysPressed.Clear();
        KeysReleased.Clear();
        TypedText = "";
        Keystrokes.Clear();
    }
}
