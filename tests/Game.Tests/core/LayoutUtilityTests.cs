/*
 * Runs the components that size grid cells, and the one that turns a toggle into a click, on real
 * scene objects. The grid tests share one path: Grid builds a group of known size, a GridFit or
 * GridStretch is attached with its options already set, and the resulting CellSize is read back.
 * With Auto off, nothing is resized until Refresh is called, so the explicit call is what gets
 * measured. The toggle test needs a frame to pass between building the object and switching it.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class LayoutUtilityTests : GameTest
{
    private static GridLayoutGroup Grid(float width, float height, Vector2 cell, Vector2 spacing, float padding = 0f)
    {
        var canvas = Canvas.Create("Canvas");
        var rt = RectTransform.Create("Grid", canvas.SceneObject);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        var grid = rt.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Padding = new RectOffset(padding, padding, padding, padding);
        return grid;
    }

    /// <summary>
    /// The column count is the smallest that keeps a cell within MaxSize, and the cells then share
    /// what the gaps and padding leave. At 321 three columns would be wider than 100, so there are
    /// four: (321 - 3 × 10) / 4 = 72.75. At 300 three give (300 - 20) / 3 = 93.333. The height
    /// stays at 40 unless Square copies the width to it.
    /// </summary>
    [Theory]
    // 3 × 100 + 2 × 10 = 320: exactly three cells of the widest size.
    [InlineData(320f, 100, 10f, 0f, false, 100f, 40f)]
    [InlineData(321f, 100, 10f, 0f, false, 72.75f, 40f)]
    [InlineData(300f, 100, 10f, 0f, true, 93.333f, 93.333f)]
    [InlineData(340f, 100, 10f, 10f, false, 100f, 40f)]
    [InlineData(50f, 100, 10f, 0f, true, 50f, 50f)]
    public void Grid_fit_shares_the_width_among_as_many_cells_as_fit(float width, int maxSize, float spacing, float padding, bool square, float cellW, float cellH)
    {
        var grid = Grid(width, 500f, new Vector2(60f, 40f), new Vector2(spacing, 5f), padding);
        var fit = new GridFit { MaxSize = maxSize, Square = square, Auto = false };
        grid.SceneObject.AddComponent(fit);
        fit.Refresh();
        Assert.Equal(cellW, grid.CellSize.X, 3);
        Assert.Equal(cellH, grid.CellSize.Y, 3);
    }

    [Fact]
    public void Grid_fit_refreshes_on_enable_when_automatic()
    {
        var grid = Grid(320f, 500f, new Vector2(60f, 40f), new Vector2(10f, 5f));
        // Auto is left at its default and no frame runs, so the resize has to happen while the
        // component is being added.
        grid.SceneObject.AddComponent(new GridFit { MaxSize = 100, Square = true });
        Assert.Equal(new Vector2(100f, 100f), grid.CellSize);
    }

    /// <summary>
    /// The fixed count sets the number of cells; a flexible grid counts its active children
    /// instead. Four children give (330 - 3 × 15) / 4 = 71.25, and the 60 to 30 shape makes the
    /// height half of that. With no direction chosen, or no active child, the cell keeps its size.
    /// </summary>
    [Theory]
    [InlineData(true, false, GridConstraint.FixedColumnCount, 3, 0, 100f, 50f)]
    [InlineData(true, false, GridConstraint.Flexible, 0, 4, 71.25f, 35.625f)]
    [InlineData(false, true, GridConstraint.FixedRowCount, 2, 0, 190f, 95f)]
    [InlineData(false, false, GridConstraint.Flexible, 0, 4, 60f, 30f)]
    [InlineData(true, false, GridConstraint.Flexible, 0, 0, 60f, 30f)]
    public void Grid_stretch_fills_a_row_or_a_column_keeping_the_cell_shape(bool x, bool y, GridConstraint constraint, int count, int children, float cellW, float cellH)
    {
        // 330 wide: 3 cells and 2 gaps of 15. 200 high: 2 cells and 1 gap of 10.
        var grid = Grid(330f, 200f, new Vector2(60f, 30f), new Vector2(15f, 10f));
        grid.Constraint = constraint;
        if (count > 0) grid.ConstraintCount = count;
        for (var i = 0; i < children; i++) RectTransform.Create("Cell", grid.SceneObject);
        // An inactive child must not be counted: as a fifth cell it would bring the width down to
        // (330 - 60) / 5 = 54.
        RectTransform.Create("Hidden", grid.SceneObject).SceneObject.SetActive(false);
        var stretch = new GridStretch { X = x, Y = y, Auto = false };
        grid.SceneObject.AddComponent(stretch);
        stretch.Refresh();
        Assert.Equal(cellW, grid.CellSize.X, 3);
        Assert.Equal(cellH, grid.CellSize.Y, 3);
        // The shape is remembered from the first cells, so a second refresh changes nothing.
        stretch.Refresh();
        Assert.Equal(cellW, grid.CellSize.X, 3);
    }

    [Fact]
    public void Toggle_tap_clicks_when_switched_on_only_and_copies_click_for_themselves()
    {
        var canvas = Canvas.Create("Canvas");
        var o = RectTransform.Create("Tab", canvas.SceneObject).SceneObject;
        var tap = o.AddComponent<ToggleTap>();
        var toggle = o.AddComponent<Toggle>();
        var clicks = 0;
        tap.OnClick.AddListener(() => clicks++);
        // ToggleTap was added before the Toggle existed, so a frame passes before the first
        // switch.
        Frames(1);
        toggle.IsOn = true;
        toggle.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(1, clicks);

        // The source was left on by the silent switch, so the copy has to go off before it can be
        // switched on. The source's count staying at 1 shows that its listener does not answer for
        // the copy.
        var copy = SceneObject.Instantiate(o, canvas.SceneObject);
        var copyClicks = 0;
        copy.GetComponent<ToggleTap>()!.OnClick.AddListener(() => copyClicks++);
        Frames(1);
        copy.GetComponent<Toggle>()!.IsOn = false;
        copy.GetComponent<Toggle>()!.IsOn = true;
        Assert.Equal(1, copyClicks);
        Assert.Equal(1, clicks);
    }
}
