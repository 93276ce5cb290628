/*
 * Checks when and how often Client.Timer calls its EVENT_TIMER listeners, by stepping a headless
 * engine host whole frames and noting the frame count of each firing. The expected frames rest on
 * a frame of 1/30 s, so 100 ms is reached on the third. OnTimer fills _firedAt and Run turns those
 * counts into frame numbers, so a test starts its timer before it calls Run. xUnit makes a new
 * instance for each test case, so the list begins empty. Two tests count allocated bytes instead,
 * after some unmeasured frames.
 */
using Client;
using Engine;

namespace Client.Tests.Timer;

public class TimerTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly List<int> _firedAt = new();

    private void OnTimer(object sender, ZREventArgs args) => _firedAt.Add(Time.FrameCount);

    /// <summary>
    /// A firing in the first stepped frame still sees the frame count read into start, so f - start
    /// + 1 makes it 1. The whole list is converted, so firings of an earlier run have to be cleared
    /// before.
    /// </summary>
    private List<int> Run(int frames)
    {
        int start = Time.FrameCount;
        _host.StepFrames(frames);
        return _firedAt.Select(f => f - start + 1).ToList();
    }

    /// <summary>
    /// For 50 ms, frame 1 reaches 33.3, frame 2 reaches 66.7 and fires with 16.7 left, and frame 3
    /// reaches 50 and fires with nothing left, so the pattern repeats from frame 4.
    /// </summary>
    public static TheoryData<float, int, int, int[]> Cases => new()
    {
        // delay ms, repeat count, frames run, frames (1-based) it fires on
        { 100f, 1, 10, new[] { 3 } },
        { 100f, 3, 12, new[] { 3, 6, 9 } },
        { 0f, 2, 5, new[] { 1, 2 } },
        { 1000f, 1, 29, Array.Empty<int>() },
        { 1000f, 1, 31, new[] { 30 } },
        { 200f, int.MaxValue, 30, new[] { 6, 12, 18, 24, 30 } },
        // a delay that does not divide the frame: the time past each firing counts toward the next
        { 50f, int.MaxValue, 9, new[] { 2, 3, 5, 6, 8, 9 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fires_after_its_delay_as_often_as_its_repeat_count(float delay, int repeat, int frames, int[] expected)
    {
        var t = new Client.Timer(delay, repeat);
        t.addEventListener(ZREventDispatchType.EVENT_TIMER, OnTimer);
        t.addEventListener(ZREventDispatchType.EVENT_TIMER, OnTimer); // equal listener: still once per firing
        t.Start();
        Assert.Equal(expected, Run(frames));
        Assert.Equal(expected.Length, t.UseCount);
    }

    /// <summary>
    /// Two counted frames make 66.7 ms. Stop keeps them and the five idle frames add nothing, so
    /// one more frame completes the 100 ms; ReSet drops them, so three are needed again.
    /// </summary>
    [Fact]
    public void Stop_keeps_the_time_and_reset_then_start_counts_a_full_delay()
    {
        var t = new Client.Timer(100f, 1);
        t.addEventListener(ZREventDispatchType.EVENT_TIMER, OnTimer);
        t.Start();
        _host.StepFrames(2);
        t.Stop();
        _host.StepFrames(5);
        t.Start();
        Assert.Equal(new[] { 1 }, Run(3)); // the third frame of counting

        _firedAt.Clear();
        var u = new Client.Timer(100f, 1);
        u.addEventListener(ZREventDispatchType.EVENT_TIMER, OnTimer);
        u.Start();
        _host.StepFrames(2);
        u.ReSet();
        u.Start();
        Assert.Equal(new[] { 3 }, Run(4));
    }

    [Fact]
    public void Dispose_inside_its_listener_stops_it_and_a_new_listener_and_start_count_anew()
    {
        var t = new Client.Timer(100f, int.MaxValue);
        int calls = 0;
        void Once(object s, ZREventArgs a) { calls++; ((Client.Timer)s).Dispose(); }
        t.addEventListener(ZREventDispatchType.EVENT_TIMER, Once);
        t.addEventListener(ZREventDispatchType.EVENT_TIMER, OnTimer);
        t.Start();
        // Twelve frames have room for four firings, so a single call shows that the dispose ended
        // the timer.
        _host.StepFrames(12);
        Assert.Equal(1, calls);
        Assert.Empty(_firedAt); // the second listener was dropped by the dispose within the same firing
        Assert.False(t.IsRunning);

        t.Start(); // no listener: nothing to call
        _host.StepFrames(1);
        // Drops the frame counted without a listener. If its 33.3 ms stayed, the next firing would
        // come on frame 2, not 3.
        t.Dispose();
        t.addEventListener(ZREventDispatchType.EVENT_TIMER, OnTimer);
        t.Start();
        Assert.Equal(new[] { 3, 6 }, Run(6));
    }

    [Fact]
    public void A_timer_disposed_and_armed_again_with_its_listener_allocates_nothing() => LeastBytes.AtMost(0, this, static t => t.ArmedAgainBytes());

    private long ArmedAgainBytes()
    {
        var t = new Client.Timer(100f, int.MaxValue);
        // One delegate is kept for all cycles, because converting OnTimer anew in each would
        // itself allocate. The capacity keeps the list from growing during the count.
        ZREventHandler handler = OnTimer;
        _firedAt.Capacity = 16;
        void Cycle()
        {
            t.Dispose();
            t.addEventListener(ZREventDispatchType.EVENT_TIMER, handler);
            t.Start();
            _host.StepFrames(4);
        }
        // the first cycle disposes a timer that never ran; the second is the first to take a running one off
        Cycle();
        Cycle();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++) Cycle();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // A cycle steps four frames and fires on the third: two cycles before the count and five
        // within it make 7.
        Assert.Equal(7, _firedAt.Count);
        t.Dispose();
        return bytes;
    }

    [Fact]
    public void Removed_listener_no_longer_runs()
    {
        var t = new Client.Timer(0f, int.MaxValue);
        t.addEventListener(ZREventDispatchType.EVENT_TIMER, OnTimer);
        t.Start();
        _host.StepFrames(2);
        // This is a new delegate object, so the listener must be found by equality, not by
        // reference.
        t.removeEventListener(ZREventDispatchType.EVENT_TIMER, OnTimer);
        _host.StepFrames(2);
        Assert.Equal(2, _firedAt.Count);
        t.Dispose();
    }

    [Fact]
    public void A_timer_taken_out_by_another_in_the_same_step_is_not_advanced_and_one_started_there_waits_a_frame()
    {
        var first = new Client.Timer(0f, int.MaxValue);
        var second = new Client.Timer(0f, int.MaxValue);
        var late = new Client.Timer(0f, int.MaxValue);
        var fired = new List<string>();
        first.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) =>
        {
            fired.Add("first");
            // The count is 1 only in the very first firing, so the swap happens once. The timer
            // started first is advanced first, which is why second is gone before its turn.
            if (fired.Count == 1) { second.Dispose(); late.Start(); }
        });
        second.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => fired.Add("second"));
        late.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => fired.Add("late"));
        first.Start();
        second.Start();
        _host.Step();
        Assert.Equal(["first"], fired);
        _host.Step();
        Assert.Equal(["first", "first", "late"], fired);
        Assert.Equal(2, TimerManager.Instance.Count);
        first.Dispose();
        late.Dispose();
    }

    [Fact]
    public void Steady_frames_with_firing_timers_and_frame_events_allocate_nothing() => LeastBytes.AtMost(0, this, static t => t.SteadyFramesBytes());

    private long SteadyFramesBytes()
    {
        int fired = 0, updates = 0;
        var timers = new List<Client.Timer>();
        for (int i = 0; i < 20; i++)
        {
            var t = new Client.Timer(i % 2 == 0 ? 0f : 100f, int.MaxValue);
            t.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => fired++);
            t.Start();
            timers.Add(t);
        }
        Action update = () => updates++;
        MonoEvent.Instance.AddUpdateEvent(update);
        MonoEvent.Instance.AddLateUpdateEvent(update);
        _host.StepFrames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.StepFrames(30);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Over 40 frames the ten zero-delay timers fire 400 times and the ten others 130 times,
        // and the two frame events run 80 times, so a result of zero bytes cannot come from idle
        // frames. The message is built even on success, hence after the bytes are taken.
        Assert.True(fired > 300 && updates >= 80, $"{fired} firings, {updates} frame events");
        MonoEvent.Instance.RemoveUpdateEvent(update);
        MonoEvent.Instance.RemoveLateUpdateEvent(update);
        foreach (var t in timers) t.Dispose();
        return bytes;
    }
}
