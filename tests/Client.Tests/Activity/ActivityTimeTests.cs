/*
 * Checks the conversion from Unix seconds in the configuration to a local time, and from there to
 * the 64-bit date form that uploads carry. UseZone swaps the client clock for one in a chosen
 * zone, so results do not depend on the machine, except in the test that picks the device's zone
 * on purpose. Decoding the form has to give back the starting seconds.
 */
namespace Client.Tests.Activity;

public class ActivityTimeTests
{
    public ActivityTimeTests() => EngineHost.CreateHeadless();

    private static void UseZone(TimeZoneInfo zone) => ClientContext.Current.Clock = new SystemClientClock(zone);

    /// <summary>A zone one hour east of UTC with an extra hour from the last Sunday of March to the last of October.</summary>
    private static TimeZoneInfo SummerTimeZone()
    {
        // Week 5 means the last such weekday of the month. The start is 02:00 at +1 and the end
        // 03:00 at +2, both 01:00 UTC.
        var start = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday);
        var end = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday);
        // The rule begins in 1980, so instant 0 in 1970 gets only the base offset of one hour.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(1980, 1, 1), DateTime.MaxValue.Date, TimeSpan.FromHours(1), start, end);
        return TimeZoneInfo.CreateCustomTimeZone("Test/Summer", TimeSpan.FromHours(1), "summer test", "std", "dst", new[] { rule });
    }

    public static TheoryData<string, int, int> Instants => new()
    {
        // zone, Unix seconds, expected local hour
        { "summer", 1_600_000_000, 14 },   // 2020-09-13 12:26 UTC, summer time: +2
        { "summer", 1_610_000_000, 7 },    // 2021-01-07 06:13 UTC, standard time: +1
        { "summer", 0, 1 },                // 1970, before the rule: +1
        { "plus8", 1_600_000_000, 20 },
        { "utc", -5, 23 },
    };

    [Theory]
    [MemberData(nameof(Instants))]
    public void A_configuration_time_goes_to_the_wire_as_its_own_instant(string zone, int seconds, int localHour)
    {
        // Any name other than the first two falls through to UTC. There -5 seconds is 23:59:55 on
        // the last day of 1969, hence hour 23.
        UseZone(zone switch
        {
            "summer" => SummerTimeZone(),
            "plus8" => TimeZoneInfo.CreateCustomTimeZone("Test/Plus8", TimeSpan.FromHours(8), "plus8", "plus8"),
            _ => TimeZoneInfo.Utc,
        });
        var local = ActivityTime.FromUnixSeconds(seconds);
        Assert.Equal(localHour, local.Hour);
        Assert.Equal(seconds, UploadDecoder.DateSeconds(ActivityTime.ToDateForm(local)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1_600_000_000)]
    [InlineData(1_610_000_000)]
    public void In_the_devices_zone_the_form_is_that_of_a_local_date_time(int seconds)
    {
        // With the clock in the device's own zone the result has Kind Local, and its form must
        // equal what DateTime.ToBinary writes for the same instant.
        UseZone(TimeZoneInfo.Local);
        var local = ActivityTime.FromUnixSeconds(seconds);
        Assert.Equal(DateTimeKind.Local, local.Kind);
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(seconds).ToLocalTime().ToBinary(), ActivityTime.ToDateForm(local));
        Assert.Equal(seconds, UploadDecoder.DateSeconds(ActivityTime.ToDateForm(local)));
    }

    [Fact]
    public void A_negative_tick_count_has_two_to_the_sixty_second_added()
    {
        UseZone(TimeZoneInfo.CreateCustomTimeZone("Test/Plus8", TimeSpan.FromHours(8), "plus8", "plus8"));
        long form = ActivityTime.ToDateForm(new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Unspecified));
        // Midnight of year 1 at +8 lies eight hours before tick 0 in UTC, which is
        // -288,000,000,000 ticks. Adding 2^62 makes the count positive, and long.MinValue sets the
        // top bit that marks a local time.
        long expected = ((1L << 62) - TimeSpan.FromHours(8).Ticks) | long.MinValue;
        Assert.Equal(expected, form);
    }
}
