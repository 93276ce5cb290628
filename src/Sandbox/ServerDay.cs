using System.Globalization;

namespace Sandbox;

/// <summary>
/// The server's day: the calendar date of its clock in the clock's own zone (<see cref="TimeProvider.LocalTimeZone"/>).
/// Every daily count turns with it, so the schedule, the quests, the sign-in and the shops start a day at one midnight.
/// </summary>
public static class ServerDay
{
    private static readonly int Epoch = new DateOnly(1970, 1, 1).DayNumber;

    /// <summary>The server's date and time of day now.</summary>
    public static DateTime Now(this TimeProvider time) => time.GetLocalNow().DateTime;

    /// <summary>Today's date on the server.</summary>
    public static DateOnly Today(this TimeProvider time) => DateOnly.FromDateTime(time.Now());

    /// <summary>The server's date of an instant given in Unix milliseconds.</summary>
    public static DateOnly DayOf(this TimeProvider time, long unixMilliseconds) =>
        DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds), time.LocalTimeZone).DateTime);

    /// <summary>Today as the stores key a day: "yyyy-MM-dd".</summary>
    public static string DayKey(this TimeProvider time) => time.Today().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Today as a count of days since 1 January 1970.</summary>
    public static long DayNumber(this TimeProvider time) => time.Today().DayNumber - Epoch;

    /// <summary>The time left until the server's next midnight.</summary>
    public static TimeSpan UntilMidnight(this TimeProvider time)
    {
        var local = time.GetLocalNow();
        return local.Date.AddDays(1) - local.DateTime;
    }

    /// <summary>The time since the server's last midnight.</summary>
    public static TimeSpan SinceMidnight(this TimeProvider time) => time.GetLocalNow().TimeOfDay;

    /// <summary>The instant of the server's next midnight, in UTC.</summary>
    public static DateTime NextMidnight(this TimeProvider time) => (time.GetUtcNow() + time.UntilMidnight()).UtcDateTime;
}

/// <summary>
/// Tells once per server day that the day has turned: made on today, <see cref="Turned"/> is true the first
/// time it is asked on a later day (safe from the server's timer threads).
/// </summary>
public sealed class DayTurn
{
    private readonly TimeProvider _time;
    private readonly object _lock = new();
    private DateOnly _day;

    public DayTurn(TimeProvider time)
    {
        _time = time;
        _day = time.Today();
    }

    /// <summary>True when the server's day is another than at the last turn (or the making); it then counts as seen.</summary>
    public bool Turned()
    {
        var today = _time.Today();
        lock (_lock)
        {
            if (today == _day) return false;
            _day = today;
            return true;
        }
    }
}
