using System.Diagnostics;
using Tollivar.Engine.Desktop;

namespace Tollivar.Play.Tests;

[Collection(InProcess.Name)]
public sealed class FramePacerTests
{
    [Theory]
    // since the update began (ms), step (ms), fixed rate, expected sleep (ms)
    [InlineData(3.0, 16.667, true, 13.367)]
    [InlineData(16.0, 16.667, true, 0.367)]
    [InlineData(16.5, 16.667, true, 0.0)]
    [InlineData(40.0, 16.667, true, 0.0)]
    [InlineData(3.0, 16.667, false, 0.0)]
    [InlineData(3.0, 0.0, true, 0.0)]
    public void A_frame_sleeps_to_just_short_of_its_next_step_and_never_past_it(double since, double step, bool fixedRate, double expected)
    {
        var sleep = FramePacer.SleepAfterPresent(TimeSpan.FromMilliseconds(since), TimeSpan.FromMilliseconds(step), fixedRate);
        Assert.Equal(expected, sleep.TotalMilliseconds, 3);
    }

    [Fact]
    public void The_sleep_keeps_its_fraction_of_a_millisecond()
    {
        // Whole-millisecond sleeps would round 2.6 ms down to 2; the precise one sleeps at least what was asked.
        // Elsewhere the pacer sleeps whole milliseconds on purpose, rounding down, so a frame is never late.
        if (!OperatingSystem.IsLinux()) return;
        var watch = Stopwatch.StartNew();
        FramePacer.Sleep(TimeSpan.FromMilliseconds(2.6));
        Assert.True(watch.Elapsed.TotalMilliseconds >= 2.6, watch.Elapsed.TotalMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
