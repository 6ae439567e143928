/*
 * Clears the kit's static hooks and registries; InventoryTest runs it before and after each test
 * so none leak between tests.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Interface;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

internal static class KitReset
{
    public static void All()
    {
        InventoryItem.Reset();
        ItemWorkspace.Reset();
        ShopBase.Reset();
        ItemIcons.Reset();
        ItemLook.Reset();
        Lattimer.Tarnhollow.Scripts.IconCollection.Reset();
    }
}
