using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a hand-over (26, 56): on success the player's new post goes into the player record before the faction data hears of it (change 25).</summary>
public sealed class MakeOverLeaderMessageRead : ResponseReader<MakeOverLeaderMessage.Response>
{
    public Em_AppointResult em_MaskOverPostResult;

    protected override void Handle(MakeOverLeaderMessage.Response body)
    {
        em_MaskOverPostResult = (Em_AppointResult)body.Result;
        if (em_MaskOverPostResult == Em_AppointResult.Succeed) UserInfo.Instance.PostId = body.NewPostId;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdatePostMaskOverResult(this);
    }
}
