/*
 * Turns the photo table's bytes into rows: a column map built once for the class ties each Chinese
 * heading to a field setter, Load hands that map to the inherited LoadRows, and OfType filters
 * what was loaded.
 */
namespace Client;

/// <summary>The table "photo_data" by id, in the file's order; a later row of one id replaces the earlier.</summary>
public sealed class PhotoDataTableManager : GameConfigurationManager<PhotoDataTableManager, PhotoDataTableData>
{
    private static readonly TableColumns<PhotoDataTableData> s_columns = BuildColumns();

    private static TableColumns<PhotoDataTableData> BuildColumns()
    {
        var c = new TableColumns<PhotoDataTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.Add("名称", (r, v) => r.name = CommonFunc.ToSafeString(v));
        // The cast checks nothing: a number without a PhotoType name stays in the row, and OfType
        // finds that row only when asked for the same number.
        c.AddByte("类型", (r, v) => r.photoType = (PhotoType)v);
        c.AddUint("排序", (r, v) => r.rank = v);
        c.Add("资源名称", (r, v) => r.resourceName = CommonFunc.ToSafeString(v));
        c.AddUint("图标", (r, v) => r.icon = v);
        c.AddUint("消耗银两", (r, v) => r.needSilver = v);
        c.AddUint("消耗元宝", (r, v) => r.needGold = v);
        c.AddUint("需要凤权等级", (r, v) => r.needVipLevel = v);
        c.AddUint("对应特效编号", (r, v) => r.specialEffectId = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally block calls OnOneCsvLoadOK even when LoadRows throws, and the exception
        // still reaches the caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new PhotoDataTableData(), static r => r.id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The rows of one kind, in the table's order.</summary>
    public List<PhotoDataTableData> OfType(PhotoType type) => ObjectsSet.Values.Where(r => r.photoType == type).ToList();
}
