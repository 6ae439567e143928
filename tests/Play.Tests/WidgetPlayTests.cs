/*
 * Checks what one scripted pass over the widgets left behind in the shared WindowSession. The
 * tests drive nothing themselves: each takes the same WidgetScene through Run and reads its
 * recorded values or its captured frame, so they do not depend on each other's order.
 */
using Tollivar.Engine;

namespace Tollivar.Play.Tests;

/// <summary>Every widget driven through the real window: the values the script left, and what the screen shows.</summary>
[Collection(InProcess.Name)]
public sealed class WidgetPlayTests
{
    /// <summary>
    /// Fails early when no frame was captured, and writes the frame to widgets.png for a person to
    /// look at; each test overwrites that picture.
    /// </summary>
    private static WidgetScene Run()
    {
        var widgets = WindowSession.Instance.Widgets;
        Assert.NotNull(widgets.Frame);
        File.WriteAllBytes(PlayTestSetup.ScreenshotPath("widgets.png"), PngEncoder.Encode(widgets.Frame!));
        return widgets;
    }

    [DisplayFact]
    public void Scripted_pointer_and_keys_leave_every_widget_holding_what_was_chosen()
    {
        var w = Run();
        Assert.Equal(1, w.Clicks);
        Assert.Equal("001", w.ToggleStates);
        // The old choice goes off before the new one comes on. Two changes, from the first to the
        // second and on to the third, give four events and end in "001".
        Assert.Equal("Меч- Лук+ Лук- Посох+", string.Join(" ", w.ToggleEvents));
        Assert.Equal(7f, w.SliderValue);
        Assert.Equal("Герой 42", w.FieldText);
        // Pressing the list took the keyboard from the field, which ended its edit once.
        Assert.Equal(new[] { "Герой 42" }, w.FieldEnds);
        // The position starts at 1 and falls as the list moves down.
        Assert.Equal(1f, w.ScrollBefore);
        Assert.True(w.ScrollAfterWheel < 1f, $"The wheel left the list at {w.ScrollAfterWheel}.");
        // Dragging up pulls the content up with the pointer, further down the list.
        Assert.True(w.ScrollAfterDrag < w.ScrollAfterWheel, $"Dragging up moved the list from {w.ScrollAfterWheel} to {w.ScrollAfterDrag}.");
        Assert.Equal("SdlClipboard", w.ClipboardKind);
        Assert.Equal("Клинок №7", w.ClipboardEcho);
        Assert.Equal(2, w.DropdownValue);
        Assert.Equal("Тяжёлая", w.DropdownCaption);
        Assert.Empty(WindowSession.Instance.Errors);
    }

    [DisplayFact]
    public void The_unchanged_widget_screen_allocates_nothing_per_frame()
    {
        var w = Run();
        // Without a measured frame, zero bytes would prove nothing.
        Assert.True(w.SteadyFrames > 0);
        Assert.Equal(0, w.SteadyBytes);
    }

    [DisplayFact]
    public void A_picture_that_can_be_read_back_lets_its_pixels_go_once_drawn_and_looks_the_same_uploaded_again()
    {
        var w = Run();
        Assert.False(w.GemResidentAfterDraw);
        Assert.NotNull(w.Redrawn);
        // Compared byte for byte, with no tolerance.
        Assert.True(w.Frame!.ReadPixels().AsSpan().SequenceEqual(w.Redrawn!.ReadPixels()), "The screen changed when its textures were uploaded again.");
    }

    [DisplayFact]
    public void Inline_sprites_show_in_the_text_and_locked_icons_are_grey()
    {
        var w = Run();
        var frame = w.Frame!;
        Assert.Equal(2, w.InlineSpriteRects.Count);
        var coin = w.InlineSpriteRects[0];
        var c = frame.GetPixel((int)coin.Center.X, (int)coin.Center.Y);
        Assert.True(PlayTestSetup.Near(c, Painted.CoinGold), $"The inline coin's centre shows {c}.");
        var grey = frame.GetPixel((int)w.GreyIconRect.Center.X - 8, (int)w.GreyIconRect.Center.Y);
        // Neighbouring channels may differ by 3, so 100, 103, 106 still passes as grey; red above
        // 40 rules out a black or nearly black pixel.
        Assert.True(Math.Abs(grey.R - grey.G) <= 3 && Math.Abs(grey.G - grey.B) <= 3 && grey.R > 40, $"The locked gem shows {grey}, not grey.");
    }
}
