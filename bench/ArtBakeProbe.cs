using System.Diagnostics;
using System.Globalization;
using Assets.Quorvale.Scripts.Art;

namespace Tollivar.Bench;

/// <summary>
/// Timed probe of the start-up art bake: cold on 8 threads and on every core, then from the disk cache.
/// Run with: dotnet run -c Release --project bench -- --art-probe
/// </summary>
public static class ArtBakeProbe
{
    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tollivar-art-probe-" + Environment.ProcessId);
        try
        {
            // The first bake also loads Skia and JIT-compiles the painters; it is reported but not judged.
            var first = Time(() => ArtBaker.Bake(null, out _, 8));
            Report("first bake in a fresh process (8 threads)", first);
            Report("cold bake, 8 threads", Best(3, () => ArtBaker.Bake(null, out _, 8)));
            Report($"cold bake, {Environment.ProcessorCount} threads", Best(3, () => ArtBaker.Bake(null, out _)));
            ArtBaker.Bake(folder, out var saved);
            Report("from the cache", Best(5, () =>
            {
                ArtBaker.Bake(folder, out var r);
                if (!r.FromCache) throw new InvalidOperationException("The cache was not used.");
            }));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{saved.Pictures} pictures on {saved.Pages} pages; cache file {new FileInfo(ArtCache.FileFor(folder, saved.CacheKey)).Length / 1e6:0.0} MB"));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    private static double Time(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed.TotalSeconds;
    }

    private static double Best(int runs, Action action) => Enumerable.Range(0, runs).Min(_ => Time(action));

    private static void Report(string what, double seconds) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what,-45} {seconds * 1000,8:0} ms"));
}
