using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>Raises <see cref="OnClick"/> for a click on its graphic, without a button's tinting (veils, backdrops).</summary>
public sealed class TapArea : Component, IPointerClickHandler
{
    public readonly UiEvent OnClick = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled) OnClick.Invoke();
    }
}
