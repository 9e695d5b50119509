namespace Vanguard.Engine.Core;

/// <summary>
/// The press and release edges a backend saw since the last frame, in the order they happened,
/// turned into frames so that none is lost: a press and release between two frames is a tap of
/// one frame (pressed and released, not held); a second press waits for the next frame, as does a
/// press that follows the release of a press held from an earlier frame. Keystrokes (key presses and
/// typed characters, for text editing) are kept apart in the order they came and all go to the next frame.
/// </summary>
public sealed class InputQueue
{
    private readonly List<bool> _pointer = new();
    private readonly List<(Key key, bool down)> _keys = new();
    private readonly List<Keystroke> _strokes = new();
    // Reused by every drain, so a frame allocates nothing.
    private readonly HashSet<Key> _waiting = new();
    private readonly List<(Key, bool)> _rest = new();

    /// <summary>The primary pointer went down (true) or up (false).</summary>
    public void Pointer(bool down) => _pointer.Add(down);

    public void KeyEdge(Key key, bool down) => _keys.Add((key, down));

    /// <summary>A key press as text editing sees it, in its place among the typed characters.</summary>
    public void Stroke(Key key) => _strokes.Add(Keystroke.Press(key));

    /// <summary>A typed character, in its place among the key presses.</summary>
    public void Stroke(char ch) => _strokes.Add(Keystroke.Character(ch));

    /// <summary>True while edges wait for a later frame.</summary>
    public bool Pending => _pointer.Count > 0 || _keys.Count > 0;

    /// <summary>
    /// Moves this frame's share of the edges into <paramref name="s"/>, whose held state
    /// (<see cref="InputState.PointerDown"/>, <see cref="InputState.KeysDown"/>) is that of the frame
    /// before; call it after <see cref="InputState.NextFrame"/>.
    /// </summary>
    public void Drain(InputState s)
    {
        if (_strokes.Count > 0)
        {
            // From the first keystroke on, the stream is all the typing there is.
            s.KeystrokesKept = true;
            var typed = new System.Text.StringBuilder(s.TypedText);
            foreach (var k in _strokes)
            {
                s.Keystrokes.Add(k);
                if (k.IsCharacter) typed.Append(k.Char);
            }
            s.TypedText = typed.ToString();
            _strokes.Clear();
        }

        var taken = 0;
        while (taken < _pointer.Count)
        {
            var down = _pointer[taken];
            if (down == s.PointerDown)
            {
                taken++; // a repeat of the state already held
                continue;
            }
            if (down)
            {
                if (s.PointerPressed) break;
                s.PointerPressed = true;
                s.PointerDown = true;
                taken++;
            }
            else
            {
                s.PointerReleased = true;
                s.PointerDown = false;
                taken++;
                break;
            }
        }
        _pointer.RemoveRange(0, taken);

        var waiting = _waiting;
        var rest = _rest;
        waiting.Clear();
        rest.Clear();
        foreach (var (key, down) in _keys)
        {
            if (waiting.Contains(key))
            {
                rest.Add((key, down));
                continue;
            }
            var held = s.KeysDown.Contains(key);
            if (down == held) continue;
            if (down)
            {
                if (s.KeysPressed.Contains(key))
                {
                    waiting.Add(key);
                    rest.Add((key, down));
                    continue;
                }
                s.KeysPressed.Add(key);
                s.KeysDown.Add(key);
            }
            else
            {
                s.KeysReleased.Add(key);
                s.KeysDown.Remove(key);
                // Whatever this key does next belongs to a later frame.
                waiting.Add(key);
            }
        }
        _keys.Clear();
        _keys.AddRange(rest);
    }
}
