using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The role was removed from its faction (26, 42): change 11, on which the main hall tips and closes the faction screens.</summary>
public sealed class IsBeKickOutFactionReader : ResponseToLs
{
    public bool isBeKickOutFaction;
    public Em_KickType em_KickType;

    public IsBeKickOutFactionReader() : base(KickedOutOfFactionMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = KickedOutOfFactionMessage.Push.Read(reader);
        (isBeKickOutFaction, em_KickType) = (body.Removed, (Em_KickType)body.KickType);
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateIsBeKickOutFaction(this);
    }
}
