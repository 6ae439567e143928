using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tollivar.Engine.Desktop;

/// <summary>
/// Sleeps away the rest of a fixed-rate frame once it is on screen. The framework's fixed-step wait sleeps in
/// whole milliseconds while two or more are left and spins through the rest, which burns up to 2 ms of the loop
/// thread's CPU every frame; sleeping here to just short of the next step leaves it almost nothing to spin.
/// The steps themselves, their length and their catch-up stay the framework's.
/// </summary>
public static class FramePacer
{
    /// <summary>What is left to the framework's own wait: enough to absorb a late wake-up.</summary>
    public static readonly TimeSpan Margin = TimeSpan.FromMilliseconds(0.3);

    /// <summary>
    /// How long to sleep after the frame was presented: up to <see cref="Margin"/> short of one step after the last
    /// update began; nothing when the game runs at a variable rate or the frame already took its step.
    /// </summary>
    public static TimeSpan SleepAfterPresent(TimeSpan sinceUpdateBegan, TimeSpan step, bool fixedRate)
    {
        if (!fixedRate || step <= TimeSpan.Zero) return TimeSpan.Zero;
        var left = step - sinceUpdateBegan - Margin;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public static void Sleep(TimeSpan duration)
    {
        if (duration <= TimeSpan.Zero) return;
        if (OperatingSystem.IsLinux())
        {
            // Thread.Sleep rounds to whole milliseconds; the monotonic clock's sleep keeps the fraction. It sleeps to
            // a deadline, so a signal that wakes it early (the runtime's own, for a collection) only resumes it.
            if (ClockGettime(ClockMonotonic, out var deadline) != 0) return;
            var nanoseconds = deadline.Nanoseconds + duration.Ticks % TimeSpan.TicksPerSecond * 100;
            deadline.Seconds += duration.Ticks / TimeSpan.TicksPerSecond + nanoseconds / 1_000_000_000;
            deadline.Nanoseconds = nanoseconds % 1_000_000_000;
            while (ClockNanosleep(ClockMonotonic, AbsoluteTime, ref deadline, IntPtr.Zero) == Interrupted)
            {
            }

            return;
        }

        var whole = (int)duration.TotalMilliseconds;
        if (whole > 0) Thread.Sleep(whole);
    }

    private const int ClockMonotonic = 1;
    private const int AbsoluteTime = 1;
    private const int Interrupted = 4;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGettime(int clock, out TimeSpec time);

    [DllImport("libc", EntryPoint = "clock_nanosleep")]
    private static extern int ClockNanosleep(int clock, int flags, ref TimeSpec request, IntPtr remaining);
}
