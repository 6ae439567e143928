namespace Tollivar.Engine;

/// <summary>Something a routine can yield to be resumed later. <c>yield return null</c> waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Called once when the routine starts waiting on it.</summary>
    internal virtual void Begin()
    {
    }

    /// <summary>Checked each frame after the wait began; true resumes the routine.</summary>
    internal abstract bool IsDone();
}

/// <summary>Waits this many seconds of game time: it stands still while <see cref="Time.TimeScale"/> is 0.</summary>
public sealed class WaitForSeconds : Wait
{
    private float _end;

    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    internal override void Begin() => _end = Time.TimeSinceStart + Seconds;

    internal override bool IsDone() => Time.TimeSinceStart >= _end;
}

/// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : Wait
{
    private float _end;

    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    internal override void Begin() => _end = Time.UnscaledTime + Seconds;

    internal override bool IsDone() => Time.UnscaledTime >= _end;
}

public sealed class WaitUntil : Wait
{
    private readonly Func<bool> _predicate;

    public WaitUntil(Func<bool> predicate) => _predicate = predicate;

    internal override bool IsDone() => _predicate();
}

public sealed class WaitWhile : Wait
{
    private readonly Func<bool> _predicate;

    public WaitWhile(Func<bool> predicate) => _predicate = predicate;

    internal override bool IsDone() => !_predicate();
}

/// <summary>Waits until a task has ended (in any way); the routine reads the task's result itself.</summary>
public sealed class WaitForTask : Wait
{
    public WaitForTask(Task task) => Task = task;

    public Task Task { get; }

    internal override bool IsDone() => Task.IsCompleted;
}
