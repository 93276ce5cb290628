using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>One task's remaining seconds (45, 9), for the speed-up dialog.</summary>
public sealed class GetCurrentTaskListRemainTimeReader : ResponseToLs
{
    public GetCurrentTaskListRemainTimeReader() : base(AppointRemainTimeMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().UpdateAccelerateUI(AppointRemainTimeMessage.Response.Read(reader).RemainTime);
}
