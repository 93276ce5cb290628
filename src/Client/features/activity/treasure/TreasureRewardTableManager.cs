namespace Client;

/// <summary>"xunbao_award_data": the normal treasure hunt's tiers, in file order.</summary>
[FeatureFace]
public sealed class TreasureRewardTableManager : GameConfigurationManager<TreasureRewardTableManager, TreasureRewardData>
{
    private static readonly TableColumns<TreasureRewardData> s_columns = Columns();

    private static TableColumns<TreasureRewardData> Columns()
    {
        var c = new TableColumns<TreasureRewardData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.AddUint("顺序", (r, v) => r.sort = v);
        c.AddUint("次数", (r, v) => r.count = v);
        c.AddListUint("奖励", (r, v) => r.rewardItemList = v);
        c.AddListInt("数量", (r, v) => r.rewardItemCountList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new TreasureRewardData(), static r => r.id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row of that order number, or a new empty row.</summary>
    public TreasureRewardData GetDataBySort(uint sort)
    {
        foreach (var (_, r) in this)
            if (r.sort == sort) return r;
        return new TreasureRewardData();
    }

    /// <summary>The normal hunt's board and tiers: every slot row and every tier row in stored order.</summary>
    public static UpdateTreasureHuntingNormalData NewHunt(uint activityId)
    {
        var hunt = new UpdateTreasureHuntingNormalData { ActivityId = activityId };
        foreach (var (_, slot) in TreasureItemTabgleManager.Instance) hunt.TreasureItemDataList.Add(slot);
        foreach (var (_, tier) in Instance)
            hunt.TotalRewardList.Add(new TreasureTotalRewardData { totalCount = (int)tier.count, itemList = new List<uint>(tier.rewardItemList), itemCountList = new List<int>(tier.rewardItemCountList) });
        return hunt;
    }
}
