using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Every schedule entry's reward state (20, 20), replacing the schedule data's.</summary>
public sealed class CmdScheduleRewardStateReader : ResponseToLs
{
    public readonly Dictionary<uint, ScheduleType> scheduleTypeDatas = new();

    public CmdScheduleRewardStateReader() : base(ScheduleRewardStateMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var response = ScheduleRewardStateMessage.Response.Read(reader);
        scheduleTypeDatas.Clear();
        foreach (var e in response.Entries) scheduleTypeDatas[e.TaskId] = (ScheduleType)e.State;
        ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().UpdateRewardState(new Dictionary<uint, ScheduleType>(scheduleTypeDatas));
    }
}
