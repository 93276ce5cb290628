namespace Client;

public sealed partial class DialogKechienSeekPredestiny
{
    /// <summary>The span at which the countdown shows minutes and seconds instead of seconds alone.</summary>
    public const long MinuteCountdownSeconds = 60;

    /// <summary>
    /// The countdown to the next allowed batch change, in parentheses: "(01:15)" from a minute up, else
    /// "(45s)"; a deadline not in the future shows nothing.
    /// </summary>
    public void StartChangeBatchCountdown(long deadline)
    {
        m_TxtChangeBatchCountdown.GameObject.SetActive(false);
        double remaining = (CommonFunc.TicksToDateTime(deadline) - CommonVariable.GetNowServerTimeByStopWatch()).TotalMilliseconds;
        DestroyCountdown();
        if (remaining <= 0) return;
        long seconds = (long)Math.Round(remaining / 1000d);
        m_CountDown = m_TxtChangeBatchCountdown.GameObject.GetOrAddComponent<CountDownTools>();
        m_CountDown.TimingCountDownEnd += TimingCountDownEnd;
        if (seconds >= MinuteCountdownSeconds) m_CountDown.Starts(seconds, CountDownType.mS, "(", ")", true, 0);
        else m_CountDown.Starts(seconds, CountDownType.PtS, string.Empty, "s", true, 0);
        m_TxtChangeBatchCountdown.GameObject.SetActive(true);
    }

    public void DestroyCountdown() => CountDownTools.Remove(ref m_CountDown, TimingCountDownEnd, m_TxtChangeBatchCountdown);

    public void TimingCountDownEnd(bool isdown)
    {
        m_TxtChangeBatchCountdown.GameObject.SetActive(false);
        DestroyCountdown();
    }
}
