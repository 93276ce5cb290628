/*
 * Keeps the state of paid and normal treasure hunts and works each incoming answer into it. The
 * handlers update the held record for the activity id, copy the last result into fields shared by
 * all hunts of that kind, and notify last, so observers see the finished state. Paid hunts must be
 * stored by UpdateTreasureData before their totals, draws or claims can land, while
 * InitTreasureHuntingNormalData creates a missing normal one through NormalHunt. The red dots read
 * the canUse and canGet flags set here: a paid hunt's canUse depends on keys, a normal one's on
 * the free draw.
 */
namespace Client;

/// <summary>The activity data's treasure hunts: the paid and normal records, the last draws and their flags.</summary>
public partial class DialogActivityData
{
    /// <summary>
    /// Ids of rows in the constants table, not the values themselves: the cooldown is read as
    /// seconds, the limit as draws per day.
    /// </summary>
    public const uint FreeDrawCooldownConst = 11065, FreeDrawDayLimitConst = 11066;

    /// <summary>
    /// The _N fields hold the normal hunt's last results, one set for all activity ids, so a later
    /// draw overwrites an earlier one.
    /// </summary>
    public float startEnergy_N;
    public uint targetItemId_N;
    public uint targetItemCount_N;
    public int curTotalCount_N;
    public List<bool> isGetList_N = new();

    public float startEnergy;
    public uint targetItemId;
    public uint targetItemCount;
    public int curTotalCount;
    /// <summary>
    /// After an update this is the same list object as the held record's isGetList, so a change in
    /// place shows in both.
    /// </summary>
    public List<bool> isGetList = new();
    public List<int> indexList = new();

    private void ResetTreasureDraws()
    {
        startEnergy_N = startEnergy = 0;
        targetItemId_N = targetItemCount_N = targetItemId = targetItemCount = 0;
        curTotalCount_N = curTotalCount = 0;
        // New lists instead of Clear, which would also empty the lists shared with held records.
        isGetList_N = new();
        isGetList = new();
        indexList = new();
    }

    /// <summary>Whether some reached tier is untaken: the walk stops at the shorter of the flags and the tiers.</summary>
    public static bool TierTest(IReadOnlyList<bool> taken, int total, IReadOnlyList<TreasureTotalRewardData> tiers)
    {
        // With flags true, false, false, tiers at 10, 50 and 100 and a total of 60, index 1 gives
        // true; a total of 40 gives false.
        for (int i = 0; i < taken.Count && i < tiers.Count; i++)
            if (!taken[i] && total >= tiers[i].totalCount) return true;
        return false;
    }

    /// <summary>The player holds a treasure key.</summary>
    public static bool KeyTest() =>
        ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().DicMoney.TryGetValue(MoneyType.TREASUREKEY, out var keys) && keys != 0;

    /// <summary>The free draw's cooldown ran out by the server clock and the day's draws are not all used.</summary>
    public static bool FreeDrawTest(long lastUsedTime, int dayUsedCount)
    {
        var consts = ConstTableManager.Instance;
        var ready = CommonFunc.TicksToDateTime(lastUsedTime).AddSeconds(consts.GetUintValue(FreeDrawCooldownConst));
        // Both bounds are strict: the cooldown's end must lie in the past, and with a limit of 5
        // the count 4 passes and 5 does not.
        return ready < CommonVariable.GetNowServerTimeByStopWatch() && (long)dayUsedCount < consts.GetUintValue(FreeDrawDayLimitConst);
    }

    /// <summary>Stores a paid hunt under its activity id, replacing an earlier one; notifies nobody.</summary>
    public void UpdateTreasureData(UpdateTreasureHuntingData data) => TreasureHunting[data.ActivityId] = data;

    public void UpdateTreasureTotalCount(uint activityId, int totalCount, List<bool> getList)
    {
        if (!TreasureHunting.TryGetValue(activityId, out var r)) return;
        r.totalCount = totalCount;
        r.canUse = KeyTest();
        r.isGetList = getList;
        r.canGet = TierTest(getList, totalCount, r.TotalRewardList);
        curTotalCount = totalCount;
        isGetList = getList;
        Notify(DialogActivityDataType.INIT_TREASURE_COUNT, totalCount);
    }

    public void OnOneTreasure(TreasureHuntingState state, uint activityId, float energy, uint itemId, uint itemCount, int totalCount)
    {
        // The fields are written whatever the state says. Without a held record only a state other
        // than Succ is told, so a failure still reaches the observers.
        if (TreasureHunting.TryGetValue(activityId, out var r))
        {
            r.totalCount = totalCount;
            r.canUse = KeyTest();
            startEnergy = energy;
            targetItemId = itemId;
            targetItemCount = itemCount;
            curTotalCount = totalCount;
            // Must follow the new totalCount, since a draw can reach a further tier.
            r.canGet = TierTest(r.isGetList, r.totalCount, r.TotalRewardList);
        }
        else if (state == TreasureHuntingState.Succ) return; // a draw of a hunt not held is dropped
        Notify(DialogActivityDataType.ONE_TREASURE, state);
    }

