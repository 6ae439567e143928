/*
 * Checks that JsonHelper writes a list as a bare JSON array, with no wrapping object, reads the
 * same text back and throws on malformed input.
 */
using Assets.Quorvale.Scripts.Common;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class JsonHelperTests : GameTest
{
    /// <summary>
    /// The data sits in public fields, which System.Text.Json skips by default, so the round trip
    /// also shows that fields are included.
    /// </summary>
    public sealed class Entry
    {
        public string Id = "";
        public int Count;
    }

    [Fact]
    public void An_empty_list_is_an_empty_array_both_ways()
    {
        Assert.Equal("[]", JsonHelper.ToJson(new List<int>()));
        Assert.Empty(JsonHelper.FromJson<int>("[]"));
    }

    [Fact]
    public void Lists_round_trip_as_bare_arrays()
    {
        Assert.Equal("[1,2,3]", JsonHelper.ToJson(new List<int> { 1, 2, 3 }));
        Assert.Equal(new[] { "a", "b\"c" }, JsonHelper.FromJson<string>(JsonHelper.ToJson(new List<string> { "a", "b\"c" })));

        var json = JsonHelper.ToJson(new List<Entry> { new() { Id = "Gold", Count = 5 }, new() { Id = "Exp", Count = 1 } });
        Assert.Equal("[{\"Id\":\"Gold\",\"Count\":5},{\"Id\":\"Exp\",\"Count\":1}]", json);
        var back = JsonHelper.FromJson<Entry>(json);
        // Entry has no value equality, so the fields are compared as tuples; comparing the objects
        // would compare references.
        Assert.Equal(new[] { ("Gold", 5), ("Exp", 1) }, back.Select(e => (e.Id, e.Count)));
    }

    [Fact]
    public void Malformed_text_throws()
    {
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonHelper.FromJson<int>("[1,"));
    }
}
