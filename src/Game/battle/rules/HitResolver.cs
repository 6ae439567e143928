using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The one place where an attack lands on a fighter: resistances per element, block absorption and its stamina
/// cost, status effects, the health loss, death and the thief's gold.
/// </summary>
public static class HitResolver
{
    public const string Gold = "Gold";

    /// <summary>
    /// Lands <paramref name="action"/> on <paramref name="target"/>. <paramref name="findFighter"/> finds a living
    /// fighter by run-time id (the attacker must be one); <paramref name="training"/> is the training screen, when the
    /// training battle runs.
    /// </summary>
    public static void ApplyAction(IFighter target, UnitAction action, Func<int, IFighter?> findFighter, ITrainingScreen? training)
    {
        ArgumentNullException.ThrowIfNull(action);
        var state = target.State ?? throw new ArgumentNullException("State");

        if (state.Dead) return;

        if (action.Tags.Contains(ActionTag.Missed))
        {
            target.CreateMissPopup();
            return;
        }

        var blocked = target.IsBlocked();
        var (health, staminaCost) = Absorb(target, action, blocked);

        if (!blocked)
        {
            foreach (var effect in action.Effects) target.ApplyEffect(effect, health, action.Source, null);
        }
        else
        {
            training?.OnBlock();
        }

        // The training hero cannot lose below half its health; the hit that crosses the half still lands in full.
        if (training != null && state.Team == 0 && state.Health < state.HealthMax * 0.5f)
        {
            health = 0;
            staminaCost = 0;
        }

        if (health < 0) throw new InvalidOperationException("health < 0");

        var old = state.Health;
        state.Health -= health;

        if (state.StaminaMax > 0)
        {
            var hero = Profile.Hero;
            if (blocked && hero != null && hero.HasSkill(SkillId.DefenseAura, out var aura))
            {
                staminaCost -= staminaCost * GameParams.Required.Skills[SkillId.DefenseAura].GetEffectSafe(aura) / 100f;
            }

            state.Stamina -= staminaCost;

            // Blocking on an empty stamina bar costs health: half the overdraft.
            if (state.Stamina < 0) state.Health += state.Stamina * 0.5f;
        }

        if (state.Health < 0) state.Health = 0;
        if (old - state.Health > 0) target.CreateDamagePopup(action, (int)Math.Round(old - state.Health));

        target.UpdateHealth();
        target.Hit();
        if (state.Dead) target.ApplyDeath(action);

        var source = findFighter(action.Source) ?? throw new KeyNotFoundException("Fighter missed: " + action.Source + ".");
        if (source.State.EffectDict.ContainsKey(EffectId.Theft) && state.Drop.Any(d => d.Id == Gold) && state.Damage.Count > 0)
        {
            target.DropItem(Gold, 1);
        }

        if (training != null && state.Team == 1 && training.Step is TrainingStep.Attack or TrainingStep.ChargedSlash or TrainingStep.Shot
                or TrainingStep.ChargedShot or TrainingStep.Finish)
        {
            training.Progress = (state.HealthMax - state.Health) / state.HealthMax;
        }
    }

    /// <summary>
    /// The health a hit takes and the stamina a block of it costs. A block reduces every element by the full
    /// blocking value (charged blocks raise it); what gets through still meets the resistance.
    /// </summary>
    public static (float Health, float StaminaCost) Absorb(IFighter target, UnitAction action, bool blocked)
    {
        var state = target.State;
        var blockingFactor = GameParams.Required.KeyBalanceParams.StaminaBlockingFactor;
        var health = 0f;
        var cost = 0f;

        foreach (var d in action.Damage)
        {
            float resistance = DamageCalculator.ResistanceOf(state, d.Element);

            if (!blocked)
            {
                health += DamageCalculator.GetDamage(d.Value, resistance);
                continue;
            }

            var b = ChargedBlocking(target, state.Blocking);

            float costBase;
            if (b < d.Value)
            {
                health += DamageCalculator.GetDamage(d.Value - b, resistance);
                costBase = (float)state.BlockingFatigue * b;
            }
            else
            {
                costBase = (float)state.BlockingFatigue * d.Value;
            }

            cost += costBase / 100f * blockingFactor;
        }

        return (health, cost);
    }

    private static int ChargedBlocking(IFighter target, int blocking)
    {
        if (!target.Charging || target.HumanoidData is not { } data) return blocking;

        var skills = GameParams.Required.Skills;

        if (target.ChargeType == ChargeType.Weapon2H && data.HasSkill(SkillId.ChargedSlash, out var slash))
        {
            return (int)Math.Round(skills[SkillId.ChargedSlash].GetMetaSafe("Blocking", slash) * blocking / 100.0);
        }

        if (target.ChargeType == ChargeType.Shield && target.ChargeStage > 0 && data.HasSkill(SkillId.ChargedShield, out var shield))
        {
            Events.Event("ChargedBlock", "ChargeStage", target.ChargeStage);
            return blocking + (int)Math.Round(skills[SkillId.ChargedShield].GetEffectSafe(shield) * blocking / 100.0);
        }

        return blocking;
    }
}
