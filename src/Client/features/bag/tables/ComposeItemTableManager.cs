/*
 * Turns the recipe table's rows into typed records and finds the recipes of one compose type by
 * scanning them, so a lookup has rows to find only after Load has run.
 */
namespace Client;

/// <summary>The compose table "hecheng_data": recipes keyed by the product's item id.</summary>
[FeatureFace]
public sealed class ComposeItemTableManager : GameConfigurationManager<ComposeItemTableManager, ComposeItemTableData>
{
    /// <summary>
    /// Each setter parses one cell's text into its field. 材料 and 数量 fill separate lists paired by
    /// position: the second count belongs to the second material.
    /// </summary>
    private static readonly TableColumns<ComposeItemTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "道具名称", (r, v) => r.Name = v },
        { "序列", (r, v) => r.Index = CommonFunc.ToSafeUint32(v) },
        { "合成类型", (r, v) => r.ComposeType = (ComposeItemType)CommonFunc.ToSafeByte(v) },
        { "材料", (r, v) => r.NeedItemIdList = CommonFunc.ToListUint(v) },
        { "数量", (r, v) => r.NeedNumberList = CommonFunc.ToListUint(v) },
        { "增加亲密度", (r, v) => r.AddIntimacy = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new ComposeItemTableData(), static r => r.Id);
        }
        finally
        {
            // In the finally block, so the table is reported even when LoadRows throws; the
            // exception still reaches the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>A new list of the ids of every recipe of that type, in table order.</summary>
    public List<uint> GetIDByComposeType(ComposeItemType type)
    {
        var ids = new List<uint>();
        // Walks the whole table on each call; a type without recipes gives an empty list, not
        // null.
        foreach (var (id, row) in ObjectsSet)
            if (row.ComposeType == type) ids.Add(id);
        return ids;
    }
}
