namespace Client;

/// <summary>
/// The activity data model, one shared object: every activity's state by activity id as the
/// server last sent it, told to the observers of data type 8 with a <see cref="DialogActivityDataType"/> code.
/// </summary>
[FeatureFace]
public partial class DialogActivityData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.ACTIVITY;

    public Dictionary<uint, FortuneCatData> FortuneCat = new();
    public Dictionary<uint, KneadFaceData> KneadFace = new();
    public Dictionary<uint, LevelRewardListData> LevelReward = new();
    public Dictionary<uint, VipDayRewardListData> VipDayReward = new();
    public Dictionary<uint, SignInListData> SignIn = new();
    public Dictionary<uint, SevenDayLoginListData> SevenDayLogin = new();
    public Dictionary<uint, OnlineRewardListData> OnlineReward = new();
    public Dictionary<uint, SinglePayListData> SinglePay = new();
    public Dictionary<uint, CumulativePayListData> CumulativePay = new();
    public Dictionary<uint, TimedMallListData> TimedMall = new();
    public Dictionary<uint, SecKillMallListData> SecKillMall = new();
    public Dictionary<uint, CumulativeConsumeListData> CumulativeConsume = new();
    public Dictionary<uint, FontanaDiTreviData> FontanaDiTrevi = new();
    public Dictionary<uint, RewardConversionListData> RewardConversion = new();
    public Dictionary<uint, UpdateContinuousPayData> ContinuousPay = new();
    public Dictionary<uint, UpdateCombatPowerRankData> CombatPowerRank = new();
    public Dictionary<uint, UpdateLevelRankData> LevelRank = new();
    public Dictionary<uint, UpdateOfficialRankData> OfficialRank = new();
    public Dictionary<uint, UpdateTreasureHuntingData> TreasureHunting = new();
    public Dictionary<uint, UpdateTreasureHuntingNormalData> TreasureHuntingNormal = new();
    public Dictionary<uint, UpdatePayRankData> PayRank = new();
    public Dictionary<uint, UpdateConsumeRankData> ConsumeRank = new();
    public Dictionary<uint, UpdateTimedFukubukuroRecordListData> TimedFukubukuro = new();
    public Dictionary<uint, UpdateThreeDayTargetLoginData> ThreeDayTarget = new();

    /// <summary>Every welfare task's rewards (item id to count), one map for all welfare activities.</summary>
    public Dictionary<uint, Dictionary<uint, int>> taskRewardDict = new();

    public Dictionary<uint, UpdateWelfareAchievedData> WelfareAchieved = new();

    /// <summary>The server's last welfare-tasks-initialised flag.</summary>
    public bool IsInitedWelfare = true;

    /// <summary>
    /// Forgets every state of the last role: every map, the world boss, the last draws and the
    /// welfare flag; notifies nobody.
    /// </summary>
    public void Reset()
    {
        FortuneCat.Clear();
        KneadFace.Clear();
        LevelReward.Clear();
        VipDayReward.Clear();
        SignIn.Clear();
        SevenDayLogin.Clear();
        OnlineReward.Clear();
        SinglePay.Clear();
        CumulativePay.Clear();
        TimedMall.Clear();
        SecKillMall.Clear();
        CumulativeConsume.Clear();
        FontanaDiTrevi.Clear();
        RewardConversion.Clear();
        ContinuousPay.Clear();
        (IsGetFund, getFundInfoData, nowFundDay) = (false, null, 0);
        CombatPowerRank.Clear();
        LevelRank.Clear();
        OfficialRank.Clear();
        TreasureHunting.Clear();
        TreasureHuntingNormal.Clear();
        PayRank.Clear();
        ConsumeRank.Clear();
        TimedFukubukuro.Clear();
        ThreeDayTarget.Clear();
        Word.Clear();
        taskRewardDict.Clear();
        WelfareAchieved.Clear();
        IimperialExamination = new();
        IsInitedWelfare = true;
        GrowingTasks = new();
        DicActivityShow = new();
        weekreadInfo = null;
        ResetTreasureDraws();
        ResetWorldBoss();
    }

    /// <summary>Stores a welfare activity unless its id is stored already; notifies nobody.</summary>
    public void SetWelfareDataInfo(WelfareTaskInfo welfareTaskInfo, WelfareAchievedDataInfo welfareAchievedDataInfo, uint activityId)
    {
        if (WelfareAchieved.ContainsKey(activityId)) return;
        WelfareAchieved[activityId] = new UpdateWelfareAchievedData
        {
            ActivityId = activityId,
            welfareTaskInfo = welfareTaskInfo,
            welfateAchieveInfo = welfareAchievedDataInfo,
        };
    }
}
