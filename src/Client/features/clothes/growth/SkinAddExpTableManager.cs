namespace Client;

/// <summary>"dressQh_exp_data": the experience a levelling material gives by id, in the file's order; a later row of one key replaces the earlier.</summary>
public sealed class SkinAddExpTableManager : GameConfigurationManager<SkinAddExpTableManager, SkinAddExpTableData>
{
    private static readonly TableColumns<SkinAddExpTableData> s_columns = Columns();

    private static TableColumns<SkinAddExpTableData> Columns()
    {
        var c = new TableColumns<SkinAddExpTableData>();
        c.AddUint("材料编号", (r, v) => r.Id = v);
        c.AddUint("升级需要经验", (r, v) => r.AddExp = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new SkinAddExpTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
