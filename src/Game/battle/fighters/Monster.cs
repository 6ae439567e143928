/*
 * Lets a monster body fight. Initialize must run first, since it stores the record and creates the
 * body that Start then looks up for its anchors, sorting and events. Attack only remembers the
 * target and sets an animation trigger; the blow is worked out later, in OnAnimationEvent, when
 * the clip raises its event, and is handed to an ActionFx that lands it. Meanwhile LateUpdate
 * shifts the drawn body along the MonsterLunge path without moving the fighter's own Transform.
 * Target links these steps, so each of them checks it again.
 */
using System.Numerics;
using Assets.Mossbeck.Scripts;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The fighter of every non-humanoid enemy: turns the monster body's "Attack" and "Shot" into blows.</summary>
public class Monster : Creature
{
    public Data.Creature Data = null!;

    [NonCloned] private Mossbeck.Scripts.Monster? _monster;

    /// <summary>
    /// Until Initialize has stored a record the type reads as Animal, instead of failing on the
    /// null Data.
    /// </summary>
    public override CreatureType Type => Data?.Type ?? CreatureType.Animal;

    public Monster Initialize(Data.Creature creature, bool enemy)
    {
        Data = creature;
        if (enemy && GetComponent<Enemy>() == null) SceneObject.AddComponent<Enemy>();
        CreateInstance(creature);
        if (Status != null && State != null) Status.Initialize(State);
        return this;
    }

    protected override void Start()
    {
        _monster = Instance?.GetComponent<Mossbeck.Scripts.Monster>() ?? throw new InvalidOperationException("Monster body missed: " + Data.Id + ".");
        _monster.SetState(MonsterState.Ready);
        // A random start point in the Ready clip keeps monsters that start together from moving in
        // step.
        _monster.Animator?.Play("Ready", 0, EngineRandom.Shared.Range(0f, 0.999f));
        _monster.OnEvent += OnAnimationEvent;

        var body = Instance!.FindDescendant("Body");
        BodyTransform = body?.Transform ?? Instance.Transform;
        WeaponTransform = Instance.FindDescendant("Head")?.Transform ?? BodyTransform;
        ShieldTransform = BodyTransform;
        var height = TemplateManager.Instance?.MonsterHeight(Data.Template) ?? 1.2f;
        if (Status != null) Status.Transform.LocalPosition = new Vector3(0, height * Instance.Transform.LocalScale.Y + 0.35f, 0);
        Sprites = Instance.GetComponentsInChildren<SpriteRenderer>(true);
        // A lower place gets a higher order: y = -2.5 at position 3 gives 25 - 1 = 24.
        SortingOrder = (int)(-Transform.LocalPosition.Y * 10) - State.Position / 3;
        var group = Instance.GetComponent<SortingGroup>();
        if (group != null) group.SortingOrder = SortingOrder;
        Animator = _monster.Animator;
        Animator?.SetFloat("Speed", State.Speed / 100f);
        FadeIn();
    }

    public override void Run() => _monster?.SetState(MonsterState.Run);

    public override void GetReady() => _monster?.SetState(MonsterState.Ready);

    public override void PlayDeathAnimation() => _monster?.Die();

    public override void Hit()
    {
        _monster?.Spring();
        SfxManager.Instance?.OnHit(State.Id);
    }

    public override void UpdateState()
    {
        State = Data.UpdateState(false, true);
        // State has just been replaced, so the status display has to be initialized with the new
        // one.
        Status?.Initialize(State);
    }

    public override void Shock(bool shock)
    {
        _monster?.SetHead(shock ? Mossbeck.Scripts.Monster.StunnedHead : 0);
        base.Shock(shock);
    }

    /// <summary>Where the drawn body is while a melee attack clip carries it to the target and back.</summary>
    protected override void LateUpdate()
    {
        var instance = Instance;
        // A monster that falls mid-leap falls where it is.
        if (instance == null || Animator == null || State == null || State.Dead) return;
        var info = Animator.GetCurrentStateInfo();
        var lunging = info.IsName("Attack") && Target != null;
        var offset = Vector3.Zero;
        if (lunging)
        {
            var t = Math.Clamp(info.NormalizedTime, 0f, 1f);
            var home = Transform.Position.X;
            // The lunge is in world units but LocalPosition is in the parent's, so it is divided
            // by the parent's scale: -4.5 under a scale of 1.5 becomes -3. A scale near zero
            // counts as 1, which keeps the quotient finite.
            var scale = MathF.Abs(instance.Transform.Parent?.LossyScale.X ?? 1f);
            if (scale < 1e-4f) scale = 1f;
            offset = new Vector3(MonsterLunge.OffsetX(t, home, Target!.Transform.Position.X) / scale, MonsterLunge.Hop(t) / scale, 0);
        }

        // Outside the Attack clip the offset is zero, so this also puts the body back home.
        if (instance.Transform.LocalPosition != offset) instance.Transform.LocalPosition = offset;
    }

    /// <summary>
    /// The target is stored even when the attack is then refused. Too little stamina refuses it
    /// only for creatures that have a stamina maximum, and nothing is deducted here.
    /// </summary>
    public override void Attack(Creature? enemy)
    {
        Target = enemy;
        if (enemy == null || State.Dead || enemy.State.Dead || AnimationState != 1) return;
        if (State.StaminaMax > 0 && State.Stamina < State.Fatigue) return;
        var trigger = State.AttackSpec?.Trigger;
        if (!string.IsNullOrEmpty(trigger)) Animator?.SetTrigger(trigger);
    }

    /// <summary>The bite or the spit lands through the creature's action effect.</summary>
    public void OnAnimationEvent(string eventName)
    {
        if (eventName is not ("Attack" or "Shot") || State.Dead || Target == null || Target.State.Dead) return;

        var step = new UnitStep { Source = Id, Target = Target.Id };
        foreach (var range in State.Damage)
        {
            step.Damage.Add(new ElementValue(EngineRandom.Shared.Range(range.Min, range.Max + 1), range.Element));
        }

        foreach (var effect in State.Effects)
        {
            var copy = effect.JsonCopy();
            // Bleeding and poison are percentages of the first damage roll: 20 with a roll of 15
            // becomes 3. Scaling the copy leaves the effect in State as it was.
            if (copy.Id is EffectId.Bleeding or EffectId.Poison && step.Damage.Count > 0) copy.Value = copy.Value * step.Damage[0].Value / 100f;
            step.Effects.Add(copy);
        }

        if (!CRandom.Chance(State.Accuracy) || CRandom.Chance(Target.State.Evasion)) step.Tags = new List<ActionTag> { ActionTag.Missed };

        var fx = FxManager.CreateFx(State.AttackSpec?.FxName ?? "", step, this, Target);
        // An effect with ScheduleImpact starts its impacts by itself, so Bang is called only for
        // one that waits; otherwise the blow would land twice.
        if (fx != null && fx.ProjectileObject == null && !fx.ScheduleImpact) fx.Bang?.Invoke();
    }

    protected override void OnDestroy()
    {
        // The body is still null if Start never ran.
        if (_monster != null) _monster.OnEvent -= OnAnimationEvent;
        base.OnDestroy();
    }
}
