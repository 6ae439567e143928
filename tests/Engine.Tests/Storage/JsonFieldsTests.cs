/*
 * Checks how JsonFields turns public fields into JSON text and back, using one Record that mixes
 * text, a number, an enum, a list, a nested record and a private field.
 */
namespace Tollivar.Engine.Tests.Storage;

public class JsonFieldsTests : EngineTest
{
    public enum Kind
    {
        None,
        Sword = 3,
    }

    public sealed class Record
    {
        public string Name = "";
        public int Count;
        public Kind Kind;
        public List<string> Tags = new();
        public Record? Child;
        /// <summary>
        /// Hidden exposes this private field so that a read can prove it was left at 7; neither
        /// name may appear in the written JSON.
        /// </summary>
        private int _hidden = 7;

        public int Hidden => _hidden;
    }

    [Fact]
    public void Public_fields_only_are_written_with_enums_as_numbers()
    {
        var json = JsonFields.ToJson(new Record { Name = "a", Count = 2, Kind = Kind.Sword, Tags = { "x" } });
        Assert.Equal("{\"Name\":\"a\",\"Count\":2,\"Kind\":3,\"Tags\":[\"x\"],\"Child\":null}", json);
    }

    [Fact]
    public void Reading_matches_names_exactly_and_ignores_unknown_ones()
    {
        // Lower-case "name" matches no field, so Name keeps its initial value, while "Extra" is
        // skipped without an error.
        var record = JsonFields.FromJson<Record>("{\"name\":\"lower\",\"Count\":4,\"Extra\":1,\"Child\":{\"Name\":\"c\"}}")!;
        Assert.Equal("", record.Name);
        Assert.Equal(4, record.Count);
        Assert.Equal("c", record.Child!.Name);
        Assert.Equal(7, record.Hidden);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Count\":")]
    [InlineData("{\"Count\":\"four\"}")]
    public void Malformed_text_throws(string json)
    {
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonFields.FromJson<Record>(json));
    }
}
