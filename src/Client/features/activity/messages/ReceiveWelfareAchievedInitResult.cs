using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A welfare activity's initialised flag (155, 32): handed to the activity data.</summary>
public sealed class ReceiveWelfareAchievedInitResult : ResponseToLs
{
    public ReceiveWelfareAchievedInitResult() : base(InitWelfareAchievedMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = WelfareAchievedInitMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().IsWelfareTaskInited(r.ActivityId, r.Inited);
    }
}
