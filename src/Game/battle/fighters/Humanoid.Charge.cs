/*
 * Runs a held attack through callbacks that animation events drive. Charge picks a target, resets
 * the shared charge state and schedules one flash per stage the skill allows. Release ends the
 * hold, cancels pending flashes and hands later animation events to OnChargeRelease. That method
 * reads the stage and flash time at the "ChargeRelease" event, builds the damage and the effect,
 * then clears the state for the next hold. The scheduled calls, Charging and ChargeStage are
 * shared with the shield block.
 */
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The held attack: stages flash at timed moments while the fighter holds; a release soon after a flash is perfect.
/// A melee release strikes once at full damage plus the stage bonus, a bow release looses one arrow per stage.
/// </summary>
public partial class Humanoid
{
    [NonCloned] private float _flashTime;
    /// <summary>
    /// Game time at which the hold began; Block sets it too when a shield starts to charge.
    /// </summary>
    [NonCloned] private float _chargeTime;
    [NonCloned] private List<float> _chargeDelays = new();

    /// <summary>Game time of the last charge flash, 0 when none.</summary>
    public float FlashTime => _flashTime;

    public void Charge()
    {
        UpdateTarget(true, false);
        if (IsBusy || Target == null || Target.State.Dead) return;
        // Nothing to hold without a weapon: its charge timings are the weapon's.
        if (Data.Weapon == null || _animationManager == null) return;

        _chargeDelays = Data.GetChargeDelays(true);
        var skill = Data.ChargeSkill;
        var level = Data.GetSkillLevel(skill);
        // A negative skill level gives no stages: the hold still starts, but no flash is
        // scheduled.
        var stages = level < 0 ? 0 : ChargeRules.Stages(_chargeDelays.Count, GameParams.Required.Skills[skill], level);

        Charging = true;
        ChargeStage = 0;
        ChargeType = Data.Weapon.IsMelee ? ChargeType.Weapon2H : ChargeType.Bow;
        _flashTime = 0;
        _chargeTime = Time.TimeSinceStart;

        // Flashes left over from an earlier hold or a shield charge would otherwise fire during
        // this one.
        StopChargeCalls();
        for (var i = 0; i < stages; i++)
        {
            // The lambda runs after the loop has ended, so it needs its own copy; captured
            // directly, i would equal stages in every flash.
            var index = i;
            _chargeCalls.Add(this.ExecuteIn(() => CreateChargeFlash(index, WeaponTransform), _chargeDelays[i]));
        }

        Animator?.ResetTrigger("Release");
        Animator?.SetTrigger("Charge");
        FxName = Data.Weapon.IsBow ? "ChargedShot" : "ChargedSlash2H";
        _animationEventCallback = _onChargeHold;
    }

    /// <summary>An animation that ends the hold by itself lets go.</summary>
    private void OnChargeHold(string eventName)
    {
        if (eventName == "Release") Release();
    }

    public void Release()
    {
        // The animation's own "Release" event can also call this, so a second call must do
        // nothing.
        if (!Charging) return;
        Charging = false;
        StopChargeCalls();
        Animator?.SetTrigger("Release");
        _animationEventCallback = _onChargeRelease;
    }

    /// <summary>
    /// "ChargeRelease" creates the effect and "Hit" lands it, unless the effect schedules its own
    /// impact.
    /// </summary>
    public void OnChargeRelease(string eventName)
    {
        if (eventName == "Hit")
        {
            if (_actionFx != null && !_actionFx.ScheduleImpact) _actionFx.Bang?.Invoke();
            return;
        }

        if (eventName != "ChargeRelease") return;

        var stage = ChargeStage;
        var now = Time.TimeSinceStart;
        OnWeaponUsed(stage + 1);
        var perfect = ChargeRules.IsPerfect(_flashTime, stage, now);

        // Takes the top of each range, with no roll: 10 to 16 gives 16. The values are new
        // objects, so the increases below leave State.Damage as it was.
        var damage = new List<ElementValue>(State.Damage.Count);
        foreach (var range in State.Damage) damage.Add(new ElementValue(range.Max, range.Element));

        var skillId = Data.ChargeSkill;
        Skill? skill = null;
        if (Data.HasSkill(skillId, out var level))
        {
            skill = GameParams.Required.Skills[skillId];
            foreach (var d in damage) d.Inc(skill.GetEffectSafe(level));
        }

        // The skill is still null here if the fighter lacks it, so StageBonus has to accept null.
        var bonus = ChargeRules.StageBonus(skill, stage, perfect, State.Team, GameParams.Required.EquipmentBalance.ChargeSuccessFactor);
        var training = TrainingLink.Screen;
        if (Data.Weapon is { IsMelee: true })
        {
            Events.Event("MeleeCharge", "Success", perfect, "Stage", stage);
            var stamina = State.Stamina;
            // The length of the hold counts here. Stamina passes through a local by reference and
            // must be written back to State.
            var percent = ChargeRules.MeleeBonus(bonus, stage, now - _chargeTime, ref stamina, State.Fatigue);
            State.Stamina = stamina;
            foreach (var d in damage) d.Inc(percent);
            if (!TrainingDamage.Hurts(training, HeroBlow.ChargedSlash, stage)) damage.Clear();
            if (!perfect) FxName = "Slash2H";
            _actionFx = CreateDamageFx(damage, State.Effects, 0, false, false);
        }
        else
        {
            Event("BowCharge", "Stage", stage);
            if (stage >= 1)
            {
                // Math.Round takes halves to the even number, so 12.5 adds 12 percent.
                foreach (var d in damage) d.Inc((int)Math.Round(bonus));
            }
            else
            {
                var stamina = State.Stamina;
                // When this returns true the uncharged arrow loses half its damage, 40 becoming
                // 20.
                if (ChargeRules.PayUnchargedShot(ref stamina, State.StaminaMax, State.Fatigue))
                {
                    foreach (var d in damage) d.Inc(-50);
                }

                State.Stamina = stamina;
            }

            if (!TrainingDamage.Hurts(training, HeroBlow.ChargedShot, stage)) damage = new List<ElementValue>();
            var target = Target ?? throw new InvalidOperationException("Target missed.");
            var record = ChargeRules.Volley(Id, target.Id, damage, stage);
            OnAttack();
            if (!perfect) FxName = "Shot";
            _actionFx = FxManager.CreateFx(FxName, record, this, target, null, fx => SetProjectileSprite(fx, _arrowSprite));
        }

        if (perfect) _actionFx?.Action.Tags.Add(ActionTag.Bonus);
        // Reset last, since the code above still needs the stage and flash time.
        _combo = 0;
        Charging = false;
        _flashTime = 0;
        ChargeStage = 0;
    }
}
