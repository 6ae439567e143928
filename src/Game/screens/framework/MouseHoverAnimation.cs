/*
 * Tweens ScaleTarget, or its own transform when none is set, to ScaleUp on enter and back to 1 on
 * exit; Notification sets Disabled while its badge is raised, which silences both handlers.
 */
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts;

/// <summary>Grows a button a little under the mouse pointer, and back when the pointer leaves.</summary>
public sealed class MouseHoverAnimation : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const float Duration = 0.1f;

    public float ScaleUp = 1.1f;
    public Transform? ScaleTarget;
    public bool Disabled;

    public void OnPointerEnter(PointerEventData data)
    {
        if (Disabled) return;
        var button = GetComponent<Button>();
        if (button != null && !button.IsInteractable()) return;
        TweenUnscaled.Scale(ScaleTarget ?? Transform, ScaleUp, Duration, true);
    }

    /// <summary>
    /// Leaves out the button check, so a button that became non-interactable under the pointer
    /// still shrinks back.
    /// </summary>
    public void OnPointerExit(PointerEventData data)
    {
        if (Disabled) return;
        TweenUnscaled.Scale(ScaleTarget ?? Transform, 1f, Duration, true);
    }
}
