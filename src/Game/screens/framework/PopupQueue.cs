using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// One popup shows at a time; messages that arrive meanwhile wait, oldest first, and each close hands over to the
/// oldest. A failing message is logged and skipped so it never holds back the ones behind it.
/// </summary>
public sealed class PopupQueue
{
    private readonly List<Action> _queue = new();
    private int _stack;

    /// <summary>Popups showing now: 0 or 1.</summary>
    public int Showing => _stack;

    public int Pending => _queue.Count;

    /// <summary>True when the message may show now (it is then counted as showing); otherwise <paramref name="repeat"/> waits.</summary>
    public bool TryBegin(Action repeat)
    {
        if (_stack > 0)
        {
            _queue.Add(repeat);
            return false;
        }

        _stack = 1;
        return true;
    }

    /// <summary>A message that began could not be shown: it no longer counts, and the next one gets its turn.</summary>
    public void Abandon() => Closed();

    /// <summary>The popup closed (also again during its slide-out): the count never goes below zero.</summary>
    public void Closed()
    {
        _stack = Math.Max(0, _stack - 1);
        while (_stack == 0 && _queue.Count > 0)
        {
            var next = _queue[0];
            _queue.RemoveAt(0);
            try
            {
                next();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                _stack = 0;
            }
        }
    }

    public void Clear()
    {
        _queue.Clear();
        _stack = 0;
    }
}
