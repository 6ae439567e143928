/*
 * Carries components through their life: awake, enable, start, update, disable and destroy.
 * Objects enter through Register and components through AddComponent; RefreshLive then compares
 * what a component should be with its Live flag and fires the callbacks for the difference.
 * RunStarts, RunUpdates and RunLateUpdates walk the shared lists and skip whatever is not live or
 * is queued for destruction. Destruction has two steps: QueueDestroy flags and queues, and
 * RunDestroys later runs the hooks and compacts the lists, so queuing alone does not shift the
 * component indices of a walk in progress.
 */
namespace Tollivar.Engine;

/// <summary>
/// Everything alive in the process: root objects, components in creation order, pending starts and destroys.
/// The loop walks these lists by index so a steady frame allocates nothing.
/// </summary>
internal static class SceneWorld
{
    internal static readonly List<SceneObject> Roots = new();
    internal static readonly List<Component> Components = new();
    private static readonly List<Component> PendingStart = new();
    private static readonly List<Component> PendingAwake = new();
    private static readonly List<SceneObject> DestroyObjects = new();
    private static readonly List<Component> DestroyComponents = new();
    private static readonly Predicate<Component> IsDestroyedPredicate = c => c.Destroyed;
    private static readonly Predicate<Component> IsDoneWaitingPredicate = c => c.Started || c.Destroyed;
    /// <summary>
    /// Reset leaves this running, so a creation index is not handed out twice in one process.
    /// </summary>
    private static long _nextIndex;
    /// <summary>
    /// A depth rather than a flag, so deferrals can nest: after two begins, the first end only
    /// lowers it to 1 and the second releases the waiting components.
    /// </summary>
    private static int _deferAwake;
    private static bool _anyDestroyed;

    internal static int RootIndex(SceneObject o) => Roots.IndexOf(o);

    internal static void Register(SceneObject o) => Roots.Add(o);

    /// <summary>While a scene is being built, Awake waits until every object of the scene exists.</summary>
    internal static void BeginDeferAwake() => _deferAwake++;

    internal static void EndDeferAwake()
    {
        if (--_deferAwake > 0) return;
        // Awake may create objects (outside any deferral now), so walk a stable copy of the list.
        var pending = PendingAwake.ToArray();
        PendingAwake.Clear();
        // Cleared for the whole batch before any Awake runs, so a component that an earlier Awake
        // activates can wake at that moment instead of being turned away as deferred.
        foreach (var c in pending) c.AwakeDeferred = false;
        foreach (var c in pending) RefreshLive(c);
    }

    internal static void AddComponent(Component c)
    {
        c.CreationIndex = _nextIndex++;
        Components.Add(c);
        if (_deferAwake > 0)
        {
            c.AwakeDeferred = true;
            PendingAwake.Add(c);
            return;
        }

        RefreshLive(c);
    }

    /// <summary>Brings a component's callbacks in line with its object's active state and its enabled flag.</summary>
    internal static void RefreshLive(Component c)
    {
        if (c.Destroyed) return;
        var active = c.SceneObject.ActiveInHierarchy && !c.SceneObject.DestroyQueued;
        if (active && !c.Awoken)
        {
            if (c.AwakeDeferred) return;
            // Set before the call, so an Awake that leads back here does not run twice, and one
            // that throws is not retried.
            c.Awoken = true;
            Safe(c, static x => x.InvokeAwake());
            // Awake may have destroyed the component or deactivated its object, which makes the
            // active value read above out of date.
            if (c.Destroyed || !c.SceneObject.ActiveInHierarchy) return;
        }

        var shouldBeLive = active && c.Enabled && c.Awoken && !c.DestroyQueued;
        if (shouldBeLive == c.Live) return;
        // Changed before the callbacks, so a nested refresh from OnEnable or OnDisable compares
        // against the new state.
        c.Live = shouldBeLive;
        UiLayout.LiveChanged(c);
        if (shouldBeLive)
        {
            Safe(c, static x => x.InvokeOnEnable());
            // A component disabled before its Start stays in the list, so enabling it again must
            // not add it a second time.
            if (!c.Started && !PendingStart.Contains(c)) PendingStart.Add(c);
        }
        else
        {
            // Clearing only the component's enabled flag leaves its routines running; an inactive
            // object or a queued destroy ends them.
            if (!c.SceneObject.ActiveInHierarchy || c.DestroyQueued) Routines.StopAll(c);
            Safe(c, static x => x.InvokeOnDisable());
        }
    }

    internal static void RunStarts()
    {
        if (PendingStart.Count == 0) return;
        // Walking up to the live count lets objects created inside a Start get their own Start in this same pass.
        for (var i = 0; i < PendingStart.Count; i++)
        {
            var c = PendingStart[i];
            if (!c.Live || c.Started || c.Destroyed || c.DestroyQueued) continue;
            // Marked first, so a Start that throws is logged once and not repeated in the next
            // pass.
            c.Started = true;
            Safe(c, static x => x.InvokeStart());
        }

        // Removed after the walk to keep its indices valid. Components that are not live now and
        // have not started stay queued for a later pass.
        PendingStart.RemoveAll(IsDoneWaitingPredicate);
    }

