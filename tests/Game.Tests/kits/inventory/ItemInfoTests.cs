/*
 * Checks the texts of the item details panel after it is filled and after it is reset. Labels and
 * values are two separate texts whose lines must match up, so each test compares them as whole
 * strings.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

public sealed class ItemInfoTests : InventoryTest
{
    /// <summary>
    /// Assigned in the constructor because C# runs field initializers before the base constructor.
    /// </summary>
    private readonly Lattimer.Tarnhollow.Scripts.Interface.Elements.ItemInfo _info;

    // Built after the base has reset the engine, so the panel lives in this test's world.
    public ItemInfoTests() => _info = KitViews.Details(Canvas.Create("Canvas").SceneObject, Vector2.Zero, new Vector2(500f, 600f));

    [Fact]
    public void The_leading_properties_come_first_and_records_stay_hidden()
    {
        // Added before Initialize, since the parameters are looked up by id in this table.
        Table.Add(InventoryItems.Make("Blade", ItemType.Weapon, ItemClass.Sword, 40, ItemRarity.Rare, level: 1, properties: new[]
        {
            "Speed=110", "Resistance=3", "CustomPrice=9", "Damage=5-7", "ChargeTimings=5,10", "Damage=2-3/Fire",
        }));

        // The price 80 differs from the table's 40 and the custom 9, which shows that the panel
        // prints the price it is given.
        _info.Initialize(new Item("Blade", 1), 80, true);

        Assert.Equal("Type\nGrade\nDamage\nDamage\nResistance\nSpeed", _info.Labels!.Value);
        Assert.Equal("Weapon\nB\n5-7\n2-3/Fire\n3\n110", _info.Values!.Value);
        Assert.Contains("80", _info.Price!.Value);
        Assert.Contains("Blade", _info.Name!.Value);
        Assert.True(_info.Selection!.ActiveSelf);
    }

    /// <summary>
    /// The panel is filled first so that Reset has something to clear.
    /// </summary>
    [Fact]
    public void Resetting_empties_every_text_and_forgets_the_item()
    {
        _info.Initialize(new Item("Sword", 1), 30, false);

        _info.Reset();

        Assert.Null(_info.Item);
        Assert.False(_info.Selection!.ActiveSelf);
        Assert.Equal(new[] { "", "", "", "" }, new[] { _info.Name!.Value, _info.Labels!.Value, _info.Values!.Value, _info.Price!.Value });
    }
}
