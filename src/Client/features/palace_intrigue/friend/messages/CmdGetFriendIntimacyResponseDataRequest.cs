/*
 * Builds the intimacy query for one friend; CmdGetFriendIntimacyResponseData reads the answer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the intimacy with one friend (16, 101); no screen sends it.</summary>
public sealed class CmdGetFriendIntimacyResponseDataRequest : RequestLogicCommand<CmdGetFriendIntimacyResponseDataRequest>, IRequestFactory<CmdGetFriendIntimacyResponseDataRequest>
{
    public static CmdGetFriendIntimacyResponseDataRequest Create() => new();

    public CmdGetFriendIntimacyResponseDataRequest() : base(FriendIntimacyAskMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string friendOnlyID)
    {
        var writer = CreateNewWriter();
        // The id is text here, whereas CmdAddFriendIntimacyResponseDataRequest takes a ulong; null
        // is written as an empty string.
        new FriendIntimacyAskMessage.Request(friendOnlyID ?? "").Write(writer);
        return writer;
    }
}
