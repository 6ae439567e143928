/*
 * Follows a picture from the capture screen through the preview to the share service or the
 * pictures folder. The constructor swaps in a recording share sheet and stops the clock, so
 * requests can be inspected and file names are known in advance. The tests run frames after each
 * step because screens and the flash need time to settle. The backgrounds and the coin button of
 * the same scene are covered too.
 */
using Assets.Vestary.Scripts.Interface;
using Tollivar.Engine;
using VInventory = Assets.Vestary.Scripts.Interface.Inventory;

namespace Assets.Quorvale.Scripts.Tests.DressUp;

/// <summary>Taking, sharing and saving a picture in the dress-up scene built headless.</summary>
public class PhotoTests : VestarySceneTest
{
    private readonly RecordingShareSheet _share = new();

    public PhotoTests()
    {
        PlatformServices.Share = _share;
        // With the time standing still, two pictures get the same name, which is what brings out
        // the clash the saving test needs.
        Clock.Set(() => new DateTime(2024, 3, 9, 17, 5, 42, DateTimeKind.Utc), TimeZoneInfo.Utc);
    }

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(1, 1024, 1024)]
    [InlineData(2, 1024, 512)]
    [InlineData(3, 1024, 1024)]
    public void A_picture_is_taken_in_the_format_chosen_before_the_flash_and_shown_in_the_preview(int format, int width, int height)
    {
        LoadScene();
        Controller.OpenCapture();
        Frames(4);
        var capture = Capture.Instance!;
        // Switching starts at format 0, so the number of switches equals the format index.
        for (var i = 0; i < format; i++) capture.SwitchFrame();
        Assert.Equal(format > 0, capture.Frame.ActiveSelf);
        // Read after the switching: choosing a format must not zoom the live camera, which stays
        // at 5 before and after the shot.
        var liveSize = Camera.Main!.OrthographicSize;

        capture.TakeScreenshot();
        // Checked before any frame runs, so the frame has to be hidden at once or it could end up
        // in the picture.
        Assert.False(capture.Frame.ActiveSelf);
        Frames(8);

        Assert.Equal(5f, liveSize);
        Assert.Equal(5f, Camera.Main.OrthographicSize);
        var picture = Preview.Instance!.Texture!;
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(Preview.Instance.Opened);
        Assert.False(capture.Opened);
        Assert.False(capture.Frame.ActiveSelf);
        Assert.Equal(Color.Clear, capture.Flash.Color);
        // Pixels holds four values per pixel, and the one at remainder 3 is alpha.
        Assert.True(picture.Pixels.Where((_, i) => i % 4 == 3).Any(a => a == 0), "transparent where nothing is drawn");
        Preview.Instance.Return();
        Frames(8);
        Assert.True(capture.Opened);
        // Returning from the preview brings back the format chosen earlier instead of starting
        // over at 0.
        Assert.Equal((format, format > 0), (capture.FrameIndex, capture.Frame.ActiveSelf));
    }

    [Fact]
    public void Sharing_hands_the_picture_and_its_text_to_the_share_service_and_saving_never_replaces_a_picture()
    {
        LoadScene();
        Controller.OpenCapture();
        Frames(4);
        Capture.Instance!.TakeScreenshot();
        Frames(8);
        var preview = Preview.Instance!;

        preview.Share();
        preview.Open();
        Frames(3);
        preview.Share();
        Frames(3);

        Assert.Equal(2, _share.Requests.Count);
        var request = _share.Requests[0];
        Assert.Equal(("Sharing", "Sharing", "Made with #Tollivar!", "image/*"), (request.Subject, request.Title, request.Text, request.MimeType));
        Assert.Equal("Hero_2024-03-09_17-05-42.png", Path.GetFileName(request.FilePath));
        // Sharing twice uses the same path, unlike saving, which must keep both pictures.
        Assert.Equal(request.FilePath, _share.Requests[1].FilePath);
        Assert.True(VInventory.Instance!.Opened);

        preview.Open();
        Frames(3);
        preview.Save();
        Assert.Equal("Saved to [Tollivar] album!", Dialog.Instance!.Message.Value);
        Assert.False(Dialog.Instance.Buttons[0].ActiveSelf);
        Dialog.Instance.Action(true);
        preview.Open();
        Frames(3);
        preview.Save();

        // The second save finds its name taken and adds -2. The names are sorted because GetFiles
        // promises no order.
        Assert.Equal(new[] { "Hero_2024-03-09_17-05-42-2.png", "Hero_2024-03-09_17-05-42.png" }, Directory.GetFiles(AppPaths.PicturesPath).Select(Path.GetFileName).Order());
        Assert.True(new FileInfo(Path.Combine(AppPaths.PicturesPath, "Hero_2024-03-09_17-05-42.png")).Length > 1000);
    }

    [Fact]
    public void Backgrounds_step_round_and_an_empty_one_hides_the_backdrop()
    {
        LoadScene();
        var capture = Capture.Instance!;

        // One step back from the first background wraps to the last, and one forward returns to 0,
        // whose backdrop is disabled.
        capture.ScrollBackground(-1);
        Assert.Equal((capture.Backgrounds.Count - 1, true), (capture.BackgroundIndex, capture.Background.Enabled));
        capture.ScrollBackground(1);
        Assert.Equal((0, false), (capture.BackgroundIndex, capture.Background.Enabled));
    }

    [Fact]
    public void The_coin_button_says_so_when_no_break_is_ready()
    {
        Ads.Available = false;
        LoadScene();

        Controller.EarnCoins();

        Assert.True(Dialog.Instance!.Opened);
        Assert.Empty(Ads.Shown);
        // The balance stays at 25, as no ad was shown.
        Assert.Equal(25, Assets.Vestary.Scripts.Profile.Instance.Coins);
    }
}
