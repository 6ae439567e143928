using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface;

/// <summary>
/// The base of the inventory screen: the bag grid, the equipment panel, the details panel and the action
/// buttons. A tap selects, a double or right click puts an item on or takes it off. The equipment rules are
/// <see cref="EquipRules"/>; which buttons show is <see cref="InventoryButtons"/>.
/// </summary>
public class InventoryBase : ItemWorkspace
{
    public Component? ItemCollection;
    public Equipment? Equipment;
    public ScrollInventory? Bag;
    public ScrollInventory? Materials;
    public Button? EquipButton;
    public Button? RemoveButton;
    public Button? CraftButton;
    public Button? LearnButton;
    public Button? UseButton;
    public AudioClip? EquipSound;
    public AudioClip? CraftSound;
    public AudioClip? UseSound;
    public AudioSource? AudioSource;
    /// <summary>When set, the view shows the lists its bag and equipment were given in the scene as soon as it starts (tools and demo scenes).</summary>
    public bool InitializeExample;

    /// <summary>The screen's equip rule (skills, grades); it may explain a refusal to the player. Must be set before <see cref="Equip"/>.</summary>
    public Func<Item, bool>? CanEquip;

    public Action<Item>? OnEquip;

    /// <summary>The screen's craft rule; the craft button stays hidden without one.</summary>
    public Func<Item, bool>? CanCraft;

    protected override AudioSource? Speaker => AudioSource;

    protected override void Start()
    {
        if (InitializeExample && Bag != null && Equipment != null) Initialize(Bag.Items, Equipment.Items, Equipment.BagSize, Equipment.OnRefresh);
    }

    public void Initialize(List<Item> playerItems, List<Item> equippedItems, int bagSize, Action? onRefresh)
    {
        var bag = Require(Bag, nameof(Bag));
        var equipment = Require(Equipment, nameof(Equipment));
        InventoryItem.OnLeftClick = SelectItem;
        InventoryItem.OnRightClick = OnDoubleClick;
        InventoryItem.OnDoubleClick = OnDoubleClick;
        bag.Initialize(playerItems, false);
        equipment.SetBagSize(bagSize);
        equipment.Items = equippedItems ?? throw new ArgumentNullException(nameof(equippedItems));
        equipment.Refresh(null);
        equipment.OnRefresh = onRefresh;
        if (equipment.SelectAny() || bag.SelectAny()) return;
        SelectedItem = null;
        ItemInfo?.Reset();
        Refresh();
    }

    public void SelectItem(Item item)
    {
        SelectedItem = item;
        ItemInfo?.Initialize(item, item.Params.Price, false);
        Bag?.Highlight(item);
        Equipment?.Highlight(item);
        Refresh();
    }

    public void OnDoubleClick(Item item)
    {
        SelectItem(item);
        if (ItemMoves.Holds(Equipment?.Items, item)) Remove();
        else if (CanEquipSelectedItem()) Equip();
    }

    /// <summary>A bag item that some unlocked slot takes.</summary>
    public bool CanEquipSelectedItem() =>
        SelectedItem != null && Equipment != null && ItemMoves.Holds(Bag?.Items, SelectedItem) && Equipment.SlotsFor(SelectedItem) > 0;

    public InventoryButtonState Buttons =>
        InventoryButtons.For(SelectedItem, Bag?.Items, Equipment?.Items, SelectedItem != null && Equipment != null ? Equipment.SlotsFor(SelectedItem) : 0,
            SelectedItem != null && CanCraft != null && CanCraft(SelectedItem));

    /// <summary>Shows the buttons that apply to the selection.</summary>
    public override void Refresh()
    {
        var state = Buttons;
        EquipButton?.SceneObject.SetActive(state.Equip);
        RemoveButton?.SceneObject.SetActive(state.Remove);
        UseButton?.SceneObject.SetActive(state.Use);
        LearnButton?.SceneObject.SetActive(state.Learn);
        CraftButton?.SceneObject.SetActive(state.Craft);
    }

    /// <summary>Puts one unit of the selected bag item on, sending back what it displaces.</summary>
    public void Equip()
    {
        var selected = SelectedItem;
        // Without a slot to take it the item would leave the bag and show nowhere.
        if (selected == null || !CanEquipSelectedItem()) return;
        var canEquip = CanEquip ?? throw new InvalidOperationException("InventoryBase.CanEquip missed: the screen sets its equip rule before equipping.");
        if (!canEquip(selected)) return;
        var bag = Require(Bag, nameof(Bag));
        var equipment = Require(Equipment, nameof(Equipment));
        EquipRules.MakeRoom(selected, bag.Items, equipment.Items, equipment.SlotsFor(selected));
        var worn = MoveItem(selected, bag, equipment, 1, null);
        SelectItem(worn);
        Play(EquipSound);
        OnEquip?.Invoke(selected);
    }

    /// <summary>Takes the selected worn entry off, back onto its bag stack, and selects that stack.</summary>
    public void Remove()
    {
        var selected = SelectedItem;
        var bag = Require(Bag, nameof(Bag));
        var equipment = Require(Equipment, nameof(Equipment));
        if (selected == null || !ItemMoves.Holds(equipment.Items, selected)) return;
        var stack = MoveItem(selected, equipment, bag, selected.Count, EquipSound);
        SelectItem(stack);
    }

    public void Use() => Use(UseSound);

    /// <summary>Consumes one unit of the selected bag item.</summary>
    public void Use(AudioClip? sound)
    {
        var selected = SelectedItem;
        var bag = Require(Bag, nameof(Bag));
        var equipment = Require(Equipment, nameof(Equipment));
        if (selected == null || !ItemMoves.Holds(bag.Items, selected))
        {
            Log.Warning("Nothing to use: the selection is not in the bag.");
            return;
        }

        if (selected.Count == 1)
        {
            bag.Items.RemoveAt(ItemMoves.IndexOf(bag.Items, selected));
            SelectedItem = bag.Items.Count > 0 ? bag.Items[0] : null;
            if (bag.Items.Count == 0)
            {
                bag.Refresh(null);
                SelectedItem = equipment.Items.Count > 0 ? equipment.Items[0] : null;
                if (SelectedItem != null) equipment.Refresh(SelectedItem);
            }
            else
            {
                bag.Refresh(SelectedItem);
            }
        }
        else
        {
            selected.Count--;
            bag.Refresh(SelectedItem);
        }

        // The panel follows the selection, so a used-up item is never left on show.
        if (SelectedItem != null) ItemInfo?.Initialize(SelectedItem, SelectedItem.Params.Price, false);
        else ItemInfo?.Reset();
        Refresh();
        equipment.OnRefresh?.Invoke();
        Play(sound);
    }

    private static T Require<T>(T? part, string name) where T : class =>
        part ?? throw new InvalidOperationException("InventoryBase." + name + " missed.");
}
