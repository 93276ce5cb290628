namespace Client;

// Stand-ins of the growth-guide tables until the role feature lands: rows typed as the
// guide rows read them.
[FeatureFace]

public sealed class StrongTypeTableData
{
    public uint Id;
    public StrongType Pub_StrongType;
    public uint Order;
    public string Content = string.Empty;
}
[FeatureFace]

public sealed class StrongTableData
{
    public uint Id;
    public StrongType Pub_StrongType;
    public uint Order;
    public uint Lv;
    public string IconId = string.Empty;
    public string Describe1 = string.Empty;
    public string Describe2 = string.Empty;
    public TaskTargrType Pub_TaskTargrType;
    public uint Jump;
}

public sealed class StrongCombatValueTableData
{
    public uint Id;
    public uint StrongTableId;
    public uint Lv;
    public uint MaximumCombatValue;
}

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
        try { LoadRows(strFileName, bytes, s_columns, static () => new StrongTypeTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}

/// <summary>"strong_data": the guide's advice entries.</summary>
[FeatureFace]
public sealed class StrongTableManager : GameConfigurationManager<StrongTableManager, StrongTableData>
{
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
        try { LoadRows(strFileName, bytes, s_columns, static () => new StrongTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The smallest level among the entries of a category; 0 when it has none.</summary>
    public uint GetLowestLvByType(StrongType type)
    {
        uint lowest = 0;
        foreach (var (_, row) in ObjectsSet)
            if (row.Pub_StrongType == type && (lowest == 0 || row.Lv < lowest)) lowest = row.Lv;
        return lowest;
    }
}

/// <summary>"strong_zl_data": the recommended combat power of an advice entry by player level.</summary>
[FeatureFace]
public sealed class StrongCombatValueTableManager : GameConfigurationManager<StrongCombatValueTableManager, StrongCombatValueTableData>
{
    private static readonly TableColumns<StrongCombatValueTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "变强编号", (r, v) => r.StrongTableId = CommonFunc.ToSafeUint32(v) },
        { "等级", (r, v) => r.Lv = CommonFunc.ToSafeUint32(v) },
        { "最大战力", (r, v) => r.MaximumCombatValue = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new StrongCombatValueTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The level's total: for each advice entry the value of its last row (file order) not above <paramref name="lv"/>, added up.</summary>
    public uint GetAllRecCombatValueByLv(uint lv)
    {
        var last = new Dictionary<uint, uint>();
        foreach (var (_, row) in ObjectsSet)
            if (row.Lv <= lv) last[row.StrongTableId] = row.MaximumCombatValue;
        uint total = 0;
        foreach (var v in last.Values) total = unchecked(total + v);
        return total;
    }

    /// <summary>The value of the last row of the entry (file order) whose level is not above <paramref name="lv"/>, stopping at the first above it; 0 when none.</summary>
    public uint GetCombatValueByLv(uint strongTableId, uint lv)
    {
        uint result = 0;
        foreach (var (_, row) in ObjectsSet)
        {
            if (row.StrongTableId != strongTableId) continue;
            if (row.Lv > lv) break;
            result = row.MaximumCombatValue;
        }
        return result;
    }
}
