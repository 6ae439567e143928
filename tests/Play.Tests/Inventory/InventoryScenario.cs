using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Lattimer.Tarnhollow.Scripts.Interface;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests.Inventory;

/// <summary>
/// The trading view in the real window, driven by the pointer: a trader offering forty goods, the player's bag
/// beside it. The wheel scrolls the goods, a click selects one (the details panel shows it), double clicks buy
/// one, sell one back and try one the purse cannot pay for. Part of the shared window session.
/// </summary>
public sealed class InventoryScenario
{
    public const string Scene = "PlayInventoryProbe";

    private static readonly string[] Nouns = { "Sword", "Axe", "Mace", "Dagger", "Bow", "Armour", "Helmet", "Shield", "Ring", "Amulet" };
    private static readonly string[] Adjectives = { "Iron", "Oaken", "Old", "Keen", "Royal", "Wild", "Grey", "Bright" };

    private static readonly (ItemType Type, ItemClass Class)[] Kinds =
    {
        (ItemType.Weapon, ItemClass.Sword), (ItemType.Weapon, ItemClass.Axe), (ItemType.Weapon, ItemClass.Blunt), (ItemType.Weapon, ItemClass.Dagger),
        (ItemType.Weapon, ItemClass.Bow), (ItemType.Armor, ItemClass.Light), (ItemType.Helmet, ItemClass.Heavy), (ItemType.Shield, ItemClass.Heavy),
        (ItemType.Jewelry, ItemClass.Ring), (ItemType.Jewelry, ItemClass.Necklace),
    };

    private readonly List<ItemParams> _table = new();
    private ShopBase? _shop;
    private Text? _message;

    public List<Item> Goods { get; } = new();

    public List<Item> Bag { get; } = new();

    public Dictionary<string, Texture> Frames { get; } = new();

    public int GoodsCells { get; private set; }

    public int VisibleRows { get; private set; }

    public float ScrollBefore { get; private set; } = float.NaN;

    public float ScrollAfter { get; private set; } = float.NaN;

    public string? Clicked { get; private set; }

    public string? SelectedAfterClick { get; private set; }

    public string? DetailsAfterClick { get; private set; }

    public string? DetailsName { get; private set; }

    public string? ClickedName { get; private set; }

    public string? Bought { get; private set; }

    public string BagAfterBuy { get; private set; } = "";

    public string GoodsAfterBuy { get; private set; } = "";

    public string BagAfterSell { get; private set; } = "";

    public string GoodsAfterSell { get; private set; } = "";

    public string BagAfterNoFunds { get; private set; } = "";

    public string? Message { get; private set; }

    public void Register() => SceneManager.Register(Scene, Build);

    /// <summary>One step per frame, after the window session's own steps.</summary>
    public IEnumerable<int> Run(DesktopHost host)
    {
        host.Resize(1280, 720);
        SceneManager.Load(Scene);
        for (var f = 0; f < 6; f++) yield return 0;
        var shop = _shop!;
        var trader = shop.Trader!;
        GoodsCells = trader.ShownCells.Count;
        Frames["shop-start"] = host.CaptureFrame();

        // The wheel over the goods scrolls them.
        ScrollBefore = trader.ScrollRect!.VerticalNormalizedPosition;
        Input.SetPointer(Centre(trader.ScrollRect.Viewport!));
        yield return 0;
        Input.AddWheel(-3);
        for (var f = 0; f < 4; f++) yield return 0;
        ScrollAfter = trader.ScrollRect.VerticalNormalizedPosition;
        Frames["shop-scrolled"] = host.CaptureFrame();

        // A click selects goods that scrolled into view.
        var visible = VisibleCells(trader);
        VisibleRows = visible.Count;
        var pick = visible[Math.Min(7, visible.Count - 1)];
        Clicked = pick.Item!.Id;
        ClickedName = pick.Item.Params.GetLocalizedName("English");
        foreach (var s in Click(pick, 1)) yield return s;
        SelectedAfterClick = shop.SelectedItem?.Id;
        DetailsAfterClick = shop.ItemInfo!.Item?.Id;
        DetailsName = shop.ItemInfo.Name!.Value;
        Frames["shop-selected"] = host.CaptureFrame();

        // A double click buys one.
        var buy = VisibleCells(trader).First(c => c.Item!.Id.StartsWith("Iron", StringComparison.Ordinal));
        Bought = buy.Item!.Id;
        foreach (var s in Click(buy, 2)) yield return s;
        BagAfterBuy = Describe(Bag);
        GoodsAfterBuy = Describe(Goods);
        Frames["shop-bought"] = host.CaptureFrame();

        // A double click on the bag sells one back.
        var sell = shop.Bag!.ShownCells.First(c => c.Item!.Id == "Apple");
        foreach (var s in Click(sell, 2)) yield return s;
        BagAfterSell = Describe(Bag);
        GoodsAfterSell = Describe(Goods);
        Frames["shop-sold"] = host.CaptureFrame();

        // Goods the purse cannot pay for: the message shows, nothing moves.
        var dear = VisibleCells(trader).First(c => c.Item!.Params.Price >= 400);
        foreach (var s in Click(dear, 2)) yield return s;
        BagAfterNoFunds = Describe(Bag);
        Message = _message!.Value;
        Frames["shop-no-funds"] = host.CaptureFrame();
    }

