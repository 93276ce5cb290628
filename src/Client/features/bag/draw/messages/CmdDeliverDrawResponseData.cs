using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The free draws' state (11, 3).</summary>
public sealed class CmdDeliverDrawResponseData : ResponseToLs
{
    public DrawCardType DrawCardType;
    public int NormalFreeTimes;
    public long NormalFreeDrawCountDownTicks;
    public int GoldOneFreeTimes;
    public long GoldOneFreeDrawCountDownTicks;

    public CmdDeliverDrawResponseData() : base(DeliverDrawMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = DeliverDrawMessage.Push.Read(reader);
        (DrawCardType, NormalFreeTimes, NormalFreeDrawCountDownTicks, GoldOneFreeTimes, GoldOneFreeDrawCountDownTicks) =
            ((DrawCardType)body.DrawCardType, body.NormalFreeTimes, body.NormalFreeDrawCountDownTicks, body.GoldOneFreeTimes, body.GoldOneFreeDrawCountDownTicks);
        ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>().NotifyDrawData(this);
    }
}
