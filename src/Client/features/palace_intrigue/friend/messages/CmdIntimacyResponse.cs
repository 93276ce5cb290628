/*
 * Passes the friend's id and new intimacy straight to DialogFriendData.UpdateIntimacy, without
 * building a Friend.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A friend's new intimacy (78, 18, pushed).</summary>
public sealed class CmdIntimacyResponse : ResponseReader<FriendIntimacyMessage.Push>
{
    protected override void Handle(FriendIntimacyMessage.Push r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().UpdateIntimacy(r.FriendId, r.Intimacy);
    }
}
