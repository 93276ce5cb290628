/*
 * Loads the activities by id and keeps a second view of them ordered by rank. Load fills the
 * dictionary first and then calls Sort, which builds ActivityList from it. The list is a snapshot:
 * a later change to the rows or their ranks shows there only after another Sort.
 */
namespace Client;

/// <summary>The activities ("activity_data") by id, and all of them in listing order.</summary>
[FeatureFace]
public sealed class ActivityTableManager : GameConfigurationManager<ActivityTableManager, ActivityTableData>
{
    private static readonly TableColumns<ActivityTableData> s_columns = Columns();

    private static TableColumns<ActivityTableData> Columns()
    {
        var c = new TableColumns<ActivityTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("活动名称", (r, v) => r.ActivityName = v);
        c.AddUint("服务器编号", (r, v) => r.ServerId = v);
        c.AddUint("渠道编号", (r, v) => r.ChannelId = v);
        c.Add("活动描述", (r, v) => r.ActivityDes = v);
        c.AddInt("显示区域", (r, v) => r.ShowArea = (ActivityShowArea)v);
        c.AddListUint("类别", (r, v) => r.TypeList = v.ConvertAll(static t => (ActivityTagType)t));
        c.AddUint("排序", (r, v) => r.Rank = v);
        c.AddByte("活动类型", (r, v) => r.ActivityType = (ActivityType)v);
        c.AddBool("活动有效性", (r, v) => r.Show = v);
        return c;
    }

    /// <summary>Every row, ascending by rank (rows of equal rank keep their file order).</summary>
    public List<ActivityTableData> ActivityList { get; private set; } = new();

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            // Sort must follow this call because it reads the stored rows; if reading throws, Sort
            // is skipped and ActivityList stays as it was.
            LoadRows(strFileName, bytes, s_columns, static () => new ActivityTableData(), static r => r.Id);
            Sort();
        }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>
    /// Builds a new list, so a caller holding the previous one keeps the old order.
    /// </summary>
    public void Sort() => ActivityList = this.Select(p => p.Value).OrderBy(r => r.Rank).ToList();
}
