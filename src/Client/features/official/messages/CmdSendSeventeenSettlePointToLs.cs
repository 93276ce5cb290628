namespace Client;

/// <summary>Sends the settle points of post 1017 back as they came.</summary>
public sealed class CmdSendSeventeenSettlePointToLs : SettlePointRelayWriter<CmdSendSeventeenSettlePointToLs, Protocol.Messages.SeventeenSettlePointMessage>, Wq.Engine.Net.IRequestFactory<CmdSendSeventeenSettlePointToLs>
{
    public static CmdSendSeventeenSettlePointToLs Create() => new();
}
