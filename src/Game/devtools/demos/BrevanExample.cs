using System.Globalization;
using Tollivar.Engine;

namespace Assets.Brevan;

/// <summary>The compression package's demo: an accented sentence, five times, packed to Base64 and back.</summary>
public sealed class Example : Component
{
    public const string Sentence = "Él cantó una canción rápida; la niña sonrió y un búho voló hacia el jardín ";

    public const string Format = "Plain text: {0}\n\nCompressed: {1}\n\nDecompressed: {2}";

    public Text? Text;

    public static string PlainText => string.Concat(Enumerable.Repeat(Sentence, 5));

    /// <summary>The report; a step that throws shows the exception's full text instead.</summary>
    public static string Report()
    {
        try
        {
            var plain = PlainText;
            var compressed = Zip.CompressToString(plain);
            var decompressed = Zip.Decompress(compressed);
            return string.Format(CultureInfo.InvariantCulture, Format, plain, compressed, decompressed);
        }
        catch (Exception e)
        {
            return e.ToString();
        }
    }

    protected override void Start()
    {
        if (Text != null) Text.Value = Quorvale.Scripts.Common.DemoText.Fit(Report());
    }
}
