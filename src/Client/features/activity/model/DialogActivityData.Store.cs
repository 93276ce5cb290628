namespace Client;

/// <summary>The activity data's plain stores: each record kept under its activity id, then its change told.</summary>
public partial class DialogActivityData
{
    private void Store<T>(Dictionary<uint, T> map, uint id, T record, DialogActivityDataType code, bool withPayload)
    {
        map[id] = record;
        Notify(code, withPayload ? record : null);
    }

    public void UpdateFortuneCat(FortuneCatData data) => Store(FortuneCat, data.ActivityId, data, DialogActivityDataType.UPDATE_FORTUNE_CAT, false);

    public void UpdateSignInList(SignInListData data) => Store(SignIn, data.ActivityId, data, DialogActivityDataType.UPDATE_SIGNIN_LIST, true);

    public void UpdateLevelRewardList(LevelRewardListData data) => Store(LevelReward, data.ActivityId, data, DialogActivityDataType.LEVEL_REWARD_LIST, false);

    public void UpdateOnlineRewardList(OnlineRewardListData data) => Store(OnlineReward, data.ActivityId, data, DialogActivityDataType.ONLINE_REWARD_LIST, true);

    public void UpdateCumulativePayList(CumulativePayListData data) => Store(CumulativePay, data.ActivityId, data, DialogActivityDataType.CUMULATIVE_PAY_LIST, false);

    public void SinglePayList(SinglePayListData data) => Store(SinglePay, data.ActivityId, data, DialogActivityDataType.SINGLE_PAY_LIST, false);

    public void UpdateCumulativeConsumeList(CumulativeConsumeListData data) => Store(CumulativeConsume, data.ActivityId, data, DialogActivityDataType.CUMULATIVE_CONSUME_LIST, false);

    public void UpdateFontanaDiTrevi(FontanaDiTreviData data) => Store(FontanaDiTrevi, data.ActivityId, data, DialogActivityDataType.FONTANA_DITREVI, false);

    /// <summary>A fortune-cat use's answer, told with its record; no state changes.</summary>
    public void UseFortuneCat(UseFortuneCatData data) => Notify(DialogActivityDataType.USE_FORTUNE_CAT, data);

    /// <summary>A wish's answer, told with its record; no state changes.</summary>
    public void UseFontanaDiTrevi(UseFontanaDiTreviData data) => Notify(DialogActivityDataType.USE_FONTANA_DITREVI, data);

    public void UpdateContinuousPay(UpdateContinuousPayData data) => Store(ContinuousPay, data.ActivityId, data, DialogActivityDataType.UPDATE_CONTINUOUS_PAY, false);

    /// <summary>A new list keeps the held record's not-yet-seen flag: only the panel clears it.</summary>
    public void UpdateTimedMallList(TimedMallListData data)
    {
        if (TimedMall.TryGetValue(data.ActivityId, out var held)) data.RedPoint = held.RedPoint;
        Store(TimedMall, data.ActivityId, data, DialogActivityDataType.TIMED_MALL_LIST, false);
    }

    /// <summary>A limited-time mall purchase's code, told as it came.</summary>
    public void BackTimedMallBuyItem(byte back) => Notify(DialogActivityDataType.TIMED_MALL_BUY_ITEM, back);

    /// <summary>Clears the not-yet-seen flag of a held limited-time mall, without a notice.</summary>
    public void SeenTimedMall(uint activityId)
    {
        if (TimedMall.TryGetValue(activityId, out var record)) record.RedPoint = false;
    }

    /// <summary>A flash-sale purchase's answer, told with its record.</summary>
    public void SecKillMallBuyItem(SecKillMallBuyItemData data) => Notify(DialogActivityDataType.SECKILL_MALL_BUY_ITEM, data);

    /// <summary>A lucky bag's records, replacing the activity's earlier ones.</summary>
    public void UpdateTimedFukubukuroRecordList(UpdateTimedFukubukuroRecordListData data) =>
        Store(TimedFukubukuro, data.ActivityId, data, DialogActivityDataType.TIMED_FUKUBUKURO_RECORD, false);

