using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// The root of a UI tree. A screen-space canvas covers the window and measures it in units where the window is
/// <see cref="ReferenceHeight"/> tall, whatever its pixel size; its width follows the aspect. Canvases draw after
/// the world, lower <see cref="SortingOrder"/> first, ties in hierarchy order.
/// The canvas object must carry a <see cref="RectTransform"/> (see <see cref="Create"/>).
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceHeight = 1000f;

    /// <summary>Sprite pixels per canvas unit are sprite pixels per unit over this (nine-slice borders use it).</summary>
    public const float ReferencePixelsPerUnit = 100f;

    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpace;
    private int _sortingOrder;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            if (_renderMode == value) return;
            _renderMode = value;
            UiLayout.Touch(this);
            UiLayout.Refind();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            UiLayout.Refind();
        }
    }

    /// <summary>Something under the canvas changed since its last layout pass.</summary>
    internal bool LayoutDirty = true;

    /// <summary>The canvas's graphics from its last layout pass, in painting order; a copy starts without.</summary>
    [NonCloned]
    internal List<Graphic>? LaidOut;

    /// <summary>The search for canvases that last listed this one; a copy was never listed.</summary>
    [NonCloned]
    internal int ListedIn;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => RenderMode == CanvasRenderMode.ScreenSpace ? Screen.Height / ReferenceHeight : 1f;

    /// <summary>The window in canvas units: 1000 high, as wide as the aspect makes it.</summary>
    public Vector2 ScreenSizeInUnits => new(Screen.Width / ScaleFactor, ReferenceHeight);

    public RectTransform RectTransform => (RectTransform)Transform;

    internal bool OwnsLayout => RenderMode == CanvasRenderMode.ScreenSpace;

    internal long CreationOrder => CreationIndex;

    /// <summary>A root object with a rectangle and a screen-space canvas.</summary>
    public static Canvas Create(string name, int sortingOrder = 0, SceneObject? parent = null)
    {
        var rt = RectTransform.Create(name, parent);
        var canvas = new Canvas { SortingOrder = sortingOrder };
        // Known at once, so children placed while a scene is still being built see the window's size.
        rt.OwnerCanvas = canvas;
        rt.SceneObject.AddComponent(canvas);
        return canvas;
    }

    protected override void Awake()
    {
        if (Transform is RectTransform rt) rt.OwnerCanvas = this;
        else Log.Error($"Canvas on '{SceneObject.Name}' needs a RectTransform; create the object with RectTransform.Create.");
    }

    /// <summary>The matrix from this canvas's own space to screen pixels.</summary>
    public Matrix3x2 LocalToScreenMatrix()
    {
        if (RenderMode == CanvasRenderMode.ScreenSpace)
        {
            var s = ScaleFactor;
            var r = RectTransform.Rect;
            // Canvas space has y up; the window has y down with the origin at its top left.
            return Matrix3x2.CreateTranslation(-r.X, -r.Y)
                   * Matrix3x2.CreateScale(s, -s)
                   * Matrix3x2.CreateTranslation(0, Screen.Height);
        }

        var camera = Camera.Main;
        var world = Transform.WorldMatrix;
        return camera == null ? world : world * camera.WorldToScreenMatrix;
    }

    /// <summary>The canvas that draws <paramref name="o"/>: the nearest one on it or above it.</summary>
    public static Canvas? Of(SceneObject o)
    {
        for (var node = o; node != null; node = node.Parent)
        {
            var c = node.GetComponent<Canvas>();
            if (c != null) return c;
        }

        return null;
    }
}
