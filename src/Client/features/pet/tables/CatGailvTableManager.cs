/*
 * Loads the attraction rows by mapping each column heading to a field setter and keying the
 * finished rows by their own id.
 */
namespace Client;

/// <summary>The cats' attraction chances ("cat_gailv_data"), loaded for look-up by id.</summary>
public sealed class CatGailvTableManager : GameConfigurationManager<CatGailvTableManager, CatGailvTableData>
{
    /// <summary>
    /// Cats and chances come from two separate list columns, and no step here compares their
    /// lengths.
    /// </summary>
    private static readonly TableColumns<CatGailvTableData> s_columns = new()
    {
        { "编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "排序", (r, v) => r.sort = CommonFunc.ToSafeUint32(v) },
        { "食物", (r, v) => r.catFood = CommonFunc.ToSafeUint32(v) },
        { "玩具", (r, v) => r.catToy = CommonFunc.ToSafeUint32(v) },
        { "吸引猫咪", (r, v) => r.catKinds = CommonFunc.ToListUint(v) },
        { "吸引概率", (r, v) => r.statistics = CommonFunc.ToListUint(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // Completion is reported even when loading throws.
        try { LoadRows(strFileName, bytes, s_columns, static () => new CatGailvTableData(), static r => r.id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
