using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a cumulative-consumption configuration (155, 7): as cumulative pay, by amount spent.</summary>
public sealed class CumulativeConsumeListWriter : RequestLogicCommand<CumulativeConsumeListWriter>
{
    public CumulativeConsumeListWriter() : base(155, 7) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityCumulativeConsume.CumulativeConsumeInfo info)
    {
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimes(w, info);
        w.WriteUint8(info.Reset ? (byte)1 : (byte)0);
        w.WriteInt32(info.DicCumulativeConsumeRewardInfo.Count);
        foreach (var tier in info.DicCumulativeConsumeRewardInfo.Values)
        {
            w.WriteUint32(tier.Consume);
            ActivityWriterHelper.WriteItems(w, tier.RewardItemIdList, tier.RewardItemNumberList);
        }
        return w;
    }
}
