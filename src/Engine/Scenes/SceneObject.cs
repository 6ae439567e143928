/*
 * Holds the scene tree as links in both directions: a parent reference on the child and an ordered
 * child list on the parent, with parentless objects kept in SceneWorld.Roots. SetParent changes
 * both sides together, and the constructor uses it too. SetActive and SetParent both call
 * UpdateActiveInHierarchy, which caches the combined active state down the tree and has SceneWorld
 * refresh the affected components. Lookups read these lists and that cached state, while
 * destruction is handed to SceneWorld and copying to SceneCloner.
 */
namespace Tollivar.Engine;

/// <summary>
/// A node of the scene graph: a name, an active flag, a parent, ordered children, a transform and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public SceneObject(string name, SceneObject? parent = null, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.SceneObject = this;
        SceneWorld.Register(this);
        // Parent is still null here, so SetParent moves the object from the roots to the parent's
        // children and derives the active state from that parent. Given null it would return at
        // once, so a root sets the flag directly.
        if (parent != null) SetParent(parent, false);
        else _activeInHierarchy = true;
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Survives scene loads; only root objects can.</summary>
    public bool KeepOnLoad { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued;

    /// <summary>False once destroyed or queued for destruction.</summary>
    public bool IsAlive => !IsDestroyed && !DestroyQueued;

    public int SiblingIndex
    {
        get => Parent == null ? SceneWorld.RootIndex(this) : Parent._children.IndexOf(this);
        set
        {
            var list = Parent == null ? SceneWorld.Roots : Parent._children;
            var current = list.IndexOf(this);
            if (current < 0) return;
            list.RemoveAt(current);
            // Clamped against the list without this object, so the count itself means last place.
            // In A, B, C, setting A to 5 leaves two entries, clamps to 2 and gives B, C, A.
            var index = Math.Clamp(value, 0, list.Count);
            list.Insert(index, this);
            if (index == current) return;
            if (Parent != null) UiLayout.ChildChanged(Parent, this);
            else UiLayout.RootChanged(this, false);
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        UpdateActiveInHierarchy();
        // Reached whenever the object's own flag changes, even if an inactive parent keeps it
        // hidden and the cached state stays the same.
        UiLayout.ObjectChanged(this);
    }

    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        // Checked before anything is changed, so a refused move leaves the tree as it was. A loop
        // of parents would keep walks such as GetComponentInParent from ending. Passing the object
        // itself is caught on the first step.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
        }

        // Taken under the old parent and written back after the move if keepWorldPosition is set.
        // Only position and z angle are restored, not scale.
        var world = Transform.Position;
        var worldZ = Transform.EulerZ;
        if (Parent != null)
        {
            // The layout hears of the move twice: here while the object is still listed in its old
            // place, and again once it is listed in the new one.
            UiLayout.ChildChanged(Parent, this);
            Parent._children.Remove(this);
        }
        else
        {
            UiLayout.RootChanged(this, true);
            SceneWorld.Roots.Remove(this);
        }

        Parent = parent;
        if (parent != null) parent._children.Add(this);
        else SceneWorld.Roots.Add(this);
        if (parent != null) UiLayout.ChildChanged(parent, this);
        else UiLayout.RootChanged(this, false);
        Transform.MarkDirty();
        if (keepWorldPosition)
        {
            Transform.Position = world;
            Transform.EulerZ = worldZ;
        }

        // Comes last, so components refreshed by it find the object under its new parent and at
        // its final position.
        UpdateActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches an already constructed component (scene builders use it to set fields before Awake).</summary>
    public Component AddComponent(Component component)
    {
        // A component belongs to one object only. CloneForInstantiate clears this reference, which
        // lets a clone be attached to its own object.
        if (component.SceneObject != null) throw new InvalidOperationException($"Component {component.GetType().Name} is already attached to '{component.SceneObject.Name}'.");
        if (!IsAlive) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        // The component's Name and Transform read through this link, so it must be set before
        // SceneWorld receives the component.
        component.SceneObject = this;
        _components.Add(component);
        SceneWorld.AddComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            // The first match in the order of attachment wins, and T may be an interface. A
            // component merely queued for destruction still matches until its Destroyed flag is
            // set.
            if (_components[i] is T match && !_components[i].Destroyed) return match;
        }

        return null;
    }

    public bool HasComponent<T>() where T : class => GetComponent<T>() != null;

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].Destroyed) results.Add(match);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // A hidden object ends the search for its whole subtree, since nothing below it can be
        // active either.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < _children.Count; i++)
        {
            var found = _children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>As <see cref="GetComponentsInChildren{T}(bool)"/>, into a list the caller keeps (appended to).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive) where T : class => CollectInChildren(results, includeInactive);

    public T? GetComponentInParent<T>() where T : class
    {
        // Begins with this object itself and ignores active state, unlike the searches downwards.
        for (var node = this; node != null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found != null) return found;
        }

        return null;
    }

    /// <summary>The direct child of that name, or a descendant when the name is a path "a/b/c".</summary>
    public SceneObject? FindChild(string name)
    {
        if (name.Contains('/'))
        {
            var node = this;
            foreach (var part in name.Split('/'))
            {
                // Each part has no slash left, so this call looks only among direct children:
                // "a/b" finds a here, then b under a.
                node = node.FindChild(part);
                if (node == null) return null;
            }

            return node;
        }

        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i].Name == name) return _children[i];
        }

        return null;
    }

    /// <summary>A depth-first search of all descendants by name.</summary>
    public SceneObject? FindDescendant(string name)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i].Name == name) return _children[i];
            // A child's whole subtree is searched before its next sibling. With children x and k,
            // a k inside x is returned ahead of the direct child k.
            var deeper = _children[i].FindDescendant(name);
            if (deeper != null) return deeper;
        }

        return null;
    }

    /// <summary>Queues the object, its components and all descendants for destruction at the end of the frame.</summary>
    public void Destroy() => SceneWorld.QueueDestroy(this);

    public static void Destroy(SceneObject? target) => target?.Destroy();

    public static void Destroy(Component? target)
    {
        if (target != null) SceneWorld.QueueDestroy(target);
    }

    /// <summary>
    /// A copy of <paramref name="template"/> (its active flags, transforms, names, children and components, whose
    /// public and private fields are copied; references to objects inside the template are remapped to the copy).
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null) => SceneCloner.Clone(template, parent);

    public static T Instantiate<T>(T template, SceneObject? parent = null) where T : Component
    {
        var index = template.SceneObject._components.IndexOf(template);
        var copy = SceneCloner.Clone(template.SceneObject, parent);
        return (T)copy._components[index];
    }

    /// <summary>The first component of the type in creation order, on hidden objects too; null when the scene has none.</summary>
    public static T? FindFirstOfType<T>() where T : Component
    {
        foreach (var c in SceneWorld.Components)
        {
            // Objects queued for destruction are passed over as soon as they are queued, before
            // the frame ends.
            if (c is T found && !c.Destroyed && !c.SceneObject.DestroyQueued) return found;
        }

        return null;
    }

    /// <summary>Every component of the type in creation order, on hidden objects too.</summary>
    public static List<T> FindAllOfType<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var c in SceneWorld.Components)
        {
            if (c is T match && !c.Destroyed && !c.SceneObject.DestroyQueued) found.Add(match);
        }

        return found;
    }

    public override string ToString() => Name;

    internal List<Component> ComponentList => _components;

    internal List<SceneObject> ChildList => _children;

    /// <summary>
    /// Changes the flag alone: the cached hierarchy state, the components and the layout hear
    /// nothing until UpdateActiveInHierarchy or another change reaches them.
    /// </summary>
    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < _children.Count; i++) _children[i].CollectInChildren(results, includeInactive);
    }

    internal void UpdateActiveInHierarchy()
    {
        var value = _activeSelf && (Parent == null || Parent._activeInHierarchy) && !IsDestroyed;
        // Descendants depend on this object only through the cached value, so an unchanged value
        // ends the walk. Switching off a child of a hidden parent stops here, false before and
        // after.
        if (value == _activeInHierarchy) return;
        // Stored before the recursion because each child reads its parent's cached value. This
        // object's components are refreshed before those of its descendants.
        _activeInHierarchy = value;
        for (var i = 0; i < _components.Count; i++) SceneWorld.RefreshLive(_components[i]);
        for (var i = 0; i < _children.Count; i++) _children[i].UpdateActiveInHierarchy();
    }
}
