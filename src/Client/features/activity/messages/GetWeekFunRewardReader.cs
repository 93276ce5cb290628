using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A drawn week-fund day's reward (155, 67): a new record for the activity data.</summary>
public sealed class GetWeekFunRewardReader : ResponseToLs
{
    public GetWeekFunRewardReader() : base(WeekFundRewardMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = WeekFundRewardMessage.Response.Read(reader);
        var info = new DialogActivityWeekFund.WeekRewardInfo();
        foreach (var i in r.Items)
        {
            info.ItemIdList.Add(i.Id);
            info.ItemNumberList.Add(i.Count);
        }
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().FundRewardShow(info);
    }
}
