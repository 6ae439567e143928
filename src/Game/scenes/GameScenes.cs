using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>Registers every scene of the game; the boot scene hands over to "Main" when sounds are made.</summary>
public static class GameScenes
{
    /// <param name="next">The scene the boot scene hands over to: the main menu, or a developer's test scene.</param>
    public static void Register(string next = MainScene.Name)
    {
        // Errors of the start, before the first scene has its error dialog, are kept for it.
        Interface.ErrorDialog.Install();
        BootScene.Register(next);
        MainScene.Register();
        BattleScene.Register();
        StoryDialogScene.Register();
        StoryComicsScene.Register();
        VestaryScene.Register();
        ConstructorScene.Register();
        DevSceneBuilders.Register();
    }
}
