/*
 * Checks the LookSteps functions on small lists, with no scene or screen. NextEntry steps through
 * exactly the list it is given and throws when the current name is missing or doubled. NextColor
 * may add the given colour to the caller's palette before it steps, so the tests check the list as
 * well as the returned colour.
 */
using Assets.Quorvale.Scripts.Interface;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero;

/// <summary>The customization's steps: parts and palettes wrap at both ends, unknown colours join the palette, unknown parts fail.</summary>
public class LookStepsTests
{
    /// <summary>
    /// Only the set and the name matter to these tests; the set is what the eyes test filters on
    /// through Collection.
    /// </summary>
    private static SpriteGroupEntry Entry(string set, string name) => new(set, name, 0, set + "/" + name, new List<Sprite>());

    /// <summary>
    /// In the list A, B, C a step forward from C gives A, and a step back from A gives C.
    /// </summary>
    [Theory]
    [InlineData("B", 1, "C")]
    [InlineData("C", 1, "A")]
    [InlineData("A", -1, "C")]
    [InlineData("B", -1, "A")]
    public void Part_steps_wrap_around_both_ends(string current, int direction, string expected)
    {
        var hair = new[] { Entry("Basic", "A"), Entry("Basic", "B"), Entry("Basic", "C") };
        Assert.Equal(expected, LookSteps.NextEntry(hair, current, direction).Name);
    }

    [Fact]
    public void Eyes_step_only_through_their_own_set_even_past_others_between()
    {
        var eyes = new[] { Entry("Basic", "Boy"), Entry("Fancy", "Star"), Entry("Basic", "Girl"), Entry("Fancy", "Heart") };
        // The filtering is done before the call. In the full list "Star" would follow "Boy"; in
        // the filtered one "Girl" does.
        var basic = eyes.Where(e => e.Collection == LookSteps.BasicEyes).ToList();
        Assert.Equal("Girl", LookSteps.NextEntry(basic, "Boy", 1).Name);
        Assert.Equal("Boy", LookSteps.NextEntry(basic, "Girl", 1).Name);
        // "Star" exists among the eyes but not in this set, so it counts as missing.
        Assert.Throws<InvalidOperationException>(() => LookSteps.NextEntry(basic, "Star", 1));
    }

    [Fact]
    public void A_part_missing_or_listed_twice_fails_before_anything_changes()
    {
        var twice = new[] { Entry("Basic", "A"), Entry("Basic", "A") };
        // The two failures have different messages: "A" is found twice, "Z" not at all.
        Assert.Contains("twice", Assert.Throws<InvalidOperationException>(() => LookSteps.NextEntry(twice, "A", 1)).Message);
        Assert.Contains("not among", Assert.Throws<InvalidOperationException>(() => LookSteps.NextEntry(twice, "Z", 1)).Message);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(-1, 30)]
    public void A_colour_the_palette_lacks_joins_it_at_the_front_and_the_step_goes_on_from_there(int direction, byte expected)
    {
        var palette = new List<Color> { Grey(10), Grey(20), Grey(30) };
        var own = new Color32(99, 99, 99);
        // The palette becomes 99, 10, 20, 30 with the own colour at index 0. A step forward gives
        // 10, and a step back wraps to 30.
        Assert.Equal(new Color32(expected, expected, expected), LookSteps.NextColor(palette, own, direction));
        Assert.Equal(4, palette.Count);
        Assert.Equal(own, palette[0].ToColor32());
        // Known now: stepping back from the old first colour reaches the hero's own again.
        Assert.Equal(own, LookSteps.NextColor(palette, new Color32(10, 10, 10), -1));
        Assert.Equal(4, palette.Count);
    }

    [Fact]
    public void An_empty_palette_keeps_the_colour_it_is_given()
    {
        var palette = new List<Color>();
        var own = new Color32(1, 2, 3);
        // The given colour becomes the only entry, so the step wraps back to it. The second call
        // finds it there and adds nothing.
        Assert.Equal(own, LookSteps.NextColor(palette, own, 1));
        Assert.Equal(own, LookSteps.NextColor(palette, own, -1));
        Assert.Single(palette);
    }

    /// <summary>
    /// A name that is neither of the two styles, such as "Swimsuit", goes to "MaleUnderwear".
    /// </summary>
    [Theory]
    [InlineData("MaleUnderwear", "FemaleUnderwearType2")]
    [InlineData("FemaleUnderwearType2", "MaleUnderwear")]
    [InlineData("Swimsuit", "MaleUnderwear")]
    public void The_underwear_alternates_between_its_two_styles(string current, string next) => Assert.Equal(next, LookSteps.NextUnderwear(current));

    private static Color Grey(byte v) => Color.FromColor32(new Color32(v, v, v));
}
