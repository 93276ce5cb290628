using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>An impeachment answer (26, 55), kept whole by the faction data as the last state (change 23); sponsor, end and approvals mean something only for 1, 2, 10 and 16.</summary>
public sealed class FactionAccuseMessageRead : ResponseToLs
{
    public AccuseResultType accuseResultMessageType;
    public string sponsorName = "";
    public long accuseDownEndTime;
    public int takeAccuseNum;

    public FactionAccuseMessageRead() : base(FactionAccuseMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = FactionAccuseMessage.Response.Read(reader);
        (accuseResultMessageType, sponsorName, accuseDownEndTime, takeAccuseNum) = ((AccuseResultType)body.Type, body.SponsorName, body.EndTime, body.TakeAccuseNum);
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateAccuseResult(this);
    }
}
