using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// The UI pass shared by drawing and pointer routing: finds the live canvases, sorts them (sorting order, then
/// hierarchy order), lays out every rectangle top-down and lists the graphics in painting order with their screen
/// matrices and canvas-group state. The event system runs it at the start of a frame, the render queue at its end.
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

    /// <summary>Graphics in the order they are painted (the last is on top).</summary>
    internal static readonly List<Graphic> DrawOrder = new();

    public static IReadOnlyList<Graphic> Graphics => DrawOrder;

    public static void Refresh()
    {
        Canvases.Clear();
        DrawOrder.Clear();
        _ordinal = 0;
        var roots = SceneWorld.Roots;
        for (var i = 0; i < roots.Count; i++) FindCanvases(roots[i]);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Canvases).Sort(Comparison);
        for (var i = 0; i < Canvases.Count; i++) LayOutCanvas(Canvases[i].Canvas);
    }

    public static void Reset()
    {
        Canvases.Clear();
        DrawOrder.Clear();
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

    private static void LayOutCanvas(Canvas canvas)
    {
        var rt = canvas.RectTransform;
        rt.Refresh();
        Matrix3x2.Invert(rt.WorldMatrix, out var fromWorld);
        var toScreen = fromWorld * canvas.LocalToScreenMatrix();
        Visit(canvas.SceneObject, canvas, toScreen, 1f, true, false, default);
    }

    private static void Visit(SceneObject o, Canvas canvas, in Matrix3x2 canvasWorldToScreen, float alpha, bool blocks, bool clipped, Rect clip)
    {
        var components = o.ComponentList;
        var matrix = o.Transform.WorldMatrix * canvasWorldToScreen;
        if (o.Transform is RectTransform ownRect) ownRect.ScreenMatrix = matrix;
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
            DrawOrder.Add(graphic);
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
            Visit(child, canvas, canvasWorldToScreen, alpha, blocks, clipped, clip);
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
