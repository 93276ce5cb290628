using System.Diagnostics;

namespace Client;

/// <summary>
/// The two local clocks the server clock runs on: the monotonic stopwatch and the wrapping 32-bit
/// millisecond tick count. Tests replace them to drive time; a new engine host restores them.
/// </summary>
public static class ServerClockSources
{
    static ServerClockSources() => EngineStatics.Register(Reset);

    /// <summary>The stopwatch's raw timestamp.</summary>
    public static Func<long> StopwatchTimestamp { get; set; } = Stopwatch.GetTimestamp;

    /// <summary>Stopwatch ticks per second.</summary>
    public static long StopwatchFrequency { get; set; } = Stopwatch.Frequency;

    /// <summary>Milliseconds since the device started, wrapping at 2^31.</summary>
    public static Func<int> TickCount { get; set; } = static () => Environment.TickCount;

    /// <summary>The stopwatch reading in milliseconds: raw × 1000 ÷ frequency (exact, no overflow).</summary>
    public static long StopwatchMilliseconds()
    {
        long frequency = StopwatchFrequency;
        if (frequency <= 0) return 0;
        Int128 ms = (Int128)StopwatchTimestamp() * 1000 / frequency;
        return ms > long.MaxValue ? long.MaxValue : ms < long.MinValue ? long.MinValue : (long)ms;
    }

    public static void Reset()
    {
        StopwatchTimestamp = Stopwatch.GetTimestamp;
        StopwatchFrequency = Stopwatch.Frequency;
        TickCount = static () => Environment.TickCount;
    }
}
