using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The result of agreeing to one application (78, 5).</summary>
public sealed class CmdAgreeApplyFriendNewResponse : ResponseToLs
{
    public CmdAgreeApplyFriendNewResponse() : base(AgreeApplyFriendMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = AgreeApplyFriendMessage.Response.Read(reader);
        var friend = r.Friend != null ? FriendReader.ReadFriend(r.Friend) : new Friend { OnlyId = r.OnlyId };
        ZRDataSubjectManager.Instance.GetData<DialogFriendData>().OnAgreedApplyFriend((AgreeApplyState)r.State, friend);
    }
}
