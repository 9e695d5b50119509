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
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public Padding padding;
    public GridAxis startAxis = GridAxis.Horizontal;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;
    public GridConstraint constraint = GridConstraint.Flexible;
    public int constraintCount = 2;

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
