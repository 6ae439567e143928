using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The fighter of every humanoid: drives a four-view character, pays and recovers stamina every frame, and turns
/// its animations' named events into blows. The attacks, the defence, the charge and the firearm each live in a
/// part of their own.
/// </summary>
public partial class Humanoid : Creature
{
    public Data.Humanoid Data = null!;

    [NonCloned] private Character4D? _character;
    [NonCloned] private AnimationManager? _animationManager;
    [NonCloned] private Item? _weapon;
    [NonCloned] private ActionFx? _actionFx;
    [NonCloned] private Action<string>? _animationEventCallback;
    [NonCloned] private Sprite? _arrowSprite;
    [NonCloned] private bool _incMastery;
    [NonCloned] private bool _waitingForData;
    [NonCloned] private Action<string>? _onSlash;
    [NonCloned] private Action<string>? _onShot;
    [NonCloned] private Action<string>? _onSpecial;
    [NonCloned] private Action<string>? _onChargeHold;
    [NonCloned] private Action<string>? _onChargeRelease;
    [NonCloned] private Action<string>? _onFirearmShot;

    /// <summary>The points effects leave from and land on, beyond the base's body, weapon and shield.</summary>
    [NonCloned] private Transform? _primaryWeaponAnchor;
    [NonCloned] private Transform? _bowAnchor;
    [NonCloned] private Transform? _shieldAnchor;
    [NonCloned] private Transform? _secondaryShotAnchor;

    /// <summary>The anchors a weapon block guards at; the first one holds the guard.</summary>
    [NonCloned] public readonly List<Transform> Custom = new();

    public override CreatureType Type => CreatureType.Humanoid;

    public override Data.Humanoid? HumanoidData => Data;

    public bool IsAction
    {
        get => Animator?.GetBool("Action") ?? false;
        set => Animator?.SetBool("Action", value);
    }

    public bool IsBusy => Blocking || Evasion || Charging || State.Dead || IsAction;

    /// <summary>The arrow picture of the equipped bow, shown on its projectiles.</summary>
    public Sprite? ArrowSprite => _arrowSprite;

    public Transform? SecondaryShotAnchor => _secondaryShotAnchor;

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
        _onChargeHold = OnChargeHold;
        _onChargeRelease = OnChargeRelease;
        _onFirearmShot = OnFirearmShot;
        _character = Instance?.GetComponent<Character4D>() ?? throw new InvalidOperationException("Character missed: " + Data.Id + ".");
        _animationManager = _character.AnimationManager;
        _character.SetDirection(Vector2.UnitX);
        _animationManager.SetState(SceneManager.ActiveSceneName == "StoryDialog" ? CharacterState.Idle : CharacterState.Ready);
        var events = Instance.GetComponent<AnimationEvents>();
        if (events != null) events.OnEvent += OnAnimationEvent;

        var right = _character.Right;
        BodyTransform = right.AnchorBody;
        _primaryWeaponAnchor = right.AnchorSword;
        _bowAnchor = right.AnchorBow;
        _shieldAnchor = right.ShieldRenderers.FirstOrDefault()?.Transform ?? right.AnchorBody;
        _secondaryShotAnchor = SecondaryShot(right);
        Custom.Clear();
        Custom.Add(right.AnchorSword);
        ShieldTransform = _shieldAnchor;
        if (Status != null) Status.Transform.LocalPosition = new Vector3(0, 2.45f * Instance.Transform.LocalScale.Y, 0);
        Animator = _animationManager.Animator;

