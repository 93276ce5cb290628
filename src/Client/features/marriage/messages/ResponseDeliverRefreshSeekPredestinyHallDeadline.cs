using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Whether the player is in the hall and the batch deadline (65, 66).</summary>
public sealed class ResponseDeliverRefreshSeekPredestinyHallDeadline : ResponseToLs
{
    public bool IsIn;
    public long RefreshHallDeadline;

    public ResponseDeliverRefreshSeekPredestinyHallDeadline() : base(RefreshSeekPredestinyHallDeadlineMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = RefreshSeekPredestinyHallDeadlineMessage.Response.Read(reader);
        IsIn = b.IsIn;
        RefreshHallDeadline = b.RefreshHallDeadline;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().RefreshSeekPredestinyChangeBatchDeadline(IsIn, RefreshHallDeadline);
    }
}
