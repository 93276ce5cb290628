using System.Diagnostics;

namespace Engine.MonoGame;

/// <summary>The clock the window's frame split is read with: the stopwatch unless set (a bench sets the main thread's CPU clock).</summary>
public static class SplitClock
{
    public static Func<long> Now { get; set; } = Stopwatch.GetTimestamp;

    /// <summary>Ticks of <see cref="Now"/> in a second.</summary>
    public static long PerSecond { get; set; } = Stopwatch.Frequency;
}
