/*
 * Checks the countdown clock as pure formatting, as a component ticking on a Text, and as the
 * separate watering record. Time moves only when a test steps the headless host, so a test can
 * look between ticks and know which second is showing. Most clock tests build a clock with Clock,
 * subscribe to TimingCountDownEnd, call Starts, step, and then compare the text and the number of
 * end events. Two further tests measure the bytes allocated while a text is updated.
 */
using System.Text;

namespace Client.Tests.Countdown;

public sealed class CountdownTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public CountdownTests()
    {
        // The formats take their unit words from this table, so it must be loaded before any
        // L-type is formatted: LDHmS1 writes 天, 时, 分, 秒, while LDHmS2 writes 小时 and 分钟 for hours
        // and minutes.
        LanguageTableManager.Instance.Load("client_tishi_data", Encoding.UTF8.GetBytes(
            "编号,类型,内容,显示\n11440,1,天,1\n11441,1,时,1\n11442,1,小时,1\n11443,1,分,1\n11444,1,分钟,1\n11445,1,秒,1\n"));
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Units above a format's largest are either carried into it or dropped: 90061 seconds is 1
    /// day, 1:01:01, which HmS writes as 25:01:01 but LHmS1 as 1 hour, and S keeps only 5 of 125.
    /// Hm adds its minute first, so 3725 becomes 3785 and reads 1:03. None ignores even the prefix
    /// and suffix, an undefined type falls back to HmS, and a negative count reads as zero.
    /// </summary>
    public static TheoryData<CountDownType, long, string, string, string> Formats => new()
    {
        { CountDownType.None, 3725, "a", "b", "" },
        { CountDownType.HmS, 3725, "", "", "1:02:05" },
        { CountDownType.HmS, 90061, "剩", "后", "剩25:01:01后" },
        { CountDownType.HmS, 5, "", "", "0:00:05" },
        { CountDownType.mS, 3725, "", "", "02:05" },
        { CountDownType.Hm, 3725, "", "", "1:03" },
        { CountDownType.Hm, 59, "", "", "0:01" },
        { CountDownType.Hm, 60, "", "", "0:02" },   // a minute is added before dividing
        { CountDownType.Hm, 61, "", "", "0:02" },
        { CountDownType.Hm, 3540, "", "", "1:00" },
        { CountDownType.Hm, 3600, "", "", "1:01" },
        { CountDownType.Hm, 3000, "", "", "0:51" },
        { CountDownType.Hm, 540, "", "", "0:10" },  // 10 is not padded
        { CountDownType.mS, 610, "", "", "10:10" },
        { CountDownType.HmS, 3609, "", "", "1:00:09" },
        { CountDownType.Hm, 0, "", "", "0:01" },
        { CountDownType.S, 125, "", "秒后复活", "5秒后复活" },
        { CountDownType.DHmS, 90061, "", "", "1:1:01:01" },
        { CountDownType.LDHmS1, 90061, "<", ">", "<1天1时1分1秒>" },
        { CountDownType.LDHmS2, 90061, "", "", "1天1小时1分钟1秒" },
        { CountDownType.PtS, 7, "", "s", "(7s)" },
        { CountDownType.LHmS1, 90061, "", "", "1时1分钟1秒" },
        { CountDownType.LHmS1, 86400, "", "", "0时0分钟0秒" },
        { (CountDownType)42, 3725, "", "", "1:02:05" },
        { CountDownType.S, -3, "", "s", "0s" },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Formats_write_the_parts_between_prefix_and_suffix(CountDownType type, long seconds, string pre, string post, string text) =>
        Assert.Equal(text, CountDownTools.Format(type, seconds, pre, post));

    /// <summary>
    /// Puts the Text on the clock's own object, since a clock started without one logs an error and
    /// shows nothing.
    /// </summary>
    private static (CountDownTools clock, Text text) Clock()
    {
        var go = new GameObject("Timer");
        var text = go.AddComponent<Text>();
        return (go.AddComponent<CountDownTools>(), text);
    }

    [Fact]
    public void A_countdown_shows_each_second_down_to_zero_and_ends_one_second_later()
    {
        var (clock, text) = Clock();
        int ends = 0;
        var raised = new List<bool>();
        clock.TimingCountDownEnd += done => { ends++; raised.Add(done); };
        clock.Starts(5, CountDownType.S, "", "s");
        var shown = new List<string> { text.Content };
        _host.StepSeconds(0.5f); // look half-way between ticks
        // The looks fall at 1.5 to 5.5 seconds, after the ticks that bring 4s down to 0s. The end
        // belongs to the sixth tick, so no event may have come yet.
        for (int i = 0; i < 5; i++)
        {
            _host.StepSeconds(1);
            if (shown[^1] != text.Content) shown.Add(text.Content);
        }
        Assert.Equal(new[] { "5s", "4s", "3s", "2s", "1s", "0s" }, shown);
        Assert.Equal(0, ends);
        Assert.False(clock.Prop_IsOver);
        _host.StepSeconds(1);
        Assert.Equal(new[] { true }, raised);
        Assert.True(clock.Prop_IsOver);
        Assert.Contains("CountDown Over!", _log.Infos);
        Assert.DoesNotContain("CountDown Over!", _log.Errors);
        _host.StepSeconds(3);
        Assert.Equal(1, ends);
        Assert.Equal("0s", text.Content);
    }

    [Fact]
    public void A_removed_clock_writes_no_more_and_never_ends()
    {
        var (clock, text) = Clock();
        int ends = 0;
        Action<bool> end = _ => ends++;
        clock.TimingCountDownEnd += end;
        clock.Starts(2, CountDownType.S, "", "");
        CountDownTools? held = clock;
        CountDownTools.Remove(ref held, end, text);
        Assert.Null(held);
        Assert.Equal("", text.Content);
        // A clock of 2 would end at its third tick, so four seconds would expose a listener or
        // tick that Remove left behind.
        _host.StepSeconds(4);
        Assert.Equal("", text.Content);
        Assert.Equal(0, ends);
    }

    /// <summary>A clock's tick writes its text through kept characters: ticking, from the first tick on, allocates nothing.</summary>
    [Theory]
    [InlineData(CountDownType.HmS, "剩", "", "剩1:01:57")]
    [InlineData(CountDownType.LDHmS1, "", "后", "0天1时1分57秒后")]
    [InlineData(CountDownType.mS, "", "", "01:57")]
    [InlineData(CountDownType.LDHmS2, "活动倒计时：", "", "活动倒计时：0天1小时1分钟57秒")]
    public void A_ticking_clock_allocates_nothing(CountDownType type, string pre, string post, string after8) => LeastBytes.AtMost(0, this, t => t.TickingClockBytes(type, pre, post, after8));

    /// <summary>
    /// The first clock warms up the shared paths before anything is measured. The fresh one starts
    /// at 3725 and has run only half a second when counting begins, so its first tick falls inside
    /// the measured span. After 8 ticks it stands at 3717, which is 1:01:57, the value behind each
    /// after8.
    /// </summary>
    private long TickingClockBytes(CountDownType type, string pre, string post, string after8)
    {
        var (clock, _) = Clock();
        clock.Starts(3735, type, pre, post);
        _host.StepSeconds(2.5f);
        // the listeners' shared copy array is on this thread's hand, as after any earlier firing
        System.Buffers.ArrayPool<ZREventHandler>.Shared.Return(System.Buffers.ArrayPool<ZREventHandler>.Shared.Rent(1));
        var (fresh, text) = Clock();
        fresh.Starts(3725, type, pre, post);
        _host.StepSeconds(0.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.StepSeconds(8);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The texts are read only after the byte count is taken, so strings made for the
        // comparison are not charged to the ticks.
        Assert.Equal((after8, after8), (text.Content, fresh.Content));
        return bytes;
    }

    [Theory]
    [InlineData(3909, CountDownType.HmS)]
    [InlineData(1_000_000, CountDownType.DHmS)]
    [InlineData(5, CountDownType.PtS)]
    public void A_count_shown_on_a_text_is_its_countdown_text_and_makes_no_string(long seconds, CountDownType type) => LeastBytes.AtMost(0, this, t => t.ShownCountBytes(seconds, type));

    private long ShownCountBytes(long seconds, CountDownType type)
    {
        var text = new GameObject("Count").AddComponent<Text>();
        // Showing the next higher count first does the one-time setup and leaves a different text,
        // so the measured call has real writing to do.
        CommonVariable.ShowCount(text, seconds + 1, type);
        long before = GC.GetAllocatedBytesForCurrentThread();
        CommonVariable.ShowCount(text, seconds, type);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(CommonVariable.TimelongToCount(seconds, type), text.Content);
        return bytes;
    }

    [Fact]
    public void A_count_up_runs_from_the_start_value_to_the_limit()
    {
        var (clock, text) = Clock();
        bool ended = false;
        clock.TimingCountDownEnd += _ => ended = true;
        // With false the clock counts upwards, from 86390 to the limit of 86400. Both ends are
        // shown, which makes 11 texts, and the last wraps to zero hours because LHmS1 drops the
        // full day.
        clock.Starts(86400, CountDownType.LHmS1, "", "", false, 86390);
        var shown = new HashSet<string> { text.Content };
        while (!ended && shown.Count < 20)
        {
            _host.StepSeconds(1);
            shown.Add(text.Content);
        }
        Assert.True(ended);
        Assert.Equal(11, shown.Count);
        Assert.Equal("0时0分钟0秒", text.Content);
    }

    [Fact]
    public void Stop_then_start_again_ticks_once_a_second_without_an_end_event()
    {
        var (clock, text) = Clock();
        int ends = 0;
        clock.TimingCountDownEnd += _ => ends++;
        clock.Starts(10, CountDownType.S, "", "");
        _host.StepSeconds(2.5f);
        clock.Stop();
        Assert.True(clock.Prop_IsOver);
        _host.StepSeconds(3);
        Assert.Equal("8", text.Content);
        clock.Starts(10, CountDownType.S, "", "");
        clock.Starts(10, CountDownType.S, "", ""); // the same handler is not added twice
        // Just past one tick the text must read 9; a handler added twice would already have taken
        // it to 8.
        _host.StepSeconds(1.05f);
        Assert.Equal("9", text.Content);
        _host.StepSeconds(1);
        Assert.Equal("8", text.Content);
        Assert.Equal(0, ends);
    }

    [Fact]
    public void Without_a_text_nothing_starts_and_destroying_the_clock_drops_its_listeners()
    {
        var bare = new GameObject("Bare").AddComponent<CountDownTools>();
        bare.Starts(3, CountDownType.S, "", "");
        Assert.Contains("Please check your CountDownTools Whether add in text", _log.Errors);

        var (clock, _) = Clock();
        int ends = 0;
        clock.TimingCountDownEnd += _ => ends++;
        clock.Starts(1, CountDownType.S, "", "");
        GameObject.Destroy(clock.GameObject);
        _host.StepSeconds(3);
        Assert.Equal(0, ends);
    }

    [Fact]
    public void A_clock_on_a_closed_dialog_that_never_woke_stops_without_errors()
    {
        var dialog = new GameObject("Dialog");
        // The parent is switched off before the child joins it and gets its components, so the
        // clock never wakes, yet must still start and be over once destroyed.
        dialog.SetActive(false);
        var go = new GameObject("Cooling");
        go.Transform.SetParent(dialog.Transform);
        go.AddComponent<Text>();
        var clock = go.AddComponent<CountDownTools>();
        clock.Starts(30, CountDownType.HmS, "", "");
        GameObject.Destroy(dialog);
        _host.StepSeconds(3);
        Assert.DoesNotContain("Please check your CountDownTools Whether add in text", _log.Errors);
        Assert.True(clock.Prop_IsOver);
    }

    [Fact]
    public void A_watering_record_fires_once_after_its_time_and_resets()
    {
        var info = new CountDownToolInfo(GardenFarmType.FARM, 4);
        Assert.Equal((GardenFarmType.FARM, 4u), (info.CurrentGardenFarmType, info.FlowerpotID));
        info.Start(2, NeedWateringTimingType.NEEDWATER);
        Assert.Equal((2L, NeedWateringTimingType.NEEDWATER), (info.CurrentTime, info.needWateringTimingType));
        _host.StepSeconds(1);
        Assert.Equal(2L, info.CurrentTime);
        // This passes the two-second mark at 2.1. CurrentTime holds the set duration until then,
        // rather than counting down, and drops to 0 when the timer fires.
        _host.StepSeconds(1.1f);
        Assert.Equal((0L, NeedWateringTimingType.STOP), (info.CurrentTime, info.needWateringTimingType));
        Assert.False(info.CurrentTimer!.IsRunning);
    }
}
