/*
 * Stores the pushed friend limit and passes it on to DialogFriendData.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The most friends the player may have (16, 13, pushed).</summary>
public sealed class CmdGoodFriendCountCeilingMessageData : ResponseReader<FriendCountCeilingMessage.Push>
{
    public int friendCountCeiling;

    protected override void Handle(FriendCountCeilingMessage.Push m)
    {
        // Must be set before the next call, which hands over this object instead of the number.
        friendCountCeiling = m.Ceiling;
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendCountCeiling(this);
    }
}
