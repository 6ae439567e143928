/*
 * Assembles two screens of a scene in code: the village hub and the quests screen. AddQuests runs
 * first, because AddVillage takes the finished Quests, Map and Settings, wires its doors to them
 * and sets itself as the screen they return to. Each method builds its picture tree top down, then
 * adds the screen component with references to the parts it drives, and last attaches the click
 * handlers that need that component. The private helpers build one door, corner button, badge,
 * countdown or list entry each, and fetch their pictures through Art, which may give null.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// Builds the village hub (a painted square whose buildings are its doors, the farm and the stash with their
/// countdowns and badges, the settings gear and the developer buttons) and the quests screen, as an editor would.
/// </summary>
public static class VillageScreens
{
    /// <summary>The painted square is wider than any window it is shown in; narrow windows crop its sides.</summary>
    public static readonly Vector2 BackdropSize = new(2400f, 1000f);

    /// <summary>The screens the village's doors open; a door whose screen the scene lacks is not built.</summary>
    public sealed record Doors(BaseInterface? Inventory, Trader? Trader, Craft? Craft, GameShop? Shop);

    /// <summary>
    /// Doors whose target is already known get their action when they are built. The gate, farm,
    /// stash and gear call into the village or hand it over as return target, so they are wired
    /// after it exists. Null entries in doors drop the matching building, except the fir, which
    /// stays as scenery.
    /// </summary>
    public static Village AddVillage(SceneBuilder scene, Quests quests, Map map, Interface.Settings settings, Doors doors)
    {
        var root = ScreenKit.ScreenRoot("Village", scene.Screens).SceneObject;
        var panelRt = RectTransform.Create("Panel", root);
        panelRt.Stretch();
        var panel = panelRt.SceneObject;
        // Set inactive before anything is added, so the village stays hidden until its panel is
        // activated.
        panel.SetActive(false);

        var backdrop = RectTransform.Create("Backdrop", panel);
        // Anchored to the centre at a fixed size, like the doors, so buildings keep their places
        // on the painting when the window changes width. At 1000 high the middle 4:3 reaches about
        // 667 to each side; the widest door, the tavern, ends at -510 - 150 = -660.
        backdrop.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, BackdropSize);
        var backdropImage = backdrop.SceneObject.AddComponent<Image>();
        backdropImage.Sprite = Art(VillageArt.Key("Backdrop"));
        // Without a picture the square becomes a plain green field; with one, the tint is white.
        backdropImage.Color = backdropImage.Sprite == null ? new Color(0.55f, 0.74f, 0.4f) : Color.White;

        // Two rows inside the middle 4:3 of the square, so every door shows in narrow windows too: the buildings at
        // the back, the stalls, spots and the winter fir in front.
        var badges = new List<Notification>();
        var tavern = Door(panel, "Quests", "Tavern", new Vector2(-510f, -160f), new Vector2(300f, 360f), "Village.Quests", quests.Open);
        badges.Add(Badge(tavern, Village.QuestBadge));
        var trader = doors.Trader;
        var craft = doors.Craft;
        // The forge and the kitchen are two doors to one Craft screen, told apart by the flag:
        // true here, false for the kitchen.
        if (craft != null) Door(panel, "Forge", "Forge", new Vector2(-260f, -150f), new Vector2(230f, 260f), "Common.Blacksmith", () => craft.Open(true));
        // The door is built first because the badge becomes its child. The four trader doors share
        // one Trader screen; the string given to Open picks the shop, and the three with badges
        // use that same string as the badge id, so rename both together.
        if (trader != null) badges.Add(Badge(Door(panel, "RoyalArsenal", "Arsenal", new Vector2(-20f, -145f), new Vector2(200f, 220f), "Common.RoyalArsenal", () => trader.Open("RoyalArsenal")), "RoyalArsenal"));
        if (doors.Inventory != null) Door(panel, "Inventory", "House", new Vector2(200f, -150f), new Vector2(230f, 270f), "Common.Inventory", doors.Inventory.Open);
        // No action yet: the village that opens the map does not exist here. The label still gives
        // the door its Button, which Click needs later.
        var gate = Door(panel, "Map", "Gate", new Vector2(500f, -170f), new Vector2(260f, 360f), "Village.Map", null);

        var farm = Door(panel, "Farm", "Farm", new Vector2(-530f, -420f), new Vector2(230f, 120f), "Common.Farm", null);
        var farmBadge = Badge(farm, VillageRules.FarmSpot);
        badges.Add(farmBadge);
        var farmTimer = Countdown(farm);
        if (craft != null) Door(panel, "Kitchen", "Kitchen", new Vector2(-310f, -420f), new Vector2(190f, 150f), "Common.Kitchen", () => craft.Open(false));
        // Without a trader both the label and the action are null, so Door makes a bare picture
        // with no Button or name plate. The object itself is still needed, since the Village
        // receives it as SantaShop in either case.
        var fir = Door(panel, "SantaShop", "Fir", new Vector2(-120f, -420f), new Vector2(150f, 210f), trader != null ? "Common.SantaShop" : null, trader == null ? null : () => trader.Open("SantaShop"));
        if (trader != null)
        {
            badges.Add(Badge(Door(panel, "Grocery", "Grocery", new Vector2(70f, -420f), new Vector2(190f, 130f), "Common.Grocery", () => trader.Open("Grocery")), "Grocery"));
            badges.Add(Badge(Door(panel, "Trader", "Trader", new Vector2(285f, -420f), new Vector2(200f, 160f), "Common.Trader", () => trader.Open("Trader")), "Trader"));
        }

        var stash = Door(panel, "Stash", "Stash", new Vector2(500f, -420f), new Vector2(150f, 120f), "Common.Stash", null);
        var stashBadge = Badge(stash, VillageRules.StashSpot);
        badges.Add(stashBadge);
        var stashTimer = Countdown(stash);

        if (doors.Shop is { } shop)
        {
            // The gem shop sits by the settings gear, with the badge that tells of a sale.
            var shopButton = Corner(panel, "GameShop", VillageArt.Key("Shop"), new Vector2(-220f, -84f));
            shopButton.OnClick.AddListener(shop.Open);
            badges.Add(Badge(shopButton.SceneObject, "GameShop", corner: true));
            badges.Add(Badge(shopButton.SceneObject, "GameShopSale", corner: true));
        }

        // Same size as the gem shop button and 140 units to its right, which leaves a gap of 20
        // between the two 120-wide pictures.
        var gearButton = Corner(panel, "Settings", VillageArt.Key("Gear"), new Vector2(-80f, -80f));

        var tests = RectTransform.Create("TestButtons", panel);
        tests.SetAnchor(new Vector2(0f, 1f), new Vector2(170f, -200f), new Vector2(300f, 360f));

        // The initializer runs before Add, so the component joins the scene with these references
        // filled in. A new part that the village drives has to be built above this statement.
        var village = root.Add(new Village
        {
            Panel = panel, Fade = scene.Blackout, Modal = false, Blackout = true,
            SantaShop = fir, Farm = farm, FarmTimer = farmTimer, FarmNotification = farmBadge, StashTimer = stashTimer, StashNotification = stashBadge,
            TestButtons = tests.SceneObject, Badges = badges,
        });
        Click(gate, village.OpenMap);
        Click(farm, () => village.CheckSpot(VillageRules.FarmSpot));
        Click(stash, () => village.CheckSpot(VillageRules.StashSpot));
        gearButton.OnClick.AddListener(() =>
        {
            // The settings return to where they were opened from: the main menu or here.
            settings.ReturnTo = village;
            settings.Open();
        });
        // Four buttons 90 apart land at 135, 45, -45 and -135, centred on zero. Each is 76 high,
        // so 14 units separate them; a fifth would land at -225, outside the 360-high column.
        var y = 135f;
        foreach (var (name, key, action) in new (string, string, Action)[]
                 {
                     ("AddMoney", "Village.AddMoney", village.AddMoney), ("RemoveMoney", "Village.RemoveMoney", village.RemoveMoney),
                     ("AddExp", "Village.AddExp", village.AddExp), ("RemoveExp", "Village.RemoveExp", village.RemoveExp),
                 })
        {
            ScreenKit.Button(tests.SceneObject, name, new Vector2(0f, y), new Vector2(280f, 76f), key, action, 32f);
            y -= 90f;
        }

        // These screens get their return target once, while building, unlike the settings, which
        // get it on each click because they have more than one opener. Absent doors are skipped in
        // the loop.
        quests.ReturnTo = village;
        map.ReturnTo = village;
        foreach (var screen in new BaseInterface?[] { doors.Inventory, trader, craft, doors.Shop })
        {
            if (screen != null) screen.ReturnTo = village;
        }
        return village;
    }

    /// <summary>
    /// The returned screen has no return target yet; AddVillage sets it. Until then the close
    /// button simply closes the screen.
    /// </summary>
    public static Quests AddQuests(SceneBuilder scene)
    {
        var root = ScreenKit.ScreenRoot("Quests", scene.Screens).SceneObject;
        var background = ScreenKit.Fill(root, "Background", ScreenKit.Wood).SceneObject;
        background.SetActive(false);
        // 1300 wide: it fits a 4:3 window (1333 canvas units) as well as 16:9 and wider.
        var panel = ScreenKit.Panel(root, new Vector2(1300f, 900f), pop: false).SceneObject;
        ScreenKit.Label(panel, "Title", new Vector2(0f, 390f), new Vector2(900f, 80f), 58f, "Quests.Title").Bold = true;

        // The list on the left: a clipped column of switches.
        var view = RectTransform.Create("List", panel);
        view.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(-400f, -40f), new Vector2(440f, 740f));
        view.SceneObject.AddComponent<Image>().Color = new Color(0.45f, 0.32f, 0.2f, 0.18f);
        view.SceneObject.AddComponent<RectClip>();
        // Pinned to the top edge and stretched to the view's width, with the pivot on top, so the
        // column grows downwards as entries arrive. The zero width means no extra beyond the view:
        // 440 less 12 of padding on each side leaves 416 for the 410-wide entries.
        var content = RectTransform.Create("Content", view.SceneObject);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10f;
        column.Padding = new RectOffset(12f, 12f, 12f, 12f);
        column.ChildForceExpandHeight = false;
        // Entries keep their own height. With rows at the template's 84 units, seven need 24 + 588
        // + 60 = 672 and fit the 740-high view; eight need 766 and have to scroll.
        column.ChildControlHeight = false;
        // Sets the content's height from the column's preferred height; without it the height
        // would stay at zero and the scroll view would have no range to scroll.
        content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        content.SceneObject.AddComponent<ToggleGroup>();
        view.SceneObject.Add(new ScrollRect { Content = content, Horizontal = false, Vertical = true });
        // Parented to the panel instead of the content, so the column does not lay the template
        // out as a row of its own.
        var template = Entry(panel);

        var details = RectTransform.Create("Details", panel);
        details.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(230f, -40f), new Vector2(760f, 740f));
        // Shares the centre of the details but hangs on the panel, so it can show while the
        // details are hidden.
        var hint = ScreenKit.Label(panel, "Hint", new Vector2(230f, -40f), new Vector2(700f, 100f), 38f, "Quests.Choose");
        hint.Color = ScreenKit.Rim;
        var d = details.SceneObject;
        var name = ScreenKit.Label(d, "QuestName", new Vector2(0f, 330f), new Vector2(740f, 70f), 46f);
        name.Bold = true;
        var portrait = RectTransform.Create("Portrait", d);
        portrait.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(-300f, 200f), new Vector2(150f, 150f));
        var portraitImage = portrait.SceneObject.AddComponent<Image>();
        portraitImage.Sprite = ScreenKit.BoxSprite;
        portraitImage.Type = ImageType.Sliced;
        var avatar = SceneBuilder.AddAvatar(portrait.SceneObject, new Vector2(75f, -50f), 56f);
        var author = ScreenKit.Label(d, "Author", new Vector2(-300f, 100f), new Vector2(220f, 44f), 30f);
        author.Bold = true;
        var description = ScreenKit.Label(d, "Description", new Vector2(90f, 190f), new Vector2(560f, 190f), 32f, alignment: TextAlignment.UpperLeft);
        var delivery = ScreenKit.ItemGrid(d, "Delivery", new Vector2(0f, -20f), new Vector2(740f, 120f), new Color(0.45f, 0.32f, 0.2f, 0.18f), 100f, 10f, TextAlignment.UpperLeft);
        // The title goes with its grid: a quest that asks for nothing shows neither.
        ScreenKit.Label(delivery.SceneObject, "DeliveryTitle", new Vector2(-240f, 82f), new Vector2(260f, 44f), 32f, "Quests.Deliver", TextAlignment.MiddleLeft).Bold = true;
        // Belongs to the details, not to the reward grid, so hiding the grid would leave this
        // title standing, unlike the delivery title.
        ScreenKit.Label(d, "RewardTitle", new Vector2(-240f, -110f), new Vector2(260f, 44f), 32f, "Reward.Reward", TextAlignment.MiddleLeft).Bold = true;
        var reward = ScreenKit.ItemGrid(d, "Reward", new Vector2(0f, -190f), new Vector2(740f, 120f), new Color(0.45f, 0.32f, 0.2f, 0.18f), 100f, 10f, TextAlignment.UpperLeft);
        // The button and the two verdict labels below share one spot at (0, -310), so no more than
        // one of them should be active for a quest. The screen component receives all three to
        // switch between them.
        var take = ScreenKit.Button(d, "RewardButton", new Vector2(0f, -310f), new Vector2(400f, 90f), "Quests.Take", fontSize: 40f);
        var completed = ScreenKit.Label(d, "Completed", new Vector2(0f, -310f), new Vector2(400f, 70f), 44f, "Quests.Completed", color: new Color(0.25f, 0.5f, 0.2f));
        completed.Bold = true;
        var expired = ScreenKit.Label(d, "Expired", new Vector2(0f, -310f), new Vector2(400f, 70f), 44f, "Quests.Expired", color: new Color(0.6f, 0.18f, 0.12f));
        expired.Bold = true;
        var timerText = ScreenKit.Label(d, "Timer", new Vector2(260f, 330f), new Vector2(220f, 50f), 32f, color: new Color(0.6f, 0.18f, 0.12f));
        // The timer sits on the label it writes to, so switching that one object shows or hides
        // both.
        var timer = timerText.SceneObject.AddComponent<Timer>();
        timer.Text = timerText;
        // The details start hidden and the hint is left visible, which is the state with no quest
        // chosen.
        d.SetActive(false);

        var close = ScreenKit.Button(panel, "Close", new Vector2(520f, 390f), new Vector2(200f, 76f), "Common.Close", fontSize: 34f);
        var screen = root.Add(new Quests
        {
            Panel = panel, Background = background, Fade = scene.Blackout, Modal = false, Blackout = true,
            QuestGrid = content.SceneObject, QuestTemplate = template, QuestName = name, Description = description, Author = author, Avatar = avatar,
            Delivery = delivery, Reward = reward, RewardButton = take, Timer = timer, Completed = completed.SceneObject, Expired = expired.SceneObject,
            Details = d, Hint = hint.SceneObject,
        });
        // ReturnTo is read at the click, not captured here, so the value AddVillage assigns later
        // takes effect. With no return target the screen just closes.
        close.OnClick.AddListener(() =>
        {
            if (screen.ReturnTo != null) screen.ReturnTo.Open();
            else screen.Close();
        });
        return screen;
    }

    /// <summary>The list entry template: a wooden switch with the title, a badge dot and a check mark.</summary>
    private static QuestButton Entry(SceneObject panel)
    {
        var rt = RectTransform.Create("QuestTemplate", panel);
        rt.SetAnchor(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(410f, 84f));
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = ScreenKit.ButtonSprite;
        image.Type = ImageType.Sliced;
        var toggle = rt.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = image;
        // Created before the caption, so the translucent tint lies beneath the text. As the
        // toggle's Graphic it marks the chosen entry.
        var selected = ScreenKit.Fill(rt.SceneObject, "Selected", new Color(1f, 0.95f, 0.6f, 0.35f));
        toggle.Graphic = selected;
        var caption = ScreenKit.Label(rt.SceneObject, "Caption", new Vector2(-10f, 2f), new Vector2(300f, 70f), 30f, alignment: TextAlignment.MiddleLeft);
        caption.Bold = true;
        // The caption colour depends on whether the skin has a button picture: Ink when it does,
        // Light when it does not.
        caption.Color = ScreenKit.Skin("Button.Normal") != null ? ScreenKit.Ink : ScreenKit.Light;
        var dot = RectTransform.Create("Notification", rt.SceneObject);
        // The centre is 34 in from the right edge of a 410-wide entry, or 171 from its middle, and
        // the check mark sits at 170. The two therefore occupy the same place and are meant to
        // take turns.
        dot.SetAnchor(new Vector2(1f, 0.5f), new Vector2(-34f, 0f), new Vector2(44f, 44f));
        var dotImage = dot.SceneObject.AddComponent<Image>();
        dotImage.Sprite = Art(VillageArt.Key("Badge"));
        dotImage.PreserveAspect = true;
        dotImage.RaycastTarget = false;
        var check = ScreenKit.Label(rt.SceneObject, "Completed", new Vector2(170f, 0f), new Vector2(50f, 50f), 40f, color: new Color(0.25f, 0.5f, 0.2f));
        check.Value = "✓";
        check.Bold = true;
        return rt.SceneObject.Add(new QuestButton
        {
            Caption = caption, Toggle = toggle, Notification = dot.SceneObject, NotificationIcon = dotImage,
            NotificationSprites = new[] { dotImage.Sprite, Art(VillageArt.Key("Badge")) }, Completed = check.SceneObject,
        });
    }

    /// <summary>A building of the square: its picture standing on its foot point, with a name plate under it.</summary>
    /// <param name="box">The room the building may fill; its picture keeps its shape inside it.</param>
    private static SceneObject Door(SceneObject panel, string name, string piece, Vector2 foot, Vector2 box, string? label, Action? open)
    {
        var sprite = Art(VillageArt.Key(piece));
        // Width over height; a missing picture counts as square, so the door still gets a usable
        // size.
        var aspect = sprite == null ? 1f : sprite.Rect.Width / (float)sprite.Rect.Height;
        var rt = RectTransform.Create(name, panel);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        // The pivot is the middle of the bottom edge, so a building stands on its foot point
        // whatever size the next step gives it.
        rt.Pivot = new Vector2(0.5f, 0f);
        // Fits the picture's shape into the box by its tighter side. In a 300 by 360 box, ratio
        // 0.83, a picture of aspect 0.5 is limited by height and becomes 180 by 360, while one of
        // aspect 2 is limited by width and becomes 300 by 150.
        rt.SizeDelta = box.X / box.Y > aspect ? new Vector2(box.Y * aspect, box.Y) : new Vector2(box.X, box.X / aspect);
        rt.AnchoredPosition = foot;
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        // The label decides whether this is a door at all: with none, no Button is added and an
        // action passed in open would be dropped.
        if (label != null)
        {
            var button = rt.SceneObject.AddComponent<Button>();
            button.TargetGraphic = image;
            button.HighlightedColor = new Color(1.1f, 1.08f, 1f);
            button.PressedColor = new Color(0.85f, 0.82f, 0.78f);
            if (open != null) button.OnClick.AddListener(open);
            rt.SceneObject.AddComponent<MouseHoverAnimation>().ScaleUp = 1.04f;
            var plate = RectTransform.Create("Plate", rt.SceneObject);
            plate.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0f, -8f), new Vector2(200f, 50f));
            var plateImage = plate.SceneObject.AddComponent<Image>();
            plateImage.Sprite = ScreenKit.BoardSprite;
            plateImage.Type = ImageType.Sliced;
            // A player clicks the name as often as the building: the plate passes its click up to the door.
            plateImage.RaycastTarget = true;
            var text = ScreenKit.Label(plate.SceneObject, "Label", Vector2.Zero, new Vector2(192f, 46f), 27f, label, color: ScreenKit.Light);
            text.Bold = true;
            text.Wrap = false;
        }
        else
        {
            image.RaycastTarget = false;
        }

        return rt.SceneObject;
    }

    /// <summary>A round picture button in the top right corner.</summary>
    private static Button Corner(SceneObject panel, string name, string sprite, Vector2 position)
    {
        var rt = RectTransform.Create(name, panel);
        // Anchored to the panel's corner and not to the centre as the doors are, so the button
        // stays in view when a narrow window crops the square.
        rt.SetAnchor(new Vector2(1f, 1f), position, new Vector2(120f, 120f));
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = Art(sprite);
        image.PreserveAspect = true;
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.HighlightedColor = new Color(1.1f, 1.08f, 1f);
        rt.SceneObject.AddComponent<MouseHoverAnimation>().ScaleUp = 1.08f;
        return button;
    }

    /// <summary>
    /// Needs a door that was built with a label, since only then does Door add a Button; on a bare
    /// picture this throws. It adds a listener and leaves earlier ones in place.
    /// </summary>
    private static void Click(SceneObject door, Action action) => door.GetComponent<Button>()!.OnClick.AddListener(action);

    /// <summary>
    /// Makes the badge a child of its door, so it moves and hides with it; the id tells the
    /// Notification what it stands for.
    /// </summary>
    private static Notification Badge(SceneObject door, string id, bool corner = false)
    {
        var rt = RectTransform.Create("Badge", door);
        // Over the top of the building, where the eye goes first; on a corner button, inside its top right.
        if (corner) rt.SetAnchor(new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(50f, 50f));
        else rt.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0f, 6f), new Vector2(56f, 56f));
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = Art(VillageArt.Key("Badge"));
        image.PreserveAspect = true;
        // The badge hangs over the top of a building. As a raycast target it would extend the
        // clickable area there, as the plate does below.
        image.RaycastTarget = false;
        return rt.SceneObject.Add(new Notification { Image = image, Id = id });
    }

    /// <summary>
    /// Needs a separate child for the text, because the object itself carries the board picture.
    /// </summary>
    private static Timer Countdown(SceneObject door)
    {
        var rt = RectTransform.Create("Timer", door);
        rt.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0f, 30f), new Vector2(200f, 50f));
        var back = rt.SceneObject.AddComponent<Image>();
        back.Sprite = ScreenKit.BoardSprite;
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;
        var text = ScreenKit.Label(rt.SceneObject, "Text", Vector2.Zero, new Vector2(190f, 46f), 30f, color: ScreenKit.Light);
        var timer = rt.SceneObject.AddComponent<Timer>();
        timer.Text = text;
        // Hidden together with its board until something activates the object; the caller keeps
        // the returned Timer to reach it.
        rt.SceneObject.SetActive(false);
        return timer;
    }

    /// <summary>
    /// Gives null when no library is current. The library is read at the moment of building, so it
    /// has to be in place before the screens are built for the pictures to appear.
    /// </summary>
    private static Sprite? Art(string key) => ArtLibrary.Current?.Find(key);
}
