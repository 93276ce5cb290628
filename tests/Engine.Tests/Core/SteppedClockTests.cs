/*
 * Moves a SteppedClock by hand and checks what depends on it: timers, Task.Delay, and the engine's
 * own time readings once the clock is installed in Time.Clock. Advance moves the time and fires
 * what falls due on the way. Step also moves it by a frame, but first holds while Quiet reports
 * outstanding work, for at most QuietWait of real time. The last test installs the clock after
 * creating the host, because creating a host puts the system clock back.
 */
using Engine;

namespace Engine.Tests.Core;

public class SteppedClockTests
{
    private static readonly DateTimeOffset Start = new(2026, 3, 4, 13, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Timers_fire_in_the_order_they_fall_due_each_at_its_own_time_and_only_as_the_clock_moves()
    {
        var clock = new SteppedClock(Start, TimeZoneInfo.Utc);
        var fired = new List<string>();
        using var once = clock.CreateTimer(_ => fired.Add("once " + clock.Elapsed.TotalSeconds), null, TimeSpan.FromSeconds(2.5), Timeout.InfiniteTimeSpan);
        using var every = clock.CreateTimer(_ => fired.Add("every " + clock.Elapsed.TotalSeconds), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        var stopped = clock.CreateTimer(_ => fired.Add("stopped"), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        stopped.Dispose();
        // Real time passes here while the clock stands still, so a timer tied to the system clock
        // would show up in the list.
        Thread.Sleep(20);
        Assert.Empty(fired);

        // One long step crosses four due times. Each callback reads Elapsed as its own due time
        // (1, 2, 2.5, 3) and not as 3.2, where the step ends.
        clock.Advance(3.2);
        Assert.Equal(["every 1", "every 2", "once 2.5", "every 3"], fired);
        Assert.Equal(Start.AddSeconds(3.2), clock.GetUtcNow());

        // a timer moved later fires at its new time; one stopped never again
        Assert.True(every.Change(TimeSpan.FromSeconds(5), Timeout.InfiniteTimeSpan));
        // The new delay counts from the moment of Change: 3.2 + 5 = 8.2. This step ends at 8.1,
        // just short of it, and the next at 8.3.
        clock.Advance(4.9);
        Assert.Equal(4, fired.Count);
        clock.Advance(0.2);
        Assert.Equal("every 8.2", fired[^1]);
        Assert.False(stopped.Change(TimeSpan.Zero, TimeSpan.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(-1));
    }

    [Fact]
    public async Task Waits_on_the_clock_end_only_once_it_passed_them()
    {
        var clock = new SteppedClock(Start);
        var delay = Task.Delay(TimeSpan.FromSeconds(3), clock);
        // 89 frames of a thirtieth come to about 2.97 s, so the delay must still be open; the
        // ninetieth reaches 3 s.
        for (int i = 0; i < 89; i++) clock.Advance(Time.FrameInterval);
        Assert.False(delay.IsCompleted);
        clock.Advance(Time.FrameInterval);
        // The limit here is real time: a delay that never completes fails the test after five
        // seconds instead of hanging it.
        await delay.WaitAsync(TimeSpan.FromSeconds(5));
        // thirty frames of a thirtieth make a whole second, whatever the float's rounding
        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(3));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3.001));
    }

    [Fact]
    public void A_timers_fault_is_thrown_by_the_step_that_fired_it()
    {
        var clock = new SteppedClock(Start);
        using var timer = clock.CreateTimer(_ => throw new InvalidOperationException("broken"), null, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);
        Assert.Equal("broken", Assert.Throws<InvalidOperationException>(() => clock.Advance(1)).Message);
    }

    [Fact]
    public void A_step_waits_for_the_outstanding_work_and_not_twice_for_work_that_stands_still()
    {
        int outstanding = 1;
        // Quiet gives null when nothing is outstanding and a value while something is. The worker
        // clears the count after 100 ms, well within the 30 s the step may wait.
        var clock = new SteppedClock(Start) { Quiet = () => Volatile.Read(ref outstanding) == 0 ? null : 7, QuietWait = TimeSpan.FromSeconds(30) };
        var worker = new Thread(() =>
        {
            Thread.Sleep(100);
            Volatile.Write(ref outstanding, 0);
        });
        worker.Start();
        clock.Step(Time.FrameInterval);
        // Had the step not waited, the worker would still be asleep and this would read 1.
        Assert.Equal(0, Volatile.Read(ref outstanding));
        worker.Join();

        // a peer that never answers holds one frame for the wait, the next ones not at all
        int looks = 0;
        var stuck = new SteppedClock(Start) { Quiet = () => { looks++; return 7; }, QuietWait = TimeSpan.FromSeconds(1) };
        var watch = System.Diagnostics.Stopwatch.StartNew();
        stuck.Step(Time.FrameInterval);
        Assert.True(watch.Elapsed >= TimeSpan.FromSeconds(1));
        // each later frame looks once and goes on: a wait would look again and again until its second had passed
        looks = 0;
        for (int i = 0; i < 10; i++) stuck.Step(Time.FrameInterval);
        Assert.Equal(10, looks);
        // Time moves on even in the frame whose wait ran out: that one and the ten after it make
        // eleven.
        Assert.Equal(11 * (double)Time.FrameInterval, stuck.Elapsed.TotalSeconds, 6);
    }

    [Fact]
    public void Installed_it_moves_with_each_frame_and_the_engines_readings_follow_it_until_a_new_host()
    {
        var host = EngineHost.CreateHeadless();
        var clock = new SteppedClock(Start);
        Time.Clock = clock;
        Assert.True(Time.ClockStepped);
        // 45 frames at 30 a second are 1.5 s, which TickCount gives as 1500 milliseconds.
        host.StepFrames(45);
        Assert.Equal(1.5, clock.Elapsed.TotalSeconds, 6);
        Assert.Equal(1.5, Time.RealtimeSinceStartup, 6);
        Assert.Equal(1500, Time.TickCount);
        // A step of zero length runs a frame but must leave the clock where it is.
        host.Step(0f);
        Assert.Equal(1.5, clock.Elapsed.TotalSeconds, 6);

        EngineHost.CreateHeadless();
        Assert.Same(TimeProvider.System, Time.Clock);
        Assert.False(Time.ClockStepped);
    }
}
