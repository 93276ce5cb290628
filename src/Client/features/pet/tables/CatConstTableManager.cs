namespace Client;

/// <summary>The cat constants ("cat_const_data"); 10013 is the visits a day.</summary>
public sealed class CatConstTableManager : GameConfigurationManager<CatConstTableManager, CatConstTableData>
{
    public const uint DailyVisitsId = 10013;

    private static readonly TableColumns<CatConstTableData> s_columns = new()
    {
        { "编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "描述", (r, v) => r.discrip = CommonFunc.ToSafeString(v) },
        { "类型", (r, v) => r.type = CommonFunc.ToSafeString(v) },
        // the kind stands before the value in the file, so the row already holds it here
        { "常量值", (r, v) => r.constNum = r.type switch { "I" => CommonFunc.ToSafeUint32(v), "E" => CommonFunc.ToListUint(v), _ => null } },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new CatConstTableData(), static r => r.id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
