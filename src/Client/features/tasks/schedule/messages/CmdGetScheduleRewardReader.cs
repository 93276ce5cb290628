using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A schedule claim answered (20, 21): the record is refilled for each message and handed to the schedule data.</summary>
public sealed class CmdGetScheduleRewardReader : ResponseReader<ScheduleRewardMessage.Response>
{
    public readonly GetScheduleRewardData data = new();

    protected override void Handle(ScheduleRewardMessage.Response response)
    {
        data.Back = response.Back;
        data.taskId = response.TaskId;
        data.ItemIdList.Clear();
        data.ItemNumberList.Clear();
        foreach (var item in response.Items)
        {
            data.ItemIdList.Add(item.ItemId);
            data.ItemNumberList.Add(item.Count);
        }
        ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().UpdateReward(data);
    }
}
