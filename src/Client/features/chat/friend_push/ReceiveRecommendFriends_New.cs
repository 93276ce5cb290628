using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The recommended players (78, 1): a state, and only with state 1 the list; any other state empties the recommended list.</summary>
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
