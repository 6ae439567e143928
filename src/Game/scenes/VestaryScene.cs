/*
 * Assembles the dress-up scene from code and connects its parts. Build first makes the world
 * objects, then the editor and the screens, then the DressUpController that needs references to
 * them, and last the callbacks that need the controller. The order matters: the editor must have
 * its grid and tabs, and the settings screen takes the Themes component made just before it. Build
 * also replaces static hooks for item lookup and icons, which outlive the scene's objects, and
 * passes the earlier item resolver to a DressUpCleanUp component.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Common.CommonScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Common.Tweens;
using Assets.Quorvale.Scripts.Interface;
using Assets.Vestary.Scripts;
using Assets.Vestary.Scripts.Interface;
using Corvatch.Common;
using Tollivar.Engine;
using VInventory = Assets.Vestary.Scripts.Interface.Inventory;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// "Vestary", the dress-up scene: the character on its stand under a camera of size 5, the toolbar over it, the
/// item panel below it, and the paint, capture, preview, save, load, settings and dialog screens, all in the
/// mode's two themes. The figure stands at 0.8 of its size so that all four views fit between the toolbar and the
/// item panel.
/// </summary>
public static class VestaryScene
{
    public const string Name = DressUpController.SceneName;
    public const float FigureScale = 0.8f;

    /// <summary>
    /// Only hands Build to the scene manager under the scene's name; nothing is created at this
    /// point.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        var collection = DressUpController.SpriteCollection;
        var kit = new VestaryKit();
        VestaryKit.MainCamera();

        var music = new SceneObject("Music").AddComponent<AudioSource>();
        // Without the tune the source keeps no clip, but it is still created because the settings
        // screen takes it for its volume slider.
        if (SoundLibrary.TryGet(SoundKeys.MusicDressUp, out var tune))
        {
            music.Clip = tune;
            music.Loop = true;
            music.Volume = 0.25f;
        }

        var fx = new SceneObject("Fx").AddComponent<AudioSource>();

        // The world: backdrop, the figure on its stand, and the photo camera.
        var backdrop = new SceneObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.SortingOrder = -100;
        // Starts disabled, which matches the null first entry in the capture screen's list of
        // backgrounds.
        backdrop.Enabled = false;
        var figure = new SceneObject("Figure");
        // The scale sits on the outermost object, so the controls, the stand and the character
        // below it all inherit 0.8. The stand can then be moved on its own without touching the
        // scale.
        figure.Transform.LocalScale = new Vector3(FigureScale);
        var controlsObject = new SceneObject("CharacterControls", figure);
        var controls = controlsObject.AddComponent<CharacterControls>();
        var stand = new SceneObject("Stand", controlsObject);
        stand.Transform.LocalPosition = VInventory.LoweredPosition;
        var character = Character4D.Create(collection, stand);
        controls.Character = character;
        // The template hangs under the figure rather than the stand. It shares the 0.8 scale but
        // not the stand's movement, and stays inactive as a source for copies.
        var template = Character4D.Create(collection, figure, "Character4DTemplate");
        template.SceneObject.SetActive(false);
        var photoCamera = new SceneObject("PhotoCamera").AddComponent<Camera>();
        photoCamera.Depth = -10;
        photoCamera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var screenshot = photoCamera.SceneObject.Add(new ScreenshotTransparent { Camera = photoCamera });

        var canvasComponent = Canvas.Create("Canvas");
        var canvas = canvasComponent.SceneObject;
        var controller = new SceneObject("DressUp");
        var editor = controller.AddComponent<CharacterEditor>();
        editor.Character = character;
        TextSprites.Register("0", VestaryArt.Coin);

        var (inventory, grid, tabs, caption) = VestaryScreens.AddInventory(kit, canvas, editor, stand.Transform);
        editor.Inventory = grid;
        editor.Tabs = tabs;
        var toolbar = VestaryScreens.AddToolbar(kit, canvas, out var coins, out var toolbarButtons);
        VestaryScreens.AddPaint(kit, canvas, editor);
        var capture = VestaryScreens.AddCapture(kit, canvas, photoCamera, screenshot, backdrop);
        VestaryScreens.AddPreview(kit, canvas);
        VestaryScreens.AddSave(kit, canvas);
        VestaryScreens.AddLoad(kit, canvas);
        // Must come before AddSettings, which stores the component. The settings and dialog images
        // made afterwards still join, because the kit's element objects are shared.
        var themes = kit.AddThemes(controller);
        var settings = VestaryScreens.AddSettings(kit, canvas, themes, music);
        VestaryScreens.AddDialog(kit, canvas);

        // Armor entries without a "FrontHead" sprite have no helmet to show. Their full names are
        // collected once here, so later changes to the collection are not followed.
        var emptyHelmets = collection.Armor.Where(e => e.FindSprite("FrontHead") == null).Select(e => e.FullName).ToList();
        var dressUp = controller.Add(new DressUpController
        {
            CharacterEditor = editor, Coins = coins, ItemTypeName = caption, Tabs = tabs, Character4DTemplate = template,
            CharacterControls = controls, InventoryGridFit = grid.Grid?.SceneObject.GetComponent<GridFit>(), EmptyHelmets = emptyHelmets,
            FxAudioSource = fx, CoinSound = SoundLibrary.TryGet(SoundKeys.Coin, out var coin) ? coin : null,
        });
        if (SoundLibrary.TryGet(SoundKeys.Shutter, out var shutter) && capture.AudioSource != null) capture.AudioSource.Clip = shutter;

        editor.OnSelectLockedItem = dressUp.OnSelectLockedItem;
        // The rank and the unlocked set are read at each call, so a new purchase counts without
        // rewiring. The third argument is not used.
        editor.IsLocked = (tab, entry, _) => UnlockRules.IsLocked(tab, entry, dressUp.Rank(tab, entry), Assets.Vestary.Scripts.Profile.Instance.Unlocked);
        // The price comes from the number in the item's Meta. An unresolved item or a Meta that is
        // not an integer costs 0, and a tab without a type of its own is priced as type 1.
        editor.PriceOf = (tab, item) => int.TryParse(editor.Resolve(item)?.Meta, out var id) ? UnlockRules.Price(new[] { id }, UnlockRules.TypeOf(tab) ?? 1) : 0;
        foreach (var toggle in tabs.GetComponentsInChildren<Toggle>(true))
        {
            // The editor fills the grid first; the controller then captions the tab and hides the empty helmets.
            var name = toggle.SceneObject.Name;
            toggle.OnValueChanged.AddListener(on =>
            {
                // The object's name is the tab key from TabLabels. Being switched off is ignored
                // here, while the controller's listener below receives both changes.
                if (on) editor.ShowTab(name);
            });
            toggle.OnValueChanged.AddListener(dressUp.OnSelectTab);
        }

        VestaryScreens.WireToolbar(toolbarButtons, dressUp);

        // Cells are told by the editor's own resolver, and show the part itself.
        var resolve = Item.GetParams;
        // The editor answers first and the earlier resolver handles what it returns null for. That
        // resolver is held in a local, since reading Item.GetParams inside the lambda would call
        // the lambda itself without end.
        Item.GetParams = item => editor.Resolve(item) ?? resolve(item);
        EditorIcons.Empty = VestaryArt.None;
        Assets.Lattimer.Tarnhollow.Scripts.Interface.Elements.ItemIcons.Lookup = path => EditorIcons.Find(collection, path);
        controller.Add(new DressUpCleanUp { Resolver = resolve });
    }
}
