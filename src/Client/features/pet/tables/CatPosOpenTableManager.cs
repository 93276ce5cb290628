/*
 * Turns the file's bytes into rows through a map from column title to setter, keyed by itemPos
 * rather than posId, and reports to GameDBConfig whether or not the parse succeeds.
 */
namespace Client;

/// <summary>The courtyard positions' opening ("cat_kaiqi_data") by position number, 1 to 5 in the first scene and 6 to 10 in the second.</summary>
public sealed class CatPosOpenTableManager : GameConfigurationManager<CatPosOpenTableManager, CatPosOpenTableData>
{
    private static readonly TableColumns<CatPosOpenTableData> s_columns = new()
    {
        { "道具位置", (r, v) => r.itemPos = CommonFunc.ToSafeUint32(v) },
        { "编号", (r, v) => r.posId = CommonFunc.ToSafeUint32(v) },
        { "开启类型", (r, v) => r.openType = CommonFunc.ToSafeUint32(v) },
        { "开启品级", (r, v) => r.grade = CommonFunc.ToSafeUint32(v) },
        { "需要VIP等级", (r, v) => r.vipLevel = CommonFunc.ToSafeUint32(v) },
        { "文字描述", (r, v) => r.describe = CommonFunc.ToSafeString(v) },
    };

    /// <summary>
    /// The key selector in Load returns itemPos, so the id title has to name that same column.
    /// Field initialisers run before this body, so s_columns already exists.
    /// </summary>
    static CatPosOpenTableManager() => s_columns.IdTitle = "道具位置";

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new CatPosOpenTableData(), static r => r.itemPos); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
