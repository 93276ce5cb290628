using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to buying appointments with gold (45, 12): its result told.</summary>
public sealed class CmdReceiveAddAppointTimesByGoldFromLs : ResponseReader<AddAppointTimesByGoldMessage.Response>
{
    protected override void Handle(AddAppointTimesByGoldMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().ReceiveBuyAppointTimesResult((ResultType)m.Result);
}
