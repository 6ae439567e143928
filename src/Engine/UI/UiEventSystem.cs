using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// Routes the pointer to the UI. Each frame, right after input is read, it brings the layout up to date, finds the topmost
/// graphic under the pointer that takes rays (canvas sorting order, then hierarchy order; canvas groups that do not
/// block rays let it through) and sends enter / exit / down / up / click (with a click count for double clicks),
/// drag and scroll to the nearest handlers at or above that graphic. A click is a press and a release on the same
/// handler without a drag in between. <see cref="IsPointerOverUi"/> tells world code (taps in battle) to stay out.
/// A frame where the layout is as it was, the pointer has not moved and no button or wheel is used routes nothing:
/// the graphic under the pointer is the one found before.
/// </summary>
public static class UiEventSystem
{
    /// <summary>Pixels the pointer must travel while pressed before a press turns into a drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>Seconds (real time) within which a second click on the same target counts as a double click.</summary>
    public const float DoubleClickTime = 0.3f;

    private static readonly PointerEventData Data = new();
    private static SceneObject? _enterTarget;
    private static SceneObject? _pressTarget;
    private static SceneObject? _clickCandidate;
    private static SceneObject? _dragTarget;
    private static SceneObject? _lastClickTarget;
    private static float _lastClickTime = float.NegativeInfinity;
    private static int _clickCount;
    private static bool _dragging;

    // What the last routing saw: with the same layout, the pointer where it was and no button or wheel, the same
    // graphic is under it and nothing needs sending.
    private static int _routedVersion = -1;
    private static Vector2 _routedPosition;
    private static bool _routedPresent;

    /// <summary>Frames whose pointer routing ran in full (for tests and probes).</summary>
    public static int RoutedFrames { get; private set; }

    private static readonly Action<IPointerEnterHandler, PointerEventData> SendEnter = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> SendExit = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IPointerDownHandler, PointerEventData> SendDown = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> SendUp = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> SendClick = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> SendBeginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> SendDrag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> SendEndDrag = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IScrollHandler, PointerEventData> SendScroll = static (h, d) => h.OnScroll(d);

    private static Selectable? _selected;

    /// <summary>
    /// The widget that has the keyboard: the selectable last pressed (a text field being typed into, a slider
    /// moved by the arrow keys). Pressing anything else, or nothing, moves or clears it.
    /// </summary>
    public static Selectable? Selected => _selected != null && _selected.IsAlive && _selected.IsActiveAndEnabled ? _selected : null;

    internal static Selectable? SelectedRaw => _selected;

    /// <summary>Gives the keyboard to <paramref name="selectable"/> (null takes it away), telling both sides.</summary>
    public static void SetSelected(Selectable? selectable)
    {
        if (ReferenceEquals(selectable, _selected)) return;
        var old = _selected;
        _selected = selectable;
        if (old != null && old.IsAlive) Safe(old.Deselected);
        if (selectable != null) Safe(selectable.Selected);
    }

    /// <summary>
    /// Presses the pointer on <paramref name="target"/> as if it were the topmost element under it (for tests and
    /// scripted tutorials): handlers at or above the target hear the down, as a real press would send it.
    /// </summary>
    public static void SimulatePress(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Data.Position = Data.PressPosition = CentreOf(target);
        Data.Delta = Vector2.Zero;
        Press(target, Data.Position);
    }

    /// <summary>Releases a press begun by <see cref="SimulatePress"/>; a release over the pressed target clicks it.</summary>
    public static void SimulateRelease(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Data.Position = CentreOf(target);
        Release(target);
    }

    /// <summary>A press and release on <paramref name="target"/>, raising its click like a tap would.</summary>
    public static void SimulateClick(SceneObject target)
    {
        SimulatePress(target);
        SimulateRelease(target);
    }

    /// <summary>The graphic under the pointer this frame, or null.</summary>
    public static Graphic? Hovered { get; private set; }

    /// <summary>True when the pointer is over a UI graphic that takes rays this frame.</summary>
    public static bool IsPointerOverUi => Hovered != null;

    /// <summary>True while a press that started on the UI is held (world code should not treat it as a tap).</summary>
    public static bool IsPressOnUi => _pressTarget != null || _clickCandidate != null || _dragTarget != null;

    public static void Install() => EngineLoop.UiEventStage = Run;

