using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// A bar whose handle shows which part of a longer content is in view: <see cref="Size"/> is the handle's share of
/// the bar, <see cref="Value"/> its position (0 at the bottom or left, 1 at the top or right). Dragging or pressing
/// the bar moves the value; a scroll view listens and scrolls.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private float _grab;
    // A copy made from a template starts with no listeners of its own.
    [NonCloned]
    private UiEvent<float>? _onValueChanged;

    public RectTransform? HandleRect { get; set; }

    /// <summary>Vertical bars run bottom to top, horizontal ones left to right.</summary>
    public bool Vertical { get; set; } = true;

    public UiEvent<float> OnValueChanged => _onValueChanged ??= new UiEvent<float>();

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The smallest share of the bar the handle takes, so a very long content leaves a handle to grab.</summary>
    public float MinHandleSize { get; set; }

    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0f, 1f);
            ShowValue();
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private float HandleSize => Math.Max(_size, Math.Clamp(MinHandleSize, 0f, 1f));

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!IsInteractable()) return;
        // Pressing the handle keeps the spot grabbed; pressing the bar beside it centres the handle there.
        var at = Along(data.Position);
        var size = HandleSize;
        var start = _value * (1f - size);
        _grab = at >= start && at <= start + size ? at - start : size * 0.5f;
        MoveTo(at);
    }

    public void OnBeginDrag(PointerEventData data)
    {
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) MoveTo(Along(data.Position));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void MoveTo(float at)
    {
        var room = 1f - HandleSize;
        Value = room <= 0f ? 0f : (at - _grab) / room;
    }

    private float Along(Vector2 screen)
    {
        if (Transform is not RectTransform rt || !rt.ScreenToLocal(screen, out var local)) return 0f;
        var r = rt.Rect;
        return Vertical ? (r.Height <= 0 ? 0f : (local.Y - r.Y) / r.Height) : (r.Width <= 0 ? 0f : (local.X - r.X) / r.Width);
    }

    private void Set(float value, bool notify)
    {
        var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (v == _value) return;
        _value = v;
        ShowValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void ShowValue()
    {
        if (HandleRect == null) return;
        var size = HandleSize;
        var start = _value * (1f - size);
        var min = Vertical ? new Vector2(0f, start) : new Vector2(start, 0f);
        var max = Vertical ? new Vector2(1f, start + size) : new Vector2(start + size, 1f);
        if (HandleRect.AnchorMin == min && HandleRect.AnchorMax == max) return;
        HandleRect.AnchorMin = min;
        HandleRect.AnchorMax = max;
        HandleRect.SizeDelta = Vector2.Zero;
        HandleRect.AnchoredPosition = Vector2.Zero;
    }
}
