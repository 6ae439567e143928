using System.Text;

namespace Assets.Cassivel;

/// <summary>Text combined by exclusive-or with a repeated key, then Base64: light obfuscation, not encryption.</summary>
public static class B64X
{
    public static string Encrypt(string value, string key) => Convert.ToBase64String(Encode(Encoding.UTF8.GetBytes(value), key));

    public static string Decrypt(string value, string key) => Encoding.UTF8.GetString(Encode(Convert.FromBase64String(value), key));

    /// <summary>Each byte XOR the key's UTF-8 bytes, repeated along the input; applying it twice gives the input back.</summary>
    public static byte[] Encode(byte[] bytes, string key)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        if (keyBytes.Length == 0) throw new ArgumentException("The key is empty.", nameof(key));
        var result = new byte[bytes.Length];
        for (var i = 0; i < bytes.Length; i++) result[i] = (byte)(bytes[i] ^ keyBytes[i % keyBytes.Length]);
        return result;
    }
}
