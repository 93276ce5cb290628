/*
 * Reads the red-envelope table into rows keyed by HongbaoId. Columns ties each header text to the
 * setter of one field, and Load hands that map to LoadRows together with a row factory and the key
 * selector.
 */
namespace Client;

/// <summary>A row of "gongdou_hb_data": one red-envelope size.</summary>
[FeatureFace]
public sealed class GongdouHongbaoData
{
    public uint HongbaoId;
    public uint HongBaoSize;
    public uint GradeNeeded;
    public uint MoneyRequest;
    public uint AdddGlamour;
    public List<uint> HongBaoLimit = new();
}

/// <summary>"gongdou_hb_data": the red envelopes by id.</summary>
[FeatureFace]
public sealed class HaremFightHongBaoTableManager : GameConfigurationManager<HaremFightHongBaoTableManager, GongdouHongbaoData>
{
    private static readonly TableColumns<GongdouHongbaoData> s_columns = Columns();

    private static TableColumns<GongdouHongbaoData> Columns()
    {
        var c = new TableColumns<GongdouHongbaoData>();
        c.AddUint("编号", (r, v) => r.HongbaoId = v);
        c.AddUint("红包大小", (r, v) => r.HongBaoSize = v);
        c.AddUint("需要官品", (r, v) => r.GradeNeeded = v);
        c.AddUint("消耗元宝", (r, v) => r.MoneyRequest = v);
        c.AddUint("获得魅力值", (r, v) => r.AdddGlamour = v);
        c.AddListUint("红包范围", (r, v) => r.HongBaoLimit = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new GongdouHongbaoData(), static r => r.HongbaoId);
        }
        finally
        {
            // Stands in a finally block so that the table is reported as done even when LoadRows
            // throws; the exception itself still goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
