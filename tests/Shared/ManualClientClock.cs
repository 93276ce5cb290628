using Client;

namespace Tests.Shared;

/// <summary>A clock for tests that moves only when told to.</summary>
public sealed class ManualClientClock : IClientClock
{
    /// <summary>The monotonic reading in milliseconds.</summary>
    public long Milliseconds { get; set; }

    /// <summary>The device tick count, wrapping as the real one does.</summary>
    public int Ticks { get; set; }

    /// <summary>The device's date and time in UTC (<see cref="ClientClockExtensions.Now"/> gives it in <see cref="Zone"/>).</summary>
    public DateTime Utc { get; set; } = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    public long StopwatchMilliseconds() => Milliseconds;

    public int TickCount() => Ticks;

    public DateTime UtcNow() => Utc;

    /// <summary>Moves all readings on by <paramref name="ms"/> milliseconds.</summary>
    public void Advance(long ms)
    {
        Milliseconds += ms;
        Ticks = unchecked(Ticks + (int)ms);
        Utc = Utc.AddMilliseconds(ms);
    }

    /// <summary>Makes a manual clock the current context's clock.</summary>
    public static ManualClientClock Install()
    {
        var clock = new ManualClientClock();
        ClientContext.Current.Clock = clock;
        return clock;
    }
}
