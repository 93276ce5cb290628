namespace Client;

/// <summary>A row of "shijian_data": an event class, one tab of the event list, with the small-type numbers under it.</summary>
public sealed class EventClassifyTableData
{
    public uint bigTypeId;
    public uint typeNum;
    public uint sortIndex;
    public string eventName = string.Empty;
    public List<uint> smallTypeGroup = new();
}

/// <summary>"shijian_data": the event classes by id, in the file's order.</summary>
public sealed class EventClassifyTableManager : GameConfigurationManager<EventClassifyTableManager, EventClassifyTableData>
{
    private static readonly TableColumns<EventClassifyTableData> s_columns = Columns();

    private static TableColumns<EventClassifyTableData> Columns()
    {
        var c = new TableColumns<EventClassifyTableData>();
        c.AddUint("编号", (r, v) => r.bigTypeId = v);
        c.AddUint("大类型", (r, v) => r.typeNum = v);
        c.AddUint("排序", (r, v) => r.sortIndex = v);
        c.Add("名称", (r, v) => r.eventName = v);
        c.AddListUint("小类型组", (r, v) => r.smallTypeGroup = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new EventClassifyTableData(), static r => r.bigTypeId);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The id of the first class (in the file's order) with this sort index; 0 when none has it.</summary>
    public uint GetBigIdBySortIndex(uint index)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.sortIndex == index) return row.bigTypeId;
        return 0;
    }
}
