/*
 * Builds the battle's canvases in code: the status over a fighter, the hidden popup templates, the
 * control panel with its bar and belt, and the tutorial's task line. Hud makes one canvas and lets
 * ActionPanel and Belt fill it, wiring presses to Actions and slots to the equipment and bag.
 * HoldButton, Bar and Label make the repeated parts, and their callers then resize, move or link
 * what comes back. Several callers find a button's picture by the child name Icon, so that name
 * has to stay in step with HoldButton.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>The battle's panels: a fighter's status over its head, the floating popups, the progress bar and the banner.</summary>
public static class BattlePanels
{
    /// <summary>World-space panels measure 100 canvas units to a world unit.</summary>
    private const float WorldScale = 0.01f;

    // Under the scene's screens (order 0): the pause menu and dialogs cover the field, its panels and popups.
    private const int StatusOrder = -30;
    /// <summary>
    /// From back to front the orders run status, popups, then the Hud at -10; the task line takes
    /// HudOrder + 1, which is -9 and still under the screens at 0.
    /// </summary>
    private const int PopupOrder = -20;
    private const int HudOrder = -10;

    /// <summary>
    /// One row per popup kind. Name becomes part of the canvas name, such as PopupMiss, and Popups
    /// returns its list in the order of the rows. Size is the font size in canvas units, so 66
    /// comes to 0.66 world units.
    /// </summary>
    private static readonly (string Name, Color Color, float Size)[] PopupLooks =
    {
        ("Critical", new Color(1f, 0.5f, 0.15f), 84),
        ("Damage", new Color(1f, 0.97f, 0.92f), 66),
        ("Experience", new Color(1f, 0.85f, 0.25f), 60),
        ("Miss", new Color(0.82f, 0.88f, 1f), 58),
        ("Poison", new Color(0.55f, 0.95f, 0.35f), 66),
        ("Restore", new Color(0.4f, 1f, 0.5f), 66),
    };

    /// <summary>
    /// Makes the canvas a child of the fighter, so it moves with it, and returns the Status with
    /// its bars, effect grid, icon template and stun stars already linked.
    /// </summary>
    public static Status Status(SceneObject fighter, ArtLibrary art)
    {
        var canvas = Canvas.Create("Status", StatusOrder, fighter);
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var rt = canvas.RectTransform;
        rt.SizeDelta = new Vector2(200, 70);
        rt.LocalScale = new Vector3(WorldScale, WorldScale, 1);
        var status = canvas.SceneObject.AddComponent<Status>();

        // Both bars are placed from the canvas centre: health reaches down to -15 and stamina, 12
        // high around -24, begins at -18, which leaves a gap of 3.
        status.HealthBar = Bar("HealthBar", canvas.SceneObject, art, "Health", new Vector2(0, 0), new Vector2(180, 30));
        status.StaminaBar = Bar("StaminaBar", canvas.SceneObject, art, "Stamina", new Vector2(0, -24), new Vector2(150, 12));
        status.Health = Label("Health", status.HealthBar.SceneObject, Vector2.Zero, new Vector2(180, 30), 23, Color.White);
        status.Health.Bold = true;

        var grid = RectTransform.Create("Effects", canvas.SceneObject);
        grid.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0, 32), new Vector2(160, 30));
        var layout = grid.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 4;
        // With these three off the layout just spaces the icons, and they keep their own 28 by 28
        // size.
        layout.ChildForceExpandWidth = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        status.EffectGrid = grid;

        var icon = RectTransform.Create("Effect", grid.SceneObject);
        icon.SizeDelta = new Vector2(28, 28);
        var effect = icon.SceneObject.AddComponent<CreatureEffect>();
        var frame = icon.SceneObject.AddComponent<Image>();
        frame.RaycastTarget = false;
        frame.Sprite = art.Interface.Get("Frame");
        frame.Type = ImageType.Sliced;
        effect.Frame = frame;
        effect.FrameSprites = BattleScene.EffectFrames(art);
        var picture = RectTransform.Create("Icon", icon.SceneObject);
        picture.Stretch();
        effect.Icon = picture.SceneObject.AddComponent<Image>();
        effect.Icon.RaycastTarget = false;
        effect.Icon.PreserveAspect = true;
        icon.SceneObject.SetActive(false);
        status.EffectTemplate = effect;

        var stun = new SceneObject("Stun", canvas.SceneObject);
        var stars = stun.AddComponent<ParticleEmitter>();
        stars.Sprite = art.Effects.GetValueOrDefault("Star");
        stars.Loop = true;
        stars.Rate = 6;
        // The object is hidden as well, and with PlayOnAwake off, showing it does not start the
        // stars by itself.
        stars.PlayOnAwake = false;
        stars.StartSize = 0.25f;
        stars.EndSize = 0.1f;
        stars.StartColor = new Color(1f, 0.9f, 0.3f);
        stun.SetActive(false);
        status.StunFx = stars;
        return status;
    }

    /// <summary>The six looks of floating texts, kept hidden under <paramref name="parent"/>.</summary>
    public static List<UnitPopup> Popups(SceneObject parent)
    {
        var list = new List<UnitPopup>();
        foreach (var (name, color, size) in PopupLooks)
        {
            var canvas = Canvas.Create("Popup" + name, PopupOrder, parent);
            canvas.RenderMode = CanvasRenderMode.WorldSpace;
            canvas.RectTransform.SizeDelta = new Vector2(400, 90);
            canvas.Transform.LocalScale = new Vector3(WorldScale, WorldScale, 1);
            var popup = canvas.SceneObject.AddComponent<UnitPopup>();
            // A dark copy a little down and right keeps the number readable over bright scenery.
            popup.Shadow = Label("Shadow", canvas.SceneObject, new Vector2(6, -6), new Vector2(400, 90), size, new Color(0.1f, 0.06f, 0.04f, 0.85f));
            popup.Shadow.Bold = true;
            popup.Text = Label("Text", canvas.SceneObject, Vector2.Zero, new Vector2(400, 90), size, color);
            popup.Text.Bold = true;
            // The bounce and the fade move the scale every frame: laid out in steps, drawn stretched, the glyphs of
            // every step from the smallest fade to the widest bounce made as the popup appears.
            popup.Shadow.ScaleInSteps = popup.Text.ScaleInSteps = true;
            popup.Shadow.StepsAhead = popup.Text.StepsAhead = new Vector2(0.5f, 1.2f);
            var spring = canvas.SceneObject.AddComponent<Common.Tweens.ScaleSpring>();
            // The bounce between 0.85 and 1.15 lies inside the 0.5 to 1.2 given to StepsAhead
            // above. Widen it past 1.2 and that range has to grow too, or some sizes would not be
            // prepared in advance.
            spring.From = 0.85f;
            spring.To = 1.15f;
            spring.Speed = 18;
            spring.Dumping = 2.5f;
            // The spring starts switched off, and so does the canvas; showing a popup is not
            // enough to make it bounce, the spring has to be enabled too.
            spring.Enabled = false;
            canvas.SceneObject.SetActive(false);
            list.Add(popup);
        }

        return list;
    }

    /// <summary>The progress bar over the field, the hero's control panel and the belt.</summary>
    public static void Hud(Battle battle, ArtLibrary art)
    {
        var canvas = Canvas.Create("Hud", HudOrder);
        var bar = Bar("Progress", canvas.SceneObject, art, "Experience", Vector2.Zero, new Vector2(440, 26));
        // Bar centres what it makes, so the bar is moved here to the top edge, 50 down. Keep the
        // size equal to the one passed to Bar: the fill's length was set from that, and a change
        // here alone would leave it at 440.
        bar.Progress.SetAnchor(new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(440, 26));
        battle.Progress = bar;

        ActionPanel(canvas.SceneObject, art);
        Belt(canvas.SceneObject, art);
    }

    /// <summary>The tutorial's task line under the top edge: the task, its bar and the skip control; hidden until the tutorial shows it.</summary>
    public static TrainingProgress TaskLine(ArtLibrary art)
    {
        var canvas = Canvas.Create("TrainingCanvas", HudOrder + 1);
        var line = RectTransform.Create("TrainingProgress", canvas.SceneObject);
        line.SetAnchor(new Vector2(0.5f, 1f), new Vector2(-60, -95), new Vector2(980, 150));
        var board = line.SceneObject.AddComponent<Image>();
        board.Sprite = art.Interface.Get("PanelWood") ?? ScreenKit.BoardSprite;
        board.Type = ImageType.Sliced;
        board.Color = new Color(1f, 1f, 1f, 0.92f);
        // The text is shifted left to leave room for the skip button: 760 wide around -80 it ends
        // at 300, and the button, 150 wide around 405, begins at 330. Label turns wrapping off, so
        // it is turned on again for long tasks.
        var text = Label("Text", line.SceneObject, new Vector2(-80, 18), new Vector2(760, 96), 34, ScreenKit.Light);
        text.RichText = true;
        text.Wrap = true;
        var bar = Bar("Bar", line.SceneObject, art, "Experience", new Vector2(-80, -48), new Vector2(760, 22));
        var skip = ScreenKit.Button(line.SceneObject, "Skip", new Vector2(405, 0), new Vector2(150, 80), "Training.Skip", fontSize: 34f);
        line.SceneObject.SetActive(false);
        // The component gets its references before it is added, so code that runs on adding finds
        // them set; the line is hidden by then as well.
        var progress = line.SceneObject.Add(new TrainingProgress { Text = text, SimpleProgress = bar, SkipButton = skip.SceneObject });
        return progress;
    }

    /// <summary>
    /// Sets the slot count and, with the cell size plus a gap of 6, the strip's length: 12 * 82 =
    /// 984. The key labels cover ten slots, so a longer belt gains slots without keys.
    /// </summary>
    public const int BeltSize = 12;
    private const float BeltCell = 76;

    /// <summary>
    /// The belt along the bottom: twelve supply slots with their number labels. The worn equipment shares the
    /// belt's item list, so it has hidden slots of its own.
    /// </summary>
    private static void Belt(SceneObject parent, ArtLibrary art)
    {
        var strip = RectTransform.Create("Belt", parent);
        // From beside the hero's guard buttons to the right: only the hero's own positions show.
        strip.AnchorMin = strip.AnchorMax = new Vector2(0f, 0f);
        strip.Pivot = new Vector2(0f, 0.5f);
        strip.SizeDelta = new Vector2(BeltSize * (BeltCell + 6), BeltCell);
        // An X of 350 leaves 20 after the evasion button, which ends at 190 + 140 = 330. A Y of 40
        // + 38 = 78 puts the cells' lower edge at 40, level with the buttons.
        strip.AnchoredPosition = new Vector2(350, 40 + BeltCell / 2);
        var equipment = strip.SceneObject.AddComponent<Lattimer.Tarnhollow.Scripts.Interface.Elements.Equipment>();
        var bag = strip.SceneObject.AddComponent<Bag>();
        bag.Equipment = equipment;
        for (var i = 0; i < BeltSize; i++)
        {
            var cell = RectTransform.Create("Slot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), strip.SceneObject);
            cell.SetAnchor(new Vector2(0f, 0.5f), new Vector2(BeltCell / 2 + i * (BeltCell + 6), 0), new Vector2(BeltCell, BeltCell));
            var slot = cell.SceneObject.AddComponent<Lattimer.Tarnhollow.Scripts.Interface.Elements.ItemSlot>();
            slot.Types.Add(Lattimer.Tarnhollow.Scripts.Enums.ItemType.Supply);
            var frame = RectTransform.Create("Placeholder", cell.SceneObject);
            frame.Stretch();
            var image = frame.SceneObject.AddComponent<Image>();
            image.Sprite = art.Interface.Get("Slot");
            image.Type = ImageType.Sliced;
            image.Color = Color.White.WithAlpha(0.75f);
            image.RaycastTarget = false;
            slot.Placeholder = image;
            // Belt slots enter the list first, as 0 to 11, and the worn ones follow as 12 to 27,
            // so the order of the two loops fixes which index is which.
            equipment.Slots.Add(slot);

            // Placed 12 in from the cell's upper left corner. The value counts as a keyboard's
            // number row does: i = 0 shows 1, i = 8 shows 9, and i = 9 gives 10 % 10 = 0.
            var label = Label("Key", cell.SceneObject, new Vector2(-BeltCell / 2 + 12, BeltCell / 2 - 12), new Vector2(24, 24), 20, new Color(0.23f, 0.16f, 0.11f));
            label.Bold = true;
            // The eleventh and twelfth positions have no key.
            label.Value = i < 10 ? ((i + 1) % 10).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
            // Labels without a key are added too, so that label i belongs to slot i.
            bag.Labels.Add(label.SceneObject);
        }

        var worn = new SceneObject("Worn", strip.SceneObject);
        // Each worn slot takes every type but Supply, so the 16 are interchangeable and supplies
        // have just the belt. A new member of ItemType is included without a change here.
        var types = Enum.GetValues<Lattimer.Tarnhollow.Scripts.Enums.ItemType>().Where(t => t != Lattimer.Tarnhollow.Scripts.Enums.ItemType.Supply).ToList();
        for (var i = 0; i < 16; i++)
        {
            var slot = RectTransform.Create("Worn" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), worn).SceneObject.AddComponent<Lattimer.Tarnhollow.Scripts.Interface.Elements.ItemSlot>();
            slot.Types.AddRange(types);
            equipment.Slots.Add(slot);
        }

        worn.SetActive(false);
        equipment.ItemCell = Lattimer.Tarnhollow.Scripts.Interface.Elements.KitViews.ItemCell(strip.SceneObject, BeltCell, true);
    }

    /// <summary>
    /// The hero's buttons in the lower corners: the guards on the hero's side, the strikes and the gun on the
    /// enemies'; above each corner a row of skill buttons.
    /// </summary>
    private static void ActionPanel(SceneObject parent, ArtLibrary art)
    {
        var actions = parent.AddComponent<Actions>();
        var icons = art.Icons;
        actions.BlockButton = HoldButton("Block", parent, art, new Vector2(0, 0), new Vector2(30, 40), icons.Skills.GetValueOrDefault("BlockingUp") ?? icons.Skills.GetValueOrDefault("DefenseAura"));
        var evade = HoldButton("Evasion", parent, art, new Vector2(0, 0), new Vector2(190, 40), icons.Skills.GetValueOrDefault("Evasion"));
        var evasion = evade.SceneObject.AddComponent<ActionButton>();
        evasion.PressButton = evade;
        // Icon is the name HoldButton gives the picture; if it changed there, this would quietly
        // become null, while SkillButton would fail on its lookup.
        evasion.Icon = evade.SceneObject.FindChild("Icon")?.GetComponent<Image>();
        evade.OnPress.AddListener(actions.StartEvasion);
        actions.EvasionButton = evasion;

        var strike = HoldButton("MeleeHit", parent, art, new Vector2(1, 0), new Vector2(-30, 40), icons.Skills.GetValueOrDefault("PowerSlash"));
        strike.OnPress.AddListener(actions.Attack);
        actions.MeleeHitButton = strike.SceneObject;
        // Takes the same corner and offset as the melee button and the same Attack handler, so the
        // two overlap whenever both are active. Actions gets their scene objects, by which either
        // can be hidden.
        var shot = HoldButton("Shot", parent, art, new Vector2(1, 0), new Vector2(-30, 40), icons.Skills.GetValueOrDefault("ChargedShot"));
        shot.OnPress.AddListener(actions.Attack);
        actions.ShotButton = shot.SceneObject;
        actions.FirearmButton = Firearm(parent, art, actions);

        actions.GridLeft = Grid("GridLeft", parent, new Vector2(0, 0), new Vector2(30, 200), TextAlignment.LowerLeft);
        actions.GridRight = Grid("GridRight", parent, new Vector2(1, 0), new Vector2(-30, 200), TextAlignment.LowerRight);
        actions.ActionButtonTemplate = SkillButton(parent, art);
        // Each picture is wrapped in a new Sprite that carries its dictionary key as the name, so
        // an icon can be found by skill name whatever the baked sprite was called.
        actions.SkillIcons = icons.Skills.Select(p => new Sprite(p.Value.Texture, p.Value.Rect, p.Value.Pivot, p.Value.PixelsPerUnit, p.Key, p.Value.Border)).ToList();
    }

    public const float SkillButtonSize = 112;

    /// <summary>A row of skill buttons growing from a lower corner.</summary>
    private static Transform Grid(string name, SceneObject parent, Vector2 corner, Vector2 offset, TextAlignment alignment)
    {
        var rt = RectTransform.Create(name, parent);
        // With both anchors and the pivot on one corner, the row keeps its distance from that
        // corner at any canvas size; the right-hand row needs a negative X offset to come inward.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = corner;
        rt.SizeDelta = new Vector2(6 * (SkillButtonSize + 10), SkillButtonSize);
        rt.AnchoredPosition = offset;
        var layout = rt.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildAlignment = alignment;
        layout.ChildForceExpandWidth = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        return rt;
    }

    /// <summary>The hidden skill button the panel copies: icon, cooldown shade, key label and, for held skills, a "hold" tip.</summary>
    private static ActionButton SkillButton(SceneObject parent, ArtLibrary art)
    {
        // HoldButton does the common work at its sizes of 140 and 96, which are then cut to 112
        // for the button and 78 for the icon. Corner and offset are zero, as the grid's layout
        // places the copies.
        var press = HoldButton("Skill", parent, art, new Vector2(0, 0), Vector2.Zero, null);
        var rt = (RectTransform)press.Transform;
        rt.SizeDelta = new Vector2(SkillButtonSize, SkillButtonSize);
        var icon = press.SceneObject.FindChild("Icon")!;
        ((RectTransform)icon.Transform).SizeDelta = new Vector2(78, 78);
        var button = press.SceneObject.AddComponent<ActionButton>();
        button.PressButton = press;
        button.Icon = icon.GetComponent<Image>();

        button.Progress = Shade(press.SceneObject, art, 78);

        var keyBack = RectTransform.Create("Hotkey", press.SceneObject);
        keyBack.SetAnchor(new Vector2(0f, 1f), new Vector2(22, -20), new Vector2(52, 30));
        var keyImage = keyBack.SceneObject.AddComponent<Image>();
        keyImage.Sprite = art.Interface.Get("PanelWood");
        keyImage.Type = ImageType.Sliced;
        keyImage.RaycastTarget = false;
        button.HotkeyText = Label("Text", keyBack.SceneObject, Vector2.Zero, new Vector2(52, 30), 20, new Color(1f, 0.95f, 0.85f));
        button.HotkeyText.Bold = true;

        var tip = RectTransform.Create("HoldTip", press.SceneObject);
        tip.SetAnchor(new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(100, 26));
        var hold = Label("Text", tip.SceneObject, Vector2.Zero, new Vector2(100, 26), 18, new Color(1f, 0.9f, 0.5f));
        // Looked up once, as the pattern is built, so copies carry the text in the language
        // current at that moment.
        hold.Value = Orlith.LocalizationManager.Localize("Battle.Hold");
        hold.Bold = true;
        tip.SceneObject.SetActive(false);
        button.HoldTip = tip.SceneObject;
        press.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>The dark cover over a cooling button's icon; it sinks as the button gets ready.</summary>
    private static Image Shade(SceneObject button, ArtLibrary art, float size)
    {
        var shade = RectTransform.Create("Progress", button);
        // The 4-unit lift is the one HoldButton gives the icon, so the cover lies right over it as
        // long as the caller passes the icon's size: 78 for skills, 96 for the gun.
        shade.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(size, size));
        var progress = shade.SceneObject.AddComponent<Image>();
        progress.Sprite = art.Interface.Get("BarFill.Health");
        progress.Color = new Color(0.1f, 0.07f, 0.05f, 0.55f);
        progress.FillMethod = FillMethod.Vertical;
        progress.FillAmount = 0;
        progress.RaycastTarget = false;
        return progress;
    }

    /// <summary>The firearm's button beside the strike: the gun's picture over a row of bullets.</summary>
    private static FirearmButton Firearm(SceneObject parent, ArtLibrary art, Actions actions)
    {
        var press = HoldButton("Firearm", parent, art, new Vector2(1, 0), new Vector2(-190, 40), art.Icons.Skills.GetValueOrDefault("Firearms"));
        var action = press.SceneObject.AddComponent<ActionButton>();
        action.PressButton = press;
        action.Icon = press.SceneObject.FindChild("Icon")?.GetComponent<Image>();
        action.Progress = Shade(press.SceneObject, art, 96);
        var button = press.SceneObject.AddComponent<FirearmButton>();
        button.ActionButton = action;
        // Order matters: index 0 is the full round, index 1 the empty one. The indexer throws if a
        // picture is missing, unlike GetValueOrDefault, so both must be in the library.
        button.BulletSprites.Add(art.Effects["Bullet"]);
        button.BulletSprites.Add(art.Effects["BulletEmpty"]);
        for (var i = 0; i < 6; i++)
        {
            var bullet = RectTransform.Create("Bullet" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), press.SceneObject);
            bullet.SetAnchor(new Vector2(0f, 0f), new Vector2(20 + i * 20, 22), new Vector2(30, 40));
            var image = bullet.SceneObject.AddComponent<Image>();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            button.Bullets.Add(image);
        }

        press.OnPress.AddListener(button.Fire);
        press.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Makes a 140 by 140 button pinned to a corner, with the corner serving as pivot too, so the
    /// offset is the gap from the parent's edges. It attaches no handler; callers add theirs to the
    /// returned PressButton.
    /// </summary>
    private static PressButton HoldButton(string name, SceneObject parent, ArtLibrary art, Vector2 corner, Vector2 offset, Sprite? icon)
    {
        var rt = RectTransform.Create(name + "Button", parent);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = corner;
        rt.SizeDelta = new Vector2(140, 140);
        rt.AnchoredPosition = offset;
        var back = rt.SceneObject.AddComponent<Image>();
        back.Sprite = art.Interface.Button("Normal");
        back.Type = ImageType.Sliced;
        var picture = RectTransform.Create("Icon", rt.SceneObject);
        picture.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(96, 96));
        var image = picture.SceneObject.AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return rt.SceneObject.AddComponent<PressButton>();
    }

    /// <summary>
    /// A bar is two nested rectangles: the back, whose width is the full length, and a fill inside
    /// it. SimpleProgress is given both, so it has the whole to measure the fill against.
    /// </summary>
    private static SimpleProgress Bar(string name, SceneObject parent, ArtLibrary art, string fill, Vector2 position, Vector2 size)
    {
        var back = RectTransform.Create(name, parent);
        back.SetAnchor(new Vector2(0.5f, 0.5f), position, size);
        var backImage = back.SceneObject.AddComponent<Image>();
        backImage.RaycastTarget = false;
        backImage.Sprite = art.Interface.Get("BarBack");
        backImage.Type = ImageType.Sliced;
        var inner = RectTransform.Create("Fill", back.SceneObject);
        // Anchored to the left edge over the full height, with the pivot there too, the fill grows
        // and shrinks at its right end. A height delta of 0 makes it as high as the back; its
        // width starts at the full size.X, 180 for health.
        inner.AnchorMin = new Vector2(0, 0);
        inner.AnchorMax = new Vector2(0, 1);
        inner.Pivot = new Vector2(0, 0.5f);
        inner.AnchoredPosition = Vector2.Zero;
        inner.SizeDelta = new Vector2(size.X, 0);
        var fillImage = inner.SceneObject.AddComponent<Image>();
        fillImage.RaycastTarget = false;
        fillImage.Sprite = art.Interface.Get("BarFill." + fill);
        fillImage.Type = ImageType.Sliced;
        var bar = back.SceneObject.AddComponent<SimpleProgress>();
        bar.Progress = back;
        bar.Fill = inner;
        return bar;
    }

    /// <summary>
    /// Makes centred text around a position counted from the parent's centre, and lets pointer
    /// events through to what lies behind. Wrapping is off, so a caller with long texts has to
    /// switch it on.
    /// </summary>
    private static Text Label(string name, SceneObject parent, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var rt = RectTransform.Create(name, parent);
        rt.SetAnchor(new Vector2(0.5f, 0.5f), position, size);
        var text = rt.SceneObject.AddComponent<Text>();
        text.RaycastTarget = false;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Wrap = false;
        return text;
    }
}
