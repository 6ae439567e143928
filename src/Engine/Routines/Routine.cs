using System.Collections;

namespace Tollivar.Engine;

/// <summary>
/// A running routine: an iterator stepped once per frame by the loop. Yield null (one frame), a <see cref="Wait"/>,
/// another iterator (run to its end first) or another <see cref="Routine"/> (wait for it to finish).
/// </summary>
public sealed class Routine : Wait
{
    // The iterator being stepped, and the callers of a nested one below it (made only when a routine nests).
    private IEnumerator? _top;
    private Stack<IEnumerator>? _callers;
    private Wait? _wait;
    private float _waitMark;
    private bool _waitingFrame;
    private int _yieldFrame = -1;

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        _top = body;
    }

    public Component Host { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        DropWait();
    }

    private void DropWait()
    {
        var wait = _wait;
        _wait = null;
        wait?.Release();
    }

    internal override bool IsDone(float mark) => !IsRunning;

    /// <summary>Advances until the next wait that is not yet done; false once finished.</summary>
    internal bool Step(bool firstStep)
    {
        if (!IsRunning) return false;
        if (!firstStep)
        {
            // Whatever it waits on, a routine never resumes in the frame it yielded in.
            if (Time.FrameCount == _yieldFrame) return true;
            if (_waitingFrame) _waitingFrame = false;
            else if (_wait != null && !_wait.IsDone(_waitMark)) return true;
        }

        DropWait();
        while (IsRunning && _top != null)
        {
            var top = _top;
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
                _top = _callers is { Count: > 0 } ? _callers.Pop() : null;
                continue;
            }

            _yieldFrame = Time.FrameCount;
            switch (top.Current)
            {
                case null:
                    _waitingFrame = true;
                    return true;
                case IEnumerator nested:
                    (_callers ??= new Stack<IEnumerator>()).Push(top);
                    _top = nested;
                    continue;
                case Wait wait:
                    _waitMark = wait.Begin();
                    _wait = wait;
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
