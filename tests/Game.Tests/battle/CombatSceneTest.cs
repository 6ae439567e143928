using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>
/// A fight of one start hero against one enemy of the forest, both standing on the field; the enemy keeps still
/// unless a test lets it act.
/// </summary>
public abstract class CombatSceneTest : BattleSceneTest
{
    protected BattleRelated.Humanoid HeroFighter => Hero.Instance!;

    protected BattleRelated.Creature Foe { get; private set; } = null!;

    protected void Fight(Nickname nickname, string enemy, Action<Scripts.Data.Humanoid>? dress = null, bool enemyActs = false, int enemies = 1)
    {
        var location = BattleStart.Prepare("Forest.0");
        var hero = GameParams.Required.StartHeroes.Single(h => h.Nickname == nickname).JsonClone();
        dress?.Invoke(hero);
        Profile.Required.Heroes.Clear();
        Profile.Required.CreateHero(hero);
        Profile.LoadHero(hero);

        var single = location.JsonCopy();
        single.EnemyCount = enemies;
        single.Enemies = new List<LocationEnemy> { new(enemy) };
        single.Lootboxes.Clear();
        single.EnemyGroups.Clear();
        single.Bosses.Clear();
        BattleRelated.Battle.Location = single;
        SceneManager.Load(BattleScene.Name);
        EngineLoop.Step(Frame);

        BattleRelated.Creature? found = null;
        for (var i = 0; i < 200 && found == null; i++)
        {
            EngineLoop.Step(Frame);
            found = BattleRelated.Creature.Instances.Values.FirstOrDefault(c => c.State is { Team: 1, Dead: false });
        }

        Foe = found ?? throw new InvalidOperationException("No enemy came: " + string.Join("; ", Errors));
        if (!enemyActs) StopFoe();
        Frames(45, Frame);
        Foe.State.HealthMax = 100_000;
        Foe.State.Health = 100_000;
        // The hero's blows land unless a test says otherwise: the dice of a miss are not what these tests watch.
        Foe.State.Evasion = 0;
        HeroFighter.State.Accuracy = 100;
        HeroFighter.State.Stamina = HeroFighter.State.StaminaMax;
    }

    protected void StopFoe()
    {
        var behaviour = Foe.GetComponent<Enemy>();
        if (behaviour == null) return;
        behaviour.Enabled = false;
        behaviour.StopAllRoutines();
    }

    /// <summary>Steps until the condition holds; false when it never did within the frames.</summary>
    protected static bool StepUntil(Func<bool> condition, int frames = 300)
    {
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            EngineLoop.Step(Frame);
        }

        return condition();
    }

    protected static object? Param(AnalyticsEntry entry, string key) => entry.Parameters.FirstOrDefault(p => p.Key == key).Value;

    protected static ActionFx? LiveFx(string name) => FxManager.Instance!.Live.LastOrDefault(f => f.SceneObject.Name == name && f.SceneObject.IsAlive);
}
