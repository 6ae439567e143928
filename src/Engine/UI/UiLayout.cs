using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// The UI pass shared by drawing and pointer routing: finds the live canvases, sorts them (sorting order, then
/// hierarchy order), lays out every rectangle top-down and lists the graphics in painting order with their screen
/// matrices and canvas-group state. The event system runs it at the start of a frame, the render queue at its end.
/// A canvas is laid out again only when something under it changed (a rectangle, a transform, a text, a component's
/// settings, a child, an object switched on or off), the window's size, the text measurer or, for a canvas in the
/// world, the camera; a change to which canvases there are, or to their order, finds and lays out all of them. A
/// pass that still moved something keeps its canvas dirty for the next one, so a layout that takes two passes to
/// settle settles as it did when every frame laid everything out.
/// </summary>
public static class UiLayout
{
    private struct CanvasEntry
    {
        public Canvas Canvas;
        public int Ordinal;
    }

    private sealed class CanvasOrder : IComparer<CanvasEntry>
    {
        public int Compare(CanvasEntry a, CanvasEntry b)
        {
            var c = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
            return c != 0 ? c : a.Ordinal.CompareTo(b.Ordinal);
        }
    }

    private static readonly Comparison<CanvasEntry> Comparison = new CanvasOrder().Compare;
    private static readonly List<CanvasEntry> Canvases = new();

    private static int _ordinal;
    private static bool _everything = true;
    private static bool _refind;
    private static int _stamp;
    private static int _screenWidth;
    private static int _screenHeight;
    private static ITextMeasurer? _measurer;
    private static Camera? _camera;
    private static Matrix3x2 _cameraMatrix;

    /// <summary>Graphics in the order they are painted (the last is on top).</summary>
    internal static readonly List<Graphic> DrawOrder = new();

    public static IReadOnlyList<Graphic> Graphics => DrawOrder;

    /// <summary>Moves on whenever a pass changed what the pointer could hit, or something it tests changed.</summary>
    internal static int Version { get; private set; }

    /// <summary>Canvases laid out by the last pass (for tests and probes).</summary>
    public static int LastPassCanvases { get; private set; }

    public static void Refresh()
    {
        var camera = Camera.Main;
        var cameraMatrix = camera?.WorldToScreenMatrix ?? Matrix3x2.Identity;
        var cameraMoved = !ReferenceEquals(camera, _camera) || cameraMatrix != _cameraMatrix;
        _camera = camera;
        _cameraMatrix = cameraMatrix;
        if (Screen.Width != _screenWidth || Screen.Height != _screenHeight || !ReferenceEquals(TextMeasurer.Current, _measurer))
        {
            _screenWidth = Screen.Width;
            _screenHeight = Screen.Height;
            _measurer = TextMeasurer.Current;
            _everything = true;
        }

        LastPassCanvases = 0;
        if (_everything || _refind)
        {
            var all = _everything;
            _everything = _refind = false;
            var previous = _stamp++;
            Canvases.Clear();
            _ordinal = 0;
            var roots = SceneWorld.Roots;
            for (var i = 0; i < roots.Count; i++) FindCanvases(roots[i]);
            var entries = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Canvases);
            entries.Sort(Comparison);
            for (var i = 0; i < entries.Length; i++)
            {
                var canvas = entries[i].Canvas;
                // A canvas that was listed last time and has not changed keeps what its last pass found.
                var known = canvas.ListedIn == previous && canvas.LaidOut != null;
                canvas.ListedIn = _stamp;
                if (all || !known || canvas.LayoutDirty || (cameraMoved && !canvas.OwnsLayout)) LayOutCanvas(canvas);
            }

            Gather();
            return;
        }

