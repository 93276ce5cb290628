using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The search result (78, 17): a record only when found or already a friend, else an empty one.</summary>
public sealed class CmdReceiveFindFriendResultResponse : ResponseToLs
{
    public CmdReceiveFindFriendResultResponse() : base(FindFriendResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = FindFriendResultMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().DoFriendFinded((FindFriendNewState)r.State, r.Friend == null ? new Friend() : FriendReader.ReadFriend(r.Friend));
    }
}
