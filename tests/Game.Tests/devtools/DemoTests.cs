/*
 * Runs the encryption and compression demos and undoes what their reports print, expecting the
 * sample text back each time. The reports are plain text, so the tests depend on their layout: one
 * labelled value per line in the first, blocks parted by blank lines in the second. The cutting of
 * long words for a label is checked separately.
 */
using Assets.Cassivel;

namespace Assets.Quorvale.Scripts.Tests.DevTools;

public class DemoTests : GameTest
{
    [Fact]
    public void The_encryption_demo_repeats_what_is_fixed_and_signs_with_a_new_pair_each_run()
    {
        EncryptionSettings.RsaKeySize = 1024;
        var first = Values(Example.Report());
        var second = Values(Example.Report());

        Assert.Equal(9, first.Length);
        Assert.Equal(Example.Sample, first[0]);
        Assert.Equal(Md5.ComputeHash(Example.Sample), first[1]);
        Assert.Equal(Example.Sample, Base64.Decode(first[2]));
        Assert.Equal(Example.Sample, B64R.Decode(first[3]));
        Assert.Equal(Example.Sample, B64X.Decrypt(first[4], EncryptionSettings.AesPassPhrase));
        Assert.Equal(Example.Sample, AES.Decrypt(first[5], EncryptionSettings.AesPassPhrase));
        // Hash, encodings and AES are the same every run; the RSA lines come from a fresh key pair.
        Assert.Equal(first[..6], second[..6]);
        Assert.NotEqual(first[6], second[6]);
        Assert.NotEqual(first[7], second[7]);
        Assert.Equal("valid", first[8]);
    }

    [Fact]
    public void The_compression_demo_gives_back_the_accented_text()
    {
        var report = Assets.Brevan.Example.Report();
        // The sample text itself must hold no blank line, or the three blocks would shift.
        var parts = report.Split("\n\n");

        Assert.Equal(75, Assets.Brevan.Example.Sentence.Length);
        Assert.Equal(375, Assets.Brevan.Example.PlainText.Length);
        Assert.Equal("Plain text: " + Assets.Brevan.Example.PlainText, parts[0]);
        Assert.Equal("Decompressed: " + Assets.Brevan.Example.PlainText, parts[2]);
        Assert.Contains("ó", parts[2]);
        Assert.Equal(Assets.Brevan.Example.PlainText, Assets.Brevan.Zip.Decompress(parts[1]["Compressed: ".Length..]));
    }

    /// <summary>
    /// Only words are measured, not lines: "ij kl" has five characters and stays whole at a limit
    /// of 4. A line break ends a word just as a space does.
    /// </summary>
    [Theory]
    [InlineData("short words stay", 5, "short words stay")]
    [InlineData("abcdefghij kl", 4, "abcd\nefgh\nij kl")]
    [InlineData("a\nbcdefgh", 4, "a\nbcde\nfgh")]
    public void Long_words_are_cut_to_fit_the_label(string text, int max, string fitted)
    {
        Assert.Equal(fitted, Common.DemoText.Fit(text, max));
    }

    /// <summary>
    /// Cuts each line after its first ": ", so a later colon stays part of the value.
    /// </summary>
    private static string[] Values(string report) => report.Split('\n').Select(l => l[(l.IndexOf(": ", StringComparison.Ordinal) + 2)..]).ToArray();
}
