/*
 * Hands the agree result and the applicant to DialogFriendData.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The result of agreeing to one application (78, 5).</summary>
public sealed class CmdAgreeApplyFriendNewResponse : ResponseReader<AgreeApplyFriendMessage.Response>
{
    protected override void Handle(AgreeApplyFriendMessage.Response r)
    {
        // Without a record, a Friend holding just the OnlyId still tells the data which applicant
        // the state concerns.
        var friend = r.Friend != null ? FriendReader.ReadFriend(r.Friend) : new Friend { OnlyId = r.OnlyId };
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().OnAgreedApplyFriend((AgreeApplyState)r.State, friend);
    }
}
