/*
 * Builds the application request for one post; the answer carries the same message id and reaches
 * CmdReceiveEntryForThisOfficialResult.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Applies for an upper post (31, 7): u32 the post.</summary>
public sealed class CmdSendEntryForThisOfficialPromote : RequestLogicCommand<CmdSendEntryForThisOfficialPromote>, IRequestFactory<CmdSendEntryForThisOfficialPromote>
{
    public static CmdSendEntryForThisOfficialPromote Create() => new();

    public CmdSendEntryForThisOfficialPromote() : base(EntryForOfficialMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(uint officialId)
    {
        // Each call takes a new writer, and the caller has to send the one returned.
        var writer = CreateNewWriter();
        new EntryForOfficialMessage.Request(officialId).Write(writer);
        return writer;
    }
}
