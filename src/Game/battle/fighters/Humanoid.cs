using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The fighter of every humanoid: drives a four-view character, pays and recovers stamina every frame, and turns
/// its swings' "Slash"/"Shot"/"Hit" into blows through the combo chain.
/// </summary>
public class Humanoid : Creature
{
    public Data.Humanoid Data = null!;

    [NonCloned] private Character4D? _character;
    [NonCloned] private AnimationManager? _animationManager;
    [NonCloned] private Item? _weapon;
    [NonCloned] private int _combo;
    [NonCloned] private float _comboTime;
    [NonCloned] private bool _continue;
    [NonCloned] private ActionFx? _actionFx;
    [NonCloned] private Action<string>? _animationEventCallback;
    [NonCloned] private Action<string>? _onSlash;
    [NonCloned] private Action<string>? _onShot;
    [NonCloned] private Action<string>? _onSpecial;
    [NonCloned] private Routine? _chargeCall;
    [NonCloned] private bool _incMastery;

    public override CreatureType Type => CreatureType.Humanoid;

    public override Data.Humanoid? HumanoidData => Data;

    /// <summary>Step of the melee chain: 1 slash, 2 stab, 3 heavy slash, 4 fast stab.</summary>
    public int Combo => _combo;

    public bool IsAction
    {
        get => Animator?.GetBool("Action") ?? false;
        set => Animator?.SetBool("Action", value);
    }

    public bool IsBusy => Blocking || Evasion || Charging || State.Dead || IsAction;

    private bool _waitingForData;

    public Humanoid Initialize(Data.Humanoid data, bool enemy)
    {
        Data = data;
        Instance = CreateInstance(data);
        if (enemy && GetComponent<Enemy>() == null) SceneObject.AddComponent<Enemy>();
        else if (data == Profile.Hero && data.Weapon is { } weapon && Battle.Instance != null && !Battle.IsTraining)
        {
            _incMastery = true;
            if (!data.WeaponMastery.ContainsKey(weapon.Id)) data.WeaponMastery[weapon.Id] = 0;
        }

        if (Status != null && State != null) Status.Initialize(State);
        // A fighter that started before it knew whom it shows (the tutorial's hero) gets its body now.
        if (_waitingForData) SetUp();
        return this;
    }

    protected override void Start()
    {
        _waitingForData = Data == null;
        if (!_waitingForData) SetUp();
    }

    private void SetUp()
    {
        _waitingForData = false;
        _onSlash = OnSlash;
        _onShot = OnShot;
        _onSpecial = OnSpecial;
        _character = Instance?.GetComponent<Character4D>() ?? throw new InvalidOperationException("Character missed: " + Data.Id + ".");
        _animationManager = _character.AnimationManager;
        _character.SetDirection(Vector2.UnitX);
        InitEquipment();
        _animationManager.SetState(SceneManager.ActiveSceneName == "StoryDialog" ? CharacterState.Idle : CharacterState.Ready);
        var events = Instance.GetComponent<AnimationEvents>();
        if (events != null) events.OnEvent += OnAnimationEvent;

        var right = _character.Right;
        BodyTransform = right.AnchorBody;
        WeaponTransform = right.AnchorSword;
        ShieldTransform = right.AnchorBody;
        if (Status != null) Status.Transform.LocalPosition = new Vector3(0, 2.45f * Instance.Transform.LocalScale.Y, 0);
        Animator = _animationManager.Animator;
        Animator.SetFloat("Speed", State.Speed / 100f);

        Sprites = right.LayerManager.Sprites.ToList();
        var shadow = _character.Shadows.Single(s => s.Name == "Right").GetComponent<SpriteRenderer>();
        if (shadow != null) Sprites.Add(shadow);
        SortingOrder = (int)(-Transform.LocalPosition.Y * 10) - State.Row;
        var group = Instance.GetComponent<SortingGroup>();
        if (group != null) group.SortingOrder = SortingOrder;
        FadeIn();
    }

    /// <summary>Dresses every view of the character from the record's look and equipment.</summary>
    public void InitEquipment()
    {
        if (_character == null) return;
        _weapon = Data.Weapon;
        foreach (var view in _character.Views) CharacterInventorySetup.Setup(view, Data.Equipped, Data.Appearance);
        _animationManager?.SyncWeaponType();
    }

