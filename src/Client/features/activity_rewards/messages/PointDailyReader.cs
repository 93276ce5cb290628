using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The daily-point notice (7, 2): the money model tells the top bar which currency's points came.</summary>
public sealed class PointDailyReader : ResponseReader<PointDailyMessage.Push>
{
    protected override void Handle(PointDailyMessage.Push push)
    {
        ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().PointDailyBack((MoneyType)push.MoneyType);
    }
}
