using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The player's own application was agreed to (78, 6, pushed).</summary>
public sealed class CmdAgreeApplyRespondOfSelf : ResponseToLs
{
    public CmdAgreeApplyRespondOfSelf() : base(AgreeApplyRespondMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().OnAgreeApplyRespond(FriendReader.ReadFriend(AgreeApplyRespondMessage.Push.Read(reader).Friend));
    }
}
