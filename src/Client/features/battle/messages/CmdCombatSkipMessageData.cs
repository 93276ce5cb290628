using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's answer to a skip (1, 131): its outcome and rounds go back as the skipped battle's end.</summary>
public sealed class CmdCombatSkipMessageData : ResponseReader<CombatSkipMessage.Response>
{
    protected override void Handle(CombatSkipMessage.Response m)
    {
        BattleManager.Instance.BattleNetworkEngine?.OnBattleOver((ActorAliveState)m.Outcome, m.Rounds, true);
    }
}
