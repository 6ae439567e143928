using System.Diagnostics.Tracing;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Testing;

namespace Tollivar.Bench;

/// <summary>
/// What a battle allocates frame by frame, without a window: the fight runs at the game's step with a bot and an
/// unbeatable hero, and the runtime's allocation samples (one per 100 KB or so) name the types being made. A
/// developer's tool for hunting per-frame garbage.
/// Run: <c>dotnet run -c Release --project bench -- --alloc-probe [location] [frames]</c>.
/// </summary>
public static class AllocationProbe
{
    public static int Run(string location, int frames)
    {
        Screen.SetSize(1280, 720);
        GameScenes.Register();
        BattleStart.Prepare(location);
        SceneManager.Load(BattleScene.Name);
        var bot = new BattleBot(1);
        for (var i = 0; i < 300; i++) Step(bot);

        using var listener = new Samples(OperatingSystem.IsLinux() ? LoopThread() : -1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) Step(bot);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        ProbeOutput.Write("bytes.frame", bytes / (double)frames);
        listener.Print();
        return 0;
    }

    private static void Step(BattleBot bot)
    {
        if (Hero.Instance?.State is { } hero)
        {
            hero.HealthMax = 1_000_000;
            hero.Health = 1_000_000;
        }

        bot.Act();
        EngineLoop.Step(BattleSimulation.FrameSeconds);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    internal static extern int LoopThread();

    /// <summary>Samples of the loop's own thread only (where the system names threads): the music's and the art's workers allocate apart.</summary>
    internal sealed class Samples(long thread) : EventListener
    {
        public readonly Dictionary<string, int> Types = new();

        public void Print()
        {
            lock (Types)
            {
                foreach (var (type, count) in Types.OrderByDescending(t => t.Value).Take(25)) Console.WriteLine($"{count,6}  {type}");
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
            var at = e.PayloadNames?.IndexOf("TypeName") ?? -1;
            if (at < 0 || (thread >= 0 && e.OSThreadId != thread)) return;
            var name = e.Payload[at] as string ?? "?";
            lock (Types) Types[name] = Types.GetValueOrDefault(name) + 1;
        }
    }
}
