namespace Tollivar.Engine;

/// <summary>Raises <see cref="OnClick"/> when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    private UiEvent? _onClick;
    [NonCloned]
    private Button? _onClickOwner;

    /// <summary>
    /// The click listeners. A copy made by instantiation starts with none of its template's, so listeners added to
    /// one list entry never fire for its siblings.
    /// </summary>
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

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable() || !IsActiveAndEnabled) return;
        OnClick.Invoke();
    }
}
