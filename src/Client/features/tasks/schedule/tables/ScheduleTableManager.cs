/*
 * Loads the schedule entries that the dialog's daily list, calendar and description popup look up
 * by TaskId. Each column header is mapped to a setter that converts the cell's text, and Load
 * passes this map to LoadRows with a row factory and the key. A new field needs both a member in
 * ScheduleTableData and an entry in the map.
 */
namespace Client;

/// <summary>The schedule table ("richeng_data"), rows by schedule quest id.</summary>
public sealed class ScheduleTableManager : GameConfigurationManager<ScheduleTableManager, ScheduleTableData>
{
    /// <summary>
    /// Rewards and RewardsNumber come from separate columns and are paired by position in the
    /// description popup, so both cells must list their values in the same order.
    /// </summary>
    private static readonly TableColumns<ScheduleTableData> s_columns = new()
    {
        { "编号", (r, v) => r.TaskId = CommonFunc.ToSafeUint32(v) },
        { "性别", (r, v) => r.Sex = CommonFunc.ToSafeUint32(v) },
        { "名称", (r, v) => r.TaskName = CommonFunc.ToSafeString(v) },
        { "功能奖励预览", (r, v) => r.awardItems = CommonFunc.ToListUint(v) },
        { "开启时间", (r, v) => r.OpenTime = CommonFunc.ToSafeString(v) },
        { "参与等级", (r, v) => r.ParticipateGrade = CommonFunc.ToSafeUint32(v) },
        { "内容", (r, v) => r.Content = CommonFunc.ToSafeString(v) },
        { "描述", (r, v) => r.Describe = CommonFunc.ToSafeString(v) },
        { "可参与次数", (r, v) => r.ParticipateNum = CommonFunc.ToSafeUint32(v) },
        { "活跃每次点数", (r, v) => r.EveryLiveness = CommonFunc.ToSafeUint32(v) },
        { "活跃总点数", (r, v) => r.SumLiveness = CommonFunc.ToSafeUint32(v) },
        { "是否在日程显示", (r, v) => r.IsShow = CommonFunc.ToSafeBool(v, false) },
        { "是否可购买", (r, v) => r.IsBuy = CommonFunc.ToSafeBool(v, false) },
        { "奖励道具", (r, v) => r.Rewards = CommonFunc.ToListUint(v) },
        { "奖励道具数量", (r, v) => r.RewardsNumber = CommonFunc.ToListUint(v) },
        { "前端图标显示", (r, v) => r.IconId = CommonFunc.ToSafeUint32(v) },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        LoadRows(strFileName, bytes, s_columns, static () => new ScheduleTableData(), static r => r.TaskId);
        // Reached only after LoadRows returns; if that throws, this table is not reported as
        // loaded.
        GameDBConfig.Instance.OnOneCsvLoadOK();
    }
}