        Sprites = right.LayerManager.Sprites.ToList();
        var shadow = _character.Shadows.Single(s => s.Name == "Right").GetComponent<SpriteRenderer>();
        if (shadow != null) Sprites.Add(shadow);
        SortingOrder = (int)(-Transform.LocalPosition.Y * 10) - State.Row;
        var group = Instance.GetComponent<SortingGroup>();
        if (group != null) group.SortingOrder = SortingOrder;
        InitEquipment();
        FadeIn();
    }

    /// <summary>The muzzle: a point ahead of the off hand's firearm, where a shot's flash and smoke start.</summary>
    private static Transform SecondaryShot(Character view)
    {
        var hand = view.SecondaryWeaponRenderer?.SceneObject ?? view.AnchorBody.SceneObject;
        var anchor = hand.FindChild("AnchorSecondaryShot") ?? new SceneObject("AnchorSecondaryShot", hand);
        anchor.Transform.LocalPosition = new Vector3(0.45f, 0.05f, 0);
        return anchor.Transform;
    }

    /// <summary>Dresses every view of the character from the record's look and equipment and readies the weapon's anchors.</summary>
    public void InitEquipment()
    {
        if (_character == null) return;
        _weapon = Data.Weapon;
        WeaponTransform = _weapon is { IsBow: true } ? _bowAnchor : _primaryWeaponAnchor;
        foreach (var view in _character.Views) CharacterInventorySetup.Setup(view, Data.Equipped, Data.Appearance);
        _animationManager?.SyncWeaponType();
        Animator?.SetFloat("Speed", State.Speed / 100f);
        _arrowSprite = _weapon is { IsBow: true } ? FindArrow(_character) : null;
    }

    /// <summary>The arrow that comes with the bow the right view shows: the first picture of the bow's entry.</summary>
    private static Sprite? FindArrow(Character4D character)
    {
        var shown = character.Right.CompositeWeapon.FirstOrDefault();
        if (shown == null) return null;
        var entries = character.SpriteCollection.Bow.Where(e => e.Sprites.Contains(shown)).ToList();
        if (entries.Count != 1) throw new InvalidOperationException("Bow entry " + (entries.Count == 0 ? "missed" : "is not unique") + " for " + shown.Name + ".");
        return entries[0].Sprites[0];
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

    /// <summary>A shocked humanoid's face goes blank until it comes to.</summary>
    public override void Shock(bool shock)
    {
        base.Shock(shock);
        if (_character == null) return;
        foreach (var view in _character.Views) view.SetExpression(shock ? "Dead" : "Default");
    }

    /// <summary>
    /// Stamina, in one of three ways: a weapon or bow charge drains it (and lets go at zero), a held evasion drains
    /// it by the skill (and stops at zero), otherwise it recovers, slower behind a block.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (State == null || State.Dead) return;

        if (State.StaminaMax > 0)
        {
            var hero = Profile.Hero;
            if (Charging && ChargeType != ChargeType.Shield)
            {
                State.Stamina -= Time.DeltaTime * GameParams.Required.KeyBalanceParams.StaminaCharge;
                if (State.Stamina < 0)
                {
                    State.Stamina = 0;
                    Release();
                }
            }
            else if (Evasion && hero != null && hero.HasSkill(SkillId.Evasion, out var evasion))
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

    /// <summary>
    /// The enemy to attack: the current one while it lives and can be reached, else the first living, reachable
    /// enemy of the registry; with <paramref name="nearestToMouse"/> always the one nearest to the pointer.
    /// </summary>
    public Creature? UpdateTarget(bool nearestToMouse, bool ignoreRange)
    {
        var needed = Target == null || Target.State.Dead || !Target.IsAlive || !CanAttack(Target);
        if (!nearestToMouse && !needed) return Target;

        var mouse = nearestToMouse && Input.PointerPresent && Camera.Main != null;
        var pointer = Vector2.Zero;
        if (mouse)
        {
            var p = Camera.Main!.ScreenToWorldPoint(Input.PointerPosition);
            pointer = new Vector2(p.X, p.Y);
        }

        Creature? best = null;
        var bestDistance = float.MaxValue;
        foreach (var creature in Instances.Values)
        {
            if (creature.State == null || creature.State.Team == State.Team || creature.State.Dead) continue;
            if (!ignoreRange && !CanAttack(creature)) continue;
            if (!mouse)
            {
                best = creature;
                break;
            }

            // Strictly nearer only: ties keep the registry's order.
            var d = Vector2.Distance(pointer, new Vector2(creature.Transform.Position.X, creature.Transform.Position.Y));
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

    /// <summary>Charge flash number <paramref name="index"/> at a point of the fighter: the stage is reached.</summary>
    public void CreateChargeFlash(int index, Transform? placement)
    {
        var manager = FxManager.Instance;
        if (manager != null && index < manager.ChargeFlashes.Count)
        {
            manager.Attach(manager.ChargeFlashes[index], SceneObject, (placement ?? BodyTransform ?? Transform).Position, SortingOrder);
        }

        _flashTime = Time.TimeSinceStart;
        ChargeStage = index + 1;
    }

    /// <summary>Analytics of the player's side only.</summary>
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
