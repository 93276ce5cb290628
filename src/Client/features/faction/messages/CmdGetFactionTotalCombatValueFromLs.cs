using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The faction's combat total and level (26, 6), pushed unasked: into the player record, no notice.</summary>
public sealed class CmdGetFactionTotalCombatValueFromLs : ResponseReader<FactionCombatMessage.Push>
{
    protected override void Handle(FactionCombatMessage.Push body)
    {
        UserInfo.Instance.FactionSumMilitary = body.CombatTotal;
        UserInfo.Instance.FactionGrade = body.Level;
    }
}
