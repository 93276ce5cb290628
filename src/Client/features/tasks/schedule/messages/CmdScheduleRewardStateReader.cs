using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Every schedule entry's reward state (20, 20), replacing the schedule data's.</summary>
public sealed class CmdScheduleRewardStateReader : ResponseToLs
{
    public CmdScheduleRewardStateReader() : base(ScheduleRewardStateMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var response = ScheduleRewardStateMessage.Response.Read(reader);
        var states = new Dictionary<uint, ScheduleType>();
        foreach (var e in response.Entries) states[e.TaskId] = (ScheduleType)e.State;
        ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().UpdateRewardState(states);
    }
}
