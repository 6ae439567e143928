using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

/// <summary>
/// One cell of an item grid or an equipment slot. Clicks go to the process-wide hooks: whichever screen opened
/// last set them, so the screen in front owns the clicks of every cell, including cells of grids behind it.
/// A double click also arrives first as a single click (the cell is selected, then the double-click hook runs).
/// </summary>
public sealed class InventoryItem : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Item? Item;

    /// <summary>The rarity-coloured plate behind the icon.</summary>
    public Image? Background;

    public Image? Icon;

    /// <summary>The grade letter, drawn where the item has no icon of its own.</summary>
    public Text? Grade;

    /// <summary>The stack's count; hidden for a single unit.</summary>
    public Text? Count;

    /// <summary>The highlight of the selected cell.</summary>
    public SceneObject? Selection;

    /// <summary>The grid or panel the cell belongs to.</summary>
    public ItemContainer? Container;

    private bool _hovered;

    public static Action<Item>? OnLeftClick { get; set; }

    public static Action<Item>? OnRightClick { get; set; }

    public static Action<Item>? OnDoubleClick { get; set; }

    public bool Selected => Selection != null && Selection.ActiveSelf;

    /// <summary>Draws the item: plate colour, icon (or grade letter) and count.</summary>
    public void Show(Item item)
    {
        Item = item;
        var definition = item.Params;
        if (Background != null)
        {
            // The art's rarity frame when there is one; otherwise the kit's plate in the rarity colour.
            var frame = ItemIcons.Frame(definition.Rarity);
            Background.Sprite = frame ?? ItemLook.Plate;
            Background.Color = frame != null ? Color.White : ItemLook.RarityColor(definition.Rarity);
        }
        var icon = ItemIcons.Find(definition.Path);
        if (Icon != null)
        {
            Icon.Sprite = icon;
            Icon.SceneObject.SetActive(icon != null);
        }

        if (Grade != null)
        {
            Grade.Value = icon == null ? definition.Grade.ToString() : "";
        }

        if (Count != null) Count.Value = item.Count > 1 ? item.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        SetSelected(false);
    }

    /// <summary>Highlights this cell alone in its container; with <paramref name="raise"/> the left-click hook hears it too.</summary>
    public void Select(bool raise)
    {
        Container?.Highlight(Item);
        SetSelected(true);
        if (raise && Item != null) OnLeftClick?.Invoke(Item);
    }

    public void SetSelected(bool selected) => Selection?.SetActive(selected);

    public void OnPointerClick(PointerEventData data)
    {
        if (Item == null) return;
        if (data.ClickCount >= 2 && data.ClickCount % 2 == 0)
        {
            OnDoubleClick?.Invoke(Item);
            return;
        }

        Select(true);
    }

    public void OnPointerEnter(PointerEventData data) => _hovered = true;

    public void OnPointerExit(PointerEventData data) => _hovered = false;

    protected override void OnDisable() => _hovered = false;

    // The event system routes the left button only; the right button is read here, for the cell under the pointer.
    protected override void Update()
    {
        if (!_hovered || Item == null || !Input.GetMouseButtonDown(1)) return;
        if (!IsUnderPointer()) return;
        OnRightClick?.Invoke(Item);
    }

    private bool IsUnderPointer()
    {
        for (var node = UiEventSystem.Hovered?.SceneObject; node != null; node = node.Parent)
        {
            if (ReferenceEquals(node, SceneObject)) return true;
        }

        return false;
    }

    /// <summary>Clears the click hooks (a new scene or test starts with none).</summary>
    public static void Reset()
    {
        OnLeftClick = null;
        OnRightClick = null;
        OnDoubleClick = null;
    }
}
