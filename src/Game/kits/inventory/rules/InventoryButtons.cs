using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface;

/// <summary>
/// When the inventory view's buttons show. A bag item shows equip when some unlocked slot takes it; an equipped
/// item shows remove; a bag container, booster or coupon shows use; a bag recipe shows learn; craft shows when
/// the screen's own craft rule says so. Nothing shows without a selection, and an item that is in neither list
/// (a stale selection) shows nothing either.
/// </summary>
public static class InventoryButtons
{
    public static InventoryButtonState For(Item? selected, List<Item>? bag, List<Item>? equipped, int slotsForSelected, bool craftable)
    {
        if (selected == null) return default;
        if (ItemMoves.Holds(equipped, selected)) return new InventoryButtonState(false, true, false, false, false);
        if (!ItemMoves.Holds(bag, selected)) return default;

        var type = selected.Params.Type;
        return new InventoryButtonState(
            Equip: slotsForSelected > 0,
            Remove: false,
            Use: type is ItemType.Container or ItemType.Booster or ItemType.Coupon,
            Learn: type == ItemType.Recipe,
            Craft: craftable);
    }
}
