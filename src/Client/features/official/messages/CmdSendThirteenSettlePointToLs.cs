namespace Client;

/// <summary>Sends the settle points of post 1013 back as they came.</summary>
public sealed class CmdSendThirteenSettlePointToLs : SettlePointRelayWriter<CmdSendThirteenSettlePointToLs, Protocol.Messages.ThirteenSettlePointMessage>, Wq.Engine.Net.IRequestFactory<CmdSendThirteenSettlePointToLs>
{
    public static CmdSendThirteenSettlePointToLs Create() => new();
}
