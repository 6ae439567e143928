/*
 * Runs one bench in two modes, forge and kitchen, around two pieces of state: the item being
 * worked on and the item last clicked. Open sets the mode, fills the recipe and bag lists and
 * routes inventory clicks to SelectItem, which updates that state and calls Refresh. Refresh
 * decides between crafting and augmenting, then fills the materials and results lists. Create and
 * Upgrade take their costs from the materials list as it is shown, so Refresh must have run for
 * the current selection before either is called.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The crafting bench, the forge or the kitchen: learned recipes of the mode, the bag, what the work in hand takes
/// and makes. Recipes turn materials into their product (<see cref="CraftRules"/>); at the forge a piece of
/// equipment from the bag can take or lose a modifier (<see cref="Augmentation"/>). Every change is made on the
/// profile's own bag, which is saved when the bench closes.
/// </summary>
public sealed class Craft : BaseInterface
{
    public const string AlreadyLearned = "This receipt is already learned.";

    public Text? Header;
    public ScrollInventory Recipes = null!;
    public ScrollInventory Bag = null!;
    public ScrollInventory Materials = null!;
    public ScrollInventory Results = null!;
    public ItemInfo? ItemInfo;
    public SceneObject? CraftButton;
    public SceneObject? UpgradeButton;
    public SceneObject? ClearButton;
    public SceneObject? LearnButton;
    public CraftEffect? CraftFx;
    public CraftEffect? CookFx;
    public CustomInventoryFilter? Filter;

    /// <summary>
    /// Read by recipe filtering, the title, the skill checks, the tip and the effect, so it has to
    /// be set before any of them run.
    /// </summary>
    private bool _blacksmith;
    private List<Item> _recipes = new();

    /// <summary>
    /// The item clicked last, from any of the four lists; it can be a material or a result as well
    /// as the source itself.
    /// </summary>
    public Item? SelectedItem { get; private set; }

    /// <summary>
    /// The recipe or bag item being worked on. It stays put while materials and results are
    /// clicked, and is null until a first selection and again after an upgrade.
    /// </summary>
    public Item? SourceItem { get; private set; }

    public bool Blacksmith => _blacksmith;

    /// <summary>
    /// Throws without a source; Refresh reads it only after its own null check.
    /// </summary>
    public List<Item> MaterialsList => CraftRules.Materials((SourceItem ?? throw new InvalidOperationException("SourceItem missed.")).Params);

    public void Open(bool blacksmith)
    {
        _blacksmith = blacksmith;
        // A bench that still has an item in its info panel keeps its lists and buttons as they
        // were; only an empty one starts with everything hidden.
        if (ItemInfo?.Item == null)
        {
            Materials.SceneObject.SetActive(false);
            Results.SceneObject.SetActive(false);
            ItemInfo?.Selection?.SetActive(false);
            foreach (var button in new[] { CraftButton, UpgradeButton, ClearButton, LearnButton }) button?.SetActive(false);
        }

        // The click handlers are static and shared by all inventory cells, so each opening claims
        // the left click and drops whatever double and right click did before.
        InventoryItem.OnLeftClick = SelectItem;
        InventoryItem.OnDoubleClick = null;
        InventoryItem.OnRightClick = null;
        _recipes = KnownRecipes();
        Filter?.Unset();
        Recipes.Initialize(_recipes, false);
        Bag.Initialize(Profile.Required.Items, false);
        // An open bench switched to the other mode hears no opening: the title follows here too.
        if (Header != null) Header.Value = LocalizationManager.Localize("Common." + (_blacksmith ? "Blacksmith" : "Kitchen"));
        // Comes last because OnOpen reads the mode and selects from the lists filled above.
        Open();
    }

    public void ShowTip() => Tip(false);

    public void SelectItem(Item item)
    {
        // Only a recipe or a bag item becomes the source. Clicking a result leaves the source
        // alone, which is how Upgrade knows both the piece and the wanted outcome.
        if (ItemMoves.Holds(Recipes.Items, item) || ItemMoves.Holds(Bag.Items, item)) SourceItem = item;
        SelectedItem = item;
        ItemInfo?.Initialize(item, item.Params.Price, false);
        Refresh();
    }

    public void Refresh()
    {
        var selected = SelectedItem;
        var source = SourceItem;
        if (selected == null || source == null) return;

        // Only a learned recipe can be crafted; one still lying in the bag can just be learned.
        var craft = source.Params.Type == ItemType.Recipe && ItemMoves.Holds(Recipes.Items, source);
        var augment = source.IsEquipment && ItemMoves.Holds(Bag.Items, source);
        // Both are worked out before any list is refilled, since the refills below replace the
        // contents they are tested against.
        var inMaterials = ItemMoves.Holds(Materials.Items, selected);
        var inResults = ItemMoves.Holds(Results.Items, selected);
        // A click inside the work area keeps the current work going, judged by where the source
        // lives and not by the clicked item.
        if (inMaterials || inResults)
        {
            if (!craft && ItemMoves.Holds(Recipes.Items, source)) craft = true;
            else augment = augment || ItemMoves.Holds(Bag.Items, source);
        }

        // In the kitchen equipment can't be augmented, so selecting it in the bag falls through to
        // the branch that empties both lists.
        augment = augment && _blacksmith;
        CraftButton?.SetActive(craft);
        // A plain piece gets the upgrade button and a modified one the clear button, never both.
        UpgradeButton?.SetActive(augment && !source.IsModified);
        ClearButton?.SetActive(augment && source.IsModified);
        LearnButton?.SetActive(selected.Params.Type == ItemType.Recipe && ItemMoves.Holds(Bag.Items, selected));

        if (craft)
        {
            Materials.Initialize(MaterialsList, false);
            Results.Initialize(new List<Item> { new(CraftRules.Product(source.Params), 1) }, false);
        }
        else if (augment)
        {
            // Clicking a material leaves both lists alone; a rebuild would drop the costs, which
            // are added only while a result is selected.
            if (!inMaterials)
            {
                // The piece itself is the first material, so paying the costs also takes the old
                // piece out of the bag. Before a result is chosen it is the only entry.
                var materials = new List<Item> { new(source.Id, source.Modifier, 1) };
                if (inResults) materials.AddRange(Augmentation.GetUpgradeMaterials(selected));
                // The smith's skill sets the strength of the offers: at skill 3 a new modifier has
                // level 5, while a level down stays at 1.
                Results.Initialize(Augmentation.Results(source, Hero.GetSkillLevel(SkillId.Blacksmith)), false);
                Materials.Initialize(materials, false);
            }
        }
        else if (ItemMoves.Holds(Bag.Items, selected))
        {
            // Any other bag item, such as a loose material or an unlearned recipe, has no work to
            // show, so stale entries are cleared and the panels hidden below.
            Materials.Initialize(new List<Item>(), false);
            Results.Initialize(new List<Item>(), false);
        }

        Materials.SceneObject.SetActive(craft || augment);
        Results.SceneObject.SetActive(craft || augment);
    }

    /// <summary>
    /// All refusals come before the first change to the bag, so a failed attempt costs nothing. The
    /// skill check applies at the forge only.
    /// </summary>
    public void Create()
    {
        var source = SourceItem ?? throw new InvalidOperationException("SourceItem missed.");
        if (Materials.Items == null) throw new InvalidOperationException("Items missed.");
        if (_blacksmith && !CraftRules.CanForge(Hero.GetSkillLevel(SkillId.Blacksmith), source.Params.Level))
        {
            Popup.Instance.ShowMessage(NoSkillText);
            return;
        }

        var materials = Materials.Items.ToList();
        var bag = Profile.Required.Items;
        if (!CraftRules.HasMaterials(bag, materials, out var missed))
        {
            // Only the first missing material is named, even when several are short.
            Popup.Instance.ShowMessage(LocalizationManager.Localize("Craft.NoMaterials"), missed[0].Id, null);
            return;
        }

        var product = new Item(CraftRules.Product(source.Params), 1);
        CraftRules.RemoveItems(bag, materials);
        CraftRules.AddItem(bag, product);
        Bag.Refresh(null);
        Effect(product, _blacksmith ? CraftFx : CookFx);
        Event("CraftItem", "Item", product.Id, EventType.Default);
    }

    /// <summary>
    /// Moves a recipe from the bag into the profile's learned ones; anything that isn't a bag
    /// recipe is silently ignored.
    /// </summary>
    public void Learn()
    {
        var selected = SelectedItem;
        if (selected == null || selected.Params.Type != ItemType.Recipe || !ItemMoves.Holds(Bag.Items, selected)) return;
        var profile = Profile.Required;
        if (profile.Recipes.Contains(selected.Id))
        {
            Popup.Instance.ShowMessage(AlreadyLearned);
            return;
        }

        profile.Recipes.Add(selected.Id);
        profile.RemoveItem(selected);
        _recipes = KnownRecipes();
        ItemInfo?.Reset();
        SelectedItem = null;
        Bag.Initialize(profile.Items, false);
        // Null when the recipe belongs to the other mode: it is learned all the same, but is not
        // listed or selected here.
        var learned = _recipes.FirstOrDefault(r => r.Id == selected.Id);
        Recipes.Initialize(_recipes, learned, false);
        LearnButton?.SetActive(false);
        // Must follow the refill of the recipe list, because SelectItem accepts as a source only
        // what the lists hold.
        if (learned != null) SelectItem(learned);
        SfxManager.Instance?.OnLearn();
    }

    public void Upgrade()
    {
        var selected = SelectedItem ?? throw new InvalidOperationException("SelectedItem missed.");
        var source = SourceItem ?? throw new InvalidOperationException("SourceItem missed.");
        if (Materials.Items == null) throw new InvalidOperationException("Items missed.");
        // Experience is listed among the materials but lives on the hero, so it is split off here;
        // the bag would never hold it.
        var goods = Materials.Items.Where(i => i.Id != "Exp").ToList();
        // A Reinforced level 2 armor result asks for 3 HardLeather and 1000 Exp; turning a piece
        // plain again has no Exp entry, so this gives 0.
        var exp = Materials.Items.FirstOrDefault(i => i.Id == "Exp")?.Count ?? 0;

        // A click on a result rebuilds the results as new objects: the selection is found among them by identity of kind.
        var result = Results.Items.FirstOrDefault(r => r.Hash == selected.Hash);
        // Source and selection must differ in being modified: plain to modified or back. Clicking
        // only the source therefore asks the player to choose a result.
        if (result == null || source.IsModified == selected.IsModified)
        {
            Popup.Instance.ShowMessage(LocalizationManager.Localize("Craft.SelectAugmentation"));
            return;
        }

        if (_blacksmith && !CraftRules.CanForge(Hero.GetSkillLevel(SkillId.Blacksmith), source.Params.Level))
        {
            Popup.Instance.ShowMessage(NoSkillText);
            return;
        }

        var bag = Profile.Required.Items;
        if (!CraftRules.HasMaterials(bag, goods, out var missed))
        {
            Popup.Instance.ShowMessage(LocalizationManager.Localize("Craft.NoMaterials"), missed[0].Id, null);
            return;
        }

        // Having exactly the required experience is enough.
        if (Hero.Exp < exp)
        {
            Popup.Instance.ShowMessage(LocalizationManager.Localize("Craft.NoExp"));
            return;
        }

        // The goods include the source piece, so this removes the old version before the new one
        // is added.
        CraftRules.RemoveItems(bag, goods);
        Hero.Exp -= exp;
        // One piece, as a copy of its own: a second press finds the lists spent, never a doubled stack.
        var piece = selected.JsonCopy();
        piece.Count = 1;
        var added = CraftRules.AddItem(bag, piece);
        // With both cleared, Refresh returns at once, and Upgrade would throw until a new
        // selection is made; the buttons are hidden below to match.
        SourceItem = null;
        SelectedItem = null;
        Bag.Refresh(null);
        Materials.Initialize(new List<Item>(), false);
        Results.Initialize(new List<Item>(), false);
        foreach (var button in new[] { CraftButton, UpgradeButton, ClearButton }) button?.SetActive(false);
        ItemInfo?.Initialize(added, added.Params.Price, false);
        Effect(added, CraftFx);
        // The local source still holds the old piece after SourceItem was cleared, so the removal
        // can report which modifier was lost.
        if (piece.IsModified) Event("Augment.Add", "Item", piece.Id, EventType.Default);
        else Event("Augment.Remove", "Item", piece.Id, "Modifier", source.Modifier?.Id.ToString());
    }

    public bool HasMaterials(List<Item> materials, out List<Item> missed) => CraftRules.HasMaterials(Profile.Required.Items, materials, out missed);

    public void RemoveItems(List<Item> items) => CraftRules.RemoveItems(Profile.Required.Items, items);

    public void AddItem(Item item) => CraftRules.AddItem(Profile.Required.Items, item);

    protected override void Awake()
    {
        base.Awake();
        // The sort key is the modifier's enum number, with -1 for a plain piece, which has no
        // modifier to read.
        Results.GenericSorting = item => item.Modifier == null ? -1 : (int)item.Modifier.Id;
    }

    protected override void OnOpen()
    {
        if (Header != null) Header.Value = LocalizationManager.Localize("Common." + (_blacksmith ? "Blacksmith" : "Kitchen"));
        Tip(true);
        this.ExecuteInNextUpdate(() =>
        {
            // Recipes are tried first, and the bag only if no recipe could be selected; with
            // neither, the info panel is emptied.
            if (Recipes.SelectAny() || Bag.SelectAny()) return;
            ItemInfo?.Reset();
        });
    }

    protected override void OnClose() => Profile.Required.Save();

    /// <summary>
    /// The flag is true when the bench opens by itself and false when the player asks through
    /// ShowTip.
    /// </summary>
    private void Tip(bool auto)
    {
        if (_blacksmith) TipDialog.Instance.ShowTip("Forge", "BlacksmithHammer", auto, 800, 400);
        else TipDialog.Instance.ShowTip("Kitchen", "MeatSoup", auto, 800, 400);
    }

    /// <summary>
    /// Keeps the profile's order and leaves out recipes of the other mode.
    /// </summary>
    private List<Item> KnownRecipes() =>
        Profile.Required.Recipes.Select(id => new Item(id, 1)).Where(r => CraftRules.IsMatch(r, _blacksmith)).ToList();

    /// <summary>The steam or the sparks over the bag cell of what was made, next frame; none when the filter hides that cell.</summary>
    private void Effect(Item made, CraftEffect? template)
    {
        if (template == null) return;
        this.ExecuteInNextUpdate(() =>
        {
            // Looked up by hash one update later, when the bag has been refreshed, and not by
            // reference, as the cell may hold another object of the same kind.
            var cell = Bag.ShownCells.FirstOrDefault(c => c.Item != null && c.Item.Hash == made.Hash);
            if (cell == null) return;
            var fx = SceneObject.Instantiate(template, cell.SceneObject);
            fx.SceneObject.SetActive(true);
        });
    }

    /// <summary>
    /// Crafting in the kitchen never reads this: Create tests the mode before the skill, and
    /// Refresh asks for it only when augmenting.
    /// </summary>
    private static Humanoid Hero => Profile.Hero ?? throw new InvalidOperationException("Profile.Hero missed: nobody works at the bench.");

    private static string NoSkillText =>
        LocalizationManager.Localize("Craft.NoSkill", "<color=yellow>" + LocalizationManager.Localize("Skill.Blacksmith.Name") + "</color>");
}
