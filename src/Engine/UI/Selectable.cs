namespace Tollivar.Engine;

/// <summary>
/// The base of widgets the player presses. It tints its target graphic for the normal, hover, pressed and disabled
/// states; it counts as disabled when <see cref="Interactable"/> is off or a canvas group above says so.
/// </summary>
public class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the one on this object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>True while this widget has the keyboard (see <see cref="UiEventSystem.Selected"/>).</summary>
    public bool IsSelected => ReferenceEquals(UiEventSystem.Selected, this);

    /// <summary>Gives this widget the keyboard.</summary>
    public void Select() => UiEventSystem.SetSelected(this);

    /// <summary>Called when this widget gets the keyboard.</summary>
    protected internal virtual void Selected()
    {
    }

    /// <summary>Called when the keyboard moves elsewhere.</summary>
    protected internal virtual void Deselected()
    {
    }

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>The tint the current state asks for.</summary>
    public Color StateColor => !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;

    protected override void OnEnable() => ApplyTint();

    protected override void Update() => ApplyTint();

    protected override void OnDisable()
    {
        if (ReferenceEquals(UiEventSystem.SelectedRaw, this)) UiEventSystem.SetSelected(null);
        IsHovered = IsPressed = false;
        var target = Target;
        if (target != null) target.Tint = NormalColor;
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        IsHovered = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        IsHovered = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable()) IsPressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        IsPressed = false;
        ApplyTint();
    }

    protected void ApplyTint()
    {
        var target = Target;
        if (target != null) target.Tint = StateColor;
    }

    // Looked up late, so a button added before its image still finds it.
    private Graphic? Target => TargetGraphic ??= GetComponent<Graphic>();
}
