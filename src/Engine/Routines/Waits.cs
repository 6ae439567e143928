namespace Tollivar.Engine;

/// <summary>
/// Something a routine can yield to be resumed later. <c>yield return null</c> waits one frame. A wait keeps no state
/// of its own (the routine waiting on it does), so one made with <c>new</c> can be yielded again, by any number of routines.
/// </summary>
public abstract class Wait
{
    /// <summary>Called once when a routine starts waiting on it; what it returns comes back to <see cref="IsDone"/>.</summary>
    internal virtual float Begin() => 0f;

    /// <summary>Checked each frame after the wait began, with what <see cref="Begin"/> returned; true resumes the routine.</summary>
    internal abstract bool IsDone(float mark);

    /// <summary>Called once when the routine waiting on it goes on or ends.</summary>
    internal virtual void Release()
    {
    }

    /// <summary>
    /// A wait of this many seconds of game time from the routines' own pool: a routine's stage makes nothing. Yield it
    /// straight away and only once; it goes back to the pool when the routine resumes.
    /// </summary>
    public static WaitForSeconds ForSeconds(float seconds) => WaitForSeconds.Take(seconds);
}

/// <summary>Waits this many seconds of game time: it stands still while <see cref="Time.TimeScale"/> is 0.</summary>
public sealed class WaitForSeconds : Wait
{
    [ThreadStatic] private static Stack<WaitForSeconds>? t_pool;
    private bool _pooled;

    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; private set; }

    internal static WaitForSeconds Take(float seconds)
    {
        var pool = t_pool;
        if (pool == null || !pool.TryPop(out var wait)) return new WaitForSeconds(seconds) { _pooled = true };
        wait.Seconds = seconds;
        return wait;
    }

    /// <summary>Back to the pool once the routine that yielded it goes on; a wait made with <c>new</c> stays its owner's.</summary>
    internal override void Release()
    {
        if (_pooled) (t_pool ??= new Stack<WaitForSeconds>()).Push(this);
    }

    internal static void ResetPool() => t_pool = null;

    internal override float Begin() => Time.TimeSinceStart + Seconds;

    internal override bool IsDone(float end) => Time.TimeSinceStart >= end;
}

/// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : Wait
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    internal override float Begin() => Time.UnscaledTime + Seconds;

    internal override bool IsDone(float end) => Time.UnscaledTime >= end;
}

public sealed class WaitUntil : Wait
{
    private readonly Func<bool> _predicate;

    public WaitUntil(Func<bool> predicate) => _predicate = predicate;

    internal override bool IsDone(float mark) => _predicate();
}

public sealed class WaitWhile : Wait
{
    private readonly Func<bool> _predicate;

    public WaitWhile(Func<bool> predicate) => _predicate = predicate;

    internal override bool IsDone(float mark) => !_predicate();
}

/// <summary>Waits until a task has ended (in any way); the routine reads the task's result itself.</summary>
public sealed class WaitForTask : Wait
{
    public WaitForTask(Task task) => Task = task;

    public Task Task { get; }

    internal override bool IsDone(float mark) => Task.IsCompleted;
}
