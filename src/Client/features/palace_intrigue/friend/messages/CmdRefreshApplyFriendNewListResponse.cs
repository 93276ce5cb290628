using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The pending applications (78, 8): state 1 with the applicants, 2 empty; other states change nothing.</summary>
public sealed class CmdRefreshApplyFriendNewListResponse : ResponseToLs
{
    public CmdRefreshApplyFriendNewListResponse() : base(ApplyListRefreshMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = ApplyListRefreshMessage.Response.Read(reader);
        var state = (RefreshApplyState)r.State;
        if (state is RefreshApplyState.Successed or RefreshApplyState.ApplyListEmpty)
            ZRDataSubjectManager.Instance.GetData<DialogFriendData>().RefreshApplyList(state, FriendReader.ReadFriends(r.Applicants));
    }
}