    /// <summary>A draw's answer, told with its record.</summary>
    public void UseFukubukuro(UseFukubukuroData data) => Notify(DialogActivityDataType.USE_FUKUBUKURO, data);

    /// <summary>Clears the not-yet-seen flag of a held flash sale, without a notice.</summary>
    public void SeenSecKillMall(uint activityId)
    {
        if (SecKillMall.TryGetValue(activityId, out var record)) record.RedPoint = false;
    }

    public void UpdateSecKillMallList(SecKillMallListData data)
    {
        if (SecKillMall.TryGetValue(data.ActivityId, out var held)) data.RedPoint = held.RedPoint;
        Store(SecKillMall, data.ActivityId, data, DialogActivityDataType.SECKILL_MALL_LIST, false);
    }

    /// <summary>An exchange's answer, told with its record.</summary>
    public void GetConversionReward(RewardConversionData data) => Notify(DialogActivityDataType.GET_CONVERSION_REWARD_LIST, data);

    public void UpdateRewardConversionList(RewardConversionListData data)
    {
        if (RewardConversion.TryGetValue(data.ActivityId, out var held)) data.RedPoint = held.RedPoint;
        Store(RewardConversion, data.ActivityId, data, DialogActivityDataType.CONVERSION_REWARD_LIST, false);
    }

    /// <summary>Places ascending; rows of one place keep no defined order.</summary>
    private static void ByRank<T>(List<T> rows, Func<T, int> rank) => rows.Sort((a, b) => rank(a).CompareTo(rank(b)));

    public void UpdateCombatPowerRank(UpdateCombatPowerRankData data)
    {
        ByRank(data.CombatPowerRankList, r => r.Rank);
        if (CombatPowerRank.TryGetValue(data.ActivityId, out var held)) data.RedPoint = held.RedPoint;
        Store(CombatPowerRank, data.ActivityId, data, DialogActivityDataType.COMBAT_POWER_RANK, false);
    }

    public void UpdateLevelRank(UpdateLevelRankData data)
    {
        ByRank(data.LevelRankList, r => r.Rank);
        if (LevelRank.TryGetValue(data.ActivityId, out var held)) data.RedPoint = held.RedPoint;
        Store(LevelRank, data.ActivityId, data, DialogActivityDataType.LEVEL_RANK, false);
    }

    public void UpdateOfficialRank(UpdateOfficialRankData data)
    {
        ByRank(data.OfficialRankList, r => r.Rank);
        Store(OfficialRank, data.ActivityId, data, DialogActivityDataType.OFFICIAL_RANK, false);
    }

    /// <summary>A pay ranking keeps its own (clear) flag; a consumption ranking its own (set) one.</summary>
    public void UpdatePayRank(UpdatePayRankData data)
    {
        ByRank(data.PayRankList, r => r.Rank);
        Store(PayRank, data.ActivityId, data, DialogActivityDataType.PAY_RANK, false);
    }

    public void UpdateConsumeRank(UpdateConsumeRankData data)
    {
        ByRank(data.ConsumeRankList, r => r.Rank);
        Store(ConsumeRank, data.ActivityId, data, DialogActivityDataType.CONSUME_RANK, false);
    }

    public void UpdateVipLevelReward(uint activityId, Dictionary<uint, bool> stateDict) =>
        Store(VipDayReward, activityId, new VipDayRewardListData { ActivityId = activityId, DayRewardDict = stateDict }, DialogActivityDataType.UpdateVipLevelRewardList, false);

    /// <summary>A claim's answer for a held activity and condition; anything else is ignored without a notice.</summary>
    public void OnGetVipDayReward(uint activityId, uint condition, GetVipRewardState state, bool get)
    {
        if (!VipDayReward.TryGetValue(activityId, out var r) || !r.DayRewardDict.ContainsKey(condition)) return;
        if (state == GetVipRewardState.Succ) r.DayRewardDict[condition] = get;
        Notify(DialogActivityDataType.GetVipDayReward, (condition, state));
    }
}
