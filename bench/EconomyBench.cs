using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// The trader and the bench of "Main" headless with the game's content: a trader's refresh rolling a new stock from
/// the real item table, the stock rule alone, the forge's refresh after a click on an offer, and whole frames with
/// the trader open.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Percentiles))]
public class EconomyBench
{
    private readonly RenderQueue _queue = new();
    private Trader _trader = null!;
    private Craft _bench = null!;
    private Item _offer = null!;

    private sealed class Percentiles : ManualConfig
    {
        public Percentiles() => AddColumn(StatisticColumn.P95, StatisticColumn.P100);
    }

    [GlobalSetup]
    public void Setup()
    {
        var profile = MainSceneSetup.Load();
        profile.Progress = 10;
        profile.Items.AddRange(new[] { new Item("Gold", 10000), new Item("IronSword", 1), new Item("Iron", 10), new Item("Whetstone", 5) });
        UiEventSystem.Install();

        _bench = Inventory.Instance!.SceneObject.Parent!.GetComponentsInChildren<Craft>(true).Single();
        _bench.Open(true);
        // Past the veil: the bench's own first selection happens a frame after it opens.
        for (var i = 0; i < 40; i++) Frame();
        _bench.SelectItem(profile.Items.Single(i => i.Id == "IronSword"));
        _offer = _bench.Results.Items[0];

        _trader = Trader.Instance!;
        _trader.Open("Trader");
        for (var i = 0; i < 40; i++) Frame();
    }

    /// <summary>A trader's stock rolled anew (nothing stored) and shown in its grid.</summary>
    [Benchmark]
    public void TraderRefresh()
    {
        _trader.StoredState = null;
        _trader.Refresh();
    }

    [Benchmark]
    public int GetAvailableItems() => Trader.GetAvailableItems(10, TraderType.Trader).Count;

    /// <summary>The forge's lists rebuilt for a click on an offer: its cost, the offers again.</summary>
    [Benchmark]
    public void UpgradeRefresh()
    {
        _bench.SelectItem(_offer);
        _offer = _bench.Results.Items[0];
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
