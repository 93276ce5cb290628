namespace Client;

/// <summary>"dress_type_data": the fashion attributes' names and pictures by id, in the file's order; a later row of one key replaces the earlier.</summary>
public sealed class SkinAttributeTypeTableManager : GameConfigurationManager<SkinAttributeTypeTableManager, SkinAttributeTypeTableData>
{
    private static readonly TableColumns<SkinAttributeTypeTableData> s_columns = Columns();

    private static TableColumns<SkinAttributeTypeTableData> Columns()
    {
        var c = new TableColumns<SkinAttributeTypeTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("属性名", (r, v) => r.Name = v);
        c.Add("图片名", (r, v) => r.IconName = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new SkinAttributeTypeTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
