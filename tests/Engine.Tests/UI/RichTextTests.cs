/*
 * Checks how RichText.Parse splits marked-up text into runs and how RichText.StripTags reduces it
 * to plain words. Describe writes each run as a short bracketed string, so a whole parse can be
 * compared as one line of text. The cases fix the rule for bad input: a tag that is not understood
 * stays in the text, character for character.
 */
namespace Tollivar.Engine.Tests;

public sealed class RichTextTests
{
    // Each run is written [text|colour|b|size]; "-" where the run keeps the label's own.
    [Theory]
    [InlineData("plain words", "[plain words|-|-|-]")]
    [InlineData("<color=yellow>5</color> gold", "[5|#FFFF00FF|-|-][ gold|-|-|-]")]
    [InlineData("<color=#FF0000>hot</color>", "[hot|#FF0000FF|-|-]")]
    [InlineData("<color=#00FF0080>half</color>", "[half|#00FF0080|-|-]")]
    [InlineData("<color=\"orange\">o</color>", "[o|#FFA500FF|-|-]")]
    [InlineData("<color=YELLOW>y</color>", "[y|#FFFF00FF|-|-]")]
    [InlineData("<b>x<color=red>y</color>z</b>w", "[x|-|b|-][y|#FF0000FF|b|-][z|-|b|-][w|-|-|-]")]
    [InlineData("<size=30><color=#FF0000>msg</color></size>\nstack", "[msg|#FF0000FF|-|30][\nstack|-|-|-]")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "[a|#FF0000FF|-|-][b|#0000FFFF|-|-][c|#FF0000FF|-|-]")]
    [InlineData("<b>never closed", "[never closed|-|b|-]")]
    [InlineData("</b>stray closer", "[</b>stray closer|-|-|-]")]
    [InlineData("<color=notacolour>x</color>", "[<color=notacolour>x</color>|-|-|-]")]
    [InlineData("<color=#12345>x</color>", "[<color=#12345>x</color>|-|-|-]")]
    [InlineData("<color=#GGGGGG>x</color>", "[<color=#GGGGGG>x</color>|-|-|-]")]
    [InlineData("<size=abc>x", "[<size=abc>x|-|-|-]")]
    [InlineData("<size=-4>x", "[<size=-4>x|-|-|-]")]
    [InlineData("<i>x</i>", "[<i>x</i>|-|-|-]")]
    [InlineData("a < b > c", "[a < b > c|-|-|-]")]
    [InlineData("<>", "[<>|-|-|-]")]
    [InlineData("ends with <", "[ends with <|-|-|-]")]
    [InlineData("<<b>>", "[<|-|-|-][>|-|b|-]")]
    [InlineData("<b><color=red>x</b></color>", "[x</b>|#FF0000FF|b|-]")]
    [InlineData("<color=red></color>", "")]
    [InlineData("", "")]
    public void Parses_tags_into_runs_and_keeps_malformed_ones_as_text(string input, string expected)
    {
        // A closing tag ends only the innermost open one. In "<b><color=red>x</b></color>" the
        // "</b>" meets an open colour, so it becomes text in the red bold run; "</color>" then
        // closes normally. A nested colour gives way to the outer one again when it closes, and a
        // tag left open lasts to the end.
        var runs = RichText.Parse(input);
        // A run without text is not produced, so an empty pair of tags and an empty input both
        // give an empty string.
        Assert.Equal(expected, string.Concat(runs.Select(Describe)));
    }

    /// <summary>
    /// Stripping follows the same rule as parsing: a colour that cannot be read keeps its tags in
    /// the result. Null gives an empty string rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("<color=yellow>12</color>/<b>30</b>", "12/30")]
    [InlineData("<color=zz>x</color>", "<color=zz>x</color>")]
    [InlineData(null, "")]
    public void Strips_only_the_tags_it_understands(string? input, string expected) => Assert.Equal(expected, RichText.StripTags(input));

    /// <summary>
    /// A null colour or size means that the run sets none, which is written as "-". The size is
    /// formatted with the invariant culture so that the result does not depend on the machine.
    /// </summary>
    private static string Describe(TextRun run) =>
        "[" + run.Text + "|" + (run.Color?.ToHex() ?? "-") + "|" + (run.Bold ? "b" : "-") + "|" +
        (run.Size?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-") + "]";
}
