/*
 * Checks the server clock, which adds locally elapsed time to the last value the server sent, and
 * the countdown texts. RawClock feeds the real millisecond conversion from fields the test sets,
 * so a test can start the device counters anywhere. The usual path is Sync, which runs a time
 * message through its handler, then a move of the counters, then a reading. Stopwatch and tick
 * count back separate readings of the same clock, so both are moved together where they are
 * compared.
 */
using Wq.Engine.Net;

namespace Client.Tests.Clock;

public sealed class ServerClockTests
{
    private long _stopwatch;
    /// <summary>
    /// Counts per second; at this default 1000 counts make one millisecond.
    /// </summary>
    private long _frequency = 1_000_000;
    private int _tick;

    /// <summary>A device whose raw stopwatch and tick count the test sets; the conversion is the real one.</summary>
    private sealed class RawClock(ServerClockTests t) : IClientClock
    {
        public long StopwatchMilliseconds() => SystemClientClock.ToMilliseconds(t._stopwatch, t._frequency);
        public int TickCount() => t._tick;
        public DateTime UtcNow() => DateTime.UtcNow;
        public TimeZoneInfo Zone => TimeZoneInfo.Local;
    }

    public ServerClockTests()
    {
        EngineHost.CreateHeadless();
        // The device clock is put into the shared context before any sync or reading, as both
        // depend on it.
        ClientContext.Current.Clock = new RawClock(this);
    }

    /// <summary>
    /// Moves both counters by the same time. The factor 1000 holds for the default frequency, so
    /// the test that changes the frequency moves the stopwatch itself. The tick count may wrap, as
    /// a 32-bit counter does.
    /// </summary>
    private void Advance(long ms)
    {
        _stopwatch += ms * 1000;
        _tick = unchecked(_tick + (int)ms);
    }

