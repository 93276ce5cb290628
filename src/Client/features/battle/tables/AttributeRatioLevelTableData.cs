namespace Client;

/// <summary>A row of the ratio level table "propLv_data": the thresholds each stat kind must reach for this level.</summary>
public sealed class AttributeRatioLevelTableData : ConfigTableDataBase
{
    /// <summary>The ratio level (the key).</summary>
    public uint Level;

    /// <summary>Threshold per stat kind; a kind without a cell is absent.</summary>
    public Dictionary<AttributeRatioLevelType, float> AttributeDic = new();
}
