using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until the chat and mail feature lands: the recommended strangers (78, 1) go to the friend data.</summary>
[FeatureFace]
public sealed class ReceiveRecommendFriends_New : ResponseToLs
{
    public ReceiveRecommendFriends_New() : base(RecommendFriendsMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = RecommendFriendsMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().UpdateRecommendFriendList((RecommendFriendState)r.State, FriendReader.ReadFriends(r.Friends));
    }
}
