using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a boss's monster hit points before a challenge battle (26, 7).</summary>
public sealed class CmdSendUpdateMonsterGroupToLs : RequestLogicCommand<CmdSendUpdateMonsterGroupToLs>, IRequestFactory<CmdSendUpdateMonsterGroupToLs>
{
    public static CmdSendUpdateMonsterGroupToLs Create() => new();

    public CmdSendUpdateMonsterGroupToLs() : base(FactionBossHpMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint bossId)
    {
        var writer = CreateNewWriter();
        new FactionBossHpMessage.Request(bossId).Write(writer);
        return writer;
    }
}
