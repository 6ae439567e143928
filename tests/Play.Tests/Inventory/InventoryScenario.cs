using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Lattimer.Tarnhollow.Scripts.Interface;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts;
using Newtonsoft.Json;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests.Inventory;

/// <summary>
/// The trading view in the real window, driven by the pointer: a trader offering forty goods of the game's own item
/// table with their baked pictures, the player's bag beside it. The wheel scrolls the goods, a click selects one (the details panel shows it), double clicks buy
/// one, sell one back and try one the purse cannot pay for. Part of the shared window session.
/// </summary>
public sealed class InventoryScenario
{
    public const string Scene = "PlayInventoryProbe";
    public const string BagScene = "PlayInventoryBagProbe";

    /// <summary>Gold in the player's purse at the start: enough for some goods, not for all.</summary>
    public const int Purse = 150;

    private ArtLibrary? _art;
    private GameParams? _record;
    private Func<Item, ItemParams>? _resolver;
    private ShopBase? _shop;
    private InventoryBase? _inventory;
    private Text? _message;

    public List<Item> Goods { get; } = new();

    public List<Item> Bag { get; } = new();

    public Dictionary<string, Texture> Frames { get; } = new();

    public int GoodsCells { get; private set; }

    public int VisibleRows { get; private set; }

    public float ScrollBefore { get; private set; } = float.NaN;

    public float ScrollAfter { get; private set; } = float.NaN;

    public float ScrollAfterDrag { get; private set; } = float.NaN;

    public bool SelectionKeptByDrag { get; private set; }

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

    public string? SoldId { get; private set; }

    public int SoldPrice { get; private set; }

    public string? Dear { get; private set; }

    public int DearPrice { get; private set; }

    public List<Item> Worn { get; } = new();

    public string? Equipped { get; private set; }

    public string? Displaced { get; private set; }

    public string WornAfterEquip { get; private set; } = "";

    public string BagAfterEquip { get; private set; } = "";

    public string WornAfterRemove { get; private set; } = "";

    public string? SelectedAfterRemove { get; private set; }

    public void Register()
    {
        SceneManager.Register(Scene, Build);
        SceneManager.Register(BagScene, BuildBag);
    }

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

        // Dragging over the cells scrolls back up and selects nothing on the way.
        var selectedBeforeDrag = shop.SelectedItem;
        var start = Centre((RectTransform)VisibleCells(trader)[2].Transform);
        Input.SetPointer(start);
        yield return 0;
        Input.SetKey(Key.Mouse0, true);
        yield return 0;
        for (var k = 1; k <= 10; k++)
        {
            Input.SetPointer(start + new Vector2(0f, 12f * k));
            yield return 0;
        }

        Input.SetKey(Key.Mouse0, false);
        for (var f = 0; f < 20; f++) yield return 0;
        ScrollAfterDrag = trader.ScrollRect.VerticalNormalizedPosition;
        SelectionKeptByDrag = ReferenceEquals(selectedBeforeDrag, shop.SelectedItem);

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
        var buy = VisibleCells(trader).First(c => c.Item != pick.Item && shop.GetPrice(c.Item!) <= Purse && Bag.All(b => b.Id != c.Item!.Id));
        Bought = buy.Item!.Id;
        foreach (var s in Click(buy, 2)) yield return s;
        BagAfterBuy = Describe(Bag);
        GoodsAfterBuy = Describe(Goods);
        Frames["shop-bought"] = host.CaptureFrame();

        // A double click on the bag sells one back.
        var sell = shop.Bag!.ShownCells.First(c => c.Item!.Id == SoldId);
        foreach (var s in Click(sell, 2)) yield return s;
        BagAfterSell = Describe(Bag);
        GoodsAfterSell = Describe(Goods);
        Frames["shop-sold"] = host.CaptureFrame();

        // Goods the purse cannot pay for: the message shows, nothing moves.
        var gold = (int)ShopBase.GetCurrency(shop.Bag, "Gold");
        var dear = VisibleCells(trader).First(c => shop.GetPrice(c.Item!) > gold);
        Dear = dear.Item!.Id;
        DearPrice = shop.GetPrice(dear.Item);
        foreach (var s in Click(dear, 2)) yield return s;
        BagAfterNoFunds = Describe(Bag);
        Message = _message!.Value;
        Frames["shop-no-funds"] = host.CaptureFrame();

        // The inventory view: what was bought goes on with a double click, sending the worn piece of its kind back.
        SceneManager.Load(BagScene);
        for (var f = 0; f < 6; f++) yield return 0;
        var inventory = _inventory!;
        Frames["inventory-start"] = host.CaptureFrame();
        var weapon = inventory.Bag!.ShownCells.First(c => c.Item!.Params.Type == ItemType.Weapon && !c.Item.IsFirearm && c.Item.IsOneHanded);
        Equipped = weapon.Item!.Id;
        Displaced = Worn.First(i => i.IsWeapon).Id;
        foreach (var s in Click(weapon, 2)) yield return s;
        WornAfterEquip = Describe(Worn);
        BagAfterEquip = Describe(Bag);
        Frames["inventory-equipped"] = host.CaptureFrame();

