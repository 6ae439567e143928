/*
 * Plays one battle action as timed stages and applies it to its target at the moment of impact.
 * Initialize prepares the stage objects, starts the creation and sets Bang, which launches one
 * ImpactRoutine for the action and for each nested one. With ScheduleImpact on, Initialize either
 * calls Bang itself or starts ProjectileRoutine, which queues flights for Update to move and times
 * an impact to each flight's end; with it off, the caller must invoke Bang. ImpactRoutine decides
 * between miss, critical and block, applies the action, calls back after the last one and finally
 * destroys the effect. The routines sleep between steps, so they look up targets and check that
 * the effect is alive only after waking.
 */
using System.Collections;
using System.Numerics;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The visible carrier of one battle action: a creation at the attacker, an optional flight, and an impact at the
/// target whose moment is when the action lands. The stage objects are the effect's children named "Creation",
/// "Projectile" and "Impact" (each optional).
/// </summary>
public class ActionFx : Component
{
    public ActionFxPart Creation = new();
    public ActionFxPart Projectile = new();
    public ActionFxPart Impact = new();
    /// <summary>
    /// When false, Initialize starts neither flight nor impact, and the caller chooses the moment
    /// through Bang.
    /// </summary>
    public bool ScheduleImpact = true;
    public float Speed = 20;
    /// <summary>
    /// Spread around Speed, rolled for each flight: a Speed of 20 with 5 here gives 15 to 25.
    /// </summary>
    public float SpeedRandom;
    public AnimationCurve AnimationCurveX = AnimationCurve.Linear();
    public AnimationCurve AnimationCurveY = AnimationCurve.Constant(0, 1, 0);
    /// <summary>
    /// Spread of the arc's height in percent: a roll of -20 scales AnimationCurveY by 0.8, a roll
    /// of 20 by 1.2.
    /// </summary>
    public int AnimationCurveRandomY;
    /// <summary>
    /// The projectile flies from the target back to the source. The impact then doesn't wait for
    /// the flight, and the flight causes none of its own.
    /// </summary>
    public bool ReverseProjectile;
    public float DestroyDelay = 0.5f;
    /// <summary>
    /// Decides whether this effect applies its action and adds the element extras. It must be false
    /// on the extras' templates, or they would apply an action too.
    /// </summary>
    public bool Parent = true;
    public ActionFxAnchor CreationAnchor = ActionFxAnchor.Weapon;
    public ActionFxAnchor ImpactAnchor = ActionFxAnchor.Body;
    /// <summary>
    /// When set, it overrides CreationAnchor as the start of every flight, and as the creation's
    /// place if that anchor is Weapon.
    /// </summary>
    public Transform? CustomSource;
    public AudioSource? AudioSource;

    /// <summary>
    /// Null until Initialize has run. Each call starts the full set of impacts again, so it should
    /// be called once per action.
    /// </summary>
    [NonCloned] public Action? Bang;
    [NonCloned] public UnitStep Action = null!;
    [NonCloned] private Creature? _source;
    [NonCloned] private Action? _callback;
    [NonCloned] private readonly List<Flight> _projectileUpdates = new();
    [NonCloned] private SceneObject? _creation;
    [NonCloned] private SceneObject? _projectile;
    [NonCloned] private SceneObject? _impact;

    /// <summary>
    /// The last stage any routine or flight reported. Several flights and impacts share this one
    /// value, so it doesn't tell whether all of them are done.
    /// </summary>
    public ActionFxState State { get; private set; }

    public SceneObject? ProjectileObject => _projectile;

    /// <summary>
    /// A class and not a struct, because Update changes Previous and Object through a local
    /// variable and those changes must reach the list's entry.
    /// </summary>
    private sealed class Flight
    {
        public SceneObject? Object;
        public Vector3 From;
        public Vector3 To;
        public float Start;
        public float Duration;
        public float YFactor;
        public Vector3 Previous;
    }

    /// <summary>A random spread of impacts, a quarter unit at most on each axis.</summary>
    public static Vector3 RandomOffset => new Vector3(EngineRandom.Shared.Range(-1f, 1f), EngineRandom.Shared.Range(-1f, 1f), 0) * 0.25f;

    /// <summary>
    /// Counterpart of Register in Initialize; the manager may already be gone when the effect is
    /// destroyed.
    /// </summary>
    protected override void OnDestroy() => FxManager.Instance?.Unregister(this);

