/*
 * Copies the pushed free-draw counts and times into fields, then passes itself to
 * DialogDrawCardData.NotifyDrawData, which stores them and tells its observers.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The free draws' state (11, 3).</summary>
public sealed class CmdDeliverDrawResponseData : ResponseReader<DeliverDrawMessage.Push>
{
    public DrawCardType DrawCardType;
    public int NormalFreeTimes;
    /// <summary>
    /// The server time the wait starts from, not the time left: the draw is free once
    /// NormalDuration seconds have passed since then.
    /// </summary>
    public long NormalFreeDrawCountDownTicks;
    public int GoldOneFreeTimes;
    public long GoldOneFreeDrawCountDownTicks;

    protected override void Handle(DeliverDrawMessage.Push body)
    {
        (DrawCardType, NormalFreeTimes, NormalFreeDrawCountDownTicks, GoldOneFreeTimes, GoldOneFreeDrawCountDownTicks) =
            ((DrawCardType)body.DrawCardType, body.NormalFreeTimes, body.NormalFreeDrawCountDownTicks, body.GoldOneFreeTimes, body.GoldOneFreeDrawCountDownTicks);
        ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>().NotifyDrawData(this);
    }
}
