namespace Client;

/// <summary>The settle points of post 1013, relayed back at once.</summary>
public sealed class CmdReceiveThirteenSettlePointFromPs : SettlePointRelayReader<Protocol.Messages.ThirteenSettlePointMessage, CmdSendThirteenSettlePointToLs>
{
}