    /// <summary>The topmost graphic that takes rays at a screen point, from the last layout pass.</summary>
    public static Graphic? RaycastTop(Vector2 screen)
    {
        var graphics = UiLayout.DrawOrder;
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.RaycastTarget || g.RaycastBlocked || !g.IsActiveAndEnabled) continue;
            if (g.ContainsScreenPoint(screen)) return g;
        }

        return null;
    }

    public static void Run()
    {
        UiLayout.Refresh();
        var position = Input.PointerPosition;
        var present = Input.PointerPresent;
        var version = UiLayout.Version;
        if (version == _routedVersion && present == _routedPresent && position == _routedPosition && !Input.GetMouseButtonDown(0) && !Input.GetMouseButton(0)
            && !Input.GetMouseButtonUp(0) && Input.Wheel == 0)
        {
            Data.Delta = Input.PointerDelta;
            return;
        }

        // Taken before anything is sent: what a handler changes now is routed again next frame.
        _routedVersion = version;
        _routedPosition = position;
        _routedPresent = present;
        RoutedFrames++;
        var hit = present ? RaycastTop(position) : null;
        Hovered = hit;
        var hitObject = hit?.SceneObject;
        Data.Position = position;
        Data.Delta = Input.PointerDelta;
        Data.Hovered = hit;
        Data.Button = 0;
        Data.ScrollDelta = 0;
        Data.Used = false;

        var enter = FindHandler<IPointerEnterHandler>(hitObject);
        if (!ReferenceEquals(enter, _enterTarget))
        {
            if (IsLive(_enterTarget)) Send(_enterTarget!, SendExit);
            _enterTarget = enter;
            if (enter != null) Send(enter, SendEnter);
        }

        if (Input.GetMouseButtonDown(0)) Press(hitObject, position);
        if (Input.GetMouseButton(0)) Drag(position);
        if (Input.GetMouseButtonUp(0)) Release(hitObject);

        if (Input.Wheel != 0)
        {
            var scroll = FindHandler<IScrollHandler>(hitObject);
            if (scroll != null)
            {
                Data.ScrollDelta = Input.Wheel;
                Send(scroll, SendScroll);
            }
        }
    }

    public static void Reset()
    {
        Hovered = null;
        _enterTarget = _pressTarget = _clickCandidate = _dragTarget = _lastClickTarget = null;
        _lastClickTime = float.NegativeInfinity;
        _clickCount = 0;
        _dragging = false;
        _selected = null;
        _routedVersion = -1;
        RoutedFrames = 0;
        UiLayout.Reset();
    }

    private static void Press(SceneObject? hitObject, Vector2 position)
    {
        Data.PressPosition = position;
        Data.Dragging = false;
        _dragging = false;
        _pressTarget = FindHandler<IPointerDownHandler>(hitObject);
        _clickCandidate = FindHandler<IPointerClickHandler>(hitObject);
        _dragTarget = FindHandler<IDragHandler>(hitObject);
        Data.PressTarget = _pressTarget ?? _clickCandidate;
        SetSelected(FindSelectable(hitObject));
        if (_pressTarget != null) Send(_pressTarget, SendDown);
    }

    private static void Drag(Vector2 position)
    {
        if (!IsLive(_dragTarget)) return;
        if (!_dragging)
        {
            if (Vector2.Distance(position, Data.PressPosition) < DragThreshold) return;
            _dragging = true;
            Data.Dragging = true;
            Send(_dragTarget!, SendBeginDrag);
        }

        if (Data.Delta != Vector2.Zero) Send(_dragTarget!, SendDrag);
    }

    private static void Release(SceneObject? hitObject)
    {
        if (IsLive(_pressTarget)) Send(_pressTarget!, SendUp);
        var click = FindHandler<IPointerClickHandler>(hitObject);
        if (!_dragging && click != null && ReferenceEquals(click, _clickCandidate))
        {
            var now = Time.UnscaledTime;
            _clickCount = ReferenceEquals(click, _lastClickTarget) && now - _lastClickTime <= DoubleClickTime ? _clickCount + 1 : 1;
            _lastClickTarget = click;
            _lastClickTime = now;
            Data.ClickCount = _clickCount;
            Send(click, SendClick);
        }

        if (_dragging && IsLive(_dragTarget))
        {
            Data.Dragging = false;
            Send(_dragTarget!, SendEndDrag);
        }

        _dragging = false;
        Data.Dragging = false;
        _pressTarget = _clickCandidate = _dragTarget = null;
        Data.PressTarget = null;
    }

    private static Selectable? FindSelectable(SceneObject? start)
    {
        for (var node = start; node != null; node = node.Parent)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Selectable s && s.IsActiveAndEnabled) return s.IsInteractable() ? s : null;
            }
        }

        return null;
    }

    private static Vector2 CentreOf(SceneObject target) =>
        target.Transform is RectTransform rt ? rt.LocalToScreen(rt.Rect.Center) : Vector2.Zero;

    private static void Safe(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static bool IsLive(SceneObject? o) => o != null && o.IsAlive && o.ActiveInHierarchy;

    /// <summary>The nearest object at or above <paramref name="start"/> with a live component implementing T.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var node = start; node != null; node = node.Parent)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled) return node;
            }
        }

        return null;
    }

    private static void Send<T>(SceneObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                call(handler, Data);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
