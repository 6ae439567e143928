using System.Text;

namespace Assets.Cassivel;

/// <summary>Standard Base64 (with padding) of UTF-8 text.</summary>
public static class Base64
{
    public static string Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    /// <summary>Throws <see cref="FormatException"/> when the text is not Base64.</summary>
    public static string Decode(string base64EncodedString) => Encoding.UTF8.GetString(Convert.FromBase64String(base64EncodedString));
}
