using System.Numerics;
using System.Runtime.CompilerServices;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

/// <summary>
/// A scrolling grid of item cells. Cells are pooled: a refresh reuses the cells it has and only makes new ones
/// when the list grew. The grid remembers what it drew (the items themselves, their identities and counts, in
/// order); a refresh of an unchanged list only moves the highlight, unless forced. The content of the scroll
/// view hangs from the viewport's top, so "the start" is the first row.
/// </summary>
public class ScrollInventory : ItemContainer
{
    public ScrollRect? ScrollRect;
    public GridLayoutGroup? Grid;

    /// <summary>Cell of an item that has a picture.</summary>
    public InventoryItem? ItemCell;

    /// <summary>Cell of an item without a picture (rarity plate and grade letter); the item cell when unset.</summary>
    public InventoryItem? ItemCellNoSprites;

    /// <summary>A blank cell that completes rows.</summary>
    public SceneObject? EmptyCell;

    /// <summary>Completes the last row with blank cells.</summary>
    public bool AddEmptyCells;

    /// <summary>With blank cells on: the fewest cells the grid shows, so a near-empty bag still looks like a bag.</summary>
    public int Extend;

    /// <summary>Which items show; all when unset.</summary>
    public Func<Item, bool>? GenericFilter;

    /// <summary>Sort key of the shown items (ascending; equal keys keep list order); list order when unset.</summary>
    public Func<Item, int>? GenericSorting;

    private readonly List<Item> _shown = new();
    private readonly List<int> _keys = new();
    private readonly List<InventoryItem> _pictured = new();
    private readonly List<InventoryItem> _plain = new();
    private readonly List<SceneObject> _blank = new();
    private int _hash;

    /// <summary>The stored drawing hash; 0 makes the next refresh redraw.</summary>
    public int ContentHash => _hash;

    /// <summary>Shows the caller's list with no selection and scrolls back to the first row.</summary>
    public void Initialize(List<Item> items, bool reset)
    {
        Items = items ?? throw new ArgumentNullException(nameof(items));
        Refresh(null);
        ScrollToStart();
        if (reset) _hash = 0;
    }

    /// <summary>Shows the caller's list with that selection; the scroll position stays.</summary>
    public void Initialize(List<Item> items, Item? selected, bool reset)
    {
        Items = items ?? throw new ArgumentNullException(nameof(items));
        Refresh(selected);
        if (reset) _hash = 0;
    }

    public override void Refresh(Item? selected) => Refresh(selected, false);

    /// <summary>Filters, sorts and redraws; <paramref name="force"/> redraws an unchanged list too.</summary>
    public void Refresh(Item? selected, bool force)
    {
        CollectShown();
        var hash = ComputeHash();
        if (force || hash != _hash || Grid == null) Redraw();
        _hash = hash;
        ApplySelection(selected);
    }

    public void ScrollToStart()
    {
        var content = ScrollRect?.Content;
        if (content == null) return;
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0f);
        ScrollRect!.Clamp();
    }

    private void CollectShown()
    {
        _shown.Clear();
        _keys.Clear();
        foreach (var item in Items)
        {
            if (GenericFilter != null && !GenericFilter(item)) continue;
            _shown.Add(item);
        }

        if (GenericSorting == null || _shown.Count < 2) return;
        // Insertion sort by key: stable, allocation-free, and the lists are a screen's worth of items.
        foreach (var item in _shown) _keys.Add(GenericSorting(item));
        for (var i = 1; i < _shown.Count; i++)
        {
            var item = _shown[i];
            var key = _keys[i];
            var j = i - 1;
            while (j >= 0 && _keys[j] > key)
            {
                _shown[j + 1] = _shown[j];
                _keys[j + 1] = _keys[j];
                j--;
            }

            _shown[j + 1] = item;
            _keys[j + 1] = key;
        }
    }

    private int ComputeHash()
    {
        var hash = new HashCode();
        hash.Add(_shown.Count);
        foreach (var item in _shown)
        {
            hash.Add(RuntimeHelpers.GetHashCode(item));
            hash.Add(item.Hash);
            hash.Add(item.Count);
        }

        var value = hash.ToHashCode();
        return value == 0 ? 1 : value;
    }

    private void Redraw()
    {
        Cells.Clear();
        var parent = Grid?.SceneObject ?? SceneObject;
        int pictured = 0, plain = 0, blank = 0;
        var order = 0;
        foreach (var item in _shown)
        {
            var hasPicture = ItemIcons.Find(item.Params.Path) != null;
            var usePlain = !hasPicture && ItemCellNoSprites != null;
            var cell = usePlain ? Take(_plain, ItemCellNoSprites!, plain++, parent) : Take(_pictured, ItemCell, pictured++, parent);
            if (cell == null) continue;
            cell.Container = this;
            cell.Show(item);
            cell.SceneObject.SiblingIndex = order++;
            Cells.Add(cell);
        }

        var blanks = 0;
        if (AddEmptyCells && EmptyCell != null)
        {
            var columns = Grid == null ? 1 : Grid.ColumnsFor(Math.Max(1, _shown.Count), Grid.RectTransform?.Rect.Width ?? 0f);
            var total = Math.Max(Extend, _shown.Count);
            if (columns > 0 && total % columns != 0) total += columns - total % columns;
            blanks = total - _shown.Count;
        }

        for (var i = 0; i < blanks; i++)
        {
            var o = TakeBlank(blank++, parent);
            o.SiblingIndex = order++;
        }

        Hide(_pictured, pictured);
        Hide(_plain, plain);
        for (var i = blank; i < _blank.Count; i++) _blank[i].SetActive(false);
    }

    private static InventoryItem? Take(List<InventoryItem> pool, InventoryItem? template, int index, SceneObject parent)
    {
        if (template == null) return null;
        if (index < pool.Count)
        {
            pool[index].SceneObject.SetActive(true);
            return pool[index];
        }

        var cell = SceneObject.Instantiate(template, parent);
        cell.SceneObject.SetActive(true);
        pool.Add(cell);
        return cell;
    }

    private SceneObject TakeBlank(int index, SceneObject parent)
    {
        if (index < _blank.Count)
        {
            _blank[index].SetActive(true);
            return _blank[index];
        }

        var o = SceneObject.Instantiate(EmptyCell!, parent);
        o.SetActive(true);
        _blank.Add(o);
        return o;
    }

    private static void Hide(List<InventoryItem> pool, int used)
    {
        for (var i = used; i < pool.Count; i++)
        {
            pool[i].Item = null;
            pool[i].SceneObject.SetActive(false);
        }
    }
}
