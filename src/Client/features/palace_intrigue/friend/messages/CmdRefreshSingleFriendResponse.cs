using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>One friend's fields again (78, 30); every type reaches the data, an unknown one with an empty record.</summary>
public sealed class CmdRefreshSingleFriendResponse : ResponseReader<RefreshSingleFriendMessage.Response>
{
    protected override void Handle(RefreshSingleFriendMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().RefreshSingleFriend((RefreshFriendType)r.Type, r.Friend == null ? new Friend() : FriendReader.ReadFriend(r.Friend));
    }
}
