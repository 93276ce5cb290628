namespace Client;

/// <summary>A row of "shijian_type_data": an event small type, one button under its class's tab.</summary>
public sealed class EventSmallClassifyTableData
{
    public uint smallTypeId;
    public string eventName = string.Empty;
    public uint typeNum;
}

/// <summary>"shijian_type_data": the event small types by id.</summary>
public sealed class EventSmallClassifyTableManager : GameConfigurationManager<EventSmallClassifyTableManager, EventSmallClassifyTableData>
{
    private static readonly TableColumns<EventSmallClassifyTableData> s_columns = Columns();

    private static TableColumns<EventSmallClassifyTableData> Columns()
    {
        var c = new TableColumns<EventSmallClassifyTableData>();
        c.AddUint("编号", (r, v) => r.smallTypeId = v);
        c.Add("名称", (r, v) => r.eventName = v);
        c.AddUint("小类型", (r, v) => r.typeNum = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new EventSmallClassifyTableData(), static r => r.smallTypeId);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The id of the first small type with this number; 0 when none has it.</summary>
    public uint GetSmallTypeIdByTypeNum(uint type)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.typeNum == type) return row.smallTypeId;
        return 0;
    }
}
