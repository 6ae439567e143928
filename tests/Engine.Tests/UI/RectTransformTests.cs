/*
 * Checks how anchors, pivot, size delta and anchored position turn into a rectangle, both on
 * screen and in the transform's own properties. The tests build a canvas, set up a RectTransform,
 * usually with an Image whose ScreenRect can be read, and call UiLayout.Refresh before measuring.
 * Canvas units have y upwards from the anchor while window pixels have y downwards, so expected
 * tops are found by subtracting. The scale is the window height divided by 1000, for example 0.72
 * at 720.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class RectTransformTests : UiTest
{
    // Screen rectangles are in window pixels (top-left origin); the canvas is 1000 units high at any size.
    [Theory]
    // A centred 200×100 box scales with the window height and stays centred.
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 568f, 324f, 144f, 72f)]
    [InlineData(1920, 1080, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 852f, 486f, 216f, 108f)]
    [InlineData(800, 600, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 340f, 270f, 120f, 60f)]
    // Hung on the top right corner, 10 units in from both edges.
    [InlineData(1280, 720, 1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 1200.8f, 7.2f, 72f, 36f)]
    [InlineData(800, 600, 1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 734f, 6f, 60f, 30f)]
    // Bottom left, pivot at the box's bottom left.
    [InlineData(1280, 720, 0f, 0f, 0f, 0f, 0f, 0f, 20f, 40f, 100f, 100f, 14.4f, 619.2f, 72f, 72f)]
    // Stretched over the window with a 10-unit margin all round.
    [InlineData(1280, 720, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 7.2f, 7.2f, 1265.6f, 705.6f)]
    [InlineData(2560, 720, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 7.2f, 7.2f, 2545.6f, 705.6f)]
    // The left half, full height.
    [InlineData(1000, 500, 0f, 0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 500f, 500f)]
    public void Lays_out_against_the_window(
        int width, int height,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float expectX, float expectY, float expectW, float expectH)
    {
        // The size is set before the canvas is made and laid out. Height alone sets the scale: at
        // 2560 × 720 it is still 0.72, and only the canvas gets wider.
        Screen.SetSize(width, height);
        var canvas = NewCanvas();
        var rt = RectTransform.Create("Box", canvas.SceneObject);
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        // The size delta is added to the span between the anchors. With both anchors at one point
        // it is the whole size; stretched over the window, -20 leaves 10 units free on each side,
        // so 1280 pixels become 1280 - 14.4 = 1265.6.
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        // The offset runs from the anchor to the pivot. For the bottom left box, 20 and 40 units
        // give x = 14.4 and a top edge of 720 - 28.8 - 72 = 619.2.
        rt.AnchoredPosition = new Vector2(posX, posY);
        var image = rt.SceneObject.AddComponent<Image>();
        UiLayout.Refresh();

        var r = ScreenRect(image);
        Assert.Equal(expectX, r.X, 2);
        Assert.Equal(expectY, r.Y, 2);
        Assert.Equal(expectW, r.Width, 2);
        Assert.Equal(expectH, r.Height, 2);
    }

    /// <summary>
    /// The anchored position is in canvas units and must survive a resize, while the same 50 units
    /// become 36 pixels at 720 and 54 at 1080.
    /// </summary>
    [Fact]
    public void A_window_resize_keeps_anchored_positions_and_moves_the_rectangles()
    {
        var canvas = NewCanvas();
        var corner = RectTransform.Create("Corner", canvas.SceneObject);
        corner.SetAnchor(new Vector2(1f, 0f), new Vector2(-50f, 50f), new Vector2(40f, 40f));
        var image = corner.SceneObject.AddComponent<Image>();
        UiLayout.Refresh();
        Assert.Equal(1280f - 50f * 0.72f, ScreenRect(image).Center.X, 2);

        Screen.SetSize(1920, 1080);
        // The layout is refreshed again so that the rectangle is measured at the new window size.
        UiLayout.Refresh();
        Assert.Equal(new Vector2(-50f, 50f), corner.AnchoredPosition);
        // The centre lands at 1920 - 54 = 1866 across and 1080 - 54 = 1026 down, still 50 units
        // from the bottom right corner.
        Assert.Equal(1920f - 50f * 1.08f, ScreenRect(image).Center.X, 2);
        Assert.Equal(1080f - 50f * 1.08f, ScreenRect(image).Center.Y, 2);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_children_follow()
    {
        var canvas = NewCanvas();
        var panel = NewRect("Panel", canvas.SceneObject, new Vector2(100f, 0f), new Vector2(400f, 300f));
        var child = RectTransform.Create("Child", panel.SceneObject);
        child.Stretch();
        var image = child.SceneObject.AddComponent<Image>();

        panel.LocalPosition += new Vector3(0f, 200f, 0f);
        // Read before any refresh: writing LocalPosition has to show up in AnchoredPosition at
        // once.
        Assert.Equal(new Vector2(100f, 200f), panel.AnchoredPosition);
        UiLayout.Refresh();
        var r = ScreenRect(image);
        // The stretched child has the panel's edges. The left one is half of 400 units left of the
        // panel's centre at 100: 640 - 72 = 568.
        Assert.Equal(640f + (100f - 200f) * 0.72f, r.X, 2);
        // Up is positive in canvas units, so the top edge at 200 + 150 units is subtracted: 360 -
        // 252 = 108.
        Assert.Equal(360f - (200f + 150f) * 0.72f, r.Y, 2);
        Assert.Equal(400f * 0.72f, r.Width, 2);
    }

    [Fact]
    public void Scale_on_a_parent_scales_the_child_around_the_parent_pivot()
    {
        var canvas = NewCanvas();
        var panel = NewRect("Panel", canvas.SceneObject, Vector2.Zero, new Vector2(400f, 200f));
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var child = RectTransform.Create("Child", panel.SceneObject);
        child.Stretch();
        var image = child.SceneObject.AddComponent<Image>();
        UiLayout.Refresh();
        var r = ScreenRect(image);
        // The child is as wide as the panel, 400 units, and the parent's scale halves that to 200
        // units or 144 pixels.
        Assert.Equal(200f * 0.72f, r.Width, 2);
        // The centre stays at the middle of the window, where the panel's pivot is; scaling about
        // a corner would shift it.
        Assert.Equal(new Vector2(640f, 360f).X, r.Center.X, 2);
    }

    /// <summary>
    /// The template is stretched across the top with 20 units free at either side, so no copied
    /// value is the same as plain zero anchors and offsets would give.
    /// </summary>
    [Fact]
    public void Instantiating_a_ui_object_copies_its_rectangle()
    {
        var canvas = NewCanvas();
        var template = RectTransform.Create("Row", canvas.SceneObject);
        template.AnchorMin = new Vector2(0f, 1f);
        template.AnchorMax = new Vector2(1f, 1f);
        template.Pivot = new Vector2(0.5f, 1f);
        template.SizeDelta = new Vector2(-40f, 80f);
        template.AnchoredPosition = new Vector2(0f, -30f);

        // The copy goes under the same parent, which is what makes comparing the two Rect values
        // meaningful: a stretched width depends on the parent's.
        var copy = (RectTransform)SceneObject.Instantiate(template.SceneObject, canvas.SceneObject).Transform;
        Assert.Equal(template.AnchorMin, copy.AnchorMin);
        Assert.Equal(template.AnchorMax, copy.AnchorMax);
        Assert.Equal(template.Pivot, copy.Pivot);
        Assert.Equal(template.SizeDelta, copy.SizeDelta);
        Assert.Equal(template.AnchoredPosition, copy.AnchoredPosition);
        Assert.Equal(template.Rect, copy.Rect);
        copy.AnchoredPosition = new Vector2(0f, -130f);
        // Moving the copy must leave the template where it was, so the two may not share their
        // layout values.
        Assert.Equal(new Vector2(0f, -30f), template.AnchoredPosition);
    }
}
