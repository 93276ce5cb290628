namespace Client;

/// <summary>Sends the settle points of post 1014 back as they came.</summary>
public sealed class CmdSendForthteenSettlePointToLs : SettlePointRelayWriter<CmdSendForthteenSettlePointToLs, Protocol.Messages.ForthteenSettlePointMessage>, Wq.Engine.Net.IRequestFactory<CmdSendForthteenSettlePointToLs>
{
    public static CmdSendForthteenSettlePointToLs Create() => new();
}
