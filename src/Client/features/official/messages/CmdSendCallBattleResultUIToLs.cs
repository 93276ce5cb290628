using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the battle list of a post (31, 12): u32 the post.</summary>
public sealed class CmdSendCallBattleResultUIToLs : RequestLogicCommand<CmdSendCallBattleResultUIToLs>, IRequestFactory<CmdSendCallBattleResultUIToLs>
{
    public static CmdSendCallBattleResultUIToLs Create() => new();

    public CmdSendCallBattleResultUIToLs() : base(BattleResultInfoMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(uint officialId)
    {
        var writer = CreateNewWriter();
        new BattleResultInfoMessage.Request(officialId).Write(writer);
        return writer;
    }
}
