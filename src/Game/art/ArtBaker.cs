using System.Collections.Concurrent;
using System.Diagnostics;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Art;

/// <summary>
/// Bakes every painter's pictures in parallel, packs them into atlas pages and builds the library; with a cache
/// folder it first tries the pages saved by an earlier run with the same painters and roster (the key is a hash
/// of <see cref="PainterVersion"/> and every job key and roster line), and saves them after a cold bake.
/// </summary>
public static class ArtBaker
{
    /// <summary>Raise whenever a painter draws differently or the pages are laid out anew, so old caches are not used.</summary>
    public const int PainterVersion = 3;

    public sealed record Report(bool FromCache, int Pictures, int Pages, TimeSpan Elapsed, string CacheKey);

    public static List<ArtJob> AllJobs()
    {
        var jobs = new List<ArtJob>();
        jobs.AddRange(CharacterArt.Jobs());
        jobs.AddRange(MonsterArt.Jobs());
        jobs.AddRange(IconArt.Jobs());
        jobs.AddRange(BackgroundArt.Jobs());
        jobs.AddRange(InterfaceArt.Jobs());
        jobs.AddRange(EffectArt.Jobs());
        jobs.AddRange(StoryArt.Jobs());
        jobs.AddRange(VillageArt.Jobs());
        return jobs;
    }

    /// <summary>The cache folder the game uses: "Art" in the application's cache folder.</summary>
    public static string DefaultCacheFolder() => Path.Combine(AppPaths.TemporaryCachePath, "Art");

    /// <summary>
    /// The start-up call: bakes (or loads from the cache folder) once, makes the result <see cref="ArtLibrary.Current"/>
    /// and logs how long it took.
    /// </summary>
    /// <param name="paintAfter">A bake (no usable cache) starts painting only once this is done: painting takes every core.</param>
    public static ArtLibrary LoadForGame(Task? paintAfter = null)
    {
        if (ArtLibrary.Current != null) return ArtLibrary.Current;
        // The menu does not wait for the cache file: the pages are in memory and a worker writes them.
        var library = Bake(DefaultCacheFolder(), out var report, saveLater: true, paintAfter: paintAfter);
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Art {(report.FromCache ? "loaded from the cache" : "baked")}: {report.Pictures} pictures on {report.Pages} pages in {report.Elapsed.TotalMilliseconds:0} ms."));
        ArtLibrary.Current = library;
        return library;
    }

    /// <summary>With <paramref name="saveLater"/> a cold bake returns before its pages are on disk (<see cref="ArtCache.SaveLater"/>).</summary>
    public static ArtLibrary Bake(string? cacheFolder, out Report report, int? parallelism = null, bool saveLater = false, Task? paintAfter = null)
    {
        var clock = Stopwatch.StartNew();
        var jobs = AllJobs();
        var key = ArtCache.Key(PainterVersion, jobs);
        if (cacheFolder != null && ArtCache.TryLoad(cacheFolder, key, out var cachedPages, out var cachedSprites))
        {
            var fromCache = new ArtLibrary(cachedPages, cachedSprites);
            report = new Report(true, cachedSprites.Count, cachedPages.Count, clock.Elapsed, key);
            return fromCache;
        }

        paintAfter?.Wait();
        var images = Paint(jobs, parallelism);
        var (pages, sprites) = AtlasPacker.Pack("Art", images);
        if (cacheFolder != null && saveLater) ArtCache.SaveLater(cacheFolder, key, pages, sprites);
        else if (cacheFolder != null) ArtCache.Save(cacheFolder, key, pages, sprites);
        var library = new ArtLibrary(pages, sprites);
        report = new Report(false, sprites.Count, pages.Count, clock.Elapsed, key);
        return library;
    }

    /// <summary>Runs every job; the result is in job order whatever the thread timing, so bakes are reproducible.</summary>
    public static List<BakedImage> Paint(IReadOnlyList<ArtJob> jobs, int? parallelism = null)
    {
        var duplicates = jobs.GroupBy(j => j.Key).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (duplicates.Count > 0) throw new InvalidOperationException($"Two painters claim the sprite '{duplicates[0]}'.");
        var results = new BakedImage?[jobs.Count];
        var errors = new ConcurrentQueue<Exception>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallelism ?? Environment.ProcessorCount };
        Parallel.For(0, jobs.Count, options, i =>
        {
            try
            {
                results[i] = jobs[i].Bake();
            }
            catch (Exception e)
            {
                errors.Enqueue(new InvalidOperationException($"Painting '{jobs[i].Key}' failed: {e.Message}", e));
            }
        });

        // A broken painter leaves its picture out; the rest of the art still loads.
        foreach (var e in errors) Log.Exception(e);
        return results.Where(r => r != null).Select(r => r!).ToList();
    }
}
