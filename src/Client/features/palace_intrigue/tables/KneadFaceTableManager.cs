/*
 * Loads the reward bands of the face-tapping game and finds the band for a player's level. Load
 * fills the rows by id, and GetTableDataByLevel then walks them in their stored order, so the
 * order of the rows in the table is part of the result.
 */
namespace Client;

/// <summary>A row of "nielian_reward_data": the reward of players below its level gate.</summary>
[FeatureFace]
public sealed class KneadFaceTableData
{
    public uint id;
    public uint levelGate;
    public uint npcHp;
    public uint rewardItem;
    public List<uint> showCountRegion = new();
    public uint baseCount;
    public uint maxCount;
}

/// <summary>"nielian_reward_data": the face-tapping level bands, in file order.</summary>
[FeatureFace]
public sealed class KneadFaceTableManager : GameConfigurationManager<KneadFaceTableManager, KneadFaceTableData>
{
    private static readonly TableColumns<KneadFaceTableData> s_columns = Columns();

    private static TableColumns<KneadFaceTableData> Columns()
    {
        var c = new TableColumns<KneadFaceTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.AddUint("等级", (r, v) => r.levelGate = v);
        c.AddUint("血量", (r, v) => r.npcHp = v);
        c.AddUint("奖励道具", (r, v) => r.rewardItem = v);
        c.AddListUint("显示数量", (r, v) => r.showCountRegion = v);
        c.AddUint("基础数量", (r, v) => r.baseCount = v);
        c.AddUint("最大数量", (r, v) => r.maxCount = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new KneadFaceTableData(), static r => r.id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row in file order whose gate is above the level.</summary>
    public bool GetTableDataByLevel(uint level, out KneadFaceTableData? row)
    {
        // The gate is exclusive and the first match wins, so the gates must rise down the table.
        // With gates 10, 20 and 30, level 9 gets the first row and level 10 the second; level 30
        // gets null and the method returns false.
        row = this.Select(static p => p.Value).FirstOrDefault(r => r.levelGate > level);
        return row != null;
    }
}
