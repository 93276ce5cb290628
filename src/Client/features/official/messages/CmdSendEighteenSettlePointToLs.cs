namespace Client;

/// <summary>Sends the settle points of post 1018 back as they came.</summary>
public sealed class CmdSendEighteenSettlePointToLs : SettlePointRelayWriter<CmdSendEighteenSettlePointToLs, Protocol.Messages.EighteenSettlePointMessage>, Wq.Engine.Net.IRequestFactory<CmdSendEighteenSettlePointToLs>
{
    public static CmdSendEighteenSettlePointToLs Create() => new();
}
