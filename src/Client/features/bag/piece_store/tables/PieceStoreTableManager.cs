/*
 * Reads the piece store's table into rows keyed by their Id, the number that a PieceData carries
 * as its ExchangeId. Columns ties each column header to the field it fills, and Load passes that
 * map to the inherited LoadRows together with the row factory and the key. The screen then looks
 * rows up for the item to draw and the currency to charge.
 */
namespace Client;

/// <summary>A row of "sp_duihuan_data": one goods the piece store may offer.</summary>
public sealed class PieceStoreTableData
{
    public uint Id;
    public ExchangeCycle ExchangeCycle;
    public uint Order;
    public uint ExchangeCount;
    public uint PieceId;
    public uint PieceNum;
    public uint ExchangeMoneyId;
    public uint ExchangePrice;
    public float RefreshProb;
}

/// <summary>"sp_duihuan_data": the goods the piece store's offers are drawn from.</summary>
public sealed class PieceStoreTableManager : GameConfigurationManager<PieceStoreTableManager, PieceStoreTableData>
{
    private static readonly TableColumns<PieceStoreTableData> s_columns = Columns();

    private static TableColumns<PieceStoreTableData> Columns()
    {
        var c = new TableColumns<PieceStoreTableData>();
        // The texts are the table's column headers and must match it exactly; the typed Add call
        // states how the column is read.
        c.AddUint("编号", (r, v) => r.Id = v);
        // The cast does not check the number, so a value outside the enum's named members would be
        // kept as it is.
        c.AddByte("兑换周期", (r, v) => r.ExchangeCycle = (ExchangeCycle)v);
        c.AddUint("顺序", (r, v) => r.Order = v);
        c.AddUint("兑换次数", (r, v) => r.ExchangeCount = v);
        c.AddUint("兑换道具", (r, v) => r.PieceId = v);
        c.AddUint("道具数量", (r, v) => r.PieceNum = v);
        c.AddUint("兑换货币", (r, v) => r.ExchangeMoneyId = v);
        c.AddUint("兑换价格", (r, v) => r.ExchangePrice = v);
        c.AddFloat("刷新概率", (r, v) => r.RefreshProb = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new PieceStoreTableData(), static r => r.Id);
        }
        finally
        {
            // Stands in the finally block so that this table is reported as done even if reading
            // it throws. The exception still goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
