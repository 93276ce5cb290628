/*
 * Turns the advice sheet into StrongTableData rows keyed by Id, matching each column header to a
 * setter, and answers level lookups by scanning those rows.
 */
namespace Client;

/// <summary>"strong_data": the guide's advice entries.</summary>
[FeatureFace]
public sealed class StrongTableManager : GameConfigurationManager<StrongTableManager, StrongTableData>
{
    /// <summary>
    /// Cells arrive as text; numbers and enum values go through the CommonFunc conversions, while
    /// icon and description texts are stored unchanged.
    /// </summary>
    private static readonly TableColumns<StrongTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "对应类型", (r, v) => r.Pub_StrongType = (StrongType)CommonFunc.ToSafeByte(v) },
        { "排序", (r, v) => r.Order = CommonFunc.ToSafeUint32(v) },
        { "显示等级", (r, v) => r.Lv = CommonFunc.ToSafeUint32(v) },
        { "图标", (r, v) => r.IconId = v },
        { "文字说明", (r, v) => r.Describe1 = v },
        { "描述", (r, v) => r.Describe2 = v },
        { "大类型", (r, v) => r.Pub_TaskTargrType = (TaskTargrType)CommonFunc.ToSafeUint32(v) },
        { "跳转", (r, v) => r.Jump = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // The finally block reports this table as loaded even when reading throws; the exception
        // still reaches the caller.
        try { LoadRows(strFileName, bytes, s_columns, static () => new StrongTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The smallest level among the entries of a category; 0 when it has none.</summary>
    public uint GetLowestLvByType(StrongType type)
    {
        // Zero means nothing found yet, so the first matching row is taken whatever its level.
        // Levels 30, 10, 20 give 30, then 10, then stay at 10.
        uint lowest = 0;
        foreach (var (_, row) in ObjectsSet)
            if (row.Pub_StrongType == type && (lowest == 0 || row.Lv < lowest)) lowest = row.Lv;
        return lowest;
    }
}
