/*
 * Loads the couple task rows, filling the fields of KechienTaskTableData from the named columns
 * through s_columns.
 */
namespace Client;

/// <summary>"kechien_mission_data": the couple tasks.</summary>
public sealed class KechienTaskTableManager : GameConfigurationManager<KechienTaskTableManager, KechienTaskTableData>
{
    private static readonly TableColumns<KechienTaskTableData> s_columns = Columns();

    private static TableColumns<KechienTaskTableData> Columns()
    {
        var c = new TableColumns<KechienTaskTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.AddUint("任务编号", (r, v) => r.TaskId = v);
        c.Add("任务描述", (r, v) => r.Description = CommonFunc.ToSafeString(v));
        c.AddInt("大类型", (r, v) => r.NavigateBigId = v);
        c.AddUint("小类型", (r, v) => r.NavigateSmallId = v);
        c.AddListUint("奖励道具", (r, v) => r.RewardIds = v);
        c.AddListUint("奖励数量", (r, v) => r.RewardCounts = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            // Seal returns the Id but first pairs RewardIds with RewardCounts into DicReward, so
            // both columns must be read before it runs; lists of unequal length leave DicReward
            // empty.
            LoadRows(strFileName, bytes, s_columns, static () => new KechienTaskTableData(), static r => r.Seal());
        }
        finally
        {
            // Runs even when LoadRows throws, so the load is still reported; the exception then
            // goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
