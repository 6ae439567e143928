/*
 * Builds the hero roster, the settings screen and the hero customizing screen of "Main" in code,
 * along with the scene's quality manager. Each screen method follows one order: a root under the
 * scene's screens, a panel or board for the widgets, the widgets, then the screen's component,
 * which takes them as fields. The listeners come after that, because they point at the component's
 * own methods. The roster and the customizing screen draw heroes from the Human sprite collection:
 * without it the cards get no template and AddCustomize returns null. The private methods make
 * single widgets, and the golden frame is drawn once and shared until Reset.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Quorvale.Scripts.Interface;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// The hero roster and the settings screen of "Main". The roster's figures are world sprites drawn under the
/// interface, so the roster has no backdrop of its own (the camera's wood shows) and its cards leave their middle
/// clear; each figure stands on its card's name plate.
/// </summary>
public static class HeroScreens
{
    /// <summary>
    /// Columns and Rows fix the grid's size, not how many cards are made: four by two gives eight
    /// places, and AddRoster makes as many cards as it is told.
    /// </summary>
    public const int Columns = 4;
    public const int Rows = 2;
    public static readonly Vector2 CardSize = new(205f, 300f);
    public const float CardSpacing = 22f;

    public static readonly Color Gold = new(0.96f, 0.78f, 0.3f);

    /// <summary>
    /// Filled by the first read of FrameSprite and kept for later cards, so the pixels are drawn
    /// once until Reset clears it.
    /// </summary>
    private static Sprite? _frame;

    /// <summary>A golden rim with a clear middle, sliced so it keeps its width on any card.</summary>
    public static Sprite FrameSprite => _frame ??= Frame();

    /// <summary>
    /// Builds the roster with one card per entry, numbered left to right and then down. The grid
    /// has room for Columns × Rows, eight cards; the loop goes by the count alone, so an index of 8
    /// would land in a third row, centred at y -483, below the grid. The order of the Heroes list
    /// is the order of the cards.
    /// </summary>
    public static HeroSelect AddRoster(SceneBuilder scene, int entries)
    {
        var root = ScreenKit.ScreenRoot("HeroSelect", scene.Screens).SceneObject;
        var panelRt = RectTransform.Create("Panel", root);
        panelRt.Stretch();
        var panel = panelRt.SceneObject;
        // The panel is switched off before anything is put in it, so the half-built roster does
        // not show. HeroSelect itself sits on the root, outside the object that is switched.
        panel.SetActive(false);

        var header = RectTransform.Create("Header", panel);
        header.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0f, -98f), new Vector2(1000f, 176f));
        var plate = header.SceneObject.AddComponent<Image>();
        plate.Sprite = ScreenKit.BoardSprite;
        plate.Type = ImageType.Sliced;
        var nickname = ScreenKit.Label(header.SceneObject, "Nickname", new Vector2(0f, 46f), new Vector2(940f, 66f), 52f, color: Gold);
        nickname.Bold = true;
        nickname.Wrap = false;
        var story = ScreenKit.Label(header.SceneObject, "Story", new Vector2(0f, -30f), new Vector2(940f, 90f), 30f, color: ScreenKit.Light, fit: false);

        // One template serves all the cards. It hangs under the root beside the panel, and is null
        // when the Human sprites are not loaded; the cards are still made then.
        var template = MakeTemplate(root);
        var grid = RectTransform.Create("Heroes", panel);
        // Gaps lie only between cards, hence the one less: 4 × 205 + 3 × 22 = 886 wide and 2 × 300
        // + 22 = 622 high.
        var gridSize = new Vector2(Columns * CardSize.X + (Columns - 1) * CardSpacing, Rows * CardSize.Y + (Rows - 1) * CardSpacing);
        grid.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0f, -28f), gridSize);
        // One card is picked at a time: picking another lets go of the first.
        var group = grid.SceneObject.AddComponent<ToggleGroup>();
        var toggles = new List<HeroToggle>();
        for (var i = 0; i < entries; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            // Gives a card's centre as measured from the grid's centre. Card 0 sits at (-443 +
            // 102.5, 311 - 150) = (-340.5, 161); card 5 is column 1, row 1, so one step of 227
            // right and one of 322 down: (-113.5, -161). Rows subtract because y runs up.
            var position = new Vector2(-gridSize.X / 2f + CardSize.X / 2f + column * (CardSize.X + CardSpacing),
                gridSize.Y / 2f - CardSize.Y / 2f - row * (CardSize.Y + CardSpacing));
            toggles.Add(Card(grid.SceneObject, i, position, template, group));
        }

        // The zero position is only a placeholder for both buttons; Bottom sets their anchors and
        // place right after.
        var customize = ScreenKit.Button(panel, "Customize", Vector2.Zero, new Vector2(340f, 96f), "HeroSelect.Customize");
        var play = ScreenKit.Button(panel, "Play", Vector2.Zero, new Vector2(340f, 96f), "HeroSelect.Play");
        Bottom(customize, -200f);
        Bottom(play, 200f);

        // The initializer runs before Add is called, so HeroSelect already holds its panel, cards
        // and labels when it joins the object. Keep new fields in the initializer for the same
        // reason.
        var roster = root.Add(new HeroSelect
        {
            Panel = panel, Fade = scene.Blackout, Modal = false, Blackout = true,
            Heroes = toggles, Nickname = nickname, Story = story,
        });
        play.OnClick.AddListener(roster.Play);
        customize.OnClick.AddListener(roster.Customize);
        return roster;
    }

    /// <summary>The settings: the four sliders on the left; language, tips, the window and the voucher door on the right.</summary>
    public static Interface.Settings AddSettings(SceneBuilder scene, Action? openVoucher = null)
    {
        var root = ScreenKit.ScreenRoot("Settings", scene.Screens).SceneObject;
        var background = ScreenKit.Fill(root, "Background", ScreenKit.Wood).SceneObject;
        // The backdrop is a sibling of the panel, not its parent, so hiding one leaves the other;
        // Settings gets both and they have to be switched together.
        background.SetActive(false);
        // 1240 wide: it fits a 4:3 window (1333 canvas units) as well as 16:9 and wider.
        var panel = ScreenKit.Panel(root, new Vector2(1240f, 900f), pop: false).SceneObject;
        var title = ScreenKit.Label(panel, "Title", new Vector2(0f, 380f), new Vector2(1100f, 80f), 60f, "Settings.Title");
        title.Bold = true;

        // Centres of the two columns on a board reaching from -620 to 620. The left one, 560 wide,
        // covers -580 to -20; the right one, 540 wide, covers 50 to 590. The language buttons
        // split the right column as 50 to 310 and 330 to 590.
        const float left = -300f;
        const float right = 320f;
        var difficultyText = ScreenKit.Label(panel, "DifficultyText", new Vector2(left, 290f), new Vector2(560f, 56f), 38f);
        // Whole steps from 0 to 4 give five difficulties, and 0 to 2 below gives three quality
        // levels. A new level needs the maximum raised here as well as its handling in Settings.
        // The two volumes slide freely between 0 and 1.
        var difficulty = Slider(panel, "Difficulty", new Vector2(left, 236f), 0f, 4f, true);
        var qualityText = ScreenKit.Label(panel, "GraphicsQualityText", new Vector2(left, 160f), new Vector2(560f, 56f), 38f);
        var quality = Slider(panel, "GraphicsQuality", new Vector2(left, 106f), 0f, 2f, true);
        ScreenKit.Label(panel, "MusicText", new Vector2(left, 30f), new Vector2(560f, 56f), 38f, "Settings.Music");
        var music = Slider(panel, "MusicVolume", new Vector2(left, -24f), 0f, 1f, false);
        ScreenKit.Label(panel, "SfxText", new Vector2(left, -100f), new Vector2(560f, 56f), 38f, "Settings.Sfx");
        var sfx = Slider(panel, "SfxVolume", new Vector2(left, -154f), 0f, 1f, false);

        var english = ScreenKit.Button(panel, "English", new Vector2(right - 140f, 270f), new Vector2(260f, 80f), "Settings.Language.English", fontSize: 36f);
        var russian = ScreenKit.Button(panel, "Russian", new Vector2(right + 140f, 270f), new Vector2(260f, 80f), "Settings.Language.Russian", fontSize: 36f);
        var tips = ScreenKit.CheckBox(panel, "Tips", new Vector2(right, 170f), "Tips.Disable", width: 540f);
        var fullscreen = ScreenKit.CheckBox(panel, "Fullscreen", new Vector2(right, 90f), "Settings.Fullscreen", width: 540f);
        var resolutionRow = RectTransform.Create("ScreenResolution", panel);
        resolutionRow.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(right, -10f), new Vector2(540f, 80f));
        ScreenKit.Label(resolutionRow.SceneObject, "Label", new Vector2(-130f, 0f), new Vector2(240f, 60f), 34f, "Settings.Resolution", TextAlignment.MiddleLeft).Wrap = false;
        var resolution = ResolutionDropdown(resolutionRow.SceneObject, new Vector2(120f, 0f), new Vector2(300f, 70f));
        var voucher = ScreenKit.Button(panel, "Voucher", new Vector2(right, -130f), new Vector2(400f, 80f), "Settings.Voucher", openVoucher, 36f);
        // The button is made in either case and hidden when the caller gives no action, so no
        // button without an effect is shown.
        voucher.SceneObject.SetActive(openVoucher != null);

        var reset = ScreenKit.Button(panel, "Reset", new Vector2(-220f, -370f), new Vector2(340f, 90f), "Settings.Reset");
        var apply = ScreenKit.Button(panel, "Apply", new Vector2(220f, -370f), new Vector2(340f, 90f), "Settings.Apply");

        var settings = root.Add(new Interface.Settings
        {
            Panel = panel, Background = background, Fade = scene.Blackout, Modal = false, Blackout = true,
            Difficulty = difficulty, GraphicsQuality = quality, MusicVolume = music, SfxVolume = sfx,
            DifficultyText = difficultyText, GraphicsQualityText = qualityText,
            FullscreenMode = fullscreen, ScreenResolution = resolution,
        });
        // Wired only now, after the ranges are set, so building the sliders cannot reach these
        // handlers. Each slider must keep its own handler, as the values mean different things.
        difficulty.OnValueChanged.AddListener(settings.OnDifficultyChanged);
        quality.OnValueChanged.AddListener(settings.OnGraphicsQualityChanged);
        music.OnValueChanged.AddListener(settings.OnMusicVolumeChanged);
        sfx.OnValueChanged.AddListener(settings.OnSfxVolumeChanged);
        english.OnClick.AddListener(() => settings.SwitchLanguage("English"));
        russian.OnClick.AddListener(() => settings.SwitchLanguage("Russian"));
        // Shows the profile's flag without raising the change event; with no profile the box
        // starts unticked. The flag is a negative one: a tick means the tips are off.
        tips.SetIsOnWithoutNotify(Data.Profile.Instance?.Settings.DisableTips ?? false);
        // Writes to the profile at the moment of the click, without passing through the Settings
        // component or waiting for Apply.
        tips.OnValueChanged.AddListener(on => Data.Profile.Required.Settings.DisableTips = on);
        fullscreen.OnValueChanged.AddListener(settings.OnSelectFullscreenMode);
        resolution.OnValueChanged.AddListener(settings.OnScreenResolutionChanged);
        reset.OnClick.AddListener(settings.Reset);
        apply.OnClick.AddListener(settings.Apply);
        return settings;
    }

    /// <summary>
    /// Makes the closed box and the look of its popup, but puts no options in it. The caption is 24
    /// narrower and 8 lower than the box, so a 300 × 70 box leaves 276 × 62 for the text.
    /// </summary>
    private static Dropdown ResolutionDropdown(SceneObject parent, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create("Dropdown", parent);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), position, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = ScreenKit.ButtonSprite;
        image.Type = ImageType.Sliced;
        var caption = ScreenKit.Label(rt.SceneObject, "Caption", Vector2.Zero, size - new Vector2(24f, 8f), 32f, color: ScreenKit.Light);
        caption.Wrap = false;
        var dropdown = rt.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = image;
        dropdown.CaptionText = caption;
        dropdown.ItemFontSize = 32f;
        dropdown.ItemHeight = 60f;
        dropdown.PopupSprite = ScreenKit.BoardSprite;
        return dropdown;
    }

    /// <summary>
    /// Builds the screen where a hero's looks are changed, or returns null when the Human sprites
    /// are missing. That check comes before any object is made, so a null leaves nothing behind in
    /// the scene; callers have to handle it.
    /// </summary>
    public static HeroCustomize? AddCustomize(SceneBuilder scene)
    {
        if (!SpriteCollection.Instances.TryGetValue(SpriteCollection.Human, out var collection)) return null;
        var root = ScreenKit.ScreenRoot("HeroCustomize", scene.Screens).SceneObject;
        var panelRt = RectTransform.Create("Panel", root);
        panelRt.Stretch();
        var panel = panelRt.SceneObject;
        panel.SetActive(false);

        // The figure stands on the left, on the camera's wood; the choices are on a board to the right.
        var stage = RectTransform.Create("Stage", panel);
        stage.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(-330f, 20f), new Vector2(480f, 760f));
        // The figure is a child of the panel, so it goes on and off with the screen. It faces
        // down, towards the player.
        var figure = Character4D.Create(collection, panel, "Preview");
        figure.SetDirection(-Vector2.UnitY);
        var nickname = ScreenKit.Label(panel, "Nickname", new Vector2(-330f, -410f), new Vector2(560f, 70f), 52f, color: Gold);
        nickname.Bold = true;
        nickname.Wrap = false;

        var board = ScreenKit.Panel(panel, new Vector2(640f, 860f), pop: false, name: "Choices", board: true);
        board.AnchoredPosition = new Vector2(300f, 0f);
        // Showing and hiding is the outer panel's task, so the board inside it is simply kept on.
        board.SceneObject.SetActive(true);

        // ToList makes new lists, so a change to the component's colours does not reach the shared
        // palettes.
        var customize = root.Add(new HeroCustomize
        {
            Panel = panel, Fade = scene.Blackout, Modal = false, Blackout = true,
            Character = figure.Front, Figure = figure, Stage = stage, Nickname = nickname,
            HairColors = LookPalettes.Hair.ToList(), EyesColors = LookPalettes.Eyes.ToList(),
            BodyColors = LookPalettes.Body.ToList(), UnderwearColors = LookPalettes.Underwear.ToList(),
        });
        // Each key does three jobs: it names the row's objects, it is the label's text key, and it
        // heads the names of the two arrow buttons. The method beside it takes the step, -1 or 1.
        // A new choice needs only a line here, as long as it fits above Apply.
        var rows = new (string Key, Action<int> Step)[]
        {
            ("Customize.Hair", customize.SwitchHair), ("Customize.HairColor", customize.SwitchHairColor),
            ("Customize.Eyebrows", customize.SwitchEyebrows), ("Customize.Eyes", customize.SwitchEyes),
            ("Customize.EyesColor", customize.SwitchEyesColor), ("Customize.BodyColor", customize.SwitchBodyColor),
            ("Customize.Underwear", customize.SwitchUnderwear), ("Customize.UnderwearColor", customize.SwitchUnderwearColor),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            // Declared inside the loop, so each pair of arrow buttons captures its own step
            // method.
            var (key, step) = rows[i];
            // Eight rows run from y 340 down to 340 - 7 × 84 = -248. The last arrows end at -283
            // and Apply begins at -315, so a ninth row would run into it.
            var y = 340f - i * 84f;
            ScreenKit.Label(board.SceneObject, key, new Vector2(0f, y), new Vector2(360f, 60f), 34f, key, color: ScreenKit.Light).Wrap = false;
            ScreenKit.Button(board.SceneObject, key + ".Previous", new Vector2(-240f, y), new Vector2(90f, 70f), "Customize.Previous", () => step(-1));
            ScreenKit.Button(board.SceneObject, key + ".Next", new Vector2(240f, y), new Vector2(90f, 70f), "Customize.Next", () => step(1));
        }

        var apply = ScreenKit.Button(board.SceneObject, "Apply", new Vector2(0f, -360f), new Vector2(340f, 90f), "Settings.Apply");
        apply.OnClick.AddListener(customize.Apply);
        return customize;
    }

    /// <summary>The scene's quality manager, with the two screen effects the quality levels switch.</summary>
    public static QualityManager AddQualityManager() =>
        new SceneObject("QualityManager").Add(new QualityManager
        {
            PostProcessProfile = new List<PostProcessEffect>
            {
                new() { Name = QualitySettings.Bloom },
                new() { Name = QualitySettings.Vignette },
            },
        });

    /// <summary>
    /// Only lets go of the cached sprite; the next read of FrameSprite draws a new one.
    /// </summary>
    public static void Reset() => _frame = null;

    /// <summary>
    /// Builds one card and returns its HeroToggle. The index serves only the object's name, and a
    /// null template is passed on as it is.
    /// </summary>
    private static HeroToggle Card(SceneObject parent, int index, Vector2 position, Character4D? template, ToggleGroup group)
    {
        var rt = RectTransform.Create("Hero" + index, parent);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), position, CardSize);
        // A faint plate: the figure is drawn under it, so anything stronger would dim the hero.
        var face = rt.SceneObject.AddComponent<Image>();
        face.Color = new Color(0f, 0f, 0f, 0.12f);

        var selectorRt = RectTransform.Create("Selector", rt.SceneObject);
        selectorRt.Stretch();
        var selector = selectorRt.SceneObject.AddComponent<Image>();
        selector.Sprite = FrameSprite;
        selector.Type = ImageType.Sliced;
        selector.Color = Gold;
        // The rim covers the whole card, so it must let the pointer through to the face, which is
        // the toggle's target.
        selector.RaycastTarget = false;
        selectorRt.SceneObject.SetActive(false);

        var plateRt = RectTransform.Create("NamePlate", rt.SceneObject);
        // Stretches the plate along the card's bottom edge: 205 - 16 = 189 wide, 52 high, raised
        // by 8.
        plateRt.AnchorMin = new Vector2(0f, 0f);
        plateRt.AnchorMax = new Vector2(1f, 0f);
        plateRt.Pivot = new Vector2(0.5f, 0f);
        plateRt.SizeDelta = new Vector2(-16f, 52f);
        plateRt.AnchoredPosition = new Vector2(0f, 8f);
        var plate = plateRt.SceneObject.AddComponent<Image>();
        plate.Sprite = ScreenKit.BoardSprite;
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        var name = ScreenKit.Label(plateRt.SceneObject, "Name", Vector2.Zero, new Vector2(CardSize.X - 24f, 46f), 28f, color: ScreenKit.Light);
        name.Wrap = false;
        // Stretching replaces the size given to the label above, so the text area follows the
        // plate from here on.
        var nameRt = (RectTransform)name.Transform;
        nameRt.Stretch();
        // Clear of the plate's rounded rim, so a long name shrinks before it touches it.
        nameRt.SizeDelta = new Vector2(-20f, -4f);

        var toggle = rt.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        // Cards start unpicked and join the group only afterwards, so making the roster picks no
        // hero.
        toggle.SetIsOnWithoutNotify(false);
        toggle.Group = group;
        return rt.SceneObject.Add(new HeroToggle
        {
            Name = name, Toggle = toggle, Selector = selectorRt.SceneObject, CharacterTemplate = template,
            Direction = -Vector2.UnitY, FeetAt = 0.26f,
        });
    }

    private static Character4D? MakeTemplate(SceneObject parent)
    {
        if (!SpriteCollection.Instances.TryGetValue(SpriteCollection.Human, out var collection)) return null;
        var template = Character4D.Create(collection, parent, "HeroTemplate");
        // The template is only a model for the cards and must not be seen itself.
        template.SceneObject.SetActive(false);
        return template;
    }

    /// <summary>
    /// Anchor and pivot both lie on the bottom edge, so 28 is the gap under the button at any
    /// window height. With a centred pivot a button 96 high would hang 20 below the edge. At x -200
    /// and 200, buttons 340 wide keep 60 between them.
    /// </summary>
    private static void Bottom(Button button, float x)
    {
        var rt = (RectTransform)button.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.AnchoredPosition = new Vector2(x, 28f);
    }

    /// <summary>
    /// Builds track, fill and knob; the fill and the knob get no position here, as Slider receives
    /// their rects. The method shares its name with the type, and after "new" the name means the
    /// type.
    /// </summary>
    private static Slider Slider(SceneObject parent, string name, Vector2 position, float min, float max, bool whole)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), position, new Vector2(520f, 24f));
        var track = rt.SceneObject.AddComponent<Image>();
        track.Sprite = ScreenKit.BoxSprite;
        track.Type = ImageType.Sliced;
        track.Color = ScreenKit.WoodLight;
        var fill = RectTransform.Create("Fill", rt.SceneObject);
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Color = Gold;
        fillImage.RaycastTarget = false;
        var handle = RectTransform.Create("Handle", rt.SceneObject);
        handle.SizeDelta = new Vector2(34f, 46f);
        var knob = handle.SceneObject.AddComponent<Image>();
        knob.Sprite = ScreenKit.ButtonSprite;
        knob.Type = ImageType.Sliced;
        var slider = rt.SceneObject.Add(new Slider { MinValue = min, MaxValue = max, WholeNumbers = whole, FillRect = fill, HandleRect = handle });
        slider.TargetGraphic = knob;
        return slider;
    }

    /// <summary>
    /// Draws a white square that the image's colour tints, which is how the selector turns gold.
    /// Alpha depends on the distance to the nearest edge.
    /// </summary>
    private static Sprite Frame()
    {
        const int size = 32;
        const int rim = 5;
        var texture = new Texture(size, size, name: "HeroFrame");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                // Distances 0 to 4 are solid, 5 is a soft step and the rest is clear: on row 16, x
                // 4 gives 1, x 5 gives 0.35 and x 6 gives 0.
                var a = edge < rim ? 1f : edge == rim ? 0.35f : 0f;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a).ToColor32());
            }
        }

        texture.MarkChanged();
        // The border must cover the 6 pixels of rim and soft step, or they would stretch with the
        // card; 8 leaves a clear middle of 16.
        const float border = 8f;
        return new Sprite(texture, new RectInt(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, "HeroFrame", new Vector4(border, border, border, border));
    }
}
