using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether a post's battle list can be opened (31, 11): u32 the post.</summary>
public sealed class CmdSendUpdateCurrentOfficialBattleResultToLs : RequestLogicCommand<CmdSendUpdateCurrentOfficialBattleResultToLs>, IRequestFactory<CmdSendUpdateCurrentOfficialBattleResultToLs>
{
    public static CmdSendUpdateCurrentOfficialBattleResultToLs Create() => new();

    public CmdSendUpdateCurrentOfficialBattleResultToLs() : base(BattleResultBtnMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(uint officialId)
    {
        var writer = CreateNewWriter();
        new BattleResultBtnMessage.Request(officialId).Write(writer);
        return writer;
    }
}
