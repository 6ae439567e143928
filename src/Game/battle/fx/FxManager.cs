using System.Numerics;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The scene's maker of action effects by name, and the holder of the shared flashes. Effect routines run here so
/// that they outlive the fighter that started them.
/// </summary>
public class FxManager : Component
{
    public static FxManager? Instance { get; private set; }

    public List<ActionAnimation> ActionAnimations = new();
    public SceneObject? Missed;
    public SceneObject? ShieldBlock;
    public SceneObject? WeaponBlock;
    public SceneObject? Critical;

    [NonCloned] private static readonly List<SpriteRenderer> Renderers = new();
    [NonCloned] private static readonly List<ParticleEmitter> Emitters = new();

    public static void Reset() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The effect named <paramref name="actionName"/>, started at <paramref name="source"/>; null when none has the name.</summary>
    public static ActionFx? CreateFx(string actionName, UnitStep action, Creature source, Creature? target = null, Action? callback = null)
    {
        var manager = Instance ?? throw new InvalidOperationException("FxManager.Instance missed.");
        ActionAnimation? found = null;
        foreach (var entry in manager.ActionAnimations)
        {
            if (entry.Name == actionName) found = entry;
        }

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
        fx.Initialize(action, callback);
        return fx;
    }

    /// <summary>Effects draw over the fighter they belong to: non-negative orders move up by one, then by the fighter's.</summary>
    public static void SetupLayers(SceneObject target, int sortingOrder)
    {
        Renderers.Clear();
        Renderers.AddRange(target.GetComponentsInChildren<SpriteRenderer>(true));
        foreach (var r in Renderers)
        {
            if (r.SortingOrder >= 0) r.SortingOrder += 1;
            r.SortingOrder += sortingOrder;
        }
    }

    /// <summary>The effect's pictures vanish and its particles stop emitting, leaving what flies to fade.</summary>
    public static void StopFx(SceneObject target)
    {
        foreach (var r in target.GetComponentsInChildren<SpriteRenderer>(true)) r.Enabled = false;
        foreach (var e in target.GetComponentsInChildren<ParticleEmitter>(true)) e.Stop();
    }

    /// <summary>A copy of a shared flash at a point, removed after a while.</summary>
    public SceneObject? Flash(SceneObject? template, Vector3 at, int sortingOrder)
    {
        if (template == null) return null;
        var copy = SceneObject.Instantiate(template, SceneObject);
        copy.Transform.Position = at;
        copy.SetActive(true);
        SetupLayers(copy, sortingOrder);
        StartRoutine(DestroyLater(copy, 1.5f));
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
        StartRoutine(DestroyLater(copy, 3));
    }

    private static System.Collections.IEnumerator DestroyLater(SceneObject target, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (target.IsAlive) target.Destroy();
    }
}
