using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Assets.Quorvale.Scripts;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Bench;

/// <summary>
/// The game from its launch to the main menu in the real window: seconds from the process's start to the first
/// frame, and to the first frame with the main menu open. Whether the art is baked or read from the cache is the
/// data folder's business (a fresh one bakes). With <c>timeline</c> it also prints each frame up to the menu: the
/// scene, wall time, the loop thread's CPU and how much of it went to compiling code, so a slow start can be split
/// into compilation and work.
/// Run: <c>dotnet run -c Release --project bench -- --startup-probe [timeline]</c> (under a display).
/// </summary>
public static class StartupProbe
{
    private sealed record Mark(string What, string Scene, double Wall, double Cpu, double Jit, double Step, double Draw, long Methods);

    public static int Run(string[] args)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Since() => (DateTime.UtcNow - started).TotalSeconds;
        var timeline = args.Contains("timeline");
        var marks = new List<Mark>();
        void Note(string what, DesktopHost? h) => marks.Add(new Mark(what, SceneManager.ActiveSceneName ?? "", Since(), ThreadCpu.Milliseconds(),
            JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds, h?.LastStepMilliseconds ?? 0, h?.LastDrawMilliseconds ?? 0,
            JitInfo.GetCompiledMethodCount(currentThread: false)));
        Note("probe", null);
        GameScenes.Register();
        // As the game's launcher does: the boot's work starts before the window is made.
        BootLoader.Begin();
        double window = -1, menu = -1, loopCpu = -1, processCpu = -1, jitMs = -1;
        long jitMethods = -1;
        using (var host = new DesktopHost(new DesktopHostOptions
        {
            FirstScene = BootScene.Name,
            ReadDevices = false,
            OpenAudio = false,
            TimeLimitSeconds = 60,
            PerFrame = h =>
            {
                if (window < 0) window = Since();
                if (timeline) Note("frame " + h.FramesDrawn, h);
                if (menu < 0 && SceneManager.ActiveSceneName == MainScene.Name && Menu.Exists && Menu.Instance.Opened)
                {
                    menu = Since();
                    loopCpu = ThreadCpu.Milliseconds();
                    processCpu = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
                    jitMs = JitInfo.GetCompilationTime(currentThread: false).TotalMilliseconds;
                    jitMethods = JitInfo.GetCompiledMethodCount(currentThread: false);
                    h.Exit();
                }
            },
        }))
        {
            Note("host made", host);
            host.Run();
        }

        ProbeOutput.Write("window", window);
        ProbeOutput.Write("menu", menu);
        // CPU beside the wall clock: on a busy machine the wall clock mostly tells how long the probe waited for a core.
        ProbeOutput.Write("loop.cpu.ms", loopCpu);
        ProbeOutput.Write("process.cpu.ms", processCpu);
        // Code compiled at run time up to the menu, on every thread (the loop thread's share is in the timeline).
        ProbeOutput.Write("jit.all.ms", jitMs);
        ProbeOutput.Write("jit.methods", jitMethods);
        if (timeline)
        {
            // Frames that took little on the loop thread are folded into the next one worth a line.
            Console.WriteLine("what\tscene\twall s\tloop cpu ms (+)\tloop jit ms (+)\tstep ms\tdraw ms\tmethods");
            var last = marks[0];
            foreach (var m in marks)
            {
                if (m != marks[^1] && m != marks[0] && m.Cpu - last.Cpu < 15) continue;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{m.What}\t{m.Scene}\t{m.Wall:0.000}\t{m.Cpu:0} (+{m.Cpu - last.Cpu:0})\t{m.Jit:0} (+{m.Jit - last.Jit:0})\t{m.Step:0.0}\t{m.Draw:0.0}\t{m.Methods}"));
                last = m;
            }
        }

        return menu > 0 ? 0 : 1;
    }
}
