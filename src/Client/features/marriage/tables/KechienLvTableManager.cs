/*
 * Loads the bond level rows and looks them up by level instead of by row id. Load maps the named
 * columns onto each row through s_columns, and Seal then pairs the two reward lists into
 * DicDailyReward and hands back the row's Id. The level lookups scan ObjectsSet from its start on
 * each call.
 */
namespace Client;

/// <summary>"kechien_lv_data": the bond levels.</summary>
public sealed class KechienLvTableManager : GameConfigurationManager<KechienLvTableManager, KechienLvTableData>
{
    private static readonly TableColumns<KechienLvTableData> s_columns = Columns();

    private static TableColumns<KechienLvTableData> Columns()
    {
        var c = new TableColumns<KechienLvTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddUint("结缘等级", (r, v) => r.Lv = v);
        c.AddUint("需要恩爱值", (r, v) => r.NeedLoveValue = v);
        c.AddListUint("每日奖励道具", (r, v) => r.RewardIds = v);
        c.AddListUint("每日奖励数量", (r, v) => r.RewardCounts = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new KechienLvTableData(), static r => r.Seal());
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row in table order of that bond level.</summary>
    public bool TryGetValueByLv(uint lv, out KechienLvTableData value)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.Lv == lv)
            {
                value = row;
                return true;
            }
        value = null!;
        return false;
    }

    /// <summary>
    /// Level 3 looks for a row of level 4; without one the result is false and value is null, which
    /// KechienLoveValueBar shows as "0/0".
    /// </summary>
    public bool TryGetNextValueByLv(uint lv, out KechienLvTableData value) => TryGetValueByLv(lv + 1, out value);
}
