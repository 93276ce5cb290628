using System.Buffers;

namespace Client;

/// <summary>
/// Delayed and repeating timer. <see cref="Delay"/> is in milliseconds of scaled game time;
/// listeners of <see cref="ZREventDispatchType.EVENT_TIMER"/> run on each firing with the timer as
/// sender. A repeat count of <see cref="int.MaxValue"/> fires until stopped or disposed. A started
/// timer joins <see cref="TimerManager"/> by itself, which advances it in the late-frame step; it
/// fires at most once per advance. Adding a listener equal to one already held (same method on the
/// same object) does nothing.
/// </summary>
public class Timer : ZREventDispatcher
{
    // A frame is a third of 100 ms only up to float rounding; this much short still counts as due.
    private const float DueTolerance = 0.01f;

    private readonly Dictionary<ZREventDispatchType, List<ZREventHandler>> events = new();
    private bool _isRunning;
    private float _useTime;
    private ZREventArgs? _args;

    public Timer(float delay, int repeatCount)
    {
        Delay = delay;
        RepeatCount = repeatCount;
        // made with the timer, so that its first firing (on a screen at rest) makes nothing
        _args = new ZREventArgs(ZREventDispatchType.EVENT_TIMER, new object[] { this });
    }

    public bool IsRunning => _isRunning;
    public float Delay { get; set; }
    public float RunTime { get; private set; }
    public int UseCount { get; private set; }
    public int RepeatCount { get; set; }

    public void Start()
    {
        _isRunning = true;
        TimerManager.Instance.AddTimer(this);
    }

    /// <summary>Stops counting; the accumulated time stays until <see cref="ReSet"/>.</summary>
    public void Stop() => _isRunning = false;

    /// <summary>Clears the accumulated time and the firing count.</summary>
    public void ReSet()
    {
        _useTime = 0;
        RunTime = 0;
        UseCount = 0;
    }

    /// <summary>Stops, forgets the listeners and the accumulated time; a later start counts a full delay.</summary>
    public void Dispose()
    {
        _isRunning = false;
        // the lists stay (empty) for the listeners of a later start; walking the pairs makes nothing, Values is an object made on first use
        foreach (var (_, list) in events) list.Clear();
        ReSet();
        TimerManager.Instance.RemoveTimer(this);
    }

    public void addEventListener(ZREventDispatchType type, ZREventHandler fun)
    {
        if (fun == null) return;
        if (!events.TryGetValue(type, out var list)) events[type] = list = new List<ZREventHandler>();
        if (!list.Contains(fun)) list.Add(fun);
    }

    public void removeEventListener(ZREventDispatchType type, ZREventHandler fun)
    {
        if (fun != null && events.TryGetValue(type, out var list)) list.Remove(fun);
    }

    public bool hasEventListener(ZREventDispatchType type, ZREventHandler fun) =>
        events.TryGetValue(type, out var list) && list.Contains(fun);

    /// <summary>The manager's advance step; <paramref name="deltaTime"/> in milliseconds.</summary>
    public void Update(float deltaTime)
    {
        if (!_isRunning) return;
        _useTime += deltaTime;
        RunTime += deltaTime;
        if (_useTime < Delay - DueTolerance) return;
        _useTime = Delay > 0 ? Math.Max(0f, _useTime - Delay) % Delay : 0;
        UseCount++;
        if (UseCount >= RepeatCount) _isRunning = false;
        // one argument object per timer, set afresh for each firing
        if (_args == null || _args.data is not { Length: 1 }) _args = new ZREventArgs(ZREventDispatchType.EVENT_TIMER, new object[] { this });
        _args.eventType = ZREventDispatchType.EVENT_TIMER;
        _args.data[0] = this;
        eventAction(this, _args);
    }

    /// <summary>Calls the listeners of the event's kind; one removed (or disposed) meanwhile is skipped.</summary>
    public void eventAction(object sender, ZREventArgs data)
    {
        if (!events.TryGetValue(data.eventType, out var list) || list.Count == 0) return;
        int count = list.Count;
        var snapshot = ArrayPool<ZREventHandler>.Shared.Rent(count);
        list.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var fun = snapshot[i];
                if (!list.Contains(fun)) continue;
                try { fun(sender, data); }
                catch (Exception e) { GameDebugLog.LogError("Timer listener " + fun.Method.Name + " failed: " + e); }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<ZREventHandler>.Shared.Return(snapshot);
        }
    }
}
