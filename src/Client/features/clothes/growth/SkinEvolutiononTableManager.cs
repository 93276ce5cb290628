namespace Client;

/// <summary>"dressQh_jj_data": the quality advances of clothes by id, in the file's order; a later row of one key replaces the earlier.</summary>
public sealed class SkinEvolutiononTableManager : GameConfigurationManager<SkinEvolutiononTableManager, SkinEvolutiononTableData>
{
    private static readonly TableColumns<SkinEvolutiononTableData> s_columns = Columns();

    private static TableColumns<SkinEvolutiononTableData> Columns()
    {
        var c = new TableColumns<SkinEvolutiononTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("品质", (r, v) => r.QualityDescribe = v);
        c.AddByte("品质类型", (r, v) => r.Quality = (SkinQualityType)v);
        c.AddListUint("进阶需要材料", (r, v) => r.NeedItemIdList = v);
        c.AddListUint("进阶需要材料数量", (r, v) => r.NeedItemNumberList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new SkinEvolutiononTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
