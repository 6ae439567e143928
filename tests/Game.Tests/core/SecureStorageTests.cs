/*
 * Checks SecureStorage together with the Prefs store beneath it. A key is stored as its MD5 digest
 * in hexadecimal, and a value as the Base64 of its UTF-8 text written backwards; numbers, flags
 * and dates are first turned into text and take the same path. Tests read Prefs directly to see
 * the stored form, and open a second PrefsStore on the same path to see what has reached the disk.
 * An absent entry gives a default value, while a damaged one throws.
 */
using Assets.Cassivel;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Core;

public class SecureStorageTests : GameTest
{
    /// <summary>
    /// "abc" is "YWJj" in Base64, so it is stored as "jJWY".
    /// </summary>
    [Theory]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72", "jJWY")]
    [InlineData("Привет", "8A669E9418750C81AB90AE159A8EC410", "CGpgVLX22VVsK/Y7")]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E", "")]
    public void Keys_are_md5_hex_and_values_reversed_base64(string text, string digest, string stored)
    {
        SecureStorage.SetString(text, text);
        Assert.Equal(digest, SecureStorage.EncodeKey(text));
        Assert.Equal(stored, Prefs.GetString(digest));
        Assert.Equal(text, SecureStorage.GetString(text));
        // A new store on the same path has only the file to read from, so this passes only if the
        // write has already been saved.
        Assert.Equal(text, new PrefsStore(Prefs.Store.Path).GetString(digest) is { } onDisk ? B64R.Decode(onDisk) : null);
    }

    [Fact]
    public void Kinds_read_back_with_their_absent_values()
    {
        Assert.Null(SecureStorage.GetString("missing"));
        Assert.Equal(0, SecureStorage.GetInt("missing"));
        Assert.False(SecureStorage.GetBool("missing"));
        Assert.Equal(DateTime.MinValue, SecureStorage.GetDateTime("missing"));

        SecureStorage.SetInt("Int", -5);
        // "-5" is "LTU=" in Base64; reversed, the padding comes first.
        Assert.Equal("=UTL", Prefs.GetString(Md5.ComputeHash("Int")));
        Assert.Equal(-5, SecureStorage.GetInt("Int"));

        var when = new DateTime(2026, 12, 31, 23, 59, 58, DateTimeKind.Utc);
        SecureStorage.SetDateTime("When", when);
        // The text keeps whole seconds and no time zone. The comparison below would not notice a
        // changed Kind, because DateTime equality looks at the ticks alone.
        Assert.Equal("12/31/2026 23:59:58", SecureStorage.GetString("When"));
        Assert.Equal(when, SecureStorage.GetDateTime("When"));
    }

    [Fact]
    public void A_true_flag_stores_a_fresh_number_and_false_deletes_it()
    {
        // A fixed seed makes the two draws repeatable, so the check that they differ does not
        // depend on luck.
        EngineRandom.ResetShared(3);
        SecureStorage.SetBool("Flag", true);
        var first = Prefs.GetString(SecureStorage.EncodeKey("Flag"));
        SecureStorage.SetBool("Flag", true);
        var second = Prefs.GetString(SecureStorage.EncodeKey("Flag"));
        Assert.NotEqual(first, second);
        Assert.True(SecureStorage.GetBool("Flag"));
        Assert.InRange(int.Parse(SecureStorage.GetString("Flag")!), 0, 999998);

        // False is kept as no entry at all, so it reads the same as a flag that was never set.
        SecureStorage.SetBool("Flag", false);
        Assert.False(SecureStorage.GetBool("Flag"));
        Assert.False(SecureStorage.HasKey("Flag"));
        Assert.False(Prefs.HasKey(SecureStorage.EncodeKey("Flag")));
    }

    [Fact]
    public void Writes_and_deletes_reach_the_disk_at_once()
    {
        SecureStorage.SetString("Tollivar", "{\"profile\":1}");
        Assert.True(new PrefsStore(Prefs.Store.Path).HasKey(SecureStorage.EncodeKey("Tollivar")));
        // Setting null removes the entry instead of storing an empty value.
        SecureStorage.SetString("Tollivar", null);
        Assert.False(new PrefsStore(Prefs.Store.Path).HasKey(SecureStorage.EncodeKey("Tollivar")));
        SecureStorage.SetString("Other", "x");
        SecureStorage.DeleteKey("Other");
        Assert.Empty(new PrefsStore(Prefs.Store.Path).Keys);
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("=UTL=")]
    public void A_stored_text_that_is_not_reversed_base64_throws(string stored)
    {
        // The text goes in through Prefs to bypass the encoding, so the failure comes from
        // decoding it on reading.
        Prefs.SetString(SecureStorage.EncodeKey("Broken"), stored);
        Assert.Throws<FormatException>(() => SecureStorage.GetString("Broken"));
    }

    [Fact]
    public void A_stored_number_that_does_not_parse_throws()
    {
        // This value is encoded properly, so decoding succeeds and the exception comes from
        // parsing.
        SecureStorage.SetString("Int", "twelve");
        Assert.Throws<FormatException>(() => SecureStorage.GetInt("Int"));
        Assert.Throws<FormatException>(() => SecureStorage.GetDateTime("Int"));
    }
}
