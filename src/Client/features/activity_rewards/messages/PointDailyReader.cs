using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The daily-point notice (7, 2): the money model tells the top bar which currency's points came.</summary>
public sealed class PointDailyReader : ResponseToLs
{
    public PointDailyReader() : base(PointDailyMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var push = PointDailyMessage.Push.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().PointDailyBack((MoneyType)push.MoneyType);
    }
}
