namespace Client;

/// <summary>The settle points of post 1018, relayed back at once.</summary>
public sealed class CmdReceiveEighteenSettlePointFromPs : SettlePointRelayReader<Protocol.Messages.EighteenSettlePointMessage, CmdSendEighteenSettlePointToLs>
{
}
