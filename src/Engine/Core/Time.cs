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
        s_clock = TimeProvider.System;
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

    private static TimeProvider s_clock = TimeProvider.System;

    /// <summary>
    /// The one clock the engine, the client and a built-in server read: the machine's by default, or a
    /// <see cref="SteppedClock"/> that each frame moves by its own time (back to the machine's with a new host).
    /// </summary>
    public static TimeProvider Clock
    {
        get => s_clock;
        set => s_clock = value ?? TimeProvider.System;
    }

    /// <summary>Whether <see cref="Clock"/> moves by frames.</summary>
    public static bool ClockStepped => s_clock is SteppedClock;

    /// <summary>Seconds from a monotonic clock (<see cref="Clock"/>), independent of frames' scale.</summary>
    public static double RealtimeSinceStartup => s_clock is SteppedClock stepped ? stepped.Elapsed.TotalSeconds : s_watch.Elapsed.TotalSeconds;

    /// <summary>Wrapping 32-bit millisecond tick count of <see cref="Clock"/> (the machine's since it started).</summary>
    public static int TickCount => s_clock is SteppedClock stepped ? unchecked((int)(long)stepped.Elapsed.TotalMilliseconds) : Environment.TickCount;

    internal static void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        UnscaledTime += unscaledDelta;
        TimeSinceStart += DeltaTime;
    }

    internal static void EndFrame() => FrameCount++;
}
