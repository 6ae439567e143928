/*
 * Pins down when components receive their callbacks as objects are created, switched on and off,
 * destroyed and copied. Probe components write each callback to a shared journal as
 * "name.callback", and the tests compare that list in exact order. Waking and enabling happen
 * inside the calls that attach or activate, while starting, updating and deferred destruction
 * happen inside EngineLoop.Step, so tests often clear the journal between the two.
 */
namespace Tollivar.Engine.Tests;

public class LifecycleTests : EngineTest
{
    private readonly List<string> _journal = new();

    /// <summary>
    /// The object is switched off before the probe is added, because adding to an active object
    /// wakes the probe at once. The journal is likewise set before AddComponent, as Awake already
    /// writes to it.
    /// </summary>
    private Probe Make(string name, SceneObject? parent = null, bool active = true)
    {
        var o = new SceneObject(name, parent);
        if (!active) o.SetActive(false);
        var p = new Probe { Journal = _journal };
        o.AddComponent(p);
        return p;
    }

    /// <summary>
    /// The first four entries come from Make itself. Step then finishes each phase for all
    /// components before the next phase begins.
    /// </summary>
    [Fact]
    public void Callbacks_run_in_documented_order_and_creation_order()
    {
        Make("A");
        Make("B");
        EngineLoop.Step(0.1f);
        Assert.Equal(new[]
        {
            "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable",
            "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate",
        }, _journal);
    }

    /// <summary>
    /// Child is made inside Host.Awake, so it is enabled before Host.OnEnable runs. Starts follow
    /// the order of enabling (A, Child, Host), while updates follow the order of attaching (A,
    /// Host, Child).
    /// </summary>
    [Fact]
    public void Object_created_in_Awake_wakes_at_once_and_starts_before_its_first_update_in_order_of_enabling()
    {
        var a = Make("A");
        _journal.Clear();
        var parent = new SceneObject("Host");
        var host = new Probe { Journal = _journal, OnAwake = _ => Make("Child") };
        parent.AddComponent(host);
        EngineLoop.Step(0.1f);
        Assert.Equal(new[]
        {
            "Host.Awake", "Child.Awake", "Child.OnEnable", "Host.OnEnable",
            "A.Start", "Child.Start", "Host.Start",
            "A.Update", "Host.Update", "Child.Update",
            "A.LateUpdate", "Host.LateUpdate", "Child.LateUpdate",
        }, _journal);
        Assert.NotNull(a);
    }

