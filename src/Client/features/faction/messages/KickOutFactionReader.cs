using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to removing a member (26, 41), kept by the faction data (change 9).</summary>
public sealed class KickOutFactionReader : ResponseToLs
{
    public Em_KickOutFactionResult kickOutResult;

    public KickOutFactionReader() : base(KickOutMemberMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        kickOutResult = (Em_KickOutFactionResult)KickOutMemberMessage.Response.Read(reader).Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateIsKickOutFaction(this);
    }
}
