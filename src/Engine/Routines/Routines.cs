/*
 * Keeps the started routines in one list, which RunAll walks once per pass, stepping those still
 * running. Start appends a routine and then runs its first step at once; later steps come from
 * RunAll. StopAll leaves stopped entries in the list, and RunAll removes them after its loop, so
 * positions do not shift during the walk.
 */
using System.Collections;

namespace Tollivar.Engine;

/// <summary>The loop's table of running routines, in the order they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = new();
    private static readonly Predicate<Routine> Finished = r => !r.IsRunning;

    internal static Routine Start(Component host, IEnumerator body)
    {
        var routine = new Routine(host, body);
        if (!host.Live)
        {
            Log.Warning($"Routine not started: '{host.Name}' ({host.GetType().Name}) is inactive or destroyed.");
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        routine.Step(true);
        return routine;
    }

    internal static void StopAll(Component host)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].Host == host) Running[i].Stop();
        }
    }

    internal static void RunAll()
    {
        // Fixed before the loop: a routine started during a pass lands beyond it. With 3 entries,
        // a fourth gets its first step from Start and its next from the following pass.
        var count = Running.Count;
        var any = false;
        for (var i = 0; i < count; i++)
        {
            var routine = Running[i];
            if (!routine.IsRunning)
            {
                any = true;
                continue;
            }

            if (!routine.Step(false)) any = true;
        }

        if (any) Running.RemoveAll(Finished);
    }

    internal static int Count => Running.Count;

    internal static void Reset()
    {
        Running.Clear();
        WaitForSeconds.ResetPool();
    }
}
