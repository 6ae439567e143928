using System.Globalization;
using System.Text;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Lattimer.Tarnhollow.Scripts.Interface;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// The game's item details panel over the kit's: the rows of <see cref="Interface.ItemDetails"/>, the item's
/// background plate and, in a trader's own panel, the price tag with its currency and a light that says whether
/// the payer can afford it. The inventory and the crafting bench show the price as a row and no tag.
/// </summary>
public class ItemInfo : Lattimer.Tarnhollow.Scripts.Interface.Elements.ItemInfo
{
    public static readonly Color32 Affordable = new(200, 255, 0, 100);
    public static readonly Color32 Unaffordable = new(255, 50, 0, 100);

    /// <summary>The plate behind the icon.</summary>
    public Image? Background;

    /// <summary>The price tag; it has a child image named "Light".</summary>
    public SceneObject? PriceNode;

    public SceneObject? AmountNode;
    public Image? Currency;

    /// <summary>Gold, gemstones, Christmas candy.</summary>
    public Sprite?[] CurrencySprites = new Sprite?[3];

    /// <summary>The trading view whose panel this is; only a trader's panel shows the price tag.</summary>
    public ShopBase? Shop;

    private readonly StringBuilder _labels = new();
    private readonly StringBuilder _values = new();

    public override void Initialize(Item? item, int price, bool trader)
    {
        Item = item;
        if (item == null)
        {
            Reset();
            return;
        }

        Selection?.SetActive(true);
        Buttons?.SetActive(true);
        if (Icon != null)
        {
            var sprite = IconOf(item.Params.Path);
            Icon.Sprite = sprite;
            Icon.SceneObject.SetActive(sprite != null);
            Icon.SceneObject.Parent?.SetActive(true);
        }

        if (Grade != null) Grade.Value = Icon?.Sprite == null ? item.Params.Grade.ToString() : "";
        if (IconBackground != null)
        {
            // The plate keeps the rarity colour; the background picture sits on it.
            var frame = Lattimer.Tarnhollow.Scripts.Interface.Elements.ItemIcons.Frame(item.Params.Rarity);
            IconBackground.Sprite = frame ?? IconBackground.Sprite;
            IconBackground.Color = frame != null ? Tollivar.Engine.Color.White : Lattimer.Tarnhollow.Scripts.Interface.Elements.ItemLook.RarityColor(item.Params.Rarity);
        }

        var described = Interface.ItemDetails.Described(item);
        if (Name != null) Name.Value = described == item ? item.Params.GetLocalizedName() : LocalizationManager.Localize("Common.Recipe") + ": " + described.Params.GetLocalizedName();
        UpdatePrice(described, price, trader);

        var rows = Interface.ItemDetails.Rows(described, price, Price != null && Interface.Inventory.Instance?.Showing == true, Profile.Hero);
        _labels.Clear();
        _values.Clear();
        foreach (var (key, value) in rows)
        {
            if (_labels.Length > 0)
            {
                _labels.Append('\n');
                _values.Append('\n');
            }

            _labels.Append(LocalizationManager.HasKey(key) ? LocalizationManager.Localize(key) : key);
            _values.Append(value);
        }

        if (Labels != null) Labels.Value = _labels.ToString();
        if (Values != null) Values.Value = _values.ToString();
        if (Background != null) SetItemBackground(item, Background);
    }

    public override void UpdatePrice(Item item, int price, bool trader)
    {
        if (Price == null || Shop == null) return;
        PriceNode?.SetActive(true);
        AmountNode?.SetActive(true);
        var tags = item.Params.Tags;
        if (tags.Contains(ItemTag.NotForSale) || tags.Contains(ItemTag.Quest) || item.Id == Shop.CurrencyId || (!trader && !Shop.CanSell))
        {
            Price.Value = "";
            if (Currency != null) Currency.Sprite = null;
            PriceNode?.SetActive(false);
            AmountNode?.SetActive(false);
            return;
        }

        var index = CurrencyIndex(Shop.CurrencyId);
        Price.Value = price.ToString(CultureInfo.InvariantCulture);
        if (Currency != null)
        {
            Currency.Sprite = CurrencySprites.Length > index ? CurrencySprites[index] : null;
            var scale = index == 2 ? 1.1f : 0.9f;
            Currency.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        }

        var light = PriceNode?.FindChild("Light")?.GetComponent<Image>();
        if (light == null) return;
        var payer = trader ? Shop.Bag : Shop.Trader;
        light.Color = Tollivar.Engine.Color.FromColor32(TradeRules.GetCurrency(payer?.Items, Shop.CurrencyId) < price ? Unaffordable : Affordable);
    }

    /// <summary>The price tag's currency picture: 0 gold, 1 gemstones, 2 Christmas candy; any other currency is not sold for.</summary>
    public static int CurrencyIndex(string currencyId) => currencyId switch
    {
        "Gold" => 0,
        "Gemstone" => 1,
        "ChristmasCandy" => 2,
        _ => throw new NotSupportedException(currencyId),
    };

    /// <summary>The background index of an item icon: 5 gold, 0 gemstones and rare goods, 2 experience and quest goods, 1 the rest.</summary>
    public static int BackgroundIndex(Item item)
    {
        switch (item.Id)
        {
            case "Gold": return 5;
            case "Gemstone": return 0;
            case "Exp": return 2;
        }

        var definition = item.Params;
        if (definition.Tags.Contains(ItemTag.Quest)) return 2;
        return definition.Rarity == ItemRarity.Rare ? 0 : 1;
    }

    public static void SetItemBackground(Item item, Image background)
    {
        var backgrounds = IconCollection.Instances.GetValueOrDefault(IconSet.Name)?.Backgrounds;
        var index = BackgroundIndex(item);
        if (backgrounds != null && index < backgrounds.Count) background.Sprite = backgrounds[index];
    }

    public static string ColorizeInteger(string value) => Interface.ItemDetails.ColorizeInteger(value);

    private static Sprite? IconOf(string path)
    {
        var collection = IconCollection.Instances.GetValueOrDefault(IconSet.Name);
        if (collection != null) return collection.GetIcon(path);
        return Lattimer.Tarnhollow.Scripts.Interface.Elements.ItemIcons.Find(path);
    }
}
