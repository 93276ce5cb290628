using System.Globalization;

namespace Sandbox;

/// <summary>
/// When the world boss opens by the server's own clock: every day at the same hours of the server's
/// time zone (<see cref="TimeProvider.LocalTimeZone"/>), each opening announced <see cref="Notice"/>
/// before it. Written as "HH:MM-HH:MM" openings joined by commas, e.g. "12:00-12:30,20:00-20:30";
/// an opening whose end is not after its start runs past midnight.
/// </summary>
public sealed class SandboxWorldBossSchedule
{
    /// <summary>The hours the built-in server plays by unless told otherwise.</summary>
    public const string DefaultHours = "12:00-12:30,20:00-20:30";

    /// <summary>How long before an opening it is announced (the main screen's countdown).</summary>
    public static readonly TimeSpan DefaultNotice = TimeSpan.FromMinutes(30);

    public enum Phase
    {
        Closed,
        Announced,
        Open,
    }

    /// <summary>One daily opening: its start in the day and how long it stays open.</summary>
    public readonly record struct Opening(TimeSpan Start, TimeSpan Length);

    public IReadOnlyList<Opening> Openings { get; }

    public TimeSpan Notice { get; }

    public SandboxWorldBossSchedule(IReadOnlyList<Opening> openings, TimeSpan notice)
    {
        if (openings.Count == 0) throw new ArgumentException("a schedule needs at least one opening", nameof(openings));
        if (notice < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(notice));
        var sorted = openings.OrderBy(o => o.Start).ToList();
        foreach (var o in sorted)
            if (o.Start < TimeSpan.Zero || o.Start >= TimeSpan.FromDays(1) || o.Length <= TimeSpan.Zero || o.Length >= TimeSpan.FromDays(1))
                throw new ArgumentException($"opening at {o.Start} for {o.Length} does not fit in a day", nameof(openings));
        for (int i = 0; i < sorted.Count; i++)
        {
            var next = i + 1 < sorted.Count ? sorted[i + 1].Start : sorted[0].Start + TimeSpan.FromDays(1);
            if (sorted[i].Start + sorted[i].Length > next)
                throw new ArgumentException($"the openings at {sorted[i].Start} and {next} overlap", nameof(openings));
        }
        Openings = sorted;
        Notice = notice;
    }

    /// <summary>The default hours with the default notice.</summary>
    public static SandboxWorldBossSchedule Daily() => Parse(DefaultHours);

    /// <summary>Reads "HH:MM-HH:MM[,HH:MM-HH:MM…]"; a bad text throws <see cref="FormatException"/> naming it.</summary>
    public static SandboxWorldBossSchedule Parse(string hours, TimeSpan? notice = null)
    {
        var openings = new List<Opening>();
        foreach (var part in hours.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var ends = part.Split('-', StringSplitOptions.TrimEntries);
            if (ends.Length != 2 || !TryClock(ends[0], out var start) || !TryClock(ends[1], out var end))
                throw new FormatException($"'{part}' is not an opening HH:MM-HH:MM");
            var length = end > start ? end - start : end + TimeSpan.FromDays(1) - start;
            openings.Add(new Opening(start, length));
        }
        if (openings.Count == 0) throw new FormatException($"'{hours}' names no opening");
        try
        {
            return new SandboxWorldBossSchedule(openings, notice ?? DefaultNotice);
        }
        catch (ArgumentException e)
        {
            throw new FormatException($"'{hours}': {e.Message}", e);
        }
    }

    private static bool TryClock(string text, out TimeSpan at) =>
        TimeSpan.TryParseExact(text, [@"h\:mm", @"hh\:mm"], CultureInfo.InvariantCulture, out at) && at < TimeSpan.FromDays(1);

    /// <summary>Where the schedule stands at <paramref name="now"/>, with the start and end of the opening it is in or announces.</summary>
    public (Phase Phase, DateTimeOffset Start, DateTimeOffset End) At(DateTimeOffset now, TimeZoneInfo zone)
    {
        foreach (var (start, end) in Around(now, zone))
        {
            if (start <= now && now < end) return (Phase.Open, start, end);
            if (start - Notice <= now && now < start) return (Phase.Announced, start, end);
        }
        return (Phase.Closed, default, default);
    }

    /// <summary>The first moment after <paramref name="now"/> at which the schedule's phase may change.</summary>
    public DateTimeOffset NextChange(DateTimeOffset now, TimeZoneInfo zone) =>
        Around(now, zone).SelectMany(w => new[] { w.Start - Notice, w.Start, w.End }).Where(t => t > now).Min();

    /// <summary>The openings of the day before <paramref name="now"/>'s day to two days after, in order.</summary>
    private IEnumerable<(DateTimeOffset Start, DateTimeOffset End)> Around(DateTimeOffset now, TimeZoneInfo zone)
    {
        var today = TimeZoneInfo.ConvertTime(now, zone).Date;
        for (int day = -1; day <= 2; day++)
            foreach (var o in Openings)
            {
                var local = today.AddDays(day) + o.Start;
                var start = new DateTimeOffset(local, zone.GetUtcOffset(local));
                yield return (start, start + o.Length);
            }
    }
}
