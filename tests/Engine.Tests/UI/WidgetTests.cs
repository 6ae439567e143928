/*
 * Drives dropdowns, rich text, images and buttons through simulated input and collected draw
 * commands, with no real screen. Input tests build widgets on a fresh canvas, press or click, and
 * run a frame where the widgets must catch up before the assertions. Drawing tests let a
 * RenderQueue collect the scene and read the textures, source rectangles and transforms of its
 * commands. Inline sprites and grey copies sit in static registries, which the constructor empties
 * before each test.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class WidgetTests : UiTest
{
    public WidgetTests()
    {
        // Both registries are static and xUnit builds a new instance for each test case, so
        // without these resets a sprite registered or a grey copy baked by one case would still be
        // there in the next.
        TextSprites.Reset();
        GreyscaleTextures.Reset();
    }

    /// <summary>
    /// One flat colour makes the grey value of the untouched pixels predictable, and a shape twice
    /// as wide as it is high shows whether drawing keeps the proportions.
    /// </summary>
    private static Sprite Coin()
    {
        var t = new Texture(8, 4, name: "Coin");
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 8; x++) t.SetPixel(x, y, new Color32(200, 150, 20));
        }

        return Sprite.Create(t);
    }

    [Fact]
    public void A_dropdown_opens_a_list_picks_an_entry_and_closes_on_a_press_outside()
    {
        var canvas = NewCanvas();
        var rt = NewRect("Dropdown", canvas.SceneObject, new Vector2(0f, 200f), new Vector2(300f, 60f));
        rt.SceneObject.AddComponent<Image>();
        var caption = RectTransform.Create("Caption", rt.SceneObject).SceneObject.AddComponent<Text>();
        var dropdown = (Dropdown)rt.SceneObject.AddComponent(new Dropdown { CaptionText = caption, ItemHeight = 50f });
        dropdown.AddOptions(new[] { "Easy", "Normal", "Hard", "Лёгкий" });
        var heard = new List<int>();
        // Records each announced index, so the list shows both which values were notified and how
        // often.
        dropdown.OnValueChanged.AddListener(heard.Add);
        Frames(1, 0.016f);
        Assert.Equal("Easy", caption.Value);

        UiEventSystem.SimulateClick(rt.SceneObject);
        Assert.True(dropdown.IsExpanded);
        Frames(1, 0.016f);
        Assert.Equal(4, dropdown.Items.Count);
        // The list hangs below the dropdown: its first entry's top is the dropdown's bottom edge.
        var first = (RectTransform)dropdown.Items[0].Transform;
        var top = first.LocalToScreen(new Vector2(0f, first.Rect.YMax)).Y;
        var bottom = rt.LocalToScreen(new Vector2(0f, rt.Rect.YMin)).Y;
        Assert.Equal(bottom, top, 1);

        // The entry's own origin in screen coordinates gives a point to press, so the pick is made
        // by position rather than by handing the entry to the event system.
        var third = ((RectTransform)dropdown.Items[2].Transform).LocalToScreen(Vector2.Zero);
        Click(third.X, third.Y);
        Frames(1, 0.016f);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Hard", caption.Value);
        Assert.Equal(new[] { 2 }, heard);

        UiEventSystem.SimulateClick(rt.SceneObject);
        Frames(1, 0.016f);
        // This point lies outside the dropdown and its list, so the press only closes the list and
        // the value stays 2.
        Click(5f, 700f);
        Frames(1, 0.016f);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);

        dropdown.SetValueWithoutNotify(3);
        Assert.Equal("Лёгкий", caption.Value);
        // 99 is past the four options and is clamped to index 3. The silent set above already
        // chose 3, so nothing changes and the listener still holds only the 2 from the click.
        dropdown.Value = 99;
        Assert.Equal(3, dropdown.Value);
        Assert.Equal(new[] { 2 }, heard);
    }

    [Theory]
    [InlineData("a <sprite=coin> b", "a |[coin]| b")]
    [InlineData("<color=red>x<sprite=\"coin\"></color>", "x|[coin]")]
    [InlineData("a <sprite=nope> b", "a <sprite=nope> b")]
    public void Inline_sprites_are_runs_of_their_own_and_unknown_names_stay_visible(string text, string expected)
    {
        TextSprites.Register("coin", Coin());
        var runs = RichText.Parse(text);
        // Bars mark the run boundaries and brackets mark sprites. The first case gives three runs,
        // with the spaces kept in the text on either side; colour tags add no run, and an
        // unregistered name leaves its whole tag in the text.
        Assert.Equal(expected, string.Join("|", runs.Select(r => r.Sprite != null ? "[" + r.Sprite.Name.ToLowerInvariant() + "]" : r.Text)));
    }

    [Fact]
    public void An_inline_sprite_takes_a_square_of_the_line_height_and_is_drawn_in_it()
    {
        TextSprites.Register("coin", Coin());
        var segments = new List<TextSegment>();
        var settings = new TextLayout.Settings(10f, false, TextAlignment.UpperLeft, true, false, 1f);
        TextLayout.Build(RichText.Parse("ab<sprite=coin>cd"), new Vector2(200f, 50f), 1f, settings, new ApproximateTextMeasurer(), segments);
        // At size 10 the measurer gives each letter 5 units, so "ab" ends at 10, where the sprite
        // starts. The line is 10 × 1.2 = 12 high, which becomes the sprite's width, and "cd"
        // follows at 10 + 12 = 22.
        Assert.Equal(3, segments.Count);
        Assert.Equal(new Vector2(10f, 0f), new Vector2(segments[1].X, segments[1].Y));
        Assert.Equal(12f, segments[1].Width);
        Assert.Equal(22f, segments[2].X);

        var canvas = NewCanvas();
        var label = NewRect("Label", canvas.SceneObject, Vector2.Zero, new Vector2(400f, 100f));
        var text = label.SceneObject.AddComponent<Text>();
        text.Value = "Gold <sprite=coin> 12";
        var queue = new RenderQueue();
        queue.Collect();
        var quads = queue.Commands.Where(c => c.Kind == DrawCommandKind.Quad).ToList();
        Assert.Single(quads);
        Assert.Equal("Coin", quads[0].Texture!.Name);
        // The 8 × 4 sprite keeps its shape inside the square: as wide as a line is high (36 units, 25.92 px).
        var line = TextLayout.PixelSize(36f, 0.72f) * 1.2f;
        // The transform scales sprite pixels, so the horizontal factor is the line height divided
        // by the sprite's 8 pixels of width.
        Assert.Equal(line / 8f, quads[0].Transform.M11, 3);
        Assert.Equal(2, queue.Commands.Count(c => c.Kind == DrawCommandKind.Text));
    }

    [Fact]
    public void A_grey_image_draws_a_baked_grey_copy_that_follows_texture_changes()
    {
        var canvas = NewCanvas();
        var sprite = Coin();
        var image = NewRect("Icon", canvas.SceneObject, Vector2.Zero, new Vector2(100f, 100f)).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Greyscale = true;
        var queue = new RenderQueue();
        queue.Collect();
        var grey = queue.Commands[0].Texture!;
        Assert.NotSame(sprite.Texture, grey);
        // 59.8 + 88.05 + 2.28 = 150.13, which rounds to 150.
        var expected = (byte)MathF.Round(200 * 0.299f + 150 * 0.587f + 20 * 0.114f);
        Assert.Equal(new Color32(expected, expected, expected), grey.GetPixel(3, 2));
        queue.Collect();
        Assert.Same(grey, queue.Commands[0].Texture);

        sprite.Texture.SetPixel(0, 0, new Color32(0, 0, 255, 128));
        // MarkChanged announces the edit, and the next collect refreshes the same grey texture in
        // place. Pure blue gives 255 × 0.114 = 29.07, so 29, while the alpha of 128 is carried
        // over.
        sprite.Texture.MarkChanged();
        queue.Collect();
        Assert.Same(grey, queue.Commands[0].Texture);
        Assert.Equal(new Color32(29, 29, 29, 128), grey.GetPixel(0, 0));

        image.Greyscale = false;
        queue.Collect();
        Assert.Same(sprite.Texture, queue.Commands[0].Texture);
    }

    [Fact]
    public void A_grey_picture_on_a_big_page_copies_only_its_rectangle_and_a_rim_read_from_the_page()
    {
        // A 64 × 32 page, coloured by position; the picture is 10 × 6 at (20, 8).
        const int w = 64, h = 32;
        var pixels = new byte[w * h * 4];
        // Red follows the column, green the row, blue wraps at 256 and alpha cycles from 255 down
        // to 249, so a copy taken from the wrong offset would not match.
        for (var i = 0; i < w * h; i++) (pixels[4 * i], pixels[4 * i + 1], pixels[4 * i + 2], pixels[4 * i + 3]) = ((byte)(i % w * 4), (byte)(i / w * 8), (byte)(i * 3), (byte)(255 - i % 7));
        // The page and its pixel source get separate clones, which leaves the first array as an
        // untouched reference for the expected values.
        var page = new Texture(w, h, (byte[])pixels.Clone(), "Page");
        var rows = (byte[])pixels.Clone();
        page.SetPixelSource(new CopyPixelSource(w, rows));
        // With the pixels released, the grey copy has to be read through the source; the page must
        // still be non-resident afterwards.
        Assert.True(page.ReleasePixels());
        var picture = new RectInt(20, 8, 10, 6);
        var image = NewRect("Icon", NewCanvas().SceneObject, Vector2.Zero, new Vector2(100f, 100f)).SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite(page, picture, new Vector2(0.5f, 0.5f));
        image.Greyscale = true;
        var queue = new RenderQueue();
        queue.Collect();
        var quad = queue.Commands[0];
        var grey = quad.Texture!;
        var rim = GreyscaleTextures.Rim;
        Assert.Equal((picture.Width + 2 * rim, picture.Height + 2 * rim), (grey.Width, grey.Height));
        Assert.Equal(new RectInt(rim, rim, picture.Width, picture.Height), quad.Source);
        Assert.False(page.PixelsResident);
        for (var y = 0; y < grey.Height; y++)
        {
            for (var x = 0; x < grey.Width; x++)
            {
                // Maps a pixel of the copy back to the page. At (rim, rim) this is page pixel (20,
                // 8), number 532, with colour 80, 64, 60 and alpha 255, so the expected grey is
                // 68. The mapping needs a rim of at most 8, the picture's distance from row 0.
                var i = ((picture.Y - rim + y) * w + picture.X - rim + x) * 4;
                var expected = (byte)MathF.Round(pixels[i] * 0.299f + pixels[i + 1] * 0.587f + pixels[i + 2] * 0.114f);
                Assert.Equal(new Color32(expected, expected, expected, pixels[i + 3]), grey.GetPixel(x, y));
            }
        }

        // A picture at the page's corner has no rim on that side.
        image.Sprite = new Sprite(page, new RectInt(0, 0, 3, 3), new Vector2(0.5f, 0.5f));
        queue.Collect();
        // Only the two far sides have a rim, so it counts once per axis and the source starts at
        // 0, 0 instead of at the rim.
        Assert.Equal((3 + rim, 3 + rim), (queue.Commands[0].Texture!.Width, queue.Commands[0].Texture!.Height));
        Assert.Equal(new RectInt(0, 0, 3, 3), queue.Commands[0].Source);
    }

    [Fact]
    public void A_simulated_click_reaches_the_handlers_above_the_target_but_not_a_locked_button()
    {
        var canvas = NewCanvas();
        var rt = NewRect("Button", canvas.SceneObject, Vector2.Zero, new Vector2(100f, 100f));
        rt.SceneObject.AddComponent<Image>();
        var button = rt.SceneObject.AddComponent<Button>();
        var label = RectTransform.Create("Label", rt.SceneObject);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frames(1, 0.016f);
        // The label has no handler of its own, so the press climbs to the button, which only
        // counts a click on release.
        UiEventSystem.SimulatePress(label.SceneObject);
        Assert.True(button.IsPressed);
        Assert.Equal(0, clicks);
        UiEventSystem.SimulateRelease(label.SceneObject);
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);

        // The group sits on the canvas, so the lock reaches the button from an ancestor while the
        // button itself is unchanged.
        canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        UiEventSystem.SimulateClick(rt.SceneObject);
        Assert.Equal(1, clicks);
    }
}
