namespace Client;

public abstract partial class DialogGardenFarmBase
{
    /// <summary>How a pot's timer ticks: a step of the shown time, or the last stretch that asks whether the pot is ripe.</summary>
    public enum GardenTimeCountDownType
    {
        INTERVAL = 0,
        SPRINT = 1,
    }

    /// <summary>A pot's ripening count-down: its timer, the seconds still to run and the seconds since its ring was redrawn.</summary>
    public sealed class GardenMatureTimer
    {
        public Timer GardenTimer;
        public long TimerMinus;
        public uint TimerCount;

        public GardenMatureTimer(Timer GardenTimer, long TimerMinus)
        {
            this.GardenTimer = GardenTimer;
            this.TimerMinus = TimerMinus;
            TimerCount = 0;
        }
    }

    public readonly Dictionary<uint, GardenMatureTimer> GardenMatureTimerDic = new();

    /// <summary>Starts (or restarts) a pot's count-down with <paramref name="seconds"/> left; a stretch shorter than one step is the last one.</summary>
    public void UpdateTimingCountDownTest(uint pot, long seconds, GardenTimeCountDownType mode)
    {
        uint step = GardenData.GardenPotRefreshIntervalTime;
        long period = step;
        if (seconds < step)
        {
            period = seconds;
            mode = GardenTimeCountDownType.SPRINT;
        }
        var timer = new Timer(Math.Max(1f, period * 1000f), int.MaxValue);
        if (GardenMatureTimerDic.TryGetValue(pot, out var record))
        {
            ShowTime(pot, record.TimerMinus);
            FlowerMatureIntervalDownAction(pot);
            record.GardenTimer.Dispose();
            record.GardenTimer = timer;
        }
        else
        {
            ShowTime(pot, seconds);
            FlowerMatureIntervalDownAction(pot);
            GardenMatureTimerDic[pot] = new GardenMatureTimer(timer, seconds);
        }
        switch (mode)
        {
            case GardenTimeCountDownType.SPRINT:
                timer.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => FlowerMatureDownAction(pot));
                break;
            case GardenTimeCountDownType.INTERVAL:
                timer.addEventListener(ZREventDispatchType.EVENT_TIMER, (_, _) => RefreshFlowerMatureTimeText(pot));
                break;
        }
        timer.Start();
    }

    private void ShowTime(uint pot, long seconds)
    {
        if (flowerPotUIElementDic.TryGetValue(pot, out var e)) CommonVariable.ShowCount(e.FlowerTimerDisplayText, seconds, CountDownType.HmS);
    }

    /// <summary>One step of a pot's shown time; the step that reaches one step or less starts the last stretch.</summary>
    public void RefreshFlowerMatureTimeText(uint pot)
    {
        if (!GardenMatureTimerDic.TryGetValue(pot, out var record))
        {
            GameDebugLog.LogError("Error,please check your GardenMatureDic");
            return;
        }
        uint step = GardenData.GardenPotRefreshIntervalTime;
        long left = record.TimerMinus - step;
        record.TimerMinus = left;
        if (left > step)
        {
            record.TimerCount += step;
            ShowTime(pot, record.TimerMinus);
            if (record.TimerCount >= GardenData.GardenPotCircleRefreshIntervalTime)
            {
                FlowerMatureIntervalDownAction(pot);
                record.TimerCount = 0;
            }
            return;
        }
        if (left < 0)
        {
            GameDebugLog.LogError("Error,GardenMatureTimerDic[flowerpotID].TimerMinus<0|flowerpotID:" + pot);
            return;
        }
        UpdateTimingCountDownTest(pot, left, GardenTimeCountDownType.SPRINT);
    }

    /// <summary>The last stretch ended: ask the server whether the pot is ripe.</summary>
    public void FlowerMatureDownAction(uint pot) => ClientOneFlowerMatureCmd(pot);

    /// <summary>Redraws a pot's own ring: full while more than 98 % of the growing time is left.</summary>
    public void FlowerMatureIntervalDownAction(uint pot)
    {
        if (!flowerPotUIElementDic.TryGetValue(pot, out var e) || !GardenDataDic.TryGetValue(pot, out var info)) return;
        float q = RemainingShare(info);
        e.FlowerTimerCircle.FillAmount = q > 0.98f ? 1f : q;
    }

    /// <summary>Fills the screen's ring for a pot; a share above 1 (a pot just planted, the clock a little behind the server's) draws full.</summary>
    public void RefreshFlowerTimerCircleFillAmount(uint pot)
    {
        if (!GardenDataDic.TryGetValue(pot, out var info)) return;
        float q = RemainingShare(info);
        if (q > 1f)
        {
            GameDebugLog.LogError("please check you time set");
            q = 1f;
        }
        FlowerTimerCircle.FillAmount = q;
    }

    /// <summary>The share of the growing time still to run (0 for a pot without a growing time).</summary>
    private static float RemainingShare(FlowerpotInfo info)
    {
        if (info.FlowerSeedTime <= 0) return 0f;
        double left = (CommonFunc.TicksToDateTime(info.flowerRipeDateTime) - CommonVariable.GetNowServerTimeByStopWatch()).TotalSeconds;
        return (float)left / info.FlowerSeedTime;
    }

    public void RemoveTimingCountDown(uint pot)
    {
        if (GardenMatureTimerDic.TryGetValue(pot, out var record)) record.GardenTimer.Dispose();
    }

    public void StopFlowerCountDown()
    {
        foreach (var record in GardenMatureTimerDic.Values) record.GardenTimer.Dispose();
    }
}