    /// <summary>
    /// Call once, with an FxManager present; without one this throws before any routine starts. An
    /// unknown source is tolerated: the creation then stays where it is and no flight starts.
    /// </summary>
    public void Initialize(UnitStep action, Action? callback)
    {
        FxManager.Instance?.Register(this);
        _source = Creature.Instances.GetValueOrDefault(action.Source);
        Action = action;
        _callback = callback;
        // Templates are copied before the FindChild calls below, because those find the copies by
        // the names given to them here.
        FromTemplate(Creation, "Creation", true);
        FromTemplate(Projectile, "Projectile", false);
        FromTemplate(Impact, "Impact", false);
        _creation = SceneObject.FindChild("Creation");
        _projectile = SceneObject.FindChild("Projectile");
        _impact = SceneObject.FindChild("Impact");
        _creation?.SetActive(false);
        _projectile?.SetActive(false);
        _impact?.SetActive(false);

        var manager = FxManager.Instance ?? throw new InvalidOperationException("FxManager.Instance missed.");
        if (_creation != null) manager.StartRoutine(CreationRoutine(Creation.Delay));

        var actions = new List<UnitAction> { action };
        actions.AddRange(action.Nested);
        // With ScheduleImpact off there is no delay, since the caller picks the moment. With it
        // on, a creation delay of 0.2 and an impact delay of 0.1 make the blow land after 0.3 s.
        var delay = ScheduleImpact ? Creation.Delay + Impact.Delay : 0;
        Bang = () =>
        {
            for (var i = 0; i < actions.Count; i++)
            {
                manager.StartRoutine(ImpactRoutine(actions[i], delay, actions.Count > 1, i == actions.Count - 1, RandomOffset));
            }
        };

        if (ScheduleImpact)
        {
            // A reversed flight and its impact share the same delay, so the projectile leaves the
            // target just as the blow lands there.
            if (ReverseProjectile)
            {
                Bang();
                if (_projectile != null) manager.StartRoutine(ProjectileRoutine(actions, Creation.Delay + Impact.Delay));
            }
            else if (_projectile == null)
            {
                Bang();
            }
            else
            {
                manager.StartRoutine(ProjectileRoutine(actions, Creation.Delay + Impact.Delay));
            }
        }

        // Without an impact object the effect also gets a timer of its own: with the default
        // DestroyDelay and delays of 0.2 and 0.1 it goes after 0.5 + 0.2 + 0.1 + 1 = 1.8 s.
        if (_impact == null) StartRoutine(DestroyAfter(DestroyDelay + Creation.Delay + Impact.Delay + 1));
    }

