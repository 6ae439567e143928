/*
 * Builds the trader, crafting and game shop screens in code and returns their components for the
 * caller to keep. The three builders follow one path: make a root under the scene's screens, lay
 * out the views, add the screen component to the root with its references filled in, then bind the
 * Close button. The trader and the bench share the helpers Board, Title and Grid and the
 * inventory's measures, while the game shop is laid out with ScreenKit panels. Close goes through
 * Back, which returns to the screen that led here if there is one.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Interface;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.Interface;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// The trader, the crafting bench and the game shop of "Main", on boards that shrink to narrow windows like the
/// inventory's. The trader: the hero trying the goods on, the short figures, the goods, the details with the price
/// tag, the amount and the trade buttons, the bag under its filter. The bench: the known recipes, what the work takes
/// and makes with the action buttons, the details, the bag.
/// </summary>
public static class EconomyScreens
{
    /// <summary>
    /// Cell, Spacing and Design are taken from the inventory, so a change there also resizes these
    /// grids and boards. The fixed positions below don't follow and would need checking.
    /// </summary>
    public const float Cell = InventoryScreens.Cell;
    public const float Spacing = InventoryScreens.Spacing;
    /// <summary>
    /// The size of the board in its own units. Positions on the trader's and the bench's boards are
    /// given in this space, and FitScale gets the same size as its reference.
    /// </summary>
    public static readonly Vector2 Design = InventoryScreens.Design;

    /// <summary>
    /// Fills a ShopBase on the board step by step, then hands it to the Trader on the root together
    /// with the remaining views.
    /// </summary>
    public static Trader AddTrader(SceneBuilder scene)
    {
        var (root, panel, board) = Board(scene, "Trader");
        var stage = KitViews.Place("Stage", board, Vector2.Zero, new Vector2(300f, 430f));
        // Stays null when the human sprite collection isn't loaded. The screen is still built, and
        // the Trader then gets no figure.
        Character4D? figure = null;
        if (SpriteCollection.Instances.TryGetValue(SpriteCollection.Human, out var collection)) figure = Character4D.Create(collection, panel, "Preview");
        var heroState = Stats(board, new Vector2(0f, 440f), new Vector2(300f, 200f), true);

        var shop = board.AddComponent<ShopBase>();
        // Left without text here, unlike the bag's title below. The Trader receives it as Header.
        var header = Title(board, "Header", new Vector2(320f, 0f), 464f);
        shop.Trader = Grid(board, "Goods", new Vector2(320f, 56f), 5, 9);
        Title(board, "BagTitle", new Vector2(1256f, 0f), 464f).Value = LocalizationManager.Localize("Kit.Bag");
        var filter = InventoryScreens.FilterBar(board, new Vector2(1256f, 56f), new Vector2(464f, 104f), null);
        shop.Bag = Grid(board, "Bag", new Vector2(1256f, 168f), 5, 8);
        // Only the bag is registered with the filter, so the goods grid isn't under it.
        filter.ScrollInventoryList.Add(shop.Bag);

        var info = InventoryScreens.Details(board, new Vector2(804f, 56f), new Vector2(432f, 730f));
        // The shop and the details refer to each other, so both must exist before the links are
        // set.
        info.Shop = shop;
        shop.ItemInfo = info;
        // Must get the same size as the details panel above, because the tag's place at the foot
        // is worked out from it.
        PriceTag(info, new Vector2(432f, 730f));
        var buttons = KitViews.Place("Buttons", board, new Vector2(804f, 796f), new Vector2(432f, 76f)).SceneObject;
        info.Buttons = buttons;
        // The amount and the two buttons fill the row exactly: 120 + 10 + 146 + 10 + 146 = 432.
        // They share one parent, so the details reach the whole row through info.Buttons.
        var amount = KitViews.Place("Amount", buttons, Vector2.Zero, new Vector2(120f, 76f)).SceneObject;
        info.AmountNode = amount;
        shop.AmountInput = KitViews.AmountField(amount, Vector2.Zero, new Vector2(120f, 76f));
        shop.BuyButton = KitViews.Button("BuyButton", buttons, new Vector2(130f, 0f), new Vector2(146f, 76f), LocalizationManager.Localize("Trade.Buy"));
        shop.SellButton = KitViews.Button("SellButton", buttons, new Vector2(286f, 0f), new Vector2(146f, 76f), LocalizationManager.Localize("Trade.Sell"));
        shop.BuyButton.OnClick.AddListener(shop.Buy);
        shop.SellButton.OnClick.AddListener(shop.Sell);
        shop.AudioSource = board.AddComponent<AudioSource>();
        // Without an initialized sound library both clips stay unset and the screen is built all
        // the same.
        if (SoundLibrary.IsInitialized)
        {
            shop.TradeSound = SoundLibrary.Coin;
            // Takes the first clip whose name contains "Wood" in that exact case, or null when
            // there is none.
            shop.NoMoney = SoundLibrary.FxClips.FirstOrDefault(c => c.Name.Contains("Wood", StringComparison.Ordinal));
        }

        var gameShop = KitViews.Button("GameShopButton", board, new Vector2(320f, 886f), new Vector2(464f, 70f), LocalizationManager.Localize("Common.GameShop"));
        // The instance is looked up at the click, not now, so the game shop may be built after the
        // trader. If there is none, the click does nothing.
        gameShop.OnClick.AddListener(() => GameShop.Instance?.Open());
        var close = KitViews.Button("Close", board, new Vector2(1380f, 886f), new Vector2(340f, 70f), LocalizationManager.Localize("Common.Close"));

        var trader = root.Add(new Trader
        {
            Panel = panel, Fade = scene.Blackout, Modal = false, Blackout = true,
            Header = header, ShopBase = shop, HeroState = heroState, GameShopButton = gameShop.SceneObject, Filter = filter, Figure = figure, Stage = stage,
        });
        close.OnClick.AddListener(() => Back(trader));
        return trader;
    }

    /// <summary>
    /// Lays out the grids and buttons first, then passes them to the Craft component. The buttons
    /// are bound last, since their handlers are methods of that component.
    /// </summary>
    public static Craft AddCraft(SceneBuilder scene)
    {
        var (root, panel, board) = Board(scene, "Craft");
        var header = Title(board, "Header", new Vector2(0f, 0f), 288f);
        // The name comes from the filter's own constant, so code that compares against that
        // constant recognises this grid. A literal here could drift apart from it.
        var recipes = Grid(board, CustomInventoryFilter.RecipesGrid, new Vector2(0f, 56f), 3, 9);
        Title(board, "MaterialsTitle", new Vector2(308f, 0f), 464f).Value = LocalizationManager.Localize("Craft.Materials");
        var materials = Grid(board, "Materials", new Vector2(308f, 56f), 5, 2);
        // The second block repeats the first one 276 lower: title at 0 and grid at 56, then title
        // at 276 and grid at 332.
        Title(board, "ResultsTitle", new Vector2(308f, 276f), 464f).Value = LocalizationManager.Localize("Craft.Results");
        var results = Grid(board, "Results", new Vector2(308f, 332f), 5, 2);
        var buttons = KitViews.Place("Buttons", board, new Vector2(308f, 560f), new Vector2(464f, 160f)).SceneObject;
        // Craft, Upgrade and Clear lie on the same rectangle, so no more than one of them should
        // be visible at a time. Learn stands beside them: 226 + 12 + 226 = 464, the width of the
        // row.
        var craftButton = KitViews.Button("CraftButton", buttons, Vector2.Zero, new Vector2(226f, 76f), LocalizationManager.Localize("Kit.Craft"));
        var upgrade = KitViews.Button("UpgradeButton", buttons, Vector2.Zero, new Vector2(226f, 76f), LocalizationManager.Localize("Craft.Upgrade"));
        var clear = KitViews.Button("ClearButton", buttons, Vector2.Zero, new Vector2(226f, 76f), LocalizationManager.Localize("Craft.Clear"));
        var learn = KitViews.Button("LearnButton", buttons, new Vector2(238f, 0f), new Vector2(226f, 76f), LocalizationManager.Localize("SkillInfo.Learn"));
        var help = KitViews.Button("Help", buttons, new Vector2(0f, 86f), new Vector2(464f, 70f), LocalizationManager.Localize("Craft.Help"));

        var info = InventoryScreens.Details(board, new Vector2(792f, 56f), new Vector2(432f, 816f));
        Title(board, "BagTitle", new Vector2(1256f, 0f), 464f).Value = LocalizationManager.Localize("Kit.Bag");
        var filter = InventoryScreens.FilterBar(board, new Vector2(1256f, 56f), new Vector2(464f, 104f), null);
        var bag = Grid(board, "Bag", new Vector2(1256f, 168f), 5, 8);
        // Here one filter bar serves two lists, the bag and the recipes.
        filter.ScrollInventoryList.Add(bag);
        filter.ScrollInventoryList.Add(recipes);
        var close = KitViews.Button("Close", board, new Vector2(1380f, 886f), new Vector2(340f, 70f), LocalizationManager.Localize("Common.Close"));

        // A parent of no size for the two effect templates, which Effect leaves inactive.
        var templates = KitViews.Place("Effects", board, Vector2.Zero, Vector2.Zero).SceneObject;
        var craft = root.Add(new Craft
        {
            Panel = panel, Fade = scene.Blackout, Modal = false, Blackout = true,
            Header = header, Recipes = recipes, Bag = bag, Materials = materials, Results = results, ItemInfo = info,
            CraftButton = craftButton.SceneObject, UpgradeButton = upgrade.SceneObject, ClearButton = clear.SceneObject, LearnButton = learn.SceneObject,
            CraftFx = Effect(templates, "CraftFx", false), CookFx = Effect(templates, "CookFx", true), Filter = filter,
        });
        craftButton.OnClick.AddListener(craft.Create);
        upgrade.OnClick.AddListener(craft.Upgrade);
        clear.OnClick.AddListener(craft.Upgrade);
        learn.OnClick.AddListener(craft.Learn);
        help.OnClick.AddListener(craft.ShowTip);
        close.OnClick.AddListener(() => Back(craft));
        return craft;
    }

    /// <summary>
    /// The lists made here are matched by position, with index 0 for the starter pack and 1 to 4
    /// for the gemstone packs. The sale labels are the exception: pack k has its label at k - 1.
    /// </summary>
    public static GameShop AddGameShop(SceneBuilder scene)
    {
        var root = ScreenKit.ScreenRoot("GameShop", scene.Screens).SceneObject;
        var panel = ScreenKit.Panel(root, new Vector2(1200f, 820f), pop: false).SceneObject;
        var title = ScreenKit.Label(panel, "Title", new Vector2(0f, 350f), new Vector2(1000f, 80f), 56f, "Common.GameShop");
        title.Bold = true;
        var banner = ScreenKit.Panel(panel, new Vector2(700f, 64f), pop: false, name: "SaleBanner", board: true);
        banner.AnchoredPosition = new Vector2(0f, 280f);
        ScreenKit.Label(banner.SceneObject, "Text", Vector2.Zero, new Vector2(680f, 60f), 36f, color: new Color(1f, 0.85f, 0.3f)).Bold = true;

        // Index 0 is the starter pack, which has no gemstone count. Packs 1 to 4 give 100, 550,
        // 1200 and 2500.
        var quantities = new List<int> { 0, 100, 550, 1200, 2500 };
        var buttons = new List<SceneObject>();
        // The null keeps index 0 for the starter pack, so that labels[k] belongs to pack k. Code
        // that walks this list must skip the first entry.
        var labels = new List<Text> { null! };
        var saleLabels = new List<SceneObject>();
        // The buy buttons are made before the shop exists, so their handlers read it from this
        // one-element array at the click. The array is filled once the shop is created.
        var shopHolder = new GameShop[1];
        for (var k = 1; k <= 4; k++)
        {
            // The packs hang from the left edge, so the widened panel's right end takes the starter pack.
            var card = ScreenKit.Panel(panel, new Vector2(250f, 420f), pop: false, name: "Pack" + k, board: true);
            card.AnchorMin = card.AnchorMax = new Vector2(0f, 0.5f);
            // The centres come to 165, 435, 705 and 975. Steps of 270 for cards 250 wide leave
            // gaps of 20.
            card.AnchoredPosition = new Vector2(165f + (k - 1) * 270f, 20f);
            card.SceneObject.SetActive(true);
            var icon = RectTransform.Create("Icon", card.SceneObject);
            icon.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 70f), new Vector2(150f, 150f));
            var image = icon.SceneObject.AddComponent<Image>();
            image.Sprite = Interface.ItemIcons.Named("Gemstone");
            image.PreserveAspect = true;
            labels.Add(ScreenKit.Label(card.SceneObject, "Quantity", new Vector2(0f, -40f), new Vector2(230f, 60f), 44f, color: ScreenKit.Light));
            // Read into a variable of the loop body so that each handler keeps its own pack. A
            // handler that used k itself would see 5 after the loop, since the loop has a single
            // k.
            var pack = ShopRules.GemstonePacks[k];
            var buy = ScreenKit.Button(card.SceneObject, "Buy", new Vector2(0f, -140f), new Vector2(200f, 80f), "GameShop.Take", () => shopHolder[0].OnPurchaseComplete(pack), 38f);
            buttons.Add(buy.SceneObject);
            var sale = ScreenKit.Label(card.SceneObject, "Sale", new Vector2(60f, 180f), new Vector2(120f, 50f), 34f, color: new Color(1f, 0.4f, 0.2f));
            sale.Value = "-50%";
            sale.Bold = true;
            saleLabels.Add(sale.SceneObject);
        }

        var starter = ScreenKit.Panel(panel, new Vector2(300f, 560f), pop: false, name: "StarterPack", board: true);
        // Anchored to the right edge while the packs are anchored to the left, so a change of the
        // panel's width alters the distance between them.
        starter.AnchorMin = starter.AnchorMax = new Vector2(1f, 0.5f);
        starter.AnchoredPosition = new Vector2(-170f, -10f);
        ScreenKit.Label(starter.SceneObject, "Title", new Vector2(0f, 230f), new Vector2(280f, 70f), 36f, "GameShop.Chest.t1", color: new Color(1f, 0.85f, 0.3f)).Bold = true;
        var chest = RectTransform.Create("Chest", starter.SceneObject);
        chest.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(160f, 160f));
        var chestImage = chest.SceneObject.AddComponent<Image>();
        chestImage.Sprite = Interface.ItemIcons.Named("HunterBackpack");
        chestImage.PreserveAspect = true;
        var timerText = ScreenKit.Label(starter.SceneObject, "Timer", new Vector2(0f, -20f), new Vector2(280f, 50f), 34f, color: ScreenKit.Light);
        var timer = timerText.SceneObject.Add(new Timer { Text = timerText });
        ScreenKit.Button(starter.SceneObject, "Contents", new Vector2(0f, -110f), new Vector2(240f, 76f), "GameShop.Contents", () => shopHolder[0].ShowStarterPack(), 34f);
        var starterBuy = ScreenKit.Button(starter.SceneObject, "Buy", new Vector2(0f, -200f), new Vector2(240f, 80f), "GameShop.Take", () => shopHolder[0].OnPurchaseComplete(ShopRules.StarterPack), 38f);
        // Put in front of the four pack buttons already in the list, which move up to 1 to 4 and
        // so match the quantities and labels.
        buttons.Insert(0, starterBuy.SceneObject);
        var close = ScreenKit.Button(panel, "Close", new Vector2(0f, -350f), new Vector2(300f, 80f), "Common.Close");

        var shop = root.Add(new GameShop
        {
            Panel = panel, Fade = scene.Blackout, Modal = false, Blackout = true,
            StarterPack = starter.SceneObject, StarterPackTimer = timer, GemstoneQuantity = quantities, PurchaseButtons = buttons,
            GemstoneQuantityLabels = labels, SaleBanners = new List<SceneObject> { banner.SceneObject }, SaleLabels = saleLabels,
            PurchaseSound = SoundLibrary.IsInitialized ? SoundLibrary.Purchase : null,
        });
        // From here on the purchase and contents handlers work. Before this the holder contains
        // null and a click would throw.
        shopHolder[0] = shop;
        close.OnClick.AddListener(() => Back(shop));
        return shop;
    }

    /// <summary>
    /// ReturnTo is read at the click, so it may be set long after the screen was built. When it is
    /// set, only its Open is called, and the current screen isn't closed from here.
    /// </summary>
    private static void Back(BaseInterface screen)
    {
        if (screen.ReturnTo != null) screen.ReturnTo.Open();
        else screen.Close();
    }

    /// <summary>
    /// Makes an active root for the screen component and, under it, a hidden panel that holds the
    /// views. The component's object thus stays active while its panel is off.
    /// </summary>
    private static (SceneObject Root, SceneObject Panel, SceneObject Board) Board(SceneBuilder scene, string name)
    {
        var root = ScreenKit.ScreenRoot(name, scene.Screens).SceneObject;
        var panelRt = RectTransform.Create("Panel", root);
        panelRt.Stretch();
        var panel = panelRt.SceneObject;
        panel.SetActive(false);
        var content = KitViews.Place("Content", panel, Vector2.Zero, Design);
        // Re-anchors the content to the middle, so the zero position set next means centred and
        // the board keeps its centre when the window changes shape.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        content.SceneObject.Add(new FitScale { DesignSize = Design });
        return (root, panel, content.SceneObject);
    }

    /// <summary>
    /// Returns the text, not the plate, so callers can fill it at once or hand it on empty. The
    /// plate takes the name with "Plate" added, and the text gets the plain name.
    /// </summary>
    private static Text Title(SceneObject parent, string name, Vector2 position, float width)
    {
        var plate = KitViews.Panel(name + "Plate", parent, position, new Vector2(width, 48f), KitViews.Leather, "PanelWood").SceneObject;
        var text = KitViews.Label(name, plate, Vector2.Zero, new Vector2(width, 48f), 30f, TextAlignment.MiddleCenter, KitViews.Parchment);
        text.Bold = true;
        text.Wrap = false;
        return text;
    }

    /// <summary>
    /// The size is a cell and a gap for each column and row, plus three more gaps. The last
    /// argument is the number of cells that fill it, such as 5 * 8 = 40 for the bag.
    /// </summary>
    private static ScrollInventory Grid(SceneObject parent, string name, Vector2 position, int columns, int rows) =>
        KitViews.Grid(name, parent, position, new Vector2(columns * (Cell + Spacing) + 3 * Spacing, rows * (Cell + Spacing) + 3 * Spacing), Cell, Spacing, columns * rows);

    /// <summary>
    /// Puts names and figures in two texts with the same top, height and font size, so that line n
    /// of one stands beside line n of the other. At width 300 the names start at 20 and the figures
    /// end at 120 + 160 = 280, which leaves 20 on both sides.
    /// </summary>
    private static HeroState Stats(SceneObject parent, Vector2 position, Vector2 size, bool shortForm)
    {
        var stats = KitViews.Panel("HeroState", parent, position, size, KitViews.Leather, "PanelWood");
        var state = stats.SceneObject.Add(new HeroState
        {
            Short = shortForm,
            UnitStatsLabels = KitViews.Label("Labels", stats.SceneObject, new Vector2(20f, 16f), new Vector2(size.X / 2f, size.Y - 24f), 22f, TextAlignment.UpperLeft, KitViews.Parchment.WithAlpha(0.85f)),
            UnitStatsValues = KitViews.Label("Values", stats.SceneObject, new Vector2(size.X / 2f - 30f, 16f), new Vector2(size.X / 2f + 10f, size.Y - 24f), 22f, TextAlignment.UpperRight, InventoryScreens.ValueColor),
        });
        state.UnitStatsValues!.Bold = true;
        return state;
    }

    /// <summary>The price tag at the foot of the trader's details: a light behind, the currency's picture and the figure.</summary>
    private static void PriceTag(Quorvale.Scripts.ItemInfo info, Vector2 size)
    {
        // Centred near the bottom of the details: for 432 by 730 the tag lies at x = 96 and y =
        // 644, and its 66 units of height end 20 above the edge.
        var node = KitViews.Place("PriceNode", info.SceneObject, new Vector2((size.X - 240f) / 2f, size.Y - 86f), new Vector2(240f, 66f)).SceneObject;
        var light = KitViews.Place("Light", node, Vector2.Zero, new Vector2(240f, 66f)).SceneObject.AddComponent<Image>();
        light.Sprite = ItemLook.Plate;
        light.Type = ImageType.Sliced;
        light.RaycastTarget = false;
        var currency = KitViews.Place("Currency", node, new Vector2(12f, 8f), new Vector2(50f, 50f)).SceneObject.AddComponent<Image>();
        currency.PreserveAspect = true;
        currency.RaycastTarget = false;
        info.Currency = currency;
        // The details get a bare array, so position alone tells the pictures apart: Coins at 0,
        // Gemstone at 1, ChristmasCandy at 2. Keep that order when adding one.
        info.CurrencySprites = new[] { Interface.ItemIcons.Named("Coins"), Interface.ItemIcons.Named("Gemstone"), Interface.ItemIcons.Named("ChristmasCandy") };
        info.Price = KitViews.Label("Price", node, new Vector2(70f, 0f), new Vector2(160f, 66f), 36f, TextAlignment.MiddleCenter, KitViews.Parchment);
        info.Price.Bold = true;
        info.PriceNode = node;
        // Starts hidden; the details hold the node as PriceNode and can switch picture, figure and
        // light on together.
        node.SetActive(false);
    }

    /// <summary>
    /// Makes an inactive effect that is stretched over its parent. The steam form, used for
    /// cooking, has a Count of 8 and the other one 12.
    /// </summary>
    private static CraftEffect Effect(SceneObject parent, string name, bool steam)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        var fx = rt.SceneObject.Add(new CraftEffect { Steam = steam, Count = steam ? 8 : 12 });
        rt.SceneObject.SetActive(false);
        return fx;
    }
}
