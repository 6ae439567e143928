/*
 * Drives the inventory screen with taps, mouse input and direct calls, and checks the bag and worn
 * lists, the selection, the buttons and the item panel. The constructor builds the screen and sets
 * its hooks; each test then calls Open with its own lists. The screen changes those very lists, so
 * the tests read results from them. CanEquip decides what may be put on, OnEquip records it and
 * the refresh callback counts redraws.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Interface;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

public sealed class InventoryBaseTests : KitViewTest
{
    private readonly InventoryBase _inventory;
    private readonly List<string> _equipped = new();
    /// <summary>
    /// Counts calls of the refresh callback. Opening may add to it, so tests compare with a value
    /// read just before the action.
    /// </summary>
    private int _refreshes;

    public InventoryBaseTests()
    {
        _inventory = KitScreens.Inventory(Canvas.SceneObject, new Vector2(20f, 20f));
        // Refuses the Mace alone, which gives the tests one item that the screen's rule turns
        // down.
        _inventory.CanEquip = item => item.Id != "Mace";
        _inventory.OnEquip = item => _equipped.Add(item.Id);
        Step();
    }

    private void Open(List<Item> bag, List<Item> worn, int bagSize = 2) => _inventory.Initialize(bag, worn, bagSize, () => _refreshes++);

    [Theory]
    [InlineData("Rock Sword", "Armor Helmet", "Helmet")] // first in slot order: the helmet slot comes first
    [InlineData("Rock Sword", "", "Rock")]
    [InlineData("", "", null)]
    public void Opening_selects_a_worn_item_else_a_bag_item_else_clears_the_panel(string bag, string worn, string? selected)
    {
        Open(Split(bag), Split(worn));

        Assert.Equal(selected, _inventory.SelectedItem?.Id);
        Assert.Equal(selected, _inventory.ItemInfo!.Item?.Id);
        // With nothing to select, the selection part of the panel is hidden as well as emptied.
        Assert.Equal(selected != null, _inventory.ItemInfo.Selection!.ActiveSelf);
    }

    [Fact]
    public void A_double_click_puts_a_bag_item_on_and_a_worn_item_off()
    {
        var bag = Items("Poleaxe", "Rock");
        var worn = Items("Sword", "Shield");
        Open(bag, worn);

        DoubleTap(CellOf(_inventory.Bag!, "Poleaxe"));

        Assert.Equal("Poleaxe", InventoryItems.Describe(worn));
        // The Poleaxe needs both hands, so Sword and Shield come back and are added behind Rock in
        // the order they were worn.
        Assert.Equal("Rock Sword Shield", InventoryItems.Describe(bag));
        Assert.Equal(new[] { "Poleaxe" }, _equipped);
        Assert.Same(worn[0], _inventory.SelectedItem);
        Assert.True(_inventory.RemoveButton!.SceneObject.ActiveSelf);
        Assert.False(_inventory.EquipButton!.SceneObject.ActiveSelf);

        DoubleTap(CellOf(_inventory.Equipment!, "Poleaxe"));

        Assert.Empty(worn);
        Assert.Equal("Rock Sword Shield Poleaxe", InventoryItems.Describe(bag));
        // The Poleaxe returns to the end of the bag, index 3, and the selection follows it there.
        Assert.Same(bag[3], _inventory.SelectedItem);
    }

    [Fact]
    public void A_right_click_under_the_pointer_acts_like_a_double_click()
    {
        var bag = Items("Sword");
        var worn = new List<Item>();
        Open(bag, worn);
        Step();
        var centre = ScreenCentre(CellOf(_inventory.Bag!, "Sword").SceneObject);

        // Moving, pressing and releasing each get their own step, so the pointer is already over
        // the cell when the button goes down.
        Input.SetPointer(centre);
        Step();
        Input.SetKey(Key.Mouse1, true);
        Step();
        Input.SetKey(Key.Mouse1, false);
        Step();

        Assert.Equal("Sword", InventoryItems.Describe(worn));
    }

    [Fact]
    public void The_equip_rule_of_the_screen_can_refuse()
    {
        var bag = Items("Mace");
        var worn = new List<Item>();
        Open(bag, worn);

        DoubleTap(CellOf(_inventory.Bag!, "Mace"));

        Assert.Empty(worn);
        Assert.Empty(_equipped);
    }

    [Fact]
    public void Equipping_without_an_equip_rule_is_an_error_naming_the_hook()
    {
        _inventory.CanEquip = null;
        Open(Items("Sword"), new List<Item>());
        // Opening and selecting work without the rule; only the attempt to equip needs it and
        // throws.
        Assert.Equal("Sword", _inventory.SelectedItem?.Id);

        var error = Assert.Throws<InvalidOperationException>(_inventory.Equip);
        Assert.Contains("CanEquip", error.Message);
    }

    /// <summary>
    /// The bag size is the number of open belt slots. With 0 the Apple can't be worn and its button
    /// is hidden; with 1 it can.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Belt_supplies_need_an_unlocked_belt_slot(int bagSize, bool canEquip)
    {
        var bag = Items("Apple*3");
        Open(bag, new List<Item>(), bagSize);
        _inventory.SelectItem(bag[0]);

        Assert.Equal(canEquip, _inventory.CanEquipSelectedItem());
        Assert.Equal(canEquip, _inventory.EquipButton!.SceneObject.ActiveSelf);
        var locks = _inventory.Equipment!.Slots.Where(s => s.Types.Contains(Lattimer.Tarnhollow.Scripts.Enums.ItemType.Supply)).Select(s => s.Locked).ToList();
        Assert.Equal(12 - bagSize, locks.Count(l => l));
        // The open slots must be the first ones, so a size of 1 leaves the first unlocked and the
        // other 11 locked.
        Assert.DoesNotContain(true, locks.Take(bagSize));

        _inventory.Equip();
        // A refused Equip does nothing and doesn't throw: the stack stays at 3, while an accepted
        // one takes a single unit and leaves 2.
        Assert.Equal(canEquip ? 2 : 3, bag[0].Count);
    }

    [Fact]
    public void Supplies_go_on_the_belt_one_per_slot()
    {
        var bag = Items("Apple*3");
        var worn = new List<Item>();
        Open(bag, worn, 2);

        DoubleTap(CellOf(_inventory.Bag!, "Apple"));
        // The cell is looked up again because the first double click has redrawn the bag. Three
        // apples end as two separate worn entries and one left in the bag.
        DoubleTap(CellOf(_inventory.Bag!, "Apple"));

        Assert.Equal("Apple Apple", InventoryItems.Describe(worn));
        Assert.Equal("Apple", InventoryItems.Describe(bag));
        Assert.Equal(2, _inventory.Equipment!.InventoryItems.Count);
    }

    [Fact]
    public void Using_the_last_unit_selects_the_first_bag_item_then_the_first_worn_item()
    {
        var bag = Items("Rock", "Chest");
        var worn = Items("Armor");
        Open(bag, worn);
        _inventory.SelectItem(bag[1]);
        Assert.True(_inventory.UseButton!.SceneObject.ActiveSelf);
        var before = _refreshes;

        _inventory.Use();

        // The Chest was the last of its stack, so its entry is gone and the selection falls to the
        // first bag item. Using Rock then empties the bag, and the selection moves on to the worn
        // Armor.
        Assert.Equal("Rock", InventoryItems.Describe(bag));
        Assert.Same(bag[0], _inventory.SelectedItem);
        Assert.Same(bag[0], _inventory.ItemInfo!.Item);
        // One use must cause exactly one refresh, whatever opening and selecting added before.
        Assert.Equal(before + 1, _refreshes);

        _inventory.Use();

        Assert.Empty(bag);
        Assert.Same(worn[0], _inventory.SelectedItem);
        Assert.Same(worn[0], _inventory.ItemInfo.Item);
    }

    [Fact]
    public void Using_one_of_a_stack_keeps_it_selected()
    {
        var bag = Items("Booster*3");
        Open(bag, new List<Item>());

        // Nothing is selected by hand: with no worn items, opening has already picked the first
        // bag entry.
        _inventory.Use();

        Assert.Equal(2, bag[0].Count);
        Assert.Same(bag[0], _inventory.SelectedItem);
        // The label on the cell must follow the new count too, not just the item.
        Assert.Equal("2", CellOf(_inventory.Bag!, "Booster").Count!.Value);
    }

    [Fact]
    public void The_screen_opened_last_owns_the_cell_clicks()
    {
        var shop = KitScreens.Shop(Canvas.SceneObject, new Vector2(20f, 20f));
        var bag = Items("Sword", "Rock");
        Open(bag, new List<Item>());
        shop.Initialize(Items("Apple*3"), bag);

        Tap(CellOf(_inventory.Bag!, "Rock"));

        // Both screens share the bag list, but the shop was initialized last. A tap on the
        // inventory's own cell therefore selects Rock in the shop, and the inventory keeps the
        // Sword it chose on opening.
        Assert.Same(bag[1], shop.SelectedItem);
        Assert.Same(bag[0], _inventory.SelectedItem);
    }

    /// <summary>
    /// Splitting an empty string gives one empty entry, not none, so empty text is handled first.
    /// </summary>
    private static List<Item> Split(string text) => text.Length == 0 ? new List<Item>() : Items(text.Split(' '));
}
