namespace Client;

/// <summary>A row of "nielian_data": one face-tapping constant, its value typed by the row's letter.</summary>
public sealed class KneadFaceConstTableData
{
    public uint id;
    public string describe = string.Empty;

    /// <summary>I unsigned integer, F float, S text, E list of unsigned integers.</summary>
    public string type = string.Empty;

    public object? value;
}

/// <summary>
/// "nielian_data": the face-tapping constants. The value cell is read by the type letter already read
/// from its row, so "类型" stands left of "常量值"; a value ahead of its type, or of another letter, stays empty.
/// </summary>
[FeatureFace]
public sealed class KneadFaceConstTableManager : GameConfigurationManager<KneadFaceConstTableManager, KneadFaceConstTableData>
{
    public const uint OpponentFirstLine = 10008, OpponentHurtLine = 10009, OpponentBadlyHurtLine = 10010;
    public const uint ActivityTimeLimit = 20000, CountPrices = 20002;

    private static readonly TableColumns<KneadFaceConstTableData> s_columns = new()
    {
        { "编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "描述", (r, v) => r.describe = CommonFunc.ToSafeString(v) },
        { "类型", (r, v) => r.type = CommonFunc.ToSafeString(v) },
        { "常量值", (r, v) => r.value = Typed(r.type, v) },
    };

    private static object? Typed(string type, string cell) => type switch
    {
        "I" => CommonFunc.ToSafeUint32(cell),
        "F" => CommonFunc.ToSafeFloat(cell, 0f),
        "S" => cell,
        "E" => CommonFunc.ToListUint(cell),
        _ => null,
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new KneadFaceConstTableData(), static r => r.id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    public uint GetUintValue(uint id) => TryGetValue(id, out var row) && row.type == "I" && row.value is uint v ? v : 0;

    public float GetFloatValue(uint id) => TryGetValue(id, out var row) && row.type == "F" && row.value is float v ? v : 0f;

    public string GetStringValue(uint id) => TryGetValue(id, out var row) && row.type == "S" && row.value is string { Length: > 0 } v ? v : string.Empty;

    /// <summary>The stored list itself; a new empty list when the constant is missing or no list.</summary>
    public List<uint> GetListUintValue(uint id) => TryGetValue(id, out var row) && row.type == "E" && row.value is List<uint> v ? v : new List<uint>();
}
