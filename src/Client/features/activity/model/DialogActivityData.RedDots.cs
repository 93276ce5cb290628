/*
 * Answers whether each activity's red dot is lit, by reading state that other methods of this
 * class have stored. ActivityUpgrade, WelfareUpgrade and TimedActivityRedPoint first ask whether
 * their entrance is open and then combine the checks of single activity kinds. Many kinds come as
 * a pair: one form for a given activity id, and one that is true as soon as any held record
 * qualifies. Stored flags such as canUse and RedPoint are only as recent as the last update.
 * Nothing here notifies observers, and only TreasureHuntingNormalUpgrade by id writes to a record.
 */
namespace Client;

/// <summary>
/// The activity red dots, computed afresh from the held records, the tables and the player's
/// quests, money and level. A missing record answers false; an id the activity table lacks is skipped.
/// </summary>
public partial class DialogActivityData
{
    public const uint ActivityEntrance = 10004, WelfareEntrance = 10002, TimedActivityEntrance = 10076;

    private static bool EntranceOpen(uint id) => FunctionEntranceTableManager.Instance.CanOpen(id, false);

    private static bool Contains(ActivityType type, ActivityShowArea area) =>
        ActivityTableManager.Instance.ActivityList.Any(r => r.ActivityType == type && r.Show && r.ShowArea == area);

    public bool ContainsActivity(ActivityType type) => Contains(type, ActivityShowArea.Activity);

    public bool ContainsWelfare(ActivityType type) => Contains(type, ActivityShowArea.Welfare);

    /// <summary>
    /// A closed entrance ends the test at once; after that a kind counts only if the table shows it
    /// in this area and its own check agrees, and the first hit stops the rest.
    /// </summary>
    public bool ActivityUpgrade() => EntranceOpen(ActivityEntrance)
        && (ContainsActivity(ActivityType.FORTUNE_CAT) && FortuneCatUpgrade()
            || ContainsActivity(ActivityType.LEVEL_REWARD) && LevelRewardUpgrade()
            || ContainsActivity(ActivityType.ONLINE_REWARD) && OnlineRewardUpgrade()
            || ContainsActivity(ActivityType.HUANG_DAO_JI_RI) && UpdateHuangDaoJiRi());

    public bool WelfareUpgrade() => EntranceOpen(WelfareEntrance)
        && (ContainsWelfare(ActivityType.FORTUNE_CAT) && FortuneCatUpgrade()
            || ContainsWelfare(ActivityType.LEVEL_REWARD) && LevelRewardUpgrade()
            || ContainsWelfare(ActivityType.ONLINE_REWARD) && OnlineRewardUpgrade()
            || ContainsWelfare(ActivityType.NORMAL_TREASUREHUNTING) && TreasureHuntingNormalUpgrade()
            || ContainsWelfare(ActivityType.VIPDAYREWARD) && VipDayRewardUpgrade(ActivityRewardTableManager.VipDayRewardActivityId)
            || ContainsWelfare(ActivityType.KNEAD_FACE) && KneadFaceUpgrade(KneadFaceActivityId));

    /// <summary>
    /// No Contains test here: the kinds go by their held records, except the lucky bag, which
    /// counts items, and the achievements, which read the task list.
    /// </summary>
    public bool TimedActivityRedPoint() => EntranceOpen(TimedActivityEntrance)
        && (SinglePayUpgrade() || CumulativePayUpgrade() || TimedMallRedPoint() || SecKillMallRedPoint() || ContinuousPayRedPoint()
            || CumulativeConsumeRedPoint() || FontanaDiTreviUpgrade() || TimedFukubukuroUpgrade() || RewardConversionRedPoint()
            || CombatPowerRankRedPoint() || LevelRankRedPoint() || ConsumeRankRedPoint() || PayRankRedPoint()
            || WelfareAchieveRedPoint() || TreasureHuntingUpgrade());

    /// <summary>The table-driven any forms: ids the table lacks or does not show are skipped.</summary>
    private static bool AnyShown<T>(Dictionary<uint, T> held, Func<uint, bool> perId) =>
        held.Keys.Any(id => ActivityTableManager.Instance.TryGetValue(id, out var row) && row.Show && perId(id));

    private static bool Shown(uint id) => ActivityTableManager.Instance.TryGetValue(id, out var row) && row.Show;

    public bool FortuneCatUpgrade() => AnyShown(FortuneCat, FortuneCatUpgrade);

    public bool FortuneCatUpgrade(uint id) => Shown(id) && FortuneCat.TryGetValue(id, out var r) && r.FortuneCatEveryDayFreebieCount > 0;

