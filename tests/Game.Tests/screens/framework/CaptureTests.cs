/*
 * Follows a tap on the battle's camera button through its steps: grab the frame, pause the game,
 * save a PNG and hand it to the share service. The constructor replaces the share service, the
 * clock and the frame source, so requests, file names and pixels are known in advance. Each scene
 * test loads a battle, invokes the button and steps the engine for some seconds, because the steps
 * are spread over time.
 */
using Assets.Quorvale.Scripts.Interface.Elements;
using Assets.Quorvale.Scripts.Tests.Battle;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.Framework;

/// <summary>The battle's camera button over a recording share service and a frame the test provides.</summary>
public class CaptureTests : BattleSceneTest
{
    /// <summary>
    /// The clock is fixed and its zone is UTC, so local time equals this value and the file name
    /// can be written out in the assertions.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 31, 9, 5, 7, DateTimeKind.Utc);
    private readonly RecordingShareSheet _share = new();
    private int _captures;

    public CaptureTests()
    {
        PlatformServices.Share = _share;
        Clock.Set(() => Now, TimeZoneInfo.Utc);
        // Counting the grabs separately from the share requests lets a test tell a frame that was
        // captured from one that was also shared.
        ScreenCapture.Provider = () =>
        {
            _captures++;
            return new Texture(16, 9, name: "Frame");
        };
    }

    private static Button CameraButton()
    {
        // Climbs from the pause menu two parents up to the canvas and searches down from there, so
        // moving the menu to another depth breaks this helper.
        var canvas = PauseMenu.Instance!.SceneObject.Parent!.Parent!;
        return canvas.FindDescendant("ScreenshotButton")!.GetComponent<Button>()!;
    }

    private static void Seconds(float seconds)
    {
        // Steps until the summed frames reach the requested time, so the wait may overshoot by up
        // to a frame. The count is independent of the time scale, so it also runs while the game
        // is paused.
        for (var t = 0f; t < seconds; t += Frame) EngineLoop.Step(Frame);
    }

    /// <summary>
    /// Each field is padded with zeros and hours run to 23, so 9:05:07 becomes 09-05-07.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 31, 9, 5, 7, "Tollivar_2026-12-31_09-05-07.png")]
    [InlineData(2027, 1, 2, 23, 59, 59, "Tollivar_2027-01-02_23-59-59.png")]
    [InlineData(2026, 3, 4, 0, 0, 0, "Tollivar_2026-03-04_00-00-00.png")]
    public void The_file_is_named_after_the_local_time_of_saving(int y, int mo, int d, int h, int mi, int s, string name)
    {
        Assert.Equal(name, CaptureFiles.FileName(new DateTime(y, mo, d, h, mi, s)));
    }

    [Fact]
    public void A_tap_flashes_pauses_saves_the_png_and_shares_it_with_the_text()
    {
        Load("Forest.0");
        var button = CameraButton();
        Assert.True(button.SceneObject.ActiveSelf);

        button.OnClick.Invoke();
        // At 0.2 seconds the frame has been taken but not yet shared; by 0.9 seconds the remaining
        // steps are done.
        Seconds(0.2f);
        Assert.Equal(1, _captures);
        Assert.Empty(_share.Requests);
        Seconds(0.7f);

        Assert.True(PauseMenu.Instance!.Opened);
        Assert.Equal(0f, Time.TimeScale);
        var request = Assert.Single(_share.Requests);
        Assert.Equal(("Sharing", "Sharing", Capture.ShareText, "image/*"), (request.Subject, request.Title, request.Text, request.MimeType));
        Assert.Equal(Path.Combine(AppPaths.TemporaryCachePath, "Tollivar_2026-12-31_09-05-07.png"), request.FilePath);
        // The source frame is a blank 16 × 9 texture, so encoding another blank one of that size
        // must give the same bytes.
        Assert.Equal(PngEncoder.Encode(new Texture(16, 9)), File.ReadAllBytes(request.FilePath));
        Assert.Equal("Screenshot saved in " + AppPaths.TemporaryCachePath + "\nTollivar_2026-12-31_09-05-07.png", Popup.Instance.Message.Value);
    }

    [Fact]
    public void A_tap_during_a_pause_captures_but_shares_only_once_time_runs_again()
    {
        Load("Forest.0");
        PauseMenu.Instance!.Open();
        Seconds(0.5f);
        CameraButton().OnClick.Invoke();
        // Two seconds are more than twice the 0.9 that an unpaused tap needs, so the missing
        // request comes from the stopped time and not from too short a wait.
        Seconds(2f);
        Assert.Equal(1, _captures);
        Assert.Empty(_share.Requests);

        PauseMenu.Instance.Continue();
        Seconds(1f);
        Assert.Single(_share.Requests);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_named_and_nothing_is_shared()
    {
        Load("Forest.0");
        // A plain file stands where the folder should be, so writing fails whatever rights the
        // test runs with.
        var blocked = Path.Combine(DataFolder, "not-a-folder");
        File.WriteAllText(blocked, "");
        Capture.Folder = () => blocked;
        CameraButton().OnClick.Invoke();
        Seconds(1f);
        Assert.Empty(_share.Requests);
        Assert.Equal("The screenshot could not be saved in " + blocked + ".", Popup.Instance.Message.Value);
    }

    [Fact]
    public void A_tap_after_the_fight_is_lost_does_nothing()
    {
        var battle = Load("Forest.0");
        // The battle plays without input until it has a result. The limit of 300 seconds ends the
        // loop if none comes, and the next assertion then fails.
        for (var t = 0f; t < 300 && battle.Result == null; t += Frame) EngineLoop.Step(Frame);
        Assert.True(battle.Completed);
        CameraButton().OnClick.Invoke();
        Seconds(1f);
        Assert.Equal(0, _captures);
        Assert.Empty(_share.Requests);
    }
}