        var helmet = inventory.Equipment!.InventoryItems.First(c => c.Item!.Params.Type == ItemType.Helmet);
        foreach (var s in Click(helmet, 2)) yield return s;
        WornAfterRemove = Describe(Worn);
        SelectedAfterRemove = inventory.SelectedItem?.Id;
        Frames["inventory-removed"] = host.CaptureFrame();

        // The scenes after this one find the process as the game leaves it: no kit hooks, the game's resolver.
        InventoryItem.Reset();
        ShopBase.Reset();
        if (_resolver != null) Item.GetParams = _resolver;
    }

    /// <summary>Puts back the process-wide hooks the scene set.</summary>
    public static void Cleanup()
    {
        Item.Reset();
        ArtLibrary.Reset();
        IconCollection.Reset();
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

    /// <summary>Reads the game's item table before the window opens.</summary>
    public void Prepare()
    {
        using var stream = typeof(GameParams).Assembly.GetManifestResourceStream("content/GameParams.json")
                           ?? throw new FileNotFoundException("Embedded content missed: content/GameParams.json");
        using var reader = new StreamReader(stream);
        _record = JsonConvert.DeserializeObject<GameParams>(reader.ReadToEnd()) ?? throw new InvalidDataException("The item table is empty.");
    }

    private void Build()
    {
        var record = _record ?? throw new InvalidOperationException("InventoryScenario.Prepare was not called.");
        // The boot scene has baked the art by now; the collection is registered over it as the game does.
        var art = ArtLibrary.Current ??= ArtBaker.Bake(null, out _);
        _art = art;
        if (!IconCollection.Instances.ContainsKey(IconSet.Name)) IconCollection.LoadFromArt(art);
        _resolver = Item.GetParams;
        Item.GetParams = item => record.Items.Single(p => p.Id == item.Id);
        Goods.Clear();
        Bag.Clear();

        // Forty pictured goods of the kinds a trader sells, a few of them in stacks, and the trader's purse.
        var kinds = new[] { ItemType.Weapon, ItemType.Armor, ItemType.Helmet, ItemType.Shield, ItemType.Supply, ItemType.Jewelry, ItemType.Backpack, ItemType.Material };
        var offer = record.Items
            .Where(p => kinds.Contains(p.Type) && p.Price > 0 && !p.Tags.Contains(ItemTag.NotForSale) && !p.Tags.Contains(ItemTag.Quest))
            // Pictured goods first; the table's others show their grade plates.
            .OrderBy(p => art.Icons.FindByPath(p.Path) != null ? 0 : 1)
            .GroupBy(p => p.Type)
            .SelectMany(g => g.Take(10).Select((p, k) => (p, k)))
            .OrderBy(e => e.k)
            .Select(e => e.p)
            .Take(40)
            .ToList();
        if (offer.Count < 40) throw new InvalidOperationException($"Only {offer.Count} goods in the item table.");
        foreach (var p in offer) Goods.Add(new Item(p.Id, p.Type is ItemType.Supply or ItemType.Material ? 3 : 1));
        Goods.Add(new Item("Gold", 300));

        var supply = record.Items.First(p => p.Type == ItemType.Supply && p.Price > 0 && art.Icons.FindByPath(p.Path) != null);
        var material = record.Items.First(p => p.Type == ItemType.Material && p.Price > 0);
        SoldId = supply.Id;
        SoldPrice = supply.Price;
        Bag.AddRange(new[] { new Item("Gold", Purse), new Item(supply.Id, 5), new Item(material.Id, 3) });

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

    private void BuildBag()
    {
        var art = _art!;
        var record = _record!;
        Worn.Clear();
        // A worn one-handed weapon, armour, helmet and shield, and two pictured weapons in the bag to swap in.
        ItemParams Pictured(Func<ItemParams, bool> match, string? except = null) =>
            record.Items.First(p => match(p) && p.Id != except && art.Icons.FindByPath(p.Path) != null);
        bool OneHanded(ItemParams p) => p.Type == ItemType.Weapon && p.Class is not (ItemClass.Bow or ItemClass.Firearm) && !p.Tags.Contains(ItemTag.TwoHanded);
        var sword = Pictured(OneHanded);
        Worn.Add(new Item(sword.Id, 1));
        Worn.Add(new Item(Pictured(p => p.Type == ItemType.Armor).Id, 1));
        Worn.Add(new Item(Pictured(p => p.Type == ItemType.Helmet).Id, 1));
        Worn.Add(new Item(Pictured(p => p.Type == ItemType.Shield).Id, 1));
        Worn.Add(new Item(SoldId!, 1));
        Bag.Insert(1, new Item(Pictured(OneHanded, sword.Id).Id, 1));

        var cameraObject = new SceneObject("Main Camera");
        cameraObject.AddComponent<Camera>().BackgroundColor = new Color(0.42f, 0.29f, 0.2f);
        var canvas = Canvas.Create("Canvas");
        var width = canvas.ScreenSizeInUnits.X;
        _inventory = KitScreens.Inventory(canvas.SceneObject, new Vector2((width - 1560f) / 2f, 60f));
        _inventory.CanEquip = _ => true;
        _inventory.Initialize(Bag, Worn, 4, null);
    }
}
