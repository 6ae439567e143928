/*
 * Lays out the dress-up mode's screens, one Add method each. Each asks the kit for a root and a
 * hidden panel, fills the panel with controls, adds the screen's component to the root and returns
 * it. Button handlers that call the component are attached after it exists. The toolbar is the
 * exception: its buttons leave AddToolbar unconnected, and WireToolbar joins them once the
 * controller is built. The editor, cameras and audio sources come from the caller, and the screens
 * reach one another through static Instance properties.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Common.CommonScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Common.Tweens;
using Assets.Quorvale.Scripts.Interface;
using Assets.Vestary.Scripts;
using Assets.Vestary.Scripts.Interface;
using Tollivar.Engine;
using VInventory = Assets.Vestary.Scripts.Interface.Inventory;
using VSettings = Assets.Vestary.Scripts.Interface.Settings;
using VDialog = Assets.Vestary.Scripts.Interface.Dialog;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// The dress-up scene's screens. The toolbar, dialog, paint, save, load and settings screens are modal (they open
/// over the item panel); the item panel, capture and preview take turns. Panels hug the window's edges and their
/// rows share out the width, so they fit narrow windows too.
/// </summary>
public static class VestaryScreens
{
    /// <summary>
    /// The first text is the key: it names the toggle object and is what the scene passes to the
    /// editor's ShowTab. The second is only the caption. The first pair is the tab lit at the
    /// start.
    /// </summary>
    public static readonly (string Tab, string Label)[] TabLabels =
    {
        ("Helmet", "Helmet"), ("Armor", "Armor"), ("Melee1H", "1-hand"), ("Melee2H", "2-hand"), ("Shield", "Shield"), ("Bow", "Bow"),
        ("Hair", "Hair"), ("Eyebrows", "Brows"), ("Eyes", "Eyes"), ("Ears", "Ears"), ("Mouth", "Mouth"),
    };

    /// <summary>
    /// Returns the pieces the scene still has to hand to the editor and the controller. The stand
    /// goes to the screen component.
    /// </summary>
    public static (VInventory Screen, ScrollInventory Grid, SceneObject Tabs, Text Caption) AddInventory(VestaryKit kit, SceneObject canvas, CharacterEditor editor, Transform stand)
    {
        var (root, panel, _) = kit.Screen(canvas, "Inventory", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(0f, 440f), false, TweenDirection.Down);
        panel.AnchorMin = new Vector2(0f, 0f);
        panel.AnchorMax = new Vector2(1f, 0f);
        // With the anchors spread over the full width, the size is an inset: -20 leaves 10 units
        // free on each side at any window width. The width of 0 given to Screen is replaced here.
        panel.SizeDelta = new Vector2(-20f, 440f);

        var tabs = RectTransform.Create("Tabs", panel.SceneObject);
        tabs.AnchorMin = new Vector2(0f, 1f);
        tabs.AnchorMax = new Vector2(1f, 1f);
        tabs.Pivot = new Vector2(0.5f, 1f);
        tabs.SizeDelta = new Vector2(-24f, 64f);
        tabs.AnchoredPosition = new Vector2(0f, -12f);
        tabs.SceneObject.Add(new HorizontalLayoutGroup { Spacing = 6f });
        var group = tabs.SceneObject.AddComponent<ToggleGroup>();
        foreach (var (tab, label) in TabLabels) kit.Tab(tabs.SceneObject, tab, label, group);
        // Lights the first tab without raising its event, so the toggle's look is set but no grid
        // is filled by this line.
        tabs.SceneObject.Children[0].GetComponent<Toggle>()!.SetIsOnWithoutNotify(true);

        // The pivot set on the next line is the left middle, so x 30 is where the text begins
        // rather than its centre.
        var caption = kit.Label(panel.SceneObject, "ItemTypeName", new Vector2(30f, -110f), new Vector2(600f, 50f), 34f, "", alignment: TextAlignment.MiddleLeft, anchor: new Vector2(0f, 1f));
        ((RectTransform)caption.Transform).Pivot = new Vector2(0f, 0.5f);
        caption.Bold = true;
        var paint = kit.Button(panel.SceneObject, "Paint", new Vector2(-100f, -110f), new Vector2(170f, 56f), "Paint", editor.OpenPalette, anchor: new Vector2(1f, 1f));

        var grid = KitViews.Grid("Items", panel.SceneObject, Vector2.Zero, new Vector2(100f, 100f), 110f, 10f);
        var grt = (RectTransform)grid.Transform;
        grt.AnchorMin = Vector2.Zero;
        grt.AnchorMax = Vector2.One;
        grt.Pivot = new Vector2(0.5f, 0f);
        // Takes 170 off the panel's 440, leaving a grid 270 high. Raised 16 from the bottom, it
        // ends 154 below the panel's top, and the Paint button ends at 138, so 16 units stay
        // between them.
        grt.SizeDelta = new Vector2(-40f, -170f);
        grt.AnchoredPosition = new Vector2(0f, 16f);
        grid.AddEmptyCells = false;
        grid.Grid!.SceneObject.Add(new GridFit { MaxSize = 120, Square = true });
        // Both cell templates get a lock, so an item shows one whether or not its cell has
        // sprites.
        AddLockMark(grid.ItemCell!);
        AddLockMark(grid.ItemCellNoSprites!);

        var screen = root.Add(new VInventory { TweenPanel = panel.SceneObject.GetComponent<TweenPanel>()!, CharacterStand = stand });
        paint.SceneObject.Add(new PaintButton { Editor = editor });
        return (screen, grid, tabs.SceneObject, caption);
    }

    /// <summary>
    /// Hands out the coin counter and the buttons because the controller takes the counter and does
    /// not exist yet. WireToolbar must follow, or the buttons do nothing.
    /// </summary>
    public static Toolbar AddToolbar(VestaryKit kit, SceneObject canvas, out Text coins, out Dictionary<string, Button> buttons)
    {
        var (root, panel, _) = kit.Screen(canvas, "Toolbar", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(0f, 96f), false, TweenDirection.Up);
        panel.AnchorMin = new Vector2(0f, 1f);
        panel.AnchorMax = new Vector2(1f, 1f);
        panel.SizeDelta = new Vector2(-20f, 96f);
        panel.SceneObject.Add(new HorizontalLayoutGroup { Spacing = 8f, Padding = new RectOffset(12f, 12f, 12f, 12f) });
        buttons = new Dictionary<string, Button>(StringComparer.Ordinal);
        foreach (var label in new[] { "All", "Left", "Right", "Back", "Front", "New", "Save", "Load", "Options", "Photo" })
        {
            // The null handler leaves the button open for WireToolbar, which finds it by this
            // label. Changing a label here means changing its key there.
            buttons[label] = kit.Button(panel.SceneObject, label, Vector2.Zero, new Vector2(100f, 70f), label, null, 26f);
        }

        var purse = RectTransform.Create("Coins", panel.SceneObject);
        var icon = RectTransform.Create("Icon", purse.SceneObject);
        // The icon is centred at x 34 and 56 wide, so it covers 6 to 62; the count starts at 64.
        icon.SetAnchor(new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(56f, 56f));
        var image = icon.SceneObject.AddComponent<Image>();
        image.Sprite = VestaryArt.Coin;
        image.RaycastTarget = false;
        coins = kit.Label(purse.SceneObject, "Count", new Vector2(64f, 0f), new Vector2(110f, 60f), 36f, "0", alignment: TextAlignment.MiddleLeft, anchor: new Vector2(0f, 0.5f));
        ((RectTransform)coins.Transform).Pivot = new Vector2(0f, 0.5f);
        coins.Bold = true;
        // Added disabled, so the counter rests until something enables the spring.
        coins.SceneObject.Add(new PositionSpring { To = new Vector3(0f, 12f, 0f), Speed = 18f, Dumping = 2.5f, Enabled = false });
        // Stored under "+5", the caption, while the object itself is named "EarnCoins".
        buttons["+5"] = kit.Button(panel.SceneObject, "EarnCoins", Vector2.Zero, new Vector2(100f, 70f), "+5", null, 28f);
        return root.Add(new Toolbar { TweenPanel = panel.SceneObject.GetComponent<TweenPanel>()!, Modal = true });
    }

    /// <summary>
    /// Needs the dictionary filled by AddToolbar; a missing key throws. Calling it twice would add
    /// each handler a second time.
    /// </summary>
    public static void WireToolbar(Dictionary<string, Button> buttons, DressUpController controller)
    {
        // The position in this array is the direction number passed to SetDirection, so "All" is 0
        // and "Front" is 4. Reordering it turns the figure the wrong way.
        string[] views = { "All", "Left", "Right", "Back", "Front" };
        for (var i = 0; i < views.Length; i++)
        {
            // The lambda needs its own copy. A for loop has one shared variable, and every button
            // would otherwise pass its final value, 5.
            var direction = i;
            buttons[views[i]].OnClick.AddListener(() => controller.SetDirection(direction));
        }

        buttons["New"].OnClick.AddListener(controller.CreateHero);
        // The instance is looked up at the click, not now, so the screens may be built later. If
        // there is none, the click does nothing.
        buttons["Save"].OnClick.AddListener(() => Save.Instance?.Open());
        buttons["Load"].OnClick.AddListener(() => Load.Instance?.Open());
        buttons["Options"].OnClick.AddListener(() => VSettings.Instance?.Open());
        buttons["Photo"].OnClick.AddListener(controller.OpenCapture);
        buttons["+5"].OnClick.AddListener(controller.EarnCoins);
    }

    /// <summary>
    /// Builds the colour picker at the right edge. It asks for no veil, so the Fade it passes on is
    /// null and the scene is not dimmed while colours are tried.
    /// </summary>
    public static Paint AddPaint(VestaryKit kit, SceneObject canvas, CharacterEditor editor)
    {
        var (root, panel, veil) = kit.Screen(canvas, "Paint", new Vector2(1f, 0.5f), new Vector2(-20f, 60f), new Vector2(250f, 520f), false, TweenDirection.Right);
        kit.Label(panel.SceneObject, "Title", new Vector2(0f, 220f), new Vector2(220f, 50f), 32f, "Colour").Bold = true;
        var swatches = new List<Image>();
        for (var i = 0; i < 8; i++)
        {
            var rt = RectTransform.Create("Swatch" + i, panel.SceneObject);
            // Two columns and four rows: even numbers go left, odd ones right, and i / 2 is an
            // integer row. Swatch 5 is in row 2, at x 55 and y 140 - 190 = -50. The last row ends
            // at -185, exactly where the Done button begins.
            rt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(i % 2 == 0 ? -55f : 55f, 140f - i / 2 * 95f), new Vector2(86f, 80f));
            var image = rt.SceneObject.AddComponent<Image>();
            image.Sprite = ScreenKit.BoxSprite;
            image.Type = ImageType.Sliced;
            rt.SceneObject.AddComponent<Button>().TargetGraphic = image;
            swatches.Add(image);
        }

        kit.Button(panel.SceneObject, "Close", new Vector2(0f, -215f), new Vector2(180f, 60f), "Done", editor.ClosePalette);
        var paint = root.Add(new Paint { TweenPanel = panel.SceneObject.GetComponent<TweenPanel>()!, Modal = true, Fade = veil, CharacterEditor = editor, Swatches = swatches });
        foreach (var swatch in swatches)
        {
            // The image's colour is read at the click, so a swatch picks whatever colour it shows
            // at that moment. The listeners come after the component because they call it.
            var s = swatch;
            s.SceneObject.GetComponent<Button>()!.OnClick.AddListener(() => paint.Pick(s.Color));
        }

        return paint;
    }

    public static Capture AddCapture(VestaryKit kit, SceneObject canvas, Camera photoCamera, ScreenshotTransparent screenshot, SpriteRenderer backdrop)
    {
        var (root, panel, _) = kit.Screen(canvas, "Capture", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(900f, 100f), false, TweenDirection.Down);
        // The frame hangs under the root and not the panel, so the panel's slide does not carry
        // the viewfinder along.
        var frame = new SceneObject("Frame", root, new RectTransform());
        ((RectTransform)frame.Transform).Stretch();
        var mask = RectTransform.Create("Mask", frame);
        mask.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 600f));
        var rim = mask.SceneObject.AddComponent<Image>();
        rim.Sprite = VestaryArt.PictureFrame(0);
        rim.Type = ImageType.Sliced;
        rim.RaycastTarget = false;
        // This image is not made by a kit builder, so it has to join its theme element by hand.
        kit.FrameTheme.Images.Add(rim);
        // Shade the window's surroundings: four wide bands against its edges.
        foreach (var (anchor, pivot) in new[] { (new Vector2(0.5f, 1f), new Vector2(0.5f, 0f)), (new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)), (new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)), (new Vector2(1f, 0.5f), new Vector2(0f, 0.5f)) })
        {
            // Each band touches the window with the edge its pivot names. Anchor (0.5, 1) with
            // pivot (0.5, 0) puts a band's bottom on the window's top. As children of the mask,
            // the bands follow it when its size changes.
            var band = RectTransform.Create("Shade", mask.SceneObject);
            band.AnchorMin = band.AnchorMax = anchor;
            band.Pivot = pivot;
            // The upper and lower bands are 6000 wide and cover the corners. The side bands have
            // height 0 beyond their anchors, so they are just as tall as the window. No two bands
            // overlap, which keeps the shade even.
            band.SizeDelta = anchor.Y is 0f or 1f ? new Vector2(6000f, 3000f) : new Vector2(3000f, 0f);
            if (anchor.X is 0f or 1f)
            {
                // Stretches a side band over the window's full height. The upper and lower bands
                // have x 0.5 and skip this.
                band.AnchorMin = new Vector2(anchor.X, 0f);
                band.AnchorMax = new Vector2(anchor.X, 1f);
            }

            band.AnchoredPosition = Vector2.Zero;
            var shade = band.SceneObject.AddComponent<Image>();
            shade.Color = new Color(0.05f, 0.05f, 0.1f, 0.45f);
            shade.RaycastTarget = false;
        }

        frame.SetActive(false);
        // Screen has already made the panel, so the frame is moved to the front of the child list
        // to lie behind the buttons. The flash is created next and lies over both.
        frame.SiblingIndex = 0;
        var flashRt = RectTransform.Create("Flash", root);
        flashRt.Stretch();
        var flash = flashRt.SceneObject.AddComponent<Image>();
        flash.Color = Color.Clear;
        flash.RaycastTarget = false;

        // Gets no clip here; the scene sets the shutter sound through the returned component if
        // there is one.
        var shutter = root.AddComponent<AudioSource>();
        // Created before the buttons because their handlers are its methods. The null first
        // background stands for no backdrop, followed by the three painted ones.
        var capture = root.Add(new Capture
        {
            TweenPanel = panel.SceneObject.GetComponent<TweenPanel>()!, Camera = photoCamera, ScreenshotTransparent = screenshot, Frame = frame, Mask = mask,
            Flash = flash, Background = backdrop, Backgrounds = new List<Sprite?> { null, VestaryArt.Backdrop(0), VestaryArt.Backdrop(1), VestaryArt.Backdrop(2) },
            AudioSource = shutter,
        });
        panel.SceneObject.Add(new HorizontalLayoutGroup { Spacing = 10f, Padding = new RectOffset(14f, 14f, 14f, 14f) });
        kit.Button(panel.SceneObject, "Format", Vector2.Zero, new Vector2(160f, 70f), "Format", capture.SwitchFrame, 26f);
        // The two arrows share one method and pass the step, -1 or 1.
        kit.Button(panel.SceneObject, "Previous", Vector2.Zero, new Vector2(120f, 70f), "<", () => capture.ScrollBackground(-1), 30f);
        kit.Button(panel.SceneObject, "Next", Vector2.Zero, new Vector2(120f, 70f), ">", () => capture.ScrollBackground(1), 30f);
        kit.Button(panel.SceneObject, "Shoot", Vector2.Zero, new Vector2(180f, 70f), "Take", capture.TakeScreenshot, 28f);
        kit.Button(panel.SceneObject, "Return", Vector2.Zero, new Vector2(160f, 70f), "Back", capture.Return, 26f);
        return capture;
    }

    public static Preview AddPreview(VestaryKit kit, SceneObject canvas)
    {
        var (root, panel, _) = kit.Screen(canvas, "Preview", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940f, 700f), false, TweenDirection.None);
        var pictureRt = RectTransform.Create("Picture", panel.SceneObject);
        // The picture spans y -220 to 320 in a panel that reaches 350, which leaves 30 above it.
        // The buttons start at -250, another 30 below.
        pictureRt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(880f, 540f));
        var back = pictureRt.SceneObject.AddComponent<Image>();
        back.Color = new Color(1f, 1f, 1f, 0.35f);
        back.RaycastTarget = false;
        var imageRt = RectTransform.Create("Image", pictureRt.SceneObject);
        imageRt.Stretch();
        var image = imageRt.SceneObject.AddComponent<Image>();
        // Keeps the photo's proportions inside the fixed area, so a square one and a wide one both
        // show undistorted.
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var preview = root.Add(new Preview { TweenPanel = panel.SceneObject.GetComponent<TweenPanel>()!, Image = image });
        kit.Button(panel.SceneObject, "Share", new Vector2(-280f, -290f), new Vector2(240f, 80f), "Share", preview.Share);
        kit.Button(panel.SceneObject, "Save", new Vector2(0f, -290f), new Vector2(240f, 80f), "Save", preview.Save);
        kit.Button(panel.SceneObject, "Return", new Vector2(280f, -290f), new Vector2(240f, 80f), "Back", preview.Return);
        return preview;
    }

    /// <summary>
    /// Builds the name prompt, dimmed by a veil. The typed name stays in the field that is given to
    /// the component, and SaveHero takes no argument.
    /// </summary>
    public static Save AddSave(VestaryKit kit, SceneObject canvas)
    {
        var (root, panel, veil) = kit.Screen(canvas, "Save", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(720f, 360f), true, TweenDirection.None);
        kit.Label(panel.SceneObject, "Title", new Vector2(0f, 120f), new Vector2(640f, 60f), 40f, "Save hero").Bold = true;
        var fieldRt = RectTransform.Create("Name", panel.SceneObject);
        fieldRt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(600f, 80f));
        var back = fieldRt.SceneObject.AddComponent<Image>();
        back.Sprite = ScreenKit.BoxSprite;
        back.Type = ImageType.Sliced;
        var field = fieldRt.SceneObject.AddComponent<InputField>();
        var textRt = RectTransform.Create("Text", fieldRt.SceneObject);
        textRt.Stretch();
        // Applied after Stretch, this insets the text by 15 units on both sides of the field.
        textRt.SizeDelta = new Vector2(-30f, 0f);
        var text = textRt.SceneObject.AddComponent<Text>();
        text.FontSize = 40f;
        text.Color = VestaryArt.Ink;
        text.Alignment = TextAlignment.MiddleLeft;
        text.Wrap = false;
        // A typed name is shown letter for letter, so markup characters in it do not turn into
        // formatting.
        text.RichText = false;
        field.TextComponent = text;
        field.CharacterLimit = 24;
        field.CaretColor = VestaryArt.Ink;
        var save = root.Add(new Save { TweenPanel = panel.SceneObject.GetComponent<TweenPanel>()!, Modal = true, Fade = veil, Name = field });
        kit.Button(panel.SceneObject, "Confirm", new Vector2(-150f, -110f), new Vector2(240f, 80f), "Save", save.SaveHero);
        kit.Button(panel.SceneObject, "Cancel", new Vector2(150f, -110f), new Vector2(240f, 80f), "Cancel", save.Close);
        return save;
    }

    /// <summary>
    /// Builds the list of saved heroes: an empty scrolling column and one hidden template entry.
    /// Both go to the component, and no entries are made here.
    /// </summary>
    public static Load AddLoad(VestaryKit kit, SceneObject canvas)
    {
        var (root, panel, veil) = kit.Screen(canvas, "Load", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(720f, 640f), true, TweenDirection.None);
        kit.Label(panel.SceneObject, "Title", new Vector2(0f, 265f), new Vector2(640f, 60f), 40f, "Load hero").Bold = true;
        var view = RectTransform.Create("List", panel.SceneObject);
        view.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(620f, 400f));
        view.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.4f);
        view.SceneObject.AddComponent<RectClip>();
        var content = RectTransform.Create("Grid", view.SceneObject);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        // The content hangs from the top of the view and takes its width. Its height comes from
        // the fitter below, so the list grows downwards as entries are added.
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        // Entries keep their own height. Five take 5 * 70 + 4 * 8 + 20 = 402 units, just over the
        // view's 400, so scrolling starts with the fifth.
        content.SceneObject.Add(new VerticalLayoutGroup { Spacing = 8f, Padding = new RectOffset(10f, 10f, 10f, 10f), ChildForceExpandHeight = false });
        content.SceneObject.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        content.SceneObject.AddComponent<ToggleGroup>();
        view.SceneObject.Add(new ScrollRect { Content = content, Horizontal = false, Vertical = true });

        var templates = new SceneObject("Templates", panel.SceneObject, new RectTransform());
        // The kit's Tab requires a group, so the template gets one of its own, apart from the
        // group on the list. The link is cut again below, leaving the template in no group.
        var entryGroup = templates.AddComponent<ToggleGroup>();
        var entry = kit.Tab(templates, "SavedHero", "", entryGroup, 34f);
        ((RectTransform)entry.Transform).SizeDelta = new Vector2(600f, 70f);
        entry.Group = null;
        // The search includes inactive children. The label is then resized to 560 within the
        // entry's 600, which gives 20 units of margin on each side.
        var label = entry.SceneObject.GetComponentInChildren<Text>(true)!;
        ((RectTransform)label.Transform).SizeDelta = new Vector2(560f, 60f);
        // Saved names are shown literally here too, as in the field where they are typed.
        label.RichText = false;
        entry.SceneObject.Add(new LayoutElement { PreferredHeight = 70f, MinHeight = 70f });
        // The name must match that of the kit's TabTheme element, which is also "Tab"; renaming
        // one means renaming the other.
        entry.SceneObject.Add(new ThemeLink { Image = entry.SceneObject.GetComponent<Image>()!, Name = "Tab" });
        // The template stays hidden and serves only as a source for entries.
        entry.SceneObject.SetActive(false);

        var load = root.Add(new Load { TweenPanel = panel.SceneObject.GetComponent<TweenPanel>()!, Modal = true, Fade = veil, Grid = content.SceneObject, SavedHeroTemplate = entry });
        kit.Button(panel.SceneObject, "LoadHero", new Vector2(-220f, -260f), new Vector2(200f, 76f), "Load", load.LoadHero);
        kit.Button(panel.SceneObject, "Delete", new Vector2(0f, -260f), new Vector2(200f, 76f), "Delete", load.Delete);
        kit.Button(panel.SceneObject, "Close", new Vector2(220f, -260f), new Vector2(200f, 76f), "Close", load.Close);
        return load;
    }

    /// <summary>
    /// The Themes component and the music source must exist already, as the settings screen drives
    /// both. The controls are made first, then the component, then the listeners.
    /// </summary>
    public static VSettings AddSettings(VestaryKit kit, SceneObject canvas, Themes themes, AudioSource music)
    {
        var (root, panel, veil) = kit.Screen(canvas, "Settings", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(720f, 460f), true, TweenDirection.None);
        kit.Label(panel.SceneObject, "Title", new Vector2(0f, 175f), new Vector2(640f, 60f), 40f, "Options").Bold = true;
        kit.Label(panel.SceneObject, "MusicLabel", new Vector2(0f, 100f), new Vector2(600f, 50f), 32f, "Music");
        var rt = RectTransform.Create("Music", panel.SceneObject);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 45f), new Vector2(560f, 26f));
        var track = rt.SceneObject.AddComponent<Image>();
        track.Sprite = ScreenKit.BoxSprite;
        track.Type = ImageType.Sliced;
        var fill = RectTransform.Create("Fill", rt.SceneObject);
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Color = VestaryArt.ButtonFill[0];
        fillImage.RaycastTarget = false;
        var handle = RectTransform.Create("Handle", rt.SceneObject);
        handle.SizeDelta = new Vector2(36f, 50f);
        var knob = handle.SceneObject.AddComponent<Image>();
        knob.Sprite = VestaryArt.Button(0);
        knob.Type = ImageType.Sliced;
        // The knob is built by hand with the button art, so it is added to ButtonTheme here for
        // theme changes to reach it.
        kit.ButtonTheme.Images.Add(knob);
        // The range of 0 to 1 is passed on as it is to OnMusicVolume.
        var slider = rt.SceneObject.Add(new Slider { MinValue = 0f, MaxValue = 1f, FillRect = fill, HandleRect = handle });
        slider.TargetGraphic = knob;

        kit.Label(panel.SceneObject, "ThemeLabel", new Vector2(0f, -30f), new Vector2(600f, 50f), 32f, "Theme");
        var row = RectTransform.Create("Themes", panel.SceneObject);
        row.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, -95f), new Vector2(420f, 70f));
        row.SceneObject.Add(new HorizontalLayoutGroup { Spacing = 20f });
        var group = row.SceneObject.AddComponent<ToggleGroup>();
        // The toggles share a group, so lighting one puts out the other. They are handed over as
        // blue, then pink, the order of the theme numbers.
        var blue = kit.Tab(row.SceneObject, "Blue", "Blue", group, 30f);
        var pink = kit.Tab(row.SceneObject, "Pink", "Pink", group, 30f);
        var settings = root.Add(new VSettings
        {
            TweenPanel = panel.SceneObject.GetComponent<TweenPanel>()!, Modal = true, Fade = veil, MusicSlider = slider,
            ThemeToggles = new List<Toggle> { blue, pink }, Themes = themes, AudioSource = music,
        });
        // Attached after all controls and the component are in place, so nothing in the building
        // steps above reaches the settings methods.
        slider.OnValueChanged.AddListener(settings.OnMusicVolume);
        blue.OnValueChanged.AddListener(settings.OnBlueThemeSelected);
        pink.OnValueChanged.AddListener(settings.OnPinkThemeSelected);
        kit.Button(panel.SceneObject, "Close", new Vector2(0f, -180f), new Vector2(240f, 76f), "Close", settings.Close);
        return settings;
    }

    /// <summary>The message dialog; <paramref name="position"/> and <paramref name="size"/> move it off what a scene shows in its middle.</summary>
    public static VDialog AddDialog(VestaryKit kit, SceneObject canvas, Vector2? position = null, Vector2? size = null)
    {
        // The parts are placed from the box's size. At 820 by 440 the title is centred at y 160,
        // the message is 760 by 200 and the buttons sit at -150. A box needs more than 240 in
        // height for the message to have any, and at least 600 in width for the two buttons.
        var box = size ?? new Vector2(820f, 440f);
        var (root, panel, veil) = kit.Screen(canvas, "Dialog", new Vector2(0.5f, 0.5f), position ?? Vector2.Zero, box, true, TweenDirection.None);
        var title = kit.Label(panel.SceneObject, "Title", new Vector2(0f, box.Y / 2f - 60f), new Vector2(box.X - 60f, 60f), 40f, "");
        title.Bold = true;
        var message = kit.Label(panel.SceneObject, "Message", new Vector2(0f, 20f), new Vector2(box.X - 60f, box.Y - 240f), 36f, "");
        message.RichText = true;
        // Both buttons start without a handler because the dialog they answer to is created after
        // them.
        var cancel = kit.Button(panel.SceneObject, "Cancel", new Vector2(-170f, -box.Y / 2f + 70f), new Vector2(260f, 80f), "Cancel", null);
        var confirm = kit.Button(panel.SceneObject, "Confirm", new Vector2(170f, -box.Y / 2f + 70f), new Vector2(260f, 80f), "OK", null);
        // The list holds Cancel first and OK second; code that picks a button by index depends on
        // that order.
        var dialog = root.Add(new VDialog
        {
            TweenPanel = panel.SceneObject.GetComponent<TweenPanel>()!, Modal = true, Fade = veil, Title = title, Message = message,
            Buttons = new List<SceneObject> { cancel.SceneObject, confirm.SceneObject },
        });
        // Both buttons end in the same method and differ only in the answer: false for Cancel,
        // true for OK.
        cancel.OnClick.AddListener(() => dialog.Action(false));
        confirm.OnClick.AddListener(() => dialog.Action(true));
        return dialog;
    }

    /// <summary>A lock over an item cell: the padlock and the price in coins, shown on locked cells only.</summary>
    private static void AddLockMark(InventoryItem cell)
    {
        // Stretched over the cell and created last, so the mark covers the cell's existing
        // content. None of its images or texts takes raycasts, so clicks still go to the cell and
        // a locked item can be selected.
        var rt = RectTransform.Create("Lock", cell.SceneObject);
        rt.Stretch();
        var dim = rt.SceneObject.AddComponent<Image>();
        dim.Color = new Color(0.1f, 0.1f, 0.15f, 0.35f);
        dim.RaycastTarget = false;
        var padRt = RectTransform.Create("Padlock", rt.SceneObject);
        padRt.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 12f), new Vector2(56f, 56f));
        var pad = padRt.SceneObject.AddComponent<Image>();
        pad.Sprite = MapArt.Padlock;
        pad.RaycastTarget = false;
        var priceRt = RectTransform.Create("Price", rt.SceneObject);
        // Anchored to the cell's bottom edge while the padlock is anchored to the centre, so the
        // two move apart or together as the cell's size changes.
        priceRt.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(100f, 34f));
        var price = priceRt.SceneObject.AddComponent<Text>();
        price.FontSize = 28f;
        price.Bold = true;
        price.Color = new Color(0.95f, 0.76f, 0.24f);
        price.Alignment = TextAlignment.MiddleCenter;
        price.RaycastTarget = false;
        // Hidden in the template, so a cell copied from it shows no lock until its own is switched
        // on.
        rt.SceneObject.SetActive(false);
    }
}
