using System.Collections;

namespace Tollivar.Engine;

/// <summary>
/// A running routine: an iterator stepped once per frame by the loop. Yield null (one frame), a <see cref="Wait"/>,
/// another iterator (run to its end first) or another <see cref="Routine"/> (wait for it to finish).
/// </summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;

    /// <summary>Waits routines have started on so far: a new stage of some routine, which may make its wait object.</summary>
    internal static long WaitsBegun;
    private bool _waitingFrame;
    private int _yieldFrame = -1;

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        _stack.Push(body);
    }

    public Component Host { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal override bool IsDone() => !IsRunning;

    /// <summary>Advances until the next wait that is not yet done; false once finished.</summary>
    internal bool Step(bool firstStep)
    {
        if (!IsRunning) return false;
        if (!firstStep)
        {
            // Whatever it waits on, a routine never resumes in the frame it yielded in.
            if (Time.FrameCount == _yieldFrame) return true;
            if (_waitingFrame) _waitingFrame = false;
            else if (_wait != null && !_wait.IsDone()) return true;
        }

        _wait = null;
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                IsRunning = false;
                return false;
            }

            if (!IsRunning) return false;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }

            _yieldFrame = Time.FrameCount;
            switch (top.Current)
            {
                case null:
                    _waitingFrame = true;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Wait wait:
                    wait.Begin();
                    _wait = wait;
                    WaitsBegun++;
                    return true;
                default:
                    // Anything else (a number, say) is read as "wait one frame", which is what a stray value usually meant.
                    _waitingFrame = true;
                    return true;
            }
        }

        IsRunning = false;
        return false;
    }
}
