using System.Globalization;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// A scrolling grid of item cells over a list the caller owns (shown, never copied): each cell the item's icon on
/// its rarity frame and its count. A tap on a cell goes to <see cref="OnLeftClick"/>.
/// </summary>
public sealed class ItemGrid : Component
{
    public ScrollRect ScrollRect = null!;

    /// <summary>The grid's content, which holds one cell per item.</summary>
    public RectTransform Content = null!;

    public Sprite? CellSprite;

    /// <summary>Where a tap on an item goes; null does nothing.</summary>
    public Action<Item>? OnLeftClick;

    private List<Item> _items = new();

    public List<Item> Items => _items;

    /// <summary>Shows <paramref name="items"/>; the scroll goes back to the top only with <paramref name="reset"/>.</summary>
    public void Initialize(List<Item> items, bool reset)
    {
        _items = items;
        Refresh();
        if (reset) ScrollRect.VerticalNormalizedPosition = 1f;
    }

    public void Refresh()
    {
        Content.Clear();
        foreach (var item in _items) MakeCell(item);
    }

    private void MakeCell(Item item)
    {
        var cell = RectTransform.Create("Item " + item.Id, Content.SceneObject);
        var frame = cell.SceneObject.AddComponent<Image>();
        frame.Sprite = CellSprite;
        frame.Type = ImageType.Sliced;
        var icon = RectTransform.Create("Icon", cell.SceneObject);
        icon.Stretch();
        icon.SizeDelta = new System.Numerics.Vector2(-24f, -24f);
        var image = icon.SceneObject.AddComponent<Image>();
        image.Sprite = ItemIcons.ForItem(item.Id, out var rarity);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        frame.Color = ItemIcons.RarityColor(rarity);
        if (item.Count > 1)
        {
            var count = RectTransform.Create("Count", cell.SceneObject);
            count.Stretch();
            count.SizeDelta = new System.Numerics.Vector2(-16f, -10f);
            var text = count.SceneObject.AddComponent<Text>();
            text.Value = item.Count.ToString(CultureInfo.InvariantCulture);
            text.FontSize = 28f;
            text.Bold = true;
            text.Alignment = TextAlignment.LowerRight;
            text.RaycastTarget = false;
        }

        var tap = cell.SceneObject.AddComponent<TapArea>();
        tap.OnClick.AddListener(() => OnLeftClick?.Invoke(item));
    }
}
