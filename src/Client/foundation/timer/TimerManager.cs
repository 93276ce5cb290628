namespace Client;

/// <summary>Advances every started timer once per frame, in the engine's late-frame step.</summary>
public sealed class TimerManager : SingletonTemplate<TimerManager>
{
    private readonly List<Timer> _timers = new();

    public TimerManager() => FrameLoop.LateUpdate += LateFrame;

    public int Count => _timers.Count;

    public void AddTimer(Timer timer)
    {
        if (timer != null && !_timers.Contains(timer)) _timers.Add(timer);
    }

    public void RemoveTimer(Timer timer) => _timers.Remove(timer);

    /// <summary>Advances by the frame's scaled time; timers started meanwhile count from the next frame.</summary>
    public void LateFrame()
    {
        if (_timers.Count == 0) return;
        float ms = Time.DeltaTime * 1000f;
        foreach (var t in _timers.ToArray())
        {
            if (!_timers.Contains(t)) continue;
            t.Update(ms);
        }
        _timers.RemoveAll(static t => !t.IsRunning);
    }
}
