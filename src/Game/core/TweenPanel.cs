using System.Numerics;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// Shows and hides a screen's panel by sliding it in from an edge of the window and out to it, optionally fading
/// it through its canvas group and growing it from a smaller scale. Everything runs in real time, so panels still
/// move while the game is paused. A transition started against a running one takes over from where the panel
/// stands; the overtaken one never finishes. A hidden panel is deactivated.
/// </summary>
public sealed class TweenPanel : Component
{
    public TweenDirection TweenDirection = TweenDirection.Left;

    /// <summary>Hide to <see cref="CustomTweenPosition"/> instead of past a window edge.</summary>
    public bool UseCustomTweenPosition;

    /// <summary>With a custom position: it is taken from the origin rather than from the shown position.</summary>
    public bool IgnoreStartPosition;

    /// <summary>Offset of the hidden panel (x and y), in the panel's own scale.</summary>
    public Vector3 CustomTweenPosition;

    /// <summary>Seconds a transition takes; screens time their own motions that go with the panel by it.</summary>
    public float DefaultTimeout = 0.4f;

    public AnimationCurve AnimationCurve = AnimationCurve.Linear();

    /// <summary>Fade the panel's canvas group in and out with the slide.</summary>
    public bool Transparency;

    public AnimationCurve TransparencyCurve = AnimationCurve.Linear();

    /// <summary>Scale of the hidden panel; the panel scales only when this is below 1.</summary>
    public float TweenScale = 1f;

    public AnimationCurve TweenScaleCurve = AnimationCurve.Linear();

    private Vector2 _position;
    private bool _initialized;
    private Action? _opened;
    private Action? _hidden;

    public TweenPanelState State { get; private set; }

    /// <summary>The shown (resting) local position, taken at the first transition.</summary>
    public Vector2 ShownPosition => _position;

    public void Show() => Tween(true, DefaultTimeout, TweenDirection);

    public void Show(float timeout) => Tween(true, timeout, TweenDirection);

    public void Show(TweenDirection direction) => Tween(true, DefaultTimeout, direction);

    public void ShowFrom(TweenDirection direction, float timeout) => Tween(true, timeout, direction);

    public void Hide() => Tween(false, DefaultTimeout, TweenDirection);

    public void Hide(float timeout) => Tween(false, timeout, TweenDirection);

    public void HideTo(TweenDirection direction) => Tween(false, DefaultTimeout, direction);

    public void Hide(TweenDirection direction, float timeout) => Tween(false, timeout, direction);

    /// <summary>Opens or closes the panel; ignored when it is already open or opening (closed or closing).</summary>
    public void Tween(bool open, float timeout, TweenDirection direction)
    {
        if (open ? State is TweenPanelState.Opened or TweenPanelState.Opening : State is TweenPanelState.Hidden or TweenPanelState.Hiding) return;
        if (!_initialized)
        {
            var p = Transform.LocalPosition;
            _position = new Vector2(p.X, p.Y);
            _initialized = true;
        }

        State = open ? TweenPanelState.Opening : TweenPanelState.Hiding;
        var group = GetComponent<CanvasGroup>();
        if (open)
        {
            Transform.LocalPosition = new Vector3(GetHiddenPosition(direction), 0f);
            if (Transparency && group != null) group.Alpha = 0f;
            // A panel that was never active wakes here, which marks it opened while the slide still runs.
            SceneObject.SetActive(true);
        }

        var target = open ? _position : GetHiddenPosition(direction);
        var slide = TweenUnscaled.Position(Transform, Transform.LocalPosition, new Vector3(target, 0f), timeout, true);
        slide.AnimationCurve = AnimationCurve;
        slide.OnComplete = open ? (_opened ??= Opened) : (_hidden ??= Hidden);

        if (Transparency && group != null)
        {
            TweenUnscaled.Alpha(group, group.Alpha, open ? 1f : 0f, timeout).AnimationCurve = TransparencyCurve;
        }

        // The scale keeps the panel's own pace, whatever timeout the slide was given.
        if (TweenScale < 1f)
        {
            TweenUnscaled.Scale(Transform, open ? TweenScale : 1f, open ? 1f : TweenScale, DefaultTimeout, true).AnimationCurve = TweenScaleCurve;
        }

        if (group != null) group.Interactable = open;
    }

    /// <summary>
    /// Where the hidden panel stands, in local coordinates: one window width (in canvas units, as wide as the
    /// window's aspect makes it) to the left or right of the shown position, or one window height up or down.
    /// </summary>
    public Vector2 GetHiddenPosition(TweenDirection tweenDirection)
    {
        if (UseCustomTweenPosition)
        {
            var scale = Transform.LocalScale;
            var offset = new Vector2(CustomTweenPosition.X * scale.X, CustomTweenPosition.Y * scale.Y);
            return IgnoreStartPosition ? offset : _position + offset;
        }

        var height = Canvas.ReferenceHeight;
        var aspect = Camera.Main?.Aspect ?? Screen.Aspect;
        return tweenDirection switch
        {
            TweenDirection.Left => _position + new Vector2(-height * aspect, 0f),
            TweenDirection.Right => _position + new Vector2(height * aspect, 0f),
            TweenDirection.Up => _position + new Vector2(0f, height),
            TweenDirection.Down => _position + new Vector2(0f, -height),
            TweenDirection.None => _position,
            _ => throw new ArgumentOutOfRangeException(nameof(tweenDirection), tweenDirection, $"Panel '{Name}' has no hidden position for direction {tweenDirection}."),
        };
    }

    protected override void Awake() => State = TweenPanelState.Opened;

    private void Opened() => State = TweenPanelState.Opened;

    private void Hidden()
    {
        State = TweenPanelState.Hidden;
        SceneObject.SetActive(false);
    }
}
