namespace Tollivar.Engine;

/// <summary>
/// Makes its toggles exclusive: switching one on switches the others off. With <see cref="AllowSwitchOff"/> the
/// one that is on can be switched off, leaving none on; without it, clicking the one that is on keeps it on.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    /// <summary>The live toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles)
        {
            if (t.IsOn) return true;
        }

        return false;
    }

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? FirstActiveToggle()
    {
        foreach (var t in _toggles)
        {
            if (t.IsOn) return t;
        }

        return null;
    }

    /// <summary>Switches every toggle of the group off, telling their listeners unless <paramref name="notify"/> is false.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        var snapshot = _toggles.ToArray();
        foreach (var t in snapshot) t.Set(false, notify);
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
        // A toggle joining switched on wins over one already on, as if it had just been switched.
        if (toggle.IsOn) TurnOthersOff(toggle, false);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            var t = _toggles[i];
            if (!ReferenceEquals(t, keep) && t.IsOn) t.Set(false, notify);
        }
    }

    protected override void OnDestroy() => _toggles.Clear();
}
