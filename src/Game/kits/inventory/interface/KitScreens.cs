/*
 * Assembles two complete screens from the KitViews parts, assigns those parts to the ShopBase or
 * InventoryBase component on the screen's root, and connects buttons to that component's methods.
 * Positions are worked out from one cell pitch, so the columns, panels and button strips line up
 * only if their formulas change together. Items come afterwards: the caller runs Initialize on the
 * returned component, and an inventory also needs its CanEquip rule before anything is put on.
 * Captions are localized once, during the build.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Orlith;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface;

/// <summary>
/// The inventory and trading views put together from <see cref="KitViews"/>, wired as a scene would wire them
/// (grids, panel, buttons bound to the base's operations). The caller then calls <c>Initialize</c>.
/// </summary>
public static class KitScreens
{
    /// <summary>
    /// A cell and its gap make a pitch of 104 units, on which the grid sizes below are based.
    /// </summary>
    public const float Cell = 96f;
    public const float Spacing = 8f;

    /// <summary>Trader goods on the left, the details panel with amount, buy and sell in the middle, the bag on the right.</summary>
    public static ShopBase Shop(SceneObject parent, Vector2 position, int columns = 5, int rows = 6)
    {
        // Five columns and six rows give 544 by 648. The grid's own inset leaves 528 by 632, and
        // the cells need 512 by 616, so the default page fits without scrolling.
        var gridSize = new Vector2(columns * (Cell + Spacing) + 3 * Spacing, rows * (Cell + Spacing) + 3 * Spacing);
        // Three columns of equal width with two gaps of 40 start at x = 0, 584 and 1168 by
        // default; the extra 60 in height is the title row.
        var root = KitViews.Place("Shop", parent, position, new Vector2(3 * gridSize.X + 80f, gridSize.Y + 60f)).SceneObject;
        var shop = root.AddComponent<ShopBase>();
        KitViews.Label("TraderTitle", root, new Vector2(0f, 0f), new Vector2(gridSize.X, 50f), 34f, TextAlignment.MiddleCenter, KitViews.Parchment).Value = LocalizationManager.Localize("Common.Trader");
        KitViews.Label("BagTitle", root, new Vector2(2 * gridSize.X + 80f, 0f), new Vector2(gridSize.X, 50f), 34f, TextAlignment.MiddleCenter, KitViews.Parchment).Value = LocalizationManager.Localize("Kit.Bag");
        // The minimum cell count is a full page, so a nearly empty grid still shows every place.
        shop.Trader = KitViews.Grid("Trader", root, new Vector2(0f, 60f), gridSize, Cell, Spacing, columns * rows);
        shop.Bag = KitViews.Grid("Bag", root, new Vector2(2 * gridSize.X + 80f, 60f), gridSize, Cell, Spacing, columns * rows);

        var info = KitViews.Details(root, new Vector2(gridSize.X + 40f, 60f), new Vector2(gridSize.X, gridSize.Y - 90f));
        shop.ItemInfo = info;
        // With the default size the details end at y = 618 and this strip runs from 632 to 708,
        // level with the bottom of both grids.
        var buttons = KitViews.Place("Buttons", root, new Vector2(gridSize.X + 40f, gridSize.Y - 16f), new Vector2(gridSize.X, 76f)).SceneObject;
        info.Buttons = buttons;
        shop.AmountInput = KitViews.AmountField(buttons, new Vector2(0f, 0f), new Vector2(140f, 70f));
        // The 180 is the amount field's 140 plus two gaps of 20; the two buttons halve the rest.
        // By default each is 182 wide, and the sell button ends at 544, the column's edge.
        shop.BuyButton = KitViews.Button("BuyButton", buttons, new Vector2(160f, 0f), new Vector2((gridSize.X - 180f) / 2f, 70f), LocalizationManager.Localize("Trade.Buy"));
        shop.SellButton = KitViews.Button("SellButton", buttons, new Vector2(180f + (gridSize.X - 180f) / 2f, 0f), new Vector2((gridSize.X - 180f) / 2f, 70f), LocalizationManager.Localize("Trade.Sell"));
        shop.BuyButton.OnClick.AddListener(shop.Buy);
        shop.SellButton.OnClick.AddListener(shop.Sell);
        shop.AudioSource = root.AddComponent<AudioSource>();
        return shop;
    }

    /// <summary>The equipment panel above, the bag grid below left, the details panel with the action buttons on the right.</summary>
    public static InventoryBase Inventory(SceneObject parent, Vector2 position, int columns = 9, int rows = 4)
    {
        var root = KitViews.Place("Inventory", parent, position, new Vector2(1600f, 900f)).SceneObject;
        var inventory = root.AddComponent<InventoryBase>();
        // Bag and Equipment must both be set before Initialize, which throws when either is
        // missing.
        inventory.Equipment = KitViews.EquipmentPanel(root, Vector2.Zero, Cell, Spacing);
        // As wide as the equipment panel above it.
        var gridSize = new Vector2(columns * (Cell + Spacing) + Spacing, rows * (Cell + Spacing) + 3 * Spacing);
        // Starts 32 units below the 320 high equipment panel. The widths match at 944 only with
        // nine columns, whose cells then fill the inset viewport exactly: 9 * 96 + 8 * 8 = 928.
        inventory.Bag = KitViews.Grid("Bag", root, new Vector2(0f, 3 * (Cell + Spacing) + 40f), gridSize, Cell, Spacing, columns * rows);
        var info = KitViews.Details(root, new Vector2(gridSize.X + 40f, 0f), new Vector2(560f, 680f));
        inventory.ItemInfo = info;
        var buttons = KitViews.Place("Buttons", root, new Vector2(gridSize.X + 40f, 700f), new Vector2(560f, 70f)).SceneObject;
        info.Buttons = buttons;
        // Equip and remove share one position, as do use and learn, because InventoryBase.Refresh
        // shows only the buttons that apply to the selection. Three places of 180 with gaps of 10
        // fill the 560 wide strip.
        inventory.EquipButton = KitViews.Button("EquipButton", buttons, Vector2.Zero, new Vector2(180f, 70f), LocalizationManager.Localize("Kit.Equip"));
        inventory.RemoveButton = KitViews.Button("RemoveButton", buttons, Vector2.Zero, new Vector2(180f, 70f), LocalizationManager.Localize("Kit.Remove"));
        inventory.UseButton = KitViews.Button("UseButton", buttons, new Vector2(190f, 0f), new Vector2(180f, 70f), LocalizationManager.Localize("Kit.Use"));
        inventory.LearnButton = KitViews.Button("LearnButton", buttons, new Vector2(190f, 0f), new Vector2(180f, 70f), LocalizationManager.Localize("SkillInfo.Learn"));
        inventory.CraftButton = KitViews.Button("CraftButton", buttons, new Vector2(380f, 0f), new Vector2(180f, 70f), LocalizationManager.Localize("Kit.Craft"));
        inventory.EquipButton.OnClick.AddListener(inventory.Equip);
        inventory.RemoveButton.OnClick.AddListener(inventory.Remove);
        // Binds the overload without parameters, which plays the screen's UseSound.
        inventory.UseButton.OnClick.AddListener(inventory.Use);
        // InventoryBase plays its sounds through this source; a clip left unset is skipped.
        inventory.AudioSource = root.AddComponent<AudioSource>();
        return inventory;
    }
}
