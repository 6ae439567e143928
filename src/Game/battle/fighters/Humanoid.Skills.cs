using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The active skills in battle: the checks and costs every skill shares, and what each one does.</summary>
public partial class Humanoid
{
    /// <summary>What the escape skill says where nothing is worth running from; the text is the game's own, untranslated.</summary>
    public const string NothingScary = "This thing doesn't look scary...";

    /// <summary>Uses a skill at a level; false when it was refused. <paramref name="meta"/> is "CounterAttack" for a parry's answer.</summary>
    public bool UseSkill(SkillId skillId, int level, string? meta = null)
    {
        LastSkill = skillId;
        UpdateTarget(true, false);
        if (IsBusy) return false;
        if (skillId != SkillId.Camouflage && (Target == null || Target.State.Dead)) return false;

        var skill = GameParams.Required.Skills[skillId];
        var counter = skillId == SkillId.Parry && meta != null;
        var cost = SkillRules.Cost(skill, level, counter);
        if (State.StaminaMax > 0 && State.Stamina < cost) return false;
        State.Stamina -= cost;
        SetStamina();
        OnAttack();

        switch (skillId)
        {
            case SkillId.PowerSlash:
                SkillBlow(level, skill, false, false);
                break;
            case SkillId.MortalStab:
                SkillBlow(level, skill, false, true);
                break;
            case SkillId.HeavySmash:
                SkillBlow(level, skill, true, false);
                break;
            case SkillId.Parry when counter:
                CounterAttackSkill(level, skill);
                PlaySkillAnimation(CounterAnimation());
                return true;
            case SkillId.Parry:
            case SkillId.Evasion:
                TakeStance();
                return true;
            case SkillId.DefenseAura:
                GenericSkill(level, skill, EffectId.DefenseAura);
                break;
            case SkillId.Rage:
                GenericSkill(level, skill, EffectId.Rage);
                break;
            case SkillId.Theft:
                GenericSkill(level, skill, EffectId.Theft);
                break;
            case SkillId.Camouflage:
                CamouflageSkill(level, skill);
                break;
            case SkillId.Escape:
                EscapeSkill(level, skill);
                break;
            case SkillId.FlareShot:
                // The cost stays paid when the battle does not allow the flare.
                if (!FlareAllowed()) return false;
                FlareShotSkill();
                break;
            case SkillId.ShieldBuster:
                ShieldBusterSkill(level, skill);
                break;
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

    /// <summary>
    /// Power slash, heavy smash and mortal stab: the rolled blow raised to the skill's total percentage, paid once
    /// more when it is struck; it misses only by the target's evasion. A heavy smash may stun instead of the
    /// fighter's own effects; a mortal stab lands as a critical or not at all (its damage unchanged).
    /// </summary>
    private void SkillBlow(int level, Skill skill, bool heavy, bool mortal)
    {
        var percent = skill.GetEffectSafe(level) - 100;
        var damage = RollDamage();
        foreach (var d in damage) d.Inc(percent);
        var effects = State.Effects;
        if (heavy && CRandom.Chance(skill.GetMetaSafe("Chance", level)))
        {
            effects = new List<Effect> { new(EffectId.Shock, 100, 0, skill.GetMetaSafe("Duration", level), 0) };
        }

        float stamina = skill.GetMetaSafe("Stamina", level);
        var chance = mortal ? skill.GetMetaSafe("Chance", level) : 0;
        IsAction = true;
        OnWeaponUsed(2);
        _animationEventCallback = eventName =>
        {
            if (eventName == "Slash") _actionFx = CreateDamageFx(damage, effects, stamina, false, true);
            else if (eventName == "Hit" && _actionFx != null)
            {
                if (mortal) _actionFx.Action.Tags = new List<ActionTag> { CRandom.Chance(chance) ? ActionTag.Critical : ActionTag.Missed };
                if (!_actionFx.ScheduleImpact) _actionFx.Bang?.Invoke();
            }
        };
    }

    /// <summary>After a parried hit: a blow that turns critical with the skill's chance, twice as likely unless with a dagger.</summary>
    private void CounterAttackSkill(int level, Skill skill)
    {
        var chance = SkillRules.CounterChance(skill, level, _weapon is { IsDagger: true });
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

    /// <summary>The look of a skill that only shows: it plays at the fighter itself, which it names as its own target.</summary>
    private ActionFx? Display(string name) => FxManager.CreateFx(name, new UnitStep { Source = Id, Target = Id }, this, this);

    /// <summary>Ends a skill's look: its pictures and sounds fade, and it goes a moment later.</summary>
    private static void EndDisplay(ActionFx? display)
    {
        if (display == null || !display.SceneObject.IsAlive) return;
        FxManager.StopFx(display.SceneObject);
        FxManager.Instance?.DestroyLater(display.SceneObject, 1);
    }

    /// <summary>
    /// An effect of a skill on this fighter, with its icon on the hero's panel; an effect of that id already running
    /// is refreshed, as a status effect is, never added twice.
    /// </summary>
    private void AddSkillEffect(Effect effect, SkillId skill, string frame, float endTime, Action? dispose)
    {
        if (State.EffectDict.TryGetValue(effect.Id, out var running))
        {
            running.Value = effect.Value;
            running.Duration = effect.Duration;
            if (running.Instance is IEffectIcon shown)
            {
                shown.EndTime = endTime;
                var before = shown.OnDispose;
                shown.OnDispose = dispose;
                // The look of the refreshed effect goes; the new one takes its place.
                before?.Invoke();
            }

            return;
        }

        var panel = Hero.Instance ?? this;
        var icon = panel.InstantiateEffect(SkillIcon(skill), frame);
        icon.EndTime = endTime;
        icon.OnDispose = dispose;
        effect.Instance = icon;
        State.EffectDict[effect.Id] = effect;
    }

    private static Sprite? SkillIcon(SkillId skill)
    {
        var name = skill.ToString();
        var icons = Actions.Instance?.SkillIcons;
        if (icons == null) return null;
        foreach (var icon in icons)
        {
            if (icon.Name == name) return icon;
        }

        throw new InvalidOperationException("Skill icon missed: " + name + ".");
    }

    /// <summary>Defence aura, rage and theft: an effect for the skill's duration, shown at the fighter while it lasts.</summary>
    private void GenericSkill(int level, Skill skill, EffectId effectId)
    {
        var display = Display(skill.Id.ToString());
        var duration = skill.GetMetaSafe("Duration", level);
        var effect = new Effect(effectId) { Duration = duration, Value = skill.GetEffectSafe(level) };
        AddSkillEffect(effect, skill.Id, "Gold", Time.TimeSinceStart + duration, () =>
        {
            EndDisplay(display);
            UpdateState();
        });
        UpdateState();
    }

    /// <summary>The hero hides in forest dress; an attack ends it a second later (the look at once).</summary>
    private void CamouflageSkill(int level, Skill skill)
    {
        var duration = skill.GetMetaSafe("Duration", level);
        var effect = new Effect(EffectId.Camouflage, 0, skill.GetEffectSafe(level), duration, 0);
        AddSkillEffect(effect, SkillId.Camouflage, "Green", Time.TimeSinceStart + duration, () =>
        {
            _character?.EquipArmor(Data.Armor);
            _character?.EquipHelmet(Data.Helmet);
            Display(SkillId.Camouflage.ToString());
        });
        _character?.EquipArmor(new Item("ForestCamouflageArmor", 1));
        _character?.EquipHelmet(new Item("ForestCamouflageMask", 1));
        Display(SkillId.Camouflage.ToString());
    }

    /// <summary>The hero slips away after the skill's time-out and the fight ends as not won; mines and tree fellings are nothing to flee.</summary>
    private void EscapeSkill(int level, Skill skill)
    {
        if (State.EffectDict.ContainsKey(EffectId.Escape)) return;
        var location = Battle.Location;
        if (location != null && (location.Id.Contains("Mine", StringComparison.Ordinal) || location.Id.Contains("TreeFelling", StringComparison.Ordinal)))
        {
            if (Popup.Exists) Popup.Instance.ShowMessage(NothingScary);
            return;
        }

        var display = Display(SkillId.Escape.ToString());
        this.ExecuteIn(() =>
        {
            if (State.Dead) return;
            EndDisplay(display);
            AddSkillEffect(new Effect(EffectId.Escape), SkillId.Escape, "Gold", Time.TimeSinceStart + 999, null);
            StartRoutine(FadeOut(0, true));
            Battle.Instance?.Complete(false, 1);
        }, skill.GetMetaSafe("Timeout", level));
    }

    /// <summary>The flare drives off the last enemy standing, while the fight has more than two entries to go.</summary>
    private static bool FlareAllowed()
    {
        var battle = Battle.Instance;
        if (battle == null) return false;
        var living = 0;
        foreach (var creature in Instances.Values)
        {
            if (creature.State is { Team: 1, Dead: false }) living++;
        }

        return SkillRules.FlareAllowed(battle.TimelineIndex, battle.Timeline.Count, living);
    }

    private void FlareShotSkill()
    {
        _animationEventCallback = _ =>
        {
            _animationEventCallback = null;
            var target = Target;
            if (target == null) return;
            FxManager.CreateFx(SkillId.FlareShot.ToString(), new UnitStep { Source = Id, Target = target.Id }, this, target, () => FlareHit(target));
        };
    }

    /// <summary>The flare's landing: the enemy is scared off, not killed, and the battle brings the same one again later.</summary>
    private static void FlareHit(Creature target)
    {
        if (!target.IsAlive) return;
        target.Status?.SceneObject.SetActive(false);
        target.State.Health = 0;
        target.Animator?.SetInteger("State", 1);
        target.GetComponent<Enemy>()?.StopAllRoutines();
        target.Shock(true);
        Battle.Instance?.OnReplaceEnemy();
        target.StartRoutine(target.FadeOut(1, false));
    }

    /// <summary>An exploding shot at the target it was aimed at; a raised guard breaks and takes half as much again.</summary>
    private void ShieldBusterSkill(int level, Skill skill)
    {
        var kept = Target!;
        var percent = skill.GetEffectSafe(level);
        _animationEventCallback = _ =>
        {
            _animationEventCallback = null;
            var target = Target;
            if (target == null) return;
            FxManager.CreateFx(SkillId.ShieldBuster.ToString(), new UnitStep { Source = Id, Target = target.Id }, this, target, () => ShieldBusterHit(kept, percent));
        };
    }

    private void ShieldBusterHit(Creature kept, int percent)
    {
        if (!kept.IsAlive || kept.State.Dead) return;
        var physic = State.Damage.Single(d => d.Element == ElementId.Physic);
        var x = EngineRandom.Shared.Range(physic.Min, physic.Max + 1) * percent / 100f;
        var tags = new List<ActionTag>();
        if (kept.IsBlocked())
        {
            tags.Add(ActionTag.Bang);
            kept.UnBlock();
            x *= 1.5f;
        }

        kept.ApplyAction(new UnitAction
        {
            Source = Id,
            Target = Target?.Id ?? kept.Id,
            Tags = tags,
            Damage = new List<ElementValue> { new((int)Math.Round(x), ElementId.Explosion) },
        });
    }
}
