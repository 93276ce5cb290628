using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Uploads a week-fund configuration (155, 65). The fourth time field carries the activity's end
/// again, not the reward end: that is the layout the server reads.
/// </summary>
public sealed class UpDataWeekFundInfoWriter : RequestLogicCommand<UpDataWeekFundInfoWriter>, IRequestFactory<UpDataWeekFundInfoWriter>
{
    public static UpDataWeekFundInfoWriter Create() => new();

    public UpDataWeekFundInfoWriter() : base(WeekFundInfoMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityWeekFund.WeekFundInfo info)
    {
        var w = Instance.CreateNewWriter();
        new WeekFundInfoMessage.Upload(activityId, ActivityWriterHelper.TimesOverTimeTwice(info), info.FundNum,
            ActivityWriterHelper.List(info.RewardList.Select(e => ActivityWriterHelper.Items(e.ItemIdList, e.ItemNumberList)))).Write(w);
        return w;
    }
}
