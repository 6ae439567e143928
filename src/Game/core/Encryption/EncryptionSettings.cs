namespace Assets.Cassivel;

/// <summary>
/// The keys, salt and vector of the encryption package, as settings rather than constants buried in the classes
/// that use them. A build or a test may set them; the defaults keep the package's example scene working.
/// </summary>
public static class EncryptionSettings
{
    public const string DefaultAesSaltKey = "Qv7#pL2m!Rz9@xW4";
    public const string DefaultAesViKey = "Hk3$Nb8&Tq1^Ys6%";
    public const string DefaultAesPassPhrase = "Tollivar-Example";
    public const string DefaultPlayerPrefsKey = "Tlv";
    public const int DefaultRsaKeySize = 2048;

    /// <summary>The 16-character salt of the AES key derivation.</summary>
    public static string AesSaltKey { get; set; } = DefaultAesSaltKey;

    /// <summary>The 16-character initialisation vector of AES.</summary>
    public static string AesViKey { get; set; } = DefaultAesViKey;

    /// <summary>The pass phrase the example scene encrypts with.</summary>
    public static string AesPassPhrase { get; set; } = DefaultAesPassPhrase;

    /// <summary>The key <see cref="PlayerPrefsEncrypted"/> combines its values with.</summary>
    public static string PlayerPrefsKey { get; set; } = DefaultPlayerPrefsKey;

    public static int RsaKeySize { get; set; } = DefaultRsaKeySize;

    public static void Reset()
    {
        AesSaltKey = DefaultAesSaltKey;
        AesViKey = DefaultAesViKey;
        AesPassPhrase = DefaultAesPassPhrase;
        PlayerPrefsKey = DefaultPlayerPrefsKey;
        RsaKeySize = DefaultRsaKeySize;
    }
}