    public void OnTenTreasure(uint activityId, TreasureHuntingState state, List<int> indexes, int totalCount)
    {
        if (TreasureHunting.TryGetValue(activityId, out var r))
        {
            r.totalCount = totalCount;
            r.canUse = KeyTest();
            r.canGet = TierTest(r.isGetList, r.totalCount, r.TotalRewardList);
            indexList = indexes;
            curTotalCount = totalCount;
        }
        else if (state == TreasureHuntingState.Succ) return;
        Notify(DialogActivityDataType.TEN_TREASURE, state);
    }

    public void OnGetTotalCountReward(uint activityId, TreasureGetRewardState state, int totalCount, int index, List<bool> getList)
    {
        if (!TreasureHunting.TryGetValue(activityId, out var r)) return;
        r.isGetList = getList;
        r.totalCount = totalCount;
        isGetList = getList;
        r.canUse = KeyTest();
        r.canGet = TierTest(getList, r.totalCount, r.TotalRewardList);
        Notify(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD, (state, index));
    }

    /// <summary>Only with exactly one paid hunt held: its draw flag again, by the keys held.</summary>
    public void RefreshTreasureHuntingRed()
    {
        // Returning here also keeps First from throwing on an empty dictionary.
        if (TreasureHunting.Count != 1) return;
        TreasureHunting.Values.First().canUse = KeyTest();
        Notify(DialogActivityDataType.UpdateTreasureHuntingRedPoint, null);
    }

    /// <summary>The normal hunt's record, made from the two tables on first sight.</summary>
    public UpdateTreasureHuntingNormalData NormalHunt(uint activityId)
    {
        // The new record is stored before it is returned, so later calls get the same instance
        // with its changes.
        if (!TreasureHuntingNormal.TryGetValue(activityId, out var r))
            TreasureHuntingNormal[activityId] = r = TreasureRewardTableManager.NewHunt(activityId);
        return r;
    }

    /// <summary>A normal hunt's state; a held record keeps its board and tiers.</summary>
    public void InitTreasureHuntingNormalData(UpdateTreasureHuntingNormalData msg)
    {
        var r = NormalHunt(msg.ActivityId);
        // Copied field by field rather than storing msg, because the reward tiers used below
        // belong to the held record.
        r.totalCount = msg.totalCount;
        r.curCount = msg.curCount;
        r.dayUsedCount = msg.dayUsedCount;
        r.lastUsedTime = msg.lastUsedTime;
        r.isGetList = msg.isGetList;
        r.canUse = FreeDrawTest(msg.lastUsedTime, r.dayUsedCount);
        r.canGet = TierTest(msg.isGetList, msg.totalCount, r.TotalRewardList);
        Notify(DialogActivityDataType.INIT_TREASURENORMALDATA, msg.totalCount);
    }

    public void OnOneTreasureNormal(TreasureHuntingState state, uint activityId, float energy, uint itemId, uint itemCount, int totalCount, int dayUsedCount, long lastUsedTime)
    {
        if (state == TreasureHuntingState.Succ)
        {
            startEnergy_N = energy;
            targetItemId_N = itemId;
            targetItemCount_N = itemCount;
            curTotalCount_N = totalCount;
            if (TreasureHuntingNormal.TryGetValue(activityId, out var r))
            {
                r.dayUsedCount = dayUsedCount;
                r.lastUsedTime = lastUsedTime;
                r.totalCount = totalCount;
                // Switched off until InitTreasureHuntingNormalData next works it out; canGet is
                // not touched, and TreasureHuntingNormalUpgrade by id refreshes it.
                r.canUse = false;
            }
        }
        Notify(DialogActivityDataType.ONE_TREASURE_NORMAL, state);
    }

    public void OnGetTotalCountRewardNormal(TreasureGetRewardState state, int index, List<bool> getList, uint activityId, bool restart)
    {
        isGetList_N = getList;
        if (TreasureHuntingNormal.TryGetValue(activityId, out var r))
        {
            r.isGetList = getList;
            // The answer brings no total, so the held one is tested.
            r.canGet = TierTest(getList, r.totalCount, r.TotalRewardList);
        }
        Notify(DialogActivityDataType.Get_TREASUER_TOTAL_REWARD_NORMAl, (state, index, restart));
    }

    public void RefreshDayUsedCount(List<UpdateTreasureHuntingNormalData> dataList)
    {
        if (TreasureHuntingNormal.Count == 0) return;
        // Only the day's count is taken over; canUse keeps its value, and ids not held are passed
        // over.
        foreach (var d in dataList)
            if (TreasureHuntingNormal.TryGetValue(d.ActivityId, out var r)) r.dayUsedCount = d.dayUsedCount;
        Notify(DialogActivityDataType.TREASUREHUNTING_NORMAL_REFRESHCOUNT, null);
    }
}
