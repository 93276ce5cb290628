namespace Client;

/// <summary>The settle points of post 1016, relayed back at once.</summary>
public sealed class CmdReceiveSixteenSettlePointFromPs : SettlePointRelayReader<Protocol.Messages.SixteenSettlePointMessage, CmdSendSixteenSettlePointToLs>
{
}
