using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the friend list (78, 7); its answer is read when the friends feature lands.</summary>
[FeatureFace]
public sealed class CmdRefreshGoodFriendNewListCommand : RequestLogicCommand<CmdRefreshGoodFriendNewListCommand>
{
    public CmdRefreshGoodFriendNewListCommand() : base(FriendListRefreshMessage.Id)
    {
    }
}
