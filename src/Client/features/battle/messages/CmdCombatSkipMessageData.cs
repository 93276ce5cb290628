using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's answer to a skip (1, 131): its outcome and rounds go back as the skipped battle's end.</summary>
public sealed class CmdCombatSkipMessageData : ResponseToLs
{
    public CmdCombatSkipMessageData() : base(CombatSkipMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = CombatSkipMessage.Response.Read(reader);
        BattleManager.Instance.BattleNetworkEngine?.OnBattleOver((ActorAliveState)m.Outcome, m.Rounds, true);
    }
}
