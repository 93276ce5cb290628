namespace Client;

/// <summary>"rank_type_data": the leaderboard's board types, also as the menu list in ascending order.</summary>
public sealed class RankTypeTableManager : GameConfigurationManager<RankTypeTableManager, RankTypeTableData>
{
    private static readonly TableColumns<RankTypeTableData> s_columns = Columns();

    /// <summary>Every row read, by ascending <see cref="RankTypeTableData.Order"/>; rows of one order keep their file order.</summary>
    public List<RankTypeTableData> RankTypeTableList { get; } = new();

    private static TableColumns<RankTypeTableData> Columns()
    {
        var c = new TableColumns<RankTypeTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddByte("本服跨服", (r, v) => r.ServerType = (ServerType)v);
        c.AddByte("排序", (r, v) => r.Order = v);
        c.Add("名称", (r, v) => r.Name = v);
        c.AddListUint("子榜", (r, v) => r.ListRankId = v);
        c.AddBool("是否显示", (r, v) => r.IsShow = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            RankTypeTableList.Clear();
            ReadRows(strFileName, bytes, s_columns, static () => new RankTypeTableData(), row =>
            {
                Put(row.Id, row);
                RankTypeTableList.Add(row);
            });
            // a stable sort: rows of one order stay in file order
            var sorted = RankTypeTableList.OrderBy(static r => r.Order).ToList();
            RankTypeTableList.Clear();
            RankTypeTableList.AddRange(sorted);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    public override void ClearTable()
    {
        base.ClearTable();
        RankTypeTableList.Clear();
    }
}
