using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>The first scene of the build: the title while the game gets ready.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        new SceneObject("Title");
    }
}
