using System.Collections;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// A countdown text to a UTC moment, ticking once a second of game time on a host component. When the time is up
/// it hides, raises its badge when it has one and runs <see cref="OnComplete"/> once.
/// </summary>
public sealed class Timer : Component
{
    public Text Text = null!;
    public Action? OnComplete;

    private DateTime _target;
    private Component? _parent;
    private Notification? _notification;
    private Routine? _tick;

    public DateTime Target => _target;

    public bool Running => _tick is { IsRunning: true };

    public void Run(DateTime target, Component parent, Notification? notification = null)
    {
        _target = target;
        _parent = parent;
        _notification = notification;
        var later = target > Clock.UtcNow;
        SceneObject.SetActive(later);
        StopTick();
        if (later) _tick = parent.StartRoutine(Tick());
    }

    public void Stop()
    {
        SceneObject.SetActive(false);
        StopTick();
    }

    protected override void OnDisable() => StopTick();

    private void StopTick()
    {
        _parent?.StopRoutine(_tick);
        _tick = null;
    }

    private IEnumerator Tick()
    {
        while (_target > Clock.UtcNow)
        {
            Text.Value = TimerText.Format(_target - Clock.UtcNow);
            yield return Wait.ForSeconds(1f);
        }

        _tick = null;
        SceneObject.SetActive(false);
        if (_notification != null)
        {
            Notification.Add(_notification.Id);
            _notification.Refresh();
        }

        OnComplete?.Invoke();
    }
}
