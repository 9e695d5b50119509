using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

/// <summary>One pointer gesture as the interface sees it. Positions are screen pixels, origin top-left, y down.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>Movement since the previous event of this gesture.</summary>
    public Vector2 delta { get; internal set; }
    /// <summary>True once the pointer moved past the drag threshold: the gesture is no click any more.</summary>
    public bool dragging { get; internal set; }
    /// <summary>The object whose graphic the press landed on.</summary>
    public GameObject? pressTarget { get; internal set; }
    /// <summary>Wheel notches, positive up.</summary>
    public float scrollDelta { get; internal set; }

    /// <summary>The position with the origin at the bottom-left, y up (as <see cref="Input.mousePosition"/>).</summary>
    public Vector3 mousePosition => new(position.X, UISystem.screenSize.Y - position.Y, 0);
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }
/// <summary>Told of every drag step of a gesture that began inside the element, whoever handles the drag.</summary>
public interface IDragObserver { void OnDragObserved(PointerEventData e); }

/// <summary>
/// A call by name set in a template: the method <see cref="method"/> of the behaviours on
/// <see cref="target"/> (the element itself when null), with an optional fixed argument.
/// </summary>
[Serializable]
public sealed class UiCall
{
    public GameObject? target;
    public string method = "";
    public object? argument;

    public UiCall() { }

    public UiCall(string method, GameObject? target = null, object? argument = null)
    {
        this.method = method;
        this.target = target;
        this.argument = argument;
    }

    /// <summary>Sends the message; the fixed argument wins over the event's own (pointer data, typed text).</summary>
    internal void Invoke(GameObject self, object? eventArg = null)
    {
        if (string.IsNullOrEmpty(method)) return;
        var to = target ?? self;
        if (!to.IsAlive) return;
        var arg = argument ?? eventArg;
        if (arg is null) to.SendMessage(method);
        else to.SendMessage(method, arg);
    }

    public override string ToString() => target is null ? method : $"{target.name}.{method}";
}

/// <summary>
/// Pointer events of an element forwarded by name, for templates: press, release and drag steps of
/// gestures that begin anywhere inside the element (children included).
/// </summary>
public sealed class PointerTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragObserver
{
    public List<UiCall> onDown = new();
    public List<UiCall> onUp = new();
    public List<UiCall> onDrag = new();

    public event Action<PointerEventData>? Down;
    public event Action<PointerEventData>? Up;
    public event Action<PointerEventData>? Dragged;

    void IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        foreach (var c in onDown.ToArray()) c.Invoke(gameObject, e);
        Down?.Invoke(e);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData e)
    {
        foreach (var c in onUp.ToArray()) c.Invoke(gameObject, e);
        Up?.Invoke(e);
    }

    void IDragObserver.OnDragObserved(PointerEventData e)
    {
        foreach (var c in onDrag.ToArray()) c.Invoke(gameObject, e);
        Dragged?.Invoke(e);
    }
}
