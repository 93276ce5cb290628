/*
 * Fills rows from the file's bytes by matching column titles to setters, with catPropId as the
 * key.
 */
namespace Client;

/// <summary>The toys' actions ("cat_dongzuo_data") by toy item, loaded for look-up.</summary>
public sealed class CatPropActionTableManager : GameConfigurationManager<CatPropActionTableManager, CatPropActionTableData>
{
    private static readonly TableColumns<CatPropActionTableData> s_columns = new()
    {
        { "编号", (r, v) => r.catPropId = CommonFunc.ToSafeUint32(v) },
        { "玩具", (r, v) => r.catPropName = CommonFunc.ToSafeString(v) },
        { "对应动作", (r, v) => r.catAction = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // The completion call stands in a finally block, so a row that fails to parse does not
        // keep GameDBConfig from hearing about this file.
        try { LoadRows(strFileName, bytes, s_columns, static () => new CatPropActionTableData(), static r => r.catPropId); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
