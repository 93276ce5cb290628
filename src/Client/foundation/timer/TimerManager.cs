namespace Client;

/// <summary>
/// Advances every started timer once per frame, in the engine's late-frame step. A timer started
/// during the step counts from the next frame; one taken out during it is not advanced.
/// </summary>
public sealed class TimerManager : SingletonTemplate<TimerManager>
{
    // in the order added; a timer taken out during the step keeps its slot until the step ends
    private readonly List<Timer> _timers = new();
    private readonly HashSet<Timer> _listed = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Timer> _members = new(ReferenceEqualityComparer.Instance);
    private bool _advancing;

    public TimerManager() => FrameLoop.LateUpdate += LateFrame;

    public int Count => _members.Count;

    /// <summary>Whether the timer holds a slot in the list (one taken out during the step keeps it until the step ends).</summary>
    public bool Lists(Timer timer) => _listed.Contains(timer);

    public void AddTimer(Timer timer)
    {
        if (timer == null || !_members.Add(timer)) return;
        if (_listed.Add(timer)) _timers.Add(timer);
    }

    /// <summary>Room for <paramref name="count"/> more running timers, made now (while a screen loads, say).</summary>
    public void MakeRoom(int count)
    {
        _timers.EnsureCapacity(_timers.Count + count);
        _listed.EnsureCapacity(_listed.Count + count);
        _members.EnsureCapacity(_members.Count + count);
    }

    public void RemoveTimer(Timer timer)
    {
        if (timer == null || !_members.Remove(timer) || _advancing) return;
        _listed.Remove(timer);
        _timers.Remove(timer);
    }

    /// <summary>Advances by the frame's scaled time; timers started meanwhile count from the next frame.</summary>
    public void LateFrame()
    {
        if (_timers.Count == 0) return;
        float ms = Time.DeltaTime * 1000f;
        int count = _timers.Count;
        _advancing = true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var t = _timers[i];
                if (_members.Contains(t)) t.Update(ms);
            }
        }
        finally
        {
            _advancing = false;
            // stopped and taken-out timers leave
            int kept = 0;
            for (int i = 0; i < _timers.Count; i++)
            {
                var t = _timers[i];
                if (_members.Contains(t) && t.IsRunning) _timers[kept++] = t;
                else { _members.Remove(t); _listed.Remove(t); }
            }
            _timers.RemoveRange(kept, _timers.Count - kept);
        }
    }
}
