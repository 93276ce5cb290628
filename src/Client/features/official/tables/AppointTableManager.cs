/*
 * Loads the appointment tasks into rows keyed by appointSerialNum. Columns ties each column title
 * to the field it fills, and Load passes that mapping to the inherited LoadRows.
 */
namespace Client;

/// <summary>"appoint_data": the appointment tasks by task number.</summary>
[FeatureFace]
public sealed class AppointTableManager : GameConfigurationManager<AppointTableManager, AppointTableData>
{
    /// <summary>
    /// Built once for the type and reused by each Load; the setters take the row as an argument, so
    /// the mapping holds no row data.
    /// </summary>
    private static readonly TableColumns<AppointTableData> s_columns = Columns();

    private static TableColumns<AppointTableData> Columns()
    {
        var c = new TableColumns<AppointTableData>();
        // This column supplies the key that Load picks out below.
        c.AddUint("编号", (r, v) => r.appointSerialNum = v);
        c.Add("委派名", (r, v) => r.appointName = v);
        c.Add("委派描述", (r, v) => r.appointDescribe = v);
        c.AddInt("委派任务等级", (r, v) => r.appointLevel = v);
        c.AddFloat("随机概率", (r, v) => r.randomProbability = v);
        c.AddInt("任务品质", (r, v) => r.taskQuality = v);
        c.AddInt("带头随从类型", (r, v) => r.leaderJob = v);
        c.AddListInt("带头随从品质", (r, v) => r.leaderQuality = v);
        c.AddListInt("带头需求随从个数", (r, v) => r.leaderNeedNum = v);
        c.AddInt("随从类型", (r, v) => r.servantJob = v);
        c.AddListInt("随从品质", (r, v) => r.servantQuality = v);
        c.AddListInt("需求随从个数", (r, v) => r.servantNumNeed = v);
        c.AddInt("委派时间", (r, v) => r.appointTime = v);
        c.AddListUint("奖励类型", (r, v) => r.awardTypicalList = v);
        c.AddListInt("奖励数量", (r, v) => r.awardNumList = v);
        c.Add("大图图标", (r, v) => r.bigImgName = v);
        c.Add("小图图标", (r, v) => r.smallImgName = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new AppointTableData(), static r => r.appointSerialNum);
        }
        finally
        {
            // In finally so that the config loader is told this table is done even when reading
            // throws; the exception still reaches the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
