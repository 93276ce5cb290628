/*
 * Loads the promotion rows of the posts and finds one by grade. Load passes the column map
 * s_columns to the inherited LoadRows, which makes one OfficialPromoteTableData per row and keys
 * it by officialId. GetOfficialDataByGrade scans those loaded rows, so it finds nothing until Load
 * has run.
 */
namespace Client;

/// <summary>"guanpin_promote_data": the posts' promotion rows by post id (a later row of one id replaces the earlier), with the lookup by grade.</summary>
[FeatureFace]
public sealed class OfficialPromoteTableManager : GameConfigurationManager<OfficialPromoteTableManager, OfficialPromoteTableData>
{
    /// <summary>
    /// Built once for the type; the setters get their row as an argument and keep no state, so the
    /// same map serves each load.
    /// </summary>
    private static readonly TableColumns<OfficialPromoteTableData> s_columns = Columns();

    private static TableColumns<OfficialPromoteTableData> Columns()
    {
        var c = new TableColumns<OfficialPromoteTableData>();
        c.AddUint("官品编号", (r, v) => r.officialId = v);
        c.AddUint("品级", (r, v) => r.officialGrade = v);
        c.Add("官品", (r, v) => r.officialRank = v);
        c.AddUint("报名类型", (r, v) => r.applyOfficialType = v);
        c.AddUint("报名等级", (r, v) => r.applyGrade = v);
        c.AddListUint("报名官品", (r, v) => r.applyOfficial = v);
        c.AddUint("报名银两", (r, v) => r.applyMoney = v);
        c.AddUint("报名魅力值", (r, v) => r.applyCharmvalue = v);
        c.AddUint("官品最大人数", (r, v) => r.officialMaximum = v);
        c.AddUint("报名人数限制", (r, v) => r.applyNumberRestrict = v);
        c.AddUint("录取人数限制", (r, v) => r.enrollNumberRestrict = v);
        c.AddUint("答题数量", (r, v) => r.answerNum = v);
        c.AddUint("需要答对", (r, v) => r.needAnswerNum = v);
        c.AddUint("对应怪物组", (r, v) => r.monsterGroup = v);
        // The last three columns go through AddInt because their fields are signed; the number
        // columns above fill uint fields.
        c.AddInt("战斗次数", (r, v) => r.battleNum = v);
        c.AddInt("胜利积分", (r, v) => r.victoryPoint = v);
        c.AddInt("失败积分", (r, v) => r.failPoint = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new OfficialPromoteTableData(), static r => r.officialId);
        }
        finally
        {
            // In the finally block, so the table is reported to GameDBConfig even when LoadRows
            // throws; the exception still reaches the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row, in table order, of a grade; false (and no row) when none has it.</summary>
    public bool GetOfficialDataByGrade(uint officialGrade, out OfficialPromoteTableData? tableData)
    {
        // A linear scan, as the rows are keyed by post and not by grade. Where several posts share
        // a grade, only the first is returned.
        tableData = ObjectsSet.Values.FirstOrDefault(r => r.officialGrade == officialGrade);
        return tableData != null;
    }
}
