namespace Client;

/// <summary>"dress_make_data": the clothes made from materials by id, in the file's order; a later row of one key replaces the earlier.</summary>
public sealed class SkinMakeTableManager : GameConfigurationManager<SkinMakeTableManager, SkinMakeTableData>
{
    private static readonly TableColumns<SkinMakeTableData> s_columns = Columns();

    private static TableColumns<SkinMakeTableData> Columns()
    {
        var c = new TableColumns<SkinMakeTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("衣服名", (r, v) => r.Name = v);
        c.Add("图标", (r, v) => r.Icon = v);
        c.AddBool("是否开放", (r, v) => r.Show = v);
        c.AddListUint("制作需要材料", (r, v) => r.NeedItemIdList = v);
        c.AddListUint("制作需要材料数量", (r, v) => r.NeedItemNumberList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new SkinMakeTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
