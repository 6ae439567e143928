using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Scenes;
using BenchmarkDotNet.Attributes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// Ten humanoid fighters standing on the battle field, with and without a charged volley of five arrows and a
/// buckshot of eight pellets in flight: the fighters' own per-frame rules, and the whole frame. Neither may allocate.
/// </summary>
[MemoryDiagnoser]
public class CombatBench
{
    private const int Fighters = 10;

    private readonly List<Assets.Quorvale.Scripts.BattleRelated.Humanoid> _fighters = new();

    [Params(false, true)]
    public bool Flights { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        Screen.SetSize(1280, 720);
        AppPaths.Override(Path.Combine(Path.GetTempPath(), "tollivar-bench-combat"));
        var location = BattleStart.Prepare("Forest.0").JsonCopy();
        location.EnemyCount = 1;
        location.Enemies = new List<LocationEnemy> { new("WoodenBox") };
        location.Lootboxes.Clear();
        location.EnemyGroups.Clear();
        location.Bosses.Clear();
        Battle.Location = location;
        SceneManager.Load(BattleScene.Name);
        for (var i = 0; i < 240; i++) EngineLoop.Step(1f / 60f);

        // The other humanoids stand on the hero's side, where nothing makes them act.
        var hero = Hero.Instance!;
        var parent = hero.SceneObject.Parent!;
        for (var i = 1; i < Fighters; i++)
        {
            var data = CreatureManager.CreateHumanoid("ForestGoblinWarrior", 1, 0, "", 1, false);
            var fighter = TemplateManager.Instance!.Humanoid!(parent).Initialize(data, false);
            fighter.Transform.LocalPosition = new Vector3(-4f + i * 0.3f, -0.2f * i, 0);
        }

        for (var i = 0; i < 120; i++) EngineLoop.Step(1f / 60f);
        if (Flights) Fly(hero);
        _fighters.AddRange(Assets.Quorvale.Scripts.BattleRelated.Creature.Instances.Values.OfType<Assets.Quorvale.Scripts.BattleRelated.Humanoid>());
        for (var i = 0; i < 10; i++) EngineLoop.Step(1f / 60f);
    }

    /// <summary>Five arrows and eight pellets that take a day to arrive, so every measured frame moves them.</summary>
    private static void Fly(Assets.Quorvale.Scripts.BattleRelated.Humanoid hero)
    {
        var box = Assets.Quorvale.Scripts.BattleRelated.Creature.Instances.Values.First(c => c.State.Team == 1);
        var damage = new List<ElementValue> { new(0, ElementId.Physic) };
        var volley = ChargeRules.Volley(hero.Id, box.Id, damage, 5);
        var buckshot = FirearmShotRules.Record(hero.Id, box.Id, 0, true, Enumerable.Repeat(box.Id, 7), 100, _ => true);
        FxManager.CreateFx("ChargedShot", volley, hero, box, null, fx => fx.Speed = 1e-4f);
        FxManager.CreateFx("FirearmShot", buckshot, hero, box, null, fx =>
        {
            fx.Speed = 1e-4f;
            fx.SpeedRandom = 0;
        });
    }

    /// <summary>The whole frame of the field: fighters, their animation and panels, the flights.</summary>
    [Benchmark]
    public void Frame() => EngineLoop.Step(1f / 60f);

    /// <summary>The ten fighters' own per-frame rules: running effects, stamina drain or recovery, the stamina bar.</summary>
    [Benchmark]
    public void FightersUpdate()
    {
        foreach (var fighter in _fighters) fighter.FrameUpdate();
    }
}
