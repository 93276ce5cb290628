using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The has-faction answer (26, 28): the player record's membership, then change 0.</summary>
public sealed class IsHaveFactionReader : ResponseToLs
{
    public bool is_HaveFaction;
    public JmupFactionType factionType;

    public IsHaveFactionReader() : base(IsHaveFactionMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = IsHaveFactionMessage.Response.Read(reader);
        (is_HaveFaction, factionType) = (body.HasFaction, (JmupFactionType)body.JumpType);
        UserInfo.Instance.IsJoinFaction = is_HaveFaction;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().PlayerIsHaveFaction(this);
    }
}
