using System.Numerics;
using Assets.Quorvale.Scripts.Common.Tweens;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The scene's maker of action effects by name, and the holder of the shared flashes. Effect routines run here so
/// that they outlive the fighter that started them; every live effect is registered here too, so that a fighter
/// can find what flies at it.
/// </summary>
public class FxManager : Component
{
    public static FxManager? Instance { get; private set; }

    public List<ActionAnimation> ActionAnimations = new();
    public SceneObject? Missed;
    public SceneObject? ShieldBlock;
    public SceneObject? WeaponBlock;
    public SceneObject? Critical;

    /// <summary>The flash of each charge stage, first stage first.</summary>
    public List<SceneObject> ChargeFlashes = new();

    public SceneObject? EvasionFlash;

    [NonCloned] private readonly List<ActionFx> _live = new();
    [NonCloned] private static readonly List<SpriteRenderer> Renderers = new();
    [NonCloned] private static readonly List<ParticleEmitter> Emitters = new();

    public static void Reset() => Instance = null;

    /// <summary>The effects alive now, oldest first.</summary>
    public IReadOnlyList<ActionFx> Live => _live;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    internal void Register(ActionFx fx) => _live.Add(fx);

    internal void Unregister(ActionFx fx) => _live.Remove(fx);

    /// <summary>The shown effect named <paramref name="name"/> that <paramref name="source"/> sent at <paramref name="target"/> and that is in flight.</summary>
    public ActionFx? FindFlying(string name, int source, int target)
    {
        foreach (var fx in _live)
        {
            if (fx.SceneObject.Name == name && fx.SceneObject.ActiveSelf && fx.State == ActionFxState.Fly && fx.Action.Source == source && fx.Action.Target == target) return fx;
        }

        return null;
    }

    /// <summary>
    /// The effect named <paramref name="actionName"/>, started at <paramref name="source"/>; null when none has the
    /// name. <paramref name="configure"/> shapes the copy before it starts.
    /// </summary>
    public static ActionFx? CreateFx(string actionName, UnitStep action, Creature source, Creature? target = null, Action? callback = null, Action<ActionFx>? configure = null)
    {
        var manager = Instance ?? throw new InvalidOperationException("FxManager.Instance missed.");
        var found = manager.FindAnimation(actionName);
        if (found == null)
        {
            Log.Error("Fx not found: " + actionName);
            return null;
        }

        var fx = SceneObject.Instantiate(found.Template, source.SceneObject);
        fx.SceneObject.Name = found.Template.SceneObject.Name;
        fx.SceneObject.SetActive(true);
        // Mirrored fighters must not mirror their effects: placement is in world positions.
        fx.SceneObject.SetParent(manager.SceneObject, true);
        fx.Transform.LocalScale = Vector3.One;
        configure?.Invoke(fx);
        fx.Initialize(action, callback);
        return fx;
    }

    /// <summary>The one entry of that name; none is null, two are broken scene data.</summary>
    public ActionAnimation? FindAnimation(string name)
    {
        ActionAnimation? found = null;
        foreach (var entry in ActionAnimations)
        {
            if (entry.Name != name) continue;
            if (found != null) throw new InvalidOperationException("Fx is not unique: " + name);
            found = entry;
        }

        return found;
    }

    /// <summary>Effects draw over the fighter they belong to: non-negative orders move up by one, then by the fighter's.</summary>
    public static void SetupLayers(SceneObject target, int sortingOrder)
    {
        Renderers.Clear();
        target.GetComponentsInChildren(Renderers, true);
        foreach (var r in Renderers)
        {
            if (r.SortingOrder >= 0) r.SortingOrder += 1;
            r.SortingOrder += sortingOrder;
        }

        Renderers.Clear();
        target.GetComponentsInChildren(Emitters, true);
        foreach (var e in Emitters)
        {
            if (e.SortingOrder >= 0) e.SortingOrder += 1;
            e.SortingOrder += sortingOrder;
        }

        Emitters.Clear();
    }

    /// <summary>Every sound of the effect, hidden parts included, plays flat at the player's effects volume, or not at all.</summary>
    public static void SetVolume(SceneObject target, bool mute)
    {
        var volume = mute ? 0 : Profile.Instance?.Settings.SfxVolume ?? 1;
        foreach (var source in target.GetComponentsInChildren<AudioSource>(true)) source.Volume = volume;
    }

    /// <summary>
    /// The effect's pictures vanish, its sounds fade out over a second, its particles and trails stop emitting and
    /// its tweens stop, leaving what already flies to fade.
    /// </summary>
    public static void StopFx(SceneObject target)
    {
        foreach (var r in target.GetComponentsInChildren<SpriteRenderer>(true)) r.Enabled = false;
        foreach (var source in target.GetComponentsInChildren<AudioSource>(true))
        {
            if (source.IsPlaying) Tween.Volume(source, 0, 1);
        }

        foreach (var e in target.GetComponentsInChildren<ParticleEmitter>(true)) e.Stop();
        foreach (var t in target.GetComponentsInChildren<Trail>(true)) t.Emitting = false;
        foreach (var t in target.GetComponentsInChildren<OneShotTween>(true)) t.Enabled = false;
    }

    /// <summary>Particles of the effect follow the scale of what holds them, and face the view.</summary>
    public static void SetupScaling(SceneObject target, ParticleScaling mode)
    {
        foreach (var e in target.GetComponentsInChildren<ParticleEmitter>(true)) e.Scaling = mode;
    }

    /// <summary>A copy of a shared flash at a point, removed after a while.</summary>
    public SceneObject? Flash(SceneObject? template, Vector3 at, int sortingOrder) => Attach(template, SceneObject, at, sortingOrder);

    /// <summary>A copy of a flash under <paramref name="parent"/> at a world point, removed after a while.</summary>
    public SceneObject? Attach(SceneObject? template, SceneObject parent, Vector3 at, int sortingOrder)
    {
        if (template == null) return null;
        var copy = SceneObject.Instantiate(template, parent);
        copy.Transform.Position = at;
        copy.SetActive(true);
        SetupLayers(copy, sortingOrder);
        SetVolume(copy, false);
        DestroyLater(copy, 1.5f);
        return copy;
    }

    /// <summary>The puff of a fallen fighter: a soul for the living, dust for objects.</summary>
    public void CreateDeath(Creature creature, bool soul)
    {
        var templates = TemplateManager.Instance;
        var template = soul ? templates?.DeathTemplate : templates?.DeathInanimateTemplate;
        if (template == null) return;
        var copy = SceneObject.Instantiate(template, SceneObject);
        copy.Transform.Position = (creature.BodyTransform ?? creature.Transform).Position;
        copy.SetActive(true);
        SetupLayers(copy, creature.SortingOrder);
        DestroyLater(copy, 3);
    }

    public void DestroyLater(SceneObject target, float delay) => StartRoutine(DestroyAfter(target, delay));

    private static System.Collections.IEnumerator DestroyAfter(SceneObject target, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (target.IsAlive) target.Destroy();
    }
}
