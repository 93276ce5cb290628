namespace Client;

/// <summary>
/// Up to 31 alarms at server times, kept sorted by end time; one timer waits for the earliest.
/// A fired alarm is taken out (by reference) before its function runs, so a function that adds or
/// removes alarms never costs another alarm its firing.
/// </summary>
public sealed class TimerAlarmManager
{
    private const int MaxAlarms = 30;
    private static TimerAlarmManager? instance;

    static TimerAlarmManager() => EngineStatics.Register(static () => instance = null);

    private List<TimerAlarm> _list = new();
    private readonly double timerErrorRange = 1.0;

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
        int same = _list.FindIndex(a => a.CurrentZRDataType == timerAlarm.CurrentZRDataType && a.AlarmIndex == timerAlarm.AlarmIndex);
        if (same >= 0)
        {
            _list[same] = timerAlarm;
        }
        else
        {
            if (_list.Count > MaxAlarms)
            {
                GameDebugLog.LogError("当前计时器数量大于30，请确认", true);
                return;
            }
            _list.Add(timerAlarm);
        }
        SortAndRestart();
    }

    public void RemoveTimerAlarmListener(ZRDataType type, uint AlarmIndex)
    {
        int i = _list.FindIndex(a => a.CurrentZRDataType == type && a.AlarmIndex == AlarmIndex);
        if (i < 0) return;
        _list.RemoveAt(i);
        SortAndRestart();
    }

    /// <summary>Removes every alarm of the type whose index is in the list; the list itself is left as it is.</summary>
    public void RemoveTimerAlarmListener(ZRDataType type, List<uint> AlarmIndexList)
    {
        if (AlarmIndexList == null || AlarmIndexList.Count == 0) return;
        var indices = new HashSet<uint>(AlarmIndexList);
        int removed = _list.RemoveAll(a => a.CurrentZRDataType == type && indices.Contains(a.AlarmIndex));
        if (removed > 0) SortAndRestart();
    }

    public void RemoveTimerAlarmListner(TimerAlarm timerAlarmInfo)
    {
        int i = timerAlarmInfo == null ? -1 : _list.FindIndex(a => ReferenceEquals(a, timerAlarmInfo));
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
        _list = _list.Where(a => a.CurrentZRDataType != type).ToList();
        SortAndRestart();
    }

    public bool CheckIsExistTimerAlarm(ZRDataType type, uint alarmIndex) =>
        _list.Exists(a => a.CurrentZRDataType == type && a.AlarmIndex == alarmIndex);

    private void SortAndRestart()
    {
        // Stable, so alarms with one end time keep the order they were added in.
        var sorted = _list.OrderBy(a => a.EndTimeTicks).ToList();
        _list.Clear();
        _list.AddRange(sorted);
        RestartAlarm();
    }

    private void RestartAlarm()
    {
        if (_list.Count == 0)
        {
            CurrentTimer?.Dispose();
            CurrentTimer = null;
            CurrentTimerAlarm = null;
            return;
        }
        var first = _list[0];
        var end = CommonFunc.TicksToDateTime(first.EndTimeTicks);
        var now = CommonVariable.GetNowServerTimeByStopWatch();
        CurrentTimer?.Dispose();
        // an end already past fires on the next frame
        float delay = Math.Max(1f, (float)(end - now).TotalSeconds * 1000f);
        var timer = new Timer(delay, int.MaxValue);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, AlarmTimerTakeDown);
        CurrentTimer = timer;
        CurrentTimerAlarm = first;
        timer.Start();
    }

    private void AlarmTimerTakeDown(object sender, ZREventArgs args)
    {
        var alarm = CurrentTimerAlarm;
        if (alarm == null)
        {
            GameDebugLog.LogError("Error,please check TimerAlarmManager | AlarmTimerTakeDown", true);
            return;
        }
        // Taken out before its function runs: whatever the function adds or removes stays as it left it.
        RemoveTimerAlarmListner(alarm);
        alarm.NotifyFunction?.Invoke(alarm.AlarmIndex);
    }
}
