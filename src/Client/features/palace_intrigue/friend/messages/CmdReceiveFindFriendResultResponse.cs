using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The search result (78, 17): a record only when found or already a friend, else an empty one.</summary>
public sealed class CmdReceiveFindFriendResultResponse : ResponseReader<FindFriendResultMessage.Response>
{
    protected override void Handle(FindFriendResultMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().DoFriendFinded((FindFriendNewState)r.State, r.Friend == null ? new Friend() : FriendReader.ReadFriend(r.Friend));
    }
}