    /// <summary>Puts back the process-wide hooks the scene set.</summary>
    public static void Cleanup()
    {
        Item.Reset();
        InventoryItem.Reset();
        ShopBase.Reset();
        ItemWorkspace.Reset();
    }

    public static string Describe(List<Item> items) =>
        string.Join(" ", items.Select(i => i.Count == 1 ? i.Id : i.Id + "*" + i.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    private static IEnumerable<int> Click(InventoryItem cell, int clicks)
    {
        Input.SetPointer(Centre((RectTransform)cell.Transform));
        yield return 0;
        for (var i = 0; i < clicks; i++)
        {
            Input.SetKey(Key.Mouse0, true);
            yield return 0;
            Input.SetKey(Key.Mouse0, false);
            yield return 0;
        }

        // Long enough that the next click starts a new count.
        for (var f = 0; f < 30; f++) yield return 0;
    }

    private static Vector2 Centre(RectTransform rt) => rt.LocalToScreen(rt.Rect.Center);

    /// <summary>The goods cells whose centres the viewport shows now.</summary>
    private static List<InventoryItem> VisibleCells(ScrollInventory grid)
    {
        var view = grid.ScrollRect!.Viewport!;
        var a = view.LocalToScreen(new Vector2(view.Rect.XMin, view.Rect.YMax));
        var b = view.LocalToScreen(new Vector2(view.Rect.XMax, view.Rect.YMin));
        var list = new List<InventoryItem>();
        foreach (var cell in grid.ShownCells)
        {
            var c = Centre((RectTransform)cell.Transform);
            if (c.X > a.X && c.X < b.X && c.Y > a.Y && c.Y < b.Y) list.Add(cell);
        }

        return list;
    }

    private void Build()
    {
        _table.Clear();
        Goods.Clear();
        Bag.Clear();
        for (var i = 0; i < 40; i++)
        {
            var kind = Kinds[i % Kinds.Length];
            var rarity = i == 33 ? ItemRarity.Legendary : (ItemRarity)(i * 7 % 5 - 1);
            var name = Adjectives[i % Adjectives.Length] + " " + Nouns[i % Nouns.Length];
            var id = name.Replace(" ", "", StringComparison.Ordinal) + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _table.Add(Make(id, name, kind.Type, kind.Class, i == 33 ? 400 : 5 + i % 9 * 3, rarity, i % 4,
                "Damage=" + (4 + i) + "-" + (8 + i), "Speed=" + (90 + i % 5 * 5), "Blocking=" + (i % 7 * 5)));
            Goods.Add(new Item(id, i % 6 == 0 ? 3 : 1));
        }

        _table.Add(Make("Gold", "Gold", ItemType.Currency, ItemClass.Unknown, 1, ItemRarity.Common, 0));
        _table.Add(Make("Apple", "Red Apple", ItemType.Supply, ItemClass.Food, 4, ItemRarity.Basic, 0, "HealthRestore=30"));
        _table.Add(Make("Rock", "Rock", ItemType.Material, ItemClass.Unknown, 1, ItemRarity.Basic, 0));
        Item.GetParams = item => _table.Single(p => p.Id == item.Id);
        Goods.Add(new Item("Gold", 300));
        Bag.AddRange(new[] { new Item("Gold", 120), new Item("Apple", 5), new Item("Rock", 3) });

        var cameraObject = new SceneObject("Main Camera");
        cameraObject.AddComponent<Camera>().BackgroundColor = new Color(0.42f, 0.29f, 0.2f);
        var canvas = Canvas.Create("Canvas");
        var width = canvas.ScreenSizeInUnits.X;
        const float shopWidth = 3 * (5 * (KitScreens.Cell + KitScreens.Spacing) + 3 * KitScreens.Spacing) + 80f;
        _shop = KitScreens.Shop(canvas.SceneObject, new Vector2((width - shopWidth) / 2f, 60f));
        _message = KitViews.Label("Message", canvas.SceneObject, new Vector2(0f, 860f), new Vector2(width, 80f), 40f, TextAlignment.MiddleCenter,
            new Color(1f, 0.85f, 0.3f));
        ShopBase.ShowMessage = (text, _, _) => _message.Value = text;
        // The trader's purse pays for what the player sells; it is not on offer.
        _shop.Trader!.GenericFilter = item => item.Id != "Gold";
        _shop.Initialize(Goods, Bag);
    }

    private static ItemParams Make(string id, string name, ItemType type, ItemClass itemClass, int price, ItemRarity rarity, int level,
        params string[] properties) => new()
    {
        Id = id,
        Type = type,
        Class = itemClass,
        Price = price,
        Rarity = rarity,
        Level = level,
        Path = "Play/" + id,
        Properties = properties.Select(Property.Parse).ToList(),
        Localization = new List<LocalizedValue> { new("English", name) },
    };
}
