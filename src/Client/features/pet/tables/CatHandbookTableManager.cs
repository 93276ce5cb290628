/*
 * Loads the handbook rows through a heading-to-setter map and keys them by the cat described, so a
 * cat's id leads straight to its entry.
 */
namespace Client;

/// <summary>The cat handbook ("cat_tujian_data") by the cat it describes.</summary>
[FeatureFace]
public sealed class CatHandbookTableManager : GameConfigurationManager<CatHandbookTableManager, CatHandbookTableData>
{
    /// <summary>
    /// The description is stored as the raw cell text, while the other columns pass through a
    /// CommonFunc conversion.
    /// </summary>
    private static readonly TableColumns<CatHandbookTableData> s_columns = new()
    {
        { "对应猫编号", (r, v) => r.mappId = CommonFunc.ToSafeUint32(v) },
        { "图鉴编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "排序", (r, v) => r.sort = CommonFunc.ToSafeUint32(v) },
        { "头像", (r, v) => r.head = CommonFunc.ToSafeString(v) },
        { "品种", (r, v) => r.variety = CommonFunc.ToSafeString(v) },
        { "偏好道具", (r, v) => r.loveProp = CommonFunc.ToSafeUint32(v) },
        { "偏好食物", (r, v) => r.loveFood = CommonFunc.ToSafeUint32(v) },
        { "介绍", (r, v) => r.catDiscription = v },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // The key is mappId, not id: entry 3 describing cat 12 is found under 12.
        try { LoadRows(strFileName, bytes, s_columns, static () => new CatHandbookTableData(), static r => r.mappId); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
