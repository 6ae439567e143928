using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tollivar.Engine;

/// <summary>
/// The engine's plain-record serialiser: public fields (and public properties) of simple records, enums as numbers,
/// names matched case-sensitively, unknown names ignored. Object graphs with polymorphism or cycles belong to the
/// game's own JSON library, not here.
/// </summary>
public static class JsonFields
{
    private static readonly JsonSerializerOptions Compact = Create(false);
    private static readonly JsonSerializerOptions Indented = Create(true);

    public static string ToJson(object? value, bool prettyPrint = false)
    {
        if (value == null) return "{}";
        return JsonSerializer.Serialize(value, value.GetType(), prettyPrint ? Indented : Compact);
    }

    /// <summary>Reads <paramref name="json"/> as a <typeparamref name="T"/>; malformed text throws <see cref="JsonException"/>.</summary>
    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Compact);

    public static object? FromJson(string json, Type type) => JsonSerializer.Deserialize(json, type, Compact);

    private static JsonSerializerOptions Create(bool indented) => new()
    {
        IncludeFields = true,
        WriteIndented = indented,
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };
}
