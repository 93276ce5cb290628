/*
 * Loads point rewards into rows keyed by id and gives each row a DicReward map from sex to item
 * counts. Load passes the column setters to ReadRows, whose row callback calls Rewards once per
 * sex and then stores the row with Put. The maps can only be built in that callback, since they
 * combine cells from several columns.
 */
namespace Client;

/// <summary>
/// The point-reward table ("achievement_chenghao_data"), by row id in file order. Each row's rewards by sex are built
/// after it is read: items without a count are skipped (and logged); equal sex cells leave the second set.
/// </summary>
public sealed class AchievementTitleTableManager : GameConfigurationManager<AchievementTitleTableManager, AchievementTitleTableData>
{
    private static readonly TableColumns<AchievementTitleTableData> s_columns = new()
    {
        { "任务编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "成就点", (r, v) => r.Point = CommonFunc.ToSafeUint32(v) },
        { "称号编号", (r, v) => r.TitleId = CommonFunc.ToSafeUint32(v) },
        { "性别1", (r, v) => r.Male = (emSexType)CommonFunc.ToSafeByte(v) },
        { "奖励1", (r, v) => r.MaleRewardList = CommonFunc.ToListUint(v) },
        { "数量1", (r, v) => r.MaleRewardNumList = CommonFunc.ToListInt(v) },
        { "性别2", (r, v) => r.Female = (emSexType)CommonFunc.ToSafeByte(v) },
        { "奖励2", (r, v) => r.FemaleRewardList = CommonFunc.ToListUint(v) },
        { "数量2", (r, v) => r.FemaleRewardNumList = CommonFunc.ToListInt(v) },
    };

    /// <summary>
    /// The finally block reports this table to GameDBConfig even when reading throws; the exception
    /// still goes on to the caller.
    /// </summary>
    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            ReadRows(strFileName, bytes, s_columns, static () => new AchievementTitleTableData(), r =>
            {
                r.DicReward = new Dictionary<emSexType, Dictionary<uint, int>>
                {
                    [r.Male] = Rewards(r, r.MaleRewardList, r.MaleRewardNumList),
                };
                r.DicReward[r.Female] = Rewards(r, r.FemaleRewardList, r.FemaleRewardNumList);
                Put(r.Id, r);
            });
        }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>
    /// Pairs items and counts by position up to the shorter list: three items with two counts log
    /// one skipped item and yield two entries, while surplus counts are dropped without a log. An
    /// item id listed twice keeps its last count.
    /// </summary>
    private static Dictionary<uint, int> Rewards(AchievementTitleTableData row, List<uint> items, List<int> counts)
    {
        if (counts.Count < items.Count) GameDebugLog.LogWarning("achievement_chenghao_data row " + row.Id + ": " + (items.Count - counts.Count) + " reward items without a count, skipped");
        var set = new Dictionary<uint, int>();
        for (int i = 0; i < Math.Min(items.Count, counts.Count); i++) set[items[i]] = counts[i];
        return set;
    }
}
