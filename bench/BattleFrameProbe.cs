using System.Diagnostics;
using System.Numerics;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Bench;

/// <summary>
/// A battle in the real window with a crowd: the location's own fight plus extra creatures standing in for a full
/// field (the hero is made too strong to fall). After a warm-up every frame's update and render are timed apart
/// from the wait for the swap, and the bytes and collections of the loop's thread are counted.
/// Run: <c>dotnet run -c Release --project bench -- --battle-probe [location] [enemies] [WxH] [seconds]</c>.
/// </summary>
public static class BattleFrameProbe
{
    public const string Filler = "Boar";

    public static int Run(string location, int enemies, int width, int height, double seconds)
    {
        GameScenes.Register();
        BattleStart.Prepare(location);
        var update = new List<double>(20_000);
        var render = new List<double>(20_000);
        var wall = new List<double>(20_000);
        var cpu = new List<double>(20_000);
        double lastCpu = 0;
        var clock = new Stopwatch();
        double last = 0, warmUntil = 3.0;
        long bytesStart = 0, bytes = 0;
        int gcStart = 0, collections = 0;
        var spawned = false;
        long rss = 0;
        using (var host = new DesktopHost(new DesktopHostOptions
        {
            FirstScene = BattleScene.Name,
            Width = width,
            Height = height,
            ReadDevices = false,
            OpenAudio = false,
            TimeLimitSeconds = warmUntil + seconds + 30,
            PerFrame = h =>
            {
                if (!clock.IsRunning) clock.Start();
                var now = clock.Elapsed.TotalSeconds;
                if (!spawned && Battle.Instance != null && Hero.Instance?.State != null && now > 1.0)
                {
                    spawned = true;
                    Crowd(enemies);
                }

                if (now >= warmUntil && bytesStart == 0)
                {
                    bytesStart = GC.GetAllocatedBytesForCurrentThread();
                    gcStart = GC.CollectionCount(0);
                }
                else if (bytesStart != 0)
                {
                    update.Add(h.LastStepMilliseconds);
                    render.Add(h.LastDrawMilliseconds);
                    wall.Add((now - last) * 1000);
                    cpu.Add(ThreadCpu.Milliseconds() - lastCpu);
                }

                last = now;
                lastCpu = ThreadCpu.Milliseconds();
                if (bytesStart != 0 && now >= warmUntil + seconds)
                {
                    bytes = GC.GetAllocatedBytesForCurrentThread() - bytesStart;
                    collections = GC.CollectionCount(0) - gcStart;
                    rss = Process.GetCurrentProcess().WorkingSet64;
                    h.Exit();
                }
            },
        }))
        {
            host.Run();
        }

        if (update.Count == 0)
        {
            Console.Error.WriteLine("No frames were measured.");
            return 1;
        }

        var work = update.Zip(render, (u, r) => u + r).OrderBy(x => x).ToList();
        update.Sort();
        render.Sort();
        wall.Sort();
        cpu.Sort();
        ProbeOutput.Write("cpu.p50", ProbeOutput.Quantile(cpu, 0.5));
        ProbeOutput.Write("cpu.p99", ProbeOutput.Quantile(cpu, 0.99));
        ProbeOutput.Write("frames", work.Count);
        ProbeOutput.Write("work.p50", ProbeOutput.Quantile(work, 0.5));
        ProbeOutput.Write("work.p99", ProbeOutput.Quantile(work, 0.99));
        ProbeOutput.Write("work.max", work[^1]);
        ProbeOutput.Write("update.p99", ProbeOutput.Quantile(update, 0.99));
        ProbeOutput.Write("render.p99", ProbeOutput.Quantile(render, 0.99));
        ProbeOutput.Write("wall.p99", ProbeOutput.Quantile(wall, 0.99));
        ProbeOutput.Write("bytes.frame", bytes / (double)work.Count);
        ProbeOutput.Write("gc0.frame", collections / (double)work.Count);
        ProbeOutput.Write("rss.mb", rss / 1048576.0);
        return 0;
    }

    /// <summary>Tops the field up to <paramref name="enemies"/> creatures, spread over the road; the hero cannot fall.</summary>
    private static void Crowd(int enemies)
    {
        var hero = Hero.Instance!;
        hero.State.HealthMax = 1_000_000;
        hero.State.Health = 1_000_000;
        var battle = Battle.Instance!;
        var templates = TemplateManager.Instance!;
        var random = new EngineRandom(3);
        var alive = Creature.Instances.Values.Count(c => c != hero && c.State is { Dead: false });
        for (var i = alive; i < enemies; i++)
        {
            var monster = templates.Monster!(battle.UnitContainer.SceneObject).Initialize(CreatureManager.CreateMonster(Filler, 1, 1, "", 1), true);
            monster.Transform.LocalPosition = new Vector3(random.Range(0.5f, 8.5f), random.Range(-0.6f, 0.6f), 0);
        }
    }
}
