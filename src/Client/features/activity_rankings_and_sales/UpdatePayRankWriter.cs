using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a pay ranking configuration (155, 55). The fourth time field carries the activity's end again, not the reward end: that is the layout the server reads.</summary>
public sealed class UpdatePayRankWriter : RequestLogicCommand<UpdatePayRankWriter>
{
    public UpdatePayRankWriter() : base(155, 55) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityPayRank.PayRankInfo info)
    {
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimesOverTimeTwice(w, info);
        w.WriteInt32(info.RewardList.Count);
        foreach (var tier in info.RewardList) ActivityWriterHelper.WriteItems(w, tier.ItemIdList, tier.ItemNumberList);
        return w;
    }
}
