/*
 * Checks the schedule alone, with no server or clock: moments are passed in with a time zone, and
 * At returns the phase with its start and end, while NextChange returns the next moment the phase
 * changes. Most cases share one schedule with a midday opening and one that crosses midnight. The
 * rest parse or build their own to test which hours are accepted and which refused.
 */
using Sandbox;
using Phase = Sandbox.SandboxWorldBossSchedule.Phase;

namespace Sandbox.Tests.Features;

/// <summary>The world boss's daily hours: where they stand at a moment and when they change next.</summary>
public sealed class WorldBossScheduleTests
{
    /// <summary>
    /// A zone made in code has no daylight saving and does not depend on the zone data of the
    /// machine running the tests.
    /// </summary>
    private static readonly TimeZoneInfo Utc8 = TimeZoneInfo.CreateCustomTimeZone("utc+8", TimeSpan.FromHours(8), "utc+8", "utc+8");

    private static DateTimeOffset Local(int day, int hour, int minute) => new(2026, 3, day, hour, minute, 0, TimeSpan.FromHours(8));

    // two openings, the second past midnight, each announced 30 minutes before, in a zone 8 hours east
    private static readonly SandboxWorldBossSchedule Hours = SandboxWorldBossSchedule.Parse("12:00-12:30, 23:50-0:20");

    /// <summary>
    /// A phase includes its first minute and excludes its end: 12:00 is open, 12:30 closed. The 0,
    /// 0 start in closed rows is filler that the test does not compare.
    /// </summary>
    public static TheoryData<int, int, Phase, int, int> Moments => new()
    {
        // hour, minute, phase, start hour, start minute
        { 11, 29, Phase.Closed, 0, 0 },
        { 11, 30, Phase.Announced, 12, 0 },
        { 12, 0, Phase.Open, 12, 0 },
        { 12, 29, Phase.Open, 12, 0 },
        { 12, 30, Phase.Closed, 0, 0 },
        { 23, 20, Phase.Announced, 23, 50 },
        { 23, 55, Phase.Open, 23, 50 },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_hours_stand_by_the_servers_zone(int hour, int minute, Phase phase, int startHour, int startMinute)
    {
        var (at, start, _) = Hours.At(Local(10, hour, minute), Utc8);
        Assert.Equal(phase, at);
        if (phase != Phase.Closed) Assert.Equal(Local(10, startHour, startMinute), start);
    }

    [Fact]
    public void An_opening_past_midnight_is_open_the_next_morning_until_its_end()
    {
        // Ten past midnight on the 11th belongs to the opening that began on the 10th, so the
        // schedule must look back a day and return the earlier date as its start.
        var (phase, start, end) = Hours.At(Local(11, 0, 10), Utc8);
        Assert.Equal((Phase.Open, Local(10, 23, 50), Local(11, 0, 20)), (phase, start, end));
        Assert.Equal(Phase.Closed, Hours.At(Local(11, 0, 20), Utc8).Phase);
    }

    /// <summary>
    /// A moment that is itself a change yields the one after it: 11:30 gives 12:00. After the
    /// midday end at 12:30 comes 23:20, the notice of the 23:50 opening, and 23:55 leads to 0:20
    /// the next day.
    /// </summary>
    [Theory]
    [InlineData(10, 11, 0, 10, 11, 30)]
    [InlineData(10, 11, 30, 10, 12, 0)]
    [InlineData(10, 12, 10, 10, 12, 30)]
    [InlineData(10, 12, 30, 10, 23, 20)]
    [InlineData(10, 23, 55, 11, 0, 20)]
    [InlineData(11, 0, 20, 11, 11, 30)]
    public void The_next_change_is_the_next_announcement_opening_or_end(int day, int hour, int minute, int nextDay, int nextHour, int nextMinute) =>
        Assert.Equal(Local(nextDay, nextHour, nextMinute), Hours.NextChange(Local(day, hour, minute), Utc8));

    [Fact]
    public void Hours_from_midnight_and_openings_end_to_end_are_accepted_and_a_notice_given_is_kept()
    {
        var hours = SandboxWorldBossSchedule.Parse("0:00-0:30,12:00-13:00,13:00-14:00", TimeSpan.FromMinutes(10));
        // Start and length in minutes: 13:00-14:00 becomes 780 and 60.
        Assert.Equal([(0, 30), (720, 60), (780, 60)], hours.Openings.Select(o => ((int)o.Start.TotalMinutes, (int)o.Length.TotalMinutes)));
        Assert.Equal(Phase.Closed, hours.At(Local(10, 11, 49), Utc8).Phase);
        Assert.Equal(Phase.Announced, hours.At(Local(10, 11, 50), Utc8).Phase);
        // 13:00 ends one opening and starts the next; the later one wins, so the phase stays open
        // and the start moves to 13:00.
        var (phase, start, _) = hours.At(Local(10, 13, 0), Utc8);
        Assert.Equal((Phase.Open, Local(10, 13, 0)), (phase, start));
        (phase, start, _) = hours.At(Local(10, 0, 0), Utc8);
        Assert.Equal((Phase.Open, Local(10, 0, 0)), (phase, start));
    }

    /// <summary>
    /// Equal ends give an opening of no length, which is refused and not read as a whole day. In
    /// the last row 23:00-1:00 runs into the next day and so meets 0:30-2:00.
    /// </summary>
    [Theory]
    [InlineData("", "names no opening")]
    [InlineData("12:00", "is not an opening")]
    [InlineData("12:00-25:00", "is not an opening")]
    [InlineData("noon-13:00", "is not an opening")]
    [InlineData("12:00-12:00", "does not fit in a day")]
    [InlineData("12:00-13:00,12:30-14:00", "overlap")]
    [InlineData("23:00-1:00,0:30-2:00", "overlap")]
    public void Bad_hours_are_refused_with_the_reason(string hours, string reason) =>
        Assert.Contains(reason, Assert.Throws<FormatException>(() => SandboxWorldBossSchedule.Parse(hours)).Message);
    /// <summary>Openings built in code: each must start within the day and last more than nothing and less than a day; a notice may be none.</summary>
    [Theory]
    [InlineData(0, 1, 0, true)]
    [InlineData(1439, 1439, 30, true)]
    [InlineData(720, 30, 0, true)]
    [InlineData(-1, 30, 30, false)]
    [InlineData(1440, 30, 30, false)]
    [InlineData(720, 0, 30, false)]
    [InlineData(720, 1440, 30, false)]
    [InlineData(720, 30, -1, false)]
    public void An_opening_must_fit_in_a_day_and_the_notice_may_be_none(int startMinute, int lengthMinutes, int noticeMinutes, bool accepted)
    {
        // A local function, so that the constructor runs inside the assertion. The longest
        // accepted case starts at 23:59 and lasts 1439 minutes, ending at 23:58 the next day.
        SandboxWorldBossSchedule Build() => new([new(TimeSpan.FromMinutes(startMinute), TimeSpan.FromMinutes(lengthMinutes))], TimeSpan.FromMinutes(noticeMinutes));
        if (!accepted)
        {
            Assert.ThrowsAny<ArgumentException>(Build);
            return;
        }
        var hours = Build();
        Assert.Equal(TimeSpan.FromMinutes(noticeMinutes), hours.Notice);
        Assert.Equal((TimeSpan.FromMinutes(startMinute), TimeSpan.FromMinutes(lengthMinutes)), (hours.Openings[0].Start, hours.Openings[0].Length));
    }
}
