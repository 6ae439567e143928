using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// The inventory of "Main" built headless with the game's content and a bag of 200 stacks: opening it, a filter
/// change, the hero's figures, the skill tree's refresh, and whole frames idle and while the bag scrolls.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Percentiles))]
public class HeroScreensBench
{
    private readonly RenderQueue _queue = new();
    private Inventory _inventory = null!;
    private SkillInfo _skills = null!;
    private CustomInventoryFilter _filter = null!;
    private HeroState _state = null!;
    private Humanoid _hero = null!;
    private ScrollRect _scroll = null!;
    private bool _weapons;
    private int _frame;

    private sealed class Percentiles : ManualConfig
    {
        public Percentiles() => AddColumn(StatisticColumn.P95, StatisticColumn.P100);
    }

    [GlobalSetup]
    public void Setup()
    {
        var profile = MainSceneSetup.Load();
        var goods = GameParams.Instance!.Items.Where(i => i.Type != Assets.Lattimer.Tarnhollow.Scripts.Enums.ItemType.Currency).Take(200).ToList();
        profile.Items.AddRange(goods.Select(g => new Item(g.Id, 3)));
        _inventory = Inventory.Instance!;
        _inventory.Open(false);
        UiEventSystem.Install();
        for (var i = 0; i < 10; i++) Frame();
        _hero = Profile.Hero!;
        _filter = _inventory.Filter!;
        _state = _inventory.HeroState!;
        // The skill details wake with the tree's first showing.
        _inventory.SwitchToSkills!.Switch(true);
        for (var i = 0; i < 3; i++) Frame();
        _skills = _inventory.SceneObject.GetComponentsInChildren<SkillInfo>(true).Single();
        _inventory.SwitchToSkills.Switch(false);
        for (var i = 0; i < 3; i++) Frame();
        _scroll = _inventory.InventoryBase.Bag!.ScrollRect!;
    }

    /// <summary>What opening costs: the screen rebuilt from the profile, the bag redrawn in full, and the first frame laid out.</summary>
    [Benchmark]
    public int OpenWith200Stacks()
    {
        _inventory.InventoryBase.Bag!.Refresh(null, true);
        _inventory.Refresh();
        return Frame();
    }

    [Benchmark]
    public void FilterChange()
    {
        _weapons = !_weapons;
        if (_weapons) _filter.SetTypeFilter("Weapon");
        else _filter.UnsetTypeFilter();
    }

    [Benchmark]
    public void HeroStateRefresh() => _state.Refresh(_hero);

    [Benchmark]
    public void SkillTreeRefresh() => _skills.Refresh(null);

    [Benchmark]
    public int IdleFrame() => Frame();

    [Benchmark]
    public int ScrollingFrame()
    {
        _frame++;
        _scroll.VerticalNormalizedPosition = (_frame % 60) / 60f;
        return Frame();
    }

    private int Frame()
    {
        EngineLoop.Step(1f / 60f);
        _queue.Collect();
        return _queue.Commands.Count;
    }
}
