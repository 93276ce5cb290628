using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Uploads a week-fund configuration (155, 65). The fourth time field carries the activity's end
/// again, not the reward end: that is the layout the server reads.
/// </summary>
public sealed class UpDataWeekFundInfoWriter : RequestLogicCommand<UpDataWeekFundInfoWriter>
{
    public UpDataWeekFundInfoWriter() : base(155, 65) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityWeekFund.WeekFundInfo info)
    {
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimesOverTimeTwice(w, info);
        w.WriteUint32(info.FundNum);
        w.WriteInt32(info.RewardList.Count);
        foreach (var entry in info.RewardList) ActivityWriterHelper.WriteItems(w, entry.ItemIdList, entry.ItemNumberList);
        return w;
    }
}
