using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The plain attacks: the melee combo chain, the bow shot, a creature's own attack, and the record of a blow.</summary>
public partial class Humanoid
{
    [NonCloned] private int _combo;
    [NonCloned] private float _comboTime;
    [NonCloned] private bool _continue;

    /// <summary>Step of the melee chain: 1 slash, 2 stab, 3 heavy slash, 4 fast stab.</summary>
    public int Combo => _combo;

    public override void Attack(Creature? enemy)
    {
        enemy ??= UpdateTarget(false, false);
        if (enemy == null || enemy.State.Dead || !CanAttack(enemy)) return;
        Target = enemy;
        if (IsBlocked())
        {
            // A light shield comes down for the blow; a heavy one keeps the guard up. A weapon guard or a two-handed
            // charge holds no shield at all, which is not light either.
            if (Data.Shield is not { Params.Class: ItemClass.Light }) return;
            UnBlock();
        }

        if (State.StaminaMax > 0 && State.Stamina < State.Fatigue) return;

        if (IsAction)
        {
            _continue = true;
            return;
        }

        if (IsBusy) return;
        if (Time.TimeSinceStart - _comboTime > 1 / (State.Speed / 100f)) _combo = 0;

        var own = State.AttackSpec;
        if (own != null && !string.IsNullOrEmpty(own.FxName) && !string.IsNullOrEmpty(own.Trigger))
        {
            FxName = own.FxName;
            Animator?.SetTrigger(own.Trigger);
            if (Animator != null) IsAction = true;
            _animationEventCallback = _onSpecial;
            return;
        }

        NextCombo();
    }

    /// <summary>The queued chain step; false ends the action.</summary>
    public bool ContinueAttack()
    {
        if (State.Dead || Target == null || Target.State.Dead) return false;
        if (State.StaminaMax > 0 && State.Stamina < State.Fatigue) return false;
        NextCombo();
        return true;
    }

    public void NextCombo()
    {
        var manager = _animationManager ?? throw new InvalidOperationException("The fighter has not started.");
        if (_weapon == null)
        {
            manager.Slash1H();
            FxName = "AttackSimple";
            _animationEventCallback = _onSlash;
        }
        else if (_weapon.IsBow)
        {
            OnWeaponUsed(1);
            manager.ShotBow();
            FxName = "Shot";
            _animationEventCallback = _onShot;
        }
        else
        {
            OnWeaponUsed(1);
            var suffix = _weapon.IsTwoHanded ? "2H" : "1H";
            var cls = _weapon.Params.Class;
            if (cls is ItemClass.Blunt or ItemClass.Pickaxe) _combo = 0;
            else if (cls == ItemClass.Lance) _combo = 1;

            switch (_combo)
            {
                case 1:
                    manager.Stab();
                    FxName = "Stab";
                    _combo = 2;
                    break;
                case 2:
                    manager.HeavySlash1H();
                    FxName = "HeavySlash" + suffix;
                    _combo = 3;
                    break;
                case 3:
                    manager.FastStab();
                    FxName = "FastStab";
                    _combo = 4;
                    break;
                default:
                    manager.Slash(_weapon.IsTwoHanded);
                    FxName = "Slash" + suffix;
                    _combo = 1;
                    break;
            }

            _animationEventCallback = _onSlash;
        }

        _comboTime = Time.TimeSinceStart;
    }

