using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Rendering;

/// <summary>
/// Tells a window whether a frame would show anything new. A frame's picture is its draw list, the
/// pixels of the pictures it names and the window's size: when none of them changed since the frame
/// last presented, and nothing happened that could have spoilt the presented picture (the window
/// exposed or refocused: <see cref="Invalidate"/>) and no input came, drawing it again would only
/// repaint the same pixels, so the window keeps what it shows.
/// </summary>
public sealed class RedrawCheck
{
    private DrawCommand[] _last = [];
    private int[] _versions = [];
    private int _count = -1;
    private int _width, _height;
    private bool _invalid = true;
    private Vector2 _pointer = new(float.NaN);

    /// <summary>The next frame is drawn whatever it holds.</summary>
    public void Invalidate() => _invalid = true;

    /// <summary>Any press, release, key, wheel, typed text or pointer move in the frame redraws it.</summary>
    public void NoteInput(InputState input)
    {
        if (input.PointerPressed || input.PointerReleased || input.Wheel != 0 || input.KeysPressed.Count > 0 ||
            input.KeysReleased.Count > 0 || input.TypedText.Length > 0 || input.Keystrokes.Count > 0 || input.PointerPosition != _pointer)
            _invalid = true;
        _pointer = input.PointerPosition;
    }

    /// <summary>True when the frame must be drawn; it is then taken as the picture presented.</summary>
    public bool NeedsRedraw(DrawList list, int width, int height)
    {
        var commands = list.Span;
        var same = !_invalid && width == _width && height == _height && Same(commands);
        if (same) return false;
        _invalid = false;
        _width = width;
        _height = height;
        Remember(commands);
        return true;
    }

    // The generated Equals(DrawCommand) compares every field (pictures by reference, texts by
    // value) without boxing; a picture's pixels are compared by its version.
    private bool Same(ReadOnlySpan<DrawCommand> commands)
    {
        if (commands.Length != _count) return false;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var a = ref commands[i];
            if (!a.Equals(_last[i]) || (a.Picture is { } p && p.Version != _versions[i])) return false;
        }
        return true;
    }

    private void Remember(ReadOnlySpan<DrawCommand> commands)
    {
        if (_last.Length < commands.Length)
        {
            _last = new DrawCommand[commands.Length * 2];
            _versions = new int[commands.Length * 2];
        }
        // Entries past the new end keep their references only until a longer frame overwrites them.
        Array.Clear(_last, commands.Length, Math.Max(0, _count - commands.Length));
        commands.CopyTo(_last);
        for (var i = 0; i < commands.Length; i++) _versions[i] = commands[i].Picture?.Version ?? 0;
        _count = commands.Length;
    }
}
