/*
 * Builds a request without fields, so Writer returns the new writer as it is;
 * CmdRefreshApplyFriendNewListResponse passes the answer to the friend data.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the pending applications (78, 8).</summary>
public sealed class CmdRefreshApplyFriendNewListCommand : RequestLogicCommand<CmdRefreshApplyFriendNewListCommand>, IRequestFactory<CmdRefreshApplyFriendNewListCommand>
{
    public static CmdRefreshApplyFriendNewListCommand Create() => new();

    public CmdRefreshApplyFriendNewListCommand() : base(ApplyListRefreshMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
