namespace Client;

/// <summary>"dress_pbType_data": the bonus of a clothes type by type, in the file's order; a later row of one key replaces the earlier.</summary>
public sealed class SkinTypeAdditionalTableManager : GameConfigurationManager<SkinTypeAdditionalTableManager, SkinTypeAdditionalTableData>
{
    private static readonly TableColumns<SkinTypeAdditionalTableData> s_columns = Columns();

    private static TableColumns<SkinTypeAdditionalTableData> Columns()
    {
        var c = new TableColumns<SkinTypeAdditionalTableData>();
        c.AddUint("类别", (r, v) => r.Type = v);
        c.AddFloat("加成", (r, v) => r.Additional = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new SkinTypeAdditionalTableData(), static r => r.Type); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
