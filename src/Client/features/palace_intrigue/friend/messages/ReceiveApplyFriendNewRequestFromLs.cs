using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Another player applied to be the player's friend (78, 3, pushed): the applicant goes to the friend data.</summary>
public sealed class ReceiveApplyFriendNewRequestFromLs : ResponseReader<ApplyFriendMessage.Push>
{
    protected override void Handle(ApplyFriendMessage.Push m) =>
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().UpdateApplyFriendList(FriendReader.ReadFriend(m.Applicant));
}
