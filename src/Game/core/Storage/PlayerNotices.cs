namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// What the player must hear about their saved things (a save that failed, a profile kept aside, items waiting
/// for an update): each cause once per run, as a text key with its arguments, shown by the next scene's dialog.
/// Storage code queues here without knowing about screens.
/// </summary>
public static class PlayerNotices
{
    public readonly record struct Notice(string Cause, string Key, object?[] Args);

    private static readonly Queue<Notice> Pending = new();
    private static readonly HashSet<string> Told = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>Queues the notice unless its cause was already told in this run; false when it was.</summary>
    public static bool Tell(string cause, string key, params object?[] args)
    {
        lock (Gate)
        {
            if (!Told.Add(cause)) return false;
            Pending.Enqueue(new Notice(cause, key, args));
            return true;
        }
    }

    public static bool TryTake(out Notice notice)
    {
        lock (Gate) return Pending.TryDequeue(out notice);
    }

    public static int Count
    {
        get
        {
            lock (Gate) return Pending.Count;
        }
    }

    public static void Reset()
    {
        lock (Gate)
        {
            Pending.Clear();
            Told.Clear();
        }
    }
}