    [Fact]
    public void Inactive_object_wakes_and_starts_only_once_activated()
    {
        var p = Make("A", active: false);
        Frames(2);
        Assert.Empty(_journal);
        p.SceneObject.SetActive(true);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, _journal);
        EngineLoop.Step(0.1f);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, _journal);
    }

    /// <summary>
    /// Start waits for a step in which the object is active. Once it has run, switching the object
    /// off and on again does not repeat it.
    /// </summary>
    [Fact]
    public void Deactivated_before_first_frame_never_starts_until_reactivated_and_starts_once()
    {
        var p = Make("A");
        p.SceneObject.SetActive(false);
        Frames(2);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.OnDisable" }, _journal);
        p.SceneObject.SetActive(true);
        Frames(1);
        p.SceneObject.SetActive(false);
        p.SceneObject.SetActive(true);
        Frames(1);
        Assert.Single(_journal, s => s == "A.Start");
    }

    [Fact]
    public void Parent_deactivation_disables_children_and_reactivation_respects_their_own_flag()
    {
        var root = Make("Root");
        var child = Make("Child", root.SceneObject);
        var off = Make("Off", root.SceneObject);
        // Off now has its own flag cleared, so it takes no part when Root goes down and stays
        // inactive when Root comes back.
        off.SceneObject.SetActive(false);
        EngineLoop.Step(0.1f);
        _journal.Clear();
        root.SceneObject.SetActive(false);
        Assert.Equal(new[] { "Root.OnDisable", "Child.OnDisable" }, _journal);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        _journal.Clear();
        root.SceneObject.SetActive(true);
        Assert.Equal(new[] { "Root.OnEnable", "Child.OnEnable" }, _journal);
        Assert.False(off.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Destroy_is_deferred_to_end_of_frame_and_takes_children()
    {
        var root = Make("Root");
        var child = Make("Child", root.SceneObject);
        EngineLoop.Step(0.1f);
        _journal.Clear();
        // Root destroys itself in the middle of its update. Child's update and both late updates
        // are then skipped, and the teardown goes children first, with OnDisable before OnDestroy.
        root.OnUpdate = r => r.SceneObject.Destroy();
        EngineLoop.Step(0.1f);
        Assert.Equal(new[]
        {
            // Once queued, the tree sits out the rest of its last frame.
            "Root.Update",
            "Child.OnDisable", "Child.OnDestroy", "Root.OnDisable", "Root.OnDestroy",
        }, _journal);
        Assert.True(root.SceneObject.IsDestroyed);
        Assert.True(child.SceneObject.IsDestroyed);
        Assert.DoesNotContain(root.SceneObject, SceneWorld.Roots);
        _journal.Clear();
        EngineLoop.Step(0.1f);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Destroying_others_during_iteration_skips_them_and_keeps_the_rest_running()
    {
        var a = Make("A");
        var b = Make("B");
        var c = Make("C");
        EngineLoop.Step(0.1f);
        _journal.Clear();
        // B is queued before its turn in the same frame, so it gets neither Update nor LateUpdate,
        // while C gets both. B is torn down only after the late updates.
        a.OnUpdate = _ => b.SceneObject.Destroy();
        EngineLoop.Step(0.1f);
        Assert.Equal(new[] { "A.Update", "C.Update", "A.LateUpdate", "C.LateUpdate", "B.OnDisable", "B.OnDestroy" }, _journal);
        Assert.True(c.IsAlive);
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object()
    {
        var a = Make("A");
        EngineLoop.Step(0.1f);
        SceneObject.Destroy(a);
        Assert.NotNull(a.SceneObject.GetComponent<Probe>()); // still there until the end of the frame
        EngineLoop.Step(0.1f);
        Assert.Null(a.SceneObject.GetComponent<Probe>());
        Assert.True(a.SceneObject.IsAlive);
    }

    /// <summary>
    /// The failing component is not switched off: it throws again in each of the three frames,
    /// which gives three errors.
    /// </summary>
    [Fact]
    public void An_exception_in_a_component_is_logged_and_the_loop_goes_on()
    {
        var bad = Make("Bad");
        var good = Make("Good");
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        Frames(3);
        Assert.Equal(3, _journal.Count(s => s == "Good.Update"));
        Assert.Equal(3, Errors.Count);
        Assert.Contains("boom", Errors[0]);
        Assert.True(good.IsActiveAndEnabled);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_not_its_siblings()
    {
        var a = Make("A");
        var o = a.SceneObject;
        var other = new Probe { Journal = _journal };
        o.AddComponent(other);
        EngineLoop.Step(0.1f);
        _journal.Clear();
        a.Enabled = false;
        EngineLoop.Step(0.1f);
        // Both probes sit on the same object and so write the same name. The update entries come
        // from the second probe, since the first was disabled.
        Assert.Equal(new[] { "A.OnDisable", "A.Update", "A.LateUpdate" }, _journal);
    }

    /// <summary>
    /// Awake depends on the object being active, not on the component's own Enabled flag; OnEnable,
    /// Start and the updates need both.
    /// </summary>
    [Fact]
    public void A_component_disabled_before_it_is_attached_wakes_but_never_enables()
    {
        var o = new SceneObject("A");
        o.AddComponent(new Probe { Journal = _journal, Enabled = false });
        EngineLoop.Step(0.1f);
        Assert.Equal(new[] { "A.Awake" }, _journal);
    }

    /// <summary>
    /// B was never active, so it never woke and hears neither notice.
    /// </summary>
    [Fact]
    public void Pause_and_quit_reach_every_awoken_component()
    {
        Make("A");
        Make("B", active: false);
        EngineLoop.NotifyPause(true);
        EngineLoop.NotifyQuit();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Pause(True)", "A.Quit" }, _journal);
    }

    [Fact]
    public void Instantiate_copies_tree_fields_and_remaps_internal_references()
    {
        var template = new SceneObject("Template");
        // The copy inherits the inactive state, so its Awake is held back until SetActive(true)
        // below.
        template.SetActive(false);
        template.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 0);
        var child = new SceneObject("Hand", template);
        var holder = new Holder { Count = 7, Target = child, Items = new List<int> { 1, 2 } };
        template.AddComponent(holder);

        var copy = SceneObject.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;
        Assert.False(copy.ActiveSelf);
        Assert.Equal(7, copied.Count);
        // Target pointed inside the template's tree, so the copy's Target must point at the copy's
        // own Hand. The list is duplicated too: same items, different instance.
        Assert.Same(copy.FindChild("Hand"), copied.Target);
        Assert.NotSame(holder.Items, copied.Items);
        Assert.Equal(holder.Items, copied.Items);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), copy.Transform.LocalPosition);
        Assert.False(copied.Woke);
        copy.SetActive(true);
        Assert.True(copied.Woke);
    }

    /// <summary>
    /// Had the event's subscribers been copied, raising it on the copy would have counted once.
    /// Only the source still has its listener, so the count goes from 0 to 1 when the source raises
    /// it.
    /// </summary>
    [Fact]
    public void Instantiated_copy_starts_with_fresh_non_cloned_fields()
    {
        var template = new SceneObject("Template");
        var source = new Listened();
        template.AddComponent(source);
        var heard = 0;
        source.Heard += () => heard++;
        var copy = SceneObject.Instantiate(template).GetComponent<Listened>()!;
        copy.Raise();
        Assert.Equal(0, heard);
        source.Raise();
        Assert.Equal(1, heard);
    }

    private sealed class Listened : Component
    {
        /// <summary>
        /// The field target puts the attribute on the hidden field that stores the event's
        /// subscribers, which is what a copy would otherwise carry over.
        /// </summary>
        [field: NonCloned]
        public event Action? Heard;

        public void Raise() => Heard?.Invoke();
    }

    private sealed class Holder : Component
    {
        public int Count;
        public SceneObject? Target;
        public List<int> Items = new();
        public bool Woke;

        /// <summary>
        /// Records whether Target was already set on waking, so a true Woke on the copy shows that
        /// references are filled in before Awake runs.
        /// </summary>
        protected override void Awake() => Woke = Target != null;
    }
}
