using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a purpose edit (26, 48), kept by the faction data (change 19).</summary>
public sealed class AmendFactionPurposeReader : ResponseToLs
{
    public Em_AmendResult em_AmendPurResult;

    public AmendFactionPurposeReader() : base(AmendPurposeMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        em_AmendPurResult = (Em_AmendResult)AmendPurposeMessage.Response.Read(reader).Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionPurpose(this);
    }
}
