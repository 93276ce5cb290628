namespace Client;

/// <summary>"propLv_data": the ratio levels by level, and the level a secondary stat has reached.</summary>
[FeatureFace]
public sealed class AttributeRatioLevelTableManager : GameConfigurationManager<AttributeRatioLevelTableManager, AttributeRatioLevelTableData>
{
    private static readonly TableColumns<AttributeRatioLevelTableData> s_columns = new()
    {
        { "数值等级", (r, v) => r.Level = CommonFunc.ToSafeUint32(v) },
        { "命中值", (r, v) => r.AttributeDic[AttributeRatioLevelType.Hit] = CommonFunc.ToSafeFloat(v) },
        { "闪避值", (r, v) => r.AttributeDic[AttributeRatioLevelType.Dodge] = CommonFunc.ToSafeFloat(v) },
        { "暴击值", (r, v) => r.AttributeDic[AttributeRatioLevelType.CrticalStrike] = CommonFunc.ToSafeFloat(v) },
        { "抗暴值", (r, v) => r.AttributeDic[AttributeRatioLevelType.Fortitude] = CommonFunc.ToSafeFloat(v) },
        { "会心值", (r, v) => r.AttributeDic[AttributeRatioLevelType.CrticalStrikeHurt] = CommonFunc.ToSafeFloat(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AttributeRatioLevelTableData(), static r => r.Level);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>
    /// The ratio level a stat value has reached. Rows 1 up to the last are tried in key order; the
    /// first whose threshold for the kind is above the value ends the search with the level of the
    /// last row reached before it (0 when none). A value at or above the top threshold keeps the
    /// top level; a table of fewer than two rows, or a kind without thresholds, gives 0. Rows
    /// missing a key or a threshold for the kind are passed over: they are never reached.
    /// </summary>
    public uint GetLevel(AttributeRatioLevelType levelType, float attribute)
    {
        int count = Count;
        if (count < 2) return 0;
        uint reached = 0;
        for (uint k = 1; k < count; k++)
        {
            if (!TryGetValue(k, out var row) || !row.AttributeDic.TryGetValue(levelType, out float threshold)) continue;
            if (threshold > attribute) return reached;
            reached = row.Level;
        }
        // past the top threshold the stat keeps the top level: falling back to 0 there would rate the
        // strongest hit, dodge or critical values below the weakest
        return reached;
    }
}
