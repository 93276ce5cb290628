using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a notice edit (26, 49), kept by the faction data (change 18).</summary>
public sealed class AmendFactionNoticeReader : ResponseToLs
{
    public Em_AmendResult em_AmendNotResult;

    public AmendFactionNoticeReader() : base(AmendNoticeMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        em_AmendNotResult = (Em_AmendResult)AmendNoticeMessage.Response.Read(reader).Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionNotice(this);
    }
}
