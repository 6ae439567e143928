/*
 * Assembles the common parts of a scene from code. Begin creates the camera, start-up, sound and
 * canvas objects and returns a builder that holds the layers; a scene then calls the Add methods
 * for the shared screens it wants. The modal screens follow one pattern: a root under Modals, a
 * veil, a panel with its controls, then the screen component that receives them, and last the
 * listeners that need that component. The scene-change veil and the progress veil go on the
 * separate top canvas instead. Creation order matters, since later siblings are drawn over earlier
 * ones.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Interface.Elements;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// What every game scene starts with (camera, start-up, effects and music players, one canvas with a layer for
/// screens and one for modal screens above it) and the shared screens a scene adds as it needs them.
/// The veil settings below are the scenes' choices: non-modal screens come up behind an opaque 0.3 s blackout;
/// every modal screen has a dimming veil of its own and no blackout, so it opens over whatever is up.
/// </summary>
public sealed class SceneBuilder
{
    /// <summary>
    /// Opaque, so a change of non-modal screens is fully hidden while the blackout is up; the modal
    /// alphas below stay under 1 and let the scene show through.
    /// </summary>
    public const float BlackoutAlpha = 1f;
    public const float BlackoutDuration = 0.3f;
    public const float SceneVeilAlpha = 1f;
    public const float SceneVeilDuration = 0.3f;
    public const float DialogVeilAlpha = 0.6f;
    public const float PopupVeilAlpha = 0.35f;
    public const float TipVeilAlpha = 0.6f;
    public const float PauseVeilAlpha = 0.7f;
    public const float LootboxVeilAlpha = 0.6f;
    public const float ModalVeilDuration = 0.2f;

    /// <summary>
    /// Private so that Begin is the way to get a builder, with its layers already created in the
    /// right order.
    /// </summary>
    private SceneBuilder(Canvas canvas, SceneObject screens, Fade blackout, SceneObject modals, Canvas top)
    {
        Canvas = canvas;
        Screens = screens;
        Blackout = blackout;
        Modals = modals;
        Top = top;
    }

    public Canvas Canvas { get; }

    /// <summary>The layer of non-modal screens.</summary>
    public SceneObject Screens { get; }

    /// <summary>The veil non-modal screens open behind.</summary>
    public Fade Blackout { get; }

    /// <summary>The layer of modal screens, drawn over the screens and their blackout.</summary>
    public SceneObject Modals { get; }

    /// <summary>A canvas over everything: the scene-change veil and the progress veil.</summary>
    public Canvas Top { get; }

    /// <summary>Camera, start-up component, sound players and the canvases.</summary>
    public static SceneBuilder Begin(Color background, IReadOnlyList<AudioClip> music, bool loopMusic = false)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = background;

        // The start-up component comes first: the profile and the text tables are ready for everything after it.
        var engineObject = new SceneObject("Engine");
        // Added before the Engine component, which takes a reference to it.
        var sync = engineObject.AddComponent<GameParamsSync>();
        engineObject.AddComponent<Engine>().GameParamsSync = sync;

        var sfxObject = new SceneObject("SfxManager");
        var sfx = sfxObject.AddComponent<SfxManager>();
        // The source is assigned before UseLibrary is called, so the manager already has it at
        // that point.
        sfx.AudioSource = sfxObject.AddComponent<AudioSource>();
        sfx.UseLibrary();

        var musicObject = new SceneObject("MusicManager");
        var player = musicObject.AddComponent<MusicManager>();
        player.AudioSource = musicObject.AddComponent<AudioSource>();
        // The music source starts silent; nothing is heard from it until its volume is raised
        // elsewhere.
        player.AudioSource.Volume = 0f;
        // ToList gives the player its own list, so later changes to the caller's list don't reach
        // it.
        player.Music = music.ToList();
        player.GrindMusic = SoundLibrary.GrindMusic.ToList();
        player.Loop = loopMusic;

        var canvas = Canvas.Create("Canvas");
        // Screens, blackout and modals are siblings created in drawing order. The blackout
        // therefore covers the ordinary screens but not the modal ones; swapping these lines would
        // change that.
        var screens = ScreenKit.ScreenRoot("Screens", canvas.SceneObject).SceneObject;
        var blackout = ScreenKit.Veil(canvas.SceneObject, BlackoutAlpha, BlackoutDuration, name: "Blackout");
        var modals = ScreenKit.ScreenRoot("Modals", canvas.SceneObject).SceneObject;
        // A second canvas keeps its veils above the modal layer, which a sibling on the first
        // canvas could only do by being created last.
        var top = Canvas.Create("TopCanvas", 100);
        var scene = new SceneBuilder(canvas, screens, blackout, modals, top);
        // Every scene can fail, so every scene has the error dialog, first of the modal screens.
        scene.AddErrorDialog();
        // The hotkeys and the quality manager are part of Begin, so a scene gets them without
        // asking.
        new SceneObject("ScreenHotkeys").AddComponent<ScreenHotkeys>();
        HeroScreens.AddQualityManager();
        return scene;
    }

    /// <summary>The error dialog: the error with its stack trace, the machine's line, and the report and close buttons.</summary>
    public ErrorDialog AddErrorDialog()
    {
        var root = ScreenKit.ScreenRoot("ErrorDialog", Modals).SceneObject;
        // The veil is created before the panel, so it dims what lies behind without covering the
        // panel itself.
        var veil = ScreenKit.Veil(root, DialogVeilAlpha, ModalVeilDuration);
        var panel = ScreenKit.Panel(root, new Vector2(1200f, 820f), board: true).SceneObject;
        var title = ScreenKit.Label(panel, "Title", new Vector2(0f, 350f), new Vector2(1100f, 70f), 48f, "Error.Title", color: ScreenKit.Light);
        title.Bold = true;
        // Centred at y 70 and 460 high, the text spans -160 to 300. That leaves room for the title
        // above, from 315, and the machine's line below, from -178. Truncate is set because a
        // stack trace can be longer than the box.
        var message = ScreenKit.Label(panel, "Message", new Vector2(0f, 70f), new Vector2(1120f, 460f), 24f, alignment: TextAlignment.UpperLeft, color: ScreenKit.Light);
        message.RichText = true;
        message.Truncate = true;
        var system = ScreenKit.Label(panel, "SystemInfo", new Vector2(0f, -200f), new Vector2(1120f, 44f), 24f, color: ScreenKit.WoodLight);
        system.Truncate = true;
        var file = ScreenKit.Label(panel, "ReportFile", new Vector2(0f, -250f), new Vector2(1120f, 44f), 24f, color: HeroScreens.Gold);
        file.Truncate = true;
        // The line for the report file starts hidden; the dialog receives it as ReportFile and can
        // show it when there is something to say.
        file.SceneObject.SetActive(false);
        var report = ScreenKit.Button(panel, "Report", new Vector2(-200f, -330f), new Vector2(340f, 90f), "Error.Report");
        var close = ScreenKit.Button(panel, "Close", new Vector2(200f, -330f), new Vector2(340f, 90f), "Common.Close");
        // The component is created with its references already set and then added to the root. The
        // buttons are connected afterwards because their handlers are methods of this instance.
        var dialog = root.Add(new ErrorDialog
        {
            Panel = panel, Fade = veil, Modal = true, Blackout = false,
            Message = message, SystemInfo = system, ReportFile = file,
        });
        report.OnClick.AddListener(dialog.Report);
        close.OnClick.AddListener(dialog.Close);
        return dialog;
    }

    public Navigator AddNavigator()
    {
        // The veil sits on the top canvas so that a scene change also covers open modal screens.
        // The navigator lives on its own object and only refers to the veil.
        var fade = ScreenKit.Veil(Top.SceneObject, SceneVeilAlpha, SceneVeilDuration, name: "SceneVeil");
        var navigator = new SceneObject("Navigator").AddComponent<Navigator>();
        navigator.Fade = fade;
        return navigator;
    }

    public Interface.Dialog AddDialog()
    {
        var root = ScreenKit.ScreenRoot("Dialog", Modals).SceneObject;
        var veil = ScreenKit.Veil(root, DialogVeilAlpha, ModalVeilDuration);
        var panel = ScreenKit.Panel(root, new Vector2(900f, 440f), board: true).SceneObject;
        var message = ScreenKit.Label(panel, "Message", new Vector2(0f, 60f), new Vector2(820f, 260f), 40f, color: ScreenKit.Light, fit: false);
        message.RichText = true;
        var cancel = ScreenKit.Button(panel, "Cancel", new Vector2(-180f, -150f), new Vector2(300f, 90f), "Common.Cancel");
        var confirm = ScreenKit.Button(panel, "Confirm", new Vector2(180f, -150f), new Vector2(300f, 90f), "Common.Ok");
        // The two buttons are passed to the dialog and get no listeners here, so what they do is
        // up to the dialog.
        var dialog = root.Add(new Interface.Dialog
        {
            Panel = panel, Fade = veil, Modal = true, Blackout = false,
            Message = message, CancelButton = cancel, ConfirmButton = confirm,
        });
        // A tap beside the panel goes through TryClose rather than Close, which leaves the
        // decision to the dialog.
        veil.SceneObject.AddComponent<TapArea>().OnClick.AddListener(dialog.TryClose);
        // Shares the root with the dialog and works through it, instead of having a panel of its
        // own.
        root.AddComponent(new NoticeDialog { Dialog = dialog });
        return dialog;
    }

    public Popup AddPopup()
    {
        var root = ScreenKit.ScreenRoot("Popup", Modals).SceneObject;
        var veil = ScreenKit.Veil(root, PopupVeilAlpha, ModalVeilDuration);
        var panel = ScreenKit.Panel(root, new Vector2(860f, 300f), board: true).SceneObject;
        var item = RectTransform.Create("Item", panel);
        // Anchored to the middle of the panel's left edge, so the box keeps its distance from that
        // edge if the panel's width changes.
        item.SetAnchor(new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(150f, 150f));
        var background = item.SceneObject.AddComponent<Image>();
        background.Sprite = ScreenKit.BoxSprite;
        background.Type = ImageType.Sliced;
        var iconRt = RectTransform.Create("Icon", item.SceneObject);
        iconRt.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 120f));
        var icon = iconRt.SceneObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        // The icon takes no pointer input, so it can't catch taps meant for what lies behind it.
        icon.RaycastTarget = false;
        // The head stands on its neck joint, so the portrait's origin sits below the middle of its box.
        var avatar = AddAvatar(panel, new Vector2(125f, -55f), 62f);
        // The portrait and the item box share the left side of the panel. The portrait starts
        // inactive, and the popup receives both so that it can switch between them.
        avatar.SceneObject.SetActive(false);
        // The panel is 860 wide, so its centre is at 430; shifted by 95 and 610 wide, the text
        // starts at 430 + 95 - 305 = 220 and leaves the left side to the item or portrait.
        var message = ScreenKit.Label(panel, "Message", new Vector2(95f, 0f), new Vector2(610f, 240f), 38f, color: ScreenKit.Light, fit: false);
        message.RichText = true;
        var popup = root.Add(new Popup
        {
            Panel = panel, Fade = veil, Modal = true, Blackout = false,
            Message = message, Item = item.SceneObject, ItemIcon = icon, ItemIconBackground = background, Avatar = avatar,
            Sound = SoundLibrary.PopupSound, SoundImportant = SoundLibrary.PopupImportant,
        });
        // A tap anywhere dismisses the message: on the veil or on the panel itself.
        veil.SceneObject.AddComponent<TapArea>().OnClick.AddListener(popup.Close);
        // The panel needs a tap area of its own, since it lies over the veil.
        panel.AddComponent<TapArea>().OnClick.AddListener(popup.Close);
        return popup;
    }

    /// <summary>A portrait under <paramref name="parent"/>; one of the kit's units is <paramref name="scale"/> canvas units.</summary>
    public static CharacterAvatar AddAvatar(SceneObject parent, Vector2 position, float scale)
    {
        var root = RectTransform.Create("Avatar", parent);
        // The box is measured in the kit's units and the scale turns them into canvas units: 3
        // units at the popup's scale of 62 make 186.
        root.SetAnchor(new Vector2(0f, 0.5f), position, new Vector2(3f, 3f));
        root.LocalScale = new Vector3(scale, scale, 1f);
        // Adds one centred picture of one unit square under the root. Size on screen comes from
        // the root's scale, and the order of the calls sets the drawing order.
        Image Layer(string name)
        {
            var rt = RectTransform.Create(name, root.SceneObject);
            rt.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
            var image = rt.SceneObject.AddComponent<Image>();
            image.RaycastTarget = false;
            return image;
        }

        // Drawing order: ears behind the head, then the face, the hair and the helmet on top.
        var ears = new List<Image> { Layer("EarLeft"), Layer("EarRight") };
        // One ear picture serves both sides: the right one is its mirror image.
        ears[1].Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // From here on each layer covers the ones before it, so moving a line changes the look: a
        // helmet created before the hair would end up beneath it.
        var head = Layer("Head");
        var eyes = Layer("Eyes");
        var eyebrows = Layer("Eyebrows");
        var mouth = Layer("Mouth");
        var hair = Layer("Hair");
        var helmet = Layer("Helmet");
        // The component gets the layers without sprites; choosing the pictures is not done here.
        return root.SceneObject.Add(new CharacterAvatar { Head = head, Ears = ears, Eyes = eyes, Eyebrows = eyebrows, Mouth = mouth, Hair = hair, Helmet = helmet });
    }

    public TipDialog AddTipDialog()
    {
        var root = ScreenKit.ScreenRoot("TipDialog", Modals).SceneObject;
        var veil = ScreenKit.Veil(root, TipVeilAlpha, ModalVeilDuration);
        var panelRt = ScreenKit.Panel(root, new Vector2(800f, 400f), board: true);
        var panel = panelRt.SceneObject;
        var iconRt = RectTransform.Create("Icon", panel);
        iconRt.SetAnchor(new Vector2(0f, 0.5f), new Vector2(100f, 30f), new Vector2(140f, 140f));
        var icon = iconRt.SceneObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var message = ScreenKit.Label(panel, "Message", Vector2.Zero, new Vector2(560f, 190f), 34f, alignment: TextAlignment.MiddleLeft, color: ScreenKit.Light, fit: false);
        message.RichText = true;
        var toggle = ScreenKit.CheckBox(panel, "DisableToggle", Vector2.Zero, "Tips.Disable", color: ScreenKit.Light);
        var toggleRt = (RectTransform)toggle.Transform;
        // Anchors and pivot are all moved to the panel's bottom left corner, so the position is
        // the gap between the two corners. With the pivot left elsewhere, the same numbers would
        // place the box differently.
        toggleRt.AnchorMin = toggleRt.AnchorMax = new Vector2(0f, 0f);
        toggleRt.Pivot = new Vector2(0f, 0f);
        toggleRt.AnchoredPosition = new Vector2(40f, 40f);
        var close = ScreenKit.Button(panel, "Close", Vector2.Zero, new Vector2(200f, 80f), "Common.Ok");
        var closeRt = (RectTransform)close.Transform;
        // The mirror case at the bottom right: the button's right edge is 40 units in, so at 200
        // wide it covers 560 to 760 of the panel's 800.
        closeRt.AnchorMin = closeRt.AnchorMax = new Vector2(1f, 0f);
        closeRt.Pivot = new Vector2(1f, 0f);
        closeRt.AnchoredPosition = new Vector2(-40f, 36f);
        var tip = root.Add(new TipDialog
        {
            Panel = panel, Fade = veil, Modal = true, Blackout = false,
            Icon = icon, Message = message, DisableToggle = toggle,
        });
        close.OnClick.AddListener(tip.Close);
        // Tapping the veil does the same as the button, as a tip asks for no decision.
        veil.SceneObject.AddComponent<TapArea>().OnClick.AddListener(tip.Close);
        return tip;
    }

    public Interface.Lootbox AddLootbox()
    {
        var root = ScreenKit.ScreenRoot("Lootbox", Modals).SceneObject;
        var veil = ScreenKit.Veil(root, LootboxVeilAlpha, ModalVeilDuration);
        var panel = ScreenKit.Panel(root, new Vector2(900f, 660f), board: true).SceneObject;
        var caption = ScreenKit.Label(panel, "Caption", new Vector2(0f, 260f), new Vector2(820f, 80f), 48f, color: ScreenKit.Light);
        caption.Bold = true;

        // Created empty; the lootbox component receives the grid as Inventory.
        var items = ScreenKit.ItemGrid(panel, "Items", new Vector2(0f, 10f), new Vector2(820f, 400f), new Color(0f, 0f, 0f, 0.2f), 120f, 18f, TextAlignment.UpperCenter);

        // Take and Close have the same place and size, so only one should be visible at a time.
        // The lootbox receives both and no listeners are attached here, which leaves the choice
        // and the actions to it.
        var take = ScreenKit.Button(panel, "Take", new Vector2(0f, -260f), new Vector2(320f, 90f), "Lootbox.Take");
        var close = ScreenKit.Button(panel, "Close", new Vector2(0f, -260f), new Vector2(320f, 90f), "Common.Close");
        return root.Add(new Interface.Lootbox
        {
            Panel = panel, Fade = veil, Modal = true, Blackout = false,
            Caption = caption, Inventory = items, TakeButton = take, CloseButton = close, TakeSound = SoundLibrary.TakeSound,
        });
    }

    public PauseMenu AddPauseMenu()
    {
        var root = ScreenKit.ScreenRoot("PauseMenu", Modals).SceneObject;
        // This veil gets no tap area, unlike those of the popup and the tip, so a stray tap beside
        // the panel does not resume the game.
        var veil = ScreenKit.Veil(root, PauseVeilAlpha, ModalVeilDuration);
        var panel = ScreenKit.Panel(root, new Vector2(560f, 480f)).SceneObject;
        ScreenKit.Label(panel, "Title", new Vector2(0f, 150f), new Vector2(500f, 90f), 64f, "Pause.Title").Bold = true;
        var cont = ScreenKit.Button(panel, "Continue", new Vector2(0f, 10f), new Vector2(400f, 100f), "Pause.Continue");
        var exit = ScreenKit.Button(panel, "Exit", new Vector2(0f, -130f), new Vector2(400f, 100f), "Pause.Exit");
        var pause = root.Add(new PauseMenu { Panel = panel, Fade = veil, Modal = true, Blackout = false });
        cont.OnClick.AddListener(pause.Continue);
        // Leaving goes through TryExit, while Continue is connected directly to its own method.
        exit.OnClick.AddListener(pause.TryExit);
        return pause;
    }

    /// <summary>The progress veil over everything, hidden.</summary>
    public Progress AddProgress()
    {
        // Placed on the top canvas, so progress is also visible over modal screens.
        var rt = RectTransform.Create("Progress", Top.SceneObject);
        rt.Stretch();
        var group = rt.SceneObject.AddComponent<CanvasGroup>();
        // The object stays active while hidden: zero alpha makes it invisible, and BlocksRaycasts
        // set to false lets input through to the screens below. Showing it has to change both, or
        // the veil would appear without stopping clicks.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        // Created first so the bar and message are drawn over it. It accepts rays, which lets it
        // shield the screens once the group blocks them.
        ScreenKit.Fill(rt.SceneObject, "Veil", new Color(0.08f, 0.05f, 0.03f, 0.85f), rays: true);
        var barBack = RectTransform.Create("Bar", rt.SceneObject);
        barBack.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700f, 44f));
        barBack.SceneObject.AddComponent<Image>().Color = ScreenKit.WoodDark;
        var fillRt = RectTransform.Create("Fill", barBack.SceneObject);
        // Stretched over the 700 x 44 bar. Progress is shown by how much of the image is filled,
        // not by resizing it, so at one half 350 units would be covered.
        fillRt.Stretch();
        var fill = fillRt.SceneObject.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var message = ScreenKit.Label(rt.SceneObject, "Message", new Vector2(0f, -80f), new Vector2(900f, 80f), 36f, color: ScreenKit.Light, fit: false);
        // The component sits on the same object as the canvas group and gets it directly, with no
        // Fade or panel as the modal screens have.
        return rt.SceneObject.Add(new Progress { CanvasGroup = group, Message = message, ProgressFill = fill });
    }

    /// <summary>Fits the screens layer into the device's safe area while one of <paramref name="screens"/> is open.</summary>
    public SafeArea AddSafeArea(params BaseInterface[] screens) =>
        Screens.Add(new SafeArea { RectTransform = (RectTransform)Screens.Transform, ApplyTo = screens.ToList() });
}
