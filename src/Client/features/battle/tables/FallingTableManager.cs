namespace Client;

/// <summary>One possible drop: the item, how many and the chance.</summary>
[FeatureFace]
public sealed class FallingData
{
    public int FallingItemId;
    public uint FallingItemNum;
    public float FallingProb;
}

/// <summary>A drop given on the first clear: the item and how many.</summary>
[FeatureFace]
public sealed class FirstFallingData
{
    public uint FirstFallingItemId;
    public uint FirstFallingItemNum;
}

/// <summary>A drop group of "monster_drop_data": its draws, possible drops and first-clear drops (a repeated item keeps its last entry).</summary>
[FeatureFace]
public sealed class FallingTableData
{
    public uint DropId;
    public uint Num;
    public List<int> ItemIds = new();
    public List<uint> ItemCounts = new();
    public List<float> ItemChances = new();
    public List<uint> FirstItemIds = new();
    public List<uint> FirstItemCounts = new();
    public Dictionary<int, FallingData> dicDrop = new();
    public Dictionary<uint, FirstFallingData> dicFirstDrop = new();
}

/// <summary>"monster_drop_data": drop groups by id; lists of unequal length give no entries (logged), the row stays.</summary>
[FeatureFace]
public sealed class FallingTableManager : GameConfigurationManager<FallingTableManager, FallingTableData>
{
    private static readonly TableColumns<FallingTableData> s_columns = Columns();

    private static TableColumns<FallingTableData> Columns()
    {
        var c = new TableColumns<FallingTableData>();
        c.AddUint("掉落编号", (r, v) => r.DropId = v);
        c.AddUint("随机次数", (r, v) => r.Num = v);
        c.AddListInt("掉落物品", (r, v) => r.ItemIds = v);
        c.AddListUint("掉落数量", (r, v) => r.ItemCounts = v);
        c.AddListFloat("掉落几率", (r, v) => r.ItemChances = v);
        c.AddListUint("首次必掉", (r, v) => r.FirstItemIds = v);
        c.AddListUint("首次必掉数量", (r, v) => r.FirstItemCounts = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FallingTableData(), static r =>
            {
                if (r.ItemIds.Count != r.ItemCounts.Count || r.ItemIds.Count != r.ItemChances.Count)
                    GameDebugLog.LogError("掉落列表长度不匹配,请策划检查!");
                else
                    for (int i = 0; i < r.ItemIds.Count; i++)
                        r.dicDrop[r.ItemIds[i]] = new FallingData { FallingItemId = r.ItemIds[i], FallingItemNum = r.ItemCounts[i], FallingProb = r.ItemChances[i] };
                if (r.FirstItemIds.Count != r.FirstItemCounts.Count)
                    GameDebugLog.LogError("掉落表首次掉落列表长度不匹配,请策划检查!");
                else
                    for (int i = 0; i < r.FirstItemIds.Count; i++)
                        r.dicFirstDrop[r.FirstItemIds[i]] = new FirstFallingData { FirstFallingItemId = r.FirstItemIds[i], FirstFallingItemNum = r.FirstItemCounts[i] };
                return r.DropId;
            });
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
