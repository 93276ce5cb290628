using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The remover's result (78, 12): the list that follows replaces the friends whatever the state.</summary>
public sealed class CmdReceiveDeleteFriendResponse : ResponseToLs
{
    public CmdReceiveDeleteFriendResponse() : base(DeleteFriendResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = DeleteFriendResultMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().DeleteFriendList((DeleteFriendState)r.State, FriendReader.ReadFriends(r.Friends));
    }
}
