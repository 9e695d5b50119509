/*
 * Copies Raylib's mouse, key and text state into the InputState that EngineLoop.Step reads.
 * Program's window loop calls Poll once per frame, before the step. Keys go through a table built
 * once, when the class is first used; a key missing from it never reaches the engine.
 */
using Raylib_cs;
using Vanguard.Engine.Core;

namespace Vanguard;

/// <summary>Reads the window's mouse and keyboard into the engine's per-frame input.</summary>
internal static class RaylibInput
{
    private static readonly (KeyboardKey From, Key To)[] Map = BuildMap();

    private static (KeyboardKey, Key)[] BuildMap()
    {
        var m = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
        };
        // Adding an offset relies on both enums numbering these keys in a row: i = 3 pairs
        // KeyboardKey.D with Key.D. The digit and function key loops rely on the same.
        for (var i = 0; i < 26; i++) m.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) m.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (var i = 0; i < 12; i++) m.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return m.ToArray();
    }

    public static void Poll(InputState s)
    {
        // Comes first, so that what is written below belongs to the new frame; the headless loop
        // also calls it before each step.
        s.NextFrame();
        s.PointerPosition = Raylib.GetMousePosition();
        s.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        s.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        s.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        s.Wheel = Raylib.GetMouseWheelMove();
        foreach (var (from, to) in Map)
        {
            if (Raylib.IsKeyDown(from)) s.KeysDown.Add(to); else s.KeysDown.Remove(to);
            // Pressed and released keys are only added here, never removed, unlike the held keys
            // above.
            if (Raylib.IsKeyPressed(from)) s.KeysPressed.Add(to);
            if (Raylib.IsKeyReleased(from)) s.KeysReleased.Add(to);
        }
        var typed = new System.Text.StringBuilder();
        // Each call takes one character off Raylib's queue and gives 0 once it is empty, so
        // several typed within one frame are kept in order.
        for (var ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
        {
            // Leaves out control codes and Delete (127). A code point above 0xFFFF becomes two
            // chars, so TypedText can be longer than the number of characters typed.
            if (ch >= 32 && ch != 127) typed.Append(char.ConvertFromUtf32(ch));
        }
        s.TypedText = typed.ToString();
    }
}
