using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A friend ended the friendship (78, 11, pushed): his name and the new list.</summary>
public sealed class CmdReceiveBeDeleteFriendResponse : ResponseToLs
{
    public CmdReceiveBeDeleteFriendResponse() : base(DeleteFriendMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = DeleteFriendMessage.Push.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().BeDeleted(r.ActiveName, FriendReader.ReadFriends(r.Friends));
    }
}
