/*
 * Runs TimerAlarmManager on a clock that moves with engine frames, so end times are reached by
 * stepping the host and not by waiting. The constructor installs FrameClock and syncs the time to
 * the fixed start Now; At then turns seconds from that start into an end time. Alarm builds alarms
 * that by default record their type and index in _fired, which tests compare with the expected
 * firing order. M is the manager under test, and its list and current timer are read directly to
 * see what is still armed.
 */
using Client;
using Engine;

namespace Client.Tests.Timer;

public class TimerAlarmTests
{
    /// <summary>
    /// A fixed UTC instant, so that results depend on neither the machine's clock nor its time
    /// zone.
    /// </summary>
    private static readonly DateTime Now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly List<(ZRDataType Type, uint Index)> _fired = new();

    /// <summary>A device clock that moves with the engine's frames.</summary>
    private sealed class FrameClock : IClientClock
    {
        /// <summary>
        /// Rounds because the cast alone cuts off the fraction: 0.29999 seconds would become 299
        /// ms, where rounding gives 300.
        /// </summary>
        public long StopwatchMilliseconds() => (long)Math.Round(Time.TimeSinceStart * 1000.0);
        /// <summary>
        /// Past 2147483647 ms the value wraps to negative instead of throwing.
        /// </summary>
        public int TickCount() => unchecked((int)StopwatchMilliseconds());
        public DateTime UtcNow() => Now.AddMilliseconds(StopwatchMilliseconds());
        public TimeZoneInfo Zone => TimeZoneInfo.Utc;
    }

    /// <summary>
    /// Field initializers run before this body, so the host already exists when the clock is put
    /// into the client context. The sync comes after the clock and uses the same start instant,
    /// given in milliseconds since the Unix epoch.
    /// </summary>
    public TimerAlarmTests()
    {
        ClientContext.Current.Clock = new FrameClock();
        CommonVariable.ApplyTimeSync((long)(Now - DateTime.UnixEpoch).TotalMilliseconds);
    }

    /// <summary>
    /// Counts from Now, not from the current frame, and in milliseconds since
    /// CommonFunc.m_StartDateTime, not the Unix epoch. A negative argument gives an end time
    /// already past.
    /// </summary>
    private static long At(double secondsFromNow) => (long)(Now.AddSeconds(secondsFromNow) - CommonFunc.m_StartDateTime).TotalMilliseconds;

    /// <summary>
    /// The function receives only the index, so the default one captures the type to record the
    /// full pair.
    /// </summary>
    private TimerAlarm Alarm(ZRDataType type, uint index, double seconds, NotifyFunction? f = null) =>
        new(type, At(seconds), index, f ?? (i => _fired.Add((type, i))));

    private static TimerAlarmManager M => TimerAlarmManager.Instance;

