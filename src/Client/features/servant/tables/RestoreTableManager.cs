namespace Client;

/// <summary>A row of "rebirth_data": the cost of resetting a servant of one level.</summary>
public sealed class RestoreTableData
{
    /// <summary>The servant's level (the row key).</summary>
    public uint Level;
    public uint NeedItemId;
    public uint NeedItemNumber;
}

/// <summary>"rebirth_data": servant reset costs by the servant's level.</summary>
public sealed class RestoreTableManager : GameConfigurationManager<RestoreTableManager, RestoreTableData>
{
    private static readonly TableColumns<RestoreTableData> s_columns = Columns();

    private static TableColumns<RestoreTableData> Columns()
    {
        var c = new TableColumns<RestoreTableData>();
        c.AddUint("随从等级", (r, v) => r.Level = v);
        c.AddUint("消耗道具", (r, v) => r.NeedItemId = v);
        c.AddUint("消耗数量", (r, v) => r.NeedItemNumber = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new RestoreTableData(), static r => r.Level);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
