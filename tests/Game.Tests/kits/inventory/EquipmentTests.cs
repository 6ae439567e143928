/*
 * Tests the equipment panel on its own: how worn items are spread over its slots, what happens to
 * those left over, when the refresh callback runs and what a slot accepts. The number of open belt
 * slots is set with SetBagSize before the items are handed over by Initialize.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

public sealed class EquipmentTests : KitViewTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so bag size, locks and callbacks don't carry
    /// over.
    /// </summary>
    private readonly Equipment _equipment;

    public EquipmentTests()
    {
        _equipment = KitViews.EquipmentPanel(Canvas.SceneObject, new Vector2(10f, 10f), 96f, 8f);
    }

    [Fact]
    public void Worn_items_take_their_slots_and_are_drawn_in_slot_order()
    {
        var worn = Items("Apple", "RingA", "Sword", "Pistol", "RingB", "Helmet");
        _equipment.SetBagSize(2);

        _equipment.Initialize(worn, null);

        // The slots set the drawing order, not the worn list: Apple is worn first but drawn last.
        // Items of one kind fill their slots in worn order, so RingA gets Ring1 and RingB gets
        // Ring2.
        Assert.Equal(new[] { "Helmet", "Weapon", "Firearm", "Ring1", "Ring2", "Belt0" },
            _equipment.InventoryItems.Select(c => c.SceneObject.Parent!.Name));
        Assert.Equal(new[] { "Helmet", "Sword", "Pistol", "RingA", "RingB", "Apple" }, _equipment.InventoryItems.Select(c => c.Item!.Id));
        Assert.False(_equipment.Slots.Single(s => s.Name == "Helmet").Placeholder!.SceneObject.ActiveSelf);
        Assert.True(_equipment.Slots.Single(s => s.Name == "Armor").Placeholder!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_entry_no_free_slot_takes_is_reported_and_not_drawn()
    {
        _equipment.SetBagSize(1);

        _equipment.Initialize(Items("Apple", "Potion", "Amulet", "Amulet"), null);

        // With one belt slot open, Apple takes it and Potion is left over; the second Amulet finds
        // its slot filled. Warnings follow the worn order, while the cells follow the slot order.
        Assert.Equal(new[] { "Amulet", "Apple" }, _equipment.InventoryItems.Select(c => c.Item!.Id));
        Assert.Equal(new[] { "No free slot for the worn item Potion.", "No free slot for the worn item Amulet." }, Warnings);
    }

    [Fact]
    public void The_refresh_callback_runs_after_every_redraw()
    {
        var calls = 0;
        _equipment.Items = Items("Sword");
        _equipment.OnRefresh = () => calls++;

        _equipment.Refresh(null);
        _equipment.Refresh(_equipment.Items[0]);

        Assert.Equal(2, calls);
        // The item passed to Refresh is the one whose cell is marked as selected.
        Assert.True(_equipment.InventoryItems[0].Selected);
    }

    [Fact]
    public void Slots_take_their_types_and_classes_unless_locked()
    {
        var weapon = _equipment.Slots.Single(s => s.Name == "Weapon");
        var firearm = _equipment.Slots.Single(s => s.Name == "Firearm");

        Assert.True(weapon.Supports(InventoryItems.One("Sword")));
        Assert.False(weapon.Supports(InventoryItems.One("Pistol")));
        Assert.True(firearm.Supports(InventoryItems.One("Pistol")));
        Assert.False(firearm.Supports(InventoryItems.One("Shield")));
        weapon.SetLocked(true);
        Assert.False(weapon.Supports(InventoryItems.One("Sword")));
        // Fits looks at the kind of item alone, while Supports also refuses when the slot is
        // locked.
        Assert.True(weapon.Fits(InventoryItems.One("Sword")));
    }
}
