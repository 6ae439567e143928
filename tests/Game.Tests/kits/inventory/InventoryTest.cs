using Assets.Lattimer.Tarnhollow.Scripts.Data;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

/// <summary>Every inventory-kit test resolves items from <see cref="InventoryItems"/> and starts with no click hooks.</summary>
public abstract class InventoryTest : GameTest
{
    protected readonly List<ItemParams> Table = InventoryItems.All();

    protected InventoryTest()
    {
        Item.GetParams = item => Table.Single(p => p.Id == item.Id);
        KitReset.All();
    }

    public override void Dispose()
    {
        KitReset.All();
        base.Dispose();
    }
}
