/*
 * Exercises the extension methods for delayed calls, clearing children, shuffling and picking,
 * enum parsing, JSON copies, empty text and alpha. The timing tests drive a simulated clock:
 * Frames advances it by steps of 0.1 s, scaled by Time.TimeScale, and counters show when a
 * callback ran. The random tests rely on EngineRandom.Shared, whose state a seeded pick changes
 * for whoever draws next.
 */
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class ExtensionsTests : GameTest
{
    /// <summary>
    /// Values are declared out of numeric order and zero is undefined, so empty text resolving to
    /// Lowest (-3) can be neither the first declared member nor the default value.
    /// </summary>
    public enum Sample
    {
        Second = 2,
        First = 1,
        Lowest = -3,
    }

    /// <summary>
    /// A delay ends with the first frame whose scaled total reaches it: 0.25 s takes 3 frames at
    /// scale 1 (0.1, 0.2, 0.3) and 5 at scale 0.5 (0.05 each). The "next" kind ignores the scale
    /// and runs even at 0.
    /// </summary>
    public static TheoryData<string, float, float, int> Delays => new()
    {
        // kind, seconds, time scale, frames of 0.1 s until the action has run
        { "in", 0f, 1f, 1 },
        { "in", 0.25f, 1f, 3 },
        { "in", 0.25f, 0.5f, 5 },
        { "next", 0f, 1f, 1 },
        { "next", 0f, 0f, 1 },
    };

    [Theory]
    [MemberData(nameof(Delays))]
    public void Delayed_calls_run_once_after_the_expected_frames(string kind, float seconds, float scale, int frames)
    {
        var host = MakeHost();
        Frames(1);
        Time.TimeScale = scale;
        var calls = 0;
        if (kind == "in") host.ExecuteIn(() => calls++, seconds);
        else host.ExecuteInNextUpdate(() => calls++);

        Assert.Equal(0, calls);
        // Stops one frame short of the due one; with frames = 1 this advances nothing, so the call
        // may not run before the next frame.
        Frames(frames - 1);
        Assert.Equal(0, calls);
        Frames(1);
        Assert.Equal(1, calls);
        Frames(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_delay_stands_still_while_game_time_is_stopped()
    {
        var host = MakeHost();
        Time.TimeScale = 0;
        var calls = 0;
        host.ExecuteIn(() => calls++, 0.25f);
        // Twenty frames would be 2 s of running time, far past the delay; at scale 0 none of it
        // counts, and the full 0.25 s is still to come afterwards.
        Frames(20);
        Assert.Equal(0, calls);
        Time.TimeScale = 1;
        Frames(3);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    public void A_delay_ended_early_never_runs(string how)
    {
        var host = MakeHost();
        var calls = 0;
        var handle = host.ExecuteIn(() => calls++, 0.2f);
        switch (how)
        {
            case "stop": host.StopRoutine(handle); break;
            case "destroy": host.SceneObject.Destroy(); break;
            default: host.SetActive(false); break;
        }

        Frames(10);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// Clear marks the children dead at once, but they leave parent.Children only when the frame
    /// ends, so code that walks the list right after Clear still meets them.
    /// </summary>
    [Fact]
    public void Clear_destroys_the_children_at_the_end_of_the_frame()
    {
        var parent = new SceneObject("Parent");
        for (var i = 0; i < 3; i++) new SceneObject("Child" + i, parent);
        parent.Transform.Clear();
        Assert.Equal(3, parent.Children.Count);
        Assert.All(parent.Children, c => Assert.False(c.IsAlive));
        Frames(1);
        Assert.Empty(parent.Children);
        Assert.True(parent.IsAlive);
    }

    [Fact]
    public void Shuffle_is_repeatable_for_a_seed_and_varies_for_seed_zero()
    {
        var source = Enumerable.Range(0, 30).ToList();
        // Each call gets its own copy so that source keeps its order for the comparisons below.
        var first = source.ToList().Shuffle(5);
        var second = source.ToList().Shuffle(5);
        Assert.Equal(first, second);
        Assert.NotEqual(source, first);
        // Sorting gives the source back, so the shuffle only reorders and neither loses nor
        // repeats an element.
        Assert.Equal(source, first.OrderBy(x => x));
        Assert.NotEqual(first, source.ToList().Shuffle(6));

        // Two different results among five are enough, so the test tolerates seed 0 giving the
        // same order more than once.
        var clockSeeded = Enumerable.Range(0, 5).Select(_ => string.Join(",", source.ToList().Shuffle(0))).Distinct().Count();
        Assert.True(clockSeeded > 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Shuffle_leaves_tiny_lists_alone_and_returns_the_same_list(int count)
    {
        var list = Enumerable.Range(7, count).ToList();
        var copy = list.ToList();
        Assert.Same(list, list.Shuffle(42));
        Assert.Equal(copy, list);
    }

    [Fact]
    public void A_seeded_pick_reseeds_the_shared_generator()
    {
        var list = Enumerable.Range(0, 1000).ToList();
        // The draw after a seeded pick repeats when the pick is repeated, so list.Random(seed)
        // makes later users of the shared generator predictable too.
        var pick = list.Random(77);
        var next = EngineRandom.Shared.Range(0, 1_000_000);
        Assert.Equal(pick, list.Random(77));
        Assert.Equal(next, EngineRandom.Shared.Range(0, 1_000_000));
        Assert.Equal(list.Random(78), list.Random(78));
    }

    [Fact]
    public void Picks_stay_inside_the_collection_and_fail_on_an_empty_one()
    {
        var array = new[] { "a", "b", "c" };
        var list = array.ToList();
        var seen = new HashSet<string>();
        // With 600 draws over three values, missing one by chance is practically impossible, so
        // the set equality checks both that each value can be picked and that nothing else is.
        for (var i = 0; i < 300; i++)
        {
            seen.Add(array.Random());
            seen.Add(list.Random());
        }

        Assert.Equal(array.ToHashSet(), seen);
        // The exception types differ because they are those of the List and array indexers; a
        // caller catching one would miss the other.
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().Random());
        Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<int>().Random());
    }

    [Theory]
    [InlineData(null, Sample.Lowest)]
    [InlineData("", Sample.Lowest)]
    [InlineData("Second", Sample.Second)]
    [InlineData("First", Sample.First)]
    [InlineData("2", Sample.Second)]
    [InlineData("-3", Sample.Lowest)]
    public void ToEnum_reads_names_numbers_and_empty_text(string? text, Sample expected)
    {
        Assert.Equal(expected, text.ToEnum<Sample>());
    }

    /// <summary>
    /// Parsing is case-sensitive: "second" fails although "Second" is a member, and does not fall
    /// back to the lowest value as empty text does.
    /// </summary>
    [Theory]
    [InlineData("second")]
    [InlineData("Missing")]
    public void ToEnum_throws_on_an_unknown_or_differently_cased_name(string text)
    {
        Assert.Throws<ArgumentException>(() => text.ToEnum<Sample>());
    }

    /// <summary>
    /// Holds a list and a nested record, the two places where a shallow copy would still share data
    /// with its source.
    /// </summary>
    public sealed class Record
    {
        public string Name = "";
        public List<int> Values = new();
        public Record? Child;
    }

    [Fact]
    public void JsonCopy_is_deep()
    {
        var original = new Record { Name = "a", Values = { 1, 2 }, Child = new Record { Name = "b" } };
        var copy = original.JsonCopy();
        copy.Values.Add(3);
        copy.Child!.Name = "changed";
        Assert.Equal(new[] { 1, 2 }, original.Values);
        Assert.Equal("b", original.Child!.Name);
        Assert.Equal("a", copy.Name);
    }

    /// <summary>
    /// A single space counts as content, unlike with string.IsNullOrWhiteSpace.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(" ", false)]
    [InlineData("x", false)]
    public void IsEmpty_means_null_or_empty(string? text, bool expected) => Assert.Equal(expected, text.IsEmpty());

    [Theory]
    [InlineData("graphic", 0f)]
    [InlineData("graphic", 0.35f)]
    [InlineData("sprite", 1f)]
    [InlineData("sprite", 0.5f)]
    public void SetAlpha_changes_only_the_alpha(string target, float alpha)
    {
        var o = RectTransform.Create("Alpha").SceneObject;
        // The channels all differ, and 0.7 is none of the tested alphas, so a swapped, reset or
        // unchanged channel shows up.
        var start = new Color(0.1f, 0.6f, 0.9f, 0.7f);
        if (target == "graphic")
        {
            var image = o.AddComponent<Image>();
            image.Color = start;
            image.SetAlpha(alpha);
            Assert.Equal(start with { A = alpha }, image.Color);
        }
        else
        {
            var sprite = o.AddComponent<SpriteRenderer>();
            sprite.Color = start;
            sprite.SetAlpha(alpha);
            Assert.Equal(start with { A = alpha }, sprite.Color);
        }
    }
}
