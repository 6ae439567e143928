using System.Globalization;
using Tollivar.Engine;

namespace Assets.Cassivel;

/// <summary>
/// The encryption package's demo: every routine run once on a sample, the results in one label. Fit for a demo
/// only: the AES vector is fixed and the signatures are SHA-1; nothing in the game protects real data this way.
/// </summary>
public sealed class Example : Component
{
    public const string Sample = "Hello, world!";

    public const string Format = "Plain text: {0}\nMd5 hash: {1}\nBase64 encoding: {2}\nB64R encoding: {3}\nB64X encryption: {4}\nAES encryption: {5}\nRSA encryption: {6}\nRSA signature: {7}\nRSA signature check: {8}";

    public Text? Text;

    /// <summary>The report on <see cref="Sample"/> with a fresh key pair and the demo pass phrase of the settings.</summary>
    public static string Report()
    {
        RSA.GenerateKeys(out var publicKey, out var privateKey);
        var signature = RSA.SignData(Sample, privateKey);
        var pass = EncryptionSettings.AesPassPhrase;
        return string.Format(CultureInfo.InvariantCulture, Format,
            Sample,
            Md5.ComputeHash(Sample),
            Base64.Encode(Sample),
            B64R.Encode(Sample),
            B64X.Encrypt(Sample, pass),
            AES.Encrypt(Sample, pass),
            RSA.EncryptText(Sample, publicKey),
            signature,
            RSA.CheckSignature(Sample, signature, publicKey) ? "valid" : "invalid");
    }

    protected override void Start()
    {
        if (Text != null) Text.Value = Quorvale.Scripts.Common.DemoText.Fit(Report());
    }
}
