using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.UI;

/// <summary>
/// One line of text input. A click gives it the keyboard; typing edits at the caret up to
/// <see cref="characterLimit"/>; Enter confirms (<see cref="onSubmit"/>, then <see cref="onEndEdit"/>);
/// a press elsewhere or Escape only ends the edit (<see cref="onEndEdit"/>). While it has the keyboard
/// a caret blinks after the typed text and its frame shows at full colour; without it the frame is dimmed.
/// </summary>
public sealed class InputField : Behaviour, IPointerClickHandler
{
    /// <summary>The label that shows the typed text (usually a child).</summary>
    public Text? textComponent;
    /// <summary>Shown while the line is empty.</summary>
    public Graphic? placeholder;
    public bool interactable = true;
    public Rgba caretColor = Rgba.White;
    /// <summary>The graphic that shows whether the field has the keyboard; the image on the same object when null.</summary>
    public Graphic? targetGraphic;
    public Rgba focusedTint = Rgba.White;
    public Rgba unfocusedTint = new(0.62f, 0.62f, 0.62f, 1);
    /// <summary>Seconds the caret shows, then as long hidden.</summary>
    public const float BlinkHalf = 0.5f;
    public List<UiCall> onValueChanged = new();
    public List<UiCall> onSubmit = new();
    public List<UiCall> onEndEdit = new();

    public event Action<string>? ValueChanged;
    public event Action<string>? Submitted;
    public event Action<string>? EditEnded;

    private LineEditor _editor = new();
    [NonSerialized] private float _blink;

    public int characterLimit
    {
        get => _editor.CharacterLimit;
        set
        {
            _editor.CharacterLimit = Math.Max(0, value);
            _editor.Text = _editor.Text;
            Show();
        }
    }

    /// <summary>The line's text.</summary>
    public string text
    {
        get => _editor.Text;
        set
        {
            _editor.Text = value ?? "";
            _editor.Caret = _editor.Text.Length;
            Show();
        }
    }

    /// <summary>Caret position, 0 to the text's length.</summary>
    public int caretPosition { get => _editor.Caret; set => _editor.Caret = value; }

    public bool isFocused => UISystem.focused == this;

    public override void Awake() => Show();

    public override void OnDisable()
    {
        if (UISystem.focused == this) EndEdit();
    }

    public override void OnDestroy()
    {
        if (UISystem.focused == this) UISystem.focused = null;
    }

    /// <summary>Gives this field the keyboard, caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!interactable || !isActiveAndEnabled) return;
        if (UISystem.focused is { } other && other != this) other.EndEdit();
        UISystem.focused = this;
        _editor.Caret = _editor.Text.Length;
        _blink = 0;
    }

    /// <summary>Takes the keyboard away and reports the end of the edit.</summary>
    public void EndEdit()
    {
        if (UISystem.focused != this) return;
        UISystem.focused = null;
        var value = text;
        foreach (var c in onEndEdit.ToArray()) c.Invoke(gameObject, value);
        EditEnded?.Invoke(value);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => ActivateInputField();

    /// <summary>Applies one frame of typing; called by the interface for the focused field.</summary>
    internal void ApplyInput(InputState input, float dt)
    {
        _blink += dt;
        var before = text;
        var result = _editor.Apply(input);
        var value = text;
        if (value != before)
        {
            _blink = 0;
            Show();
            foreach (var c in onValueChanged.ToArray()) c.Invoke(gameObject, value);
            ValueChanged?.Invoke(value);
        }
        if (result == LineEditor.Result.Submitted)
        {
            foreach (var c in onSubmit.ToArray()) c.Invoke(gameObject, value);
            Submitted?.Invoke(value);
            EndEdit();
        }
        else if (result == LineEditor.Result.Cancelled) EndEdit();
    }

    private void Show()
    {
        if (textComponent is not null && textComponent.IsAlive) textComponent.text = _editor.Text;
        if (placeholder is not null && placeholder.IsAlive) placeholder.enabled = _editor.Text.Length == 0;
    }

    /// <summary>Sets the frame's tint from the focus; called before drawing.</summary>
    internal void UpdateTint()
    {
        var g = targetGraphic ?? gameObject.GetComponent<Image>();
        if (g is null || !g.IsAlive) return;
        g.stateTint = isFocused ? focusedTint : unfocusedTint;
    }

    /// <summary>True while the blinking caret is in its shown half.</summary>
    public bool caretVisible => isFocused && (int)(_blink / BlinkHalf) % 2 == 0;

    /// <summary>Draws the blinking caret at its place in the typed text while focused.</summary>
    internal void DrawCaret(DrawList list)
    {
        if (!caretVisible || textComponent is not { } label || !label.IsAlive || label.rectTransform is not { } rt) return;
        var box = rt.screenRect;
        var scale = MathF.Abs(rt.matrix.Sy);
        var px = label.fontSize * scale;
        var before = TextMetrics.Measure(_editor.Text[.._editor.Caret], px);
        var all = TextMetrics.Measure(_editor.Text.Length == 0 ? " " : _editor.Text, px);
        var (fx, fy) = GridMath.Fractions(label.alignment);
        var lineH = MathF.Max(px, all.Y);
        var width = _editor.Text.Length == 0 ? 0 : all.X;
        var x = box.X + (box.Width - width) * fx + before.X;
        var y = box.Y + (box.Height - lineH) * fy;
        list.Rect(new RectF(x, y, MathF.Max(1, scale * 2), lineH), caretColor);
    }
}
