namespace Client;

/// <summary>"dressQh_lv_data": the experience a clothes level needs by id, in the file's order; a later row of one key replaces the earlier.</summary>
public sealed class UpgradeSkinTableManager : GameConfigurationManager<UpgradeSkinTableManager, UpgradeSkinTableData>
{
    private static readonly TableColumns<UpgradeSkinTableData> s_columns = Columns();

    private static TableColumns<UpgradeSkinTableData> Columns()
    {
        var c = new TableColumns<UpgradeSkinTableData>();
        c.AddUint("材料编号", (r, v) => r.Id = v);
        c.AddUint("升级需要经验", (r, v) => r.NeedExp = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new UpgradeSkinTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
