/*
 * Checks which action buttons are offered for a selected item. A theory places the item in the
 * bag, among the worn items or in neither list, passes it to InventoryButtons.For, and joins the
 * raised flags into one text for comparison. A separate case passes no item.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Interface;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

public sealed class InventoryButtonsTests : InventoryTest
{
    /// <summary>
    /// Worn beats the other inputs: the Apple row has three slots and is craftable, yet gives only
    /// "remove". An item in neither list gets no button, even with a slot and craftable set.
    /// </summary>
    [Theory]
    // where, item, supporting slots, craftable -> equip remove use learn craft
    [InlineData("bag", "Sword", 1, false, "equip")]
    [InlineData("bag", "Apple", 0, false, "")]
    [InlineData("bag", "Rock", 0, false, "")]
    [InlineData("bag", "Chest", 0, false, "use")]
    [InlineData("bag", "Booster", 0, false, "use")]
    [InlineData("bag", "Coupon", 0, false, "use")]
    [InlineData("bag", "Recipe", 0, true, "learn craft")]
    [InlineData("worn", "Sword", 1, false, "remove")]
    [InlineData("worn", "Apple", 3, true, "remove")]
    [InlineData("none", "Sword", 1, true, "")]
    public void Buttons_follow_the_selection(string where, string id, int slots, bool craftable, string expected)
    {
        var item = InventoryItems.One(id);
        var bag = InventoryItems.List("Rock");
        var worn = InventoryItems.List("Armor");
        if (where == "bag") bag.Add(item);
        if (where == "worn") worn.Add(item);

        var state = InventoryButtons.For(item, bag, worn, slots, craftable);

        var shown = new List<string>();
        if (state.Equip) shown.Add("equip");
        if (state.Remove) shown.Add("remove");
        if (state.Use) shown.Add("use");
        if (state.Learn) shown.Add("learn");
        if (state.Craft) shown.Add("craft");
        Assert.Equal(expected, string.Join(" ", shown));
    }

    /// <summary>
    /// The slot and craftable arguments are permissive here, so only the null item can hide the
    /// buttons.
    /// </summary>
    [Fact]
    public void Nothing_shows_without_a_selection() =>
        Assert.Equal(default, InventoryButtons.For(null, InventoryItems.List("Rock"), new(), 1, true));
}
