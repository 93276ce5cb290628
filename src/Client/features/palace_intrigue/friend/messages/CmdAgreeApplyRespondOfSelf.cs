/*
 * Turns the pushed record into a Friend, with intimacy 0 because none is passed to ReadFriend, and
 * hands it to DialogFriendData.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The player's own application was agreed to (78, 6, pushed).</summary>
public sealed class CmdAgreeApplyRespondOfSelf : ResponseReader<AgreeApplyRespondMessage.Push>
{
    protected override void Handle(AgreeApplyRespondMessage.Push m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().OnAgreeApplyRespond(FriendReader.ReadFriend(m.Friend));
    }
}
