/*
 * Holds the text encoders, ciphers, encrypted preferences and zlib wrapper to fixed outputs and
 * round trips. Known vectors matter beyond round trips: a change made to both directions at once
 * would still round-trip but could no longer read data written earlier. Several tests change the
 * static EncryptionSettings, so what a call returns depends on the settings at that moment.
 */
using System.IO.Compression;
using Assets.Brevan;
using Assets.Cassivel;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class EncodingTests : GameTest
{
    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "YWJj")]
    [InlineData("Привет", "0J/RgNC40LLQtdGC")]
    public void Base64_forms(string text, string base64)
    {
        // The text is encoded as UTF-8 first, so six Cyrillic letters make 12 bytes and 16 Base64
        // characters. B64R gives the same characters in reverse order.
        Assert.Equal(base64, Base64.Encode(text));
        Assert.Equal(text, Base64.Decode(base64));
        Assert.Equal(new string(base64.Reverse().ToArray()), B64R.Encode(text));
        Assert.Equal(text, B64R.Decode(B64R.Encode(text)));
    }

    [Fact]
    public void Xor_form_has_a_known_vector_and_round_trips()
    {
        // The key repeats along the text: its three characters cover the five bytes of "hello",
        // and the fourth byte starts the key again.
        Assert.Equal("PAkaOAM=", B64X.Encrypt("hello", "Tlv"));
        Assert.Equal("hello", B64X.Decrypt("PAkaOAM=", "Tlv"));
        Assert.Equal("Ёлка, 🎄!", B64X.Decrypt(B64X.Encrypt("Ёлка, 🎄!", "key"), "key"));
    }

    [Fact]
    public void Aes_is_deterministic_under_its_settings_and_round_trips()
    {
        var first = AES.Encrypt("The quick fox", "secret");
        Assert.Equal(first, AES.Encrypt("The quick fox", "secret"));
        // The output is whole AES blocks of 16 bytes, so the 13 characters of this text are
        // padded.
        Assert.Equal(0, Convert.FromBase64String(first).Length % 16);
        Assert.Equal("The quick fox", AES.Decrypt(first, "secret"));
        Assert.NotEqual(first, AES.Encrypt("The quick fox", "other"));
        Assert.Equal("Ünïcode", AES.Decrypt(AES.Encrypt(System.Text.Encoding.UTF8.GetBytes("Ünïcode"), EncryptionSettings.AesPassPhrase), EncryptionSettings.AesPassPhrase));

        // From here on the settings differ from those that produced first, so the comparisons that
        // rely on the defaults must stay above.
        EncryptionSettings.AesSaltKey = "0123456789abcdef";
        Assert.NotEqual(first, AES.Encrypt("The quick fox", "secret"));
        EncryptionSettings.AesViKey = "short";
        // AES needs a 16-byte initialisation vector, and the five-character setting is refused
        // with an exception.
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => AES.Encrypt("x", "secret"));
    }

    [Fact]
    public void Rsa_encrypts_signs_and_checks()
    {
        // The key size is read when keys are generated, so it must be set first.
        EncryptionSettings.RsaKeySize = 1024;
        RSA.GenerateKeys(out var publicKey, out var privateKey);
        Assert.Contains("<Modulus>", publicKey);
        Assert.DoesNotContain("<D>", publicKey);
        Assert.Contains("<D>", privateKey);

        Assert.Equal("Привет", RSA.DecryptText(RSA.EncryptText("Привет", publicKey), privateKey));
        var signature = RSA.SignData("payload", privateKey);
        Assert.True(RSA.CheckSignature("payload", signature, publicKey));
        Assert.False(RSA.CheckSignature("payload!", signature, publicKey));
        // A signature that is not Base64 counts as a failed check and returns false; no
        // FormatException reaches the caller.
        Assert.False(RSA.CheckSignature("payload", "not base64", publicKey));
    }

    [Fact]
    public void Xor_obfuscated_preferences_round_trip_under_the_key_setting()
    {
        PlayerPrefsEncrypted.SetString("Name", "hello");
        // The entry is stored under the MD5 hash of its name, and its value equals the vector in
        // the XOR test above. Changing the default key setting would break this line and make
        // stored preferences unreadable.
        Assert.Equal("PAkaOAM=", Tollivar.Engine.Prefs.GetString(Md5.ComputeHash("Name")));
        Assert.Equal("hello", PlayerPrefsEncrypted.GetString("Name"));
        PlayerPrefsEncrypted.SetInt("Coins", 250);
        Assert.Equal(250, PlayerPrefsEncrypted.GetInt("Coins"));
        PlayerPrefsEncrypted.SetBool("Flag", true);
        Assert.True(PlayerPrefsEncrypted.GetBool("Flag"));
        PlayerPrefsEncrypted.SetBool("Flag", false);
        // Storing false removes the entry, so a false flag and one never set look the same.
        Assert.False(PlayerPrefsEncrypted.HasKey("Flag"));
    }

    [Theory]
    [InlineData("hello", "789ccb48cdc9c90700062c0215")]
    [InlineData("", "789c030000000001")]
    [InlineData("Привет, мир", "789c011400ebffd09fd180d0b8d0b2d0b5d1822c20d0bcd0b8d180901e0d54")]
    public void Known_zlib_streams_inflate(string text, string hex)
    {
        Assert.Equal(text, Zip.Decompress(Convert.FromHexString(hex)));
        // The string overload expects the same stream in Base64.
        Assert.Equal(text, Zip.Decompress(Convert.ToBase64String(Convert.FromHexString(hex))));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Items\":[1,2,3]}")]
    [InlineData("Ёлка — 🎄 ünïcødé, line\nbreaks\tand tabs")]
    public void Compression_round_trips_as_a_zlib_stream(string text)
    {
        var bytes = Zip.Compress(text);
        Assert.Equal(0x78, bytes[0]);
        // A zlib header read as a 16-bit number must divide by 31: 0x789C is 30876, which is 31
        // times 996.
        Assert.Equal(0, ((bytes[0] << 8) | bytes[1]) % 31);
        Assert.Equal(text, Zip.Decompress(bytes));
        Assert.Equal(text, Zip.Decompress(Zip.CompressToString(text)));
    }

    [Fact]
    public void A_large_document_round_trips_and_a_cut_off_copy_throws()
    {
        // The fixed seed repeats the same text on each run. Characters stay below 1200, clear of
        // the surrogate range, so any of them can be encoded on its own.
        var random = new Random(9);
        var text = string.Concat(Enumerable.Range(0, 20000).Select(_ => (char)random.Next(32, 1200)));
        var bytes = Zip.Compress(text);
        Assert.Equal(text, Zip.Decompress(bytes));
        Assert.Throws<InvalidDataException>(() => Zip.Decompress(bytes[..(bytes.Length / 2)]));
        // The last byte belongs to the checksum that closes a zlib stream. Flipping one bit leaves
        // the compressed data whole, so only a checksum comparison can notice it.
        bytes[^1] ^= 1;
        Assert.Throws<InvalidDataException>(() => Zip.Decompress(bytes));
    }

    [Fact]
    public void Data_that_is_not_zlib_throws()
    {
        Assert.Throws<InvalidDataException>(() => Zip.Decompress(new byte[] { 1, 2, 3, 4, 5, 6 }));
        Assert.Throws<InvalidDataException>(() => Zip.Decompress(Array.Empty<byte>()));
        // This is the beginning of the "hello" stream above: the header is valid but the data
        // stops early.
        Assert.Throws<InvalidDataException>(() => Zip.Decompress(Convert.FromHexString("789ccb48cdc9")));
        // Here the Base64 step fails before any zlib data is read, hence the different exception
        // type.
        Assert.Throws<FormatException>(() => Zip.Decompress("not base64!"));
    }
}
