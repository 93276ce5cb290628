namespace Engine;

/// <summary>
/// A clock that moves only by frames: its date, its timestamps and its timers advance with
/// <see cref="Step"/>, never with the wall. Installed as <see cref="Time.Clock"/>, each frame of the
/// host first waits until the work that frame's readers started is done (<see cref="Quiet"/>), then
/// moves the clock by the frame's time, so a wait measured on it never depends on the machine's speed.
/// Timers fire on a pool thread, as the machine's do, one after another in the order they fall due, each
/// seeing its own due time; the step waits for each callback to return.
/// </summary>
public sealed class SteppedClock : TimeProvider
{
    /// <summary>Longest wait for one state of outstanding work before the frame goes on without it.</summary>
    public static readonly TimeSpan DefaultQuietWait = TimeSpan.FromSeconds(5);

    private readonly object _gate = new();
    private readonly Firing _firing = new();
    private readonly List<StepTimer> _armed = new();
    private readonly DateTimeOffset _start;
    private readonly TimeZoneInfo _zone;
    private long _ticks;
    private double _seconds;
    private long? _givenUp;

    public SteppedClock(DateTimeOffset start, TimeZoneInfo? zone = null)
    {
        _start = start;
        _zone = zone ?? TimeZoneInfo.Local;
    }

    /// <summary>
    /// What is still outstanding before the clock may move: null once everything started is done,
    /// else a value that changes whenever any of it progresses. Null: nothing is waited for.
    /// </summary>
    public Func<long?>? Quiet { get; set; }

    /// <summary>How long one unchanged state of outstanding work is waited for (a dead peer holds no frame longer).</summary>
    public TimeSpan QuietWait { get; set; } = DefaultQuietWait;

    /// <summary>Time moved since the start.</summary>
    public TimeSpan Elapsed => TimeSpan.FromTicks(Volatile.Read(ref _ticks));

    public override DateTimeOffset GetUtcNow() => _start + Elapsed;

    public override long GetTimestamp() => Volatile.Read(ref _ticks);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => _zone;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new StepTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>One frame: waits for the outstanding work, then moves the clock on by <paramref name="seconds"/>.</summary>
    public void Step(double seconds)
    {
        WaitQuiet();
        Advance(seconds);
    }

    /// <summary>
    /// Moves the clock on by <paramref name="seconds"/> (summed exactly, so thirty frames of a thirtieth
    /// make a whole second), firing the timers that fall due on the way.
    /// </summary>
    public void Advance(double seconds)
    {
        if (!(seconds >= 0) || double.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a clock moves forward only");
        long target;
        lock (_gate)
        {
            _seconds += seconds;
            target = Math.Max(_ticks, (long)Math.Round(_seconds * TimeSpan.TicksPerSecond));
        }
        while (true)
        {
            StepTimer? due = null;
            lock (_gate)
            {
                foreach (var t in _armed)
                    if (t.Due <= target && (due == null || t.Due < due.Due)) due = t;
                if (due == null)
                {
                    Volatile.Write(ref _ticks, target);
                    return;
                }
                Volatile.Write(ref _ticks, Math.Max(_ticks, due.Due));
                if (due.Period > 0) due.Due += due.Period;
                else _armed.Remove(due);
            }
            _firing.Run(due);
        }
    }

    /// <summary>Runs one timer's callback on a pool thread and waits for it; what it throws is thrown here.</summary>
    private sealed class Firing : IThreadPoolWorkItem
    {
        private readonly ManualResetEventSlim _done = new(false);
        private StepTimer? _timer;
        private Exception? _fault;

        public void Run(StepTimer timer)
        {
            _timer = timer;
            _fault = null;
            _done.Reset();
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            _done.Wait();
            if (_fault is { } fault) global::System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
        }

        public void Execute()
        {
            try
            {
                _timer!.Fire();
            }
            catch (Exception e)
            {
                _fault = e;
            }
            finally
            {
                _done.Set();
            }
        }
    }

    /// <summary>Waits until <see cref="Quiet"/> says nothing is outstanding, or one state of it stood <see cref="QuietWait"/>.</summary>
    private void WaitQuiet()
    {
        if (Quiet is not { } quiet) return;
        var spin = new SpinWait();
        long? last = null;
        long since = System.GetTimestamp();
        while (quiet() is { } outstanding)
        {
            // a state already waited out does not hold the next frame again
            if (outstanding == _givenUp) return;
            if (outstanding != last)
            {
                last = outstanding;
                since = System.GetTimestamp();
            }
            else if (System.GetElapsedTime(since) >= QuietWait)
            {
                _givenUp = outstanding;
                return;
            }
            spin.SpinOnce();
        }
        _givenUp = null;
    }

    private void Arm(StepTimer timer, long dueTicks, long periodTicks)
    {
        lock (_gate)
        {
            timer.Due = _ticks + dueTicks;
            timer.Period = periodTicks;
            if (!_armed.Contains(timer)) _armed.Add(timer);
        }
    }

    private void Disarm(StepTimer timer)
    {
        lock (_gate) _armed.Remove(timer);
    }

    private sealed class StepTimer(SteppedClock clock, TimerCallback callback, object? state) : ITimer
    {
        private bool _disposed;

        public long Due;
        public long Period;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (_disposed) return false;
            if (dueTime == Timeout.InfiniteTimeSpan) clock.Disarm(this);
            else
            {
                ArgumentOutOfRangeException.ThrowIfLessThan(dueTime, TimeSpan.Zero);
                clock.Arm(this, dueTime.Ticks, period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.Ticks);
            }
            return true;
        }

        public void Fire()
        {
            if (!_disposed) callback(state);
        }

        public void Dispose()
        {
            _disposed = true;
            clock.Disarm(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
