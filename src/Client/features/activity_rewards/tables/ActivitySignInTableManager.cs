/*
 * Loads the sign-in rows under their own ids and finds the one that applies in a given month. The
 * lookup cannot use the key, because a row lists several months, so it walks the rows.
 */
namespace Client;

/// <summary>The sign-in months ("signin_data") by row id.</summary>
public sealed class ActivitySignInTableManager : GameConfigurationManager<ActivitySignInTableManager, ActivitySignInTableData>
{
    private static readonly TableColumns<ActivitySignInTableData> s_columns = Columns();

    private static TableColumns<ActivitySignInTableData> Columns()
    {
        var c = new TableColumns<ActivitySignInTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        // The cast does not check that the number names an ActivityType member.
        c.AddInt("活动类型", (r, v) => r.Type = (ActivityType)v);
        c.AddListUint("签到月份", (r, v) => r.MonthList = v);
        c.AddUint("签到类型", (r, v) => r.SignInType = v);
        c.AddUint("补签次数", (r, v) => r.RemedySignIn = v);
        c.AddListUint("消耗元宝", (r, v) => r.NeedGoldList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try { LoadRows(strFileName, bytes, s_columns, static () => new ActivitySignInTableData(), static r => r.Id); }
        finally { GameDBConfig.Instance.OnOneCsvLoadOK(); }
    }

    /// <summary>The first row, in file order, that applies in the month; false and an empty row when none does.</summary>
    public bool TryGetSignInValue(uint moth, out ActivitySignInTableData activitySignInTableData)
    {
        // The first match wins: with rows for months 1, 2 and 2, 3, asking for 2 returns the
        // former. The row handed out is the stored object, so edits to it stay in the table.
        foreach (var (_, row) in this)
            if (row.MonthList.Contains(moth))
            {
                activitySignInTableData = row;
                return true;
            }
        activitySignInTableData = new ActivitySignInTableData();
        return false;
    }
}
