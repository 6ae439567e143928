using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

/// <summary>
/// The worn items in their slots, the belt among them, and the figure that wears them. Each worn entry takes the first free slot (in
/// <see cref="Slots"/> order) that supports it, so the same list always draws the same way; an entry no free slot
/// takes is not drawn and is reported. Entries never merge here: a belt shows one supply per slot.
/// </summary>
public class Equipment : ItemContainer
{
    /// <summary>Runs at the end of every refresh (the screen keeps the belt within the hero's capacity there).</summary>
    public Action? OnRefresh;

    public List<ItemSlot> Slots = new();

    /// <summary>The cell drawn inside a filled slot.</summary>
    public InventoryItem? ItemCell;

    /// <summary>Belt slots unlocked.</summary>
    public int BagSize;

    /// <summary>The figure that wears the equipment; dressed at every refresh when set.</summary>
    public Character? Preview;

    /// <summary>After a refresh: one cell per drawn entry, in slot order.</summary>
    public List<InventoryItem> InventoryItems = new();

    private readonly List<InventoryItem> _pool = new();
    private readonly List<Item?> _holder = new();

    public override bool Stacking => false;

    /// <summary>How many slots take the item now (locked ones do not).</summary>
    public int SlotsFor(Item item)
    {
        var n = 0;
        foreach (var slot in Slots)
        {
            if (slot.Supports(item)) n++;
        }

        return n;
    }

    /// <summary>Unlocks the first <paramref name="size"/> belt slots (the supply slots among the children, inactive included).</summary>
    public void SetBagSize(int size)
    {
        BagSize = size;
        var belt = SceneObject.GetComponentsInChildren<ItemSlot>(true);
        var i = 0;
        foreach (var slot in belt)
        {
            if (!slot.Types.Contains(ItemType.Supply)) continue;
            slot.SetLocked(i >= size);
            i++;
        }
    }

    public override void Refresh(Item? selected)
    {
        Cells.Clear();
        InventoryItems.Clear();
        _holder.Clear();
        for (var i = 0; i < Slots.Count; i++) _holder.Add(null);

        // Each entry, in list order, takes the first free slot that supports it.
        foreach (var item in Items)
        {
            var found = false;
            for (var i = 0; i < Slots.Count; i++)
            {
                if (_holder[i] != null || !Slots[i].Supports(item)) continue;
                _holder[i] = item;
                found = true;
                break;
            }

            if (!found) Log.Warning("No free slot for the worn item " + item.Id + ".");
        }

        // Drawn in slot order, which is the order the belt's number keys follow.
        var used = 0;
        for (var i = 0; i < Slots.Count; i++)
        {
            var item = _holder[i];
            Slots[i].Placeholder?.SceneObject.SetActive(item == null);
            if (item == null) continue;
            var cell = Take(used++, Slots[i]);
            if (cell == null) continue;
            cell.Container = this;
            cell.Show(item);
            Cells.Add(cell);
            InventoryItems.Add(cell);
        }

        for (var i = used; i < _pool.Count; i++)
        {
            _pool[i].Item = null;
            _pool[i].SceneObject.SetActive(false);
        }

        ApplySelection(selected);
        if (Preview != null) CharacterInventorySetup.Setup(Preview, Items);
        OnRefresh?.Invoke();
    }

    private InventoryItem? Take(int index, ItemSlot slot)
    {
        if (ItemCell == null) return null;
        InventoryItem cell;
        if (index < _pool.Count)
        {
            cell = _pool[index];
            cell.SceneObject.SetParent(slot.SceneObject);
        }
        else
        {
            cell = SceneObject.Instantiate(ItemCell, slot.SceneObject);
            _pool.Add(cell);
        }

        cell.SceneObject.SetActive(true);
        (cell.Transform as RectTransform)?.Stretch();
        return cell;
    }
}
