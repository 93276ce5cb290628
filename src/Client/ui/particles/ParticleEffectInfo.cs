namespace Client;

/// <summary>
/// One live particle effect: its copy, the row of the UI effect table found by its name, and two
/// timers. A one-shot play waits the row's delay, shows for the row's period and hides again;
/// each timer acts once per play. Timer delays are the row's seconds in milliseconds.
/// </summary>
public sealed class ParticleEffectInfo
{
    public const int UILayer = 5;
    public const string KeepScalingName = "lianxingpingdi";

    public string ParitcleName;
    public GameObject? ParticleGameObj;
    public Timer? ParticleDelayTimer;
    public Timer? ParticleTimer;
    public UIEffectTableData? uIEffectTableData;
    public int originParticleObjLayer;
    public Dictionary<ParticleSystem, ParticleScalingMode> originParticleSystemScalingModeDic = new();
    public bool IsCurrentPlay;
    public bool IsLoop;
    // the timers' listeners, made once: a play arms them again without making new ones
    private ZREventHandler? _onDelay, _onPeriod;

    public ParticleEffectInfo(string ParitcleName, GameObject? ParticleGameObj)
    {
        this.ParitcleName = ParitcleName ?? string.Empty;
        this.ParticleGameObj = ParticleGameObj;
        if (!UIEffectTableManager.Instance.TryGetValueByName(this.ParitcleName, out var row) || row == null)
        {
            GameDebugLog.LogError("can't find UIEffectdTableData, the pariticleName is :" + this.ParitcleName, true);
            return;
        }
        uIEffectTableData = row;
        CreateTimers(row);
        GameDebugLog.Log("find UIEffectdTableData, the pariticleName is :" + this.ParitcleName);
    }

    public ParticleEffectInfo(string ParitcleName, GameObject? ParticleGameObj, Timer? ParticleDelayTimer, Timer? ParticleTimer)
    {
        this.ParitcleName = ParitcleName ?? string.Empty;
        this.ParticleGameObj = ParticleGameObj;
        this.ParticleDelayTimer = ParticleDelayTimer;
        this.ParticleTimer = ParticleTimer;
    }

    /// <summary>The copy exists and is not destroyed.</summary>
    public bool IsAlive => ParticleGameObj != null && !ParticleGameObj.IsDestroyed;

    // a replay arms the timers it has (disposed, so stopped and empty) with the row's times
    private void CreateTimers(UIEffectTableData row)
    {
        ParticleDelayTimer = Armed(ParticleDelayTimer, row.Delay * 1000f);
        ParticleTimer = Armed(ParticleTimer, row.ContinueTime * 1000f);
    }

    private static Timer Armed(Timer? timer, float delay)
    {
        if (timer == null) return new Timer(delay, int.MaxValue);
        timer.Delay = delay;
        timer.RepeatCount = int.MaxValue;
        return timer;
    }

    /// <summary>Counts as playing from now; a looping play shows at once, a one-shot after the row's delay.</summary>
    public void StartPlay()
    {
        GameDebugLog.Log("播放：" + ParitcleName, true);
        IsCurrentPlay = true;
        if (IsLoop)
        {
            SetActiveParticle(true);
            return;
        }
        if (ParticleDelayTimer == null) return;
        ParticleDelayTimer.addEventListener(ZREventDispatchType.EVENT_TIMER, _onDelay ??= OnDelayTimer);
        ParticleDelayTimer.Start();
    }

    public void SetActiveParticle(bool isActive)
    {
        if (!IsAlive) return;
        IsCurrentPlay = isActive;
        ParticleGameObj!.SetActive(isActive);
    }

    /// <summary>Stops both timers and drops their listeners; the timers themselves stay.</summary>
    public void DisposeTimer()
    {
        ParticleDelayTimer?.Dispose();
        ParticleTimer?.Dispose();
    }

    /// <summary>The timers set again from the row found by name; without a row the disposed ones stay.</summary>
    public void ResetTimer()
    {
        DisposeTimer();
        if (UIEffectTableManager.Instance.TryGetValueByName(ParitcleName, out var row) && row != null)
        {
            uIEffectTableData = row;
            CreateTimers(row);
        }
    }

    public void SetLoop(bool IsLoop)
    {
        this.IsLoop = IsLoop;
        DisposeTimer();
    }

    private void OnDelayTimer(object sender, ZREventArgs args) => ParticleDelayTimerCourtDownAction();

    private void OnPeriodTimer(object sender, ZREventArgs args) => ParticleTimerCourtDownAction();

    /// <summary>The delay has passed: shows the effect and counts its period.</summary>
    public void ParticleDelayTimerCourtDownAction()
    {
        ParticleDelayTimer?.Dispose();
        SetActiveParticle(true);
        if (ParticleTimer == null) return;
        ParticleTimer.addEventListener(ZREventDispatchType.EVENT_TIMER, _onPeriod ??= OnPeriodTimer);
        ParticleTimer.Start();
    }

    /// <summary>The period has passed: hidden and no longer playing.</summary>
    public void ParticleTimerCourtDownAction()
    {
        DisposeTimer();
        SetActiveParticle(false);
    }

    /// <summary>
    /// Puts the effect on the UI layer and lets its particle systems (those active now) follow the
    /// whole transform hierarchy's scale, remembering what they had.
    /// </summary>
    public void SetUILayerAndMode()
    {
        if (!IsAlive) return;
        originParticleObjLayer = ParticleGameObj!.Layer;
        ParticleGameObj.Layer = UILayer;
        ParticleGameObj.setLayerInChildren(UILayer);
        originParticleSystemScalingModeDic.Clear();
        if (ParitcleName == KeepScalingName) return;
        foreach (var ps in ParticleGameObj.GetComponentsInChildren<ParticleSystem>(false))
        {
            originParticleSystemScalingModeDic[ps] = ps.ScalingMode;
            ps.ScalingMode = ParticleScalingMode.Hierarchy;
        }
    }

    public void RestoreUILayerAndMode()
    {
        if (!IsAlive) return;
        ParticleGameObj!.Layer = originParticleObjLayer;
        ParticleGameObj.setLayerInChildren(originParticleObjLayer);
        foreach (var (ps, mode) in originParticleSystemScalingModeDic)
            if (!ps.IsDestroyed) ps.ScalingMode = mode;
    }
}
