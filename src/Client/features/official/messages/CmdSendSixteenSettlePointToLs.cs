namespace Client;

/// <summary>Sends the settle points of post 1016 back as they came.</summary>
public sealed class CmdSendSixteenSettlePointToLs : SettlePointRelayWriter<CmdSendSixteenSettlePointToLs, Protocol.Messages.SixteenSettlePointMessage>, Wq.Engine.Net.IRequestFactory<CmdSendSixteenSettlePointToLs>
{
    public static CmdSendSixteenSettlePointToLs Create() => new();
}
