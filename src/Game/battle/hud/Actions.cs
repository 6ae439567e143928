using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The hero's action panel: strike, shoot, hold a block and hold an evasion, by button or by key (B block, E or the
/// right button evade). Skill and firearm buttons are not part of this panel yet.
/// </summary>
public class Actions : Component
{
    public static Actions? Instance { get; private set; }

    public SceneObject? MeleeHitButton;
    public SceneObject? ShotButton;
    public PressButton? BlockButton;
    public ActionButton? EvasionButton;

    [NonCloned] private bool _blocking;
    [NonCloned] private bool _evasion;
    [NonCloned] private bool _stopEvasion;
    [NonCloned] private bool _ready;

    public static void Reset() => Instance = null;

    public Humanoid? Hero => BattleRelated.Hero.Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the buttons the hero's equipment allows; run once the hero stands on the field.</summary>
    public void Refresh()
    {
        var hero = Hero;
        if (hero?.State == null || hero.Data == null) return;
        var data = hero.Data;
        var melee = data.Weapon is { IsMelee: true };
        _blocking = hero.State.Blocking > 0;
        _evasion = data.HasSkill(SkillId.Evasion, out _) && (!GameParams.SkillRequirements.TryGetValue(SkillId.Evasion, out var met) || met(data));
        BlockButton?.SceneObject.SetActive(_blocking && (melee || data.Shield != null));
        MeleeHitButton?.SetActive(data.Weapon == null || melee);
        ShotButton?.SetActive(data.Weapon is { IsBow: true });
        EvasionButton?.SceneObject.SetActive(_evasion);
        _ready = true;
    }

    /// <summary>The strike of the melee and shot buttons: the hero's own choice of target.</summary>
    public void Attack()
    {
        var hero = Hero;
        if (hero == null) return;
        hero.Attack(hero.UpdateTarget(false, false));
    }

    public void StartEvasion() => _stopEvasion = false;

    protected override void Update()
    {
        var hero = Hero;
        if (hero?.State == null || hero.Data == null) return;
        if (!_ready) Refresh();

        if (_blocking)
        {
            if (BlockButton is { Pressed: true } || Input.GetKey(Key.B)) hero.Block();
            else hero.UnBlock();
        }

        if (hero.State.Stamina <= 0) _stopEvasion = true;
        if (Input.GetKeyDown(Key.E) || Input.GetMouseButtonDown(1)) _stopEvasion = false;

        if (_evasion && !hero.Blocking)
        {
            if (EvasionButton is not { PressButton.Pressed: true } && !Input.GetKey(Key.E)) hero.StopEvasion();
            else if (EvasionButton is { Ready: true } && !_stopEvasion) hero.StartEvasion();
        }
    }
}
