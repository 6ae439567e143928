using System.Globalization;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Tollivar.Bench;

if (args.Length > 0 && args[0] == "--frame-probe")
{
    var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 5.0;
    return FrameProbe.Run(seconds, args.Length > 2 && args[2] == "empty");
}

if (args.Length > 0 && args[0] == "--small-probe")
{
    return SmallScreensProbe.Run(args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 3.0);
}

if (args.Length > 0 && args[0] == "--art-probe")
{
    Tollivar.Bench.ArtBakeProbe.Run();
    return 0;
}

// In-process: the generated boilerplate project cannot find this one, whose assembly name differs from its file name.
var config = DefaultConfig.Instance.AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance));
BenchmarkSwitcher.FromAssembly(typeof(FrameProbe).Assembly).Run(args, config);
return 0;
