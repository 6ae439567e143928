using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tollivar.Bench;

/// <summary>
/// CPU time of the calling thread: what the loop itself spent on a frame, without the waits for the display (which
/// under a software renderer can be long and say nothing about the game). Where the system has no such clock, the
/// process's CPU time stands in.
/// </summary>
public static class ThreadCpu
{
    private const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    public static double Milliseconds()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ClockThreadCpuTime, out var t) == 0) return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
        return Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
    }
}
