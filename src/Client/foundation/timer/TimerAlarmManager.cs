namespace Client;

/// <summary>
/// Up to 31 alarms at server times, kept sorted by end time; one timer waits for the earliest.
/// A fired alarm is taken out (by reference) before its function runs, so a function that adds or
/// removes alarms never costs another alarm its firing.
/// </summary>
public sealed class TimerAlarmManager
{
    private const int MaxAlarms = 30;
    private const int SpareTimersAhead = 2;
    private static TimerAlarmManager? instance;

    static TimerAlarmManager() => EngineStatics.Register(static () => instance = null);

    private List<TimerAlarm> _list = new();
    private readonly double timerErrorRange = 1.0;
    // timers given back; one is taken again only once the timer manager no longer lists it,
    // so a restart joins the end of the step's list as a new timer would
    private readonly List<Timer> _spareTimers = new();
    private readonly ZREventHandler _takeDown;

    private TimerAlarmManager()
    {
        _takeDown = AlarmTimerTakeDown;
        // an alarm's firing restarts the timer inside the step, while the fired one keeps its slot: made now, not then
        for (int i = 0; i < SpareTimersAhead; i++)
        {
            var spare = new Timer(1, int.MaxValue);
            // its listener list made too, and left empty as a given-back timer's is
            spare.addEventListener(ZREventDispatchType.EVENT_TIMER, _takeDown);
            spare.removeEventListener(ZREventDispatchType.EVENT_TIMER, _takeDown);
            _spareTimers.Add(spare);
        }
    }

    public static TimerAlarmManager Instance => instance ??= new TimerAlarmManager();

    public List<TimerAlarm> TimerAlarmInfoList
    {
        get => _list;
        set
        {
            _list = value ?? new List<TimerAlarm>();
            SortAndRestart();
        }
    }

    public Timer? CurrentTimer { get; private set; }
    public TimerAlarm? CurrentTimerAlarm { get; private set; }
    public double TimerErrorRange => timerErrorRange;

    public void AddTimeAlarmListener(TimerAlarm timerAlarm)
    {
        if (timerAlarm == null) return;
        if (_list.Count > MaxAlarms)
        {
            GameDebugLog.LogError("当前计时器数量大于30，请确认", true);
            return;
        }
        int same = IndexOf(timerAlarm.CurrentZRDataType, timerAlarm.AlarmIndex);
        if (same >= 0) _list[same] = timerAlarm;
        else _list.Add(timerAlarm);
        SortAndRestart();
    }

    public void RemoveTimerAlarmListener(ZRDataType type, uint AlarmIndex)
    {
        int i = IndexOf(type, AlarmIndex);
        if (i < 0) return;
        _list.RemoveAt(i);
        SortAndRestart();
    }

    /// <summary>Removes every alarm of the type whose index is in the list; each matched index leaves the list too.</summary>
    public void RemoveTimerAlarmListener(ZRDataType type, List<uint> AlarmIndexList)
    {
        if (AlarmIndexList == null || AlarmIndexList.Count == 0) return;
        int removed = RemoveWhere(type, AlarmIndexList);
        if (removed > 0) SortAndRestart();
    }

    public void RemoveTimerAlarmListner(TimerAlarm timerAlarmInfo)
    {
        int i = -1;
        if (timerAlarmInfo != null)
            for (int k = 0; k < _list.Count && i < 0; k++)
                if (ReferenceEquals(_list[k], timerAlarmInfo)) i = k;
        if (i < 0)
        {
            GameDebugLog.LogError("Error,please check TimerAlarmManager | RemoveTimerAlarmListner", true);
            return;
        }
        _list.RemoveAt(i);
        SortAndRestart();
    }

    public void RemoveAllTimerAlarmListenerByZRDataType(ZRDataType type)
    {
        RemoveWhere(type, null);
        SortAndRestart();
    }

    public bool CheckIsExistTimerAlarm(ZRDataType type, uint alarmIndex) => IndexOf(type, alarmIndex) >= 0;

    private int IndexOf(ZRDataType type, uint alarmIndex)
    {
        for (int i = 0; i < _list.Count; i++)
            if (_list[i].CurrentZRDataType == type && _list[i].AlarmIndex == alarmIndex) return i;
        return -1;
    }

    /// <summary>
    /// Takes out, in place and keeping the order, the type's alarms (only those with an index in
    /// <paramref name="indices"/> when given, each matched index then taken out of that list).
    /// </summary>
    private int RemoveWhere(ZRDataType type, List<uint>? indices)
    {
        int kept = 0;
        for (int i = 0; i < _list.Count; i++)
        {
            var a = _list[i];
            if (a.CurrentZRDataType == type && (indices == null || indices.Remove(a.AlarmIndex))) continue;
            _list[kept++] = a;
        }
        int removed = _list.Count - kept;
        _list.RemoveRange(kept, removed);
        return removed;
    }

    private void SortAndRestart()
    {
        // insertion sort: stable, so alarms with one end time keep the order they were added in
        for (int i = 1; i < _list.Count; i++)
        {
            var a = _list[i];
            int j = i - 1;
            for (; j >= 0 && _list[j].EndTimeTicks > a.EndTimeTicks; j--) _list[j + 1] = _list[j];
            _list[j + 1] = a;
        }
        RestartAlarm();
    }

    private void RestartAlarm()
    {
        if (_list.Count == 0)
        {
            GiveBack(CurrentTimer);
            CurrentTimer = null;
            CurrentTimerAlarm = null;
            return;
        }
        var first = _list[0];
        var end = CommonFunc.TicksToDateTime(first.EndTimeTicks);
        var now = CommonVariable.GetNowServerTimeByStopWatch();
        GiveBack(CurrentTimer);
        // an end already past fires on the next frame
        float delay = Math.Max(1f, (float)(end - now).TotalSeconds * 1000f);
        var timer = TakeTimer(delay);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, _takeDown);
        CurrentTimer = timer;
        CurrentTimerAlarm = first;
        timer.Start();
    }

    private void GiveBack(Timer? timer)
    {
        if (timer == null) return;
        timer.Dispose();
        _spareTimers.Add(timer);
    }

    /// <summary>A stopped timer with no listeners, as new: a spare the timer manager has let go, else a new one.</summary>
    private Timer TakeTimer(float delay)
    {
        for (int i = 0; i < _spareTimers.Count; i++)
        {
            var t = _spareTimers[i];
            if (TimerManager.Instance.Lists(t)) continue;
            _spareTimers.RemoveAt(i);
            t.Delay = delay;
            t.RepeatCount = int.MaxValue;
            return t;
        }
        return new Timer(delay, int.MaxValue);
    }

    private void AlarmTimerTakeDown(object sender, ZREventArgs args)
    {
        var alarm = CurrentTimerAlarm;
        if (alarm == null)
        {
            GameDebugLog.LogError("Error,please check TimerAlarmManager | AlarmTimerTakeDown", true);
            return;
        }
        // Taken out before its function runs: whatever the function adds or removes stays as it left it
        // (the alarm current after the function would be an earlier one it added, taken out unfired).
        RemoveTimerAlarmListner(alarm);
        alarm.NotifyFunction?.Invoke(alarm.AlarmIndex);
    }
}
