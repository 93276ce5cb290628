/*
 * Builds the request that names a friend and a reason for added intimacy; Writer only fills the
 * message, and sending it is left to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to add intimacy with a friend for a reason (16, 102); no screen sends it.</summary>
public sealed class CmdAddFriendIntimacyResponseDataRequest : RequestLogicCommand<CmdAddFriendIntimacyResponseDataRequest>, IRequestFactory<CmdAddFriendIntimacyResponseDataRequest>
{
    public static CmdAddFriendIntimacyResponseDataRequest Create() => new();

    public CmdAddFriendIntimacyResponseDataRequest() : base(AddFriendIntimacyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(ulong friendOnlyID, AddIntimacyType addIntimacyType)
    {
        var writer = CreateNewWriter();
        // The enum is byte-backed, so the cast loses nothing: OTHER goes out as 100.
        new AddFriendIntimacyMessage.Request(friendOnlyID, (byte)addIntimacyType).Write(writer);
        return writer;
    }
}
