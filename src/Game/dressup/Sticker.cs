using System.Numerics;
using Assets.Quorvale.Scripts.Common.Tweens;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>
/// The sticker the player drags onto its place in the constructor's picture. Close to its place (see
/// <see cref="StickerSnap"/>) it sits exactly on it and the place shows the piece; further away the place shows a
/// white shape with its outline. Released on its place it is placed; released elsewhere it slides back.
/// </summary>
public sealed class Sticker : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public AnimationCurve AnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>The transform of the current sticker copy.</summary>
    public RectTransform? Target;

    /// <summary>The fragment it belongs on.</summary>
    public Fragment? Destination;

    private Vector3 _basePosition;
    private Vector2 _offset;
    private RectTransform _rect = null!;

    /// <summary>The distance between the copy and its place, in world units (x and y only).</summary>
    public float Gap => Target == null || Destination == null ? float.MaxValue : Vector2.Distance(World(Target), World((RectTransform)Destination.Transform));

    public void OnBeginDrag(PointerEventData data)
    {
        // From where the press began: the drag starts only after the pointer has moved a little.
        var parent = (RectTransform)_rect.Parent!;
        if (parent.ScreenToLocal(data.PressPosition, out var local)) _offset = _rect.AnchoredPosition - local;
        Constructor.Instance?.HideDragTip();
    }

    public void OnDrag(PointerEventData data)
    {
        var parent = (RectTransform)_rect.Parent!;
        if (!parent.ScreenToLocal(data.Position, out var local)) return;
        _rect.AnchoredPosition = local + _offset;
        if (Target == null || Destination == null) return;
        if (Gap < StickerSnap.Distance)
        {
            // Sit exactly on the place.
            if (parent.ScreenToLocal(Centre(Target), out var from) && parent.ScreenToLocal(Centre((RectTransform)Destination.Transform), out var to))
                _rect.AnchoredPosition += to - from;
            Destination.ShowPiece();
        }
        else
        {
            Destination.ShowWhite();
        }
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (Target != null && Destination != null && Gap < StickerSnap.Distance)
        {
            Constructor.Instance?.OnStickerPlaced();
            return;
        }

        var tween = Tween.Position(_rect, _basePosition, 0.25f, true);
        tween.AnimationCurve = AnimationCurve;
    }

    /// <summary>Back to where it started, at once.</summary>
    public void ResetPosition() => _rect.LocalPosition = _basePosition;

    protected override void Awake()
    {
        _rect = (RectTransform)Transform;
        _basePosition = _rect.LocalPosition;
    }

    /// <summary>A point of the interface in world units: its screen point in canvas units over <see cref="StickerSnap.UnitsPerWorld"/>.</summary>
    private static Vector2 World(RectTransform rect)
    {
        var scale = Canvas.Of(rect.SceneObject)?.ScaleFactor ?? 1f;
        var screen = Centre(rect);
        return new Vector2(screen.X, -screen.Y) / scale / StickerSnap.UnitsPerWorld;
    }

    private static Vector2 Centre(RectTransform rect)
    {
        var r = rect.Rect;
        return rect.LocalToScreen(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
    }
}
