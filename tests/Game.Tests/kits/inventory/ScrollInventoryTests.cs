/*
 * Exercises the scrolling item grid: filtering, sorting, cell reuse, selection, icons and scroll
 * position. Each test hands a list to Initialize, changes the list or the grid's settings, and
 * calls Refresh where the grid must notice. The grid keeps a content hash to decide whether cells
 * need redrawing, so several tests probe when it changes, when it is cleared and when a forced
 * refresh bypasses it.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Orlith;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

public sealed class ScrollInventoryTests : KitViewTest
{
    // 5 columns of 96 + 8, 4 rows visible.
    private readonly ScrollInventory _grid;
    /// <summary>
    /// Collects what the static left-click hook receives, so a test can count calls as well as
    /// check the item.
    /// </summary>
    private readonly List<Item> _picked = new();

    public ScrollInventoryTests()
    {
        _grid = KitViews.Grid("Grid", Canvas.SceneObject, new Vector2(20f, 20f), new Vector2(5 * 104f + 24f, 4 * 104f + 24f), 96f, 8f);
        // Set here because the base constructor has already cleared the hooks; setting it earlier
        // would lose it.
        InventoryItem.OnLeftClick = _picked.Add;
        Step();
    }

    /// <summary>
    /// Apples at even and rocks at odd positions, with counts 1 to 40, so no two entries in one
    /// batch look alike.
    /// </summary>
    private static List<Item> Forty() => Enumerable.Range(0, 40).Select(i => new Item(i % 2 == 0 ? "Apple" : "Rock", i + 1)).ToList();

    /// <summary>
    /// Dropping the rock leaves six items, and four blanks fill the second row of five, giving ten
    /// active cells. Items of equal type keep their list order: Apple before Potion, Sword before
    /// Mace.
    /// </summary>
    [Fact]
    public void Filter_and_sort_decide_the_cells_and_blank_cells_complete_the_last_row()
    {
        var items = Items("Rock", "Sword", "Apple*2", "Mace", "Potion", "Shield", "Armor");
        _grid.GenericFilter = i => i.Id != "Rock";
        _grid.GenericSorting = i => (int)i.Params.Type;

        _grid.Initialize(items, false);
        Step();

        Assert.Equal(new[] { "Apple", "Potion", "Sword", "Mace", "Armor", "Shield" }, _grid.ShownCells.Select(c => c.Item!.Id));
        var content = _grid.Grid!.SceneObject.Children;
        Assert.Equal(10, content.Count(c => c.ActiveSelf));
        Assert.Equal(4, content.Count(c => c.ActiveSelf && c.Name == "EmptyCell"));
        Assert.Equal("2", _grid.ShownCells[0].Count!.Value);
        Assert.Equal("", _grid.ShownCells[1].Count!.Value);
    }

    /// <summary>
    /// Shrinking from 40 to 10 must keep the first ten cell objects. Growing to 50 must bring the
    /// 30 parked cells back in their old order before new ones are made.
    /// </summary>
    [Fact]
    public void Cells_are_pooled_and_an_unchanged_list_is_not_redrawn()
    {
        var items = Forty();
        _grid.Initialize(items, false);
        var first = _grid.ShownCells.ToList();

        items.RemoveRange(10, 30);
        _grid.Refresh(null);
        Assert.Equal(first.Take(10), _grid.ShownCells);

        items.AddRange(Forty());
        _grid.Refresh(null);
        Assert.Equal(first, _grid.ShownCells.Take(40));
        Assert.Equal(50, _grid.ShownCells.Count);

        var hash = _grid.ContentHash;
        // Selecting does not change the hash, yet the selection must still appear on the cell.
        _grid.Refresh(items[3]);
        Assert.Equal(hash, _grid.ContentHash);
        Assert.True(_grid.FindItem(items[3])!.Selected);

        // The count is changed inside an item, with the list itself untouched, so the hash has to
        // cover counts.
        items[0].Count = 99;
        _grid.Refresh(null);
        Assert.Equal("99", _grid.ShownCells[0].Count!.Value);
    }

    [Fact]
    public void A_forced_refresh_redraws_an_unchanged_list()
    {
        var items = Items("Apple");
        _grid.Initialize(items, false);
        // A planted text acts as a probe: it survives if the cell was left alone and disappears if
        // it was redrawn. A single apple shows an empty count.
        _grid.ShownCells[0].Count!.Value = "stale";

        _grid.Refresh(null);
        Assert.Equal("stale", _grid.ShownCells[0].Count!.Value);

        _grid.Refresh(null, true);
        Assert.Equal("", _grid.ShownCells[0].Count!.Value);
    }

    [Fact]
    public void Initializing_with_reset_clears_the_stored_hash_and_scrolls_to_the_first_row()
    {
        var items = Forty();
        _grid.Initialize(items, false);
        Step();
        // 0 is the bottom of the list and 1 the top, so the grid starts this check fully scrolled
        // down.
        _grid.ScrollRect!.VerticalNormalizedPosition = 0f;
        Step();
        Assert.True(_grid.ScrollRect.VerticalNormalizedPosition < 0.01f);

        _grid.Initialize(items, items[5], true);
        Step();
        Assert.Equal(0, _grid.ContentHash);
        Assert.True(_grid.ScrollRect.VerticalNormalizedPosition < 0.01f, "The three-argument form keeps the scroll position.");

        // Both forms leave the hash at 0 when reset is true, but only this one returns to the top.
        _grid.Initialize(items, true);
        Step();
        Assert.Equal(0, _grid.ContentHash);
        Assert.True(_grid.ScrollRect.VerticalNormalizedPosition > 0.99f);
    }

    /// <summary>
    /// SelectAny must report false on an empty list, so a caller can try another grid or clear its
    /// panel.
    /// </summary>
    [Fact]
    public void Select_any_picks_the_first_cell_and_tells_the_hook()
    {
        var items = Items("Rock", "Sword");
        _grid.Initialize(items, false);

        Assert.True(_grid.SelectAny());
        Assert.Same(items[0], Assert.Single(_picked));
        Assert.True(_grid.ShownCells[0].Selected);

        _grid.Initialize(new List<Item>(), false);
        Assert.False(_grid.SelectAny());
        Assert.Null(_grid.FindItem(items[0]));
    }

    /// <summary>
    /// No click happens here; the single call comes from Initialize with a preselected item.
    /// </summary>
    [Fact]
    public void Select_on_refresh_tells_the_hook_about_the_selection()
    {
        var items = Items("Rock", "Sword");
        _grid.SelectOnRefresh = true;

        _grid.Initialize(items, items[1], false);

        Assert.Same(items[1], Assert.Single(_picked));
    }

    [Fact]
    public void Items_without_a_picture_show_their_grade_and_pictured_items_their_icon()
    {
        var sprite = Sprite.Create(new Texture(4, 4));
        ItemIcons.Lookup = path => path == "Test/Sword" ? sprite : null;
        // Must precede Initialize, because the grade is drawn then; level 2 gives "C".
        Table.Single(p => p.Id == "Mace").Level = 2;

        _grid.Initialize(Items("Sword", "Mace"), false);

        var sword = _grid.ShownCells[0];
        var mace = _grid.ShownCells[1];
        Assert.Same(sprite, sword.Icon!.Sprite);
        Assert.True(sword.Icon.SceneObject.ActiveSelf);
        Assert.Equal("", sword.Grade!.Value);
        Assert.Equal("C", mace.Grade!.Value);
        Assert.False(mace.Icon!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Pictures_come_from_the_kits_icon_collection_when_one_is_registered()
    {
        var sprite = Sprite.Create(new Texture(4, 4));
        var collection = new Lattimer.Tarnhollow.Scripts.IconCollection("Pellwyn", Sprite.Create(new Texture(2, 2)));
        Lattimer.Tarnhollow.Scripts.IconCollection.Instances["Pellwyn"] = collection;

        _grid.Initialize(Items("Sword"), false);
        Assert.False(_grid.ShownCells[0].Icon!.SceneObject.ActiveSelf);

        collection.Add(new Lattimer.Tarnhollow.Scripts.IconEntry("Sword", "Test/Sword", sprite));
        // The item list has not changed since the last draw, so without the forced flag the new
        // picture would not show.
        _grid.Refresh(null, true);

        Assert.Same(sprite, _grid.ShownCells[0].Icon!.Sprite);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Scrolling_the_wheel_over_the_grid_moves_the_rows()
    {
        _grid.Initialize(Forty(), false);
        Step(2);
        var top = _grid.ScrollRect!.VerticalNormalizedPosition;

        // Wheel input goes to what lies under the pointer, so the pointer is put over the grid
        // first. A negative wheel value scrolls down, away from 1.
        Input.SetPointer(ScreenCentre(_grid.SceneObject));
        Input.AddWheel(-3);
        Step(2);

        Assert.Equal(1f, top, 3);
        Assert.True(_grid.ScrollRect.VerticalNormalizedPosition < 0.9f);
    }
}
