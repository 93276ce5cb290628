namespace Client;

/// <summary>A row of "caiyi_spExp_data": the talent experience one fragment item gives.</summary>
public sealed class AccomplishmentDebrisExpTabelData
{
    public uint id;
    public uint debrisExp;
}

/// <summary>"caiyi_spExp_data": talent fragments by item id.</summary>
public sealed class AccomplishmentDebrisExpTabelManager : GameConfigurationManager<AccomplishmentDebrisExpTabelManager, AccomplishmentDebrisExpTabelData>
{
    private static readonly TableColumns<AccomplishmentDebrisExpTabelData> s_columns = Columns();

    private static TableColumns<AccomplishmentDebrisExpTabelData> Columns()
    {
        var c = new TableColumns<AccomplishmentDebrisExpTabelData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.AddUint("碎片经验", (r, v) => r.debrisExp = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AccomplishmentDebrisExpTabelData(), static r => r.id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The experience of one such item; 0 for an item without a row.</summary>
    public uint TryGetOneDerisExp(uint id) => TryGetValue(id, out var row) ? row.debrisExp : 0;
}
