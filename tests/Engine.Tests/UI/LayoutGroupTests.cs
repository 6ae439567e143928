/*
 * Checks the row, column and grid layout groups and the content size fitter by building small
 * trees of rectangles, letting UiLayout.Refresh arrange them and comparing the result with figures
 * worked out by hand. Positions come back through Place, which measures from the group's top left
 * in canvas units, and Layout joins those of the active children into one string. Groups and
 * settings must be in place before Refresh, because the rectangles are read only after it. The
 * last test also collects an unchanged screen repeatedly and expects no managed allocation.
 */
using System.Globalization;
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class LayoutGroupTests : UiTest
{
    /// <summary>A child's rectangle from the group's top left, y down, as "x,y wxh".</summary>
    private static string Place(RectTransform group, RectTransform child)
    {
        // Both rectangles are relative to their own pivots, so the child's local position has to
        // be added before the two can be compared.
        var g = group.Rect;
        var c = child.Rect;
        var x = child.LocalPosition.X + c.X - g.XMin;
        // Local y grows upwards, so the distance down is the group's top edge less the child's top
        // edge. A child whose top is 5 units below the group's top gives 5.
        var y = g.YMax - (child.LocalPosition.Y + c.YMax);
        return string.Create(CultureInfo.InvariantCulture, $"{x:0.#},{y:0.#} {c.Width:0.#}x{c.Height:0.#}");
    }

    /// <summary>
    /// Inactive children are left out here, so positions in the string match sibling order only
    /// among the active ones.
    /// </summary>
    private static string Layout(RectTransform group) =>
        string.Join(" | ", group.SceneObject.Children.Where(c => c.ActiveSelf).Select(c => Place(group, (RectTransform)c.Transform)));

    /// <summary>
    /// Adds a child that asks for a size through a LayoutElement. A value of -1 leaves that wish
    /// out: with a flexible width of -1 the child takes no share of the spare room.
    /// </summary>
    private static RectTransform Child(SceneObject parent, float prefW, float prefH, float flexW = -1f, float minW = -1f)
    {
        var rt = RectTransform.Create("Child", parent);
        // Deliberately unlike the preferred sizes used here, so a result of 30x20 shows that the
        // group left the child's own size alone.
        rt.SizeDelta = new Vector2(30f, 20f);
        // Children[^1] is the object just created, which relies on Create appending to the end of
        // the parent's list.
        parent.Children[^1].AddComponent(new LayoutElement { PreferredWidth = prefW, PreferredHeight = prefH, FlexibleWidth = flexW, MinWidth = minW });
        return rt;
    }

    /// <summary>
    /// The variations on one row of 400 × 100. Padding of 10 at the sides and 5 above and below
    /// leaves 380 × 90, and one gap of 8 leaves 372 for the two children.
    /// </summary>
    public enum Row
    {
        /// <summary>
        /// The children keep 50 and 80, so the second starts at 10 + 50 + 8 = 68 and the rest of
        /// the row stays empty.
        /// </summary>
        Preferred,
        /// <summary>
        /// The spare 372 - 130 = 242 is split evenly: 50 + 121 = 171 and 80 + 121 = 201. The height
        /// becomes the full 90.
        /// </summary>
        ForceExpand,
        /// <summary>
        /// Only the second child has a flexible width, so it takes all the spare room: 80 + 242 =
        /// 322.
        /// </summary>
        Flexible,
        /// <summary>
        /// The block of 50 + 8 + 80 = 138 is centred in 380, so it starts at 10 + 121 = 131.
        /// Vertically that is 5 + (90 - 20) / 2 = 40.
        /// </summary>
        Centered,
        /// <summary>
        /// All the spare room goes before the block: 10 + 242 = 252 across and 5 + 70 = 75 down.
        /// </summary>
        LowerRight,
        /// <summary>
        /// Too little room for the preferred widths: (372 - 100) / (600 - 100) = 0.544, which gives
        /// 0.544 × 300 = 163.2 and 100 + 0.544 × 200 = 208.8.
        /// </summary>
        Short,
        /// <summary>
        /// The group only places the children. They keep their own 30x20, so the second starts at
        /// 10 + 30 + 8 = 48.
        /// </summary>
        Uncontrolled,
        /// <summary>
        /// The slots grow but the children do not: the spare 372 - 60 = 312 makes each slot 30 +
        /// 156 = 186 wide, so the second child starts at 10 + 186 + 8 = 204 and is still 30 wide.
        /// </summary>
        UncontrolledExpand,
    }

    [Theory]
    [InlineData(Row.Preferred, "10,5 50x20 | 68,5 80x20")]
    [InlineData(Row.ForceExpand, "10,5 171x90 | 189,5 201x90")]
    [InlineData(Row.Flexible, "10,5 50x20 | 68,5 322x20")]
    [InlineData(Row.Centered, "131,40 50x20 | 189,40 80x20")]
    [InlineData(Row.LowerRight, "252,75 50x20 | 310,75 80x20")]
    [InlineData(Row.Short, "10,5 163.2x20 | 181.2,5 208.8x20")]
    [InlineData(Row.Uncontrolled, "10,5 30x20 | 48,5 30x20")]
    [InlineData(Row.UncontrolledExpand, "10,5 30x20 | 204,5 30x20")]
    public void A_row_sizes_and_places_its_children(Row row, string expected)
    {
        var canvas = NewCanvas();
        var group = NewRect("Row", canvas.SceneObject, Vector2.Zero, new Vector2(400f, 100f));
        var layout = group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(10f, 10f, 5f, 5f);
        layout.Spacing = 8f;
        // Expansion is switched off explicitly so that spare room stays empty unless a case asks
        // for it.
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        Child(group.SceneObject, 50f, 20f);
        Child(group.SceneObject, 80f, 20f, flexW: row == Row.Flexible ? 1f : -1f);
        // This runs after the children exist because the Short case edits their elements.
        // Preferred needs no change, and Flexible was already dealt with when the second child was
        // made.
        switch (row)
        {
            case Row.ForceExpand:
                layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = true;
                break;
            case Row.Centered:
                layout.ChildAlignment = TextAlignment.MiddleCenter;
                break;
            case Row.LowerRight:
                layout.ChildAlignment = TextAlignment.LowerRight;
                break;
            case Row.Short:
                // Room for 372 of the 600 preferred: both sit the same share (0.544) of the way from minimum (0 and 100) to preferred.
                foreach (var c in group.SceneObject.Children) c.GetComponent<LayoutElement>()!.PreferredWidth = 300f;
                group.SceneObject.Children[1].GetComponent<LayoutElement>()!.MinWidth = 100f;
                break;
            case Row.Uncontrolled:
                layout.ChildControlWidth = layout.ChildControlHeight = false;
                break;
            case Row.UncontrolledExpand:
                layout.ChildControlWidth = layout.ChildControlHeight = false;
                layout.ChildForceExpandWidth = true;
                break;
        }

        UiLayout.Refresh();
        Assert.Equal(expected, Layout(group));
    }

    /// <summary>
    /// Covers a child whose height depends on its width: the text can only report two lines once
    /// the column has settled on 200 units. It also checks that a skipped child takes neither a
    /// place nor a gap.
    /// </summary>
    [Fact]
    public void A_column_stacks_wrapped_text_at_the_width_it_gives_and_skips_ignored_and_inactive_children()
    {
        var canvas = NewCanvas();
        var group = NewRect("Column", canvas.SceneObject, Vector2.Zero, new Vector2(200f, 400f));
        var layout = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 4f;
        // Only vertical expansion is turned off. The width is left as it was, and the children
        // that prefer 50 are expected to come out 200 wide.
        layout.ChildForceExpandHeight = false;
        var label = RectTransform.Create("Label", group.SceneObject);
        var text = label.SceneObject.AddComponent<Text>();
        text.FontSize = 20f;
        // 30 characters of 10 units: 300 wide unwrapped, so two lines (of 24) in 200.
        text.Value = "aaaa bbbb cccc dddd eeee fffff";
        Child(group.SceneObject, 50f, 30f);
        var ignored = Child(group.SceneObject, 50f, 30f);
        ignored.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        Child(group.SceneObject, 50f, 30f).SceneObject.SetActive(false);
        Child(group.SceneObject, 50f, 10f);
        UiLayout.Refresh();
        // Unlike Layout, this keeps the ignored and the inactive child in the list, so the indexes
        // below are sibling indexes: 0 is the label, 1 the first box and 4 the last.
        var placed = group.SceneObject.Children.Select(c => Place(group, (RectTransform)c.Transform)).ToList();
        // At canvas scale the measurer rounds 20 units to 14 pixels: 7 px per character, 16.8 px per line.
        var line = 14f * 1.2f / 0.72f;
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"0,0 200x{2 * line:0.#}"), placed[0]);
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"0,{2 * line + 4:0.#} 200x30"), placed[1]);
        // 38 is the gap of 4, the box of 30 and another gap of 4. The two skipped children between
        // them add nothing.
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"0,{2 * line + 38:0.#} 200x10"), placed[4]);
        // The ignored child keeps the size it was created with.
        Assert.Equal(new Vector2(30f, 20f), ignored.Rect.Size);
    }

    /// <summary>
    /// Cells of 100 × 50 with gaps of 10 repeat every 110 across and 60 down. In a width of 340
    /// three columns fit (320) and a fourth would need 430, so the flexible grid wraps after three.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 5, TextAlignment.UpperLeft, "0,0 | 110,0 | 220,0 | 0,60 | 110,60")]
    [InlineData(GridConstraint.FixedColumnCount, 2, 5, TextAlignment.UpperLeft, "0,0 | 110,0 | 0,60 | 110,60 | 0,120")]
    [InlineData(GridConstraint.FixedRowCount, 1, 3, TextAlignment.UpperLeft, "0,0 | 110,0 | 220,0")]
    [InlineData(GridConstraint.FixedColumnCount, 2, 3, TextAlignment.UpperCenter, "65,0 | 175,0 | 65,60")]
    [InlineData(GridConstraint.FixedColumnCount, 3, 3, TextAlignment.LowerRight, "20,250 | 130,250 | 240,250")]
    public void A_grid_fills_rows_of_cells(GridConstraint constraint, int count, int children, TextAlignment alignment, string expected)
    {
        var canvas = NewCanvas();
        var group = NewRect("Grid", canvas.SceneObject, Vector2.Zero, new Vector2(340f, 300f));
        var grid = group.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 50f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.Constraint = constraint;
        // A count of 0 marks the case without a fixed count and leaves the grid's own
        // ConstraintCount untouched.
        if (count > 0) grid.ConstraintCount = count;
        // Alignment moves the whole block, not single rows: two columns take 210, so the block
        // starts at (340 - 210) / 2 = 65 and the lone third cell starts there too. At the lower
        // right it starts at 340 - 320 = 20 and 300 - 50 = 250.
        grid.ChildAlignment = alignment;
        for (var i = 0; i < children; i++) RectTransform.Create("Cell", group.SceneObject);
        UiLayout.Refresh();
        // Only the "x,y" half of the text is kept, as the cell size is the same for all and is
        // checked once below.
        var placed = group.SceneObject.Children.Select(c => Place(group, (RectTransform)c.Transform).Split(' ')[0]);
        Assert.Equal(expected, string.Join(" | ", placed));
        Assert.All(group.SceneObject.Children, c => Assert.Equal(new Vector2(100f, 50f), ((RectTransform)c.Transform).Rect.Size));
    }

    /// <summary>
    /// An unconstrained axis must keep the starting size of 60 × 40, while a fitted one takes the
    /// column's preferred or minimum size. Across the column the widest child counts, not the sum.
    /// </summary>
    [Theory]
    [InlineData(FitMode.PreferredSize, FitMode.Unconstrained, 126f, 40f)]
    [InlineData(FitMode.Unconstrained, FitMode.PreferredSize, 60f, 20f)]
    [InlineData(FitMode.PreferredSize, FitMode.PreferredSize, 126f, 20f)]
    [InlineData(FitMode.MinSize, FitMode.MinSize, 26f, 16f)]
    public void A_fitter_sizes_a_column_to_its_children(FitMode horizontal, FitMode vertical, float width, float height)
    {
        var canvas = NewCanvas();
        var group = NewRect("Column", canvas.SceneObject, Vector2.Zero, new Vector2(60f, 40f));
        var layout = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(3f, 3f, 2f, 2f);
        layout.Spacing = 4f;
        var fitter = group.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = horizontal;
        fitter.VerticalFit = vertical;
        Child(group.SceneObject, 120f, 12f, minW: 20f);
        group.SceneObject.Children[0].GetComponent<LayoutElement>()!.MinHeight = 8f;
        // This child adds no height, yet the gap of 4 before it still counts.
        Child(group.SceneObject, 40f, -1f);
        group.SceneObject.Children[1].GetComponent<LayoutElement>()!.MinHeight = 0f;
        var wrapped = RectTransform.Create("Text", group.SceneObject);
        // An ignored child must not add a further gap: if it counted, the preferred height would
        // be 24 instead of 20.
        wrapped.SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        UiLayout.Refresh();
        // Width: 3 + 120 + 3 preferred, 3 + 20 + 3 minimum. Height: 2 + 12 + 4 + 0 + 2 preferred, 2 + 8 + 4 + 0 + 2 minimum.
        Assert.Equal(new Vector2(width, height), group.Rect.Size);
    }

    [Fact]
    public void A_fitter_grows_a_label_to_its_text_and_relaying_an_unchanged_screen_allocates_nothing()
    {
        var canvas = NewCanvas();
        var label = NewRect("Label", canvas.SceneObject, Vector2.Zero, new Vector2(10f, 10f));
        var text = label.SceneObject.AddComponent<Text>();
        text.FontSize = 50f;
        // The tags must not be measured. Seven characters count, four of them at the wider bold
        // advance.
        text.Value = "<b>Gold</b> 12";
        label.SceneObject.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize, VerticalFit = FitMode.PreferredSize });
        var list = NewRect("List", canvas.SceneObject, Vector2.Zero, new Vector2(300f, 10f));
        list.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 0; i < 5; i++) RectTransform.Create("Entry", list.SceneObject).SceneObject.AddComponent<Text>().Value = "entry " + i;
        UiLayout.Refresh();
        // 50 units at 0.72 px/unit: 36 px; "Gold" bold 4 × 19.8, " 12" 3 × 18 → 133.2 px; one 43.2 px line.
        Assert.Equal(133.2f / 0.72f, label.Rect.Width, 2);
        Assert.Equal(43.2f / 0.72f, label.Rect.Height, 2);
        Assert.True(list.Rect.Height > 100f);
        var queue = new RenderQueue();
        // The first pass is left out of the count, so one-time work such as growing lists does not
        // show up in the measurement.
        queue.Collect();
        // The counter covers this thread alone, so tests running on other threads cannot disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) queue.Collect();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
