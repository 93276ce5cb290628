namespace Client;

/// <summary>
/// "lvUp_open": which functions open at which player level. Rows are keyed by <c>Level</c> (a later
/// row of the same level replaces the earlier one); the lookups walk the rows in file order.
/// </summary>
public sealed class AllFunctionOpenTableManager : GameConfigurationManager<AllFunctionOpenTableManager, AllFunctionOpenTableData>
{
    private static readonly TableColumns<AllFunctionOpenTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "等级", (r, v) => r.Level = CommonFunc.ToSafeUint32(v) },
        { "开放功能id", (r, v) => r.ListFunctinEntranceId = CommonFunc.ToListUint(v) },
        { "功能等级限制", (r, v) => r.Restriction = CommonFunc.ToSafeUint32(v) },
        { "功能描述", (r, v) => r.Describe = CommonFunc.ToSafeString(v) },
        { "即将开放", (r, v) => r.Activation = CommonFunc.ToListUint(v) },
        { "新手引导ID", (r, v) => r.GuideId = CommonFunc.ToSafeUint32(v) },
        { "功能预览id", (r, v) => r.FunctionPreviewId = CommonFunc.ToSafeUint32(v) },
        { "功能预览图标", (r, v) => r.FunctionPreviewIconName = CommonFunc.ToSafeString(v) },
        { "功能预览图片", (r, v) => r.FunctionPreviewImgName = CommonFunc.ToSafeString(v) },
        { "功能预览图片描述", (r, v) => r.FunctionPreviewDecribtion = CommonFunc.ToSafeString(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AllFunctionOpenTableData(), static r => r.Level);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row whose <c>Restriction</c> is <paramref name="restriction"/>.</summary>
    public bool TryGetOpenTable(uint restriction, out AllFunctionOpenTableData? data) =>
        (data = First(r => r.Restriction == restriction)) != null;

    /// <summary>The level of the first row that starts guide <paramref name="guideId"/>; 0 when none.</summary>
    public uint GetGuideLevel(uint guideId) => First(r => r.GuideId == guideId)?.Level ?? 0;

    /// <summary>The first row of level <paramref name="lv"/>.</summary>
    public bool TryGetValueByLv(uint lv, out AllFunctionOpenTableData? data) => (data = First(r => r.Level == lv)) != null;

    /// <summary>
    /// Only when a row of level <paramref name="lv"/> + 1 exists: the first row from that level on
    /// that has a function preview.
    /// </summary>
    public bool TryGetNextFunctionPreview(uint lv, out AllFunctionOpenTableData? data)
    {
        data = null;
        if (lv == uint.MaxValue || !ContainsKey(lv + 1)) return false;
        return (data = First(r => r.Level >= lv + 1 && r.FunctionPreviewId != 0)) != null;
    }

    /// <summary>Whether any level opens the function entrance <paramref name="entranceId"/>.</summary>
    public bool IsOpenFunction(uint entranceId) => First(r => r.ListFunctinEntranceId.Contains(entranceId)) != null;

    private AllFunctionOpenTableData? First(Func<AllFunctionOpenTableData, bool> match)
    {
        foreach (var (_, row) in ObjectsSet)
            if (match(row)) return row;
        return null;
    }
}
