using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A drawn week-fund day's reward (155, 67): a new record for the activity data.</summary>
public sealed class GetWeekFunRewardReader : ResponseReader<WeekFundRewardMessage.Response>
{
    protected override void Handle(WeekFundRewardMessage.Response r)
    {
        var info = new DialogActivityWeekFund.WeekRewardInfo();
        foreach (var i in r.Items)
        {
            info.ItemIdList.Add(i.Id);
            info.ItemNumberList.Add(i.Count);
        }
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().FundRewardShow(info);
    }
}
