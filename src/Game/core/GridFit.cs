using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// Fits the cells of the grid on its object to the width available: as many columns as fit with cells at most
/// <see cref="MaxSize"/> wide, the width shared out evenly; square cells when <see cref="Square"/> is set.
/// </summary>
public sealed class GridFit : Component
{
    public int MaxSize = 100;
    public bool Square;
    public bool Auto = true;

    protected override void OnEnable()
    {
        if (Auto) Refresh();
    }

    public void Refresh()
    {
        var grid = GetComponent<GridLayoutGroup>();
        if (grid?.RectTransform is not { } rt) return;
        var width = rt.Rect.Width - grid.Padding.Left - grid.Padding.Right;
        var spacing = grid.Spacing.X;
        if (MaxSize + spacing <= 0) return;
        // A width that holds exactly k cells must give k columns, not k + 1 from a rounding crumb.
        var columns = Math.Max(1, (int)MathF.Ceiling((width + spacing) / (spacing + MaxSize) - 1e-4f));
        var cell = (width - spacing * (columns - 1)) / columns;
        grid.CellSize = new System.Numerics.Vector2(cell, Square ? cell : grid.CellSize.Y);
    }
}
