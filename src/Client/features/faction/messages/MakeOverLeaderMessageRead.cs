using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to a hand-over (26, 56): on success the player's new post goes into the player record before the faction data hears of it (change 25).</summary>
public sealed class MakeOverLeaderMessageRead : ResponseToLs
{
    public Em_AppointResult em_MaskOverPostResult;

    public MakeOverLeaderMessageRead() : base(MakeOverLeaderMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = MakeOverLeaderMessage.Response.Read(reader);
        em_MaskOverPostResult = (Em_AppointResult)body.Result;
        if (em_MaskOverPostResult == Em_AppointResult.Succeed) UserInfo.Instance.PostId = body.NewPostId;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdatePostMaskOverResult(this);
    }
}
