namespace Client;

/// <summary>A row of "boss_const_data": one world-boss constant, its value typed by the row's letter.</summary>
public sealed class WorldBossConstTableData
{
    public uint Id;
    public string Describe = string.Empty;

    /// <summary>The value's type letter: I integer, S text, E list of integers, F float.</summary>
    public string Type = string.Empty;

    /// <summary>The value as its letter reads it (int, string, List of int, float); none for another letter.</summary>
    public object? Value;
}

/// <summary>
/// "boss_const_data": the world boss's constants. The value cell is read by the type letter already
/// read from its row, so a file must put "类型" before "常量值"; a value ahead of its type stays empty.
/// </summary>
public sealed class WorldBossConstTableManager : GameConfigurationManager<WorldBossConstTableManager, WorldBossConstTableData>
{
    public const uint HeartenPrices = 10002, HeartenMax = 10003, HeartenBonus = 10004, RevivePrices = 10005;

    private static readonly TableColumns<WorldBossConstTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "描述", (r, v) => r.Describe = CommonFunc.ToSafeString(v) },
        { "类型", (r, v) => r.Type = CommonFunc.ToSafeString(v) },
        { "常量值", (r, v) => r.Value = Typed(r.Type, v) },
    };

    private static object? Typed(string type, string cell) => type switch
    {
        "I" => CommonFunc.ToSafeInt32(cell),
        "S" => cell,
        "E" => CommonFunc.ToListInt(cell),
        "F" => CommonFunc.ToSafeFloat(cell, 0f),
        _ => null,
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new WorldBossConstTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    public int IntValue(uint id) => TryGetValue(id, out var row) && row.Value is int v ? v : 0;

    public float FloatValue(uint id) => TryGetValue(id, out var row) && row.Value is float v ? v : 0f;

    public IReadOnlyList<int> ListValue(uint id) => TryGetValue(id, out var row) && row.Value is List<int> v ? v : [];

    /// <summary>The price at <paramref name="index"/> of a price list; the last price past its end, 0 for an empty list.</summary>
    public int Price(uint id, uint index)
    {
        var prices = ListValue(id);
        if (prices.Count == 0) return 0;
        return prices[(int)Math.Min(index, (uint)prices.Count - 1)];
    }
}
