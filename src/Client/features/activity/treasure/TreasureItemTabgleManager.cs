namespace Client;

/// <summary>"xunbao_data": the normal treasure hunt's board slots, in file order.</summary>
public sealed class TreasureItemTabgleManager : GameConfigurationManager<TreasureItemTabgleManager, TreasureItemData>
{
    private static readonly TableColumns<TreasureItemData> s_columns = Columns();

    private static TableColumns<TreasureItemData> Columns()
    {
        var c = new TableColumns<TreasureItemData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.AddUint("顺序", (r, v) => r.sort = v);
        c.AddUint("特效", (r, v) => r.effect = v);
        c.AddUint("奖励", (r, v) => r.itemId = v);
        c.AddInt("数量", (r, v) => r.itemCount = v);
        c.AddFloat("阻尼", (r, v) => r.damping = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new TreasureItemData(), static r => r.id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row, in stored order, of that order number.</summary>
    public bool TryGetDataBySort(uint sort, out TreasureItemData data)
    {
        foreach (var (_, r) in this)
            if (r.sort == sort) { data = r; return true; }
        data = null!;
        return false;
    }

    /// <summary>The first row of that order number, or a new empty row.</summary>
    public TreasureItemData GetDataBySort(uint sort) => TryGetDataBySort(sort, out var r) ? r : new TreasureItemData();
}
