using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Scenes;
using BenchmarkDotNet.Attributes;
using Tollivar.Engine;

namespace Tollivar.Bench;

/// <summary>
/// A hunter with six skill buttons against a goblin that keeps still: one use of a skill (the checks, the cost, the
/// blow's damage and its handler, the trigger, the report), and a frame of the field with the panel watching six
/// buttons, which must not allocate.
/// </summary>
[MemoryDiagnoser]
public class SkillBench
{
    private Assets.Quorvale.Scripts.BattleRelated.Humanoid _hero = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        Screen.SetSize(1280, 720);
        AppPaths.Override(Path.Combine(Path.GetTempPath(), "tollivar-bench-skills"));
        var location = BattleStart.Prepare("Forest.0").JsonCopy();
        var hero = GameParams.Instance!.StartHeroes.Single(h => h.Nickname == Nickname.HawkEye).JsonClone();
        foreach (var skill in new[] { SkillId.ShieldBuster, SkillId.Rage, SkillId.DefenseAura }) hero.Skills[skill] = 0;
        var profile = Profile.Instance!;
        profile.Heroes.Clear();
        profile.CreateHero(hero);
        Profile.LoadHero(hero);
        location.EnemyCount = 1;
        location.Enemies = new List<LocationEnemy> { new("ForestGoblinWarrior") };
        location.Lootboxes.Clear();
        location.EnemyGroups.Clear();
        location.Bosses.Clear();
        Battle.Location = location;
        SceneManager.Load(BattleScene.Name);
        for (var i = 0; i < 300; i++) EngineLoop.Step(1f / 60f);
        foreach (var enemy in Assets.Quorvale.Scripts.BattleRelated.Creature.Instances.Values.Where(c => c.State.Team == 1))
        {
            var behaviour = enemy.GetComponent<Enemy>();
            if (behaviour == null) continue;
            behaviour.Enabled = false;
            behaviour.StopAllRoutines();
        }

        _hero = Hero.Instance!;
        var buttons = Actions.Instance!.SkillButtons.Count;
        if (buttons != 6) throw new InvalidOperationException("The hunter shows " + buttons + " skill buttons, not 6.");
        for (var i = 0; i < 60; i++) EngineLoop.Step(1f / 60f);
    }

    /// <summary>A shield buster asked for: refused or not, every check runs; used, its handler waits for the shot.</summary>
    [Benchmark]
    public bool UseSkill()
    {
        _hero.IsAction = false;
        _hero.State.Stamina = _hero.State.StaminaMax;
        return _hero.UseSkill(SkillId.ShieldBuster, 0);
    }

    [Benchmark]
    public void PanelFrame() => EngineLoop.Step(1f / 60f);
}
