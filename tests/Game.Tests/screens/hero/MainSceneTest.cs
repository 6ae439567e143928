using Assets.Quorvale.Scripts.Scenes;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;
using ProfileRecord = Assets.Quorvale.Scripts.Data.Profile;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero;

/// <summary>The "Main" scene built headless, with a profile the test prepares before the scene's start-up loads it.</summary>
public abstract class MainSceneTest : GameTest
{
    protected MainSceneTest()
    {
        Screen.SetSize(1280, 720);
        GameScenes.Register();
    }

    public override void Dispose()
    {
        Time.TimeScale = 1f;
        Screen.Reset();
        base.Dispose();
    }

    /// <summary>Stores <paramref name="profile"/> (when given) and loads "Main", as a fresh run would.</summary>
    protected static void LoadMain(ProfileRecord? profile = null)
    {
        if (profile != null)
        {
            profile.Save();
            ProfileRecord.Reset();
        }

        SceneManager.Load(MainScene.Name);
        Frames(8);
    }

    protected List<(string Name, string Parameters)> ScreenEvents(string screen) =>
        Analytics.Of(Events.EngineAnalytics).Where(e => e.Name.StartsWith(screen + ".", StringComparison.Ordinal))
            .Select(e => (e.Name, string.Join(";", e.Parameters.Select(p => p.Key + "=" + p.Value)))).ToList();
}
