using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>"Main" built headless on a fresh data folder with the first hero loaded, as the hero and economy suites start.</summary>
internal static class MainSceneSetup
{
    public static Profile Load()
    {
        // Each benchmark sets up afresh: a new data folder, no profile or record left from the one before.
        AppPaths.Override(Directory.CreateTempSubdirectory("tollivar-bench-").FullName);
        Prefs.Reset();
        Profile.Reset();
        GameParams.Reset();
        EngineLoop.Reset();
        ScreenFramework.Reset();
        UiEventSystem.Reset();
        Screen.SetSize(1280, 720);
        GameScenes.Register();
        SceneManager.Load(MainScene.Name);
        for (var i = 0; i < 8; i++) EngineLoop.Step(0.1f);
        HeroSelect.Instance!.LoadHero();
        return Profile.Instance!;
    }
}
