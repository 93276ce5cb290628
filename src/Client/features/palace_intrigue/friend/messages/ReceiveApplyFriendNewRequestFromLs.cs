using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Another player applied to be the player's friend (78, 3, pushed): the applicant goes to the friend data.</summary>
public sealed class ReceiveApplyFriendNewRequestFromLs : ResponseToLs
{
    public ReceiveApplyFriendNewRequestFromLs() : base(ApplyFriendMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().UpdateApplyFriendList(FriendReader.ReadFriend(ApplyFriendMessage.Push.Read(reader).Applicant));
}