    public override void UpdateState()
    {
        State = Data.UpdateState(false, true);
        Status?.Initialize(State);
    }

    public override void Run() => _animationManager?.SetState(CharacterState.Run);

    public override void GetReady()
    {
        if (!State.Dead) _animationManager?.SetState(CharacterState.Ready);
    }

    public override void Hit() => _animationManager?.Spring();

    public override void PlayDeathAnimation() => _animationManager?.Die();

    /// <summary>Stamina drains while holding an evasion and recovers otherwise; a queued chain step starts the moment the running swing ends.</summary>
    protected override void Update()
    {
        base.Update();
        if (State == null || State.Dead) return;

        if (State.StaminaMax > 0)
        {
            var hero = Profile.Hero;
            if (Evasion && hero != null && hero.HasSkill(SkillId.Evasion, out var evasion))
            {
                var drain = GameParams.Required.Skills[SkillId.Evasion].GetEffectSafe(evasion);
                if (State.Tags.Contains("EvasionBonus") && hero.HasSkill(SkillId.LightArmor, out var light))
                {
                    drain -= GameParams.Required.Skills[SkillId.LightArmor].GetMetaSafe("Stamina", light);
                }

                State.Stamina -= (int)(drain * State.StaminaMax) / 100f * Time.DeltaTime;
                if (State.Stamina < 0)
                {
                    State.Stamina = 0;
                    StopEvasion();
                }
            }
            else if (State.Stamina < State.StaminaMax)
            {
                var gain = Time.DeltaTime * State.StaminaRecovery;
                if (Blocking) gain *= 1 - State.BlockingFatigue / 100f;
                State.Stamina = Math.Min(State.Stamina + gain, State.StaminaMax);
            }

            SetStamina();
        }

        if (_continue && !IsAction)
        {
            _continue = false;
            ContinueAttack();
        }
    }

    /// <summary>A held block guards; so does a two-handed charge.</summary>
    public override bool IsBlocked() => Blocking || (Charging && Data.Weapon is { IsMelee: true, IsTwoHanded: true });

    /// <summary>Every hit during a held evasion is evaded.</summary>
    public override bool IsEvaded()
    {
        if (!Evasion) return false;
        _animationManager?.Evade();
        return true;
    }

    public override void Block()
    {
        _continue = false;
        if (IsBusy || _animationManager == null) return;

        string type;
        if (Data.Equipped.Any(i => i.IsShield))
        {
            _animationManager.ShieldBlock();
            ShieldTransform = _character?.Right.AnchorBody ?? ShieldTransform;
            if (Data.HasSkill(SkillId.ChargedShield, out _))
            {
                Charging = true;
                ChargeStage = 0;
                ChargeType = ChargeType.Shield;
                var speed = Data.Shield?.Params.FindProperty(PropertyId.ChargeSpeed)?.ValueInt ?? 100;
                var delay = GameParams.Required.EquipmentBalance.ShieldChargeTime / Math.Max(1, speed) * 100;
                Log.Info("Block delay=" + delay.ToString(System.Globalization.CultureInfo.InvariantCulture));
                StopRoutine(_chargeCall);
                _chargeCall = StartRoutine(ShieldCharged(delay));
            }

            type = "Shield";
        }
        else
        {
            _animationManager.WeaponBlock();
            ShieldTransform = WeaponTransform;
            type = "Weapon";
        }

        Event("Block", "Type", type);
        Blocking = true;
    }

    private System.Collections.IEnumerator ShieldCharged(float delay)
    {
        yield return new WaitForSeconds(delay);
        ChargeStage = 1;
        _chargeCall = null;
    }

    public override void UnBlock()
    {
        if (!Blocking || State.Dead) return;
        if (Data.HasSkill(SkillId.ChargedShield, out _))
        {
            ChargeStage = 0;
            Charging = false;
            StopRoutine(_chargeCall);
            _chargeCall = null;
        }

        Blocking = false;
        IsAction = false;
        _animationManager?.SetState(CharacterState.Ready);
    }

