namespace Client;

/// <summary>The settle points of post 1019, relayed back at once.</summary>
public sealed class CmdReceiveStartSettlePointFromPs : SettlePointRelayReader<Protocol.Messages.StartSettlePointMessage, CmdSendSettleBattleDataToLs>
{
}
