namespace Smoke;

/// <summary>
/// The road's server clock: today's date at one in the afternoon when the run starts, then running at the
/// wall clock's pace. A walk of a few minutes thus never meets the day's edges (midnight, the hourly drops,
/// a timed window) whatever hour it is started at.
/// </summary>
public sealed class RoadClock : TimeProvider
{
    /// <summary>The hour of the day every road starts at.</summary>
    public static readonly TimeSpan StartOfDay = TimeSpan.FromHours(13);

    private readonly TimeSpan _shift;

    public RoadClock()
    {
        var now = System.GetUtcNow();
        _shift = new DateTimeOffset(now.UtcDateTime.Date + StartOfDay, TimeSpan.Zero) - now;
    }

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + _shift;
}
