using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests;

/// <summary>The real window on the boot scene: it opens, draws the title and logs no error.</summary>
public sealed class BootWindowTests : IDisposable
{
    private readonly List<string> _errors = new();
    private readonly List<string> _warnings = new();

    public BootWindowTests()
    {
        EngineLoop.Reset();
        Log.Reset();
        Screen.Reset();
        Log.MessageReceived += (text, stack, type) =>
        {
            if (type >= LogType.Error) _errors.Add(text + "\n" + stack);
            else if (type == LogType.Warning) _warnings.Add(text);
        };
    }

    /// <summary>
    /// One window for the whole run (the window system allows one host per process): the boot scene is captured
    /// at the start size, then after resizing the window to each further size.
    /// </summary>
    [DisplayFact]
    public void Boot_scene_draws_the_title_centred_on_the_wood_background_at_every_window_size()
    {
        var sizes = new[] { (1280, 720), (960, 540), (720, 720), (1280, 600) };
        var frames = new List<Texture>();
        var bootActive = true;
        var settleFrames = 0;
        SceneManager.Reset();
        BootScene.Register();
        using (var host = new DesktopHost(new DesktopHostOptions
        {
            FirstScene = BootScene.Name,
            TimeLimitSeconds = 30,
            PerFrame = h =>
            {
                // Run two seconds first so the loop, fonts and textures are warm, then a few frames after each resize.
                if (h.ElapsedSeconds < 2 || ++settleFrames < 5) return;
                frames.Add(h.CaptureFrame());
                bootActive &= SceneManager.ActiveSceneName == BootScene.Name;
                if (frames.Count == sizes.Length)
                {
                    h.Exit();
                    return;
                }

                h.Resize(sizes[frames.Count].Item1, sizes[frames.Count].Item2);
                settleFrames = 0;
            },
        }))
        {
            host.Run();
        }

        Assert.Equal(sizes.Length, frames.Count);
        Assert.True(bootActive, "The boot scene was not the active scene while the frames were captured.");
        for (var i = 0; i < sizes.Length; i++)
        {
            var (width, height) = sizes[i];
            var frame = frames[i];
            File.WriteAllBytes(PlayTestSetup.ScreenshotPath($"boot-{width}x{height}.png"), PngEncoder.Encode(frame));
            Assert.Equal((width, height), (frame.Width, frame.Height));
            CheckTitleDrawn(frame);
        }

        Assert.True(_errors.Count == 0, "Errors were logged:\n" + string.Join("\n", _errors));
    }

    private static void CheckTitleDrawn(Texture frame)
    {
        int width = frame.Width, height = frame.Height;
        var size = $"{width}x{height}";
        // The corners show the wood; the middle (panel and title) must differ from it in many pixels.
        var wood = BootScene.Wood.ToColor32();
        Assert.True(Near(frame.GetPixel(3, 3), wood), $"{size}: corner pixel {frame.GetPixel(3, 3)} is not the background {wood}.");
        Assert.True(Near(frame.GetPixel(width - 4, height - 4), wood), $"{size}: the far corner is not the background.");
        long differing = 0, dark = 0, darkX = 0, darkY = 0;
        var area = 0;
        for (var y = height / 4; y < height * 3 / 4; y++)
        {
            for (var x = width / 4; x < width * 3 / 4; x++)
            {
                area++;
                var p = frame.GetPixel(x, y);
                if (!Near(p, wood)) differing++;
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

    public void Dispose()
    {
        EngineLoop.Reset();
        Log.Reset();
        Screen.Reset();
        TextMeasurer.Reset();
        UiEventSystem.Reset();
    }

    private static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) <= 6 && Math.Abs(a.G - b.G) <= 6 && Math.Abs(a.B - b.B) <= 6;
}
