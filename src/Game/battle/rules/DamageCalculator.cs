using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The resistance rule every hit uses, and the durability estimates that say how hard a fight is without playing it.
/// </summary>
public static class DamageCalculator
{
    /// <summary>Below this many seconds to kill an enemy, the enemy is no danger at all.</summary>
    private const float TrivialSeconds = 3f;

    public static float GetDamage(float damage, float resistance) => Math.Max(0, damage - resistance);

    /// <summary>
    /// The share of the hero's life that <paramref name="enemyCount"/> such enemies cost, fought one after another
    /// (0 = trivial, 1 = one whole life). The enemy is rebuilt from its id and level, so timeline meta never counts.
    /// </summary>
    public static float EvaluateDifficulty(Data.Humanoid hero, Data.Creature creature, int enemyCount)
    {
        var state = creature.State ?? throw new InvalidOperationException("State missed: " + creature.Id + ".");
        if (state.Damage.Count == 0) throw new NotSupportedException("Creature without damage: " + creature.Id + ".");

        if (hero.State == null) hero.UpdateState(true, true);

        var rebuilt = creature.Type == CreatureType.Humanoid
            ? CreatureManager.CreateHumanoid(creature.Id, state.Level, 1, "", 1, false)
            : CreatureManager.CreateMonster(creature.Id, state.Level, 1, "", 1);

        var e = GetEnemyDurability(hero, rebuilt.State!);
        if (e < TrivialSeconds) return 0;

        var h = GetHeroDurability(hero.State!, rebuilt.State!);
        if (h <= 0) return 0;

        return e / h * enemyCount;
    }

    /// <summary>Seconds the hero needs to kill the enemy: its blows as often as stamina recovery pays, plus a firearm.</summary>
    public static float GetEnemyDurability(Data.Humanoid hero, CreatureState enemy)
    {
        var state = hero.State ?? throw new InvalidOperationException("State missed: " + hero.Id + ".");

        var sum = 0f;
        foreach (var damage in state.Damage) sum += GetDamage((damage.Min + damage.Max) * 0.5f, ResistanceOf(enemy, damage.Element));

        var perSecond = sum * state.StaminaRecovery / state.Fatigue;

        var firearm = hero.Equipped.FirstOrDefault(i => i.IsFirearm);
        if (firearm != null)
        {
            var shot = FirearmDamage.GetFirearmDamage(firearm, hero, out var accuracy, true);
            var magazine = firearm.Params.FindProperty(PropertyId.Magazine)?.ValueInt ?? 1;
            var reloading = (firearm.Params.FindProperty(PropertyId.Reloading)
                             ?? throw new InvalidOperationException("Reloading missed: " + firearm.Id + ".")).ValueInt;

            perSecond += (float)shot * magazine / (magazine + reloading) * accuracy / 100f;
        }

        return enemy.HealthMax / perSecond;
    }

    /// <summary>Seconds the enemy's moveset needs to kill the hero; 0 when it deals nothing through the hero's resistances.</summary>
    public static float GetHeroDurability(CreatureState hero, CreatureState enemy)
    {
        var sum = 0f;

        foreach (var action in enemy.Moveset.Actions)
        {
            switch (action.Type)
            {
                case MovesetActionType.Attack:
                    foreach (var damage in enemy.Damage)
                    {
                        sum += GetDamage(action.Modifier * (damage.Min + damage.Max) * 0.5f, ResistanceOf(hero, damage.Element));
                    }

                    break;
                case MovesetActionType.Charge:
                    // A ranged charge fires a volley of Modifier + 2 shots; a melee charge is one heavy blow.
                    var repeats = enemy.Range != 0 ? action.Modifier + 2 : 1;
                    for (var i = 0f; i < repeats; i++)
                    {
                        foreach (var damage in enemy.Damage) sum += GetDamage(damage.Min + damage.Max, ResistanceOf(hero, damage.Element));
                    }

                    break;
            }
        }

        var duration = enemy.Moveset.Duration;
        if (sum <= 0 || duration <= 0) return 0;

        var healthBase = GameParams.Required.KeyBalanceParams.HealthBase;
        return (healthBase + (hero.HealthMax - healthBase) * 0.75f) / (sum / duration);
    }

    /// <summary>Damage per second of a creature template at its own numbers, bleeding and poison included.</summary>
    public static float GetDamagePerSecond(CreatureBase enemy)
    {
        var period = enemy.Moveset.Delay;
        foreach (var action in enemy.Moveset.Actions) period += Math.Max(0.5f, action.Delay);
        if (period <= 0) return 0;

        var total = 0f;

        foreach (var action in enemy.Moveset.Actions)
        {
            float factor;
            if (action.Type == MovesetActionType.Attack) factor = 1;
            else if (action.Type == MovesetActionType.Charge) factor = enemy.Range > 0 ? 2 : 1;
            else continue;

            foreach (var damage in enemy.Damage) total += action.Modifier * (damage.Min + damage.Max) * 0.5f / period;

            foreach (var effect in enemy.Effects)
            {
                // An effect without a duration deals nothing over time.
                if (effect.Id is EffectId.Bleeding or EffectId.Poison && effect.Duration > 0) total += effect.Value / effect.Duration;
            }

            total *= factor;
        }

        return total <= 0 ? 0 : total;
    }

    internal static int ResistanceOf(CreatureState state, ElementId element) =>
        state.Resistance.SingleOrDefault(r => r.Element == element)?.Value ?? 0;
}
