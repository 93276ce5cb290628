using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The friend list (78, 7): state 1 with the friends and their intimacy, 2 empty; other states change nothing.</summary>
public sealed class CmdRefreshGoodFriendListResponse : ResponseToLs
{
    public CmdRefreshGoodFriendListResponse() : base(FriendListRefreshMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = FriendListRefreshMessage.Response.Read(reader);
        var state = (RefreshFriendListState)r.State;
        if (state is RefreshFriendListState.Successed or RefreshFriendListState.FriendListEmpty)
            ZRDataSubjectManager.Instance.GetData<DialogFriendData>().RefreshGoodFriendList(state, FriendReader.ReadFriends(r.Friends));
    }
}
