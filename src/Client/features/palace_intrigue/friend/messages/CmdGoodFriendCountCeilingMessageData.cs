using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The most friends the player may have (16, 13, pushed).</summary>
public sealed class CmdGoodFriendCountCeilingMessageData : ResponseToLs
{
    public int friendCountCeiling;

    public CmdGoodFriendCountCeilingMessageData() : base(FriendCountCeilingMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Reader(reader);
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendCountCeiling(this);
    }

    public void Reader(AbstractBinaryMsgReader msg) => friendCountCeiling = FriendCountCeilingMessage.Push.Read(msg).Ceiling;
}
