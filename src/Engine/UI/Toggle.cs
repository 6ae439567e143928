namespace Tollivar.Engine;

/// <summary>
/// An on/off switch. A click flips it (in a group that forbids switching off, a click on the one that is on does
/// nothing); <see cref="Graphic"/> (the check mark) shows while it is on. <see cref="OnValueChanged"/> hears every
/// change made by the player or by <see cref="IsOn"/>, never one made by <see cref="SetIsOnWithoutNotify"/>.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    // A copy made from a template starts with no listeners of its own.
    [NonCloned]
    private UiEvent<bool>? _onValueChanged;

    /// <summary>The check mark; enabled while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>Listeners of a copy made by instantiation start empty, as with buttons.</summary>
    public UiEvent<bool> OnValueChanged => _onValueChanged ??= new UiEvent<bool>();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>The group this toggle is exclusive within; setting it moves the toggle between groups.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.Unregister(this);
            _group = value;
            if (value != null && IsActiveAndEnabled) value.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable() || !IsActiveAndEnabled) return;
        if (_isOn && _group != null && !_group.AllowSwitchOff && _group.IsActiveAndEnabled) return;
        IsOn = !_isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        ShowState();
    }

    protected override void OnDisable()
    {
        _group?.Unregister(this);
        base.OnDisable();
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            ShowState();
            return;
        }

        _isOn = value;
        // Switch the others off first, so listeners of this one see the group as it ends up.
        if (value && _group != null && _group.IsActiveAndEnabled) _group.TurnOthersOff(this, notify);
        ShowState();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (Graphic != null) Graphic.Enabled = _isOn;
    }
}
