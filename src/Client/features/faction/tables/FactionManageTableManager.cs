/*
 * Loads the faction posts with their rights and serves them by two routes. The inherited lookup
 * goes by post id, the key given to LoadRows, while GetFactionManagerByPowerGrade searches the
 * loaded rows by powerId. Both see only what Load has put in, so the table has to be loaded first.
 */
namespace Client;

/// <summary>"paixi_manage_data": the faction posts by id (1000 the ordinary member, 1003 the leader).</summary>
public sealed class FactionManageTableManager : GameConfigurationManager<FactionManageTableManager, FactionManageTableData>
{
    private static readonly TableColumns<FactionManageTableData> s_columns = Columns();

    private static TableColumns<FactionManageTableData> Columns()
    {
        var c = new TableColumns<FactionManageTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("职位名称", (r, v) => r.positionName = v);
        c.AddUint("权限编号", (r, v) => r.powerId = v);
        c.Add("职位图标", (r, v) => r.postIconId = v);
        c.AddUint("职位数量", (r, v) => r.positionNum = v);
        // From here on the columns are rights, kept as the table's numbers and not as booleans, so
        // a reader tests for non-zero.
        c.AddUint("转让派系", (r, v) => r.makeOverFaction = v);
        c.AddUint("解散派系", (r, v) => r.dissolveFaction = v);
        c.AddUint("任命副首领", (r, v) => r.appointViceChief = v);
        c.AddUint("派系升级", (r, v) => r.factionUpGrade = v);
        c.AddUint("任命长老", (r, v) => r.appointOlder = v);
        c.AddUint("发布公告", (r, v) => r.issueNotice = v);
        c.AddUint("踢出成员", (r, v) => r.kickOutMember = v);
        c.AddUint("审核通过", (r, v) => r.checkPass = v);
        c.AddUint("副本重置", (r, v) => r.photocopyReset = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FactionManageTableData(), static r => r.Id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first post, in table order, of a rights grade; false when none has it.</summary>
    public bool GetFactionManagerByPowerGrade(uint powerGrade, out FactionManageTableData? row)
    {
        // powerId is not the key, so this scans the rows; where two posts share a powerId only the
        // earlier is returned, and without a match FirstOrDefault gives null.
        row = ObjectsSet.Values.FirstOrDefault(r => r.powerId == powerGrade);
        return row != null;
    }
}
