namespace Client;

/// <summary>"dressQh_gm_data": the resonance levels of worn pieces by id, in the file's order; a later row of one key replaces the earlier.</summary>
public sealed class SkinResonateTableManager : GameConfigurationManager<SkinResonateTableManager, SkinResonateTableData>
{
    private static readonly TableColumns<SkinResonateTableData> s_columns = Columns();

    private static TableColumns<SkinResonateTableData> Columns()
    {
        var c = new TableColumns<SkinResonateTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddUint("共鸣等级", (r, v) => r.ResonateLevel = v);
        c.AddUint("共鸣时装数量", (r, v) => r.ResonateCount = v);
        c.AddListUint("增加属性编号", (r, v) => r.AttributeIdList = v);
        c.AddListUint("增加属性数量", (r, v) => r.AttributeNumberList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new SkinResonateTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
