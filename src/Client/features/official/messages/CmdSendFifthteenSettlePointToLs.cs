namespace Client;

/// <summary>Sends the settle points of post 1015 back as they came.</summary>
public sealed class CmdSendFifthteenSettlePointToLs : SettlePointRelayWriter<CmdSendFifthteenSettlePointToLs, Protocol.Messages.FifthteenSettlePointMessage>, Wq.Engine.Net.IRequestFactory<CmdSendFifthteenSettlePointToLs>
{
    public static CmdSendFifthteenSettlePointToLs Create() => new();
}
