using System.Globalization;

namespace Client;

public sealed partial class DialogArena
{
    // ---- the cool-down ----

    public void ArenaCoolingEventCmd(DialogArenaData.ArenaDataType type)
    {
        var writer = CmdArenaCoolingEndTimieRefreshMessageDataRequest.Instance.RefreshArenaCoolingEventWriter(type);
        if (writer != null) ClientContext.Send(writer);
    }

    public void ArenaCoolingEventCmd(DialogArenaData.ArenaDataType type, uint moneyId, uint moneyCount)
    {
        var writer = CmdArenaCoolingEndTimieRefreshMessageDataRequest.Instance.RefreshArenaCoolingEventWriter(type, moneyId, moneyCount);
        if (writer != null) ClientContext.Send(writer);
    }

    public void RefreshArenaCoolingEvent(DialogArenaData.ArenaCoolingTimerInfoData record)
    {
        switch (record.CurrentArenaDataType)
        {
            case DialogArenaData.ArenaDataType.TAKE_ARENACOOLING_START or DialogArenaData.ArenaDataType.REFRESHARENACOOLINGENDTIME:
                UpdateDateTimingCountDown(record.ArenaCoolingEndTime);
                break;
            case DialogArenaData.ArenaDataType.TAKE_ARENACOOLING_END or DialogArenaData.ArenaDataType.SPEEDUP_ARENACOOLING:
                Unshield(speedUpBtn);
                ArenaCoolingTimeEnd();
                break;
        }
    }

    /// <summary>The seconds from the server's clock to the tick-and-kind end time, truncated toward zero.</summary>
    public static double SecondsLeft(long arenaEndTime)
    {
        var end = DateTime.FromBinary(arenaEndTime);
        if (end.Kind == DateTimeKind.Local) end = end.ToUniversalTime();
        var now = CommonVariable.GetNowServerTimeByStopWatch();
        if (now.Kind == DateTimeKind.Local) now = now.ToUniversalTime();
        return (end.Ticks - now.Ticks) / (double)TimeSpan.TicksPerSecond;
    }

    /// <summary>Shows the panel counting down to the end; an end of 0 hides it. The end handler is hooked once.</summary>
    public void UpdateDateTimingCountDown(long arenaEndTime)
    {
        if (arenaEndTime == 0)
        {
            coolingPanel.SetActive(false);
            return;
        }
        coolingPanel.SetActive(true);
        long seconds = (long)SecondsLeft(arenaEndTime);
        DateCountDownTools ??= coolingTxt.GameObject.GetOrAddComponent<CountDownTools>();
        DateCountDownTools.Stop();
        DateCountDownTools.Starts(seconds, CountDownType.HmS, string.Empty, string.Empty);
        if (!m_CountDownHooked)
        {
            DateCountDownTools.TimingCountDownEnd += NPCDateTimerDownEnd;
            m_CountDownHooked = true;
        }
    }

    public void NPCDateTimerDownEnd(bool over)
    {
        DateCountDownTools?.Stop();
        ArenaCoolingEventCmd(DialogArenaData.ArenaDataType.TAKE_ARENACOOLING_END);
    }

    public void ArenaCoolingTimeEnd()
    {
        TipManager.Instance.ShowTip("冷却时间结束");
        if (DateCountDownTools != null)
        {
            if (m_CountDownHooked) DateCountDownTools.TimingCountDownEnd -= NPCDateTimerDownEnd;
            m_CountDownHooked = false;
            DateCountDownTools.Stop();
        }
        coolingTxt.Content = string.Empty;
        coolingPanel.SetActive(false);
    }

    // ---- paying ----

    /// <summary>Every started minute of the rest of the cool-down at the constant's price; nothing left costs nothing.</summary>
    public static uint SpeedUpCost(double secondsLeft)
    {
        float s = (float)secondsLeft;
        uint minutes = s <= 0 ? 0 : (uint)(s / 60 + (s % 60 > 0 ? 1 : 0));
        return minutes * ConstTableManager.Instance.GetUintValue(MinutePriceConstant);
    }

    public void OnBattleCoolingSpeedUpButtonClick() => CommonVariable.StartClickScaleTween(speedUpBtn, () =>
    {
        MoneyID = MoneyItem;
        MoneyCount = SpeedUpCost(SecondsLeft(ArenaData.ArenaCoolingEndTime));
        string item = ItemTableManager.Instance.TryGetValue(MoneyItem, out var row) ? row.Name : string.Empty;
        MsgDlg.Show("提示", "小主，是否要花费" + MoneyCount.ToString(CultureInfo.InvariantCulture) + item + "结束冷却",
            () => ConfirmPay(false), CancelPay, Close, "确定", "取消");
    });

    public void OnButton_ArenaPlusClick() => CommonVariable.StartClickScaleTween(plusBtn, () =>
    {
        MoneyID = MoneyItem;
        uint price = ConstTableManager.Instance.GetUintValue(PlusPriceConstant);
        MoneyCount = price == 0 ? DefaultPlusPrice : price;
        string text = LanguageTableManager.Instance.ReplaceWords(11697, [MoneyCount.ToString(CultureInfo.InvariantCulture), ArenaData.m_remainPlusTime.ToString(CultureInfo.InvariantCulture)]);
        MsgDlg.Show("提示", text, () => ConfirmPay(true), CancelPay, Close, "确定", "取消");
    });

    /// <summary>
    /// Either payment is checked against the ingots first; buying also needs a purchase left. The
    /// button stays blocked until the server answers (or a second has passed); the count the server
    /// sends back shows the result: a success tip at the send would call a refused purchase bought,
    /// and a purchase without the ingots, which the server refuses, gets its tip here.
    /// </summary>
    public void ConfirmPay(bool IsBuyArenaPlus)
    {
        MsgDlg.Hide();
        if (UserInfo.Instance.dwUserGold < MoneyCount)
        {
            TipManager.Instance.ShowTip("亲，元宝不足哦");
            return;
        }
        if (IsBuyArenaPlus && ArenaData.m_remainPlusTime < 1)
        {
            TipManager.Instance.ShowTip("亲，今日次数不足哦");
            return;
        }
        if (!IsBuyArenaPlus)
        {
            Shield(speedUpBtn);
            ArenaCoolingEventCmd(DialogArenaData.ArenaDataType.SPEEDUP_ARENACOOLING, MoneyID, MoneyCount);
            return;
        }
        Shield(plusBtn);
        m_RemainBeforeBuy = ArenaData.m_remainTime;
        ClientContext.Send(CmdArenaPlusFrequencyRefreshMessageDataRequest.Instance.Writer());
    }

    /// <summary>A count that arrives after a purchase: success only when it is higher than before.</summary>
    private void PurchaseAnswered()
    {
        if (m_RemainBeforeBuy < 0) return;
        if (ArenaData.m_remainTime > m_RemainBeforeBuy) TipManager.Instance.ShowTip("购买成功");
        m_RemainBeforeBuy = -1;
        Unshield(plusBtn);
    }

    /// <summary>Blocks a spend button until its answer frees it, or a second has passed.</summary>
    private static void Shield(Selectable button) => ShieldSelectableTools.ShieldSelectable(button, ShieldSeconds, ShieldSelectableType.ENABLE);

    private static void Unshield(Selectable button)
    {
        if (!button.IsDestroyed) button.Enabled = true;
    }

    public void CancelPay() => MsgDlg.Hide();

    public void Close() => MsgDlg.Hide();
}
