/*
 * Measures and places a layout group's children as cells of one size, ignoring what the children
 * themselves ask for. Calculate reports the space wanted on an axis, and SetLayout later positions
 * the cells. Both derive a column count from the constraint and the number of children, using the
 * same rounding and span helpers. The width has to be settled before the vertical calls, because a
 * flexible grid reads it to find its columns and hence its rows.
 */
using System.Numerics;

namespace Motovex.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    /// <summary>
    /// Columns are the child count divided by the rows, rounded up; filling still runs along each
    /// row.
    /// </summary>
    FixedRowCount,
}

/// <summary>Children as equal cells, row by row from the top left, as the garage's cards are.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f);

    public Vector2 CellSize
    {
        get => cellSize;
        set => Relayout(ref cellSize, value);
    }

    private Vector2 spacing;

    public Vector2 Spacing
    {
        get => spacing;
        set => Relayout(ref spacing, value);
    }

    private GridConstraint constraint;

    public GridConstraint Constraint
    {
        get => constraint;
        set => Relayout(ref constraint, value);
    }

    private int constraintCount = 2;

    public int ConstraintCount
    {
        get => constraintCount;
        set => Relayout(ref constraintCount, value);
    }

    private int Count => Children.Count;

    protected override LayoutSizes Calculate(Axis axis)
    {
        if (axis == Axis.Horizontal)
        {
            // A flexible grid can shrink to one column but prefers a roughly square block: 7
            // children give a root of 2.65, so 3 columns.
            var (minColumns, preferredColumns) = Constraint switch
            {
                GridConstraint.FixedColumnCount => (ConstraintCount, ConstraintCount),
                GridConstraint.FixedRowCount => (Ceiling(Count, ConstraintCount), Ceiling(Count, ConstraintCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(Count))),
            };
            return new LayoutSizes(Span(minColumns, CellSize.X, Spacing.X, Padding.Left + Padding.Right),
                Span(preferredColumns, CellSize.X, Spacing.X, Padding.Left + Padding.Right), -1f);
        }
        var rows = Constraint switch
        {
            GridConstraint.FixedColumnCount => Ceiling(Count, ConstraintCount),
            GridConstraint.FixedRowCount => ConstraintCount,
            _ => Ceiling(Count, ColumnsThatFit()),
        };
        var height = Span(rows, CellSize.Y, Spacing.Y, Padding.Top + Padding.Bottom);
        return new LayoutSizes(height, height, -1f);
    }

    /// <summary>
    /// Each column takes a cell plus a gap except the last, so one gap is added to the width before
    /// dividing: 320 units with cells of 100 and gaps of 10 give 330 / 110 = 3. The 0.001 stops
    /// float rounding from losing a column that fits exactly.
    /// </summary>
    private int ColumnsThatFit() =>
        Math.Max(1, (int)MathF.Floor((Size(Axis.Horizontal) - Padding.Left - Padding.Right + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));

    /// <summary>
    /// Rounds up in integers, so 7 children at 3 per line need 3 lines; a zero or negative divisor
    /// gives one line per child.
    /// </summary>
    private static int Ceiling(int count, int per) => per <= 0 ? count : (count + per - 1) / per;

    private static float Span(int cells, float cell, float spacing, float padding) =>
        padding + cells * cell + Math.Max(0, cells - 1) * spacing;

    protected internal override void SetLayout(Axis axis)
    {
        // Cells need both the width and the height, so the grid places its children once both are known.
        if (axis == Axis.Horizontal || Count == 0)
            return;
        var columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => Math.Max(1, Ceiling(Count, ConstraintCount)),
            _ => ColumnsThatFit(),
        };
        // Only occupied columns count towards the alignment offset, so 2 children in a 5-column
        // grid align as a block of 2. The early return on zero children keeps the clamp's upper
        // bound valid.
        var usedColumns = Math.Clamp(columns, 1, Count);
        var usedRows = Ceiling(Count, columns);
        var start = new Vector2(StartOffset(Axis.Horizontal, Span(usedColumns, CellSize.X, Spacing.X, 0f)),
            StartOffset(Axis.Vertical, Span(usedRows, CellSize.Y, Spacing.Y, 0f)));
        for (var i = 0; i < Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(Children[i], Axis.Horizontal, start.X + (CellSize.X + Spacing.X) * column, CellSize.X);
            Place(Children[i], Axis.Vertical, start.Y + (CellSize.Y + Spacing.Y) * row, CellSize.Y);
        }
    }
}
