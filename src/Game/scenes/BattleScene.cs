using System.Numerics;
using Assets.Quorvale.Scripts.Audio;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>"Battle": the location reward screen, the pause menu, dialog, popup and tips over the field; the battle itself joins it when made.</summary>
public static class BattleScene
{
    public const string Name = "Battle";

    public static readonly Color Field = new(0.36f, 0.5f, 0.3f);

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        var scene = SceneBuilder.Begin(Field, SoundLibrary.Music);
        var pause = scene.AddPauseMenu();
        var button = ScreenKit.Button(scene.Screens, "PauseButton", Vector2.Zero, new Vector2(220f, 90f), "Pause.Button", pause.Open, 38f);
        var rt = (RectTransform)button.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(1f, 1f);
        rt.AnchoredPosition = new Vector2(-24f, -24f);
        WorldScreens.AddLevelReward(scene);
        scene.AddDialog();
        scene.AddPopup();
        scene.AddTipDialog();
        scene.AddNavigator();
    }
}
