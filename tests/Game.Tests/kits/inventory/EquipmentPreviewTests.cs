/*
 * Checks that an equipment panel dresses its preview figure from the worn list, both when it is
 * initialized and on a later refresh.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

public sealed class EquipmentPreviewTests : KitTest
{
    [Fact]
    public void Every_refresh_dresses_the_preview_in_what_is_worn()
    {
        var canvas = Canvas.Create("Canvas");
        var equipment = KitViews.EquipmentPanel(canvas.SceneObject, Vector2.Zero, 96f, 8f);
        var figure = NewCharacter();
        equipment.Preview = figure.Front;
        var worn = new List<Item> { NewItem("WorkerClothes") };

        equipment.Initialize(worn, null);
        Assert.NotEmpty(figure.Front.Armor);

        // Empties the same list the panel was given, so Refresh has to read it again and take the
        // clothes off the figure.
        worn.Clear();
        equipment.Refresh(null);
        Assert.Empty(figure.Front.Armor);
    }
}
