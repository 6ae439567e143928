namespace Tollivar.Engine;

/// <summary>
/// The minimum, preferred and flexible sizes an element offers a layout, in canvas units along one axis (0 width,
/// 1 height). A <see cref="LayoutElement"/> value wins; otherwise a layout group on the element, then a text, then
/// an image with a sprite (its pixel size) answers; an element with none of these asks for nothing.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis)
    {
        Find(rt.SceneObject, out var element, out var group, out _, out _);
        if (element != null && element.Min(axis) >= 0) return element.Min(axis);
        return group?.GetMinSize(axis) ?? 0f;
    }

    /// <summary>
    /// The preferred size; for heights, <paramref name="widthHint"/> is the width the element will have (wrapped
    /// text and grids need it), the rectangle's current width when not given.
    /// </summary>
    public static float GetPreferredSize(RectTransform rt, int axis, float widthHint = float.NaN)
    {
        Find(rt.SceneObject, out var element, out var group, out var text, out var image);
        var min = element != null && element.Min(axis) >= 0 ? element.Min(axis) : group?.GetMinSize(axis) ?? 0f;
        if (element != null && element.Preferred(axis) >= 0) return MathF.Max(min, element.Preferred(axis));
        if (axis == 1 && float.IsNaN(widthHint)) widthHint = rt.Rect.Width;
        float preferred;
        if (group != null)
        {
            preferred = group.GetPreferredSize(axis, widthHint);
        }
        else if (text != null)
        {
            preferred = axis == 0
                ? text.GetPreferredSize().X
                : text.GetPreferredSize(text.Wrap ? widthHint : float.PositiveInfinity).Y;
        }
        else if (image?.Sprite is { } sprite && image.Type != ImageType.Sliced)
        {
            var unitsPerPixel = Canvas.ReferencePixelsPerUnit / sprite.PixelsPerUnit;
            preferred = (axis == 0 ? sprite.Rect.Width : sprite.Rect.Height) * unitsPerPixel;
        }
        else
        {
            preferred = 0f;
        }

        return MathF.Max(min, preferred);
    }

    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        Find(rt.SceneObject, out var element, out _, out _, out _);
        return element != null && element.Flexible(axis) >= 0 ? element.Flexible(axis) : 0f;
    }

    /// <summary>Whether layout groups place this child (active, alive, with a rectangle, not ignoring layout).</summary>
    internal static bool TakesPart(SceneObject child, out RectTransform rt)
    {
        rt = null!;
        if (!child.ActiveInHierarchy || child.DestroyQueued || child.Transform is not RectTransform r) return false;
        var components = child.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutElement { IgnoreLayout: true } e && e.IsActiveAndEnabled) return false;
        }

        rt = r;
        return true;
    }

    private static void Find(SceneObject o, out LayoutElement? element, out LayoutGroup? group, out Text? text, out Image? image)
    {
        element = null;
        group = null;
        text = null;
        image = null;
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            switch (c)
            {
                case LayoutElement e: element ??= e; break;
                case LayoutGroup g: group ??= g; break;
                case Text t: text ??= t; break;
                case Image im: image ??= im; break;
            }
        }
    }
}
