namespace Client;

/// <summary>
/// The gift-pack table "item_group_data". Rewards, counts and probabilities pair up position by
/// position; when the lists differ in length the pack keeps the shortest length and the row is logged.
/// </summary>
public sealed class ItemGroupTableManager : GameConfigurationManager<ItemGroupTableManager, ItemGroupTableData>
{
    private static readonly TableColumns<ItemGroupTableData> s_columns = new()
    {
        { "物品编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "名称", (r, v) => r.Name = v },
        { "奖励", (r, v) => r.ListReward = CommonFunc.ToListInt(v) },
        { "数量", (r, v) => r.ListNum = CommonFunc.ToListUint(v) },
        { "概率", (r, v) => r.ListProb = CommonFunc.ToListUint(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new ItemGroupTableData(), RowRead);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>Runs when every cell of a row is in: builds the entries, then keys the row.</summary>
    private static uint RowRead(ItemGroupTableData row)
    {
        int n = Math.Min(row.ListReward.Count, Math.Min(row.ListNum.Count, row.ListProb.Count));
        if (n != row.ListReward.Count || n != row.ListNum.Count || n != row.ListProb.Count)
            GameDebugLog.LogError("item_group_data: 物品组 " + row.Id + " 的奖励、数量、概率个数不一致 ("
                + row.ListReward.Count + ", " + row.ListNum.Count + ", " + row.ListProb.Count + ")，只取前 " + n + " 项");
        for (int k = 0; k < n; k++)
            row.DicItemGroup[(uint)k] = new ClearChapterAwardData(row.ListReward[k], row.ListNum[k], row.ListProb[k]);
        return row.Id;
    }
}
