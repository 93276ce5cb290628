/*
 * Builds the request for recommended players, leaving the sending to whoever calls Writer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for recommended strangers (78, 1).</summary>
[FeatureFace]
public sealed class CmdForRecommendFriends_New : RequestLogicCommand<CmdForRecommendFriends_New>, IRequestFactory<CmdForRecommendFriends_New>
{
    public static CmdForRecommendFriends_New Create() => new();

    public CmdForRecommendFriends_New() : base(RecommendFriendsMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(int roleCount)
    {
        var writer = CreateNewWriter();
        // The count is written exactly as the caller gives it; no default or limit is applied
        // here.
        new RecommendFriendsMessage.Request(roleCount).Write(writer);
        return writer;
    }
}
