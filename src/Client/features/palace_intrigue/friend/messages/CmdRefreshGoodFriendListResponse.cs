using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The friend list (78, 7): state 1 with the friends and their intimacy, 2 empty; other states change nothing.</summary>
public sealed class CmdRefreshGoodFriendListResponse : ResponseReader<FriendListRefreshMessage.Response>
{
    protected override void Handle(FriendListRefreshMessage.Response r)
    {
        var state = (RefreshFriendListState)r.State;
        if (state is RefreshFriendListState.Successed or RefreshFriendListState.FriendListEmpty)
            ZRDataSubjectManager.Instance.GetData<DialogFriendData>().RefreshGoodFriendList(state, FriendReader.ReadFriends(r.Friends));
    }
}
