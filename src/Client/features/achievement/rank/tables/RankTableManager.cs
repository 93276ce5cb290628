/*
 * Reads the board table into rows kept by id, which the menu looks up for names and ids. The
 * column list ties each heading to the field it fills.
 */
namespace Client;

/// <summary>"rank_list_data": the boards by id.</summary>
public sealed class RankTableManager : GameConfigurationManager<RankTableManager, RankTableData>
{
    private static readonly TableColumns<RankTableData> s_columns = Columns();

    private static TableColumns<RankTableData> Columns()
    {
        var c = new TableColumns<RankTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("显示名称", (r, v) => r.Name = v);
        c.AddByte("数据类型", (r, v) => r.RankType = (emRankType)v);
        c.AddByte("刷新类型", (r, v) => r.ReFreshType = (ReFreshRankType)v);
        c.AddByte("刷新时间", (r, v) => r.Time = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new RankTableData(), static r => r.Id);
        }
        finally
        {
            // Reported in finally, so a file that fails to parse still counts as finished and the
            // loading count does not stall.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
