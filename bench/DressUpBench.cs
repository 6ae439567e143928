using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Scenes;
using Assets.Vestary.Scripts;
using Assets.Vestary.Scripts.Interface;
using Corvatch.Common;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// The dress-up scene built headless over the baked art: a 1024×1024 photo with its PNG encoding, a tab switch that
/// shows a whole list, and whole frames while nothing moves.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Percentiles))]
public class DressUpBench
{
    private readonly RenderQueue _queue = new();
    private Capture _capture = null!;
    private Toggle _armor = null!;
    private Toggle _melee = null!;
    private bool _flip;

    private sealed class Percentiles : ManualConfig
    {
        public Percentiles() => AddColumn(StatisticColumn.P95, StatisticColumn.P100);
    }

    [GlobalSetup]
    public void Setup()
    {
        AppPaths.Override(Directory.CreateTempSubdirectory("tollivar-bench-").FullName);
        EngineLoop.Reset();
        UiEventSystem.Reset();
        Screen.SetSize(1280, 720);
        var art = ArtBaker.Bake(null, out _);
        ArtLibrary.Current = art;
        SpriteCollection.LoadFromArt(art);
        IconCollection.LoadFromArt(art);
        VestaryScene.Register();
        SceneManager.Load(VestaryScene.Name);
        for (var i = 0; i < 8; i++) EngineLoop.Step(0.1f);
        UiEventSystem.Install();
        _capture = Capture.Instance!;
        _capture.SwitchFrame(1);
        var tabs = DressUpController.Instance!.Tabs;
        _armor = tabs.FindChild("Armor")!.GetComponent<Toggle>()!;
        _melee = tabs.FindChild("Melee1H")!.GetComponent<Toggle>()!;
        for (var i = 0; i < 30; i++) Frame();
    }

    [Benchmark]
    public int Capture1024WithPng()
    {
        var picture = _capture.ScreenshotTransparent.Capture();
        return PngEncoder.Encode(picture).Length;
    }

    /// <summary>From the suits to the longest list of the scene, the one-handed weapons, and back on the next call.</summary>
    [Benchmark]
    public void TabSwitch()
    {
        _flip = !_flip;
        (_flip ? _melee : _armor).IsOn = true;
    }

    [Benchmark]
    public int IdleFrame() => Frame();

    private int Frame()
    {
        EngineLoop.Step(1f / 60f);
        _queue.Collect();
        return _queue.Commands.Count;
    }
}
