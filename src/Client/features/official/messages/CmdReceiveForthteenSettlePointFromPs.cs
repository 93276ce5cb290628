namespace Client;

/// <summary>The settle points of post 1014, relayed back at once.</summary>
public sealed class CmdReceiveForthteenSettlePointFromPs : SettlePointRelayReader<Protocol.Messages.ForthteenSettlePointMessage, CmdSendForthteenSettlePointToLs>
{
}
