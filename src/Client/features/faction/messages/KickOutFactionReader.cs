using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to removing a member (26, 41), kept by the faction data (change 9).</summary>
public sealed class KickOutFactionReader : ResponseReader<KickOutMemberMessage.Response>
{
    public Em_KickOutFactionResult kickOutResult;

    protected override void Handle(KickOutMemberMessage.Response m)
    {
        kickOutResult = (Em_KickOutFactionResult)m.Result;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateIsKickOutFaction(this);
    }
}