    internal static void RunUpdates()
    {
        var list = Components;
        // The count is read anew each step, so components added by an update are reached too, but
        // are skipped until RunStarts has started them.
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Live || !c.Started || c.DestroyQueued || c.SceneObject.DestroyQueued) continue;
            try
            {
                c.InvokeUpdate();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    internal static void RunLateUpdates()
    {
        var list = Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Live || !c.Started || c.DestroyQueued || c.SceneObject.DestroyQueued) continue;
            try
            {
                c.InvokeLateUpdate();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    internal static void QueueDestroy(SceneObject o)
    {
        // Queuing a parent flags its whole subtree, so a later request for one of its children
        // stops here.
        if (o.DestroyQueued || o.IsDestroyed) return;
        MarkDying(o);
        UiLayout.ObjectChanged(o);
        DestroyObjects.Add(o);
    }

    // A dying object neither updates nor runs routines for the rest of its last frame, though it can still be read.
    private static void MarkDying(SceneObject o)
    {
        o.DestroyQueued = true;
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++) Routines.StopAll(components[i]);
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) MarkDying(children[i]);
    }

    internal static void QueueDestroy(Component c)
    {
        if (c.DestroyQueued || c.Destroyed) return;
        c.DestroyQueued = true;
        Routines.StopAll(c);
        DestroyComponents.Add(c);
    }

    internal static void RunDestroys()
    {
        // Destroy hooks may destroy more; keep going until the queue is empty.
        while (DestroyObjects.Count > 0 || DestroyComponents.Count > 0)
        {
            // Components go first, each leaving its object's list before a tree walk reads that
            // list. A hook that queues another component extends this loop, as the count is live.
            for (var i = 0; i < DestroyComponents.Count; i++) DestroyComponent(DestroyComponents[i], true);
            DestroyComponents.Clear();
            for (var i = 0; i < DestroyObjects.Count; i++) DestroyTree(DestroyObjects[i], true);
            DestroyObjects.Clear();
        }

        if (_anyDestroyed)
        {
            Components.RemoveAll(IsDestroyedPredicate);
            PendingStart.RemoveAll(IsDestroyedPredicate);
            _anyDestroyed = false;
        }
    }

    internal static void DestroyAllExceptKept()
    {
        for (var i = 0; i < Roots.Count; i++)
        {
            // Only roots are asked for KeepOnLoad; descendants share their root's fate.
            if (!Roots[i].KeepOnLoad) QueueDestroy(Roots[i]);
        }

        RunDestroys();
    }

    private static void DestroyTree(SceneObject o, bool detach)
    {
        if (o.IsDestroyed) return;
        var children = o.ChildList;
        // Children die before their parent's components, and without detaching, because removing
        // entries would shift the lists being walked. Only the top of the tree is unhooked, from
        // its parent or from Roots.
        for (var i = 0; i < children.Count; i++) DestroyTree(children[i], false);
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++) DestroyComponent(components[i], false);
        o.IsDestroyed = true;
        if (!detach) return;
        if (o.Parent != null) o.Parent.ChildList.Remove(o);
        else Roots.Remove(o);
    }

    private static void DestroyComponent(Component c, bool detach)
    {
        if (c.Destroyed) return;
        // Keeps RefreshLive from making the component live again while its hooks run.
        c.DestroyQueued = true;
        if (c.Live)
        {
            c.Live = false;
            UiLayout.LiveChanged(c);
            Safe(c, static x => x.InvokeOnDisable());
        }

        Routines.StopAll(c);
        // OnDestroy is paired with Awake: a component that never woke gets neither OnDisable nor
        // OnDestroy.
        if (c.Awoken) Safe(c, static x => x.InvokeOnDestroy());
        c.Destroyed = true;
        if (detach) c.SceneObject.ComponentList.Remove(c);
        _anyDestroyed = true;
    }

    internal static void Broadcast(Action<Component> call)
    {
        // Fixed at the start, so components added by a call miss this broadcast; the second bound
        // covers a list that shrinks meanwhile. Disabled components are still called once awoken.
        var count = Components.Count;
        for (var i = 0; i < count && i < Components.Count; i++)
        {
            var c = Components[i];
            if (!c.Awoken || c.Destroyed) continue;
            Safe(c, call);
        }
    }

    internal static void Safe(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>
    /// Drops everything without running OnDisable or OnDestroy.
    /// </summary>
    internal static void Reset()
    {
        Roots.Clear();
        Components.Clear();
        PendingStart.Clear();
        PendingAwake.Clear();
        DestroyObjects.Clear();
        DestroyComponents.Clear();
        _deferAwake = 0;
        _anyDestroyed = false;
    }
}
