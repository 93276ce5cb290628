using Wq.Engine.Net;

namespace Smoke;

/// <summary>
/// The road's server clock: today's date at one in the afternoon when the run starts, then running at the
/// wall clock's pace. A walk of a few minutes thus never meets the day's edges (midnight, the hourly drops,
/// a timed window) whatever hour it is started at. <see cref="Stepped"/> gives the same day on a clock that
/// moves by frames.
/// </summary>
public sealed class RoadClock : TimeProvider
{
    /// <summary>The hour of the day every road starts at.</summary>
    public static readonly TimeSpan StartOfDay = TimeSpan.FromHours(13);

    private readonly TimeSpan _shift;

    public RoadClock()
    {
        var now = System.GetUtcNow();
        _shift = StartOf(now) - now;
    }

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + _shift;

    private static DateTimeOffset StartOf(DateTimeOffset now) => new(now.UtcDateTime.Date + StartOfDay, TimeSpan.Zero);

    /// <summary>The next moment after <paramref name="now"/> at <paramref name="hour"/> of the clock's own day: today's while it lies
    /// ahead, else tomorrow's.</summary>
    public static DateTimeOffset Next(TimeSpan hour, DateTimeOffset now)
    {
        var zone = Time.Clock.LocalTimeZone;
        var local = TimeZoneInfo.ConvertTime(now, zone);
        var today = Local(local.Date + hour, zone);
        return today > now ? today : Local(local.Date.AddDays(1) + hour, zone);
    }

    /// <summary>The road's start of the day on the day after <paramref name="now"/>'s.</summary>
    public static DateTimeOffset Tomorrow(DateTimeOffset now)
    {
        var zone = Time.Clock.LocalTimeZone;
        return Local(TimeZoneInfo.ConvertTime(now, zone).Date.AddDays(1) + StartOfDay, zone);
    }

    private static DateTimeOffset Local(DateTime wall, TimeZoneInfo zone) => new(wall, zone.GetUtcOffset(wall));

    /// <summary>
    /// The road's clock moved on to <paramref name="at"/> at once, while nobody plays (no frames to wait for), the timers due on
    /// the way fired in their order; false where the clock is not a stepped one or <paramref name="at"/> is not ahead.
    /// </summary>
    public static bool MoveTo(DateTimeOffset at)
    {
        if (Time.Clock is not SteppedClock clock) return false;
        var ahead = at - clock.GetUtcNow();
        if (ahead <= TimeSpan.Zero) return false;
        clock.Advance(ahead.TotalSeconds);
        return true;
    }

    /// <summary>A moment as the road prints it: the clock's own date and time of day.</summary>
    public static string Shown(DateTimeOffset at) => TimeZoneInfo.ConvertTime(at, Time.Clock.LocalTimeZone)
        .ToString("yyyy-MM-dd HH:mm:ss", global::System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The road's day on one clock for the engine, the client and the built-in server, moved by each frame of
    /// the host once the answers to what the last frame sent are in (<see cref="Quiet"/>). It becomes the
    /// engine's clock (<see cref="Time.Clock"/>): make it after the host, and give it to the server as its time.
    /// </summary>
    public static SteppedClock Stepped() => Stepped(StartOf(System.GetUtcNow()));

    /// <summary>
    /// The road's day in the window: the same one clock, moved by each frame the window runs (its fixed step, as the wall
    /// goes), held for the answers only while <paramref name="waitingOut"/> (frames lengthened to wait out a time of the
    /// game), so that elsewhere the frames, the presses and the network keep the wall's pace as a player's do.
    /// </summary>
    public static SteppedClock InWindow(Func<bool> waitingOut)
    {
        ArgumentNullException.ThrowIfNull(waitingOut);
        var clock = Stepped();
        clock.Quiet = () => waitingOut() ? Quiet() : null;
        return clock;
    }

    /// <summary>The same clock from another moment (a test's hour).</summary>
    public static SteppedClock Stepped(DateTimeOffset start)
    {
        var clock = new SteppedClock(start, System.LocalTimeZone) { Quiet = Quiet };
        Time.Clock = clock;
        return clock;
    }

    /// <summary>Null once no web request and no frame between the client and a server of this process is on its way; else a count that
    /// moves as they progress.</summary>
    public static long? Quiet()
    {
        long? frames = LoopbackTally.Outstanding();
        long web = Http.InFlight;
        if (frames == null && web == 0) return null;
        return unchecked((frames ?? 0) * 31 + Http.Finished * 7 + web);
    }
}
