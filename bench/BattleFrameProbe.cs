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
/// With "deaths" after the measured frames every enemy is grazed, then two are felled a second apart, and each death's worst frame
/// (the blow itself plus the frames after) is reported beside a steady frame, the first death apart from the next.
/// With "types" the loop thread's allocation samples name what the measured frames made; with "large" every
/// large object made up to the measurement is listed. Beside the frame times it tells the UI's share at the start of
/// a frame (layout and pointer routing), the draws and the batches they made, and where the resident memory lies ("mem." lines).
/// Run: <c>dotnet run -c Release --project bench -- --battle-probe [location] [enemies] [WxH] [seconds] [deaths|types|large]</c>.
/// </summary>
public static class BattleFrameProbe
{
    public const string Filler = "Boar";

    public static int Run(string location, int enemies, int width, int height, double seconds, bool deaths = false, bool types = false, bool largeObjects = false)
    {
        AllocationProbe.Samples? samples = null;
        var kills = new Kills();
        using var large = largeObjects ? new LohTrace() : null;
        GameScenes.Register();
        BattleStart.Prepare(location);
        var update = new List<double>(20_000);
        var render = new List<double>(20_000);
        var wall = new List<double>(20_000);
        var cpu = new List<double>(20_000);
        var commands = new List<double>(20_000);
        var batches = new List<double>(20_000);
        var routing = new List<double>(20_000);
        var laidOut = new List<double>(20_000);
        var routedFrom = 0;
        double lastCpu = 0;
        var clock = new Stopwatch();
        double last = 0, warmUntil = 3.0;
        long bytesStart = 0, bytes = 0, lastBytes = 0;
        var allocating = 0;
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
            TimeLimitSeconds = warmUntil + seconds + 40,
            PerFrame = h =>
            {
                if (!clock.IsRunning) clock.Start();
                var now = clock.Elapsed.TotalSeconds;
                if (!spawned && Battle.Instance != null && Hero.Instance?.State != null && now > 1.0)
                {
                    spawned = true;
                    Crowd(enemies);
                    var route = EngineLoop.UiEventStage!;
                    EngineLoop.UiEventStage = () =>
                    {
                        var t = Stopwatch.GetTimestamp();
                        route();
                        if (bytesStart == 0) return;
                        routing.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
                        laidOut.Add(UiLayout.LastPassCanvases);
                    };
                }

                if (now >= warmUntil && bytesStart == 0)
                {
                    if (types && OperatingSystem.IsLinux()) samples = new AllocationProbe.Samples(AllocationProbe.LoopThread());
                    bytesStart = GC.GetAllocatedBytesForCurrentThread();
                    routedFrom = UiEventSystem.RoutedFrames;
                    gcStart = GC.CollectionCount(0);
                }
                else if (bytesStart != 0)
                {
                    update.Add(h.LastStepMilliseconds);
                    render.Add(h.LastDrawMilliseconds);
                    wall.Add((now - last) * 1000);
                    cpu.Add(ThreadCpu.Milliseconds() - lastCpu);
                    commands.Add(h.LastCommandCount);
                    batches.Add(h.LastBatchCount);
                    // Frames that allocate anything at all: a blow's frame makes its objects, a steady one nothing.
                    if (GC.GetAllocatedBytesForCurrentThread() != lastBytes) allocating++;
                }

                last = now;
                lastCpu = ThreadCpu.Milliseconds();
                lastBytes = GC.GetAllocatedBytesForCurrentThread();
                if (bytesStart != 0 && rss == 0 && now >= warmUntil + seconds)
                {
                    bytes = GC.GetAllocatedBytesForCurrentThread() - bytesStart;
                    collections = GC.CollectionCount(0) - gcStart;
                    rss = Process.GetCurrentProcess().WorkingSet64;
                    routedFrom = UiEventSystem.RoutedFrames - routedFrom;
                    MemoryBreakdown.Print();
                    large?.Print();
                    samples?.Print();
                    samples?.Dispose();
                    if (!deaths)
                    {
                        MemoryBreakdown.Driver(h);
                        h.Exit();
                    }
                }
                else if (rss != 0 && kills.Frame(h, now)) h.Exit();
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
        commands.Sort();
        batches.Sort();
        ProbeOutput.Write("cpu.p50", ProbeOutput.Quantile(cpu, 0.5));
        ProbeOutput.Write("cpu.p99", ProbeOutput.Quantile(cpu, 0.99));
        ProbeOutput.Write("frames", work.Count);
        ProbeOutput.Write("work.p50", ProbeOutput.Quantile(work, 0.5));
        ProbeOutput.Write("work.p99", ProbeOutput.Quantile(work, 0.99));
        ProbeOutput.Write("work.max", work[^1]);
        ProbeOutput.Write("update.p99", ProbeOutput.Quantile(update, 0.99));
        ProbeOutput.Write("render.p99", ProbeOutput.Quantile(render, 0.99));
        ProbeOutput.Write("wall.p99", ProbeOutput.Quantile(wall, 0.99));
        routing.Sort();
        ProbeOutput.Write("ui.route.p50", ProbeOutput.Quantile(routing, 0.5));
        ProbeOutput.Write("ui.route.p99", ProbeOutput.Quantile(routing, 0.99));
        ProbeOutput.Write("ui.graphics", UiLayout.Graphics.Count);
        laidOut.Sort();
        ProbeOutput.Write("ui.canvases.p50", ProbeOutput.Quantile(laidOut, 0.5));
        ProbeOutput.Write("ui.canvases.mean", laidOut.Count == 0 ? double.NaN : laidOut.Average());
        ProbeOutput.Write("ui.routed.share", routedFrom / (double)Math.Max(1, routing.Count));
        ProbeOutput.Write("draws.p50", ProbeOutput.Quantile(commands, 0.5));
        ProbeOutput.Write("batches.p50", ProbeOutput.Quantile(batches, 0.5));
        ProbeOutput.Write("bytes.frame", bytes / (double)work.Count);
        ProbeOutput.Write("allocating.share", allocating / (double)work.Count);
        ProbeOutput.Write("gc0.frame", collections / (double)work.Count);
        ProbeOutput.Write("rss.mb", rss / 1048576.0);
        if (deaths)
        {
            ProbeOutput.Write("death.first.ms", kills.Worst[0]);
            ProbeOutput.Write("death.next.ms", kills.Worst[1]);
            ProbeOutput.Write("death.first.update", kills.Update[0]);
            ProbeOutput.Write("death.next.update", kills.Update[1]);
            ProbeOutput.Write("death.first.blow", kills.Blow[0]);
            ProbeOutput.Write("death.next.blow", kills.Blow[1]);
        }

        return 0;
    }

    /// <summary>Fells an enemy, watches the frames after it, then the next one; the worst frame of each is kept.</summary>
    private sealed class Kills
    {
        private const int Watched = 30;
        public readonly double[] Worst = [double.NaN, double.NaN];

        /// <summary>The same without the draw, whose time on a shared machine's software renderer is mostly noise.</summary>
        public readonly double[] Update = [double.NaN, double.NaN];

        /// <summary>The blow alone: the fall, the roll of the loot, the pickups and popups made.</summary>
        public readonly double[] Blow = [double.NaN, double.NaN];
        private int _done = -1;
        private int _frames;
        private double _next;
        private double _blow;
        private bool _grazed;

        private static Assets.Quorvale.Scripts.Data.UnitAction Hit(Creature from, Creature to, int damage) => new()
        {
            Source = from.Id,
            Target = to.Id,
            Damage = { new Assets.Quorvale.Scripts.Data.ElementValue(damage, Assets.Lattimer.Tarnhollow.Scripts.Enums.ElementId.Physic) },
        };

        public bool Frame(DesktopHost host, double now)
        {
            if (_done >= 0 && _frames < Watched)
            {
                _frames++;
                Update[_done] = Math.Max(Update[_done], (_frames == 1 ? _blow : 0) + host.LastStepMilliseconds);
                Worst[_done] = Math.Max(Worst[_done], (_frames == 1 ? _blow : 0) + host.LastStepMilliseconds + host.LastDrawMilliseconds);
                return false;
            }

            if (_done == Worst.Length - 1) return true;
            if (now < _next) return false;
            var hero = Hero.Instance;
            if (hero != null && !_grazed)
            {
                // A graze first: the hit's own popup and sound are not the death's.
                _grazed = true;
                foreach (var enemy in Creature.Instances.Values.Where(c => c != hero && c.State is { Dead: false } && c.State.Team != 0).ToList()) enemy.ApplyAction(Hit(hero, enemy, 1));
                _next = now + 1.0;
                return false;
            }

            var target = Creature.Instances.Values.FirstOrDefault(c => c != hero && c.State is { Dead: false } && c.State.Team != 0);
            if (hero == null || target == null) return true;
            var blow = Hit(hero, target, (int)target.State.Health + 1_000);
            var watch = Stopwatch.StartNew();
            target.ApplyAction(blow);
            _done++;
            _frames = 0;
            _blow = watch.Elapsed.TotalMilliseconds;
            Worst[_done] = _blow;
            Update[_done] = _blow;
            Blow[_done] = _blow;
            _next = now + 1.0;
            return false;
        }
    }

    /// <summary>Tops the field up to <paramref name="enemies"/> creatures, spread over the road; the hero cannot fall.</summary>
    internal static void Crowd(int enemies)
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
