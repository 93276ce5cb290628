using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A schedule claim answered (20, 21): the record is refilled for each message and handed to the schedule data.</summary>
public sealed class CmdGetScheduleRewardReader : ResponseToLs
{
    public readonly GetScheduleRewardData data = new();

    public CmdGetScheduleRewardReader() : base(ScheduleRewardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var response = ScheduleRewardMessage.Response.Read(reader);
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
