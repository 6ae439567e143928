using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Service;

/// <summary>
/// The effect test: the first hero opposite a monster that neither moves nor attacks. Every slash or shot of the
/// hero's swing fires the effect under test at it, and Space fires it from the hero's shield anchor.
/// </summary>
public sealed class FxTest : Component
{
    public const string MonsterId = "PirateBoar";

    /// <summary>Health of the hero while testing: nothing the monster could do ends the test.</summary>
    public const int TestHealth = 10000;

    public ActionFx? ActionFx;
    public GameParamsSync? GameParamsSync;

    /// <summary>Where the monster stands beside the hero, in the hero's parent's space.</summary>
    public Vector3 MonsterPosition = new(1.6f, 0f, 0f);

    private BattleRelated.Humanoid? _hero;
    private BattleRelated.Monster? _monster;
    private ActionFx? _last;
    private Action<string>? _onEvent;

    public static FxTest? Instance { get; private set; }

    public static void Reset() => Instance = null;

    /// <summary>Effects fired so far.</summary>
    public int Fired { get; private set; }

    public BattleRelated.Monster? Monster => _monster;

    /// <summary>Bound to a button: the hero swings (or shoots), and the swing's event fires the effect.</summary>
    public void Fire()
    {
        var character = _hero?.Instance?.GetComponent<Lattimer.Common.CharacterScripts.Character4D>();
        character?.AnimationManager.Attack();
    }

    protected override void Awake()
    {
        Instance = this;
        TestStartUp.Run(GameParamsSync ?? throw new InvalidOperationException("FxTest.GameParamsSync missed: the scene must set it."));
        _hero = TestStartUp.InitializeHero();
        // Set after the fighter is initialised, which derives its own state.
        var state = _hero.State;
        state.HealthMax = TestHealth;
        state.Health = TestHealth;
        state.Speed = 100;
        state.Resistance.Clear();
        _hero.Status?.Initialize(state);
    }

    protected override void Start()
    {
        var hero = _hero!;
        var templates = TemplateManager.Instance ?? throw new InvalidOperationException("TemplateManager.Instance missed.");
        var creature = CreatureManager.CreateMonster(MonsterId, 1, 1, "", 1);
        var parent = hero.SceneObject.Parent ?? throw new InvalidOperationException("The hero fighter needs a parent.");
        var monster = templates.Monster!(parent).Initialize(creature, true);
        monster.Transform.LocalPosition = MonsterPosition;
        var behaviour = monster.GetComponent<Enemy>();
        if (behaviour != null) behaviour.Enabled = false;
        _monster = monster;

        var events = hero.Instance?.GetComponent<AnimationEvents>() ?? throw new InvalidOperationException("The hero's body has no animation events.");
        events.OnEvent += _onEvent ??= OnAnimationEvent;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Space) || _hero == null) return;
        var target = _hero.UpdateTarget(false, false);
        if (target == null) return;
        FireEffect(target, _hero.ShieldTransform);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        var events = _hero != null && _hero.IsAlive ? _hero.Instance?.GetComponent<AnimationEvents>() : null;
        if (events != null && _onEvent != null) events.OnEvent -= _onEvent;
    }

    private void OnAnimationEvent(string eventName)
    {
        switch (eventName)
        {
            case "Slash" or "Shot":
                if (_monster != null) FireEffect(_monster, null);
                break;
            case "Hit":
                // A blow's impact waits for the swing to land, as in battle.
                if (_last is { ScheduleImpact: false, IsAlive: true }) _last.Bang?.Invoke();
                break;
        }
    }

    private void FireEffect(BattleRelated.Creature target, Transform? customSource)
    {
        if (ActionFx == null || _hero == null) return;
        var fx = SceneObject.Instantiate(ActionFx, _hero.SceneObject);
        fx.SceneObject.SetActive(true);
        if (customSource != null) fx.CustomSource = customSource;
        var step = new UnitStep
        {
            Source = _hero.Id,
            Target = target.Id,
            Damage = new List<ElementValue> { new(0, ElementId.Physic) },
            Tags = new List<ActionTag>(),
        };
        fx.Initialize(step, null);
        _last = fx;
        Fired++;
    }
}
