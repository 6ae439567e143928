using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The active skills in battle: the checks and costs every skill shares, and what each one does.</summary>
public partial class Humanoid
{
    /// <summary>Uses a skill at a level; false when it was refused. <paramref name="meta"/> is "CounterAttack" for a parry's answer.</summary>
    public bool UseSkill(SkillId skillId, int level, string? meta = null)
    {
        LastSkill = skillId;
        UpdateTarget(true, false);
        if (IsBusy) return false;
        if (skillId != SkillId.Camouflage && (Target == null || Target.State.Dead)) return false;

        var skill = GameParams.Required.Skills[skillId];
        var counter = skillId == SkillId.Parry && meta != null;
        var cost = !counter && skill.Meta.ContainsKey("Stamina") ? skill.GetMetaSafe("Stamina", level) : 0;
        if (State.StaminaMax > 0 && State.Stamina < cost) return false;
        State.Stamina -= cost;
        SetStamina();
        OnAttack();

        switch (skillId)
        {
            case SkillId.Parry when counter:
                CounterAttackSkill(level, skill);
                PlaySkillAnimation(CounterAnimation());
                return true;
            case SkillId.Parry:
            case SkillId.Evasion:
                TakeStance();
                return true;
        }

        PlaySkillAnimation(skillId.ToString());
        Event("UseSkill", "Skill", skillId.ToString());
        return true;
    }

    /// <summary>The counter plays the dagger's triple stab, else the counter of the weapon's hands.</summary>
    private string CounterAnimation() =>
        _weapon is { IsDagger: true } ? "TripleStab" : _weapon is { IsTwoHanded: true } ? "CounterAttack2H" : "CounterAttack1H";

    /// <summary>The skill's action animation: its trigger fires and the next blow plays its effect.</summary>
    private void PlaySkillAnimation(string name)
    {
        var manager = FxManager.Instance ?? throw new InvalidOperationException("FxManager.Instance missed.");
        var entry = manager.FindAnimation(name) ?? throw new InvalidOperationException("Skill animation missed: " + name + ".");
        Animator?.SetTrigger(entry.AnimationTrigger);
        FxName = entry.Name;
    }

    /// <summary>After a parried hit: a blow that turns critical with the skill's chance, twice as likely unless with a dagger.</summary>
    private void CounterAttackSkill(int level, Skill skill)
    {
        var chance = skill.GetMetaSafe("Chance", level);
        if (_weapon is not { IsDagger: true }) chance *= 2;
        var damage = RollDamage();
        var kept = new List<ElementValue>(damage.Count);
        foreach (var d in damage) kept.Add(new ElementValue(d.Value, d.Element));
        IsAction = true;
        OnWeaponUsed(10);
        _animationEventCallback = eventName =>
        {
            if (eventName == "Slash") _actionFx = CreateDamageFx(damage, State.Effects, 0, false, true);
            else if (eventName == "Hit" && _actionFx != null)
            {
                if (CRandom.Chance(chance))
                {
                    var critical = new List<ElementValue>(kept.Count);
                    foreach (var d in kept)
                    {
                        var value = new ElementValue(d.Value, d.Element);
                        value.Inc(State.CriticalDamage);
                        critical.Add(value);
                    }

                    _actionFx.Action.Damage = critical;
                    _actionFx.Action.Tags = new List<ActionTag> { ActionTag.Critical };
                }

                if (!_actionFx.ScheduleImpact) _actionFx.Bang?.Invoke();
            }
        };
    }
}
