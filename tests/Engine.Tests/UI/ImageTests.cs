/*
 * Checks where an Image draws its sprite and which part of the texture it uses. The aspect test
 * reads DrawRect directly, while the fill test runs a frame and reads the source rectangle from
 * the one render command.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class ImageTests : UiTest
{
    [Theory]
    // sprite w×h, rect w×h → drawn rect (x, y, w, h) around the pivot at the centre
    [InlineData(100, 50, 200f, 200f, -100f, -50f, 200f, 100f)]
    [InlineData(50, 100, 200f, 200f, -50f, -100f, 100f, 200f)]
    [InlineData(100, 100, 300f, 100f, -50f, -50f, 100f, 100f)]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle(int sw, int sh, float w, float h, float x, float y, float dw, float dh)
    {
        var canvas = NewCanvas();
        var image = NewRect("Icon", canvas.SceneObject, Vector2.Zero, new Vector2(w, h)).SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.Create(new Texture(sw, sh));
        // The smaller of the two scales wins: a 100×50 sprite in a 200×200 rectangle could grow 2
        // or 4 times, so it is drawn at 200×100, centred on the pivot.
        image.PreserveAspect = true;
        Assert.Equal(new Rect(x, y, dw, dh), image.DrawRect);
        image.PreserveAspect = false;
        Assert.Equal(new Rect(-w / 2f, -h / 2f, w, h), image.DrawRect);
    }

    [Theory]
    // Texture rows run top to bottom: a fill from the bottom shows the last rows.
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0, 50, 100, 50)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, 0, 0, 100, 25)]
    [InlineData(FillMethod.Horizontal, 0, 0.333f, 0, 0, 34, 100)]
    public void Fill_shows_the_part_of_the_texture_next_to_its_origin(FillMethod method, int origin, float amount, int sx, int sy, int sw, int sh)
    {
        var canvas = NewCanvas();
        var image = NewRect("Bar", canvas.SceneObject, Vector2.Zero, new Vector2(100f, 100f)).SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.Create(new Texture(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        Frames(1);
        var queue = new RenderQueue();
        queue.Collect();
        // Half a vertical fill from origin 0 takes rows 50 to 99. A part pixel counts as a whole
        // one: 0.333 of 100 columns gives 34.
        Assert.Equal(new RectInt(sx, sy, sw, sh), Assert.Single(queue.Commands).Source);
    }
}
