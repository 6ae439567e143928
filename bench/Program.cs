/*
 * Chooses what the bench executable does from its first argument, compared exactly and with case.
 * Each probe flag runs its probe and returns an exit code at once, so BenchmarkDotNet sees the
 * arguments only when no flag matches. Options after a flag go by position, and those left out
 * take the defaults given here. Numbers are parsed with the invariant culture, so "2.5" reads the
 * same on every machine.
 */
using System.Globalization;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Tollivar.Bench;

if (args.Length > 0 && args[0] == "--frame-probe")
{
    // The word "empty" counts only in third place, so the seconds must come before it, as in
    // "--frame-probe 5 empty".
    var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 5.0;
    return FrameProbe.Run(seconds, args.Length > 2 && args[2] == "empty");
}

if (args.Length > 0 && args[0] == "--small-probe")
{
    return SmallScreensProbe.Run(args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 3.0);
}

if (args.Length > 0 && args[0] == "--kill-probe")
{
    return Tollivar.Bench.KillProbe.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1000);
}

if (args.Length > 0 && args[0] == "--art-probe")
{
    ArtBakeProbe.Run();
    return 0;
}

if (args.Length > 0 && args[0] == "--report") return Report.Run(args);
if (args.Length > 0 && args[0] == "--startup-probe") return StartupProbe.Run(args);
if (args.Length > 0 && args[0] == "--screen-probe")
{
    return ScreenProbe.Run(args.Length > 1 ? args[1] : "menu", args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 4.0);
}

if (args.Length > 0 && args[0] == "--parse-probe") return ParseProbe.Run();
if (args.Length > 0 && args[0] == "--alloc-probe")
{
    return AllocationProbe.Run(args.Length > 1 ? args[1] : "Forest.0", args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 20_000);
}

if (args.Length > 0 && args[0] == "--battle-probe")
{
    // Expects width and height joined by a lowercase x: "1280x720" splits into 1280 and 720.
    var size = (args.Length > 3 ? args[3] : "1280x720").Split('x');
    // The last argument is one word, so at most one of the three switches is true. Reaching it
    // means spelling out the earlier ones: "--battle-probe Forest.0 1 1280x720 8 deaths".
    return BattleFrameProbe.Run(
        args.Length > 1 ? args[1] : "Forest.0",
        args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1,
        int.Parse(size[0], CultureInfo.InvariantCulture),
        int.Parse(size[1], CultureInfo.InvariantCulture),
        args.Length > 4 ? double.Parse(args[4], CultureInfo.InvariantCulture) : 8.0,
        args.Length > 5 && args[5] == "deaths",
        args.Length > 5 && args[5] == "types",
        args.Length > 5 && args[5] == "large");
}

// FrameProbe serves only to name this assembly, which is searched for benchmark classes.
BenchmarkSwitcher.FromAssembly(typeof(FrameProbe).Assembly).Run(args, Program.Config);
return 0;

public static partial class Program
{
    /// <summary>In-process: the generated boilerplate project cannot find this one, whose assembly name differs from its file name.</summary>
    public static IConfig Config => DefaultConfig.Instance.AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance));
}
