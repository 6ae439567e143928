namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// Keeps a quick second press of Use or Learn from acting on whatever the first press left selected: within a
/// short window after an action, only the same stack may act again.
/// </summary>
public sealed class RapidClickGuard
{
    public const float Window = 0.3f;

    private object? _last;
    private float _at = float.NegativeInfinity;

    public bool Accept(object? target, float now)
    {
        if (target == null) return false;
        if (now - _at < Window && !ReferenceEquals(target, _last)) return false;
        _last = target;
        _at = now;
        return true;
    }
}
