/*
 * Builds the name search request; the result arrives under another message,
 * FindFriendResultMessage, and is read by CmdReceiveFindFriendResultResponse.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Searches a player by name (78, 16).</summary>
[FeatureFace]
public sealed class CmdFindFriendNewCommand : RequestLogicCommand<CmdFindFriendNewCommand>, IRequestFactory<CmdFindFriendNewCommand>
{
    public static CmdFindFriendNewCommand Create() => new();

    public CmdFindFriendNewCommand() : base(FindFriendMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string targetName)
    {
        var writer = CreateNewWriter();
        // A null name becomes an empty string, so the request is still built.
        new FindFriendMessage.Request(targetName ?? "").Write(writer);
        return writer;
    }
}
