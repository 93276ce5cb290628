/*
 * Loads the kinds of incense, keyed by incense id, through a column map that is built once and
 * reused by each Load.
 */
namespace Client;

/// <summary>"paixi_xiang_data": the three kinds of incense, by id.</summary>
public sealed class FactionIncenseTableManager : GameConfigurationManager<FactionIncenseTableManager, FactionIncenseTableData>
{
    private static readonly TableColumns<FactionIncenseTableData> s_columns = Columns();

    private static TableColumns<FactionIncenseTableData> Columns()
    {
        var c = new TableColumns<FactionIncenseTableData>();
        c.AddUint("香编号", (r, v) => r.incenseId = v);
        c.Add("名称", (r, v) => r.incenseName = v);
        // The price is this column and the next together: currencyNum units of the currency
        // currencyId.
        c.AddUint("消耗货币", (r, v) => r.currencyId = v);
        c.AddUint("货币数量", (r, v) => r.currencyNum = v);
        c.AddUint("增加灵气", (r, v) => r.addReikiValue = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FactionIncenseTableData(), static r => r.incenseId);
        }
        finally
        {
            // The finally block makes this call after a failed load too, without swallowing the
            // exception.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
