using System.Collections;
using System.Globalization;

namespace Client;

/// <summary>
/// The free treasure hunt: one draw at a time on the board of the two tables, limited per day and followed by a cooldown
/// (both decided by the server), with the same run, slider and tier boxes as the paid hunt.
/// </summary>
public sealed partial class DialogActivityNormalTreasureHunting : TreasureHuntPanel
{
    public const uint LeftCountLabelTextId = 11936, NoDrawsTipId = 11938, DayLimitTipId = 11937;
    public const float RefreshDelaySeconds = 2f;

    public Text LeftCountText = null!, RecoverTimeText = null!, start_text_1 = null!;
    public Image UpgradeImg = null!;
    public List<TreasureTotalRewardData> treasureRewardDataList = new();
    public int leftCount;
    public float recoverPeriod;
    public int dayMaxCount;
    private Coroutine? refreshRoutine;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var consts = ConstTableManager.Instance;
        recoverPeriod = consts.GetUintValue(DialogActivityData.FreeDrawCooldownConst);
        dayMaxCount = (int)Math.Min(int.MaxValue, consts.GetUintValue(DialogActivityData.FreeDrawDayLimitConst));
        InitBoard();
        LeftCountText = Ctrl<ZRUIText>("LeftCountText").text;
        RecoverTimeText = Ctrl<ZRUIText>("RecoverTimeText").text;
        start_text_1 = Ctrl<ZRUIText>("start_text_1").text;
        UpgradeImg = Ctrl<ZRUIImage>("UpgradeImg").image;
        Ctrl<ZRUIText>("leftcount_text").text.Content = LanguageTableManager.Instance.GetContent(LeftCountLabelTextId);
        // The free hunt has no end countdown, so its time label would stand alone.
        Ctrl<ZRUIText>("active_time_text").GameObject.SetActive(false);
    }

    public override void ShowActivity(uint activity, bool show)
    {
        ActivityId = activity;
        ShowDlg(show);
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            Transform.SetAsLastSibling();
            InitRewards();
            ClientContext.Send(UpdateTreasureHuntingNormalDataRequest.Writer(ActivityId));
        }
        else
        {
            RecoverTimeText.GameObject.GetComponent<CountDownTools>()?.Stop();
        }
        base.ShowDlg(bShow);
    }

    /// <summary>The board and tiers of the activity's record (made from the tables on first sight); the thresholds from the tier table.</summary>
    public void InitRewards()
    {
        var record = dialogActivityData.NormalHunt(ActivityId);
        var thresholds = TreasureRewardTableManager.Instance.Select(static t => (int)t.Value.count).ToList();
        treasureItemDataList = record.TreasureItemDataList;
        treasureRewardDataList = record.TotalRewardList;
        FillBoard(treasureItemDataList, thresholds);
    }

    private UpdateTreasureHuntingNormalData? Record => dialogActivityData.TreasureHuntingNormal.TryGetValue(ActivityId, out var r) ? r : null;

    /// <summary>The cooldown's end by the server clock: the last draw plus the recover period (a record never drawn is long past).</summary>
    public DateTime CooldownEnd(long lastUsedTime) => CommonFunc.TicksToDateTime(lastUsedTime).AddSeconds(recoverPeriod);

    private bool CooledDown(long lastUsedTime) => CooldownEnd(lastUsedTime) < CommonVariable.GetNowServerTimeByStopWatch();

    public override void OnOneBtnClick()
    {
        CommonVariable.Press(OneBtn, null, UISoundEnum.TR_StartOne, PressShieldSeconds);
        if (leftCount < 1)
        {
            Tip(NoDrawsTipId);
            return;
        }
        if (Running) return;
        SelectedEffect.GameObject.SetActive(false);
        ClientContext.Send(StartTreasureHuntingNormal.Writer(ActivityId));
    }

    /// <summary>The cooldown on the text: none for a record never drawn or one already over, else the countdown with the button disabled.</summary>
    public void RecoverTimer(Text timerText, long lastUsedTime)
    {
        var tools = timerText.GameObject.GetOrAddComponent<CountDownTools>();
        tools.Stop();
        if (lastUsedTime == 0)
        {
            timerText.Content = "";
            return;
        }
        var end = CooldownEnd(lastUsedTime);
        var now = CommonVariable.GetNowServerTimeByStopWatch();
        if (end < now)
        {
            timerText.Content = "";
            start_text_1.GameObject.SetActive(true);
            return;
        }
        long remaining = CountdownLength(end, now);
        if (remaining <= 0) return;
        timerText.GameObject.SetActive(true);
        start_text_1.GameObject.SetActive(false);
        OneBtn.Interactable = false;
        tools.TimingCountDownEnd -= OnTimeUp;
        tools.TimingCountDownEnd += OnTimeUp;
        tools.Starts(remaining, CountDownType.mS, "", "", true, 0);
    }

    public void OnTimeUp(bool isdown)
    {
        var tools = RecoverTimeText.GameObject.GetComponent<CountDownTools>();
        if (tools != null) tools.TimingCountDownEnd -= OnTimeUp;
        start_text_1.GameObject.SetActive(true);
        OneBtn.Interactable = true;
        RecoverTimeText.Content = "";
        if (Record is { } r && r.dayUsedCount < dayMaxCount)
        {
            UpgradeImg.GameObject.SetActive(true);
            r.canUse = true;
            // the hall's dots follow whether or not it is on screen (a hall not built yet is built hidden)
            ActivityScreens.UpdateWelfareUpgrade();
        }
        else
        {
            UpgradeImg.GameObject.SetActive(false);
        }
    }

    /// <summary>The recover period as minutes and seconds without hours ("mmss": 600 s gives "1000").</summary>
    public static string MinutesSeconds(float seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return span.Minutes.ToString("00", CultureInfo.InvariantCulture) + span.Seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        switch (code)
        {
            case DialogActivityDataType.INIT_TREASURENORMALDATA when obj is int total:
                ShowState(total);
                break;
            case DialogActivityDataType.ONE_TREASURE_NORMAL when obj is TreasureHuntingState state:
                DrawAnswered(state);
                break;
            case DialogActivityDataType.Get_TREASUER_TOTAL_REWARD_NORMAl when obj is ValueTuple<TreasureGetRewardState, int, bool> claim:
                if (Record is { } held) isGetList = held.isGetList.ToList();
                ClaimAnswered(claim.Item1, claim.Item2);
                if (claim.Item1 == TreasureGetRewardState.Succ && claim.Item3) refreshRoutine = StartCoroutine(RefreshShow());
                break;
            case DialogActivityDataType.TREASUREHUNTING_NORMAL_REFRESHCOUNT:
                if (Record is { } counted) ShowLeftCount(counted);
                break;
        }
    }

    /// <summary>The total, and from the held record the draws left, the cooldown, the boxes and the draw dot.</summary>
    private void ShowState(int total)
    {
        TotalCount = total;
        if (TotalCountText.Content != total.ToString(CultureInfo.InvariantCulture)) CountTo(total);
        SlideTo(total, 1f);
        if (Record is not { } r) return;
        ShowLeftCount(r);
        RecoverTimer(RecoverTimeText, r.lastUsedTime);
        isGetList = r.isGetList.ToList();
        UpdateBoxState();
        UpgradeImg.GameObject.SetActive(leftCount >= 1 && CooledDown(r.lastUsedTime));
    }

    /// <summary>The held record again: a day's reset heard while hidden gives its draws back before the state's answer.</summary>
    protected override void Refresh()
    {
        if (Record is { } r) ShowState(r.totalCount);
    }

    private void ShowLeftCount(UpdateTreasureHuntingNormalData r)
    {
        leftCount = dayMaxCount - r.dayUsedCount;
        LeftCountText.Content = leftCount.ToString(CultureInfo.InvariantCulture);
    }

    private void DrawAnswered(TreasureHuntingState state)
    {
        switch (state)
        {
            case TreasureHuntingState.Succ:
                RecoverTimeText.Content = MinutesSeconds(recoverPeriod);
                if (Record is { } r)
                {
                    RecoverTimer(RecoverTimeText, r.lastUsedTime);
                    ShowLeftCount(r);
                }
                StartRun(dialogActivityData.startEnergy_N, dialogActivityData.curTotalCount_N);
                UpgradeImg.GameObject.SetActive(false);
                break;
            case TreasureHuntingState.ActivityNotExist: Tip(ActivityNotExistTipId); break;
            case TreasureHuntingState.CountLimit: Tip(NoDrawsTipId); break;
            case TreasureHuntingState.DayCountLimit: Tip(DayLimitTipId); break;
            case TreasureHuntingState.Other: Tip(OtherTipId); break;
        }
    }

    /// <summary>Two seconds after a claim that began the tiers again, the state is asked for anew.</summary>
    public IEnumerator RefreshShow()
    {
        yield return new WaitForSeconds(RefreshDelaySeconds);
        refreshRoutine = null;
        ClientContext.Send(UpdateTreasureHuntingNormalDataRequest.Writer(ActivityId));
    }

    protected override (uint ItemId, uint Count) RunTarget() => (dialogActivityData.targetItemId_N, dialogActivityData.targetItemCount_N);

    /// <summary>The cooldown governs the button, so the run's end leaves it alone.</summary>
    protected override void RunEnded() { }

    protected override void SendClaim(int index) => ClientContext.Send(GetTotalTreasureNormalRewardCommand.Writer(ActivityId, index));

    protected override (IReadOnlyList<uint> Ids, IReadOnlyList<int> Counts) TierRewards(int index) =>
        index >= 0 && index < treasureRewardDataList.Count ? (treasureRewardDataList[index].itemList, treasureRewardDataList[index].itemCountList) : (Array.Empty<uint>(), Array.Empty<int>());

    public override void OnDisable()
    {
        base.OnDisable();
        if (refreshRoutine != null) StopCoroutine(refreshRoutine);
        refreshRoutine = null;
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityNormalTreasureHunting>();
        base.OnDestory();
    }
}
