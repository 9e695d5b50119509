using System.Text;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

/// <summary>
/// Single-line text editing: typed characters go in at the caret, up to a character limit;
/// Backspace, Delete, arrows, Home and End move or delete. Line breaks are never taken in.
/// </summary>
[Serializable]
public sealed class LineEditor
{
    private string _text = "";
    private int _caret;

    public string Text
    {
        get => _text;
        set
        {
            _text = Clip(StripBreaks(value ?? ""));
            _caret = Math.Clamp(_caret, 0, _text.Length);
        }
    }

    /// <summary>Caret index, 0 to <see cref="Text"/>.Length.</summary>
    public int Caret
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>Most characters the line may hold; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public enum Result { None, Changed, Submitted, Cancelled }

    /// <summary>
    /// Applies one frame of keyboard input, in the order it came where the input keeps its keystrokes.
    /// Enter submits and Escape cancels; whatever follows them in the frame is not applied.
    /// </summary>
    public Result Apply(InputState input)
    {
        var changed = false;
        if (input.KeystrokesKept)
        {
            foreach (var stroke in input.Keystrokes)
            {
                if (stroke.IsCharacter)
                {
                    changed |= Insert(stroke.Char);
                    continue;
                }
                var end = Edit(stroke.Key, ref changed);
                if (end != Result.None) return end;
            }
            return changed ? Result.Changed : Result.None;
        }
        foreach (var ch in input.TypedText)
            changed |= Insert(ch);
        foreach (var key in EditKeys)
        {
            if (!input.KeysPressed.Contains(key)) continue;
            var end = Edit(key, ref changed);
            if (end != Result.None) return end;
        }
        return changed ? Result.Changed : Result.None;
    }

    // The order a frame's editing keys take when only the set of pressed keys is known.
    private static readonly Key[] EditKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.Enter, Key.Escape];

    private Result Edit(Key key, ref bool changed)
    {
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                _text = _text.Remove(_caret - 1, 1);
                _caret--;
                changed = true;
                break;
            case Key.Delete when _caret < _text.Length:
                _text = _text.Remove(_caret, 1);
                changed = true;
                break;
            case Key.Left: Caret = _caret - 1; break;
            case Key.Right: Caret = _caret + 1; break;
            case Key.Home: _caret = 0; break;
            case Key.End: _caret = _text.Length; break;
            case Key.Enter: return Result.Submitted;
            case Key.Escape: return Result.Cancelled;
        }
        return Result.None;
    }

    /// <summary>Inserts one character at the caret; false when it is a control character or the line is full.</summary>
    public bool Insert(char ch)
    {
        if (char.IsControl(ch)) return false;
        if (CharacterLimit > 0 && _text.Length >= CharacterLimit) return false;
        _text = _text.Insert(_caret, ch.ToString());
        _caret++;
        return true;
    }

    private string Clip(string s) => CharacterLimit > 0 && s.Length > CharacterLimit ? s[..CharacterLimit] : s;

    private static string StripBreaks(string s)
    {
        if (s.IndexOfAny(['\r', '\n']) < 0) return s;
        var sb = new StringBuilder(s.Length);
        foreach (var c in s) if (c != '\r' && c != '\n') sb.Append(c);
        return sb.ToString();
    }
}
