using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests;

[Collection(InProcess.Name)]
public sealed class FontLocatorTests
{
    [Fact]
    public void Without_any_font_the_error_names_what_to_install()
    {
        var missing = Path.Combine(Path.GetTempPath(), "no-such-font-" + Guid.NewGuid().ToString("N") + ".ttf");
        var e = Assert.Throws<MissingFontException>(() => FontLocator.FindRegular(_ => null, new[] { missing }));
        Assert.Contains("fonts-dejavu-core", e.Message);
        Assert.Contains("Cyrillic", e.Message);
    }

    [Fact]
    public void Fontconfig_wins_and_the_fixed_paths_are_the_fallback()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The file exists in both calls: the first shows that it loses to fontconfig's answer,
            // the second that a missing path before it is skipped.
            Assert.Equal("/from/fontconfig.ttf", FontLocator.FindRegular(_ => "/from/fontconfig.ttf", new[] { file }));
            Assert.Equal(file, FontLocator.FindRegular(_ => null, new[] { "/not/here.ttf", file }));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
