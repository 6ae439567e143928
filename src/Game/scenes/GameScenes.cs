using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>Registers every scene of the game; the boot scene hands over to "Main" when sounds are made.</summary>
public static class GameScenes
{
    public static void Register()
    {
        // Errors of the start, before the first scene has its error dialog, are kept for it.
        Interface.ErrorDialog.Install();
        BootScene.Register(MainScene.Name);
        MainScene.Register();
        BattleScene.Register();
        StoryDialogScene.Register();
        StoryComicsScene.Register();
    }
}