    [Fact]
    public void Alarms_fire_in_end_time_order_and_a_replacement_moves_its_pair()
    {
        // Type and index together are the key: (GARDEN, 1) and (MAIN, 1) stand side by side, while
        // the second (GARDEN, 2) takes the place of the first. Four adds leave three alarms, due
        // at 0.3, 0.5 and 0.8.
        M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 1, 0.5));
        M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 2, 0.2));
        M.AddTimeAlarmListener(Alarm(ZRDataType.MAIN, 1, 0.3));
        M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 2, 0.8)); // replaces (GARDEN, 2), later
        Assert.Equal(3, M.TimerAlarmInfoList.Count);
        _host.StepSeconds(1.2f);
        Assert.Equal(new[] { (ZRDataType.MAIN, 1u), (ZRDataType.GARDEN, 1u), (ZRDataType.GARDEN, 2u) }, _fired);
        Assert.Empty(M.TimerAlarmInfoList);
        Assert.Null(M.CurrentTimer);
    }

    [Fact]
    public void An_overdue_alarm_fires_on_the_next_advance_not_inside_add()
    {
        // The end time is ten seconds past, yet the function waits for the next step, so a caller
        // is not called back before its add returns.
        M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 1, -10));
        Assert.Empty(_fired);
        _host.Step();
        Assert.Single(_fired);
    }

    [Fact]
    public void A_function_that_rearms_its_own_pair_costs_no_other_alarm_its_firing()
    {
        // Lets only the first firing arm the pair again; otherwise each firing would add another
        // alarm.
        int rearms = 0;
        void Rearm(uint i)
        {
            _fired.Add((ZRDataType.GARDEN, i));
            if (rearms++ == 0) M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 1, 0.9, Rearm));
        }
        M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 1, 0.1, Rearm));
        M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 2, 0.2));
        // Alarm 3 removes its own pair while its function runs, the opposite case to alarm 1,
        // which adds its pair again. The new end of 0.9 lies after 0.2 and 0.3, hence the order 1,
        // 2, 3, 1.
        M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 3, 0.3, i => { _fired.Add((ZRDataType.GARDEN, i)); M.RemoveTimerAlarmListener(ZRDataType.GARDEN, 3); }));
        _host.StepSeconds(1.5f);
        Assert.Equal(new uint[] { 1, 2, 3, 1 }, _fired.Select(f => f.Index));
    }

    /// <summary>Alarms due together fire one a frame, each restarting the timer for the next: from the manager's first firing on, no firing allocates, nor arming again.</summary>
    [Fact]
    public void Alarms_fired_and_armed_again_allocate_nothing() => LeastBytes.Equal([0, 0], this, static t => t.FiredAndArmedBytes());

    /// <summary>
    /// Returns two byte counts: one for firing the first five alarms, one for adding and firing the
    /// next five. Alarm objects and the shared delegate are created outside both measured spans, so
    /// their own allocations do not count.
    /// </summary>
    private long[] FiredAndArmedBytes()
    {
        int fired = 0;
        NotifyFunction count = _ => fired++;
        TimerAlarm[] Round(double seconds) => [.. Enumerable.Range(1, 5).Select(i => new TimerAlarm(ZRDataType.GARDEN, At(seconds), (uint)i, count))];
        _host.Step();
        foreach (var a in Round(0.2)) M.AddTimeAlarmListener(a);
        // the listeners' shared copy array is on this thread's hand, as after any earlier firing
        System.Buffers.ArrayPool<ZREventHandler>.Shared.Return(System.Buffers.ArrayPool<ZREventHandler>.Shared.Rent(1));
        // Read after the first round is armed, so this span holds only the firings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.StepSeconds(1);
        long first = GC.GetAllocatedBytesForCurrentThread() - before;

        // End times count from Now: on a new host about one second has passed, so 1.5 is half a
        // second away and falls inside the next StepSeconds(1).
        var second = Round(1.5);
        before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var a in second) M.AddTimeAlarmListener(a);
        _host.StepSeconds(1);
        long again = GC.GetAllocatedBytesForCurrentThread() - before;
        // Two rounds of five; without this check, alarms that never fired would also show zero
        // bytes.
        Assert.Equal(10, fired);
        Assert.Null(M.CurrentTimer);
        return [first, again];
    }

    /// <summary>
    /// An alarm armed by a timer's listener during the step counts from the next frame, though the alarm's own
    /// timer (later in the step) was given back in that same step.
    /// </summary>
    [Fact]
    public void An_alarm_armed_during_the_step_fires_on_the_next_frame()
    {
        bool tFired = false;
        var t = new Client.Timer(100, 1);
        t.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) =>
        {
            tFired = true;
            M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 2, -10));
        });
        t.Start();
        // Due far beyond this test, it only gives the manager a running timer, started after t and
        // so later in the step. Arming the overdue alarm 2 makes the manager give that timer back.
        M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 1, 100));
        while (!tFired) _host.Step();
        // The loop ends right after the frame in which t fired, so an empty list shows that alarm
        // 2 did not run in that same frame.
        Assert.Empty(_fired);
        _host.Step();
        Assert.Equal(new[] { (ZRDataType.GARDEN, 2u) }, _fired);
    }

    [Fact]
    public void Past_thirty_alarms_even_a_replacement_is_refused_and_index_list_removal_takes_the_matched_indices_out()
    {
        for (uint i = 0; i < 31; i++) M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, i, 100 + i));
        Assert.Equal(31, M.TimerAlarmInfoList.Count); // the 31st was let in: the cap is more than 30
        // Opened after the 31 adds, so the error counts below cover only the two refused ones.
        using var log = new LogCapture();
        M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 99, 50));
        Assert.Contains(log.Errors, e => e.Contains("当前计时器数量大于30，请确认"));
        Assert.False(M.CheckIsExistTimerAlarm(ZRDataType.GARDEN, 99));
        M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 5, 1)); // a replacement: refused too
        Assert.Equal(2, log.Errors.Count(e => e.Contains("当前计时器数量大于30，请确认")));
        Assert.Equal(31, M.TimerAlarmInfoList.Count);
        // Index 0, due at 100 seconds, still leads. Had the replacement for index 5 been taken,
        // its end at 1 second would have put it first.
        Assert.Equal(0u, M.CurrentTimerAlarm!.AlarmIndex);

        // The call changes the caller's list: 1 to 9 match and are taken out, while 77 has no
        // alarm and stays. The manager keeps 31 - 9 = 22.
        var indices = new List<uint> { 1, 2, 3, 4, 5, 6, 7, 8, 9, 77 };
        M.RemoveTimerAlarmListener(ZRDataType.GARDEN, indices);
        Assert.Equal(new uint[] { 77 }, indices); // the matched ones taken out
        Assert.Equal(22, M.TimerAlarmInfoList.Count);
        Assert.DoesNotContain(M.TimerAlarmInfoList, a => a.AlarmIndex is >= 1 and <= 9);

        M.RemoveAllTimerAlarmListenerByZRDataType(ZRDataType.GARDEN);
        Assert.Empty(M.TimerAlarmInfoList);
        Assert.Null(M.CurrentTimer);
    }

    [Fact]
    public void Removing_an_object_not_held_logs()
    {
        using var log = new LogCapture();
        // This alarm is built but never added, so the removal finds nothing to take out and
        // reports it.
        M.RemoveTimerAlarmListner(Alarm(ZRDataType.GARDEN, 1, 1));
        Assert.Contains(log.Errors, e => e.Contains("Error,please check TimerAlarmManager | RemoveTimerAlarmListner"));
    }

    [Fact]
    public void Alarms_of_one_end_time_fire_in_added_order_and_removals_of_missing_pairs_change_nothing()
    {
        // Both end at 0.3, so the order of adding decides, in the list as well as in the firing.
        M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 1, 0.3));
        M.AddTimeAlarmListener(Alarm(ZRDataType.MAIN, 1, 0.3));
        Assert.Equal(new[] { ZRDataType.GARDEN, ZRDataType.MAIN }, M.TimerAlarmInfoList.Select(a => a.CurrentZRDataType));
        var third = Alarm(ZRDataType.GARDEN, 2, 0.5);
        M.AddTimeAlarmListener(third);
        M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 3, 0.6));
        Assert.True(M.CheckIsExistTimerAlarm(ZRDataType.GARDEN, 1)); // the earliest, first in the list
        Assert.False(M.CheckIsExistTimerAlarm(ZRDataType.MAIN, 2));

        // A pair not held, a null list, an empty list and a list without a match all leave the
        // four alarms in place.
        M.RemoveTimerAlarmListener(ZRDataType.MAIN, 9);
        M.RemoveTimerAlarmListener(ZRDataType.MAIN, (List<uint>)null!);
        M.RemoveTimerAlarmListener(ZRDataType.MAIN, new List<uint>());
        M.RemoveTimerAlarmListener(ZRDataType.MAIN, new List<uint> { 7 });
        Assert.Equal(4, M.TimerAlarmInfoList.Count);

        M.RemoveTimerAlarmListner(third); // held, not first
        Assert.False(M.CheckIsExistTimerAlarm(ZRDataType.GARDEN, 2));
        _host.StepSeconds(1f);
        Assert.Equal(new[] { (ZRDataType.GARDEN, 1u), (ZRDataType.MAIN, 1u), (ZRDataType.GARDEN, 3u) }, _fired);
    }

    [Fact]
    public void The_earliest_alarm_can_be_taken_out_by_its_pair_and_by_itself()
    {
        var first = Alarm(ZRDataType.GARDEN, 1, 0.2);
        M.AddTimeAlarmListener(first);
        M.AddTimeAlarmListener(Alarm(ZRDataType.MAIN, 1, 0.4));
        M.AddTimeAlarmListener(Alarm(ZRDataType.GARDEN, 2, 0.6));
        // Takes out the head of the list, so (MAIN, 1) moves up and is the entry at index 0 that
        // the next removal passes.
        M.RemoveTimerAlarmListener(ZRDataType.GARDEN, 1);
        Assert.False(M.CheckIsExistTimerAlarm(ZRDataType.GARDEN, 1));
        M.RemoveTimerAlarmListner(M.TimerAlarmInfoList[0]);
        Assert.False(M.CheckIsExistTimerAlarm(ZRDataType.MAIN, 1));
        // Both heads are gone before any time has passed; the alarm at 0.6 must still fire, so the
        // manager has to go on timing for whichever alarm is now first.
        _host.StepSeconds(1f);
        Assert.Equal(new[] { (ZRDataType.GARDEN, 2u) }, _fired);
    }
}
