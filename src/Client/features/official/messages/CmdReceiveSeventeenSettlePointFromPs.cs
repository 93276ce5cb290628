namespace Client;

/// <summary>The settle points of post 1017, relayed back at once.</summary>
public sealed class CmdReceiveSeventeenSettlePointFromPs : SettlePointRelayReader<Protocol.Messages.SeventeenSettlePointMessage, CmdSendSeventeenSettlePointToLs>
{
}
