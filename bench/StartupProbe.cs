using System.Diagnostics;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Bench;

/// <summary>
/// The game from its launch to the main menu in the real window: seconds from the process's start to the first
/// frame, and to the first frame with the main menu open. Whether the art is baked or read from the cache is the
/// data folder's business (a fresh one bakes).
/// Run: <c>dotnet run -c Release --project bench -- --startup-probe</c> (under a display).
/// </summary>
public static class StartupProbe
{
    public static int Run()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Since() => (DateTime.UtcNow - started).TotalSeconds;
        GameScenes.Register();
        double window = -1, menu = -1;
        using (var host = new DesktopHost(new DesktopHostOptions
        {
            FirstScene = BootScene.Name,
            ReadDevices = false,
            OpenAudio = false,
            TimeLimitSeconds = 60,
            PerFrame = h =>
            {
                if (window < 0) window = Since();
                if (menu < 0 && SceneManager.ActiveSceneName == MainScene.Name && Menu.Exists && Menu.Instance.Opened)
                {
                    menu = Since();
                    h.Exit();
                }
            },
        }))
        {
            host.Run();
        }

        ProbeOutput.Write("window", window);
        ProbeOutput.Write("menu", menu);
        return menu > 0 ? 0 : 1;
    }
}
