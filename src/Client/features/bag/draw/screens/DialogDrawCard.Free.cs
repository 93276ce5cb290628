using System.Globalization;

namespace Client;

public sealed partial class DialogDrawCard
{
    public const uint FreeTimesText = 12079;

    private CountDownTools? m_NormalCountDown, m_GoldCountDown;

    /// <summary>The free draws of a kind; while the next one is still on its wait its countdown runs instead.</summary>
    public void ShowFree(DrawCardType type)
    {
        var d = m_DialogDrawCardData;
        switch (type)
        {
            case DrawCardType.ONEGOLD:
                m_TxtGoldOneFreeTimes.Content = Word(FreeTimesText) + d.GoldOneFreeTimes.ToString(CultureInfo.InvariantCulture) + "/" + d.GoldMostTimes.ToString(CultureInfo.InvariantCulture);
                m_TxtGoldOneFreeTimes.GameObject.SetActive(true);
                DestroyCountdown(m_TxtGoldOneCountDownLabel, m_TxtGoldOneCountDown, ref m_GoldCountDown, GoldTimingCountDownEnd);
                if (d.GoldOneFreeTimes < 1)
                    m_GoldCountDown = StartCountDown(m_TxtGoldOneCountDownLabel, m_TxtGoldOneCountDown, m_TxtGoldOneFreeTimes, GoldTimingCountDownEnd, d.GoldOneFreeDrawCountDownTicks, d.GoldDuration);
                break;
            case DrawCardType.NORMAL:
                m_TxtNormalFreeTimes.Content = Word(FreeTimesText) + d.NormalFreeTimes.ToString(CultureInfo.InvariantCulture) + "/" + d.NormalMostTimes.ToString(CultureInfo.InvariantCulture);
                m_TxtNormalFreeTimes.GameObject.SetActive(true);
                DestroyCountdown(m_TxtNormalCountDownLabel, m_TxtNormalCountDown, ref m_NormalCountDown, NormalTimingCountDownEnd);
                if (d.NormalFreeTimes >= 1 && d.NormalFreeTimes < d.NormalMostTimes)
                    m_NormalCountDown = StartCountDown(m_TxtNormalCountDownLabel, m_TxtNormalCountDown, m_TxtNormalFreeTimes, NormalTimingCountDownEnd, d.NormalFreeDrawCountDownTicks, d.NormalDuration);
                break;
            default:
                return;
        }
        UpdateRedDot();
    }

    /// <summary>Starts a countdown for the rest of a wait; a wait already over starts nothing and leaves the free times shown.</summary>
    private CountDownTools? StartCountDown(Text countDownLabel, Text countDownText, Text freeTimesText, Action<bool> callBack, long ticks, int duration)
    {
        countDownLabel.GameObject.SetActive(false);
        countDownText.GameObject.SetActive(false);
        countDownText.Content = string.Empty;
        double left = (CommonFunc.TicksToDateTime(ticks).AddSeconds(duration) - CommonVariable.GetNowServerTimeByStopWatch()).TotalMilliseconds;
        if (left <= 0) return null;
        var clock = countDownText.GameObject.GetOrAddComponent<CountDownTools>();
        clock.TimingCountDownEnd += callBack;
        clock.Starts((long)Math.Round(left / 1000, MidpointRounding.AwayFromZero), CountDownType.HmS, string.Empty, string.Empty, true);
        countDownText.GameObject.SetActive(true);
        countDownLabel.GameObject.SetActive(true);
        freeTimesText.GameObject.SetActive(false);
        return clock;
    }

    /// <summary>Stops a countdown and takes its handler off; the component stays on its text for the next start to reuse
    /// (one destroyed at the frame's end would be the one a start in the same frame finds, and freeze).</summary>
    private static void DestroyCountdown(Text countDownLabel, Text countDownText, ref CountDownTools? clock, Action<bool> callBack)
    {
        if (clock is { IsDestroyed: false } running)
        {
            running.Stop();
            running.TimingCountDownEnd -= callBack;
        }
        clock = null;
        countDownText.Content = string.Empty;
        countDownLabel.GameObject.SetActive(false);
        countDownText.GameObject.SetActive(false);
    }

    public void NormalTimingCountDownEnd(bool isOver)
    {
        DestroyCountdown(m_TxtNormalCountDownLabel, m_TxtNormalCountDown, ref m_NormalCountDown, NormalTimingCountDownEnd);
        UpdateRedDot();
    }

    public void GoldTimingCountDownEnd(bool isOver)
    {
        DestroyCountdown(m_TxtGoldOneCountDownLabel, m_TxtGoldOneCountDown, ref m_GoldCountDown, GoldTimingCountDownEnd);
        UpdateRedDot();
    }

    private void DestroyAllCountDown()
    {
        DestroyCountdown(m_TxtNormalCountDownLabel, m_TxtNormalCountDown, ref m_NormalCountDown, NormalTimingCountDownEnd);
        DestroyCountdown(m_TxtGoldOneCountDownLabel, m_TxtGoldOneCountDown, ref m_GoldCountDown, GoldTimingCountDownEnd);
    }

    /// <summary>What the screen shows of the free draws, for checks: (normal countdown running, its text, premium running, its text).</summary>
    public (bool Normal, string NormalFree, bool Gold, string GoldFree) FreeShown =>
        (m_NormalCountDown != null, m_TxtNormalFreeTimes.GameObject.ActiveSelf ? m_TxtNormalFreeTimes.Content : "",
         m_GoldCountDown != null, m_TxtGoldOneFreeTimes.GameObject.ActiveSelf ? m_TxtGoldOneFreeTimes.Content : "");

    public (bool Normal, bool One, bool Ten, bool Manual) RedDots =>
        (m_ImgRedDotCouponsOrSilver.GameObject.ActiveSelf, m_ImgRedDotDraftOne.GameObject.ActiveSelf, m_ImgRedDotDraftTen.GameObject.ActiveSelf, m_ImgRedDotManual.GameObject.ActiveSelf);

    /// <summary>The premium countdown's text.</summary>
    public string GoldCountDownText => m_TxtGoldOneCountDown.Content;

    public string HeldTexts => m_TxtCouponsOrSilverNum.Content + " " + m_TxtDraftOneNum.Content + " " + m_TxtDraftTenNum.Content;
}
