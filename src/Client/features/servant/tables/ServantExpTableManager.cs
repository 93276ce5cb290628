namespace Client;

/// <summary>"pcExp_lv_data": servant levels by level.</summary>
public sealed class ServantExpTableManager : GameConfigurationManager<ServantExpTableManager, ServantExpTableData>
{
    private static readonly TableColumns<ServantExpTableData> s_columns = Columns();

    private static TableColumns<ServantExpTableData> Columns()
    {
        var c = new TableColumns<ServantExpTableData>();
        c.AddUint("等级", (r, v) => r.Level = v);
        c.AddUint("升级所需经验", (r, v) => r.NeedExp = v);
        c.AddUint("对应上阵人数", (r, v) => r.BattlePeopleNumber = v);
        c.AddListUint("升级需要道具编号", (r, v) => r.ListNeedItemId = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new ServantExpTableData(), static r => r.Level);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The row's own item list for a level (callers must not change it); false and a new empty list beyond the table.</summary>
    public bool TryGetNeedItems(uint level, out List<uint> item)
    {
        if (TryGetValue(level, out var row))
        {
            item = row.ListNeedItemId;
            return true;
        }
        item = new List<uint>();
        return false;
    }
}
