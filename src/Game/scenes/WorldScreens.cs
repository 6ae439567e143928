/*
 * Assembles four pieces of interface in code: the world map, the battle reward screen, the
 * rewarded-break button and the rewarded-break offer. The screen builders create the object tree
 * first, then attach the screen component that holds references to it, and last connect the
 * buttons, because the handlers are methods of that component. For the map, Place turns each
 * location's index into a relative position, which both the dotted paths and the nodes use. No
 * state is kept between calls. Art is looked up by name through Skin and may be missing, so
 * callers must allow for null.
 */
using System.Globalization;
using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.Common.Tweens;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// Builds the world map (two zones over their backdrops, one node per location laid out along a winding path)
/// and the location reward screen, as an editor would.
/// </summary>
public static class WorldScreens
{
    /// <summary>
    /// Side of a node's square. Only the node's position scales with the zone; this size stays
    /// fixed.
    /// </summary>
    public const float NodeSize = 118f;
    /// <summary>
    /// Nodes in a full row. Place divides by PerRow - 1, so this must stay at 2 or more.
    /// </summary>
    private const int PerRow = 5;

    /// <summary>
    /// Each tint is used twice by Zone: opaque as the ground under the backdrop, and at 0.35 alpha
    /// as the wash over it.
    /// </summary>
    private static readonly Color ForestTint = new(0.3f, 0.45f, 0.25f);
    private static readonly Color CaveTint = new(0.28f, 0.3f, 0.42f);

    /// <summary>
    /// Builds the map closed and returns its component; the caller opens it. The given return
    /// screen is only stored and may be null.
    /// </summary>
    public static Map AddMap(SceneBuilder scene, BaseInterface? returnTo)
    {
        var root = ScreenKit.ScreenRoot("Map", scene.Screens).SceneObject;
        var panelRt = RectTransform.Create("Panel", root);
        panelRt.Stretch();
        var panel = panelRt.SceneObject;
        // A screen counts as open while its panel is active, so the panel has to start inactive or
        // the map would report itself open before anyone opens it.
        panel.SetActive(false);

        // Without a loaded GameParams instance the built-in parameters supply the locations, so
        // the map can still be built.
        var locations = (GameParams.Instance ?? GameParamsFile.PeekBuiltIn()).Locations;
        var group = panel.AddComponent<ToggleGroup>();
        var nodes = new List<MapLocation>();
        var zones = new List<SceneObject>();
        // The order matters: the forest must come first, because zones[0] is later given to
        // ZoneTitle as the forest zone.
        foreach (var (zoneId, tint) in new[] { (MapRules.Forest, ForestTint), (MapRules.Cave, CaveTint) })
        {
            var zone = Zone(panel, zoneId, tint);
            zones.Add(zone);
            // Filtering keeps the order of the parameters, and that order decides where each node
            // sits on the path.
            var inZone = locations.Where(l => l.ZoneId == zoneId).ToList();
            // Positions by location id, filled for the whole zone before any path is drawn, so a
            // location may be unlocked by one that comes later in the list.
            var places = new Dictionary<string, Vector2>(StringComparer.Ordinal);
            for (var i = 0; i < inZone.Count; i++) places[inZone[i].Id] = Place(i, inZone.Count);
            // Created before the nodes, so the dots lie behind them: later siblings are drawn in
            // front.
            var paths = RectTransform.Create("Paths", zone);
            paths.Stretch();
            foreach (var location in inZone)
            {
                // No path is drawn for a location without an unlocker, or for one whose unlocker
                // is in the other zone, since places holds this zone's ids only.
                if (string.IsNullOrEmpty(location.UnlockedBy) || !places.TryGetValue(location.UnlockedBy, out var from)) continue;
                PathDots(paths.SceneObject, from, places[location.Id]);
            }

            foreach (var location in inZone) nodes.Add(Node(zone, location, places[location.Id], group));
        }

        // A wooden plate with the zone's name and its description button.
        var plate = RectTransform.Create("ZonePlate", panel);
        plate.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(520f, 92f));
        var plateImage = plate.SceneObject.AddComponent<Image>();
        plateImage.Sprite = Skin("PanelWood") ?? ScreenKit.BoardSprite;
        plateImage.Type = ImageType.Sliced;
        // Both titles fill the same rectangle. ZoneTitle keeps one of them active, reading index 0
        // as the forest's and index 1 as the cave's, so the array order below must match.
        var forestTitle = ScreenKit.Label(plate.SceneObject, "ForestTitle", new Vector2(-20f, 0f), new Vector2(400f, 80f), 50f, "Map.Forest", color: ScreenKit.Light);
        forestTitle.Bold = true;
        var caveTitle = ScreenKit.Label(plate.SceneObject, "CaveTitle", new Vector2(-20f, 0f), new Vector2(400f, 80f), 50f, "Map.Cave", color: ScreenKit.Light);
        caveTitle.Bold = true;
        // Each title lives inside its zone's visibility: it follows the zone object through a tiny watcher.
        plate.SceneObject.AddComponent(new ZoneTitle { Forest = zones[0], Titles = new[] { forestTitle.SceneObject, caveTitle.SceneObject } });