    /// <summary>The player's hero masters the weapon it fights with; the lover skills speed it up by half.</summary>
    public void OnWeaponUsed(float factor)
    {
        if (!_incMastery || Data.Weapon is not { } weapon) return;
        var mastery = Data.WeaponMastery.GetValueOrDefault(weapon.Id);
        if (mastery >= 1) return;

        var game = GameParams.Required;
        var gain = game.EquipmentBalance.WeaponMastery.Evaluate(weapon.Params.Level, true) / 1000f * factor;
        var hero = Profile.Hero;
        if (hero != null)
        {
            if (weapon.IsAxe && hero.HasSkill(SkillId.AxeLover, out var axe)) gain += gain * game.Skills[SkillId.AxeLover].GetEffectSafe(axe) / 100f;
            else if (weapon.IsBlunt && hero.HasSkill(SkillId.HammerLover, out var hammer)) gain += gain * game.Skills[SkillId.HammerLover].GetEffectSafe(hammer) / 100f;
        }

        mastery += gain;
        // Reaching the cap exactly counts: a mastery of 1 is announced as mastered, the next time the map starts.
        if (mastery >= 1)
        {
            mastery = 1;
            Interface.Map.WeaponMasteryMax = true;
        }

        Data.WeaponMastery[weapon.Id] = mastery;
    }

    /// <summary>Damage factors of the chain's stab and heavy slash by weapon class.</summary>
    public static (float Stab, float Heavy) ComboFactors(ItemClass weaponClass) => weaponClass switch
    {
        ItemClass.Dagger or ItemClass.Sword or ItemClass.Lance => (1f, 1.2f),
        ItemClass.Axe => (0.7f, 1.3f),
        _ => (0.7f, 1.2f),
    };

    private List<ElementValue> RollDamage()
    {
        var damage = new List<ElementValue>(State.Damage.Count);
        foreach (var range in State.Damage) damage.Add(new ElementValue(EngineRandom.Shared.Range(range.Min, range.Max + 1), range.Element));
        return damage;
    }

    public void OnSlash(string eventName)
    {
        if (eventName == "Slash")
        {
            var damage = RollDamage();
            float stamina = State.Fatigue;
            var critical = 0;
            if (_weapon != null)
            {
                critical = State.CriticalChance;
                var (stab, heavy) = ComboFactors(_weapon.Params.Class);
                var factor = 1f;
                switch (_combo)
                {
                    case 2:
                        factor = stab;
                        stamina *= 0.5f;
                        break;
                    case 3:
                        factor = heavy;
                        stamina *= 1.1f;
                        break;
                    case 4:
                        factor = stab;
                        stamina *= 0.7f;
                        critical += 5;
                        break;
                }

                foreach (var d in damage) d.Value = (int)Math.Round(d.Value * factor);
                if (!TrainingDamage.Hurts(TrainingLink.Screen, HeroBlow.Slash, 0)) damage = new List<ElementValue>();
            }

            _actionFx = CreateDamageFx(damage, State.Effects, stamina, CRandom.Chance(critical), false);
            Animator?.SetFloat("Speed", Math.Max(1, State.Speed / 100f));
        }
        else if (eventName == "Hit")
        {
            if (_actionFx == null) throw new InvalidOperationException("_actionFx == null");
            Animator?.SetFloat("Speed", State.Speed / 100f);
            if (ReflectBomb()) return;
            if (!_actionFx.ScheduleImpact) _actionFx.Bang?.Invoke();
        }
    }

    public void OnShot(string eventName)
    {
        if (eventName != "Shot") return;
        var damage = RollDamage();
        if (!TrainingDamage.Hurts(TrainingLink.Screen, HeroBlow.Shot, 0)) damage = new List<ElementValue>();
        CreateDamageFx(damage, State.Effects, State.Fatigue, CRandom.Chance(State.CriticalChance), false, fx => SetProjectileSprite(fx, _arrowSprite));
    }

    /// <summary>
    /// A creature's own attack (a thrower's bomb, a caster's bolt); a throw leaves the right hand. A blow whose
    /// effect waits for the swing lands at its "Hit", as the chain's do: without that a goblin's sword never hurt.
    /// </summary>
    private void OnSpecial(string eventName)
    {
        if (eventName == "Hit")
        {
            if (_actionFx is { ScheduleImpact: false } fx && fx.SceneObject.IsAlive) fx.Bang?.Invoke();
            return;
        }

        if (eventName is not ("Slash" or "Release" or "Cast")) return;
        var hand = State.AttackSpec?.Trigger == "Throw" ? RightHand() : null;
        _actionFx = CreateDamageFx(RollDamage(), State.Effects, State.Fatigue, false, false, fx => fx.CustomSource = hand ?? fx.CustomSource);
    }

