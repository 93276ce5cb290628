using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The recommended players (78, 1): a state, and only with state 1 the list; any other state empties the recommended list.</summary>
public sealed class ReceiveRecommendFriends_New : ResponseReader<RecommendFriendsMessage.Response>
{
    protected override void Handle(RecommendFriendsMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().UpdateRecommendFriendList((RecommendFriendState)r.State, FriendReader.ReadFriends(r.Friends));
    }
}
