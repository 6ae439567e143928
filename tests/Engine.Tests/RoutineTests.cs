/*
 * Checks when routines resume, what stops them and what they cost. Most tests start the small
 * Record iterator on an empty Host component with some wait, step the engine by hand, and read the
 * log to see how far the routine got. StartRoutine runs a routine up to its first yield before
 * returning, so "begin" is logged at once and only the label depends on the wait. The host's life
 * decides the routine's life.
 */
using System.Collections;

namespace Tollivar.Engine.Tests;

public class RoutineTests : EngineTest
{
    private sealed class Host : Component
    {
    }

    private static Host MakeHost()
    {
        var o = new SceneObject("Host");
        return o.AddComponent<Host>();
    }

    /// <summary>
    /// A null wait means the next frame; another iterator or a running routine may be passed as
    /// well. The label appears only once the wait is over, so its absence shows a routine still
    /// waiting or stopped.
    /// </summary>
    private static IEnumerator Record(List<string> log, object? wait, string label = "done")
    {
        log.Add("begin");
        yield return wait;
        log.Add(label);
    }

    /// <summary>
    /// A wait ends on the first frame where enough time has passed. For 0.25 s at scale 1 the sums
    /// are 0.1, 0.2 and 0.3, so three frames; at scale 0.5 each frame adds 0.05, so five. Realtime
    /// waits ignore the scale, even at 0.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        // wait kind, time scale, frames (of 0.1 s) after which the routine has resumed
        { "frame", 1f, 1 },
        { "frame", 0f, 1 },
        { "scaled0", 1f, 1 },
        { "scaled0.25", 1f, 3 },
        { "scaled0.25", 0.5f, 5 },
        { "realtime0.25", 0f, 3 },
        { "realtime0.25", 2f, 3 },
        { "pooled0.25", 1f, 3 },
        { "pooled0.25", 0.5f, 5 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_resume_after_the_expected_frames(string kind, float scale, int frames)
    {
        var host = MakeHost();
        // Runs one frame before the scale changes, so the counted frames begin with the routine
        // itself.
        EngineLoop.Step(0.1f);
        Time.TimeScale = scale;
        // The number follows the kind's name: six letters for "scaled" and "pooled", eight for
        // "realtime", so "scaled0.25" yields 0.25.
        object? wait = kind switch
        {
            "frame" => null,
            _ when kind.StartsWith("scaled") => new WaitForSeconds(float.Parse(kind[6..])),
            _ when kind.StartsWith("pooled") => Wait.ForSeconds(float.Parse(kind[6..])),
            _ => new WaitForSecondsRealtime(float.Parse(kind[8..])),
        };
        var log = new List<string>();
        host.StartRoutine(Record(log, wait));
        Assert.Equal(new[] { "begin" }, log);
        // Runs one frame fewer than expected, checking after each that the routine has not resumed
        // early; the step after the loop must resume it.
        for (var i = 1; i < frames; i++)
        {
            EngineLoop.Step(0.1f);
            Assert.Single(log);
        }

        EngineLoop.Step(0.1f);
        Assert.Equal(new[] { "begin", "done" }, log);
    }

    [Fact]
    public void Scaled_wait_never_resumes_while_time_is_stopped()
    {
        var host = MakeHost();
        Time.TimeScale = 0;
        var log = new List<string>();
        host.StartRoutine(Record(log, new WaitForSeconds(0.1f)));
        Frames(50);
        Assert.Single(log);
        // Resuming now shows that the wait was held while time stood still, not dropped.
        Time.TimeScale = 1;
        Frames(2);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Predicate_task_nested_and_routine_waits()
    {
        var host = MakeHost();
        var log = new List<string>();
        var flag = false;
        var tcs = new TaskCompletionSource();
        host.StartRoutine(Record(log, new WaitUntil(() => flag), "until"));
        host.StartRoutine(Record(log, new WaitForTask(tcs.Task), "task"));
        // The returned handle is itself used as a wait by the next routine.
        var inner = host.StartRoutine(Record(log, new WaitForSeconds(0.15f), "inner"));
        host.StartRoutine(Record(log, inner, "after inner"));
        host.StartRoutine(Record(log, Record(log, null, "nested"), "outer"));
        Frames(1);
        // A nested iterator that ends hands control straight back to its caller in the same frame.
        Assert.Contains("nested", log);
        Assert.Contains("outer", log);
        Assert.DoesNotContain("inner", log);
        Frames(1);
        Assert.Contains("inner", log);
        Frames(1);
        Assert.Contains("after inner", log);
        Assert.DoesNotContain("until", log);
        // Both conditions are met between frames, and the routines see it on the next one.
        flag = true;
        tcs.SetResult();
        Frames(1);
        Assert.Contains("until", log);
        Assert.Contains("task", log);
    }

    [Fact]
    public void Stopped_by_handle_by_host_and_by_deactivation_or_destruction()
    {
        var log = new List<string>();
        var a = MakeHost();
        var b = MakeHost();
        var c = MakeHost();
        var d = MakeHost();
        // Each routine would log its label on the next frame, so any label in the log means that
        // its way of stopping failed.
        var byHandle = a.StartRoutine(Record(log, null, "a"));
        b.StartRoutine(Record(log, null, "b"));
        c.StartRoutine(Record(log, null, "c"));
        d.StartRoutine(Record(log, null, "d"));
        byHandle.Stop();
        b.StopAllRoutines();
        c.SceneObject.SetActive(false);
        d.SceneObject.Destroy();
        Frames(3);
        Assert.Equal(4, log.Count(s => s == "begin"));
        // Four entries, all "begin", leave no room for a label.
        Assert.Equal(4, log.Count);
        // Switching the object back on must not revive a routine that deactivation ended.
        c.SceneObject.SetActive(true);
        Frames(2);
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void One_wait_serves_routines_that_began_it_at_different_times()
    {
        var host = MakeHost();
        var log = new List<string>();
        // The elapsed time must belong to each routine, not to the wait object. The first has 0.3
        // s after three steps and resumes, while the second has only 0.2 s and needs a fourth.
        var shared = new WaitForSeconds(0.25f);
        host.StartRoutine(Record(log, shared, "first"));
        EngineLoop.Step(0.1f);
        host.StartRoutine(Record(log, shared, "second"));
        EngineLoop.Step(0.1f);
        EngineLoop.Step(0.1f);
        Assert.Contains("first", log);
        Assert.DoesNotContain("second", log);
        EngineLoop.Step(0.1f);
        Assert.Contains("second", log);
    }

    [Fact]
    public void Stages_of_a_routine_on_pooled_waits_make_nothing()
    {
        var host = MakeHost();
        var turns = 0;
        host.StartRoutine(Loop());
        // Lets the pool and other first-use work settle before allocations are counted.
        Frames(4);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(40);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a false pass: a routine that had stalled would allocate nothing either.
        Assert.True(turns >= 10, turns + " turns");

        IEnumerator Loop()
        {
            while (true)
            {
                turns++;
                // A varying length each turn, as a fighter's next swing waits.
                yield return Wait.ForSeconds(turns % 2 == 0 ? 0.1f : 0.15f);
            }
        }
    }

    [Fact]
    public void Routine_hosted_by_another_component_lives_with_that_host()
    {
        var log = new List<string>();
        var caller = MakeHost();
        var host = MakeHost();
        // Belongs to the component it was started on, so destroying the other one must not touch
        // it.
        host.StartRoutine(Record(log, new WaitForSeconds(0.2f)));
        caller.SceneObject.Destroy();
        Frames(3);
        Assert.Equal(new[] { "begin", "done" }, log);
    }

    [Fact]
    public void An_exception_inside_a_routine_is_logged_and_ends_only_that_routine()
    {
        var host = MakeHost();
        var log = new List<string>();
        // Started ahead of the healthy routine, which must still resume after the failure.
        host.StartRoutine(Throwing());
        host.StartRoutine(Record(log, null));
        Frames(2);
        Assert.Single(Errors);
        Assert.Equal(new[] { "begin", "done" }, log);

        static IEnumerator Throwing()
        {
            // Yields once so that the exception is thrown during a frame, not inside StartRoutine.
            yield return null;
            throw new InvalidOperationException("routine failed");
        }
    }

    [Fact]
    public void Starting_on_an_inactive_host_warns_and_never_runs()
    {
        var host = MakeHost();
        host.SceneObject.SetActive(false);
        var warnings = new List<string>();
        Log.MessageReceived += (t, _, type) => { if (type == LogType.Warning) warnings.Add(t); };
        var log = new List<string>();
        var r = host.StartRoutine(Record(log, null));
        // The caller still gets a handle, one that isn't running, and not even "begin" is logged.
        Assert.False(r.IsRunning);
        Assert.Empty(log);
        Assert.Single(warnings);
    }
}
