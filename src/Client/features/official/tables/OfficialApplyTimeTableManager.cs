/*
 * Loads the stages of the application period, keyed by OfficialApplyTimeID, through a column
 * mapping shared by all loads.
 */
namespace Client;

/// <summary>"guanpin_time_data": the application period's stages by id; loaded, read by no screen (the server checks the time).</summary>
public sealed class OfficialApplyTimeTableManager : GameConfigurationManager<OfficialApplyTimeTableManager, OfficialApplyTimeTableData>
{
    private static readonly TableColumns<OfficialApplyTimeTableData> s_columns = Columns();

    private static TableColumns<OfficialApplyTimeTableData> Columns()
    {
        var c = new TableColumns<OfficialApplyTimeTableData>();
        c.AddUint("编号", (r, v) => r.OfficialApplyTimeID = v);
        c.AddUint("报名阶段", (r, v) => r.OfficialApplyStage = v);
        // Both times are stored as plain text; nothing is parsed here, so a malformed time does
        // not fail at this point.
        c.Add("报名时间", (r, v) => r.OfficialApplyTime = v);
        c.Add("皇榜时间", (r, v) => r.OfficialApplyEndTime = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new OfficialApplyTimeTableData(), static r => r.OfficialApplyTimeID);
        }
        finally
        {
            // Runs even if LoadRows throws, so the count of finished tables still gets its signal
            // from this one.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
