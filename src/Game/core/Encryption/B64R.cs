namespace Assets.Cassivel;

/// <summary>Base64 with its characters in reverse order: stored values that do not read as plain Base64 at a glance.</summary>
public static class B64R
{
    public static string Encode(string value) => Reverse(Base64.Encode(value));

    /// <summary>Throws <see cref="FormatException"/> when the reversed text is not Base64.</summary>
    public static string Decode(string value) => Base64.Decode(Reverse(value));

    private static string Reverse(string text)
    {
        return string.Create(text.Length, text, (span, source) =>
        {
            for (var i = 0; i < source.Length; i++) span[i] = source[source.Length - 1 - i];
        });
    }
}
