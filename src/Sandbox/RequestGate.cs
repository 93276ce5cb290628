namespace Sandbox;

/// <summary>
/// The requests being served, and the stop that waits for them: once closed no request starts,
/// and <see cref="Close"/> returns when those already running have ended.
/// </summary>
internal sealed class RequestGate
{
    private readonly object _lock = new();
    private int _running;
    private bool _closed;

    /// <summary>False once the gate is closed: the request is answered as stopping instead.</summary>
    public bool TryEnter()
    {
        lock (_lock)
        {
            if (_closed) return false;
            _running++;
            return true;
        }
    }

    public void Exit()
    {
        lock (_lock)
        {
            if (--_running == 0) Monitor.PulseAll(_lock);
        }
    }

    /// <summary>Closes the gate and waits for the running requests; false when some still run after <paramref name="wait"/>.</summary>
    /// <remarks>The wait is counted on <paramref name="time"/> (the machine's when none); each pause in it is bounded by the wall too, so a clock that stands still ends it.</remarks>
    public bool Close(TimeSpan wait, TimeProvider? time = null)
    {
        time ??= TimeProvider.System;
        var until = time.GetUtcNow() + wait;
        lock (_lock)
        {
            _closed = true;
            while (_running > 0)
            {
                var left = until - time.GetUtcNow();
                if (left <= TimeSpan.Zero || !Monitor.Wait(_lock, left)) return _running == 0;
            }
            return true;
        }
    }
}