    /// <summary>
    /// A stage kept as a shared template gets its own copy under the effect, hidden, at the effect's origin, scaled
    /// (and for the creation turned) as the stage says, its particles following the copy's scale.
    /// </summary>
    private void FromTemplate(ActionFxPart part, string name, bool turned)
    {
        // A stage that isn't a template is expected to be a child of the effect already, so there
        // is nothing to copy.
        if (!part.IsTemplate || part.Object == null) return;
        var copy = SceneObject.Instantiate(part.Object, SceneObject);
        copy.Name = name;
        copy.SetActive(false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One * part.TemplateScale;
        // Only the creation is turned here; a projectile takes its angle from its flight.
        copy.Transform.LocalEulerZ = turned ? part.TemplateRotation.Z : 0;
        FxManager.SetupScaling(copy, ParticleScaling.Hierarchy);
    }

    private IEnumerator DestroyAfter(float delay)
    {
        yield return Wait.ForSeconds(delay);
        SceneObject.Destroy();
    }

    private IEnumerator CreationRoutine(float delay)
    {
        if (delay > 0) yield return Wait.ForSeconds(delay);
        // This routine runs on the manager, so the effect may have been destroyed during the wait.
        if (_creation == null || !SceneObject.IsAlive) yield break;
        if (_source != null)
        {
            FxManager.SetupLayers(_creation, _source.SortingOrder);
            // With an anchor other than Weapon or Body the creation stays at its own place under
            // the effect.
            if (CreationAnchor == ActionFxAnchor.Weapon)
            {
                var at = CustomSource ?? _source.WeaponTransform ?? _source.BodyTransform;
                if (at != null) _creation.Transform.Position = at.Position;
            }
            else if (CreationAnchor == ActionFxAnchor.Body && _source.BodyTransform != null)
            {
                _creation.Transform.Position = _source.BodyTransform.Position;
            }
        }

        FxManager.SetVolume(_creation, false);
        _creation.SetActive(true);
        PlaySound(Creation.Sound);
        State = ActionFxState.Created;
    }

    private IEnumerator ProjectileRoutine(List<UnitAction> actions, float delay)
    {
        if (delay > 0) yield return Wait.ForSeconds(delay);
        if (_projectile == null || !SceneObject.IsAlive) yield break;
        State = ActionFxState.Fly;
        var d0 = 0f;
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            var start = _source;
            var end = Creature.Instances.GetValueOrDefault(action.Target);
            if (ReverseProjectile) (start, end) = (end, start);
            // An action whose source or target is no longer registered gets neither flight nor
            // impact.
            if (start == null || end == null) continue;

            var from = CustomSource?.Position ?? Anchor(start, CreationAnchor, true);
            var to = Anchor(end, ImpactAnchor, false);
            var speed = Speed + EngineRandom.Shared.Range(-SpeedRandom, SpeedRandom);
            // Flight time is the flat distance over the speed: 10 units at 20 take 0.5 s. The
            // floor of 0.01 guards against a SpeedRandom that brings the speed to zero or below.
            var duration = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) / Math.Max(speed, 0.01f);
            if (i == 0) d0 = duration;
            var offset = action.CustomOffset ? new Vector3(action.Offset, 0) : RandomOffset;

            // Frags don't fly. They strike 0.1 s after the first action's flight time, so with a
            // first flight of 0.5 s they land at 0.6 s.
            if (action.Tags.Contains(ActionTag.Frags))
            {
                StartRoutine(ImpactRoutine(action, d0 + 0.1f, true, i == actions.Count - 1, offset));
                continue;
            }

            // A single action flies the stage object itself. Several need a copy each, made from
            // the object that stays hidden, and as children of the effect the copies go when it
            // goes.
            var flying = actions.Count == 1 ? _projectile : SceneObject.Instantiate(_projectile, SceneObject);
            // The spread is applied at the target's end of the path, which is the start of a
            // reversed flight.
            if (ReverseProjectile) from += offset;
            else to += offset;
            flying.Transform.Position = from;
            flying.Transform.LocalEulerZ = Angle(from, to);
            flying.SetActive(true);
            FxManager.SetupLayers(flying, Math.Max(start.SortingOrder, end.SortingOrder));
            _projectileUpdates.Add(new Flight
            {
                Object = flying, From = from, To = to, Start = Time.TimeSinceStart, Duration = Math.Max(duration, 0.01f),
                YFactor = CRandom.Next(-AnimationCurveRandomY, AnimationCurveRandomY + 1) / 100f + 1, Previous = from,
            });
            // A reversed flight skips this because Bang has already started its impacts.
            if (!ReverseProjectile) StartRoutine(ImpactRoutine(action, duration, actions.Count > 1, i == actions.Count - 1, Vector3.Zero));
        }
    }

    protected override void Update()
    {
        var now = Time.TimeSinceStart;
        for (var i = 0; i < _projectileUpdates.Count; i++)
        {
            var flight = _projectileUpdates[i];
            if (flight.Object == null) continue;
            // Capped at 1 so that a long frame can't carry the projectile past the end of its
            // curves.
            var t = Math.Min(1, (now - flight.Start) / flight.Duration);
            // AnimationCurveX drives progress along the straight path and AnimationCurveY adds
            // height on top. Halfway from (0, 0) to (10, 0), a Y value of 1 with a factor of 0.8
            // gives (5, 0.8).
            var position = flight.From + (flight.To - flight.From) * AnimationCurveX.Evaluate(t) + new Vector3(0, AnimationCurveY.Evaluate(t) * flight.YFactor, 0);
            // Without movement the angle would come out as 0 and snap the picture to face +x, so
            // the old angle is kept.
            if (position != flight.Previous) flight.Object.Transform.LocalEulerZ = Angle(flight.Previous, position);
            flight.Object.Transform.Position = position;
            flight.Previous = position;
            if (t >= 1)
            {
                FxManager.StopFx(flight.Object);
                // The finished entry stays in the list and is skipped from now on through its null
                // Object.
                flight.Object = null;
                State = ActionFxState.Unknown;
            }
        }
    }

    /// <summary>A stage's sound, once, at the effects volume and a pitch varied by up to a tenth either way.</summary>
    private void PlaySound(AudioClip? clip)
    {
        if (clip == null || AudioSource == null) return;
        AudioSource.Volume = Profile.Instance?.Settings.SfxVolume ?? 1;
        AudioSource.PlayOneShot(clip, 1, EngineRandom.Shared.Range(0.9f, 1.1f));
    }

    /// <summary>Projectile pictures point along +x; turned to face where they fly.</summary>
    private static float Angle(Vector3 from, Vector3 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;

    /// <summary>
    /// Each anchor falls back to the body and then to the creature's own Transform, so a missing
    /// point still gives a position. A CreationAnchor of Shield throws here unless CustomSource is
    /// set, as the flight then never asks for its start.
    /// </summary>
    private static Vector3 Anchor(Creature creature, ActionFxAnchor anchor, bool creation) => anchor switch
    {
        ActionFxAnchor.Body => (creature.BodyTransform ?? creature.Transform).Position,
        ActionFxAnchor.Weapon => (creature.WeaponTransform ?? creature.BodyTransform ?? creature.Transform).Position,
        ActionFxAnchor.Shield when creation => throw new NotImplementedException("A flight cannot start at a shield."),
        ActionFxAnchor.Shield => (creature.ShieldTransform ?? creature.BodyTransform ?? creature.Transform).Position,
        _ => creature.Transform.Position,
    };

    /// <summary>Each damage element with an extra shows it beside this effect; the extras only show, they never apply.</summary>
    private void CreateElementEffects(UnitAction action)
    {
        var list = ElementDamageList.Instance;
        if (list == null || _source == null) return;
        foreach (var value in action.Damage)
        {
            var entry = list.Find(value.Element);
            if (entry == null) continue;
            if (entry.Template.Parent) throw new InvalidOperationException("dict[element].Parent");
            // Placed beside this effect and not under it, so that the extra isn't destroyed
            // together with it.
            var extra = SceneObject.Instantiate(entry.Template, SceneObject.Parent ?? SceneObject);
            extra.SceneObject.Name = entry.Template.SceneObject.Name;
            extra.SceneObject.SetActive(true);
            // The extra's step carries only source and target, without damage, so its own elements
            // can't spawn further extras.
            extra.Initialize(new UnitStep { Source = action.Source, Target = action.Target }, null);
        }
    }

    private IEnumerator ImpactRoutine(UnitAction action, float delay, bool instantiate, bool last, Vector3 offset)
    {
        if (delay > 0) yield return Wait.ForSeconds(delay);
        State = ActionFxState.Impact;
        var manager = FxManager.Instance!;
        // A target that has left the registry ends the whole effect: nothing is applied and the
        // callback isn't called.
        if (!Creature.Instances.TryGetValue(action.Target, out var target))
        {
            if (SceneObject.IsAlive) SceneObject.Destroy();
            yield break;
        }

        // Asked once per landing action: evading has its own consequences (the hop, the counter).
        if (target.IsEvaded())
        {
            action.Tags.Add(ActionTag.Missed);
            TrainingLink.Screen?.OnEvasion();
        }

        SceneObject? shown = null;
        var body = (target.BodyTransform ?? target.Transform).Position;
        if (action.Tags.Contains(ActionTag.Missed))
        {
            manager.Flash(manager.Missed, body, target.SortingOrder);
            if (target.Evasion) manager.Flash(manager.EvasionFlash, body, target.SortingOrder);
        }
        else if (_impact != null && SceneObject.IsAlive)
        {
            var blocked = target.IsBlocked();
            // A critical hit shows the manager's shared flash in place of this effect's impact. If
            // the manager has none, the ordinary impact is shown.
            if (action.Tags.Contains(ActionTag.Critical) && manager.Critical != null) shown = manager.Flash(manager.Critical, body, target.SortingOrder);
            else
            {
                // Several impacts can be visible at once at different targets, so each shows its
                // own copy; a lone one uses the stage object itself.
                shown = instantiate ? SceneObject.Instantiate(_impact, SceneObject) : _impact;
                if (instantiate && Impact.IsTemplate)
                {
                    shown.Transform.LocalScale = Vector3.One * Impact.TemplateScale;
                    shown.Transform.LocalEulerZ = Impact.TemplateRotation.Z;
                }

                shown.Transform.Position = (blocked ? target.ShieldTransform ?? target.BodyTransform ?? target.Transform : target.BodyTransform ?? target.Transform).Position + offset;
                shown.SetActive(true);
                FxManager.SetupLayers(shown, target.SortingOrder);
                FxManager.SetVolume(shown, false);
            }

            PlaySound(Impact.Sound);

            if (blocked)
            {
                // Only a humanoid can have a shield here; a monster has no HumanoidData and gets
                // the weapon flash.
                var shield = target.HumanoidData?.Shield != null;
                manager.Flash(shield ? manager.ShieldBlock : manager.WeaponBlock, (target.ShieldTransform ?? target.Transform).Position, target.SortingOrder);
            }
        }

        // This runs for missed actions as well: the Missed tag travels on the action, and
        // ApplyAction receives it like any other.
        if (Parent)
        {
            CreateElementEffects(action);
            target.ApplyAction(action);
        }

        // Last means last in the list, not last to land: with flights of different lengths an
        // earlier action may still be in the air.
        if (last) _callback?.Invoke();

        // The shown object is stopped first and gets one more second before everything is
        // destroyed. Several impacts can reach the end of this routine, and the first one destroys
        // the effect, so the others must check that it is alive.
        yield return Wait.ForSeconds(DestroyDelay);
        if (shown != null && shown.IsAlive) FxManager.StopFx(shown);
        yield return Wait.ForSeconds(1);
        if (SceneObject.IsAlive) SceneObject.Destroy();
    }
}