        var any = false;
        var routing = false;
        for (var i = 0; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i].Canvas;
            if (!canvas.LayoutDirty && !(cameraMoved && !canvas.OwnsLayout)) continue;
            routing |= LayOutCanvas(canvas);
            any = true;
        }

        if (!any) return;
        Gather();
        // Only a canvas with something the pointer can hit, before or after, changes what the pointer finds.
        if (routing) Version++;
    }

    public static void Reset()
    {
        Canvases.Clear();
        DrawOrder.Clear();
        _everything = true;
        _refind = false;
        _camera = null;
        _measurer = null;
        _screenWidth = _screenHeight = 0;
        LastPassCanvases = 0;
        Version++;
    }

    /// <summary>
    /// Which canvases there are, or their order, may have changed: the next pass finds them again and lays out the
    /// new ones and those that changed.
    /// </summary>
    internal static void Refind()
    {
        _refind = true;
        Version++;
    }

    /// <summary>The pointer's tests changed without the layout (a graphic starts or stops taking rays).</summary>
    internal static void RoutingChanged() => Version++;

    /// <summary>A rectangle's own settings or place changed: its canvas lays out again (all of them if it has none yet).</summary>
    internal static void Touch(RectTransform rt)
    {
        var canvas = rt.LaidOutBy;
        if (canvas != null) canvas.LayoutDirty = true;
        else Changed(rt.SceneObject, rt.SceneObject, false);
    }

    /// <summary>A component's settings that the layout reads changed.</summary>
    internal static void Touch(Component component)
    {
        if (component.SceneObject == null) return;
        if (component.Transform is RectTransform rt) Touch(rt);
        else Changed(component.SceneObject, component.SceneObject, false);
    }

    /// <summary>An object was switched on or off or queued for destruction.</summary>
    internal static void ObjectChanged(SceneObject o) => Changed(o, o, true);

    /// <summary><paramref name="child"/> came under <paramref name="parent"/>, left it or moved among its siblings.</summary>
    internal static void ChildChanged(SceneObject parent, SceneObject child) => Changed(parent, child, false);

    /// <summary>
    /// A root object left the roots (<paramref name="leaving"/>), came to them or moved among them: that matters when
    /// it is or holds a rectangle (one that leaves matters only if a pass had laid it out: a new object leaves the
    /// roots for its parent as it is made).
    /// </summary>
    internal static void RootChanged(SceneObject o, bool leaving)
    {
        if (_everything || _refind) return;
        if (o.Transform is RectTransform rt && (!leaving || rt.LaidOutBy != null)) Refind();
        else if (HoldsRectangles(o)) Refind();
    }

    /// <summary>A component became live or stopped being live.</summary>
    internal static void LiveChanged(Component c)
    {
        switch (c)
        {
            case Canvas:
                Refind();
                break;
            case Graphic or CanvasGroup or RectClip or LayoutGroup or ContentSizeFitter or LayoutElement:
                Changed(c.SceneObject, c.SceneObject, false);
                break;
            case IPointerEnterHandler or IPointerExitHandler or IPointerDownHandler or IPointerUpHandler or IPointerClickHandler
                or IDragHandler or IBeginDragHandler or IEndDragHandler or IScrollHandler or Selectable:
                RoutingChanged();
                break;
        }
    }

    /// <summary>
    /// Inside a canvas only that canvas lays out again; a canvas's own object switched or destroyed, or rectangles
    /// coming or going outside any canvas, change the list of canvases. World objects with nothing of the UI in or
    /// below them (effects, fighters' bones) change nothing here.
    /// </summary>
    private static void Changed(SceneObject at, SceneObject subject, bool membership)
    {
        if (_everything) return;
        var sawRect = false;
        for (var node = at; node != null; node = node.Parent)
        {
            if (node.Transform is not RectTransform rt) continue;
            var canvas = rt.LaidOutBy;
            if (canvas == null)
            {
                // Not laid out yet: the canvas above it, if any, lays it out.
                sawRect = true;
                continue;
            }

            if (membership && ReferenceEquals(node, subject) && ReferenceEquals(canvas.SceneObject, node))
            {
                Refind();
                return;
            }

            canvas.LayoutDirty = true;
            Version++;
            return;
        }

        // Outside every laid-out canvas: a rectangle here is a new canvas or under one (found and laid out as new), or
        // under none (not drawn).
        if (sawRect || subject.Transform is RectTransform || HoldsRectangles(subject)) Refind();
    }

    private static bool HoldsRectangles(SceneObject o)
    {
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Transform is RectTransform || HoldsRectangles(children[i])) return true;
        }

        return false;
    }

    /// <summary>The draw order: each canvas's graphics, canvas by canvas.</summary>
    private static void Gather()
    {
        DrawOrder.Clear();
        for (var i = 0; i < Canvases.Count; i++) DrawOrder.AddRange(Canvases[i].Canvas.LaidOut!);
    }

    private static void FindCanvases(SceneObject o)
    {
        if (!o.ActiveInHierarchy || o.DestroyQueued) return;
        _ordinal++;
        var canvas = LiveCanvas(o);
        if (canvas != null)
        {
            // Nested canvases draw with the canvas they sit in.
            Canvases.Add(new CanvasEntry { Canvas = canvas, Ordinal = _ordinal });
            return;
        }

        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) FindCanvases(children[i]);
    }

    private static Canvas? LiveCanvas(SceneObject o)
    {
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas c && c.IsActiveAndEnabled && o.Transform is RectTransform) return c;
        }

        return null;
    }

    /// <summary>Lays a canvas out; true when it had or has something the pointer can hit.</summary>
    private static bool LayOutCanvas(Canvas canvas)
    {
        // Cleared first: whatever this pass still moves marks the canvas again, for one more pass next time.
        canvas.LayoutDirty = false;
        var graphics = canvas.LaidOut ??= new List<Graphic>();
        var hittable = AnyHittable(graphics);
        graphics.Clear();
        LastPassCanvases++;
        var rt = canvas.RectTransform;
        rt.LaidOutBy = canvas;
        rt.Refresh();
        Matrix3x2.Invert(rt.WorldMatrix, out var fromWorld);
        var toScreen = fromWorld * canvas.LocalToScreenMatrix();
        Visit(canvas.SceneObject, canvas, graphics, toScreen, 1f, true, false, default);
        return hittable || AnyHittable(graphics);
    }

    private static bool AnyHittable(List<Graphic> graphics)
    {
        for (var i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (g.RaycastTarget && !g.RaycastBlocked) return true;
        }

        return false;
    }

    private static void Visit(SceneObject o, Canvas canvas, List<Graphic> graphics, in Matrix3x2 canvasWorldToScreen, float alpha, bool blocks, bool clipped, Rect clip)
    {
        var components = o.ComponentList;
        var matrix = o.Transform.WorldMatrix * canvasWorldToScreen;
        if (o.Transform is RectTransform ownRect)
        {
            ownRect.ScreenMatrix = matrix;
            ownRect.LaidOutBy = canvas;
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectClip rc && rc.IsActiveAndEnabled && o.Transform is RectTransform clipRect)
            {
                var own = ScreenBounds(clipRect.Rect, matrix);
                clip = clipped ? Intersect(clip, own) : own;
                clipped = true;
                continue;
            }

            if (components[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
            if (g.IgnoreParentGroups)
            {
                alpha = g.Alpha;
                blocks = g.BlocksRaycasts;
            }
            else
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.IsActiveAndEnabled) continue;
            graphic.ScreenMatrix = matrix;
            graphic.GroupAlpha = alpha;
            graphic.RaycastBlocked = !blocks;
            graphic.LaidOutCanvas = canvas;
            graphic.Clipped = clipped;
            graphic.ClipRect = clip;
            graphics.Add(graphic);
        }

        var children = o.ChildList;
        if (children.Count == 0) return;
        var parentRect = o.Transform is RectTransform prt ? prt.Rect : default;
        // Children size themselves first (content size fitters), then a layout group here places them; both
        // before the children lay out their own subtrees, so one pass settles a screen.
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || child.DestroyQueued || child.Transform is not RectTransform crt) continue;
            crt.LaidOutBy = canvas;
            var cc = child.ComponentList;
            for (var k = 0; k < cc.Count; k++)
            {
                if (cc[k] is ContentSizeFitter fitter && fitter.IsActiveAndEnabled) fitter.Fit(crt, parentRect);
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup group && group.IsActiveAndEnabled) group.Arrange(parentRect);
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || child.DestroyQueued) continue;
            if (child.Transform is RectTransform crt) crt.Layout(parentRect);
            Visit(child, canvas, graphics, canvasWorldToScreen, alpha, blocks, clipped, clip);
        }
    }

    private static Rect ScreenBounds(in Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static Rect Intersect(in Rect a, in Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }
}
