using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The role was removed from its faction (26, 42): change 11, on which the main hall tips and closes the faction screens.</summary>
public sealed class IsBeKickOutFactionReader : ResponseReader<KickedOutOfFactionMessage.Push>
{
    public bool isBeKickOutFaction;
    public Em_KickType em_KickType;

    protected override void Handle(KickedOutOfFactionMessage.Push body)
    {
        (isBeKickOutFaction, em_KickType) = (body.Removed, (Em_KickType)body.KickType);
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateIsBeKickOutFaction(this);
    }
}
