using System.Collections.Concurrent;

namespace Tollivar.Engine;

/// <summary>Work posted from other threads (web replies) runs here, on the loop's thread, early in the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    public static void Post(Action action) => Queue.Enqueue(action);

    internal static void Drain()
    {
        while (Queue.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    public static void Reset() => Queue.Clear();
}
