using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;
using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.HeroScreens;

/// <summary>The steps the hero and economy scripts share: item cells clicked as a player does, and the village's doors.</summary>
internal static class CellSteps
{
    /// <summary>A door of the village (a button of that name on the village's screen), once the scene has a village; null before.</summary>
    public static Button? VillageDoor(SceneObject anyScreen, string name)
    {
        var layer = anyScreen.Parent;
        var village = layer?.FindChild("Village");
        return village?.GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.SceneObject.Name == name);
    }

    /// <summary>
    /// Opens a screen the way a player does once the village exists: back to the village, then a click on its door;
    /// before the village lands, <paramref name="fallback"/> opens the screen directly.
    /// </summary>
    public static IEnumerable<int> ThroughVillage(DesktopHost host, ChildReport report, SceneObject anyScreen, string door, Action fallback)
    {
        var button = VillageDoor(anyScreen, door);
        report.Set("door." + door, button != null);
        if (button == null)
        {
            fallback();
        }
        else
        {
            var village = anyScreen.Parent!.FindChild("Village")!.GetComponent<BaseInterface>()!;
            if (!village.Opened)
            {
                village.Open();
                foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
            }

            foreach (var f in ScriptSteps.Click(button.TargetGraphic!)) yield return f;
        }

        foreach (var f in ScriptSteps.Wait(host, 0.8)) yield return f;
    }


    public static int Count(List<Item> items, string id) => items.Where(i => i.Id == id).Sum(i => i.Count);

    public static InventoryItem Cell(ItemContainer container, string id) => container.ShownCells.First(c => c.Item?.Id == id);

    public static IEnumerable<int> RightClick(InventoryItem cell)
    {
        Input.SetPointer(ScriptSteps.ScreenCentre(cell.Background!));
        yield return 0;
        yield return 0;
        Input.SetKey(Key.Mouse1, true);
        yield return 0;
        Input.SetKey(Key.Mouse1, false);
        yield return 0;
        yield return 0;
    }

    public static IEnumerable<int> DoubleClick(InventoryItem cell)
    {
        Input.SetPointer(ScriptSteps.ScreenCentre(cell.Background!));
        yield return 0;
        yield return 0;
        for (var i = 0; i < 2; i++)
        {
            Input.SetKey(Key.Mouse0, true);
            yield return 0;
            Input.SetKey(Key.Mouse0, false);
            yield return 0;
        }

        for (var f = 0; f < 30; f++) yield return 0;
    }
}
