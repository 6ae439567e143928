using System.Collections.Concurrent;

namespace Tollivar.Engine;

/// <summary>
/// The one writer of a store file, shared by every store opened on that path in the process. Writes run one at a
/// time, in the order they were handed over, on a pool thread (or on the caller's thread for a write that must be
/// done before the caller goes on); a newer write of the same store replaces one of its own still waiting, since it
/// holds everything the older one did. Nothing else touches the file while a write runs: a store that loads the
/// file first waits for the writer to be idle.
/// </summary>
internal sealed class StoreWriter
{
    private static readonly ConcurrentDictionary<string, StoreWriter> Writers = new(StringComparer.Ordinal);

    private readonly object _gate = new();
    private readonly List<Job> _queue = new();
    private bool _busy;

    static StoreWriter()
    {
        // A process that ends without its quit path (Main returning, a second quit signal) still finishes what was handed over.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitAll();
    }

    private StoreWriter()
    {
    }

    /// <summary>A write handed over: <paramref name="Write"/> runs on the writer and reports to its store itself.</summary>
    internal sealed record Job(object Owner, Action Write);

    public static StoreWriter For(string fullPath) => Writers.GetOrAdd(fullPath, _ => new StoreWriter());

    /// <summary>A writer of no file, for running the hand-over once ahead of the first save.</summary>
    public static StoreWriter Detached() => new();

    /// <summary>Queues <paramref name="job"/>, taking the place of a waiting job of the same owner.</summary>
    public void Submit(Job job)
    {
        lock (_gate)
        {
            var waiting = _queue.FindIndex(j => ReferenceEquals(j.Owner, job.Owner));
            if (waiting >= 0) _queue.RemoveAt(waiting);
            _queue.Add(job);
            if (_busy) return;
            _busy = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(static w => w.Drain(), this, preferLocal: false);
    }

    /// <summary>Returns once every job handed over so far has run.</summary>
    public void WaitIdle()
    {
        lock (_gate)
        {
            while (_busy) Monitor.Wait(_gate);
        }
    }

    /// <summary>Runs <paramref name="write"/> on the calling thread after every job handed over before it, with no other write beside it.</summary>
    public void WriteNow(Action write)
    {
        lock (_gate)
        {
            while (_busy) Monitor.Wait(_gate);
            _busy = true;
        }

        try
        {
            write();
        }
        finally
        {
            bool more;
            lock (_gate)
            {
                more = _queue.Count > 0;
                if (!more)
                {
                    _busy = false;
                    Monitor.PulseAll(_gate);
                }
            }

            if (more) ThreadPool.UnsafeQueueUserWorkItem(static w => w.Drain(), this, preferLocal: false);
        }
    }

    /// <summary>Waits for every store file's writer in the process.</summary>
    public static void WaitAll()
    {
        foreach (var writer in Writers.Values) writer.WaitIdle();
    }

    /// <summary>Waits for every writer and forgets them (tests).</summary>
    public static void Reset()
    {
        WaitAll();
        Writers.Clear();
    }

    private void Drain()
    {
        while (true)
        {
            Job job;
            lock (_gate)
            {
                if (_queue.Count == 0)
                {
                    _busy = false;
                    Monitor.PulseAll(_gate);
                    return;
                }

                job = _queue[0];
                _queue.RemoveAt(0);
            }

            try
            {
                job.Write();
            }
            catch (Exception e)
            {
                // The job reports its own failures; one that escapes must not stop the writer with later jobs waiting.
                Log.Exception(e);
            }
        }
    }
}