    public bool SignInUpgrade() => AnyShown(SignIn, SignInUpgrade);

    public bool SignInUpgrade(uint id) => Shown(id) && SignIn.TryGetValue(id, out var r) && !r.IsSignIn;

    public bool SevenDayLoginUpgrade() => AnyShown(SevenDayLogin, SevenDayLoginUpgrade);

    public bool SevenDayLoginUpgrade(uint id) =>
        Shown(id) && SevenDayLogin.TryGetValue(id, out var r) && r.SevenDayLoginList.Any(d => d.Login && !d.IsGetReward);

    public bool LevelRewardUpgrade() => AnyShown(LevelReward, LevelRewardUpgrade);

    public bool LevelRewardUpgrade(uint id)
    {
        if (!Shown(id) || !LevelReward.TryGetValue(id, out var r) || !ActivityRewardTableManager.Instance.TryGetValue(id, out var tiers)) return false;
        uint level = UserInfo.Instance.dwUserLevel;
        // A tier is claimable when its level is reached and its Condition is no key of
        // DicLevelReward; the key's presence matters, not its value. At level 30 with tiers 10, 20
        // and 40 and only 10 in the dictionary, tier 20 gives true.
        return tiers.DicActivityRewardType.Values.Any(t => t.Condition <= level && !r.DicLevelReward.ContainsKey(t.Condition));
    }

    public bool OnlineRewardUpgrade() => OnlineReward.Keys.Any(OnlineRewardUpgrade);

    public bool OnlineRewardUpgrade(uint id)
    {
        if (!OnlineReward.TryGetValue(id, out var r) || !ActivityRewardTableManager.Instance.TryGetValue(id, out var tiers)) return false;
        // Taken flags are looked up by the tier's table key, not by its Condition, and an absent
        // key counts as untaken. Condition is in minutes and the bound is inclusive: after exactly
        // 30 minutes online, an untaken 30-minute tier lights the dot and a 60-minute one does
        // not.
        return tiers.DicActivityRewardType.Any(p => !(r.DicOnlineReward.TryGetValue(p.Key, out var taken) && taken)
            && TimeSpan.FromMinutes(p.Value.Condition) <= r.OnlineTime);
    }

    public bool VipDayRewardUpgrade() => VipDayRewardUpgrade(ActivityRewardTableManager.VipDayRewardActivityId);

    /// <summary>
    /// Keys are VIP levels and a true value means taken: at VIP 2, levels 1 (true), 2 (false) and 5
    /// (false) give true because of level 2, while level 5 is out of reach.
    /// </summary>
    public bool VipDayRewardUpgrade(uint id) =>
        VipDayReward.TryGetValue(id, out var r) && r.DayRewardDict.Any(p => p.Key <= UserInfo.Instance.dwUserVipLevel && !p.Value);

    /// <summary>
    /// Reads the flags as last stored, whereas the form by id works out the tiers and the free draw
    /// anew.
    /// </summary>
    public bool TreasureHuntingNormalUpgrade() => TreasureHuntingNormal.Values.Any(r => r.canUse || r.canGet);

    /// <summary>Refreshes the record's tier flag, then asks it or the free draw.</summary>
    public bool TreasureHuntingNormalUpgrade(uint id)
    {
        if (!TreasureHuntingNormal.TryGetValue(id, out var r)) return false;
        // Stored back so that the parameterless form sees the fresh value too; canUse is left as
        // it was.
        r.canGet = TierTest(r.isGetList, r.totalCount, r.TotalRewardList);
        return r.canGet || FreeDrawTest(r.lastUsedTime, r.dayUsedCount);
    }

    public bool TreasureHuntingUpgrade() => TreasureHunting.Keys.Any(TreasureHuntingUpgrade);

    public bool TreasureHuntingUpgrade(uint id) => TreasureHunting.TryGetValue(id, out var r) && (r.canUse || r.canGet);

    public bool SinglePayUpgrade() => SinglePay.Keys.Any(SinglePayUpgrade);

    /// <summary>
    /// Lit while Pay is neither zero nor equal to Count: Pay 3 with Count 1 is true, 3 with 3 and 0
    /// with 1 are false.
    /// </summary>
    public bool SinglePayUpgrade(uint id) => SinglePay.TryGetValue(id, out var r) && r.DicSinglePay.Values.Any(t => t.Pay != 0 && t.Pay != t.Count);

    public bool CumulativePayUpgrade() => CumulativePay.Values.Any(r => r.RedPoint);