    /// <summary>
    /// Builds a frame holding one 64-bit millisecond value and passes it to the handler, as if the
    /// server had sent it.
    /// </summary>
    private static void Sync(long serverMs)
    {
        var w = new BinaryMsgWriter(1, 300, MsgType.Logic);
        w.WriteInt64(serverMs);
        new CmdTimeSyncResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(w.Data));
    }

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_clock_runs_on_from_the_synced_value_by_local_elapsed_time_only()
    {
        _stopwatch = 5_000_000_000; // wherever the stopwatch happens to be
        Sync(1_700_000_000_000);
        Assert.Equal(Epoch.AddMilliseconds(1_700_000_000_000), CommonVariable.GetNowServerTimeByStopWatch());
        var before = CommonVariable.GetNowServerTimeByStopWatch();
        Advance(1500);
        Assert.Equal(TimeSpan.FromMilliseconds(1500), CommonVariable.GetNowServerTimeByStopWatch() - before);
        Assert.Equal(TimeSpan.FromMilliseconds(1500), CommonVariable.GetNowServerTimeOffsetByStopWatch() - CommonVariable.TicksToDateTimeOffset(1_700_000_000_000));
    }

    [Fact]
    public void A_later_sync_that_agrees_with_the_elapsed_time_keeps_the_clock_continuous()
    {
        Sync(1_000_000);
        Advance(10_000);
        var beforeResync = CommonVariable.GetNowServerTimeByStopWatch();
        // 1,000,000 + 10,000 ms is what the clock already shows, so this sync must cause no jump.
        Sync(1_010_000);
        Assert.Equal(beforeResync, CommonVariable.GetNowServerTimeByStopWatch());
        Assert.Equal(beforeResync, CommonVariable.GetNowServerTimeByEnvironment());
    }

    /// <summary>
    /// The first case runs past int.MaxValue into negative numbers, the second crosses zero (-1 + 3
    /// = 2), and the third covers a full day. The elapsed time has to come from a wrapping
    /// subtraction to be right in the first.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 500, 1000)]
    [InlineData(-1, 3)]
    [InlineData(0, 86_400_000)]
    public void The_tick_count_clock_survives_the_wrap_of_the_counter(int tickAtSync, int elapsedMs)
    {
        _tick = tickAtSync;
        Sync(60_000);
        Advance(elapsedMs);
        Assert.Equal(Epoch.AddMilliseconds(60_000 + (long)elapsedMs), CommonVariable.GetNowServerTimeByEnvironment());
        Assert.Equal(Epoch.AddMilliseconds(60_000 + (long)elapsedMs), CommonVariable.GetNowServerTimeOffsetByEnvironment().UtcDateTime);
    }

    [Fact]
    public void A_stopwatch_far_into_its_range_still_converts_without_overflow()
    {
        _frequency = 1_000_000_000;
        // About 9.2e16 counts: multiplying by 1000 before dividing by the frequency would pass the
        // range of a long, so the conversion must avoid that.
        _stopwatch = long.MaxValue / 100; // about 1,067 days of nanoseconds
        Sync(0);
        _stopwatch += 2_000_000_000;
        Assert.Equal(Epoch.AddSeconds(2), CommonVariable.GetNowServerTimeByStopWatch());
    }

    [Fact]
    public void Before_any_sync_the_clock_is_server_value_zero_plus_the_local_clock()
    {
        // 2,500,000 counts at 1000 per millisecond are 2500 ms, added to a server value of zero.
        _stopwatch = 2_500_000;
        Assert.Equal(Epoch.AddMilliseconds(2500), CommonVariable.GetNowServerTimeByStopWatch());
        UserInfo.Instance.Clear();
        Assert.Equal(0, UserInfo.Instance.StartServerTimeTicks);
    }

    /// <summary>
    /// In the last case the sum would be 253,402,300,810,000, beyond what DateTime can hold, so the
    /// reading must be capped instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(60_000, -10_000, 50_000)] // a device clock set back runs the server clock back, not to the calendar's start
    [InlineData(0, -1_000, -1_000)]
    [InlineData(253_402_300_790_000, 20_000, 253_402_300_799_999)] // past the calendar's end it stays at its last moment
    public void The_clock_follows_the_device_back_and_stops_at_the_calendar_end(long synced, long elapsedMs, long expectedMs)
    {
        Sync(synced);
        _stopwatch += elapsedMs * 1000;
        _tick = unchecked(_tick + (int)elapsedMs);
        // Compared in whole milliseconds, because the calendar's last moment has further ticks
        // below the millisecond that the expected value lacks.
        Assert.Equal(Epoch.AddMilliseconds(expectedMs).Ticks / 10_000, CommonVariable.GetNowServerTimeByStopWatch().Ticks / 10_000);
        Assert.Equal(Epoch.AddMilliseconds(expectedMs).Ticks / 10_000, CommonVariable.GetNowServerTimeByEnvironment().Ticks / 10_000);
        Assert.Equal(Epoch.AddMilliseconds(expectedMs).Ticks / 10_000, CommonVariable.GetNowServerTimeOffsetByStopWatch().UtcTicks / 10_000);
    }

    /// <summary>
    /// 100000 s is 1 day, 3 h, 46 min and 40 s, so HmS carries the day into 27 hours while DHmS
    /// splits it off. Days are padded to two digits, hours are not. mS and S drop the larger units:
    /// 3909 s loses its hour and gives 05:09, and 60 gives 0. None gives an empty text, while the
    /// types without a format, including an undefined value, give one space.
    /// </summary>
    [Theory]
    [InlineData(59, CountDownType.HmS, "0:00:59")]
    [InlineData(100000, CountDownType.HmS, "27:46:40")]
    [InlineData(3909, CountDownType.HmS, "1:05:09")]
    [InlineData(100000, CountDownType.Hm, "27:46")]
    [InlineData(3909, CountDownType.Hm, "1:05")]
    [InlineData(3909, CountDownType.mS, "05:09")]
    [InlineData(600, CountDownType.mS, "10:00")]
    [InlineData(60, CountDownType.S, "0")]
    [InlineData(9, CountDownType.S, "9")]
    [InlineData(86399, CountDownType.DHmS, "00:23:59:59")]
    [InlineData(100000, CountDownType.DHmS, "01:3:46:40")]
    [InlineData(1_000_000, CountDownType.DHmS, "11:13:46:40")]
    [InlineData(5, CountDownType.None, "")]
    [InlineData(0, CountDownType.None, "")]
    [InlineData(5, CountDownType.LDHmS1, " ")]
    [InlineData(5, CountDownType.LDHmS2, " ")]
    [InlineData(5, CountDownType.PtS, " ")]
    [InlineData(5, CountDownType.LHmS1, " ")]
    [InlineData(5, (CountDownType)42, " ")]
    [InlineData(100_000_000_000_000_000, CountDownType.DHmS, "1.1574074E+12:9:46:40")] // a float's long form
    public void Countdown_texts_by_type(long seconds, CountDownType type, string expected)
    {
        Assert.Equal(expected, CommonVariable.TimelongToCount(seconds, type));
    }
}
