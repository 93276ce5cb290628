using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The week fund's state (155, 65): bought, its days, and from the purchase date the current fund day.</summary>
public sealed class UpdateWeekFundReader : ResponseReader<WeekFundInfoMessage.Reply>
{
    /// <summary>Whole days from the purchase's date to the server's date, plus one.</summary>
    public static int FundDay(DateTime purchase, DateTime now) => (int)(now.Date - purchase.Date).TotalDays + 1;

    protected override void Handle(WeekFundInfoMessage.Reply m)
    {
        var info = new GetFundInfo
        {
            activityId = m.ActivityId,
            qualification = m.Qualification != 0,
            fundBoolList = m.Days.Select(d => new GrtFundBool { Day = d.Day, IsGet = d.IsGet != 0 }).ToList(),
        };
        int day = 0;
        if (info.qualification)
        {
            // the purchase is a server time value, read like every other
            day = FundDay(CommonFunc.TicksToDateTime(m.PurchaseTicks), CommonVariable.GetNowServerTimeByStopWatch());
        }
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateFundInfo(info, info.qualification, day);
    }
}

/// <summary>A continuous-pay activity's state (155, 17): the head, then each day under its number.</summary>
public sealed class UpdateContinuousPayReader : ResponseReader<UpdateContinuousPayMessage.Reply>
{
    protected override void Handle(UpdateContinuousPayMessage.Reply m)
    {
        var data = new UpdateContinuousPayData { ActivityId = m.ActivityId, Day = m.Day, Pay = m.Pay, Finish = m.Finish != 0 };
        foreach (var d in m.Days) data.DicContinuousPay[d.Day] = new ContinuousPayData { Finish = d.Finish != 0, GetReward = d.GetReward != 0, Pay = d.Pay };
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateContinuousPay(data);
    }
}