    /// <summary>The body renderer named "HandR" of the drawn view, the fighter's body when it has none.</summary>
    private Transform? RightHand()
    {
        var right = _character?.Right;
        if (right == null) return BodyTransform;
        foreach (var r in right.PartRenderers)
        {
            if (r.SceneObject.Name == "HandR") return r.Transform;
        }

        return right.SceneObject.FindChild("HandR")?.Transform ?? BodyTransform;
    }

    /// <summary>Packs the blow into an action, pays its stamina and starts its effect; <paramref name="configure"/> shapes the effect before it starts.</summary>
    public ActionFx? CreateDamageFx(List<ElementValue> damage, List<Effect>? effects, float stamina, bool critical, bool skill, Action<ActionFx>? configure = null)
    {
        var target = Target ?? throw new InvalidOperationException("Target missed.");
        var group = target.State.Group;
        var hero = Data;
        if (group == CreatureGroup.Rocks && _weapon?.Params.Class == ItemClass.Pickaxe && hero.HasSkill(SkillId.Miner, out var miner))
        {
            var percent = GameParams.Required.Skills[SkillId.Miner].GetEffectSafe(miner);
            foreach (var d in damage) d.Inc(percent);
        }
        else if (group == CreatureGroup.Trees && _weapon is { IsAxe: true } && hero.HasSkill(SkillId.Lumberjack, out var lumberjack))
        {
            var percent = GameParams.Required.Skills[SkillId.Lumberjack].GetEffectSafe(lumberjack);
            foreach (var d in damage) d.Inc(percent);
        }

        if (group != CreatureGroup.Common && _weapon?.Params.FindProperty(PropertyId.DamageBonus) is { } bonus)
        {
            var parts = bonus.Value.Split('/');
            if (parts.Length != 2) throw new FormatException("DamageBonus needs a percentage and a group: " + bonus.Value);
            var percent = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            if (Enum.Parse<CreatureGroup>(parts[1]) == group)
            {
                foreach (var d in damage) d.Inc(percent);
            }
        }

        if (target.Type == CreatureType.Inanimate || target.IsBlocked()) critical = false;
        if (State.StaminaMax > 0) State.Stamina -= stamina;

        var record = new UnitStep { Source = Id, Target = target.Id, Damage = damage, Tags = new List<ActionTag>() };
        if (effects != null) record.Effects = effects.JsonCopy();
        if (critical)
        {
            foreach (var d in damage) d.Inc(State.CriticalDamage);
            record.Tags.Add(ActionTag.Critical);
        }

        if ((!skill && !CRandom.Chance(State.Accuracy)) || CRandom.Chance(target.State.Evasion)) record.Tags = new List<ActionTag> { ActionTag.Missed };
        OnAttack();
        return FxManager.CreateFx(FxName, record, this, target, null, configure);
    }

    /// <summary>The picture a projectile flies with; set before the effect starts, as its copies are made at once.</summary>
    private static void SetProjectileSprite(ActionFx fx, Sprite? sprite)
    {
        var picture = fx.SceneObject.FindChild("Projectile")?.GetComponentInChildren<SpriteRenderer>(true);
        if (picture != null && sprite != null) picture.Sprite = sprite;
    }

    /// <summary>Every attack ends a running camouflage a second later; its look ends at once.</summary>
    public void OnAttack()
    {
        if (!State.EffectDict.TryGetValue(EffectId.Camouflage, out var camouflage) || camouflage.Instance is not IEffectIcon icon) return;
        icon.EndTime = Time.TimeSinceStart + 1;
        var dispose = icon.OnDispose;
        icon.OnDispose = null;
        dispose?.Invoke();
    }
}
