using System.Collections.Concurrent;

namespace Sandbox.Tests.Loopback;

/// <summary>Timers of the server outlive neither it nor their own faults: the pool's thread never sees an exception.</summary>
public sealed class ServerTimerTests
{
    /// <summary>A clock whose timers fire only when the test calls their callbacks, even after they were disposed (a firing already queued on the pool).</summary>
    private sealed class HeldTime : TimeProvider
    {
        public readonly List<(TimerCallback Callback, object? State)> Callbacks = new();
        public int Disposed;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            Callbacks.Add((callback, state));
            return new Held(this);
        }

        public void FireAll()
        {
            foreach (var (callback, state) in Callbacks) callback(state);
        }

        private sealed class Held(HeldTime clock) : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose() => Interlocked.Increment(ref clock.Disposed);

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }

    [Fact]
    public void A_firing_after_the_server_is_disposed_touches_nothing_and_the_server_disposes_its_timers()
    {
        var time = new HeldTime();
        var server = new SandboxServer(new SandboxOptions { Log = null, Time = time });
        int ran = 0;
        // a callback that writes the store, as a room's settling does
        server.CreateTimer(() =>
        {
            ran++;
            server.Database.Write(static c => c.Execute("SELECT 1"));
        }, TimeSpan.FromSeconds(5), Timeout.InfiniteTimeSpan);
        server.CreateTimer(() => ran++, TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(1));
        server.Dispose();

        time.FireAll();

        Assert.Equal(0, ran);
        Assert.Equal(2, time.Disposed);
        // made after the end: stopped at once
        server.CreateTimer(() => ran++, TimeSpan.Zero, Timeout.InfiniteTimeSpan);
        time.FireAll();
        Assert.Equal((0, 3), (ran, time.Disposed));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_as_an_error_and_the_other_timers_still_run()
    {
        var time = new HeldTime();
        var log = new ConcurrentQueue<string>();
        using var server = new SandboxServer(new SandboxOptions { Log = log.Enqueue, Time = time });
        int ran = 0;
        server.CreateTimer(() => throw new InvalidOperationException("room 7 vanished"), TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);
        server.CreateTimer(() => ran++, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);

        time.FireAll();

        Assert.Equal(1, ran);
        Assert.Contains(log, l => l.StartsWith(SandboxLogger.ErrorPrefix, StringComparison.Ordinal) && l.Contains("room 7 vanished", StringComparison.Ordinal));
    }
}
