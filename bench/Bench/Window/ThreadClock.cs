using System.Runtime.InteropServices;

namespace Bench.Window;

/// <summary>CPU time used by the calling thread (Linux).</summary>
internal static class ThreadClock
{
    private const int ThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec { public long Seconds; public long Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The calling thread's CPU time in nanoseconds (0 where it cannot be read).</summary>
    public static long NowNs() => ClockGetTime(ThreadCpuTimeId, out var t) != 0 ? 0 : t.Seconds * 1_000_000_000 + t.Nanoseconds;

    public static double NowMs()
    {
        if (ClockGetTime(ThreadCpuTimeId, out var t) != 0) return double.NaN;
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }
}
