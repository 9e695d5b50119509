using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.UI;

public enum ScrollMovement
{
    /// <summary>The content may be moved anywhere.</summary>
    Unrestricted,
    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,
    /// <summary>The content never leaves the view's edges.</summary>
    Clamped,
}

/// <summary>
/// A view that moves its content by dragging, keeps gliding after release (inertia, in real time),
/// keeps the content's edges at the view's edges (elastic or clamped) and clips the content.
/// Code may set <see cref="velocity"/> (zero stops the glide) or move the content itself.
/// </summary>
public sealed class ScrollRect : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    private RectTransform? _viewport;
    /// <summary>The clipping window; the scroll view's own box when null; layout reads it, so it counts its change.</summary>
    public RectTransform? viewport { get => _viewport; set => SceneChanges.Set(ref _viewport, value); }
    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovement movementType = ScrollMovement.Elastic;
    /// <summary>Spring time of the elastic edges, seconds.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>Fraction of the velocity left after one second of gliding.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 30;
    private bool _clip = true;
    /// <summary>Clips the content to the view; layout reads it, so it counts its change.</summary>
    public bool clip { get => _clip; set => SceneChanges.Set(ref _clip, value); }

    /// <summary>content movement in canvas units per second.</summary>
    public Vector2 velocity;

    [NonSerialized] private bool _dragging;
    [NonSerialized] private Vector2 _pointerStart;
    [NonSerialized] private Vector2 _contentStart;
    [NonSerialized] private Vector2 _prevPosition;
    [NonSerialized] private bool _havePrev;

    public bool isDragging => _dragging;

    public RectTransform? viewRect => viewport ?? (gameObject.transform as RectTransform);

    public override void Awake() => UISystem.Register(this);
    public override void OnDestroy() => UISystem.Unregister(this);

    /// <summary>Ends any glide at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    void IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        if (enabled) velocity = Vector2.Zero;
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData e)
    {
        if (!enabled || content is null || viewRect is not { } view) return;
        _dragging = true;
        _pointerStart = view.ScreenToLocal(e.pressPosition);
        _contentStart = content.anchoredPosition;
    }

    void IDragHandler.OnDrag(PointerEventData e)
    {
        if (!_dragging || content is null || viewRect is not { } view) return;
        var local = view.ScreenToLocal(e.position);
        var position = _contentStart + (local - _pointerStart) / Ratio(view);
        var offset = Offset(position - content.anchoredPosition);
        position += offset;
        if (movementType == ScrollMovement.Elastic)
        {
            var size = view.size / Ratio(view);
            if (offset.X != 0) position.X -= RectMath.RubberDelta(offset.X, size.X);
            if (offset.Y != 0) position.Y -= RectMath.RubberDelta(offset.Y, size.Y);
        }
        SetContentPosition(position);
    }

    void IEndDragHandler.OnEndDrag(PointerEventData e) => _dragging = false;

    void IScrollHandler.OnScroll(PointerEventData e)
    {
        if (!enabled || content is null) return;
        var position = content.anchoredPosition;
        // Wheel up shows what lies above: the content moves down.
        if (vertical) position.Y -= e.scrollDelta * scrollSensitivity;
        else if (horizontal) position.X += e.scrollDelta * scrollSensitivity;
        if (movementType == ScrollMovement.Clamped || movementType == ScrollMovement.Elastic)
            position += Offset(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>One frame of gliding and edge keeping, after the frame's game code. Called by the interface.</summary>
    internal void Step(float dt)
    {
        if (!enabled || content is null || !content.IsAlive || dt <= 0) return;
        var offset = Offset(Vector2.Zero);
        var current = content.anchoredPosition;
        if (!_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = current;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                if (movementType == ScrollMovement.Elastic && off != 0)
                {
                    p = RectMath.SmoothDamp(p, p + off, ref v, elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (inertia)
                {
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { position.X = p; velocity.X = v; } else { position.Y = p; velocity.Y = v; }
            }
            if (movementType == ScrollMovement.Clamped)
            {
                // Hitting an edge ends the glide along that axis.
                var clamp = Offset(position - current);
                position += clamp;
                if (clamp.X != 0) velocity.X = 0;
                if (clamp.Y != 0) velocity.Y = 0;
            }
            SetContentPosition(position);
        }
        if (_dragging && inertia && _havePrev)
        {
            var moved = (content.anchoredPosition - _prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, moved, MathF.Min(1, dt * 10));
        }
        _prevPosition = content.anchoredPosition;
        _havePrev = true;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (content is null) return;
        var current = content.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position != current) content.anchoredPosition = position;
    }

    /// <summary>View units per content unit (the content's parent may be scaled).</summary>
    private float Ratio(RectTransform view)
    {
        if (content is null || view.matrix.Sx == 0) return 1;
        var r = content.parentMatrix.Sx / view.matrix.Sx;
        return r == 0 ? 1 : MathF.Abs(r);
    }

    /// <summary>
    /// How far (content units) the content, moved by <paramref name="delta"/>, must shift so that
    /// its edges are back at the view's edges. Content smaller than the view is held by its pivot.
    /// </summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (movementType == ScrollMovement.Unrestricted || content is null || viewRect is not { } view) return Vector2.Zero;
        var ratio = Ratio(view);
        var box = view.rect;
        // The content's box in the view's space, at its current anchored position.
        var moved = content.anchoredPosition - content.LaidOutPosition;
        var screen = content.screenRect;
        var a = view.ScreenToLocal(new Vector2(screen.X, screen.Y));
        var b = view.ScreenToLocal(new Vector2(screen.Right, screen.Bottom));
        var min = Vector2.Min(a, b) + moved * ratio;
        var max = Vector2.Max(a, b) + moved * ratio;
        var size = max - min;
        var center = (min + max) / 2;
        var excess = box.Size - size;
        if (excess.X > 0) { center.X -= excess.X * (content.pivot.X - 0.5f); size.X = box.Width; }
        if (excess.Y > 0) { center.Y -= excess.Y * (content.pivot.Y - 0.5f); size.Y = box.Height; }
        min = center - size / 2 + delta * ratio;
        max = center + size / 2 + delta * ratio;
        var offset = Vector2.Zero;
        if (horizontal)
        {
            var minOffset = box.X - min.X;
            var maxOffset = box.X + box.Width - max.X;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (vertical)
        {
            var minOffset = box.Y - min.Y;
            var maxOffset = box.Y + box.Height - max.Y;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset / ratio;
    }
}
