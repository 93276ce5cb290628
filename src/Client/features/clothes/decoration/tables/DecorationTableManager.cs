namespace Client;

/// <summary>A decoration table row: its kind, the item that names it, its price and its effect.</summary>
[FeatureFace]
public sealed class DecorationTableData
{
    public uint Id;
    public emDecorationType EmDecorationType;
    public uint ItemId;
    public string ItemName = string.Empty;
    public MoneyType MoneyType;
    public uint Price;
    public string EffectName = string.Empty;

    /// <summary>Loaded with the row; nothing reads it.</summary>
    public System.Numerics.Vector3 Position;
}

/// <summary>"beijing_data", the decoration table; a later row of one id replaces the earlier.</summary>
[FeatureFace]
public sealed class DecorationTableManager : GameConfigurationManager<DecorationTableManager, DecorationTableData>
{
    private static readonly TableColumns<DecorationTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "类型", (r, v) => r.EmDecorationType = (emDecorationType)CommonFunc.ToSafeByte(v) },
        { "道具编号", (r, v) => r.ItemId = CommonFunc.ToSafeUint32(v) },
        { "道具名称", (r, v) => r.ItemName = v },
        { "价格类型", (r, v) => r.MoneyType = (MoneyType)CommonFunc.ToSafeUint32(v) },
        { "价格", (r, v) => r.Price = CommonFunc.ToSafeUint32(v) },
        { "特效ID", (r, v) => r.EffectName = v },
        { "坐标", (r, v) => r.Position = CommonFunc.ToSafeVector3(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new DecorationTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The distinct effect names of the other rows of <paramref name="id"/>'s kind; empty when it has no row.</summary>
    public List<string> GetSameEmDecorationTypeOtherEffectName(uint id)
    {
        var names = new List<string>();
        if (!TryGetValue(id, out var own)) return names;
        foreach (var (other, row) in ObjectsSet)
            if (other != id && row.EmDecorationType == own.EmDecorationType && !names.Contains(row.EffectName)) names.Add(row.EffectName);
        return names;
    }
}
