/*
 * Fills the stroll task rows through a map from header to field that is built once and shared by
 * later loads. Load empties the table first, so the rows of one file never mix with those of
 * another, and then LoadRows creates each row and keys it by task id.
 */
namespace Client;

/// <summary>The stroll tasks ("stroll_talk_group_data", "stroll_talk_group_male_data"), by task id; each reading replaces the rows.</summary>
[FeatureFace]
public sealed class CourtRambleTableManager : GameConfigurationManager<CourtRambleTableManager, CourtRambleTableData>
{
    /// <summary>The task whose first answer's rewards the task reward preview shows.</summary>
    public const uint PreviewTask = 10000;

    private static readonly TableColumns<CourtRambleTableData> s_columns = BuildColumns();

    private static TableColumns<CourtRambleTableData> BuildColumns()
    {
        var c = new TableColumns<CourtRambleTableData>();
        c.AddUint("编号", (r, v) => r.id = v);
        c.Add("任务名", (r, v) => r.taskName = CommonFunc.ToSafeString(v));
        c.Add("任务描述", (r, v) => r.taskDescribe = CommonFunc.ToSafeString(v));
        c.AddUint("选项场景", (r, v) => r.optionSceneId = v);
        c.AddListUint("对话组", (r, v) => r.dialogueGroup = v);
        c.Add("任务问题", (r, v) => r.taskIssue = CommonFunc.ToSafeString(v));
        c.Add("选择1", (r, v) => r.answerOne = v);
        c.AddListUint("后续1", (r, v) => r.successorTaskOne = v);
        c.AddInt("奖励1随机次数", (r, v) => r.rewardOneRandomNum = v);
        c.AddListUint("奖励道具1", (r, v) => r.awardOneItemId = v);
        c.AddListUint("奖励数量1", (r, v) => r.awardOneItemNum = v);
        c.Add("选择2", (r, v) => r.answerTwo = v);
        c.AddListUint("后续2", (r, v) => r.successorTaskTwo = v);
        c.AddInt("奖励2随机次数", (r, v) => r.rewardTwoRandomNum = v);
        c.AddListUint("奖励道具2", (r, v) => r.awardTwoItemId = v);
        c.AddListUint("奖励数量2", (r, v) => r.awardTwoItemNum = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        // Runs before the reading starts, so a file that can't be read leaves none of the earlier
        // file's rows behind.
        ClearTable();
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new CourtRambleTableData(), static r => r.id);
        }
        finally
        {
            // Reports this file as done on success and on failure alike, so a count of loaded
            // tables still moves on; an exception from LoadRows reaches the caller afterwards.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