    public bool CumulativePayUpgrade(uint id) => CumulativePay.TryGetValue(id, out var r) && r.RedPoint;

    /// <summary>
    /// UpdateTimedMallList carries this flag over from the held record to a new list, so once set
    /// it stays until SeenTimedMall clears it.
    /// </summary>
    public bool TimedMallRedPoint() => TimedMall.Values.Any(r => r.RedPoint);

    public bool TimedMallRedPoint(uint id) => TimedMall.TryGetValue(id, out var r) && r.RedPoint;

    public bool SecKillMallRedPoint() => SecKillMall.Values.Any(r => r.RedPoint);

    public bool SecKillMallRedPoint(uint id) => SecKillMall.TryGetValue(id, out var r) && r.RedPoint;

    public bool ContinuousPayRedPoint() => ContinuousPay.Keys.Any(ContinuousPayRedPoint);

    public bool ContinuousPayRedPoint(uint id) => ContinuousPay.TryGetValue(id, out var r) && r.DicContinuousPay.Values.Any(d => d.Finish && !d.GetReward);

    public bool CumulativeConsumeRedPoint() => CumulativeConsume.Values.Any(r => r.RedPoint);

    public bool CumulativeConsumeRedPoint(uint id) => CumulativeConsume.TryGetValue(id, out var r) && r.RedPoint;

    public bool FontanaDiTreviUpgrade() => FontanaDiTrevi.Values.Any(r => r.Use != 0);

    public bool FontanaDiTreviUpgrade(uint id) => FontanaDiTrevi.TryGetValue(id, out var r) && r.Use != 0;

    public bool TimedFukubukuroUpgrade() => ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount((uint)MoneyType.FUKUBUKURO) != 0;

    public bool RewardConversionRedPoint() => RewardConversion.Values.Any(r => r.RedPoint);

    public bool RewardConversionRedPoint(uint id) => RewardConversion.TryGetValue(id, out var r) && r.RedPoint;

    public bool CombatPowerRankRedPoint() => CombatPowerRank.Values.Any(r => r.RedPoint);

    public bool CombatPowerRankRedPoint(uint id) => CombatPowerRank.TryGetValue(id, out var r) && r.RedPoint;

    public bool LevelRankRedPoint() => LevelRank.Values.Any(r => r.RedPoint);

    public bool LevelRankRedPoint(uint id) => LevelRank.TryGetValue(id, out var r) && r.RedPoint;

    public bool ConsumeRankRedPoint() => ConsumeRank.Values.Any(r => r.RedPoint);

    public bool ConsumeRankRedPoint(uint id) => ConsumeRank.TryGetValue(id, out var r) && r.RedPoint;

    public bool PayRankRedPoint() => PayRank.Values.Any(r => r.RedPoint);

    public bool PayRankRedPoint(uint id) => PayRank.TryGetValue(id, out var r) && r.RedPoint;

    /// <summary>
    /// The first test keeps out negative progress even where maxProgress is negative too; 5 of 5 is
    /// true, 4 of 5 is false.
    /// </summary>
    public bool WelfareAchieveRedPoint() =>
        ZRTaskMain.Instance.Data.GetTaskList(emTaskType.ACTIVITY).Any(q => q.progress >= 0 && q.progress >= q.maxProgress);

    /// <summary>
    /// The id only has to be held: the tasks are not filtered by it, so the answer is the same for
    /// each held id.
    /// </summary>
    public bool WelfareAchieveRedPoint(uint id) => WelfareAchieved.ContainsKey(id) && WelfareAchieveRedPoint();

    /// <summary>Today's almanac entry has a completed daily task.</summary>
    public bool UpdateHuangDaoJiRi()
    {
        var quests = ZRTaskMain.Instance.Data.GetTaskList(emTaskType.EVERYDAY);
        // The count test must come before the index below: a day without a buff answers false
        // instead of throwing.
        if (!BuffDateCheckTableManager.Instance.GetBuffDateCheck(out var today) || today.BuffId.Count == 0) return false;
        // Only the day's first buff id picks the almanac entry; further ones are not looked at.
        if (!HuangLiTableManager.Instance.TryGetValue(today.BuffId[0], out var entry)) return false;
        // A listed id with no daily quest gives null, which the pattern rejects, so the loop goes
        // on; the first completed quest ends it.
        foreach (uint id in entry.TaskList)
            if (quests.FirstOrDefault(q => q.id == id) is { nState: emTaskState.QUESTCOMPLETED }) return true;
        return false;
    }
}
