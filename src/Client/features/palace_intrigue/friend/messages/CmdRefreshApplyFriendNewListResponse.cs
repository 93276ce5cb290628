using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The pending applications (78, 8): state 1 with the applicants, 2 empty; other states change nothing.</summary>
public sealed class CmdRefreshApplyFriendNewListResponse : ResponseReader<ApplyListRefreshMessage.Response>
{
    protected override void Handle(ApplyListRefreshMessage.Response r)
    {
        var state = (RefreshApplyState)r.State;
        if (state is RefreshApplyState.Successed or RefreshApplyState.ApplyListEmpty)
            ZRDataSubjectManager.Instance.GetData<DialogFriendData>().RefreshApplyList(state, FriendReader.ReadFriends(r.Applicants));
    }
}
