using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> chosen along a track (the slider's own
/// rectangle): pressing on the track jumps there, dragging follows the pointer, and while selected the arrow keys
/// step it (one whole number, or a tenth of the range). <see cref="FillRect"/> stretches from the start to the
/// value and <see cref="HandleRect"/> sits on it. <see cref="SetValueWithoutNotify"/> moves it silently.
/// </summary>
public class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    // A copy made from a template starts with no listeners of its own.
    [NonCloned]
    private UiEvent<float>? _onValueChanged;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public UiEvent<float> OnValueChanged => _onValueChanged ??= new UiEvent<float>();

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, false);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, false);
        }
    }

    /// <summary>Rounds the value to integers (halves to even), for positions such as difficulty steps.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, false);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => Math.Abs(_max - _min) < 1e-6f ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>The value a raw number becomes: clamped to the range, rounded when whole numbers are on.</summary>
    public float ClampValue(float value)
    {
        var lo = Math.Min(_min, _max);
        var hi = Math.Max(_min, _max);
        var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) SetFromScreen(data.Position);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromScreen(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromScreen(data.Position);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    protected override void Update()
    {
        base.Update();
        if (!IsSelected || !IsInteractable()) return;
        var step = _wholeNumbers ? 1f : (_max - _min) * 0.1f;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var more = vertical ? Input.GetKeyDown(Key.Up) : Input.GetKeyDown(Key.Right);
        var less = vertical ? Input.GetKeyDown(Key.Down) : Input.GetKeyDown(Key.Left);
        if (reversed) (more, less) = (less, more);
        if (more) Value = _value + step;
        else if (less) Value = _value - step;
    }

    /// <summary>Moves the value to where a screen point falls along the track.</summary>
    public void SetFromScreen(Vector2 screen)
    {
        if (Transform is not RectTransform rt || !rt.ScreenToLocal(screen, out var local)) return;
        var r = rt.Rect;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var t = vertical
            ? (r.Height <= 0 ? 0f : (local.Y - r.Y) / r.Height)
            : (r.Width <= 0 ? 0f : (local.X - r.X) / r.Width);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void Set(float value, bool notify)
    {
        var v = ClampValue(value);
        if (v == _value)
        {
            ShowValue();
            return;
        }

        _value = v;
        ShowValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var axis = vertical ? 1 : 0;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (reversed) SetAxis(ref min, axis, 1f - t);
            else SetAxis(ref max, axis, t);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }

        if (HandleRect != null)
        {
            var at = reversed ? 1f - t : t;
            var min = Vector2.Zero;
            var max = Vector2.One;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            var size = HandleRect.SizeDelta;
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
            HandleRect.SizeDelta = size;
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
