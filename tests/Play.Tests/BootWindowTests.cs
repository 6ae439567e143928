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

    [DisplayFact]
    public void Boot_scene_draws_the_title_on_the_wood_background()
    {
        Texture? frame = null;
        var titleOnScreen = false;
        SceneManager.Reset();
        BootScene.Register();
        using (var host = new DesktopHost(new DesktopHostOptions
        {
            FirstScene = BootScene.Name,
            TimeLimitSeconds = 20,
            PerFrame = h =>
            {
                if (h.ElapsedSeconds < 2.5 || frame != null) return;
                frame = h.CaptureFrame();
                titleOnScreen = SceneManager.ActiveSceneName == BootScene.Name;
                h.Exit();
            },
        }))
        {
            host.Run();
        }

        Assert.NotNull(frame);
        File.WriteAllBytes(PlayTestSetup.ScreenshotPath("boot.png"), PngEncoder.Encode(frame!));
        Assert.True(titleOnScreen, "The boot scene was not the active scene when the frame was captured.");
        Assert.Equal(1280, frame!.Width);
        Assert.Equal(720, frame.Height);

        // The corners show the wood; the middle (panel and title) must differ from it in many pixels.
        var wood = BootScene.Wood.ToColor32();
        Assert.True(Near(frame.GetPixel(5, 5), wood), $"Corner pixel {frame.GetPixel(5, 5)} is not the background {wood}.");
        var differing = 0;
        var dark = 0;
        for (var y = 200; y < 520; y++)
        {
            for (var x = 340; x < 940; x++)
            {
                var p = frame.GetPixel(x, y);
                if (!Near(p, wood)) differing++;
                if (p.R + p.G + p.B < 250) dark++;
            }
        }

        Assert.True(differing > 50_000, $"Only {differing} pixels of the middle differ from the background: nothing was drawn.");
        // Dark ink on the light panel: the letters themselves.
        Assert.True(dark > 3_000, $"Only {dark} dark pixels in the middle: the title was not drawn.");
        Assert.True(_errors.Count == 0, "Errors were logged:\n" + string.Join("\n", _errors));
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
