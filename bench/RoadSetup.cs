/*
 * Brings the process-wide engine, interface and service state to a known start, so a benchmark can
 * load scenes without a window; Begin has to run before the first scene is loaded.
 */
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>A clean engine, a temporary data folder, quiet services and the baked art, as the road's suites need.</summary>
internal static class RoadSetup
{
    public static void Begin()
    {
        AppPaths.Override(Directory.CreateTempSubdirectory("tollivar-bench-").FullName);
        EngineLoop.Reset();
        ScreenFramework.Reset();
        UiEventSystem.Reset();
        Screen.SetSize(1280, 720);
        PlatformServices.Analytics = new InMemoryAnalyticsSink();
        PlatformServices.Ads = new FakeRewardedAds();
        // Baked only if no art is held yet. Both sprite collections below read from it, so they
        // must follow.
        ArtLibrary.Current ??= ArtBaker.Bake(Path.Combine(Path.GetTempPath(), "tollivar-bench-art"), out _);
        Corvatch.Common.SpriteCollection.LoadFromArt(ArtLibrary.Current);
        Assets.Lattimer.Tarnhollow.Scripts.IconCollection.LoadFromArt(ArtLibrary.Current);
        GameScenes.Register();
    }
}
