/*
 * Measures one scene in a real window and returns a process exit code. Run registers the scene,
 * then hands control to the host, whose per-frame callback drives the whole measurement: start the
 * clock, wait out the warm-up, take samples, ask the host to exit. The callback and the code after
 * host.Run share their state through captured locals, so the figures can be read only once the
 * loop has ended. Logged errors or an empty sample list give 1 instead of figures.
 */
using System.Diagnostics;
using System.Globalization;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Bench;

/// <summary>
/// The widget screen in the real window, frames uncapped: after a warm-up it times every frame (update and draw,
/// wall clock between frames) and counts bytes allocated on the loop's thread, then prints the figures.
/// Run: <c>dotnet run -c Release --project bench -- --frame-probe [seconds] [empty]</c> (under a display).
/// </summary>
public static class FrameProbe
{
    private const string Scene = "BenchWidgetScreen";

    /// <param name="seconds">How long to measure after the warm-up.</param>
    /// <param name="empty">Times an empty window instead: what the display and driver cost on their own.</param>
    public static int Run(double seconds, bool empty = false)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        EngineLoop.Reset();
        SceneManager.Reset();
        SceneManager.Register(Scene, () =>
        {
            new SceneObject("Camera").AddComponent<Camera>();
            if (!empty) WidgetScreen.Build();
        });
        var errors = new List<string>();
        Log.MessageReceived += (text, _, type) =>
        {
            if (type >= LogType.Error) errors.Add(text);
        };
        // Room for 100,000 samples up front keeps the list from growing, and so from adding to the
        // allocation count, during a run of ordinary length.
        var times = new List<double>(100_000);
        double stepSum = 0, drawSum = 0;
        var clock = new Stopwatch();
        // The warm-up is in seconds, while the last frame's timestamp is in milliseconds, hence
        // the factors of 1000 below.
        double warmUntil = 2.0, last = 0;
        long allocatedStart = 0;
        var measuring = false;
        long allocated = 0;
        var frames = 0;
        var batches = 0;
        var commands = 0;
        using (var host = new DesktopHost(new DesktopHostOptions
        {
            FirstScene = Scene,
            ReadDevices = false,
            PerFrame = h =>
            {
                // Starting the clock in the first callback keeps window creation out of the
                // warm-up.
                if (!clock.IsRunning)
                {
                    Time.TargetFrameRate = 0;
                    clock.Start();
                }

                var now = clock.Elapsed.TotalMilliseconds;
                // The frame that ends the warm-up only sets the starting point; sampling begins
                // one frame later. With 5 seconds asked for, sampling switches on at the first
                // frame at or past 2000 ms and ends at the first at or past 7000 ms.
                if (measuring)
                {
                    times.Add(now - last);
                    stepSum += h.LastStepMilliseconds;
                    drawSum += h.LastDrawMilliseconds;
                    frames++;
                }
                else if (now >= warmUntil * 1000)
                {
                    measuring = true;
                    // This counter is per thread, so both readings must be taken in this callback.
                    allocatedStart = GC.GetAllocatedBytesForCurrentThread();
                }

                // Updated during the warm-up too, so the first sample spans one frame.
                last = now;
                if (measuring && now >= (warmUntil + seconds) * 1000)
                {
                    allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedStart;
                    batches = h.LastBatchCount;
                    commands = h.LastCommandCount;
                    h.Exit();
                }
            },
        }))
        {
            host.Run();
        }

        if (errors.Count > 0)
        {
            Console.Error.WriteLine("The probe's screen logged errors, so its timing means nothing: " + string.Join("; ", errors));
            return 1;
        }

        // Guards the average, the indexing and the divisions by the frame count below, for
        // instance when the window closes during the warm-up.
        if (times.Count == 0)
        {
            Console.Error.WriteLine("No frames were measured.");
            return 1;
        }

        times.Sort();
        var mean = times.Average();
        // Needs the ascending sort: 1000 samples give index 950, and a single sample gives index
        // 0.
        var p95 = times[(int)(times.Count * 0.95)];
        Console.WriteLine(empty
            ? $"empty window: {frames} frames in {seconds:0.#} s"
            : $"widget screen: {WidgetScreen.Widgets} widgets, {WidgetScreen.Labels} labels, {frames} frames in {seconds:0.#} s");
        Console.WriteLine($"frame time: mean {mean:0.000} ms, median {times[times.Count / 2]:0.000} ms, p95 {p95:0.000} ms, max {times[^1]:0.000} ms");
        Console.WriteLine($"of which engine step {stepSum / frames:0.000} ms, collect and submit {drawSum / frames:0.000} ms (the rest is the driver and present)");
        Console.WriteLine($"{commands} draw commands in {batches} batches");
        Console.WriteLine($"allocated on the loop thread: {allocated} bytes ({allocated / (double)Math.Max(1, frames):0.0} per frame)");
        return 0;
    }
}