        // The zero position is a placeholder; Anchor then pins the button to the bottom edge of
        // the panel. The two zone buttons are made the same way.
        var play = ScreenKit.Button(panel, "Play", Vector2.Zero, new Vector2(340f, 110f), "Map.PlayButton", fontSize: 54f);
        Anchor(play, new Vector2(0.5f, 0f), new Vector2(0f, 80f));
        Green(play);
        var prev = ScreenKit.Button(panel, "PrevZone", Vector2.Zero, new Vector2(280f, 90f), "Map.ToForest", fontSize: 40f);
        Anchor(prev, new Vector2(0f, 0f), new Vector2(180f, 70f));
        var next = ScreenKit.Button(panel, "NextZone", Vector2.Zero, new Vector2(280f, 90f), "Map.ToCave", fontSize: 40f);
        Anchor(next, new Vector2(1f, 0f), new Vector2(-180f, 70f));

        // The map uses the scene's shared blackout veil, so its panel appears only in the step
        // that the veil runs, not at once. Either entry of PlayButtonSprites can be null when the
        // art is missing.
        var map = root.Add(new Map
        {
            Panel = panel, Fade = scene.Blackout, Modal = false, Blackout = true, ReturnTo = returnTo,
            Zones = zones, Locations = nodes, PlayButton = play, PrevZone = prev, NextZone = next,
            PlayButtonSprites = new[] { Skin("ButtonGreen.Normal"), Skin("Button.Disabled") },
        });
        // Made only now because its handler is a method of the map, which did not exist when the
        // rest of the plate was built.
        var info = ScreenKit.Button(plate.SceneObject, "Info", new Vector2(215f, 0f), new Vector2(64f, 64f), "Map.Info", map.ShowInfo, 40f);
        info.SceneObject.Name = "Info";
        play.OnClick.AddListener(map.Play);
        AddAdButton(panel);
        // The argument is a step through the zones: -1 goes back towards the forest, 1 on towards
        // the cave.
        prev.OnClick.AddListener(() => map.ChangeZone(-1));
        next.OnClick.AddListener(() => map.ChangeZone(1));
        map.TestButtons = MapTestButtons(panel, map);
        return map;
    }

    /// <summary>The developer's buttons over the bottom left of the map, above the zone button; shown only with the developer switch.</summary>
    private static SceneObject MapTestButtons(SceneObject panel, Map map)
    {
        var rt = RectTransform.Create("TestButtons", panel);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(260f, 140f);
        rt.AnchoredPosition = new Vector2(40f, 140f);
        foreach (var (name, text, y, action) in new (string, string, float, Action)[] { ("UnlockMap", "Unlock map", 100f, map.UnlockMap), ("ResetTimers", "Reset timers", 35f, map.ResetTimers) })
        {
            // The y values count from the bottom of the 140-high box, while the button is placed
            // from its centre, hence the 70 taken off: 100 becomes 30 and 35 becomes -35.
            var button = ScreenKit.Button(rt.SceneObject, name, new Vector2(0f, y - 70f), new Vector2(250f, 56f), "", action, 28f);
            // The button is created with an empty text key and its label written directly, so
            // these captions are plain English and not localized.
            button.SceneObject.FindChild("Label")!.GetComponent<Text>()!.Value = text;
        }

        return rt.SceneObject;
    }

    /// <summary>
    /// Builds the reward screen with a veil of its own and no blackout, so Open shows the veil and
    /// the panel in the same call. It is not modal, so opening it closes the other open screens
    /// that are not modal.
    /// </summary>
    public static LevelReward AddLevelReward(SceneBuilder scene)
    {
        var root = ScreenKit.ScreenRoot("LevelReward", scene.Screens).SceneObject;
        var veil = ScreenKit.Veil(root, SceneBuilder.DialogVeilAlpha, SceneBuilder.ModalVeilDuration);
        var panel = ScreenKit.Panel(root, new Vector2(1100f, 800f)).SceneObject;
        // The victory and defeat captions share one position and both start active. The screen
        // receives the two objects separately so that it can show one without the other.
        var victory = ScreenKit.Label(panel, "CaptionVictory", new Vector2(0f, 330f), new Vector2(900f, 110f), 84f, "Reward.Victory", color: new Color(0.72f, 0.48f, 0.08f));
        victory.Bold = true;
        var defeat = ScreenKit.Label(panel, "CaptionDefeat", new Vector2(0f, 330f), new Vector2(900f, 110f), 84f, "Reward.Defeat", color: new Color(0.6f, 0.18f, 0.12f));
        defeat.Bold = true;
        var exp = ScreenKit.Label(panel, "Exp", new Vector2(0f, 250f), new Vector2(600f, 60f), 44f, color: new Color(0.3f, 0.42f, 0.7f));
        exp.Bold = true;

        ScreenKit.Label(panel, "RewardTitle", new Vector2(-300f, 180f), new Vector2(400f, 50f), 38f, "Reward.Reward", TextAlignment.MiddleLeft).Bold = true;
        var reward = Grid(panel, "Reward", new Vector2(0f, 85f));
        ScreenKit.Label(panel, "CollectedTitle", new Vector2(-300f, -20f), new Vector2(400f, 50f), 38f, "Reward.Collected", TextAlignment.MiddleLeft).Bold = true;
        var collected = Grid(panel, "Collected", new Vector2(0f, -115f));

        var badge = RectTransform.Create("AdReward", panel);
        badge.SetAnchor(new Vector2(1f, 1f), new Vector2(-90f, -90f), new Vector2(110f, 110f));
        var badgeImage = badge.SceneObject.AddComponent<Image>();
        badgeImage.Sprite = ScreenKit.BoxSprite;
        badgeImage.Type = ImageType.Sliced;
        var badgeIconRt = RectTransform.Create("Icon", badge.SceneObject);
        badgeIconRt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(80f, 80f));
        var badgeIcon = badgeIconRt.SceneObject.AddComponent<Image>();
        badgeIcon.PreserveAspect = true;
        badgeIcon.RaycastTarget = false;
        var badgeText = ScreenKit.Label(badge.SceneObject, "Text", new Vector2(0f, -70f), new Vector2(220f, 40f), 28f);
        // Hidden from the start, so the badge takes no part in the screen until something
        // activates it.
        badge.SceneObject.SetActive(false);

        var cont = ScreenKit.Button(panel, "Continue", new Vector2(0f, -320f), new Vector2(360f, 100f), "Common.Continue", fontSize: 48f);
        Green(cont);
        var screen = root.Add(new LevelReward
        {
            Panel = panel, Fade = veil, Modal = false, Blackout = false,
            CaptionVictory = victory.SceneObject, CaptionDefeat = defeat.SceneObject, ExpText = exp,
            Reward = reward, Collected = collected, AdReward = badge.SceneObject, AdRewardIcon = badgeIcon, AdRewardText = badgeText,
        });
        cont.OnClick.AddListener(screen.Continue);
        return screen;
    }

    /// <summary>The rewarded-break button beside Play: a bonus picture, the wait while the time-out runs, a ready badge.</summary>
    public static AdButton AddAdButton(SceneObject panel)
    {
        // The text label that comes with the button is moved to the bottom edge, which frees the
        // middle for the picture and the timer.
        var button = ScreenKit.Button(panel, "AdButton", Vector2.Zero, new Vector2(130f, 110f), "AdReward.Ad", fontSize: 26f);
        // With both buttons centred on their positions, Play reaches 170 to the right and this one
        // 65 to the left of its own centre, so an offset of 270 leaves a gap of 35. Widening
        // either button means moving this one.
        Anchor(button, new Vector2(0.5f, 0f), new Vector2(270f, 80f));
        var label = button.SceneObject.FindChild("Label")!;
        ((RectTransform)label.Transform).SetAnchor(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(120f, 32f));
        var pictureRt = RectTransform.Create("Image", button.SceneObject);
        pictureRt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 12f), new Vector2(64f, 64f));
        var picture = pictureRt.SceneObject.AddComponent<Image>();
        picture.Sprite = ItemIcons.Named("Gemstone");
        picture.PreserveAspect = true;
        // The picture covers the middle of the button, so it must not take the pointer itself;
        // otherwise presses there would miss the button.
        picture.RaycastTarget = false;
        // Sits exactly over the picture. Only the text component is switched off, not its object,
        // so the picture alone shows at first.
        var timer = ScreenKit.Label(button.SceneObject, "Timer", new Vector2(0f, 12f), new Vector2(120f, 50f), 34f, color: ScreenKit.Ink);
        timer.Bold = true;
        timer.Enabled = false;
        var badgeRt = RectTransform.Create("Notification", button.SceneObject);
        badgeRt.SetAnchor(new Vector2(1f, 1f), new Vector2(-8f, -8f), new Vector2(34f, 34f));
        var badge = badgeRt.SceneObject.AddComponent<Image>();
        badge.Sprite = MapArt.Dot;
        badge.Color = new Color(0.85f, 0.2f, 0.15f);
        badge.RaycastTarget = false;
        badgeRt.SceneObject.SetActive(false);
        var ad = button.SceneObject.Add(new AdButton { Image = picture, Timer = timer, Notification = badgeRt.SceneObject });
        button.OnClick.AddListener(ad.RequestAd);
        return ad;
    }

    /// <summary>The rewarded-break offer: three bonus rows in one group, the first one on, and the confirm button.</summary>
    public static AdReward AddAdReward(SceneBuilder scene)
    {
        // Goes into the modal layer, unlike the map and the reward screen, and is marked modal, so
        // it stacks over the open screens without closing them.
        var root = ScreenKit.ScreenRoot("AdReward", scene.Modals).SceneObject;
        var veil = ScreenKit.Veil(root, SceneBuilder.DialogVeilAlpha, SceneBuilder.ModalVeilDuration);
        var panel = ScreenKit.Panel(root, new Vector2(900f, 640f), board: true).SceneObject;
        var title = ScreenKit.Label(panel, "Title", new Vector2(0f, 240f), new Vector2(820f, 80f), 44f, "AdReward.Title", color: ScreenKit.Light);
        title.Bold = true;
        var group = panel.AddComponent<ToggleGroup>();
        // Created before it is attached, so that the loop can fill its arrays; it joins the root
        // only once all three rows are in place.
        var screen = new AdReward { Panel = panel, Fade = veil, Modal = true, Blackout = false };
        // The three rows stand at heights 120, 0 and -120. The index also addresses Icons, Labels
        // and Toggles, so the count must fit those arrays.
        for (var i = 0; i < 3; i++)
        {
            var row = ScreenKit.CheckBox(panel, "Bonus" + i.ToString(CultureInfo.InvariantCulture), new Vector2(40f, 120f - i * 120f), null, 620f, ScreenKit.Light);
            row.Group = group;
            // The offer opens with its first bonus chosen, so a confirm always picks one.
            row.SetIsOnWithoutNotify(i == 0);
            var label = row.SceneObject.FindChild("Label")!;
            var rt = (RectTransform)label.Transform;
            // Moves the text right to make room for the icon, which is centred 110 from the row's
            // left edge and 80 wide, so it covers 70 to 150.
            rt.AnchoredPosition = new Vector2(100f, 0f);
            var iconRt = RectTransform.Create("Icon", row.SceneObject);
            iconRt.SetAnchor(new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(80f, 80f));
            var icon = iconRt.SceneObject.AddComponent<Image>();
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            // The same index in the three arrays always means the same row.
            screen.Icons[i] = icon;
            screen.Labels[i] = label.GetComponent<Text>()!;
            screen.Toggles[i] = row;
        }

        var confirm = ScreenKit.Button(panel, "Confirm", new Vector2(0f, -240f), new Vector2(380f, 100f), "AdReward.Watch", fontSize: 44f);
        Green(confirm);
        root.Add(screen);
        confirm.OnClick.AddListener(screen.Confirm);
        // A tap on the veil closes the offer without confirming a bonus.
        veil.SceneObject.AddComponent<TapArea>().OnClick.AddListener(screen.Close);
        return screen;
    }

    /// <summary>Snake rows from the top left: the campaign's order reads like a path across the zone.</summary>
    public static Vector2 Place(int index, int count)
    {
        // Division rounded up: 10 locations give 14 / 5 = 2 rows, 11 give 15 / 5 = 3.
        var rows = (count + PerRow - 1) / PerRow;
        var row = index / PerRow;
        var col = index % PerRow;
        // Every second row runs right to left. Index 4 ends row 0 in column 4, and index 5 starts
        // row 1 in column 0, mirrored to 4, directly below it.
        if (row % 2 == 1) col = PerRow - 1 - col;
        // Columns run from 0.12 to 0.88 of the zone's width in steps of 0.19.
        var x = 0.12f + col * (0.76f / (PerRow - 1));
        // Odd rows sit a little lower on alternate nodes, so the path winds rather than marches.
        var top = 0.77f;
        // With four rows or more the last row goes lower, to give the rows more room.
        var bottom = rows > 3 ? 0.25f : 0.3f;
        // Rows are spread evenly from top to bottom; a single row sits at 0.55, which also avoids
        // dividing by zero. For index 7 of 12: row 1 of 3, column 2, so x is 0.5 and y is 0.77 -
        // 0.235 = 0.535, then 0.55 after the shift below.
        var y = rows > 1 ? top - row * ((top - bottom) / (rows - 1)) : 0.55f;
        // The shift applies in every row: even columns move up by 0.015, odd ones down.
        y += col % 2 == 0 ? 0.015f : -0.015f;
        return new Vector2(x, y);
    }

    /// <summary>
    /// Stacks one zone's background: ground colour, backdrop layers, then the wash. The caller adds
    /// paths and nodes afterwards, which puts them in front.
    /// </summary>
    private static SceneObject Zone(SceneObject panel, string zoneId, Color tint)
    {
        var rt = RectTransform.Create(zoneId, panel);
        rt.Stretch();
        ScreenKit.Fill(rt.SceneObject, "Ground", tint);
        // Null when no art library is loaded or it has no backdrop for this zone; the zone then
        // shows just its tint.
        var backdrop = ArtLibrary.Current?.Backgrounds.GetValueOrDefault(zoneId);
        if (backdrop != null)
        {
            foreach (var layer in backdrop.Layers)
            {
                var image = ScreenKit.Fill(rt.SceneObject, layer.Name, Color.White);
                image.Sprite = layer.Sprite;
            }
        }

        // A soft wash of the zone's colour keeps the nodes above a busy backdrop.
        ScreenKit.Fill(rt.SceneObject, "Wash", tint with { A = 0.35f });
        return rt.SceneObject;
    }

    /// <summary>
    /// Marks the way between two nodes. Both ends are fractions of the zone's size, as Place
    /// returns them.
    /// </summary>
    private static void PathDots(SceneObject parent, Vector2 from, Vector2 to)
    {
        const int dots = 3;
        for (var i = 1; i <= dots; i++)
        {
            // Gives 0.25, 0.5 and 0.75, so the dots divide the way into four equal parts and none
            // falls on a node's centre.
            var t = i / (dots + 1f);
            var rt = RectTransform.Create("Dot", parent);
            var at = Vector2.Lerp(from, to, t);
            // Pinning both anchors to one fractional point keeps the dot on its path at any screen
            // size, while SizeDelta holds its size. Nodes are placed the same way, so the two stay
            // aligned.
            rt.AnchorMin = rt.AnchorMax = at;
            rt.Pivot = new Vector2(0.5f, 0.5f);
            rt.SizeDelta = new Vector2(18f, 18f);
            rt.AnchoredPosition = Vector2.Zero;
            var image = rt.SceneObject.AddComponent<Image>();
            image.Sprite = MapArt.Dot;
            image.RaycastTarget = false;
        }
    }

    /// <summary>
    /// Builds one location's node: a fixed root that carries the toggle, with the moving body, the
    /// arrow and the level board as its children.
    /// </summary>
    private static MapLocation Node(SceneObject zone, Location location, Vector2 at, ToggleGroup group)
    {
        var rt = RectTransform.Create(location.Id, zone);
        rt.AnchorMin = rt.AnchorMax = at;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(NodeSize, NodeSize);
        rt.AnchoredPosition = Vector2.Zero;

        // Frame and icon sit in a child of their own, so the position spring moves them together
        // while the arrow and the level board, children of the root, stay still.
        var body = RectTransform.Create("Body", rt.SceneObject);
        body.Stretch();
        var frame = body.SceneObject.AddComponent<Image>();
        var iconRt = RectTransform.Create("Icon", body.SceneObject);
        iconRt.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(MapLocation.IconSize, MapLocation.IconSize));
        var icon = iconRt.SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        var positionSpring = body.SceneObject.Add(new PositionSpring { From = new Vector3(0f, -4f, 0f), To = new Vector3(0f, 4f, 0f), Dumping = 0f, Speed = 2.4f, RandomPeriod = true });
        // Acts on the icon only, so the icon sways inside a frame that does not turn.
        var rotationSpring = iconRt.SceneObject.Add(new RotationSpring { From = -6f, To = 6f, Speed = 2f, RandomPeriod = true });

        var arrowRt = RectTransform.Create("Arrow", rt.SceneObject);
        arrowRt.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0f, 20f), new Vector2(42f, 42f));
        var arrow = arrowRt.SceneObject.AddComponent<Image>();
        arrow.Sprite = MapArt.Arrow;
        arrow.RaycastTarget = false;

        // The location's level on a small board under the node.
        var tag = RectTransform.Create("Level", rt.SceneObject);
        tag.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(64f, 38f));
        var tagImage = tag.SceneObject.AddComponent<Image>();
        tagImage.Sprite = ScreenKit.BoardSprite;
        tagImage.Type = ImageType.Sliced;
        tagImage.RaycastTarget = false;
        var level = ScreenKit.Label(tag.SceneObject, "Value", Vector2.Zero, new Vector2(62f, 36f), 26f, color: ScreenKit.Light);
        level.Bold = true;
        // The number shown is the location's Progress value, written once here; later changes to
        // it would not reach the label.
        level.Value = location.Progress.ToString(CultureInfo.InvariantCulture);

        var toggle = rt.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = frame;
        // Starts off, and is set before the toggle joins the group, so building a node selects
        // nothing and runs no change handler.
        toggle.SetIsOnWithoutNotify(false);
        toggle.Group = group;
        toggle.HighlightedColor = new Color(1.1f, 1.08f, 1f);
        // The component receives the pictures for all its states here and its Id ties it to the
        // location; no state is chosen while building.
        return rt.SceneObject.Add(new MapLocation
        {
            Id = location.Id, Frame = frame, Icon = icon, Arrow = arrow, Toggle = toggle,
            FrameSprite = MapArt.FrameLocked, FrameSpriteReady = MapArt.FrameReady, FrameSpriteCompleted = MapArt.FrameCompleted, FrameSpriteSelected = MapArt.FrameSelected,
            IconSprite = MapArt.Swords, IconSpriteSelected = MapArt.SwordsSelected, IconSpriteLocked = MapArt.Padlock,
            PositionSpring = positionSpring, RotationSpring = rotationSpring, SelectSound = SoundLibrary.PopupSound,
        });
    }

    /// <summary>
    /// Gives the reward and collected grids one size and style, so they differ only in name and
    /// position. The width of 960 leaves 70 on either side of the 1100-wide panel.
    /// </summary>
    private static ItemGrid Grid(SceneObject panel, string name, Vector2 position) =>
        ScreenKit.ItemGrid(panel, name, position, new Vector2(960f, 150f), new Color(0.45f, 0.32f, 0.2f, 0.18f), 118f, 16f, TextAlignment.UpperLeft);

    /// <summary>
    /// Pins a button to one point of its parent and replaces the position it was created with. Size
    /// and pivot stay as they were.
    /// </summary>
    private static void Anchor(Button button, Vector2 anchor, Vector2 position)
    {
        var rt = (RectTransform)button.Transform;
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
    }

    /// <summary>
    /// Gives a button the green look for its normal, hover and pressed states; the disabled picture
    /// is left alone. Without a ButtonSprites component or the green art, the button keeps the look
    /// it has.
    /// </summary>
    private static void Green(Button button)
    {
        var sprites = button.SceneObject.GetComponent<ButtonSprites>();
        if (sprites == null || Skin("ButtonGreen.Normal") == null) return;
        sprites.Normal = Skin("ButtonGreen.Normal");
        // Hover or pressed may turn out null here; ButtonSprites then leaves the current picture
        // in place for that state.
        sprites.Hover = Skin("ButtonGreen.Hover");
        sprites.Pressed = Skin("ButtonGreen.Pressed");
        // Shows the green picture at once instead of waiting for the next LateUpdate of
        // ButtonSprites.
        sprites.Image.Sprite = sprites.Normal;
    }

    /// <summary>
    /// Returns null both when no art library is loaded and when it has no picture of that name.
    /// </summary>
    private static Sprite? Skin(string name) => ArtLibrary.Current?.Interface.All.GetValueOrDefault(name);
}
