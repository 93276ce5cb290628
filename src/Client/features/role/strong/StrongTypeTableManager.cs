/*
 * Loads the category sheet into rows keyed by Id through header-matched setters, and picks the
 * leading category by scanning them.
 */
namespace Client;

/// <summary>"strong_type_data": the guide's categories.</summary>
[FeatureFace]
public sealed class StrongTypeTableManager : GameConfigurationManager<StrongTypeTableManager, StrongTypeTableData>
{
    private static readonly TableColumns<StrongTypeTableData> s_columns = new()
    {
        { "变强编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "变强类型", (r, v) => r.Pub_StrongType = (StrongType)CommonFunc.ToSafeByte(v) },
        { "排序", (r, v) => r.Order = CommonFunc.ToSafeUint32(v) },
        { "文字说明", (r, v) => r.Content = v },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        // Load completion is reported from finally, so a failed read is still counted while its
        // exception travels on.
        try { LoadRows(strFileName, bytes, s_columns, static () => new StrongTypeTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The category ordered first (the last such row in table order); <see cref="StrongType.Stronger"/> when none is.</summary>
    public StrongType GetTypeByFirst()
    {
        var type = StrongType.Stronger;
        // Only an Order of exactly 1 counts: orders 2, 1, 3 give the second row's type, while 2, 3
        // leave the default.
        foreach (var (_, row) in ObjectsSet)
            if (row.Order == 1) type = row.Pub_StrongType;
        return type;
    }
}
