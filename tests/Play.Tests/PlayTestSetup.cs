using System.Globalization;
using System.Runtime.CompilerServices;

// Child windows run side by side, each on a display of its own; everything that runs in this process (the shared
// window session and the tests that touch the engine's statics) is one collection and runs alone in turn.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 4)]

namespace Tollivar.Play.Tests;

internal static class PlayTestSetup
{
    [ModuleInitializer]
    internal static void UseInvariantCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }

    /// <summary>Where screenshots go: beside the test binaries, so CI can keep them as artefacts.</summary>
    internal static string ScreenshotPath(string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }

    internal static bool Near(Tollivar.Engine.Color32 a, Tollivar.Engine.Color32 b) =>
        Math.Abs(a.R - b.R) <= 6 && Math.Abs(a.G - b.G) <= 6 && Math.Abs(a.B - b.B) <= 6;
}

/// <summary>The tests that run in this process: one window host per process, and the engine's statics are shared.</summary>
[CollectionDefinition(Name)]
public sealed class InProcess
{
    public const string Name = "In-process";
}
