/*
 * Checks text layout at two levels. Lay calls TextLayout.Build directly with the approximate
 * measurer and Describe prints the segments, which covers line breaks, alignment and truncation in
 * plain numbers. The other tests put a Text on a canvas, run a frame and read the fitted size, the
 * segments or the commands collected by a RenderQueue. The last one also checks that laying out
 * again allocates nothing, which needs earlier passes to have run first.
 */
using System.Numerics;

namespace Tollivar.Engine.Tests;

public sealed class TextLayoutTests : UiTest
{
    // The headless measurer: every character half the pixel size wide, lines 1.2 sizes apart.
    private static List<TextSegment> Lay(string text, float width, float height, TextAlignment alignment, bool wrap = true, bool truncate = false)
    {
        var segments = new List<TextSegment>();
        var settings = new TextLayout.Settings(10f, false, alignment, wrap, truncate, 1f);
        TextLayout.Build(RichText.Parse(text), new Vector2(width, height), 1f, settings, new ApproximateTextMeasurer(), segments);
        return segments;
    }

    /// <summary>
    /// Prints segments, not lines: a line with three runs gives three entries with the same y.
    /// </summary>
    private static string Describe(List<TextSegment> segments) =>
        string.Join(" ", segments.Select(s => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{s.Text}@{s.X:0.#},{s.Y:0.#}]")));

    /// <summary>
    /// "one two" is 35 wide and fits in 40; the space at the break is dropped, so right alignment
    /// starts it at 5 and "three" (25) at 15. Two lines are 24 high, so centring in 100 starts at
    /// 38. A word wider than the rectangle is not split but runs over the edge.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100f, TextAlignment.UpperLeft, true, "[one two three@0,0]")]
    [InlineData("one two three", 40f, TextAlignment.UpperLeft, true, "[one two@0,0] [three@0,12]")]
    [InlineData("one two three", 40f, TextAlignment.UpperLeft, false, "[one two three@0,0]")]
    [InlineData("one two three", 40f, TextAlignment.UpperRight, true, "[one two@5,0] [three@15,12]")]
    [InlineData("ab\ncd", 100f, TextAlignment.MiddleCenter, true, "[ab@45,38] [cd@45,50]")]
    [InlineData("ab", 100f, TextAlignment.LowerCenter, true, "[ab@45,88]")]
    [InlineData("averyveryverylongword x", 20f, TextAlignment.UpperLeft, true, "[averyveryverylongword@0,0] [x@0,12]")]
    [InlineData("a <color=red>b c</color> d", 100f, TextAlignment.UpperLeft, true, "[a @0,0] [b c@10,0] [ d@25,0]")]
    public void Breaks_and_aligns_lines(string text, float width, TextAlignment alignment, bool wrap, string expected) =>
        Assert.Equal(expected, Describe(Lay(text, width, 100f, alignment, wrap)));

    [Fact]
    public void Truncation_keeps_the_lines_that_fit_and_never_less_than_one()
    {
        // Two lines need 24 of the 30 units and a third would need 36, so "c" is dropped.
        Assert.Equal("[a@0,0] [b@0,12]", Describe(Lay("a\nb\nc", 100f, 30f, TextAlignment.UpperLeft, truncate: true)));
        // Not even one line of 12 fits in 5, but the first is kept so the label does not go blank.
        Assert.Equal("[a@0,0]", Describe(Lay("a\nb", 100f, 5f, TextAlignment.UpperLeft, truncate: true)));
    }

    // At the reference height one canvas unit is one pixel; every character is half its size wide.
    [Theory]
    [InlineData("Gold", 400f, 100f, 40f, 1, true, "fits as it is")]
    [InlineData("Goldenrod", 150f, 100f, 150f / 4.5f, 1, true, "shrinks onto one line")]
    [InlineData("Bartholomew Honeysett", 100f, 100f, 100f / 5.5f, 2, true, "at the minimum still too wide: wraps at the largest size that fits")]
    [InlineData("Bartholomew Honeysett of the Northern Downs", 60f, 20f, 12f, 5, false, "nothing fits: the minimum, wrapped")]
    public void Best_fit_shrinks_a_text_to_its_rectangle_before_it_wraps(string value, float width, float height, float expectedMax, int lines, bool inside, string why)
    {
        // The limits follow from half a size per character. "Goldenrod" is 4.5 sizes wide, so 150
        // allows 33.3. "Bartholomew Honeysett" would be 126 wide at the minimum of 12, so it
        // wraps, and its longest word of 5.5 sizes then allows 100 / 5.5 = 18.2.
        var canvas = NewCanvas();
        var rt = NewRect("Plate", canvas.SceneObject, Vector2.Zero, new Vector2(width, height));
        var label = rt.SceneObject.AddComponent<Text>();
        label.FontSize = 40f;
        label.MinFontSize = 12f;
        label.BestFit = true;
        label.Value = value;
        Frames(1);

        Assert.InRange(label.FittedFontSize, 12f, expectedMax + 0.01f);
        // The fitted size may fall a little short of the ideal, but by less than 15 percent: for
        // 33.3 it must be above 28.3. The minimum itself is accepted as well.
        Assert.True(label.FittedFontSize > expectedMax * 0.85f || label.FittedFontSize == 12f, why);
        // Counted by distinct y, because one line can consist of several segments.
        Assert.Equal(lines, label.Segments.Select(s => s.Y).Distinct().Count());
        // Skipped where nothing fits: five lines at size 12 need 72 units in a height of 20.
        if (inside) Assert.True(label.TextSize.X <= width + 0.5f && label.TextSize.Y <= height + 0.5f, why);

        label.BestFit = false;
        // With best fit off the full font size is reported at once, with no frame in between.
        Assert.Equal(40f, label.FittedFontSize);
    }

    [Fact]
    public void A_label_on_a_canvas_draws_its_runs_at_the_window_scale()
    {
        var canvas = NewCanvas();
        var rt = NewRect("Label", canvas.SceneObject, Vector2.Zero, new Vector2(1000f, 100f));
        var label = rt.SceneObject.AddComponent<Text>();
        label.FontSize = 50f;
        label.Color = Color.Black;
        label.Alignment = TextAlignment.MiddleCenter;
        label.Value = "<b>Gold</b> <color=#FF0000>-5</color>";
        Frames(1);

        var queue = new RenderQueue();
        queue.Collect();
        // One command per run: "Gold", the space between the tags and "-5". The space counts,
        // which is why the red text has index 2.
        Assert.Equal(3, queue.Commands.Count);
        var gold = queue.Commands[0];
        // 50 units at 0.72 pixels per unit make 36 pixels.
        Assert.Equal(("Gold", true, 36), (gold.Text, gold.Bold, gold.PixelSize));
        // The bold run sets no colour and so takes the label's black, while the tag overrides it
        // for "-5".
        Assert.Equal(Color.Black, gold.Color);
        var minus = queue.Commands[2];
        Assert.Equal(new Color(1, 0, 0), minus.Color);
        // Centred: the line is 4×19.8 + 18 + 2×18 pixels wide at 36 px per character pair.
        var lineWidth = 4 * 36 * 0.55f + 36 * 0.5f + 2 * 36 * 0.5f;
        // Positions are the text's top left corner: 640 - 133.2 / 2 = 573.4 across and 360 - 43.2
        // / 2 = 338.4 down.
        Assert.Equal(640f - lineWidth / 2f, gold.Position.X, 1);
        Assert.Equal(360f - 36f * 1.2f / 2f, gold.Position.Y, 1);
    }

    // A label whose scale keeps moving lays out again every frame; one whose numbers change, at each change.
    [Theory]
    [InlineData("-12 BANG!", null, 1.3f, false, "-12 BANG!")]
    [InlineData("one two\nthree <color=red>four five</color> six", null, 0.7f, false, "one twothree four five six")]
    [InlineData("-12 BANG!", null, 1.3f, true, "-12 BANG!")]
    [InlineData("999802 / 1000000", "999771 / 1000000", 1f, false, "999771 / 1000000")]
    public void Laying_out_again_copies_no_words(string value, string? next, float scale, bool stepped, string drawn)
    {
        var canvas = NewCanvas();
        var rt = NewRect("Plate", canvas.SceneObject, Vector2.Zero, new Vector2(300f, 200f));
        var label = rt.SceneObject.AddComponent<Text>();
        label.FontSize = 30f;
        label.ScaleInSteps = stepped;
        label.Value = value;
        Frames(1);
        var queue = new RenderQueue();
        queue.Collect();
        // These passes come before the measurement, so one-time allocations are not charged to the
        // layout being tested.
        queue.Collect();

        // The change is made before the counter is read, so only the work done in Collect is
        // measured and not that of the setter.
        if (next != null) label.Value = next;
        else rt.LocalScale = new Vector3(scale, scale, 1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        queue.Collect();
        // The difference is taken before the assertions, because the query and the joined string
        // below allocate memory themselves.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // Shows that the pass really drew the new content. The line break is not part of any
        // segment, so "two" and "three" meet without a space.
        Assert.Equal(drawn, string.Concat(queue.Commands.Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text)));
    }
}
