using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports the battle's end (1, 122): the outcome, the rounds, whether skipped and the hero damage.</summary>
public sealed class CmdBattleOverMessageDataRequest : RequestLogicCommand<CmdBattleOverMessageDataRequest>, IRequestFactory<CmdBattleOverMessageDataRequest>
{
    public static CmdBattleOverMessageDataRequest Create() => new();

    public CmdBattleOverMessageDataRequest() : base(BattleOverMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(ActorAliveState par, int rounds, bool isSkip, double heroDamage)
    {
        var writer = CreateNewWriter();
        new BattleOverMessage.Request((byte)par, rounds, isSkip, heroDamage).Write(writer);
        return writer;
    }
}
