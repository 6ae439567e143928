using System.Numerics;
using Assets.Quorvale.Scripts.Audio;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// "StoryComics": its own looping melody and, until the comics pages join it, a way on to "Main" (the comics
/// leave without the navigator's fade).
/// </summary>
public static class StoryComicsScene
{
    public const string Name = "StoryComics";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        var scene = SceneBuilder.Begin(ScreenKit.WoodDark, new[] { SoundLibrary.ComicsMusic }, loopMusic: true);
        var button = ScreenKit.Button(scene.Screens, "Continue", Vector2.Zero, new Vector2(320f, 100f), "Common.Continue",
            () => SceneManager.Load(MainScene.Name));
        var rt = (RectTransform)button.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(1f, 0f);
        rt.AnchoredPosition = new Vector2(-30f, 30f);
    }
}
