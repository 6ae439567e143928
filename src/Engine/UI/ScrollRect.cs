using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// A window onto a larger <see cref="Content"/>: dragging or the wheel moves the content, which is held so it
/// always covers the viewport (no overscroll, no bounce). A content smaller than the viewport rests at its top
/// left. <see cref="NormalizedPosition"/> reads and sets the position as 0..1 per axis (0 left or bottom, 1 right
/// or top). Put a <see cref="RectClip"/> on the viewport to hide what is outside, and an image on it to catch the
/// pointer between entries. The content is expected to be a direct, unscaled child of the viewport.
/// </summary>
public class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private bool _dragging;
    private Vector2 _lastNormalized = new(float.NaN, float.NaN);
    private Scrollbar? _verticalScrollbar;
    private Scrollbar? _horizontalScrollbar;
    // A copy made from a template starts with no listeners of its own.
    [NonCloned]
    private UiEvent<Vector2>? _onValueChanged;
    [NonCloned]
    private Action<float>? _onVerticalBar;
    private Action<float>? _onHorizontalBar;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Hears the normalized position whenever it changes (drag, wheel, content resize, code).</summary>
    public UiEvent<Vector2> OnValueChanged => _onValueChanged ??= new UiEvent<Vector2>();

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set => Link(ref _verticalScrollbar, value, ref _onVerticalBar, v => VerticalNormalizedPosition = v);
    }

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set => Link(ref _horizontalScrollbar, value, ref _onHorizontalBar, v => HorizontalNormalizedPosition = v);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public bool IsDragging => _dragging;

    private RectTransform? View => Viewport ?? Transform as RectTransform;

    public void OnBeginDrag(PointerEventData data)
    {
        // From where the press began, so the content does not lag the pointer by the drag threshold.
        if (Content == null || View is not { } view || !view.ScreenToLocal(data.PressPosition, out var local)) return;
        _dragging = true;
        _dragStartPointer = local;
        _dragStartContent = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging || Content == null || View is not { } view || !view.ScreenToLocal(data.Position, out var local)) return;
        var delta = local - _dragStartPointer;
        var target = _dragStartContent;
        if (Horizontal) target.X += delta.X;
        if (Vertical) target.Y += delta.Y;
        Content.AnchoredPosition = target;
        Clamp();
    }

    public void OnEndDrag(PointerEventData data) => _dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content == null) return;
        var p = Content.AnchoredPosition;
        // Wheel away from the player shows what is above (or, for a row, what is to the left).
        if (Vertical) p.Y -= data.ScrollDelta * ScrollSensitivity;
        else if (Horizontal) p.X += data.ScrollDelta * ScrollSensitivity;
        Content.AnchoredPosition = p;
        Clamp();
    }

    /// <summary>Pulls the content back so it covers the viewport (or rests at its top left when smaller).</summary>
    public void Clamp()
    {
        if (Content == null || View is not { } view) return;
        var (content, viewRect) = Bounds(view);
        var shift = Vector2.Zero;
        if (content.Width <= viewRect.Width) shift.X = viewRect.XMin - content.XMin;
        else if (content.XMin > viewRect.XMin) shift.X = viewRect.XMin - content.XMin;
        else if (content.XMax < viewRect.XMax) shift.X = viewRect.XMax - content.XMax;
        if (content.Height <= viewRect.Height) shift.Y = viewRect.YMax - content.YMax;
        else if (content.YMax < viewRect.YMax) shift.Y = viewRect.YMax - content.YMax;
        else if (content.YMin > viewRect.YMin) shift.Y = viewRect.YMin - content.YMin;
        // An axis that does not scroll is left where its anchors put it.
        if (!Horizontal) shift.X = 0f;
        if (!Vertical) shift.Y = 0f;
        if (shift != Vector2.Zero) Content.AnchoredPosition += shift;
        Notify();
    }

    protected override void LateUpdate()
    {
        if (!_dragging) Clamp();
    }

    private float GetNormalized(int axis)
    {
        if (Content == null || View is not { } view) return 0f;
        var (content, viewRect) = Bounds(view);
        var room = axis == 0 ? content.Width - viewRect.Width : content.Height - viewRect.Height;
        if (room <= 0.001f) return axis == 0 ? 0f : 1f;
        var t = axis == 0 ? (viewRect.XMin - content.XMin) / room : (viewRect.YMin - content.YMin) / room;
        return Math.Clamp(t, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || View is not { } view) return;
        var (content, viewRect) = Bounds(view);
        var room = axis == 0 ? content.Width - viewRect.Width : content.Height - viewRect.Height;
        if (room <= 0f) return;
        var v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += viewRect.XMin - v * room - content.XMin;
        else p.Y += viewRect.YMin - v * room - content.YMin;
        Content.AnchoredPosition = p;
        Clamp();
    }

    /// <summary>The content's and the viewport's rectangles, both in the viewport's own space.</summary>
    private (Rect Content, Rect View) Bounds(RectTransform view)
    {
        var content = Content!;
        var c = content.Rect;
        var offset = new Vector2(content.LocalPosition.X, content.LocalPosition.Y);
        if (!ReferenceEquals(content.SceneObject.Parent, view.SceneObject))
        {
            // Not a direct child: go through world space.
            Matrix3x2.Invert(view.WorldMatrix, out var inverse);
            var m = content.WorldMatrix * inverse;
            offset = new Vector2(m.M31, m.M32);
        }

        return (new Rect(c.X + offset.X, c.Y + offset.Y, c.Width, c.Height), view.Rect);
    }

    private void Notify()
    {
        var now = NormalizedPosition;
        if (Content != null && View is { } view && (_verticalScrollbar != null || _horizontalScrollbar != null))
        {
            var (content, viewRect) = Bounds(view);
            if (_verticalScrollbar != null)
            {
                _verticalScrollbar.Size = content.Height <= 0 ? 1f : Math.Min(1f, viewRect.Height / content.Height);
                _verticalScrollbar.SetValueWithoutNotify(now.Y);
            }

            if (_horizontalScrollbar != null)
            {
                _horizontalScrollbar.Size = content.Width <= 0 ? 1f : Math.Min(1f, viewRect.Width / content.Width);
                _horizontalScrollbar.SetValueWithoutNotify(now.X);
            }
        }

        if (now == _lastNormalized) return;
        _lastNormalized = now;
        OnValueChanged.Invoke(now);
    }

    private static void Link(ref Scrollbar? field, Scrollbar? value, ref Action<float>? listener, Action<float> make)
    {
        if (ReferenceEquals(field, value)) return;
        if (field != null && listener != null) field.OnValueChanged.RemoveListener(listener);
        field = value;
        listener = make;
        value?.OnValueChanged.AddListener(listener);
    }
}
