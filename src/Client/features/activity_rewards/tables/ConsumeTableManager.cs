/*
 * Defines the consumption entry, its counting kinds and the manager that loads the entries by id.
 * Load creates a blank entry per row, lets the column setters fill it and stores it under the id
 * they set.
 */
namespace Client;

/// <summary>How a consumption entry counts.</summary>
public enum ConsumeType
{
    /// <summary>
    /// Numbering starts at 1, so an entry whose type was not set holds 0, which matches no member.
    /// </summary>
    SINGLE = 1,
    SUB = 2,
    DOUBLE = 3,
}

/// <summary>One consumption entry of "consume_data".</summary>
public sealed class ConsumeTableData
{
    public uint Id;
    public uint Reset;
    public ConsumeType ConsumeType;
    public List<uint> Consume = new();
    public uint Effect;
    public string Remark = string.Empty;
}

/// <summary>The consumption entries by id.</summary>
public sealed class ConsumeTableManager : GameConfigurationManager<ConsumeTableManager, ConsumeTableData>
{
    private static readonly TableColumns<ConsumeTableData> s_columns = Columns();

    private static TableColumns<ConsumeTableData> Columns()
    {
        var c = new TableColumns<ConsumeTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddUint("消费重置", (r, v) => r.Reset = v);
        // The cast accepts undefined numbers: a cell of 4 gives a ConsumeType equal to none of the
        // three members.
        c.AddUint("消耗类型", (r, v) => r.ConsumeType = (ConsumeType)v);
        c.AddListUint("消耗元宝", (r, v) => r.Consume = v);
        c.AddUint("影响值", (r, v) => r.Effect = v);
        c.Add("备注", (r, v) => r.Remark = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new ConsumeTableData(), static r => r.Id);
        }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }
}
