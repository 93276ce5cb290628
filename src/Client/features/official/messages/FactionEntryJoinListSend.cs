using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the sign-up state of an upper post (31, 4): u32 the post.</summary>
public sealed class FactionEntryJoinListSend : RequestLogicCommand<FactionEntryJoinListSend>, IRequestFactory<FactionEntryJoinListSend>
{
    public static FactionEntryJoinListSend Create() => new();

    public FactionEntryJoinListSend() : base(OfficialEntryJoinListMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(uint entryOfficialId)
    {
        var writer = CreateNewWriter();
        new OfficialEntryJoinListMessage.Request(entryOfficialId).Write(writer);
        return writer;
    }
}
