using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to buying appointments with gold (45, 12): its result told.</summary>
public sealed class CmdReceiveAddAppointTimesByGoldFromLs : ResponseToLs
{
    public CmdReceiveAddAppointTimesByGoldFromLs() : base(AddAppointTimesByGoldMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().ReceiveBuyAppointTimesResult((ResultType)AddAppointTimesByGoldMessage.Response.Read(reader).Result);
}
