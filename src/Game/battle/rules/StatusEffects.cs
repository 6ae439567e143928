using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// How status effects land on a fighter, stack (one per id: a new one refreshes), tick each frame and end. The
/// fighter's derived stats follow through its state rebuild.
/// </summary>
public static class StatusEffects
{
    private static readonly Color32 BleedingStamina = new(255, 150, 150, 255);
    private static readonly Color32 NormalStamina = new(0, 200, 255, 255);

    /// <summary>Icons ending within this many seconds of each other count as one.</summary>
    private const float SameEndTime = 0.01f;

    /// <summary>
    /// Lands <paramref name="effect"/> (from a hit of <paramref name="damage"/> by <paramref name="sourceId"/>) on
    /// <paramref name="target"/> at game time <paramref name="now"/>.
    /// </summary>
    public static void Apply(IFighter target, Effect effect, float damage, int sourceId, Sprite? sprite, float now,
        Func<int, IFighter?> findFighter, IEffectIcons icons)
    {
        if (target.Type == CreatureType.Inanimate) return;

        var copy = effect.JsonCopy();
        if (!CRandom.Chance(copy.Chance)) return;

        var state = target.State;

        if (copy.Id == EffectId.Vampirism)
        {
            Drain(findFighter(sourceId), copy.Value * damage / 100f);
            return;
        }

        if (copy.Id == EffectId.Poison && state.EffectDict.ContainsKey(EffectId.Antidote)) return;
        if (copy.Id == EffectId.Bleeding && state.EffectDict.ContainsKey(EffectId.Bandage)) return;

        // Immunity shortens an effect; its full strength is still dealt, only faster.
        if (state.Immunity.TryGetValue(copy.Id, out var immunity)) copy.Duration -= copy.Duration * immunity / 100f;

        Effect stored;
        if (state.EffectDict.TryGetValue(copy.Id, out var active))
        {
            stored = active;
            stored.Value = copy.Value;
            stored.Duration = copy.Duration;
            if (stored.Instance is IEffectIcon running) running.EndTime = now + stored.Duration;
        }
        else
        {
            string? frame = null;
            if (sprite == null && !icons.TryFind(copy.Id, out sprite, out frame))
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Effect sprite missed for {0}.", copy.Id));
            }

            var icon = target.InstantiateEffect(sprite, frame);
            icon.EndTime = now + copy.Duration;

            foreach (var other in state.EffectDict.Values)
            {
                if (other.Instance is IEffectIcon shown && shown.Sprite == icon.Sprite && Math.Abs(shown.EndTime - icon.EndTime) < SameEndTime)
                {
                    icon.Visible = false;
                }
            }

            copy.Instance = icon;
            state.EffectDict[copy.Id] = copy;
            stored = copy;
        }

        ApplySideEffects(target, stored);
    }

    /// <summary>
    /// One frame of every running effect of a living fighter: damage and restoration over time, then the end of
    /// the effects whose time is up. <paramref name="removeKeys"/> is the caller's reused list.
    /// </summary>
    public static void Tick(IFighter fighter, float now, float deltaTime, List<EffectId> removeKeys)
    {
        var state = fighter.State;
        removeKeys.Clear();

        foreach (var (id, effect) in state.EffectDict)
        {
            if (effect.Instance is not IEffectIcon icon) continue;

            if (icon.EndTime < now)
            {
                removeKeys.Add(id);
                continue;
            }

            // A zero-length effect (full immunity) has nothing to spread over time.
            if (effect.Duration <= 0) continue;

            var v = effect.Value * deltaTime / effect.Duration;

            switch (id)
            {
                case EffectId.Bleeding:
                case EffectId.Poison:
                    // Wounds and poison weaken, they never kill.
                    state.Health -= Math.Min(v, state.Health);
                    if (state.Health < 1) state.Health = 1;
                    fighter.SetHealth();
                    break;
                case EffectId.HealthRestore:
                    state.Health += v > 0 ? Math.Min(v, state.HealthMax - state.Health) : Math.Max(v, -state.Health);
                    if (state.Health < 1) state.Health = 1;
                    fighter.SetHealth();
                    break;
                case EffectId.StaminaRestore:
                    state.Stamina += v > 0 ? Math.Min(v, state.StaminaMax - state.Stamina) : Math.Max(v, -state.Stamina);
                    fighter.SetStamina();
                    break;
            }
        }

        foreach (var id in removeKeys)
        {
            var effect = state.EffectDict[id];
            state.EffectDict.Remove(id);
            fighter.UpdateState();

            var icon = (IEffectIcon)effect.Instance!;
            icon.OnDispose?.Invoke();
            icon.Destroy();
        }
    }

    private static void Drain(IFighter? source, float heal)
    {
        if (source == null || source.State.Dead) return;

        var state = source.State;
        heal = Math.Min(heal, state.HealthMax - state.Health);
        state.Health += heal;
        source.UpdateHealth();

        var shown = (int)Math.Round(heal);
        if (shown > 0) source.CreateRestorePopup(shown);
    }

    private static void ApplySideEffects(IFighter target, Effect effect)
    {
        var state = target.State;
        var icon = (IEffectIcon)effect.Instance!;

        switch (effect.Id)
        {
            case EffectId.Antidote:
                EndNow(state, EffectId.Poison);
                break;
            case EffectId.Bandage:
                EndNow(state, EffectId.Bleeding);
                break;
            case EffectId.Bleeding:
                target.UpdateState();
                target.SetStaminaColor(BleedingStamina);
                icon.OnDispose = () => target.SetStaminaColor(NormalStamina);
                break;
            case EffectId.Freezing:
            case EffectId.SpeedUp:
                target.UpdateState();
                target.SetAnimationSpeed(target.State.Speed / 100f);
                icon.OnDispose = () => target.SetAnimationSpeed(target.State.Speed / 100f);
                break;
            case EffectId.Shock:
                target.Shock(true);
                icon.OnDispose = () => target.Shock(false);
                break;
            default:
                target.UpdateState();
                icon.OnDispose = target.UpdateState;
                break;
        }
    }

    private static void EndNow(CreatureState state, EffectId id)
    {
        if (state.EffectDict.TryGetValue(id, out var effect) && effect.Instance is IEffectIcon icon) icon.EndTime = 0;
    }
}
