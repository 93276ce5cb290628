using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The faction's combat total and level (26, 6), pushed unasked: into the player record, no notice.</summary>
public sealed class CmdGetFactionTotalCombatValueFromLs : ResponseToLs
{
    public CmdGetFactionTotalCombatValueFromLs() : base(FactionCombatMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = FactionCombatMessage.Push.Read(reader);
        UserInfo.Instance.FactionSumMilitary = body.CombatTotal;
        UserInfo.Instance.FactionGrade = body.Level;
    }
}
