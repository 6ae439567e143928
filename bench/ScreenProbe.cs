using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Bench;

/// <summary>
/// A screen a player leaves standing, in the real window with the music on: the game boots to the main menu, opens
/// the screen (the map, or the village with a start hero), lets it settle, then counts the bytes the loop's thread
/// allocates per frame and how many frames allocate at all.
/// Run: <c>dotnet run -c Release --project bench -- --screen-probe [menu|map|village] [seconds]</c> (under a display).
/// </summary>
public static class ScreenProbe
{
    public static int Run(string screen, double seconds)
    {
        GameScenes.Register();
        double opened = -1;
        long bytes = 0, last = 0;
        int frames = 0, allocating = 0;
        var done = false;
        using (var host = new DesktopHost(new DesktopHostOptions
        {
            FirstScene = BootScene.Name,
            ReadDevices = false,
            TimeLimitSeconds = 90,
            PerFrame = h =>
            {
                var now = h.ElapsedSeconds;
                if (opened < 0)
                {
                    if (SceneManager.ActiveSceneName != MainScene.Name || !Menu.Exists || !Menu.Instance.Opened) return;
                    opened = now;
                    if (screen == "map") Map.Instance.Open();
                    if (screen == "village")
                    {
                        var profile = Profile.Required;
                        if (profile.Heroes.Count == 0) profile.CreateHero(GameParams.Required.StartHeroes[0].JsonClone());
                        Village.Instance.Open();
                    }

                    return;
                }

                // Three seconds for the screen to open and its first timers and fades to end.
                if (now < opened + 3) return;
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                if (last != 0)
                {
                    frames++;
                    bytes += allocated - last;
                    if (allocated != last) allocating++;
                }

                last = GC.GetAllocatedBytesForCurrentThread();
                if (now >= opened + 3 + seconds && !done)
                {
                    done = true;
                    h.Exit();
                }
            },
        }))
        {
            host.Run();
        }

        if (frames == 0)
        {
            Console.Error.WriteLine("The screen never settled: " + screen);
            return 1;
        }

        ProbeOutput.Write("frames", frames);
        ProbeOutput.Write("bytes.frame", bytes / (double)frames);
        ProbeOutput.Write("allocating.share", allocating / (double)frames);
        return 0;
    }
}
