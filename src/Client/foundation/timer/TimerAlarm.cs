/*
 * Mutable data for one alarm; TimerAlarmManager sorts by EndTimeTicks and passes AlarmIndex to
 * NotifyFunction on firing.
 */
namespace Client;

public delegate void NotifyFunction(uint alarmIndex);

/// <summary>An alarm at a server time; (owner type, index) identifies it.</summary>
public class TimerAlarm
{
    public ZRDataType CurrentZRDataType;
    /// <summary>
    /// Changing this on a listed alarm has no effect until the manager next sorts.
    /// </summary>
    public long EndTimeTicks;
    public uint AlarmIndex;
    public NotifyFunction? NotifyFunction;

    public TimerAlarm(ZRDataType CurrentZRDataType, long EndTimeTicks, uint AlarmIndex, NotifyFunction? NotifyFunction)
    {
        this.CurrentZRDataType = CurrentZRDataType;
        this.EndTimeTicks = EndTimeTicks;
        this.AlarmIndex = AlarmIndex;
        this.NotifyFunction = NotifyFunction;
    }
}
