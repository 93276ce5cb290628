/*
 * Stores the answer in its own fields and in UserInfo, then notifies DialogFactionData with the
 * reader.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The has-faction answer (26, 28): the player record's membership, then change 0.</summary>
public sealed class IsHaveFactionReader : ResponseReader<IsHaveFactionMessage.Response>
{
    public bool is_HaveFaction;
    public JmupFactionType factionType;

    protected override void Handle(IsHaveFactionMessage.Response body)
    {
        (is_HaveFaction, factionType) = (body.HasFaction, (JmupFactionType)body.JumpType);
        // Set before the call below, so code reached from it already sees the new membership in
        // UserInfo.
        UserInfo.Instance.IsJoinFaction = is_HaveFaction;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().PlayerIsHaveFaction(this);
    }
}
