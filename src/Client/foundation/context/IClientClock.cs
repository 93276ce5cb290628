using System.Diagnostics;

namespace Client;

/// <summary>
/// The device's time readings: the server time is the last sync plus what the two local clocks
/// measured since; the wall clock and the zone are the device's own (file names, local reminders,
/// local date-times of configurations).
/// </summary>
public interface IClientClock
{
    /// <summary>A monotonic reading in milliseconds.</summary>
    long StopwatchMilliseconds();

    /// <summary>Milliseconds since the device started, wrapping at 2^31.</summary>
    int TickCount();

    /// <summary>The device's date and time in UTC.</summary>
    DateTime UtcNow();

    /// <summary>The device's time zone.</summary>
    TimeZoneInfo Zone { get; }
}

/// <summary>
/// The engine's clock (<see cref="Time.Clock"/>: the machine's, or one that moves by frames), in the
/// device's zone (or a zone given for a test).
/// </summary>
public sealed class SystemClientClock(TimeZoneInfo zone) : IClientClock
{
    public static readonly SystemClientClock Instance = new(TimeZoneInfo.Local);

    public TimeZoneInfo Zone { get; } = zone ?? throw new ArgumentNullException(nameof(zone));

    public long StopwatchMilliseconds() => Time.Clock == TimeProvider.System
        ? ToMilliseconds(Stopwatch.GetTimestamp(), Stopwatch.Frequency)
        : ToMilliseconds(Time.Clock.GetTimestamp(), Time.Clock.TimestampFrequency);

    public int TickCount() => Time.TickCount;

    public DateTime UtcNow() => Time.Clock == TimeProvider.System ? DateTime.UtcNow : Time.Clock.GetUtcNow().UtcDateTime;

    /// <summary>A stopwatch reading in milliseconds: raw × 1000 ÷ frequency (exact, no overflow); 0 for a frequency that is not positive.</summary>
    public static long ToMilliseconds(long timestamp, long frequency)
    {
        if (frequency <= 0) return 0;
        Int128 ms = (Int128)timestamp * 1000 / frequency;
        return ms > long.MaxValue ? long.MaxValue : ms < long.MinValue ? long.MinValue : (long)ms;
    }
}

/// <summary>What a clock's readings give.</summary>
public static class ClientClockExtensions
{
    /// <summary>The device's local date and time: its UTC time in its zone.</summary>
    public static DateTime Now(this IClientClock clock)
    {
        var utc = DateTime.SpecifyKind(clock.UtcNow(), DateTimeKind.Utc);
        return ReferenceEquals(clock.Zone, TimeZoneInfo.Local) ? utc.ToLocalTime() : TimeZoneInfo.ConvertTimeFromUtc(utc, clock.Zone);
    }
}
