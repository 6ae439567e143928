/*
 * Builds the main menu scene in one pass when the scene manager runs the registered Build.
 * SceneBuilder.Begin supplies the camera, sound players and canvases, and the helper classes then
 * add the screens to that builder. Most of Build is wiring: screens hold references to each other
 * through ReturnTo, Village and similar properties, so a screen has to exist before another can
 * point to it. Going back leads from the village to the roster and from there to the menu.
 */
using System.Numerics;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>"Main": the main menu, the hero roster, the village with its quests, the world map, the settings and the shared screens.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        var scene = SceneBuilder.Begin(ScreenKit.Wood, SoundLibrary.Music);

        var root = ScreenKit.ScreenRoot("Menu", scene.Screens).SceneObject;
        var background = ScreenKit.Fill(root, "Background", ScreenKit.Wood).SceneObject;
        // The version label is a child of this object, so both stay hidden until the background is
        // activated; the menu receives it as Background.
        background.SetActive(false);
        var panel = ScreenKit.Panel(root, new Vector2(720f, 620f), pop: false).SceneObject;
        var title = ScreenKit.Label(panel, "Title", new Vector2(0f, 170f), new Vector2(660f, 170f), 130f);
        title.Value = BootScene.Title;
        title.Bold = true;
        title.Wrap = false;
        var play = ScreenKit.Button(panel, "Play", new Vector2(0f, 0f), new Vector2(440f, 100f), "Menu.Play", fontSize: 52f);
        var settingsButton = ScreenKit.Button(panel, "Settings", new Vector2(0f, -120f), new Vector2(440f, 100f), "Menu.Settings", fontSize: 48f);
        var quit = ScreenKit.Button(panel, "Quit", new Vector2(0f, -240f), new Vector2(440f, 100f), "Menu.Quit", fontSize: 52f);
        var version = ScreenKit.Label(background, "Version", Vector2.Zero, new Vector2(400f, 50f), 28f, alignment: TextAlignment.LowerRight, color: ScreenKit.Light);
        var versionRt = (RectTransform)version.Transform;
        // Anchors and pivot share the bottom right corner, so the position below puts the label's
        // own corner 20 units left of it and 14 above.
        versionRt.AnchorMin = versionRt.AnchorMax = versionRt.Pivot = new Vector2(1f, 0f);
        versionRt.AnchoredPosition = new Vector2(-20f, 14f);
        version.SceneObject.AddComponent<GameVersion>();
        var menu = root.Add(new Menu
        {
            Panel = panel, Background = background, Fade = scene.Blackout, Modal = false, Blackout = true,
            Window = panel, QuitButton = quit.SceneObject,
        });
        play.OnClick.AddListener(menu.Play);

        var roster = HeroScreens.AddRoster(scene, HeroUnlocks.MinProgress.Count);
        roster.ReturnTo = menu;
        menu.HeroRoster = roster;
        var customize = HeroScreens.AddCustomize(scene);
        // AddCustomize can return null, and the roster's Customization is then left unset.
        if (customize != null)
        {
            customize.ReturnTo = roster;
            roster.Customization = customize;
        }
        // The guide opens from the roster; the settings from the main menu and from the village's gear.
        var guide = SmallScreens.AddGuide(scene);
        var guideButton = ScreenKit.Button(roster.Panel!, "Guide", Vector2.Zero, new Vector2(240f, 90f), "Guide.Button", guide.Open, 40f);
        var guideRt = (RectTransform)guideButton.Transform;
        guideRt.AnchorMin = guideRt.AnchorMax = guideRt.Pivot = new Vector2(0f, 0f);
        guideRt.AnchoredPosition = new Vector2(28f, 28f);
        var voucher = SmallScreens.AddRedeemVoucher(scene);
        // The voucher screen is built first because its Open method is handed over here.
        var settings = HeroScreens.AddSettings(scene, voucher.Open);
        settings.ReturnTo = menu;
        // The settings screen is shared with the village, so ReturnTo is set again on each click;
        // otherwise closing it could lead back to wherever it was last opened from.
        settingsButton.OnClick.AddListener(() =>
        {
            settings.ReturnTo = menu;
            settings.Open();
        });
        new SceneObject("ReleaseManager").AddComponent<ReleaseManager>();
        quit.OnClick.AddListener(menu.Quit);

        var map = WorldScreens.AddMap(scene, menu);
        var inventory = InventoryScreens.AddInventory(scene);
        var trader = EconomyScreens.AddTrader(scene);
        var craft = EconomyScreens.AddCraft(scene);
        var shop = EconomyScreens.AddGameShop(scene);
        var quests = VillageScreens.AddQuests(scene);
        // Quests, map, settings and the four door screens are arguments here, so they must be
        // built earlier.
        var village = VillageScreens.AddVillage(scene, quests, map, settings, new VillageScreens.Doors(inventory, trader, craft, shop));
        village.ReturnTo = roster;
        roster.Village = village;
        // The safe area resizes the whole screens layer, but only the menu is listed as a screen
        // that triggers it.
        scene.AddSafeArea(menu);
        scene.AddDialog();
        WorldScreens.AddAdReward(scene);
        scene.AddPopup();
        scene.AddTipDialog();
        scene.AddLootbox();
        scene.AddProgress();
        scene.AddNavigator();
    }
}
