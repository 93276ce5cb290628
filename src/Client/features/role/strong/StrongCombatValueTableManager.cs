namespace Client;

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
