using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.UI;

/// <summary>
/// Places the element's active children in a grid of equal cells, in child order. Each child is
/// anchored to the container's upper-left corner and sized to the cell.
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    // What layout reads: each setting counts its change (see SceneChanges).
    private Vector2 _cellSize = new(100, 100);
    public Vector2 cellSize { get => _cellSize; set => SceneChanges.Set(ref _cellSize, value); }
    private Vector2 _spacing;
    public Vector2 spacing { get => _spacing; set => SceneChanges.Set(ref _spacing, value); }
    private Padding _padding;
    public Padding padding { get => _padding; set => SceneChanges.Set(ref _padding, value); }
    private GridAxis _startAxis = GridAxis.Horizontal;
    public GridAxis startAxis { get => _startAxis; set => SceneChanges.Set(ref _startAxis, value); }
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    public TextAnchor childAlignment { get => _childAlignment; set => SceneChanges.Set(ref _childAlignment, value); }
    private GridConstraint _constraint = GridConstraint.Flexible;
    public GridConstraint constraint { get => _constraint; set => SceneChanges.Set(ref _constraint, value); }
    private int _constraintCount = 2;
    public int constraintCount { get => _constraintCount; set => SceneChanges.Set(ref _constraintCount, value); }

    [NonSerialized] private List<RectTransform>? _cells;

    /// <summary>Positions the children in the container's current box. The canvas calls this every frame.</summary>
    public void Arrange()
    {
        if ((gameObject.transform as RectTransform) is { } self) Arrange(self.rect);
    }

    /// <summary>Positions the children in <paramref name="box"/>, the container's box as the canvas has just laid it out.</summary>
    internal void Arrange(LocalRect box)
    {
        if ((gameObject.transform as RectTransform) is null) return;
        var cells = _cells ??= new List<RectTransform>();
        cells.Clear();
        var tr = transform;
        for (var i = 0; i < tr.childCount; i++)
        {
            var child = tr.GetChild(i).gameObject;
            if (child.activeSelf && (child.transform as RectTransform) is { } rt) cells.Add(rt);
        }
        var spots = GridMath.Place(cells.Count, box.Size, cellSize, spacing, padding, constraint, constraintCount, startAxis, childAlignment);
        var corner = new Vector2(0, 1);
        for (var i = 0; i < cells.Count; i++)
        {
            var rt = cells[i];
            var p = rt.pivot;
            rt.Place(corner, corner, cellSize, new Vector2(spots[i].X + cellSize.X * p.X, -(spots[i].Y + cellSize.Y * (1 - p.Y))), box);
        }
        cells.Clear();
    }
}
