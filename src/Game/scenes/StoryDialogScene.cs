using Assets.Quorvale.Scripts.Audio;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>"StoryDialog": the navigator, dialog and popup; the story dialog itself joins it when made.</summary>
public static class StoryDialogScene
{
    public const string Name = "StoryDialog";

    public static readonly Color Dusk = new(0.3f, 0.27f, 0.35f);

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        var scene = SceneBuilder.Begin(Dusk, SoundLibrary.Music);
        scene.AddDialog();
        scene.AddPopup();
        scene.AddNavigator();
    }
}
