using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

public sealed class EquipRulesTests : InventoryTest
{
    [Theory]
    // one weapon slot: the worn weapon goes back
    [InlineData("Sword", "Mace", 1, "Mace", "Sword")]
    // two ring slots, one worn: nothing goes back
    [InlineData("RingA", "RingB", 2, "RingA RingB", "")]
    // both ring slots filled: the last worn ring of another id goes back
    [InlineData("RingB RingA", "RingB", 2, "RingB RingB", "RingA")]
    [InlineData("RingA RingB", "RingC", 2, "RingA RingC", "RingB")]
    // every worn ring shares the new one's id: the last one goes back
    [InlineData("RingA RingA", "RingA", 2, "RingA RingA", "RingA")]
    // an amulet is jewellery too, but rings never make room for it nor it for them
    [InlineData("RingA RingB Amulet", "Amulet", 1, "RingA RingB Amulet", "Amulet")]
    [InlineData("Amulet RingA", "RingB", 2, "Amulet RingA RingB", "")]
    // two-handed sends the shield back (and the one-handed weapon by kind)
    [InlineData("Sword Shield", "Poleaxe", 1, "Poleaxe", "Sword Shield")]
    [InlineData("Sword Shield", "ShortBow", 1, "ShortBow", "Sword Shield")]
    // a shield sends the two-handed weapon back
    [InlineData("Poleaxe Armor", "Shield", 1, "Armor Shield", "Poleaxe")]
    [InlineData("Sword Buckler", "Shield", 1, "Sword Shield", "Buckler")]
    // a firearm sends back a shield and a two-handed weapon, and keeps a one-handed one
    [InlineData("Sword Shield", "Pistol", 1, "Sword Pistol", "Shield")]
    [InlineData("Poleaxe", "Pistol", 1, "Pistol", "Poleaxe")]
    [InlineData("Pistol Sword", "Musket", 1, "Sword Musket", "Pistol")]
    // two-handed weapons and shields send a firearm back
    [InlineData("Sword Pistol", "Shield", 1, "Sword Shield", "Pistol")]
    [InlineData("Sword Pistol", "Poleaxe", 1, "Poleaxe", "Sword Pistol")]
    // a firearm does not count towards the weapon slot, and a melee weapon does not count towards the firearm's
    [InlineData("Pistol", "Sword", 1, "Pistol Sword", "")]
    // belt supplies: one entry per slot, never merged, the last other supply makes room
    [InlineData("Apple Potion", "Apple", 3, "Apple Potion Apple", "")]
    [InlineData("Apple Potion", "Apple", 2, "Apple Apple", "Potion")]
    public void Equipping_sends_back_what_the_new_item_displaces(string worn, string put, int slots, string wornAfter, string sentBack)
    {
        var equipped = InventoryItems.List(worn.Split(' '));
        var selected = InventoryItems.One(put);
        var bag = new List<Assets.Lattimer.Tarnhollow.Scripts.Data.Item> { selected };

        var entry = EquipRules.Equip(selected, bag, equipped, slots);

        Assert.Equal(wornAfter, InventoryItems.Describe(equipped));
        var returned = bag.Select(i => i.Id).OrderBy(id => id, StringComparer.Ordinal);
        Assert.Equal(string.Join(" ", sentBack.Split(' ', StringSplitOptions.RemoveEmptyEntries).OrderBy(id => id, StringComparer.Ordinal)), string.Join(" ", returned));
        Assert.Same(entry, equipped[^1]);
    }

    [Fact]
    public void Equipping_moves_exactly_one_unit_and_sent_back_units_join_their_bag_stacks()
    {
        var apples = InventoryItems.One("Apple*5");
        var bag = new List<Assets.Lattimer.Tarnhollow.Scripts.Data.Item> { apples, InventoryItems.One("Potion*2") };
        var equipped = InventoryItems.List("Potion", "Potion");

        var entry = EquipRules.Equip(apples, bag, equipped, 2);

        Assert.Equal(4, apples.Count);
        Assert.Equal(1, entry.Count);
        Assert.NotSame(apples, entry);
        Assert.Equal("Apple*4 Potion*3", InventoryItems.Describe(bag));
        Assert.Equal("Potion Apple", InventoryItems.Describe(equipped));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_sum_other_than_the_slot_count_sends_nothing_back(int slots)
    {
        var equipped = InventoryItems.List("Sword");
        var bag = InventoryItems.List("Mace");

        var removed = EquipRules.AutoRemove(equipped.ToList(), slots, bag[0], bag, equipped);

        Assert.Null(removed);
        Assert.Equal("Sword", InventoryItems.Describe(equipped));
    }
}
