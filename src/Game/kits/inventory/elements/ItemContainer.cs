using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

/// <summary>
/// The base of every item view. It shows the caller's own list (never a copy), so moves between containers
/// change the lists the screens handed in.
/// </summary>
public abstract class ItemContainer : Component
{
    public List<Item> Items = new();

    /// <summary>When set, a refresh that shows the given selection also tells the left-click hook, as a tap would.</summary>
    public bool SelectOnRefresh;

    /// <summary>The cells shown now, in display order.</summary>
    protected readonly List<InventoryItem> Cells = new();

    /// <summary>Whether units moved in join a stack of equal identity; the equipment keeps one entry per slot.</summary>
    public virtual bool Stacking => true;

    public IReadOnlyList<InventoryItem> ShownCells => Cells;

    public virtual void Initialize(List<Item> items, Item? selected)
    {
        Items = items ?? throw new ArgumentNullException(nameof(items));
        Refresh(selected);
    }

    public abstract void Refresh(Item? selected);

    /// <summary>Highlights the cell of that very item and clears the others (null clears all).</summary>
    public void Highlight(Item? item)
    {
        foreach (var cell in Cells) cell.SetSelected(item != null && ReferenceEquals(cell.Item, item));
    }

    /// <summary>Selects the first shown cell (and tells the left-click hook); false when nothing is shown.</summary>
    public bool SelectAny()
    {
        if (Cells.Count == 0) return false;
        Cells[0].Select(true);
        return true;
    }

    /// <summary>The one shown cell of that very item, or null.</summary>
    public InventoryItem? FindItem(Item item)
    {
        foreach (var cell in Cells)
        {
            if (ReferenceEquals(cell.Item, item)) return cell;
        }

        return null;
    }

    /// <summary>
    /// Marks the selection after a redraw. With <see cref="SelectOnRefresh"/> the hook hears a selection only when
    /// it is new to the grid: the hook's own redraw then finds it marked and stops there.
    /// </summary>
    protected void ApplySelection(Item? selected)
    {
        var already = selected != null && FindItem(selected)?.Selected == true;
        Highlight(selected);
        if (selected == null || !SelectOnRefresh || already) return;
        FindItem(selected)?.Select(true);
    }
}
