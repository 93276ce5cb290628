/*
 * Loads the sell values of pieces from a configuration table: Load gives the inherited LoadRows
 * the column map, a factory for empty rows and the id as the key of each row.
 */
namespace Client;

/// <summary>A row of "decompose_num_data": what one piece sells for.</summary>
public sealed class MergecardSellTableData
{
    public uint id;
    public uint cardlevel;
    public uint recycle;
}

/// <summary>"decompose_num_data": the sellable pieces by item id.</summary>
public sealed class MergecardSellTableManager : GameConfigurationManager<MergecardSellTableManager, MergecardSellTableData>
{
    /// <summary>
    /// Built once, when the type is initialised, and reused by each Load.
    /// </summary>
    private static readonly TableColumns<MergecardSellTableData> s_columns = Columns();

    private static TableColumns<MergecardSellTableData> Columns()
    {
        var c = new TableColumns<MergecardSellTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.AddUint("卡牌品质", (r, v) => r.cardlevel = v);
        c.AddUint("分解获得琉璃盏", (r, v) => r.recycle = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new MergecardSellTableData(), static r => r.id);
        }
        finally
        {
            // In a finally block, so it is called even when LoadRows throws; the exception still
            // reaches the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
