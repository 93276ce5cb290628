/*
 * Copies the hall flag and the batch deadline out of the reply and hands both to
 * DialogKechienData, which stores only the deadline and passes the flag on as a notice byte.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Whether the player is in the hall and the batch deadline (65, 66).</summary>
public sealed class ResponseDeliverRefreshSeekPredestinyHallDeadline : ResponseReader<RefreshSeekPredestinyHallDeadlineMessage.Response>
{
    public bool IsIn;
    public long RefreshHallDeadline;

    protected override void Handle(RefreshSeekPredestinyHallDeadlineMessage.Response b)
    {
        IsIn = b.IsIn;
        RefreshHallDeadline = b.RefreshHallDeadline;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().RefreshSeekPredestinyChangeBatchDeadline(IsIn, RefreshHallDeadline);
    }
}
