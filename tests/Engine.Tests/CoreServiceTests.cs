/*
 * Checks the engine's small services (random numbers, clock, time, main-thread queue, input) and
 * the transforms and tree of scene objects. Most of the services are static, so tests set them
 * directly and rely on EngineTest to reset them. Where a result belongs to a frame,
 * EngineLoop.Step moves the engine on by one, and posted work, input edges and time values are
 * read after it.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public class CoreServiceTests : EngineTest
{
    [Fact]
    public void Random_is_deterministic_per_seed_and_respects_its_bounds()
    {
        var a = new EngineRandom(42);
        var b = new EngineRandom(42);
        var c = new EngineRandom(43);
        var seqA = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(seqA, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToArray());
        Assert.NotEqual(seqA, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)).ToArray());

        var r = new EngineRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            // The upper bound of the integer range is excluded: -2 to 3 gives the five values -2
            // to 2, and 2000 draws are plenty to see them all. An empty range such as 5 to 5
            // returns its lower bound.
            var v = r.Range(-2, 3);
            Assert.InRange(v, -2, 2);
            seen.Add(v);
            var f = r.Range(1f, 2f);
            Assert.InRange(f, 1f, 2f);
        }

        Assert.Equal(5, seen.Count);
        Assert.Equal(5, r.Range(5, 5));
    }

    [Fact]
    public void Random_sequence_is_pinned_so_seeded_content_never_changes()
    {
        var r = new EngineRandom(1);
        var first = Enumerable.Range(0, 4).Select(_ => r.NextUInt()).ToArray();
        var again = new EngineRandom(1);
        // This shows only that a seed repeats itself; the comparison with PinnedSeed1 is what
        // catches a changed algorithm.
        Assert.Equal(first, Enumerable.Range(0, 4).Select(_ => again.NextUInt()).ToArray());
        Assert.Equal(PinnedSeed1, first);
    }

    // A change here changes every seeded timeline and shuffle in the game.
    private static readonly uint[] PinnedSeed1 = { 2442144158u, 3238099751u, 3819917871u, 2104621829u };

    /// <summary>
    /// If an assertion fails before Clock.Reset, EngineTest.Dispose still restores the clock for
    /// the next test. The one-minute margin allows for a slow machine.
    /// </summary>
    [Fact]
    public void Clock_can_be_replaced_and_restored()
    {
        var fixedTime = new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Utc);
        Clock.Set(() => fixedTime);
        Assert.Equal(fixedTime, Clock.UtcNow);
        Assert.Equal(10, Clock.Now.Hour);
        Clock.Reset();
        Assert.True((DateTime.UtcNow - Clock.UtcNow).Duration() < TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void Time_scales_delta_and_counts_frames()
    {
        Time.TimeScale = 0.5f;
        EngineLoop.Step(0.2f);
        Assert.Equal(0.1f, Time.DeltaTime, 5);
        Assert.Equal(0.2f, Time.UnscaledDeltaTime, 5);
        // A negative scale is held at 0, so the second step adds nothing to scaled time:
        // TimeSinceStart stays at 0.2 * 0.5 = 0.1, while UnscaledTime reaches 0.4.
        Time.TimeScale = -1;
        Assert.Equal(0f, Time.TimeScale);
        EngineLoop.Step(0.2f);
        Assert.Equal(0.1f, Time.TimeSinceStart, 5);
        Assert.Equal(0.4f, Time.UnscaledTime, 5);
        Assert.Equal(2, Time.FrameCount);
    }

    /// <summary>
    /// Work posted from a pool thread waits for Step and runs on the thread that calls it, which
    /// the recorded thread id proves. The second action throws; the exception ends up as one logged
    /// error and does not escape from Step.
    /// </summary>
    [Fact]
    public async Task Posted_work_runs_on_the_next_step_and_failures_are_logged()
    {
        var ran = new List<int>();
        var t = Task.Run(() =>
        {
            MainThread.Post(() => ran.Add(Environment.CurrentManagedThreadId));
            MainThread.Post(() => throw new InvalidOperationException("bad reply"));
        });
        await t;
        Assert.Empty(ran);
        EngineLoop.Step(0.1f);
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, ran);
        Assert.Single(Errors);
    }

    [Fact]
    public void Input_edges_last_one_frame_and_a_quick_tap_is_not_lost()
    {
        Input.SetKey(Key.Space, true);
        EngineLoop.Step(0.1f);
        Assert.True(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKey(Key.Space));
        EngineLoop.Step(0.1f);
        Assert.False(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKey(Key.Space));
        Input.SetKey(Key.Space, false);
        EngineLoop.Step(0.1f);
        Assert.True(Input.GetKeyUp(Key.Space));

        // Press and release both arrive before a step. The press is reported in the first frame
        // and the release held over to the next, so a tap shorter than a frame is still seen.
        Input.SetKey(Key.Mouse0, true);
        Input.SetKey(Key.Mouse0, false);
        EngineLoop.Step(0.1f);
        Assert.True(Input.GetMouseButtonDown(0));
        EngineLoop.Step(0.1f);
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.Equal("RMB", Key.Mouse1.DisplayName());
        Assert.Equal("7", Key.Alpha7.DisplayName());
    }

    [Fact]
    public void Transform_world_values_follow_parents_including_mirroring()
    {
        var parent = new SceneObject("P");
        var child = new SceneObject("C", parent);
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        child.Transform.LocalPosition = new Vector3(2, 1, 0);
        Assert.Equal(new Vector3(12, 1, 0), child.Transform.Position);
        // Mirroring the parent turns the child's local x of 2 into -2, so its world x is 10 - 2 =
        // 8.
        parent.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.Equal(new Vector3(8, 1, 0), child.Transform.Position);
        parent.Transform.LocalScale = Vector3.One;
        // A quarter turn takes the local (2, 1) to (-1, 2); added to the parent's (10, 0) that
        // gives (9, 2).
        parent.Transform.LocalEulerZ = 90;
        var p = child.Transform.Position;
        Assert.Equal(9f, p.X, 4);
        Assert.Equal(2f, p.Y, 4);
        child.Transform.Position = new Vector3(10, 5, 0);
        Assert.Equal(10f, child.Transform.Position.X, 4);
        Assert.Equal(5f, child.Transform.Position.Y, 4);

        var other = new SceneObject("O");
        other.Transform.LocalPosition = new Vector3(3, 3, 0);
        // The parent is still turned and moved here, so the local position has to be recomputed
        // for the world position to stay at (3, 3).
        other.SetParent(parent, keepWorldPosition: true);
        Assert.Equal(3f, other.Transform.Position.X, 4);
        Assert.Equal(3f, other.Transform.Position.Y, 4);
        // Putting a parent under its own child would make a cycle, so it is refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Finding_children_and_sibling_order()
    {
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root);
        var b = new SceneObject("B", root);
        var deep = new SceneObject("Deep", b);
        // FindChild looks at direct children or follows a slash-separated path; only
        // FindDescendant searches deeper by bare name.
        Assert.Same(b, root.FindChild("B"));
        Assert.Same(deep, root.FindChild("B/Deep"));
        Assert.Null(root.FindChild("Deep"));
        Assert.Same(deep, root.FindDescendant("Deep"));
        b.SiblingIndex = 0;
        Assert.Equal(new[] { b, a }, root.Children);
        a.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { a, b }, root.Children);
    }
}
