using System.Globalization;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Counts the minutes the role has been online and, from the thirtieth on, reports online time
/// to the game server once per counted minute. The count goes on from the value reached at every
/// role entry within a run; the timer stops when the player record is reset.
/// </summary>
public sealed class GameTimeManager : ZRSingletonTemplate<GameTimeManager>
{
    public const uint ReportFromMinute = 30;
    public const byte ActionType = 3;
    public static readonly string ActionText = 500097.ToString(CultureInfo.InvariantCulture) + "+" + 30.ToString(CultureInfo.InvariantCulture);
    private static readonly string ActionLogLine = NetworkEngine.ActionLogLine(ActionType, ActionText);

    private readonly Timer perMinuteTimer = new(60000f, int.MaxValue);

    /// <summary>Online minutes counted since the role entered.</summary>
    public uint Time;

    public bool IsRunning => perMinuteTimer.IsRunning;

    /// <summary>At role entry: the minute timer runs; the count goes on from where it stood.</summary>
    public void StartPerMinute()
    {
        // what the thirtieth minute's report needs is made here: its texts and request objects
        _ = ActionLogLine;
        _ = RequestRecordPlayerAction.Instance;
        _ = OnlineTimeWriter.Instance;
        perMinuteTimer.ReSet();
        perMinuteTimer.addEventListener(ZREventDispatchType.EVENT_TIMER, PerMinuteEvent);
        perMinuteTimer.Start();
    }

    public void PerMinuteEvent(object sender, ZREventArgs eventArgs)
    {
        Time = unchecked(Time + 1);
        if (Time < ReportFromMinute) return;
        NetworkEngine.Instance.RecordPlayerAction(ActionType, ActionText, ActionLogLine);
        ClientContext.Send(OnlineTimeWriter.Instance.Writer());
    }

    /// <summary>Stops the minute timer (the subscription stays).</summary>
    public void Stop() => perMinuteTimer.Stop();
}
