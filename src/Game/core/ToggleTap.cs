using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>Turns the toggle on its object into a button: switching it on raises <see cref="OnClick"/>; switching it off raises nothing.</summary>
public sealed class ToggleTap : Component
{
    private UiEvent? _onClick;
    [NonCloned]
    private ToggleTap? _onClickOwner;
    private Toggle? _toggle;
    private Action<bool>? _listener;
    // A copy made by instantiation inherits these fields but not the subscription; the owner tells them apart.
    [NonCloned]
    private ToggleTap? _hookedBy;

    public UiEvent OnClick
    {
        get
        {
            if (_onClick == null || !ReferenceEquals(_onClickOwner, this))
            {
                _onClick = new UiEvent();
                _onClickOwner = this;
            }

            return _onClick;
        }
    }

    protected override void Awake() => Hook();

    // The toggle may be added after this component while a scene is built.
    protected override void Start() => Hook();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_hookedBy, this) && _toggle != null && _listener != null) _toggle.OnValueChanged.RemoveListener(_listener);
    }

    private void Hook()
    {
        if (ReferenceEquals(_hookedBy, this)) return;
        _toggle = GetComponent<Toggle>();
        if (_toggle == null) return;
        _hookedBy = this;
        _listener = on =>
        {
            if (on) OnClick.Invoke();
        };
        _toggle.OnValueChanged.AddListener(_listener);
    }
}
