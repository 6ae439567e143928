using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// The layout rectangle of a UI object. Its corners hang on anchors in the parent's rectangle (normalised, 0,0 the
/// parent's bottom left); the pivot is the point the object sits, rotates and scales at. The local position of the
/// transform is the pivot's place relative to the parent's pivot, kept in step with <see cref="AnchoredPosition"/>,
/// so code that moves the transform directly (tweens sliding a panel) moves the rectangle too.
/// </summary>
public sealed class RectTransform : Transform, ICloneableTransform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchorReference;
    private Rect _rect = new(-50f, -50f, 100f, 100f);

    /// <summary>Set by a canvas on its own rectangle: the canvas decides its size, not the anchors.</summary>
    internal Canvas? OwnerCanvas;

    /// <summary>Own space to screen pixels, from the last UI layout pass (identity before the first).</summary>
    internal Matrix3x2 ScreenMatrix = Matrix3x2.Identity;

    /// <summary>The canvas whose layout pass last placed this rectangle; a change here lays that canvas out again.</summary>
    internal Canvas? LaidOutBy;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => ChangeAnchoring(value, _anchorMax, _pivot);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => ChangeAnchoring(_anchorMin, value, _pivot);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => ChangeAnchoring(_anchorMin, _anchorMax, value);
    }

    /// <summary>The pivot's offset from the anchor point (the pivot-weighted point between the anchors).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Refresh();
            var p = LocalPosition;
            return new Vector2(p.X, p.Y) - _anchorReference;
        }
        set
        {
            Refresh();
            var z = LocalPosition.Z;
            LocalPosition = new Vector3(value + _anchorReference, z);
        }
    }

    /// <summary>How much bigger the rectangle is than the distance between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value) return;
            _sizeDelta = value;
            UiLayout.Touch(this);
        }
    }

    /// <summary>The rectangle in the object's own space (the pivot at 0,0), as the parent's layout makes it now.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>The rectangle's size; setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set
        {
            var parent = ParentRect();
            var span = (_anchorMax - _anchorMin) * parent.Size;
            SizeDelta = value - span;
        }
    }

    /// <summary>Anchors both corners at one point of the parent, with a fixed size.</summary>
    public void SetAnchor(Vector2 anchor, Vector2 position, Vector2 size)
    {
        ChangeAnchoring(anchor, anchor, _pivot);
        SizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>Stretches the rectangle over the whole parent, inset by nothing.</summary>
    public void Stretch()
    {
        ChangeAnchoring(Vector2.Zero, Vector2.One, _pivot);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The four corners in world space (bottom left, top left, top right, bottom right).</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>Where a screen point (window pixels) falls in this rectangle's own space, as last laid out.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ScreenMatrix, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>A point of this rectangle's own space in window pixels, as last laid out.</summary>
    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, ScreenMatrix);

    /// <summary>
    /// Placement by a layout group: anchored at the parent's top left, the rectangle's top left
    /// <paramref name="offset"/> right of and below it (y grows downwards), <paramref name="size"/> big. Writes the
    /// fields directly: the parent's rectangle is known, so nothing walks up the tree.
    /// </summary>
    internal void SetLayoutRect(in Rect parent, Vector2 offset, Vector2 size)
    {
        var corner = new Vector2(parent.XMin, parent.YMax);
        _anchorMin = _anchorMax = new Vector2(0f, 1f);
        _sizeDelta = size;
        _anchorReference = corner;
        var z = LocalPosition.Z;
        var pivotPoint = new Vector2(corner.X + offset.X + size.X * _pivot.X, corner.Y - offset.Y - size.Y * (1f - _pivot.Y));
        var p = LocalPosition;
        if (p.X != pivotPoint.X || p.Y != pivotPoint.Y) LocalPosition = new Vector3(pivotPoint, z);
        SetRect(new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y));
    }

    /// <summary>The size this rectangle has inside a known parent rectangle.</summary>
    internal Vector2 SizeWithin(in Rect parent) => (_anchorMax - _anchorMin) * parent.Size + _sizeDelta;

    /// <summary>Sets the size along one axis (0 x, 1 y) inside a known parent rectangle, keeping the anchors.</summary>
    internal void SetSizeInParent(in Rect parent, int axis, float size)
    {
        var span = (_anchorMax - _anchorMin) * parent.Size;
        var value = size - (axis == 0 ? span.X : span.Y);
        ref var field = ref axis == 0 ? ref _sizeDelta.X : ref _sizeDelta.Y;
        if (field == value) return;
        field = value;
        // Sized by a fitter in the pass: its canvas takes one more pass, in case the new size changes what the sizes before it read.
        UiLayout.Touch(this);
    }

    /// <summary>A new UI object (one with a rectangle) under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, SceneObject? parent = null) =>
        (RectTransform)new SceneObject(name, parent, new RectTransform()).Transform;

    protected internal override void OnTransformChanged() => UiLayout.Touch(this);

    void ICloneableTransform.CopyTo(Transform target)
    {
        if (target is not RectTransform rt) return;
        rt._anchorMin = _anchorMin;
        rt._anchorMax = _anchorMax;
        rt._pivot = _pivot;
        rt._sizeDelta = _sizeDelta;
        rt._anchorReference = _anchorReference;
        rt._rect = _rect;
    }

    /// <summary>Recomputes the rectangle from the parent's (walking up as far as needed).</summary>
    internal void Refresh() => Layout(ParentRect());

    /// <summary>Lays this rectangle out inside a parent rectangle given in the parent's own space.</summary>
    internal void Layout(in Rect parent)
    {
        if (OwnerCanvas != null && OwnerCanvas.OwnsLayout)
        {
            var size = OwnerCanvas.ScreenSizeInUnits;
            SetRect(new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y));
            return;
        }

        var min = parent.Min + _anchorMin * parent.Size;
        var max = parent.Min + _anchorMax * parent.Size;
        var reference = min + (max - min) * _pivot;
        var rectSize = max - min + _sizeDelta;
        SetRect(new Rect(-rectSize.X * _pivot.X, -rectSize.Y * _pivot.Y, rectSize.X, rectSize.Y));
        if (reference == _anchorReference) return;
        // The anchored position is what stays put when the parent changes; shift the transform to keep it.
        var p = LocalPosition;
        var shift = reference - _anchorReference;
        _anchorReference = reference;
        LocalPosition = new Vector3(p.X + shift.X, p.Y + shift.Y, p.Z);
    }

    /// <summary>
    /// A new size lays the canvas out once more: what was measured against the old one earlier in a pass (a text's
    /// wrapping, a fitter) is measured again, as it was when every frame laid everything out.
    /// </summary>
    private void SetRect(in Rect rect)
    {
        if (_rect == rect) return;
        _rect = rect;
        UiLayout.Touch(this);
    }

    private Rect ParentRect()
    {
        var parent = SceneObject?.Parent?.Transform;
        return parent is RectTransform rt ? rt.Rect : default;
    }

    private void ChangeAnchoring(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var anchored = AnchoredPosition;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        UiLayout.Touch(this);
        var parent = ParentRect();
        var min = parent.Min + _anchorMin * parent.Size;
        var max = parent.Min + _anchorMax * parent.Size;
        _anchorReference = min + (max - min) * _pivot;
        AnchoredPosition = anchored;
    }
}
