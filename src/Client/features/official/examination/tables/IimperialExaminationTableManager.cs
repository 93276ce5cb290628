/*
 * Loads the rows of "keju_data" into records keyed by their id, with one setter for each column
 * header. The column map is built once, in a static field, and Load hands it to LoadRows with a
 * row factory and an id selector, then reports the finished file to GameDBConfig.
 */
namespace Client;

/// <summary>"keju_data": the examinations by id.</summary>
[FeatureFace]
public sealed class IimperialExaminationTableManager : GameConfigurationManager<IimperialExaminationTableManager, IimperialExaminationTableData>
{
    private static readonly TableColumns<IimperialExaminationTableData> s_columns = Columns();

    private static TableColumns<IimperialExaminationTableData> Columns()
    {
        var c = new TableColumns<IimperialExaminationTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("名称", (r, v) => r.Name = v);
        c.AddByte("类型", (r, v) => r.Type = (IimperialExaminationType)v);
        c.AddBool("是否显示", (r, v) => r.Show = v);
        c.Add("开启中文描述", (r, v) => r.TimeDescribe = v);
        c.AddListUint("周期", (r, v) => r.DayList = v);
        c.AddListUint("时间", (r, v) => r.TimeList = v);
        c.AddUint("持续时间", (r, v) => r.TargetTime = v);
        c.AddUint("等级", (r, v) => r.Level = v);
        c.AddUint("最大答目次数", (r, v) => r.AnswerCount = v);
        c.AddUint("每次答题时间", (r, v) => r.AnswerTime = v);
        c.AddUint("每次正确分数", (r, v) => r.AnswerMark = v);
        c.AddUint("晋升需要分数", (r, v) => r.UpgradeNeedMark = v);
        c.AddListUint("每题奖励名称", (r, v) => r.RewardIdList = v);
        c.AddListUint("每题奖励数量", (r, v) => r.RewardNumberList = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new IimperialExaminationTableData(), static r => r.Id);
        }
        finally
        {
            // Runs in the finally block so the file is reported even when LoadRows throws; the
            // exception still reaches the caller afterwards.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
