/*
 * Works out where equal cells go in a padded container, as plain arithmetic with no stored state.
 * Place settles the column and row counts, measures the block they form, shifts it by the
 * alignment's fractions and then walks the cells in index order. Results run y down, so
 * GridLayoutGroup negates y when it anchors children to the upper-left corner. InputField also
 * uses Fractions, to line its caret up with the label's text.
 */
using System.Numerics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.UI;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
public enum GridAxis { Horizontal, Vertical }

/// <summary>Padding inside a layout container, canvas units.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}

public static class GridMath
{
    /// <summary>
    /// Where each of <paramref name="count"/> cells goes in a container of <paramref name="size"/>:
    /// the cell's upper-left corner measured from the container's upper-left corner (x right, y down).
    /// Cells fill along <paramref name="startAxis"/> first; the block of cells sits where
    /// <paramref name="alignment"/> says inside the padded area.
    /// </summary>
    public static Vector2[] Place(int count, Vector2 size, Vector2 cell, Vector2 spacing, Padding padding,
        GridConstraint constraint, int constraintCount, GridAxis startAxis = GridAxis.Horizontal,
        TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var result = new Vector2[Math.Max(0, count)];
        if (count <= 0) return result;
        // A count of zero or less would make the divisions below fail, so it becomes 1.
        constraintCount = Math.Max(1, constraintCount);
        int cols, rows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = constraintCount;
                // Rounds up so a partial last row counts: 7 cells in 3 columns give (7 + 2) / 3 =
                // 3 rows.
                rows = (count + cols - 1) / cols;
                break;
            case GridConstraint.FixedRowCount:
                rows = constraintCount;
                cols = (count + rows - 1) / rows;
                break;
            default:
                // n cells have only n - 1 gaps, so one spacing is added before dividing: width
                // 320, cell 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps float error
                // from losing an exact fit. A step of zero or less cannot be divided by, so the
                // count is unbounded until the clamps below.
                cols = cell.X + spacing.X <= 0 ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.X - padding.Horizontal + spacing.X + 0.001f) / (cell.X + spacing.X)));
                rows = cell.Y + spacing.Y <= 0 ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.Y - padding.Vertical + spacing.Y + 0.001f) / (cell.Y + spacing.Y)));
                break;
        }
        int perMain, usedCols, usedRows;
        if (startAxis == GridAxis.Horizontal)
        {
            perMain = Math.Clamp(cols, 1, count);
            usedCols = perMain;
            // Limits only the block measured for alignment; cells past these rows still get
            // positions, further down.
            usedRows = Math.Clamp(rows, 1, (count + perMain - 1) / perMain);
        }
        else
        {
            perMain = Math.Clamp(rows, 1, count);
            usedRows = perMain;
            usedCols = Math.Clamp(cols, 1, (count + perMain - 1) / perMain);
        }
        var required = new Vector2(usedCols * cell.X + (usedCols - 1) * spacing.X, usedRows * cell.Y + (usedRows - 1) * spacing.Y);
        var (ax, ay) = Fractions(alignment);
        // Free space is negative when the block is larger than the padded area, so centring then
        // overflows both sides equally.
        var start = new Vector2(
            padding.Left + (size.X - padding.Horizontal - required.X) * ax,
            padding.Top + (size.Y - padding.Vertical - required.Y) * ay);
        for (var i = 0; i < count; i++)
        {
            int cx, cy;
            if (startAxis == GridAxis.Horizontal) { cx = i % perMain; cy = i / perMain; }
            else { cx = i / perMain; cy = i % perMain; }
            result[i] = new Vector2(start.X + cx * (cell.X + spacing.X), start.Y + cy * (cell.Y + spacing.Y));
        }
        return result;
    }

    /// <summary>Horizontal and vertical placement fractions of an alignment (0 = left/top, 1 = right/bottom).</summary>
    public static (float X, float Y) Fractions(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0, 0),
        TextAnchor.UpperCenter => (0.5f, 0),
        TextAnchor.UpperRight => (1, 0),
        TextAnchor.MiddleLeft => (0, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1, 0.5f),
        TextAnchor.LowerLeft => (0, 1),
        TextAnchor.LowerCenter => (0.5f, 1),
        _ => (1, 1),
    };
}
