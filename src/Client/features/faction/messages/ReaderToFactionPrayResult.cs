using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a prayer (26, 44), handed to the faction data (change 14).</summary>
public sealed class ReaderToFactionPrayResult : ResponseToLs
{
    public Em_ToPrayResult reult;

    public ReaderToFactionPrayResult() : base(ToFactionPrayMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        reult = (Em_ToPrayResult)ToFactionPrayMessage.Response.Read(reader).Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateToPrayResult(reult);
    }
}
