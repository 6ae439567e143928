/*
 * Creates key pairs and uses them to encrypt, decrypt, sign and verify text. Each operation loads
 * its key through FromXml and disposes it when done, so no key is held between calls. The public
 * key encrypts and verifies; decrypting and signing need the private one.
 */
using System.Security.Cryptography;
using System.Text;

namespace Assets.Cassivel;

/// <summary>RSA key pairs as XML texts, PKCS #1 v1.5 encryption of UTF-8 text and SHA-1 signatures, all in Base64.</summary>
public static class RSA
{
    public static void GenerateKeys(out string publicKey, out string privateKey)
    {
        using var rsa = System.Security.Cryptography.RSA.Create(EncryptionSettings.RsaKeySize);
        publicKey = rsa.ToXmlString(false);
        // The private text also contains the public parameters.
        privateKey = rsa.ToXmlString(true);
    }

    public static string EncryptText(string input, string publicKey)
    {
        using var rsa = FromXml(publicKey);
        // The padding needs 11 bytes, so a 2048-bit key (256 bytes) takes at most 245 bytes of
        // UTF-8; longer input throws.
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(input), RSAEncryptionPadding.Pkcs1));
    }

    public static string DecryptText(string input, string privateKey)
    {
        using var rsa = FromXml(privateKey);
        return Encoding.UTF8.GetString(rsa.Decrypt(Convert.FromBase64String(input), RSAEncryptionPadding.Pkcs1));
    }

    public static string SignData(string input, string privateKey)
    {
        using var rsa = FromXml(privateKey);
        return Convert.ToBase64String(rsa.SignData(Encoding.UTF8.GetBytes(input), HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1));
    }

    /// <summary>False for a wrong signature, including one that is not Base64.</summary>
    public static bool CheckSignature(string input, string signature, string publicKey)
    {
        // Loaded outside the try, so a malformed key throws instead of passing for a wrong
        // signature.
        using var rsa = FromXml(publicKey);
        try
        {
            return rsa.VerifyData(Encoding.UTF8.GetBytes(input), Convert.FromBase64String(signature), HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1);
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// The caller owns the returned instance and must dispose it.
    /// </summary>
    private static System.Security.Cryptography.RSA FromXml(string key)
    {
        var rsa = System.Security.Cryptography.RSA.Create();
        rsa.FromXmlString(key);
        return rsa;
    }
}
