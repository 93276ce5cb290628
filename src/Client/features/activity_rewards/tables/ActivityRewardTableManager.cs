/*
 * Loads reward tiers and groups them by activity. Each row fills a temporary Line through the
 * column setters; File then moves its tier into the record of the line's activity, creating that
 * record on first sight. The VIP getters read the grouped result, so they depend on Load having
 * run.
 */
namespace Client;

/// <summary>The activities' reward tiers ("activity_reward_data"), grouped by activity id.</summary>
[FeatureFace]
public sealed class ActivityRewardTableManager : GameConfigurationManager<ActivityRewardTableManager, ActivityRewardTableData>
{
    public const uint VipDayRewardActivityId = 132;

    private sealed class Line
    {
        public uint ActivityId;
        public readonly ActivityTypeRewardTableData Tier = new();
    }

    private static readonly TableColumns<Line> s_columns = Columns();

    private static TableColumns<Line> Columns()
    {
        var c = new TableColumns<Line> { IdTitle = "对应活动表编号" };
        c.AddUint("对应活动表编号", (l, v) => l.ActivityId = v);
        c.Add("活动描述", (l, v) => l.Tier.Describe = v);
        c.AddInt("子顺序", (l, v) => l.Tier.Sort = v);
        c.AddUint("条件值", (l, v) => l.Tier.Condition = v);
        c.AddListUint("活动奖励物品", (l, v) => l.Tier.RewardItemIdList = v);
        c.AddListUint("活动奖励数量", (l, v) => l.Tier.RewardItemNumberList = v);
        c.AddByte("凤权等级", (l, v) => l.Tier.Vip = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        // Rows go through File instead of being keyed one by one, since several rows can share an
        // activity id. The finally reports completion even when reading throws; the exception
        // still reaches the caller.
        try { ReadRows(strFileName, bytes, s_columns, static () => new Line(), File); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    private void File(Line line)
    {
        if (!TryGetValue(line.ActivityId, out var rewards)) Put(line.ActivityId, rewards = new ActivityRewardTableData { Id = line.ActivityId });
        // A repeated condition replaces the tier but keeps its first position: conditions 1, 2, 1
        // leave two tiers, with the third row's tier in front.
        rewards.DicActivityRewardType[line.Tier.Condition] = line.Tier;
    }

    /// <summary>The VIP daily reward's item ids by VIP level; empty without its activity's rows.</summary>
    public Dictionary<uint, List<uint>> GetVipRewardItemList() => VipTiers(static t => t.RewardItemIdList);

    /// <summary>The VIP daily reward's counts by VIP level; empty without its activity's rows.</summary>
    public Dictionary<uint, List<uint>> GetVipRewardItemCountList() => VipTiers(static t => t.RewardItemNumberList);

    /// <summary>
    /// The map is new on each call, but its lists are the table's own, so changing one changes the
    /// loaded tier.
    /// </summary>
    private Dictionary<uint, List<uint>> VipTiers(Func<ActivityTypeRewardTableData, List<uint>> pick)
    {
        var map = new Dictionary<uint, List<uint>>();
        if (TryGetValue(VipDayRewardActivityId, out var rewards))
            foreach (var (condition, tier) in rewards.DicActivityRewardType) map[condition] = pick(tier);
        return map;
    }
}
