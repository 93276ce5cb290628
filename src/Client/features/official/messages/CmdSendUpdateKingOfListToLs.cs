using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the imperial list of a post (31, 8): u32 the post.</summary>
public sealed class CmdSendUpdateKingOfListToLs : RequestLogicCommand<CmdSendUpdateKingOfListToLs>, IRequestFactory<CmdSendUpdateKingOfListToLs>
{
    public static CmdSendUpdateKingOfListToLs Create() => new();

    public CmdSendUpdateKingOfListToLs() : base(KingOfListMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(uint officialId)
    {
        var writer = CreateNewWriter();
        new KingOfListMessage.Request(officialId).Write(writer);
        return writer;
    }
}
