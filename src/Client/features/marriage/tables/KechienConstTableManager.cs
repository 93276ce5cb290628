namespace Client;

/// <summary>"kechien_const_data": the bond's typed constants ("类型" must stand before "常量值").</summary>
public sealed class KechienConstTableManager : GameConfigurationManager<KechienConstTableManager, KechienConstTableData>
{
    private static readonly TableColumns<KechienConstTableData> s_columns = new()
    {
        { "编号", (r, v) => r.Id = CommonFunc.ToSafeUint32(v) },
        { "类型", (r, v) => r.Type = CommonFunc.ToSafeString(v) },
        { "常量值", (r, v) => r.SetValue(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new KechienConstTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The row's whole number when it exists and is of type "I", else 0.</summary>
    public uint GetUintValue(uint id) => TryGetValue(id, out var row) && row.Type == "I" ? row.UintValue : 0;

    /// <summary>The row's text when it exists, is of type "S" and is not empty, else the empty string.</summary>
    public string GetStringValue(uint id) => TryGetValue(id, out var row) && row.Type == "S" ? row.StringValue : string.Empty;
}
