using System.Globalization;
using Wq.Engine.Net;
using static Client.ActivityJson;

namespace Client;

/// <summary>
/// The activity configuration readers: each turns one activity's configuration text into its
/// kind's record and uploads it. A pattern reader that fails anywhere before the send logs
/// "活动ID：" + id + the kind's text and sends nothing. The hub's own kinds (week fund, welfare
/// achievements) are here; the reward, ranking and sale kinds have theirs in their folders.
/// </summary>
public static class ActivityReaders
{
    public static DialogActivityWeekFund.WeekFundInfo ConfigureToWeekFund(uint activityId, string? text) =>
        ReadPattern<DialogActivityWeekFund.WeekFundJsonInfo, DialogActivityWeekFund.WeekFundInfo>(
            activityId, text, ",类型：周基金,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.FundNum = j.FundNum;
                var driving = Need(j.RewardItemIdList, "RewardItemIdList");
                FillTiers(info.RewardList, driving.Count, i => new() { ItemIdList = Ids(j.RewardItemIdList, i), ItemNumberList = Counts(j.RewardItemNumberList, i) });
            }, UpDataWeekFundInfoWriter.Writer);

    /// <summary>
    /// Welfare achievement: the shared task-reward map takes this activity's tasks (in place of the
    /// last one's), the record is stored once per activity and the activity is announced. An
    /// unreadable text is logged and goes on as an empty record.
    /// </summary>
    public static WelfareAchievedDataInfo ConfigureWelfareAchieved(uint activityId, string? text)
    {
        WelfareAchievedDataInfo record;
        WelfareTaskInfo tasks;
        try
        {
            record = ActivetyJsonConfigure.ConfigureToWelfareData(text, out tasks);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
            return new WelfareAchievedDataInfo();
        }
        try
        {
            var data = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
            data.taskRewardDict.Clear();
            for (int i = 0; i < tasks.taskIdList.Count; i++)
            {
                uint taskId = tasks.taskIdList[i];
                if (!data.taskRewardDict.TryAdd(taskId, At(tasks.allTaskRewardList, i, "allRewardList")))
                    throw new InvalidDataException("task " + taskId.ToString(CultureInfo.InvariantCulture) + " is listed twice");
            }
            data.SetWelfareDataInfo(tasks, record, activityId);
            ClientContext.Send(InitWelfareAchievedInfo.Writer(activityId));
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
        return record;
    }
}
