using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

/// <summary>
/// What putting on an item sends back to the bag. Each rule looks at the equipment as it stands after the rules
/// before it, and sends back at most one unit:
/// <list type="number">
/// <item>Same kind (firearms with firearms; otherwise the same item type, firearms excluded; jewellery only of the
/// same class, since rings and necklaces sit in slots of their own): only when every slot that takes the new item
/// is filled does the last worn one go (preferring one of another id).</item>
/// <item>A two-handed item sends back a shield.</item>
/// <item>A shield sends back a two-handed weapon.</item>
/// <item>A firearm sends back a shield, then a two-handed weapon.</item>
/// <item>A two-handed item or a shield sends back a firearm weapon.</item>
/// </list>
/// Then one unit of the new item moves from the bag into the equipment, as an entry of its own.
/// </summary>
public static class EquipRules
{
    /// <summary>Makes room for <paramref name="selected"/> and puts one unit of it on; returns the worn entry.</summary>
    /// <param name="slots">How many equipment slots take the item (for a belt supply: the unlocked belt slots).</param>
    public static Item Equip(Item selected, List<Item> bag, List<Item> equipped, int slots)
    {
        MakeRoom(selected, bag, equipped, slots);
        return ItemMoves.Move(selected, bag, equipped, 1, false);
    }

    /// <summary>The displacement steps alone, in their order.</summary>
    public static void MakeRoom(Item selected, List<Item> bag, List<Item> equipped, int slots)
    {
        var sameKind = selected.IsFirearm
            ? Worn(equipped, i => i.IsFirearm)
            : Worn(equipped, i => SameKind(i, selected));
        if (sameKind.Count > 0) AutoRemove(sameKind, slots, selected, bag, equipped);

        if (selected.IsTwoHanded) AutoRemove(Worn(equipped, i => i.IsShield), 1, selected, bag, equipped);
        if (selected.IsShield) AutoRemove(Worn(equipped, IsTwoHandedWeapon), 1, selected, bag, equipped);

        if (selected.IsFirearm)
        {
            AutoRemove(Worn(equipped, i => i.IsShield), 1, selected, bag, equipped);
            AutoRemove(Worn(equipped, IsTwoHandedWeapon), 1, selected, bag, equipped);
        }

        if (selected.IsTwoHanded || selected.IsShield) AutoRemove(Worn(equipped, i => i.IsWeapon && i.IsFirearm), 1, selected, bag, equipped);
    }

    /// <summary>
    /// Sends one unit back only when the worn units of the list fill exactly <paramref name="max"/> slots: fewer
    /// leave a slot free, more means the list was never one slot group. The unit is the last one of another id
    /// than the new item, or the last one when all share its id. Returns the entry sent back, or null.
    /// </summary>
    public static Item? AutoRemove(List<Item> items, int max, Item selected, List<Item> bag, List<Item> equipped)
    {
        long sum = 0;
        foreach (var i in items) sum += i.Count;
        if (items.Count == 0 || sum != max) return null;

        var pick = items[^1];
        for (var k = items.Count - 1; k >= 0; k--)
        {
            if (items[k].Id == selected.Id) continue;
            pick = items[k];
            break;
        }

        ItemMoves.Move(pick, equipped, bag, 1, true);
        return pick;
    }

    private static bool SameKind(Item worn, Item selected)
    {
        if (worn.IsFirearm) return false;
        var a = worn.Params;
        var b = selected.Params;
        return a.Type == b.Type && (a.Type != ItemType.Jewelry || a.Class == b.Class);
    }

    private static bool IsTwoHandedWeapon(Item item) => item.IsWeapon && item.IsTwoHanded;

    private static List<Item> Worn(List<Item> equipped, Func<Item, bool> match)
    {
        var list = new List<Item>();
        foreach (var item in equipped)
        {
            if (match(item)) list.Add(item);
        }

        return list;
    }
}
