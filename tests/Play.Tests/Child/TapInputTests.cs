/*
 * Each test runs one scenario in a child process through ChildWindow and judges it by the values
 * the scenario reported, which arrive as text: "True", "1" or "ok". The scenarios do the acting
 * and measuring; the expected values and limits are here. A child's timeout is longer than its
 * scenario's own time limit, so the scenario can give up first.
 */
namespace Tollivar.Play.Tests.Child;

public sealed class TapInputTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tollivar-tap-").FullName;

    [DisplayFact]
    public void A_click_and_a_key_tap_with_no_time_between_press_and_release_are_acted_on_and_a_held_button_stays_held()
    {
        // xdotool moves the pointer and presses keys for a whole display, so the child gets one to
        // itself.
        var run = ChildWindow.Run("TapInput", _folder, new ChildOptions { OwnDisplay = "1280x720x24", Timeout = TimeSpan.FromSeconds(90) });
        run.AssertFinishedCleanly();
        // "ok" means xdotool exited with 0; checking it first separates a failed send from input
        // the game missed.
        Assert.All(new[] { "move", "click", "tap", "rightDown", "rightUp" }, k => Assert.Equal("ok", run[k]));
        Assert.Equal("1", run["clicks"]);
        Assert.Equal("1", run["spaceDowns"]);
        Assert.Equal("False", run["spaceHeldAfter"]);
        Assert.Equal("1", run["rightDowns"]);
        // The button is held for half a second, so five frames ask for only about ten frames a
        // second.
        Assert.True(int.Parse(run["rightHeldFrames"]!, System.Globalization.CultureInfo.InvariantCulture) >= 5, run.ToString());
        Assert.Equal("1", run["rightUps"]);
        Assert.Equal("False", run["rightHeldAfter"]);
    }

    [DisplayFact]
    public void Escape_pauses_a_fight_and_resumes_it_and_monsters_and_arrows_reach_the_hero()
    {
        var run = ChildWindow.Run("Fight", _folder, new ChildOptions { OwnDisplay = "1280x720x24", Timeout = TimeSpan.FromSeconds(150) });
        run.AssertFinishedCleanly();
        Assert.Equal(("True", "0", "True"), (run["pausedOpen"], run["pausedScale"], run["bite"]));
        Assert.Equal("0", run["pausedClock"]);
        Assert.Equal(("False", "1"), (run["resumedOpen"], run["resumedScale"]));
        var gap = float.Parse(run["biteGap"]!, System.Globalization.CultureInfo.InvariantCulture);
        // The upper limit is the distance at which the scenario accepts a bite; the lower one
        // rejects a monster level with the hero or past him.
        Assert.InRange(gap, 0.5f, 2f);
        Assert.True(run["shot"] == "True", run.ToString());
    }

    [DisplayFact]
    public void In_Russian_at_960x540_every_name_caption_and_button_word_stays_inside_its_plate()
    {
        var run = ChildWindow.Run("RussianScreens", _folder, new ChildOptions { Timeout = TimeSpan.FromSeconds(150) });
        run.AssertFinishedCleanly();
        Assert.Equal(("True", "True", "True"), (run["shown.roster"], run["shown.map"], run["shown.settings"]));
        // Overruns under "spill.sentence" are left out of this check; they come from texts without
        // BestFit.
        Assert.True(!run.All("spill").Any(), run.ToString());
    }

    [DisplayTheory]
    [InlineData("read-only", "Storage.ProfileNotSaved")]
    [InlineData("kept-aside", "Storage.ProfileKeptAside")]
    public void Storage_trouble_is_told_in_a_dialog_that_names_the_folder_or_the_kept_file(string trouble, string key)
    {
        // Each case has a subfolder of its own, whose path the read-only message must contain.
        var run = ChildWindow.Run("StorageDialog", Path.Combine(_folder, trouble), new ChildOptions { Arguments = new[] { trouble }, Timeout = TimeSpan.FromSeconds(150) });

        Assert.True(run["finished"] == "True" && run["failure"] == null, run.ToString());
        Assert.Equal(("True", "True"), (run["dialog"], run["inside"]));
        var message = run["message"]!;
        // The expected wording is read from the game's own localization table, with the key in the
        // first column and the text in the second.
        var english = Assets.Orlith.CsvTable.Parse(Assets.Quorvale.Scripts.GameParamsFile.ReadResource(typeof(Assets.Quorvale.Scripts.GameParams).Assembly, "content/Localization/Common.csv"), "Common.csv")
            .Single(r => r.Cells[0] == key).Cells[1];
        // Only the first 20 characters are compared, because the shown message also carries a
        // folder or file name.
        Assert.StartsWith(english[..20], message);
        if (trouble == "read-only") Assert.Contains(Path.Combine(_folder, trouble), message);
        else
        {
            Assert.Matches(@"Profile\.bad-\d{8}-\d{6}\.json", message);
            // The stored profile had an unreadable Gold count; progress 3 and the 4 apples beside
            // it must still load.
            Assert.Equal(("3", "4"), (run["progress"], run["apples"]));
        }
    }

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
