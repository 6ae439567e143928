using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The hero's action panel: strike, shoot, fire, hold a block, hold an evasion, and one button per active skill,
/// by button or by key (<see cref="ActionKeys"/>; the skills by their own key codes).
/// </summary>
public class Actions : Component
{
    public static Actions? Instance { get; private set; }

    public SceneObject? MeleeHitButton;
    public SceneObject? ShotButton;
    public FirearmButton? FirearmButton;
    public PressButton? BlockButton;
    public ActionButton? EvasionButton;
    public ActionButton? ActionButtonTemplate;
    public List<Sprite> SkillIcons = new();
    public Transform? GridLeft;
    public Transform? GridRight;

    /// <summary>The skill buttons of the hero, in the order the hero's skills list them.</summary>
    [NonCloned] public readonly OrderedDictionary<SkillId, ActionButton> SkillButtons = new();

    [NonCloned] private bool _blocking;
    [NonCloned] private bool _evasion;
    [NonCloned] private bool _firing;
    [NonCloned] private bool _stopEvasion;
    [NonCloned] private bool _ready;
    [NonCloned] private Action? _clearStop;

    /// <summary>Skills whose buttons sit on the right, by the strike buttons; the rest line up on the left.</summary>
    public static readonly IReadOnlySet<SkillId> RightSide = new HashSet<SkillId>
    {
        SkillId.PowerSlash, SkillId.MortalStab, SkillId.ChargedSlash, SkillId.ChargedShot, SkillId.Parry, SkillId.ShieldBuster, SkillId.HeavySmash,
    };

    /// <summary>Skills that open the fight cooling down.</summary>
    public static readonly IReadOnlySet<SkillId> StartCooldown = new HashSet<SkillId> { SkillId.DefenseAura, SkillId.Rage, SkillId.Escape };

    public const float StartCooldownSeconds = 30;

    public static void Reset() => Instance = null;

    public Humanoid? Hero => BattleRelated.Hero.Instance;

    public bool Firing => _firing;

    protected override void Awake()
    {
        Instance = this;
        _clearStop = () => _stopEvasion = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Rebuilds the panel for the hero's skills and equipment; run once the hero stands on the field and after its equipment changes.</summary>
    public void Refresh()
    {
        var hero = Hero;
        if (hero?.State == null || hero.Data == null) return;
        var data = hero.Data;
        var game = GameParams.Required;

        foreach (var button in SkillButtons.Values) button.SceneObject.Destroy();
        SkillButtons.Clear();
        if (ActionButtonTemplate != null)
        {
            foreach (var (skillId, level) in data.GetFinalSkills())
            {
                if (skillId == SkillId.Evasion || !game.Skills.TryGetValue(skillId, out var skill) || !skill.Active) continue;
                if (GameParams.SkillRequirements.TryGetValue(skillId, out var met) && !met(data)) continue;
                SkillButtons[skillId] = CreateSkillButton(hero, skill, level);
            }
        }

        var melee = data.Weapon is { IsMelee: true };
        _blocking = hero.State.Blocking > 0;
        _evasion = data.HasSkill(SkillId.Evasion, out var evasionLevel);
        _firing = data.Equipped.Any(i => i.IsFirearm);
        BlockButton?.SceneObject.SetActive(_blocking && (melee || data.Shield != null));
        MeleeHitButton?.SetActive(melee);
        ShotButton?.SetActive(data.Weapon is { IsBow: true });
        FirearmButton?.SceneObject.SetActive(_firing);

        var shown = _evasion && (!GameParams.SkillRequirements.TryGetValue(SkillId.Evasion, out var evasionMet) || evasionMet(data));
        EvasionButton?.SceneObject.SetActive(shown);
        if (EvasionButton != null && shown && game.Skills[SkillId.Evasion] is var evade && evade.Meta.ContainsKey("Timeout"))
        {
            EvasionButton.Initialize(() => true, evade.GetMetaSafe("Timeout", evasionLevel), evade.KeyCode);
        }

        _ready = true;
    }

    private ActionButton CreateSkillButton(Humanoid hero, Skill skill, int level)
    {
        var right = RightSide.Contains(skill.Id);
        var grid = (right ? GridRight : GridLeft) ?? Transform;
        var button = SceneObject.Instantiate(ActionButtonTemplate!, grid.SceneObject);
        button.SceneObject.Name = skill.Id.ToString();
        // A copy shares its template's event lists; each button answers only its own press.
        button.PressButton.OnPress = new UiEvent();
        button.PressButton.OnRelease = new UiEvent();
        button.SceneObject.SetActive(true);
        var name = skill.Id.ToString();
        var icons = SkillIcons.Where(s => s.Name == name).ToList();
        if (icons.Count != 1) throw new InvalidOperationException("Skill icon " + (icons.Count == 0 ? "missed" : "is not unique") + ": " + name + ".");
        if (button.Icon != null) button.Icon.Sprite = icons[0];

        if (skill.Id is SkillId.ChargedSlash or SkillId.ChargedShot)
        {
            button.HoldTip?.SetActive(true);
            button.Initialize(hero.Charge, hero.Release, skill.KeyCode);
            return button;
        }

        button.HoldTip?.SetActive(false);
        var timeout = SkillRules.Timeout(skill, level, hero.Data.SecondHandIsFree);
        var id = skill.Id;
        button.Initialize(() => hero.UseSkill(id, level), timeout, skill.KeyCode);
        if (StartCooldown.Contains(id)) button.Delay(StartCooldownSeconds);
        return button;
    }

    /// <summary>The strike of the melee and shot buttons: the hero's own choice of target.</summary>
    public void Attack()
    {
        var hero = Hero;
        if (hero == null) return;
        hero.Attack(hero.UpdateTarget(false, false));
    }

    public void StartEvasion() => _stopEvasion = false;

    /// <summary>The tutorial hands the hero evasion mid-fight.</summary>
    public void ActivateEvasion()
    {
        _evasion = true;
        if (EvasionButton == null) return;
        EvasionButton.SceneObject.SetActive(true);
        EvasionButton.PressButton.OnPress.AddListener(_clearStop!);
    }

    protected override void Update()
    {
        var hero = Hero;
        if (hero?.State == null || hero.Data == null) return;
        if (!_ready) Refresh();

        if (_blocking)
        {
            if (BlockButton is { Pressed: true } || Input.GetKey(ActionKeys.Block)) hero.Block();
            else hero.UnBlock();
        }

        if (hero.State.Stamina <= 0) _stopEvasion = true;
        if (Input.GetKeyDown(ActionKeys.Evasion) || Input.GetKeyDown(ActionKeys.EvasionMouse)) _stopEvasion = false;

        if (_evasion && !hero.Blocking)
        {
            if (EvasionButton is not { PressButton.Pressed: true } && !Input.GetKey(ActionKeys.Evasion)) hero.StopEvasion();
            else if (EvasionButton is { Ready: true } && !_stopEvasion) hero.StartEvasion();
        }

        if (_firing && Input.GetKeyDown(ActionKeys.Firearm)) FirearmButton?.Fire();
    }
}
