using System.Globalization;
using System.Text;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Orlith;
using Tollivar.Engine;

namespace Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;

/// <summary>
/// The details panel of the selected item: name in its rarity colour, picture, a column of labels and a column
/// of values, and the price. The screens' own panels derive from it and add their rows.
/// </summary>
public class ItemInfo : Component
{
    /// <summary>Shown while an item is shown (the panel's frame and highlight).</summary>
    public SceneObject? Selection;

    /// <summary>The action buttons under the panel; hidden with the panel.</summary>
    public SceneObject? Buttons;

    public new Text? Name;
    public Text? Labels;
    public Text? Values;

    /// <summary>The price line; a panel may have none.</summary>
    public Text? Price;

    public Image? Icon;

    /// <summary>The plate behind the picture; takes the rarity colour.</summary>
    public Image? IconBackground;

    /// <summary>The grade letter shown on the plate when the item has no picture.</summary>
    public Text? Grade;

    /// <summary>The item shown; null when the panel is cleared.</summary>
    public Item? Item;

    /// <summary>The properties that lead the list, in this order; the rest follow in definition order.</summary>
    public static IReadOnlyList<PropertyId> Sorting { get; } = new[] { PropertyId.Damage, PropertyId.StaminaMax, PropertyId.Blocking, PropertyId.Resistance };

    // Rows whose values are records or lists, not numbers a player reads.
    private static readonly PropertyId[] Hidden =
    {
        PropertyId.Effect, PropertyId.Materials, PropertyId.Craft, PropertyId.Contains, PropertyId.CustomPrice, PropertyId.ShopChance,
        PropertyId.ChargeTimings,
    };

    private readonly StringBuilder _labels = new();
    private readonly StringBuilder _values = new();

    public void Reset()
    {
        Selection?.SetActive(false);
        Buttons?.SetActive(false);
        if (Name != null) Name.Value = "";
        if (Labels != null) Labels.Value = "";
        if (Values != null) Values.Value = "";
        if (Price != null) Price.Value = "";
        if (Icon != null) Icon.SceneObject.SetActive(false);
        if (Grade != null) Grade.Value = "";
        Item = null;
    }

    public virtual void Initialize(Item item, int price, bool trader)
    {
        ArgumentNullException.ThrowIfNull(item);
        Item = item;
        var definition = item.Params;
        Selection?.SetActive(true);
        Buttons?.SetActive(true);
        if (Name != null)
        {
            var color = ItemLook.RarityTextColor(definition.Rarity).ToColor32();
            Name.Value = string.Format(CultureInfo.InvariantCulture, "<color=#{0:X2}{1:X2}{2:X2}>{3}</color>", color.R, color.G, color.B,
                definition.GetLocalizedName(LocalizationManager.Language));
        }

        if (Icon != null)
        {
            var sprite = ItemIcons.Find(definition.Path);
            Icon.Sprite = sprite;
            Icon.SceneObject.SetActive(sprite != null);
            if (Grade != null) Grade.Value = sprite == null ? definition.Grade.ToString() : "";
        }

        if (IconBackground != null)
        {
            var frame = ItemIcons.Frame(definition.Rarity);
            IconBackground.Sprite = frame ?? ItemLook.Plate;
            IconBackground.Color = frame != null ? Color.White : ItemLook.RarityColor(definition.Rarity);
        }

        _labels.Clear();
        _values.Clear();
        Row(Localize("Item.Type"), Localize("ItemType." + definition.Type));
        if (item.IsEquipment) Row(Localize("Item.Grade"), definition.Grade.ToString());
        foreach (var id in Sorting) PropertyRows(definition, id);
        foreach (var property in definition.Properties)
        {
            if (Array.IndexOf(Hidden, property.Id) >= 0 || Contains(Sorting, property.Id)) continue;
            Row(Localize("PropertyId." + property.Id), property.Value);
        }

        if (Labels != null) Labels.Value = _labels.ToString();
        if (Values != null) Values.Value = _values.ToString();
        UpdatePrice(item, price, trader);
    }

    public virtual void UpdatePrice(Item item, int price, bool trader)
    {
        if (Price == null) return;
        // Yellow vanishes on parchment; the panel marks the value in a deep amber instead.
        Price.Value = Localize("Item.Price") + ": <color=#9A6400>" + price.ToString(CultureInfo.InvariantCulture) + "</color>";
    }

    private void PropertyRows(ItemParams definition, PropertyId id)
    {
        foreach (var property in definition.Properties)
        {
            if (property.Id == id) Row(Localize("PropertyId." + id), property.Value);
        }
    }

    private void Row(string label, string value)
    {
        if (_labels.Length > 0)
        {
            _labels.Append('\n');
            _values.Append('\n');
        }

        _labels.Append(label);
        _values.Append(value);
    }

    private static bool Contains(IReadOnlyList<PropertyId> list, PropertyId id)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == id) return true;
        }

        return false;
    }

    // A missing text shows its key rather than stopping the panel.
    private static string Localize(string key) => LocalizationManager.HasKey(key) ? LocalizationManager.Localize(key) : key;
}
