using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.UI;

public enum RectAxis { Horizontal = 0, Vertical = 1 }

/// <summary>
/// The transform of a canvas element, with its layout box: anchors in the parent's box, a pivot,
/// a size delta and an anchored position (canvas units, y up). The canvas lays boxes out every
/// frame and keeps the local position in step, so code may move an element either way.
/// Get one with <see cref="Of"/> (it replaces the object's plain transform).
/// </summary>
public sealed class RectTransform : Transform
{
    public RectTransform() => laidOut = true;

    internal override bool AlwaysLaidOut => true;

    /// <summary>The object's rectangle transform, installed in place of its plain transform when needed.</summary>
    public static RectTransform Of(GameObject go) => go.SwapTransform<RectTransform>();

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;

    // The parent's box at the last layout, and the local position we last wrote, to tell our own
    // writes from someone else's.
    private LocalRect _parentRect = new(-50, -50, 100, 100);
    private Vector2 _writtenLocal;
    private bool _placed;

    public Vector2 anchorMin { get => _anchorMin; set { SyncFromTransform(); Set(ref _anchorMin, value); Reposition(); } }
    public Vector2 anchorMax { get => _anchorMax; set { SyncFromTransform(); Set(ref _anchorMax, value); Reposition(); } }
    public Vector2 pivot { get => _pivot; set { SyncFromTransform(); Set(ref _pivot, value); Reposition(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { SyncFromTransform(); Set(ref _sizeDelta, value); Reposition(); } }

    public Vector2 anchoredPosition
    {
        get { SyncFromTransform(); return _anchoredPosition; }
        set { SyncFromTransform(); Set(ref _anchoredPosition, value); Reposition(); }
    }

    private static void Set(ref Vector2 field, Vector2 value) => SceneChanges.Set(ref field, value);

    /// <summary>Current size in canvas units: parent size × (max − min) + size delta (a canvas root: the screen).</summary>
    public Vector2 size => RootSize() ?? SizeIn(ParentRect());

    private Vector2 SizeIn(LocalRect parentRect) => parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>
    /// The parent's box now: a rectangle parent answers live (so sizes are right even before the
    /// canvas has laid a new window out); otherwise the box given at the last layout.
    /// </summary>
    private LocalRect ParentRect() => parent is RectTransform p && !p.destroyed ? p.rect : _parentRect;

    /// <summary>A canvas root's box is the screen in canvas units.</summary>
    private Vector2? RootSize()
    {
        if (OwnCanvas() is not { enabled: true } c || !c.IsRoot) return null;
        return c.CanvasSize(UISystem.screenSize);
    }

    // What GetComponent<Canvas> finds, without the generic lookup: layout asks for every element.
    private Canvas? OwnCanvas()
    {
        foreach (var c in gameObject.components)
            if (c is Canvas k && !c.destroyed) return k;
        return null;
    }

    /// <summary>The box in its own space (relative to the pivot).</summary>
    public LocalRect rect => RectMath.OwnRect(size, _pivot);

    /// <summary>Local space to screen pixels, as of the last layout.</summary>
    public UiMatrix matrix { get; internal set; } = UiMatrix.Identity;

    /// <summary>The parent's local-to-screen map, as of the last layout.</summary>
    public UiMatrix parentMatrix { get; internal set; } = UiMatrix.Identity;

    /// <summary>The anchored position at the last layout (what <see cref="matrix"/> shows).</summary>
    internal Vector2 LaidOutPosition { get; private set; }

    /// <summary>The box on screen (pixels, origin top-left, y down), as of the last layout.</summary>
    public RectF screenRect => matrix.ToScreen(rect);

    /// <summary>The pivot on screen (pixels, origin top-left, y down), as of the last layout.</summary>
    public Vector2 screenPivot => matrix.Apply(Vector2.Zero);

    /// <summary>
    /// The pivot on screen with the origin at the bottom-left, y up: the same frame as
    /// <see cref="Input.mousePosition"/>, for comparing an element with where the pointer went down.
    /// </summary>
    public Vector3 screenPoint
    {
        get
        {
            var p = screenPivot;
            return new Vector3(p.X, Screen.height - p.Y, 0);
        }
    }

    /// <summary>The canvas this element was last laid out under, or null.</summary>
    public Canvas? canvas { get; internal set; }

    /// <summary>Sets the size along one axis without touching the anchors (the size delta absorbs it).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float value)
    {
        var d = _sizeDelta;
        var stretch = ParentRect().Size * (_anchorMax - _anchorMin);
        if (axis == RectAxis.Horizontal) d.X = value - stretch.X; else d.Y = value - stretch.Y;
        sizeDelta = d;
    }

    /// <summary>Anchors to the whole parent with no inset.</summary>
    public void Stretch()
    {
        SyncFromTransform();
        Set(ref _anchorMin, Vector2.Zero);
        Set(ref _anchorMax, Vector2.One);
        Set(ref _sizeDelta, Vector2.Zero);
        Set(ref _anchoredPosition, Vector2.Zero);
        Reposition();
    }

    /// <summary>Screen point (pixels, y down) in this element's own space (canvas units, y up).</summary>
    public Vector2 ScreenToLocal(Vector2 screen) => matrix.Invert(screen);

    public bool ContainsScreenPoint(Vector2 screen) => rect.Contains(ScreenToLocal(screen));

    /// <summary>
    /// Lays the element out in a parent box and returns its own box; called by the canvas, parents
    /// before children, so <paramref name="parentRect"/> is the box the parent has just been given
    /// (what asking the parent would answer, without walking up to the canvas for every element).
    /// </summary>
    internal LocalRect Layout(LocalRect parentRect)
    {
        SyncFromTransform();
        _parentRect = parentRect;
        var root = RootSize();
        if (root is null) PlaceIn(parentRect);
        LaidOutPosition = _anchoredPosition;
        return RectMath.OwnRect(root ?? SizeIn(parentRect), _pivot);
    }

    /// <summary>
    /// Sets anchors, size delta and anchored position at once, in a parent whose box is
    /// <paramref name="parentRect"/> (a layout group placing its cells): the same as setting each.
    /// </summary>
    internal void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 anchoredPosition, LocalRect parentRect)
    {
        SyncFromTransform();
        Set(ref _anchorMin, anchorMin);
        Set(ref _anchorMax, anchorMax);
        Set(ref _sizeDelta, sizeDelta);
        Set(ref _anchoredPosition, anchoredPosition);
        if (RootSize() is null) PlaceIn(parent is RectTransform p && !p.destroyed ? parentRect : _parentRect);
    }

    /// <summary>A canvas root: its box is the whole screen in canvas units, whatever its transform says.</summary>
    internal void LayoutAsRoot(Vector2 canvasSize, UiMatrix screenMatrix)
    {
        _anchorMin = _anchorMax = _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = canvasSize;
        _anchoredPosition = Vector2.Zero;
        _parentRect = default;
        _placed = false;
        LaidOutPosition = Vector2.Zero;
        parentMatrix = screenMatrix;
        matrix = screenMatrix;
    }

    /// <summary>A move of the object's local position since our last write becomes the new anchored position.</summary>
    private void SyncFromTransform()
    {
        if (!_placed || !IsAlive) return;
        var lp = localPosition;
        var local = new Vector2(lp.X, lp.Y);
        if (local == _writtenLocal) return;
        _anchoredPosition = RectMath.AnchoredFromLocal(ParentRect(), _anchorMin, _anchorMax, _pivot, local);
        _writtenLocal = local;
    }

    private void Reposition()
    {
        if (RootSize() is not null) return; // a canvas root stays wherever its transform is
        PlaceIn(ParentRect());
    }

    private void PlaceIn(LocalRect parentRect)
    {
        if (!IsAlive) return;
        var (pos, _) = RectMath.Place(parentRect, _anchorMin, _anchorMax, _pivot, _sizeDelta, _anchoredPosition);
        var lp = localPosition;
        if (lp.X != pos.X || lp.Y != pos.Y) localPosition = new Vector3(pos.X, pos.Y, lp.Z);
        _writtenLocal = pos;
        _placed = true;
    }
}
