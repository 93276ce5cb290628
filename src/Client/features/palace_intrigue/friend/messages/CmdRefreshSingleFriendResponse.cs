using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>One friend's fields again (78, 30); every type reaches the data, an unknown one with an empty record.</summary>
public sealed class CmdRefreshSingleFriendResponse : ResponseToLs
{
    public CmdRefreshSingleFriendResponse() : base(RefreshSingleFriendMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = RefreshSingleFriendMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().RefreshSingleFriend((RefreshFriendType)r.Type, r.Friend == null ? new Friend() : FriendReader.ReadFriend(r.Friend));
    }
}
