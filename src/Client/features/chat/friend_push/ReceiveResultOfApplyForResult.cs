using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The result of the player's own friend application (78, 4): the friend data shows its tip.</summary>
public sealed class ReceiveResultOfApplyForResult : ResponseReader<ApplyFriendResultMessage.Response>
{
    protected override void Handle(ApplyFriendResultMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().ApplyFriendResult((ApplyForState)m.State);
}
