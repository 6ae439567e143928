namespace Tollivar.Engine;

/// <summary>Raises <see cref="OnClick"/> when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    // A copy made from a template starts with no listeners of its own.
    [NonCloned]
    private UiEvent? _onClick;

    /// <summary>
    /// The click listeners. A copy made by instantiation starts with none of its template's, so listeners added to
    /// one list entry never fire for its siblings.
    /// </summary>
    public UiEvent OnClick => _onClick ??= new UiEvent();

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable() || !IsActiveAndEnabled) return;
        OnClick.Invoke();
    }
}
