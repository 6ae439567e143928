/*
 * Computes the positions of children that share one cell size, and the size the group itself asks
 * for. Measuring and arranging both take their column count from ColumnsFor, so a change there
 * moves both. Arrange writes four floats per child into the inherited Scratch buffer (x, y, width,
 * height) and Apply then uses them for the children. The setters go through the inherited Set.
 */
using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// Lays its children out in cells of <see cref="CellSize"/>, row by row from the top left, with
/// <see cref="Spacing"/> between cells. The column count is fixed, follows from a fixed row count, or is as many as
/// fit the width. The block of cells sits in the group by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridConstraint _constraint;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    public int ConstraintCount
    {
        get => _constraintCount;
        // At least 1, because ColumnsFor divides by it.
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    /// <summary>Columns for <paramref name="children"/> cells in a group <paramref name="width"/> wide.</summary>
    public int ColumnsFor(int children, float width)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return _constraintCount;
            case GridConstraint.FixedRowCount:
                // Division rounded up: 7 children in 3 rows give (7 + 2) / 3 = 3 columns.
                return Math.Max(1, (children + _constraintCount - 1) / _constraintCount);
            default:
                var inner = width - Padding.Horizontal;
                var step = CellSize.X + Spacing.X;
                // The last column needs no gap after it, so one spacing is added before dividing:
                // 320 of room with cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001
                // absorbs float rounding, and a step of zero or less puts everything in one row.
                return step <= 0 ? Math.Max(1, children) : Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 0.001f) / step));
        }
    }

    public override float GetMinSize(int axis)
    {
        if (axis == 0)
        {
            // A flexible grid can shrink to one column. The fixed modes ignore the width, so 0
            // will do.
            var columns = Constraint == GridConstraint.Flexible ? 1 : ColumnsFor(CountChildren(), 0f);
            return Padding.Horizontal + columns * CellSize.X + Spacing.X * (columns - 1);
        }

        return GetPreferredSize(1);
    }

    public override float GetPreferredSize(int axis, float widthHint = float.NaN)
    {
        var n = CountChildren();
        if (axis == 0)
        {
            // With no width to go by, a flexible grid asks for a roughly square block: 10 children
            // give 4 columns.
            var columns = Constraint == GridConstraint.Flexible ? Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))) : ColumnsFor(n, 0f);
            return Padding.Horizontal + columns * CellSize.X + Spacing.X * Math.Max(0, columns - 1);
        }

        // Without a hint, the height follows from the current width.
        var width = float.IsNaN(widthHint) ? RectTransform?.Rect.Width ?? 0f : widthHint;
        var rows = RowsFor(n, ColumnsFor(n, width));
        return Padding.Vertical + rows * CellSize.Y + Spacing.Y * Math.Max(0, rows - 1);
    }

    /// <summary>
    /// A fixed row count reserves its empty rows too: 4 children in 3 rows make 2 columns that fill
    /// 2 rows, yet 3 are counted.
    /// </summary>
    private int RowsFor(int n, int columns) =>
        Constraint == GridConstraint.FixedRowCount ? _constraintCount : (n + columns - 1) / columns;

    internal override void Arrange(in Rect own)
    {
        var n = CountChildren();
        if (n == 0) return;
        EnsureScratch(n);
        var columns = ColumnsFor(n, own.Width);
        // With fewer children than columns, the block that gets aligned is as wide as the filled
        // cells.
        var usedColumns = Math.Min(columns, n);
        var rows = (n + columns - 1) / columns;
        var blockW = usedColumns * CellSize.X + Spacing.X * (usedColumns - 1);
        var blockH = rows * CellSize.Y + Spacing.Y * (rows - 1);
        var x0 = Padding.Left + (own.Width - Padding.Horizontal - blockW) * AlignFraction(0);
        var y0 = Padding.Top + (own.Height - Padding.Vertical - blockH) * AlignFraction(1);
        for (var k = 0; k < n; k++)
        {
            var column = k % columns;
            var row = k / columns;
            Scratch[k * 4] = x0 + column * (CellSize.X + Spacing.X);
            Scratch[k * 4 + 1] = y0 + row * (CellSize.Y + Spacing.Y);
            Scratch[k * 4 + 2] = CellSize.X;
            Scratch[k * 4 + 3] = CellSize.Y;
        }

        Apply(own);
    }
}
