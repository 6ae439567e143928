/*
 * Runs the small-screen scenarios in child windows and checks what they reported. A test names a
 * scenario, passes it a temporary folder and, where the display size matters, a display of its
 * own, then compares the reported strings with the expected ones. Files the child left in that
 * folder, such as the error report and the screenshot, are opened and checked here too. The keys
 * are plain strings shared with the scenarios, so renaming one there breaks the assertion here.
 */
using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.Small;

public sealed class SmallScreensWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the tests do not see one
    /// another's profiles, reports or pictures.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-small-").FullName;

    [DisplayFact]
    public void Settings_drive_the_real_window_and_the_test_error_is_reported_to_a_file()
    {
        var run = ChildWindow.Run("SettingsWindow", _folder, new ChildOptions { OwnDisplay = "1920x1080x24", Timeout = TimeSpan.FromMinutes(2) });
        // Finish and failure are checked directly because this scenario raises an error on
        // purpose; the error list is examined at the end.
        Assert.True(run["finished"] == "True" && run["failure"] == null, run.ToString());
        // Written before the detailed assertions, so the full report is there to read when one of
        // them fails.
        File.WriteAllText(PlayTestSetup.ScreenshotPath("small-settings-report.txt"), run.ToString());
        Assert.Equal("1920x1080", run["start.size"]);
        Assert.Equal("True", run["start.full"]);
        Assert.Equal("True", run["settings"]);
        Assert.Equal("False", run["windowed.full"]);
        Assert.Equal("False", run["windowed.setting"]);
        Assert.Equal("1920 × 1080;1600 × 900;1280 × 720", run["sizes"]);
        // The real window takes each size picked from the list.
        Assert.Equal(("1600x900", "1600x900", "1"), (run["pick1.size"], run["pick1.screen"], run["pick1.index"]));
        Assert.Equal(("1280x720", "1280x720", "2"), (run["pick2.size"], run["pick2.screen"], run["pick2.index"]));
        Assert.Equal("True", run["switch-on.full"]);
        Assert.Equal("1920x1080", run["switch-on.size"]);
        Assert.Equal("False", run["f11.full"]);
        Assert.Equal("False", run["f11.setting"]);
        Assert.Equal("False", run["f11.toggle"]);
        Assert.Equal("True", run["altenter.full"]);
        Assert.Equal("Настройки", run["russian.title"]);
        // The click lands at 0.8 of the track; the range leaves room for pixel rounding. Invariant
        // culture keeps the decimal point from depending on the machine.
        Assert.InRange(float.Parse(run["music.setting"]!, System.Globalization.CultureInfo.InvariantCulture), 0.7f, 0.9f);
        // Compared as text, so the audio source must hold exactly the value in the profile.
        Assert.Equal(run["music.setting"], run["music.source"]);
        Assert.InRange(float.Parse(run["sfx.setting"]!, System.Globalization.CultureInfo.InvariantCulture), 0.05f, 0.15f);
        Assert.Equal(run["sfx.setting"], run["sfx.workspace"]);

        Assert.Equal("Exception", run["typed"]);
        Assert.Equal("True", run["error.open"]);
        Assert.Contains("Test exception.", run["error.message"]);
        var file = run["report.file"]!;
        Assert.StartsWith(Path.Combine(_folder, "reports", "Tollivar_Issue_"), file);
        var body = File.ReadAllText(file);
        Assert.Contains("Test exception.", body);
        Assert.Contains("Profile=", body);
        Assert.StartsWith("mailto:", run["report.link"]);
        // The profile is made far longer than this, so the limit holds only if the link leaves
        // most of the report out.
        Assert.True(run["report.link"]!.Length <= 2000, run["report.link"]);
        // The only errors are the test error itself.
        Assert.All(run.Errors, e => Assert.Contains("Test exception.", e));
    }

    [DisplayFact]
    public void The_guide_leafs_through_its_pages_and_a_battle_screenshot_lands_in_the_pictures_folder()
    {
        var run = ChildWindow.Run("GuideCapture", _folder, new ChildOptions { Timeout = TimeSpan.FromMinutes(2) });
        run.AssertFinishedCleanly();
        Assert.Equal("True", run["roster"]);
        Assert.Equal(("True", "1 / 5"), (run["guide.open"], run["guide.page0"]));
        // Five steps forward from page 1, the last wrapping round, and one step back that wraps
        // the other way.
        Assert.Equal("2 / 5,3 / 5,4 / 5,5 / 5,1 / 5,5 / 5", run["guide.counters"]);
        Assert.Equal("True", run["guide.closed"]);
        // Each pair is vignette, then glow: neither at quality 0, the vignette alone at 1, both at
        // 2.
        Assert.Equal(("False/False", "True/True", "True/False"), (run["quality0.effects"], run["quality2.effects"], run["quality1.effects"]));

        Assert.Equal("True", run["paused"]);
        var picture = Assert.Single(run["pictures"]!.Split(';', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(Path.Combine(_folder, "Pictures", "Tollivar_"), picture);
        // The first four bytes of the PNG signature show that an image was written and not just a
        // file with that extension.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(picture)[..4]);
        Assert.Equal("Screenshot saved in " + Path.GetDirectoryName(picture) + "\n" + Path.GetFileName(picture), run["popup"]);
        Assert.Equal(Path.Combine(_folder, "Pictures"), run["opened"]);
    }

    [DisplayFact]
    public void A_display_smaller_than_the_window_gets_a_window_of_its_own_size_and_the_screens_fit()
    {
        var run = ChildWindow.Run("SmallDisplay", _folder, new ChildOptions { OwnDisplay = "1024x600x24", Timeout = TimeSpan.FromMinutes(2) });
        run.AssertFinishedCleanly();
        Assert.Equal(("1024x600", "False"), (run["start.size"], run["start.full"]));
        Assert.Equal("1024 × 600", run["sizes"]);
        Assert.Equal("True", run["fits"]);
    }

    /// <summary>
    /// A file still in use raises an IOException, which is swallowed so that a leftover temporary
    /// folder does not fail a test.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
