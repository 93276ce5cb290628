namespace Client;

/// <summary>The device's time readings; the server time is the last sync plus what they measured since.</summary>
public interface IClientClock
{
    /// <summary>A monotonic reading in milliseconds.</summary>
    long StopwatchMilliseconds();

    /// <summary>Milliseconds since the device started, wrapping at 2^31.</summary>
    int TickCount();
}

/// <summary>The machine's clocks (through <see cref="ServerClockSources"/>, which tests may still set).</summary>
public sealed class SystemClientClock : IClientClock
{
    public static readonly SystemClientClock Instance = new();

    private SystemClientClock()
    {
    }

    public long StopwatchMilliseconds() => ServerClockSources.StopwatchMilliseconds();

    public int TickCount() => ServerClockSources.TickCount();
}
