using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The remover's result (78, 12): the list that follows replaces the friends whatever the state.</summary>
public sealed class CmdReceiveDeleteFriendResponse : ResponseReader<DeleteFriendResultMessage.Response>
{
    protected override void Handle(DeleteFriendResultMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().DeleteFriendList((DeleteFriendState)r.State, FriendReader.ReadFriends(r.Friends));
    }
}
