using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to challenge (26, 4) the first boss of the kept dungeon data that is open and alive; with none, the request carries no field.</summary>
public sealed class CmdSendStartChallengeBossMessage : RequestLogicCommand<CmdSendStartChallengeBossMessage>, IRequestFactory<CmdSendStartChallengeBossMessage>
{
    public static CmdSendStartChallengeBossMessage Create() => new();

    public CmdSendStartChallengeBossMessage() : base(FactionChallengeBossMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var boss = ZRDataSubjectManager.Instance.GetData<DialogFactionData>().factionCopyData?.p_FactionBossList.FirstOrDefault(b => b.isBossChallenge && b.bossCurHp > 0);
        var writer = CreateNewWriter();
        new FactionChallengeBossMessage.Request(boss?.bossId).Write(writer);
        return writer;
    }
}