    public void StartEvasion()
    {
        _continue = false;
        if (IsBusy || _animationManager == null) return;
        Evasion = true;
        _animationManager.SetState(CharacterState.Evasion);
        if (State.Team == 0) Events.Event("Evasion");
    }

    public void StopEvasion()
    {
        if (!Evasion || State.Dead) return;
        Evasion = false;
        IsAction = false;
        _animationManager?.SetState(CharacterState.Ready);
    }

    /// <summary>The living enemy to attack: the current one while it can be reached, else the nearest reachable.</summary>
    public Creature? UpdateTarget(bool nearestToMouse, bool ignoreRange)
    {
        if (!nearestToMouse && Target != null && !Target.State.Dead && Target.IsAlive && (ignoreRange || CanAttack(Target))) return Target;

        Creature? best = null;
        var bestDistance = float.MaxValue;
        var from = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (nearestToMouse && Input.PointerPresent && Camera.Main != null)
        {
            var p = Camera.Main.ScreenToWorldPoint(Input.PointerPosition);
            from = new Vector2(p.X, p.Y);
        }

        foreach (var creature in Instances.Values)
        {
            if (creature.State == null || creature.State.Team == State.Team || creature.State.Dead) continue;
            if (!ignoreRange && !CanAttack(creature)) continue;
            var d = Vector2.Distance(from, new Vector2(creature.Transform.Position.X, creature.Transform.Position.Y));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = creature;
            }
        }

        Target = best;
        return best;
    }

    public void OnAnimationEvent(string eventName)
    {
        if (State.Dead || Target == null || Target.State.Dead) return;
        _animationEventCallback?.Invoke(eventName);
    }

    public override void Attack(Creature? enemy)
    {
        enemy ??= UpdateTarget(false, false);
        if (enemy == null || enemy.State.Dead || !CanAttack(enemy)) return;
        Target = enemy;
        if (IsBlocked())
        {
            // A light shield comes down for the blow; a heavy one keeps the guard up.
            if (Data.Shield?.Params.Class != ItemClass.Light) return;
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
        if (mastery > 1)
        {
            mastery = 1;
            // The map announces the mastered weapon the next time it starts.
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
            if (this == Hero.Instance) TrainingDamage.Apply(Interface.Training.Instance, HeroBlow.Slash, 0, damage);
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
            }

            _actionFx = CreateDamageFx(damage, State.Effects, stamina, CRandom.Chance(critical), false);
            Animator?.SetFloat("Speed", Math.Max(1, State.Speed / 100f));
        }
        else if (eventName == "Hit")
        {
            Animator?.SetFloat("Speed", State.Speed / 100f);
            if (_actionFx == null) return;
            if (!_actionFx.ScheduleImpact) _actionFx.Bang?.Invoke();
        }
    }

    public void OnShot(string eventName)
    {
        if (eventName != "Shot") return;
        var damage = RollDamage();
        if (this == Hero.Instance) TrainingDamage.Apply(Interface.Training.Instance, HeroBlow.Shot, 0, damage);
        CreateDamageFx(damage, State.Effects, State.Fatigue, CRandom.Chance(State.CriticalChance), false);
    }

    private void OnSpecial(string eventName)
    {
        if (eventName is not ("Slash" or "Release" or "Cast")) return;
        var damage = RollDamage();
        if (this == Hero.Instance) TrainingDamage.Apply(Interface.Training.Instance, HeroBlow.Other, 0, damage);
        CreateDamageFx(damage, State.Effects, State.Fatigue, false, false);
    }

    /// <summary>Packs the blow into an action, pays its stamina and starts its effect.</summary>
    public ActionFx? CreateDamageFx(List<ElementValue> damage, List<Effect>? effects, float stamina, bool critical, bool skill)
    {
        var target = Target ?? throw new InvalidOperationException("Target missed.");
        var group = target.State.Group;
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
        return FxManager.CreateFx(FxName, record, this, target);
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

    public void Event(string eventName, string paramName, object paramValue)
    {
        if (State.Team == 0) Events.Event(eventName, paramName, paramValue);
    }

    protected override void OnDestroy()
    {
        var events = Instance?.GetComponent<AnimationEvents>();
        if (events != null) events.OnEvent -= OnAnimationEvent;
        base.OnDestroy();
    }
}
