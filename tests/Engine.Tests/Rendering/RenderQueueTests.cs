/*
 * Checks what RenderQueue.Collect gathers from the live scene: which objects yield draw commands,
 * in what order, and where their transforms put them on screen. Each test builds a scene, usually
 * runs a frame, collects, and then compares the origin names or maps source points through a
 * command's transform. Names are the identity in the order tests, so each object is named for the
 * role it plays.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class RenderQueueTests : UiTest
{
    /// <summary>
    /// At 2 pixels per unit the 4 × 2 texture covers 2 × 1 world units.
    /// </summary>
    private static readonly Sprite Square = Sprite.Create(new Texture(4, 2, name: "Square"), pixelsPerUnit: 2f);

    /// <summary>
    /// Equal layers and orders are settled by creation, so the sequence of calls to this helper is
    /// part of a test's input.
    /// </summary>
    private static SpriteRenderer Renderer(string name, string layer = SortingLayers.Default, int order = 0, SceneObject? parent = null)
    {
        var r = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = Square;
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    private static string Order(RenderQueue queue) => string.Join(" ", queue.Commands.Select(c => c.Origin!.Name));

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_creation_and_draw_before_canvases()
    {
        // Layers rank in the order they are defined, after Default. That is why sky, with order
        // 100 on Default, still draws before grass with order 0 on Ground.
        SortingLayers.Define("Ground");
        SortingLayers.Define("Fighters");
        new SceneObject("Camera").AddComponent<Camera>();
        var canvas = NewCanvas();
        // The canvas image is created before the sprites and must still come last.
        NewRect("Hud", canvas.SceneObject, Vector2.Zero, new Vector2(10f, 10f)).SceneObject.AddComponent<Image>();
        Renderer("heroHigh", "Fighters", 5);
        Renderer("sky", SortingLayers.Default, 100);
        Renderer("heroLow", "Fighters", 1);
        Renderer("grass", "Ground");
        // An unknown layer name sorts as Default, so order -1 puts this one ahead of sky.
        Renderer("typo", "NoSuchLayer", -1);
        Renderer("heroLow2", "Fighters", 1);
        // With order 9 this sprite and the next would follow heroHigh if they were collected, so
        // their absence shows that both inactive objects and disabled components are left out.
        Renderer("hidden", "Fighters", 9).SceneObject.SetActive(false);
        var off = Renderer("disabled", "Fighters", 9);
        off.Enabled = false;
        Frames(1);

        var queue = new RenderQueue();
        queue.Collect();
        Assert.Equal("typo sky grass heroLow heroLow2 heroHigh Hud", Order(queue));
    }

    [Fact]
    public void A_sorting_group_keeps_its_renderers_together()
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var back = new SceneObject("Back");
        // Ties with the loose sprite "between", also at order 1; the group was created earlier and
        // so draws first.
        back.AddComponent<SortingGroup>().SortingOrder = 1;
        var front = new SceneObject("Front");
        front.AddComponent<SortingGroup>().SortingOrder = 2;
        Renderer("frontBody", order: 0, parent: front);
        // Order 50 counts only inside the group. Compared with the whole scene it would draw after
        // everything else.
        Renderer("backWeapon", order: 50, parent: back);
        Renderer("backBody", order: 0, parent: back);
        Renderer("between", order: 1);
        Renderer("frontShadow", order: -5, parent: front);
        Frames(1);

        var queue = new RenderQueue();
        queue.Collect();
        Assert.Equal("backBody backWeapon between frontShadow frontBody", Order(queue));
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_then_hierarchy_and_graphics_in_hierarchy_order()
    {
        // Created first but drawn last, because the sorting order outranks the hierarchy. First
        // and Second tie at 0 and keep their hierarchy order.
        var top = NewCanvas("Top", 10);
        var first = NewCanvas("First", 0);
        var second = NewCanvas("Second", 0);
        var panel = NewRect("SecondPanel", second.SceneObject, Vector2.Zero, new Vector2(10f, 10f));
        panel.SceneObject.AddComponent<Image>();
        // A child of the panel, so it draws right after its parent and before the panel's next
        // sibling.
        NewRect("SecondLabel", panel.SceneObject, Vector2.Zero, new Vector2(10f, 10f)).SceneObject.AddComponent<Image>();
        NewRect("SecondAfter", second.SceneObject, Vector2.Zero, new Vector2(10f, 10f)).SceneObject.AddComponent<Image>();
        NewRect("TopImage", top.SceneObject, Vector2.Zero, new Vector2(10f, 10f)).SceneObject.AddComponent<Image>();
        NewRect("FirstImage", first.SceneObject, Vector2.Zero, new Vector2(10f, 10f)).SceneObject.AddComponent<Image>();
        var faded = NewRect("Faded", first.SceneObject, Vector2.Zero, new Vector2(10f, 10f));
        faded.SceneObject.AddComponent<Image>();
        // A fully transparent group yields no command, so Faded is missing from the expected
        // order.
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Frames(1);

        var queue = new RenderQueue();
        queue.Collect();
        Assert.Equal("FirstImage SecondPanel SecondLabel SecondAfter TopImage", Order(queue));
    }

    [Theory]
    // Where the source's top-left pixel and the pixel right of it land on screen, per flip.
    [InlineData(false, false, 632f, 356f, 633f, 356f)]
    [InlineData(true, false, 648f, 356f, 647f, 356f)]
    [InlineData(false, true, 632f, 364f, 633f, 364f)]
    public void Sprite_quads_map_source_pixels_with_the_flips(bool flipX, bool flipY, float x0, float y0, float x1, float y1)
    {
        // 2 pixels per unit and a camera showing 90 units high at 720 pixels: one texture pixel is 4 screen pixels.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 45f;
        var r = Renderer("sprite");
        r.FlipX = flipX;
        r.FlipY = flipY;
        Frames(1);

        var queue = new RenderQueue();
        queue.Collect();
        var m = Assert.Single(queue.Commands).Transform;
        // The sprite covers 16 × 8 screen pixels around the centre (640, 360), so its corner falls
        // at (632, 356). A horizontal flip moves that to x 648, and a vertical flip to y 364.
        var p0 = Vector2.Transform(Vector2.Zero, m);
        // Transforms take source-pixel coordinates. A quarter of a texture pixel at 4 screen
        // pixels each is one screen pixel, so x goes from 632 to 633, or from 648 to 647 when
        // flipped.
        var p1 = Vector2.Transform(new Vector2(0.25f, 0f), m);
        Assert.Equal(x0, p0.X, 3);
        Assert.Equal(y0, p0.Y, 3);
        Assert.Equal(x1, p1.X, 3);
        Assert.Equal(y1, p1.Y, 3);
    }

    [Fact]
    public void Nine_slice_keeps_corner_sizes_and_fill_crops_from_the_origin()
    {
        var texture = new Texture(30, 30, name: "Panel");
        // Borders of 10 on each side cut the 30 × 30 texture into a 3 × 3 grid, one command per
        // cell.
        var sprite = new Sprite(texture, new RectInt(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100f, "Panel", new Vector4(10, 10, 10, 10));
        var canvas = NewCanvas();
        var sliced = NewRect("Sliced", canvas.SceneObject, Vector2.Zero, new Vector2(500f, 200f)).SceneObject.AddComponent<Image>();
        sliced.Sprite = sprite;
        sliced.Type = ImageType.Sliced;
        Frames(1);

        var queue = new RenderQueue();
        queue.Collect();
        Assert.Equal(9, queue.Commands.Count);
        // The top-left corner: 10 source pixels to 10 canvas units (7.2 screen pixels) at the panel's top left.
        var corner = queue.Commands[0];
        Assert.Equal(new RectInt(0, 0, 10, 10), corner.Source);
        var a = Vector2.Transform(Vector2.Zero, corner.Transform);
        var b = Vector2.Transform(new Vector2(10f, 10f), corner.Transform);
        // Half of 500 canvas units at 0.72 pixels each is 180, so the panel starts at x 460; half
        // of 200 gives 72 and a top of 288.
        Assert.Equal(640f - 250f * 0.72f, a.X, 2);
        Assert.Equal(360f - 100f * 0.72f, a.Y, 2);
        Assert.Equal(7.2f, b.X - a.X, 2);
        Assert.Equal(7.2f, b.Y - a.Y, 2);

        sliced.Type = ImageType.Filled;
        sliced.FillMethod = FillMethod.Horizontal;
        sliced.FillAmount = 0.25f;
        // Origin 1 fills from the right, so the visible quarter is 125 units, or 90 pixels, ending
        // at the panel's right edge at x 820.
        sliced.FillOrigin = 1;
        // Collects into the same queue with no frame in between: the nine earlier commands must be
        // replaced, and the new image type must take effect straight away.
        queue.Collect();
        var fill = Assert.Single(queue.Commands);
        var left = Vector2.Transform(Vector2.Zero, fill.Transform);
        var right = Vector2.Transform(new Vector2(fill.Source.Width, 0f), fill.Transform);
        Assert.Equal(640f + 250f * 0.72f, right.X, 2);
        Assert.Equal(125f * 0.72f, right.X - left.X, 2);
    }

    [Fact]
    public void A_world_space_canvas_draws_through_the_main_camera()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        var canvas = NewCanvas("Bar");
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var rt = canvas.RectTransform;
        rt.SizeDelta = new Vector2(200f, 20f);
        // Shrinks the 200 × 20 canvas units to 2 × 0.2 world units.
        rt.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        rt.Position = new Vector3(2f, 1f, 0f);
        var fill = RectTransform.Create("Fill", canvas.SceneObject);
        fill.Stretch();
        var image = fill.SceneObject.AddComponent<Image>();
        Frames(1);

        // Brings the layout up to date before the rectangle is read.
        UiLayout.Refresh();
        // 2 × 0.2 world units at 72 pixels per unit, centred on (2, 1).
        var r = ScreenRect(image);
        // The centre lies at 640 + 144 = 784, and half the width of 144 is 72, so the left edge is
        // at 712. The top is 360 - 72 - 7.2 = 280.8, since world y points up.
        Assert.Equal(640f + 2f * 72f - 72f, r.X, 2);
        Assert.Equal(360f - 72f - 7.2f, r.Y, 2);
        Assert.Equal(144f, r.Width, 2);
        Assert.Equal(14.4f, r.Height, 2);
    }

    [Fact]
    public void A_still_screen_collects_without_allocating()
    {
        new SceneObject("Camera").AddComponent<Camera>();
        // Orders cycle through 0, 1 and 2, so the measured collects have to sort, with many ties.
        for (var i = 0; i < 20; i++) Renderer("s" + i, order: i % 3);
        var canvas = NewCanvas();
        for (var i = 0; i < 20; i++)
        {
            var rt = NewRect("r" + i, canvas.SceneObject, new Vector2(i * 10f, 0f), new Vector2(50f, 50f));
            rt.SceneObject.AddComponent<Image>();
            var label = NewRect("t" + i, rt.SceneObject, Vector2.Zero, new Vector2(200f, 50f)).SceneObject.AddComponent<Text>();
            label.Value = "<color=yellow>" + i + "</color> gold";
        }

        var queue = new RenderQueue();
        // Two frames and one collect come before the measurement, so work done only on first use
        // is not counted.
        Frames(2);
        queue.Collect();
        // Counts allocations made on this thread alone, so the step and the collect have to do
        // their work here to be measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            // Frames are stepped inside the measured loop too, so an allocation in either the
            // engine step or the collect fails the test.
            EngineLoop.Step(0.016f);
            queue.Collect();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Particles_draw_among_the_sprites_by_their_emitters_order_sized_and_tinted()
    {
        new SceneObject("Camera").AddComponent<Camera>();
        Renderer("back", order: 0);
        Renderer("front", order: 10);
        var emitter = new SceneObject("sparks").AddComponent<ParticleEmitter>();
        emitter.SortingOrder = 5;
        emitter.Sprite = Square;
        // Equal start and end values and zero speed keep each particle's size, colour and place
        // the same at any age, so the checks don't depend on timing.
        emitter.StartSize = emitter.EndSize = 3;
        emitter.SpeedMin = emitter.SpeedMax = 0;
        emitter.StartColor = emitter.EndColor = new Color(1, 0.5f, 0, 1);
        // Leaves Emit(2) as the only origin of particles, which makes the count exactly two.
        emitter.PlayOnAwake = false;
        Frames(1);
        emitter.Emit(2);
        // Has a sprite but has emitted nothing, so it must add no command.
        var none = new SceneObject("empty").AddComponent<ParticleEmitter>();
        none.Sprite = Square;

        var queue = new RenderQueue();
        queue.Collect();

        Assert.Equal("back sparks sparks front", Order(queue));
        var spark = queue.Commands[1];
        Assert.Equal(new Color(1, 0.5f, 0, 1), spark.Color);
        // The square's larger side spans the particle's three units on screen.
        var unit = Camera.Main!.WorldToScreenPoint(new Vector3(1, 0, 0)).X - Camera.Main.WorldToScreenPoint(Vector3.Zero).X;
        Assert.Equal(3 * unit, spark.Bounds.Width, 2);
    }
}
