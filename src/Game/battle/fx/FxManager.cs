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

    /// <summary>Sounds of stopped effects fading out: kept here rather than as a tween on each, which a blow would make.</summary>
    [NonCloned] private readonly List<Fade> _fading = new(16);

    private struct Fade
    {
        public AudioSource Source;
        public float From;
        public float Start;
    }

    private const float FadeSeconds = 1f;
    [NonCloned] private static readonly List<SpriteRenderer> Renderers = new();
    [NonCloned] private static readonly List<ParticleEmitter> Emitters = new();

    // Scratch for the walks over an effect's parts, which run at every stage of every blow.
    [NonCloned] private static readonly List<AudioSource> Sources = new();
    [NonCloned] private static readonly List<Trail> Trails = new();
    [NonCloned] private static readonly List<OneShotTween> OneShots = new();

    public static void Reset() => Instance = null;

    /// <summary>The effects alive now, oldest first.</summary>
    public IReadOnlyList<ActionFx> Live => _live;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        var now = Time.TimeSinceStart;
        for (var i = _fading.Count - 1; i >= 0; i--)
        {
            var fade = _fading[i];
            if (!fade.Source.IsAlive)
            {
                _fading.RemoveAt(i);
                continue;
            }

            var t = (now - fade.Start) / FadeSeconds;
            if (t < 1)
            {
                fade.Source.Volume = fade.From * (1 - t);
                continue;
            }

            fade.Source.Volume = 0;
            _fading.RemoveAt(i);
        }
    }

    /// <summary>Fades a sound to silence over a second of game time, from where its volume stands; a second fade takes over the first.</summary>
    private void FadeOut(AudioSource source)
    {
        var fade = new Fade { Source = source, From = source.Volume, Start = Time.TimeSinceStart };
        for (var i = 0; i < _fading.Count; i++)
        {
            if (_fading[i].Source != source) continue;
            _fading[i] = fade;
            return;
        }

        _fading.Add(fade);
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
        target.GetComponentsInChildren(Sources, true);
        foreach (var source in Sources) source.Volume = volume;
        Sources.Clear();
    }

    /// <summary>
    /// The effect's pictures vanish, its sounds fade out over a second, its particles and trails stop emitting and
    /// its tweens stop, leaving what already flies to fade.
    /// </summary>
    public static void StopFx(SceneObject target)
    {
        target.GetComponentsInChildren(Renderers, true);
        foreach (var r in Renderers) r.Enabled = false;
        Renderers.Clear();
        target.GetComponentsInChildren(Sources, true);
        foreach (var source in Sources)
        {
            if (!source.IsPlaying) continue;
            if (Instance != null) Instance.FadeOut(source);
            else Tween.Volume(source, 0, FadeSeconds);
        }

        Sources.Clear();
        target.GetComponentsInChildren(Emitters, true);
        foreach (var e in Emitters) e.Stop();
        Emitters.Clear();
        target.GetComponentsInChildren(Trails, true);
        foreach (var t in Trails) t.Emitting = false;
        Trails.Clear();
        target.GetComponentsInChildren(OneShots, true);
        foreach (var t in OneShots) t.Enabled = false;
        OneShots.Clear();
    }

    /// <summary>Particles of the effect follow the scale of what holds them, and face the view.</summary>
    public static void SetupScaling(SceneObject target, ParticleScaling mode)
    {
        target.GetComponentsInChildren(Emitters, true);
        foreach (var e in Emitters) e.Scaling = mode;
        Emitters.Clear();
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
        yield return Wait.ForSeconds(delay);
        if (target.IsAlive) target.Destroy();
    }
}
