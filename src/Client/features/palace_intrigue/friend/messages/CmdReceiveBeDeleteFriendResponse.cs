using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A friend ended the friendship (78, 11, pushed): his name and the new list.</summary>
public sealed class CmdReceiveBeDeleteFriendResponse : ResponseReader<DeleteFriendMessage.Push>
{
    protected override void Handle(DeleteFriendMessage.Push r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().BeDeleted(r.ActiveName, FriendReader.ReadFriends(r.Friends));
    }
}
