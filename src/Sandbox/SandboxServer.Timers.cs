using System.Collections.Concurrent;

namespace Sandbox;

public sealed partial class SandboxServer
{
    private readonly ConcurrentDictionary<ServerTimer, byte> _timers = new();
    private volatile bool _disposed;

    /// <summary>
    /// A timer on the server's clock (<see cref="SandboxOptions.Time"/>), made stopped like
    /// <see cref="TimeProvider.CreateTimer"/> with infinite times. Its callback never runs once the
    /// server is disposed, and a fault in it is logged instead of ending the process; the server
    /// disposes it with itself.
    /// </summary>
    public ITimer CreateTimer(Action callback, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new ServerTimer(this);
        _timers[timer] = 0;
        timer.Inner = Options.Time.CreateTimer(_ => Tick(callback), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        if (_disposed) timer.Dispose();
        else timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Calls <paramref name="turned"/> once each time the server's day turns (looked at every minute).</summary>
    public void OnDayTurn(Action turned)
    {
        ArgumentNullException.ThrowIfNull(turned);
        var day = new DayTurn(Options.Time);
        CreateTimer(() => { if (day.Turned()) turned(); }, TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(1));
    }

    private void Tick(Action callback)
    {
        if (_disposed) return;
        try
        {
            callback();
        }
        catch (ObjectDisposedException) when (_disposed)
        {
            // the store closed while the callback ran
        }
        catch (Exception e)
        {
            Log.Error($"timer failed: {e}");
        }
    }

    private void DisposeTimers()
    {
        _disposed = true;
        foreach (var timer in _timers.Keys) timer.Dispose();
    }

    private sealed class ServerTimer(SandboxServer server) : ITimer
    {
        public ITimer? Inner;

        public bool Change(TimeSpan dueTime, TimeSpan period) => Inner != null && Inner.Change(dueTime, period);

        public void Dispose()
        {
            server._timers.TryRemove(this, out _);
            Inner?.Dispose();
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
