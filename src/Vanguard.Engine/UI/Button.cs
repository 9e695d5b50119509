using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.UI;

/// <summary>
/// A clickable element. A click (press and release without dragging) runs <see cref="onClick"/>;
/// hold buttons use <see cref="onPress"/> and <see cref="onRelease"/>. A key may be bound so that
/// pressing it acts as a click, or (with <see cref="keyHolds"/>) as holding the button down.
/// A button that is not interactable ignores everything and is drawn dimmed.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<UiCall> onClick = new();
    public List<UiCall> onPress = new();
    public List<UiCall> onRelease = new();
    public bool interactable = true;
    /// <summary>The graphic tinted by the button's state; the image on the same object when null.</summary>
    public Graphic? targetGraphic;
    public Rgba pressedTint = new(0.78f, 0.78f, 0.78f, 1);
    public Rgba disabledTint = new(0.6f, 0.6f, 0.6f, 0.5f);
    public Key key = Key.None;
    /// <summary>The bound key holds the button down while held, instead of clicking.</summary>
    public bool keyHolds;

    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    [NonSerialized] private bool _pointerHeld;
    [NonSerialized] private bool _keyHeld;

    /// <summary>True while the pointer or the bound key holds the button down.</summary>
    public bool isHeld => _pointerHeld || _keyHeld;

    public override void Awake() => UISystem.Register(this);
    public override void OnDestroy() => UISystem.Unregister(this);

    public override void OnDisable()
    {
        // A hold that loses its button still ends.
        if (_pointerHeld || _keyHeld)
        {
            _pointerHeld = _keyHeld = false;
            Release();
        }
    }

    /// <summary>Acts as a click without any pointer (what a key or a script does). False when the button cannot act.</summary>
    public bool Click()
    {
        if (!CanAct()) return false;
        foreach (var c in onClick.ToArray()) c.Invoke(gameObject);
        Clicked?.Invoke();
        return true;
    }

    /// <summary>Acts as pressing the button down (hold buttons). False when the button cannot act.</summary>
    public bool Press()
    {
        if (!CanAct()) return false;
        foreach (var c in onPress.ToArray()) c.Invoke(gameObject);
        Pressed?.Invoke();
        return true;
    }

    /// <summary>Acts as letting the button go.</summary>
    public void Release()
    {
        if (!IsAlive) return;
        foreach (var c in onRelease.ToArray()) c.Invoke(gameObject);
        Released?.Invoke();
    }

    public bool CanAct() => IsAlive && interactable && isActiveAndEnabled;

    void IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        if (!CanAct()) return;
        _pointerHeld = true;
        Press();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData e)
    {
        if (!_pointerHeld) return;
        _pointerHeld = false;
        Release();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => Click();

    internal void KeyDown()
    {
        if (!CanAct()) return;
        if (keyHolds)
        {
            if (_keyHeld) return;
            _keyHeld = true;
            Press();
        }
        else Click();
    }

    internal void KeyUp()
    {
        if (!_keyHeld) return;
        _keyHeld = false;
        Release();
    }

    /// <summary>Sets the tint of the target graphic from the state; called before drawing.</summary>
    internal void UpdateTint()
    {
        var g = targetGraphic ?? gameObject.GetComponent<Image>();
        if (g is null || !g.IsAlive) return;
        g.stateTint = !interactable ? disabledTint : isHeld ? pressedTint : Rgba.White;
    }
}
