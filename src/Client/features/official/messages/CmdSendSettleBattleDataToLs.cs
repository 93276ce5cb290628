namespace Client;

/// <summary>Sends the settle points of post 1019 back as they came.</summary>
public sealed class CmdSendSettleBattleDataToLs : SettlePointRelayWriter<CmdSendSettleBattleDataToLs, Protocol.Messages.StartSettlePointMessage>, Wq.Engine.Net.IRequestFactory<CmdSendSettleBattleDataToLs>
{
    public static CmdSendSettleBattleDataToLs Create() => new();
}
