/*
 * Runs the dress-up scenarios in child windows and checks the values they reported. The restart
 * test starts two children on the same folder, one to play and one to report what was kept, and
 * compares the two reports. The narrow test needs a single child on a display of its own.
 */
using Tollivar.Play.Tests.Child;

namespace Tollivar.Play.Tests.DressUp;

public sealed class DressUpWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test has its own folder, while both
    /// runs within the restart test share one.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tollivar-dressup-" + Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void The_dress_up_mode_keeps_what_the_player_did_across_a_restart()
    {
        var run = ChildWindow.Run("DressUp", _folder);
        run.AssertFinishedCleanly();
        Assert.NotEqual("", run["dressed.hair"]);
        Assert.Equal("5", run["coins.earned"]);
        Assert.StartsWith("Unlock this item?", run["unlock.question"]);
        Assert.Equal("True", run["constructor.stickers"]);
        Assert.Equal("True", run["constructor.finished"]);
        Assert.Equal("New equipment unlocked!", run["constructor.dialog"]);
        // The piece is whichever locked sword came first, so it is compared between keys and not
        // with a fixed name.
        Assert.Equal(run["unlock.piece"], run["unlock.worn"]);
        Assert.Equal("True", run["unlock.open"]);
        Assert.Equal("Sir <b>Blue</b>|Second", run["saved.names"]);
        Assert.Equal("Sir <b>Blue</b>|Second", run["load.labels"]);
        Assert.Equal(run["dressed.hair"], run["loaded.hair"]);
        Assert.Equal("Sir <b>Blue</b>", run["deleted.names"]);
        Assert.Equal("1", run["deleted.list"]);
        Assert.Equal("0.80", run["settings.volume"]);
        Assert.Equal(new[] { "1280x720", "1024x1024", "1024x512", "1024x1024" }, new[] { run["photo.0"], run["photo.1"], run["photo.2"], run["photo.3"] });
        Assert.Equal("Saved to [Tollivar] album!", run["photo.saved"]);
        Assert.Equal("2", run["photo.files"]);
        Assert.Equal("True", run["panel.back"]);

        var again = ChildWindow.Run("DressUp", _folder, new ChildOptions { Arguments = new[] { "restart" } });
        again.AssertFinishedCleanly();
        Assert.Equal(run["unlock.coins"], again["kept.coins"]);
        // The kept list joins its names with "|", so equality with one name also proves that
        // nothing else was unlocked.
        Assert.Equal(run["unlock.piece"], again["kept.unlocked"]);
        Assert.Equal("1", again["kept.theme"]);
        Assert.Equal("0.80", again["kept.volume"]);
        Assert.Equal(run["unlock.piece"], again["kept.weapon"]);
        Assert.Equal(run["kept.hair"], again["kept.hair"]);
        Assert.Equal("Sir <b>Blue</b>", again["kept.names"]);
    }

    [DisplayFact]
    public void The_dress_up_screens_fit_a_narrower_window()
    {
        // The display is exactly as large as the window the scenario asks for.
        var run = ChildWindow.Run("DressUpNarrow", _folder, new ChildOptions { OwnDisplay = "1024x768x24" });
        run.AssertFinishedCleanly();
        Assert.Equal("1024x768", run["size"]);
        Assert.Equal("True", run["toolbar.fits"]);
        Assert.Equal("True", run["panel.fits"]);
    }

    public void Dispose()
    {
        // A file that is still in use must not fail a test that has already passed, so an
        // IOException during the clean-up is ignored.
        try
        {
            if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }
}
