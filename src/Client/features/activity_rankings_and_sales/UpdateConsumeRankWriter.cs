using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a consumption ranking configuration (155, 45). The fourth time field carries the activity's end again, not the reward end: that is the layout the server reads.</summary>
public sealed class UpdateConsumeRankWriter : RequestLogicCommand<UpdateConsumeRankWriter>
{
    public UpdateConsumeRankWriter() : base(155, 45) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityConsumeRank.ConsumeRankInfo info)
    {
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimesOverTimeTwice(w, info);
        w.WriteInt32(info.RewardList.Count);
        foreach (var tier in info.RewardList) ActivityWriterHelper.WriteItems(w, tier.ItemIdList, tier.ItemNumberList);
        return w;
    }
}
