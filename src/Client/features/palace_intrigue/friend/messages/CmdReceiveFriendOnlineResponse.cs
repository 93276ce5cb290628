using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A friend came online or went offline (78, 93, pushed).</summary>
public sealed class CmdReceiveFriendOnlineResponse : ResponseToLs
{
    public CmdReceiveFriendOnlineResponse() : base(FriendOnlineMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = FriendOnlineMessage.Push.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().UpdateFriendOnlineState(r.FriendId, r.Online);
    }
}
