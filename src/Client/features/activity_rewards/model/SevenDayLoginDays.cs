namespace Client;

/// <summary>A seven-day login day's state in a list: unlisted, not logged in, claimable or claimed.</summary>
public enum SevenDayState { Unlisted, NotLoggedIn, Claimable, Claimed }

/// <summary>
/// The day model both seven-day panels use: day d is item d − 1; the current day is the leading
/// logged-in days; day d's reward row is condition d (or d + 7 outside the first week); clothes are
/// shown only for the player's sex.
/// </summary>
public static class SevenDayLoginDays
{
    public const int Days = 7, MaxSlots = 3;

    public static SevenDayState StateOf(IReadOnlyList<SevenDayLoginData>? list, int day)
    {
        if (list == null || day < 1 || list.Count < day) return SevenDayState.Unlisted;
        var d = list[day - 1];
        return !d.Login ? SevenDayState.NotLoggedIn : d.IsGetReward ? SevenDayState.Claimed : SevenDayState.Claimable;
    }

    public static byte CurrentDay(IReadOnlyList<SevenDayLoginData>? list) => (byte)(list?.TakeWhile(static d => d.Login).Count() ?? 0);

    public static uint Condition(int day, bool weekFirst) => (uint)(weekFirst ? day : day + Days);

    /// <summary>The items a reward row shows, in table order: clothes of the other sex left out; at most the three slots.</summary>
    public static List<(uint Id, uint Count)> ShownItems(ActivityTypeRewardTableData? row, emSexType gender)
    {
        var shown = new List<(uint, uint)>();
        if (row == null) return shown;
        for (int i = 0; i < row.RewardItemIdList.Count && shown.Count < MaxSlots; i++)
        {
            uint id = row.RewardItemIdList[i];
            if (ItemTableManager.Instance.IsClothes(id)
                && !(ClotheStoreTableManager.Instance.TryGetValue(id, out var clothes) && clothes.GenderType == gender)) continue;
            shown.Add((id, i < row.RewardItemNumberList.Count ? row.RewardItemNumberList[i] : 0));
        }
        return shown;
    }

    /// <summary>The activity's reward row of a condition, if any.</summary>
    public static ActivityTypeRewardTableData? RewardRow(uint activityId, uint condition) =>
        ActivityRewardTableManager.Instance.TryGetValue(activityId, out var tiers) && tiers.DicActivityRewardType.TryGetValue(condition, out var row) ? row : null;

    /// <summary>Reward rows the activity has.</summary>
    public static int RewardRows(uint activityId) =>
        ActivityRewardTableManager.Instance.TryGetValue(activityId, out var tiers) ? tiers.DicActivityRewardType.Count : 0;
}
