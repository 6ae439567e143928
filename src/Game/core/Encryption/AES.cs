using System.Security.Cryptography;
using System.Text;

namespace Assets.Cassivel;

/// <summary>
/// AES in CBC mode with zero padding; the key is derived from a pass phrase by PBKDF2 with the salt of
/// <see cref="EncryptionSettings"/>, the vector comes from there too. Equal inputs under equal settings give equal output.
/// </summary>
public static class AES
{
    public const int KeyLength = 128;
    public const int Iterations = 1000;

    public static string SaltKey => EncryptionSettings.AesSaltKey;

    public static string VIKey => EncryptionSettings.AesViKey;

    public static string Encrypt(string plainText, string password) => Encrypt(Encoding.UTF8.GetBytes(plainText), password);

    public static string Encrypt(byte[] plainBytes, string password)
    {
        using var aes = Create(password);
        return Convert.ToBase64String(aes.EncryptCbc(plainBytes, Vector(), PaddingMode.Zeros));
    }

    /// <summary>Reverses <see cref="Encrypt(string,string)"/>; the zero padding is trimmed from the text's end.</summary>
    public static string Decrypt(string encryptedText, string password)
    {
        using var aes = Create(password);
        var plain = aes.DecryptCbc(Convert.FromBase64String(encryptedText), Vector(), PaddingMode.Zeros);
        return Encoding.UTF8.GetString(plain).TrimEnd('\0');
    }

    private static Aes Create(string password)
    {
        var aes = Aes.Create();
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Encoding.ASCII.GetBytes(SaltKey), Iterations, HashAlgorithmName.SHA1, KeyLength / 8);
        return aes;
    }

    private static byte[] Vector()
    {
        var bytes = Encoding.ASCII.GetBytes(VIKey);
        if (bytes.Length != 16) throw new CryptographicException($"The AES vector setting must be 16 characters, not {bytes.Length}.");
        return bytes;
    }
}
