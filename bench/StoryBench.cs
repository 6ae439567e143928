/*
 * Times the story screens without a window, stepping the engine by hand. Setup builds the shared
 * game state once; the iteration setups then bring up the screen that their named benchmarks need,
 * outside the timed part. Frame is the common unit of work, used both to measure and, through
 * Settle, to let a new scene come to rest. The benchmarks return a count or a flag so that their
 * work has a used result.
 */
using System.Reflection;
using Assets.Orlith;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using BenchmarkDotNet.Attributes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// The story scenes and the village: a script parsed, the "StoryDialog" scene built, the idle frames of the
/// dialog, the comics, the village and the quests screen (laid out and collected as the host does), and the
/// openings of the map (with the real quest chain hiding its nodes) and of the village.
/// </summary>
[MemoryDiagnoser]
public class StoryBench
{
    /// <summary>
    /// OnOpen is not public, so it is reached by reflection, which lets an opening be repeated
    /// without going through Open. A rename there would still compile and fail only when this runs.
    /// </summary>
    private static readonly MethodInfo OnOpen = typeof(BaseInterface).GetMethod("OnOpen", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private readonly RenderQueue _queue = new();
    private string _script = "";

    [GlobalSetup]
    public void Setup()
    {
        AppPaths.Override(Directory.CreateTempSubdirectory("tollivar-bench-story-").FullName);
        EngineLoop.Reset();
        Screen.SetSize(1280, 720);
        ArtBaker.LoadForGame();
        SoundLibrary.Initialize();
        GameScenes.Register();
        // The parameters must be in place before the profile is filled, because the hero is cloned
        // from their start heroes.
        GameParams.Instance = GameParamsFile.LoadBuiltIn();
        Assets.Quorvale.Scripts.Engine.OverrideItemParams();
        var profile = Profile.Instance = Profile.CreateDefault();
        profile.CreateHero(GameParams.Instance.StartHeroes[0].JsonClone());
        profile.Heroes[0].Skills[SkillId.Farmer] = 1;
        profile.Statistics.Locations.Add(new LocationStatistics("Forest.0", true));
        profile.Progress = 3;
        LocalizationManager.Read(LocalizationManager.DefaultFolder);
        LocalizationManager.Language = "English";
        // Needs the texts read and the language chosen first, as it looks the script up by its
        // key.
        _script = LocalizationManager.Localize(DialogHandOver.ForestCampId);
        UiEventSystem.Install();
    }

    [Benchmark]
    public int ParseScript() => DialogScript.Parse(_script).Count;

    [Benchmark]
    public int BuildStoryDialog()
    {
        // The dialog is handed over through a static field, so it has to be set before the scene
        // that shows it is loaded.
        StoryDialog.Dialog = DialogHandOver.MeetingAriel();
        SceneManager.Load(StoryDialogScene.Name);
        EngineLoop.Step(1f / 60f);
        return StoryDialog.Instance!.Characters.Count;
    }

    [IterationSetup(Targets = new[] { nameof(DialogFrame) })]
    public void InDialog()
    {
        StoryDialog.Dialog = DialogHandOver.MeetingAriel();
        Settle(StoryDialogScene.Name);
    }

    [Benchmark]
    public int DialogFrame() => Frame();

    [IterationSetup(Targets = new[] { nameof(ComicsFrame) })]
    public void InComics() => Settle(StoryComicsScene.Name);

    [Benchmark]
    public int ComicsFrame() => Frame();

    /// <summary>
    /// One setup serves three benchmarks: the village and the map are both reached through the main
    /// scene.
    /// </summary>
    [IterationSetup(Targets = new[] { nameof(VillageFrame), nameof(VillageOpen), nameof(MapOpen) })]
    public void InVillage()
    {
        // Set before the load, so the main scene finds it when it starts and opens the village.
        Navigator.OnStart = () => Village.Instance.Open();
        Settle(MainScene.Name);
    }

    [Benchmark]
    public int VillageFrame() => Frame();

    [Benchmark]
    public bool VillageOpen()
    {
        // Invoked on a village that is already open, so this times the opening work alone, without
        // a scene load.
        OnOpen.Invoke(Village.Instance, null);
        return Village.Instance.Farm.ActiveSelf;
    }

    [Benchmark]
    public int MapOpen()
    {
        OnOpen.Invoke(Map.Instance, null);
        return Map.Instance.Locations.Count(l => l.SceneObject.ActiveSelf);
    }

    [IterationSetup(Targets = new[] { nameof(QuestsFrame) })]
    public void InQuests()
    {
        Navigator.OnStart = () => Quests.Instance.Open();
        Settle(MainScene.Name);
    }

    [Benchmark]
    public int QuestsFrame() => Frame();

    /// <summary>
    /// Advances the game by a sixtieth of a second, then gathers the draw commands into the one
    /// reused queue; nothing is drawn.
    /// </summary>
    private int Frame()
    {
        EngineLoop.Step(1f / 60f);
        _queue.Collect();
        return _queue.Commands.Count;
    }

    /// <summary>
    /// Ninety steps are 1.5 seconds of game time, run so that opening work does not fall into the
    /// measured idle frames.
    /// </summary>
    private void Settle(string scene)
    {
        SceneManager.Load(scene);
        for (var i = 0; i < 90; i++) Frame();
    }
}
