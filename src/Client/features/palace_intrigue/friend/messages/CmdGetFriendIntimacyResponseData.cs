/*
 * Keeps the answer about one friend's intimacy and forwards it to DialogFriendData only when the
 * server allowed the query.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The intimacy with one friend (16, 101): refused ones are only logged.</summary>
public sealed class CmdGetFriendIntimacyResponseData : ResponseReader<FriendIntimacyAskMessage.Response>
{
    public bool isCanOpera;
    public FriendIntimacy? friendIntimacy;

    protected override void Handle(FriendIntimacyAskMessage.Response r)
    {
        // Both fields are set before the check, so they hold the latest answer even after a
        // refusal.
        isCanOpera = r.IsCanOpera;
        friendIntimacy = new FriendIntimacy(r.FriendOnlyId, r.Intimacy);
        if (!isCanOpera)
        {
            GameDebugLog.LogError("you can't do it");
            return;
        }
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().RefreshFriendIntimacy(friendIntimacy);
    }
}
