using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// Copies of often-made templates (list cells, popups) prepared while the scene loads, so that showing them later
/// costs a move instead of a full copy. <see cref="Instantiate(SceneObject, Transform?)"/> hands out the prepared
/// copies and makes new ones when they run out.
/// </summary>
public sealed class TemplateCache : Component
{
    private static TemplateCache? _instance;

    public List<SceneObject> Templates = new();

    /// <summary>Copies prepared per template.</summary>
    public int CacheSize;

    /// <summary>Parent of the prepared copies (usually an inactive object).</summary>
    public Transform? Container;

    private Dictionary<SceneObject, List<SceneObject>> _prepared = new();

    /// <summary>The cache created last; null before any.</summary>
    public static TemplateCache? Instance => _instance;

    /// <summary>The number of prepared copies of <paramref name="template"/> not yet handed out.</summary>
    public int PreparedCount(SceneObject template) => _prepared.TryGetValue(template, out var list) ? list.Count : 0;

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/>: the last prepared one, put at the
    /// parent's origin with scale one and no rotation, or a fresh copy when none is left.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent)
    {
        var cache = _instance;
        if (cache != null && cache.IsAlive && cache._prepared.TryGetValue(template, out var list))
        {
            while (list.Count > 0)
            {
                var copy = list[^1];
                list.RemoveAt(list.Count - 1);
                // A copy destroyed with its container (a scene change) cannot be handed out.
                if (!copy.IsAlive) continue;
                copy.SetParent(parent?.SceneObject);
                var t = copy.Transform;
                t.LocalPosition = System.Numerics.Vector3.Zero;
                t.LocalScale = System.Numerics.Vector3.One;
                t.LocalEulerZ = 0f;
                return copy;
            }
        }

        return SceneObject.Instantiate(template, parent?.SceneObject);
    }

    /// <summary>The same for a template given by one of its components; returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template, Transform? parent) where T : Component
    {
        var components = template.SceneObject.Components;
        var index = 0;
        while (!ReferenceEquals(components[index], template)) index++;
        return (T)Instantiate(template.SceneObject, parent).Components[index];
    }

    /// <summary>Forgets the cache, as at start-up.</summary>
    public static void Reset() => _instance = null;

    protected override void Awake()
    {
        _instance = this;
        // A copy of a cache component must not share the original's lists.
        _prepared = new Dictionary<SceneObject, List<SceneObject>>();
        foreach (var template in Templates)
        {
            if (template == null || _prepared.ContainsKey(template)) continue;
            var list = new List<SceneObject>(Math.Max(0, CacheSize));
            for (var i = 0; i < CacheSize; i++) list.Add(SceneObject.Instantiate(template, Container?.SceneObject));
            _prepared[template] = list;
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
