namespace Client;

/// <summary>The kinds of chat bubbles.</summary>
public enum BubbleType : byte
{
    Owned = 1,
    Buy = 2,
    Activity = 3,
    Rests = 4,
}

/// <summary>One row of "qipao_data": a bubble by table id, its shown name, text colour, resource (sprite) id and price.</summary>
public sealed class BubbleDataTableData
{
    public uint bubbleDataId;
    public BubbleType bubbleDataType;
    public uint bubbleDataRank;
    public string showName = string.Empty;
    public string bubbleContentTextColor = string.Empty;
    public uint resourceName;
    public uint bubbleUseCurrency;
    public uint currencyNum;
    public string getWay = string.Empty;
}

/// <summary>"qipao_data": the chat bubbles by table id; chat rows look their colour up by resource id.</summary>
public sealed class BubbleDataTableManager : GameConfigurationManager<BubbleDataTableManager, BubbleDataTableData>
{
    public const string DefaultTextColor = "#000000FF";
    public const uint DefaultBubble = 10000;

    private static readonly TableColumns<BubbleDataTableData> s_columns = Columns();

    private static TableColumns<BubbleDataTableData> Columns()
    {
        var c = new TableColumns<BubbleDataTableData>();
        c.AddUint("气泡编号", (r, v) => r.bubbleDataId = v);
        c.AddByte("气泡类型", (r, v) => r.bubbleDataType = (BubbleType)v);
        c.AddUint("排序", (r, v) => r.bubbleDataRank = v);
        c.Add("显示名称", (r, v) => r.showName = v);
        c.Add("颜色", (r, v) => r.bubbleContentTextColor = v);
        c.AddUint("资源名称", (r, v) => r.resourceName = v);
        c.AddUint("购买消耗货币", (r, v) => r.bubbleUseCurrency = v);
        c.AddUint("消耗货币数量", (r, v) => r.currencyNum = v);
        c.Add("活动气泡获取方式描述", (r, v) => r.getWay = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new BubbleDataTableData(), static r => r.bubbleDataId);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The text colour of the first row, in the table's order, of that resource id; "#000000FF" when none.</summary>
    public string GetBubbleTextColor(uint bubbleId)
    {
        foreach (var (_, row) in this)
            if (row.resourceName == bubbleId) return row.bubbleContentTextColor;
        return DefaultTextColor;
    }

    /// <summary>The resource id of a table id; 10000 when the table has no such row.</summary>
    public uint GetBubbleIdByID(uint id) => TryGetValue(id, out var row) ? row.resourceName : DefaultBubble;
}

/// <summary>One row of "qipao_type_data".</summary>
public sealed class BubbleTypeTableData
{
    public uint id;
    public BubbleType bubbleType;
    public uint bubbleRank;
    public string bubbleClassify = string.Empty;
}

/// <summary>"qipao_type_data": the bubble kinds; loaded with the others, read by no other code.</summary>
public sealed class BubbleTypeTableManager : GameConfigurationManager<BubbleTypeTableManager, BubbleTypeTableData>
{
    private static readonly TableColumns<BubbleTypeTableData> s_columns = Columns();

    private static TableColumns<BubbleTypeTableData> Columns()
    {
        var c = new TableColumns<BubbleTypeTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.AddByte("类型", (r, v) => r.bubbleType = (BubbleType)v);
        c.AddUint("排序", (r, v) => r.bubbleRank = v);
        c.Add("分类", (r, v) => r.bubbleClassify = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new BubbleTypeTableData(), static r => r.id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
