/*
 * Checks that a RectClip limits both what is drawn and what the pointer can reach. One test reads
 * the clip rectangle off the commands a RenderQueue collects, the other moves the pointer and
 * looks at UiEventSystem.Hovered. Expected values are window pixels, at 0.72 pixels per canvas
 * unit in a 1280 × 720 window.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class RectClipTests : UiTest
{
    [Fact]
    public void Graphics_below_a_clip_carry_its_screen_rectangle_and_nested_clips_intersect()
    {
        var canvas = NewCanvas();
        var outer = NewRect("Outer", canvas.SceneObject, Vector2.Zero, new Vector2(400f, 200f));
        outer.SceneObject.AddComponent<RectClip>();
        var inner = NewRect("Inner", outer.SceneObject, new Vector2(150f, 0f), new Vector2(200f, 400f));
        inner.SceneObject.AddComponent<RectClip>();
        // Larger than both clips on every side, so the expected rectangle can only come from the
        // clips and not from the image's own edges.
        var image = NewRect("Row", inner.SceneObject, Vector2.Zero, new Vector2(1000f, 1000f)).SceneObject.AddComponent<Image>();
        // A sibling of the outer clip rather than a descendant, so its command must carry no clip.
        var free = NewRect("Free", canvas.SceneObject, Vector2.Zero, new Vector2(10f, 10f)).SceneObject.AddComponent<Image>();
        Frames(1);

        var queue = new RenderQueue();
        queue.Collect();
        var clipped = queue.Commands.Single(c => c.Origin == image);
        Assert.True(clipped.Clipped);
        // Outer: x 496..784, y 288..432; inner: x 676..820, y 216..504 → both: x 676..784, y 288..432.
        Assert.Equal(676f, clipped.Clip.X, 2);
        Assert.Equal(288f, clipped.Clip.Y, 2);
        Assert.Equal(108f, clipped.Clip.Width, 2);
        Assert.Equal(144f, clipped.Clip.Height, 2);
        Assert.False(queue.Commands.Single(c => c.Origin == free).Clipped);
    }

    /// <summary>
    /// The window shows pixels 568 to 712 across, while the row inside it spans 280 to 1000. Pixel
    /// 400 is therefore on the row but outside the window, and must miss.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, true)]
    [InlineData(400f, 360f, false)]
    public void The_pointer_only_reaches_the_part_that_shows(float x, float y, bool hit)
    {
        var canvas = NewCanvas();
        var window = NewRect("Window", canvas.SceneObject, Vector2.Zero, new Vector2(200f, 200f));
        window.SceneObject.AddComponent<RectClip>();
        var row = NewRect("Row", window.SceneObject, Vector2.Zero, new Vector2(1000f, 100f)).SceneObject.AddComponent<Image>();
        PointerAt(x, y, false);
        // The window has no graphic of its own, so a miss on the row leaves nothing hovered.
        Assert.Equal(hit ? row : null, UiEventSystem.Hovered);
    }
}
