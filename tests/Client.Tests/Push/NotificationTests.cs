/*
 * Checks when CommonVariable.NotificationMessage schedules a reminder and with which settings,
 * using a logging notification service and a clock fixed at 9:00 local time. One-off reminders go
 * to slot 1 and daily ones to slot 2, which CleanNotification relies on to cancel just those two.
 */
namespace Client.Tests.Push;

public sealed class NotificationTests
{
    private readonly LoggingNotifications _platform = new();
    private static readonly DateTime Now = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Local);

    public NotificationTests()
    {
        EngineHost.CreateHeadless();
        Platform.Notifications = _platform;
        // The clock takes UTC, so the local time is converted to keep the expected hours
        // independent of the machine's time zone.
        ManualClientClock.Install().Utc = Now.ToUniversalTime();
    }

    [Theory]
    [InlineData(10, 15, false, 1, "2026-03-10 10:15")]
    [InlineData(9, 0, false, 0, "")] // not later than now: nothing
    [InlineData(8, 30, false, 0, "")]
    [InlineData(8, 30, true, 2, "2026-03-11 08:30")] // passed today: from tomorrow
    [InlineData(9, 0, true, 2, "2026-03-11 09:00")] // exactly now: from tomorrow
    [InlineData(0, 0, true, 2, "2026-03-11 00:00")]
    [InlineData(9, 1, true, 2, "2026-03-10 09:01")]
    [InlineData(23, 59, true, 2, "2026-03-10 23:59")]
    public void Reminders_fire_at_the_requested_time(int hour, int minute, bool daily, int slot, string fireAt)
    {
        CommonVariable.NotificationMessage("该去领体力了", hour, minute, daily);
        // Slot 0 in the data means that nothing may be scheduled.
        if (slot == 0)
        {
            Assert.Empty(_platform.Scheduled);
            return;
        }
        var (title, body, at) = _platform.Scheduled[slot];
        Assert.Equal("玉阶春深", title);
        Assert.Equal("该去领体力了", body);
        Assert.Equal(fireAt, at.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture));
        var sent = CommonVariable.LastNotification!;
        // The delay runs from the fixed clock: 10:15 is 75 minutes away, or 4,500,000 ms. A daily
        // reminder for 8:30 waits 23.5 hours, then repeats every 86,400,000 ms, which is 24 hours.
        Assert.Equal((long)(at - Now).TotalMilliseconds, sent.DelayMilliseconds);
        Assert.Equal(daily ? 86_400_000 : 0, sent.RepeatMilliseconds);
        Assert.Equal("default", sent.Channel);
        // red 255, green 68, blue 68, opaque; sound, vibration and lights on; no large icon, no own sound
        Assert.Equal((1f, 68 / 255f, 68 / 255f, 1f), (sent.BackgroundColor.r, sent.BackgroundColor.g, sent.BackgroundColor.b, sent.BackgroundColor.a));
        Assert.Equal((true, true, true, "", ""), (sent.Sound, sent.Vibrate, sent.Lights, sent.BigIcon, sent.SoundName));
    }

    [Fact]
    public void Cleaning_cancels_both_slots_and_leaves_others()
    {
        CommonVariable.NotificationMessage("once", 11, 0, false);
        CommonVariable.NotificationMessage("daily", 7, 0, true);
        _platform.Schedule(5, "other", "kept", Now.AddHours(1));
        CommonVariable.CleanNotification();
        Assert.Equal([5], _platform.Scheduled.Keys);
    }

    [Theory]
    [InlineData(24, 0)]
    [InlineData(-1, 0)]
    [InlineData(8, 60)]
    public void A_time_of_day_that_does_not_exist_schedules_nothing(int hour, int minute)
    {
        // Daily is set so that a time already past can't be the reason for the empty schedule.
        // Hour 24 is rejected and not rolled over to midnight.
        CommonVariable.NotificationMessage("x", hour, minute, true);
        Assert.Empty(_platform.Scheduled);
    }
}
