/*
 * Gives view tests a fresh canvas, an installed event system and helpers for driving them. A test
 * builds its view, calls Step so that layout runs, then finds a cell with CellOf and clicks it.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits.Inventory;

/// <summary>Views on a real canvas, laid out by the engine's UI pass, clicked through the event system.</summary>
public abstract class KitViewTest : InventoryTest
{
    protected readonly Canvas Canvas;

    protected KitViewTest()
    {
        Screen.Reset();
        TextMeasurer.Reset();
        UiEventSystem.Reset();
        UiEventSystem.Install();
        Canvas = Canvas.Create("Canvas");
    }

    /// <summary>
    /// Undoes the view-level state first, then lets the base clear the kit's hooks.
    /// </summary>
    public override void Dispose()
    {
        UiEventSystem.Reset();
        Screen.Reset();
        base.Dispose();
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) EngineLoop.Step(0.016f);
    }

    protected static void Tap(InventoryItem cell) => UiEventSystem.SimulateClick(cell.SceneObject);

    /// <summary>
    /// Thirty frames of 0.016 come to 0.48 seconds.
    /// </summary>
    protected static void DoubleTap(InventoryItem cell)
    {
        UiEventSystem.SimulateClick(cell.SceneObject);
        UiEventSystem.SimulateClick(cell.SceneObject);
        // The next tap must not count as a third click.
        Step(30);
    }

    /// <summary>
    /// Single throws when the id is missing or shown twice, so use it only for ids that appear once
    /// in the container.
    /// </summary>
    protected static InventoryItem CellOf(ItemContainer container, string id) =>
        container.ShownCells.Single(c => c.Item!.Id == id);

    /// <summary>
    /// Meaningful only after a Step has laid the object out.
    /// </summary>
    protected static Vector2 ScreenCentre(SceneObject o)
    {
        var rt = (RectTransform)o.Transform;
        return rt.LocalToScreen(rt.Rect.Center);
    }

    protected static List<Item> Items(params string[] entries) => InventoryItems.List(entries);
}
