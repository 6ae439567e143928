using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Tollivar.Play.Tests;

/// <summary>The real window on the boot scene: it opens, draws the title centred at every size and logs no error.</summary>
[Collection(InProcess.Name)]
public sealed class BootWindowTests
{
    [DisplayFact]
    public void Boot_scene_draws_the_title_centred_on_the_wood_background_at_every_window_size()
    {
        var session = WindowSession.Instance;
        Assert.Equal(WindowSession.BootSizes.Length, session.BootFrames.Count);
        Assert.True(session.BootStayedActive, "The boot scene was not the active scene while the frames were captured.");
        for (var i = 0; i < session.BootFrames.Count; i++)
        {
            var (width, height) = WindowSession.BootSizes[i];
            var frame = session.BootFrames[i];
            File.WriteAllBytes(PlayTestSetup.ScreenshotPath($"boot-{width}x{height}.png"), PngEncoder.Encode(frame));
            Assert.Equal((width, height), (frame.Width, frame.Height));
            CheckTitleDrawn(frame);
        }
    }

    [DisplayFact]
    public void No_error_is_logged_while_the_window_runs()
    {
        var session = WindowSession.Instance;
        Assert.True(session.Errors.Count == 0, "Errors were logged:\n" + string.Join("\n", session.Errors));
    }

    [DisplayFact]
    public void Closing_the_window_tells_components_once() => Assert.Equal(1, WindowSession.Instance.QuitCalls);

    [DisplayFact]
    public void A_still_screen_runs_at_the_target_rate_without_allocating()
    {
        var session = WindowSession.Instance;
        // Half a second at 60 frames per second: never faster than the target. A loaded build machine may drop
        // many frames, so the lower bound only makes sure there were frames enough to measure.
        Assert.InRange(session.SteadyFrames, 5, 40);
        var perFrame = session.SteadyBytes / (double)Math.Max(1, session.SteadyFrames);
        File.WriteAllText(PlayTestSetup.ScreenshotPath("steady-frames.txt"), $"{session.SteadyFrames} frames, {session.SteadyBytes} bytes\n");
        Assert.True(perFrame < 64, $"{session.SteadyBytes} bytes over {session.SteadyFrames} frames ({perFrame:0} per frame) on a still screen.");
    }

    private static void CheckTitleDrawn(Texture frame)
    {
        int width = frame.Width, height = frame.Height;
        var size = $"{width}x{height}";
        // The corners show the wood; the middle (panel and title) must differ from it in many pixels.
        var wood = BootScene.Wood.ToColor32();
        Assert.True(PlayTestSetup.Near(frame.GetPixel(3, 3), wood), $"{size}: corner pixel {frame.GetPixel(3, 3)} is not the background {wood}.");
        Assert.True(PlayTestSetup.Near(frame.GetPixel(width - 4, height - 4), wood), $"{size}: the far corner is not the background.");
        long differing = 0, dark = 0, darkX = 0, darkY = 0;
        var area = 0;
        for (var y = height / 4; y < height * 3 / 4; y++)
        {
            for (var x = width / 4; x < width * 3 / 4; x++)
            {
                area++;
                var p = frame.GetPixel(x, y);
                if (!PlayTestSetup.Near(p, wood)) differing++;
                if (p.R + p.G + p.B >= 250) continue;
                dark++;
                darkX += x;
                darkY += y;
            }
        }

        Assert.True(differing > area / 2, $"{size}: only {differing} of {area} middle pixels differ from the background: nothing was drawn.");
        // Dark ink on the light panel: the letters themselves, balanced around the middle of the window.
        Assert.True(dark > area / 100, $"{size}: only {dark} dark pixels in the middle: the title was not drawn.");
        Assert.InRange(darkX / (double)dark, width * 0.47, width * 0.53);
        Assert.InRange(darkY / (double)dark, height * 0.35, height * 0.55);
    }
}
