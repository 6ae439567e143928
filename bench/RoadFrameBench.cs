using BenchmarkDotNet.Attributes;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// The end of a fight: the reward screen working out, paying and saving the first forest's reward, and whole idle
/// frames of the open reward screen and of the map it leads back to.
/// </summary>
[MemoryDiagnoser]
public class RoadFrameBench
{
    private readonly RenderQueue _queue = new();
    private Location _location = null!;

    [GlobalSetup]
    public void Setup()
    {
        RoadSetup.Begin();
        _location = BattleStart.Prepare("Forest.0");
    }

    [IterationSetup(Target = nameof(RewardInitialize))]
    public void FreshBattle()
    {
        Profile.Instance = Profile.CreateDefault();
        Profile.Hero = null;
        BattleStart.Prepare("Forest.0");
        SceneManager.Load(BattleScene.Name);
        EngineLoop.Step(1f / 60f);
        LevelReward.Instance.Exp = 120;
        LevelReward.Instance.Open();
    }

    /// <summary>Reward worked out, paid into the profile and the profile saved.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public bool RewardInitialize()
    {
        LevelReward.Instance.Initialize(true, _location);
        return LevelReward.Instance.Paid;
    }

    [GlobalSetup(Target = nameof(RewardIdleFrame))]
    public void RewardOpen()
    {
        Setup();
        FreshBattle();
        Battle.Instance!.Complete(true, 0);
        for (var i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public int RewardIdleFrame() => Frame();

    [GlobalSetup(Target = nameof(MapIdleFrame))]
    public void MapOpen()
    {
        Setup();
        Navigator.OnStart = () => Map.Instance.Open();
        SceneManager.Load(MainScene.Name);
        for (var i = 0; i < 180; i++) Frame();
    }

    [Benchmark]
    public int MapIdleFrame() => Frame();

    private int Frame()
    {
        EngineLoop.Step(1f / 60f);
        _queue.Collect();
        return _queue.Commands.Count;
    }
}
