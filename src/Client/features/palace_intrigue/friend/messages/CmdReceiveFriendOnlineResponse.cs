using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A friend came online or went offline (78, 93, pushed).</summary>
public sealed class CmdReceiveFriendOnlineResponse : ResponseReader<FriendOnlineMessage.Push>
{
    protected override void Handle(FriendOnlineMessage.Push r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().UpdateFriendOnlineState(r.FriendId, r.Online);
    }
}
