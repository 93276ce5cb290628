namespace Client;

/// <summary>"paixi_impeach_data": the impeachment constants; the client reads the approvals needed (row 1005).</summary>
public sealed class FactionAccuseTableManager : GameConfigurationManager<FactionAccuseTableManager, FactionAccuseTableData>
{
    public const uint ApprovalsNeededRow = 1005;

    private static readonly TableColumns<FactionAccuseTableData> s_columns = Columns();

    private static TableColumns<FactionAccuseTableData> Columns()
    {
        var c = new TableColumns<FactionAccuseTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("描述", (r, v) => r.Describe = v);
        c.Add("类型", (r, v) => r.Type = v);
        // the value is read by the type already seen in the row: a type in a later column leaves it unset
        c.Add("常量值", (r, v) => r.Values = r.Type switch
        {
            "I" => CommonFunc.ToSafeUint32(v),
            "S" => v,
            "E" => CommonFunc.ToListUint(v),
            _ => null,
        });
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FactionAccuseTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The approvals an impeachment needs; 0 without its row.</summary>
    public uint ApprovalsNeeded() => TryGetValue(ApprovalsNeededRow, out var row) && row?.Values is uint n ? n : 0;
}
