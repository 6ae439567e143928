namespace Tollivar.Engine;

/// <summary>
/// Fields of a form post, in the order they were added. The values may be secret (codes, passwords), so the form
/// describes itself by its field names only.
/// </summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> _fields = new();

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public WebForm AddField(string name, string value)
    {
        _fields.Add(new KeyValuePair<string, string>(name, value));
        return this;
    }

    public IEnumerable<string> FieldNames => _fields.Select(f => f.Key);

    /// <summary>The field names, never the values: safe for logs.</summary>
    public override string ToString() => "[" + string.Join(", ", FieldNames) + "]";
}
