/*
 * Shows the hero's inventory and decides what equipping, using and learning do to the profile.
 * Awake hands CanEquip and OnEquip to InventoryBase, and each Refresh hands it OnCapacityCheck, so
 * much of this code runs as callbacks from there. Opening clears the filter and fills the screen;
 * Use and Learn then act on InventoryBase.SelectedItem, behind one shared click guard. The hero
 * and the profile are the shared state, and methods needing a hero throw when there is none.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Lattimer.Tarnhollow.Scripts.Interface;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The inventory screen: the hero dressed, the equipment and belt, the bag, the item details, the hero's figures,
/// the bag filter and the switch to the skill tree. The kit's base moves the items; this screen adds who may wear
/// what (<see cref="EquipGate"/>), what using a coupon, booster or container means, learning recipes, and keeps the
/// belt within the hero's capacity. Changes stay in memory until the screen closes, which saves the profile.
/// </summary>
public sealed class Inventory : BaseInterface
{
    public const string AlreadyLearned = "This receipt is already learned.";
    public const string SaleActive = "There is already active sale in Game Shop!";

    public Character? Character;

    /// <summary>The four-view figure the preview belongs to, and the interface area it stands on.</summary>
    public Character4D? Figure;
    public RectTransform? Stage;

    /// <summary>The closing button's way back (the village once it opens this screen).</summary>
    public void Back()
    {
        if (ReturnTo != null) ReturnTo.Open();
        else Close();
    }
    public HeroState? HeroState;
    public InventoryBase InventoryBase = null!;
    public SwitchToSkills? SwitchToSkills;
    public CustomInventoryFilter? Filter;

    private readonly RapidClickGuard _guard = new();
    private bool _opening;

    public static Inventory? Instance { get; private set; }

    public static void ResetInstance() => Instance = null;

    /// <summary>Open, or filling itself as it opens (the panel shows only after the opening hook).</summary>
    public bool Showing => Opened || _opening;

    public void Open(bool skills)
    {
        Open();
        SwitchToSkills?.Switch(skills);
    }

    public static bool CanEquip(Item item)
    {
        var hero = Profile.Hero ?? throw new InvalidOperationException("Profile.Hero missed: nobody to dress.");
        var verdict = EquipGate.Check(hero, item);
        if (verdict.Allowed) return true;
        // Both refusals that EquipGate.Check can return carry a skill, which is why Deciding is
        // read without a null test.
        Popup.Instance.ShowMessage(EquipGate.RefusalText(item.Params, verdict.Deciding!.Value));
        return false;
    }

    /// <summary>
    /// Recomputes the hero's state before the grids are filled. The figures are not refreshed here
    /// directly; that happens in OnCapacityCheck, which is passed along.
    /// </summary>
    public void Refresh()
    {
        var hero = RequiredHero;
        hero.UpdateState(true, true);
        if (Character != null) CharacterInventorySetup.Setup(Character, hero.Equipped, hero.Appearance);
        InventoryBase.Initialize(Profile.Required.Items, hero.Equipped, hero.Capacity, OnCapacityCheck);
    }

    /// <summary>
    /// Only gives tips and never refuses the item. A firearm needs gunpowder of its own grade among
    /// the profile's items, matched by an id made of "Gunpowder" and the grade. The overload tip
    /// starts at load level 2, the same level at which the weight turns orange.
    /// </summary>
    public void OnEquip(Item item)
    {
        var hero = RequiredHero;
        if (item.IsFirearm)
        {
            var gunpowder = "Gunpowder" + item.Params.Grade;
            if (!Profile.Required.Items.Any(i => i.Id == gunpowder)) TipDialog.Instance.ShowTip("Gunpowder", gunpowder, false, 800, 400);
        }

        if (Humanoid.GetLoadLevel(hero.State ?? hero.UpdateState(true, true)) > 1) TipDialog.Instance.ShowTip("Overload", "Salt", false, 800, 400);
    }

    public void TryUse()
    {
        var selected = InventoryBase.SelectedItem;
        var hero = RequiredHero;
        if (selected == null) return;
        // Only a booster that would replace an active one asks first; everything else goes
        // straight to Use.
        if (selected.Params.Type != ItemType.Booster || hero.Booster == null)
        {
            Use();
            return;
        }

        var language = Profile.Required.Settings.Language;
        var text = LocalizationManager.Localize("Common.ReplaceBooster",
            "<color=yellow>" + hero.Booster.Params.GetLocalizedName(language) + "</color>",
            "<color=yellow>" + selected.Params.GetLocalizedName(language) + "</color>");
        // Use is passed as a callback and reads the selection again when it runs, so it acts on
        // whatever is selected at that moment.
        Dialog.Instance.ShowMessage(text, () => { }, Use);
    }

    /// <summary>
    /// Handles coupons, boosters and containers; for other types the switch does nothing and the
    /// item stays.
    /// </summary>
    public void Use()
    {
        var selected = InventoryBase.SelectedItem;
        if (!_guard.Accept(selected, Time.UnscaledTime) || selected == null) return;
        var profile = Profile.Required;
        switch (selected.Params.Type)
        {
            case ItemType.Coupon:
                // The running sale is checked before anything is consumed, so a refused coupon
                // remains in the bag.
                if (GameParams.Required.SaleParams.GetSale() != null)
                {
                    Popup.Instance.ShowMessage(SaleActive);
                    return;
                }

                Event("UseDiscountCoupon", "Id", selected.Id, EventType.Default);
                InventoryBase.Use(InventoryBase.EquipSound);
                GameShop.DiscountCouponUsed = true;
                if (GameShop.Instance != null) GameShop.Instance.Open();
                else Log.Warning("The game shop is not part of this scene; the coupon's sale waits for it.");
                break;
            case ItemType.Booster:
                Event("UseBooster", "Id", selected.Id, EventType.Default);
                // The hero gets a separate single item, not the bag's stack, which
                // InventoryBase.Use is about to reduce. It is set first because the use leads to
                // OnCapacityCheck, whose figures mark the active booster.
                RequiredHero.Booster = new Item(selected.Id, 1);
                InventoryBase.Use();
                break;
            case ItemType.Container:
                // A container without the property throws here, before the profile or the bag has
                // changed.
                var contains = selected.Params.FindProperty(PropertyId.Contains) ?? throw new InvalidOperationException("Contains missed: " + selected.Id + ".");
                var item = ContainerContents.Roll(contains.Value, EngineRandom.Shared);
                profile.AddItem(item);
                InventoryBase.Use(null);
                var sound = item.Id switch
                {
                    "Exp" => SfxManager.Instance?.Learn,
                    "Gold" => SfxManager.Instance?.Gold,
                    _ => null,
                };
                Popup.Instance.ShowMessage(LocalizationManager.Localize("Common.Received", $"<color=yellow>{item.Count} {item.Params.GetLocalizedName()}</color>"), item.Id, sound);
                break;
        }
    }

    /// <summary>
    /// Moves the selected recipe from the bag into the profile's known recipes. A recipe already
    /// known is refused before removal, so the list gains no duplicate and the item is kept.
    /// </summary>
    public void Learn()
    {
        var selected = InventoryBase.SelectedItem;
        if (!_guard.Accept(selected, Time.UnscaledTime) || selected == null || selected.Params.Type != ItemType.Recipe) return;
        var profile = Profile.Required;
        if (profile.Recipes.Contains(selected.Id))
        {
            Popup.Instance.ShowMessage(AlreadyLearned);
            return;
        }

        profile.Recipes.Add(selected.Id);
        profile.RemoveItem(selected);
        // The details and the selection are cleared before the bag is filled again, because they
        // still point at the item just removed.
        InventoryBase.ItemInfo?.Reset();
        InventoryBase.SelectedItem = null;
        // Learning the last item leaves the bag empty, so null is passed instead of reading a
        // first entry that does not exist.
        InventoryBase.Bag!.Initialize(profile.Items, profile.Items.Count > 0 ? profile.Items[0] : null, false);
        InventoryBase.Refresh();
        SfxManager.Instance?.OnLearn();
    }

    /// <summary>
    /// Runs after every refresh of the equipment and every use: a smaller capacity sends the belt's supplies past it
    /// back to the bag, one unit per belt entry; then the stats refresh, so a backpack put on shows at once.
    /// </summary>
    public void OnCapacityCheck()
    {
        var hero = RequiredHero;
        var equipment = InventoryBase.Equipment!;
        var capacity = hero.Capacity;
        if (capacity != equipment.BagSize)
        {
            // The size is set before any supplies move, so when the refresh below leads back into
            // this method the sizes agree and it goes on to the stats.
            equipment.SetBagSize(capacity);
            // The list is a snapshot, since moving entries changes the equipment's items during
            // the loop. With capacity 2 and three supplies, the first two stay and the third is
            // moved.
            var supplies = equipment.Items.Where(i => i.Params.Type == ItemType.Supply).ToList();
            if (supplies.Count > capacity)
            {
                var bag = InventoryBase.Bag!;
                foreach (var entry in supplies.Skip(capacity)) InventoryBase.MoveItemSilent(entry, equipment, bag, 1);
                var selected = InventoryBase.SelectedItem;
                bag.Refresh(selected);
                equipment.Refresh(selected);
                // The stats are left to the pass started by refreshing the equipment, after the
                // supplies have moved.
                return;
            }
        }

        hero.UpdateState(true, true);
        HeroState?.Refresh(hero);
    }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        // A Character assigned beforehand is kept; otherwise the figure's front view is dressed
        // and the figure is turned to face down.
        if (Character == null && Figure != null)
        {
            Character = Figure.Front;
            Figure.SetDirection(-System.Numerics.Vector2.UnitY);
        }

        InventoryBase.CanEquip = CanEquip;
        InventoryBase.OnEquip = OnEquip;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Only the current instance clears the reference, so destroying an older screen does not
        // unset a newer one.
        if (Instance == this) Instance = null;
    }

    protected override void OnOpen()
    {
        // Unset installs the filters without refreshing the grids, so it has to precede Refresh,
        // which fills them.
        Filter?.Unset();
        _opening = true;
        try
        {
            Refresh();
        }
        finally
        {
            // Reset even when Refresh throws, for example without a hero; otherwise Showing would
            // stay true on a closed screen.
            _opening = false;
        }

        if (SwitchToSkills?.Skills == true) TipDialog.Instance.ShowTip("Skills", "Exp", true, 800, 400);
    }

    protected override void OnClose() => Profile.Required.Save();

    /// <summary>
    /// The figure is placed again every frame while the screen is open, so it follows the stage if
    /// that moves or changes size.
    /// </summary>
    protected override void LateUpdate()
    {
        if (Figure != null && Stage != null && Opened) FigurePlacement.Place(Figure, Stage, 0.06f, 0.86f);
    }

    private static Humanoid RequiredHero => Profile.Hero ?? throw new InvalidOperationException("Profile.Hero missed: the inventory needs a hero.");
}
