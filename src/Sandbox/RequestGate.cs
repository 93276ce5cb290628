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
    public bool Close(TimeSpan wait)
    {
        var until = DateTime.UtcNow + wait;
        lock (_lock)
        {
            _closed = true;
            while (_running > 0)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_lock, left)) return _running == 0;
            }
            return true;
        }
    }
}
