/*
 * Measures what two post effects add to a frame by running the same screen through timed phases,
 * each with its own effect settings. The host calls PerFrame once per frame; that callback records
 * the frame, moves to the next phase when the time is up, and after the last phase takes the
 * captures and ends the loop. The report is worked out from the collected lists once the window
 * has closed.
 */
using System.Diagnostics;
using System.Globalization;
using Tollivar.Engine;
using Tollivar.Engine.Desktop;

namespace Tollivar.Bench;

/// <summary>
/// The widget screen in a 1280×720 window, frames uncapped: the frame time with the vignette alone and with the
/// glow on top (the difference is the glow's cost), then captures of the frame with their PNG encoding.
/// Run: <c>dotnet run -c Release --project bench -- --small-probe [seconds]</c> (under a display).
/// </summary>
public static class SmallScreensProbe
{
    private const string Scene = "BenchSmallScreens";

    public static int Run(double seconds)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        EngineLoop.Reset();
        SceneManager.Reset();
        SceneManager.Register(Scene, () =>
        {
            new SceneObject("Camera").AddComponent<Camera>();
            WidgetScreen.Build();
        });
        // Started by the first frame, not here, so making the window does not count towards the
        // warm-up.
        var clock = new Stopwatch();
        // (name, vignette, glow, seconds)
        var phases = new[] { ("warm-up", false, false, 1.5), ("no effects", false, false, seconds), ("vignette", true, false, seconds), ("vignette and glow", true, true, seconds) };
        var phase = 0;
        var phaseStart = 0.0;
        var last = 0.0;
        var times = new List<double>[phases.Length];
        var draws = new List<double>[phases.Length];
        for (var i = 0; i < times.Length; i++)
        {
            times[i] = new List<double>();
            draws[i] = new List<double>();
        }
        var captures = new List<(double Capture, double Encode)>();
        using (var host = new DesktopHost(new DesktopHostOptions
        {
            FirstScene = Scene,
            ReadDevices = false,
            OpenAudio = false,
            PerFrame = h =>
            {
                if (!clock.IsRunning)
                {
                    // Set from inside the loop, before the timing starts; with a frame cap the
                    // phases would show the cap and not the cost of the effects.
                    Time.TargetFrameRate = 0;
                    clock.Start();
                }

                var now = clock.Elapsed.TotalMilliseconds;
                if (phase < phases.Length)
                {
                    // The time between two callbacks, so it covers the whole frame, while the list
                    // beside it holds only the host's own draw time.
                    times[phase].Add(now - last);
                    draws[phase].Add(h.LastDrawMilliseconds);
                    last = now;
                    if (now - phaseStart < phases[phase].Item4 * 1000) return;
                    // The effects change after this frame has been recorded, so a frame is not
                    // filed under settings it was not drawn with.
                    phase++;
                    phaseStart = now;
                    if (phase < phases.Length)
                    {
                        PostEffects.Vignette = phases[phase].Item2;
                        PostEffects.Glow = phases[phase].Item3;
                    }

                    return;
                }

                // Runs within a single callback, with the last phase's effects still on. Capture
                // and encoding are timed separately, so the report can show each mean and the
                // worst sum of the two.
                for (var i = 0; i < 20; i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    var frame = h.CaptureFrame();
                    var captured = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    start = Stopwatch.GetTimestamp();
                    PngEncoder.Encode(frame);
                    captures.Add((captured, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
                }

                h.Exit();
            },
        }))
        {
            host.Run();
        }

        // Starts at 1 to leave the warm-up out of the report.
        for (var i = 1; i < phases.Length; i++)
        {
            // The first five frames of a phase are dropped, as they may carry the cost of the
            // switch.
            var t = times[i].Skip(5).OrderBy(x => x).ToList();
            Console.WriteLine($"{phases[i].Item1}: {t.Count} frames, mean {t.Average():0.000} ms, median {t[t.Count / 2]:0.000} ms; submitting the frame {draws[i].Skip(5).Average():0.000} ms");
        }

        // Each effect costs its phase's mean less that of the phase before, so the order of the
        // phases matters: means of 2.0, 2.3 and 3.1 ms give 0.3 for the vignette and 0.8 for the
        // glow.
        var vignette = times[2].Skip(5).Average() - times[1].Skip(5).Average();
        var glow = times[3].Skip(5).Average() - times[2].Skip(5).Average();
        Console.WriteLine($"vignette: {vignette:0.000} ms per frame; glow: {glow:0.000} ms per frame (mean frame time with it less without it)");
        Console.WriteLine($"capture of a 1280×720 frame: mean {captures.Average(c => c.Capture):0.0} ms, PNG encoding mean {captures.Average(c => c.Encode):0.0} ms, together max {captures.Max(c => c.Capture + c.Encode):0.0} ms");
        return 0;
    }
}
