using System.Numerics;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>"Main": the main menu, the world map and the shared screens; the other world screens join it as they are made.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        var scene = SceneBuilder.Begin(ScreenKit.Wood, SoundLibrary.Music);

        var root = ScreenKit.ScreenRoot("Menu", scene.Screens).SceneObject;
        var background = ScreenKit.Fill(root, "Background", ScreenKit.Wood).SceneObject;
        background.SetActive(false);
        var panel = ScreenKit.Panel(root, new Vector2(720f, 620f), pop: false).SceneObject;
        var title = ScreenKit.Label(panel, "Title", new Vector2(0f, 170f), new Vector2(660f, 170f), 130f);
        title.Value = BootScene.Title;
        title.Bold = true;
        title.Wrap = false;
        var play = ScreenKit.Button(panel, "Play", new Vector2(0f, -20f), new Vector2(440f, 110f), "Menu.Play", fontSize: 52f);
        var quit = ScreenKit.Button(panel, "Quit", new Vector2(0f, -170f), new Vector2(440f, 110f), "Menu.Quit", fontSize: 52f);
        var version = ScreenKit.Label(background, "Version", Vector2.Zero, new Vector2(400f, 50f), 28f, alignment: TextAlignment.LowerRight, color: ScreenKit.Light);
        var versionRt = (RectTransform)version.Transform;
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
        if (customize != null)
        {
            customize.ReturnTo = roster;
            roster.Customization = customize;
        }
        HeroScreens.AddSettings(scene).ReturnTo = menu;
        quit.OnClick.AddListener(menu.Quit);

        WorldScreens.AddMap(scene, menu);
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
