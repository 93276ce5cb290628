using System.Diagnostics;

namespace Engine;

/// <summary>Frame time. Scaled values follow <see cref="TimeScale"/>; unscaled ones do not.</summary>
public static class Time
{
    private static readonly Stopwatch s_watch = Stopwatch.StartNew();

    static Time() => EngineStatics.Register(Reset);

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0;
        TimeSinceStart = UnscaledTime = 0;
        FrameCount = 0;
        TimeScale = 1f;
        FixedDeltaTime = 1f / 30f;
    }

    public const int TargetFrameRate = 30;
    public const float FrameInterval = 1f / TargetFrameRate;

    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the host started.</summary>
    public static float TimeSinceStart { get; private set; }
    public static float UnscaledTime { get; private set; }
    public static int FrameCount { get; private set; }
    public static float TimeScale { get; set; } = 1f;
    public static float FixedDeltaTime { get; set; } = 1f / 30f;

    /// <summary>Real seconds from a monotonic clock, independent of frames and scale.</summary>
    public static double RealtimeSinceStartup => s_watch.Elapsed.TotalSeconds;

    /// <summary>Wrapping 32-bit millisecond tick count of the machine.</summary>
    public static int TickCount => Environment.TickCount;

    internal static void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        UnscaledTime += unscaledDelta;
        TimeSinceStart += DeltaTime;
    }

    internal static void EndFrame() => FrameCount++;
}
