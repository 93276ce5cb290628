namespace Client;

/// <summary>The settle points of post 1015, relayed back at once.</summary>
public sealed class CmdReceiveFifthteenSettlePointFromPs : SettlePointRelayReader<Protocol.Messages.FifthteenSettlePointMessage, CmdSendFifthteenSettlePointToLs>
{
}
