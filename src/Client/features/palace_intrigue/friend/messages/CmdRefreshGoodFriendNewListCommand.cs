/*
 * Builds a request without fields, so Writer adds nothing to the new writer;
 * CmdRefreshGoodFriendListResponse passes the returned list to the friend data.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the friend list (78, 7).</summary>
[FeatureFace]
public sealed class CmdRefreshGoodFriendNewListCommand : RequestLogicCommand<CmdRefreshGoodFriendNewListCommand>, IRequestFactory<CmdRefreshGoodFriendNewListCommand>
{
    public static CmdRefreshGoodFriendNewListCommand Create() => new();

    public CmdRefreshGoodFriendNewListCommand() : base(FriendListRefreshMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
