using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>An impeachment answer (26, 55), kept whole by the faction data as the last state (change 23); sponsor, end and approvals mean something only for 1, 2, 10 and 16.</summary>
public sealed class FactionAccuseMessageRead : ResponseReader<FactionAccuseMessage.Response>
{
    public AccuseResultType accuseResultMessageType;
    public string sponsorName = "";
    public long accuseDownEndTime;
    public int takeAccuseNum;

    protected override void Handle(FactionAccuseMessage.Response body)
    {
        (accuseResultMessageType, sponsorName, accuseDownEndTime, takeAccuseNum) = ((AccuseResultType)body.Type, body.SponsorName, body.EndTime, body.TakeAccuseNum);
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateAccuseResult(this);
    }
}
