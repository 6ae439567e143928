using System.Numerics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// Stretches the cells of the grid on its object so a row (<see cref="X"/>) or a column (<see cref="Y"/>) of them
/// fills the grid, keeping the cells' shape (width over height, taken from the cells the first time).
/// </summary>
public sealed class GridStretch : Component
{
    public bool X;
    public bool Y;
    public bool Auto = true;
    private float _aspect;

    protected override void OnEnable()
    {
        if (Auto) Refresh();
    }

    public void Refresh()
    {
        var grid = GetComponent<GridLayoutGroup>();
        if (grid?.RectTransform is not { } rt) return;
        if (_aspect == 0f && grid.CellSize.Y != 0f) _aspect = grid.CellSize.X / grid.CellSize.Y;
        var n = grid.Constraint != GridConstraint.Flexible ? grid.ConstraintCount : ActiveChildren();
        // No cells to share the room between (or no shape to keep): leave the grid as it is.
        if (n <= 0 || _aspect == 0f) return;
        var rect = rt.Rect;
        if (X)
        {
            var w = (rect.Width - grid.Padding.Left - grid.Padding.Right - grid.Spacing.X * (n - 1)) / n;
            grid.CellSize = new Vector2(w, w / _aspect);
        }
        else if (Y)
        {
            var h = (rect.Height - grid.Padding.Top - grid.Padding.Bottom - grid.Spacing.Y * (n - 1)) / n;
            grid.CellSize = new Vector2(_aspect * h, h);
        }
    }

    private int ActiveChildren()
    {
        var n = 0;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf) n++;
        }

        return n;
    }
}
